/*
 * Builds a fixed display scene in code: a camera, four copies of the block sprite along the x
 * axis, three UI panels and an open message popup. Build makes the objects in their starting
 * poses, and the nested BoardTweens component animates three of the sprites from its Start. The
 * fourth sprite and the panels carry their own motion components instead.
 */
using Popups;
using Utilities;
using Vantrel.Art;
using Vantrel.Engine.UI;

namespace Vantrel.Scenes;

/// <summary>
/// The popup and the small widgets caught mid-motion, for judging them at a glance: the message
/// popup open, panels sliding in, a sprite fading, a block growing and one rising.
/// </summary>
public static class WidgetBoardScene
{
    public const string Name = "WidgetBoard";

    public static void Build()
    {
        // Registers the sprites before the atlas is asked for the block below.
        NeonSprites.RegisterAll();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        Camera cam = camera.AddComponent<Camera>();
        cam.backgroundColor = NeonPalette.Night;
        cam.orthographicSize = 5f;

        Sprite block = SpriteAtlas.Get(NeonSprites.Block);
        SpriteRenderer fading = Sprite("Fading", block, -6f, NeonPalette.Cyan);
        SpriteRenderer growing = Sprite("Growing", block, -2f, NeonPalette.Lime);
        // Overrides the helper's scale of 2, so the tween has a range to grow through: 0.2 to 2.
        growing.transform.localScale = new Vector3(0.2f, 0.2f, 1f);
        SpriteRenderer rising = Sprite("Rising", block, 2f, NeonPalette.Amber);
        // Drops the block to y = -3; the tween in BoardTweens takes it to 3.
        rising.transform.localPosition = new Vector3(2f, -3f, 0f);
        SpriteRenderer steady = Sprite("Steady", block, 6f, NeonPalette.Magenta);
        steady.gameObject.AddComponent<RotatorUI>();

        Canvas canvas = UiFactory.CreateCanvas("Widget UI");
        // Start positions work out as (-420, 300), (-680, 170) and (-940, 40).
        for (int i = 0; i < 3; i++)
        {
            // Each panel starts further out, so they arrive one after another.
            Image slide = UiFactory.CreatePanel(canvas.transform, "Slide" + i, UiAnchors.Left, new Vector2(-420f - i * 260f, 300f - i * 130f),
                new Vector2(400f, 100f), NeonPalette.BodyOf(NeonPalette.Cyan));
            // With the pivot on the left edge, the first 400-wide panel spans x = -420 to -20.
            slide.rectTransform.pivot = new Vector2(0f, 0.5f);
            slide.outlineWidth = 3f;
            slide.outlineColor = NeonPalette.Cyan;
            UiFactory.CreateText(slide.transform, "Label", "Slide-in " + (i + 1), 40, UiAnchors.Stretch, Vector2.zero, Vector2.zero).color = NeonPalette.Ice;
            slide.gameObject.AddComponent<movingUI>();
        }

        // Start reads these three fields, so they are filled here, before it runs.
        var tweens = new GameObject("Tweens").AddComponent<BoardTweens>();
        tweens.fading = fading;
        tweens.growing = growing.transform;
        tweens.rising = rising.transform;

        PopupTemplates.MessagePopupHolder().message!.Show("Loading ...");
    }

    /// <summary>
    /// Places a block at height 0 and scale 2; callers wanting another starting pose change it
    /// afterwards.
    /// </summary>
    private static SpriteRenderer Sprite(string name, Sprite sprite, float x, Color color)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, 0f, 0f);
        go.transform.localScale = new Vector3(2f, 2f, 1f);
        SpriteRenderer sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.color = color;
        return sr;
    }

    /// <summary>Starts the board's world tweens once the scene is up.</summary>
    private sealed class BoardTweens : Behaviour
    {
        public SpriteRenderer? fading;
        public Transform? growing;
        public Transform? rising;

        protected override void Start()
        {
            ObjectAnimator animator = ObjectAnimator.instance;
            animator.SetAlpha(fading, 0f, 1.6f);
            animator.SetScale(growing, new Vector3(2f, 2f, 1f), 1.2f);
            animator.SetMoveLocalY(rising, 3f, 1.2f);
        }
    }
}
