using Vantrel.Engine.Physics;

namespace Vantrel;

/// <summary>
/// How an avatar perceives the course without touching it: every frame a ground probe along its
/// gravity (for the cube's fall spin), a forward and an upward portal probe, and a ceiling probe
/// that blocks the cube's ground jump under a low ceiling.
/// </summary>
public class RaycastCheck : Behaviour
{
    public PlayerController? playerController;
    public PlayerRun? playerRun;
    public float maxdistance1 = 10f;
    public float maxdistance2;
    public float maxdistance3;
    public int layerMask1;
    public int layerMask2;
    public int layerMask3;
    public int layerMask4;
    public float distanceup;
    public float distancedown;
    public float distance1;
    public ControlPlayer controlPlayer;
    public bool size;
    private Player? Player;
    public Vector3 point;
    public bool island;
    public int CheckLeft;
    private float posportal;

    public const float CeilingReach = 1.2f;
    private const float CeilingProbe = 3f;

    /// <summary>The y of the last portal that set the camera height.</summary>
    public float portalHeight => posportal;

    protected override void Awake() => Player = GetComponent<Player>();

    protected override void Update()
    {
        RaycastCheckWall();
        RayCastCheckJump();
    }

    public void RaycastCheckWall()
    {
        Vector2 origin = transform.position;
        bool up = (Player is not null && Player.islandG) || island;
        RaycastHit2D ground = Physics2D.Raycast(origin, up ? Vector2.up : Vector2.down, maxdistance1, layerMask1);
        // Nothing within reach means the surface is at least that far: keeping the last distance
        // instead would leave a cube that ran off a ledge over a deep pit reading "on the ground".
        float d = ground ? ground.distance : maxdistance1;
        if (ground) point = new Vector3(ground.point.x, ground.point.y, 0f);
        if (up) distanceup = d; else distancedown = d;

        PortalProbe(origin, Vector2.right, layerMask2);
        PortalProbe(origin, Vector2.up, layerMask3);
    }

    // The nearest portal acts, and so does every other one just as near: picking one of those
    // by the order they were built lost the rest, so a size portal standing on a form portal
    // took the form portal's place.
    private readonly List<RaycastHit2D> portalHits = new(8);

    private void PortalProbe(Vector2 origin, Vector2 direction, int mask)
    {
        Physics2D.RaycastAll(origin, direction, maxdistance2, mask, portalHits);
        for (int i = 0; i < portalHits.Count && portalHits[i].distance == portalHits[0].distance; i++) PortalHitCollider(portalHits[i]);
    }

    public void RayCastCheckJump()
    {
        Player? registered = GameManager.Instance.player;
        if (Player is null || !registered.Alive()) return;
        if (Player.islandG)
        {
            registered!.jumpt = false;
            return;
        }
        RaycastHit2D hit = Physics2D.Raycast(transform.position, Player.island ? Vector2.down : Vector2.up, CeilingProbe, CheckLeft);
        if (!hit) registered!.jumpt = false;
        else if (hit.distance < CeilingReach) registered!.jumpt = true;
    }

    public void PortalHitCollider(RaycastHit2D hit)
    {
        GameManager gm = GameManager.Instance;
        if (gm.playerCtrl.Alive()) gm.playerCtrl!.Teleportation(hit);
        GameObject target = hit.collider!.gameObject;
        switch (target.tag)
        {
            case Tag.CubePortal: Form(hit, false, 0); break;
            case Tag.ShipPortal: Form(hit, true, 1); break;
            case Tag.BallPortal: Form(hit, true, 2); break;
            case Tag.UFOPortal: Form(hit, true, 3); break;
            case Tag.RobotPortal: Form(hit, false, 4); break;
            case Tag.SpiderPortal: Form(hit, true, 5); break;
            case Tag.WavePortal: Form(hit, true, 6); break;
            case Tag.SpeedPortalOrange: Speed(0); break;
            case Tag.SpeedPortalBlue: Speed(1); break;
            case Tag.SpeedPortalGreen: Speed(2); break;
            case Tag.SpeedPortalPrink: Speed(3); break;
            case Tag.SpeedPortalRed: Speed(4); break;
            case Tag.SizePortalA: EventConfig.changesize(true); break;
            case Tag.SizePortalB: EventConfig.changesize(false); break;
            case Tag.MirrorPortalA: if (gm.cameraFollow.Alive()) gm.cameraFollow!.MirrorPortalA(); break;
            case Tag.MirrorPortalB: if (gm.cameraFollow.Alive()) gm.cameraFollow!.MirrorPortalB(); break;
            case Tag.DualPortalA:
                if (playerController.Alive()) playerController!.OnDualPortalA(hit);
                newPos(hit, true);
                break;
            case Tag.DualPortalB:
                gm.portal.name = gameObject.name;
                if (playerController.Alive()) playerController!.OnDualPortalB();
                break;
        }
    }

    private void Form(RaycastHit2D hit, bool lockcamera, int form)
    {
        newPos(hit, lockcamera);
        if (playerController.Alive()) playerController!.ChangePlayer(form);
    }

    private void Speed(int index)
    {
        if (playerRun.Alive()) playerRun!.countSpeed = index;
    }

    /// <summary>Holds the camera at the portal's height (or releases it) and announces that height.</summary>
    public void newPos(RaycastHit2D hit, bool lockcamera)
    {
        CameraFollow? cam = GameManager.Instance.cameraFollow;
        if (cam.Alive()) cam!.lockCameras = lockcamera;
        // Announced once: the camera only keeps the last height, so one raise per wall in the
        // scene did nothing more, and a scene without walls would never have moved the camera.
        posportal = hit.collider!.transform.position.y;
        EventConfig.posportal(posportal);
    }
}
