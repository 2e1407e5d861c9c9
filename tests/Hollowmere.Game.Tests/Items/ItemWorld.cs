/*
 * Builds a small play scene that the item, storage, crafting and weapon tests share. The
 * constructor prepares the save store and the three item definitions, registers the scene, loads
 * it at once and steps the host a single time, so a test gets a running world. Build then wires
 * the objects together in code where a scene file would otherwise do it. Tests act through the
 * controller properties and observe through Notifications, Swooshes and the pool counts. Disposing
 * deletes the save folder.
 */
using System.Numerics;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Persistence;
using Hollowmere.Engine.Physics;
using Hollowmere.Engine.Pooling;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Items;

/// <summary>A play scene built in code for the item systems: player, hold point, inventory, chest, crafting and the weapon mode.</summary>
public sealed class ItemWorld : IDisposable
{
    /// <summary>
    /// These ids are stored in slots and saves, and Build registers the matching items with the
    /// IDManager.
    /// </summary>
    public const int Club = 1, Boots = 3, Spoon = 5;

    /// <summary>
    /// Without a folder each world gets a unique one, so tests do not see each other's saves.
    /// Passing the SaveFolder of an earlier world imitates a restart of the game on the same data.
    /// </summary>
    public ItemWorld(string? saveFolder = null)
    {
        SaveFolder = saveFolder ?? Path.Combine(Path.GetTempPath(), "hm-items-" + Guid.NewGuid().ToString("N"));
        Host = new GameHost();
        // Set before the scene loads, so the store is already there when the controllers are
        // created.
        Host.Services.Set(new SaveStore(SaveFolder));
        ClubItem = new ItemSO { ID = Club, itemName = "Club", maxItemCount = 3, cost = 2 };
        // Assigned in a second statement because the factory needs the finished item to hand to
        // the Weapon it builds.
        ClubItem.item = new Template("club", _ => BuildClub(ClubItem));
        // The only definition here that turns spawning off; the tests use it for an item that can
        // be selected but not held.
        BootsItem = new ItemSO { ID = Boots, itemName = "Boots", maxItemCount = 1, cost = 3, shouldSpawnFromInventory = false,
            item = new Template("boots", _ => new GameObject("Boots")) };
        SpoonItem = new ItemSO { ID = Spoon, itemName = "Spoon", maxItemCount = 5, cost = 0,
            item = new Template("spoon", _ => new GameObject("Spoon")) };
        Host.Scenes.Register(1, "play", _ => Build());
        Host.Scenes.LoadSceneNow(1);
        Host.Step(0.02f);
    }

    public GameHost Host { get; }
    public string SaveFolder { get; }
    public ItemSO ClubItem { get; }
    public ItemSO BootsItem { get; }
    public ItemSO SpoonItem { get; }
    public List<string> Notifications { get; } = new();

    /// <summary>
    /// These properties read static instances and not this object's Host, so with two worlds alive
    /// they cannot tell one from the other.
    /// </summary>
    public InventoryManager Inventory => InventoryManager.Instance!;
    public StorageController Chest => StorageController.Instance!;
    public ShopController Shop => ShopController.Instance!;
    public SaveController Save => SaveController.Instance!;
    public WeaponInteraction WeaponMode => WeaponInteraction.Instance!;
    public PlayerController Player => PlayerController.Instance!;

    private void Build()
    {
        new GameObject("SaveController").AddComponent<SaveController>();
        var soundGo = new GameObject("SoundController");
        var sound = soundGo.AddComponent<SoundController>();
        sound.soundAudioSource = soundGo.AddComponent<Hollowmere.Engine.Audio.AudioSource>();
        // One clip per AudioName, in the order of the enum's values and named after it, which is
        // what lets Swooshes count a sound by its name.
        sound.sounds = new SoundSO { soundAudioClipArray = Enum.GetNames<AudioName>().Select(n => new Hollowmere.Engine.Audio.AudioClip(n, 0.2f)).ToArray() };
        new GameObject("Floor").AddComponent<BoxCollider>().Size = new Vector3(20, 0.2f, 20);
        var notifications = new GameObject("Notifications").AddComponent<NotificationController>();
        // Collects message keys in the order shown, so tests can compare the whole list and also
        // catch an unexpected extra message.
        notifications.OnDisplayMessage += (_, e) => Notifications.Add(e.message);
        var ids = new GameObject("IDManager").AddComponent<IDManager>();
        ids.itemList.AddRange(new[] { ClubItem, BootsItem, SpoonItem });

        var playerGo = new GameObject("Player") { Tag = "Player", Layer = 8 };
        playerGo.Transform.Position = new Vector3(2, 0.1f, 3);
        var character = playerGo.AddComponent<ThirdPersonCharacter>();
        var player = playerGo.AddComponent<PlayerController>();
        player.character = character;
        var holder = new GameObject("Holder");
        // Parented first and placed afterwards with a local position, so the offset is relative to
        // the player.
        holder.Transform.SetParent(playerGo.Transform, false);
        holder.Transform.LocalPosition = new Vector3(0.1f, 0.3f, 0.2f);
        player.holderTransform = holder.Transform;
        var check = new GameObject("Hit Check");
        check.Transform.SetParent(playerGo.Transform, false);
        check.Transform.LocalPosition = new Vector3(0, 0.3f, 0.6f);

        new GameObject("Hands").AddComponent<HandsController>();
        var systems = new GameObject("Systems");
        systems.AddComponent<HoldController>();
        systems.AddComponent<InventoryManager>();
        systems.AddComponent<ItemGenerator>();
        systems.AddComponent<StorageController>();
        systems.AddComponent<ShopController>();
        var interaction = new GameObject("Interaction");
        interaction.AddComponent<InteractionController>();
        interaction.AddComponent<WeaponInteraction>().checkTransform = check.Transform;
        // The buttons are children of the object that carries the UI component, so hiding that
        // object hides them too.
        var buttons = new GameObject("Weapon Buttons");
        var ui = buttons.AddComponent<WeaponInteractionUI>();
        ui.attackButton = NewButton("Attack", buttons);
        ui.dropButton = NewButton("Drop", buttons);
    }

    private static Hollowmere.Engine.UI.Button NewButton(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go.AddComponent<Hollowmere.Engine.UI.Button>();
    }

    /// <summary>
    /// Looks among inactive objects as well, because the panel is switched off while no weapon is
    /// held.
    /// </summary>
    public WeaponInteractionUI WeaponButtons => Host.FindComponent<WeaponInteractionUI>(includeInactive: true)!;

    private static GameObject BuildClub(ItemSO item)
    {
        var go = new GameObject("Club") { Tag = "Pickable", Layer = 6 };
        go.AddComponent<BoxCollider>().Size = new Vector3(0.08f, 0.4f, 0.08f);
        go.AddComponent<Rigidbody>().Mass = 0.6f;
        go.AddComponent<Weapon>().itemSO = item;
        return go;
    }

    /// <summary>
    /// Returns a new object on each call, so stacks put into different lists do not share a
    /// quantity.
    /// </summary>
    public ItemStorageData Stack(int id, int quantity = 1) => new() { itemID = id, quantity = quantity };

    public int Swooshes => Hollowmere.Engine.Audio.AudioSystem.Of(Host).Log.CountOf("Swoosh");

    /// <summary>
    /// Both counts look at the club's template alone; boots and spoons do not affect them.
    /// </summary>
    public int PoolActive => Pool.For(Host).ActiveCount(ClubItem.item!);
    public int PoolInactive => Pool.For(Host).InactiveCount(ClubItem.item!);

    public void Dispose()
    {
        // A folder that was never created, or that another world on the same path already deleted,
        // throws an IOException subtype and is passed over, so cleanup cannot fail a test.
        try { Directory.Delete(SaveFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
