using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.UI;

namespace Hollowmere.Engine.Localization;

/// <summary>A fixed label in the selected language: writes the text of its table and key into the Text on its object.</summary>
public sealed class LocalizedText : Component
{
    [SceneField] private string table = "ui";
    [SceneField] private string key = "";
    private LocalizedString? text;

    protected internal override void Start()
    {
        var label = GetComponent<Text>();
        if (label == null || key.Length == 0) return;
        text = new LocalizedString(table, key) { Owner = GameObject };
        text.StringChanged += value => label.Value = value;
    }
}
