using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Hollowmere.Engine.Physics;

/// <summary>Collects tree candidates into a reused list without boxing.</summary>
internal struct ProxySink : ISink<IDynamicTreeProxy>
{
    private readonly List<IDynamicTreeProxy> list;

    public ProxySink(List<IDynamicTreeProxy> list) => this.list = list;

    public void Add(in IDynamicTreeProxy item) => list.Add(item);
}
