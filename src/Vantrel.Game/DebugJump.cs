using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>
/// Three developer lamps: the button held, a press just made, a ring just used. They only echo the
/// hub's debug events.
/// </summary>
public class DebugJump : Behaviour
{
    /// <summary>Scene-set: lit while the button is held.</summary>
    public Image? input_click;

    /// <summary>Scene-set: lit for a moment after a ring was used.</summary>
    public Image? imput_clickRing;

    /// <summary>Scene-set: lit for a moment after a press.</summary>
    public Image? input_clickdown;

    /// <summary>The unlit colour, taken from <see cref="input_click"/> when the lamps start.</summary>
    public Color colorStart;

    /// <summary>Scene-set: the lit colour.</summary>
    public Color Color = Color.white;

    public bool clickRing;
    public bool click;
    public bool clickDown;

    protected override void Start()
    {
        if (input_click is not null) colorStart = input_click.color;
        EventConfig.DebugJumpClickRing += EventConfig_DebugJumpClick;
        EventConfig.DebugJumpClick += EventConfig_DebugJumpDown;
        EventConfig.DebugJumpClickDown += EventConfig_DebugJumpClickDown;
    }

    protected override void OnDestroy()
    {
        EventConfig.DebugJumpClickRing -= EventConfig_DebugJumpClick;
        EventConfig.DebugJumpClick -= EventConfig_DebugJumpDown;
        EventConfig.DebugJumpClickDown -= EventConfig_DebugJumpClickDown;
    }

    // The handler names do not match their events; they are kept as every scene wires them.
    public void EventConfig_DebugJumpClick(bool click) => clickRing = click;

    public void EventConfig_DebugJumpDown(bool click) => this.click = click;

    public void EventConfig_DebugJumpClickDown(bool click) => clickDown = click;

    protected override void Update()
    {
        if (imput_clickRing is not null) imput_clickRing.color = clickRing ? Color : colorStart;
        if (input_click is not null) input_click.color = click ? Color : colorStart;
        if (input_clickdown is not null) input_clickdown.color = clickDown ? Color : colorStart;
    }
}
