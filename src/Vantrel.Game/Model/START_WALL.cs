namespace Vantrel;

/// <summary>Which of the six ways in a wall comes into place.</summary>
public enum START_WALL
{
    START_WALL_1 = 0,
    START_WALL_2 = 1,
    START_WALL_3 = 2,
    START_WALL_4 = 3,
    START_WALL_5 = 4,
    START_WALL_6 = 5,
}
