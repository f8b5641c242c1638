/*
 * Keeps the systems in one list sorted by ascending order and passes each frame phase to them from
 * first to last. Calling Register during such a pass makes its foreach throw.
 */
using System.Collections.Generic;

namespace Vantrel.Engine.Hosting;

/// <summary>The registered systems, in a fixed order so every run visits them the same way.</summary>
internal static class EngineSystems
{
    private static readonly List<EngineSystem> systems = new();

    internal static IReadOnlyList<EngineSystem> All => systems;

    internal static void Register(EngineSystem system)
    {
        // Stepping past equal orders keeps ties in registration order: adding 0 to 0, 0, 5 inserts
        // at index 2.
        int i = 0;
        while (i < systems.Count && systems[i].order <= system.order) i++;
        systems.Insert(i, system);
    }

    internal static void FrameStart() { foreach (EngineSystem s in systems) s.FrameStart(); }
    internal static void AfterInput() { foreach (EngineSystem s in systems) s.AfterInput(); }
    internal static void FixedStep() { foreach (EngineSystem s in systems) s.FixedStep(); }
    internal static void AfterLateUpdate() { foreach (EngineSystem s in systems) s.AfterLateUpdate(); }
    internal static void Render() { foreach (EngineSystem s in systems) s.Render(); }
    internal static void Reset() { foreach (EngineSystem s in systems) s.Reset(); }
}
