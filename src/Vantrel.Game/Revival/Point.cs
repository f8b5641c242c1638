namespace Vantrel;

/// <summary>A checkpoint on the course, tagged "Point"; the player controller's probe records the id of the last one passed.</summary>
public sealed class Point : Behaviour, ICheckpoint
{
    /// <summary>Scene-set: the checkpoint's number; 0 is reserved for "none passed".</summary>
    public int id;

    int ICheckpoint.id => id;
}
