namespace Vantrel.Engine.Core;

/// <summary>Resumes after the frame has been drawn, before deferred destruction.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
