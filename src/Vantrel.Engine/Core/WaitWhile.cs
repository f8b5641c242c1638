using System;

namespace Vantrel.Engine.Core;

/// <summary>Resumes on the first frame (after the current one) where the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> predicate) : YieldInstruction
{
    internal Func<bool> predicate { get; } = predicate;
}
