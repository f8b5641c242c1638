using System;
using System.Collections;
using System.Collections.Generic;

namespace Vantrel.Engine.Core;

/// <summary>
/// Base of game scripts. The runtime calls the hooks below; each is a plain virtual method.
/// <para>Lifecycle, in order:</para>
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the component first sits in an active hierarchy (even if disabled).
/// A scene or template is built with hooks held back, then Awake/OnEnable run for all its objects in creation order.</item>
/// <item><see cref="OnEnable"/>: after Awake, and whenever the behaviour becomes enabled and active again.</item>
/// <item><see cref="Start"/>: once, at the start of the first frame in which the behaviour is enabled, before any
/// FixedUpdate or Update of that frame. For a new scene: all Awake/OnEnable, then sceneLoaded, then Start.</item>
/// <item>Each frame: <see cref="FixedUpdate"/> per physics step (then contact hooks), <see cref="Update"/>,
/// coroutines and due Invoke calls, <see cref="LateUpdate"/>, drawing, end-of-frame coroutines.</item>
/// <item><see cref="OnDisable"/>: when disabled, deactivated, or before destruction.</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame in which Destroy was called (if Awake ran).</item>
/// </list>
/// Coroutines stop when the object is deactivated or destroyed, not when the behaviour is disabled.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabledFlag = true;

    internal bool started;
    internal bool queuedForStart;
    internal int dispatchToken;
    internal int runningCoroutines;

    /// <summary>Enabled behaviours get frame hooks; a disabled one keeps its coroutines and Invoke calls.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set => SetEnabled(ref enabledFlag, value);
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool isActiveAndEnabled => enabledFlag && !destroyed && owner is not null && owner.activeInHierarchy;

    internal override bool SelfEnabled => enabledFlag;

    internal override bool IsActiveForSearch => base.IsActiveForSearch;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The window lost (true) or regained (false) the foreground, or the app was suspended.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The window gained (true) or lost (false) input focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>The application is about to quit.</summary>
    protected internal virtual void OnApplicationQuit() { }

    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();

    internal override void EngineAwake() => Awake();

    // Which hooks the type has is looked up once per type, when the first one is added (while a
    // scene is built) rather than when it is first enabled, which may be in the middle of play.
    internal override void EngineAttached()
    {
        base.EngineAttached();
        BehaviourDispatch.Learn(GetType());
    }

    internal override void EngineEnable()
    {
        BehaviourDispatch.Enlist(this);
        OnEnable();
    }

    internal override void EngineDisable()
    {
        BehaviourDispatch.Withdraw(this);
        OnDisable();
    }

    internal override void EngineDestroy()
    {
        CoroutineScheduler.StopAll(this);
        InvokeScheduler.Cancel(this, null);
        OnDestroy();
    }

    internal void OnDeactivated() => CoroutineScheduler.StopAll(this);

    /// <summary>Starts a routine; its first part runs now, inside this call.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return StartChecked(routine, null);
    }

    /// <summary>Starts the parameterless routine method <paramref name="methodName"/> of this behaviour.</summary>
    public Coroutine? StartCoroutine(string methodName)
    {
        IEnumerator? routine = RoutineByName(methodName);
        if (routine is null)
        {
            Platform.Debug.LogError($"StartCoroutine: {GetType().Name} has no routine '{methodName}'");
            return null;
        }
        return StartChecked(routine, methodName);
    }

    private Coroutine StartChecked(IEnumerator routine, string? methodName)
    {
        if (destroyed || owner is null || !owner.activeInHierarchy)
            throw new InvalidOperationException($"Coroutine cannot start: '{name}' is inactive or destroyed");
        return CoroutineScheduler.Start(this, routine, methodName);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && routine.owner == this) routine.Stop();
    }

    public void StopCoroutine(string methodName) => CoroutineScheduler.Stop(this, methodName);

    public void StopAllCoroutines() => CoroutineScheduler.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="time"/> seconds of game time.</summary>
    public void Invoke(string methodName, float time) => InvokeScheduler.Schedule(this, methodName, time, 0f);

    public void InvokeRepeating(string methodName, float time, float repeatRate) =>
        InvokeScheduler.Schedule(this, methodName, time, repeatRate > 0f ? repeatRate : 0f);

    public void CancelInvoke() => InvokeScheduler.Cancel(this, null);
    public void CancelInvoke(string methodName) => InvokeScheduler.Cancel(this, methodName);
    public bool IsInvoking() => InvokeScheduler.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => InvokeScheduler.IsInvoking(this, methodName);

    private static readonly Dictionary<(Type, string), System.Reflection.MethodInfo?> routineMethods = new();

    private IEnumerator? RoutineByName(string methodName)
    {
        Type type = GetType();
        if (!routineMethods.TryGetValue((type, methodName), out var m))
        {
            const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance |
                System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
            m = type.GetMethod(methodName, flags, Type.EmptyTypes);
            if (m is not null && !typeof(IEnumerator).IsAssignableFrom(m.ReturnType)) m = null;
            routineMethods[(type, methodName)] = m;
        }
        return m?.Invoke(this, null) as IEnumerator;
    }
}
