/*
 * Checks the two screen-fitting components against known window shapes. Each test sets the static
 * Screen size, lets Fitted build a camera in a headless host and run one frame, then reads the
 * camera's size or field of view. The reference is a half height of 5 at 16:9, divided by the
 * zoom.
 */
using System;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using VantrelCamera;
using Xunit;

namespace Vantrel.Game.Tests.Camera;

/// <summary>Screen fitting keeps the world's visible width on every screen shape.</summary>
public sealed class ScreenFittingTests : IDisposable
{
    /// <summary>
    /// The screen size is shared static state, so it is put back for tests that run later.
    /// </summary>
    public void Dispose() => Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);

    private static (HeadlessHost host, Engine.Rendering.Camera cam) Fitted(Action<GameObject> add, bool orthographic = true)
    {
        var host = new HeadlessHost();
        var go = new GameObject("Main Camera");
        Engine.Rendering.Camera cam = go.AddComponent<Engine.Rendering.Camera>();
        cam.orthographic = orthographic;
        // The callback adds and configures the fitting component before the first frame, so the
        // first fit already uses the test's zoom.
        add(go);
        host.RunFrame();
        return (host, cam);
    }

    // Up to 16:9 the width stays; wider windows keep the reference height and see further ahead.
    [Theory]
    [InlineData(1024, 768, 6.6667f, 8.8889f)]    // 4:3
    [InlineData(1920, 1080, 5f, 8.8889f)]        // 16:9
    [InlineData(2560, 1080, 5f, 11.8519f)]       // 21:9
    [InlineData(1600, 500, 5f, 16f)]             // a letterbox window
    [InlineData(1080, 1920, 15.8025f, 8.8889f)]  // portrait
    public void Every_screen_shape_shows_the_reference_width_and_at_least_the_reference_height(int width, int height, float halfHeight,
        float halfWidth)
    {
        Screen.SetSize(width, height);
        var (_, cam) = Fitted(go => go.AddComponent<CamAspectRatioControlV2>());
        // At 4:3 the half width of 8.8889 is kept and the half height grows to 8.8889 / (4/3) =
        // 6.6667. At 21:9 the height stays 5 and the half width becomes 5 × 2560/1080 = 11.8519.
        Assert.Equal(halfHeight, cam.orthographicSize, 3);
        Assert.Equal(halfWidth, cam.halfWidth, 3);
    }

    [Fact]
    public void The_fit_follows_the_window_when_it_changes_shape()
    {
        Screen.SetSize(1920, 1080);
        var (host, cam) = Fitted(go => go.AddComponent<CamAspectRatioControl>());
        // The component is left at its default zoom, which the expected values put at 0.7: 5 / 0.7
        // is about 7.14, and 4:3 raises it by 4/3 to about 9.52.
        Assert.Equal(5f / 0.7f, cam.orthographicSize, 3);
        Screen.SetSize(1024, 768);
        host.RunFrame();
        Assert.Equal(5f / 0.7f * 4f / 3f, cam.orthographicSize, 3);
        Assert.Equal(5f / 0.7f * 16f / 9f, cam.halfWidth, 3);
    }

    [Theory]
    [InlineData(1920, 1080, 1f, 60f)]
    [InlineData(1024, 768, 1f, 80f)]
    [InlineData(1920, 1080, 2f, 30f)]
    public void A_perspective_camera_gets_a_field_of_view_instead(int width, int height, float zoom, float fov)
    {
        Screen.SetSize(width, height);
        var (_, cam) = Fitted(go => go.AddComponent<CamAspectRatioControlV2>().zoomFactor = zoom, orthographic: false);
        // The angle itself is scaled: 60 × 4/3 = 80 at 4:3 and 60 / 2 = 30 at zoom 2. The
        // orthographic size is left at 5.
        Assert.Equal(fov, cam.fieldOfView, 3);
        Assert.Equal(5f, cam.orthographicSize);
    }

    [Theory]
    [InlineData(3f, 2f, 2.5f)]
    [InlineData(0.1f, 0.5f, 10f)]
    [InlineData(1.25f, 1.25f, 4f)]
    public void Set_zoom_clamps_and_refits_at_once(float asked, float kept, float halfHeight)
    {
        Screen.SetSize(1920, 1080);
        CamAspectRatioControl? first = null;
        CamAspectRatioControlV2? second = null;
        var (_, a) = Fitted(go => first = go.AddComponent<CamAspectRatioControl>());
        var (_, b) = Fitted(go => second = go.AddComponent<CamAspectRatioControlV2>());
        // No frame runs after these calls, so the new size must come from SetZoom itself. Zoom is
        // held between 0.5 and 2: asking for 3 keeps 2 and gives 5 / 2 = 2.5.
        first!.SetZoom(asked);
        second!.SetZoom(asked);
        Assert.Equal(kept, first.zoomCameraFactor);
        Assert.Equal(kept, second.zoomFactor);
        Assert.Equal(halfHeight, a.orthographicSize, 3);
        Assert.Equal(halfHeight, b.orthographicSize, 3);
    }

    [Fact]
    public void A_zero_zoom_from_the_scene_leaves_the_camera_as_it_was()
    {
        Screen.SetSize(1920, 1080);
        // Setting the field directly bypasses the clamp in SetZoom. Dividing by this zero would
        // give an infinite size, so the fit has to be skipped.
        var (_, cam) = Fitted(go => go.AddComponent<CamAspectRatioControlV2>().zoomFactor = 0f);
        Assert.Equal(5f, cam.orthographicSize);
        Assert.True(float.IsFinite(cam.halfWidth));
    }
}
