/*
 * Checks that loading an audio clip by name gives one shared object per world, yields null and a
 * log line on failure, and reuses data already read until the file changes. The single test runs
 * these stages in order on one temporary folder, because each stage compares against the clip or
 * the check count left by an earlier one. Log lines are gathered through the static Debug.logged
 * event.
 */
using System.Collections.Generic;
using System.IO;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Xunit;

namespace Vantrel.Engine.Tests.Audio;

public class ResourcesTests
{
    [Fact]
    public void Clips_load_by_name_once_and_missing_or_broken_ones_are_null_and_logged()
    {
        var host = new HeadlessHost();
        using var data = new TempDataDir();
        using var assets = new AssetsFolder();
        OggTone.Write(assets.resources, "button_Click.ogg", 0.2, 22050, 1);
        // Keeping only the first 300 bytes leaves a file that exists but ends early, which takes
        // the "truncated" path rather than the missing-file one.
        File.WriteAllBytes(Path.Combine(assets.resources, "die_Audio.ogg"), OggTone.Encode(0.5, 22050, 1)[..300]);
        var log = new List<string>();
        void Listen(LogType type, string message) => log.Add(message);
        Debug.logged += Listen;
        try
        {
            AudioClip? click = Resources.Load<AudioClip>("button_Click");
            Assert.NotNull(click);
            Assert.Equal("button_Click", click.name);
            Assert.Equal(0.2f, click.length, 3);
            Assert.Same(click, Resources.Load<AudioClip>("button_Click"));

            Assert.Null(Resources.Load<AudioClip>("Menu"));
            Assert.Null(Resources.Load<AudioClip>("die_Audio"));
            // Collection demands exactly two entries in this order, so the successful loads must
            // log nothing.
            Assert.Collection(log,
                m => Assert.Contains("'Menu'", m),
                m => Assert.Contains("truncated", m));

            // A fresh world gets its own clip objects, over the data the process already read and checked.
            int checks = ClipStore.checks;
            new HeadlessHost();
            AudioClip again = Resources.Load<AudioClip>("button_Click")!;
            Assert.NotSame(click, again);
            Assert.Equal(click.samples, again.samples);
            Assert.Equal(checks, ClipStore.checks);

            // A file changed on disk is read afresh.
            OggTone.Write(assets.resources, "button_Click.ogg", 0.4, 22050, 1);
            // Moving the stamp a minute ahead keeps it from matching the first write's time when
            // both fall close together.
            File.SetLastWriteTimeUtc(Path.Combine(assets.resources, "button_Click.ogg"), System.DateTime.UtcNow.AddMinutes(1));
            new HeadlessHost();
            Assert.Equal(0.4f, Resources.Load<AudioClip>("button_Click")!.length, 3);
            Assert.Equal(checks + 1, ClipStore.checks);
        }
        finally
        {
            // The event is static and would keep the listener after the test, even a failed one.
            Debug.logged -= Listen;
        }
    }
}
