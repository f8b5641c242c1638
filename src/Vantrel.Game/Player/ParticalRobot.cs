namespace Vantrel;

/// <summary>The sparks under the robot's feet, on its <c>ParticalRobot</c> requests.</summary>
public sealed class ParticalRobot : ParticalBurst
{
    private bool particalrobot;

    // Made with the avatar: the dual clone joins its events in the middle of a level.
    private readonly Action<bool> handler;

    public ParticalRobot() => handler = EventConfig_ParticalRobot;

    protected override float Rate => 200f;

    protected override bool Requested { get => particalrobot; set => particalrobot = value; }

    protected override void Start()
    {
        ps = GetComponent<ParticleSystem>();
        EventConfig.ParticalRobot += handler;
    }

    protected override void OnDestroy() => EventConfig.ParticalRobot -= handler;

    public void EventConfig_ParticalRobot(bool partical) => particalrobot = partical;
}
