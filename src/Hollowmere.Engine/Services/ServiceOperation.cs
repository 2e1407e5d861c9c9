using Hollowmere.Engine.Routines;

namespace Hollowmere.Engine.Services;

/// <summary>A request to a platform service that completes later, on the main thread, with an error or a success; a routine may wait for it.</summary>
public class ServiceOperation : IWaitable
{
    internal ServiceOperation() { }

    public bool IsDone { get; private set; }

    /// <summary>The failure, or null for a success; meaningful once done.</summary>
    public ServiceError? Error { get; private set; }

    public bool Succeeded => IsDone && Error == null;

    /// <summary>Raised once, in the frame step in which the operation completes.</summary>
    public event Action<ServiceOperation>? Completed;

    internal void Fail(ServiceError error)
    {
        Error = error;
        Finish();
    }

    internal void Finish()
    {
        if (IsDone) return;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
