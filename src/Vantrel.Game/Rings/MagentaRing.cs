namespace Vantrel;

/// <summary>Marks a magenta ring; the avatar's bodies recognise it by tag. The copied heights are for inspection only.</summary>
public class MagentaRing : Behaviour
{
    public float ringsMagentaJumpCubeHight;
    public float ringsMagentaJumpBallHight;
    public float ringMagentaJumpRobotHight;
    public float ringMagentaJumpSpiderHight;
    public float ringMagentaJumpUFOHight;

    protected override void Start()
    {
        if (GameController.Instance is not GameController t) return;
        ringsMagentaJumpCubeHight = t.ringsMagentaJumpCubeHight;
        ringsMagentaJumpBallHight = t.ringsMagentaJumpBallHight;
        ringMagentaJumpRobotHight = t.ringMagentaJumpRobotHight;
        ringMagentaJumpSpiderHight = t.ringMagentaJumpSpiderHight;
        ringMagentaJumpUFOHight = t.ringMagentaJumpUFOHight;
    }
}
