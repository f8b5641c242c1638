namespace Vantrel.Scenes;

/// <summary>
/// A short hand-made level to play the level flow with: blocks, hazards, pads, rings and a few
/// portals over about a minute. VANTREL_SCREEN=pause|gameover|win|newbest opens that screen at once, for screenshots.
/// </summary>
public static class PlayTestScene
{
    public const string Name = "PlayTest";
    public const float Top = 7f;
    public const float End = 560f;

    public static void Build()
    {
        var course = new CourseBuilder();
        course.Ground(-20, End + 80f).Ceiling(-20, End + 80f, Top);
        for (int lap = 0; lap < 4; lap++)
        {
            float x = 24f + lap * 130f;
            course.Block(x, 0f).Block(x + 8f, 0f, 2f, 1f).Trap(x + 18f).Trap(x + 34f, Top, hanging: true)
                .Pad(x + 26f, PadColour.Yellow).Ring(x + 44f, 1.2f, RingColour.Yellow)
                .ColorTrigger(x - 6f, 1 + lap * 3, 0f, Top);
            if (lap % 2 == 0) course.FormPortal(x + 56f, 1, 0f, Top).FormPortal(x + 90f, 0, 0f, Top);
            else course.GravityPortal(x + 56f, up: true, 0f, Top).GravityPortal(x + 80f, up: false, 0f, Top);
            course.Star(x + 100f, 1.5f).Pad(x + 112f, PadColour.Magenta);
        }
        GamePlay play = LevelPlayScene.Build(course, Level.level_1, End, Top);
        string? screen = Environment.GetEnvironmentVariable("VANTREL_SCREEN");
        if (screen is "pause" or "gameover" or "win" or "newbest") play.gameObject.AddComponent<ScreenOpener>().screen = screen;
    }
}
