namespace Vantrel;

/// <summary>
/// A short spell of emission after a hub request: about 0.2 s from the first request of a spell,
/// however many follow within it.
/// </summary>
/// <remarks>
/// One timer per spell rather than a wait per frame with the flag set: the same spell ends at the
/// same moment. A timer rather than a routine, so a jump makes no garbage.
/// </remarks>
public abstract class ParticalBurst : Behaviour
{
    public const float SpellSeconds = 0.2f;

    protected ParticleSystem? ps;

    // When the running spell ends, in game time; negative while none runs.
    private float spellEnds = -1f;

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
            if (spellEnds < 0f) spellEnds = Time.time + SpellSeconds;
        }
        else
        {
            ps.emissionRate = 0f;
        }
        // After the emission is set, as a wait resumed after Update would end it.
        if (spellEnds >= 0f && Time.time >= spellEnds)
        {
            Requested = false;
            spellEnds = -1f;
        }
    }

    // A spell cut short by deactivation never reaches its end; start afresh next time.
    protected override void OnDisable() => spellEnds = -1f;
}
