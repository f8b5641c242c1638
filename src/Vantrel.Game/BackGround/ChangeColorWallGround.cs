namespace Vantrel;

/// <summary>
/// On a tile map of walls or ground: tints it with the backdrop colour last recorded, so the course
/// takes on the level's current theme. The map reads the record whenever it is drawn or asked for
/// its colour, so a long course costs nothing per frame for the pieces out of view.
/// </summary>
public class ChangeColorWallGround : Behaviour
{
    private Tilemap? tilemap;

    protected override void Start()
    {
        tilemap = GetComponent<Tilemap>();
        if (tilemap is not null) tilemap.tint = RecordedColour.instance;
    }

    // The record can be swapped for a fresh one (a new session), so it is looked up at every read.
    private sealed class RecordedColour : TintSource
    {
        public static readonly RecordedColour instance = new();

        public override Color color
        {
            get
            {
                Change record = GameManager.Instance.change;
                return new Color(record.red, record.green, record.blue, 1f);
            }
        }
    }
}
