using Vantrel.Engine.Physics;

namespace Vantrel.Engine.Core;

/// <summary>
/// Contact hooks. They go to the enabled behaviours on each collider's own object, after the
/// physics step: trigger hooks first, then collision hooks, pairs in creation order.
/// </summary>
public abstract partial class Behaviour
{
    /// <summary>A solid collider on this object began touching another (overlap or within the contact skin).</summary>
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>Every physics step while the solid contact lasts, after the step it began.</summary>
    protected virtual void OnCollisionStay2D(Collision2D collision) { }

    /// <summary>The solid contact ended: they parted, or one was disabled, deactivated or destroyed.</summary>
    protected virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>A collider on this object began overlapping a trigger, or this trigger began overlapping a collider.</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other) { }

    protected virtual void OnTriggerStay2D(Collider2D other) { }

    protected virtual void OnTriggerExit2D(Collider2D other) { }

    internal void DispatchCollision(ContactPhase phase, Collision2D collision)
    {
        switch (phase)
        {
            case ContactPhase.Enter: OnCollisionEnter2D(collision); break;
            case ContactPhase.Stay: OnCollisionStay2D(collision); break;
            default: OnCollisionExit2D(collision); break;
        }
    }

    internal void DispatchTrigger(ContactPhase phase, Collider2D other)
    {
        switch (phase)
        {
            case ContactPhase.Enter: OnTriggerEnter2D(other); break;
            case ContactPhase.Stay: OnTriggerStay2D(other); break;
            default: OnTriggerExit2D(other); break;
        }
    }
}
