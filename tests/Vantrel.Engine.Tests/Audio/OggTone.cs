using System;
using System.IO;
using OggVorbisEncoder;

namespace Vantrel.Engine.Tests.Audio;

/// <summary>Makes real Ogg Vorbis files: a sine tone of a given length, rate and channel count.</summary>
internal static class OggTone
{
    /// <summary>
    /// The encoder ends the stream half a long block early, so encode once, see how much it dropped,
    /// and encode again with that much more: the file then holds exactly the frames asked for.
    /// </summary>
    internal static byte[] Encode(double seconds, int rate = 44100, int channels = 2, double hertz = 440)
    {
        int frames = (int)Math.Round(seconds * rate);
        long dropped = frames - LastGranule(EncodeFrames(frames, rate, channels, hertz));
        return EncodeFrames(frames + (int)dropped, rate, channels, hertz);
    }

    private static byte[] EncodeFrames(int frames, int rate, int channels, double hertz)
    {
        var info = VorbisInfo.InitVariableBitRate(channels, rate, 0.3f);
        var ogg = new OggStream(1234); // a fixed serial keeps the files identical run to run
        using var output = new MemoryStream();
        ogg.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        ogg.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        ogg.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        while (ogg.PageOut(out OggPage page, true)) Write(output, page);

        var state = ProcessingState.Create(info);
        const int block = 1024;
        var buffer = new float[channels][];
        for (int c = 0; c < channels; c++) buffer[c] = new float[block];
        for (int start = 0; start < frames; start += block)
        {
            int n = Math.Min(block, frames - start);
            for (int i = 0; i < n; i++)
            {
                float v = (float)(0.4 * Math.Sin(2 * Math.PI * hertz * (start + i) / rate));
                for (int c = 0; c < channels; c++) buffer[c][i] = v;
            }
            state.WriteData(buffer, n, 0);
            Drain(state, ogg, output, flush: false);
        }
        state.WriteEndOfStream();
        Drain(state, ogg, output, flush: true);
        return output.ToArray();
    }

    internal static string Write(string folder, string fileName, double seconds, int rate = 44100, int channels = 2)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, fileName);
        File.WriteAllBytes(path, Encode(seconds, rate, channels));
        return path;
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
        for (int i = ogg.Length - 27; i >= 0; i--)
            if (ogg[i] == 'O' && ogg[i + 1] == 'g' && ogg[i + 2] == 'g' && ogg[i + 3] == 'S') return BitConverter.ToInt64(ogg, i + 6);
        throw new InvalidOperationException("encoder wrote no page");
    }

    private static void Write(Stream output, OggPage page)
    {
        output.Write(page.Header, 0, page.Header.Length);
        output.Write(page.Body, 0, page.Body.Length);
    }
}
