namespace Vantrel;

/// <summary>A teleport exit; <see cref="jump"/> launches the avatar on leaving, down when the exit is turned over.</summary>
public class PortalTeleportationB : Behaviour
{
    public int id;
    public bool jump = true;
}
