using Vantrel.Art;
using Vantrel.Engine.UI;

namespace Vantrel.Platform;

/// <summary>
/// A house interstitial, app-open or rewarded ad: a panel with a close button. Each ad shows once;
/// only one full-screen ad is on screen at a time, a second one fails to open instead.
/// </summary>
public sealed class HouseFullScreenAd : IRewardedAd
{
    public const string RewardType = "coins";
    public const double RewardAmount = 10;

    private static HouseFullScreenAd? onScreen;

    private Canvas? view;
    private bool used;
    private bool destroyed;
    private Action<string, double>? reward;

    public HouseFullScreenAd(HouseAdKind kind, string unitId)
    {
        this.kind = kind;
        responseInfo = $"house {kind} {unitId}";
    }

    public event Action? closed;

    public event Action<string>? failedToOpen;

    public HouseAdKind kind { get; }

    public string responseInfo { get; }

    public Canvas? canvas => view.Alive() ? view : null;

    /// <summary>The full-screen house ad on screen now, if any.</summary>
    public static HouseFullScreenAd? current => onScreen is not null && onScreen.canvas is not null ? onScreen : null;

    public bool CanShowAd() => !used && !destroyed;

    public void Show() => Show(null);

    public void Show(Action<string, double>? onReward)
    {
        if (!CanShowAd())
        {
            PlatformQueue.Post(() => failedToOpen?.Invoke("ad already shown or destroyed"));
            return;
        }
        used = true;
        if (current is not null)
        {
            PlatformQueue.Post(() => failedToOpen?.Invoke("another full-screen ad is on screen"));
            return;
        }
        reward = onReward;
        onScreen = this;
        view = kind switch
        {
            HouseAdKind.Interstitial => HouseAdLooks.BuildFullScreen("HouseInterstitial", "KEEP THE RHYTHM",
                "Twenty levels, seven forms, one button.\nEvery beat is a jump waiting to happen.", NeonPalette.Magenta, "CLOSE", Close),
            HouseAdKind.AppOpen => HouseAdLooks.BuildFullScreen("HouseAppOpen", "WELCOME BACK",
                "Your best runs are saved.\nPick up where the music left off.", NeonPalette.Cyan, "CONTINUE", Close),
            _ => HouseAdLooks.BuildFullScreen("HouseRewarded", "BONUS BEAT",
                "Stay for the bonus and take a reward with you.", NeonPalette.Lime, "CLOSE", Close, "CLAIM", Claim),
        };
    }

    /// <summary>The close button: the panel goes and the closed event follows.</summary>
    public void Close()
    {
        if (canvas is null) return;
        Remove();
        closed?.Invoke();
    }

    /// <summary>The rewarded panel's claim button: the reward, then the same close as the close button.</summary>
    public void Claim()
    {
        if (canvas is null) return;
        Action<string, double>? pay = reward;
        reward = null;
        pay?.Invoke(RewardType, RewardAmount);
        Close();
    }

    public void Destroy()
    {
        destroyed = true;
        Remove();
    }

    internal static void ForgetScreen() => onScreen = null;

    private void Remove()
    {
        if (view.Alive()) Object.Destroy(view!.gameObject);
        view = null;
        if (onScreen == this) onScreen = null;
    }
}
