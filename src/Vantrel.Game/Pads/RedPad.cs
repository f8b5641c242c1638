namespace Vantrel;

/// <summary>Marks a red pad; the avatar's bodies recognise it by tag. The copied heights are for inspection only.</summary>
public class RedPad : Behaviour
{
    public float padsRedJumpCubeHight;
    public float padsRedJumpBallHight;
    public float padsRedJumpRobotHight;
    public float pasdRedJumpSpiderHight;
    public float padsRedJumpUFOHight;

    protected override void Start()
    {
        if (GameController.Instance is not GameController t) return;
        padsRedJumpCubeHight = t.padsRedJumpCubeHight;
        padsRedJumpBallHight = t.padsRedJumpBallHight;
        padsRedJumpRobotHight = t.padsRedJumpRobotHight;
        pasdRedJumpSpiderHight = t.pasdRedJumpSpiderHight;
        padsRedJumpUFOHight = t.padsRedJumpUFOHight;
    }
}
