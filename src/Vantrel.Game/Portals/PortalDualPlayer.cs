namespace Vantrel;

/// <summary>Marks a dual portal; the portal's tag decides what it does.</summary>
public class PortalDualPlayer : Behaviour
{
}
