using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Localization;

/// <summary>
/// A text that follows the selected locale: a table (usually set by the scene), an entry key (usually set in code)
/// and optional format arguments. <see cref="StringChanged"/> handlers receive the current text synchronously: when they
/// subscribe, whenever the table or key is set, whenever the locale changes, and on <see cref="RefreshString"/>.
/// While no key is set nothing is delivered. Keep the string in a field of its component: it stops following
/// the locale once nothing else holds it, or once its <see cref="Owner"/> is destroyed. A string without an owner
/// takes the object of the first component whose own method subscribes to it.
/// </summary>
public sealed class LocalizedString
{
    private readonly GameHost? host;
    private Action<string>? handlers;
    private string? tableName;
    private string? entryKey;
    private bool listening;

    public LocalizedString() => host = GameHost.HasCurrent ? GameHost.Current : null;

    public LocalizedString(string tableName, string? entryKey = null) : this()
    {
        this.tableName = tableName;
        this.entryKey = entryKey;
    }

    /// <summary>The object whose destruction ends the string's part in locale changes; optional.</summary>
    public GameObject? Owner { get; set; }

    public string? TableName
    {
        get => tableName;
        set
        {
            tableName = value;
            RefreshString();
        }
    }

    /// <summary>Setting the key delivers the new text to every handler at once, even when the key is unchanged.</summary>
    public string? EntryKey
    {
        get => entryKey;
        set
        {
            entryKey = value;
            RefreshString();
        }
    }

    /// <summary>Values for the text's numbered placeholders ("{0}/{1}"); delivered with the next refresh or change.</summary>
    public object?[]? Arguments { get; set; }

    /// <summary>True when both a table and a key are set.</summary>
    public bool IsSet => !string.IsNullOrEmpty(tableName) && !string.IsNullOrEmpty(entryKey);

    internal bool IsListening => listening && handlers != null && (Owner == null || GameObject.IsAlive(Owner));

    /// <summary>Called when the system lets go of this string; a later subscription registers it again.</summary>
    internal void StopListening() => listening = false;

    /// <summary>Receives the text; a new handler gets the current text inside the subscription when a key is set.</summary>
    public event Action<string> StringChanged
    {
        add
        {
            if (value == null) return;
            // A component's handler writes into that component's object, so the string lives no longer than it.
            if (Owner == null && value.Target is Component c) Owner = c.GameObject;
            handlers += value;
            if (!listening)
            {
                listening = true;
                System.Listen(this);
            }
            if (IsSet) value(GetLocalizedString());
        }
        remove => handlers -= value;
    }

    /// <summary>The current text: formatted with <see cref="Arguments"/>, the key itself when the tables lack it, empty when no key is set.</summary>
    public string GetLocalizedString() => IsSet ? System.GetText(tableName!, entryKey!, Arguments) : "";

    /// <summary>Delivers the current text to every handler again.</summary>
    public void RefreshString()
    {
        var h = handlers;
        if (h == null || !IsSet) return;
        h(GetLocalizedString());
    }

    private LocalizationSystem System => LocalizationSystem.For(host ?? GameHost.Current);

    public override string ToString() => $"{tableName}/{entryKey}";
}
