using System.Collections;
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Routines;

namespace Hollowmere.Game;

public sealed partial class Showcase
{
    // A property, not a field: the moment list of the other part is built from it whatever the order of the parts.
    private static string[] ScreenMoments => new[]
        { "warning", "loading", "tutorial", "hud", "prompt", "notification", "chest", "crafting", "summary", "payout", "details", "gameover", "banner" };

    /// <summary>The build index a moment is set in: the menu's dialogs, the waiting area's screens, the house for the rest.</summary>
    public static int SceneFor(string name) => name switch
    {
        "warning" or "loading" => GameController.MainMenuIndex,
        "waiting" or "tutorial" or "prompt" or "chest" or "crafting" or "payout" or "details" or "gameover" or "banner" => GameController.WaitingAreaIndex,
        _ => GameController.HouseIndex,
    };

    private IEnumerator ScreenMoment(string name) => name switch
    {
        "warning" => Warning(),
        "loading" => Loading(),
        "tutorial" => Tutorial(),
        "hud" => Hud(),
        "prompt" => Prompt(),
        "notification" => Notification(),
        "chest" => Chest(),
        "crafting" => Crafting(),
        "summary" => RoundSummary(),
        "payout" => Payout(PayoutStep.Revealed),
        "details" => Payout(PayoutStep.Details),
        "gameover" => Payout(PayoutStep.GameOver),
        _ => Banner(),
    };

    private enum PayoutStep { Revealed, Details, GameOver }

    private static SaveController.ProgressionContainer? Progression => SaveController.Instance?.Progression;

    private IEnumerator Warning()
    {
        yield return Wait.Seconds(0.2f);
        GameObject.Host.FindComponent<NewGameWarningUI>(includeInactive: true)?.Show();
        yield return Wait.Seconds(0.5f);
    }

    private IEnumerator Loading()
    {
        yield return Wait.Seconds(0.2f);
        GameObject.Host.FindComponent<MainMenuUI>()?.StartNewGame();
        yield return Wait.Seconds(1.2f);
    }

    private IEnumerator Tutorial()
    {
        // A new progression shows the panel; once the screen has cleared it is in full view.
        yield return Wait.Seconds(1.2f);
    }

    private IEnumerator Hud()
    {
        yield return Wait.Seconds(0.2f);
        // A life lost first: the death, the fade and the respawn take four seconds.
        PlayerController.Instance?.cc?.TakeDamage(new vDamage(999));
        yield return Wait.Seconds(5.2f);
        var inventory = InventoryManager.Instance;
        inventory?.AddItemToFirstAvailableSlot(new ItemStorageData { itemID = 2, quantity = 1 });
        inventory?.AddItemToFirstAvailableSlot(new ItemStorageData { itemID = 3, quantity = 1 });
        inventory?.AddItemToSlot(0, new ItemStorageData { itemID = 2, quantity = 1 });
        CountMissions(1, 1);
        // The death closed the objectives panel; the objectives button opens it again.
        GameObject.Host.FindComponent<OverlayUI>()?.ToggleObjective();
        var player = PlayerController.Instance;
        if (player?.input != null) player.input.SprintHeld = true;
        InputSystem.Current?.Keyboard.Press(Key.W);
        yield return Wait.Seconds(1.5f);
        InputSystem.Current?.Keyboard.Release(Key.W);
        if (player?.input != null) player.input.SprintHeld = false;
        player?.cc?.TakeDamage(new vDamage(35));
        yield return Wait.Seconds(0.4f);
    }

    private IEnumerator Prompt()
    {
        yield return Wait.Seconds(0.2f);
        CloseTutorial();
        // A metre in front of the bell, facing it.
        PlacePlayer(new Vector3(5.25f, 0, 0.9f), 16);
        Camera?.Rotate(0, -4);
        yield return Wait.Seconds(1.3f);
    }

    private IEnumerator Notification()
    {
        yield return Wait.Seconds(1.2f);
        CountMissions(1, 99);
        yield return Wait.Seconds(0.4f);
    }

    private IEnumerator Chest()
    {
        yield return Wait.Seconds(0.2f);
        CloseTutorial();
        var progression = Progression;
        if (progression != null)
        {
            // More stacks than the panel's window holds, so its list scrolls.
            int[,] stacks = { { 1, 3 }, { 2, 1 }, { 4, 1 }, { 3, 1 }, { 1, 2 }, { 2, 2 }, { 3, 1 } };
            for (int i = 0; i < stacks.GetLength(0); i++)
                progression.StorageList.Add(new ItemStorageData { itemID = stacks[i, 0], quantity = stacks[i, 1] });
        }
        GameObject.Host.FindComponent<ChestUI>(includeInactive: true)?.SyncStorageUI();
        InventoryManager.Instance?.AddItemToFirstAvailableSlot(new ItemStorageData { itemID = 1, quantity = 1 });
        InventoryManager.Instance?.AddItemToSlot(0, new ItemStorageData { itemID = 1, quantity = 1 });
        StorageController.Instance?.Open();
        yield return Wait.Seconds(1f);
    }

    private IEnumerator Crafting()
    {
        yield return Wait.Seconds(0.2f);
        CloseTutorial();
        if (Progression != null) Progression.Coins = 5;
        ShopController.Instance?.Open();
        yield return Wait.Seconds(1f);
    }

    private IEnumerator RoundSummary()
    {
        yield return Wait.Seconds(1f);
        CountMissions(3, 99);
        var loot = new GameObject("Loot").AddComponent<Collectible>();
        ObjectiveManager.Instance?.CollectStuff(loot, PlayerController.Instance?.Position ?? Vector3.Zero);
        GameController.Instance?.StartNewGame();
        yield return Wait.Seconds(0.6f);
    }

    private IEnumerator Payout(PayoutStep step)
    {
        yield return null;
        // The result a round would carry over: three missions of five (one for a lost day), two lives left.
        var carry = RoundCarryOver.Current;
        int[] ids = { 4, 12, 7, 23, 15 };
        bool won = step != PayoutStep.GameOver;
        for (int i = 0; i < 5; i++)
        {
            carry.MissionsID[i] = ids[i];
            carry.DidMission[i] = won ? i != 1 && i != 4 : i == 0;
        }
        carry.MissionsCompleted = won ? 3 : 1;
        carry.LivesLeft = 2;
        carry.RoundCompleted = true;
        if (Progression != null)
        {
            Progression.Day = 3;
            Progression.Coins = 4;
            Progression.ShowTutorial = false;
            Progression.IsNew = false;
        }
        // Kept beside the persistent services, the moment goes on in the reloaded waiting area.
        var services = SaveController.Instance;
        if (services != null) Transform.SetParent(services.Transform, false);
        GameObject.Host.Scenes.LoadScene(GameController.WaitingAreaIndex);
        yield return null;
        yield return Wait.Seconds(5.6f);
        var payout = GameObject.Host.FindComponent<PayoutUI>();
        if (step == PayoutStep.Revealed || payout == null) yield break;
        (won ? payout.continueButton : payout.lostContinueButton)?.Click();
        yield return Wait.Seconds(won ? 0.3f : 0.6f);
    }

    private IEnumerator Banner()
    {
        yield return Wait.Seconds(0.1f);
        CloseTutorial();
        yield return Wait.Seconds(0.9f);
    }

    private static void CloseTutorial()
    {
        var tutorial = GameHost.Current.FindComponent<TutorialManager>();
        if (tutorial?.tutorialGO is { ActiveSelf: true }) tutorial.Close();
    }

    /// <summary>Completes the first <paramref name="rows"/> mission rows, counting each up to <paramref name="upTo"/> events.</summary>
    private static void CountMissions(int rows, int upTo)
    {
        var hub = ObjectiveManager.Instance;
        if (hub == null) return;
        for (int i = 0; i < rows && i < hub.objectiveTrackerList.Count; i++)
        {
            var row = hub.objectiveTrackerList[i];
            for (int n = 0; n < upTo && !row.ObjectiveCompleted; n++) row.IncreaseCount();
        }
    }
}
