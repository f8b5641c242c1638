using System.Globalization;
using Vantrel.Engine.UI;

/// <summary>
/// A developer's memory readout on a UI text, with the number of live walls. It outlives scene
/// loads; a newer one replaces it.
/// </summary>
/// <remarks>
/// The text is rebuilt a few times a second, not every frame, and without forcing a collection:
/// a forced full collection each frame would itself be the stall a developer is looking for.
/// </remarks>
public class DebugMode : Behaviour
{
    /// <summary>Seconds of real time between two refreshes of the text.</summary>
    public const float RefreshInterval = 0.25f;

    public static DebugMode? instance;

    /// <summary>Scene-set: where the readout is written.</summary>
    public Text? memoryText;

    private float nextRefresh;

    protected override void Awake()
    {
        if (instance.Alive() && instance != this) Destroy(instance!.gameObject);
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Update()
    {
        // Real time, so the readout keeps going on a paused screen.
        if (Time.unscaledTime < nextRefresh) return;
        nextRefresh = Time.unscaledTime + RefreshInterval;
        if (memoryText is null) return;
        long heap = Profiler.managedHeapSize;
        int walls = FindObjectsOfType<Vantrel.WallCheck>().Length;
        memoryText.text = "GC:" + F(Profiler.GetTotalMemory()) + " UGC:" + F(heap) + " Heap:" + F(heap)
            + string.Format(CultureInfo.CurrentCulture, " -- {0}", walls);
    }

    /// <summary>A byte count as a short text: whole G, M or K, or the plain number below ten thousand.</summary>
    public static string F(long num)
    {
        CultureInfo culture = CultureInfo.CurrentCulture;
        if (num >= 1_000_000_000) return (num / 1_000_000_000).ToString("0.#", culture) + "G";
        if (num >= 1_000_000) return (num / 1_000_000).ToString("0.#", culture) + "M";
        if (num >= 10_000) return (num / 1_000).ToString("0.#", culture) + "K";
        return num.ToString("#,0", culture);
    }
}
