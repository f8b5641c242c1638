namespace Vantrel.Art;

/// <summary>
/// The avatar's looks: each form's look painted from a primary and a secondary colour, so the
/// avatar select can offer ten per form by colour alone. Look 0 of a form is the sprite
/// "Form.{Name}" (the robot and spider add ".Run1" to ".Run3" and ".Jump" frames); look k is
/// "Form.{Name}.{k}". A look index registered once keeps its first colours.
/// </summary>
public static class FormLooks
{
    public const int FormCount = 7;
    public const int LooksPerForm = 10;

    /// <summary>Form names in form-number order (cube, ship, ball, UFO, robot, spider, wave).</summary>
    public static readonly string[] FormNames = ["Cube", "Ship", "Ball", "UFO", "Robot", "Spider", "Wave"];

    public const int Robot = 4;
    public const int Spider = 5;

    /// <summary>The house avatar: lime body, cyan detail.</summary>
    public static readonly Color DefaultPrimary = Color.FromHex("#A6FF3B");
    public static readonly Color DefaultSecondary = NeonPalette.Cyan;

    /// <summary>Frame index of the jump (airborne) pose in <see cref="FrameName"/>.</summary>
    public const int JumpFrame = -1;

    /// <summary>Run frames of the animated forms (the robot and the spider).</summary>
    public const int RunFrameCount = 4;

    public static bool IsAnimated(int form) => form is Robot or Spider;

    /// <summary>The sprite of a look (for the animated forms, its first run frame).</summary>
    public static string SpriteName(int form, int look)
    {
        CheckForm(form);
        if ((uint)look >= LooksPerForm) throw new ArgumentOutOfRangeException(nameof(look), $"look {look} is not 0 to {LooksPerForm - 1}");
        return look == 0 ? "Form." + FormNames[form] : $"Form.{FormNames[form]}.{look}";
    }

    /// <summary>A frame of an animated look: 0 to 3 run frames, <see cref="JumpFrame"/> the airborne pose.</summary>
    public static string FrameName(int form, int look, int frame)
    {
        string name = SpriteName(form, look);
        return frame switch
        {
            JumpFrame => name + ".Jump",
            0 => name,
            > 0 and < RunFrameCount => name + ".Run" + frame,
            _ => throw new ArgumentOutOfRangeException(nameof(frame)),
        };
    }

    /// <summary>
    /// Registers look <paramref name="look"/> of <paramref name="form"/> (every frame of it) and returns its main
    /// sprite; an <paramref name="onDemand"/> look is painted only when asked for or first drawn.
    /// </summary>
    public static Sprite Register(int form, int look, Color primary, Color secondary, bool onDemand = false)
    {
        string name = SpriteName(form, look);
        switch (form)
        {
            case 0: return SpriteAtlas.Register(name, CubeLook.Size, CubeLook.Size, p => CubeLook.Paint(p, primary, secondary), onDemand);
            case 1: return SpriteAtlas.Register(name, ShipLook.Width, ShipLook.Height, p => ShipLook.Paint(p, primary, secondary), onDemand);
            case 2: return SpriteAtlas.Register(name, BallLook.Size, BallLook.Size, p => BallLook.Paint(p, primary, secondary), onDemand);
            case 3: return SpriteAtlas.Register(name, UfoLook.Width, UfoLook.Height, p => UfoLook.Paint(p, primary, secondary), onDemand);
            case 6: return SpriteAtlas.Register(name, WaveLook.Size, WaveLook.Size, p => WaveLook.Paint(p, primary, secondary), onDemand);
        }
        Sprite first = null!;
        for (int f = JumpFrame; f < RunFrameCount; f++)
        {
            int frame = f;
            Sprite s = form == Robot
                ? SpriteAtlas.Register(FrameName(form, look, f), RobotLook.Size, RobotLook.Size, p => RobotLook.Paint(p, primary, secondary, frame), onDemand)
                : SpriteAtlas.Register(FrameName(form, look, f), SpiderLook.Width, SpiderLook.Height, p => SpiderLook.Paint(p, primary, secondary, frame), onDemand);
            if (f == 0) first = s;
        }
        return first;
    }

    /// <summary>Registers look 0 of every form in the house colours.</summary>
    public static void RegisterDefaults()
    {
        for (int form = 0; form < FormCount; form++) Register(form, 0, DefaultPrimary, DefaultSecondary);
    }

    /// <summary>Asks for look <paramref name="look"/> of <paramref name="form"/> (every frame of it) to be painted.</summary>
    public static void Want(int form, int look)
    {
        if (!IsAnimated(form))
        {
            SpriteAtlas.Want(SpriteAtlas.Get(SpriteName(form, look)));
            return;
        }
        for (int f = JumpFrame; f < RunFrameCount; f++) SpriteAtlas.Want(SpriteAtlas.Get(FrameName(form, look, f)));
    }

    /// <summary>The run frames of a registered animated look, in playing order.</summary>
    public static Sprite[] RunFrames(int form, int look)
    {
        if (!IsAnimated(form)) throw new ArgumentException($"{FormNames[form]} has no run frames", nameof(form));
        var frames = new Sprite[RunFrameCount];
        for (int i = 0; i < frames.Length; i++) frames[i] = SpriteAtlas.Get(FrameName(form, look, i));
        return frames;
    }

    /// <summary>The airborne pose of a registered animated look.</summary>
    public static Sprite AirFrame(int form, int look)
    {
        if (!IsAnimated(form)) throw new ArgumentException($"{FormNames[form]} has no airborne pose", nameof(form));
        return SpriteAtlas.Get(FrameName(form, look, JumpFrame));
    }

    private static void CheckForm(int form)
    {
        if ((uint)form >= FormCount) throw new ArgumentOutOfRangeException(nameof(form), $"form {form} is not 0 to {FormCount - 1}");
    }
}
