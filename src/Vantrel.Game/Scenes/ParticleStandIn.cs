namespace Vantrel.Scenes;

/// <summary>
/// Stands in for the avatar's particle controllers until they exist: a burst on each jump, pad
/// and portal, and the robot's own burst on its jumps.
/// </summary>
public sealed class ParticleStandIn : Behaviour
{
    public const int SpeedBurstCount = 10;
    public const int RobotBurstCount = 8;

    public ParticleSystem? speedBurst;
    public ParticleSystem? robotBurst;

    // Cached so subscribing never allocates a delegate after start-up.
    private Action<bool>? onSpeed;
    private Action<bool>? onRobot;

    protected override void OnEnable()
    {
        onSpeed ??= OnSpeed;
        onRobot ??= OnRobot;
        EventConfig.ParticalSpeed += onSpeed;
        EventConfig.ParticalRobot += onRobot;
    }

    protected override void OnDisable()
    {
        EventConfig.ParticalSpeed -= onSpeed;
        EventConfig.ParticalRobot -= onRobot;
    }

    private void OnSpeed(bool play)
    {
        if (play && speedBurst is not null && speedBurst.IsAlive) speedBurst.Emit(SpeedBurstCount);
    }

    private void OnRobot(bool play)
    {
        if (play && robotBurst is not null && robotBurst.IsAlive) robotBurst.Emit(RobotBurstCount);
    }
}
