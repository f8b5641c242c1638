using System.Collections.Generic;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.UI;

/// <summary>Component look-ups the UI repeats every frame, without allocating.</summary>
internal static class UiTree
{
    internal static RectTransform? RectOn(GameObject go)
    {
        List<Component> list = go.componentList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is RectTransform rt && !rt.destroyed) return rt;
        return null;
    }

    /// <summary>The enabled canvas on this object, if any: a disabled canvas lays out as a plain panel.</summary>
    internal static Canvas? CanvasOn(GameObject go)
    {
        List<Component> list = go.componentList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Canvas c && !c.destroyed && c.enabled) return c;
        return null;
    }

    /// <summary>The nearest enabled canvas at or above <paramref name="go"/>.</summary>
    internal static Canvas? CanvasAbove(GameObject go)
    {
        for (Transform? t = go.transform; t is not null; t = t.parent)
        {
            Canvas? c = CanvasOn(t.gameObject);
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>The rect transform on <paramref name="go"/>, added if missing.</summary>
    internal static RectTransform Ensure(GameObject go) => RectOn(go) ?? go.AddComponent<RectTransform>();
}
