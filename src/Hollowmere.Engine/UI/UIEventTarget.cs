using System.Reflection;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.UI;

/// <summary>
/// A call bound in scene data: a public method of a component, with no argument or with the event's value.
/// The method is looked up on first use; a missing method is reported once and skipped.
/// </summary>
public sealed class UIEventTarget
{
    private Delegate? call;
    private bool resolved;

    public UIEventTarget(Component target, string method)
    {
        Target = target;
        Method = method;
    }

    public Component Target { get; }
    public string Method { get; }

    internal void Invoke<T>(T value, bool hasValue)
    {
        if (!resolved) Resolve<T>(hasValue);
        if (!GameObject.IsAlive(Target.GameObject) || Target.IsDestroying) return;
        switch (call)
        {
            case Action plain: plain(); break;
            case Action<T> withValue: withValue(value); break;
        }
    }

    private void Resolve<T>(bool hasValue)
    {
        resolved = true;
        var type = Target.GetType();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        var withValue = hasValue ? type.GetMethod(Method, flags, new[] { typeof(T) }) : null;
        if (withValue != null) { call = withValue.CreateDelegate<Action<T>>(Target); return; }
        var plain = type.GetMethod(Method, flags, Type.EmptyTypes);
        if (plain != null) { call = plain.CreateDelegate<Action>(Target); return; }
        Console.Error.WriteLine($"A widget event is bound to {type.Name}.{Method}, which does not exist; the binding is skipped.");
    }
}
