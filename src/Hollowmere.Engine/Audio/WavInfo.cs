namespace Hollowmere.Engine.Audio;

/// <summary>What a WAV file's header says about its samples.</summary>
public readonly record struct WavInfo(int Format, int Channels, int SampleRate, int BitsPerSample, int BlockAlign, long DataBytes)
{
    public long FrameCount => BlockAlign > 0 ? DataBytes / BlockAlign : 0;

    /// <summary>Playing time in seconds at the file's own rate.</summary>
    public double LengthSeconds => SampleRate > 0 ? (double)FrameCount / SampleRate : 0;
}
