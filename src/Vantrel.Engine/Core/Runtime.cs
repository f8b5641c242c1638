using System;
using System.Collections.Generic;
using Vantrel.Engine.Platform;

namespace Vantrel.Engine.Core;

/// <summary>
/// The runtime's bookkeeping: every live object and component, hook hold-back for builders,
/// deferred destruction. One instance per process (the game runs one world at a time).
/// </summary>
internal static class Runtime
{
    internal static readonly List<Component> components = new(1024);
    internal static readonly List<GameObject> gameObjects = new(1024);

    private static readonly List<Component> pendingWake = new(256);
    private static readonly List<(Object target, double due)> destroyQueue = new(64);
    private static int holdDepth;
    private static int nextSequence;
    private static bool needsCompaction;

    /// <summary>When set, an exception thrown by a hook is rethrown after it is logged (tests want to see it).</summary>
    internal static bool rethrowHookExceptions;

    internal static int NextSequence() => ++nextSequence;

    internal static bool HoldingHooks => holdDepth > 0;

    internal static void Register(GameObject go) => gameObjects.Add(go);

    internal static void Register(Component c)
    {
        c.sequence = NextSequence();
        if (c is not Transform) components.Add(c);
    }

    /// <summary>Holds Awake/OnEnable back until the returned scope ends, then runs them in creation order.</summary>
    internal static HoldScope HoldHooks()
    {
        holdDepth++;
        return new HoldScope();
    }

    internal readonly struct HoldScope : IDisposable
    {
        public void Dispose()
        {
            holdDepth--;
            if (holdDepth == 0) ReleaseHeld();
        }
    }

    private static void ReleaseHeld()
    {
        // Wake in creation order; hooks may create more objects, which join the end of the list.
        for (int i = 0; i < pendingWake.Count; i++)
        {
            Component c = pendingWake[i];
            if (!c.destroyed && c.owner is not null && c.owner.activeInHierarchy) Wake(c);
        }
        pendingWake.Clear();
    }

    /// <summary>Brings a component to life in an active hierarchy: Awake once, then OnEnable if enabled.</summary>
    internal static void Wake(Component c)
    {
        if (holdDepth > 0)
        {
            pendingWake.Add(c);
            return;
        }
        if (c.destroyed || c.owner is null || !c.owner.activeInHierarchy) return;
        if (!c.awoken)
        {
            c.awoken = true;
            Guard(c, awakeHook);
            if (c.destroyed || !c.owner.activeInHierarchy) return;
        }
        if (c.SelfEnabled && !c.engineEnabled)
        {
            c.engineEnabled = true;
            Guard(c, enableHook);
        }
    }

    /// <summary>Takes a component out of play (disabled, deactivated or about to be destroyed).</summary>
    internal static void Sleep(Component c)
    {
        if (!c.engineEnabled) return;
        c.engineEnabled = false;
        Guard(c, disableHook);
    }

    internal static void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception ex)
        {
            ReportHookException(ex, c);
        }
    }

    internal static void ReportHookException(Exception ex, Object context)
    {
        Debug.LogException(ex, context);
        if (rethrowHookExceptions) throw new HookException(context, ex);
    }

    internal static void QueueDestroy(Object obj, float delay)
    {
        if (obj.destroyQueued && delay <= 0f) return;
        if (delay <= 0f) obj.destroyQueued = true;
        destroyQueue.Add((obj, Time.timeAsDouble + Math.Max(0f, delay)));
    }

    /// <summary>End of frame: destroys what was queued and is due, in request order.</summary>
    internal static void FlushDestroyQueue()
    {
        if (destroyQueue.Count == 0)
        {
            if (needsCompaction) Compact();
            return;
        }
        double now = Time.timeAsDouble;
        int kept = 0;
        int count = destroyQueue.Count;
        for (int i = 0; i < count; i++)
        {
            var entry = destroyQueue[i];
            if (entry.target.destroyed) continue;
            if (entry.due <= now + 1e-9 || entry.target.destroyQueued)
                DestroyNow(entry.target);
            else
                destroyQueue[kept++] = entry;
        }
        // Destroy hooks may queue more; keep those for the next frame.
        for (int i = count; i < destroyQueue.Count; i++) destroyQueue[kept++] = destroyQueue[i];
        destroyQueue.RemoveRange(kept, destroyQueue.Count - kept);
        Compact();
    }

    internal static void DestroyNow(Object obj)
    {
        switch (obj)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            case Transform t:
                DestroyGameObject(t.gameObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
        needsCompaction = true;
    }

    private static void DestroyGameObject(GameObject go)
    {
        if (go.destroyed) return;
        // Children go first so that a parent's OnDestroy still sees a consistent tree above it.
        Transform t = go.transform;
        for (int i = t.childCount - 1; i >= 0; i--)
            DestroyGameObject(t.GetChild(i).gameObject);
        List<Component> list = go.componentList;
        for (int i = 0; i < list.Count; i++) Sleep(list[i]);
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (c.destroyed) continue;
            if (c.awoken) Guard(c, destroyHook);
            c.destroyed = true;
        }
        go.destroyed = true;
        go.transform.destroyed = true;
        t.DetachFromParentForDestroy();
    }

    private static void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        Sleep(c);
        if (c.awoken) Guard(c, destroyHook);
        c.destroyed = true;
        c.owner?.componentList.Remove(c);
    }

    // Made with the runtime: a lambda's delegate is made at its first use, which can be the first
    // thing destroyed in a run (a star that has left).
    private static readonly Action<Component> awakeHook = static x => x.EngineAwake();
    private static readonly Action<Component> enableHook = static x => x.EngineEnable();
    private static readonly Action<Component> disableHook = static x => x.EngineDisable();
    private static readonly Action<Component> destroyHook = static x => x.EngineDestroy();
    private static readonly Predicate<Component> isDestroyedComponent = static c => c.destroyed;
    private static readonly Predicate<GameObject> isDestroyedObject = static g => g.destroyed;

    private static void Compact()
    {
        needsCompaction = false;
        components.RemoveAll(isDestroyedComponent);
        gameObjects.RemoveAll(isDestroyedObject);
    }

    /// <summary>Destroys every root that is not persistent, at once (scene unload).</summary>
    internal static void DestroySceneObjects()
    {
        for (int i = 0; i < gameObjects.Count; i++)
        {
            GameObject go = gameObjects[i];
            if (!go.destroyed && go.transform.parent is null && !go.persistent) DestroyGameObject(go);
        }
        Compact();
    }

    /// <summary>Drops the whole world without running hooks: a fresh start for tests and tools.</summary>
    internal static void Reset()
    {
        foreach (var go in gameObjects) go.destroyed = true;
        foreach (var c in components) c.destroyed = true;
        components.Clear();
        gameObjects.Clear();
        pendingWake.Clear();
        destroyQueue.Clear();
        holdDepth = 0;
        nextSequence = 0;
        needsCompaction = false;
        BehaviourDispatch.Reset();
        CoroutineScheduler.Reset();
        InvokeScheduler.Reset();
        Time.Reset();
        Random.Reset();
        Tags.Reset();
    }
}
