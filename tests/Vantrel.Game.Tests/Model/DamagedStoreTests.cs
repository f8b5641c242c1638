/*
 * Writes damaged store files straight to disk, restarts the game's state and checks what the next
 * load makes of them. The helpers build a store whose values are easy to recognise, and each case
 * swaps in one kind of damage. The order matters: write the file, call Restart, then touch
 * GameManager.Instance, which loads the records. Further tests cover a second damaged store and a
 * played level whose save must not wipe the other levels.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using Vantrel.Engine.Core;
using Vantrel.Engine.Platform;
using Vantrel.Scenes;
using Xunit;

namespace Vantrel.Game.Tests.Model;

/// <summary>
/// A store damaged on disk (by hand, by another tool, by a bad disk): whatever can still be read is
/// kept, nothing the game loads is unusable, and the original text is kept aside before a save can
/// replace it.
/// </summary>
public sealed class DamagedStoreTests : IDisposable
{
    private readonly FreshGame game = new();
    private readonly List<string> logged = [];

    /// <summary>
    /// Listens on its own because FreshGame collects errors and exceptions but not warnings, and a
    /// repair may be logged as either a warning or an error.
    /// </summary>
    public DamagedStoreTests() => Debug.logged += OnLogged;

    public void Dispose()
    {
        // The event is static, so a handler left on it would keep this instance alive and go on
        // collecting messages from later tests.
        Debug.logged -= OnLogged;
        Time.timeScale = 1f;
        game.Dispose();
    }

    private void OnLogged(LogType type, string message)
    {
        if (type is LogType.Warning or LogType.Error) logged.Add(message);
    }

    /// <summary>
    /// Worked out on each use, because the data folder belongs to the current FreshGame and a
    /// cached path could point at an earlier test's folder.
    /// </summary>
    private static string StorePath => Path.Combine(Application.persistentDataPath, PlayerPrefs.FileName);

    // Level i (0-based) holds i % 4 stars and 5 * i percent, so every entry differs from the default.
    private static string LevelsJson(Func<int, string>? entry = null)
    {
        var parts = new List<string>();
        // A missing callback and a callback that returns null both fall back to the pattern, so a
        // case needs to supply text only for the levels it damages.
        for (int i = 0; i < 20; i++) parts.Add(entry?.Invoke(i) ?? $"{{\"hightstar\":{i % 4},\"hightscore\":{i * 5}}}");
        return "{\"levelsScoreData\":[" + string.Join(",", parts) + "]}";
    }

    /// <summary>
    /// Volume, speed and autoRetry all differ from their defaults of 1, 1 and true, so a record
    /// that was silently reset is noticed.
    /// </summary>
    private const string GoodSettings = """{"volume":0.5,"Cam":4,"music":1,"speed":1.15,"maxhighscore":0,"autoRetry":false}""";
    /// <summary>
    /// The seven looks hold 1 to 7, each once, so a look that was reset or swapped with another
    /// shows up.
    /// </summary>
    private const string GoodLooks = """{"red":0.2,"green":0.3,"blue":0.4,"name":"","inputChangeSpriteShip":1,"inputChangeSpriteCube":2,"inputChangeSpriteBall":3,"inputChangeSpriteUfo":4,"inputChangeSpriteRobot":5,"inputChangeSpriteSpider":6,"inputChangeSpriteWave":7}""";

    /// <summary>The store file as the game writes it: each record's JSON text as a string value.</summary>
    private static byte[] StoreFile(string settings = GoodSettings, string? levels = null, string looks = GoodLooks, string? rawSettings = null)
    {
        // Encodes a record's JSON a second time, as a string literal with its quotes escaped. The
        // rawSettings argument skips this step, which is how a bare true, null, list or object
        // gets in as the value.
        string Str(string s) => JsonSerializer.Serialize(s);
        string text = "{\"PORTAL_SAVE_KEY\":" + Str(looks)
            + ",\"SAVE_DATA_CONFIG\":" + Str(levels ?? LevelsJson())
            + ",\"SAVE_SETTING_KEY\":" + (rawSettings ?? Str(settings)) + "}";
        return Encoding.UTF8.GetBytes(text);
    }

    /// <summary>
    /// Expects the pattern of LevelsJson: entry 7 must hold 3 stars and 35 percent. Indexes in
    /// except are skipped because their case changed them and checks them itself.
    /// </summary>
    private static void AssertLevelsKept(DataConfig data, params int[] except)
    {
        for (int i = 0; i < 20; i++)
        {
            if (except.Contains(i)) continue;
            Assert.Equal((i % 4, i * 5f), (data.levelsScoreData[i].hightstar, data.levelsScoreData[i].hightscore));
        }
    }

    /// <summary>
    /// One kind of damage and its outcome. The keeps action asserts on the loaded state, logged is
    /// a fragment that some message must contain, with an empty one meaning that nothing may be
    /// logged, and copyKept says whether the original must be set aside.
    /// </summary>
    public sealed record Case(string name, byte[] file, Action<GameManager> keeps, string logged, bool copyKept)
    {
        /// <summary>
        /// Replaces the text a record generates, which would list every member, with the plain case
        /// name.
        /// </summary>
        public override string ToString() => name;
    }

    /// <summary>
    /// The cases follow one rule for the copy. It is kept when something could not be read as its
    /// type, such as broken UTF-8, a list in place of text or "x" for a star count. It is not kept
    /// when a number was understood but had to be replaced or held to its range, such as NaN or a
    /// speed of 9, nor for a byte-order mark.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("a string that is not UTF-8 makes the store unreadable",
            [.. Encoding.UTF8.GetBytes("{\"SAVE_SETTING_KEY\":\""), 0xFF, 0xFE, .. Encoding.UTF8.GetBytes("\"}")],
            gm => Assert.Equal((1f, 1f, true), (gm.settings.volume, gm.settings.speed, gm.settings.autoRetry)),
            "could not be read", copyKept: true),
        new Case("a NaN game speed takes the default",
            StoreFile(settings: """{"volume":0.5,"speed":"NaN","autoRetry":false}"""),
            gm => Assert.Equal((0.5f, 1f, false), (gm.settings.volume, gm.settings.speed, gm.settings.autoRetry)),
            "speed NaN -> 1", copyKept: false),
        new Case("an infinite game speed takes the default",
            StoreFile(settings: """{"speed":"Infinity"}"""),
            gm => Assert.Equal(1f, gm.settings.speed),
            "speed Infinity -> 1", copyKept: false),
        new Case("numbers out of range are held to their range",
            StoreFile(settings: """{"volume":-2,"speed":9}""",
                levels: LevelsJson(i => i == 3 ? """{"hightstar":7,"hightscore":250}""" : i == 4 ? """{"hightstar":-1,"hightscore":-5}""" : null!),
                looks: """{"red":"NaN","green":3,"inputChangeSpriteCube":42,"inputChangeSpriteWave":-3}"""),
            gm =>
            {
                // The volume of -2 rises to 0 and the speed of 9 falls to the maximum.
                Assert.Equal((0f, MainMenuScene.MaxSpeed), (gm.settings.volume, gm.settings.speed));
                Assert.Equal((3, 100f), (gm.dataConfig.levelsScoreData[3].hightstar, gm.dataConfig.levelsScoreData[3].hightscore));
                Assert.Equal((0, 0f), (gm.dataConfig.levelsScoreData[4].hightstar, gm.dataConfig.levelsScoreData[4].hightscore));
                // Red was NaN and takes its default of 0, green falls from 3 to 1, the cube look
                // from 42 to 9, and the wave look rises from -3 to 0.
                Assert.Equal((0f, 1f, 9, 0), (gm.change.red, gm.change.green, gm.change.inputChangeSpriteCube, gm.change.inputChangeSpriteWave));
                AssertLevelsKept(gm.dataConfig, 3, 4);
            },
            "levelsScoreData[3].hightstar 7 -> 3", copyKept: false),
        new Case("a key holding true costs only that key",
            StoreFile(rawSettings: "true"),
            gm => { Assert.Equal(1f, gm.settings.volume); AssertLevelsKept(gm.dataConfig); Assert.Equal(7, gm.change.inputChangeSpriteWave); },
            "'SAVE_SETTING_KEY' holds True", copyKept: true),
        new Case("a key holding null costs only that key",
            StoreFile(rawSettings: "null"),
            gm => { Assert.True(gm.settings.autoRetry); AssertLevelsKept(gm.dataConfig); },
            "'SAVE_SETTING_KEY' holds Null", copyKept: true),
        new Case("a key holding a list costs only that key",
            StoreFile(rawSettings: "[]"),
            gm => { Assert.Equal(1f, gm.settings.speed); AssertLevelsKept(gm.dataConfig); },
            "'SAVE_SETTING_KEY' holds Array", copyKept: true),
        new Case("a key holding an object costs only that key",
            StoreFile(rawSettings: "{}"),
            gm => { Assert.Equal(1f, gm.settings.volume); AssertLevelsKept(gm.dataConfig); },
            "'SAVE_SETTING_KEY' holds Object", copyKept: true),
        new Case("a byte-order mark in front is read past",
            [0xEF, 0xBB, 0xBF, .. StoreFile()],
            gm => { Assert.Equal(0.5f, gm.settings.volume); AssertLevelsKept(gm.dataConfig); Assert.Equal(2, gm.change.inputChangeSpriteCube); },
            "", copyKept: false),
        new Case("one bad field in one level costs only that field",
            StoreFile(levels: LevelsJson(i => i == 5 ? """{"hightstar":"x","hightscore":25}""" : null!)),
            gm =>
            {
                // The pattern gives this level 1 star and 25 percent. The unreadable star count
                // becomes 0 while the percentage beside it survives, so the level is left out of
                // the pattern check below.
                Assert.Equal((0, 25f), (gm.dataConfig.levelsScoreData[5].hightstar, gm.dataConfig.levelsScoreData[5].hightscore));
                AssertLevelsKept(gm.dataConfig, 5);
                Assert.Equal(0.5f, gm.settings.volume);
            },
            "levelsScoreData[5].hightstar = \"x\"", copyKept: true),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_can_be_read_is_kept_and_the_original_is_kept_aside(Case c)
    {
        // Written before Restart, so that the next read of the store comes from these bytes and
        // not from memory.
        File.WriteAllBytes(StorePath, c.file);
        FreshGame.Restart();

        // This first access loads the records, so repairs, log messages and the copy are all
        // expected once it returns.
        GameManager gm = GameManager.Instance;

        c.keeps(gm);
        if (c.logged.Length == 0) Assert.Empty(logged);
        else Assert.Contains(logged, m => m.Contains(c.logged, StringComparison.Ordinal));
        string aside = StorePath + ".corrupt";
        Assert.Equal(c.copyKept, File.Exists(aside));
        // Compared byte for byte: the copy must be the file as found, not a decoded and rewritten
        // version.
        if (c.copyKept) Assert.Equal(c.file, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_second_damaged_store_does_not_replace_the_first_copy()
    {
        // The two stores differ only in the settings value, which is enough to tell the copies
        // apart.
        byte[] first = StoreFile(rawSettings: "true"), second = StoreFile(rawSettings: "null");
        File.WriteAllBytes(StorePath, first);
        FreshGame.Restart();
        // The value is not needed, but without this access nothing would load the records before
        // the file is overwritten.
        _ = GameManager.Instance;
        File.WriteAllBytes(StorePath, second);
        FreshGame.Restart();
        _ = GameManager.Instance;

        Assert.Equal(first, File.ReadAllBytes(StorePath + ".corrupt"));
        // The second copy takes a numbered name, so the earliest damaged text stays available.
        Assert.Equal(second, File.ReadAllBytes(StorePath + ".corrupt.2"));
    }

    /// <summary>
    /// Damage of three sizes: a whole key, one field and one number. The other levels stay readable
    /// in each, so saving one level has no excuse to lose them.
    /// </summary>
    public static TheoryData<string, byte[]> OneBadPart => new()
    {
        { "a bad key", StoreFile(rawSettings: "true") },
        { "a bad field", StoreFile(levels: LevelsJson(i => i == 5 ? """{"hightstar":"x","hightscore":25}""" : null!)) },
        { "a NaN speed", StoreFile(settings: """{"speed":"NaN","autoRetry":true}""") },
    };

    [Theory]
    [MemberData(nameof(OneBadPart))]
    public void A_run_of_level_1_keeps_every_other_levels_progress(string damage, byte[] file)
    {
        File.WriteAllBytes(StorePath, file);
        FreshGame.Restart();

        Assert.True(GameScenes.Install("Level1"), damage);
        // No input: the avatar dies at the first hazard, and the death saves the level results.
        game.host.RunUntil(() => GameManager.Instance.playerRun.Alive() && GameManager.Instance.playerRun!.gameover, 60 * 30);
        // Gives the work that follows the death a few more frames before the store is written out.
        game.host.RunFrames(5);
        // Needed before Restart, which drops the store in memory along with anything not yet in
        // the file.
        PlayerPrefs.Save();
        FreshGame.Restart();

        DataConfig again = DataConfig.Load();
        // Starts at 1 because index 0 is level 1, whose own result the run may change.
        for (int i = 1; i < 20; i++)
        {
            // The damaged star count cannot come back, so for that level only the percentage of 25
            // is checked.
            if (i == 5 && damage == "a bad field") Assert.Equal(25f, again.levelsScoreData[5].hightscore);
            else Assert.Equal((i % 4, i * 5f), (again.levelsScoreData[i].hightstar, again.levelsScoreData[i].hightscore));
        }
    }
}
