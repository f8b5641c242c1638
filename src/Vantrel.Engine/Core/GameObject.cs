/*
 * Ties one transform to a list of components and caches whether the object and its ancestors are
 * active. SetActive changes the own flag and calls RefreshActive, which updates the cache, wakes
 * or sleeps the components through Runtime and goes on to the children. Attach registers a new
 * component and wakes it if the object is active. Component queries read the list and walk the
 * transform tree, while the static finds scan Runtime.gameObjects for active objects.
 */
using System;
using System.Collections.Generic;

namespace Vantrel.Engine.Core;

/// <summary>A named thing in the scene: a transform, a tag, a layer, an active flag and its components.</summary>
public sealed class GameObject : Object
{
    /// <summary>
    /// Holds what Attach adds. The transform is kept apart, so queries have to test it separately.
    /// </summary>
    internal readonly List<Component> componentList = new(4);
    private bool activeSelfFlag = true;
    /// <summary>
    /// Cached result of the own flag and the parent's cached flag. It says nothing of destruction,
    /// so activeInHierarchy tests destroyed as well.
    /// </summary>
    private bool activeInHierarchyFlag = true;
    private int layerIndex;
    private string tagName = Tags.Untagged;

    /// <summary>Roots marked by <see cref="Object.DontDestroyOnLoad"/> survive scene loads.</summary>
    internal bool persistent;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        Runtime.Register(this);
        transform = new Transform();
        transform.owner = this;
        // This only gives the transform its sequence number; Runtime leaves transforms out of its
        // component list.
        Runtime.Register(transform);
    }

    public Transform transform { get; }

    public GameObject gameObject => this;

    public string tag
    {
        get => tagName;
        set => tagName = string.IsNullOrEmpty(value) ? Tags.Untagged : value;
    }

    public bool CompareTag(string t) => tagName == t;

    /// <summary>Layer index, 0–31.</summary>
    public int layer
    {
        get => layerIndex;
        set
        {
            // The cast turns negative values into huge ones, so one comparison rejects both -1 and
            // 32. The limit gives each layer its own bit in a LayerMask.
            if ((uint)value >= 32) throw new ArgumentOutOfRangeException(nameof(value), "layer must be 0–31");
            layerIndex = value;
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => activeSelfFlag;

    /// <summary>Active itself and every parent active.</summary>
    public bool activeInHierarchy => activeInHierarchyFlag && !destroyed;

    public bool isPersistent => persistent;

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || destroyed) return;
        activeSelfFlag = value;
        RefreshActive();
    }

    /// <summary>Recomputes the cached hierarchy flag after a change of own flag or parent; runs the hooks.</summary>
    internal void RefreshActive()
    {
        Transform? p = transform.parent;
        // The parent's cached flag already covers its ancestors, so one step up is enough,
        // provided parents are refreshed before their children.
        bool now = activeSelfFlag && (p is null || p.gameObject.activeInHierarchyFlag);
        // No change here means none below, so the walk ends. A child switched off by itself stays
        // false when its parent comes back on, and its subtree is left alone.
        if (now == activeInHierarchyFlag) return;
        // Stored before the hooks run, because Runtime.Wake tests activeInHierarchy and would skip
        // the components otherwise.
        activeInHierarchyFlag = now;
        if (now)
        {
            // The count is read on each turn, so components added by a hook are reached too; Wake
            // does nothing more for one that is already awake and enabled.
            for (int i = 0; i < componentList.Count; i++) Runtime.Wake(componentList[i]);
        }
        else
        {
            for (int i = 0; i < componentList.Count; i++)
            {
                Runtime.Sleep(componentList[i]);
                // Called even for a disabled behaviour, for which Sleep returns without running a
                // hook.
                if (componentList[i] is Behaviour b) b.OnDeactivated();
            }
        }
        Transform t = transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.RefreshActive();
    }

    /// <summary>Adds a component; its Awake/OnEnable run now if the object is active (unless a builder holds hooks).</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (destroyed) throw new InvalidOperationException($"cannot add a component to destroyed '{name}'");
        var c = new T();
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("a game object has exactly one transform");
        // The order matters: Wake needs the owner, and EngineAttached runs before Awake, even on
        // an inactive object. There the wake comes later, from RefreshActive.
        c.owner = this;
        componentList.Add(c);
        Runtime.Register(c);
        c.EngineAttached();
        if (activeInHierarchy) Runtime.Wake(c);
    }

    public T? GetComponent<T>() where T : class
    {
        // The transform answers first, so asking for Component itself returns the transform.
        if (transform is T self) return self;
        for (int i = 0; i < componentList.Count; i++)
            if (!componentList[i].destroyed && componentList[i] is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        if (transform is T self) list.Add(self);
        Component.Collect(componentList, list);
        return list.ToArray();
    }

    /// <summary>Depth-first, this object first. Inactive children are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive start gives null even if it has a match, and the same test prunes the whole
        // subtree of an inactive child.
        if (!includeInactive && !activeInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        Transform t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            T? found = t.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>
    /// One list is passed down the recursion, so results come out parent first, then child by
    /// child.
    /// </summary>
    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        if (transform is T self) into.Add(self);
        Component.Collect(componentList, into);
        Transform t = transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object and ignores active flags, unlike the searches through children.
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            T? found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>An active object by name, or by a path "Root/Child/Grandchild".</summary>
    public static GameObject? Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        // For "Root/Child/Grandchild" this is "Root", and "Child/Grandchild" goes to
        // Transform.Find below.
        string first = slash < 0 ? nameOrPath : nameOrPath[..slash];
        List<GameObject> all = Runtime.gameObjects;
        for (int i = 0; i < all.Count; i++)
        {
            GameObject go = all[i];
            if (go.destroyed || !go.activeInHierarchy || go.name != first) continue;
            if (slash < 0) return go;
            // A path must begin at a root, while a plain name matches at any depth. If the rest of
            // the path fails, the loop goes on, since another root may share the name.
            if (go.transform.parent is not null) continue;
            Transform? found = go.transform.Find(nameOrPath[(slash + 1)..]);
            if (found is not null && found.gameObject.activeInHierarchy) return found.gameObject;
        }
        return null;
    }

    /// <summary>The first active object with the tag, in creation order.</summary>
    public static GameObject? FindWithTag(string tag)
    {
        List<GameObject> all = Runtime.gameObjects;
        for (int i = 0; i < all.Count; i++)
        {
            GameObject go = all[i];
            if (!go.destroyed && go.activeInHierarchy && go.tagName == tag) return go;
        }
        return null;
    }

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    /// <summary>
    /// Same test as FindWithTag but keeps each match, in creation order; no match gives an empty
    /// array, not null.
    /// </summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (GameObject go in Runtime.gameObjects)
            if (!go.destroyed && go.activeInHierarchy && go.tagName == tag) found.Add(go);
        return found.ToArray();
    }
}
