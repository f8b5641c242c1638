using System;
using System.Collections.Generic;

namespace Vantrel.Engine.Core;

/// <summary>Tags and layers by name. Layers are 0–31; unnamed layers report an empty name.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";

    private static readonly string[] layerNames = new string[32];

    static Tags() => Reset();

    /// <summary>Gives layer <paramref name="layer"/> a name, as a project's layer table would.</summary>
    public static void SetLayerName(int layer, string layerName)
    {
        if ((uint)layer >= 32) throw new ArgumentOutOfRangeException(nameof(layer));
        layerNames[layer] = layerName ?? "";
    }

    public static int NameToLayer(string layerName)
    {
        for (int i = 0; i < 32; i++)
            if (layerNames[i] == layerName) return i;
        return -1;
    }

    public static string LayerToName(int layer) => (uint)layer < 32 ? layerNames[layer] : "";

    internal static IReadOnlyList<string> LayerNames => layerNames;

    internal static void Reset()
    {
        Array.Fill(layerNames, "");
        layerNames[0] = "Default";
        layerNames[1] = "TransparentFX";
        layerNames[2] = "Ignore Raycast";
        layerNames[4] = "Water";
        layerNames[5] = "UI";
    }
}
