namespace Vantrel.Engine.Input;

/// <summary>A step of menu focus: up, down, left or right on the screen.</summary>
public enum MoveDirection
{
    Up,
    Down,
    Left,
    Right,
}
