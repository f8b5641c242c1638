/*
 * Edits never write to the array passed in, so a loop already running over it keeps its entries.
 */
using System;

namespace Vantrel.Engine.UI;

/// <summary>Copy-on-write edits shared by the event types.</summary>
internal static class ListenerArray
{
    internal static T[] Append<T>(T[] items, T item)
    {
        var grown = new T[items.Length + 1];
        Array.Copy(items, grown, items.Length);
        grown[^1] = item;
        return grown;
    }

    /// <summary>
    /// Removes every equal delegate, not just the first: [a, b, a] without a gives [b]. With no
    /// match, the same array comes back uncopied.
    /// </summary>
    internal static T[] Without<T>(T[] items, T item) where T : Delegate
    {
        int kept = 0;
        for (int i = 0; i < items.Length; i++) if (!items[i].Equals(item)) kept++;
        if (kept == items.Length) return items;
        var left = new T[kept];
        int k = 0;
        for (int i = 0; i < items.Length; i++) if (!items[i].Equals(item)) left[k++] = items[i];
        return left;
    }
}
