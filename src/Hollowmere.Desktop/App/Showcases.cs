using System.Collections;
using System.Numerics;
using Hollowmere.Engine.Character;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Routines;
using Hollowmere.Game;

namespace Hollowmere.Desktop.App;

/// <summary>
/// Moments of play arranged for a screenshot of the house, so that what a feature looks like can be checked
/// without a person at the controls.
/// </summary>
public static class Showcases
{
    public static readonly string[] Names = { "carry", "hold", "swing", "chase", "fade", "fireplace", "ivy" };

    public static bool IsKnown(string? name) => name != null && Array.IndexOf(Names, name) >= 0;

    public static void Attach(GameHost host, string name)
    {
        host.MakeCurrent();
        new GameObject("Showcase").AddComponent<ShowcaseDirector>().Scenario = name;
    }

    private sealed class ShowcaseDirector : Component
    {
        public string Scenario = "";

        protected override void Start() => StartRoutine(Scenario switch
        {
            "carry" => Carry(),
            "hold" => Hold(swing: false),
            "swing" => Hold(swing: true),
            "chase" => Chase(),
            "fireplace" => Fireplace(),
            "ivy" => Ivy(),
            _ => Fade(),
        });

        private static FollowCamera? Camera => PlayerController.Instance?.input?.followCamera;

        private static void PlacePlayer(Vector3 position, float bearing)
        {
            var player = PlayerController.Instance;
            if (player == null) return;
            player.Transform.SetPositionAndRotation(position, MathUtil.FromEulerDegrees(0, bearing, 0));
            player.input?.ResetCameraAngleWithoutSmooth();
        }

        private IEnumerator Carry()
        {
            yield return Wait.Seconds(0.3f);
            var content = Host.Services.Get<Hollowmere.Engine.Content.ContentDatabase>();
            content?.GetTemplate("props/box").Instantiate(new Vector3(8f, 0.06f, -3.85f), Quaternion.Identity);
            PlacePlayer(new Vector3(8f, 0, -4.6f), 0);
            Camera?.Rotate(0, 28);
            yield return Wait.Seconds(0.2f);
            HandsController.Instance?.ToggleHands();
            yield return Wait.Seconds(0.6f);
            Camera?.Rotate(0, -22);
        }

        private IEnumerator Hold(bool swing)
        {
            yield return Wait.Seconds(0.3f);
            PlacePlayer(new Vector3(8f, 0, -4.6f), 20);
            var inventory = InventoryManager.Instance;
            inventory?.AddItemToFirstAvailableSlot(new ItemStorageData { itemID = 1, quantity = 1 });
            inventory?.SelectSlot(0, toggle: true, spawn: true);
            if (!swing) yield break;
            yield return Wait.Seconds(1.2f);
            WeaponInteraction.Instance?.Swing();
        }

        private IEnumerator Chase()
        {
            yield return Wait.Seconds(0.2f);
            // In the bedroom, in front of the old man, facing him; the player backs away once he comes.
            PlacePlayer(new Vector3(3.9f, 0, 11.2f), 196);
            var oldMan = Host.FindComponent<OldMan>();
            while (oldMan != null && oldMan.CurrentState != OldMan.State.Chasing) yield return null;
            // Back away while he comes, so the chase lasts long enough to be seen.
            Hollowmere.Engine.Input.InputSystem.Current?.Keyboard.Press(Hollowmere.Engine.Input.Key.S);
        }

        private IEnumerator Fireplace()
        {
            yield return Wait.Seconds(0.2f);
            // On the living-room floor in front of the hearth, looking down into the lit firebox.
            PlacePlayer(new Vector3(2.0f, 0, 3.2f), 270);
            Camera?.Rotate(0, 12);
        }

        private IEnumerator Ivy()
        {
            yield return Wait.Seconds(0.2f);
            // Below the living-room window, walking into the ivy; held still half-way up, seen from behind.
            PlacePlayer(new Vector3(3.0f, 0, -0.45f), 0);
            var keys = Hollowmere.Engine.Input.InputSystem.Current?.Keyboard;
            keys?.Press(Hollowmere.Engine.Input.Key.W);
            var player = PlayerController.Instance;
            while (player != null && player.Position.Y < 0.3f) yield return null;
            keys?.Release(Hollowmere.Engine.Input.Key.W);
            player?.ShowVisual();
            player?.input?.ChangeCameraState("Caught");
        }

        private IEnumerator Fade()
        {
            yield return Wait.Seconds(1.5f);
            GameController.Instance?.faderUI?.Fade();
        }

        private GameHost Host => GameObject.Host;
    }
}
