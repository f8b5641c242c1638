namespace Vantrel;

/// <summary>Marks a red ring; the avatar's bodies recognise it by tag. The copied heights are for inspection only.</summary>
public class RedRing : Behaviour
{
    public float ringsRedJumpCubeHight;
    public float ringsRedJumpBallHight;
    public float ringRedJumpRobotHight;
    public float ringRedJumpSpiderHight;
    public float ringRedJumpUFOHight;

    protected override void Start()
    {
        if (GameController.Instance is not GameController t) return;
        ringsRedJumpCubeHight = t.ringsRedJumpCubeHight;
        ringsRedJumpBallHight = t.ringsRedJumpBallHight;
        ringRedJumpRobotHight = t.ringRedJumpRobotHight;
        ringRedJumpSpiderHight = t.ringRedJumpSpiderHight;
        ringRedJumpUFOHight = t.ringRedJumpUFOHight;
    }
}
