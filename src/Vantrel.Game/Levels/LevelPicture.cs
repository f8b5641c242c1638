/*
 * Folds a level's course into stacked rows of 150 blocks and paints it, optionally with the path
 * of a replayed run. Trace steps a LevelSimulation under a replay's input and records points,
 * presses and releases; Paint takes that record or null, sizes the Picture from the level's length
 * and ceiling, and gives the drawing to a Pen. Title, rows, pieces and path go down in that order,
 * so later layers cover earlier ones. Pen.At turns a course point into painter coordinates, and
 * PixelOf repeats the same layout for callers who need a pixel. Piece values are text, read by
 * small helpers with fallbacks for missing or unreadable ones.
 */
using System.Globalization;
using Vantrel.Art;

namespace Vantrel.Levels;

/// <summary>
/// The whole course of a level as one picture, in rows: the floor and ceiling, every piece, the
/// forms' stretches tinted, beat and bar lines with the track's sections (or a block grid when the
/// level names no tempo map), and, given a replay, the avatar's path with every press. Painted on
/// the CPU, so it needs no window.
/// </summary>
public static class LevelPicture
{
    public const float PixelsPerBlock = 12f;
    public const int BlocksPerRow = 150;

    /// <summary>
    /// Margins in blocks. From its top a row holds Labels, Above, the level's ceiling height, Below
    /// and Gap, so a ceiling of 10 gives a row of 16.2 blocks. Paint and PixelOf both add up this
    /// sum and must stay in step.
    /// </summary>
    private const float Left = 4f, Right = 1f, Title = 4.5f, Labels = 2.6f, Below = 1.6f, Above = 1.2f, Gap = 0.8f;

    // One font pixel, in blocks.
    private const float Font = 2f / PixelsPerBlock;

    private static readonly Color Background = Color.FromHex("#070A1C");
    private static readonly Color Lane = Color.FromHex("#0D1434");
    private static readonly Color Solid = Color.FromHex("#2A3C84");
    private static readonly Color SolidEdge = Color.FromHex("#7FB2FF");
    private static readonly Color Text = Color.FromHex("#C9D6F2");
    private static readonly Color Dim = Color.FromHex("#6E7BA0");

    /// <summary>The colour each form's stretch is tinted with, cube first.</summary>
    public static readonly Color[] FormColours =
    [
        NeonPalette.Cyan, NeonPalette.Magenta, NeonPalette.Amber, NeonPalette.Lime,
        Color.FromHex("#FF8A3B"), Color.FromHex("#A070FF"), Color.FromHex("#3B8CFF"),
    ];

    /// <summary>What a replay did, for the picture and the command's summary.</summary>
    public sealed record Path(IReadOnlyList<Vector2> points, IReadOnlyList<int> presses, IReadOnlyList<int> releases, ReplayResult result);

    /// <summary>Plays <paramref name="replay"/> headless and keeps the avatar's place in every frame.</summary>
    public static Path Trace(LevelFile level, LevelReplay replay)
    {
        // The starting place goes in before any step, so the list is never empty and a frame
        // number can serve as an index into it: point 0 is the place before the first step.
        var sim = new LevelSimulation(level);
        var points = new List<Vector2> { Body(sim) };
        var presses = new List<int>();
        var releases = new List<int>();
        // The frame limit ends a run that neither wins nor loses.
        while (!sim.over && sim.frame < LevelReplay.MaxFrames)
        {
            // The input asked for is that of the frame about to be played. It is compared with
            // sim.held, still the last frame's value, before being stored; storing it first would
            // hide every press and release.
            bool held = replay.IsHeld(sim.frame + 1);
            // The frame noted is the one before the step, so it points at the place where the
            // avatar was when the input changed.
            if (held && !sim.held) presses.Add(sim.frame);
            if (!held && sim.held) releases.Add(sim.frame);
            sim.held = held;
            sim.Step();
            points.Add(Body(sim));
        }
        return new Path(points, presses, releases, new ReplayResult(sim.won, sim.frame, sim.x, sim.stars, sim.starXs.Length));
    }

    private static Vector2 Body(LevelSimulation sim)
    {
        var s = sim.state;
        return new Vector2(s.bodyX, s.bodyY);
    }

    /// <summary>
    /// Draws the rows first because each lays an opaque lane over its area, which would wipe out
    /// pieces drawn earlier. The path comes last so that blocks do not hide it.
    /// </summary>
    public static Picture Paint(LevelFile level, Path? path = null)
    {
        float length = level.length;
        // A length of 310 gives ceil(310 / 150) = 3 rows. The minimum of one keeps a picture with
        // a title and an empty row for a level of length zero.
        int rows = Math.Max(1, (int)MathF.Ceiling(length / BlocksPerRow));
        float rowHeight = Labels + Above + level.ceiling + Below + Gap;
        // The width does not depend on the level: (4 + 150 + 1) * 12 = 1860 pixels. Only the
        // height grows, with the rows and the ceiling.
        int width = (int)((Left + BlocksPerRow + Right) * PixelsPerBlock);
        int height = (int)MathF.Ceiling((Title + rows * rowHeight) * PixelsPerBlock);
        var picture = new Picture(width, height, PixelsPerBlock);
        var pen = new Pen(picture, level, rowHeight);
        SpritePainter p = picture.painter;
        // Rectangles are given by centre and size, as in Pen.Box, so (0, 0) with the full size
        // covers the whole picture.
        p.FillRect(0f, 0f, width / PixelsPerBlock, height / PixelsPerBlock, Background);

        pen.TitleLines(Heading(level, path));
        for (int r = 0; r < rows; r++) pen.Row(r);
        foreach (LevelPiece piece in level.pieces) pen.Piece(piece);
        if (path is not null) pen.Path(path);
        return picture;
    }

    /// <summary>The pixel (from the top-left) where course point (<paramref name="x"/>, <paramref name="y"/>) is drawn.</summary>
    public static (int x, int y) PixelOf(LevelFile level, float x, float y)
    {
        // Must match Pen.RowOf, Pen.RowTop and Pen.At, or the pixel will not be where the point
        // was painted. With a ceiling of 10, point (310, 0) is in row 2, 14 blocks from the left
        // and 50.7 from the top, so pixel (168, 608). The result is not held to the picture's
        // bounds.
        int row = Math.Max(0, (int)MathF.Floor(x / BlocksPerRow));
        float rowHeight = Labels + Above + level.ceiling + Below + Gap;
        float left = Left + (x - row * BlocksPerRow), top = Title + row * rowHeight + Labels + Above + level.ceiling - y;
        return ((int)(left * PixelsPerBlock), (int)(top * PixelsPerBlock));
    }

    /// <summary>
    /// Gives two lines, which is what the Title margin has room for. Numbers are formatted with the
    /// invariant culture so the text is the same on every machine.
    /// </summary>
    private static string[] Heading(LevelFile level, Path? path)
    {
        var first = new System.Text.StringBuilder();
        first.Append(CultureInfo.InvariantCulture, $"LEVEL {level.number}");
        if (level.name.Length > 0) first.Append("  ").Append(level.name);
        first.Append(CultureInfo.InvariantCulture, $"   LENGTH {level.length:0.#} BLOCKS, CEILING {level.ceiling:0.#}");
        if (level.tempo is { } t)
            first.Append(CultureInfo.InvariantCulture, $"   {t.bpm:0.##} BPM {t.beatsPerBar}/4, {t.length:0.#} S TRACK");
        else first.Append("   NO TEMPO MAP: BLOCK GRID");
        string second = path is null
            ? "NO REPLAY"
            : path.result.won
                ? string.Create(CultureInfo.InvariantCulture, $"REPLAY: WON IN {path.result.frames} FRAMES ({path.result.frames / 60f:0.0} S), {path.presses.Count} PRESSES, {Math.Min(path.result.stars, 3)} OF 3 STARS")
                : string.Create(CultureInfo.InvariantCulture, $"REPLAY: LOST AT FRAME {path.result.frames}, X {path.result.x:0.#}");
        return [first.ToString(), second + "    LINES: BEAT, BAR (NUMBERED), SECTION. GREEN: PRESS / HOLD"];
    }

    /// <summary>Draws in course blocks: each x lands in its row, y up from the floor.</summary>
    private sealed class Pen(Picture picture, LevelFile level, float rowHeight)
    {
        private readonly SpritePainter p = picture.painter;
        private readonly float ceiling = level.ceiling;

        /// <summary>
        /// Row 0 holds x from 0 up to but not including 150, and x = 150 opens row 1. A negative x
        /// stays in row 0 and is drawn left of the row's start.
        /// </summary>
        private static int RowOf(float x) => Math.Max(0, (int)MathF.Floor(x / BlocksPerRow));

        private float RowTop(int row) => Title + row * rowHeight;

        /// <summary>Painter coordinates of course point (x, y) drawn in row <paramref name="row"/>.</summary>
        private Vector2 At(int row, float x, float y) =>
            picture.ToPainter(Left + (x - row * BlocksPerRow), RowTop(row) + Labels + Above + ceiling - y);

        /// <summary>
        /// Picks the row from x itself. Use the overload with a row for the end of a shape that
        /// stops on a row break, since x = 150 would otherwise jump to the start of row 1.
        /// </summary>
        private Vector2 At(float x, float y) => At(RowOf(x), x, y);

        /// <summary>
        /// Takes a place on the page, in blocks from the picture's top left, not a course point;
        /// callers add Left and RowTop themselves.
        /// </summary>
        private void Label(string text, float left, float top, Color c, float size = Font)
        {
            Vector2 at = picture.ToPainter(left, top);
            PixelFont.Draw(p, text, at.x, at.y, size, c);
        }

        public void TitleLines(string[] lines)
        {
            // The lines start 0.8 and 2.5 blocks down. A third would start at 4.2, just 0.3 above
            // the first row, so more lines need a larger Title.
            for (int i = 0; i < lines.Length; i++) Label(lines[i], 1f, 0.8f + i * 1.7f, i == 0 ? NeonPalette.Ice : Text, i == 0 ? Font * 1.25f : Font);
        }

        /// <summary>A box from x0 to x1, y0 to y1, cut at the rows it crosses.</summary>
        private void Box(float x0, float x1, float y0, float y1, Color fill, Color? edge = null)
        {
            // Only x is put in order, so a negative width still draws while a negative height does
            // not. Clipping x to the course and y to the row's floor and ceiling bands keeps a
            // tall or long piece out of neighbouring rows; whatever has no area left is dropped.
            if (x1 < x0) (x0, x1) = (x1, x0);
            x0 = Math.Max(x0, 0f);
            x1 = Math.Min(x1, level.length);
            y0 = Math.Max(y0, -Below);
            y1 = Math.Min(y1, ceiling + Above);
            if (x1 <= x0 || y1 <= y0) return;
            // The small step back from x1 keeps a box that ends on a row break out of the next
            // row. A box from 140 to 160 is drawn as 140 to 150 in row 0 and 150 to 160 in row 1.
            for (int r = RowOf(x0); r <= RowOf(Math.Max(x0, x1 - 1e-3f)); r++)
            {
                float a = Math.Max(x0, r * BlocksPerRow), b = Math.Min(x1, (r + 1) * BlocksPerRow);
                // The row is passed in, so an end at the row break lands on this row's right side.
                // Painter y grows upward, which makes the upper corner minus the lower one a
                // positive height.
                Vector2 lo = At(r, a, y0), hi = At(r, b, y1);
                float w = hi.x - lo.x, h = hi.y - lo.y;
                p.FillRect(lo.x + w / 2, lo.y + h / 2, w, h, fill);
                // The edge goes round each slice, so a box cut by a row break also shows an
                // outline at the cut.
                if (edge is { } e) p.StrokeRect(lo.x + w / 2, lo.y + h / 2, w, h, 1.2f / PixelsPerBlock, e);
            }
        }

        /// <summary>
        /// Both ends share one x and so one row. Unlike Box, nothing is clipped here; the caller
        /// keeps from and to within the row.
        /// </summary>
        private void Upright(float x, float from, float to, float widthBlocks, Color c)
        {
            Vector2 a = At(x, from), b = At(x, to);
            p.Line(a, b, widthBlocks, c);
        }

        public void Row(int row)
        {
            // The last row stops at the level's length, so the lane ends where the course does.
            float x0 = row * BlocksPerRow, x1 = Math.Min(level.length, x0 + BlocksPerRow);
            Box(x0, x1, -Below, ceiling + Above, Lane);
            // The tint comes after the lane, which would cover it, and before the beat or grid
            // lines, which stay readable on top.
            Stretches(row, x0, x1);
            // The floor and ceiling run along the whole course.
            Box(x0, x1, -Below, 0f, Solid);
            Box(x0, x1, ceiling, ceiling + Above, Solid);
            Vector2 floorA = At(row, x0, 0f), floorB = At(row, x1, 0f);
            p.Line(floorA, floorB, 1.5f / PixelsPerBlock, SolidEdge);
            p.Line(At(row, x0, ceiling), At(row, x1, ceiling), 1.5f / PixelsPerBlock, SolidEdge);
            if (level.tempo is null) Grid(row, x0, x1);
            else Beats(row, x0, x1);
        }

        // The form in force along the course, from the opening form and the form portals in order.
        private void Stretches(int row, float x0, float x1)
        {
            // Portals are sorted because the level's pieces need not be in course order. One whose
            // form cannot be read is left out, so the form before it stays in force.
            var portals = new List<(float x, int form)>();
            foreach (LevelPiece piece in level.pieces)
                if (piece.kind == "form" && TryForm(piece.Get("form"), out int f)) portals.Add((piece.x, f));
            portals.Sort((a, b) => a.x.CompareTo(b.x));
            float from = 0f;
            int form = level.form;
            // Runs once more than there are portals, to close the last stretch at the level's end.
            // With portals at 100 and 200 and a length of 400, row 1 (150 to 300) gets 150 to 200
            // in the first portal's form and 200 to 300 in the second's.
            for (int i = 0; i <= portals.Count; i++)
            {
                float to = i < portals.Count ? portals[i].x : level.length;
                float a = Math.Max(from, x0), b = Math.Min(to, x1);
                if (b > a)
                {
                    // Clamping keeps a form number outside the table drawable: 9 would take the
                    // last colour, index 6.
                    Color c = FormColours[Math.Clamp(form, 0, FormColours.Length - 1)];
                    Box(a, b, 0f, ceiling, new Color(c.r, c.g, c.b, 0.10f));
                    if (a == from || a == x0)
                        Label(FormLooks.FormNames[Math.Clamp(form, 0, 6)], Left + (a - x0) + 0.3f, RowTop(row) + Labels + Above + 0.3f, c);
                }
                if (i < portals.Count)
                {
                    from = portals[i].x;
                    form = portals[i].form;
                }
            }
        }

        private void Grid(int row, float x0, float x1)
        {
            // Starts at the first multiple of 10 at or after the row's start. Multiples of 50 are
            // brighter and carry their x, so distances can be read off without a tempo map.
            for (int x = (int)MathF.Ceiling(x0 / 10f) * 10; x <= x1; x += 10)
            {
                Upright(x, 0f, ceiling, 1f / PixelsPerBlock, new Color(1f, 1f, 1f, x % 50 == 0 ? 0.22f : 0.08f));
                if (x % 50 == 0) Label(x.ToString(CultureInfo.InvariantCulture), Left + (x - x0) + 0.2f, RowTop(row) + 1.45f, Dim);
            }
        }

        /// <summary>
        /// Needs a tempo map; Row calls Grid when there is none. Bars count from 0: with four beats
        /// to a bar, beat 8 opens bar 2.
        /// </summary>
        private void Beats(int row, float x0, float x1)
        {
            TempoMap t = level.tempo!;
            int perBar = t.beatsPerBar;
            var sectionAt = new Dictionary<int, string>();
            // Keyed by bar number for the lookup at each bar line. If two sections name the same
            // bar, the later one in the list wins.
            foreach (TempoMap.Section s in t.sections) sectionAt[s.bar] = s.name;
            double firstBeat = Math.Floor(t.BeatAt(0));
            // Where the last label in this row ends, in blocks from the picture's left. Negative
            // infinity lets the row's first bar number through.
            float lastLabelEnd = float.NegativeInfinity;
            // The loop has no limit of its own: it ends at the first beat past the row or the
            // level, so XOfBeat must keep rising with the beat. Each row starts again from the
            // first beat and passes over those before x0.
            for (double beat = Math.Max(0, firstBeat); ; beat++)
            {
                float x = (float)level.XOfBeat(beat);
                if (x > x1 + 1e-3f || x > level.length) break;
                if (x < x0) continue;
                int b = (int)beat;
                bool bar = b % perBar == 0;
                int barNumber = b / perBar;
                bool section = bar && sectionAt.ContainsKey(barNumber);
                if (section)
                    Upright(x, -Below, ceiling + Above, 2.2f / PixelsPerBlock, new Color(1f, 0.23f, 0.83f, 0.9f));
                else
                {
                    Upright(x, 0f, ceiling, (bar ? 1.4f : 1f) / PixelsPerBlock, new Color(1f, 1f, 1f, bar ? 0.26f : 0.08f));
                }
                if (bar)
                {
                    string n = barNumber.ToString(CultureInfo.InvariantCulture);
                    float left = Left + (x - x0) + 0.2f;
                    // A section's name follows its bar's number, on the line below the portals' names.
                    if (section || left > lastLabelEnd + 0.5f)
                    {
                        Label(n, left, RowTop(row) + 1.45f, Dim);
                        // Measure counts in font pixels, so its result is multiplied by Font to
                        // get blocks.
                        lastLabelEnd = left + PixelFont.Measure(n) * Font;
                        if (section)
                        {
                            string name = sectionAt[barNumber].ToUpperInvariant();
                            Label(name, lastLabelEnd + Font * 3, RowTop(row) + 1.45f, NeonPalette.Magenta);
                            // Adds the name and the three font pixels before it, so the next bar
                            // number keeps clear of the name too.
                            lastLabelEnd += (PixelFont.Measure(name) + 3) * Font;
                        }
                    }
                }
            }
        }

        public void Piece(LevelPiece piece)
        {
            float x = piece.x, y = piece.y;
            // For boxes (x, y) is the lower left corner; for saws, rings, pointers, stars and
            // exits it is the centre. Kinds without a case of their own are drawn as portals.
            switch (piece.kind)
            {
                // Filled from below the floor up to y. Without a readable "to" the box has no
                // width and Box draws nothing.
                case "ground": Box(x, Num(piece, "to", x), -Below, y, Solid, SolidEdge); break;
                case "ceiling": Box(x, Num(piece, "to", x), y, ceiling + Above, Solid, SolidEdge); break;
                case "block": Box(x, x + Num(piece, "w", 1f), y, y + Num(piece, "h", 1f), Solid, SolidEdge); break;
                case "square": case "breakable": Box(x, x + 1f, y, y + 1f, piece.kind == "breakable" ? new Color(0.5f, 0.4f, 0.8f, 0.6f) : Solid, SolidEdge); break;
                case "wall": Box(x, x + Num(piece, "w", 1f), y, y + Num(piece, "h", 1f), new Color(0.3f, 0.5f, 1f, 0.35f), SolidEdge); break;
                case "deco": Box(x, x + Num(piece, "w", 1f), y, y + Num(piece, "h", 1f), new Color(1f, 1f, 1f, 0.06f)); break;
                case "platforms": Platforms(piece); break;
                case "trap": Trap(x, y, Flag(piece, "hanging")); break;
                case "saw":
                    p.FillCircle(At(x, y).x, At(x, y).y, 0.8f, new Color(1f, 0.23f, 0.36f, 0.85f));
                    break;
                case "pad": Pad(piece); break;
                case "ring": Ring(piece); break;
                case "pointer":
                    p.FillCircle(At(x, y).x, At(x, y).y, 0.3f, Flag(piece, "magenta") ? NeonPalette.Magenta : NeonPalette.Lime);
                    break;
                case "star": Star(x, y); break;
                case "checkpoint":
                    Upright(x, y, y + 2.2f, 2f / PixelsPerBlock, NeonPalette.Lime);
                    Label("CP" + piece.Get("id"), Left + (x - RowOf(x) * BlocksPerRow) + 0.2f, RowTop(RowOf(x)) + Labels + Above + ceiling - y - 2.3f, NeonPalette.Lime);
                    break;
                case "revival":
                    p.StrokeCircle(At(x, y + 0.5f).x, At(x, y + 0.5f).y, 0.45f, 1.5f / PixelsPerBlock, NeonPalette.Lime);
                    break;
                case "exit":
                    p.StrokeCircle(At(x, y).x, At(x, y).y, 0.6f, 2f / PixelsPerBlock, Color.FromHex("#B070FF"));
                    break;
                // Has nothing to show in the picture. The empty case keeps it from reaching the
                // default, which would draw it as a labelled portal.
                case "colour":
                    break;
                default:
                    Portal(piece);
                    break;
            }
        }

        /// <summary>
        /// Draws an upright bar in the colour of the portal's effect, with a label above the lane.
        /// Form portals get no label, because Stretches already writes the form's name where it
        /// begins; an unknown kind shows its own name.
        /// </summary>
        private void Portal(LevelPiece piece)
        {
            (Color c, string label) = piece.kind switch
            {
                "gravity" or "fading" => Flag(piece, "up") ? (NeonPalette.Amber, "UP") : (NeonPalette.Cyan, "DOWN"),
                "form" => TryForm(piece.Get("form"), out int f) ? (FormColours[f], "") : (Text, ""),
                "speed" => (Color.FromHex("#FF8A3B"), SpeedLabel(piece.Get("speed"))),
                "size" => Flag(piece, "mini") ? (Color.FromHex("#FF6FD8"), "MINI") : (Color.FromHex("#6FFFB0"), "BIG"),
                "mirror" => (NeonPalette.Ice, Flag(piece, "mirror") ? "MIRROR" : "UNMIRROR"),
                "dual" => (Color.FromHex("#FF8A3B"), Flag(piece, "entry") ? "DUAL" : "SINGLE"),
                "teleport" => (Color.FromHex("#B070FF"), "TP" + piece.Get("id")),
                _ => (Text, piece.kind.ToUpperInvariant()),
            };
            // Without a readable "to" the portal reaches up to the ceiling.
            float to = Num(piece, "to", ceiling);
            Upright(piece.x, piece.y, to, 0.35f, new Color(c.r, c.g, c.b, 0.85f));
            // Above the lane, beside the section names: inside it they would cover the course.
            if (label.Length > 0)
            {
                int row = RowOf(piece.x);
                Label(label, Left + (piece.x - row * BlocksPerRow) + 0.3f, RowTop(row) + 0.3f, c);
            }
        }

        private void Trap(float x, float y, bool hanging)
        {
            // A hanging trap points down from y, a standing one up from it. The base runs from
            // 0.08 to 0.92 of the block, so neighbouring traps show a gap of 0.16 blocks between
            // them.
            float tip = hanging ? y - 0.9f : y + 0.9f;
            // All three corners in the row of the trap's left edge: one that straddles a row break
            // would otherwise be drawn from the end of one row to the start of the next.
            int row = RowOf(x);
            Vector2 a = At(row, x + 0.08f, y), b = At(row, x + 0.92f, y), c = At(row, x + 0.5f, tip);
            p.FillTriangle(a, b, c, NeonPalette.Hazard);
        }

        private void Pad(LevelPiece piece)
        {
            bool top = Flag(piece, "ceiling");
            float y = piece.y;
            // A pad on a ceiling hangs a quarter block below y; one on the ground rises the same
            // amount above it.
            Box(piece.x, piece.x + 1f, top ? y - 0.25f : y, top ? y : y + 0.25f, PadColour(piece.Get("colour")));
        }

        private void Ring(LevelPiece piece)
        {
            Vector2 c = At(piece.x, piece.y);
            p.StrokeCircle(c.x, c.y, 0.5f, 2.5f / PixelsPerBlock, PadColour(piece.Get("colour")));
        }

        private void Star(float x, float y)
        {
            Span<Vector2> pts = stackalloc Vector2[10];
            // Ten corners, 36 degrees apart from the top, alternate between radius 0.75 and 0.32
            // to make five points. They are offsets from one centre, so a star near a row break
            // stays whole.
            for (int i = 0; i < 10; i++)
            {
                float ang = MathF.PI / 2f + i * MathF.PI / 5f;
                float r = i % 2 == 0 ? 0.75f : 0.32f;
                pts[i] = At(x, y) + new Vector2(MathF.Cos(ang) * r, MathF.Sin(ang) * r);
            }
            p.FillPolygon(pts, NeonPalette.Amber);
        }

        private void Platforms(LevelPiece piece)
        {
            // Reads "x:y:w:h" entries parted by semicolons: "3:2:4:1" is a box from x 3 to 7 and y
            // 2 to 3. An entry without exactly four parts is skipped, and a number that cannot be
            // read counts as 0.
            foreach (string rect in (piece.Get("rects") ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                string[] v = rect.Split(':');
                if (v.Length != 4) continue;
                float rx = Parse(v[0]), ry = Parse(v[1]), w = Parse(v[2]), h = Parse(v[3]);
                // Platform rectangles are course positions, like the blocks the level builds from them.
                Box(rx, rx + w, ry, ry + h, new Color(0.3f, 0.5f, 1f, 0.35f), SolidEdge);
            }
        }

        public void Path(LevelPicture.Path path)
        {
            IReadOnlyList<Vector2> pts = path.points;
            // One flag for each point, set from a press to its release, both included.
            var holding = new bool[pts.Count];
            int r = 0;
            for (int i = 0; i < path.presses.Count; i++)
            {
                // Presses and releases alternate in Trace, so the same index pairs them. A last
                // press without a release is held to the end of the run.
                int end = i < path.releases.Count ? path.releases[i] : pts.Count - 1;
                for (int f = path.presses[i]; f <= end && f < pts.Count; f++) holding[f] = true;
                r++;
            }
            for (int i = 1; i < pts.Count; i++)
            {
                Vector2 a = pts[i - 1], b = pts[i];
                // A jump back (a teleport, a revival) or a row break is no stroke.
                if (RowOf(a.x) != RowOf(b.x) || MathF.Abs(b.x - a.x) > 2f || MathF.Abs(b.y - a.y) > 2f) continue;
                // Both ends must be held. A press at 10 and release at 14 mark points 10 to 14,
                // which colours the four strokes between them, one for each frame held.
                bool hold = holding[i - 1] && holding[i];
                p.Line(At(RowOf(a.x), a.x, a.y), At(RowOf(a.x), b.x, b.y), (hold ? 3f : 1.6f) / PixelsPerBlock,
                    hold ? NeonPalette.Lime : new Color(1f, 1f, 1f, 0.85f));
            }
            foreach (int f in path.presses)
            {
                if (f >= pts.Count) continue;
                Vector2 c = At(pts[f].x, pts[f].y);
                p.FillCircle(c.x, c.y, 0.22f, NeonPalette.Lime);
            }
            // Needs at least one point, which Trace guarantees by storing the starting place. A
            // ring marks a win here, a cross any other ending.
            Vector2 last = pts[^1];
            Vector2 e = At(last.x, last.y);
            if (path.result.won) p.StrokeCircle(e.x, e.y, 0.6f, 2f / PixelsPerBlock, NeonPalette.Lime);
            else
            {
                p.Line(e + new Vector2(-0.6f, -0.6f), e + new Vector2(0.6f, 0.6f), 0.2f, NeonPalette.Hazard);
                p.Line(e + new Vector2(-0.6f, 0.6f), e + new Vector2(0.6f, -0.6f), 0.2f, NeonPalette.Hazard);
            }
        }
    }

    /// <summary>
    /// Shared by pads and rings. A missing or unknown name gives the plain text colour, so the
    /// piece is still drawn.
    /// </summary>
    private static Color PadColour(string? name) => name switch
    {
        "yellow" => Color.FromHex("#FFE63B"),
        "magenta" => NeonPalette.Magenta,
        "red" => NeonPalette.Hazard,
        "cyan" => NeonPalette.Cyan,
        "green" => NeonPalette.Lime,
        "black" => Color.FromHex("#8890A8"),
        _ => Text,
    };

    /// <summary>
    /// An unknown or missing speed still gets a general label, because Portal writes nothing for an
    /// empty one.
    /// </summary>
    private static string SpeedLabel(string? s) => s switch
    {
        "slow" => "SLOW",
        "normal" => "X1",
        "double" => "X2",
        "triple" => "X3",
        "quadruple" => "X4",
        _ => "SPEED",
    };

    /// <summary>
    /// The name must match the enum member's case exactly. On failure form is 0, which is also a
    /// real form, so callers must check the result first.
    /// </summary>
    private static bool TryForm(string? name, out int form)
    {
        form = 0;
        if (name is null || !Enum.TryParse(name, ignoreCase: false, out typeplayer f)) return false;
        form = (int)f;
        return true;
    }

    /// <summary>
    /// Gives 0 for unreadable text, while Num lets the caller choose the fallback and also covers a
    /// missing key. Both read a point as the decimal sign whatever the machine's culture.
    /// </summary>
    private static float Parse(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : 0f;

    private static float Num(LevelPiece piece, string key, float fallback) =>
        piece.Get(key) is { } s && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : fallback;

    /// <summary>
    /// Only the exact texts "yes" and "true" count; a missing key or another spelling such as
    /// "True" is false. A gravity portal without "up" is therefore shown as DOWN.
    /// </summary>
    private static bool Flag(LevelPiece piece, string key) => piece.Get(key) is "yes" or "true";
}
