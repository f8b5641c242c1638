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
    public void Dispose() => Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);

    private static RectTransform Named(string name) =>
        Object.FindObjectsOfType<RectTransform>().Single(r => r.gameObject.name == name);

    private static bool Holds(Rect outer, Rect inner) =>
        outer.xMin <= inner.xMin && outer.xMax >= inner.xMax && outer.yMin <= inner.yMin && outer.yMax >= inner.yMax;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void The_roof_line_of_a_ceiling_8_course_passes_under_the_plate_not_through_the_bare_bar(int width, int height)
    {
        Screen.SetSize(width, height);
        using var run = new LevelRun("", "level 2\nlength 300\nceiling 8\ntheme 1\n");
        run.c.Run(120);
        Vantrel.Engine.Rendering.Camera cam = Vantrel.Engine.Rendering.Camera.main!;
        float roof = cam.WorldToScreenPoint(new Vector3(cam.transform.position.x, 8f, 0f)).y;

        RectTransform plate = Named("HudPlate"), bar = Named("Progress"), text = Named("ProgressText");
        Rect p = plate.pixelRect;
        output.WriteLine($"{width}x{height}: roof line {height - roof:0} px from the top, plate {height - p.yMax:0} to {height - p.yMin:0}");
        // Without the plate this course's roof line cuts through the lower half of the percentage.
        Assert.True(roof > text.pixelRect.yMin && roof < text.pixelRect.yMax, "the course no longer puts its roof line in the HUD's band");
        Assert.InRange(roof, p.yMin, p.yMax);
        Assert.True(Holds(p, bar.pixelRect), "the bar sticks out of its plate");
        Assert.True(Holds(p, text.pixelRect), "the percentage sticks out of its plate");
        // The plate is drawn first, under the bar and the text, and stays a look only.
        Transform hud = plate.transform.parent!;
        Assert.Same(hud, bar.transform.parent);
        Assert.True(plate.transform.GetSiblingIndex() < bar.transform.GetSiblingIndex());
        Assert.True(plate.transform.GetSiblingIndex() < text.transform.GetSiblingIndex());
        Assert.False(plate.GetComponent<Image>()!.raycastTarget);
    }
}
