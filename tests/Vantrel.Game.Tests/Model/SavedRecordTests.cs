/*
 * Pins the exact JSON of the four stored records and how each one loads from good, partial, broken
 * or missing text. LoadRecord and SaveRecord let one test body serve several record types, chosen
 * by key and by run-time type. The theory data holds the expected texts, and Defaults also
 * supplies the fallback expected from unreadable input. The last tests cover the look that each
 * avatar form addresses inside Change.
 */
using System;
using System.Text;
using Vantrel.Engine.Platform;
using Xunit;

namespace Vantrel.Game.Tests.Model;

public sealed class SavedRecordTests : IDisposable
{
    private readonly FreshGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Builds the text by hand and not with the game's serializer, so a change in the written
    /// format cannot alter both sides of the comparison.
    /// </summary>
    private static string DefaultLevelsJson()
    {
        var sb = new StringBuilder("{\"levelsScoreData\":[");
        for (int i = 0; i < 20; i++) sb.Append(i == 0 ? "" : ",").Append("{\"hightstar\":0,\"hightscore\":0}");
        return sb.Append("]}").ToString();
    }

    /// <summary>Each stored record by its key: load it, save it.</summary>
    private static object LoadRecord(string key) => key switch
    {
        "SAVE_SETTING_KEY" => GameSettings.Load(),
        "PORTAL_SAVE_KEY" => Change.Load(),
        "SAVE_MANAGER_KEY" => GameLevelsManager.Load(),
        "SAVE_DATA_CONFIG" => DataConfig.Load(),
        _ => throw new ArgumentException(key),
    };

    /// <summary>
    /// Records arrive as plain objects, so the type pattern picks the Save to call. A new record
    /// type needs a case here and in LoadRecord, or both throw.
    /// </summary>
    private static void SaveRecord(object record)
    {
        switch (record)
        {
            case GameSettings r: r.Save(); break;
            case Change r: r.Save(); break;
            case GameLevelsManager r: r.Save(); break;
            case DataConfig r: r.Save(); break;
            default: throw new ArgumentException(record.GetType().Name);
        }
    }

    /// <summary>
    /// Compared as whole texts, so member order and number format count too: a float of 1 is
    /// written as 1, not 1.0.
    /// </summary>
    public static TheoryData<string, string> Defaults => new()
    {
        { "SAVE_SETTING_KEY", """{"volume":1,"Cam":4,"music":1,"speed":1,"maxhighscore":0,"autoRetry":true}""" },
        // The ship's look comes before the cube's: saves already on devices have it that way.
        { "PORTAL_SAVE_KEY", """{"red":0,"green":0,"blue":0,"name":"","inputChangeSpriteShip":0,"inputChangeSpriteCube":0,"inputChangeSpriteBall":0,"inputChangeSpriteUfo":0,"inputChangeSpriteRobot":0,"inputChangeSpriteSpider":0,"inputChangeSpriteWave":0}""" },
        { "SAVE_MANAGER_KEY", """{"star":0,"timeRemaining":0,"countClick":0,"time":0}""" },
        { "SAVE_DATA_CONFIG", DefaultLevelsJson() },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void An_empty_store_loads_the_defaults_without_writing_and_saves_them_as_this_text(string key, string json)
    {
        object record = LoadRecord(key);
        // Checked before the save below, which creates the key.
        Assert.False(PlayerPrefs.HasKey(key));

        SaveRecord(record);

        Assert.Equal(json, PlayerPrefs.GetString(key));
        Assert.Empty(game.errors);
    }

    [Fact]
    public void Default_level_records_hold_twenty_separate_empty_entries_and_a_plain_one_none()
    {
        DataConfig data = DataConfig.GetDefault();

        Assert.Equal(DataConfig.NUMBER_LEVELS, data.levelsScoreData.Length);
        Assert.Equal(20, DataConfig.NUMBER_LEVELS);
        Assert.All(data.levelsScoreData, e => Assert.True(e.hightstar == 0 && e.hightscore == 0f));
        // Fails if one entry object was used to fill the whole array, because the change would
        // then show in entry 1 as well.
        data.levelsScoreData[0].hightstar = 3;
        Assert.Equal(0, data.levelsScoreData[1].hightstar);
        // Only GetDefault fills the twenty entries; the bare constructor leaves the array empty.
        Assert.Empty(new DataConfig().levelsScoreData);
    }

    /// <summary>
    /// Almost every member differs from its default, so one that is not read or not written shows
    /// up. The numbers lie inside the ranges that loading enforces, so nothing is adjusted on the
    /// way.
    /// </summary>
    public static TheoryData<string, string> Changed => new()
    {
        { "SAVE_SETTING_KEY", """{"volume":0.35,"Cam":2.5,"music":0,"speed":1.15,"maxhighscore":12,"autoRetry":false}""" },
        { "PORTAL_SAVE_KEY", """{"red":0.125,"green":0.5,"blue":1,"name":"","inputChangeSpriteShip":9,"inputChangeSpriteCube":1,"inputChangeSpriteBall":2,"inputChangeSpriteUfo":3,"inputChangeSpriteRobot":4,"inputChangeSpriteSpider":5,"inputChangeSpriteWave":6}""" },
        { "SAVE_MANAGER_KEY", """{"star":2,"timeRemaining":57,"countClick":41,"time":0}""" },
    };

    [Theory]
    [MemberData(nameof(Changed))]
    public void A_record_reads_back_after_a_restart_what_it_wrote(string key, string json)
    {
        PlayerPrefs.SetString(key, json);
        // Loads and saves once before the restart, so the text compared at the end has passed
        // through the record's own Save.
        SaveRecord(LoadRecord(key));
        FreshGame.Restart();

        object again = LoadRecord(key);

        // Comparing the full text catches a lost, renamed or moved member without listing the
        // members here.
        Assert.Equal(json, JsonUtility.ToJson(again));
        Assert.Empty(game.errors);
    }

    [Fact]
    public void Level_results_read_back_after_a_restart_entry_by_entry()
    {
        DataConfig data = DataConfig.Load();
        data.levelsScoreData[0].hightscore = 100f;
        data.levelsScoreData[0].hightstar = 3;
        // Index 19 is the last level, so together with index 0 both ends of the array are covered.
        data.levelsScoreData[19].hightscore = 42f;
        data.levelsScoreData[19].hightstar = 1;
        data.Save();
        FreshGame.Restart();

        DataConfig again = DataConfig.Load();

        Assert.Equal(20, again.levelsScoreData.Length);
        Assert.Equal((3, 100f), (again.levelsScoreData[0].hightstar, again.levelsScoreData[0].hightscore));
        Assert.Equal((1, 42f), (again.levelsScoreData[19].hightstar, again.levelsScoreData[19].hightscore));
        // A level that was never touched must come back empty and not pick up a neighbour's
        // result.
        Assert.Equal((0, 0f), (again.levelsScoreData[7].hightstar, again.levelsScoreData[7].hightscore));
    }

    [Fact]
    public void Members_missing_from_a_stored_text_keep_their_defaults()
    {
        PlayerPrefs.SetString("SAVE_SETTING_KEY", """{"volume":0.5}""");

        GameSettings settings = GameSettings.Load();

        // Only the volume was stored; Cam 4, speed 1 and autoRetry true come from the defaults. A
        // missing member is normal, so no error may be logged.
        Assert.Equal((0.5f, 4f, 1f, true), (settings.volume, settings.Cam, settings.speed, settings.autoRetry));
        Assert.Empty(game.errors);
    }

    /// <summary>
    /// Covers text that is cut off, empty or not JSON, a root that is null or a list, and members
    /// of the wrong type, such as a fraction for a whole number or an object where a list belongs.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "SAVE_SETTING_KEY", """{"volume":0.5,"speed":""" },
        { "SAVE_SETTING_KEY", """{"volume":"loud"}""" },
        { "SAVE_SETTING_KEY", """{"autoRetry":1}""" },
        { "SAVE_SETTING_KEY", "null" },
        { "SAVE_SETTING_KEY", "" },
        { "PORTAL_SAVE_KEY", """{"inputChangeSpriteCube":1.5}""" },
        { "PORTAL_SAVE_KEY", """[1,2,3]""" },
        { "PORTAL_SAVE_KEY", """{"name":7}""" },
        { "SAVE_MANAGER_KEY", """{"star":true}""" },
        { "SAVE_MANAGER_KEY", "not json at all" },
        { "SAVE_DATA_CONFIG", """{"levelsScoreData":{"hightstar":1}}""" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_or_wrong_typed_text_gives_the_defaults_and_a_logged_error(string key, string text)
    {
        PlayerPrefs.SetString(key, text);

        object record = LoadRecord(key);

        string expected = "";
        // Takes the expected text from Defaults, so the default values are written down in one
        // place. A key without a row there fails the comparison below.
        foreach (object[] row in Defaults) if ((string)row[0] == key) expected = (string)row[1];
        // The cut-off settings text shows the rule: its volume of 0.5 is given up with the rest,
        // and the default of 1 is expected.
        Assert.Equal(expected, JsonUtility.ToJson(record));
        // The message must name both the record type and the key, so a log shows which stored text
        // was bad.
        Assert.Contains(game.errors, e => e.Contains(record.GetType().Name) && e.Contains(key));
        // Loading never writes: the bad text stays until the record's next save replaces it.
        Assert.Equal(text, PlayerPrefs.GetString(key));
    }

    [Theory]
    [InlineData("""{"levelsScoreData":[{"hightstar":2,"hightscore":80},{"hightstar":1,"hightscore":30}]}""", 2)]
    [InlineData("""{"levelsScoreData":[]}""", 0)]
    [InlineData("""{"levelsScoreData":null}""", 0)]
    [InlineData("""{}""", 0)]
    public void A_short_levels_list_is_padded_to_twenty_keeping_what_it_holds(string text, int held)
    {
        PlayerPrefs.SetString("SAVE_DATA_CONFIG", text);

        DataConfig data = DataConfig.Load();

        Assert.Equal(20, data.levelsScoreData.Length);
        if (held > 0) Assert.Equal((2, 80f, 1, 30f), (data.levelsScoreData[0].hightstar, data.levelsScoreData[0].hightscore, data.levelsScoreData[1].hightstar, data.levelsScoreData[1].hightscore));
        // Starts after the entries the text supplied, so with two held it checks indexes 2 to 19,
        // and with none all twenty.
        for (int i = held; i < 20; i++) Assert.True(data.levelsScoreData[i] is { hightstar: 0, hightscore: 0f });
        // Single also checks the count: padding logs one error for the whole list, not one for
        // each entry added.
        Assert.Contains("DataConfig", Assert.Single(game.errors));
    }

    [Fact]
    public void A_long_levels_list_is_cut_to_twenty_and_null_entries_start_empty()
    {
        var sb = new StringBuilder("{\"levelsScoreData\":[null");
        // Entries 1 to 24 follow the null one, each with i % 4 stars and i percent, so the list is
        // five too long and every position can be recognised.
        for (int i = 1; i < 25; i++) sb.Append(",{\"hightstar\":").Append(i % 4).Append(",\"hightscore\":").Append(i).Append('}');
        PlayerPrefs.SetString("SAVE_DATA_CONFIG", sb.Append("]}").ToString());

        DataConfig data = DataConfig.Load();

        Assert.Equal(20, data.levelsScoreData.Length);
        Assert.True(data.levelsScoreData[0] is { hightstar: 0, hightscore: 0f });
        // Index 19 must hold 3 stars and 19 percent, which shows that the cut takes the surplus
        // from the end and does not shift the entries.
        Assert.Equal((19 % 4, 19f), (data.levelsScoreData[19].hightstar, data.levelsScoreData[19].hightscore));
        // The text breaks two rules, with a list that is too long and a null entry, and exactly
        // two errors are expected.
        Assert.Equal(2, game.errors.Count);
    }

    [Fact]
    public void A_stored_null_name_is_saved_again_as_the_empty_string()
    {
        PlayerPrefs.SetString("PORTAL_SAVE_KEY", """{"name":null,"inputChangeSpriteWave":3}""");

        Change change = Change.Load();
        change.Save();

        Assert.Contains("\"name\":\"\"", PlayerPrefs.GetString("PORTAL_SAVE_KEY"));
        // The wave look of 3 shows that the null name did not cause the whole record to be
        // replaced by defaults.
        Assert.Equal(3, change.inputChangeSpriteWave);
    }

    // The avatar-select buttons address a look by a form value in this order.
    [Theory]
    [InlineData((int)TYPE_SPRITE.CUBE, nameof(Change.inputChangeSpriteCube))]
    [InlineData((int)TYPE_SPRITE.SHIP, nameof(Change.inputChangeSpriteShip))]
    [InlineData((int)TYPE_SPRITE.BALL, nameof(Change.inputChangeSpriteBall))]
    [InlineData((int)TYPE_SPRITE.ROBOT, nameof(Change.inputChangeSpriteRobot))]
    [InlineData((int)TYPE_SPRITE.SPIDER, nameof(Change.inputChangeSpriteSpider))]
    [InlineData((int)TYPE_SPRITE.WAVE, nameof(Change.inputChangeSpriteWave))]
    [InlineData((int)TYPE_SPRITE.UFO, nameof(Change.inputChangeSpriteUfo))]
    public void A_form_value_addresses_exactly_its_own_look(int type, string field)
    {
        var change = new Change();

        // Writes 7 because a new record holds 0 for each look, so the one that changed stands out.
        Assert.True(change.SetSprite(type, 7));

        foreach (var f in typeof(Change).GetFields())
        {
            // Finds the looks by their name prefix, so one added later is checked as well. Exactly
            // the named field may hold 7, and the others must still be 0.
            if (f.Name.StartsWith("inputChangeSprite", StringComparison.Ordinal)) Assert.Equal(f.Name == field ? 7 : 0, (int)f.GetValue(change)!);
        }
        // Reading through the same form value must reach the same field, or the setter and getter
        // would disagree about the order.
        Assert.Equal(7, change.GetSprite(type));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_form_value_outside_the_forms_changes_nothing(int type)
    {
        var change = new Change();
        // A snapshot of the whole record as text, so a stray write to any stored member is caught,
        // not only one to a look.
        string before = JsonUtility.ToJson(change);

        Assert.False(change.SetSprite(type, 5));

        Assert.Equal(before, JsonUtility.ToJson(change));
        // The getter answers -1 for an unknown form, which cannot be mistaken for a stored look,
        // because loading holds looks at 0 or above.
        Assert.Equal(-1, change.GetSprite(type));
    }
}
