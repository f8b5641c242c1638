namespace Vantrel;

/// <summary>
/// The game's publish/subscribe hub: one subscriber list per event (a <see cref="HandlerList{T}"/>),
/// called at once and in subscription order. A subscriber adds its handlers on first activation and removes the same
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
    public static event Action<int>? ChangePlayer { add => changePlayerHandlers.Add(value); remove => changePlayerHandlers.Remove(value); }
    private static readonly HandlerList<int> changePlayerHandlers = new();

    /// <summary>Argument: true = mini size, false = normal size.</summary>
    public static event Action<bool>? ChangeSize { add => changeSizeHandlers.Add(value); remove => changeSizeHandlers.Remove(value); }
    private static readonly HandlerList<bool> changeSizeHandlers = new();

    /// <summary>Argument: backdrop colour index chosen by a colour trigger.</summary>
    public static event Action<int>? ChangeColor { add => changeColorHandlers.Add(value); remove => changeColorHandlers.Remove(value); }
    private static readonly HandlerList<int> changeColorHandlers = new();

    /// <summary>Argument: true = the camera reached the level's end position.</summary>
    public static event Action<bool>? Victory { add => victoryHandlers.Add(value); remove => victoryHandlers.Remove(value); }
    private static readonly HandlerList<bool> victoryHandlers = new();

    /// <summary>Argument: true = the avatar was killed.</summary>
    public static event Action<bool>? GameOver { add => gameOverHandlers.Add(value); remove => gameOverHandlers.Remove(value); }
    private static readonly HandlerList<bool> gameOverHandlers = new();

    /// <summary>Argument: true = the finish run-out is over, show the win screen.</summary>
    public static event Action<bool>? ShowWin { add => showWinHandlers.Add(value); remove => showWinHandlers.Remove(value); }
    private static readonly HandlerList<bool> showWinHandlers = new();

    /// <summary>Argument: stars taken by one pickup.</summary>
    public static event Action<int>? Star { add => starHandlers.Add(value); remove => starHandlers.Remove(value); }
    private static readonly HandlerList<int> starHandlers = new();

    /// <summary>Argument: true = the start countdown reached zero, the run (re)starts.</summary>
    public static event Action<bool>? LateDestroyPlayer { add => lateDestroyPlayerHandlers.Add(value); remove => lateDestroyPlayerHandlers.Remove(value); }
    private static readonly HandlerList<bool> lateDestroyPlayerHandlers = new();

    /// <summary>Argument: world y of the portal just passed.</summary>
    public static event Action<float>? PosPortal { add => posPortalHandlers.Add(value); remove => posPortalHandlers.Remove(value); }
    private static readonly HandlerList<float> posPortalHandlers = new();

    /// <summary>Argument: true = the run starts.</summary>
    public static event Action<bool>? AudioPlay { add => audioPlayHandlers.Add(value); remove => audioPlayHandlers.Remove(value); }
    private static readonly HandlerList<bool> audioPlayHandlers = new();

    /// <summary>Argument: true = the death effect has played out.</summary>
    public static event Action<bool>? DestroyPlayer { add => destroyPlayerHandlers.Add(value); remove => destroyPlayerHandlers.Remove(value); }
    private static readonly HandlerList<bool> destroyPlayerHandlers = new();

    /// <summary>Argument: star count to record as the level's best.</summary>
    public static event Action<int>? NumberStar { add => numberStarHandlers.Add(value); remove => numberStarHandlers.Remove(value); }
    private static readonly HandlerList<int> numberStarHandlers = new();

    /// <summary>Argument: true = play the jump/speed particle burst.</summary>
    public static event Action<bool>? ParticalSpeed { add => particalSpeedHandlers.Add(value); remove => particalSpeedHandlers.Remove(value); }
    private static readonly HandlerList<bool> particalSpeedHandlers = new();

    /// <summary>Argument: true = play the robot's jump particles.</summary>
    public static event Action<bool>? ParticalRobot { add => particalRobotHandlers.Add(value); remove => particalRobotHandlers.Remove(value); }
    private static readonly HandlerList<bool> particalRobotHandlers = new();

    /// <summary>Argument: raised false during the death routine.</summary>
    public static event Action<bool>? Jump { add => jumpHandlers.Add(value); remove => jumpHandlers.Remove(value); }
    private static readonly HandlerList<bool> jumpHandlers = new();

    /// <summary>Argument: true = the death routine is over, the avatar may be reset.</summary>
    public static event Action<bool>? ResetPlayer { add => resetPlayerHandlers.Add(value); remove => resetPlayerHandlers.Remove(value); }
    private static readonly HandlerList<bool> resetPlayerHandlers = new();

    /// <summary>Argument: true = the walls that come into place may move; false = hold them.</summary>
    public static event Action<bool>? DestroyWallGround { add => destroyWallGroundHandlers.Add(value); remove => destroyWallGroundHandlers.Remove(value); }
    private static readonly HandlerList<bool> destroyWallGroundHandlers = new();

    /// <summary>Argument: world y at which the avatar restarts.</summary>
    public static event Action<float>? PosStartRestPlayer { add => posStartRestPlayerHandlers.Add(value); remove => posStartRestPlayerHandlers.Remove(value); }
    private static readonly HandlerList<float> posStartRestPlayerHandlers = new();

    /// <summary>Argument: true = a press began this frame.</summary>
    public static event Action<bool>? InputJumpWay { add => inputJumpWayHandlers.Add(value); remove => inputJumpWayHandlers.Remove(value); }
    private static readonly HandlerList<bool> inputJumpWayHandlers = new();

    /// <summary>Argument: true = the cube body entered a yellow ring; false = one of its trigger contacts ended.</summary>
    public static event Action<bool>? ActiveP { add => activePHandlers.Add(value); remove => activePHandlers.Remove(value); }
    private static readonly HandlerList<bool> activePHandlers = new();

    /// <summary>Argument: true = ignore presses (pointer over a button, pause shown).</summary>
    public static event Action<bool>? LockClick { add => lockClickHandlers.Add(value); remove => lockClickHandlers.Remove(value); }
    private static readonly HandlerList<bool> lockClickHandlers = new();

    /// <summary>Argument: new value of the level controller's Escape press counter.</summary>
    public static event Action<int>? ResetClickESC { add => resetClickESCHandlers.Add(value); remove => resetClickESCHandlers.Remove(value); }
    private static readonly HandlerList<int> resetClickESCHandlers = new();

    /// <summary>Argument: index of the level currently selected.</summary>
    public static event Action<int>? CurrentLevel { add => currentLevelHandlers.Add(value); remove => currentLevelHandlers.Remove(value); }
    private static readonly HandlerList<int> currentLevelHandlers = new();

    /// <summary>Argument: true for 0.08 s after a ring was used.</summary>
    public static event Action<bool>? DebugJumpClickRing { add => debugJumpClickRingHandlers.Add(value); remove => debugJumpClickRingHandlers.Remove(value); }
    private static readonly HandlerList<bool> debugJumpClickRingHandlers = new();

    /// <summary>Argument: jump button held.</summary>
    public static event Action<bool>? DebugJumpClick { add => debugJumpClickHandlers.Add(value); remove => debugJumpClickHandlers.Remove(value); }
    private static readonly HandlerList<bool> debugJumpClickHandlers = new();

    /// <summary>Argument: true for 0.05 s after a press.</summary>
    public static event Action<bool>? DebugJumpClickDown { add => debugJumpClickDownHandlers.Add(value); remove => debugJumpClickDownHandlers.Remove(value); }
    private static readonly HandlerList<bool> debugJumpClickDownHandlers = new();

    public static void Change(int control) => changePlayerHandlers.Raise(control);

    public static void changesize(bool size) => changeSizeHandlers.Raise(size);

    public static void changecolor(int colorIndex) => changeColorHandlers.Raise(colorIndex);

    public static void vitory(bool vitory) => victoryHandlers.Raise(vitory);

    public static void gameover(bool gameover) => gameOverHandlers.Raise(gameover);

    public static void showwin(bool showwin) => showWinHandlers.Raise(showwin);

    public static void star(int number) => starHandlers.Raise(number);

    public static void lateDestroy(bool destroy) => lateDestroyPlayerHandlers.Raise(destroy);

    public static void posportal(float portal) => posPortalHandlers.Raise(portal);

    public static void audioplay(bool audio) => audioPlayHandlers.Raise(audio);

    public static void destroyplayer(bool des) => destroyPlayerHandlers.Raise(des);

    public static void numberstar(int star) => numberStarHandlers.Raise(star);

    public static void particalspeed(bool parti) => particalSpeedHandlers.Raise(parti);

    public static void particalrobot(bool parti) => particalRobotHandlers.Raise(parti);

    public static void jump(bool jumps) => jumpHandlers.Raise(jumps);

    public static void resetplayer(bool reset) => resetPlayerHandlers.Raise(reset);

    public static void destroywallground(bool destoy) => destroyWallGroundHandlers.Raise(destoy);

    public static void posstartrestplayer(float pos) => posStartRestPlayerHandlers.Raise(pos);

    public static void inputJump(bool input) => inputJumpWayHandlers.Raise(input);

    public static void activep(bool active) => activePHandlers.Raise(active);

    public static void lockclick(bool click) => lockClickHandlers.Raise(click);

    public static void resetClickESC(int esc) => resetClickESCHandlers.Raise(esc);

    public static void currentLevel(int level) => currentLevelHandlers.Raise(level);

    public static void debugJumpclickRing(bool click) => debugJumpClickRingHandlers.Raise(click);

    public static void debugJumpclick(bool click) => debugJumpClickHandlers.Raise(click);

    public static void debugJumpclickdowm(bool click) => debugJumpClickDownHandlers.Raise(click);

    /// <summary>Drops every subscriber. For tests and tools that start a fresh world without destroying the old one.</summary>
    internal static void RemoveAllHandlers()
    {
        changePlayerHandlers.Clear();
        changeSizeHandlers.Clear();
        changeColorHandlers.Clear();
        victoryHandlers.Clear();
        gameOverHandlers.Clear();
        showWinHandlers.Clear();
        starHandlers.Clear();
        lateDestroyPlayerHandlers.Clear();
        posPortalHandlers.Clear();
        audioPlayHandlers.Clear();
        destroyPlayerHandlers.Clear();
        numberStarHandlers.Clear();
        particalSpeedHandlers.Clear();
        particalRobotHandlers.Clear();
        jumpHandlers.Clear();
        resetPlayerHandlers.Clear();
        destroyWallGroundHandlers.Clear();
        posStartRestPlayerHandlers.Clear();
        inputJumpWayHandlers.Clear();
        activePHandlers.Clear();
        lockClickHandlers.Clear();
        resetClickESCHandlers.Clear();
        currentLevelHandlers.Clear();
        debugJumpClickRingHandlers.Clear();
        debugJumpClickHandlers.Clear();
        debugJumpClickDownHandlers.Clear();
    }
}
