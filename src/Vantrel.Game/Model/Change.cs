namespace Vantrel;

/// <summary>The chosen look (0 to 9) of each form and the last backdrop colour.</summary>
/// <remarks>The field order is the stored order: the ship's look comes before the cube's.</remarks>
public class Change
{
    // Not a portal record despite its name; the key is kept so existing saves still load.
    private const string SAVE_KEY = "PORTAL_SAVE_KEY";

    public float red;
    public float green;
    public float blue;

    /// <summary>Never set; kept for the stored format.</summary>
    public string name = "";

    public int inputChangeSpriteShip;
    public int inputChangeSpriteCube;
    public int inputChangeSpriteBall;
    public int inputChangeSpriteUfo;
    public int inputChangeSpriteRobot;
    public int inputChangeSpriteSpider;
    public int inputChangeSpriteWave;

    public static Change Load()
    {
        Change? stored = RecordStore.Load<Change>(SAVE_KEY);
        if (stored is null) return new Change();
        // A stored null would reach the next save as null; the format writes an unset string as "".
        stored.name ??= "";
        var fit = new StoredValues(nameof(Change));
        stored.red = fit.Fit(stored.red, 0f, 1f, 0f, nameof(red));
        stored.green = fit.Fit(stored.green, 0f, 1f, 0f, nameof(green));
        stored.blue = fit.Fit(stored.blue, 0f, 1f, 0f, nameof(blue));
        int last = Art.FormLooks.LooksPerForm - 1;
        stored.inputChangeSpriteShip = fit.Fit(stored.inputChangeSpriteShip, 0, last, nameof(inputChangeSpriteShip));
        stored.inputChangeSpriteCube = fit.Fit(stored.inputChangeSpriteCube, 0, last, nameof(inputChangeSpriteCube));
        stored.inputChangeSpriteBall = fit.Fit(stored.inputChangeSpriteBall, 0, last, nameof(inputChangeSpriteBall));
        stored.inputChangeSpriteUfo = fit.Fit(stored.inputChangeSpriteUfo, 0, last, nameof(inputChangeSpriteUfo));
        stored.inputChangeSpriteRobot = fit.Fit(stored.inputChangeSpriteRobot, 0, last, nameof(inputChangeSpriteRobot));
        stored.inputChangeSpriteSpider = fit.Fit(stored.inputChangeSpriteSpider, 0, last, nameof(inputChangeSpriteSpider));
        stored.inputChangeSpriteWave = fit.Fit(stored.inputChangeSpriteWave, 0, last, nameof(inputChangeSpriteWave));
        fit.Report();
        return stored;
    }

    public void Save() => RecordStore.Save(SAVE_KEY, this);

    /// <summary>The look of the form <paramref name="type"/> (a <see cref="TYPE_SPRITE"/> or <see cref="SPRITE_PLAYER"/> value); -1 for any other value.</summary>
    public int GetSprite(int type) => type switch
    {
        (int)TYPE_SPRITE.CUBE => inputChangeSpriteCube,
        (int)TYPE_SPRITE.SHIP => inputChangeSpriteShip,
        (int)TYPE_SPRITE.BALL => inputChangeSpriteBall,
        (int)TYPE_SPRITE.ROBOT => inputChangeSpriteRobot,
        (int)TYPE_SPRITE.SPIDER => inputChangeSpriteSpider,
        (int)TYPE_SPRITE.WAVE => inputChangeSpriteWave,
        (int)TYPE_SPRITE.UFO => inputChangeSpriteUfo,
        _ => -1,
    };

    /// <summary>Sets the look of the form <paramref name="type"/>; false, and nothing changed, for a value that names no form.</summary>
    public bool SetSprite(int type, int index)
    {
        switch (type)
        {
            case (int)TYPE_SPRITE.CUBE: inputChangeSpriteCube = index; return true;
            case (int)TYPE_SPRITE.SHIP: inputChangeSpriteShip = index; return true;
            case (int)TYPE_SPRITE.BALL: inputChangeSpriteBall = index; return true;
            case (int)TYPE_SPRITE.ROBOT: inputChangeSpriteRobot = index; return true;
            case (int)TYPE_SPRITE.SPIDER: inputChangeSpriteSpider = index; return true;
            case (int)TYPE_SPRITE.WAVE: inputChangeSpriteWave = index; return true;
            case (int)TYPE_SPRITE.UFO: inputChangeSpriteUfo = index; return true;
            default: return false;
        }
    }
}
