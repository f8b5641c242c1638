namespace Vantrel.Platform;

/// <summary>
/// The one place that says which outside services the game talks to: our local stand-ins unless a
/// host (or a test) puts others in before the service managers start.
/// </summary>
public static class ServicePlatform
{
    private static IAdsSdk? adsSdk;
    private static IConsentClient? consentClient;
    private static IRemoteConfigClient? remote;
    private static IAnalyticsClient? analyticsClient;

    public static IAdsSdk ads
    {
        get => adsSdk ??= new HouseAds();
        set => adsSdk = value;
    }

    public static IConsentClient consent
    {
        get => consentClient ??= new LocalConsent();
        set => consentClient = value;
    }

    public static IRemoteConfigClient remoteConfig
    {
        get => remote ??= new LocalRemoteConfig();
        set => remote = value;
    }

    public static IAnalyticsClient analytics
    {
        get => analyticsClient ??= new LocalAnalytics();
        set => analyticsClient = value;
    }

    internal static void Reset()
    {
        adsSdk = null;
        consentClient = null;
        remote = null;
        analyticsClient = null;
        PlatformQueue.Clear();
        HouseFullScreenAd.ForgetScreen();
    }
}
