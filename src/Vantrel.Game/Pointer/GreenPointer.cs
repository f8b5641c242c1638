namespace Vantrel;

/// <summary>Marks a green pointer: holds the avatar still for a second.</summary>
public class GreenPointer : Behaviour
{
    /// <summary>The hold itself always lasts one second; this is the level data's note of it.</summary>
    public int seconds = 1;
}
