namespace Vantrel;

/// <summary>Marks the exit of dual mode; the portal's tag decides what it does.</summary>
public class DualPortalB : Behaviour
{
}
