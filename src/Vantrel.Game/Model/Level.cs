namespace Vantrel;

/// <summary>A level by its 0-based index: <c>level_1</c> is the first level.</summary>
public enum Level
{
    level_1 = 0,
    level_2 = 1,
    level_3 = 2,
    level_4 = 3,
    level_5 = 4,
    level_6 = 5,
    level_7 = 6,
    level_8 = 7,
    level_9 = 8,
    level_10 = 9,
    level_11 = 10,
    level_12 = 11,
    level_13 = 12,
    level_14 = 13,
    level_15 = 14,
    level_16 = 15,
    level_17 = 16,
    level_18 = 17,
    level_19 = 18,
    level_20 = 19,
}
