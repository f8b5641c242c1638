using Vantrel;

namespace Utilities;

/// <summary>
/// Reloads a scene through "TransScene", so a retried level is built afresh and the registry holds
/// nothing of the old scene's components when the new one starts. Persistent, so its routine keeps
/// running while the scenes are exchanged.
/// </summary>
public sealed class SceneTransittion : Behaviour
{
    public const string TransScene = "TransScene";

    private static SceneTransittion? _instance;

    /// <summary>The transition, created on a persistent object of its own when none is alive.</summary>
    public static SceneTransittion instance
    {
        get
        {
            if (_instance.Alive()) return _instance!;
            var go = new GameObject(nameof(SceneTransittion));
            _instance = go.AddComponent<SceneTransittion>();
            DontDestroyOnLoad(go);
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (_instance.Alive() && _instance != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Starts the reload of <paramref name="sceneName"/> and returns at once. Calls do not cancel each other.</summary>
    public void TransitScene(string sceneName)
    {
        // Checked before the screen goes dark, so a bad level leaves the player where they are.
        if (ScenesLoader.CanEnter(sceneName)) StartCoroutine(Transit(sceneName));
    }

    private static IEnumerator Transit(string sceneName)
    {
        yield return null;
        SceneManager.LoadScene(TransScene);
        yield return null;
        // The old scene is gone: tweens still running on persistent objects finish where they were headed.
        ObjectAnimator.stopped = true;
        yield return null;
        GameManager.ResetMemory();
        yield return new WaitForEndOfFrame();
        SceneManager.LoadScene(sceneName);
    }

    /// <summary>Forgets the transition, for tests starting a fresh world.</summary>
    internal static void Forget() => _instance = null;
}
