namespace Vantrel;

/// <summary>Marks a green ring, which flips gravity on a press.</summary>
public class GreenRing : Behaviour
{
}
