namespace Vantrel;

/// <summary>A teleport entry (tagged "Teleportation"); leads to every exit of the same id.</summary>
public class PortalTeleportationA : Behaviour
{
    public int id;
}
