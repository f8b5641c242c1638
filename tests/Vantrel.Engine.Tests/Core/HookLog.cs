using System.Collections.Generic;

namespace Vantrel.Engine.Tests.Core;

/// <summary>Shared record of hook calls, in the order they happened.</summary>
public static class HookLog
{
    public static readonly List<string> entries = new();

    public static void Add(string entry) => entries.Add(entry);

    public static void Clear() => entries.Clear();
}
