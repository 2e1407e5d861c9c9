using System.Text;

namespace Hollowmere.Engine.Tests.Audio;

/// <summary>Writes small WAV files byte by byte, including the odd layouts real tools produce.</summary>
internal static class WavFixture
{
    public static byte[] Build(int format, int channels, int rate, int bits, int frames, bool extraChunk = false, bool extensible = false)
    {
        int blockAlign = channels * bits / 8;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        if (extraChunk)
        {
            // An odd-sized chunk is padded to an even length.
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            w.Write(3);
            w.Write(new byte[] { 1, 2, 3, 0 });
        }
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(extensible ? 40 : 16);
        w.Write((short)(extensible ? 0xFFFE : format));
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * blockAlign);
        w.Write((short)blockAlign);
        w.Write((short)bits);
        if (extensible)
        {
            w.Write((short)22);
            w.Write((short)bits);
            w.Write(0);
            w.Write((short)format);
            w.Write(new byte[14]);
        }
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(frames * blockAlign);
        w.Write(new byte[frames * blockAlign]);
        w.Flush();
        var bytes = ms.ToArray();
        BitConverter.TryWriteBytes(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    /// <summary>Writes the bytes as <paramref name="name"/>.wav in <paramref name="folder"/>, creating the folder; the file's path.</summary>
    public static string Write(string folder, byte[] bytes, string name = "fixture")
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, name + ".wav");
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
