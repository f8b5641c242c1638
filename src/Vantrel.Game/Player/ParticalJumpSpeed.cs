namespace Vantrel;

/// <summary>The puff of jumps, pads and portals, on the avatar's <c>ParticalSpeed</c> requests.</summary>
public sealed class ParticalJumpSpeed : ParticalBurst
{
    private bool particalspeed;

    // Made with the avatar: the dual clone joins its events in the middle of a level.
    private readonly Action<bool> handler;

    public ParticalJumpSpeed() => handler = EventConfig_ParticalSpeed;

    protected override float Rate => 30f;

    protected override bool Requested { get => particalspeed; set => particalspeed = value; }

    protected override void Start()
    {
        ps = GetComponent<ParticleSystem>();
        EventConfig.ParticalSpeed += handler;
    }

    protected override void OnDestroy() => EventConfig.ParticalSpeed -= handler;

    public void EventConfig_ParticalSpeed(bool particalspeed) => this.particalspeed = particalspeed;
}
