namespace Vantrel.Platform;

/// <summary>A full-screen ad that hands the user a reward (type, amount) when watched.</summary>
public interface IRewardedAd : IFullScreenAd
{
    void Show(Action<string, double> onReward);
}
