using Vantrel.Engine.UI;

namespace Popups;

/// <summary>A one-line notice, shown while something loads.</summary>
public sealed class MessagePopup : Behaviour
{
    /// <summary>Scene-set.</summary>
    public Text? messageText;

    public void Show(string text)
    {
        if (messageText.Alive()) messageText!.text = text;
        gameObject.SetActive(true);
    }

    public void Close() => gameObject.SetActive(false);
}
