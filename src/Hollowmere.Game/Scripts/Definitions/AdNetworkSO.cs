using Hollowmere.Engine.Content;

namespace Hollowmere.Game;

/// <summary>The advertising network's account: the publisher's data, set in content.</summary>
public sealed class AdNetworkSO : Asset
{
    /// <summary>Nine lowercase hexadecimal digits.</summary>
    public string appKey = "";

    /// <summary>Sixteen lowercase letters and digits.</summary>
    public string rewardedAdUnitId = "";
}
