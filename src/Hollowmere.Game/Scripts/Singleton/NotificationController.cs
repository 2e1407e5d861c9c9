/*
 * Relays each message to the subscribers of one event and stores nothing, so a message sent while
 * nobody is subscribed is lost.
 */
using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>Passes short coloured messages, named by their localization key, to the notification banner.</summary>
public sealed class NotificationController : SceneSingleton<NotificationController>
{
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Green = new(0, 1, 0, 1);

    public event EventHandler<OnDisplayMessageEventArgs>? OnDisplayMessage;

    /// <summary>
    /// Handlers run inside this call, before the caller continues; ObjectiveManager, for example,
    /// sends its key with Green.
    /// </summary>
    public void DisplayMessage(string message, Color color)
        => OnDisplayMessage?.Invoke(this, new OnDisplayMessageEventArgs { message = message, color = color });

    public sealed class OnDisplayMessageEventArgs : EventArgs
    {
        public string message = "";
        public Color color;
    }
}
