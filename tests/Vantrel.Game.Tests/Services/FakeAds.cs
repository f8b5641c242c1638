using System;
using System.Collections.Generic;
using Vantrel.Platform;

namespace Vantrel.Game.Tests.Services;

/// <summary>An ads SDK whose loads and opens fail when a test says so, and whose ads close when a test closes them.</summary>
internal sealed class FakeAds : IAdsSdk
{
    public readonly List<(string kind, string unit)> loads = new();
    public readonly List<FakeBanner> banners = new();
    public readonly List<FakeAd> ads = new();

    /// <summary>Load errors by kind ("banner", "interstitial", "rewarded", "appopen"); how many loads in a row fail.</summary>
    public readonly Dictionary<string, int> failLoads = new();

    /// <summary>How many shows in a row fail to open.</summary>
    public int failOpens;

    public int initializeCalls;

    public IReadOnlyList<string> testDevices = Array.Empty<string>();

    public void Initialize(Action done)
    {
        initializeCalls++;
        PlatformQueue.Post(done);
    }

    public void SetTestDeviceIds(IReadOnlyList<string> ids) => testDevices = new List<string>(ids);

    public IBannerView CreateBanner(string unitId, BannerSize size)
    {
        var b = new FakeBanner(this, unitId, size);
        banners.Add(b);
        return b;
    }

    public void LoadInterstitial(string unitId, Action<IFullScreenAd?, string?> done) => Load("interstitial", unitId, (a, e) => done(a, e));

    public void LoadRewarded(string unitId, Action<IRewardedAd?, string?> done) => Load("rewarded", unitId, (a, e) => done(a, e));

    public void LoadAppOpen(string unitId, Action<IFullScreenAd?, string?> done) => Load("appopen", unitId, (a, e) => done(a, e));

    public FakeAd? Last(string kind) => ads.FindLast(a => a.kind == kind);

    internal bool TakeFailure(string kind)
    {
        if (!failLoads.TryGetValue(kind, out int n) || n <= 0) return false;
        failLoads[kind] = n - 1;
        return true;
    }

    private void Load(string kind, string unit, Action<FakeAd?, string?> done)
    {
        loads.Add((kind, unit));
        if (TakeFailure(kind))
        {
            PlatformQueue.Post(() => done(null, "no fill"));
            return;
        }
        var ad = new FakeAd(this, kind);
        ads.Add(ad);
        PlatformQueue.Post(() => done(ad, null));
    }
}
