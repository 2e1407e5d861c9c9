using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Pooling;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>
/// The chest panel: one row per stack of the chest, in storage order, each with a take button; the two inventory
/// slots sit beside them as deposit cells. The rows are pooled copies of a row template, rebuilt whenever a stack
/// is added or removed, shown or not.
/// </summary>
public sealed class ChestUI : PanelScreen
{
    public Transform? contentTransform;
    public Template? slotTemplateSingleUI;
    private readonly List<GameObject> rows = new();

    protected override void Start()
    {
        var storage = StorageController.Instance;
        if (storage != null)
        {
            storage.OnOpen += StorageController_OnOpen;
            storage.OnRefreshStorage += StorageController_OnRefreshStorage;
        }
        SyncStorageUI();
        Hide();
    }

    public void SyncStorageUI()
    {
        CleaItems();
        var storage = StorageController.Instance;
        if (storage == null || contentTransform == null || slotTemplateSingleUI == null) return;
        var stacks = storage.StorageList;
        for (int i = 0; i < stacks.Count; i++)
        {
            var row = Pool.Spawn<SlotTemplateSingleUI>(slotTemplateSingleUI, contentTransform);
            if (row == null) continue;
            row.SetInfo(i, stacks[i]);
            row.GameObject.SetActive(true);
        }
    }

    /// <summary>Hands every row back to the pool; the children are gathered first, since handing back reparents them.</summary>
    public void CleaItems()
    {
        if (contentTransform == null) return;
        rows.Clear();
        var children = contentTransform.Children;
        for (int i = 0; i < children.Count; i++) rows.Add(children[i].GameObject);
        foreach (var row in rows) Pool.Despawn(row);
        rows.Clear();
    }

    private void StorageController_OnOpen(object? sender, EventArgs e) => Show();
    private void StorageController_OnRefreshStorage(object? sender, EventArgs e) => SyncStorageUI();
}
