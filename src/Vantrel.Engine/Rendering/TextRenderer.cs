using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// A line of text placed in the world (titles, signs), drawn with the bundled font. It follows the
/// transform's position and the camera's zoom; it never turns or mirrors, so it stays readable.
/// </summary>
public sealed class TextRenderer : Renderer
{
    public string text = "";
    public Color color = Color.white;

    /// <summary>Height of a line in world units.</summary>
    public float fontSize = 1f;

    /// <summary>Which point of the text sits on the transform's position.</summary>
    public TextAnchor alignment = TextAnchor.MiddleCenter;

    internal override void Submit(RenderQueue queue, in View view, in Rect visible)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f || fontSize <= 0f) return;
        Core.Vector3 p = transform.position;
        Core.Vector2 s = view.ToScreen(p.x, p.y);
        float px = fontSize * view.pixelsPerUnit;
        // Generous cull: the text's width is unknown here.
        float reach = px * text.Length;
        if (s.x + reach < 0f || s.x - reach > view.screenWidth || s.y + px * 2f < 0f || s.y - px * 2f > view.screenHeight) return;
        queue.AddText(text, s.x, s.y, px, alignment, color);
    }
}
