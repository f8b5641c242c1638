namespace Vantrel;

/// <summary>The form an in-level look component dresses; same numbers as <see cref="TYPE_SPRITE"/>.</summary>
public enum SPRITE_PLAYER
{
    CUBE = 0,
    SHIP = 1,
    BALL = 2,
    ROBOT = 3,
    SPIDER = 4,
    WAVE = 5,
    UFO = 6,
}
