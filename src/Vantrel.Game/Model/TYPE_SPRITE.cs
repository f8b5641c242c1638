namespace Vantrel;

/// <summary>The form an avatar-select button changes the look of; also the form value that addresses a look in <see cref="Change"/>.</summary>
public enum TYPE_SPRITE
{
    CUBE = 0,
    SHIP = 1,
    BALL = 2,
    ROBOT = 3,
    SPIDER = 4,
    WAVE = 5,
    UFO = 6,
}
