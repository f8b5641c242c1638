namespace Vantrel.Engine.Physics;

/// <summary>Two colliders in contact; <see cref="a"/> is the one created first. Pooled.</summary>
internal sealed class ContactPair
{
    internal Collider2D a = null!;
    internal Collider2D b = null!;
    internal long key;
    internal bool trigger;
    internal int lastSeenStep;
    // Per side, so a side whose Enter never ran (the pair ended inside the other side's hook) gets no Exit.
    internal bool enteredA;
    internal bool enteredB;
    internal bool removed;
    internal readonly Collision2D collisionA = new(); // what a's side sees (collider = b)
    internal readonly Collision2D collisionB = new();

    internal void Init(Collider2D first, Collider2D second, long pairKey, bool isTrigger, int step)
    {
        a = first;
        b = second;
        key = pairKey;
        trigger = isTrigger;
        lastSeenStep = step;
        enteredA = enteredB = removed = false;
        collisionA.Bind(first, second);
        collisionB.Bind(second, first);
    }
}
