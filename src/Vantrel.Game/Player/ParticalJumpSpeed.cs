namespace Vantrel;

/// <summary>The puff of jumps, pads and portals, on the avatar's <c>ParticalSpeed</c> requests.</summary>
public sealed class ParticalJumpSpeed : ParticalBurst
{
    private bool particalspeed;
    private Action<bool>? handler;

    protected override float Rate => 30f;

    protected override bool Requested { get => particalspeed; set => particalspeed = value; }

    protected override void Start()
    {
        ps = GetComponent<ParticleSystem>();
        handler ??= EventConfig_ParticalSpeed;
        EventConfig.ParticalSpeed += handler;
    }

    protected override void OnDestroy() => EventConfig.ParticalSpeed -= handler;

    public void EventConfig_ParticalSpeed(bool particalspeed) => this.particalspeed = particalspeed;
}
