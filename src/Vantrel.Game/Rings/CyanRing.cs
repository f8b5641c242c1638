namespace Vantrel;

/// <summary>Marks a cyan ring, which flips gravity and pushes towards the new down on a press.</summary>
public class CyanRing : Behaviour
{
    public float gravity = -1f;
}
