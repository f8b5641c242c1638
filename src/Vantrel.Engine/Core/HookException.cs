using System;

namespace Vantrel.Engine.Core;

/// <summary>An exception thrown by a game hook, rethrown with the object it came from.</summary>
public sealed class HookException(Object context, Exception inner)
    : Exception($"Hook of {context} threw: {inner.Message}", inner)
{
}
