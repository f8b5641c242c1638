namespace Vantrel;

/// <summary>
/// Holds numbers read back from the store to what the game can use. A hand-edited or damaged store can
/// hold NaN, infinities or values no control could set; left alone, a NaN game speed hangs a level.
/// </summary>
internal sealed class StoredValues(string record)
{
    private readonly List<string> fixes = [];

    /// <summary>NaN and infinities take <paramref name="fallback"/>; anything else is held to [min, max].</summary>
    public float Fit(float value, float min, float max, float fallback, string field)
    {
        float fitted = float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
        if (fitted != value) fixes.Add($"{field} {value.ToString(System.Globalization.CultureInfo.InvariantCulture)} -> {fitted.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        return fitted;
    }

    /// <summary>A finite number kept as it is; NaN and infinities take <paramref name="fallback"/>.</summary>
    public float Finite(float value, float fallback, string field) => Fit(value, float.MinValue, float.MaxValue, fallback, field);

    public int Fit(int value, int min, int max, string field)
    {
        int fitted = Math.Clamp(value, min, max);
        if (fitted != value) fixes.Add($"{field} {value} -> {fitted}");
        return fitted;
    }

    /// <summary>Logs what was changed, once per record.</summary>
    public void Report()
    {
        if (fixes.Count > 0) Debug.LogWarning($"{record}: stored values out of range were corrected: {string.Join(", ", fixes)}");
    }
}
