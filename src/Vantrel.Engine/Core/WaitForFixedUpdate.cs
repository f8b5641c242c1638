namespace Vantrel.Engine.Core;

/// <summary>Resumes after the next physics step and its contact hooks.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
}
