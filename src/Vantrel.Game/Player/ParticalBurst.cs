namespace Vantrel;

/// <summary>
/// A short spell of emission after a hub request: about 0.2 s from the first request of a spell,
/// however many follow within it.
/// </summary>
/// <remarks>
/// One wait per spell rather than one per frame with the flag set: the same spell ends at the same
/// moment, without a new routine every frame.
/// </remarks>
public abstract class ParticalBurst : Behaviour
{
    public const float SpellSeconds = 0.2f;

    protected ParticleSystem? ps;

    private Coroutine? spell;
    private readonly WaitForSeconds spellWait = new(SpellSeconds);

    /// <summary>Particles per second during a spell.</summary>
    protected abstract float Rate { get; }

    /// <summary>The request flag the hub handler sets.</summary>
    protected abstract bool Requested { get; set; }

    protected override void Update()
    {
        if (ps is null) return;
        if (Requested)
        {
            ps.emissionRate = Rate;
            spell ??= StartCoroutine(Spell());
        }
        else
        {
            ps.emissionRate = 0f;
        }
    }

    // A routine stopped by deactivation never reaches its end; start afresh next time.
    protected override void OnDisable() => spell = null;

    private IEnumerator Spell()
    {
        yield return spellWait;
        Requested = false;
        spell = null;
    }
}
