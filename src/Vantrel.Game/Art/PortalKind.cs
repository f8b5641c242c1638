namespace Vantrel.Art;

/// <summary>What a portal does, which is what its look says.</summary>
public enum PortalKind
{
    GravityUp, GravityDown,
    Cube, Ship, Ball, Ufo, Robot, Spider, Wave,
    SpeedSlow, SpeedNormal, SpeedDouble, SpeedTriple, SpeedQuadruple,
    Mini, Normal,
    Mirror, Unmirror,
    DualEntry, DualExit,
    TeleportEntry, TeleportExit,
}
