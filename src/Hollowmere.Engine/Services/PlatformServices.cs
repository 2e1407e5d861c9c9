using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Services;

/// <summary>
/// The platform services of one host, as local stand-ins: the rewarded-video ad service, the in-app review flow
/// and the operating system. Every result they report is delivered later, on the main thread, in the systems'
/// frame step (before routines, so a routine waiting for a result resumes in the same frame).
/// </summary>
public sealed class PlatformServices : HostSystem
{
    private readonly PendingCalls pending = new();
    private long frameSerial;

    /// <param name="urlLauncher">Opens URLs for real (the desktop passes <see cref="XdgOpenLauncher"/>); null only records them.</param>
    public PlatformServices(IUrlLauncher? urlLauncher = null)
    {
        Ads = new AdService(this);
        Review = new ReviewService(this);
        System = new OperatingSystemServices(urlLauncher);
    }

    public static PlatformServices Current => For(GameHost.Current);

    /// <summary>The host's services, added on first use; a host that was not given any opens no URLs, it only records them.</summary>
    public static PlatformServices For(GameHost host) => host.GetSystem<PlatformServices>() ?? host.AddSystem(new PlatformServices());

    public AdService Ads { get; }
    public ReviewService Review { get; }
    public OperatingSystemServices System { get; }

    /// <summary>Calls posted and not yet delivered.</summary>
    public int PendingCount => pending.Count;

    /// <summary>Delivers <paramref name="call"/> on the main thread after <paramref name="delaySeconds"/> of unscaled time, no earlier than the next frame. Safe from any thread.</summary>
    public void Post(Action call, float delaySeconds = 0f)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (Host is null) throw new InvalidOperationException("Add the platform services to a host before using them.");
        double delay = float.IsNaN(delaySeconds) || delaySeconds < 0f ? 0.0 : delaySeconds;
        pending.Post(call, Host.Clock.UnscaledTime + delay, Interlocked.Read(ref frameSerial));
    }

    // Counting frame starts here, rather than reading the clock, makes a call posted between frames due in the very next one.
    public override void BeginFrame() => Interlocked.Increment(ref frameSerial);

    public override void Update() => pending.RunDue(Host.Clock.UnscaledTime, frameSerial);
}
