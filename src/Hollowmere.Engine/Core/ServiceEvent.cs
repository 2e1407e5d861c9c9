namespace Hollowmere.Engine.Core;

/// <summary>A <see cref="ServiceEvent{TArgs}"/> that carries no value.</summary>
public sealed class ServiceEvent : ServiceEvent<EventArgs>
{
    public void Raise(object? sender) => Raise(sender, EventArgs.Empty);
}
