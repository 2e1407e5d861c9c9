namespace Hollowmere.Engine.Input;

/// <summary>
/// Key levels and edges for one host. Presses and releases are queued and applied at the start of a frame,
/// one edge per key per frame, so a key tapped between two frames still reads as down and then up.
/// </summary>
public sealed class KeyboardState
{
    private static readonly int keyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] held = new bool[keyCount];
    private readonly bool[] downThisFrame = new bool[keyCount];
    private readonly bool[] upThisFrame = new bool[keyCount];
    private readonly bool[] edgeUsed = new bool[keyCount];
    private readonly List<(Key key, bool down)> queue = new();
    private readonly List<(Key key, bool down)> deferred = new();

    /// <summary>Queues a key press or release for the next frame.</summary>
    public void Set(Key key, bool down)
    {
        if ((uint)key >= (uint)keyCount) return;
        queue.Add((key, down));
    }

    public void Press(Key key) => Set(key, true);
    public void Release(Key key) => Set(key, false);

    /// <summary>True while the key is down, including the frame it went down.</summary>
    public bool Get(Key key) => (uint)key < (uint)keyCount && held[(int)key];

    /// <summary>True only in the frame the key went down.</summary>
    public bool GetDown(Key key) => (uint)key < (uint)keyCount && downThisFrame[(int)key];

    /// <summary>True only in the frame the key came up.</summary>
    public bool GetUp(Key key) => (uint)key < (uint)keyCount && upThisFrame[(int)key];

    /// <summary>Releases every key at once, for a lost window focus.</summary>
    public void ReleaseAll()
    {
        for (int k = 0; k < keyCount; k++)
            if (held[k]) queue.Add(((Key)k, false));
    }

    internal void BeginFrame()
    {
        Array.Clear(downThisFrame);
        Array.Clear(upThisFrame);
        Array.Clear(edgeUsed);
        for (int i = 0; i < queue.Count; i++)
        {
            var (key, down) = queue[i];
            int k = (int)key;
            if (held[k] == down) continue;
            // A second edge for the same key waits for the next frame, so neither is lost.
            if (edgeUsed[k]) { deferred.Add(queue[i]); continue; }
            edgeUsed[k] = true;
            held[k] = down;
            if (down) downThisFrame[k] = true; else upThisFrame[k] = true;
        }
        queue.Clear();
        queue.AddRange(deferred);
        deferred.Clear();
    }
}
