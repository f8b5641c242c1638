namespace Vantrel;

/// <summary>The green pointer's look.</summary>
public class PointerGreen : Behaviour
{
}
