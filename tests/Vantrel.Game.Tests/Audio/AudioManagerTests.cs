/*
 * Drives AudioManager through a hosted game and checks which clips it holds, when its AudioSource
 * plays and what a second copy does. Tests that need sounds place the files through AudioAssets
 * first and then call StartAudio, since the store clips are looked up while the manager comes up.
 * Routines that span frames go through RunToEnd, which wraps them so that their end can be seen.
 * Clips and source are static members of AudioManager, so each test case gets its own FreshGame
 * and disposes it afterwards.
 */
using System;
using System.Collections;
using Utilities;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Core;
using Vantrel.Engine.Platform;
using Vantrel.Game.Tests.Model;
using Vantrel.Game.Tests.Support;
using Xunit;

namespace Vantrel.Game.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly FreshGame game = new();
    private readonly AudioAssets assets = new();

    public void Dispose()
    {
        assets.Dispose();
        game.Dispose();
    }

    /// <summary>The two persistent audio objects as the start scene places them, after their first frame.</summary>
    private (AudioManager manager, AudioSource source) StartAudio()
    {
        // The loader object is added first, so it already exists when the manager runs its first
        // frame.
        new GameObject("ServerAudioManager").AddComponent<ServerAudioManager>();
        var go = new GameObject("AudioManager");
        AudioSource source = go.AddComponent<AudioSource>();
        // Set before the first frame, so that isPlaying turns true only through what a test calls.
        source.playOnAwake = false;
        source.loop = true;
        AudioManager manager = go.AddComponent<AudioManager>();
        game.host.RunFrame();
        return (manager, source);
    }

    /// <summary>
    /// Runs the routine as a coroutine of the manager and fails the test if it has not ended within
    /// 10 frames, so a routine that hangs cannot stall the run.
    /// </summary>
    private void RunToEnd(AudioManager manager, IEnumerator routine)
    {
        bool done = false;
        manager.StartCoroutine(Wrap(routine, () => done = true));
        game.host.RunUntil(() => done, maxFrames: 10);
        Assert.True(done);
    }

    /// <summary>
    /// Yielding the inner routine makes the host finish it before this one resumes, so the callback
    /// runs only after its last step.
    /// </summary>
    private static IEnumerator Wrap(IEnumerator inner, Action after)
    {
        yield return inner;
        after();
    }

    [Fact]
    public void The_first_manager_registers_and_loads_the_store_clips_and_a_later_copy_changes_nothing()
    {
        assets.PutResource("Menu", "Menu");
        assets.PutResource("button_Click"); // no death sound in the store
        (AudioManager manager, AudioSource source) = StartAudio();

        Assert.Same(manager, GameManager.Instance.audio);
        Assert.Same(source, AudioManager.audioSource);
        Assert.Equal("Menu", AudioManager.MainMenu!.name);
        Assert.Equal("button_Click", AudioManager.buttonClick!.name);
        Assert.Null(AudioManager.dieAudio);
        // Kept to compare by identity: a clip loaded a second time would have the same name but be
        // another object.
        AudioClip menu = AudioManager.MainMenu;

        var copy = new GameObject("AudioManager (later scene)");
        // The copy gets a source of its own, so the check on audioSource below would notice if the
        // copy took over.
        copy.AddComponent<AudioSource>();
        copy.AddComponent<AudioManager>();
        game.host.RunFrame();

        Assert.False(copy.Alive());
        Assert.Same(manager, GameManager.Instance.audio);
        Assert.Same(source, AudioManager.audioSource);
        Assert.Same(menu, AudioManager.MainMenu);
    }

    [Fact]
    public void The_menu_swaps_in_the_packaged_clips_even_with_one_missing_and_the_second_visit_ends_at_once()
    {
        assets.PutResource("die_Audio");
        assets.PutAudio("Menu.ogg", "Menu.ogg");
        assets.PutAudio("button_Click.ogg"); // the packaged death sound is missing
        (AudioManager manager, AudioSource source) = StartAudio();
        // The store's death sound is in place first, so the check after the download shows that a
        // failed load replaces a good clip and does not leave the old one.
        Assert.NotNull(AudioManager.dieAudio);

        RunToEnd(manager, manager.DownloadStartAudios());

        Assert.Equal("Menu.ogg", AudioManager.MainMenu!.name);
        Assert.Equal("button_Click.ogg", AudioManager.buttonClick!.name);
        Assert.True(AudioManager.dieAudio is null || AudioManager.dieAudio.isEmpty);
        AudioManager.PlayOneShotAudio(AudioManager.dieAudio);
        Assert.False(source.isPlaying); // the death is silent now

        AudioClip menu = AudioManager.MainMenu;
        assets.PutAudio("die_Audio.ogg"); // nothing failed is cached: the next visit reads it again
        RunToEnd(manager, manager.DownloadStartAudios());
        Assert.False(AudioManager.dieAudio!.isEmpty);
        // Stepping the routine by hand shows what a coroutine would hide: if the first MoveNext
        // returns false, the routine never yielded and so waited for no frame.
        IEnumerator again = manager.DownloadStartAudios();
        Assert.False(again.MoveNext()); // every clip came from the cache inside the first step
        Assert.Same(menu, AudioManager.MainMenu);
        // Of the three visits only the first lacked a file, so exactly one error is expected, and
        // it names that file.
        Assert.Contains("die_Audio.ogg", Assert.Single(game.errors));
    }

    /// <summary>
    /// The cases take both ends of the range and a middle value, and all differ from the saved
    /// 0.25, so a volume that failed to change would show.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(1f)]
    public void The_source_follows_the_saved_volume_from_the_next_frame(float volume)
    {
        PlayerPrefs.SetString("SAVE_SETTING_KEY", """{"volume":0.25}""");
        (_, AudioSource source) = StartAudio();
        Assert.Equal(0.25f, source.volume);

        GameManager.Instance.settings.volume = volume;
        // Still the old value: the source takes the setting over when a frame runs, not when the
        // setting is assigned.
        Assert.Equal(0.25f, source.volume);
        game.host.RunFrame();
        Assert.Equal(volume, source.volume);
    }

    [Fact]
    public void Music_plays_from_the_start_for_its_length_and_one_shots_go_over_it()
    {
        assets.PutAudio("level.ogg"); // a short real file stands in for a level track
        (AudioManager manager, AudioSource source) = StartAudio();
        AudioClip? track = null;
        manager.DownloadAudio("level", clip => track = clip);
        game.host.RunFrames(2);
        Assert.NotNull(track);
        // StartAudio turns looping on, and a looping track would never reach the end that is
        // checked below.
        source.loop = false;

        AudioManager.PlayAudio(track);
        Assert.Same(track, source.clip);
        game.host.RunFrames(3);
        // Three frames at 60 per second are 0.05 s of playing time, compared to three decimals.
        Assert.Equal(3 / 60f, source.time, 3);
        AudioManager.PlayAudio(track); // again: from the beginning
        Assert.Equal(0f, source.time);

        // Rounded up to whole frames: a clip of 0.16 s gives 9.6 and so 10, still playing after 9
        // frames (0.15 s) and over after the 10th.
        int frames = (int)Math.Ceiling(track!.length * 60f);
        game.host.RunFrames(frames - 1);
        Assert.True(source.isPlaying);
        game.host.RunFrames(1);
        Assert.False(source.isPlaying);

        AudioManager.PlayAudioName("level"); // the cache wants the file name
        Assert.False(source.isPlaying);
        AudioManager.PlayAudioName("level.ogg");
        Assert.True(source.isPlaying);
        AudioManager.StopPlayAudio();
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// Names match by exact case and without extension. Only the menu sound becomes the source's
    /// clip; the other two play as one-shots and leave the clip null, and an unknown name plays
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("Menu", true, true)]
    [InlineData("button_Click", false, true)]
    [InlineData("die_Audio", false, true)]
    [InlineData("menu", false, false)]
    [InlineData("Button_Click", false, false)]
    [InlineData("die_Audio.ogg", false, false)]
    [InlineData("", false, false)]
    public void playSound_knows_three_names_exactly(string name, bool asMusic, bool heard)
    {
        foreach (string clip in new[] { "Menu", "button_Click", "die_Audio" }) assets.PutResource(clip);
        (_, AudioSource source) = StartAudio();

        AudioManager.playSound(name);

        Assert.Equal(heard, source.isPlaying);
        Assert.Equal(asMusic ? AudioManager.MainMenu : null, source.clip);
    }

    /// <summary>
    /// StartAudio is deliberately not called, so there is no source; the calls must neither throw
    /// nor log an error.
    /// </summary>
    [Fact]
    public void The_static_operations_do_nothing_before_there_is_a_manager()
    {
        AudioManager.StopPlayAudio();
        AudioManager.PlayAudio(null);
        AudioManager.PlayOneShotAudio(null);
        AudioManager.playSound("Menu");
        AudioManager.PlayAudioName("Menu.ogg");
        Assert.Null(AudioManager.audioSource);
        Assert.Empty(game.errors);
    }
}
