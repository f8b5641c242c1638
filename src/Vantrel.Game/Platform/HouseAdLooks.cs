using Vantrel.Art;
using Vantrel.Engine.UI;

namespace Vantrel.Platform;

/// <summary>
/// The house ads' and consent dialog's looks: dark glass panels with bright neon edges in the
/// bundled font, on canvases above every game screen so that nothing of a level shows through.
/// </summary>
public static class HouseAdLooks
{
    public const int BannerOrder = 900;
    public const int FullScreenOrder = 950;
    public const int ConsentOrder = 980;
    public const float BannerHeight = 120f;

    /// <summary>The gap between the strip and the window's bottom edge.</summary>
    public const float BannerInset = 8f;

    private static readonly Color Shade = new(0.01f, 0.02f, 0.07f, 0.86f);

    /// <summary>A strip at the bottom: centred and banner-wide, or the full width for the smart size.</summary>
    public static Canvas BuildBanner(BannerSize size)
    {
        Canvas canvas = NewCanvas("HouseBanner", BannerOrder);
        bool smart = size == BannerSize.Smart;
        Image strip = smart
            ? UiFactory.CreatePanel(canvas.transform, "Strip", UiAnchors.BottomStretch, new Vector2(0f, BannerInset), new Vector2(-BannerInset * 2f, BannerHeight), NeonPalette.BodyOf(NeonPalette.Cyan))
            : UiFactory.CreatePanel(canvas.transform, "Strip", UiAnchors.Bottom, new Vector2(0f, BannerInset), new Vector2(1100f, BannerHeight), NeonPalette.BodyOf(NeonPalette.Cyan));
        Edge(strip, NeonPalette.Cyan);
        Image chip = UiFactory.CreatePanel(strip.transform, "Tag", UiAnchors.Left, new Vector2(24f, 0f), new Vector2(96f, 44f), NeonPalette.Night);
        Edge(chip, NeonPalette.Amber, 2f);
        Label(chip.transform, "AD", 26, NeonPalette.Amber, UiAnchors.Stretch, Vector2.zero, Vector2.zero);
        Label(strip.transform, "VANTREL  ·  20 levels, one button, zero mercy", 40, NeonPalette.Ice,
            UiAnchors.Stretch, new Vector2(60f, 0f), new Vector2(-200f, 0f));
        return canvas;
    }

    /// <summary>A full-screen panel over a dimmed game with one or two buttons along its bottom edge.</summary>
    public static Canvas BuildFullScreen(string name, string title, string body, Color accent, string closeLabel, Action onClose,
        string? actionLabel = null, Action? onAction = null, int order = FullScreenOrder, bool isAd = true)
    {
        Canvas canvas = NewCanvas(name, order);
        UiFactory.CreatePanel(canvas.transform, "Shade", UiAnchors.Stretch, Vector2.zero, Vector2.zero, Shade);
        Image card = UiFactory.CreatePanel(canvas.transform, "Card", UiAnchors.Center, Vector2.zero, new Vector2(1180f, 680f), NeonPalette.BodyOf(accent));
        Edge(card, accent, 5f);
        Image band = UiFactory.CreatePanel(card.transform, "Band", UiAnchors.TopStretch, new Vector2(0f, -36f), new Vector2(-72f, 8f), accent);
        band.raycastTarget = false;
        Label(card.transform, title, 88, accent, UiAnchors.Top, new Vector2(0f, -90f), new Vector2(1080f, 130f));
        if (isAd)
        {
            // Whatever it says, the player must see at once that this is an advertisement.
            Image chip = UiFactory.CreatePanel(card.transform, "Tag", UiAnchors.TopLeft, new Vector2(110f, -90f), new Vector2(120f, 52f), NeonPalette.Night);
            Edge(chip, NeonPalette.Amber, 2f);
            chip.raycastTarget = false;
            Label(chip.transform, "AD", 32, NeonPalette.Amber, UiAnchors.Stretch, Vector2.zero, Vector2.zero);
        }
        Label(card.transform, body, 44, NeonPalette.Ice, UiAnchors.Center, new Vector2(0f, 10f), new Vector2(1000f, 220f));

        bool two = actionLabel is not null && onAction is not null;
        Button close = UiFactory.CreateButton(card.transform, "Close", closeLabel, UiAnchors.Bottom, new Vector2(two ? -230f : 0f, 56f),
            new Vector2(400f, 110f), NeonPalette.Night, onClose, 44);
        Edge(close.GetComponent<Image>()!, NeonPalette.Ice, 3f);
        Button? act = null;
        if (two)
        {
            act = UiFactory.CreateButton(card.transform, "Action", actionLabel!, UiAnchors.Bottom, new Vector2(230f, 56f),
                new Vector2(400f, 110f), NeonPalette.BodyOf(NeonPalette.Lime), onAction, 44);
            Edge(act.GetComponent<Image>()!, NeonPalette.Lime, 3f);
        }
        // Modal: the keyboard stays on the panel, Escape closes (or declines) it, Enter takes the main button.
        DialogKeys keys = canvas.gameObject.AddComponent<DialogKeys>();
        keys.cancelButton = close;
        keys.submitButton = act ?? close;
        return canvas;
    }

    private static Canvas NewCanvas(string name, int order)
    {
        Canvas canvas = UiFactory.CreateCanvas(name, order);
        // Ads outlive the scene that asked for them, like the SDK's own views.
        Object.DontDestroyOnLoad(canvas.gameObject);
        return canvas;
    }

    private static void Edge(Image image, Color color, float width = 4f)
    {
        image.outlineColor = color;
        image.outlineWidth = width;
        image.cornerRadius = 18f;
    }

    private static void Label(Transform parent, string text, int size, Color color, UiAnchors anchors, Vector2 position, Vector2 extent)
    {
        Text t = UiFactory.CreateText(parent, "Text", text, size, anchors, position, extent);
        t.color = color;
        t.raycastTarget = false;
    }
}
