namespace Vantrel;

/// <summary>
/// The game's publish/subscribe hub: one subscriber list per event, called at once and in
/// subscription order. A subscriber adds its handlers on first activation and removes the same
/// ones when destroyed; the lists outlive scenes, so that discipline is what keeps them clean.
/// </summary>
/// <remarks>
/// Removing a handler takes out its most recently added equal entry (same target, same method),
/// which is how multicast delegates remove. A raise works on the list as it was when the raise
/// began; a nested raise runs to its end before the outer one calls its next handler.
/// </remarks>
public static class EventConfig
{
    /// <summary>Argument: form number to switch to (0 cube, 1 ship, 2 ball, 3 UFO, 4 robot, 5 spider, 6 wave).</summary>
    public static event Action<int>? ChangePlayer;

    /// <summary>Argument: true = mini size, false = normal size.</summary>
    public static event Action<bool>? ChangeSize;

    /// <summary>Argument: backdrop colour index chosen by a colour trigger.</summary>
    public static event Action<int>? ChangeColor;

    /// <summary>Argument: true = the camera reached the level's end position.</summary>
    public static event Action<bool>? Victory;

    /// <summary>Argument: true = the avatar was killed.</summary>
    public static event Action<bool>? GameOver;

    /// <summary>Argument: true = the finish run-out is over, show the win screen.</summary>
    public static event Action<bool>? ShowWin;

    /// <summary>Argument: stars taken by one pickup.</summary>
    public static event Action<int>? Star;

    /// <summary>Argument: true = the start countdown reached zero, the run (re)starts.</summary>
    public static event Action<bool>? LateDestroyPlayer;

    /// <summary>Argument: world y of the portal just passed.</summary>
    public static event Action<float>? PosPortal;

    /// <summary>Argument: true = the run starts.</summary>
    public static event Action<bool>? AudioPlay;

    /// <summary>Argument: true = the death effect has played out.</summary>
    public static event Action<bool>? DestroyPlayer;

    /// <summary>Argument: star count to record as the level's best.</summary>
    public static event Action<int>? NumberStar;

    /// <summary>Argument: true = play the jump/speed particle burst.</summary>
    public static event Action<bool>? ParticalSpeed;

    /// <summary>Argument: true = play the robot's jump particles.</summary>
    public static event Action<bool>? ParticalRobot;

    /// <summary>Argument: raised false during the death routine.</summary>
    public static event Action<bool>? Jump;

    /// <summary>Argument: true = the death routine is over, the avatar may be reset.</summary>
    public static event Action<bool>? ResetPlayer;

    /// <summary>Argument: true = the walls that come into place may move; false = hold them.</summary>
    public static event Action<bool>? DestroyWallGround;

    /// <summary>Argument: world y at which the avatar restarts.</summary>
    public static event Action<float>? PosStartRestPlayer;

    /// <summary>Argument: true = a press began this frame.</summary>
    public static event Action<bool>? InputJumpWay;

    /// <summary>Argument: true = the cube body entered a yellow ring; false = one of its trigger contacts ended.</summary>
    public static event Action<bool>? ActiveP;

    /// <summary>Argument: true = ignore presses (pointer over a button, pause shown).</summary>
    public static event Action<bool>? LockClick;

    /// <summary>Argument: new value of the level controller's Escape press counter.</summary>
    public static event Action<int>? ResetClickESC;

    /// <summary>Argument: index of the level currently selected.</summary>
    public static event Action<int>? CurrentLevel;

    /// <summary>Argument: true for 0.08 s after a ring was used.</summary>
    public static event Action<bool>? DebugJumpClickRing;

    /// <summary>Argument: jump button held.</summary>
    public static event Action<bool>? DebugJumpClick;

    /// <summary>Argument: true for 0.05 s after a press.</summary>
    public static event Action<bool>? DebugJumpClickDown;

    public static void Change(int control) => ChangePlayer?.Invoke(control);

    public static void changesize(bool size) => ChangeSize?.Invoke(size);

    public static void changecolor(int colorIndex) => ChangeColor?.Invoke(colorIndex);

    public static void vitory(bool vitory) => Victory?.Invoke(vitory);

    public static void gameover(bool gameover) => GameOver?.Invoke(gameover);

    public static void showwin(bool showwin) => ShowWin?.Invoke(showwin);

    public static void star(int number) => Star?.Invoke(number);

    public static void lateDestroy(bool destroy) => LateDestroyPlayer?.Invoke(destroy);

    public static void posportal(float portal) => PosPortal?.Invoke(portal);

    public static void audioplay(bool audio) => AudioPlay?.Invoke(audio);

    public static void destroyplayer(bool des) => DestroyPlayer?.Invoke(des);

    public static void numberstar(int star) => NumberStar?.Invoke(star);

    public static void particalspeed(bool parti) => ParticalSpeed?.Invoke(parti);

    public static void particalrobot(bool parti) => ParticalRobot?.Invoke(parti);

    public static void jump(bool jumps) => Jump?.Invoke(jumps);

    public static void resetplayer(bool reset) => ResetPlayer?.Invoke(reset);

    public static void destroywallground(bool destoy) => DestroyWallGround?.Invoke(destoy);

    public static void posstartrestplayer(float pos) => PosStartRestPlayer?.Invoke(pos);

    public static void inputJump(bool input) => InputJumpWay?.Invoke(input);

    public static void activep(bool active) => ActiveP?.Invoke(active);

    public static void lockclick(bool click) => LockClick?.Invoke(click);

    public static void resetClickESC(int esc) => ResetClickESC?.Invoke(esc);

    public static void currentLevel(int level) => CurrentLevel?.Invoke(level);

    public static void debugJumpclickRing(bool click) => DebugJumpClickRing?.Invoke(click);

    public static void debugJumpclick(bool click) => DebugJumpClick?.Invoke(click);

    public static void debugJumpclickdowm(bool click) => DebugJumpClickDown?.Invoke(click);

    /// <summary>Drops every subscriber. For tests and tools that start a fresh world without destroying the old one.</summary>
    internal static void RemoveAllHandlers()
    {
        ChangePlayer = null;
        ChangeSize = null;
        ChangeColor = null;
        Victory = null;
        GameOver = null;
        ShowWin = null;
        Star = null;
        LateDestroyPlayer = null;
        PosPortal = null;
        AudioPlay = null;
        DestroyPlayer = null;
        NumberStar = null;
        ParticalSpeed = null;
        ParticalRobot = null;
        Jump = null;
        ResetPlayer = null;
        DestroyWallGround = null;
        PosStartRestPlayer = null;
        InputJumpWay = null;
        ActiveP = null;
        LockClick = null;
        ResetClickESC = null;
        CurrentLevel = null;
        DebugJumpClickRing = null;
        DebugJumpClick = null;
        DebugJumpClickDown = null;
    }
}
