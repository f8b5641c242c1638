/*
 * Checks in pixels that the HUD's plates lie behind the progress display and the practice label
 * where a low roof's line crosses them. Each test sets the screen size first, plays a ceiling 8
 * level for 120 frames, and projects the roof height through the main camera. It first makes sure
 * that the line really crosses the text, since the plate would otherwise prove nothing, and then
 * hands plate and contents to AssertPlated. Three sizes cover two aspect ratios.
 */
using System;
using System.Linq;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Support;
using Xunit;
using Xunit.Abstractions;
using Object = Vantrel.Engine.Core.Object;

namespace Vantrel.Game.Tests.LevelPlay;

/// <summary>The progress bar and its percentage stay readable over a low roof's glowing line.</summary>
public sealed class HudPlateTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The screen size is static, so it would carry over into later tests if it were not put back.
    /// </summary>
    public void Dispose() => Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>
    /// Single throws when the name is missing or found twice, so a renamed or duplicated HUD object
    /// fails here at once.
    /// </summary>
    private static RectTransform Named(string name) =>
        Object.FindObjectsOfType<RectTransform>().Single(r => r.gameObject.name == name);

    /// <summary>
    /// Shared edges count as inside, so contents may fill the plate exactly.
    /// </summary>
    private static bool Holds(Rect outer, Rect inner) =>
        outer.xMin <= inner.xMin && outer.xMax >= inner.xMax && outer.yMin <= inner.yMin && outer.yMax >= inner.yMax;

    /// <summary>
    /// The comparisons are strict: two plates that only touch, one ending at x 300 where the other
    /// begins, do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void The_roof_line_of_a_ceiling_8_course_passes_under_the_plate_not_through_the_bare_bar(int width, int height)
    {
        Screen.SetSize(width, height);
        using var run = new LevelRun("", RoofInTheHud);
        run.c.Run(120);
        float roof = RoofLine();

        RectTransform plate = Named("HudPlate"), bar = Named("Progress"), text = Named("ProgressText");
        Rect p = plate.pixelRect;
        // Pixel y grows upwards from the bottom, so subtracting from the height gives distances
        // from the top.
        output.WriteLine($"{width}x{height}: roof line {height - roof:0} px from the top, plate {height - p.yMax:0} to {height - p.yMin:0}");
        // Without the plate this course's roof line cuts through the lower half of the percentage.
        Assert.True(roof > text.pixelRect.yMin && roof < text.pixelRect.yMax, "the course no longer puts its roof line in the HUD's band");
        AssertPlated(plate, roof, bar, text);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void In_practice_the_label_has_a_plate_of_its_own_over_the_roof_line(int width, int height)
    {
        Screen.SetSize(width, height);
        using var run = new LevelRun("", RoofInTheHud, practice: true);
        run.c.Run(120);
        float roof = RoofLine();

        RectTransform plate = Named("PracticePlate"), label = Named("PracticeLabel");
        Assert.True(roof > label.pixelRect.yMin && roof < label.pixelRect.yMax, "the roof line no longer crosses the label");
        AssertPlated(plate, roof, label);
        Assert.True(plate.gameObject.activeInHierarchy);
        // It is part of the practice HUD, so it leaves with it.
        Assert.Same(run.play.practiceMode!.hud!.transform, plate.transform.parent);
        Assert.False(Overlap(plate.pixelRect, Named("HudPlate").pixelRect), "the two plates run into each other");
    }

    /// <summary>
    /// The ceiling height here and the 8 in RoofLine must change together, or the projected line is
    /// no longer this level's roof.
    /// </summary>
    private const string RoofInTheHud = "level 2\nlength 300\nceiling 8\ntheme 1\n";

    /// <summary>
    /// The point is taken at the camera's own x, so it stays in view however far the run has
    /// scrolled.
    /// </summary>
    private static float RoofLine()
    {
        Vantrel.Engine.Rendering.Camera cam = Vantrel.Engine.Rendering.Camera.main!;
        return cam.WorldToScreenPoint(new Vector3(cam.transform.position.x, 8f, 0f)).y;
    }

    private static void AssertPlated(RectTransform plate, float roof, params RectTransform[] contents)
    {
        Rect p = plate.pixelRect;
        Assert.InRange(roof, p.yMin, p.yMax);
        // The plate is drawn first, under what it holds, and stays a look only.
        foreach (RectTransform item in contents)
        {
            Assert.True(Holds(p, item.pixelRect), $"{item.gameObject.name} sticks out of its plate");
            // Sibling indexes can be compared only under one parent, so this check has to hold for
            // the next one to mean anything.
            Assert.Same(plate.transform.parent, item.transform.parent);
            Assert.True(plate.transform.GetSiblingIndex() < item.transform.GetSiblingIndex());
        }
        Assert.False(plate.GetComponent<Image>()!.raycastTarget);
    }
}
