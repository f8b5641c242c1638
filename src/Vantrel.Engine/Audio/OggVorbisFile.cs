using System;
using System.Buffers.Binary;
using System.IO;
using NVorbis;

namespace Vantrel.Engine.Audio;

/// <summary>
/// Checks that bytes are one whole Ogg Vorbis stream and reads its format without decoding it:
/// every page (bounds, checksum, sequence, a last page), the three Vorbis headers, and the first
/// packets of sound. The length comes from the last page's granule position, which is exact even
/// when that page trims the final block. Safe to run off the main thread: it touches nothing but its arguments.
/// </summary>
internal static class OggVorbisFile
{
    private const int PageHeaderSize = 27;
    private const byte EndOfStreamFlag = 0x04;
    // Enough to get past the first few audio packets: a broken setup header fails right there.
    private const int ProbeFrames = 2048;

    private static readonly uint[] crcTable = BuildCrcTable();

    /// <summary>The format of a valid file, or an error text naming what is wrong.</summary>
    internal static bool TryRead(byte[] bytes, out int samples, out int channels, out int frequency, out string error)
    {
        samples = channels = frequency = 0;
        if (!CheckPages(bytes, out long total, out error)) return false;
        try
        {
            using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
            if (reader.Channels <= 0 || reader.SampleRate <= 0)
            {
                error = "not an Ogg Vorbis stream (bad format header)";
                return false;
            }
            if (total <= 0 || total > int.MaxValue)
            {
                error = "Ogg Vorbis stream holds no audio";
                return false;
            }
            var buffer = new float[ProbeFrames * reader.Channels];
            if (reader.ReadSamples(buffer, 0, buffer.Length) <= 0)
            {
                error = "Ogg Vorbis stream holds no audio";
                return false;
            }
            samples = (int)total;
            channels = reader.Channels;
            frequency = reader.SampleRate;
            error = "";
            return true;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidDataException or InvalidOperationException
                                       or IndexOutOfRangeException or EndOfStreamException or NotSupportedException
                                       or IOException or OverflowException or NullReferenceException)
        {
            // The decoder reports bad data in many shapes; all of them mean the same to the game.
            error = $"not a decodable Ogg Vorbis stream ({ex.Message})";
            return false;
        }
    }

    /// <summary>
    /// Walks every page: capture pattern, bounds, checksum and sequence. The decoder alone would play
    /// a cut-off file up to the cut, so this is what catches a truncated download or copy.
    /// </summary>
    private static bool CheckPages(byte[] bytes, out long lastGranule, out string error)
    {
        lastGranule = 0;
        if (bytes.Length < 4 || bytes[0] != 'O' || bytes[1] != 'g' || bytes[2] != 'g' || bytes[3] != 'S')
        {
            error = "not an Ogg file";
            return false;
        }
        int offset = 0;
        int serial = 0;
        int expectedSequence = 0;
        bool first = true, ended = false;
        while (offset < bytes.Length)
        {
            if (bytes.Length - offset < PageHeaderSize)
            {
                error = $"truncated Ogg file (page header cut at byte {offset})";
                return false;
            }
            if (bytes[offset] != 'O' || bytes[offset + 1] != 'g' || bytes[offset + 2] != 'g' || bytes[offset + 3] != 'S' || bytes[offset + 4] != 0)
            {
                error = $"damaged Ogg file (no page at byte {offset})";
                return false;
            }
            byte flags = bytes[offset + 5];
            int pageSerial = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 14));
            int sequence = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 18));
            uint storedCrc = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(offset + 22));
            int segments = bytes[offset + 26];
            if (bytes.Length - offset - PageHeaderSize < segments)
            {
                error = $"truncated Ogg file (segment table cut at byte {offset})";
                return false;
            }
            int bodyLength = 0;
            for (int i = 0; i < segments; i++) bodyLength += bytes[offset + PageHeaderSize + i];
            int pageLength = PageHeaderSize + segments + bodyLength;
            if (bytes.Length - offset < pageLength)
            {
                error = $"truncated Ogg file (page at byte {offset} needs {pageLength} bytes, {bytes.Length - offset} left)";
                return false;
            }
            if (PageCrc(bytes, offset, pageLength) != storedCrc)
            {
                error = $"damaged Ogg file (checksum of page at byte {offset})";
                return false;
            }
            if (first)
            {
                serial = pageSerial;
                first = false;
            }
            if (pageSerial == serial)
            {
                if (ended)
                {
                    error = "damaged Ogg file (pages after the end of the stream)";
                    return false;
                }
                if (sequence != expectedSequence)
                {
                    error = $"damaged Ogg file (page {expectedSequence} missing at byte {offset})";
                    return false;
                }
                expectedSequence++;
                // -1 marks a page on which no packet ends.
                long granule = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(offset + 6));
                if (granule >= 0) lastGranule = granule;
                if ((flags & EndOfStreamFlag) != 0) ended = true;
            }
            offset += pageLength;
        }
        if (!ended)
        {
            error = "truncated Ogg file (the stream has no last page)";
            return false;
        }
        error = "";
        return true;
    }

    private static uint PageCrc(byte[] bytes, int offset, int length)
    {
        uint crc = 0;
        for (int i = 0; i < length; i++)
        {
            // The checksum field itself counts as zero.
            byte b = i >= 22 && i < 26 ? (byte)0 : bytes[offset + i];
            crc = (crc << 8) ^ crcTable[((crc >> 24) & 0xFF) ^ b];
        }
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            uint r = i << 24;
            for (int j = 0; j < 8; j++) r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            table[i] = r;
        }
        return table;
    }
}
