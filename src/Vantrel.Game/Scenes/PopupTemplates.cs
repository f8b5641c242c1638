using Popups;
using Vantrel.Art;
using Vantrel.Engine.UI;
using PopupHolder = Popups.Popups;

namespace Vantrel.Scenes;

/// <summary>The shared message popup: a canvas of its own above every screen, holding a hidden notice panel.</summary>
public static class PopupTemplates
{
    public const int SortingOrder = 100;

    /// <summary>Builds the holder with its popup hidden; the holder persists once its hooks run.</summary>
    public static PopupHolder MessagePopupHolder()
    {
        Canvas canvas = UiFactory.CreateCanvas("Popups", SortingOrder);
        PopupHolder holder = canvas.gameObject.AddComponent<PopupHolder>();

        Image panel = UiFactory.CreatePanel(canvas.transform, "MessagePopup", UiAnchors.Center, Vector2.zero, new Vector2(720f, 240f),
            NeonPalette.BodyOf(NeonPalette.Magenta));
        panel.outlineWidth = 4f;
        panel.outlineColor = NeonPalette.Magenta;
        panel.cornerRadius = 18f;
        Text text = UiFactory.CreateText(panel.transform, "Message", "...", 64, UiAnchors.Stretch, Vector2.zero, new Vector2(-60f, -40f));
        text.color = NeonPalette.Ice;
        text.raycastTarget = false;

        Image spinner = UiFactory.CreateImage(panel.transform, "Spinner", UiAnchors.Bottom, new Vector2(0f, 34f), new Vector2(28f, 28f),
            NeonPalette.Cyan);
        spinner.raycastTarget = false;
        spinner.gameObject.AddComponent<RotatorUI>();

        MessagePopup popup = panel.gameObject.AddComponent<MessagePopup>();
        popup.messageText = text;
        holder.message = popup;
        panel.gameObject.SetActive(false);
        return holder;
    }
}
