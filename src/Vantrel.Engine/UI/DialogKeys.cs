namespace Vantrel.Engine.UI;

/// <summary>
/// Makes its object a modal dialog with keyboard answers. While it is the topmost active dialog
/// (the one on the highest canvas, or the latest shown among equals) Tab moves the focus only
/// among its own widgets and Enter presses only them: Enter clicks the focused widget or else
/// <see cref="submitButton"/>, and Escape clicks <see cref="cancelButton"/>, or raises
/// <see cref="onCancel"/> when there is no such button; the key it answers is hidden from the game
/// for the frame. With neither, Escape goes through to the game (Escape pauses a level). A dialog on
/// a screen's own canvas gives that screen its Escape.
/// </summary>
public sealed class DialogKeys : Core.Behaviour
{
    public Button? submitButton;
    public Button? cancelButton;

    /// <summary>What Escape does when there is no <see cref="cancelButton"/>.</summary>
    public readonly UnityEvent onCancel = new();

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
