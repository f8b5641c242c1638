/*
 * Pins down the rules of the static EventConfig hub: subscribers are called in the order they
 * joined, a removal takes out the latest matching entry, and a raise works on the list as it stood
 * when it began. Most tests subscribe named Listener objects that write to the shared calls list,
 * then compare the whole list, so a missing, extra or misplaced call fails. The later tests use
 * reflection with the RaiseOperations table to cover the events by name. xUnit builds a new
 * instance for each test, so the log starts empty.
 */
using System;
using System.Collections.Generic;
using System.Reflection;
using Vantrel.Game.Tests.Model;
using Xunit;

namespace Vantrel.Game.Tests.Events;

public sealed class EventConfigTests : IDisposable
{
    private readonly FreshGame game = new();
    private readonly List<string> calls = new();

    public void Dispose() => game.Dispose();

    /// <summary>A subscriber with a name, so the log shows who was called with what.</summary>
    private sealed class Listener(string id, List<string> calls)
    {
        public void OnInt(int v) => calls.Add($"{id}:{v}");
        public void OnBool(bool v) => calls.Add($"{id}:{v}");
        public void OnFloat(float v) => calls.Add($"{id}:{v}");
        /// <summary>
        /// Same signature as OnBool but a different method, so a removal can match the target and
        /// still miss on the handler.
        /// </summary>
        public void OnOtherBool(bool v) => calls.Add($"{id}/other:{v}");
    }

    [Fact]
    public void Subscribers_are_called_in_subscription_order_with_the_same_argument()
    {
        var a = new Listener("a", calls);
        var b = new Listener("b", calls);
        var c = new Listener("c", calls);
        // Subscribed as b, a, c, so a hub that sorted or reversed its subscribers could not pass
        // by chance.
        EventConfig.ChangePlayer += b.OnInt;
        EventConfig.ChangePlayer += a.OnInt;
        EventConfig.ChangePlayer += c.OnInt;

        EventConfig.Change(4);

        Assert.Equal(["b:4", "a:4", "c:4"], calls);
    }

    [Fact]
    public void A_pair_added_twice_is_called_twice_and_removed_one_at_a_time()
    {
        var a = new Listener("a", calls);
        EventConfig.ChangeSize += a.OnBool;
        EventConfig.ChangeSize += a.OnBool;

        EventConfig.changesize(true);
        EventConfig.ChangeSize -= a.OnBool;
        EventConfig.changesize(false);

        Assert.Equal(["a:True", "a:True", "a:False"], calls);
    }

    [Fact]
    public void Removing_a_pair_takes_out_its_most_recent_entry()
    {
        var a = new Listener("a", calls);
        var b = new Listener("b", calls);
        EventConfig.Star += a.OnInt;
        EventConfig.Star += b.OnInt;
        EventConfig.Star += a.OnInt;

        EventConfig.Star -= a.OnInt;
        EventConfig.star(1);

        // Removing the first entry instead would have left b before a.
        Assert.Equal(["a:1", "b:1"], calls);
    }

    [Fact]
    public void Removing_only_matches_the_same_target_and_handler()
    {
        // The two avatars of dual mode share a handler method but are separate subscribers.
        var main = new Listener("main", calls);
        var clone = new Listener("clone", calls);
        EventConfig.InputJumpWay += main.OnBool;
        EventConfig.InputJumpWay += clone.OnBool;

        // Neither of these removals matches: the first has the right method on another object, the
        // second the right object with another method. Both must leave the list as it is, so the
        // next raise still reaches main and clone.
        EventConfig.InputJumpWay -= new Listener("stranger", calls).OnBool;
        EventConfig.InputJumpWay -= main.OnOtherBool;
        EventConfig.inputJump(true);
        EventConfig.InputJumpWay -= main.OnBool;
        EventConfig.inputJump(true);

        Assert.Equal(["main:True", "clone:True", "clone:True"], calls);
    }

    [Fact]
    public void A_nested_raise_runs_to_its_end_before_the_next_outer_handler()
    {
        var late = new Listener("after", calls);
        // The walls entry must land between "run" and "after", which shows that the inner raise
        // finishes before the outer one moves on to its next handler.
        EventConfig.LateDestroyPlayer += _ =>
        {
            calls.Add("run");
            EventConfig.destroywallground(false);
            EventConfig.audioplay(true);
        };
        EventConfig.LateDestroyPlayer += late.OnBool;
        EventConfig.DestroyWallGround += new Listener("walls", calls).OnBool;

        EventConfig.lateDestroy(true);

        // AudioPlay has no subscriber: raising it inside the handler is simply nothing.
        Assert.Equal(["run", "walls:False", "after:True"], calls);
    }

    [Fact]
    public void A_handler_removed_during_a_raise_still_gets_that_raise_but_not_the_next()
    {
        var b = new Listener("b", calls);
        // The first raise removes b but still calls it, giving the one entry. On the second raise
        // b is gone, and removing it again has no effect.
        EventConfig.GameOver += _ => EventConfig.GameOver -= b.OnBool;
        EventConfig.GameOver += b.OnBool;

        EventConfig.gameover(true);
        EventConfig.gameover(true);

        Assert.Equal(["b:True"], calls);
    }

    [Fact]
    public void Changes_made_during_a_raise_leave_that_raise_as_it_began()
    {
        var a = new Listener("a", calls);
        var b = new Listener("b", calls);
        var c = new Listener("c", calls);
        var late = new Listener("late", calls);
        // The first handler takes out the one before the next and adds one at the end: a list
        // changed under the raise would skip b or call late.
        EventConfig.PosPortal += a.OnFloat;
        EventConfig.PosPortal += v =>
        {
            // Without this guard the second raise would change the list again and add late a
            // second time.
            if (v != 1f) return;
            EventConfig.PosPortal -= a.OnFloat;
            EventConfig.PosPortal += late.OnFloat;
        };
        EventConfig.PosPortal += b.OnFloat;
        EventConfig.PosPortal += c.OnFloat;

        // The first raise calls a, b and c although a leaves and late joins during it. The second
        // sees the changed list and calls b, c and late.
        EventConfig.posportal(1f);
        EventConfig.posportal(2f);

        Assert.Equal(["a:1", "b:1", "c:1", "b:2", "c:2", "late:2"], calls);
    }

    /// <summary>
    /// Counts with a plain integer, because the strings Listener builds would themselves allocate
    /// and spoil the measurement.
    /// </summary>
    private sealed class Counter
    {
        public int raised;
        public void OnBool(bool _) => raised++;
    }

    [Fact]
    public void Subscribers_joining_and_leaving_in_play_allocate_nothing()
    {
        // The dual clone joins in the middle of a level, beside the main avatar and the level's own.
        var counters = new Counter[12];
        var handlers = new Action<bool>[counters.Length];
        // The delegates are made before measuring, since turning a method into an Action allocates
        // an object.
        for (int i = 0; i < counters.Length; i++) handlers[i] = (counters[i] = new Counter()).OnBool;
        // Six subscribers and one raise come first, so whatever is set up on first use falls
        // outside the measured stretch.
        for (int i = 0; i < 6; i++) EventConfig.ParticalSpeed += handlers[i];
        EventConfig.particalspeed(true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 6; i < handlers.Length; i++) EventConfig.ParticalSpeed += handlers[i];
        EventConfig.particalspeed(false);
        // Leaves from the end down to index 3, so handlers 0 to 2 are the ones still subscribed
        // for the last raise.
        for (int i = handlers.Length - 1; i >= 3; i--) EventConfig.ParticalSpeed -= handlers[i];
        EventConfig.particalspeed(true);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // Handlers 0 to 2 hear all three raises, 3 to 5 miss the last, and 6 to 11 hear just the
        // middle one.
        Assert.Equal([3, 3, 3, 2, 2, 2, 1, 1, 1, 1, 1, 1], Array.ConvertAll(counters, c => c.raised));
    }

    // Every raise operation, the event it must reach, and nothing else.
    public static TheoryData<string, string> RaiseOperations => new()
    {
        { "ChangePlayer", "Change" },
        { "ChangeSize", "changesize" },
        { "ChangeColor", "changecolor" },
        { "Victory", "vitory" },
        { "GameOver", "gameover" },
        { "ShowWin", "showwin" },
        { "Star", "star" },
        { "LateDestroyPlayer", "lateDestroy" },
        { "PosPortal", "posportal" },
        { "AudioPlay", "audioplay" },
        { "DestroyPlayer", "destroyplayer" },
        { "NumberStar", "numberstar" },
        { "ParticalSpeed", "particalspeed" },
        { "ParticalRobot", "particalrobot" },
        { "Jump", "jump" },
        { "ResetPlayer", "resetplayer" },
        { "DestroyWallGround", "destroywallground" },
        { "PosStartRestPlayer", "posstartrestplayer" },
        { "InputJumpWay", "inputJump" },
        { "ActiveP", "activep" },
        { "LockClick", "lockclick" },
        { "ResetClickESC", "resetClickESC" },
        { "CurrentLevel", "currentLevel" },
        { "DebugJumpClickRing", "debugJumpclickRing" },
        { "DebugJumpClick", "debugJumpclick" },
        { "DebugJumpClickDown", "debugJumpclickdowm" },
    };

    /// <summary>
    /// A new event needs a row in RaiseOperations at the matching place, or the two lists differ
    /// here. The other table tests take their cases from those rows, so this check keeps them
    /// complete.
    /// </summary>
    [Fact]
    public void The_hub_has_exactly_the_listed_events_in_declaration_order()
    {
        var expected = new List<string>();
        foreach (object[] row in RaiseOperations) expected.Add((string)row[0]);
        var declared = new List<string>();
        foreach (EventInfo e in typeof(EventConfig).GetEvents(BindingFlags.Public | BindingFlags.Static)) declared.Add(e.Name);
        Assert.Equal(expected, declared);
    }

    [Theory]
    [MemberData(nameof(RaiseOperations))]
    public void Each_raise_operation_reaches_its_own_event_only(string eventName, string raiseName)
    {
        var hits = new List<string>();
        // A recorder goes on each public event, not just the expected one, so a raise that strays
        // to another event leaves an extra hit.
        foreach (EventInfo e in typeof(EventConfig).GetEvents(BindingFlags.Public | BindingFlags.Static))
        {
            e.AddEventHandler(null, Recorder(e, hits));
        }
        MethodInfo raise = typeof(EventConfig).GetMethod(raiseName, BindingFlags.Public | BindingFlags.Static)!;
        Type argType = raise.GetParameters()[0].ParameterType;

        raise.Invoke(null, [SampleOf(argType)]);

        Assert.Equal([$"{eventName}:{SampleOf(argType)}"], hits);
    }

    [Fact]
    public void Raising_any_event_with_no_subscriber_does_nothing()
    {
        foreach (object[] row in RaiseOperations)
        {
            MethodInfo raise = typeof(EventConfig).GetMethod((string)row[1], BindingFlags.Public | BindingFlags.Static)!;
            raise.Invoke(null, [SampleOf(raise.GetParameters()[0].ParameterType)]);
        }

        Assert.Empty(game.errors);
    }

    /// <summary>
    /// The samples 7, true and 2.5 all differ from their types' default values, so an argument lost
    /// on the way would show in the log. An unlisted type throws, which forces a new event type to
    /// be added here.
    /// </summary>
    private static object SampleOf(Type t) =>
        t == typeof(int) ? 7 : t == typeof(bool) ? true : t == typeof(float) ? 2.5f : throw new ArgumentException($"no event carries {t}");

    /// <summary>
    /// AddEventHandler needs a delegate of the event's own type, so the generic argument of the
    /// event decides which Action is built.
    /// </summary>
    private static Delegate Recorder(EventInfo e, List<string> hits)
    {
        Type arg = e.EventHandlerType!.GetGenericArguments()[0];
        if (arg == typeof(int)) return new Action<int>(v => hits.Add($"{e.Name}:{v}"));
        if (arg == typeof(bool)) return new Action<bool>(v => hits.Add($"{e.Name}:{v}"));
        if (arg == typeof(float)) return new Action<float>(v => hits.Add($"{e.Name}:{v}"));
        throw new ArgumentException($"{e.Name} carries {arg}");
    }
}
