using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>A label drawn in the bundled font inside its rectangle.</summary>
public sealed class Text : Graphic
{
    private string content = "";

    public string text
    {
        get => content;
        set => content = value ?? "";
    }

    /// <summary>Size in canvas units; drawn at this × the canvas scale in window pixels.</summary>
    public int fontSize { get; set; } = 36;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool wrap { get; set; } = true;

    internal override void Emit(in Rect px, float pixelsPerUnit, float alpha)
    {
        if (content.Length == 0 || fontSize <= 0 || !DrawColor(alpha, out Color c)) return;
        UiDrawList.Add(new UiDrawCommand
        {
            kind = UiDrawCommand.Kind.Text,
            rect = px,
            color = c,
            text = content,
            fontSize = fontSize * pixelsPerUnit,
            alignment = alignment,
            wrap = wrap,
        });
    }
}
