using Vantrel.Engine.Physics;

namespace Vantrel.Scenes;

/// <summary>
/// The feel of the avatar in one place: the 95 values of the tuning table, written as the arcs
/// they aim for. Launch heights are derived from the apex wanted (in blocks above the launch
/// point), because each launch site adds its own constant to the speed after the square root and
/// a height read off the field alone would mislead.
/// </summary>
public static class Tuning
{
    /// <summary>World gravity stays the engine's default; each form's feel lives in its own scale.</summary>
    public static readonly Vector2 WorldGravity = new(0f, -9.81f);

    // Effective downward accelerations (blocks/s²). The cube's is fixed by its jump: 2.1 blocks up
    // and back in 0.44 s. The robot and spider walk like the cube. The ball falls a little softer so
    // its flips read as a roll across, the UFO softer still so its hops float, the ship softest so a
    // release is a glide, not a drop. The spider's pull acts for one physics step only: it is the
    // kick that snaps it across a corridor (about 30 blocks/s).
    public const float CubeFall = 86.8f;
    public const float BallFall = 60f;
    public const float UfoFall = 45f;
    public const float ShipFall = 40f;
    public const float SpiderKick = 1800f;

    /// <summary>Forward speeds in blocks per second, slow to quadruple; the level loader turns beats into blocks with them.</summary>
    public static IReadOnlyList<float> RunSpeeds { get; } = [8.4f, 10.4f, 12.96f, 15.6f, 19.2f];

    /// <summary>Puts the table into <paramref name="t"/> and sets the world gravity it was measured under.</summary>
    public static void Apply(GameController t)
    {
        Physics2D.gravity = WorldGravity;
        float g = -WorldGravity.y;

        // Gravity scales.
        t.gravityScaleCube = CubeFall / g;
        t.gravityScaleShip = ShipFall / g;
        t.gravityScaleBall = BallFall / g;
        t.gravityScaleUFO = UfoFall / g;
        t.gravityScaleRobot = CubeFall / g;
        t.gravityScaleSpider = SpiderKick / g;
        // The wave's travel is all its own (45° at the run speed); any gravity would bend the line.
        t.gravityScaleWave = 0f;

        // Base launches. Mini forms hop lower and so land sooner; the mini ship climbs harder, as
        // its smaller body has to dodge tighter gaps.
        t.jumpHeightCube = ForApex(2.1f, 9f, CubeFall);
        t.jumpHeightCubeMini = ForApex(1.5f, 9f, CubeFall);
        t.JumpHightRobot = ForApex(2.2f, 12f, CubeFall);
        t.JumpHightRobotMini = ForApex(1.6f, 12f, CubeFall);
        t.JumpHightUFO = ForApex(1.5f, 7f, UfoFall);
        t.JumpHightUFOMini = ForApex(1.1f, 7f, UfoFall);
        // Climb speed after 0.88 s of holding: a tap lifts a little, a long hold crosses a
        // five-block corridor in about 0.6 s.
        t.speedUpShip = 16f;
        t.speedUpShipMini = 19f;

        // Forward speeds, blocks per second, slowest to quadruple.
        t.speedPortalSlowmo = RunSpeeds[0];
        t.speedPortalNormal = RunSpeeds[1];
        t.speedPortalDouble = RunSpeeds[2];
        t.speedPortalTriple = RunSpeeds[3];
        t.speedPortalQuadra = RunSpeeds[4];

        // Rings: magenta a nudge, yellow a real jump, red a leap, each under a 10-block screen.
        // Mini arcs are three quarters of the normal ones. Green flips first, so its arc runs
        // towards the new up; black is a slam for the cube and a mid hop for the others.
        Rings(t);
        // Pads: the same ladder, a little higher than the rings, as a pad is taken from the ground.
        Pads(t);
    }

    private const float Mini = 0.75f;

    private static void Rings(GameController t)
    {
        // Cube (terms 10, 12, 12, 9; black 12 down).
        t.ringsMagentaJumpCubeHight = ForApex(1.8f, 10f, CubeFall);
        t.ringsMagentaJumpCubeHightMini = ForApex(1.8f * Mini, 10f, CubeFall);
        t.ringsYellowJumpCubeHight = ForApex(2.8f, 12f, CubeFall);
        t.ringsYellowJumpCubeHightMini = ForApex(2.8f * Mini, 12f, CubeFall);
        t.ringsRedJumpCubeHight = ForApex(4.2f, 12f, CubeFall);
        t.ringsRedJumpCubeHightMini = ForApex(4.2f * Mini, 12f, CubeFall);
        t.ringsGreenJumpCubeHight = ForApex(2.4f, 9f, CubeFall);
        t.ringsGreenJumpCubeHightMini = ForApex(2.4f * Mini, 9f, CubeFall);
        t.ringsBlackJumpCubeHight = ForApex(1f, 12f, CubeFall);

        // Ball (terms 12, 13, 12; green 0; black 12).
        t.ringsMagentaJumpBallHight = ForApex(1.6f, 12f, BallFall);
        t.ringsMagentaJumpBallHightMini = ForApex(1.6f * Mini, 12f, BallFall);
        t.ringsYellowJumpBallHight = ForApex(2.6f, 13f, BallFall);
        t.ringsYellowJumpBallHightMini = ForApex(2.6f * Mini, 13f, BallFall);
        t.ringsRedJumpBallHight = ForApex(4f, 12f, BallFall);
        t.ringsRedJumpBallHightMini = ForApex(4f * Mini, 12f, BallFall);
        t.ringsGreenJumpBallHight = ForApex(2.4f, 0f, BallFall);
        t.ringsGreenJumpBallHightMini = ForApex(2.4f * Mini, 0f, BallFall);
        t.ringsBlackJumpBallHight = ForApex(2.2f, 12f, BallFall);

        // Robot (term 12 throughout; cyan reuses green with 4).
        t.ringMagentaJumpRobotHight = ForApex(1.8f, 12f, CubeFall);
        t.ringMagentaJumpRobotHightMini = ForApex(1.8f * Mini, 12f, CubeFall);
        t.ringYellowJumpRobotHight = ForApex(2.8f, 12f, CubeFall);
        t.ringYellowJumpRobotHightMini = ForApex(2.8f * Mini, 12f, CubeFall);
        t.ringRedJumpRobotHight = ForApex(4.2f, 12f, CubeFall);
        t.ringRedJumpRobotHightMini = ForApex(4.2f * Mini, 12f, CubeFall);
        t.ringGreenJumpRobotHight = ForApex(2.4f, 12f, CubeFall);
        t.ringGreenJumpRobotHightMini = ForApex(2.4f * Mini, 12f, CubeFall);
        t.ringBlackJumpRobotHight = ForApex(2.2f, 12f, CubeFall);

        // Spider: rings launch under the walking (cube) scale it has in the air.
        t.ringMagentaJumpSpiderHight = ForApex(1.8f, 12f, CubeFall);
        t.ringMagentaJumpSpiderHightMini = ForApex(1.8f * Mini, 12f, CubeFall);
        t.ringYellowJumpSpiderHight = ForApex(2.8f, 12f, CubeFall);
        t.ringYellowJumpSpiderHightMini = ForApex(2.8f * Mini, 12f, CubeFall);
        t.ringRedJumpSpiderHight = ForApex(4.2f, 12f, CubeFall);
        t.ringRedJumpSpiderHightMini = ForApex(4.2f * Mini, 12f, CubeFall);
        t.ringGreenJumpSpiderHight = ForApex(2.4f, 12f, CubeFall);
        t.ringGreenJumpSpiderHightMini = ForApex(2.4f * Mini, 12f, CubeFall);
        t.ringBlackJumpSpiderHight = ForApex(2.2f, 12f, CubeFall);

        // UFO (term 12; it floats, so the same speeds carry it higher than the cube).
        t.ringMagentaJumpUFOHight = ForApex(2f, 12f, UfoFall);
        t.ringMagentaJumpUFOHightMini = ForApex(2f * Mini, 12f, UfoFall);
        t.ringYellowJumpUFOHight = ForApex(3f, 12f, UfoFall);
        t.ringYellowJumpUFOHightMini = ForApex(3f * Mini, 12f, UfoFall);
        t.ringRedJumpUFOHight = ForApex(4.5f, 12f, UfoFall);
        t.ringRedJumpUFOHightMini = ForApex(4.5f * Mini, 12f, UfoFall);
        t.ringGreenJumpUFOHight = ForApex(2f, 12f, UfoFall);
        t.ringGreenJumpUFOHightMini = ForApex(2f * Mini, 12f, UfoFall);
        t.ringBlackJumpUFOHight = ForApex(2.5f, 12f, UfoFall);
    }

    private static void Pads(GameController t)
    {
        // Cube (terms 3, 18, 16): the yellow term alone already lifts 1.9 blocks.
        t.padsMagentaJumpCubeHight = ForApex(1.6f, 3f, CubeFall);
        t.padsMagentaJumpCubeHightMini = ForApex(1.6f * Mini, 3f, CubeFall);
        t.padsYellowJumpCubeHight = ForApex(3.2f, 18f, CubeFall);
        t.padsYellowJumpCubeHightMini = ForApex(3.2f * Mini, 18f, CubeFall);
        t.padsRedJumpCubeHight = ForApex(5f, 16f, CubeFall);
        t.padsRedJumpCubeHightMini = ForApex(5f * Mini, 16f, CubeFall);

        // Ball (term 12).
        t.padsMagentaJumpBallHight = ForApex(1.6f, 12f, BallFall);
        t.padsMagentaJumpBallHightMini = ForApex(1.6f * Mini, 12f, BallFall);
        t.padsYellowJumpBallHight = ForApex(2.8f, 12f, BallFall);
        t.padsYellowJumpBallHightMini = ForApex(2.8f * Mini, 12f, BallFall);
        t.padsRedJumpBallHight = ForApex(4.4f, 12f, BallFall);
        t.padsRedJumpBallHightMini = ForApex(4.4f * Mini, 12f, BallFall);

        // Robot (terms 12, 18, 12).
        t.padsMagentaJumpRobotHight = ForApex(1.8f, 12f, CubeFall);
        t.padsMagentaJumpRobotHightMini = ForApex(1.8f * Mini, 12f, CubeFall);
        t.padsYellowJumpRobotHight = ForApex(3.2f, 18f, CubeFall);
        t.padsYellowJumpRobotHightMini = ForApex(3.2f * Mini, 18f, CubeFall);
        t.padsRedJumpRobotHight = ForApex(5f, 12f, CubeFall);
        t.padsRedJumpRobotHightMini = ForApex(5f * Mini, 12f, CubeFall);

        // Spider: a pad's speed comes from the ball's scale, but one step later the spider is back
        // on its walking (cube) scale, which then shapes the arc.
        t.pasdMagentaJumpSpiderHight = ForApex(1.6f, 12f, CubeFall, BallFall);
        t.pasdMagentaJumpSpiderHightMini = ForApex(1.6f * Mini, 12f, CubeFall, BallFall);
        t.pasdYellowJumpSpiderHight = ForApex(2.8f, 12f, CubeFall, BallFall);
        t.pasdYellowJumpSpiderHightMini = ForApex(2.8f * Mini, 12f, CubeFall, BallFall);
        t.pasdRedJumpSpiderHight = ForApex(4.4f, 12f, CubeFall, BallFall);
        t.pasdRedJumpSpiderHightMini = ForApex(4.4f * Mini, 12f, CubeFall, BallFall);

        // UFO (term 12).
        t.pasdMagentaJumpUFOHight = ForApex(2f, 12f, UfoFall);
        t.pasdMagentaJumpUFOHightMini = ForApex(2f * Mini, 12f, UfoFall);
        t.padsYellowJumpUFOHight = ForApex(3.2f, 12f, UfoFall);
        t.padsYellowJumpUFOHightMini = ForApex(3.2f * Mini, 12f, UfoFall);
        t.padsRedJumpUFOHight = ForApex(4.8f, 12f, UfoFall);
        t.padsRedJumpUFOHightMini = ForApex(4.8f * Mini, 12f, UfoFall);
    }

    /// <summary>
    /// The launch height that, with the site's <paramref name="term"/> added after the square root,
    /// peaks <paramref name="apex"/> blocks up under <paramref name="fall"/> (blocks/s²), allowing
    /// for the fixed step; a term that alone overshoots gives the smallest height there is.
    /// </summary>
    public static float ForApex(float apex, float term, float fall) => ForApex(apex, term, fall, fall);

    /// <summary>
    /// As above, for the spider's pads: the speed is computed under <paramref name="launchFall"/>,
    /// which also acts for the first step of flight, and the rest is flown under <paramref name="fall"/>.
    /// </summary>
    public static float ForApex(float apex, float term, float fall, float launchFall)
    {
        // The fixed-step integrator peaks about half a step of rise below the ideal parabola.
        float half = fall * Time.fixedDeltaTime / 2f;
        float speed = half + MathF.Sqrt(half * half + 2f * fall * apex);
        // One softer step leaves the avatar that much faster for the rest of the climb.
        speed -= (fall - launchFall) * Time.fixedDeltaTime;
        float root = MathF.Max(speed - term, 0f);
        // A zero height would read as "not tuned"; the smallest positive one launches on the term alone.
        return MathF.Max(root * root / (2f * launchFall), 1e-4f);
    }
}
