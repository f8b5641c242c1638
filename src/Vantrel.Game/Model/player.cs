namespace Vantrel;

/// <summary>Form numbers as play uses them everywhere: portals, the ChangePlayer event, the per-form body arrays.</summary>
// The lower-case name is the one every caller and the scene data use.
#pragma warning disable CS8981
public enum player
{
    cube = 0,
    ship = 1,
    ball = 2,
    ufo = 3,
    robot = 4,
    spider = 5,
    wave = 6,
}
#pragma warning restore CS8981
