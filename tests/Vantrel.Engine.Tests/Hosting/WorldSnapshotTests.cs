using System;
using System.Collections.Generic;
using Vantrel.Engine.Hosting;
using Xunit;

namespace Vantrel.Engine.Tests.Hosting;

/// <summary>A snapshot puts a world back however its state is held: read-only statics, events, tables keyed by its objects.</summary>
public sealed class WorldSnapshotTests
{
    private sealed class Thing
    {
        public int value;
        public Thing? next;
        public void Bump(int by) => value += by;
    }

    // The "world": statics of the kinds the game uses.
    private static class World
    {
        public static readonly List<Thing> all = new();
        public static readonly Dictionary<Thing, string> names = new();
        public static readonly HashSet<Thing> marked = new();
        public static event Action<int>? tick;
        public static Thing? current;
        public static object? handle;

        public static void Tick(int by) => tick?.Invoke(by);

        public static void Clear()
        {
            all.Clear();
            names.Clear();
            marked.Clear();
            tick = null;
            current = null;
            handle = null;
        }
    }

    private static WorldSnapshot Save(object? keep = null) =>
        WorldSnapshot.Capture([typeof(WorldSnapshotTests).Assembly], keep: keep is null ? null : [keep]);

    [Fact]
    public void RestoringPutsEveryKindOfStateBackAndTheRestoredWorldRunsOnItsOwn()
    {
        World.Clear();
        var a = new Thing { value = 1 };
        var b = new Thing { value = 2, next = a };
        World.all.AddRange([a, b]);
        World.names[a] = "a";
        World.marked.Add(b);
        World.tick += a.Bump;
        World.current = b;
        var caller = new Thing { value = 99 };
        World.handle = caller;
        WorldSnapshot saved = Save(keep: caller);

        // Wander off: change, add, unsubscribe.
        World.Tick(10);
        World.all.Add(new Thing());
        World.names.Clear();
        World.tick -= a.Bump;
        World.current = null;

        saved.Restore();
        Thing a2 = World.all[0], b2 = World.all[1];
        Assert.Equal(2, World.all.Count);
        Assert.Equal((1, 2), (a2.value, b2.value));
        Assert.Same(a2, b2.next);
        Assert.Same(b2, World.current);
        // Tables keyed by the world's objects still find the restored ones.
        Assert.Equal("a", World.names[a2]);
        Assert.Contains(b2, World.marked);
        // The event reaches the restored object, not the one left behind.
        World.Tick(5);
        Assert.Equal(6, a2.value);
        Assert.Equal(11, a.value);
        // What the caller keeps stays the caller's.
        Assert.Same(caller, World.handle);

        // The snapshot itself is untouched by what the restored world did.
        saved.Restore();
        Assert.Equal(1, World.all[0].value);
        World.Clear();
    }
}
