/*
 * Keeps registered bodies and colliders in line with their transforms and runs the physics step.
 * Add and AddBody tie colliders to the nearest body above them, and groups that move wait in a
 * queue until FlushMoved measures them again. Step moves the bodies, then Detect notes touching
 * pairs and Dispatch sends Enter, Stay and Exit to behaviours. Pairs live across steps, and
 * stepIndex tells which were found again. Ending a contact only flags its pair; CompactPairs later
 * takes it out and pools it, so hooks can end contacts while the lists are being walked.
 */
using System;
using System.Collections.Generic;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Physics;

/// <summary>
/// The one physics world of the process: registered bodies and colliders, the broad phase,
/// the step (move bodies, then find and report contacts) and the queries.
/// </summary>
internal static partial class PhysicsWorld
{
    /// <summary>Solid colliders this close count as touching.</summary>
    internal const float Skin = 0.01f;

    // Overlap across the direction of motion below this is a touch, not a block: a body resting
    // on a row of blocks (or one float step into it) slides over the seams instead of catching them.
    private const float Eps = 1e-4f;

    // How far a body may already be past a face and still be stopped at it by a sweep.
    private const float SweepTolerance = 0.02f;

    // A carried move longer than this in one step is a teleport, not motion to sweep.
    private const float TeleportDistance = 4f;

    internal static Vector2 gravity = DefaultGravity;
    internal static readonly Vector2 DefaultGravity = new(0f, -9.81f);
    internal static bool queriesHitTriggers = true;

    /// <summary>
    /// Bit b of entry a is set when layers a and b ignore each other. Both directions are written
    /// together, so reading one entry is enough.
    /// </summary>
    private static readonly int[] ignoreMasks = new int[32];
    internal static readonly BroadPhaseGrid grid = new();
    /// <summary>
    /// Held in sequence order by AddBody, which makes the order of movement and detection
    /// repeatable.
    /// </summary>
    private static readonly List<Rigidbody2D> bodies = new();
    /// <summary>
    /// Groups waiting for FlushMoved. Until it runs, the boxes and cells of their colliders may be
    /// out of date.
    /// </summary>
    private static readonly List<ColliderGroup> moved = new(64);
    /// <summary>
    /// Scratch list shared by Detect and the overlap queries, so code called from inside a loop
    /// over it must not start another overlap query.
    /// </summary>
    private static readonly List<Collider2D> candidates = new(64);
    private static readonly List<Collider2D> innerCandidates = new(16);
    /// <summary>
    /// Holds live pairs only. RemovePair drops the key at once, while the pair itself stays in the
    /// list until compaction.
    /// </summary>
    private static readonly Dictionary<long, ContactPair> pairsByKey = new();
    private static readonly List<ContactPair> pairs = new();
    private static readonly List<ContactPair> dispatching = new();
    private static readonly Stack<ContactPair> pool = new();
    /// <summary>
    /// Compared with a pair's lastSeenStep: equal means the pair was found in the current step.
    /// </summary>
    private static int stepIndex;
    private static bool pairsNeedCompaction;

    /// <summary>
    /// Triggers go before solid contacts, then lower sequences first. Live pairs have distinct
    /// keys, so no two compare equal and the unstable List.Sort still gives a fixed order.
    /// </summary>
    private static readonly Comparison<ContactPair> pairOrder = static (x, y) =>
    {
        if (x.trigger != y.trigger) return x.trigger ? -1 : 1;
        int c = x.a.sequence.CompareTo(y.a.sequence);
        return c != 0 ? c : x.b.sequence.CompareTo(y.b.sequence);
    };

    // ---- layers -------------------------------------------------------------------------

    internal static void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        // The cast turns negative layers into huge values, so one comparison rejects both -1 and
        // 32.
        if ((uint)a >= 32) throw new ArgumentOutOfRangeException(nameof(a), "layer must be 0–31");
        if ((uint)b >= 32) throw new ArgumentOutOfRangeException(nameof(b), "layer must be 0–31");
        if (ignore)
        {
            // Ignoring layers 3 and 5 sets bit 32 in entry 3 and bit 8 in entry 5.
            ignoreMasks[a] |= 1 << b;
            ignoreMasks[b] |= 1 << a;
        }
        else
        {
            ignoreMasks[a] &= ~(1 << b);
            ignoreMasks[b] &= ~(1 << a);
        }
        // Pairs that may no longer touch end at the next step, when they are not found again.
    }

    internal static bool GetIgnoreLayerCollision(int a, int b)
    {
        if ((uint)a >= 32) throw new ArgumentOutOfRangeException(nameof(a), "layer must be 0–31");
        if ((uint)b >= 32) throw new ArgumentOutOfRangeException(nameof(b), "layer must be 0–31");
        return (ignoreMasks[a] & (1 << b)) != 0;
    }

    /// <summary>
    /// Both colliders need an owner to read the layer from.
    /// </summary>
    private static bool LayersCollide(Collider2D x, Collider2D y) =>
        (ignoreMasks[x.owner!.layer] & (1 << y.owner!.layer)) == 0;

    // ---- registration -------------------------------------------------------------------

    internal static void Add(Collider2D c)
    {
        Transform t = c.transform;
        // The first collider on a transform creates the group that its later ones share.
        ColliderGroup group = t.colliders ??= new ColliderGroup(t);
        InsertBySequence(group.members, c);
        c.registered = true;
        c.body = null;
        // The box and the body are settled before the collider enters the grid.
        Measure(c);
        c.body = FindBody(c);
        c.body?.colliders.Insert(IndexBySequence(c.body.colliders, c), c);
        grid.Insert(c);
    }

    internal static void Remove(Collider2D c)
    {
        // Removing a collider twice does nothing the second time.
        if (!c.registered) return;
        // Contacts end first, so Exit hooks run while the collider is still bound to its body and
        // grid.
        EndContacts(c);
        grid.Remove(c);
        c.body?.colliders.Remove(c);
        c.body = null;
        c.transform.colliders?.members.Remove(c);
        c.registered = false;
    }

    internal static void AddBody(Rigidbody2D rb)
    {
        // Must be set before Rebind, because FindBody passes over bodies that are not registered.
        rb.registered = true;
        rb.hasLastPosition = false;
        bodies.Insert(IndexBySequence(bodies, rb), rb);
        Rebind(rb.transform);
    }

    internal static void RemoveBody(Rigidbody2D rb)
    {
        // Cleared before Rebind, so FindBody skips this body and its colliders move to the next
        // one above, or to none.
        rb.registered = false;
        bodies.Remove(rb);
        Rebind(rb.transform);
    }

    /// <summary>The nearest live body on the collider's object or above it.</summary>
    internal static Rigidbody2D? FindBody(Collider2D c)
    {
        if (c.owner is null) return null;
        // Climbs from the collider's own transform to the root and stops at the first match, so a
        // body on a child wins over one on its parent.
        for (Transform? t = c.transform; t is not null; t = t.parent)
        {
            List<Component> list = t.gameObject.componentList;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody2D rb && rb.registered && !rb.destroyed) return rb;
        }
        return null;
    }

    /// <summary>A body came or went: the colliders below it may belong elsewhere now.</summary>
    private static void Rebind(Transform t)
    {
        ColliderGroup? g = t.colliders;
        if (g is not null)
            for (int i = 0; i < g.members.Count; i++) Refresh(g.members[i]);
        // Goes through the whole subtree. Colliders under a nearer body find that same body again
        // and keep it.
        for (int i = 0; i < t.childCount; i++) Rebind(t.GetChild(i));
    }

    internal static void QueueMoved(ColliderGroup g) => moved.Add(g);

    /// <summary>Brings the boxes, bodies and cells of everything that moved up to date.</summary>
    internal static void FlushMoved()
    {
        for (int i = 0; i < moved.Count; i++)
        {
            ColliderGroup g = moved[i];
            // Cleared as the group is handled, so a later move can queue it again.
            g.queued = false;
            for (int j = 0; j < g.members.Count; j++) Refresh(g.members[j]);
        }
        moved.Clear();
    }

    private static void Refresh(Collider2D c)
    {
        // A group can still be refreshed with members that are not registered; those have no place
        // in the grid to update.
        if (!c.registered) return;
        Measure(c);
        Rigidbody2D? now = FindBody(c);
        // The collider leaves the old body's list and enters the new one's at its sequence
        // position, keeping those lists ordered.
        if (now != c.body)
        {
            c.body?.colliders.Remove(c);
            c.body = now;
            now?.colliders.Insert(IndexBySequence(now.colliders, c), c);
        }
        // Last, once the box is current.
        grid.Update(c);
    }

    /// <summary>
    /// Derives the box from position, scale and offset; rotation plays no part. localMin and
    /// localMax are the same corners relative to the position.
    /// </summary>
    private static void Measure(Collider2D c)
    {
        Transform t = c.transform;
        Vector3 p = t.position;
        Vector3 s = t.lossyScale;
        Vector2 half = c.LocalHalfSize;
        Vector2 off = c.offset;
        float cx = off.x * s.x, cy = off.y * s.y;
        // A negative scale mirrors the offset but must not swap min and max. With half size 0.5,
        // offset 1, scale -2 and position 10, the centre is 8 and the box runs from 7 to 9.
        float hx = MathF.Abs(half.x * s.x), hy = MathF.Abs(half.y * s.y);
        c.pos = new Vector2(p.x, p.y);
        c.localMin = new Vector2(cx - hx, cy - hy);
        c.localMax = new Vector2(cx + hx, cy + hy);
        c.aabb = new Aabb(p.x + c.localMin.x, p.y + c.localMin.y, p.x + c.localMax.x, p.y + c.localMax.y);
    }

    /// <summary>
    /// Works out the same box as Measure straight from the transform, without storing anything on
    /// the collider or touching the grid.
    /// </summary>
    internal static Aabb ComputeAabb(Collider2D c)
    {
        Transform t = c.transform;
        Vector3 p = t.position;
        Vector3 s = t.lossyScale;
        Vector2 half = c.LocalHalfSize;
        float cx = p.x + c.offset.x * s.x, cy = p.y + c.offset.y * s.y;
        float hx = MathF.Abs(half.x * s.x), hy = MathF.Abs(half.y * s.y);
        return new Aabb(cx - hx, cy - hy, cx + hx, cy + hy);
    }

    // ---- the step -----------------------------------------------------------------------

    internal static void Step(float dt)
    {
        // Picks up transforms changed since the last step before bodies move against them.
        FlushMoved();
        // Clears out pairs ended between steps, which EndContacts only flags.
        if (pairsNeedCompaction) CompactPairs();
        for (int i = 0; i < bodies.Count; i++) Move(bodies[i], dt);
        // Detect reads stored boxes, so the moves just made have to reach them first.
        FlushMoved();
        // Advancing before Detect makes the known pairs stale until Note sees them again.
        stepIndex++;
        Detect();
        Dispatch();
    }

    // ---- contacts -----------------------------------------------------------------------

    private static void Detect()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody2D rb = bodies[i];
            // Only simulated, non-static bodies look for contacts, so two static colliders never
            // form a pair, though either can be the partner of a moving one.
            if (!rb.simulated || rb.bodyType == RigidbodyType2D.Static) continue;
            List<Collider2D> own = rb.colliders;
            for (int j = 0; j < own.Count; j++)
            {
                Collider2D s = own[j];
                Aabb probe = s.aabb.Expanded(Skin);
                grid.Query(probe, candidates);
                for (int k = 0; k < candidates.Count; k++)
                {
                    Collider2D o = candidates[k];
                    // Colliders of the same body do not touch each other.
                    if (o == s || o.body == rb) continue;
                    if (o.body is not null && !o.body.simulated) continue;
                    if (!LayersCollide(s, o)) continue;
                    bool trigger = s.isTrigger || o.isTrigger;
                    // Triggers need a real overlap, while solids also count when near: a gap of
                    // 0.006 is a contact between solids, as Skin is 0.01, but not for a trigger.
                    if (trigger ? !s.aabb.Overlaps(o.aabb) : !probe.Touches(o.aabb)) continue;
                    Note(s, o, trigger);
                }
            }
        }
    }

    // Room for more contacts at once than a course makes, so play never grows a table or makes a pair.
    private const int ContactRoom = 128;

    /// <summary>
    /// Reserves room in the contact collections and fills the pool up to 32 pairs, a quarter of
    /// ContactRoom.
    /// </summary>
    private static void Prewarm()
    {
        pairsByKey.EnsureCapacity(ContactRoom);
        pairs.Capacity = Math.Max(pairs.Capacity, ContactRoom);
        dispatching.Capacity = Math.Max(dispatching.Capacity, ContactRoom);
        pool.EnsureCapacity(ContactRoom);
        while (pool.Count < ContactRoom / 4) pool.Push(new ContactPair());
    }

    private static void Note(Collider2D x, Collider2D y, bool trigger)
    {
        // Ordering by sequence gives the pair one key whichever side finds it, and fixes which
        // collider is a and which is b.
        Collider2D first = x.sequence < y.sequence ? x : y;
        Collider2D second = first == x ? y : x;
        // The lower sequence fills the high 32 bits: 3 and 7 give 12884901895. The uint cast stops
        // sign extension from spilling into the high half.
        long key = ((long)first.sequence << 32) | (uint)second.sequence;
        if (pairsByKey.TryGetValue(key, out ContactPair? p))
        {
            if (p.lastSeenStep == stepIndex) return; // both sides move: found twice
            p.lastSeenStep = stepIndex;
        }
        else
        {
            p = pool.Count > 0 ? pool.Pop() : new ContactPair();
            p.Init(first, second, key, trigger, stepIndex);
            pairsByKey.Add(key, p);
            pairs.Add(p);
        }
        // Measured again in each step the pair is found, since the boxes may have moved. Triggers
        // carry no contact face.
        if (!trigger) MeasureContact(p);
    }

    /// <summary>The contact face: across the axis with the smaller overlap (or the larger gap).</summary>
    private static void MeasureContact(ContactPair p)
    {
        Aabb a = p.a.aabb, b = p.b.aabb;
        float ox = a.OverlapX(b), oy = a.OverlapY(b);
        ContactPoint2D cp;
        // A box standing 0.005 above a wide floor has overlap -0.005 in y and, say, 1 in x, so the
        // face is horizontal and the separation is 0.005. Equal overlaps choose the vertical
        // normal.
        if (oy <= ox)
        {
            // Compares the centres without halving them; equal centres count as above.
            bool aAbove = a.minY + a.maxY >= b.minY + b.maxY;
            // The middle of the span both boxes share: 0 to 2 against 1 to 5 gives 1.5.
            float x = (MathF.Max(a.minX, b.minX) + MathF.Min(a.maxX, b.maxX)) * 0.5f;
            cp.normal = aAbove ? Vector2.up : Vector2.down;
            cp.point = new Vector2(x, aAbove ? b.maxY : b.minY);
            cp.separation = -oy;
        }
        else
        {
            bool aRight = a.minX + a.maxX >= b.minX + b.maxX;
            float y = (MathF.Max(a.minY, b.minY) + MathF.Min(a.maxY, b.maxY)) * 0.5f;
            cp.normal = aRight ? Vector2.right : Vector2.left;
            cp.point = new Vector2(aRight ? b.maxX : b.minX, y);
            cp.separation = -ox;
        }
        p.collisionA.Set(cp);
        // Each side gets a normal pointing towards itself, at the same point on b's face.
        cp.normal = -cp.normal;
        p.collisionB.Set(cp);
    }

    private static void Dispatch()
    {
        if (pairs.Count == 0) return;
        // Hooks run from a sorted copy, leaving the order of pairs alone.
        dispatching.Clear();
        for (int i = 0; i < pairs.Count; i++)
            if (!pairs[i].removed) dispatching.Add(pairs[i]);
        dispatching.Sort(pairOrder);
        try
        {
            for (int i = 0; i < dispatching.Count; i++)
            {
                ContactPair p = dispatching[i];
                // A hook called earlier in this loop may have ended this pair, and its Exit has
                // then been sent already.
                if (p.removed) continue;
                // Detect did not find the pair in this step, so the contact is over.
                if (p.lastSeenStep != stepIndex)
                {
                    RemovePair(p);
                    continue;
                }
                ContactPhase phaseA = p.enteredA ? ContactPhase.Stay : ContactPhase.Enter;
                // Set before the hook runs: if the hook ends the contact, RemovePair then knows
                // that this side is owed an Exit.
                p.enteredA = true;
                Send(p, true, phaseA);
                // When side a's hook has ended the contact, a new pair never reaches side b, which
                // gets neither Enter nor Exit.
                if (p.removed) continue;
                ContactPhase phaseB = p.enteredB ? ContactPhase.Stay : ContactPhase.Enter;
                p.enteredB = true;
                Send(p, false, phaseB);
            }
        }
        finally
        {
            // Runs even if an exception escapes, so no ended pair stays behind in the lists.
            dispatching.Clear();
            CompactPairs();
        }
    }

    /// <summary>Ends every contact of the collider now, with Exit to each side that saw it begin.</summary>
    internal static void EndContacts(Collider2D c)
    {
        // RemovePair only flags entries, so the indices hold still even when an Exit hook ends
        // further contacts.
        for (int i = 0; i < pairs.Count; i++)
        {
            ContactPair p = pairs[i];
            if (!p.removed && (p.a == c || p.b == c)) RemovePair(p);
        }
        // Compaction waits for the next step: Exit hooks above may end more contacts re-entrantly.
    }

    internal static void EndContacts(Rigidbody2D rb)
    {
        for (int i = 0; i < rb.colliders.Count; i++) EndContacts(rb.colliders[i]);
    }

    private static void RemovePair(ContactPair p)
    {
        // The flag and key are dealt with before any hook runs, so a nested EndContacts skips this
        // pair.
        p.removed = true;
        pairsNeedCompaction = true;
        pairsByKey.Remove(p.key);
        if (!p.trigger)
        {
            // Emptied before the Exit hooks, which therefore receive the collision without the
            // last contact data.
            p.collisionA.Clear();
            p.collisionB.Clear();
        }
        if (p.enteredA)
        {
            // Cleared before sending, so a side hears Exit only once.
            p.enteredA = false;
            Send(p, true, ContactPhase.Exit);
        }
        if (p.enteredB)
        {
            p.enteredB = false;
            Send(p, false, ContactPhase.Exit);
        }
    }

    /// <summary>
    /// Slides live pairs down in their existing order and pools the rest: five pairs with two
    /// removed leave kept at 3 and cut the last two. It must not run while a loop is walking pairs,
    /// as entries shift and pooled ones get reused.
    /// </summary>
    private static void CompactPairs()
    {
        pairsNeedCompaction = false;
        int kept = 0;
        for (int i = 0; i < pairs.Count; i++)
        {
            ContactPair p = pairs[i];
            if (p.removed) pool.Push(p);
            else pairs[kept++] = p;
        }
        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    /// <summary>Calls the hook on the live behaviours of one side's own object.</summary>
    private static void Send(ContactPair p, bool sideA, ContactPhase phase)
    {
        Collider2D own = sideA ? p.a : p.b;
        GameObject? go = own.owner;
        if (go is null || go.destroyed || !go.activeInHierarchy) return;
        // Enter and Stay still reach an object queued for destruction; only Exit is held back.
        if (phase == ContactPhase.Exit && IsBeingDestroyed(go)) return;
        List<Component> list = go.componentList;
        // Indexed and re-reading Count, because a hook may add or remove components, which would
        // make a foreach throw.
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.engineEnabled || b.destroyed) continue;
            // Caught for each behaviour, so one failing hook does not keep the others from being
            // called.
            try
            {
                if (p.trigger) b.DispatchTrigger(phase, sideA ? p.b : p.a);
                else b.DispatchCollision(phase, sideA ? p.collisionA : p.collisionB);
            }
            catch (Exception ex)
            {
                Runtime.ReportHookException(ex, b);
            }
        }
    }

    // ---- helpers ------------------------------------------------------------------------

    /// <summary>An object whose destruction (or an ancestor's) is under way is no longer there to hear an Exit.</summary>
    private static bool IsBeingDestroyed(GameObject go)
    {
        for (Transform? t = go.transform; t is not null; t = t.parent)
            if (t.gameObject.destroyQueued) return true;
        return false;
    }

    /// <summary>
    /// Scans from the end, so an item with the highest sequence is placed at once. For 7 in a list
    /// of 2, 5 and 9 it returns 2; an equal sequence goes after the existing one.
    /// </summary>
    private static int IndexBySequence<T>(List<T> list, T item) where T : Component
    {
        int i = list.Count;
        while (i > 0 && list[i - 1].sequence > item.sequence) i--;
        return i;
    }

    private static void InsertBySequence(List<Collider2D> list, Collider2D c) => list.Insert(IndexBySequence(list, c), c);

    /// <summary>
    /// Drops the whole state without sending any Exit.
    /// </summary>
    internal static void Reset()
    {
        gravity = DefaultGravity;
        queriesHitTriggers = true;
        Array.Clear(ignoreMasks);
        grid.Clear();
        bodies.Clear();
        moved.Clear();
        candidates.Clear();
        innerCandidates.Clear();
        pairsByKey.Clear();
        pairs.Clear();
        dispatching.Clear();
        pool.Clear();
        // Has to follow the clears, since pool.Clear would throw away the pairs it makes.
        Prewarm();
        stepIndex = 0;
        pairsNeedCompaction = false;
    }
}
