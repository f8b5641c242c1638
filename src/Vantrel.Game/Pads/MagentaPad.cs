namespace Vantrel;

/// <summary>Marks a magenta pad; the avatar's bodies recognise it by tag. The copied heights are for inspection only.</summary>
public class MagentaPad : Behaviour
{
    public float padsMagentaJumpCubeHight;
    public float padsMagentaJumpBallHight;
    public float padsMagentaJumpRobotHight;
    public float pasdMagentaJumpSpiderHight;
    public float pasdMagentaJumpUFOHight;

    protected override void Start()
    {
        if (GameController.Instance is not GameController t) return;
        padsMagentaJumpCubeHight = t.padsMagentaJumpCubeHight;
        padsMagentaJumpBallHight = t.padsMagentaJumpBallHight;
        padsMagentaJumpRobotHight = t.padsMagentaJumpRobotHight;
        pasdMagentaJumpSpiderHight = t.pasdMagentaJumpSpiderHight;
        pasdMagentaJumpUFOHight = t.pasdMagentaJumpUFOHight;
    }
}
