using Vantrel.Art;
using Vantrel.Engine.Physics;

namespace Vantrel.Scenes;

/// <summary>The colours of pads.</summary>
public enum PadColour { Yellow, Magenta, Red, Cyan }

/// <summary>The colours of rings.</summary>
public enum RingColour { Yellow, Magenta, Red, Green, Black, Cyan }

/// <summary>
/// Builds small courses in a few lines, in blocks (x along the course, y up from the ground): the
/// one fixture of every avatar test and of the sandboxes. It also stands in for what a level
/// scene has around the avatar: the tuning table, and the level controller's "loaded" flag.
/// </summary>
public sealed class CourseBuilder
{
    public const float Thickness = 2f;

    public CourseBuilder()
    {
        GameLayers.Install();
        CourseSprites.Register();
        var controller = new GameObject("GameController");
        tuning = controller.AddComponent<GameController>();
        Tuning.Apply(tuning);
        GameController.Instance = tuning;
        GameController.levelLoaded = true;
    }

    public GameController tuning { get; }

    /// <summary>A floor whose top is at <paramref name="y"/>.</summary>
    public CourseBuilder Ground(float fromX, float toX, float y = 0f) =>
        Box("Ground", Tag.WallGround, fromX, y - Thickness, toX, y, go => CourseSprites.Surface(go, edgeOnTop: true));

    /// <summary>
    /// A ceiling whose underside is at <paramref name="y"/>. A roof lowered under the level's own
    /// ceiling (whose underside is <paramref name="hangsFrom"/>) is drawn up to it, so no sky shows
    /// above the roof, and is solid all the way up: a thin slab under drawn rock let a wave or ship
    /// fly into the rock and slide along the slab's hidden top.
    /// </summary>
    public CourseBuilder Ceiling(float fromX, float toX, float y, float hangsFrom = float.NegativeInfinity) =>
        Box("Ceiling", Tag.WallGround, fromX, y, toX, y + MathF.Max(Thickness, hangsFrom - y), go => CourseSprites.Surface(go, edgeOnTop: false, hangsFrom));

    /// <summary>A solid block with its lower left corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public CourseBuilder Block(float x, float y, float width = 1f, float height = 1f) =>
        Box("Block", Tag.WallGround, x, y, x + width, y + height, CourseSprites.Blocks);

    /// <summary>A hazard, half a block high, standing on <paramref name="y"/> (hanging from it when <paramref name="hanging"/>).</summary>
    public CourseBuilder Trap(float x, float y = 0f, bool hanging = false) =>
        hanging ? Box("Trap", Tag.Trap, x, y - 0.5f, x + 1f, y, go => CourseSprites.Look(go, SpriteAtlas.Get(CourseLooks.Trap), flipY: true))
                : Box("Trap", Tag.Trap, x, y, x + 1f, y + 0.5f, go => CourseSprites.Look(go, SpriteAtlas.Get(CourseLooks.Trap)));

    /// <summary>A pad set flush into the surface at <paramref name="y"/> (a floor, or a ceiling when <paramref name="onCeiling"/>).</summary>
    public CourseBuilder Pad(float x, PadColour colour, float y = 0f, bool onCeiling = false)
    {
        const float depth = 0.25f;
        float lo = onCeiling ? y : y - depth, hi = onCeiling ? y + depth : y;
        GameObject pad = Make("Pad" + colour, PadTag(colour), x, lo, x + 1f, hi, trigger: false);
        CourseSprites.Look(pad, SpriteAtlas.Get(CourseLooks.PadName(colour.ToString())), flipY: onCeiling);
        switch (colour)
        {
            case PadColour.Yellow: pad.AddComponent<YellowPad>(); break;
            case PadColour.Magenta: pad.AddComponent<MagentaPad>(); break;
            case PadColour.Red: pad.AddComponent<RedPad>(); break;
            default: pad.AddComponent<CyanPad>(); break;
        }
        return this;
    }

    /// <summary>A ring centred at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public CourseBuilder Ring(float x, float y, RingColour colour)
    {
        const float half = 0.6f;
        GameObject ring = Make("Ring" + colour, RingTag(colour), x - half, y - half, x + half, y + half, trigger: true);
        CourseSprites.Look(ring, SpriteAtlas.Get(CourseLooks.RingName(colour.ToString())));
        switch (colour)
        {
            case RingColour.Yellow: ring.AddComponent<YellowRing>(); break;
            case RingColour.Magenta: ring.AddComponent<MagentaRing>(); break;
            case RingColour.Red: ring.AddComponent<RedRing>(); break;
            case RingColour.Green: ring.AddComponent<GreenRing>(); break;
            case RingColour.Cyan: ring.AddComponent<CyanRing>(); break;
        }
        return this;
    }

    /// <summary>A pointer centred at (<paramref name="x"/>, <paramref name="y"/>); magenta flips gravity after its hold.</summary>
    public CourseBuilder Pointer(float x, float y, bool magenta)
    {
        GameObject p = Make(magenta ? "MagentaPointer" : "GreenPointer", magenta ? Tag.MagentaPointer : Tag.GreenPointer,
            x - 0.5f, y - 0.5f, x + 0.5f, y + 0.5f, trigger: true);
        CourseSprites.Look(p, SpriteAtlas.Get(magenta ? CourseLooks.PointerMagenta : CourseLooks.PointerGreen));
        if (magenta) p.AddComponent<MagentaPointer>(); else p.AddComponent<GreenPointer>();
        return this;
    }

    /// <summary>A gravity portal one block wide spanning <paramref name="fromY"/> to <paramref name="toY"/>.</summary>
    public CourseBuilder GravityPortal(float x, bool up, float fromY = 0f, float toY = 6f)
    {
        GameObject portal = Make(up ? "GravityPortalUp" : "GravityPortalDown", up ? Tag.GravityPortalUp : Tag.GravityPortalDown,
            x, fromY, x + 1f, toY, trigger: true);
        CourseSprites.Look(portal, CourseLooks.Portal(up, toY - fromY));
        return this;
    }

    /// <summary>A star centred at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public CourseBuilder Star(float x, float y) => StarAt(x, y, out _);

    /// <summary>A star centred at (<paramref name="x"/>, <paramref name="y"/>), handed back for inspection.</summary>
    public CourseBuilder StarAt(float x, float y, out Star star)
    {
        GameObject go = Marker("Star", Tags.Untagged, x, y, CourseLooks.StarSize);
        go.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(CourseLooks.Star);
        star = go.AddComponent<Star>();
        return this;
    }

    /// <summary>A checkpoint beacon numbered <paramref name="id"/>, standing on the floor at <paramref name="y"/>.</summary>
    public CourseBuilder Checkpoint(float x, int id, float y = 0f)
    {
        const float height = 3f;
        GameObject go = Make("Point" + id, Tag.Point, x - 0.2f, y, x + 0.2f, y + height, trigger: true);
        // The player controller's probe is the one that records it, and it sees this layer only.
        go.layer = GameLayers.Trigger;
        CourseSprites.Look(go, SpriteAtlas.Get(CourseLooks.Checkpoint));
        go.AddComponent<Point>().id = id;
        return this;
    }

    /// <summary>Where the avatar comes back, in <paramref name="form"/>, once checkpoint <paramref name="id"/> has been passed.</summary>
    public CourseBuilder Revival(float x, float y, int id, typeplayer form = typeplayer.cube) => RevivalAt(x, y, id, form, out _);

    public CourseBuilder RevivalAt(float x, float y, int id, typeplayer form, out PointRevival revival)
    {
        var go = new GameObject("PointRevival" + id) { layer = GameLayers.Marker };
        go.transform.position = new Vector3(x, y, 0f);
        CourseSprites.Look(go, SpriteAtlas.Get(CourseLooks.Revival), order: 0);
        revival = go.AddComponent<PointRevival>();
        revival.id = id;
        revival.typeplayer = form;
        return this;
    }

    /// <summary>A spinning blade centred at (<paramref name="x"/>, <paramref name="y"/>); it kills like any hazard.</summary>
    public CourseBuilder Saw(float x, float y, float degreesPerSecond = 180f)
    {
        // Scale 1, so the spin turns the look only; the box stays axis-aligned.
        GameObject go = Marker("Saw", Tag.Trap, x, y, CourseLooks.SawSize * 0.8f, trigger: false, layer: GameLayers.Ground);
        go.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(CourseLooks.Saw);
        go.AddComponent<RegularRotate>().RotateSpeed = degreesPerSecond;
        return this;
    }

    /// <summary>
    /// A colour trigger: an unseen marker spanning <paramref name="fromY"/> to <paramref name="toY"/>
    /// that the colour probe recognises by its name, "Changecolor" and <paramref name="number"/> (1 to 15).
    /// </summary>
    public CourseBuilder ColorTrigger(float x, int number, float fromY = 0f, float toY = 6f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, 15);
        GameObject marker = Make(ColorTriggerName(number), Tags.Untagged, x, fromY, x + 0.5f, toY, trigger: true);
        marker.layer = GameLayers.Trigger;
        return this;
    }

    /// <summary>The name that makes a marker colour trigger <paramref name="number"/>.</summary>
    public static string ColorTriggerName(int number) => "Changecolor" + number;

    /// <summary>
    /// The avatar, resting on a floor at <paramref name="y"/> (or hanging from a ceiling there when
    /// built upside down), in the given form, with its controller, probes and dual-mode clone.
    /// </summary>
    public AvatarRig Avatar(float x, float y = 0f, int form = 0, bool island = false)
    {
        GameObject root = Object.Instantiate(island ? AvatarTemplates.PlayerRootIsland : AvatarTemplates.PlayerRoot,
            new Vector3(x, island ? y - 0.45f : y + 0.45f, 0f), Vector3.zero);
        var rig = new AvatarRig(root);
        rig.run.locationX = x - 1f;
        rig.controller.layerMask = 1 << GameLayers.Trigger;
        if (form != 0)
        {
            // The controller switches the bodies of both avatars to this form when it wakes.
            rig.player.controlPlayer = form;
            rig.clone.controlPlayer = form;
            for (int i = 0; i < AvatarTemplates.FormNames.Length; i++) rig.Body(i).gameObject.SetActive(i == form);
        }
        return rig;
    }

    /// <summary>A form portal to <paramref name="form"/> (0 cube … 6 wave), one block wide, spanning <paramref name="fromY"/> to <paramref name="toY"/>.</summary>
    public CourseBuilder FormPortal(float x, int form, float fromY = 0f, float toY = 6f)
    {
        MakePortal(x, FormPortalTags[form], fromY, toY, PortalLooks.ForForm(form));
        return this;
    }

    /// <summary>A speed portal; <paramref name="index"/> 0 slow, 1 normal, 2 double, 3 triple, 4 quadruple.</summary>
    public CourseBuilder SpeedPortal(float x, int index, float fromY = 0f, float toY = 6f)
    {
        GameObject p = MakePortal(x, SpeedPortalTags[index], fromY, toY, PortalLooks.ForSpeed(index));
        switch (index)
        {
            case 0: p.AddComponent<SpeedPortalOrange>(); break;
            case 1: p.AddComponent<SpeedPortalBlue>(); break;
            case 2: p.AddComponent<SpeedPortalGreen>(); break;
            case 3: p.AddComponent<SpeedPortalPrink>(); break;
            default: p.AddComponent<SpeedPortalRed>(); break;
        }
        return this;
    }

    /// <summary>A size portal: mini when <paramref name="mini"/>, else back to normal size.</summary>
    public CourseBuilder SizePortal(float x, bool mini, float fromY = 0f, float toY = 6f)
    {
        MakePortal(x, mini ? Tag.SizePortalA : Tag.SizePortalB, fromY, toY, mini ? PortalKind.Mini : PortalKind.Normal).AddComponent<PortalSize>();
        return this;
    }

    /// <summary>A mirror portal: turns the camera when <paramref name="mirror"/>, else turns it back.</summary>
    public CourseBuilder MirrorPortal(float x, bool mirror, float fromY = 0f, float toY = 6f)
    {
        MakePortal(x, mirror ? Tag.MirrorPortalA : Tag.MirrorPortalB, fromY, toY, mirror ? PortalKind.Mirror : PortalKind.Unmirror)
            .AddComponent<PortalMirror>();
        return this;
    }

    /// <summary>A dual portal: the entry (<paramref name="entry"/>) adds the clone, the exit keeps the avatar that reached it.</summary>
    public CourseBuilder DualPortal(float x, bool entry, float fromY = 0f, float toY = 6f)
    {
        GameObject p = MakePortal(x, entry ? Tag.DualPortalA : Tag.DualPortalB, fromY, toY, entry ? PortalKind.DualEntry : PortalKind.DualExit);
        p.AddComponent<PortalDualPlayer>();
        if (entry) p.AddComponent<DualPortalA>(); else p.AddComponent<DualPortalB>();
        return this;
    }

    /// <summary>A teleport entry at <paramref name="x"/> leading to every exit with the same <paramref name="id"/>.</summary>
    public CourseBuilder TeleportEntry(float x, int id, float fromY = 0f, float toY = 6f)
    {
        MakePortal(x, Tag.Teleportation, fromY, toY, PortalKind.TeleportEntry).AddComponent<PortalTeleportationA>().id = id;
        return this;
    }

    /// <summary>A teleport exit centred at (<paramref name="x"/>, <paramref name="y"/>), turned <paramref name="angle"/> degrees.</summary>
    public CourseBuilder TeleportExit(float x, float y, int id, float angle = 0f, bool jump = true)
    {
        var go = new GameObject("PortalTeleportationB");
        go.transform.position = new Vector3(x, y, 0f);
        go.transform.eulerAngles = new Vector3(0f, 0f, angle);
        PortalTeleportationB exit = go.AddComponent<PortalTeleportationB>();
        exit.id = id;
        exit.jump = jump;
        // The exit is only a place, but the player should see where the way out is.
        var look = new GameObject("Look");
        look.transform.SetParent(go.transform, worldPositionStays: false);
        SpriteRenderer sr = look.AddComponent<SpriteRenderer>();
        sr.sprite = PortalLooks.Get(PortalKind.TeleportExit, TeleportExitHeight);
        sr.sortingOrder = 1;
        return this;
    }

    /// <summary>
    /// The parent of the course's appearing pieces, with the controller that puts them back after a
    /// death; made with the first such piece.
    /// </summary>
    public WallController walls
    {
        get
        {
            if (wallController.Alive()) return wallController!;
            var root = new GameObject("WallGround");
            wallController = new GameObject("WallController").AddComponent<WallController>();
            wallController.cloneWallGround = root;
            return wallController;
        }
    }

    private WallController? wallController;

    /// <summary>
    /// A wall piece with its lower left corner at (<paramref name="x"/>, <paramref name="y"/>): solid
    /// from the start, seen only while it is near, coming into place as <paramref name="kind"/> says.
    /// </summary>
    public CourseBuilder WallPiece(float x, float y, START_WALL kind, out WallCheck wall, float distanceEnd = -2f, float width = 1f, float height = 1f)
    {
        GameObject go = Make("WallPiece", Tag.WallGround, x, y, x + width, y + height, trigger: false);
        go.transform.SetParent(walls.cloneWallGround!.transform, true);
        go.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(CourseLooks.WallPiece);
        wall = go.AddComponent<WallCheck>();
        wall.startWall = kind;
        wall.distanceEnd = distanceEnd;
        return this;
    }

    /// <summary>A gravity portal that fades in as the avatar nears and out once passed (only <paramref name="kind"/> portal_1 is ever seen).</summary>
    public CourseBuilder AppearingPortal(float x, bool up, out PortalCheck check, PortalWall kind = PortalWall.portal_1, float distanceEnd = -2f, float fromY = 0f, float toY = 6f)
    {
        GravityPortal(x, up, fromY, toY);
        GameObject portal = lastMade!;
        portal.transform.SetParent(walls.cloneWallGround!.transform, true);
        check = portal.AddComponent<PortalCheck>();
        check.portal = kind;
        check.distanceEnd = distanceEnd;
        return this;
    }

    /// <summary>
    /// Platforms (lower left corner and size, in blocks) that stay off until the avatar is less than
    /// <paramref name="distanceStart"/> from <paramref name="x"/>; the checker leaves below <paramref name="distanceEnd"/>.
    /// </summary>
    public CourseBuilder Platforms(float x, float distanceStart, float distanceEnd, out CheckFlatform check, params Rect[] platforms)
    {
        var go = new GameObject("CheckFlatform");
        go.transform.position = new Vector3(x, 0f, 0f);
        check = go.AddComponent<CheckFlatform>();
        check.distanceStart = distanceStart;
        check.distanceEnd = distanceEnd;
        var made = new GameObject[platforms.Length];
        for (int i = 0; i < platforms.Length; i++)
        {
            Rect r = platforms[i];
            Block(r.x, r.y, r.width, r.height);
            made[i] = lastMade!;
        }
        check.flatform = made;
        return this;
    }

    /// <summary>A block that shows sprite <paramref name="index"/> of the square looks.</summary>
    public CourseBuilder SquareBlock(float x, float y, int index, out Square square)
    {
        GameObject go = Make("Square", Tag.WallGround, x, y, x + 1f, y + 1f, trigger: false);
        go.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(CourseLooks.Block);
        square = go.AddComponent<Square>();
        square.index = index;
        var sprites = new Sprite?[CourseLooks.Squares.Length];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = SpriteAtlas.Get(CourseLooks.Squares[i]);
        square.sprites = sprites;
        return this;
    }

    /// <summary>The name of every decoration object (the theme finds them by it).</summary>
    public const string DecorationName = "Decoration";

    /// <summary>
    /// Scenery that nothing touches: no collider, drawn behind the course, one piece of the look per
    /// cell over <paramref name="width"/> by <paramref name="height"/> blocks.
    /// </summary>
    public CourseBuilder Decoration(float x, float y, string look, float width = 1f, float height = 1f)
    {
        var go = new GameObject(DecorationName);
        go.transform.position = new Vector3(x, y, 0f);
        Tilemap tiles = go.AddComponent<Tilemap>();
        tiles.sortingOrder = -1;
        tiles.color = DecoLooks.Untinted;
        int w = Math.Max(1, (int)MathF.Round(width)), h = Math.Max(1, (int)MathF.Round(height));
        int seed = (int)MathF.Floor(x * 8f) ^ (int)MathF.Floor(y * 8f) << 16;
        for (int i = 0; i < w; i++)
            for (int j = 0; j < h; j++)
            {
                Sprite piece = SpriteAtlas.Get(DecoLooks.SpriteName(look, DecoLooks.PieceAt(look, i, j, w, h, seed)));
                // Asked for now, so it is painted with the rest of the level's art, not when first seen.
                SpriteAtlas.Want(piece);
                tiles.SetTile(i, j, piece);
            }
        return this;
    }

    /// <summary>A block the avatar runs through; it vanishes at the touch.</summary>
    public CourseBuilder BreakableBlock(float x, float y, out SquareDestroy block)
    {
        GameObject go = Make("SquareDestroy", Tags.Untagged, x, y, x + 1f, y + 1f, trigger: true);
        go.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(CourseLooks.Squares[0]);
        block = go.AddComponent<SquareDestroy>();
        return this;
    }

    private static readonly string[] FormPortalTags =
        [Tag.CubePortal, Tag.ShipPortal, Tag.BallPortal, Tag.UFOPortal, Tag.RobotPortal, Tag.SpiderPortal, Tag.WavePortal];

    private static readonly string[] SpeedPortalTags =
        [Tag.SpeedPortalOrange, Tag.SpeedPortalBlue, Tag.SpeedPortalGreen, Tag.SpeedPortalPrink, Tag.SpeedPortalRed];

    // Portals sit on a layer of their own, so that only the portal probes see them.
    private static GameObject MakePortal(float x, string tag, float fromY, float toY, PortalKind kind)
    {
        GameObject p = Make(tag, tag, x, fromY, x + 1f, toY, trigger: true);
        p.layer = GameLayers.Portal;
        CourseSprites.Look(p, PortalLooks.Get(kind, toY - fromY));
        return p;
    }

    /// <summary>How tall a teleport exit is drawn, in blocks.</summary>
    public const float TeleportExitHeight = 2f;

    // A piece at unit scale with its look on itself, for pieces that fade or turn as a whole.
    private static GameObject Marker(string name, string tag, float x, float y, float size, bool trigger = true, int layer = GameLayers.Marker)
    {
        var go = new GameObject(name) { tag = tag, layer = layer };
        go.transform.position = new Vector3(x, y, 0f);
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(size, size);
        box.isTrigger = trigger;
        return go;
    }

    private CourseBuilder Box(string name, string tag, float x0, float y0, float x1, float y1, Action<GameObject> dress)
    {
        dress(Make(name, tag, x0, y0, x1, y1, trigger: false));
        return this;
    }

    // The piece made last, for the pieces built on top of another.
    private static GameObject? lastMade;

    private static GameObject Make(string name, string tag, float x0, float y0, float x1, float y1, bool trigger)
    {
        var go = new GameObject(name) { tag = tag, layer = trigger ? GameLayers.Marker : GameLayers.Ground };
        lastMade = go;
        // A unit box scaled to size; its look (CourseSprites) undoes the scale.
        go.transform.position = new Vector3((x0 + x1) / 2f, (y0 + y1) / 2f, 0f);
        go.transform.localScale = new Vector3(x1 - x0, y1 - y0, 1f);
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.size = Vector2.one;
        box.isTrigger = trigger;
        return go;
    }

    private static string PadTag(PadColour c) => c switch
    {
        PadColour.Yellow => Tag.PadYellow,
        PadColour.Magenta => Tag.MagentaPad,
        PadColour.Red => Tag.RedPad,
        _ => Tag.CyanPad,
    };

    private static string RingTag(RingColour c) => c switch
    {
        RingColour.Yellow => Tag.RingsYellow,
        RingColour.Magenta => Tag.MagentaRing,
        RingColour.Red => Tag.RedRing,
        RingColour.Green => Tag.GreenRing,
        RingColour.Black => Tag.BlackRing,
        _ => Tag.CyanRing,
    };
}
