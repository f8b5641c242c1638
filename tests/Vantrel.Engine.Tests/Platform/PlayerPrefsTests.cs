/*
 * Checks that the preference store survives saving, reloading, damaged content and an interrupted
 * save. PlayerPrefs is static, so each test opens a TempDataDir first and takes its file paths
 * from it. Unload drops what is in memory, and the next read loads from disk again; that is how
 * the tests imitate a restart. Damage is reported through Debug's log event, which a helper
 * listens to while the reads run.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Vantrel.Engine.Platform;
using Xunit;

namespace Vantrel.Engine.Tests.Platform;

public sealed class PlayerPrefsTests
{
    /// <summary>
    /// Runs the action and returns the error messages logged meanwhile. The first read has to
    /// happen inside the action, because that is when the store is loaded and the error logged.
    /// </summary>
    private static List<string> ErrorsLoggedBy(Action read)
    {
        var errors = new List<string>();
        void OnLog(LogType t, string m) { if (t == LogType.Error) errors.Add(m); }
        Debug.logged += OnLog;
        try
        {
            read();
        }
        finally
        {
            // The event is static, so the handler is removed even when an assertion in the action
            // throws; otherwise it would go on listening during other tests.
            Debug.logged -= OnLog;
        }
        return errors;
    }

    [Fact]
    public void ValuesSurviveASaveAndAFreshLoad()
    {
        using var data = new TempDataDir();
        PlayerPrefs.SetString("name", "Åsa \"quoted\"\n");
        PlayerPrefs.SetInt("coins", -42);
        PlayerPrefs.SetFloat("volume", 0.1f);
        Assert.True(PlayerPrefs.Save());
        // Without this the reads below could be answered from memory and would prove nothing about
        // the file.
        PlayerPrefs.Unload();
        Assert.Equal("Åsa \"quoted\"\n", PlayerPrefs.GetString("name"));
        Assert.Equal(-42, PlayerPrefs.GetInt("coins"));
        Assert.Equal(0.1f, PlayerPrefs.GetFloat("volume"));
        Assert.Equal(7, PlayerPrefs.GetInt("missing", 7));
        Assert.Equal(3, PlayerPrefs.GetInt("name", 3)); // not a number: the default
    }

    /// <summary>
    /// Covers broken JSON, valid JSON whose top level is not an object, and an empty file. In each
    /// case the whole store is given up, unlike a single bad key.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void AnUnreadableStoreIsKeptAsideLoggedAndReplacedByAnEmptyOne(string content)
    {
        using var data = new TempDataDir();
        File.WriteAllText(data.File(PlayerPrefs.FileName), content);
        List<string> errors = ErrorsLoggedBy(() => Assert.False(PlayerPrefs.HasKey("a")));
        Assert.Single(errors);
        Assert.Equal(content, File.ReadAllText(data.File(PlayerPrefs.FileName + ".corrupt")));
        // The damaged file is moved, not copied, so its name is free for the new store saved
        // below.
        Assert.False(File.Exists(data.File(PlayerPrefs.FileName)));
        PlayerPrefs.SetInt("a", 1);
        Assert.True(PlayerPrefs.Save());
        PlayerPrefs.Unload();
        Assert.Equal(1, PlayerPrefs.GetInt("a"));
    }

    /// <summary>
    /// The file parses but "a" holds a kind that cannot be a preference: an object, null, an array
    /// or a boolean. Just that key counts as absent.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": {\"nested\": true}, \"b\": \"kept\"}")]
    [InlineData("{\"a\": null, \"b\": \"kept\"}")]
    [InlineData("{\"a\": [], \"b\": \"kept\"}")]
    [InlineData("{\"a\": false, \"b\": \"kept\"}")]
    public void AKeyOfTheWrongKindFallsBackAloneAndTheFileIsCopiedAside(string content)
    {
        using var data = new TempDataDir();
        File.WriteAllText(data.File(PlayerPrefs.FileName), content);
        List<string> errors = ErrorsLoggedBy(() =>
        {
            Assert.False(PlayerPrefs.HasKey("a"));
            Assert.Equal("kept", PlayerPrefs.GetString("b"));
        });
        // Two reads yield one message, and it names the offending key.
        Assert.Contains("'a' holds", Assert.Single(errors));
        Assert.Equal(content, File.ReadAllText(data.File(PlayerPrefs.FileName + ".corrupt")));
        // Here the store stays in place beside its copy, since "b" is still being served from it.
        Assert.Equal(content, File.ReadAllText(data.File(PlayerPrefs.FileName)));
    }

    [Fact]
    public void ACrashBetweenWritingAndRenamingLeavesTheOldStoreWhole()
    {
        using var data = new TempDataDir();
        PlayerPrefs.SetString("progress", "level 3");
        Assert.True(PlayerPrefs.Save());
        string before = File.ReadAllText(data.File(PlayerPrefs.FileName));

        PlayerPrefs.SetString("progress", "level 4");
        // The hook runs after the temporary file is written and before it replaces the store.
        // Throwing from it stops Save at that point.
        PlayerPrefs.beforeRename = tmp =>
        {
            Assert.True(File.Exists(tmp)); // the new store is fully written beside the old one
            throw new SimulatedCrash();
        };
        try
        {
            Assert.Throws<SimulatedCrash>(() => PlayerPrefs.Save());
        }
        finally
        {
            // The hook is static too: left set, it would make later saves throw.
            PlayerPrefs.beforeRename = null;
        }

        Assert.Equal(before, File.ReadAllText(data.File(PlayerPrefs.FileName)));
        PlayerPrefs.Unload(); // the process "restarts"
        // "level 4" existed only in memory and the temporary file, so the reload returns the last
        // completed save.
        Assert.Equal("level 3", PlayerPrefs.GetString("progress"));
        Assert.False(File.Exists(data.File(PlayerPrefs.FileName + ".tmp")));
    }

    [Fact]
    public void SavingWithoutChangesDoesNotTouchTheFile()
    {
        using var data = new TempDataDir();
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Save();
        string path = data.File(PlayerPrefs.FileName);
        // An old timestamp acts as a marker: a rewrite would move it to the present, however
        // quickly the test runs.
        File.SetLastWriteTimeUtc(path, new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        PlayerPrefs.SetInt("a", 1); // same value: nothing changed
        PlayerPrefs.Save();
        Assert.Equal(2000, File.GetLastWriteTimeUtc(path).Year);
    }

    /// <summary>
    /// A type of its own, so that Assert.Throws, which wants the exact type, cannot be satisfied by
    /// a real I/O error from Save.
    /// </summary>
    private sealed class SimulatedCrash : Exception
    {
    }
}
