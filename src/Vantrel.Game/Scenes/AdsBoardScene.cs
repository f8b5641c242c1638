using Vantrel.Platform;

namespace Vantrel.Scenes;

/// <summary>
/// The house ads over a course, for judging their look: the banner along the bottom and an
/// interstitial panel on top (<c>VANTREL_AD=appopen|rewarded|consent|none</c> picks another panel).
/// </summary>
public static class AdsBoardScene
{
    public const string Name = "AdsBoard";

    public static void Build()
    {
        var course = new CourseBuilder();
        course.Ground(-14, 14).Block(-6f, 0f).Block(-4.5f, 0f, 2f, 1f).Trap(-1f).Trap(0f).Block(3f, 0f).Block(3f, 1f);
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        Camera camera = cam.AddComponent<Camera>();
        camera.orthographicSize = 5.4f;
        cam.transform.position = new Vector3(0f, 3.5f, -10f);
        CourseBackdrop.Build(camera, -14f, 14f, 0f);
        new GameObject("AdsBoard").AddComponent<AdsBoardDirector>();
    }
}
