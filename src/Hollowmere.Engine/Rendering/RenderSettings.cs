using Hollowmere.Engine.Core;
using Color = Hollowmere.Engine.Core.Color;

namespace Hollowmere.Engine.Rendering;

/// <summary>
/// The rendering settings of one host: quality level, frame rate, ambient light and fog. Values only;
/// the front end reads them every frame and applies what changed.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>The quality level names by index.</summary>
    public static readonly IReadOnlyList<string> QualityNames = new[] { "Low", "Medium", "High", "Ultra" };

    public const int DefaultQualityLevel = 2;

    private int qualityLevel = DefaultQualityLevel;

    /// <summary>
    /// The quality level index, 0 Low to 3 Ultra. A level outside that range is kept exactly as given
    /// (the front end then draws as the nearest level).
    /// </summary>
    public int QualityLevel => qualityLevel;

    /// <summary>Sets the level and all of its settings at once; never fails, whatever the index.</summary>
    public void SetQualityLevel(int level)
    {
        qualityLevel = level;
        Version++;
    }

    /// <summary>The costs of the current level.</summary>
    public QualityProfile Quality => QualityProfile.ForLevel(qualityLevel);

    /// <summary>The level's name, or its decimal digits for a level that has none.</summary>
    public string QualityName => (uint)qualityLevel < (uint)QualityNames.Count
        ? QualityNames[qualityLevel]
        : qualityLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Frames per second the front end aims for (the game uses 30, 60 or 90); 0 or less for no cap.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool VSync { get; set; } = true;

    public Color AmbientColor { get; set; } = Color.FromBytes(0x6C, 0x7A, 0x8C);
    public float AmbientIntensity { get; set; } = 0.35f;

    public bool FogEnabled { get; set; }
    public Color FogColor { get; set; } = Color.FromBytes(0xC8, 0xD4, 0xE0);

    /// <summary>Distance from the camera, in metres, where fog begins and where it is complete.</summary>
    public float FogStart { get; set; } = 20f;
    public float FogEnd { get; set; } = 80f;

    /// <summary>Bumped on every quality change, so the front end can rebuild what the level decides.</summary>
    public int Version { get; private set; }

    /// <summary>The settings of a host, made with defaults on first use.</summary>
    public static RenderSettings Of(GameHost host)
    {
        var settings = host.Services.Get<RenderSettings>();
        if (settings == null)
        {
            settings = new RenderSettings();
            host.Services.Set(settings);
        }
        return settings;
    }

    public static RenderSettings Current => Of(GameHost.Current);
}
