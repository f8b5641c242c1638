namespace Vantrel;

/// <summary>
/// The level scene's tuning table, read by the avatar's motion, the run and the pad, ring and speed
/// markers; nothing writes the fields at run time, the scene data sets them. Also holds the flag that
/// lets a run advance.
/// </summary>
public class GameController : Behaviour
{
    /// <summary>True while a level run may advance: gates the forward run and the end-of-run checks.</summary>
    public static bool levelLoaded;

    /// <summary>The scene's registered tuning component.</summary>
    public static GameController? Instance { get; set; }

    // Placeholder values throughout: each field is 1 until the tuned values land with the avatar (#4).
    // 1 rather than 0 because the launch formula takes the square root of gravity scale times height,
    // so every scale and height must stay positive; 1 means "no tuning yet", not a feel.

    // Gravity scale of each form, the same for both sizes.
    public float gravityScaleCube = 1f;
    public float gravityScaleShip = 1f;
    public float gravityScaleBall = 1f;
    public float gravityScaleUFO = 1f;
    public float gravityScaleRobot = 1f;
    public float gravityScaleSpider = 1f;
    public float gravityScaleWave = 1f;

    // Base launches, normal then mini: cube jump height, ship climb acceleration, robot and UFO jump heights.
    // The cube's heights double as the cyan pad and ring launches for the cube and the ball.
    public float jumpHeightCube = 1f;
    public float speedUpShip = 1f;
    public float JumpHightRobot = 1f;
    public float JumpHightUFO = 1f;
    public float jumpHeightCubeMini = 1f;
    public float speedUpShipMini = 1f;
    public float JumpHightRobotMini = 1f;
    public float JumpHightUFOMini = 1f;

    // Forward speed of each speed step, slowest first; the run indexes them by its speed step.
    public float speedPortalSlowmo = 1f;
    public float speedPortalNormal = 1f;
    public float speedPortalDouble = 1f;
    public float speedPortalTriple = 1f;
    public float speedPortalQuadra = 1f;

    // Ring launch heights by colour; per colour cube, ball, robot, spider, UFO at normal size, then mini.
    // Black rings launch the same at both sizes.
    public float ringsMagentaJumpCubeHight = 1f;
    public float ringsMagentaJumpBallHight = 1f;
    public float ringMagentaJumpRobotHight = 1f;
    public float ringMagentaJumpSpiderHight = 1f;
    public float ringMagentaJumpUFOHight = 1f;
    public float ringsMagentaJumpCubeHightMini = 1f;
    public float ringsMagentaJumpBallHightMini = 1f;
    public float ringMagentaJumpRobotHightMini = 1f;
    public float ringMagentaJumpSpiderHightMini = 1f;
    public float ringMagentaJumpUFOHightMini = 1f;
    public float ringsYellowJumpCubeHight = 1f;
    public float ringsYellowJumpBallHight = 1f;
    public float ringYellowJumpRobotHight = 1f;
    public float ringYellowJumpSpiderHight = 1f;
    public float ringYellowJumpUFOHight = 1f;
    public float ringsYellowJumpCubeHightMini = 1f;
    public float ringsYellowJumpBallHightMini = 1f;
    public float ringYellowJumpRobotHightMini = 1f;
    public float ringYellowJumpSpiderHightMini = 1f;
    public float ringYellowJumpUFOHightMini = 1f;
    public float ringsRedJumpCubeHight = 1f;
    public float ringsRedJumpBallHight = 1f;
    public float ringRedJumpRobotHight = 1f;
    public float ringRedJumpSpiderHight = 1f;
    public float ringRedJumpUFOHight = 1f;
    public float ringsRedJumpCubeHightMini = 1f;
    public float ringsRedJumpBallHightMini = 1f;
    public float ringRedJumpRobotHightMini = 1f;
    public float ringRedJumpSpiderHightMini = 1f;
    public float ringRedJumpUFOHightMini = 1f;
    public float ringsGreenJumpCubeHight = 1f;
    public float ringsGreenJumpBallHight = 1f;
    public float ringGreenJumpRobotHight = 1f;
    public float ringGreenJumpSpiderHight = 1f;
    public float ringGreenJumpUFOHight = 1f;
    public float ringsGreenJumpCubeHightMini = 1f;
    public float ringsGreenJumpBallHightMini = 1f;
    public float ringGreenJumpRobotHightMini = 1f;
    public float ringGreenJumpSpiderHightMini = 1f;
    public float ringGreenJumpUFOHightMini = 1f;
    public float ringsBlackJumpCubeHight = 1f;
    public float ringsBlackJumpBallHight = 1f;
    public float ringBlackJumpRobotHight = 1f;
    public float ringBlackJumpSpiderHight = 1f;
    public float ringBlackJumpUFOHight = 1f;

    // Pad launch heights by colour, in the same column order; the misspelt names are the scene data's keys.
    public float padsMagentaJumpCubeHight = 1f;
    public float padsMagentaJumpBallHight = 1f;
    public float padsMagentaJumpRobotHight = 1f;
    public float pasdMagentaJumpSpiderHight = 1f;
    public float pasdMagentaJumpUFOHight = 1f;
    public float padsMagentaJumpCubeHightMini = 1f;
    public float padsMagentaJumpBallHightMini = 1f;
    public float padsMagentaJumpRobotHightMini = 1f;
    public float pasdMagentaJumpSpiderHightMini = 1f;
    public float pasdMagentaJumpUFOHightMini = 1f;
    public float padsYellowJumpCubeHight = 1f;
    public float padsYellowJumpBallHight = 1f;
    public float padsYellowJumpRobotHight = 1f;
    public float pasdYellowJumpSpiderHight = 1f;
    public float padsYellowJumpUFOHight = 1f;
    public float padsYellowJumpCubeHightMini = 1f;
    public float padsYellowJumpBallHightMini = 1f;
    public float padsYellowJumpRobotHightMini = 1f;
    public float pasdYellowJumpSpiderHightMini = 1f;
    public float padsYellowJumpUFOHightMini = 1f;
    public float padsRedJumpCubeHight = 1f;
    public float padsRedJumpBallHight = 1f;
    public float padsRedJumpRobotHight = 1f;
    public float pasdRedJumpSpiderHight = 1f;
    public float padsRedJumpUFOHight = 1f;
    public float padsRedJumpCubeHightMini = 1f;
    public float padsRedJumpBallHightMini = 1f;
    public float padsRedJumpRobotHightMini = 1f;
    public float pasdRedJumpSpiderHightMini = 1f;
    public float padsRedJumpUFOHightMini = 1f;

    protected override void Awake()
    {
        // The first one of a scene wins; a second copy must not swap the table mid-level.
        if (!Instance.Alive()) Instance = this;
    }

    /// <summary>Forgets the registration and the flag. For tests and tools starting a fresh world.</summary>
    internal static void Forget()
    {
        Instance = null;
        levelLoaded = false;
    }
}
