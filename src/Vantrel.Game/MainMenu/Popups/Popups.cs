namespace Popups;

/// <summary>
/// Holds the shared message popup across scene loads. The newest holder wins: a scene that brings
/// its own replaces the one carried over.
/// </summary>
public sealed class Popups : Behaviour
{
    public static Popups? instance;

    /// <summary>Scene-set.</summary>
    public MessagePopup? message;

    protected override void Awake()
    {
        if (instance is not null && instance != this) Destroy(instance.gameObject);
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    /// <summary>Forgets the holder, for tests starting a fresh world.</summary>
    internal static void Forget() => instance = null;
}
