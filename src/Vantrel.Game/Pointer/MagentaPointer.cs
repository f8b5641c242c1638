namespace Vantrel;

/// <summary>Marks a magenta pointer: holds the avatar still for a second, then flips gravity.</summary>
public class MagentaPointer : Behaviour
{
    /// <summary>The hold itself always lasts one second; this is the level data's note of it.</summary>
    public int seconds = 1;
}
