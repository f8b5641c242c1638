/*
 * Checks how an orthographic camera maps world units to window pixels and back, and which camera
 * Camera.main picks. Each test creates a HeadlessHost before any object, then builds its cameras
 * with MakeCamera and compares with numbers worked out by hand. The scale is the window height
 * divided by twice the orthographic size, measured from the window centre with y pointing up. The
 * mirrored sprite is checked through a whole rendered frame.
 */
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;
using Xunit;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// Places the camera at z -10, ten units from the z = 0 plane that the tests measure on.
    /// </summary>
    private static Camera MakeCamera(float x, float y, float size, float yaw = 0f, string name = "cam")
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, -10f);
        go.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        Camera cam = go.AddComponent<Camera>();
        cam.orthographicSize = size;
        return cam;
    }

    // 1280×720 at size 5: 72 px per unit, centre (640, 360).
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 640f, 360f)]      // the camera centre is the window centre
    [InlineData(0f, 0f, 0f, 2f, 1f, 784f, 432f)]      // right and up go right and up
    [InlineData(10f, 3f, 0f, 12f, 2f, 784f, 288f)]    // relative to a moved camera
    [InlineData(0f, 0f, 180f, 2f, 1f, 496f, 432f)]    // the mirror turn: x flips about the centre, y stays
    [InlineData(0f, 0f, 60f, 2f, 1f, 712f, 432f)]     // part way: x squeezed by cos 60° = 0.5
    [InlineData(4f, 0f, 180f, 6f, -1f, 496f, 288f)]   // mirrored about a moved centre
    public void World_to_screen_maps_units_to_pixels_with_the_yaw_squeeze(
        float camX, float camY, float yaw, float wx, float wy, float sx, float sy)
    {
        var host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        Camera cam = MakeCamera(camX, camY, 5f, yaw);

        Vector3 s = cam.WorldToScreenPoint(new Vector3(wx, wy, 0f));

        Assert.Equal(sx, s.x, 2);
        Assert.Equal(sy, s.y, 2);
        // The way back must undo the yaw squeeze too: at 60° the 72 px offset is one unit on
        // screen, and dividing by 0.5 gives world x 2 again.
        Vector3 back = cam.ScreenToWorldPoint(new Vector3(s.x, s.y, 10f));
        Assert.Equal(wx, back.x, 3);
        Assert.Equal(wy, back.y, 3);
    }

    [Fact]
    public void Orthographic_size_is_half_the_visible_height_on_any_window()
    {
        var host = new HeadlessHost();
        Screen.SetSize(1920, 1080);
        Camera cam = MakeCamera(0f, 0f, 7.5f);

        // 1080 px over 15 units is 72 px per unit, so 7.5 units up is 540 px above the centre at
        // 540: the top edge.
        Assert.Equal(1080f, cam.WorldToScreenPoint(new Vector3(0f, 7.5f, 0f)).y, 2);
        Assert.Equal(0f, cam.WorldToScreenPoint(new Vector3(0f, -7.5f, 0f)).y, 2);
        Rect visible = cam.visibleWorldRect;
        Assert.Equal(-7.5f * 16f / 9f, visible.x, 3);
        Assert.Equal(15f, visible.height, 3);
        // The screen size is static and would otherwise carry over into later tests.
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
    }

    [Fact]
    public void Mirrored_camera_draws_a_sprite_with_its_corners_swapped_left_for_right()
    {
        var host = new HeadlessHost();
        Screen.SetSize(1280, 720);
        MakeCamera(0f, 0f, 5f, yaw: 180f);
        var go = new GameObject("s");
        go.transform.position = new Vector3(2f, 0f, 0f);
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite("one", 64, 64, 64f);
        var backend = new RecordingRenderBackend();
        RenderSystem.UseBackend(backend);

        host.RunFrame();

        SpriteQuad q = Assert.Single(backend.quads);
        // The sprite's left edge (world x 1.5) lands right of its right edge (world x 2.5).
        Assert.Equal(640f - 1.5f * 72f, q.x0, 2);
        Assert.Equal(640f - 2.5f * 72f, q.x1, 2);
    }

    [Fact]
    public void Main_is_the_first_tagged_enabled_camera_else_the_first_enabled_one()
    {
        var host = new HeadlessHost();
        Assert.Null(Camera.main);

        Camera a = MakeCamera(0f, 0f, 5f, name: "a");
        Camera b = MakeCamera(0f, 0f, 5f, name: "b");
        Assert.Same(a, Camera.main);

        // The tag outranks age: b now wins over the older a, and c, tagged later, does not
        // displace b.
        b.gameObject.tag = Camera.MainCameraTag;
        Camera c = MakeCamera(0f, 0f, 5f, name: "c");
        c.gameObject.tag = Camera.MainCameraTag;
        Assert.Same(b, Camera.main);

        b.enabled = false;
        Assert.Same(c, Camera.main);
        // An inactive object rules its camera out just as a disabled component does, which leaves
        // the untagged a.
        c.gameObject.SetActive(false);
        Assert.Same(a, Camera.main);
        // Destroyed at once, so the change shows without running a frame; b is disabled and c
        // inactive, so nothing is left to pick.
        Object.DestroyImmediate(a.gameObject);
        Assert.Null(Camera.main);
    }
}
