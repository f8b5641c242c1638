/*
 * Plays short generated tones through AudioSource on a HeadlessHost and checks the source's state
 * and clock along with the voices in the shared AudioSystem.voices list. Each test creates its
 * host first, then the objects, starts sounds, runs a counted number of frames and compares the
 * clock with that count. Time moves on only through the host's frames, so expected times are
 * worked out as frames of a sixtieth of a second. The voice list, the global mute and the time
 * scale are static, so these tests must not run side by side.
 */
using System.Collections.Generic;
using System.Linq;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;
using Xunit;

namespace Vantrel.Engine.Tests.Audio;

/// <summary>What a player would hear, read from the null backend's voices: clocks, ends, loops, volumes.</summary>
public class AudioSourceTests
{
    /// <summary>
    /// The expected values rest on the host advancing a sixtieth of a second per frame: 6 frames
    /// are 0.1 s and 30 are the whole tone.
    /// </summary>
    private const float Frame = 1f / 60f;

    // Half a second at 8 kHz: thirty frames long.
    private static readonly AudioClip tone = Clips.Tone("tone", 0.5, 8000);
    private static readonly AudioClip click = Clips.Tone("click", 0.1, 8000);

    /// <summary>
    /// The clip is assigned only after AddComponent has enabled the source, so there is nothing to
    /// play on awake and each test decides when the sound starts.
    /// </summary>
    private static AudioSource NewSource(bool loop = false)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.loop = loop;
        source.clip = tone;
        return source;
    }

    /// <summary>
    /// Takes a snapshot of the shared list, so call it again after every change. The tests that
    /// compare volumes rely on its order: the clip's voice first, then the one-shot started after
    /// it.
    /// </summary>
    private static List<AudioVoice> VoicesOf(AudioSource s) => AudioSystem.voices.Where(v => v.source == s).ToList();

    //  frame:   1 ...... 29 | 30
    //  clip:    [===== 0.5 s ====]
    //  plain:   playing      | stopped, time 0
    //  looping: playing      | wrapped to ~0, still playing
    [Theory]
    [InlineData(false, 10, true, 10 * Frame)]
    [InlineData(false, 29, true, 29 * Frame)]
    [InlineData(false, 30, false, 0f)]
    [InlineData(false, 90, false, 0f)]
    [InlineData(true, 30, true, 0f)]
    [InlineData(true, 40, true, 10 * Frame)]
    [InlineData(true, 95, true, 5 * Frame)]
    public void The_clock_follows_frames_and_ends_or_wraps_at_the_end(bool loop, int frames, bool playing, float time)
    {
        var host = new HeadlessHost();
        AudioSource source = NewSource(loop);

        source.Play();
        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.time);
        host.RunFrames(frames);

        Assert.Equal(playing, source.isPlaying);
        // Three decimals absorb float rounding. Looping for 95 frames passes the 30-frame tone
        // three times and leaves 5 frames, about 0.083 s.
        Assert.Equal(time, source.time, 3);
        // A clip that has ended must leave the voice list, not just fall silent, and a wrap must
        // not add a second voice.
        Assert.Equal(playing ? 1 : 0, VoicesOf(source).Count);
    }

    [Fact]
    public void Stop_pause_seek_and_play_again()
    {
        var host = new HeadlessHost();
        AudioSource source = NewSource();
        source.Play();
        host.RunFrames(6);

        // Six frames have brought the clock to 0.1 s; the ten paused frames must add nothing to
        // it.
        source.Pause();
        host.RunFrames(10);
        Assert.False(source.isPlaying);
        Assert.Equal(0.1f, source.time, 3);

        source.UnPause();
        // Seeking works on the running voice: 0.3 s plus six frames gives 0.4 s, still short of
        // the tone's end at 0.5 s.
        source.time = 0.3f;
        host.RunFrames(6);
        Assert.True(source.isPlaying);
        Assert.Equal(0.4f, source.time, 3);

        // Unlike Pause, Stop rewinds to zero and drops the voice, so the later Play counts from
        // the start: three frames, 0.05 s.
        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
        Assert.Empty(VoicesOf(source));
        host.RunFrames(3);
        Assert.Equal(0f, source.time);

        source.Play();
        host.RunFrames(3);
        Assert.Equal(3 * Frame, source.time, 3);
    }

    [Fact]
    public void A_one_shot_plays_over_the_clip_and_ends_on_its_own()
    {
        var host = new HeadlessHost();
        AudioSource source = NewSource(loop: true);
        source.Play();
        host.RunFrames(12);

        // The one-shot gets a voice of its own beside the clip's, while source.time goes on
        // reporting the clip: 12 frames before it and 5 after make 17.
        source.PlayOneShot(click, 0.5f);
        Assert.Equal(2, VoicesOf(source).Count);
        host.RunFrames(5);
        Assert.Equal(17 * Frame, source.time, 3); // the music did not restart or stop
        Assert.Equal(2, VoicesOf(source).Count);

        host.RunFrames(1); // the click is six frames long
        Assert.Single(VoicesOf(source));
        Assert.True(source.isPlaying);

        // Alone, a one-shot keeps the source playing until it ends; Stop silences it at once.
        source.Stop();
        source.PlayOneShot(click);
        Assert.True(source.isPlaying);
        // With no clip playing, isPlaying depends on the one-shot alone and turns false after its
        // six frames.
        host.RunFrames(6);
        Assert.False(source.isPlaying);
        source.PlayOneShot(click);
        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Volume_and_mute_set_what_each_voice_is_heard_at_without_touching_the_clocks()
    {
        var host = new HeadlessHost();
        AudioSource source = NewSource(loop: true);
        source.Play();
        source.PlayOneShot(click, 0.5f);

        // Reads the voices anew at each call; the first value is the clip's and the second the
        // one-shot's.
        float[] Heard() => VoicesOf(source).Select(v => v.effectiveVolume).ToArray();

        Assert.Equal([1f, 0.5f], Heard());
        // A one-shot is heard at its own scale times the source's volume, here 0.5 × 0.5 = 0.25,
        // and the change reaches voices already playing.
        source.volume = 0.5f;
        Assert.Equal([0.5f, 0.25f], Heard());
        // Volumes above 1 are clamped, which is why the last check of this test finds 1 and 0.5
        // again.
        source.volume = 3f;
        Assert.Equal(1f, source.volume);

        source.mute = true;
        // Only three frames are run, so the six-frame click is still in the list and both voices
        // can be seen at zero volume while the clock moves.
        host.RunFrames(3);
        Assert.Equal([0f, 0f], Heard());
        Assert.Equal(3 * Frame, source.time, 3);
        source.mute = false;

        // This switch is static and covers every source; without the finally block a failed check
        // would leave later tests muted.
        AudioSystem.muted = true;
        try
        {
            Assert.Equal([0f, 0f], Heard());
        }
        finally
        {
            AudioSystem.muted = false;
        }
        Assert.Equal([1f, 0.5f], Heard());
    }

    //  music volume | one-shot volume | clip heard | one-shot (scale 0.5) heard
    [Theory]
    [InlineData(0.8f, null, 0.8f, 0.4f)]   // unset: effects follow the music
    [InlineData(0f, 1f, 0f, 0.5f)]         // music off, effects still heard
    [InlineData(1f, 0f, 1f, 0f)]           // effects off, music still heard
    [InlineData(0.5f, 2f, 0.5f, 0.5f)]     // clamped to 1
    public void A_one_shot_volume_sets_the_effects_apart_from_the_clip(float volume, float? oneShot, float clipHeard, float shotHeard)
    {
        _ = new HeadlessHost();
        AudioSource source = NewSource(loop: true);
        source.Play();
        source.PlayOneShot(click, 0.5f);

        // Both sounds are already playing when the volumes change. An unset one-shot volume falls
        // back to the source's: 0.8 × 0.5 = 0.4. One that is set replaces it: 2 is clamped to 1,
        // giving 1 × 0.5 = 0.5.
        source.volume = volume;
        source.oneShotVolume = oneShot;

        float[] heard = VoicesOf(source).Select(v => v.effectiveVolume).ToArray();
        Assert.Equal([clipHeard, shotHeard], heard);
    }

    [Fact]
    public void Audio_runs_on_unscaled_time_and_a_clip_started_mid_frame_starts_counting_next_frame()
    {
        var host = new HeadlessHost();
        var starter = new GameObject("starter").AddComponent<PlayInUpdate>();
        starter.source = NewSource();
        // With scaled time stopped, any progress of the clock must come from unscaled time.
        Time.timeScale = 0f;

        host.RunFrame(); // Play() runs inside this frame's Update
        Assert.Equal(0f, starter.source.time);
        // The frame that called Play counted nothing, so just these six make up the 0.1 s.
        host.RunFrames(6);

        Assert.Equal(0.1f, starter.source.time, 3);
    }

    [Fact]
    public void Enabling_plays_on_awake_and_disabling_or_destroying_silences()
    {
        var host = new HeadlessHost();
        var go = new GameObject("music");
        // Deactivated before the component is added, so that clip and loop are in place by the
        // time the source is first enabled and plays on awake.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = tone;
        source.loop = true;
        Assert.False(source.isPlaying);

        go.SetActive(true);
        Assert.True(source.isPlaying);
        source.PlayOneShot(click);

        // Disabling drops the clip's voice and the one-shot's alike.
        source.enabled = false;
        Assert.False(source.isPlaying);
        Assert.Empty(VoicesOf(source));

        // With playOnAwake off, enabling again must not bring back what was playing before.
        source.playOnAwake = false;
        source.enabled = true;
        Assert.False(source.isPlaying);

        source.Play();
        Object.Destroy(go);
        // A frame is run before the check so that the destruction can take effect; the check then
        // looks at the whole voice list, not just this source's part.
        host.RunFrame();
        Assert.Empty(AudioSystem.voices);
    }

    [Fact]
    public void Empty_or_missing_clips_play_nothing_and_a_new_clip_stops_the_old_one()
    {
        var host = new HeadlessHost();
        AudioSource source = NewSource();
        source.Play();
        source.PlayOneShot(click);

        // Assigning a clip ends the voice of the old one, but a one-shot holds its own clip and
        // plays on.
        source.clip = AudioClip.CreateEmpty();
        Assert.Single(VoicesOf(source)); // only the one-shot is left
        // An empty clip, a null one-shot and an empty one-shot must each be ignored without
        // throwing or adding a voice.
        source.Play();
        source.PlayOneShot(null);
        source.PlayOneShot(AudioClip.CreateEmpty());
        Assert.Single(VoicesOf(source));

        source.clip = null;
        source.Play();
        // Six frames let the remaining click run out; until then it alone would keep isPlaying
        // true.
        host.RunFrames(6);
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// Calls Play from inside a frame's Update, which a test cannot do from outside. The source
    /// must be assigned before the first frame runs.
    /// </summary>
    private sealed class PlayInUpdate : Behaviour
    {
        public AudioSource source = null!;
        private bool done;

        protected override void Update()
        {
            // Plays once only, so that later frames do not start the clip again and disturb its
            // clock.
            if (done) return;
            done = true;
            source.Play();
        }
    }
}
