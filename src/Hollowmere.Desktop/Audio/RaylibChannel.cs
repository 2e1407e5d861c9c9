namespace Hollowmere.Desktop.Audio;

/// <summary>What the output plays for one voice of the model: a sound copy or a stream, and the values last sent.</summary>
internal sealed class RaylibChannel
{
    public long VoiceId;
    public RaylibClipEntry? Entry;
    public int SoundIndex = -1;
    public int StreamIndex = -1;
    public bool Loop;
    public double EndTime;
    public long SeenFrame;
    public float Volume = float.NaN;
    public float Pan = float.NaN;
    public float Pitch = float.NaN;

    public void Reset(long voiceId)
    {
        VoiceId = voiceId;
        Entry = null;
        SoundIndex = -1;
        StreamIndex = -1;
        Loop = false;
        EndTime = 0;
        Volume = Pan = Pitch = float.NaN;
    }
}
