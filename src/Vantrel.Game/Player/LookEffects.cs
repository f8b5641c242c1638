using Vantrel.Art;

namespace Vantrel;

/// <summary>
/// Puts the colours of the look chosen for a form on the avatar's effects, so a magenta ship does
/// not trail the house lime. On a form body: its own effects (exhaust, streaks) and those it shares
/// with the other forms (the trail and the bursts) are coloured whenever it becomes the active form.
/// On the death burst: its pieces, as it appears.
/// </summary>
public sealed class LookEffects : Behaviour
{
    /// <summary>The form whose look is read (the same values as <see cref="ChangeSprite.changeSprite"/>).</summary>
    public SPRITE_PLAYER changeSprite;

    /// <summary>
    /// For a burst spawned at a death: the form is the registered avatar's as the burst appears,
    /// so the pieces are the colours of what broke apart.
    /// </summary>
    public bool ofRegisteredAvatar;

    public readonly List<ParticleSystem> primaryParticles = new();
    public readonly List<ParticleSystem> secondaryParticles = new();
    public readonly List<TrailRenderer> primaryRibbons = new();

    private bool read;
    private Color primary, secondary;

    /// <summary>The look's colours; read when the body first appears, like its sprite.</summary>
    public (Color primary, Color secondary) colours
    {
        get
        {
            if (!read)
            {
                if (ofRegisteredAvatar && GameManager.Instance.player is Player avatar && avatar.Alive())
                    changeSprite = (SPRITE_PLAYER)AvatarLooks.TypeOfForm(avatar.controlPlayer);
                int look = GameManager.Instance.change.GetSprite((int)changeSprite);
                // A look the avatar cannot wear shows the house look, as its sprite does.
                (primary, secondary) = AvatarLooks.ColoursOf(look is >= 0 and < FormLooks.LooksPerForm ? look : 0);
                read = true;
            }
            return (primary, secondary);
        }
    }

    protected override void OnEnable()
    {
        (Color p, Color s) = colours;
        foreach (ParticleSystem ps in primaryParticles) ps.startColor = p.WithAlpha(ps.startColor.a);
        foreach (ParticleSystem ps in secondaryParticles) ps.startColor = s.WithAlpha(ps.startColor.a);
        foreach (TrailRenderer ribbon in primaryRibbons)
        {
            ribbon.startColor = p.WithAlpha(ribbon.startColor.a);
            ribbon.endColor = p.WithAlpha(ribbon.endColor.a);
        }
    }
}
