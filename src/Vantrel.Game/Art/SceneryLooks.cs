/*
 * Paints one backdrop tile for a scenery name and variant number, the same picture each time for
 * the same pair. Paint folds both into a seed and hands it by reference to one scenery routine,
 * which draws every size and position from it through Next and Range. Because the draws share that
 * one running state, adding, removing or reordering a draw changes everything painted after it in
 * that scenery. The rolling sceneries build an outline with Profile, stand things on it with At
 * and fill it with Land. Shapes are painted from far to near, so the order of the paint calls
 * decides what covers what.
 */
using Vector2 = Vantrel.Engine.Core.Vector2;

namespace Vantrel.Art;

/// <summary>
/// The far scenery a level's backdrop shows, one routine per scenery, each painting one tile of
/// <see cref="BackdropLooks.SkylineWidth"/> by <see cref="BackdropLooks.SkylineHeight"/> blocks
/// (origin at the centre, the floor at the bottom edge). Every variant of a scenery meets every
/// other at the tile's edges (the same ground height, the same cable height), so tiles can follow
/// one another in any order; anything standing on its own stays wholly inside its tile, since the
/// tile's edge would cut it. Bodies stay near the sky's dark and lines dim, so the course always
/// reads in front.
/// </summary>
public static class SceneryLooks
{
    /// <summary>
    /// Half sizes are taken from the centre origin, so a height in the routines below is written as
    /// Bottom plus blocks above the floor.
    /// </summary>
    private const float W = BackdropLooks.SkylineWidth, H = BackdropLooks.SkylineHeight;
    private const float Left = -W * 0.5f, Right = W * 0.5f, Bottom = -H * 0.5f;

    /// <summary>Each scenery's own accent, by name; the sky keeps the theme colour.</summary>
    public static Color Accent(string scenery) => scenery switch
    {
        "ridges" => Color.FromHex("#4DA6FF"),
        "spires" => Color.FromHex("#C04DFF"),
        "pylons" => Color.FromHex("#FFD84D"),
        "domes" => Color.FromHex("#2BD8FF"),
        "dunes" => Color.FromHex("#FF4DA6"),
        "circuit" => Color.FromHex("#3BFF6E"),
        "pines" => Color.FromHex("#2BFFB8"),
        _ => BackdropLooks.Skyline,
    };

    /// <summary>
    /// The name must have at least one character, because scenery[0] is read before the switch. A
    /// name the switch doesn't know is painted as a city, and Accent falls back to the skyline
    /// colour for the same names.
    /// </summary>
    public static void Paint(SpritePainter p, string scenery, int variant)
    {
        Color a = Accent(scenery);
        // Only the variant, the name's length and its first letter enter the seed. Two sceneries
        // alike in the last two, such as "domes" and "dunes", start from the same state and differ
        // because their routines spend it differently.
        uint seed = 2166136261u ^ (uint)(variant * 16777619 + 7) ^ (uint)scenery.Length * 374761393u ^ (uint)scenery[0] * 668265263u;
        switch (scenery)
        {
            case "ridges": Ridges(p, a, ref seed); break;
            case "spires": Spires(p, a, ref seed); break;
            // Pylons alone also takes the variant itself, to choose its tower's build; the others
            // vary through the seed only.
            case "pylons": Pylons(p, a, variant, ref seed); break;
            case "domes": Domes(p, a, ref seed); break;
            case "dunes": Dunes(p, a, ref seed); break;
            case "circuit": Circuit(p, a, ref seed); break;
            case "pines": Pines(p, a, ref seed); break;
            default: City(p, a, ref seed); break;
        }
    }

    /// <summary>
    /// Mixes a little accent into the sky's dark colour. Amounts here run from 0.05 to 0.2, and a
    /// larger one brings a body nearer to the bright accent.
    /// </summary>
    private static Color Body(Color accent, float amount, float alpha) => Color.Lerp(BackdropLooks.SkyBottom, accent, amount).WithAlpha(alpha);

    /// <summary>
    /// A xorshift step: it changes the caller's state and turns it into a fraction. The state must
    /// not be zero, since zero would stay zero on every step.
    /// </summary>
    private static float Next(ref uint s)
    {
        s ^= s << 13;
        s ^= s >> 17;
        s ^= s << 5;
        // The shift leaves 24 bits, which a float holds exactly, so the result runs from 0 up to
        // 16777215/16777216 and never reaches 1. Casts such as (int)(Next(ref seed) * 3f) rely on
        // that to give 0, 1 or 2.
        return (s >> 8) * (1f / 16777216f);
    }

    /// <summary>
    /// Bounds given the wrong way round don't throw; the result still falls between them. Callers
    /// whose upper bound is computed must keep it above the lower one themselves.
    /// </summary>
    private static float Range(ref uint s, float from, float to) => from + (to - from) * Next(ref s);

    /// <summary>
    /// Uses no random draws, so the grid is the same in every variant and leaves the seed alone.
    /// The level lines are 0.1 wider than the tile, so that their ends fall outside it.
    /// </summary>
    private static void Grid(SpritePainter p, Color accent)
    {
        Color grid = accent.WithAlpha(0.06f);
        for (int i = 0; i < 4; i++) p.FillRect(Left + i * 2f, 0f, 0.02f, H, grid);
        for (int i = 1; i < 6; i++) p.FillRect(0f, Bottom + i, W + 0.1f, 0.02f, grid);
    }

    /// <summary>
    /// A line of hills or peaks from edge to edge through random points, starting and ending at
    /// <paramref name="joint"/> above the floor; <paramref name="smooth"/> rounds it between the points.
    /// </summary>
    private static Vector2[] Profile(ref uint s, float joint, float low, float high, float minStep, float maxStep, bool smooth)
    {
        // Both ends sit at the joint height whatever the seed, which is what lets variants meet.
        // Callers must pass the same joint for every variant.
        var keys = new List<Vector2> { new(Left, Bottom + joint) };
        float x = Left + Range(ref s, minStep, maxStep);
        // Stops early so the last random point keeps more than 0.7 of minStep from the right edge;
        // with minStep 0.6 that is 0.42 blocks. Without the gap the closing stretch could become
        // nearly upright. The steps must be above zero, or x would never reach the end.
        while (x < Right - minStep * 0.7f)
        {
            keys.Add(new Vector2(x, Bottom + Range(ref s, low, high)));
            x += Range(ref s, minStep, maxStep);
        }
        keys.Add(new Vector2(Right, Bottom + joint));
        if (!smooth) return keys.ToArray();
        var curve = new List<Vector2>();
        // Each span gives eight points, starting on its own key and stopping short of the next, so
        // no point is doubled; three keys give 2 * 8 + 1 = 17 points.
        for (int k = 0; k < keys.Count - 1; k++)
            for (int n = 0; n < 8; n++)
            {
                // x moves evenly while the height eases by a cosine: a quarter of the way along, e
                // is about 0.15, and at the middle 0.5. The curve is level at each key, so it
                // never rises above or dips below the keys, and two tiles meet without a kink.
                float t = n / 8f, e = (1f - MathF.Cos(t * MathF.PI)) * 0.5f;
                curve.Add(new Vector2(keys[k].x + (keys[k + 1].x - keys[k].x) * t, keys[k].y + (keys[k + 1].y - keys[k].y) * e));
            }
        curve.Add(keys[^1]);
        return curve.ToArray();
    }

    // The land under a profile, then its lit edge. The land runs on past the tile's sides: a shape
    // that ended exactly there would fade over its edge pixel and leave a seam between two tiles.
    private static void Land(SpritePainter p, Vector2[] line, Color body, Color edge, float width, float drop = 0f)
    {
        const float past = 0.2f;
        // Four more points than the line: one past each side at the end heights, and two under the
        // floor. They run along the land, down the right side and back to the left, which keeps
        // the outline from crossing itself.
        var shape = new Vector2[line.Length + 4];
        shape[0] = new Vector2(Left - past, line[0].y);
        line.CopyTo(shape, 1);
        shape[^3] = new Vector2(Right + past, line[^1].y);
        shape[^2] = new Vector2(Right + past, Bottom - 0.05f);
        shape[^1] = new Vector2(Left - past, Bottom - 0.05f);
        p.FillPolygon(shape, body);
        // The edge goes on after the body, or the fill would dim it.
        Polyline(p, line, width, edge, drop);
    }

    private static void Polyline(SpritePainter p, Vector2[] line, float width, Color c, float drop = 0f)
    {
        // The drop lowers the whole line without changing its shape, so a lowered copy still joins
        // from tile to tile.
        for (int k = 0; k < line.Length - 1; k++)
            p.Line(new(line[k].x, line[k].y - drop), new(line[k + 1].x, line[k + 1].y - drop), width, c);
    }

    // Height of a profile at x.
    private static float At(Vector2[] line, float x)
    {
        // Takes the first stretch ending at or past x, so the points must run from left to right.
        // Between (0, 1) and (2, 3), x = 0.5 gives t = 0.25 and a height of 1.5. Past the last
        // point the last height is returned.
        for (int k = 0; k < line.Length - 1; k++)
            if (x <= line[k + 1].x)
            {
                // The lower limit on the divisor guards against two points sharing an x.
                float t = (x - line[k].x) / MathF.Max(1e-4f, line[k + 1].x - line[k].x);
                return line[k].y + (line[k + 1].y - line[k].y) * t;
            }
        return line[^1].y;
    }

    private static void City(SpritePainter p, Color accent, ref uint seed)
    {
        Grid(p, accent);
        float x = Left + 0.2f;
        while (x < Right - 0.6f)
        {
            // The loop lets a tower start only with more than 0.6 left, so even when cut short to
            // stay 0.1 inside the tile it is at least 0.5 wide.
            float tw = MathF.Min(0.5f + Next(ref seed) * 0.7f, Right - 0.1f - x);
            float th = 1f + Next(ref seed) * 3.2f;
            float cx = x + tw * 0.5f, cy = Bottom + th * 0.5f;
            Color body = Color.Lerp(BackdropLooks.SkyBottom, accent, 0.08f + Next(ref seed) * 0.06f);
            p.FillRectGradient(cx, cy, tw, th, body.WithAlpha(0.9f), body.WithAlpha(0.55f), 0.03f);
            p.StrokeRect(cx, cy, tw - 0.03f, th - 0.03f, 0.03f, accent.WithAlpha(0.2f), 0.02f);
            p.FillRect(cx, Bottom + th - 0.015f, tw, 0.03f, accent.WithAlpha(0.35f));
            // Every window place spends a draw, lit or not, so a tower's size also shifts the
            // draws of the towers after it. A tower one block high gets a single row, at 0.35.
            for (float wy = Bottom + 0.35f; wy < Bottom + th - 0.3f; wy += 0.42f)
                for (float wx = cx - tw * 0.5f + 0.16f; wx < cx + tw * 0.5f - 0.1f; wx += 0.22f)
                    if (Next(ref seed) < 0.3f) p.FillRect(wx, wy, 0.07f, 0.1f, accent.WithAlpha(0.25f));
            x += tw + 0.1f + Next(ref seed) * 0.6f;
        }
    }

    // Two ranges of peaks: a tall pale one far off, a darker near one with a contour under its ridge.
    private static void Ridges(SpritePainter p, Color accent, ref uint seed)
    {
        Vector2[] far = Profile(ref seed, 3.1f, 2.2f, 4.8f, 0.6f, 1.3f, smooth: false);
        Land(p, far, Body(accent, 0.06f, 0.75f), accent.WithAlpha(0.22f), 0.03f);
        // Snow lines: short strokes down from the high peaks.
        for (int k = 1; k < far.Length - 1; k++)
            if (far[k].y > Bottom + 4f)
            {
                // Peaks lie at least 0.6 from the left edge and more than 0.42 from the right, so
                // strokes reaching 0.25 left and 0.18 right stay inside the tile.
                p.Line(far[k], new(far[k].x - 0.25f, far[k].y - 0.45f), 0.025f, accent.WithAlpha(0.3f));
                p.Line(far[k], new(far[k].x + 0.18f, far[k].y - 0.35f), 0.02f, accent.WithAlpha(0.22f));
            }
        Vector2[] near = Profile(ref seed, 1.4f, 0.5f, 2.7f, 0.5f, 1.1f, smooth: false);
        Land(p, near, Body(accent, 0.12f, 0.92f), accent.WithAlpha(0.42f), 0.035f);
        Polyline(p, near, 0.02f, accent.WithAlpha(0.12f), 0.28f);
        Polyline(p, near, 0.015f, accent.WithAlpha(0.07f), 0.56f);
    }

    // Crystal spires: thin needles far off, faceted shards in front, a few splinters floating free.
    private static void Spires(SpritePainter p, Color accent, ref uint seed)
    {
        Grid(p, accent);
        // A needle starts at least 0.3 from either side and is at most 0.24 to each side of its
        // middle, so the tile's edge never cuts one.
        for (float x = Left + Range(ref seed, 0.3f, 0.6f); x < Right - 0.3f; x += Range(ref seed, 0.5f, 1.2f))
        {
            float h = Range(ref seed, 2f, 5.2f), half = Range(ref seed, 0.12f, 0.24f);
            Vector2[] needle = [new(x - half, Bottom), new(x + half, Bottom), new(x, Bottom + h)];
            p.FillPolygon(needle, Body(accent, 0.06f, 0.7f));
            p.StrokePolygon(needle, 0.02f, accent.WithAlpha(0.16f));
        }
        for (float x = Left + Range(ref seed, 0.6f, 0.9f); x < Right - 0.6f; x += Range(ref seed, 0.9f, 1.9f))
        {
            // Room is the distance to the nearer side less 0.05. The half width takes at most 0.6
            // of it and the lean at most what is left, so the shard stays inside. With room 0.55,
            // half is at most 0.33 and lean at most 0.22.
            float room = MathF.Min(x - Left, Right - x) - 0.05f;
            float half = MathF.Min(Range(ref seed, 0.22f, 0.45f), room * 0.6f), lean = Range(ref seed, -1f, 1f) * MathF.Min(0.3f, room - half);
            float h = Range(ref seed, 1.2f, 4f);
            Vector2 tip = new(x + lean, Bottom + h);
            // The shoulders sit at 78% of the height and move by 80% of the lean, so the sides
            // follow the tip instead of bending away from it.
            Vector2[] shard =
            [
                new(x - half, Bottom), new(x + half, Bottom), new(x + half + lean * 0.8f, Bottom + h * 0.78f), tip,
                new(x - half + lean * 0.8f, Bottom + h * 0.78f),
            ];
            p.FillPolygonGradient(shard, Body(accent, 0.08f, 0.92f), Body(accent, 0.16f, 0.92f));
            p.StrokePolygon(shard, 0.03f, accent.WithAlpha(0.36f));
            p.Line(new(x + lean * 0.1f, Bottom), tip, 0.02f, accent.WithAlpha(0.2f));
            p.GlowCircle(tip.x, tip.y, 0.02f, 0.12f, accent.WithAlpha(0.3f));
        }
        int floating = 2 + (int)(Next(ref seed) * 3f);
        for (int k = 0; k < floating; k++)
        {
            float x = Range(ref seed, Left + 0.4f, Right - 0.4f), y = Bottom + Range(ref seed, 4.2f, 5.6f), s = Range(ref seed, 0.08f, 0.16f);
            Vector2[] bit = [new(x, y + s * 1.8f), new(x + s, y), new(x, y - s * 1.8f), new(x - s, y)];
            p.FillPolygon(bit, accent.WithAlpha(0.12f));
            p.StrokePolygon(bit, 0.02f, accent.WithAlpha(0.3f));
        }
    }

    // Low hills under a line of power pylons; the cables sag to the tile's edge at one height, so
    // they run on unbroken from pylon to pylon whatever the variant.
    private static void Pylons(SpritePainter p, Color accent, int variant, ref uint seed)
    {
        Grid(p, accent);
        // The hills are computed here because the far pylons need their height, but painted only
        // after them, so that the land covers their feet.
        Vector2[] hills = Profile(ref seed, 0.5f, 0.2f, 1.1f, 0.9f, 1.8f, smooth: true);
        // A far row of small pylons first, standing on the hills.
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * Range(ref seed, 1.9f, 2.6f), foot = At(hills, x), top = foot + 1.5f;
            Color far = accent.WithAlpha(0.13f);
            p.Line(new(x - 0.3f, foot), new(x, top), 0.025f, far);
            p.Line(new(x + 0.3f, foot), new(x, top), 0.025f, far);
            p.Line(new(x - 0.35f, top - 0.3f), new(x + 0.35f, top - 0.3f), 0.025f, far);
        }
        Land(p, hills, Body(accent, 0.08f, 0.9f), accent.WithAlpha(0.28f), 0.03f);

        const float footY = Bottom + 0.35f, topY = Bottom + 4.7f, armLow = Bottom + 3.7f, armHigh = Bottom + 4.35f;
        Color leg = accent.WithAlpha(0.4f), brace = accent.WithAlpha(0.2f);
        float baseHalf = variant == 1 ? 0.5f : 0.7f, waist = variant == 1 ? 0.12f : 0.18f;
        p.Line(new(-baseHalf, footY), new(-waist, topY), 0.04f, leg);
        p.Line(new(baseHalf, footY), new(waist, topY), 0.04f, leg);
        // Lattice between the legs.
        int bays = 6;
        // Each bay's half widths are read off the same straight line as the legs, so the braces
        // end on them. From 0.7 to 0.18 over six bays, the first bay narrows to about 0.61.
        for (int k = 0; k < bays; k++)
        {
            float y0 = footY + (topY - footY) * k / bays, y1 = footY + (topY - footY) * (k + 1) / bays;
            float h0 = baseHalf + (waist - baseHalf) * k / bays, h1 = baseHalf + (waist - baseHalf) * (k + 1) / bays;
            p.Line(new(-h0, y0), new(h1, y1), 0.02f, brace);
            p.Line(new(h0, y0), new(-h1, y1), 0.02f, brace);
            p.Line(new(-h1, y1), new(h1, y1), 0.02f, brace);
        }
        // The arms: every variant holds its cable ends at the same places.
        ReadOnlySpan<float> arms = [armLow, armHigh];
        // Reach pairs with arms by index, the lower arm being the longer. Making either depend on
        // the variant would break the cables where tiles meet.
        ReadOnlySpan<float> reach = [0.95f, 0.65f];
        for (int k = 0; k < arms.Length; k++)
        {
            float y = arms[k], r = reach[k];
            p.Line(new(-r, y), new(r, y), 0.035f, leg);
            if (variant == 2) p.Line(new(-r, y), new(0f, y + 0.25f), 0.02f, brace);
            if (variant == 2) p.Line(new(r, y), new(0f, y + 0.25f), 0.02f, brace);
            for (int side = -1; side <= 1; side += 2)
            {
                float tip = side * r;
                p.Line(new(tip, y), new(tip, y - 0.14f), 0.025f, accent.WithAlpha(0.5f));
                // Half a span each way, level where it meets the next tile's half.
                const int n = 10;
                float sag = 0.55f + 0.1f * k, hang = y - 0.14f;
                for (int i = 0; i < n; i++)
                {
                    float t0 = (float)i / n, t1 = (float)(i + 1) / n;
                    float x0 = tip + side * (Right - r) * t0, x1 = tip + side * (Right - r) * t1;
                    // A parabola falling from the arm to the tile's edge: halfway it has dropped
                    // 0.75 of the sag, at the edge all of it, and there it is level. The lower
                    // cable goes from 3.56 to 3.01 blocks above the floor, the upper from 4.21 to
                    // 3.56.
                    float y0 = hang - sag * (1f - (1f - t0) * (1f - t0)), y1 = hang - sag * (1f - (1f - t1) * (1f - t1));
                    p.Line(new(x0, y0), new(x1, y1), 0.018f, accent.WithAlpha(0.3f));
                }
            }
        }
        p.FillRect(0f, topY + 0.08f, 0.03f, 0.18f, leg);
        p.GlowCircle(0f, topY + 0.2f, 0.03f, 0.16f, Color.FromHex("#FF2B55").WithAlpha(0.4f));
        p.FillCircle(0f, topY + 0.2f, 0.035f, Color.FromHex("#FF6A80").WithAlpha(0.8f));
    }

    // Domes on low bases: ribbed shells, an observatory slit, masts with a light.
    private static void Domes(SpritePainter p, Color accent, ref uint seed)
    {
        Grid(p, accent);
        // A huge faint shell far off, its crown out of the tile.
        float fx = Range(ref seed, -1.2f, 1.2f), fr = Range(ref seed, 2.4f, Right - 0.1f - MathF.Abs(fx));
        p.StrokeCircle(fx, Bottom, fr, 0.025f, accent.WithAlpha(0.1f));
        p.StrokeCircle(fx, Bottom, fr - 0.3f, 0.015f, accent.WithAlpha(0.06f));
        p.FillRect(0f, Bottom + 0.2f, W, 0.4f, Body(accent, 0.08f, 0.9f));
        p.FillRect(0f, Bottom + 0.4f, W, 0.03f, accent.WithAlpha(0.3f));
        int count = 2 + (int)(Next(ref seed) * 2f);
        float slot = W / count;
        for (int k = 0; k < count; k++)
        {
            // A radius of at most 0.45 of the slot plus a shift of at most 0.04 makes 0.49, so
            // each dome keeps to its own slot. That holds only while slot * 0.45 is at least 0.7,
            // the smallest radius.
            float r = Range(ref seed, 0.7f, MathF.Min(1.9f, slot * 0.45f));
            float cx = Left + slot * (k + 0.5f) + Range(ref seed, -0.04f, 0.04f) * slot, baseY = Bottom + 0.42f + Range(ref seed, 0f, 0.5f);
            if (baseY > Bottom + 0.5f)
            {
                // The centre and height work out to a block from 0.4 above the floor, the top of
                // the base strip, up to the dome's foot. A foot at 0.8 gives centre 0.6 and height
                // 0.4. Domes raised by 0.08 or less go without.
                p.FillRect(cx, (Bottom + baseY) * 0.5f + 0.2f, r * 1.6f, baseY - Bottom - 0.4f, Body(accent, 0.1f, 0.95f));
                p.StrokeRect(cx, (Bottom + baseY) * 0.5f + 0.2f, r * 1.6f, baseY - Bottom - 0.4f, 0.025f, accent.WithAlpha(0.25f));
            }
            Vector2[] shell = AvatarStyle.Ellipse(cx, baseY, r, r, 40, 0f, MathF.PI);
            p.FillPolygonGradient(shell, Body(accent, 0.1f, 0.95f), Body(accent, 0.18f, 0.95f));
            p.StrokePolygon(shell, 0.03f, accent.WithAlpha(0.4f));
            for (int ring = 1; ring <= 3; ring++)
            {
                // The circle's equation gives the half width at each quarter of the height, so the
                // rings end on the shell; at half height it is about 0.87 of the radius.
                float y = baseY + r * ring / 4f, half = MathF.Sqrt(r * r - (y - baseY) * (y - baseY));
                p.Line(new(cx - half, y), new(cx + half, y), 0.015f, accent.WithAlpha(0.16f));
            }
            for (int rib = 1; rib <= 2; rib++)
            {
                // The ribs are half ellipses as tall as the dome but narrower, so they all meet at
                // its crown.
                float rx = r * rib / 3f;
                Vector2[] arc = AvatarStyle.Ellipse(cx, baseY, rx, r, 24, 0f, MathF.PI);
                for (int i = 0; i < arc.Length - 1; i++) p.Line(arc[i], arc[i + 1], 0.015f, accent.WithAlpha(0.14f));
            }
            // One draw picks the slit or the mast, and the mast spends a second draw on its
            // length.
            if (Next(ref seed) < 0.5f)
                p.FillRect(cx + r * 0.2f, baseY + r * 0.62f, r * 0.16f, r * 0.5f, accent.WithAlpha(0.22f), 0.02f);
            else
            {
                float mast = Range(ref seed, 0.5f, 1.1f);
                p.FillRect(cx, baseY + r + mast * 0.5f, 0.03f, mast, accent.WithAlpha(0.35f));
                p.GlowCircle(cx, baseY + r + mast, 0.025f, 0.12f, accent.WithAlpha(0.4f));
                p.FillCircle(cx, baseY + r + mast, 0.03f, accent.WithAlpha(0.8f));
            }
        }
    }

    // Rolling dunes in three rows, wind ripples on the nearest, and a few stars above.
    private static void Dunes(SpritePainter p, Color accent, ref uint seed)
    {
        for (int k = 0; k < 6; k++)
        {
            float x = Range(ref seed, Left + 0.2f, Right - 0.2f), y = Bottom + Range(ref seed, 3.8f, 5.8f);
            // Stars start at 3.8 blocks and the highest far dune reaches 3.2, so the land never
            // covers one.
            p.FillCircle(x, y, Range(ref seed, 0.015f, 0.035f), accent.WithAlpha(Range(ref seed, 0.15f, 0.35f)));
        }
        p.FillRect(0f, Bottom + 2.4f, W + 0.1f, 0.02f, accent.WithAlpha(0.1f));
        Vector2[] far = Profile(ref seed, 2.2f, 1.5f, 3.2f, 1.2f, 2.4f, smooth: true);
        Land(p, far, Body(accent, 0.05f, 0.75f), accent.WithAlpha(0.18f), 0.025f);
        Vector2[] mid = Profile(ref seed, 1.3f, 0.8f, 2.1f, 1.1f, 2.2f, smooth: true);
        Land(p, mid, Body(accent, 0.09f, 0.88f), accent.WithAlpha(0.28f), 0.03f);
        Vector2[] near = Profile(ref seed, 0.55f, 0.25f, 1.1f, 1f, 2f, smooth: true);
        Land(p, near, Body(accent, 0.13f, 0.95f), accent.WithAlpha(0.42f), 0.035f);
        // Ripples fade as they go down: alpha 0.125, 0.09 and 0.055 at drops of 0.14, 0.28 and
        // 0.42.
        for (int r = 1; r <= 3; r++) Polyline(p, near, 0.015f, accent.WithAlpha(0.16f - r * 0.035f), r * 0.14f);
    }

    // Towers of a circuit board: chamfered blocks with traces climbing them from two buses that
    // run along the floor at fixed heights, so the buses join from tile to tile.
    private static void Circuit(SpritePainter p, Color accent, ref uint seed)
    {
        Grid(p, accent);
        ReadOnlySpan<float> buses = [Bottom + 0.25f, Bottom + 0.5f];
        foreach (float y in buses) p.FillRect(0f, y, W + 0.1f, 0.03f, accent.WithAlpha(0.28f));
        float x = Left + Range(ref seed, 0.2f, 0.5f);
        while (x < Right - 0.8f)
        {
            // The loop leaves more than 0.7 of usable width, so a shortened tower is still at
            // least 0.7 wide. The cut takes at most 0.3 of the width at each corner, which leaves
            // a flat top.
            float tw = MathF.Min(Range(ref seed, 0.7f, 1.5f), Right - 0.1f - x), th = Range(ref seed, 1.4f, 4.6f), cut = MathF.Min(0.3f, tw * 0.3f);
            float l = x, r = x + tw, top = Bottom + th;
            Vector2[] tower = [new(l, Bottom), new(r, Bottom), new(r, top - cut), new(r - cut, top), new(l + cut, top), new(l, top - cut)];
            p.FillPolygonGradient(tower, Body(accent, 0.1f, 0.92f), Body(accent, 0.06f, 0.7f));
            p.StrokePolygon(tower, 0.03f, accent.WithAlpha(0.26f));
            int traces = 1 + (int)(tw / 0.45f);
            for (int t = 0; t < traces; t++)
            {
                float tx = l + tw * (t + 0.5f) / traces, bus = buses[t % 2];
                // Towers are at least 1.4 high, so the jog's range is never reversed. The jog also
                // stays 0.7 under the top and the end 0.35 under it, so the end is always at least
                // 0.35 above the jog, more than the 0.15 the slant can climb.
                float jog = Range(ref seed, 0.6f, th - 0.7f), end = MathF.Min(top - 0.35f, Bottom + jog + Range(ref seed, 0.4f, 1.6f));
                // Neighbouring traces shift in opposite directions, each by at most 0.35 of a
                // lane, so two that lean together still keep 0.3 of a lane between them. The slant
                // climbs as far as it shifts, which makes it 45 degrees.
                float shift = (t % 2 == 0 ? 1f : -1f) * MathF.Min(0.15f, tw / traces * 0.35f);
                Color trace = accent.WithAlpha(0.3f);
                p.Line(new(tx, bus), new(tx, Bottom + jog), 0.022f, trace);
                p.Line(new(tx, Bottom + jog), new(tx + shift, Bottom + jog + MathF.Abs(shift)), 0.022f, trace);
                p.Line(new(tx + shift, Bottom + jog + MathF.Abs(shift)), new(tx + shift, end), 0.022f, trace);
                p.StrokeCircle(tx + shift, end, 0.045f, 0.02f, accent.WithAlpha(0.45f));
                p.FillCircle(tx, bus, 0.03f, accent.WithAlpha(0.5f));
            }
            // A chip near the top of the taller towers.
            if (th > 2.6f && tw > 0.9f)
            {
                // The chip is painted after the traces and fully opaque, so it hides those running
                // behind it.
                float cy = top - 0.7f;
                p.FillRect(x + tw * 0.5f, cy, 0.4f, 0.3f, Body(accent, 0.2f, 1f), 0.03f);
                p.StrokeRect(x + tw * 0.5f, cy, 0.4f, 0.3f, 0.02f, accent.WithAlpha(0.5f), 0.03f);
                for (int pin = -1; pin <= 1; pin++)
                {
                    p.FillRect(x + tw * 0.5f + pin * 0.11f, cy + 0.19f, 0.025f, 0.08f, accent.WithAlpha(0.4f));
                    p.FillRect(x + tw * 0.5f + pin * 0.11f, cy - 0.19f, 0.025f, 0.08f, accent.WithAlpha(0.4f));
                }
            }
            x = r + Range(ref seed, 0.15f, 0.6f);
        }
    }

    // Pine forest: a far hill lined with small trees, tall tiered pines in front.
    private static void Pines(SpritePainter p, Color accent, ref uint seed)
    {
        Vector2[] hill = Profile(ref seed, 1.8f, 1.2f, 2.8f, 1f, 2f, smooth: true);
        for (float x = Left + Range(ref seed, 0.2f, 0.4f); x < Right - 0.2f; x += Range(ref seed, 0.25f, 0.5f))
        {
            // The feet are sunk 0.1 below the hill line, and the land painted afterwards covers
            // them, so no tree seems to float on a slope.
            float foot = At(hill, x) - 0.1f, h = Range(ref seed, 0.4f, 0.8f);
            p.FillPolygon([new(x - h * 0.22f, foot), new(x + h * 0.22f, foot), new(x, foot + h)], Body(accent, 0.05f, 0.8f));
        }
        Land(p, hill, Body(accent, 0.05f, 0.8f), accent.WithAlpha(0.16f), 0.025f);
        for (float x = Left + Range(ref seed, 0.35f, 0.6f); x < Right - 0.35f; x += Range(ref seed, 0.55f, 1.2f))
        {
            float room = MathF.Min(x - Left, Right - x) - 0.03f;
            // Dividing by 0.24, the widest half width per block of height, makes trees near a side
            // shorter instead of letting the edge cut them. At 0.35 from the side, room is 0.32
            // and the height at most 1.33.
            float h = MathF.Min(Range(ref seed, 1.4f, 3.8f), room / 0.24f), half = MathF.Min(h * Range(ref seed, 0.18f, 0.24f), room);
            int tiers = 3 + (int)(h / 1.5f);
            p.FillRect(x, Bottom + 0.15f, 0.08f, 0.3f, Body(accent, 0.1f, 0.95f));
            for (int t = 0; t < tiers; t++)
            {
                float y0 = Bottom + 0.25f + (h - 0.25f) * t / tiers * 0.85f;
                // Each tier is 1.5 shares tall but starts only 0.85 of a share above the last, so
                // the tiers overlap. With three or four tiers the top one would pass the tree's
                // height, which is why its tip is capped below.
                float w = half * (1f - t / (float)(tiers + 1)), tierH = (h - 0.25f) / tiers * 1.5f;
                Vector2[] tier = [new(x - w, y0), new(x + w, y0), new(x, MathF.Min(Bottom + h, y0 + tierH))];
                p.FillPolygon(tier, Body(accent, 0.1f + 0.02f * t, 0.95f));
                p.Line(tier[0], tier[2], 0.025f, accent.WithAlpha(0.3f));
                p.Line(tier[1], tier[2], 0.025f, accent.WithAlpha(0.3f));
                p.Line(new(x - w, y0), new(x + w, y0), 0.015f, accent.WithAlpha(0.14f));
            }
        }
        // Painted last, so the strip of ground covers the feet of the trunks.
        p.FillRect(0f, Bottom + 0.04f, W + 0.1f, 0.08f, Body(accent, 0.1f, 0.95f));
    }
}
