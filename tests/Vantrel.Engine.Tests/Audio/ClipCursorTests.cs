/*
 * Checks that ClipCursor, which decodes a compressed clip piece by piece, gives the same samples
 * after a move or a loop as one straight read from the start. Reference makes that straight read,
 * and each test compares a fresh cursor against it. Positions count sample frames while buffers
 * count single floats, so with two channels a position is doubled to index a buffer.
 */
using System;
using Vantrel.Engine.Audio;
using Xunit;

namespace Vantrel.Engine.Tests.Audio;

public sealed class ClipCursorTests
{
    // 1.5 s of stereo: the encoder's last page trims its final block, the case the decoder's own seek gets wrong.
    private static readonly AudioClip clip = Clips.Tone("cursor", 1.5, 44100, 2);

    /// <summary>
    /// Decodes the whole clip in one read without moving, and also proves that the decoder delivers
    /// exactly the stated length.
    /// </summary>
    private static float[] Reference()
    {
        var all = new float[clip.samples * clip.channels];
        using var cursor = new ClipCursor(clip);
        Assert.Equal(all.Length, cursor.Read(all, 0, all.Length, loop: false));
        return all;
    }

    // Far moves (backwards, or more than a second ahead) are prepared on a worker; short ones read through.
    [Theory]
    [InlineData(0L, 1L)]
    [InlineData(0L, 30000L)]
    [InlineData(0L, 66000L)]
    [InlineData(60000L, 2000L)]
    [InlineData(60000L, -1L)]
    [InlineData(60000L, -100L)]
    [InlineData(60000L, -5000L)]
    public void A_move_lands_on_the_very_sample_and_reads_exactly_to_the_end(long readFirst, long target)
    {
        float[] all = Reference();
        // A negative target counts back from the end: -1 is the last sample frame, after which
        // just two floats are left to read.
        long to = target >= 0 ? target : clip.samples + target;
        using var cursor = new ClipCursor(clip);
        var buffer = new float[all.Length];
        cursor.Read(buffer, 0, (int)readFirst * clip.channels, loop: false);

        // MoveTo may leave the work to a worker, so the test waits before reading. Passing the
        // same target says the clock has not moved on meanwhile.
        cursor.MoveTo(to);
        cursor.WaitReady(to);
        Assert.True(cursor.ready);
        Assert.Equal(to, cursor.position);
        int n = cursor.Read(buffer, 0, buffer.Length, loop: false);

        Assert.Equal((clip.samples - to) * clip.channels, n);
        for (int i = 0; i < n; i++) Assert.True(MathF.Abs(buffer[i] - all[to * clip.channels + i]) < 1e-5f, $"sample {i} after the move differs");
    }

    [Fact]
    public void A_loop_wraps_at_the_stated_length_every_turn()
    {
        float[] all = Reference();
        using var cursor = new ClipCursor(clip);
        int turn = all.Length;
        // Three full turns plus 10 floats, which are 5 stereo frames, so the cursor must end at
        // position 5 of the fourth turn.
        var three = new float[turn * 3 + 10];
        Assert.Equal(three.Length, cursor.Read(three, 0, three.Length, loop: true));
        for (int k = 0; k < 3; k++)
            for (int i = 0; i < turn; i += 997) Assert.Equal(all[i], three[k * turn + i]);
        Assert.Equal(5, cursor.position);
    }

    [Fact]
    public void While_a_far_move_is_prepared_reads_give_nothing_then_catch_up_with_the_clock()
    {
        float[] all = Reference();
        using var cursor = new ClipCursor(clip);
        var buffer = new float[4096];
        cursor.Read(buffer, 0, buffer.Length, loop: false);
        cursor.MoveTo(0);
        // The worker may already have finished, so the empty read is checked only while the cursor
        // is not ready.
        if (!cursor.ready) Assert.Equal(0, cursor.Read(buffer, 0, buffer.Length, loop: false));
        // The clock went on by 500 frames while the decoder was prepared.
        cursor.WaitReady(500);
        Assert.Equal(500, cursor.position);
        cursor.Read(buffer, 0, 8, loop: false);
        // Frame 500 of a stereo clip begins at float 500 × 2 = 1000.
        Assert.Equal(all[1000], buffer[0]);
    }
}
