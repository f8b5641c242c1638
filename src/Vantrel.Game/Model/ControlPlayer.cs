namespace Vantrel;

/// <summary>A probe's form field; an order of its own, so never compare it with <see cref="player"/>.</summary>
public enum ControlPlayer
{
    Ball = 0,
    Cube = 1,
    Robot = 2,
    Ship = 3,
    Spider = 4,
    UFO = 5,
    Wave = 6,
}
