namespace Hollowmere.Engine.Services;

/// <summary>How the stand-in ad service behaves: its delays and which requests fail. Tests set these; the defaults succeed.</summary>
public sealed class AdSettings
{
    /// <summary>Seconds from a start-up call to its success or failure event.</summary>
    public float StartDelay { get; set; } = 0.5f;

    /// <summary>This many start-ups fail before any succeeds (a network that comes back).</summary>
    public int FailingStarts { get; set; }

    /// <summary>When false every start-up fails.</summary>
    public bool StartSucceeds { get; set; } = true;

    /// <summary>Seconds from a load request to the ad being ready, or to its load-failed event.</summary>
    public float LoadDelay { get; set; } = 1f;

    /// <summary>This many loads fail before any succeeds.</summary>
    public int FailingLoads { get; set; }

    /// <summary>When false every load fails (no ad to fill the slot).</summary>
    public bool LoadSucceeds { get; set; } = true;

    /// <summary>When false a show of a ready ad fails with a display-failed event.</summary>
    public bool DisplaySucceeds { get; set; } = true;

    /// <summary>
    /// Seconds after which a shown ad finishes by itself, watched to the end. Null leaves it showing until
    /// <see cref="AdService.FinishShowing"/> is called: the desktop's stand-in dialog does that.
    /// </summary>
    public float? AutoFinishAfter { get; set; }

    /// <summary>When false an ad watched to the end closes without its reward, as a network that withholds it.</summary>
    public bool GrantsReward { get; set; } = true;

    /// <summary>Whether the rewarded event comes before the closed event; the real services send either order.</summary>
    public bool RewardBeforeClose { get; set; } = true;
}
