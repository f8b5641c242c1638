namespace Vantrel;

/// <summary>The form an avatar-select preview shows; an order of its own.</summary>
public enum SPRITE
{
    CUBE = 0,
    SHIP = 1,
    BALL = 2,
    UFO = 3,
    SPIDER = 4,
    ROBOT = 5,
    WAVE = 6,
}
