namespace Hollowmere.Engine.Audio;

/// <summary>
/// The most recent sound starts, oldest first. It keeps at most <see cref="Capacity"/> records so a long
/// session does not grow it; <see cref="TotalRecorded"/> counts every start.
/// </summary>
public sealed class AudioPlayLog
{
    private AudioPlayRecord[] records;
    private int first;

    public AudioPlayLog(int capacity = 512)
    {
        records = new AudioPlayRecord[Math.Max(1, capacity)];
    }

    public int Capacity => records.Length;
    public int Count { get; private set; }
    public long TotalRecorded { get; private set; }

    /// <summary>The record at <paramref name="index"/>, 0 being the oldest kept.</summary>
    public AudioPlayRecord this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return records[(first + index) % records.Length];
        }
    }

    public AudioPlayRecord? Last => Count == 0 ? null : this[Count - 1];

    public void Add(in AudioPlayRecord record)
    {
        TotalRecorded++;
        if (Count < records.Length)
        {
            records[(first + Count) % records.Length] = record;
            Count++;
            return;
        }
        records[first] = record;
        first = (first + 1) % records.Length;
    }

    /// <summary>How many kept records played a clip of that name.</summary>
    public int CountOf(string clipName)
    {
        int n = 0;
        for (int i = 0; i < Count; i++)
            if (this[i].Clip.Name == clipName) n++;
        return n;
    }

    public void Clear()
    {
        Array.Clear(records);
        first = 0;
        Count = 0;
    }
}
