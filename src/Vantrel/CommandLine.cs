/*
 * Turns the argument list into a CommandLine object for the program to act on. Parse walks the
 * arguments once from left to right; options that take a value move the loop index past it through
 * the local functions Value and LevelAfter, and the first mistake stores a message in error and
 * ends the walk. Checks on options that depend on each other come after the loop, so those options
 * may be given in any order. A command word counts only as the first argument, and the options
 * tied to one must follow it. Look at error before using the other fields.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Vantrel.App;

/// <summary>The parsed command line. <see cref="Parse"/> never throws: bad input comes back as <see cref="error"/>.</summary>
internal sealed class CommandLine
{
    public bool help;
    public bool version;
    public bool headless;
    public bool fullscreen;
    public bool mute;
    public bool verbose;
    public bool verifyLevels;
    public bool practice;
    /// <summary>
    /// 0 means not given; only --level sets it, not a --scene that names a level.
    /// </summary>
    public int level;
    public bool allStars;
    public List<int>? verifyOnly;
    /// <summary>
    /// 0 in this and the next two fields means the command was not asked for, as valid levels start
    /// at 1.
    /// </summary>
    public int solveLevel;
    public int renderLevel;
    public int measureLevel;
    public string? outFile;
    public string? replay;
    public string? record;
    /// <summary>
    /// 0 means not given, so Parse refuses 0 as a value.
    /// </summary>
    public int frames;
    public int width = 1280;
    public int height = 720;
    public string? dataDir;
    public string? screenshot;
    public string? scene;
    /// <summary>
    /// Null after a good parse; otherwise the other fields hold whatever was read before the
    /// mistake.
    /// </summary>
    public string? error;

    public const string Usage = """
        Usage: vantrel [options]
               vantrel verify-levels [--all-stars] [--levels N,M,...]
                                                     play every level's recorded run (or those listed) headless;
                                                     exit 0 when all win
               vantrel solve N [--out FILE]          find a winning run of level N and print each press's timing window
               vantrel render-level N [--out FILE] [--replay FILE]
                                                     the whole course as one PNG, with a replay's path (the level's own by default)
               vantrel measure N [--replay FILE]     play level N's recorded run (or FILE) and print its presses a second
                                                     and each press's timing window

          --level N            start straight in level N (1 to 20)
          --practice           with --level: start that level in practice
          --scene NAME         start in the named scene (for example MainMenu, Sandbox)
          --size WxH           window size in pixels (default 1280x720)
          --fullscreen         start full screen
          --mute               start with sound off
          --data-dir DIR       keep saves and the log in DIR
          --verbose            echo every log line to the terminal
          --headless           run without a window (needs --frames)
          --frames N           run N frames, then exit
          --screenshot FILE    write a PNG of frame N (see --frames, default 1) and exit
          --replay FILE        watch a recorded run (a replay file; its level from --level or the file's name)
          --record FILE        write your own run of a level to FILE in the replay format
          --version            print the version and exit
          --help               print this help and exit
        """;

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var cl = new CommandLine();
        for (int i = 0; i < args.Count && cl.error is null; i++)
        {
            string a = args[i];
            // The level number a command word takes (solve 7).
            int LevelAfter()
            {
                // Both local functions share the loop's own i, so moving it here keeps the loop
                // from reading the value as an option: solve 7 leaves i on the 7.
                if (i + 1 < args.Count && LevelNumber(args[i + 1]) is int n)
                {
                    i++;
                    return n;
                }
                cl.error = $"{a} wants a level number from 1 to 20";
                return 0;
            }
            string? Value()
            {
                // A following option is not taken as the value, so --out --mute reports that --out
                // needs one; a value with a single dash, as in -x, is accepted.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                cl.error = $"{a} needs a value";
                return null;
            }
            switch (a)
            {
                case "--help" or "-h": cl.help = true; break;
                // Words guarded by i == 0 are read only in first place, so at most one command is
                // set; anywhere else they reach default as unknown options.
                case "verify-levels" when i == 0: cl.verifyLevels = true; break;
                case "--all-stars" when cl.verifyLevels: cl.allStars = true; break;
                case "--levels" when cl.verifyLevels:
                    if (Value() is { } list)
                    {
                        // A list such as 3,,5 or 3,25 is refused as a whole: the numbers already
                        // added stay in the list, but error is set.
                        cl.verifyOnly = new List<int>();
                        foreach (string part in list.Split(','))
                        {
                            if (LevelNumber(part) is int vn) cl.verifyOnly.Add(vn);
                            else cl.error = $"--levels wants level numbers from 1 to 20, comma-separated, not '{list}'";
                        }
                    }
                    break;
                case "solve" when i == 0: cl.solveLevel = LevelAfter(); break;
                case "render-level" when i == 0: cl.renderLevel = LevelAfter(); break;
                case "measure" when i == 0: cl.measureLevel = LevelAfter(); break;
                case "--out" when cl.solveLevel > 0 || cl.renderLevel > 0: cl.outFile = Value(); break;
                case "--version": cl.version = true; break;
                case "--headless": cl.headless = true; break;
                case "--fullscreen": cl.fullscreen = true; break;
                case "--mute": cl.mute = true; break;
                case "--verbose": cl.verbose = true; break;
                case "--practice": cl.practice = true; break;
                case "--data-dir":
                    if (Value() is { } d)
                    {
                        if (DataDirProblem(d) is { } problem) cl.error = problem;
                        else cl.dataDir = d;
                    }
                    break;
                case "--screenshot": cl.screenshot = Value(); break;
                case "--replay": cl.replay = Value(); break;
                case "--record": cl.record = Value(); break;
                case "--scene": cl.scene = Value(); break;
                case "--level":
                    if (Value() is { } l)
                    {
                        if (LevelNumber(l) is int n)
                        {
                            // A later --scene replaces this name but leaves level as it is, and a
                            // later --level replaces both.
                            cl.scene = "Level" + n.ToString(CultureInfo.InvariantCulture);
                            cl.level = n;
                        }
                        else
                            cl.error = $"--level wants a level number from 1 to 20, not '{l}'";
                    }
                    break;
                case "--frames":
                    if (Value() is { } f)
                    {
                        // The number is written straight into frames; one too large for an int
                        // fails the parse just as letters do.
                        if (!int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out cl.frames) || cl.frames <= 0)
                            cl.error = $"--frames wants a positive whole number, not '{f}'";
                    }
                    break;
                case "--size":
                    if (Value() is { } s && !TryParseSize(s, out cl.width, out cl.height))
                        cl.error = $"--size wants WIDTHxHEIGHT between 320x180 and 7680x4320, not '{s}'";
                    break;
                default:
                    cl.error = $"unknown option '{a}' (try --help)";
                    break;
            }
        }
        // Each check from here on runs only while error is null, so one message is reported:
        // --headless --replay run.txt names the missing --frames and not the window.
        if (cl.error is null && cl.practice && cl.level == 0)
            cl.error = "--practice needs --level N";
        if (cl.error is null && cl.headless && cl.frames == 0 && !cl.help && !cl.version)
            cl.error = "--headless needs --frames N";
        if (cl.error is null && cl.replay is not null && cl.record is not null)
            cl.error = "--replay and --record do not go together";
        // render-level and measure read the replay as input without opening a window, so they are
        // let through.
        if (cl.error is null && cl.headless && cl.renderLevel == 0 && cl.measureLevel == 0 && (cl.replay ?? cl.record) is not null)
            cl.error = "--replay and --record need a window; leave out --headless (verify-levels plays replays headless)";
        if (cl.error is null && cl.headless && cl.screenshot is not null)
            cl.error = "--screenshot needs a window; leave out --headless";
        return cl;
    }

    /// <summary>
    /// NumberStyles.None allows digits only, so +7 and a 7 with a space before it fail, while 07
    /// gives 7; 0, 21 and a number too large for an int give null.
    /// </summary>
    private static int? LevelNumber(string s) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= 20 ? n : null;

    // The folder is created later, when the first save or log line needs it; only what can never be a
    // folder is refused here, so the player sees one line instead of an exception.
    private static string? DataDirProblem(string d)
    {
        // GetFullPath would accept a name made of blanks on some systems, so it is refused by
        // hand.
        if (string.IsNullOrWhiteSpace(d) || d.Contains('\0')) return $"--data-dir wants a folder, not '{d}'";
        try
        {
            string full = System.IO.Path.GetFullPath(d);
            if (System.IO.File.Exists(full)) return $"--data-dir '{d}' is a file, not a folder";
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or System.IO.PathTooLongException or System.Security.SecurityException)
        {
            return $"--data-dir wants a folder, not '{d}'";
        }
        return null;
    }

    private static bool TryParseSize(string s, out int w, out int h)
    {
        // The out parameters need a value on every path, since the chain below stops at its first
        // false part.
        w = h = 0;
        int x = s.IndexOfAny(['x', 'X']);
        // 1280x720 splits at index 4. A missing width gives index 0 and a missing x gives -1, both
        // refused here; an empty height or a second x fails in the second TryParse.
        return x > 0
            && int.TryParse(s.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out w)
            && int.TryParse(s.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out h)
            && w is >= 320 and <= 7680 && h is >= 180 and <= 4320;
    }
}
