/*
 * Callback signature without arguments or result, so handlers learn nothing more.
 */
namespace Vantrel;

public delegate void InterstitialCloseCallback();
