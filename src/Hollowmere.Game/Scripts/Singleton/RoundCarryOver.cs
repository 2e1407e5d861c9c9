namespace Hollowmere.Game;

/// <summary>
/// The result of the last round, kept for the whole run so it crosses scene loads. One per host, so that
/// parallel games in tests never share it; the arrays are made once and overwritten in place.
/// </summary>
internal sealed class RoundCarryOver
{
    public readonly int[] MissionsID = new int[5];
    public readonly bool[] DidMission = new bool[5];
    public int MissionsCompleted;
    public int LivesLeft;
    public bool RoundCompleted;

    public static RoundCarryOver Current
    {
        get
        {
            var services = Hollowmere.Engine.Core.GameHost.Current.Services;
            var carry = services.Get<RoundCarryOver>();
            if (carry == null) services.Set(carry = new RoundCarryOver());
            return carry;
        }
    }
}
