namespace Hollowmere.Engine.Services;

/// <summary>A service request whose success carries a result.</summary>
public sealed class ServiceOperation<T> : ServiceOperation where T : class
{
    internal ServiceOperation() { }

    /// <summary>The result of a success; null before completion and after an error.</summary>
    public T? Result { get; private set; }

    internal void Succeed(T result)
    {
        Result = result;
        Finish();
    }
}
