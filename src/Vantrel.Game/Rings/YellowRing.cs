namespace Vantrel;

/// <summary>Marks a yellow ring; the avatar's bodies recognise it by tag. The copied heights are for inspection only.</summary>
public class YellowRing : Behaviour
{
    public float ringsYellowJumpCubeHight;
    public float ringsYellowJumpBallHight;
    public float ringYellowJumpRobotHight;
    public float ringYellowJumpSpiderHight;
    public float ringYellowJumpUFOHight;

    protected override void Start()
    {
        if (GameController.Instance is not GameController t) return;
        ringsYellowJumpCubeHight = t.ringsYellowJumpCubeHight;
        ringsYellowJumpBallHight = t.ringsYellowJumpBallHight;
        ringYellowJumpRobotHight = t.ringYellowJumpRobotHight;
        ringYellowJumpSpiderHight = t.ringYellowJumpSpiderHight;
        ringYellowJumpUFOHight = t.ringYellowJumpUFOHight;
    }
}
