namespace Vantrel;

/// <summary>Marks a gravity portal that flips gravity; the portal's tag decides what it does.</summary>
public class PortalGravityUp : Behaviour
{
}
