using System.Numerics;

namespace Hollowmere.Engine.UI;

/// <summary>
/// A button: a touch that comes down on it and lifts on it clicks it, even within one frame.
/// Events run at the start of the frame, before the components' frame steps.
/// </summary>
public sealed class Button : Selectable
{
    /// <summary>A finger came down on it and lifted on it.</summary>
    public UIEvent OnClick { get; } = new();

    /// <summary>A finger came down on it (for hold buttons).</summary>
    public UIEvent OnPress { get; } = new();

    /// <summary>The finger that came down on it lifted, wherever it was.</summary>
    public UIEvent OnRelease { get; } = new();

    /// <summary>Clicks the button from code or a key, as a touch would; nothing happens when it is not interactable.</summary>
    public void Click()
    {
        if (IsInteractable) OnClick.Invoke();
    }

    private protected override void OnPressBegan(Vector2 canvasPoint, Rect rect) => OnPress.Invoke();

    private protected override void OnPressEnded(bool overThis)
    {
        OnRelease.Invoke();
        if (overThis && IsInteractable) OnClick.Invoke();
    }
}
