namespace Vantrel.Engine.UI;

/// <summary>
/// Gives a dialog keyboard answers: Enter clicks <see cref="submitButton"/> (when no focused widget
/// takes it) and Escape clicks <see cref="cancelButton"/>. Only the topmost active dialog answers:
/// the one on the highest canvas, or the latest shown among equals. Leave a button unset to let
/// the key through to the game (Escape pauses a level).
/// </summary>
public sealed class DialogKeys : Core.Behaviour
{
    public Button? submitButton;
    public Button? cancelButton;

    internal int shownOrder;

    internal override void EngineEnable()
    {
        base.EngineEnable();
        UiSystem.instance.AddDialog(this);
    }

    internal override void EngineDisable()
    {
        UiSystem.instance.RemoveDialog(this);
        base.EngineDisable();
    }
}
