namespace Vantrel.Platform;

/// <summary>A banner at the bottom of the screen. Events come on the main thread.</summary>
public interface IBannerView
{
    event Action? loaded;

    event Action<string>? loadFailed;

    /// <summary>Null until an ad has loaded into this banner.</summary>
    string? responseInfo { get; }

    bool isDestroyed { get; }

    void Load();

    void Show();

    void Destroy();
}
