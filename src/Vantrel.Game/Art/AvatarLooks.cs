namespace Vantrel.Art;

/// <summary>Looks 1 to 9 of every form: nine neon colour pairs, none repeating the house look 0.</summary>
public static class AvatarLooks
{
    private static readonly (string primary, string secondary)[] pairs =
    [
        ("#27E8FF", "#FF3BD4"),
        ("#FF3BD4", "#FFC23B"),
        ("#FFC23B", "#27E8FF"),
        ("#FF3B5C", "#E8FBFF"),
        ("#8B5CFF", "#B6FF3B"),
        ("#3BFFB0", "#8B5CFF"),
        ("#FF8A3B", "#3B8BFF"),
        ("#E8FBFF", "#FF3B5C"),
        ("#3B8BFF", "#FFC23B"),
    ];

    /// <summary>The two colours of look <paramref name="look"/> (0 is the house look).</summary>
    public static (Color primary, Color secondary) ColoursOf(int look) =>
        look == 0 ? (FormLooks.DefaultPrimary, FormLooks.DefaultSecondary) : (Color.FromHex(pairs[look - 1].primary), Color.FromHex(pairs[look - 1].secondary));

    /// <summary>
    /// Registers all seventy looks; registering again keeps the first colours. <paramref name="onDemand"/>
    /// looks are painted only when asked for or first drawn (a level shows one look per form).
    /// </summary>
    public static void RegisterAll(bool onDemand = false)
    {
        for (int form = 0; form < FormLooks.FormCount; form++)
            for (int look = 0; look < FormLooks.LooksPerForm; look++)
            {
                (Color p, Color s) = ColoursOf(look);
                FormLooks.Register(form, look, p, s, onDemand);
            }
    }

    /// <summary>The form number (cube, ship, ball, UFO, robot, spider, wave) of a look-record form value.</summary>
    public static int FormOf(TYPE_SPRITE type) => type switch
    {
        TYPE_SPRITE.CUBE => 0,
        TYPE_SPRITE.SHIP => 1,
        TYPE_SPRITE.BALL => 2,
        TYPE_SPRITE.UFO => 3,
        TYPE_SPRITE.ROBOT => 4,
        TYPE_SPRITE.SPIDER => 5,
        _ => 6,
    };

    /// <summary>The look-record form value of a form number (cube, ship, ball, UFO, robot, spider, wave).</summary>
    public static TYPE_SPRITE TypeOfForm(int form) => form switch
    {
        0 => TYPE_SPRITE.CUBE,
        1 => TYPE_SPRITE.SHIP,
        2 => TYPE_SPRITE.BALL,
        3 => TYPE_SPRITE.UFO,
        4 => TYPE_SPRITE.ROBOT,
        5 => TYPE_SPRITE.SPIDER,
        _ => TYPE_SPRITE.WAVE,
    };

    /// <summary>The look-record form value of a tab.</summary>
    public static TYPE_SPRITE TypeOf(SPRITE tab) => tab switch
    {
        SPRITE.CUBE => TYPE_SPRITE.CUBE,
        SPRITE.SHIP => TYPE_SPRITE.SHIP,
        SPRITE.BALL => TYPE_SPRITE.BALL,
        SPRITE.UFO => TYPE_SPRITE.UFO,
        SPRITE.SPIDER => TYPE_SPRITE.SPIDER,
        SPRITE.ROBOT => TYPE_SPRITE.ROBOT,
        _ => TYPE_SPRITE.WAVE,
    };
}
