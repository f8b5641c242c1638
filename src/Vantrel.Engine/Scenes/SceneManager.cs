using System;
using System.Collections.Generic;
using Vantrel.Engine.Core;
using Vantrel.Engine.Platform;

namespace Vantrel.Engine.Scenes;

/// <summary>
/// The build list and scene loading. A load takes effect at the start of the next frame: the
/// caller's remaining statements and the rest of the frame run first. Loading destroys every
/// object that is not persistent, builds the new scene with hooks held back, runs Awake/OnEnable
/// for all of it, raises <see cref="sceneLoaded"/>, and leaves Start to the same frame's start phase.
/// </summary>
public static class SceneManager
{
    private static readonly List<SceneDefinition> buildList = new();
    private static Scene active = new("", -1);
    private static (int index, LoadSceneMode mode)? pending;

    /// <summary>Raised after a scene's Awake/OnEnable hooks and before its Start hooks.</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    public static int sceneCountInBuildSettings => buildList.Count;

    public static Scene GetActiveScene() => active;

    /// <summary>Replaces the build list (done once by the game at start-up, or by a test).</summary>
    public static void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        buildList.Clear();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (SceneDefinition s in scenes)
        {
            if (!seen.Add(s.name)) throw new ArgumentException($"scene '{s.name}' is in the build list twice");
            buildList.Add(s);
        }
    }

    public static int GetBuildIndexByName(string sceneName)
    {
        for (int i = 0; i < buildList.Count; i++)
            if (buildList[i].name == sceneName) return i;
        return -1;
    }

    public static string GetSceneNameByBuildIndex(int index) =>
        (uint)index < (uint)buildList.Count ? buildList[index].name : "";

    public static void LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        int index = GetBuildIndexByName(sceneName);
        if (index < 0)
        {
            Debug.LogError($"Scene '{sceneName}' is not in the build list; staying in '{active.name}'");
            return;
        }
        pending = (index, mode);
    }

    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if ((uint)buildIndex >= (uint)buildList.Count)
        {
            Debug.LogError($"Scene #{buildIndex} is not in the build list ({buildList.Count} scenes); staying in '{active.name}'");
            return;
        }
        pending = (buildIndex, mode);
    }

    internal static bool HasPendingLoad => pending.HasValue;

    /// <summary>Frame start: performs the load requested during the previous frame, if any.</summary>
    internal static void ApplyPendingLoad()
    {
        if (pending is not { } request) return;
        pending = null;
        SceneDefinition def = buildList[request.index];
        if (request.mode == LoadSceneMode.Single) Runtime.DestroySceneObjects();
        var scene = new Scene(def.name, request.index);
        if (request.mode == LoadSceneMode.Single)
        {
            active = scene;
            Time.sceneLoadTime = Time.frameTime;
        }
        using (Runtime.HoldHooks())
        {
            try
            {
                def.build();
            }
            catch (Exception ex)
            {
                Runtime.ReportHookException(ex, new SceneContext(def.name));
            }
        }
        sceneLoaded?.Invoke(scene, request.mode);
    }

    internal static void Reset()
    {
        buildList.Clear();
        active = new Scene("", -1);
        pending = null;
        sceneLoaded = null;
    }

    private sealed class SceneContext(string sceneName) : Core.Object
    {
        public override string ToString() => $"scene '{sceneName}'";
    }
}
