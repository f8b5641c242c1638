namespace Vantrel.Engine.Core;

/// <summary>
/// A wait whose end is decided by the object itself (a file request, for one). A routine that
/// yields it resumes on the first frame after the current one where <see cref="keepWaiting"/> is false.
/// </summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    /// <summary>True while the routine should keep waiting; read once per frame, in the coroutine phase.</summary>
    public abstract bool keepWaiting { get; }
}
