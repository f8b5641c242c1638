namespace Vantrel;

/// <summary>
/// The level camera: keeps level with the followed object in x, follows the avatar's height by a
/// dead zone (ground forms) or eases to a fixed height (flying forms), ends the level at the end
/// line, and turns about its vertical axis while a mirror portal is in effect.
/// </summary>
public partial class CameraFollow : Behaviour
{
    /// <summary>Scene-set: the camera moves only once this run has passed its lead-in.</summary>
    public PlayerRun? playerRun;

    /// <summary>Scene-set: the object whose x the camera keeps.</summary>
    public Transform? followPlayer;

    /// <summary>Scene-set: x is the end of the course; y is unused.</summary>
    public Vector2 maxpos;

    public float OffsetX;

    /// <summary>Scene-set: smallest allowed avatar y minus camera y.</summary>
    public float MinY;

    /// <summary>Scene-set: largest allowed avatar y minus camera y.</summary>
    public float MaxY;

    /// <summary>True: ease to <see cref="new_posY"/>; false: dead-zone follow. Set by the portal probe.</summary>
    public bool lockCameras;

    private float new_posY;
    private bool islandcamera;
    private bool islandcameraback;
    private float beginangle;
    private float beginPosZ;
    private float begintime;
    private float totaltime;
    private float desiredangle;
    private float desiredposz;
    private float speedPosz;
    private float deltaCamOn;
    private float deltaCamOff;
    private float posz;
    private float angle;

    /// <summary>The height approach mode eases to.</summary>
    public float targetY => new_posY;

    public bool turningToMirror => islandcamera;

    public bool turningBack => islandcameraback;

    protected override void Start()
    {
        GameManager.Instance.cameraFollow = this;
        EventConfig.PosPortal += EventConfig_PosPortal;
        EventConfig.PosStartRestPlayer += EventConfig_PosStartRestPlayer;
    }

    protected override void OnDestroy()
    {
        EventConfig.PosPortal -= EventConfig_PosPortal;
        EventConfig.PosStartRestPlayer -= EventConfig_PosStartRestPlayer;
    }

    public void EventConfig_PosPortal(float posPortal) => new_posY = posPortal;

    public void EventConfig_PosStartRestPlayer(float pos) => new_posY = pos;

    protected override void LateUpdate()
    {
        MoveCamera();
        RotationCamera();
    }

    private void MoveCamera()
    {
        Vector3 p = transform.position;
        if (playerRun is not null && playerRun.Alive() && playerRun.lockupX)
        {
            float y = p.y;
            if (lockCameras)
            {
                y = ApproachY(p.y, new_posY, Time.fixedDeltaTime);
            }
            else if (GameManager.Instance.player is Player avatar && avatar.Alive())
            {
                // Without a live avatar there is no height to follow, so the camera holds its own.
                y = DeadZoneY(p.y, avatar.transform.position.y, MinY, MaxY);
            }
            float x = followPlayer is not null && followPlayer.Alive() ? followPlayer.position.x + OffsetX : p.x;
            p = new Vector3(x, y, p.z);
            transform.position = p;
        }

        if (p.x >= maxpos.x)
        {
            EventConfig.vitory(true);
            transform.position = new Vector3(maxpos.x, p.y, p.z);
        }
    }

    private void RotationCamera()
    {
        float now = Time.fixedTime;
        if (islandcamera)
        {
            deltaCamOff = 0f;
            deltaCamOn += speedPosz * Time.deltaTime;
            posz = beginPosZ + (desiredposz - beginPosZ) * Mathf.Clamp(deltaCamOn, 0f, 1f);
            float r = desiredangle * (now - begintime) / totaltime;
            angle = r < beginangle ? beginangle : MathF.Min(r, desiredangle);
        }
        else if (islandcameraback)
        {
            deltaCamOn = 0f;
            deltaCamOff += speedPosz * Time.deltaTime;
            posz = beginPosZ + (desiredposz - beginPosZ) * Mathf.Clamp(deltaCamOff, 0f, 1f);
            float r = desiredangle * (now - begintime) / totaltime;
            angle = r < desiredangle ? desiredangle : MathF.Min(r, beginangle);
        }
        else
        {
            return;
        }
        setGocQuay(angle, posz);
    }

    /// <summary>Starts the turn into the mirror view.</summary>
    public void MirrorPortalA()
    {
        if (islandcamera) return;
        islandcamera = true;
        islandcameraback = false;
        BeginTurn(desired: 180f, z: 50f);
    }

    /// <summary>Starts the turn back to the normal view.</summary>
    public void MirrorPortalB()
    {
        if (islandcameraback) return;
        islandcameraback = true;
        islandcamera = false;
        BeginTurn(desired: 0f, z: -20f);
    }

    private void BeginTurn(float desired, float z)
    {
        beginangle = transform.eulerAngles.y;
        beginPosZ = transform.position.z;
        begintime = Time.fixedTime;
        totaltime = 0.2f;
        desiredangle = desired;
        desiredposz = z;
        speedPosz = 3f;
    }

    /// <summary>Turns the camera to a yaw of <paramref name="angle"/> degrees and moves it to z = <paramref name="posz"/>.</summary>
    public void setGocQuay(float angle, float posz)
    {
        transform.eulerAngles = new Vector3(0f, angle, 0f);
        Vector3 p = transform.position;
        transform.position = new Vector3(p.x, p.y, posz);
    }

    /// <summary>
    /// Dead-zone rule: the camera keeps still while the avatar stays within
    /// [<paramref name="minY"/>, <paramref name="maxY"/>] of it, and is dragged by the overshoot otherwise.
    /// </summary>
    public static float DeadZoneY(float cameraY, float avatarY, float minY, float maxY)
    {
        float d = avatarY - cameraY;
        if (d > maxY) return cameraY + d - maxY;
        if (d < minY) return cameraY + d - minY;
        return cameraY;
    }

    /// <summary>
    /// Approach rule: a fixed share of the remaining distance per frame. The share comes from the
    /// physics step, not the frame time, as the levels were tuned that way.
    /// </summary>
    public static float ApproachY(float cameraY, float target, float fixedStep) =>
        cameraY + (target - cameraY) * Mathf.Clamp(2f * fixedStep, 0f, 1f);
}
