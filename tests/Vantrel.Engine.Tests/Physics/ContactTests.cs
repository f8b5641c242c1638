/*
 * Drives box pairs through the engine's physics steps and checks which contact hooks fire, on
 * which side and in what order. Each test creates a HeadlessHost first, places boxes through the
 * fixture, attaches a logging behaviour, runs frames and compares the log with exact strings.
 * Where both sides matter, one list is shared by both loggers, so it also records their order
 * relative to each other. Kinematic bodies are used where gravity would disturb the geometry under
 * test.
 */
using System.Collections.Generic;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Physics;
using Xunit;
using static Vantrel.Engine.Tests.Physics.PhysicsFixture;

namespace Vantrel.Engine.Tests.Physics;

/// <summary>
/// Log entries have the form receiver:Hook:other, built from object names, so the names given to
/// blocks and bodies are part of what is asserted and must stay in step with the expected strings.
/// </summary>
public class ContactTests
{
    /// <summary>Collapses runs of Stay so a log reads as its phases: Enter, Stay×n, Exit.</summary>
    private static List<string> Phases(List<string> log, string receiver)
    {
        // Holds one receiver's entries only. A run of Stay is therefore compared with that
        // receiver's own last entry, even when the other side's entries lie between them in the
        // shared log.
        var phases = new List<string>();
        foreach (string e in log)
        {
            // The colon keeps a receiver from matching a longer name that starts the same way,
            // such as "ground" and "groundA".
            if (!e.StartsWith(receiver + ":")) continue;
            // Just Stay is collapsed. A repeated Enter or Exit remains in the result, so a contact
            // that flickers fails the comparison instead of being hidden.
            if (phases.Count > 0 && phases[^1] == e && e.Contains("Stay")) continue;
            phases.Add(e);
        }
        return phases;
    }

    [Fact]
    public void Solid_contact_raises_enter_stay_exit_once_each_in_order_on_both_sides()
    {
        var host = new HeadlessHost();
        var shared = new List<string>();
        BoxCollider2D ground = Block(0f, -1f, 4f, 1f, name: "ground", tag: "WallGround");
        ground.gameObject.AddComponent<ContactLog>().log = shared;
        // The ground's top is at y = 0 and the body's lower edge at 1.0, so it falls one unit
        // before Enter can come.
        Rigidbody2D body = Body(1f, 1.5f);
        var bodyLog = body.gameObject.AddComponent<ContactLog>();
        bodyLog.log = shared;

        host.RunFrames(60);
        // The normal is the one ContactLog took from the Enter hook. It points up, from the ground
        // towards the body that receives it.
        Assert.Equal(new Vector2(0f, 1f), bodyLog.lastNormal);
        Assert.Equal("WallGround", bodyLog.lastOtherTag);
        // Throws the body upward to end the contact. The 30 frames that follow must end before it
        // lands again, or a second Enter would join the log.
        body.velocity = new Vector2(0f, 8f);
        host.RunFrames(30);

        Assert.Equal(new[] { "body:CollisionEnter:ground", "body:CollisionStay:ground", "body:CollisionExit:ground" }, Phases(shared, "body"));
        Assert.Equal(new[] { "ground:CollisionEnter:body", "ground:CollisionStay:body", "ground:CollisionExit:body" }, Phases(shared, "ground"));
        // Phases hides how many Stays there were, so the raw counts are compared too: each hook on
        // one side needs its partner on the other.
        Assert.Equal(shared.FindAll(e => e.StartsWith("body:")).Count, shared.FindAll(e => e.StartsWith("ground:")).Count);
    }

    [Fact]
    public void Contact_starts_within_the_skin_and_ends_beyond_it()
    {
        var host = new HeadlessHost();
        Block(2f, 0f, name: "wall");
        Rigidbody2D body = Body(1.495f, 0.5f, type: RigidbodyType2D.Kinematic); // 0.005 short of the wall
        var log = body.gameObject.AddComponent<ContactLog>();

        host.RunFrame();
        Assert.Equal(new[] { "body:CollisionEnter:wall" }, log.log);
        // Together the two positions bracket the skin: a gap of 0.005 counts as contact and one of
        // 0.02 does not. A skin width changed to lie outside that range breaks this test.
        body.position = new Vector2(1.48f, 0.5f); // 0.02 away
        host.RunFrame();
        Assert.Equal("body:CollisionExit:wall", log.log[^1]);
    }

    [Fact]
    public void Trigger_overlap_raises_enter_stay_exit_with_the_other_collider_on_both_sides()
    {
        var host = new HeadlessHost();
        var shared = new List<string>();
        BoxCollider2D ring = Block(3f, 0f, name: "ring", trigger: true);
        ring.gameObject.AddComponent<ContactLog>().log = shared;
        Rigidbody2D body = Body(0f, 0.5f, type: RigidbodyType2D.Kinematic);
        // The ring spans x = 3 to 4. At 6 units a second the body's right edge reaches it after
        // 2.5 units (about 25 frames) and its left edge leaves after 4.5 (about 45), so 60 frames
        // cover all three phases.
        body.velocity = new Vector2(6f, 0f);
        body.gameObject.AddComponent<ContactLog>().log = shared;

        host.RunFrames(60);
        Assert.Equal(new[] { "body:TriggerEnter:ring", "body:TriggerStay:ring", "body:TriggerExit:ring" }, Phases(shared, "body"));
        Assert.Equal(new[] { "ring:TriggerEnter:body", "ring:TriggerStay:body", "ring:TriggerExit:body" }, Phases(shared, "ring"));
    }

    /// <summary>
    /// Ways to take a collider out of play. They differ in whether the object that carries its
    /// ContactLog stays active and so can still hear the Exit.
    /// </summary>
    public enum Ending { DisableCollider, DeactivateObject, DestroyObject }

    [Theory]
    [InlineData(Ending.DisableCollider, true)]
    [InlineData(Ending.DeactivateObject, false)]
    [InlineData(Ending.DestroyObject, false)]
    public void Ending_a_collider_sends_exit_at_once_to_whoever_is_still_active(Ending how, bool endedSideHearsIt)
    {
        var host = new HeadlessHost();
        var shared = new List<string>();
        BoxCollider2D ground = Block(0f, -1f, 4f, 1f, name: "ground");
        ground.gameObject.AddComponent<ContactLog>().log = shared;
        Rigidbody2D body = Body(1f, 0.5f, type: RigidbodyType2D.Kinematic);
        body.gameObject.AddComponent<ContactLog>().log = shared;
        host.RunFrames(3);
        // Drops the Enter and Stay entries of the settled contact, leaving what the ending itself
        // causes.
        shared.Clear();

        switch (how)
        {
            // No frame is run here or in the next case: the Exit has to be sent from within the
            // assignment or call itself.
            case Ending.DisableCollider: ground.enabled = false; break;
            case Ending.DeactivateObject: ground.gameObject.SetActive(false); break;
            case Ending.DestroyObject:
                Object.Destroy(ground.gameObject);
                host.RunFrame(); // destruction takes effect at the end of the frame
                break;
        }
        var expected = new List<string> { "body:CollisionExit:ground" };
        // Disabling just the collider leaves its object active, so its own hook runs too, ahead of
        // the body's.
        if (endedSideHearsIt) expected.Insert(0, "ground:CollisionExit:body");
        // The destroy case runs a frame, in which the contact may still report Stay before the
        // object goes.
        shared.RemoveAll(e => e.Contains("Stay"));
        Assert.Equal(expected, shared);

        // Further frames must not repeat the Exit or add anything else for the ended pair.
        host.RunFrames(3);
        Assert.Equal(expected, shared);
        if (how == Ending.DestroyObject) return;
        // Back in play: a fresh contact begins.
        if (how == Ending.DisableCollider) ground.enabled = true; else ground.gameObject.SetActive(true);
        host.RunFrame();
        Assert.Contains("body:CollisionEnter:ground", shared);
    }

    [Fact]
    public void Trigger_hooks_come_before_collision_hooks_and_pairs_go_in_creation_order()
    {
        var host = new HeadlessHost();
        var shared = new List<string>();
        Block(0f, -1f, name: "groundA");
        Block(1f, -1f, name: "groundB");
        Block(0f, 0f, 2f, 2f, name: "zone", trigger: true);
        // Centred at x = 1 with its lower edge at y = 0, the body touches both ground blocks
        // across their seam and overlaps the zone. The zone is created last yet is expected first,
        // which separates the trigger rule from creation order.
        Rigidbody2D body = Body(1f, 0.5f, type: RigidbodyType2D.Kinematic);
        body.gameObject.AddComponent<ContactLog>().log = shared;

        host.RunFrame();
        Assert.Equal(new[] { "body:TriggerEnter:zone", "body:CollisionEnter:groundA", "body:CollisionEnter:groundB" }, shared);
    }

    /// <summary>
    /// Disables another collider from inside a collision hook, changing the set of contacts while
    /// they are being reported. Without a victim it merely logs.
    /// </summary>
    private sealed class Remover : Behaviour
    {
        public Collider2D? victim;
        public List<string> log = new();

        protected override void OnCollisionEnter2D(Collision2D c)
        {
            log.Add("enter:" + c.collider.name);
            if (victim is not null) victim.enabled = false;
        }

        protected override void OnCollisionExit2D(Collision2D c) => log.Add("exit:" + c.collider.name);
    }

    [Fact]
    public void A_hook_that_disables_a_collider_mid_dispatch_ends_its_pending_contacts_cleanly()
    {
        var host = new HeadlessHost();
        BoxCollider2D first = Block(0f, -1f, name: "first");
        // Must be created after "first": pairs are reported in creation order, so the hook for
        // "first" runs while this pair is still waiting.
        BoxCollider2D second = Block(1f, -1f, name: "second");
        var secondLog = second.gameObject.AddComponent<ContactLog>();
        Rigidbody2D body = Body(1f, 0.5f, type: RigidbodyType2D.Kinematic);
        var remover = body.gameObject.AddComponent<Remover>();
        remover.victim = second;

        host.RunFrames(3);
        // The pair with "second" had not begun when its collider went: nobody hears of it.
        Assert.Equal(new[] { "enter:first" }, remover.log);
        // The victim's own side is silent as well: no Enter, and no Exit without an Enter.
        Assert.Empty(secondLog.log);
        Assert.True(first.enabled);
    }
}
