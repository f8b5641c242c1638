/*
 * Keeps the live cameras, renderers and animators in lists that RenderSystem copies and sorts
 * before use. Each entry stores its own index in registrySlot, so removal from these lists needs
 * no search. Particle systems are renderers too, and also sit in a second list that RenderSystem
 * steps in list order.
 */
using System.Collections.Generic;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// The live cameras, renderers and animators. Removal swaps the last entry into the hole, so list
/// order carries no meaning; every consumer orders by its own key (creation sequence at the end).
/// </summary>
internal static class RenderRegistry
{
    internal static readonly List<Camera> cameras = new(4);
    internal static readonly List<Renderer> renderers = new(2048);
    internal static readonly List<Animator> animators = new(64);
    internal static readonly List<ParticleSystem> particleSystems = new(32);

    internal static void Add(Camera c) => Add(cameras, c);
    internal static void Remove(Camera c) => Remove(cameras, c);
    internal static void Add(Renderer r)
    {
        Add(renderers, r);
        if (r is ParticleSystem ps) particleSystems.Add(ps);
    }
    internal static void Remove(Renderer r)
    {
        Remove(renderers, r);
        // The slot indexes renderers, so this list is searched instead; the rest keep their
        // stepping order.
        if (r is ParticleSystem ps) particleSystems.Remove(ps);
    }
    internal static void Add(Animator a) => Add(animators, a);
    internal static void Remove(Animator a) => Remove(animators, a);

    internal static void Reset()
    {
        cameras.Clear();
        renderers.Clear();
        animators.Clear();
        particleSystems.Clear();
    }

    private static void Add<T>(List<T> list, T item) where T : class, IRegistered
    {
        // Zero is a valid slot, so an unregistered item must hold a negative one.
        if (item.registrySlot >= 0) return;
        item.registrySlot = list.Count;
        list.Add(item);
    }

    private static void Remove<T>(List<T> list, T item) where T : class, IRegistered
    {
        int slot = item.registrySlot;
        item.registrySlot = -1;
        // Reset leaves old slots in items; the identity check stops a stale one evicting another
        // entry.
        if (slot < 0 || slot >= list.Count || !ReferenceEquals(list[slot], item)) return;
        int last = list.Count - 1;
        if (slot != last)
        {
            // Removing slot 1 of 5 moves entry 4 into slot 1.
            T moved = list[last];
            list[slot] = moved;
            moved.registrySlot = slot;
        }
        list.RemoveAt(last);
    }
}
