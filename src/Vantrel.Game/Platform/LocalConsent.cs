using Vantrel.Art;
using Vantrel.Engine.UI;

namespace Vantrel.Platform;

/// <summary>
/// The consent step: asks once with a dialog and keeps the answer in the preferences store, so
/// later runs go straight on. Declining means no ads at all.
/// </summary>
public sealed class LocalConsent : IConsentClient
{
    public const string AnswerKey = "ADS_CONSENT";
    public const string Granted = "granted";
    public const string Denied = "denied";

    private Canvas? dialog;
    private Action<string?>? waiting;

    public Canvas? canvas => dialog.Alive() ? dialog : null;

    public string answer => PlayerPrefs.GetString(AnswerKey, "");

    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<string?> done) => PlatformQueue.Post(() => done(null));

    public void LoadAndShowConsentFormIfRequired(Action<string?> done)
    {
        if (answer is Granted or Denied || waiting is not null)
        {
            // A second request while the dialog is up would otherwise leave the first caller waiting forever.
            PlatformQueue.Post(() => done(waiting is not null ? "consent form already on screen" : null));
            return;
        }
        waiting = done;
        dialog = HouseAdLooks.BuildFullScreen("ConsentDialog", "A QUICK WORD",
            "Vantrel shows its own ads between runs.\nThey collect nothing about you. Allow them?",
            NeonPalette.Amber, "NO THANKS", () => Answer(false), "ALLOW", () => Answer(true), HouseAdLooks.ConsentOrder, isAd: false);
    }

    public bool CanRequestAds() => answer == Granted;

    /// <summary>The dialog's buttons: store the answer, close the dialog, release the caller.</summary>
    public void Answer(bool allow)
    {
        if (waiting is null) return;
        PlayerPrefs.SetString(AnswerKey, allow ? Granted : Denied);
        PlayerPrefs.Save();
        if (dialog.Alive()) Object.Destroy(dialog!.gameObject);
        dialog = null;
        Action<string?> done = waiting;
        waiting = null;
        done(null);
    }
}
