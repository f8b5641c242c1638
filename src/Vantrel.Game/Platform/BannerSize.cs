/*
 * Picks the banner strip's width: fixed 1100, or full width less 16.
 */
namespace Vantrel.Platform;

public enum BannerSize
{
    Standard,
    Smart,
}
