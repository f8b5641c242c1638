namespace Vantrel.Platform;

/// <summary>The user-consent step in front of the ads. Errors come as texts; null means none.</summary>
public interface IConsentClient
{
    void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<string?> done);

    /// <summary>Shows the consent form when an answer is still needed; <paramref name="done"/> gets a form error or null.</summary>
    void LoadAndShowConsentFormIfRequired(Action<string?> done);

    bool CanRequestAds();
}
