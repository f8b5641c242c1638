using System.Collections.Generic;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Physics;

/// <summary>
/// The live colliders of one object. Its transform tells it of every move (its own or an
/// ancestor's), so the broad phase re-bins only what moved instead of scanning every collider.
/// </summary>
internal sealed class ColliderGroup
{
    internal readonly Transform transform;
    internal readonly List<Collider2D> members = new(2);
    internal bool queued;

    internal ColliderGroup(Transform transform) => this.transform = transform;

    internal void MarkMoved()
    {
        if (queued || members.Count == 0) return;
        queued = true;
        PhysicsWorld.QueueMoved(this);
    }
}
