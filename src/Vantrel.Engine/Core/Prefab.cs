using System;

namespace Vantrel.Engine.Core;

/// <summary>
/// A template: a recipe that builds an object tree with its fields set. Spawning runs the recipe
/// with hooks held back, places the root, then runs Awake/OnEnable for the whole copy.
/// </summary>
public sealed class Prefab
{
    private readonly Func<GameObject> build;

    public Prefab(string name, Func<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }

    internal GameObject Spawn(Vector3 position, Vector3 eulerAngles, Transform? parent, bool placeInWorld)
    {
        GameObject root;
        using (Runtime.HoldHooks())
        {
            root = build();
            if (parent is not null) root.transform.SetParent(parent, worldPositionStays: placeInWorld);
            if (placeInWorld)
            {
                root.transform.position = position;
                root.transform.eulerAngles = eulerAngles;
            }
        }
        return root;
    }
}
