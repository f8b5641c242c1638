namespace Vantrel;

/// <summary>A rating button's target: the game's page in the app store.</summary>
public sealed class Rate : Behaviour
{
    public const string StoreDetailsAddress = "https://play.google.com/store/apps/details?id=";

    public void OpenAppOnGooglePlay() => Application.OpenURL(StoreDetailsAddress + Uri.EscapeDataString(Application.identifier));
}
