namespace Vantrel.Platform;

/// <summary>An interstitial or app-open ad that covers the screen until the user closes it.</summary>
public interface IFullScreenAd
{
    event Action? closed;

    event Action<string>? failedToOpen;

    string responseInfo { get; }

    bool CanShowAd();

    void Show();

    void Destroy();
}
