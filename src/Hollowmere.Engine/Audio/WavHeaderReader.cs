/*
 * Walks the chunks of a WAV stream from its current position and stops at the first data chunk, so
 * no sample is read. TryRead checks the 12-byte file header, then loops over chunk headers: it
 * keeps the format fields, skips unknown chunks and builds the WavInfo once it reaches the data.
 * Malformed content comes back as false with a reason, while exceptions from the stream itself
 * pass through to the caller. The stream is only moved forward and is left open.
 */
using System.Buffers.Binary;

namespace Hollowmere.Engine.Audio;

/// <summary>Reads the header of a RIFF WAV file (PCM or float) without decoding its samples.</summary>
public static class WavHeaderReader
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    /// <summary>Reads the header; on failure <paramref name="error"/> says what is wrong in words a content author can act on.</summary>
    public static bool TryRead(Stream stream, out WavInfo info, out string error)
    {
        info = default;
        Span<byte> head = stackalloc byte[12];
        if (!ReadExactly(stream, head)) return Fail("the file is shorter than a WAV header", out error);
        if (!head[..4].SequenceEqual("RIFF"u8)) return Fail("it is not a WAV file (no RIFF header)", out error);
        if (!head[8..12].SequenceEqual("WAVE"u8)) return Fail("it is a RIFF file but not WAVE audio", out error);

        // Counts the bytes left so that an overlong data size can be cut down. In a 1044-byte file
        // with a 16-byte format chunk followed by data, it goes 1032, 1024, 1008, 1000, so a
        // declared size of 4000 becomes 1000. A stream that cannot seek has no known length, and
        // the declared size stands.
        long remaining = stream.CanSeek ? stream.Length - stream.Position : long.MaxValue;
        bool haveFormat = false;
        int format = 0, channels = 0, rate = 0, bits = 0, blockAlign = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[26];
        while (ReadExactly(stream, chunk))
        {
            remaining -= 8;
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var id = chunk[..4];
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16) return Fail("its format chunk is too short", out error);
                // A 40-byte extensible chunk gives take = 26, just enough to reach the sub-format
                // at offset 24, and leaves 14 bytes to skip.
                int take = (int)Math.Min(size, (uint)fmt.Length);
                if (!ReadExactly(stream, fmt[..take])) return Fail("its format chunk is cut off", out error);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                if (format == FormatExtensible && take >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                // Chunks are padded to an even length, and the pad byte is not counted in size;
                // without this step the next chunk header would be read one byte off.
                if (!Skip(stream, size - take + (size & 1))) return Fail("its format chunk is cut off", out error);
                remaining -= size + (size & 1);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat) return Fail("its sample data comes before its format chunk", out error);
                if (format != FormatPcm && format != FormatFloat)
                    return Fail($"its sample format {format} is neither PCM nor float", out error);
                if (channels < 1 || channels > 8) return Fail($"it has {channels} channels", out error);
                if (rate < 1000 || rate > 384000) return Fail($"its sample rate {rate} Hz is out of range", out error);
                if (blockAlign < 1 || bits < 8) return Fail("its block size or sample size is zero", out error);
                // A file cut short plays what it holds rather than nothing.
                long bytes = Math.Min(size, Math.Max(0, remaining));
                info = new WavInfo(format, channels, rate, bits, blockAlign, bytes);
                error = "";
                return true;
            }
            else
            {
                // Running out of data here leaves the loop, so the error names the chunk that was
                // never found.
                if (!Skip(stream, size + (size & 1))) break;
                remaining -= size + (size & 1);
            }
        }
        return Fail(haveFormat ? "it has no sample data chunk" : "it has no format chunk", out error);
    }

    private static bool Fail(string why, out string error)
    {
        error = why;
        return false;
    }

    /// <summary>
    /// Stream.Read may return fewer bytes than asked, hence the loop; false means the stream ended
    /// first, with the buffer perhaps partly filled.
    /// </summary>
    private static bool ReadExactly(Stream stream, Span<byte> buffer)
    {
        int read = 0;
        while (read < buffer.Length)
        {
            int n = stream.Read(buffer[read..]);
            if (n == 0) return false;
            read += n;
        }
        return true;
    }

    private static bool Skip(Stream stream, long count)
    {
        if (count <= 0) return true;
        if (stream.CanSeek)
        {
            // Seeking past the end can succeed silently, so the length is checked first.
            if (stream.Position + count > stream.Length) return false;
            stream.Seek(count, SeekOrigin.Current);
            return true;
        }
        Span<byte> sink = stackalloc byte[512];
        while (count > 0)
        {
            int n = stream.Read(sink[..(int)Math.Min(count, sink.Length)]);
            if (n == 0) return false;
            count -= n;
        }
        return true;
    }
}
