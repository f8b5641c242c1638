namespace Vantrel;

/// <summary>Marks a yellow pad; the avatar's bodies recognise it by tag. The copied heights are for inspection only.</summary>
public class YellowPad : Behaviour
{
    public float padsYellowJumpCubeHight;
    public float padsYellowJumpBallHight;
    public float padsYellowJumpRobotHight;
    public float pasdYellowJumpSpiderHight;
    public float padsYellowJumpUFOHight;

    protected override void Start()
    {
        if (GameController.Instance is not GameController t) return;
        padsYellowJumpCubeHight = t.padsYellowJumpCubeHight;
        padsYellowJumpBallHight = t.padsYellowJumpBallHight;
        padsYellowJumpRobotHight = t.padsYellowJumpRobotHight;
        pasdYellowJumpSpiderHight = t.pasdYellowJumpSpiderHight;
        padsYellowJumpUFOHight = t.padsYellowJumpUFOHight;
    }
}
