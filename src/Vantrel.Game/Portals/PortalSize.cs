namespace Vantrel;

/// <summary>Marks a size portal; the portal's tag decides what it does.</summary>
public class PortalSize : Behaviour
{
}
