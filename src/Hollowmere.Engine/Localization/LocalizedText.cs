using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.UI;

namespace Hollowmere.Engine.Localization;

/// <summary>
/// A fixed label in the selected language: writes the text of its table and key into the Text on its object. Where a
/// keyboard stands in for the touch controls, a label that names the controls takes its keyboard wording instead.
/// </summary>
public sealed class LocalizedText : Component
{
    [SceneField] private string table = "ui";
    [SceneField] private string key = "";
    [SceneField] private string keyboardTable = "";
    [SceneField] private string keyboardKey = "";
    private LocalizedString? text;

    protected internal override void Start()
    {
        var label = GetComponent<Text>();
        if (label == null || key.Length == 0) return;
        bool keys = keyboardKey.Length > 0 && Hollowmere.Engine.Input.InputSystem.Current is { HasKeyboard: true };
        text = keys
            ? new LocalizedString(keyboardTable.Length > 0 ? keyboardTable : table, keyboardKey) { Owner = GameObject }
            : new LocalizedString(table, key) { Owner = GameObject };
        text.StringChanged += value => label.Value = value;
    }
}
