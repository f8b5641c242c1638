/*
 * Setup builds a fixed menu and runs it for 200 frames, and the benchmarks then time the two UI
 * phases separately and together. Pointer feeds one scripted sample from Sweep into the input
 * system and lets the UI react to it, while AfterLateUpdate lays the canvases out and produces the
 * draw list. The menu and the frame counter persist between calls, so each measured call continues
 * from the state the last one left.
 */
using BenchmarkDotNet.Attributes;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Input;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Bench;

/// <summary>
/// The UI's share of a frame for a full menu: a level-select page of twenty level cards
/// (button, name, progress slider, percentage, three stars), a settings panel with two sliders and
/// a toggle, the main buttons and a banner strip, on two canvases; the pointer sweeps and clicks.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class UiMenuBench
{
    private sealed class Sweep : IInputSource
    {
        public void Sample(int frameIndex, InputFrame frame)
        {
            // The pointer stays around one spot for 20 frames, then hops. Frame 45 is hop 2, step
            // 5: x = 474 + 10 = 484 and y = 100 + 262 = 362. The remainders keep y between 100 and
            // 999 and the start of each hop's x below 1900.
            int hop = frameIndex / 20;
            frame.pointer = new Vector2(hop * 237 % 1900 + frameIndex % 20 * 2, 100f + hop * 131 % 900);
            // Held for the first three frames of a hop and up for the other 17, so each hop makes
            // one press and one release while the pointer drifts two pixels a frame.
            frame.SetKey(KeyCode.Mouse0, frameIndex % 20 < 3);
        }
    }

    private readonly Sweep sweep = new();
    /// <summary>
    /// Raised before each sample, so the warm-up uses 1 to 200 and the first call after it uses
    /// 201. LayoutAndDrawList does not advance it.
    /// </summary>
    private int frame;

    /// <summary>UI objects in the menu (each with a rect, most with a graphic).</summary>
    public int elements;

    [GlobalSetup]
    public void Setup()
    {
        _ = new HeadlessHost();
        Screen.SetSize(1920, 1080);
        // Counted before and after building, so rects that already existed are left out of the
        // total.
        int before = Count();
        BuildMenu();
        elements = Count() - before;
        // Two hundred frames cover about ten hops with their clicks, so first-time costs are paid
        // before measuring. They also fill the draw list whose size is printed next.
        for (int i = 0; i < 200; i++) UiFrame();
        System.Console.WriteLine($"// UI objects in the menu: {elements}, draw commands: {UiDrawList.commands.Count}");
    }

    private static int Count() => Object.FindObjectsOfType<RectTransform>(true).Length;

    private static void BuildMenu()
    {
        Canvas canvas = UiFactory.CreateCanvas("Menu");
        Image page = UiFactory.CreatePanel(canvas.transform, "Page", UiAnchors.Stretch, Vector2.zero, Vector2.zero, Color.FromBytes(10, 10, 30));
        UiFactory.CreateText(page.transform, "Title", "Select a level", 72, UiAnchors.TopStretch, new Vector2(0f, -20f), new Vector2(0f, 100f));
        for (int i = 0; i < 20; i++)
        {
            // Integer division gives the row and the remainder the column: card 7 is column 2, row
            // 1, at (0, 110). Cards of 330 by 170 on a 360 by 190 pitch leave gaps of 30 and 20.
            var pos = new Vector2(-720f + i % 5 * 360f, 300f - i / 5 * 190f);
            Button card = UiFactory.CreateButton(page.transform, "Level" + (i + 1), "Level " + (i + 1), UiAnchors.Center, pos,
                new Vector2(330f, 170f), Color.FromBytes(30, 40, 90), fontSize: 36);
            card.GetComponent<Image>()!.cornerRadius = 16f;
            Slider best = UiFactory.CreateSlider(card.transform, "Best", UiAnchors.Bottom, new Vector2(0f, 30f), new Vector2(280f, 14f), 0f, 100f, i * 5f);
            // The bar only displays progress, from 0 on the first card to 95 on the last, matching
            // the percentage text below.
            best.interactable = false;
            UiFactory.CreateText(card.transform, "Percent", (i * 5) + "%", 24, UiAnchors.TopRight, new Vector2(-50f, -20f), new Vector2(90f, 30f));
            for (int s = 0; s < 3; s++)
                UiFactory.CreateImage(card.transform, "Star" + s, UiAnchors.TopLeft, new Vector2(25f + s * 30f, -20f), new Vector2(26f, 26f), Color.yellow);
        }
        // Empty handlers give clicks something to call without changing the menu, so the workload
        // stays the same wherever the sweep lands.
        UiFactory.CreateButton(page.transform, "Close", "X", UiAnchors.TopRight, new Vector2(-60f, -60f), new Vector2(90f, 90f), Color.red, () => { });
        UiFactory.CreateButton(page.transform, "Left", "<", UiAnchors.Left, new Vector2(60f, 0f), new Vector2(90f, 160f), Color.gray, () => { });
        UiFactory.CreateButton(page.transform, "Right", ">", UiAnchors.Right, new Vector2(-60f, 0f), new Vector2(90f, 160f), Color.gray, () => { });

        Canvas over = UiFactory.CreateCanvas("Overlay", sortingOrder: 10);
        Image settings = UiFactory.CreatePanel(over.transform, "Settings", UiAnchors.Right, new Vector2(-300f, 0f), new Vector2(500f, 600f),
            new Color(0f, 0f, 0f, 0.8f));
        settings.outlineWidth = 4f;
        settings.outlineColor = Color.cyan;
        // Each pass moves a label and its slider down by 160: Volume gets offsets -40 and -100,
        // Speed gets -200 and -260.
        float y = 200f;
        foreach (string label in new[] { "Volume", "Speed" })
        {
            UiFactory.CreateText(settings.transform, label + "Label", label, 40, UiAnchors.Top, new Vector2(0f, -y + 160f), new Vector2(400f, 50f));
            UiFactory.CreateSlider(settings.transform, label, UiAnchors.Top, new Vector2(0f, -y + 100f), new Vector2(400f, 30f), 0f, 1f, 0.5f)
                .onValueChanged.AddListener(_ => { });
            y += 160f;
        }
        UiFactory.CreateToggle(settings.transform, "AutoRetry", "Auto retry", UiAnchors.Bottom, new Vector2(-150f, 150f), 60f, true)
            .onValueChanged.AddListener(_ => { });
        UiFactory.CreateButton(settings.transform, "Apply", "Apply", UiAnchors.Bottom, new Vector2(0f, 40f), new Vector2(300f, 80f), Color.green, () => { });
        UiFactory.CreatePanel(over.transform, "Banner", UiAnchors.BottomStretch, Vector2.zero, new Vector2(0f, 90f), Color.FromBytes(20, 20, 20));
    }

    private void Pointer()
    {
        // The sample must come first, so that the UI handles this frame's pointer and not the
        // previous one.
        Vantrel.Engine.Input.Input.Sample(sweep, ++frame);
        UiSystem.instance.AfterInput();
    }

    /// <summary>Layout of every canvas and the hit search, then the events for this frame.</summary>
    [Benchmark]
    public void PointerEvents() => Pointer();

    /// <summary>Layout of every canvas and the draw list.</summary>
    [Benchmark]
    public void LayoutAndDrawList() => UiSystem.instance.AfterLateUpdate();

    /// <summary>Both UI phases of one frame.</summary>
    [Benchmark(Baseline = true)]
    public void UiFrame()
    {
        // Events run before layout, so whatever they change is already in this frame's draw list.
        Pointer();
        UiSystem.instance.AfterLateUpdate();
    }
}
