using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>
/// A line over every screen that tells the player, once each, that the save file was kept aside or that progress
/// cannot be saved and in which folder. It lives with the save controller, so it is there in every scene.
/// </summary>
public sealed class SaveNoticeUI : Component
{
    public GameObject? panel;
    public Text? label;
    public float showSeconds = 12f;
    private readonly LocalizedString message = new("ui");
    private SaveController? owner;
    private float shownFor = -1f;

    public static string KeyOf(SaveNoticeKind kind) => kind switch
    {
        SaveNoticeKind.Unreadable => "ui.SaveUnreadable",
        SaveNoticeKind.Damaged => "ui.SaveDamaged",
        _ => "ui.SaveFailed",
    };

    protected override void Start()
    {
        owner = GetComponentInParent<SaveController>();
        message.Owner = GameObject;
        message.StringChanged += value =>
        {
            if (label != null) label.Value = value;
        };
    }

    protected override void Update()
    {
        if (shownFor >= 0f)
        {
            shownFor += Time.UnscaledDeltaTime;
            if (shownFor < showSeconds) return;
            shownFor = -1f;
            panel?.SetActive(false);
        }
        // The copy of the services that a later scene brings removes itself; only the run's own controller is asked.
        if (owner is null || owner != SaveController.Instance || !owner.TryTakeNotice(out var notice)) return;
        message.Arguments = new object?[] { notice.Path };
        message.EntryKey = KeyOf(notice.Kind);
        panel?.SetActive(true);
        shownFor = 0f;
    }
}
