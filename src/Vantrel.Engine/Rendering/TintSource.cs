using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// A colour that many renderers follow: read whenever one of them is drawn or asked for its colour,
/// so a thousand pieces tinted alike need no per-frame update each.
/// </summary>
public abstract class TintSource
{
    public abstract Color color { get; }
}
