using System;

namespace Vantrel.Engine.Platform;

/// <summary>Memory figures of the managed runtime, for development overlays.</summary>
public static class Profiler
{
    /// <summary>Bytes the managed heap holds in live and not yet collected objects.</summary>
    /// <param name="forceFullCollection">Collect first: exact, but stalls the frame; never in a steady loop.</param>
    public static long GetTotalMemory(bool forceFullCollection = false) => GC.GetTotalMemory(forceFullCollection);

    /// <summary>The managed heap's size as of the last collection, free space included.</summary>
    public static long managedHeapSize => GC.GetGCMemoryInfo().HeapSizeBytes;
}
