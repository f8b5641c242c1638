/*
 * Draws a static comparison board with one cell per entry in BackdropLooks.Sceneries, in two
 * columns filled left to right and then downwards. Build works out the grid size first, centres it
 * on the origin, fills each cell with tiles, floor, edge line and name, and finally sizes the
 * camera to the grid's height. A new scenery in that list gets its cell without changes here.
 */
using Vantrel.Art;

namespace Vantrel.Scenes;

/// <summary>
/// Every backdrop scenery, its three tiles side by side on a floor, under a level's veiled sky:
/// for judging them against each other at a glance (and in a screenshot).
/// </summary>
public static class SceneryBoardScene
{
    public const string Name = "SceneryBoard";

    /// <summary>
    /// RowHeight is the distance from one floor to the next; Gap separates the columns only.
    /// </summary>
    private const float RowHeight = 7.4f, Gap = 2f;

    public static void Build()
    {
        CourseSprites.Register();
        const int columns = 2;
        float rowWidth = BackdropLooks.SkylineVariants * BackdropLooks.SkylineWidth;
        // Integer division rounded up, so an odd last scenery still gets a row: 5 sceneries give
        // (5 + 1) / 2 = 3 rows.
        int rows = (BackdropLooks.Sceneries.Length + columns - 1) / columns;
        // Half the full width and height, so the grid is centred on the origin. Three rows give a
        // top of 11.1.
        float left = -(columns * rowWidth + (columns - 1) * Gap) * 0.5f, top = rows * RowHeight * 0.5f;
        for (int k = 0; k < BackdropLooks.Sceneries.Length; k++)
        {
            string scenery = BackdropLooks.Sceneries[k];
            // Registers this scenery's sprites before SkylineName is used to look them up below.
            BackdropLooks.RegisterAll(scenery);
            float x = left + k % columns * (rowWidth + Gap), floor = top - (k / columns + 1) * RowHeight + 0.6f;

            var row = new GameObject(scenery);
            row.transform.position = new Vector3(x, floor, 0f);
            Tilemap tiles = row.AddComponent<Tilemap>();
            // One cell is exactly one skyline tile, so neighbouring variants join without a gap.
            tiles.cellSize = new Vector2(BackdropLooks.SkylineWidth, BackdropLooks.SkylineHeight);
            for (int v = 0; v < BackdropLooks.SkylineVariants; v++) tiles.SetTile(v, 0, SpriteAtlas.Get(BackdropLooks.SkylineName(scenery, v)));

            var ground = new GameObject("Floor");
            // The slab is 0.6 high and centred 0.3 below the floor line, so its top meets the
            // tiles' base and its underside ends on the row's lower boundary.
            ground.transform.position = new Vector3(x + rowWidth * 0.5f, floor - 0.3f, 0f);
            ground.transform.localScale = new Vector3(rowWidth, 0.6f, 1f);
            ground.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(CourseLooks.Surface);
            var edge = new GameObject("Edge");
            edge.transform.position = new Vector3(x + rowWidth * 0.5f, floor, 0f);
            edge.transform.localScale = new Vector3(rowWidth, 1f, 1f);
            edge.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(CourseLooks.SurfaceTop);

            var label = new GameObject("Label");
            label.transform.position = new Vector3(x + 0.6f, floor - 0.3f, 0f);
            TextRenderer t = label.AddComponent<TextRenderer>();
            t.text = scenery;
            t.fontSize = 0.45f;
            t.color = NeonPalette.Ice.WithAlpha(0.8f);
            t.sortingLayerName = "Foreground";
        }

        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        Camera camera = cam.AddComponent<Camera>();
        // The rows span -top to top, so this half height shows them all with a margin of 0.6 above
        // and below.
        camera.orthographicSize = top + 0.6f;
        // The sky of a level in its first theme: the colour through the veil.
        camera.backgroundColor = Color.Lerp(BackdropLooks.SkyBottom, BackdropLooks.ThemeStops[0], 1f - BackdropLooks.SkyVeil);
        cam.transform.position = new Vector3(0f, 0f, -10f);
    }
}
