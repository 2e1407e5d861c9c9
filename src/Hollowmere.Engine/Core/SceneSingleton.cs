namespace Hollowmere.Engine.Core;

/// <summary>
/// A controller that lives with its scene: it registers as <see cref="Instance"/> when created
/// (the last one created wins; there is no duplicate check) and is cleared when it is destroyed.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    public static T? Instance => GameHost.HasCurrent ? GameHost.Current.Services.Get<T>() : null;

    protected internal override void Awake() => GameObject.Host.Services.Set((T)this);

    protected internal override void OnDestroy() => GameObject.Host.Services.ClearIf((T)this);
}
