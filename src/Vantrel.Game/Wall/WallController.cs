namespace Vantrel;

/// <summary>Puts every wall piece and portal appearance of the level back after a death, once per death.</summary>
public sealed class WallController : Behaviour
{
    /// <summary>Scene-set: the parent of the level's wall pieces and portals.</summary>
    public GameObject? cloneWallGround;

    private Vector3 newpos;
    private bool cloneWall;

    protected override void Start()
    {
        newpos = new Vector3(12f, -4.6f, -56f);
        EventConfig.DestroyPlayer += EventConfig_Destroyplayer;
    }

    protected override void OnDestroy() => EventConfig.DestroyPlayer -= EventConfig_Destroyplayer;

    protected override void Update()
    {
        if (GameManager.Instance.playerRun is PlayerRun run && run.Alive() && run.gameover) cloneWall = false;
    }

    public void EventConfig_Destroyplayer(bool des)
    {
        if (cloneWall) return;
        cloneWall = true;
        RestWallGround();
    }

    public void RestWallGround()
    {
        if (!cloneWallGround.Alive()) return;
        foreach (WallCheck wall in cloneWallGround!.GetComponentsInChildren<WallCheck>(true)) wall.ResetWall();
        foreach (PortalCheck portal in cloneWallGround.GetComponentsInChildren<PortalCheck>(true)) portal.ResetWall();
    }

    /// <summary>Where the level's pieces were meant to be cloned to; nothing reads it.</summary>
    public Vector3 unusedPosition => newpos;
}
