namespace Vantrel;

/// <summary>Marks a cyan pad, which flips gravity on touch.</summary>
public class CyanPad : Behaviour
{
    public float gravity = -1f;
}
