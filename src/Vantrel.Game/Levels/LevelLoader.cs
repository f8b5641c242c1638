/*
 * Turns a level file's text into a LevelFile, and a LevelFile into scene objects. Parse goes over
 * the lines once to collect header values and pending pieces, then reads the tempo map, works out
 * the run's timeline from the speed portals, turns beats into blocks and checks the header's
 * ranges and the course bounds. Each step adds to one error list, and a level comes back only when
 * that list is empty. The Kinds table serves both halves: its keys tell Parse what to accept, and
 * its makers are what Build calls. Build and the short value readers at the end rely on Parse
 * having checked the values first.
 */
using System.Globalization;
using System.IO;
using Vantrel.Art;
using Vantrel.Scenes;

namespace Vantrel.Levels;

/// <summary>
/// Reads level files (see docs/levels.md): parse and check every line first, then build the course
/// through <see cref="CourseBuilder"/> and <see cref="LevelPlayScene"/>. Parsing never throws and
/// never makes an object, so a bad file can be turned away before any scene is touched.
/// </summary>
public static class LevelLoader
{
    /// <summary>
    /// The 'level' header is checked against this, and LevelCatalogue.NumberOf turns away scene
    /// names above it.
    /// </summary>
    public const int MaxLevel = 20;
    /// <summary>
    /// Left end of the floor and ceiling that Build lays, and the lowest x CheckOnCourse lets a
    /// piece have.
    /// </summary>
    public const float StartX = -20f;

    /// <summary>
    /// The whole LevelFile is handed over because some makers need the ceiling height, mostly as
    /// the top of a portal without a 'to'.
    /// </summary>
    private delegate void Maker(CourseBuilder c, LevelPiece p, LevelFile f);

    /// <summary>A value type: its name for messages and how it reads.</summary>
    private sealed record ValueType(string name, Func<string, bool> ok);

    /// <summary>
    /// Parse lower-cases a key before looking it up, so a name in the table must be in lower case
    /// to be found.
    /// </summary>
    private sealed record Key(string name, ValueType type, bool required);

    private sealed record Kind(string name, Key[] keys, Maker make);

    /// <summary>
    /// Each type's name is worded to follow "wants" in a message: w=0 gives "w=0: w wants a number
    /// above 0".
    /// </summary>
    private static readonly ValueType Number = new("a number", s => TryFloat(s, out _));
    private static readonly ValueType Size = new("a number above 0", s => TryFloat(s, out float v) && v > 0f);
    /// <summary>
    /// TryInt lets a leading sign through, so the test against 0 is what turns away -1.
    /// </summary>
    private static readonly ValueType Whole = new("a whole number from 0", s => TryInt(s, out int v) && v >= 0);
    private static readonly ValueType Flag = new("yes or no", s => TryBool(s, out _));
    /// <summary>
    /// The words of this message are typed by hand while the test goes by the enum, so a new member
    /// is accepted at once but has to be added to the text. RingCol and Form work the same way.
    /// </summary>
    private static readonly ValueType Pad = new("yellow, magenta, red or cyan", s => TryName<PadColour>(s, out _));
    private static readonly ValueType RingCol = new("yellow, magenta, red, green, black or cyan", s => TryName<RingColour>(s, out _));
    private static readonly ValueType Form = new("cube, ship, ball, ufo, robot, spider or wave", s => TryName<typeplayer>(s, out _));
    private static readonly ValueType Colour = new("a colour number from 1 to 15", s => TryInt(s, out int v) && v is >= 1 and <= 15);
    private static readonly ValueType Speed = new("slow, normal, double, triple or quadruple", s => SpeedIndex(s) >= 0);
    /// <summary>
    /// Files count ways from 1; the wall maker subtracts 1 to get the START_WALL value, so way=1
    /// becomes 0.
    /// </summary>
    private static readonly ValueType WallWay = new("a way from 1 to 6", s => TryInt(s, out int v) && v is >= 1 and <= 6);
    private static readonly ValueType PortalWay = new("a portal wall from 1 to 5", s => TryInt(s, out int v) && v is >= 1 and <= 5);
    /// <summary>
    /// The text comes from the look table itself: names a, b and c read "a, b or c".
    /// </summary>
    private static readonly ValueType Deco = new(string.Join(", ", DecoLooks.Names[..^1]) + " or " + DecoLooks.Names[^1], DecoLooks.IsLook);
    private static readonly ValueType Rects = new("rectangles x:y:w:h separated by ';'", s => TryRects(s, out _));
    /// <summary>
    /// Only checks the form of the value. A beat stays as text in the piece's values until Parse
    /// knows the speeds and can turn it into blocks.
    /// </summary>
    private static readonly ValueType Place = new("a number of blocks, or a beat as bN", s => TryPlace(s, out _, out _));

    private static Key K(string name, ValueType type) => new(name, type, false);
    private static Key Must(string name, ValueType type) => new(name, type, true);

    /// <summary>
    /// The optional top end of a portal or trigger, as a height; To falls back to the level's
    /// ceiling. Being a plain Number it takes no beat. It has to stay above Kinds, as do the value
    /// types, because static fields are set in the order they are written.
    /// </summary>
    private static readonly Key[] Span = [K("to", Number)];

    /// <summary>
    /// Each row gives a kind's name, its keys and its maker. A maker must ask for a key exactly as
    /// its row spells it: a misspelt one reads as absent and quietly gives the fallback. Absent
    /// flags count as no, except the exit's jump, which counts as yes.
    /// </summary>
    private static readonly Kind[] Kinds =
    [
        new("ground", [Must("to", Place)], (c, p, f) => c.Ground(p.x, F(p, "to", 0f), p.y)),
        new("ceiling", [Must("to", Place)], (c, p, f) => c.Ceiling(p.x, F(p, "to", 0f), p.y, f.ceiling)),
        new("block", [K("w", Size), K("h", Size)], (c, p, f) => c.Block(p.x, p.y, F(p, "w", 1f), F(p, "h", 1f))),
        new("trap", [K("hanging", Flag)], (c, p, f) => c.Trap(p.x, p.y, B(p, "hanging"))),
        new("pad", [Must("colour", Pad), K("ceiling", Flag)], (c, p, f) => c.Pad(p.x, E<PadColour>(p, "colour"), p.y, B(p, "ceiling"))),
        new("ring", [Must("colour", RingCol)], (c, p, f) => c.Ring(p.x, p.y, E<RingColour>(p, "colour"))),
        new("pointer", [K("magenta", Flag)], (c, p, f) => c.Pointer(p.x, p.y, B(p, "magenta"))),
        new("star", [], (c, p, f) => c.Star(p.x, p.y)),
        new("checkpoint", [Must("id", Whole)], (c, p, f) => c.Checkpoint(p.x, I(p, "id"), p.y)),
        new("revival", [Must("id", Whole), K("form", Form)], (c, p, f) => c.Revival(p.x, p.y, I(p, "id"), E<typeplayer>(p, "form"))),
        new("saw", [K("spin", Number)], (c, p, f) => c.Saw(p.x, p.y, F(p, "spin", 180f))),
        new("colour", [Must("number", Colour), .. Span], (c, p, f) => c.ColorTrigger(p.x, I(p, "number"), p.y, To(p, f))),
        new("gravity", [Must("up", Flag), .. Span], (c, p, f) => c.GravityPortal(p.x, B(p, "up"), p.y, To(p, f))),
        new("form", [Must("form", Form), .. Span], (c, p, f) => c.FormPortal(p.x, (int)E<typeplayer>(p, "form"), p.y, To(p, f))),
        new("speed", [Must("speed", Speed), .. Span], (c, p, f) => c.SpeedPortal(p.x, SpeedIndex(p.Get("speed")!), p.y, To(p, f))),
        new("size", [Must("mini", Flag), .. Span], (c, p, f) => c.SizePortal(p.x, B(p, "mini"), p.y, To(p, f))),
        new("mirror", [Must("mirror", Flag), .. Span], (c, p, f) => c.MirrorPortal(p.x, B(p, "mirror"), p.y, To(p, f))),
        new("dual", [Must("entry", Flag), .. Span], (c, p, f) => c.DualPortal(p.x, B(p, "entry"), p.y, To(p, f))),
        new("teleport", [Must("id", Whole), .. Span], (c, p, f) => c.TeleportEntry(p.x, I(p, "id"), p.y, To(p, f))),
        new("exit", [Must("id", Whole), K("angle", Number), K("jump", Flag)],
            (c, p, f) => c.TeleportExit(p.x, p.y, I(p, "id"), F(p, "angle", 0f), p.Get("jump") is null || B(p, "jump"))),
        new("wall", [Must("way", WallWay), K("end", Number), K("w", Size), K("h", Size)],
            (c, p, f) => c.WallPiece(p.x, p.y, (START_WALL)(I(p, "way") - 1), out _, F(p, "end", -2f), F(p, "w", 1f), F(p, "h", 1f))),
        new("fading", [Must("up", Flag), K("wall", PortalWay), K("end", Number), .. Span],
            (c, p, f) => c.AppearingPortal(p.x, B(p, "up"), out _, (PortalWall)(p.Get("wall") is null ? 0 : I(p, "wall") - 1), F(p, "end", -2f), p.y,
                To(p, f))),
        new("platforms", [Must("start", Number), Must("end", Number), Must("rects", Rects)],
            (c, p, f) => c.Platforms(p.x, F(p, "start", 0f), F(p, "end", 0f), out _, ParseRects(p.Get("rects")!))),
        new("square", [Must("look", Whole)], (c, p, f) => c.SquareBlock(p.x, p.y, I(p, "look"), out _)),
        new("breakable", [], (c, p, f) => c.BreakableBlock(p.x, p.y, out _)),
        new("deco", [Must("look", Deco), K("w", Size), K("h", Size)], (c, p, f) => c.Decoration(p.x, p.y, p.Get("look")!, F(p, "w", 1f), F(p, "h", 1f))),
    ];

    /// <summary>Every piece kind a level file may use, in the order docs/levels.md lists them.</summary>
    public static IEnumerable<string> KindNames()
    {
        foreach (Kind k in Kinds) yield return k.name;
    }

    /// <summary>Reads the file at <paramref name="path"/>; a missing or unreadable file is an error like any other.</summary>
    public static LevelParse Read(string path)
    {
        // Messages and LevelFile.file carry the bare file name, not the path.
        string name = Path.GetFileName(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new LevelParse(null, [$"{name}:0: cannot read the file ({e.Message})"]);
        }
        return Parse(text, name);
    }

    /// <summary>
    /// Parses and checks a whole file; every problem found is reported, not only the first.
    /// <paramref name="tempoMaps"/> reads the tempo map a level names (by default from the packaged audio folder).
    /// </summary>
    public static LevelParse Parse(string text, string file, Func<string, TempoMapParse>? tempoMaps = null)
    {
        var errors = new List<string>();
        // Pieces wait here because their x or 'to' may be a beat, and the tempo line and the speed
        // portals it depends on can stand anywhere in the file.
        var pending = new List<Pending>();
        // The line number is kept with each value so that checks made after the loop can still
        // point at the right line.
        var header = new Dictionary<string, (string value, int line)>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int line = i + 1;
            string[] words = TextLine.Words(lines[i], out string raw);
            if (words.Length == 0) continue;
            // Only records the problem; the caller decides whether to leave the line or to look
            // for more on it.
            void Error(string problem) => errors.Add($"{file}:{line}: {problem}");
            // Kinds and header words match in any case, but values do not: "PAD" is found, while
            // colour=Red is turned away by TryName.
            string word = words[0].ToLowerInvariant();
            if (word is "name" or "tempo")
            {
                // The rest of the line, spaces and all: names are words, and track names have spaces.
                string rest = raw.Trim()[words[0].Length..].Trim();
                // TryAdd keeps the first value when a line is repeated, so the message can quote
                // where that one stands.
                if (rest.Length == 0) Error(word == "name" ? "'name' wants the level's name" : "'tempo' wants the file name of the track's tempo map");
                else if (!header.TryAdd(word, (rest, line))) Error($"'{word}' given twice (first on line {header[word].line})");
                continue;
            }
            // "ceiling 7" is the header; "ceiling x y to=X" is a piece of ceiling.
            if (HeaderKeys.Contains(word) && !(word == "ceiling" && words.Length > 2))
            {
                // A ceiling line of three or more words never gets here: "ceiling 7 9" is read as
                // a piece at x 7, y 9 and is reported for its missing 'to'.
                if (words.Length != 2) Error($"'{word}' wants one value");
                else if (!header.TryAdd(word, (words[1], line))) Error($"'{word}' given twice (first on line {header[word].line})");
                continue;
            }
            Kind? kind = Array.Find(Kinds, k => k.name == word);
            if (kind is null)
            {
                Error($"unknown kind '{words[0]}'");
                continue;
            }
            // A key=value in the second or third place means a coordinate was left out: "pad 12
            // colour=red" has three words but no y.
            if (words.Length < 3 || words[1].Contains('=') || words[2].Contains('='))
            {
                Error($"'{word}' wants x and y before its values");
                continue;
            }
            // From here a problem no longer ends the line, so one line can report several, but a
            // line with any of them never becomes a piece.
            bool good = true;
            // For a beat, x comes back as 0 and xBeat holds the beat; y is always in blocks.
            if (!TryPlace(words[1], out float x, out double? xBeat)) { Error($"x '{words[1]}' is not a number (blocks, or bN for a beat)"); good = false; }
            if (!TryFloat(words[2], out float y)) { Error($"y '{words[2]}' is not a number"); good = false; }
            var values = new Dictionary<string, string>();
            for (int w = 3; w < words.Length; w++)
            {
                int eq = words[w].IndexOf('=');
                // Catches a word without '=' (-1), an empty key as in "=5" (0) and an empty value
                // as in "w=".
                if (eq <= 0 || eq == words[w].Length - 1)
                {
                    Error($"'{words[w]}' is not key=value");
                    good = false;
                    continue;
                }
                string key = words[w][..eq].ToLowerInvariant(), value = words[w][(eq + 1)..];
                Key? keyDef = Array.Find(kind.keys, k => k.name == key);
                if (keyDef is null)
                {
                    // Kinds without keys, such as star, say "none" here instead of leaving the
                    // brackets empty.
                    string known = kind.keys.Length == 0 ? "none" : string.Join(", ", Array.ConvertAll(kind.keys, k => k.name));
                    Error($"'{word}' has no value '{key}' (it takes: {known})");
                    good = false;
                }
                else if (!values.TryAdd(key, value))
                {
                    Error($"'{key}' given twice");
                    good = false;
                }
                else if (!keyDef.type.ok(value))
                {
                    Error($"{key}={value}: {key} wants {keyDef.type.name}");
                    good = false;
                }
            }
            // Runs after all values are read. A required value of the wrong type is already in the
            // dictionary, so it is reported for its type and not again as missing.
            foreach (Key k in kind.keys)
            {
                if (k.required && !values.ContainsKey(k.name))
                {
                    Error($"'{word}' needs {k.name}= ({k.type.name})");
                    good = false;
                }
            }
            if (good) pending.Add(new Pending(line, word, x, xBeat, y, values));
        }

        // Stays null both without a tempo line and when the named map cannot be used; the header
        // tells the two apart further down.
        TempoMap? tempo = null;
        // The game plays each level's own track, so only that track's beats can line up with it.
        string? ownMap = header.TryGetValue("level", out var levelLine) && TryInt(levelLine.value, out int ln)
            && GamePlay.GetAudioName((Level)(ln - 1)) is { } track ? TempoMap.FileNameOf(track) : null;
        // A map that belongs to another track is refused without being read. When the level number
        // cannot be read or has no track name, there is nothing to compare with and the named map
        // is tried as it is.
        if (header.TryGetValue("tempo", out var tempoLine) && ownMap is not null && tempoLine.value != ownMap)
            errors.Add($"{file}:{tempoLine.line}: this level plays '{ownMap[..^TempoMap.Extension.Length]}', so its tempo map is '{ownMap}', not '{tempoLine.value}'");
        else if (header.ContainsKey("tempo"))
        {
            TempoMapParse map = (tempoMaps ?? ReadPackagedTempoMap)(tempoLine.value);
            tempo = map.map;
            if (tempo is null)
            {
                // A heading for the map's own errors, which follow it under their own file name
                // and line.
                errors.Add($"{file}:{tempoLine.line}: the tempo map '{tempoLine.value}' cannot be used:");
                errors.AddRange(map.errors);
            }
        }
        bool lengthInBeats = header.TryGetValue("length", out var lengthLine) && lengthLine.value.StartsWith('b');
        // Asks for a missing tempo line, not merely a missing map: when a named map failed, that
        // is already reported, and repeating it for every beat would bury the cause.
        if (tempo is null && !header.ContainsKey("tempo"))
        {
            foreach (Pending p in pending)
                if (p.xBeat is not null || (p.values.TryGetValue("to", out string? to) && to.StartsWith('b')))
                    errors.Add($"{file}:{p.line}: a position in beats needs the level's tempo map (a 'tempo FILE' line)");
            if (lengthInBeats) errors.Add($"{file}:{lengthLine.line}: a length in beats needs the level's tempo map (a 'tempo FILE' line)");
        }

        // Speed portals first: every beat after one is turned into blocks at the speed it set.
        var portals = new List<RunTimeline.Portal>();
        // Index of each speed portal in the list, which is also its index in portalXs. Pending is
        // compared by its members, but its values dictionary by reference, so rewriting 'to' below
        // does not lose an entry.
        var portalOf = new Dictionary<Pending, int>();
        foreach (Pending p in pending)
        {
            // A portal on a beat cannot be timed without a map; an error is already recorded by
            // then, so leaving it out of the timeline does no harm to a level that loads.
            if (p.kind != "speed" || (p.xBeat is not null && tempo is null)) continue;
            portalOf[p] = portals.Count;
            // A portal is given either its x or its time in seconds, never both. "speed b32 0
            // speed=double" passes no x, the seconds of beat 32 and speed index 2.
            portals.Add(new RunTimeline.Portal(p.xBeat is null ? p.x : null, p.xBeat is { } b ? tempo!.SecondsOf(b) : null, SpeedIndex(p.values["speed"])));
        }
        RunTimeline timeline = RunTimeline.Build(portals, out double[] portalXs);
        // The 0 only stands in when there is no map, and then an error is already recorded, so it
        // never ends up in a finished level.
        float Blocks(double beat) => tempo is null ? 0f : (float)timeline.XAt(tempo.SecondsOf(beat));
        var pieces = new List<LevelPiece>(pending.Count);
        foreach (Pending p in pending)
        {
            // Written back as invariant text, because the makers and CheckOnCourse read 'to' again
            // through F, which knows nothing of beats.
            if (p.values.TryGetValue("to", out string? to) && TryPlace(to, out _, out double? toBeat) && toBeat is { } tb)
                p.values["to"] = Blocks(tb).ToString("R", CultureInfo.InvariantCulture);
            // Three cases: an x given in blocks stays; a speed portal on a beat takes the place
            // the timeline found for it; any other beat is looked up on the finished timeline.
            float x = p.xBeat is not { } xb ? p.x : portalOf.TryGetValue(p, out int k) ? (float)portalXs[k] : Blocks(xb);
            pieces.Add(new LevelPiece(p.line, p.kind, x, p.y, p.values));
        }

        int number = HeaderInt(header, "level", 1, MaxLevel, file, errors);
        // Beats are allowed only with a usable map. Without one, "length b400" falls to the plain
        // number test and fails there as well.
        float length = HeaderFloat(header, "length", 30f, 5000f, file, errors, tempo is null ? null : Blocks);
        float ceiling = HeaderFloat(header, "ceiling", 3f, 30f, file, errors);
        int theme = HeaderInt(header, "theme", 1, 15, file, errors);
        // Unlike the level, length, ceiling and theme lines, 'start' may be left out; the avatar
        // then starts in form 0.
        int form = 0;
        if (header.TryGetValue("start", out var start))
        {
            if (TryName(start.value, out typeplayer f)) form = (int)f;
            else errors.Add($"{file}:{start.line}: start wants {Form.name}");
        }
        string scenery = BackdropLooks.DefaultScenery;
        if (header.TryGetValue("scenery", out var view))
        {
            if (BackdropLooks.IsScenery(view.value)) scenery = view.value;
            else errors.Add($"{file}:{view.line}: scenery wants {string.Join(", ", BackdropLooks.Sceneries[..^1])} or {BackdropLooks.Sceneries[^1]}, not '{view.value}'");
        }
        // Bounds are checked only when all else is right, because a bad header value is replaced
        // by its minimum. With no length line that is 30, and a good piece at x 200 would be
        // reported as beyond 70.
        if (errors.Count == 0)
        {
            foreach (LevelPiece p in pieces) CheckOnCourse(p, length, ceiling, file, errors);
        }
        // Tested after the bounds check, which may have added errors of its own.
        if (errors.Count > 0) return new LevelParse(null, errors);
        return new LevelParse(new LevelFile(file, number, length, ceiling, theme, form, pieces)
        {
            name = header.TryGetValue("name", out var n) ? n.value : "",
            scenery = scenery,
            tempoFile = tempo is null ? null : tempoLine.value,
            tempo = tempo,
            timeline = timeline,
        }, errors);
    }

    /// <summary>An object line read but not yet placed: x may still be a beat.</summary>
    private sealed record Pending(int line, string kind, float x, double? xBeat, float y, Dictionary<string, string> values);

    /// <summary>
    /// Refused before Path.Combine, which drops the folder when the second part is a rooted path.
    /// The error takes the same shape as one from reading a map, so Parse handles both alike.
    /// </summary>
    private static TempoMapParse ReadPackagedTempoMap(string name) =>
        name.IndexOfAny(['/', '\\']) >= 0 || name.Contains("..", StringComparison.Ordinal)
            ? new TempoMapParse(null, [$"{name}:0: a tempo map is named by its file name in the audio folder, without a path"])
            : TempoMap.Read(Path.Combine(TempoMap.folder, name));

    /// <summary>
    /// Builds the level into the current scene: the floor and ceiling along the whole course, every
    /// piece, then the avatar, camera (in the level's theme colour) and screens.
    /// </summary>
    public static GamePlay Build(LevelFile level)
    {
        var course = new CourseBuilder();
        // Runs 40 blocks past the furthest x a piece may have: a level of length 200 gets a floor
        // from -20 to 280, with pieces allowed up to 240.
        float to = level.length + 80f;
        course.Ground(StartX, to).Ceiling(StartX, to, level.ceiling);
        // Parse only lets known kinds through, so the lookup finds a row for each piece of a
        // parsed level. Pieces are made in file order.
        foreach (LevelPiece p in level.pieces) Array.Find(Kinds, k => k.name == p.kind)!.make(course, p, level);
        // The camera starts in the theme rather than blending to it at a trigger by the start: the
        // colour probe would reach that trigger again from the start in every wait after a death.
        return LevelPlayScene.Build(course, level.level, level.length, level.ceiling, StartX, level.form, level.theme, level.scenery);
    }

    /// <summary>
    /// Every position and size must stay on the course: a size is built block by block, so one stray
    /// digit in a `to` or `w` would otherwise make millions of them.
    /// </summary>
    private static void CheckOnCourse(LevelPiece p, float length, float ceiling, string file, List<string> errors)
    {
        // For length 200 and ceiling 10, x may run from -20 to 240 and y from -10 to 20.
        float xMin = StartX, xMax = length + 40f, yMin = -10f, yMax = ceiling + 10f;
        void Off(string what, float v, float lo, float hi) =>
            errors.Add($"{file}:{p.line}: {what} {Show(v)} is off the course ({Show(lo)} to {Show(hi)})");
        if (p.x < xMin || p.x > xMax) Off("x", p.x, xMin, xMax);
        if (p.y < yMin || p.y > yMax) Off("y", p.y, yMin, yMax);
        if (p.Get("to") is not null)
        {
            // Beats in 'to' are already blocks by now, so F reads a plain number.
            float to = F(p, "to", 0f);
            // Ground and ceiling run along x to `to`; every other span runs up to a height.
            if (p.kind is "ground" or "ceiling") { if (to < xMin || to > xMax) Off("to", to, xMin, xMax); }
            else if (to < yMin || to > yMax) Off("to", to, yMin, yMax);
        }
        // The far edge is tested as well as the corner: at x 235 a width of 10 ends at 245, which
        // is off a course that stops at 240.
        if (p.Get("w") is not null && p.x + F(p, "w", 1f) > xMax) Off("x + w", p.x + F(p, "w", 1f), xMin, xMax);
        if (p.Get("h") is not null && p.y + F(p, "h", 1f) > yMax) Off("y + h", p.y + F(p, "h", 1f), yMin, yMax);
        if (p.Get("rects") is { } rects)
        {
            foreach (Rect r in ParseRects(rects))
            {
                // The message shows the edge that is out: the left one if it lies before the
                // course, otherwise the right one.
                if (r.x < xMin || r.x + r.width > xMax) Off("a platform's x", r.x < xMin ? r.x : r.x + r.width, xMin, xMax);
                if (r.y < yMin || r.y + r.height > yMax) Off("a platform's y", r.y < yMin ? r.y : r.y + r.height, yMin, yMax);
            }
        }
    }

    /// <summary>
    /// Header words that take exactly one value. 'name' and 'tempo' are not among them because they
    /// take the rest of the line and are handled earlier.
    /// </summary>
    private static readonly HashSet<string> HeaderKeys = ["level", "length", "ceiling", "theme", "start", "scenery"];

    /// <summary>
    /// On failure it records an error and returns the minimum, so that Parse can go on and report
    /// the remaining problems in the same pass.
    /// </summary>
    private static int HeaderInt(Dictionary<string, (string value, int line)> h, string key, int min, int max, string file, List<string> errors)
    {
        if (!h.TryGetValue(key, out var v))
        {
            errors.Add($"{file}:1: no '{key}' line");
            return min;
        }
        if (TryInt(v.value, out int n) && n >= min && n <= max) return n;
        errors.Add($"{file}:{v.line}: {key} wants a whole number from {min} to {max}, not '{v.value}'");
        return min;
    }

    private static float HeaderFloat(Dictionary<string, (string value, int line)> h, string key, float min, float max, string file, List<string> errors,
        Func<double, float>? beats = null)
    {
        if (!h.TryGetValue(key, out var v))
        {
            errors.Add($"{file}:1: no '{key}' line");
            return min;
        }
        if (beats is not null && TryPlace(v.value, out _, out double? beat) && beat is { } b)
        {
            // The range holds for blocks, so a length in beats is converted first; the message
            // then shows both the beat and the blocks it came to.
            float blocks = beats(b);
            if (blocks >= min && blocks <= max) return blocks;
            errors.Add($"{file}:{v.line}: {key} {v.value} is {Show(blocks)} blocks; it wants {Show(min)} to {Show(max)}");
            return min;
        }
        if (TryFloat(v.value, out float n) && n >= min && n <= max) return n;
        errors.Add($"{file}:{v.line}: {key} wants a number from {Show(min)} to {Show(max)}, not '{v.value}'");
        return min;
    }

    private static string Show(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes neither exponents, spaces nor thousands separators, so "1e3" and "1,000" fail. The
    /// finite test turns away NaN and infinity, which the number styles alone would not.
    /// </summary>
    private static bool TryFloat(string s, out float v) =>
        float.TryParse(s, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);

    /// <summary>Blocks ("12.5") or a beat of the track ("b32", "b32.5"), which the caller places once the speeds are known.</summary>
    private static bool TryPlace(string s, out float blocks, out double? beat)
    {
        beat = null;
        // "b32.5" gives beat 32.5 and 0 blocks, so callers must look at the beat before using the
        // blocks. A lone "b" goes on to TryFloat and fails there.
        if (s.Length > 1 && s[0] == 'b')
        {
            blocks = 0f;
            if (!TryFloat(s[1..], out float b)) return false;
            beat = b;
            return true;
        }
        return TryFloat(s, out blocks);
    }

    private static bool TryInt(string s, out int v) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v);

    private static bool TryBool(string s, out bool v)
    {
        v = s is "yes" or "true";
        // The result says whether the word was understood, v what it meant: "no" returns true with
        // v false.
        return s is "yes" or "no" or "true" or "false";
    }

    /// <summary>Names only, in lower case: "1" must not sneak in as the second colour.</summary>
    private static bool TryName<T>(string s, out T v) where T : struct, Enum
    {
        v = default;
        // Enum.TryParse would also take numbers, which the letter test stops, and comma lists,
        // which it combines; IsDefined turns away a combination that is no member.
        return s.Length > 0 && char.IsLetter(s[0]) && s == s.ToLowerInvariant() && Enum.TryParse(s, true, out v) && Enum.IsDefined(v);
    }

    /// <summary>
    /// The position in this list is the speed number given to the timeline and to the speed portal,
    /// so reordering it changes what level files mean.
    /// </summary>
    private static readonly string[] SpeedNames = ["slow", "normal", "double", "triple", "quadruple"];

    private static int SpeedIndex(string s) => Array.IndexOf(SpeedNames, s);

    private static bool TryRects(string s, out Rect[] rects)
    {
        // Empty parts are dropped, so a trailing ';' is allowed, while ";" alone leaves nothing
        // and fails.
        string[] parts = s.Split(';', StringSplitOptions.RemoveEmptyEntries);
        rects = new Rect[parts.Length];
        if (parts.Length == 0) return false;
        for (int i = 0; i < parts.Length; i++)
        {
            string[] n = parts[i].Split(':');
            // Each part is x:y:w:h: "0:2:3:1;5:4:2:1" gives two rectangles. On failure the array
            // may be only partly filled, so it must not be used.
            if (n.Length != 4 || !TryFloat(n[0], out float x) || !TryFloat(n[1], out float y) || !TryFloat(n[2], out float w) || !TryFloat(n[3], out float h)
                || w <= 0f || h <= 0f) return false;
            rects[i] = new Rect(x, y, w, h);
        }
        return true;
    }

    private static Rect[] ParseRects(string s)
    {
        // The result is ignored because the Rects type has already accepted this text in Parse.
        TryRects(s, out Rect[] r);
        return r;
    }

    // Values below were checked by Parse, so these read without failing.
    private static float F(LevelPiece p, string key, float fallback) => p.Get(key) is { } s && TryFloat(s, out float v) ? v : fallback;
    /// <summary>
    /// An absent key reads as 0, which is why the fading maker tests for 'wall' itself before
    /// subtracting 1.
    /// </summary>
    private static int I(LevelPiece p, string key) => p.Get(key) is { } s && TryInt(s, out int v) ? v : 0;
    private static bool B(LevelPiece p, string key) => p.Get(key) is { } s && TryBool(s, out bool v) && v;
    /// <summary>
    /// An absent key gives the member with value 0, so a revival without a form brings the avatar
    /// back in form 0.
    /// </summary>
    private static T E<T>(LevelPiece p, string key) where T : struct, Enum => p.Get(key) is { } s && TryName(s, out T v) ? v : default;
    private static float To(LevelPiece p, LevelFile f) => F(p, "to", f.ceiling);
}
