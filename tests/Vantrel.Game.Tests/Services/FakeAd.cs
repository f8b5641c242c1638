/*
 * Stands in for a full-screen or rewarded ad whose reward and close happen only when a test calls
 * Earn or Close. Events go through PlatformQueue, so they arrive when the queue runs and not
 * inside the call.
 */
using System;
using Vantrel.Platform;

namespace Vantrel.Game.Tests.Services;

internal sealed class FakeAd(FakeAds owner, string kind) : IRewardedAd
{
    private Action<string, double>? reward;

    public event Action? closed;

    public event Action<string>? failedToOpen;

    public string kind { get; } = kind;

    public string responseInfo => "fake " + kind;

    public bool shown { get; private set; }

    public bool destroyed { get; private set; }

    public bool CanShowAd() => !shown && !destroyed;

    public void Show() => Show(null!);

    public void Show(Action<string, double> onReward)
    {
        // The flag is set even if opening then fails, so a failed ad cannot be shown again.
        shown = true;
        reward = onReward;
        if (owner.failOpens > 0)
        {
            owner.failOpens--;
            PlatformQueue.Post(() => failedToOpen?.Invoke("cannot open"));
        }
    }

    public void Earn(string type, double amount) => reward?.Invoke(type, amount);

    public void Close() => PlatformQueue.Post(() => closed?.Invoke());

    public void Destroy() => destroyed = true;
}
