using System.Collections.Generic;

namespace Vantrel.Engine.Core;

/// <summary>A piece of a game object. Engine components override the internal lifecycle; game code derives from <see cref="Behaviour"/>.</summary>
public abstract class Component : Object
{
    internal GameObject? owner;
    internal int sequence;
    internal bool awoken;

    /// <summary>The game object this component is attached to.</summary>
    public GameObject gameObject => owner!;

    /// <summary>The transform of the game object.</summary>
    public Transform transform => owner!.transform;

    public override string name
    {
        get => owner?.name ?? base.name;
        set { if (owner is not null) owner.name = value; else base.name = value; }
    }

    public string tag
    {
        get => owner!.tag;
        set => owner!.tag = value;
    }

    public bool CompareTag(string t) => owner!.tag == t;

    public T? GetComponent<T>() where T : class => owner!.GetComponent<T>();
    public bool TryGetComponent<T>(out T? component) where T : class => owner!.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => owner!.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner!.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => owner!.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => owner!.GetComponentInParent<T>();

    /// <summary>Whether searches that skip inactive objects should see this component.</summary>
    internal virtual bool IsActiveForSearch => owner is not null && owner.activeInHierarchy;

    /// <summary>Runs right after the component joins its object, before any hook.</summary>
    internal virtual void EngineAttached() { }

    /// <summary>Runs once, when the component first sits in an active hierarchy.</summary>
    internal virtual void EngineAwake() { }

    /// <summary>Runs once, when the component is destroyed after having woken.</summary>
    internal virtual void EngineDestroy() { }

    /// <summary>Runs when the component becomes live in an active hierarchy (after Awake for behaviours).</summary>
    internal virtual void EngineEnable() { }

    /// <summary>Runs when the component stops being live: disabled, deactivated or before destruction.</summary>
    internal virtual void EngineDisable() { }

    /// <summary>Whether the component is currently counted as enabled for engine systems.</summary>
    internal bool engineEnabled;

    /// <summary>The component's own enabled flag (always true for components without one).</summary>
    internal virtual bool SelfEnabled => true;

    /// <summary>Flips a component's own enabled flag and brings it into or out of play to match.</summary>
    internal void SetEnabled(ref bool flag, bool value)
    {
        if (flag == value) return;
        flag = value;
        if (destroyed || owner is null) return;
        if (value) Runtime.Wake(this);
        else Runtime.Sleep(this);
    }

    internal static void Collect<T>(List<Component> list, List<T> into) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (!list[i].destroyed && list[i] is T t) into.Add(t);
    }
}
