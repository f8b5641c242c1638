namespace Vantrel.Scenes;

/// <summary>The parts of one built avatar, found once so that tests and sandboxes need not search.</summary>
public sealed class AvatarRig
{
    public AvatarRig(GameObject root)
    {
        this.root = root;
        run = root.GetComponent<PlayerRun>()!;
        player = root.GetComponentInChildren<Player>(includeInactive: true)!;
        input = player.GetComponent<PlayerInput>()!;
        runOut = root.GetComponentInChildren<MoveVeDich>(includeInactive: true)!;
        sensor = root.GetComponentInChildren<PlayerTransform>(includeInactive: true)!;
        controller = root.GetComponent<PlayerController>()!;
        probe = player.GetComponent<RaycastCheck>()!;
        clone = controller.controlplayerclone!.GetComponentInChildren<Player>(includeInactive: true)!;
        bodies = new FormBody[AvatarTemplates.FormNames.Length];
        for (int i = 0; i < bodies.Length; i++)
            bodies[i] = player.transform.Find(AvatarTemplates.FormNames[i])!.GetComponent<FormBody>()!;
    }

    public GameObject root { get; }
    public PlayerRun run { get; }
    public Player player { get; }
    public PlayerInput input { get; }
    public MoveVeDich runOut { get; }
    public PlayerTransform sensor { get; }
    public RaycastCheck probe { get; }
    public PlayerController controller { get; }

    /// <summary>The dual-mode clone's motion object ("PlayerClone"); inactive outside dual mode.</summary>
    public Player clone { get; }

    private readonly FormBody[] bodies;

    public FormBody Body(int form) => bodies[form];

    public Cube cube => (Cube)bodies[0];

    /// <summary>The world position of the motion object.</summary>
    public Vector3 position => player.transform.position;
}
