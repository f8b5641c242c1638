namespace Vantrel;

/// <summary>
/// On a tile map of walls or ground: tints it every frame with the backdrop colour last recorded,
/// so the course takes on the level's current theme.
/// </summary>
public class ChangeColorWallGround : Behaviour
{
    private Tilemap? tilemap;
    private float red;
    private float green;
    private float blue;

    protected override void Start() => tilemap = GetComponent<Tilemap>();

    protected override void Update()
    {
        Change record = GameManager.Instance.change;
        red = record.red;
        green = record.green;
        blue = record.blue;
        if (tilemap is not null) tilemap.color = new Color(red, green, blue, 1f);
    }
}
