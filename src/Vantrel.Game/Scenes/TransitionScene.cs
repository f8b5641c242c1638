using Popups;
using Vantrel.Art;
using Vantrel.Engine.UI;
using Utilities;

namespace Vantrel.Scenes;

/// <summary>The dark screen shown for the two frames a retry spends between the old level and the new one.</summary>
public static class TransitionScene
{
    public const string Name = SceneTransittion.TransScene;

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        Camera cam = camera.AddComponent<Camera>();
        cam.backgroundColor = NeonPalette.Night;

        Canvas canvas = UiFactory.CreateCanvas("Transition UI");
        Image spinner = UiFactory.CreateImage(canvas.transform, "Spinner", UiAnchors.Center, Vector2.zero, new Vector2(64f, 64f),
            NeonPalette.BodyOf(NeonPalette.Cyan));
        spinner.outlineWidth = 4f;
        spinner.outlineColor = NeonPalette.Cyan;
        spinner.gameObject.AddComponent<RotatorUI>();
    }
}
