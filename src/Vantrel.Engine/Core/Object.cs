using System;
using System.Collections.Generic;

namespace Vantrel.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. An object is alive from creation until its
/// destruction takes effect (end of frame for <see cref="Destroy(Object, float)"/>); after that
/// every registry test must treat it as empty: use <see cref="IsAlive"/> or <see cref="ObjectExtensions.Alive"/>.
/// </summary>
public abstract class Object
{
    private string objectName = "";

    internal bool destroyed;
    internal bool destroyQueued;

    /// <summary>The object's name; for a component, the name of its game object.</summary>
    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive => !destroyed;

    /// <summary>Destroys the object at the end of the current frame, or <paramref name="t"/> seconds of game time later.</summary>
    public static void Destroy(Object? obj, float t = 0f)
    {
        if (obj is null || obj.destroyed) return;
        Runtime.QueueDestroy(obj, t);
    }

    /// <summary>Destroys the object now. For tools and tests; game code uses <see cref="Destroy(Object, float)"/>.</summary>
    public static void DestroyImmediate(Object? obj)
    {
        if (obj is null || obj.destroyed) return;
        Runtime.DestroyNow(obj);
    }

    /// <summary>Keeps the object's root game object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(Object obj)
    {
        GameObject? go = obj switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is null) return;
        go.transform.root.gameObject.persistent = true;
    }

    /// <summary>Builds a copy of <paramref name="template"/>, places it, then runs its hooks.</summary>
    public static GameObject Instantiate(Prefab template, Vector3 position, Vector3 eulerAngles, Transform? parent = null) =>
        template.Spawn(position, eulerAngles, parent, placeInWorld: true);

    /// <summary>Builds a copy of <paramref name="template"/> at the template's own placement under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(Prefab template, Transform? parent = null) =>
        template.Spawn(Vector3.zero, Vector3.zero, parent, placeInWorld: false);

    /// <summary>The first live component of type <typeparamref name="T"/> in creation order, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        List<Component> all = Runtime.components;
        for (int i = 0; i < all.Count; i++)
        {
            Component c = all[i];
            if (c.destroyed || c is not T t) continue;
            if (includeInactive || c.IsActiveForSearch) return t;
        }
        return null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/>, in creation order.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        List<Component> all = Runtime.components;
        for (int i = 0; i < all.Count; i++)
        {
            Component c = all[i];
            if (c.destroyed || c is not T t) continue;
            if (includeInactive || c.IsActiveForSearch) found.Add(t);
        }
        return found.ToArray();
    }

    /// <summary>The same into <paramref name="into"/> (cleared first), for a search made while playing.</summary>
    public static void FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        List<Component> all = Runtime.components;
        for (int i = 0; i < all.Count; i++)
        {
            Component c = all[i];
            if (c.destroyed || c is not T t) continue;
            if (includeInactive || c.IsActiveForSearch) into.Add(t);
        }
    }

    public override string ToString() => $"{name} ({GetType().Name})";
}

/// <summary>Null-and-destroyed checks in one call.</summary>
public static class ObjectExtensions
{
    /// <summary>True when <paramref name="obj"/> is set and not destroyed: the runtime's "not empty".</summary>
    public static bool Alive(this Object? obj) => obj is not null && !obj.destroyed;
}
