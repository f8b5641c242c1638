namespace Vantrel;

/// <summary>Marks a gravity portal that sets gravity back to normal; the portal's tag decides what it does.</summary>
public class PortalGravityDown : Behaviour
{
}
