namespace Vantrel;

/// <summary>Keeps a group of platforms off until the avatar is near, switches them on, then removes itself.</summary>
public sealed class CheckFlatform : Behaviour
{
    private Vector2 posPlayer;
    private Vector2 posWall;
    private Vector2 newpos;
    public float distanceStart;
    public float distanceEnd;
    private bool exitplayer;
    public GameObject[] flatform = [];

    /// <summary>The platforms have been switched on.</summary>
    public bool switchedOn => exitplayer;

    protected override void Start()
    {
        foreach (GameObject f in flatform)
            if (f.Alive()) f.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        if (GameManager.Instance.playerCtrl is not PlayerController ctrl || !ctrl.Alive()) return;
        posPlayer = ctrl.transform.position;
        posWall = transform.position;
        newpos = posWall - posPlayer;
        if (newpos.x < distanceStart && !exitplayer)
        {
            exitplayer = true;
            foreach (GameObject f in flatform)
                if (f.Alive()) f.SetActive(true);
            return;
        }
        if (exitplayer && newpos.x < distanceEnd) Destroy(gameObject);
    }
}
