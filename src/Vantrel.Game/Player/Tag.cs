/*
 * Names the strings that tie scene objects to game behaviour. Form bodies such as Robot and Ship
 * compare them with the tag of what they touch, and RaycastCheck.PortalHitCollider switches on the
 * portal ones, which works because they are constants. A tag that matches no case there changes no
 * form, speed or size.
 */
namespace Vantrel;

/// <summary>The tags the avatar's bodies and probes recognise; compared as exact strings.</summary>
public static class Tag
{
    /// <summary>
    /// PlayerTransform compares against its own "WallGround" literal, so a new value here has to be
    /// repeated there.
    /// </summary>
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

    // Read by the portal probes.
    public const string CubePortal = "CubePortal";
    /// <summary>
    /// Ship, ball, UFO, spider and wave portals lock the camera at the portal's height; cube and
    /// robot portals release it.
    /// </summary>
    public const string ShipPortal = "ShipPortal";
    public const string BallPortal = "BallPortal";
    public const string UFOPortal = "UFOPortal";
    public const string RobotPortal = "RobotPortal";
    public const string SpiderPortal = "SpiderPortal";
    public const string WavePortal = "WavePortal";
    /// <summary>
    /// The five speed portals, in this order, set countSpeed 0 to 4, which PlayerRun.SpeedOf turns
    /// into a speed.
    /// </summary>
    public const string SpeedPortalOrange = "SpeedPortalOrange";
    public const string SpeedPortalBlue = "SpeedPortalBlue";
    public const string SpeedPortalGreen = "SpeedPortalGreen";
    /// <summary>
    /// The spelling is part of the value: scene objects must carry exactly this string.
    /// </summary>
    public const string SpeedPortalPrink = "SpeedPortalPrink";
    public const string SpeedPortalRed = "SpeedPortalRed";
    public const string SizePortalA = "SizePortalA";
    public const string SizePortalB = "SizePortalB";
    public const string MirrorPortalA = "MirrorPortalA";
    public const string MirrorPortalB = "MirrorPortalB";
    public const string DualPortalA = "DualPortalA";
    public const string DualPortalB = "DualPortalB";
    public const string Teleportation = "Teleportation";

    // Read by the player controller's colour probe.
    public const string Point = "Point";
}
