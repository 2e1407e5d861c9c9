using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Engine.Tests.Physics;

/// <summary>Hears only entries and exits, as the house's room zones do, so that still pairs may be skipped.</summary>
internal sealed class EntryLog : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public int Enters { get; private set; }
    public int Exits { get; private set; }

    public void OnTriggerEnter(Collider other) => Enters++;
    public void OnTriggerExit(Collider other) => Exits++;
}
