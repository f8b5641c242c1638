using Vantrel.Engine.UI;

namespace Utilities.UI;

/// <summary>Left and right (arrows, D-pad or stick) move the focused slider a step, so the settings work without a mouse.</summary>
public sealed class SliderKeys : Behaviour
{
    public float step = 0.05f;

    private Slider? slider;

    protected override void Start() => slider = GetComponent<Slider>();

    protected override void Update()
    {
        if (!slider.Alive() || !slider!.isSelected) return;
        int dir = (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetMoveDown(MoveDirection.Right) ? 1 : 0)
            - (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetMoveDown(MoveDirection.Left) ? 1 : 0);
        if (dir != 0) slider.value = slider.ClampValue(slider.value + dir * step);
    }
}
