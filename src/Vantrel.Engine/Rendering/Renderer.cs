using System;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Something a camera draws. Renderers draw by sorting layer, then <see cref="sortingOrder"/>, then
/// creation order, so equal keys always come out the same way.
/// </summary>
public abstract class Renderer : Behaviour, IRegistered
{
    private int slot = -1;
    int IRegistered.registrySlot { get => slot; set => slot = value; }
    private string layerName = SortingLayer.DefaultName;
    private int layerIndex = SortingLayer.IndexOf(SortingLayer.DefaultName);
    private int order;

    public string sortingLayerName
    {
        get => layerName;
        set
        {
            layerName = string.IsNullOrEmpty(value) ? SortingLayer.DefaultName : value;
            layerIndex = SortingLayer.IndexOf(layerName);
        }
    }

    /// <summary>Order inside the layer (−32768 to 32767; higher is in front).</summary>
    public int sortingOrder
    {
        get => order;
        set => order = Math.Clamp(value, short.MinValue, short.MaxValue);
    }

    internal ulong sortKey =>
        ((ulong)(uint)Math.Min(layerIndex, 0xFFFF) << 48) | ((ulong)(ushort)(order - short.MinValue) << 32) | (uint)sequence;

    /// <summary>Adds this renderer's quads to the frame for one camera; culled against the view's world rectangle.</summary>
    internal abstract void Submit(RenderQueue queue, in View view, in Rect visible);

    protected override void OnEnable() => RenderRegistry.Add(this);

    protected override void OnDisable() => RenderRegistry.Remove(this);
}
