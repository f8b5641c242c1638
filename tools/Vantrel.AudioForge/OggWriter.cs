/*
 * Turns a finished mix into the bytes of an Ogg Vorbis file whose frame count matches the mix.
 * Encode runs the whole encoding through EncodeFrames, reads the resulting length back with
 * LastGranule, and goes round again with a corrected input length until the two agree. Within a
 * pass, samples go into the encoder a block at a time, and Drain moves finished packets into pages
 * and pages into the output.
 */
using System;
using System.IO;
using OggVorbisEncoder;

namespace Vantrel.AudioForge;

/// <summary>Encodes a mix as Ogg Vorbis, stereo, holding exactly the mix's frames.</summary>
internal static class OggWriter
{
    /// <summary>
    /// The encoder drops the last half long block of what it is given, so feed it more (the track's
    /// own start, which is what follows the end when it loops, or silence) and check the file's last granule.
    /// </summary>
    public static byte[] Encode(Mix mix, float quality, int serial)
    {
        int wanted = mix.frames;
        int fed = wanted + 1024;
        for (int attempt = 0; attempt < 4; attempt++)
        {
            byte[] bytes = EncodeFrames(mix, fed, quality, serial);
            long got = LastGranule(bytes);
            if (got == wanted) return bytes;
            // Corrects by the exact miss, in either direction: wanting 48000, feeding 49024 and
            // getting 47500 makes the next pass feed 49524.
            fed += (int)(wanted - got);
        }
        throw new InvalidOperationException($"the encoder would not end the stream at frame {wanted}");
    }

    private static byte[] EncodeFrames(Mix mix, int frames, float quality, int serial)
    {
        var info = VorbisInfo.InitVariableBitRate(2, mix.rate, quality);
        var ogg = new OggStream(serial);
        using var output = new MemoryStream();
        ogg.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        ogg.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        // The three header packets are flushed onto pages of their own, because Vorbis audio has
        // to begin on a fresh page.
        ogg.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        while (ogg.PageOut(out OggPage page, true)) Write(output, page);

        var state = ProcessingState.Create(info);
        const int block = 1024;
        float[][] buffer = [new float[block], new float[block]];
        for (int start = 0; start < frames; start += block)
        {
            int n = Math.Min(block, frames - start);
            for (int i = 0; i < n; i++)
            {
                // Past the end, a looping mix wraps to its start: with 48000 frames, frame 48010
                // reads sample 10. The mix needs at least one frame, being the divisor here.
                int j = (start + i) % mix.frames;
                bool past = !mix.loop && start + i >= mix.frames;
                buffer[0][i] = past ? 0f : mix.left[j];
                buffer[1][i] = past ? 0f : mix.right[j];
            }
            state.WriteData(buffer, n, 0);
            Drain(state, ogg, output, flush: false);
        }
        state.WriteEndOfStream();
        Drain(state, ogg, output, flush: true);
        return output.ToArray();
    }

    private static void Drain(ProcessingState state, OggStream ogg, Stream output, bool flush)
    {
        while (state.PacketOut(out OggPacket packet))
        {
            ogg.PacketIn(packet);
            while (ogg.PageOut(out OggPage page, false)) Write(output, page);
        }
        if (flush) while (ogg.PageOut(out OggPage page, true)) Write(output, page);
    }

    private static long LastGranule(byte[] ogg)
    {
        // Searches backwards so the first match is the last page. Its header takes at least 27
        // bytes, with the 64-bit granule position at offset 6.
        for (int i = ogg.Length - 27; i >= 0; i--)
            if (ogg[i] == 'O' && ogg[i + 1] == 'g' && ogg[i + 2] == 'g' && ogg[i + 3] == 'S') return BitConverter.ToInt64(ogg, i + 6);
        throw new InvalidOperationException("the encoder wrote no page");
    }

    private static void Write(Stream output, OggPage page)
    {
        output.Write(page.Header, 0, page.Header.Length);
        output.Write(page.Body, 0, page.Body.Length);
    }
}
