namespace Vantrel.Art;

/// <summary>
/// Particle pictures, painted white so each emitter's colour tints them. A particle is drawn at its
/// size whatever the sprite's, so each fills its square with the glow inside.
/// </summary>
public static class FxLooks
{
    /// <summary>A small square with a soft halo: the trail.</summary>
    public const string Square = "Fx.Square";

    /// <summary>A round, soft-edged puff: exhaust and landing dust.</summary>
    public const string Puff = "Fx.Puff";

    /// <summary>A bright point with a long halo: sparks.</summary>
    public const string Spark = "Fx.Spark";

    public static void RegisterAll()
    {
        SpriteAtlas.Register(Square, 0.5f, 0.5f, p =>
        {
            p.GlowRect(0f, 0f, 0.24f, 0.24f, 0.13f, Color.white.WithAlpha(0.55f), 0.03f);
            p.FillRect(0f, 0f, 0.24f, 0.24f, Color.white, 0.03f);
        });
        SpriteAtlas.Register(Puff, 0.5f, 0.5f, p =>
        {
            p.GlowCircle(0f, 0f, 0.1f, 0.15f, Color.white.WithAlpha(0.5f));
            p.FillCircleGradient(0f, 0f, 0.12f, Color.white, Color.white.WithAlpha(0.55f));
        });
        SpriteAtlas.Register(Spark, 0.5f, 0.5f, p =>
        {
            p.GlowCircle(0f, 0f, 0.04f, 0.2f, Color.white.WithAlpha(0.8f));
            p.FillCircle(0f, 0f, 0.05f, Color.white);
        });
    }
}
