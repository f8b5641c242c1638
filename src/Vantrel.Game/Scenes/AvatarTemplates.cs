using Vantrel.Art;
using Vantrel.Engine.Physics;

namespace Vantrel.Scenes;

/// <summary>
/// The avatar's templates. The root carries the run; under it the holder (which also plays the
/// finish run-out), the motion object "Player" with its dynamic body, and the seven form bodies,
/// of which only the cube starts active; beside the motion object the wall sensor. The root also
/// carries the player controller and, inactive until a dual portal, the clone's holder.
/// </summary>
public static class AvatarTemplates
{
    /// <summary>Form bodies in form-number order (cube, ship, ball, UFO, robot, spider, wave).</summary>
    public static readonly string[] FormNames = ["Cube", "Ship", "Ball", "UFO", "Robot", "Spider", "Wave"];

    // Box sizes of the form bodies, in blocks. A little under one block so that a body fits a
    // one-block gap; the ship and wave are slimmer, as they thread corridors.
    private static readonly Vector2[] FormSizes =
    [
        new(0.9f, 0.9f), new(0.9f, 0.6f), new(0.9f, 0.9f), new(0.9f, 0.9f),
        new(0.9f, 0.9f), new(0.9f, 0.9f), new(0.5f, 0.5f),
    ];

    public static readonly Prefab PlayerRoot = new("PlayerRoot", () => BuildRoot("PlayerRoot", "controlplayer", "Player", island: false));

    /// <summary>The second avatar of dual mode; it has its own holder and motion object but no run of its own.</summary>
    public static readonly Prefab PlayerClone = new("PlayerClone", () => BuildHolder("controlplayerclone", "PlayerClone", island: false).gameObject);

    /// <summary>An avatar built upside down: its normal orientation has gravity pulling up.</summary>
    public static readonly Prefab PlayerRootIsland = new("PlayerRootIsland", () => BuildRoot("PlayerRoot", "controlplayer", "Player", island: true));

    private static GameObject BuildRoot(string rootName, string holderName, string motionName, bool island)
    {
        GameLayers.Install();
        AvatarLooks.RegisterAll(onDemand: true);
        var root = new GameObject(rootName);
        PlayerRun run = root.AddComponent<PlayerRun>();
        Transform holder = BuildHolder(holderName, motionName, island);
        holder.SetParent(root.transform, worldPositionStays: false);
        run.destroyplayer = holder.gameObject;

        Transform clone = BuildHolder("controlplayerclone", "PlayerClone", island);
        clone.SetParent(root.transform, worldPositionStays: false);
        clone.gameObject.SetActive(false);

        PlayerController ctrl = root.AddComponent<PlayerController>();
        ctrl.controlplayer = holder.gameObject;
        ctrl.controlplayerclone = clone.gameObject;
        ctrl.player = FormObjects(holder);
        ctrl.playerclone = FormObjects(clone);
        ctrl.follow = root.transform;
        ctrl.maxdistance = 1f;
        // Courses built here have no checkpoints or colour triggers; scenes that do set the mask.
        ctrl.layerMask = 0;
        WireProbes(holder, ctrl, run, island);
        WireProbes(clone, ctrl, run, island);
        return root;
    }

    private static GameObject[] FormObjects(Transform holder)
    {
        Transform motion = holder.GetComponentInChildren<Player>(includeInactive: true)!.transform;
        var forms = new GameObject[FormNames.Length];
        for (int i = 0; i < forms.Length; i++) forms[i] = motion.Find(FormNames[i])!.gameObject;
        return forms;
    }

    /// <summary>How far ahead (and above) of the avatar's centre a portal takes effect.</summary>
    public const float PortalReach = 0.5f;

    private static void WireProbes(Transform holder, PlayerController ctrl, PlayerRun run, bool island)
    {
        Player player = holder.GetComponentInChildren<Player>(includeInactive: true)!;
        RaycastCheck probe = player.gameObject.AddComponent<RaycastCheck>();
        probe.playerController = ctrl;
        probe.playerRun = run;
        probe.island = island;
        probe.layerMask1 = 1 << GameLayers.Ground;
        probe.CheckLeft = 1 << GameLayers.Ground;
        probe.layerMask2 = probe.layerMask3 = 1 << GameLayers.Portal;
        probe.maxdistance2 = PortalReach;
        player.GetComponentInChildren<Cube>(includeInactive: true)!.raycastCheck = probe;
    }

    private static Transform BuildHolder(string holderName, string motionName, bool island)
    {
        GameLayers.Install();
        AvatarLooks.RegisterAll(onDemand: true);
        var holder = new GameObject(holderName);
        MoveVeDich runOut = holder.AddComponent<MoveVeDich>();
        // Up and over, then away off the right edge; past local x 12.5 the win screen is asked for.
        runOut.point1 = new Vector3(3f, 2f, 0f);
        runOut.point2 = new Vector3(8f, 3f, 0f);
        runOut.point3 = new Vector3(16f, 1f, 0f);

        GameObject motion = BuildMotion(motionName, island);
        motion.transform.SetParent(holder.transform, worldPositionStays: false);

        var sensor = new GameObject("PlayerTransform") { tag = Tag.Player, layer = GameLayers.Player };
        sensor.transform.SetParent(holder.transform, worldPositionStays: false);
        // A body of its own so that its trigger meets static walls; kinematic, so nothing moves it but its copy.
        sensor.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        BoxCollider2D box = sensor.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        // Smaller than the body: a surface the body merely rests against must not count as a wall.
        box.size = new Vector2(0.7f, 0.7f);
        PlayerTransform pt = sensor.AddComponent<PlayerTransform>();
        pt.playerpos = motion.transform;
        pt.playerscale = motion.transform;

        // Beside the avatar, not on it: it hides the avatar and must keep running while it is hidden.
        // Under the sensor, which follows the avatar, so the burst appears where it died.
        var death = new GameObject("DestroyPlayer");
        death.transform.SetParent(sensor.transform, worldPositionStays: false);
        DestroyPlayer destroy = death.AddComponent<DestroyPlayer>();
        destroy.players = motion;
        destroy.particleDiePrefab = AvatarEffects.DeathBurst;
        return holder.transform;
    }

    private static GameObject BuildMotion(string name, bool island)
    {
        var motion = new GameObject(name) { tag = Tag.Player, layer = GameLayers.Player };
        Rigidbody2D body = motion.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Dynamic;
        Player player = motion.AddComponent<Player>();
        player.island = island;
        // The clone's first Start comes in the middle of a level; its log lines are ready before.
        player.PrepareWaveLog();
        motion.AddComponent<PlayerInput>();
        // Only solid course pieces kill head-on; markers (rings, portals, stars) are passed through.
        motion.AddComponent<RaycastCheckDie>().layerMask1 = 1 << GameLayers.Ground;

        var particles = new GameObject("posPlayer");
        particles.transform.SetParent(motion.transform, worldPositionStays: false);
        player.posPlayer = particles.transform;
        AvatarEffects.HolderEffects effects = AvatarEffects.AddToHolder(particles.transform);

        for (int i = 0; i < FormNames.Length; i++)
        {
            GameObject form = BuildForm(i, player, island, effects);
            form.transform.SetParent(motion.transform, worldPositionStays: false);
            form.SetActive(i == 0);
        }
        return motion;
    }

    private static GameObject BuildForm(int form, Player player, bool island, AvatarEffects.HolderEffects holderEffects)
    {
        var go = new GameObject(FormNames[form]) { tag = Tag.Player, layer = GameLayers.Player };
        go.AddComponent<BoxCollider2D>().size = FormSizes[form];
        SpriteRenderer sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteAtlas.Get(FormLooks.SpriteName(form, 0));
        sr.sortingOrder = 10;
        // The look chosen in the avatar select, put on when the body first appears.
        ChangeSprite dress = go.AddComponent<ChangeSprite>();
        dress.changeSprite = (SPRITE_PLAYER)AvatarLooks.TypeOfForm(form);
        dress.sprite = new Sprite[FormLooks.LooksPerForm];
        for (int look = 0; look < dress.sprite.Length; look++) dress.sprite[look] = SpriteAtlas.Get(FormLooks.SpriteName(form, look));
        // Only the house look and the one chosen for this form are painted: a body that appears
        // mid-level must find its art ready, the other eight looks are never shown here.
        FormLooks.Want(form, 0);
        int chosen = GameManager.Instance.change.GetSprite((int)dress.changeSprite);
        if (chosen > 0 && chosen < FormLooks.LooksPerForm) FormLooks.Want(form, chosen);
        // Its effects, and the holder's while it is the active form, wear the same look.
        LookEffects tint = go.AddComponent<LookEffects>();
        tint.changeSprite = dress.changeSprite;
        AvatarEffects.WearLook(tint, holderEffects);
        switch (form)
        {
            case 1: AvatarEffects.AddShipExhaust(go.transform, tint); break;
            case 3: AvatarEffects.AddUfoExhaust(go.transform, tint); break;
            case 5: AvatarEffects.AddSpiderFlipStreak(go.transform, tint); break;
            case 6: AvatarEffects.AddWaveStreak(go.transform, tint); break;
        }
        FormBody body = form switch
        {
            0 => go.AddComponent<Cube>(),
            1 => go.AddComponent<Ship>(),
            2 => go.AddComponent<Ball>(),
            3 => go.AddComponent<UFO>(),
            4 => go.AddComponent<Robot>(),
            5 => go.AddComponent<Spider>(),
            _ => go.AddComponent<Wave>(),
        };
        body.player = player;
        body.island = island;
        if (FormLooks.IsAnimated(form)) AddSkins(go.AddComponent<Animator>(), form);
        return go;
    }

    // A skin per look ("Robot1" shows look 0 … "Robot10" look 9), each a run state and an
    // airborne state entered by its trigger, and the "Jump" flag moving between the two. The
    // trigger is fired every step, so its transitions also check the flag: otherwise the skin's
    // run state would keep taking over from its airborne one.
    private static void AddSkins(Animator animator, int form)
    {
        string prefix = FormLooks.FormNames[form];
        float fps = form == FormLooks.Robot ? RobotRunFps : SpiderRunFps;
        for (int i = 1; i <= FormLooks.LooksPerForm; i++)
        {
            Sprite[] run = FormLooks.RunFrames(form, i - 1);
            Sprite air = FormLooks.AirFrame(form, i - 1);
            string skin = prefix + i, airborne = skin + "Air";
            animator.AddState(skin, fps, true, run);
            animator.AddState(airborne, 1f, true, air);
            animator.AddTransition(null, skin).OnTrigger(skin).When("Jump", false);
            animator.AddTransition(null, airborne).OnTrigger(skin).When("Jump", true);
            animator.AddTransition(skin, airborne).When("Jump", true);
            animator.AddTransition(airborne, skin).When("Jump", false);
        }
    }

    // Strides per second times frames per stride, matched by eye to the base run speed.
    private const float RobotRunFps = 12f;
    private const float SpiderRunFps = 16f;
}
