using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>
/// The motion controller of one avatar: owns the vertical motion, the gravity direction and size,
/// and the bookkeeping of pads, rings and pointers. The avatar root carries it forward; the form
/// bodies below report contacts by arming flags that the form routines consume in the next step.
/// </summary>
public partial class Player : Behaviour
{
    /// <summary>The form whose routine ran in the last physics step.</summary>
    public player player;
    public int controlPlayer;
    public int jumpPhase;
    public int countJumpPhase;
    public int maxAirJumps;
    public bool flyShip;
    public bool jumpUFO;
    public bool movingWave;
    public bool movingSpider;
    public bool beginCyanRing;
    public bool islandG;
    public bool miniSize;
    public PlayerInput? playerInput;
    public float dancenormally;
    public float timeFlyUp;
    public bool onWallGrounded;
    public bool flyUpShip;
    public float jumpPlayerhight;
    public Rigidbody2D? rigibody;
    public Vector2 velocity;
    public float gravity;

    /// <summary>Scene-set: the avatar is built upside down; inverts every gravity and launch sign.</summary>
    public bool island;
    public bool victory;

    /// <summary>Scene-set: the particle holder whose vertical scale follows gravity.</summary>
    public Transform? posPlayer;
    public bool inputJumpWay;

    /// <summary>A surface is too close above for a cube ground jump (ceiling probe or wall sensor).</summary>
    public bool jumpt;
    public float speedPlayerRun;
    public int countClick;
    public Vector3 directionVector3;
    public bool jumpPads;
    public bool jumpPadsYellow;
    public bool jumpPadsRed;
    public bool jumpPadsMagenta;
    public bool rotation;
    public bool jumpPadsCyan;
    public bool jumpRingsYellow;
    public bool jumpRingsMagenta;
    public bool jumpRingsRed;
    public bool jumpGreenRing;
    public bool jumpBlackRing;
    public bool jumpRing;
    public bool rotationPointer;
    public bool lockPartical;
    public bool jumping;
    public bool jumpPortal;
    public int anglePortal;

    // One allocation per avatar; a routine object per ring would allocate at every ring taken.
    // When the ring-use flag shown by the debug overlay goes down again (negative: it is down).
    private float ringFlagDownAt = -1f;
    private WaitForSeconds? delayWait;

    // Made with the avatar: the dual clone joins its events in the middle of a level.
    private readonly Action<int> onChangePlayer;
    private readonly Action<bool> onChangeSize;
    private readonly Action<bool> onJump;
    private readonly Action<bool> onInputJumpWay;

    public Player()
    {
        maxAirJumps = 1;
        onChangePlayer = EventConfig_ChangePlayer;
        onChangeSize = EventConfig_ChangeSize;
        onJump = EventConfig_Jump;
        onInputJumpWay = EventConfig_InputJumpWay;
    }

    private static GameController Tuning => GameController.Instance
        ?? throw new InvalidOperationException("The avatar needs a GameController with the tuning table in its scene.");

    protected override void Start()
    {
        GameManager.Instance.player = this;
        PrepareWaveLog();
        playerInput = GetComponent<PlayerInput>();
        rigibody = GetComponent<Rigidbody2D>();
        dancenormally = Tuning.jumpHeightCube;
        EventConfig.ChangePlayer += onChangePlayer;
        EventConfig.ChangeSize += onChangeSize;
        EventConfig.Jump += onJump;
        EventConfig.InputJumpWay += onInputJumpWay;
    }

    protected override void OnDestroy()
    {
        EventConfig.ChangePlayer -= onChangePlayer;
        EventConfig.ChangeSize -= onChangeSize;
        EventConfig.Jump -= onJump;
        EventConfig.InputJumpWay -= onInputJumpWay;
    }

    public void EventConfig_ChangePlayer(int control) => controlPlayer = control;

    public void EventConfig_ChangeSize(bool size) => miniSize = size;

    public void EventConfig_Jump(bool jump) { }

    public void EventConfig_InputJumpWay(bool input) => inputJumpWay = input;

    private static PlayerRun? Run => GameManager.Instance.playerRun is PlayerRun run && run.Alive() ? run : null;

    protected override void FixedUpdate()
    {
        if (ringFlagDownAt >= 0f && Time.time >= ringFlagDownAt)
        {
            ringFlagDownAt = -1f;
            EventConfig.debugJumpclickRing(false);
        }
        PlayerRun? run = Run;
        if (!victory && !(run?.gameover ?? false))
        {
            if (transform.localEulerAngles.z != 0f) transform.localEulerAngles = Vector3.zero;
            if (!rotationPointer && rigibody is not null)
            {
                // The root carries the avatar forward; a graze on a corner must not leave it behind
                // the run, or everything after would come late against the music.
                velocity = new Vector2(0f, rigibody.velocity.y);
                Vector3 local = transform.localPosition;
                if (local.x != 0f) transform.localPosition = new Vector3(0f, local.y, local.z);
                ChangePlayer();
                OnCyanRing();
                SizePortal();
                ParticlePosY();
                Jumping();
                if (rigibody.bodyType != RigidbodyType2D.Static) rigibody.velocity = velocity;
            }
        }
        Game(run);
    }

    /// <summary>Runs the routine of the requested form; an unknown form number runs none.</summary>
    public void ChangePlayer()
    {
        // A climb belongs to one hold in the ship; a release made in another form must end it, or
        // the next press in the ship would climb at the speed of the old hold.
        if (controlPlayer != 1) flyUpShip = false;
        switch (controlPlayer)
        {
            case 0: Cube(); break;
            case 1: Ship(); break;
            case 2: Ball(); break;
            case 3: UFO(); break;
            case 4: Robot(); break;
            case 5: Spider(); break;
            case 6: Wave(); break;
            default: return;
        }
        player = (player)controlPlayer;
    }

    private void OnCyanRing()
    {
        if (!beginCyanRing || playerInput is null || !playerInput.inputJumpWay) return;
        playerInput.inputmoving = false;
        if (player == Vantrel.player.spider) gravity = Tuning.gravityScaleSpider;
        playerInput.inputJumpWay = false;
        beginCyanRing = false;
    }

    private void SizePortal()
    {
        float s = miniSize ? 0.6f : 1f;
        transform.localScale = new Vector3(s, s, s);
    }

    private void ParticlePosY()
    {
        if (posPlayer is null) return;
        posPlayer.localScale = islandG ? new Vector3(1f, -1f, 1f) : Vector3.one;
    }

    private void Game(PlayerRun? run)
    {
        if (run is null) return;
        if (run.victory)
        {
            victory = true;
            if (rigibody is not null) rigibody.bodyType = RigidbodyType2D.Static;
        }
        if (run.lateDestoy) run.lateDestoy = false;
        if (run.gameover)
        {
            if (rigibody is not null) rigibody.bodyType = RigidbodyType2D.Static;
            StartCoroutine(Delay());
        }
    }

    private IEnumerator Delay()
    {
        yield return delayWait ??= new WaitForSeconds(0.3f);
        transform.localPosition = Vector3.zero;
    }

    /// <summary>Teleport exit: recentre on the root and, when the exit asks for it, launch.</summary>
    private void Jumping()
    {
        if (!jumping) return;
        transform.localPosition = Vector3.zero;
        if (jumpPortal)
        {
            velocity.y = anglePortal != 0 ? -Velocity(island, 1f, 0f) : Velocity(island, 3f, 10f);
            jumpPortal = false;
        }
        jumping = false;
    }

    /// <summary>Re-reads this object's body and lets it fall again (the countdown ended).</summary>
    public void PlayerDynamic()
    {
        rigibody = GetComponent<Rigidbody2D>();
        if (rigibody is not null) rigibody.bodyType = RigidbodyType2D.Dynamic;
    }

    /// <summary>The launch speed, up relative to the avatar's orientation; stored in <see cref="velocity"/>.y.</summary>
    public float Velocity(bool island, float jumpPlayerhight, float error)
    {
        float v = LaunchSpeed(gravity, Physics2D.gravity.y, jumpPlayerhight, error);
        velocity.y = islandG == island ? v : -v;
        return velocity.y;
    }

    /// <summary>
    /// √(scale × −2g × height) + the site's constant. A negative product would give no real speed,
    /// so it counts as zero and only the constant remains.
    /// </summary>
    public static float LaunchSpeed(float gravityScale, float worldGravityY, float height, float error)
    {
        float product = gravityScale * (-2f * worldGravityY) * height;
        return (product > 0f ? MathF.Sqrt(product) : 0f) + error;
    }

    /// <summary>Points the body's gravity at the avatar's current down side.</summary>
    public void GravityIsLand(float _gravity, bool island)
    {
        if (rigibody is null) return;
        rigibody.gravityScale = islandG == island ? _gravity : -_gravity;
    }

    /// <summary>Flips the gravity direction.</summary>
    public void Gravity() => islandG = !islandG;

    /// <summary>The ship's climb speed after <paramref name="timetam"/> seconds of holding.</summary>
    public float GetFly(float speedUpShip, float timetam, float totalmaxtime, bool islandG)
    {
        float v = ClimbSpeed(speedUpShip, timetam, totalmaxtime);
        velocity.y = islandG ? -v : v;
        return velocity.y;
    }

    public static float ClimbSpeed(float speedUpShip, float elapsed, float totalmaxtime) =>
        speedUpShip * elapsed / totalmaxtime;

    /// <summary>Flags a ring use for the debug overlay for a short moment (a timer, not a routine per use: play makes no garbage).</summary>
    public void ClickDown()
    {
        EventConfig.debugJumpclickRing(true);
        ringFlagDownAt = Time.time + 0.08f;
    }

    public void OnCollisionWallGround()
    {
        jumpPhase = 0;
        rotation = false;
        onWallGrounded = true;
        if (playerInput is not null && !playerInput.inputJump) speedPlayerRun = 0f;
    }

    public void CollisionExit() => onWallGrounded = false;

    public void OnCol() => lockPartical = true;

    public void ExitCol() => lockPartical = false;
}
