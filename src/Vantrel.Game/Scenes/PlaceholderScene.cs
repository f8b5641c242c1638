/*
 * Builds a self-running title screen in code: a backdrop, a tiled floor with obstacles, a cube
 * that hops on the spot, and the title text. Build makes everything once, fetching sprites from
 * the atlas after registering them, and Place covers the plain sprite objects. After that Hop
 * moves the cube each frame and the particle trail follows as its child. Nothing here reads input
 * or leaves the scene.
 */
using System;
using Vantrel.Art;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Vector3 = Vantrel.Engine.Core.Vector3;

namespace Vantrel.Scenes;

/// <summary>The first screen until the menus exist: the title over a short neon course with a hopping cube.</summary>
public static class PlaceholderScene
{
    /// <summary>
    /// Matches the upper edge of tile row -3 with one-unit cells. One-unit pieces rest on it with
    /// their centres at GroundTop + 0.5, which is -1.5.
    /// </summary>
    private const float GroundTop = -2f;

    public static void Build()
    {
        // Must come before the SpriteAtlas.Get calls below, which look these sprites up by name.
        NeonSprites.RegisterAll();
        Sprite block = SpriteAtlas.Get(NeonSprites.Block);

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        // Centred on y = 1 with a half height of 5, the view runs from -4 to 6, so its lower edge
        // meets the bottom of tile row -4.
        camera.transform.position = new Vector3(0f, 1f, -10f);
        Camera cam = camera.AddComponent<Camera>();
        cam.backgroundColor = NeonPalette.Night;
        cam.orthographicSize = 5f;

        for (int i = 0; i < 7; i++)
        {
            // Big turned squares far behind the course give the backdrop some depth.
            float x = -14f + i * 4.6f, y = 2.6f + (i % 3) * 1.7f - 1.5f;
            SpriteRenderer deco = Place("Backdrop" + i, block, x, y, NeonPalette.Cyan.WithAlpha(0.10f + 0.04f * (i % 2)), "Background", 0);
            deco.transform.localEulerAngles = new Vector3(0f, 0f, 45f + i * 7f);
            deco.transform.localScale = new Vector3(2.2f + (i % 3), 2.2f + (i % 3), 1f);
        }

        var ground = new GameObject("Ground");
        Tilemap tiles = ground.AddComponent<Tilemap>();
        tiles.color = NeonPalette.Cyan;
        for (int x = -14; x < 14; x++)
        {
            tiles.SetTile(x, -3, block);
            tiles.SetTile(x, -4, block);
        }
        tiles.sortingOrder = 0;

        // Counts up so that no two pieces share a sorting order. The seven blocks take 1 to 7 and
        // the spikes 8 and 9, all above the tiles at 0.
        int order = 1;
        // Each pair is a column's left edge and its height in blocks: (3, 2) puts blocks at x =
        // 3.5 with centres at y = -1.5 and -0.5. The first three columns form a staircase.
        foreach ((int x, int height) in new[] { (2, 1), (3, 2), (4, 3), (7, 1) })
            for (int y = 0; y < height; y++)
                Place("Block", block, x + 0.5f, GroundTop + 0.5f + y, NeonPalette.Magenta, "Default", order++);
        Sprite spike = SpriteAtlas.Get(NeonSprites.Spike);
        Place("Spike", spike, -1.5f, GroundTop + 0.5f, NeonPalette.Hazard, "Default", order++);
        Place("Spike", spike, -0.5f, GroundTop + 0.5f, NeonPalette.Hazard, "Default", order++);

        var cube = new GameObject("Cube");
        // Set before Hop's Start runs, because Hop takes this height as its landing level.
        cube.transform.position = new Vector3(-5f, GroundTop + 0.5f, 0f);
        SpriteRenderer cubeSprite = cube.AddComponent<SpriteRenderer>();
        cubeSprite.sprite = SpriteAtlas.Get(NeonSprites.Cube);
        cubeSprite.color = NeonPalette.Lime;
        cubeSprite.sortingLayerName = "Foreground";
        cube.AddComponent<Hop>();

        var trail = new GameObject("Trail");
        trail.transform.SetParent(cube.transform, false);
        // A local offset near the lower left corner, so the emitter swings round with the cube as
        // it turns.
        trail.transform.localPosition = new Vector3(-0.45f, -0.4f, 0f);
        ParticleSystem ps = trail.AddComponent<ParticleSystem>();
        ps.sprite = SpriteAtlas.Get(NeonSprites.Particle);
        // In world space, particles already emitted stay where they were instead of hopping and
        // turning with the cube.
        ps.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emissionRate = 45f;
        ps.startLifetime = new ParticleRange(0.4f, 0.8f);
        ps.startSpeed = new ParticleRange(0.6f, 1.8f);
        ps.direction = 160f;
        ps.spreadAngle = 40f;
        ps.startSize = new ParticleRange(0.35f, 0.6f);
        ps.sizeOverLifetime = new(1f, 0.2f);
        ps.startColor = NeonPalette.Lime;
        ps.colorOverLifetimeEnd = Color.white.WithAlpha(0f);
        ps.gravityModifier = 0.1f;
        ps.sortingLayerName = "Foreground";
        // Draws the trail behind the cube, which shares the layer and keeps the default order.
        ps.sortingOrder = -1;

        var title = new GameObject("Title");
        title.transform.position = new Vector3(0f, 3.1f, 0f);
        TextRenderer glow = title.AddComponent<TextRenderer>();
        glow.text = "Vantrel";
        glow.fontSize = 2.1f;
        glow.color = NeonPalette.Magenta.WithAlpha(0.55f);
        glow.sortingLayerName = "Foreground";
        // A second copy, shifted by 0.05 up and left and sorted one higher, leaves the magenta
        // copy showing as a glow. Both need the same text and font size to line up.
        var face = new GameObject("TitleFace");
        face.transform.position = new Vector3(-0.05f, 3.15f, 0f);
        TextRenderer text = face.AddComponent<TextRenderer>();
        text.text = "Vantrel";
        text.fontSize = 2.1f;
        text.color = NeonPalette.Ice;
        text.sortingLayerName = "Foreground";
        text.sortingOrder = 1;

        Place("Underline", SpriteAtlas.Get(NeonSprites.Bar), 0f, 1.85f, NeonPalette.Cyan, "Foreground", 0);

        var tagline = new GameObject("Tagline");
        tagline.transform.position = new Vector3(0f, 1.2f, 0f);
        TextRenderer line = tagline.AddComponent<TextRenderer>();
        line.text = "ONE BUTTON \u00B7 SEVEN FORMS \u00B7 TWENTY LEVELS";
        line.fontSize = 0.42f;
        line.color = NeonPalette.Cyan;
        line.sortingLayerName = "Foreground";
    }

    /// <summary>
    /// Returns the renderer so that a caller can go on to turn or scale the object, as the backdrop
    /// loop does.
    /// </summary>
    private static SpriteRenderer Place(string name, Sprite sprite, float x, float y, Color color, string layer, int order)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0f);
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.color = color;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    /// <summary>Jumps the cube in place to a steady beat, a half turn per jump, like the cube form does.</summary>
    private sealed class Hop : Behaviour
    {
        private const float Period = 0.9f;
        private const float Height = 1.6f;
        private float baseY;

        protected override void Start() => baseY = transform.position.y;

        protected override void Update()
        {
            // Evaluated left to right: the remainder first, then the division, giving a phase from
            // 0 up to but not including 1. At 1.35 seconds that is 0.45 / 0.9 = 0.5.
            float t = Time.time % Period / Period;
            // The parabola 4t(1 - t) is 0 at take-off and landing and 1 at t = 0.5, so from a base
            // of -1.5 the cube peaks at 0.1.
            float y = baseY + Height * 4f * t * (1f - t);
            transform.position = new Vector3(transform.position.x, y, 0f);
            // The angle follows the same phase: -90 degrees at the peak, close to -180 at landing,
            // then back to 0 for the next jump.
            transform.localEulerAngles = new Vector3(0f, 0f, -180f * t);
        }
    }
}
