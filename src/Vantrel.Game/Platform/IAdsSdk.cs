namespace Vantrel.Platform;

/// <summary>
/// The mobile ads SDK as the game uses it. Load callbacks get the ad or an error text, never both;
/// all callbacks and events come on the main thread.
/// </summary>
public interface IAdsSdk
{
    void Initialize(Action done);

    void SetTestDeviceIds(IReadOnlyList<string> ids);

    IBannerView CreateBanner(string unitId, BannerSize size);

    void LoadInterstitial(string unitId, Action<IFullScreenAd?, string?> done);

    void LoadRewarded(string unitId, Action<IRewardedAd?, string?> done);

    void LoadAppOpen(string unitId, Action<IFullScreenAd?, string?> done);
}
