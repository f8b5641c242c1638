/*
 * Keeps a list of delayed calls to parameterless void methods, found by reflection and bound to
 * their target as delegates. Schedule adds an entry, and RunDue makes the calls that are due and
 * removes spent ones. Cancel only marks entries, so a running call may use it without shifting the
 * list; a RunDue pass clears them out.
 */
using System;
using System.Collections.Generic;
using System.Reflection;
using Vantrel.Engine.Platform;

namespace Vantrel.Engine.Core;

/// <summary>Calls by method name after a delay in game time, in the coroutine phase of the frame.</summary>
internal static class InvokeScheduler
{
    private struct Entry
    {
        public Behaviour target;
        public string method;
        public Action call;
        public double due;
        public double repeat; // ≤ 0: once
        public bool cancelled;
    }

    private static readonly List<Entry> entries = new(32);
    /// <summary>
    /// Failed lookups are stored as null too, so a wrong name is searched for once per type.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> methods = new();

    internal static void Schedule(Behaviour target, string methodName, float delay, float repeatRate)
    {
        MethodInfo? m = Lookup(target.GetType(), methodName);
        if (m is null)
        {
            Debug.LogError($"Invoke: {target.GetType().Name} has no parameterless method '{methodName}'");
            return;
        }
        var call = (Action)Delegate.CreateDelegate(typeof(Action), target, m);
        entries.Add(new Entry
        {
            target = target,
            method = methodName,
            call = call,
            due = Time.frameTime + Math.Max(0f, delay),
            repeat = repeatRate,
        });
    }

    private static MethodInfo? Lookup(Type type, string name)
    {
        if (methods.TryGetValue((type, name), out MethodInfo? m)) return m;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Walks up the base types by hand because reflection on a derived type doesn't return
        // private methods of its bases. The most derived declaration wins.
        for (Type? t = type; t is not null && m is null; t = t.BaseType)
            m = t.GetMethod(name, flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        if (m is not null && m.ReturnType != typeof(void)) m = null;
        methods[(type, name)] = m;
        return m;
    }

    internal static void RunDue()
    {
        if (entries.Count == 0) return;
        double now = Time.frameTime + 1e-7;
        // Entries added by a running call lie past this count and wait for the next pass, even
        // with zero delay.
        int count = entries.Count;
        bool anyGone = false;
        for (int i = 0; i < count; i++)
        {
            Entry e = entries[i];
            if (e.cancelled || e.target.destroyed) { MarkGone(i); anyGone = true; continue; }
            if (e.due > now) continue;
            // Steps from the due time, not from now, so lateness doesn't add up: due at 1.0 with
            // repeat 0.5 and run at 1.02, the next is due at 1.5.
            if (e.repeat > 0) e.due += e.repeat;
            else { e.cancelled = true; anyGone = true; }
            // Entry is a struct and e a copy, so it is written back before the call; writing
            // afterwards would undo a Cancel made inside it.
            entries[i] = e;
            try
            {
                e.call();
            }
            catch (Exception ex)
            {
                Runtime.ReportHookException(ex, e.target);
            }
        }
        if (anyGone) entries.RemoveAll(static e => e.cancelled || e.target.destroyed);
    }

    private static void MarkGone(int i)
    {
        Entry e = entries[i];
        e.cancelled = true;
        entries[i] = e;
    }

    internal static void Cancel(Behaviour target, string? methodName)
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].target == target && (methodName is null || entries[i].method == methodName)) MarkGone(i);
    }

    internal static bool IsInvoking(Behaviour target, string? methodName)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            Entry e = entries[i];
            if (!e.cancelled && e.target == target && (methodName is null || e.method == methodName)) return true;
        }
        return false;
    }

    internal static void Reset() => entries.Clear();
}
