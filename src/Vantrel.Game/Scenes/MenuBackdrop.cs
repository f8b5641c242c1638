/*
 * Places nine tinted squares and a floor bar as world-space sprites on the Background sorting
 * layer; they are set once and nothing here moves them.
 */
using Vantrel.Art;

namespace Vantrel.Scenes;

/// <summary>Slow turned squares and a glowing floor line behind a menu, so the screens share the courses' look.</summary>
public static class MenuBackdrop
{
    public static void Build(Color tint)
    {
        // Registration comes before the atlas lookups, which ask for these sprites by name.
        NeonSprites.RegisterAll();
        Sprite block = SpriteAtlas.Get(NeonSprites.Block);
        for (int i = 0; i < 9; i++)
        {
            // Across the nine, x runs from -12 to 12.8 while y cycles through -1.2, 1 and 3.2.
            float x = -12f + i * 3.1f, y = -1.2f + (i % 3) * 2.2f;
            var go = new GameObject("Backdrop" + i);
            go.transform.position = new Vector3(x, y, 0f);
            go.transform.localEulerAngles = new Vector3(0f, 0f, 45f + i * 11f);
            // Size cycles every four squares (1.6, 2.4, 3.2, 4) but height every three, so no
            // pairing of the two repeats.
            float s = 1.6f + (i % 4) * 0.8f;
            go.transform.localScale = new Vector3(s, s, 1f);
            SpriteRenderer r = go.AddComponent<SpriteRenderer>();
            r.sprite = block;
            r.color = tint.WithAlpha(0.07f + 0.04f * (i % 3));
            r.sortingLayerName = "Background";
        }
        Sprite bar = SpriteAtlas.Get(NeonSprites.Bar);
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -4.3f, 0f);
        floor.transform.localScale = new Vector3(6f, 1f, 1f);
        SpriteRenderer f = floor.AddComponent<SpriteRenderer>();
        f.sprite = bar;
        f.color = tint.WithAlpha(0.5f);
        f.sortingLayerName = "Background";
    }
}
