namespace Vantrel;

/// <summary>Marks a mirror portal; the portal's tag decides what it does.</summary>
public class PortalMirror : Behaviour
{
}
