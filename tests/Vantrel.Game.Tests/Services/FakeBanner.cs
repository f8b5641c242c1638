/*
 * Imitates a banner whose load result arrives through PlatformQueue and which records its shows
 * and destruction for tests to read.
 */
using System;
using Vantrel.Platform;

namespace Vantrel.Game.Tests.Services;

internal sealed class FakeBanner(FakeAds owner, string unitId, BannerSize size) : IBannerView
{
    public event Action? loaded;

    public event Action<string>? loadFailed;

    public string unitId { get; } = unitId;

    public BannerSize size { get; } = size;

    public int shows { get; private set; }

    public string? responseInfo { get; private set; }

    public bool isDestroyed { get; private set; }

    public void Load() => PlatformQueue.Post(() =>
    {
        // The failure is taken from the owner when the queue runs, so a test can still arrange it
        // after calling Load.
        if (owner.TakeFailure("banner"))
        {
            loadFailed?.Invoke("no fill");
            return;
        }
        responseInfo = "fake banner";
        loaded?.Invoke();
    });

    public void Show() => shows++;

    public void Destroy() => isDestroyed = true;
}
