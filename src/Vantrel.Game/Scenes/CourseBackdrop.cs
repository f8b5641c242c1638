using Vantrel.Art;

namespace Vantrel.Scenes;

/// <summary>
/// Puts the backdrop behind a course: the sky gradient rides on the camera, the skyline is laid
/// along the course without parallax, so it scrolls with the blocks and shows the speed.
/// </summary>
public static class CourseBackdrop
{
    public const string Layer = "Background";

    // The sky covers the view with room to spare, whatever the window's shape.
    private const float SkyWidth = 60f;
    private const float SkyHeight = 16f;

    // Deeper than the lowest the camera ever looks in the tallest (portrait) window.
    private const float BedrockDepth = 60f;

    private static void Rock(string name, float fromX, float toX, float centreY)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3((fromX + toX) * 0.5f, centreY, 0f);
        go.transform.localScale = new Vector3(toX - fromX, BedrockDepth, 1f);
        SpriteRenderer rock = go.AddComponent<SpriteRenderer>();
        rock.sprite = SpriteAtlas.Get(CourseLooks.Surface);
        // Tucked under the surface band it continues, so no seam shows where the two meet.
        rock.sortingOrder = -1;
    }

    /// <summary>
    /// Lets the course take on colour themes: the camera blends through the theme stops at colour
    /// triggers, and the grid of every wall and ground piece built so far follows it. The camera
    /// starts in stop <paramref name="opening"/>, the colour a reset comes back to.
    /// </summary>
    public static ChangeColorBackGround Theme(Camera camera, int opening = 0)
    {
        camera.backgroundColor = BackdropLooks.ThemeStops[opening];
        ChangeColorBackGround blend = camera.gameObject.AddComponent<ChangeColorBackGround>();
        blend.color = (Color[])BackdropLooks.ThemeStops.Clone();
        blend.speedduration = new float[blend.color.Length];
        Array.Fill(blend.speedduration, BackdropLooks.ThemeBlendRate);
        TintWalls();
        return blend;
    }

    /// <summary>Makes the grid of every wall and ground piece, and the scenery, built so far follow the recorded backdrop colour.</summary>
    public static void TintWalls()
    {
        foreach (Tilemap map in Object.FindObjectsOfType<Tilemap>())
            if (map.gameObject.name == CourseBuilder.DecorationName && map.GetComponent<ChangeColorWallGround>() is null)
                map.gameObject.AddComponent<ChangeColorWallGround>();
        foreach (GameObject piece in GameObject.FindGameObjectsWithTag(Tag.WallGround))
            for (int i = 0; i < piece.transform.childCount; i++)
            {
                Transform child = piece.transform.GetChild(i);
                if (child.name == "Look" && child.GetComponent<Tilemap>() is not null && child.GetComponent<ChangeColorWallGround>() is null)
                    child.gameObject.AddComponent<ChangeColorWallGround>();
            }
    }

    /// <param name="ceilingY">The underside of a ceiling that runs the whole course, if there is one: the rock goes on above it too.</param>
    /// <param name="scenery">Which of <see cref="BackdropLooks.Sceneries"/> lines the course.</param>
    public static void Build(Camera camera, float fromX, float toX, float floorY, float? ceilingY = null, string scenery = BackdropLooks.DefaultScenery)
    {
        BackdropLooks.RegisterAll(scenery);
        CourseSprites.Register();
        camera.backgroundColor = BackdropLooks.SkyBottom;

        var sky = new GameObject("Sky");
        sky.transform.SetParent(camera.transform, worldPositionStays: false);
        Sprite skySprite = SpriteAtlas.Get(BackdropLooks.Sky);
        sky.transform.localScale = new Vector3(SkyWidth / skySprite.size.x, SkyHeight / skySprite.size.y, 1f);
        SpriteRenderer sr = sky.AddComponent<SpriteRenderer>();
        sr.sprite = skySprite;
        sr.sortingLayerName = Layer;
        sr.sortingOrder = -100;
        sky.AddComponent<VantrelCamera.FillView>().view = camera;

        // The ground goes on down out of sight, so a tall window shows earth under the floor, not sky;
        // likewise the rock over a ceiling that closes the whole course.
        Rock("Bedrock", fromX, toX, floorY - 1f - BedrockDepth * 0.5f);
        if (ceilingY is float top) Rock("Roof", fromX, toX, top + 1f + BedrockDepth * 0.5f);

        var skyline = new GameObject("Skyline");
        skyline.transform.position = new Vector3(fromX, floorY, 0f);
        Tilemap tiles = skyline.AddComponent<Tilemap>();
        tiles.cellSize = new Vector2(BackdropLooks.SkylineWidth, BackdropLooks.SkylineHeight);
        tiles.sortingLayerName = Layer;
        tiles.sortingOrder = -50;
        int count = (int)MathF.Ceiling((toX - fromX) / BackdropLooks.SkylineWidth);
        for (int i = 0; i < count; i++)
            tiles.SetTile(i, 0, SpriteAtlas.Get(BackdropLooks.SkylineName(scenery, BackdropLooks.VariantAt(i))));
    }
}
