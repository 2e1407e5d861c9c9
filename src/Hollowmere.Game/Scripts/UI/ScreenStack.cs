using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>
/// The screens and dialogs open on one host, the latest last, so that the back key closes the one on top. A screen
/// joins when it shows and leaves when it hides; one whose object has died leaves by itself.
/// </summary>
public sealed class ScreenStack
{
    private readonly List<(Component Screen, Action Close)> open = new();

    public static ScreenStack Of(GameHost host)
    {
        var stack = host.Services.Get<ScreenStack>();
        if (stack == null) host.Services.Set(stack = new ScreenStack());
        return stack;
    }

    /// <summary>Open screens whose objects are alive.</summary>
    public int Count
    {
        get
        {
            DropDeparted();
            return open.Count;
        }
    }

    /// <summary>Puts <paramref name="screen"/> on top; <paramref name="close"/> is what the back key does to it.</summary>
    public static void Opened(Component screen, Action close)
    {
        var stack = Of(screen.GameObject.Host);
        stack.Remove(screen);
        stack.open.Add((screen, close));
    }

    public static void Closed(Component screen) => Of(screen.GameObject.Host).Remove(screen);

    /// <summary>Closes the screen on top the way its own close button would.</summary>
    /// <returns>False when no screen is open.</returns>
    public bool CloseTop()
    {
        DropDeparted();
        if (open.Count == 0) return false;
        var (screen, close) = open[^1];
        open.RemoveAt(open.Count - 1);
        close();
        return true;
    }

    private void Remove(Component screen)
    {
        for (int i = open.Count - 1; i >= 0; i--)
            if (ReferenceEquals(open[i].Screen, screen)) open.RemoveAt(i);
    }

    private void DropDeparted()
    {
        for (int i = open.Count - 1; i >= 0; i--)
        {
            var screen = open[i].Screen;
            if (screen.IsDestroying || !GameObject.IsAlive(screen.GameObject) || !screen.GameObject.ActiveInHierarchy) open.RemoveAt(i);
        }
    }
}
