namespace Vantrel;

/// <summary>
/// Turns the one button (Space, Up Arrow, primary pointer button, a gamepad's south button) into the flags the form routines
/// read. Sampled once per frame; a press is also remembered by time for a short while, because the
/// routines run in physics steps that may fall before or after the frame that saw it.
/// </summary>
public class PlayerInput : Behaviour
{
    /// <summary>How long a press stays usable by a form that was not ready for it.</summary>
    public const float JumpBuffer = 0.1f;
    private const float NoPress = -100000f;

    public bool inputjumpNormal;

    /// <summary>Scene-set only: releases an armed cyan ring at the next physics step.</summary>
    public bool inputJumpWay;
    public bool inputmoving;
    public bool inputJump;
    public KeyCode keycode1 = KeyCode.UpArrow;
    public KeyCode keycode3 = KeyCode.Space;
    public KeyCode gamepadButton = KeyCode.GamepadSouth;
    public Player? player;
    public int countClick;
    public bool lockClick;
    public float startJumpInputTime = NoPress;

    // When the press flag shown by the debug overlay goes down again (negative: it is down).
    private float pressFlagDownAt = -1f;

    // Made with the avatar: the dual clone joins its events in the middle of a level.
    private readonly Action<bool> onLockClick;

    public PlayerInput() => onLockClick = EventConfig_LockClick;

    protected override void Start()
    {
        player = GetComponent<Player>();
        EventConfig.LockClick += onLockClick;
    }

    protected override void OnDestroy() => EventConfig.LockClick -= onLockClick;

    public void EventConfig_LockClick(bool lockClick)
    {
        this.lockClick = lockClick;
        Debug.Log(lockClick ? "True" : "False");
    }

    protected override void Update()
    {
        if (pressFlagDownAt >= 0f && Time.time >= pressFlagDownAt)
        {
            pressFlagDownAt = -1f;
            EventConfig.debugJumpclickdowm(false);
        }
        Sample(
            Input.GetKey(keycode3) || Input.GetKey(keycode1) || Input.GetKey(gamepadButton) || Input.GetMouseButton(0),
            Input.GetKeyUp(keycode3) || Input.GetKeyUp(keycode1) || Input.GetKeyUp(gamepadButton) || Input.GetMouseButtonUp(0),
            Input.GetKeyDown(keycode3) || Input.GetKeyDown(keycode1) || Input.GetKeyDown(gamepadButton) || Input.GetMouseButtonDown(0),
            Time.time);
    }

    /// <summary>One frame of the button: held, released and pressed, seen in that order.</summary>
    public void Sample(bool held, bool released, bool pressed, float now)
    {
        if (lockClick) return;
        if (held)
        {
            EventConfig.debugJumpclick(true);
            inputjumpNormal = true;
            inputmoving = true;
        }
        if (released)
        {
            EventConfig.debugJumpclick(false);
            inputjumpNormal = false;
            inputmoving = false;
            inputJump = false;
        }
        if (pressed)
        {
            startJumpInputTime = now;
            ClickDown();
            countClick += 1;
            GameManager.Instance.gameLevelsManager.countClick = countClick;
            if (player is not null && (player.jumpRing || player.beginCyanRing)) EventConfig.inputJump(true);
            inputJump = true;
        }
    }

    public bool JumpInputOnTime() => JumpInputOnTime(Time.time, startJumpInputTime);

    /// <summary>True while a press made at <paramref name="pressTime"/> is still usable at <paramref name="now"/>.</summary>
    public static bool JumpInputOnTime(float now, float pressTime) => now - pressTime < JumpBuffer;

    public void ResetJumpInputTime() => startJumpInputTime = NoPress;

    /// <summary>Flags the press for the debug overlay for a short moment (a timer, not a routine per press: play makes no garbage).</summary>
    public void ClickDown()
    {
        EventConfig.debugJumpclickdowm(true);
        pressFlagDownAt = Time.time + 0.05f;
    }
}
