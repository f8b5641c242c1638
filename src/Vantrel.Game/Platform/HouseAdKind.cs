/*
 * Tells a HouseFullScreenAd which HouseAds load method created it.
 */
namespace Vantrel.Platform;

public enum HouseAdKind
{
    Interstitial,
    AppOpen,
    Rewarded,
}
