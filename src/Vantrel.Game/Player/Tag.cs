namespace Vantrel;

/// <summary>The tags the avatar's bodies and probes recognise; compared as exact strings.</summary>
public static class Tag
{
    public const string WallGround = "WallGround";
    public const string Trap = "Trap";
    public const string PadYellow = "PadYellow";
    public const string MagentaPad = "MagentaPad";
    public const string RedPad = "RedPad";
    public const string CyanPad = "CyanPad";
    public const string RingsYellow = "RingsYellow";
    public const string MagentaRing = "MagentaRing";
    public const string RedRing = "RedRing";
    public const string GreenRing = "GreenRing";
    public const string BlackRing = "BlackRing";
    public const string CyanRing = "CyanRing";
    public const string GravityPortalUp = "GravityPortalUp";
    public const string GravityPortalDown = "GravityPortalDown";
    public const string GreenPointer = "GreenPointer";
    public const string MagentaPointer = "MagentaPointer";
    public const string Player = "Player";
    public const string Point = "Point";
}
