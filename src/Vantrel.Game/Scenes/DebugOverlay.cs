/*
 * Builds a canvas at sorting order 50 with one text line and three square images, then wires them
 * into the DebugMode and DebugJump components it returns. The readout starts empty and the lamps
 * unlit, as only the layout is set here. FormsSandboxScene calls it when VANTREL_DEBUG is 1.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;

namespace Vantrel.Scenes;

/// <summary>The developers' overlay as a scene places it: the memory readout and the three jump lamps, top left.</summary>
public static class DebugOverlay
{
    private const float Lamp = 36f;

    public static (DebugMode memory, DebugJump lamps) Build()
    {
        Canvas canvas = UiFactory.CreateCanvas("DebugCanvas", sortingOrder: 50);
        Text readout = UiFactory.CreateText(canvas.transform, "Memory", "", 28, UiAnchors.TopLeft,
            new Vector2(24f, -24f), new Vector2(900f, 40f), TextAnchor.UpperLeft);
        readout.color = NeonPalette.Ice;
        DebugMode memory = canvas.gameObject.AddComponent<DebugMode>();
        memory.memoryText = readout;

        Color unlit = Color.FromHex("#2A3370");
        var lampsObject = new GameObject("DebugJump");
        lampsObject.transform.SetParent(canvas.transform, false);
        DebugJump lamps = lampsObject.AddComponent<DebugJump>();
        // The lamps start 1.5 widths apart, at x = 24, 78 and 132, leaving 18 between squares of
        // 36. They hang from the canvas; lampsObject only carries the component.
        lamps.input_click = UiFactory.CreateImage(canvas.transform, "Held", UiAnchors.TopLeft, new Vector2(24f, -76f), new Vector2(Lamp, Lamp), unlit);
        lamps.input_clickdown = UiFactory.CreateImage(canvas.transform, "Pressed", UiAnchors.TopLeft, new Vector2(24f + Lamp * 1.5f, -76f), new Vector2(Lamp, Lamp), unlit);
        lamps.imput_clickRing = UiFactory.CreateImage(canvas.transform, "Ring", UiAnchors.TopLeft, new Vector2(24f + Lamp * 3f, -76f), new Vector2(Lamp, Lamp), unlit);
        lamps.Color = NeonPalette.Lime;
        return (memory, lamps);
    }
}
