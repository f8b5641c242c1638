/*
 * Declares the callback shape for receiving a banner type key.
 */
namespace Vantrel;

public delegate void BannerTypeCallback(string bannerTypeKey);
