namespace Vantrel.Platform;

/// <summary>
/// Our own ads, drawn by the game instead of served from a network: every load succeeds (at the
/// next frame, as an SDK's would) and every ad advertises the game itself.
/// </summary>
public sealed class HouseAds : IAdsSdk
{
    private readonly List<string> testDevices = new();

    public bool initialized { get; private set; }

    public IReadOnlyList<string> testDeviceIds => testDevices;

    public void Initialize(Action done)
    {
        PlatformQueue.Post(() =>
        {
            initialized = true;
            done();
        });
    }

    public void SetTestDeviceIds(IReadOnlyList<string> ids)
    {
        testDevices.Clear();
        testDevices.AddRange(ids);
    }

    public IBannerView CreateBanner(string unitId, BannerSize size) => new HouseBanner(unitId, size);

    public void LoadInterstitial(string unitId, Action<IFullScreenAd?, string?> done) =>
        PlatformQueue.Post(() => done(new HouseFullScreenAd(HouseAdKind.Interstitial, unitId), null));

    public void LoadRewarded(string unitId, Action<IRewardedAd?, string?> done) =>
        PlatformQueue.Post(() => done(new HouseFullScreenAd(HouseAdKind.Rewarded, unitId), null));

    public void LoadAppOpen(string unitId, Action<IFullScreenAd?, string?> done) =>
        PlatformQueue.Post(() => done(new HouseFullScreenAd(HouseAdKind.AppOpen, unitId), null));
}
