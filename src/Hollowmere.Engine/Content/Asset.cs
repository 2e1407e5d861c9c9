namespace Hollowmere.Engine.Content;

/// <summary>Base of data assets loaded from content files (item, mission and sound definitions...). Shared, never copied.</summary>
public abstract class Asset
{
    /// <summary>The id the asset has in its content file; references name it.</summary>
    public string AssetId { get; internal set; } = "";

    public override string ToString() => $"{GetType().Name} '{AssetId}'";
}
