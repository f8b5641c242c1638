namespace Vantrel;

/// <summary>The sparks under the robot's feet, on its <c>ParticalRobot</c> requests.</summary>
public sealed class ParticalRobot : ParticalBurst
{
    private bool particalrobot;
    private Action<bool>? handler;

    protected override float Rate => 200f;

    protected override bool Requested { get => particalrobot; set => particalrobot = value; }

    protected override void Start()
    {
        ps = GetComponent<ParticleSystem>();
        handler ??= EventConfig_ParticalRobot;
        EventConfig.ParticalRobot += handler;
    }

    protected override void OnDestroy() => EventConfig.ParticalRobot -= handler;

    public void EventConfig_ParticalRobot(bool partical) => particalrobot = partical;
}
