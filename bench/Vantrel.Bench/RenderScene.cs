using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;

namespace Vantrel.Bench;

/// <summary>A busy level frame: 2,000 sprites in view (some turned, some flipped, four layers) and a full menu's worth of UI commands.</summary>
internal static class RenderScene
{
    public const int Sprites = 2000;

    public static void Build()
    {
        var cam = new GameObject("cam");
        cam.transform.position = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>().orthographicSize = 5f;
        string[] layers = ["Background", "Default", "Foreground", "Effects"];
        Sprite[] sprites = new Sprite[8];
        for (int i = 0; i < sprites.Length; i++)
            sprites[i] = SpriteAtlas.Register("bench" + i, 1.2f, 1.2f, p => p.NeonRect(0f, 0f, 1f, 1f, Color.gray, Color.white, 0.06f, 0.1f, 0.08f));
        var rng = new System.Random(1);
        for (int i = 0; i < Sprites; i++)
        {
            var go = new GameObject("s" + i);
            go.transform.position = new Vector3((float)(rng.NextDouble() * 17 - 8.5), (float)(rng.NextDouble() * 9.5 - 4.75), 0f);
            if (i % 4 == 0) go.transform.localEulerAngles = new Vector3(0f, 0f, i % 360);
            SpriteRenderer r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprites[i % sprites.Length];
            r.color = new Color(0.3f + (i % 7) / 10f, 0.8f, 1f, 0.9f);
            r.flipX = i % 5 == 0;
            r.sortingLayerName = layers[i % layers.Length];
            r.sortingOrder = i % 13;
        }
    }

    /// <summary>What a busy screen's UI adds each frame: panels, buttons with outlines and labels, icons.</summary>
    public static void FillUi(Sprite icon)
    {
        // Stands in for the UI system, which empties the list before it refills it each frame.
        UiDrawList.Clear();
        for (int i = 0; i < 60; i++)
        {
            var rect = new Rect(40 + (i % 10) * 180, 60 + (i / 10) * 160, 160, 120);
            UiDrawList.Add(new UiDrawCommand { kind = UiDrawCommand.Kind.Rect, rect = rect, color = new Color(0.1f, 0.1f, 0.2f, 0.8f), cornerRadius = 16f });
            UiDrawList.Add(new UiDrawCommand { kind = UiDrawCommand.Kind.Rect, rect = rect, color = Color.cyan, cornerRadius = 16f, outline = 3f });
            UiDrawList.Add(new UiDrawCommand { kind = UiDrawCommand.Kind.Sprite, rect = new Rect(rect.x + 50, rect.y + 50, 60, 60), color = Color.white, sprite = icon });
            UiDrawList.Add(new UiDrawCommand
            {
                kind = UiDrawCommand.Kind.Text, rect = rect, text = Labels[i % Labels.Length], fontSize = 28f,
                alignment = TextAnchor.LowerCenter, color = Color.white, wrap = i % 3 == 0,
            });
        }
    }

    private static readonly string[] Labels = ["Level 12", "Play", "Settings", "Auto-retry on", "Best 87%", "Back to the level select"];
}
