/*
 * Wraps an int in which bit n stands for layer n, converts to and from int implicitly, and leaves
 * layer names to Tags.
 */
namespace Vantrel.Engine.Core;

/// <summary>A set of layers as a 32-bit mask.</summary>
public struct LayerMask
{
    public int value;

    public LayerMask(int value) { this.value = value; }

    /// <summary>
    /// -1 has all 32 bits set.
    /// </summary>
    public static LayerMask Everything => new(-1);

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>
    /// The range test is needed because C# uses only the low five bits of the shift count, so layer
    /// 33 would test bit 1.
    /// </summary>
    public readonly bool Contains(int layer) => (uint)layer < 32 && (value & (1 << layer)) != 0;

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string n in layerNames)
        {
            int layer = Tags.NameToLayer(n);
            // Layers 0 and 3 give 1 | 8 = 9.
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static int NameToLayer(string layerName) => Tags.NameToLayer(layerName);
    public static string LayerToName(int layer) => Tags.LayerToName(layer);
}
