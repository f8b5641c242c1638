namespace Vantrel;

/// <summary>Marks its position is where both avatar holders go on entering dual mode; the portal's tag decides what it does.</summary>
public class DualPortalA : Behaviour
{
}
