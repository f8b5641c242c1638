/*
 * Calls Start, FixedUpdate, Update and LateUpdate on enabled behaviours, with an exception from
 * one hook reported so that the rest still run. A behaviour's type is examined when it is attached
 * (Learn), enabling it adds entries to the matching lists and, if it has not started, to the start
 * queue (Enlist), and disabling it invalidates those entries (Withdraw). RunStarts must come
 * before the other Run methods in a frame, because a list skips behaviours that have not started.
 * All state is static and unlocked, so calls must come from one thread.
 */
using System;
using System.Collections.Generic;
using System.Reflection;

namespace Vantrel.Engine.Core;

/// <summary>
/// The per-frame call lists. A behaviour joins only the lists of hooks its type overrides, so
/// 10,000 idle behaviours cost one virtual call per hook. Entries are removed lazily: a token
/// on the behaviour tells whether an entry is still the current one.
/// </summary>
internal static class BehaviourDispatch
{
    [Flags]
    private enum Hooks : byte { None = 0, Update = 1, FixedUpdate = 2, LateUpdate = 4 }

    /// <summary>
    /// Valid only while its token equals the behaviour's. Enabling a new behaviour makes both 1;
    /// disabling moves the behaviour to 2, and enabling again to 3 with a new entry, so the old
    /// entry holding 1 can never run beside it.
    /// </summary>
    private struct Entry
    {
        public Behaviour behaviour;
        public int token;
    }

    private sealed class CallList
    {
        private Entry[] items = new Entry[256];
        private int count;
        /// <summary>
        /// Entries invalidated since the last compaction; it only decides when to compact, while
        /// the tokens decide what runs.
        /// </summary>
        private int stale;

        public void Add(Behaviour b)
        {
            if (count == items.Length) Array.Resize(ref items, count * 2);
            items[count++] = new Entry { behaviour = b, token = b.dispatchToken };
        }

        public void MarkStale() => stale++;

        public void Run(Action<Behaviour> call)
        {
            // The count is fixed up front, so behaviours enlisted by a hook during this pass wait
            // for the next one.
            int n = count;
            for (int i = 0; i < n; i++)
            {
                // Read from the field on each turn, since a hook may enlist a behaviour and make
                // Add replace the array.
                ref Entry e = ref items[i];
                Behaviour b = e.behaviour;
                if (e.token != b.dispatchToken || !b.started || b.destroyed) continue;
                try
                {
                    call(b);
                }
                catch (Exception ex)
                {
                    Runtime.ReportHookException(ex, b);
                }
            }
            // Compacts only after the loop, as moving entries during it would upset the index.
            // With 1,000 entries it takes 251 stale ones; in a short list, at least 65.
            if (stale > 64 && stale * 4 > count) Compact();
        }

        /// <summary>
        /// Slides live entries down in their existing order, then clears the tail so that dropped
        /// behaviours can be garbage collected.
        /// </summary>
        private void Compact()
        {
            int kept = 0;
            for (int i = 0; i < count; i++)
            {
                Entry e = items[i];
                if (e.token == e.behaviour.dispatchToken && !e.behaviour.destroyed) items[kept++] = e;
            }
            Array.Clear(items, kept, count - kept);
            count = kept;
            stale = 0;
        }

        public void Clear()
        {
            Array.Clear(items, 0, count);
            count = 0;
            stale = 0;
        }
    }

    private static readonly CallList updates = new();
    private static readonly CallList fixedUpdates = new();
    private static readonly CallList lateUpdates = new();
    private static readonly List<Behaviour> startQueue = new(256);
    /// <summary>
    /// The batch being started, kept apart from startQueue so that a Start which enables other
    /// behaviours does not alter the list being enumerated.
    /// </summary>
    private static readonly List<Behaviour> starting = new(256);
    private static readonly Dictionary<Type, Hooks> hooksByType = new();

    private static readonly Action<Behaviour> callUpdate = static b => b.CallUpdate();
    private static readonly Action<Behaviour> callFixedUpdate = static b => b.CallFixedUpdate();
    private static readonly Action<Behaviour> callLateUpdate = static b => b.CallLateUpdate();
    private static readonly Comparison<Behaviour> bySequence = static (a, b) => a.sequence.CompareTo(b.sequence);

    internal static void Enlist(Behaviour b)
    {
        // Must precede the Add calls, which copy the new token into their entries.
        b.dispatchToken++;
        Hooks h = HooksOf(b.GetType());
        if ((h & Hooks.Update) != 0) updates.Add(b);
        if ((h & Hooks.FixedUpdate) != 0) fixedUpdates.Add(b);
        if ((h & Hooks.LateUpdate) != 0) lateUpdates.Add(b);
        // The queued flag keeps a behaviour that is disabled and enabled again before its Start
        // from being queued twice.
        if (!b.started && !b.queuedForStart)
        {
            b.queuedForStart = true;
            startQueue.Add(b);
        }
    }

    internal static void Withdraw(Behaviour b)
    {
        b.dispatchToken++;
        Hooks h = HooksOf(b.GetType());
        if ((h & Hooks.Update) != 0) updates.MarkStale();
        if ((h & Hooks.FixedUpdate) != 0) fixedUpdates.MarkStale();
        if ((h & Hooks.LateUpdate) != 0) lateUpdates.MarkStale();
    }

    /// <summary>Start for every enabled behaviour not yet started, in creation order; repeats for ones their Starts create.</summary>
    internal static void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            starting.AddRange(startQueue);
            startQueue.Clear();
            starting.Sort(bySequence);
            foreach (Behaviour b in starting)
            {
                // Cleared before the checks, so a behaviour skipped here as disabled can be queued
                // again by its next Enlist.
                b.queuedForStart = false;
                if (b.started || b.destroyed) continue;
                if (!b.engineEnabled) continue; // disabled before its first frame: Start waits for the next enable
                // Set before the call, so a Start that throws is not retried and the behaviour
                // still gets its frame hooks.
                b.started = true;
                try
                {
                    b.CallStart();
                }
                catch (Exception ex)
                {
                    Runtime.ReportHookException(ex, b);
                }
            }
            starting.Clear();
        }
    }

    internal static void RunFixedUpdates() => fixedUpdates.Run(callFixedUpdate);
    internal static void RunUpdates() => updates.Run(callUpdate);
    internal static void RunLateUpdates() => lateUpdates.Run(callLateUpdate);

    /// <summary>
    /// Fills the cache ahead of time; the result is not needed.
    /// </summary>
    internal static void Learn(Type type) => HooksOf(type);

    private static Hooks HooksOf(Type type)
    {
        if (hooksByType.TryGetValue(type, out Hooks h)) return h;
        h = Hooks.None;
        if (Overrides(type, "Update")) h |= Hooks.Update;
        if (Overrides(type, "FixedUpdate")) h |= Hooks.FixedUpdate;
        if (Overrides(type, "LateUpdate")) h |= Hooks.LateUpdate;
        hooksByType[type] = h;
        return h;
    }

    private static bool Overrides(Type type, string method)
    {
        MethodInfo? m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Behaviour's own virtual method, which rules out an unrelated
        // method that merely shares the name; the second test rules out a type that only inherits
        // the empty hook.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }

    /// <summary>
    /// Keeps hooksByType, since what a type overrides does not change.
    /// </summary>
    internal static void Reset()
    {
        updates.Clear();
        fixedUpdates.Clear();
        lateUpdates.Clear();
        startQueue.Clear();
        starting.Clear();
    }
}
