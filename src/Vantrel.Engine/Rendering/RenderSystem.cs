using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Steps animators and particles after LateUpdate, then draws: each camera (by depth, then creation)
/// with every renderer in sorting order, then the UI command list. Without a backend (headless)
/// drawing is skipped entirely; only the UI list is emptied.
/// </summary>
internal sealed class RenderSystem : EngineSystem
{
    internal static readonly RenderSystem instance = new();

    private readonly RenderQueue queue = new();
    private ulong[] keys = new ulong[2048];
    private Renderer[] sorted = new Renderer[2048];
    private Camera[] cameraOrder = new Camera[4];
    private Animator[] animatorOrder = new Animator[64];

    /// <summary>Where frames go; null when there is no window.</summary>
    internal static IRenderBackend? backend { get; private set; }

    /// <summary>Quads issued in the last drawn frame (all cameras).</summary>
    internal static int lastQuadCount { get; private set; }

    /// <summary>
    /// A window the player watches shows a turning spinner while a scene's art is still painting,
    /// rather than freezing or drawing a half-painted world. Off (the default), drawing waits for
    /// the art, so a scripted frame N always shows the same picture.
    /// </summary>
    internal static bool holdWhilePainting { get; set; }

    /// <summary>The colour of the spinner a held frame shows.</summary>
    public static Color loadingColor { get; set; } = new(0.15f, 0.91f, 1f, 1f);

    private int heldFrames;

    /// <summary>The last frame drawn was a held one (art still painting).</summary>
    internal static bool lastFrameHeld { get; private set; }

#pragma warning disable CA2255 // Engine systems join the frame once per process, before any host runs.
    [ModuleInitializer]
    internal static void RegisterSystem() => EngineSystems.Register(instance);
#pragma warning restore CA2255

    internal override int order => 1000;

    /// <summary>Points drawing at a backend (null: stop drawing). A new backend gets the atlas painted afresh.</summary>
    internal static void UseBackend(IRenderBackend? next)
    {
        if (ReferenceEquals(backend, next)) return;
        backend = next;
        SpriteAtlas.ForgetPixels();
        if (next is null) SpriteAtlas.StopPainting();
        else SpriteAtlas.StartPainting();
    }

    internal override void AfterLateUpdate()
    {
        float dt = Time.deltaTime;
        // Creation order, so callbacks that touch the world run the same way every time.
        var anims = RenderRegistry.animators;
        int n = anims.Count;
        if (animatorOrder.Length < n) animatorOrder = new Animator[Math.Max(n, animatorOrder.Length * 2)];
        anims.CopyTo(animatorOrder);
        animatorOrder.AsSpan(0, n).Sort(animatorBySequence);
        for (int i = 0; i < n; i++) animatorOrder[i].Step(dt);
        Array.Clear(animatorOrder, 0, n);

        var systems = RenderRegistry.particleSystems;
        for (int i = 0; i < systems.Count; i++) systems[i].Simulate(dt);
    }

    internal override void Render()
    {
        // The UI owns its list (it refills it after LateUpdate); headless frames simply draw nothing.
        IRenderBackend? b = backend;
        if (b is not null) DrawFrame(b, Screen.width, Screen.height);
    }

    /// <summary>Draws one frame to <paramref name="b"/>: the whole CPU side of a rendered frame.</summary>
    internal void DrawFrame(IRenderBackend b, int width, int height)
    {
        SpriteAtlas.Flush(b, wait: !holdWhilePainting);
        if (SpriteAtlas.pending)
        {
            DrawHeld(b, width, height);
            return;
        }
        heldFrames = 0;
        lastFrameHeld = false;
        int cameraCount = SortCameras();
        int rendererCount = SortRenderers();
        int quadsThisFrame = 0;
        // A frame that waits for its art and meets an on-demand sprite not painted yet paints it and
        // draws again, so the sprite shows in this frame, not the next.
        for (int pass = 0; pass < 2; pass++)
        {
            int asked = SpriteAtlas.wantRequests;
            b.BeginFrame(width, height);
            quadsThisFrame = 0;
            if (cameraCount == 0) b.Clear(Color.black);
            for (int c = 0; c < cameraCount; c++)
            {
                Camera cam = cameraOrder[c];
                if (cam.clearFlags == CameraClearFlags.SolidColor) b.Clear(cam.backgroundColor);
                View view = View.Of(cam, width, height);
                Rect visible = view.worldBounds;
                queue.Clear();
                for (int i = 0; i < rendererCount; i++) sorted[i].Submit(queue, view, visible);
                Issue(b, queue);
                quadsThisFrame += queue.count;
            }
            if (holdWhilePainting) break;
            WantUiSprites();
            if (SpriteAtlas.wantRequests == asked) break;
            SpriteAtlas.Flush(b, wait: true);
        }
        queue.Clear();
        Array.Clear(cameraOrder, 0, cameraCount);
        Array.Clear(sorted, 0, rendererCount);

        DrawUi(b);
        b.EndFrame();
        lastQuadCount = quadsThisFrame;
    }

    // Asks for the UI's unpainted sprites before the UI is drawn.
    private static void WantUiSprites()
    {
        List<UiDrawCommand> list = UiDrawList.commands;
        for (int i = 0; i < list.Count; i++)
            if (list[i].sprite is { atlasPage: < 0 } s) SpriteAtlas.Want(s);
    }

    /// <summary>
    /// For the host, before it runs a frame: while art is painting (and holding is on) this draws a
    /// held frame and returns true, and the game's clock and hooks wait for the art.
    /// </summary>
    internal bool HoldForArt()
    {
        IRenderBackend? b = backend;
        if (b is null || !holdWhilePainting || !SpriteAtlas.pending) return false;
        SpriteAtlas.Flush(b, wait: false);
        if (!SpriteAtlas.pending) return false;
        DrawHeld(b, Screen.width, Screen.height);
        return true;
    }

    // The scene's own background with a square turning once a second (at 60 frames a second).
    private void DrawHeld(IRenderBackend b, int width, int height)
    {
        lastFrameHeld = true;
        b.BeginFrame(width, height);
        int cameraCount = SortCameras();
        Color background = cameraCount > 0 ? cameraOrder[cameraCount - 1].backgroundColor : Color.black;
        Array.Clear(cameraOrder, 0, cameraCount);
        b.Clear(background);
        float angle = heldFrames++ * 6f;
        float cx = width * 0.5f, cy = height * 0.5f;
        Span<SpriteQuad> square = stackalloc SpriteQuad[2];
        square[0] = FlatQuad(new Rect(cx - 32f, cy - 32f, 64f, 64f), loadingColor, angle);
        square[1] = FlatQuad(new Rect(cx - 27f, cy - 27f, 54f, 54f), background, angle);
        b.DrawQuads(square);
        b.EndFrame();
        lastQuadCount = 0;
    }

    private static SpriteQuad FlatQuad(in Rect r, Color color, float degrees)
    {
        var q = new SpriteQuad
        {
            x0 = r.x, y0 = r.y, x1 = r.xMax, y1 = r.y, x2 = r.xMax, y2 = r.yMax, x3 = r.x, y3 = r.yMax,
            color = color, page = -1, u1 = 1f, v1 = 1f,
        };
        Turn(ref q, r, degrees);
        return q;
    }

    private static void Issue(IRenderBackend b, RenderQueue q)
    {
        ReadOnlySpan<SpriteQuad> all = q.Quads;
        int done = 0;
        for (int t = 0; t < q.textCount; t++)
        {
            ref readonly RenderQueue.TextItem item = ref q.Text(t);
            if (item.afterQuad > done)
            {
                b.DrawQuads(all[done..item.afterQuad]);
                done = item.afterQuad;
            }
            TextLayout.Draw(b, item.text!, new Rect(item.x, item.y, 0f, 0f), item.size, item.anchor, false, item.color);
        }
        if (done < all.Length) b.DrawQuads(all[done..]);
    }

    private static void DrawUi(IRenderBackend b)
    {
        List<UiDrawCommand> list = UiDrawList.commands;
        Span<SpriteQuad> one = stackalloc SpriteQuad[1];
        for (int i = 0; i < list.Count; i++)
        {
            UiDrawCommand cmd = list[i];
            switch (cmd.kind)
            {
                case UiDrawCommand.Kind.Rect:
                    if (cmd.color.a <= 0f) break;
                    if (cmd.rotation != 0f && cmd.cornerRadius <= 0f && cmd.outline <= 0f)
                    {
                        // A turned plain rectangle (a spinner) goes out as a flat quad.
                        one[0] = UiQuad(cmd);
                        b.DrawQuads(one);
                    }
                    else
                    {
                        b.DrawRect(cmd.rect, cmd.color, cmd.cornerRadius, cmd.outline);
                    }
                    break;
                case UiDrawCommand.Kind.Sprite:
                    if (cmd.color.a <= 0f) break;
                    one[0] = UiQuad(cmd);
                    b.DrawQuads(one);
                    break;
                case UiDrawCommand.Kind.Text:
                    if (cmd.text is not null) TextLayout.Draw(b, cmd.text, cmd.rect, cmd.fontSize, cmd.alignment, cmd.wrap, cmd.color);
                    break;
            }
        }
    }

    private static SpriteQuad UiQuad(in UiDrawCommand cmd)
    {
        Rect r = cmd.rect;
        var q = new SpriteQuad
        {
            x0 = r.x, y0 = r.y, x1 = r.xMax, y1 = r.y, x2 = r.xMax, y2 = r.yMax, x3 = r.x, y3 = r.yMax,
            color = cmd.color, page = -1, u1 = 1f, v1 = 1f,
        };
        Sprite? s = cmd.sprite;
        // An atlas sprite not painted yet is asked for and clear until it is there.
        if (s is not null && s.atlasPage < 0 && SpriteAtlas.WantIfPainted(s)) q.color = Color.clear;
        if (s is not null && s.atlasPage >= 0)
        {
            q.page = s.atlasPage;
            q.u0 = s.atlasRegion.x; q.v0 = s.atlasRegion.y; q.u1 = s.atlasRegion.xMax; q.v1 = s.atlasRegion.yMax;
            if (cmd.cropRight > 0f) q.u1 = q.u0 + s.atlasRegion.width * (1f - Math.Clamp(cmd.cropRight, 0f, 1f));
        }
        if (cmd.rotation != 0f) Turn(ref q, r, cmd.rotation);
        return q;
    }

    private static void Turn(ref SpriteQuad q, in Rect r, float degrees)
    {
        float cx = r.x + r.width * 0.5f, cy = r.y + r.height * 0.5f;
        float rad = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        float hx = r.width * 0.5f, hy = r.height * 0.5f;
        q.x0 = cx + (-hx * c + hy * s); q.y0 = cy + (-hx * s - hy * c);
        q.x1 = cx + (hx * c + hy * s); q.y1 = cy + (hx * s - hy * c);
        q.x2 = cx + (hx * c - hy * s); q.y2 = cy + (hx * s + hy * c);
        q.x3 = cx + (-hx * c - hy * s); q.y3 = cy + (-hx * s + hy * c);
    }

    private int SortCameras()
    {
        var cams = RenderRegistry.cameras;
        int n = cams.Count;
        if (cameraOrder.Length < n) cameraOrder = new Camera[n * 2];
        cams.CopyTo(cameraOrder);
        cameraOrder.AsSpan(0, n).Sort(byDepth);
        return n;
    }

    private int SortRenderers()
    {
        var list = RenderRegistry.renderers;
        int n = list.Count;
        if (keys.Length < n)
        {
            keys = new ulong[n * 2];
            sorted = new Renderer[n * 2];
        }
        for (int i = 0; i < n; i++)
        {
            Renderer r = list[i];
            keys[i] = r.sortKey;
            sorted[i] = r;
        }
        // Keys end in the creation sequence, so they are unique and the order is total.
        Array.Sort(keys, sorted, 0, n);
        return n;
    }

    internal override void Reset()
    {
        RenderRegistry.Reset();
        UseBackend(null);
        // Drawing straight to a backend (benchmarks, tests) turns painting on without one set.
        SpriteAtlas.StopPainting();
        SpriteAtlas.ForgetWants();
        UiDrawList.Clear();
        SortingLayer.ResetLayers();
        queue.Clear();
        lastQuadCount = 0;
    }

    // Comparisons, not comparers: sorting with an IComparer makes a delegate of it on every call
    // (64 B a frame once two robots animate), and the first such sort of a type builds its sort helper.
    private static readonly Comparison<Camera> byDepth = static (a, b) =>
    {
        int d = a.depth.CompareTo(b.depth);
        return d != 0 ? d : a.sequence.CompareTo(b.sequence);
    };

    private static readonly Comparison<Animator> animatorBySequence = static (a, b) => a.sequence.CompareTo(b.sequence);
}
