/*
 * Plays short scripted moments in the house so a screenshot has something to show. Attach adds a
 * director component to a new object in the host; its Start picks a coroutine by scenario name,
 * which places the player, turns the camera, toggles the hands or presses keys. Timed waits
 * separate the steps, and later steps depend on what earlier ones left in the game. Game
 * singletons are reached through null checks, so a missing one skips its step.
 */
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
    public static readonly string[] Names = { "carry", "hold", "swing", "chase", "fade", "drawer", "window" };

    /// <summary>
    /// Case-sensitive match; null gives false. Attach does not check the name, and an unlisted one
    /// plays the fade.
    /// </summary>
    public static bool IsKnown(string? name) => name != null && Array.IndexOf(Names, name) >= 0;

    public static void Attach(GameHost host, string name)
    {
        host.MakeCurrent();
        // Scenario is set after the component is added, so this counts on Start running later than
        // AddComponent.
        new GameObject("Showcase").AddComponent<ShowcaseDirector>().Scenario = name;
    }

    private sealed class ShowcaseDirector : Component
    {
        public string Scenario = "";

        /// <summary>
        /// The PullOpen numbers are standing point, camera pitch and seconds of walking back, then
        /// the final viewpoint with its bearing and pitch.
        /// </summary>
        protected override void Start() => StartRoutine(Scenario switch
        {
            "carry" => Carry(),
            "hold" => Hold(swing: false),
            "swing" => Hold(swing: true),
            "chase" => Chase(),
            "drawer" => PullOpen(new Vector3(2.625f, 0, 1.05f), 0f, 0.6f, new Vector3(3.5f, 0, 1.5f), 215f, 30f),
            "window" => PullOpen(new Vector3(12.75f, 0, 0.55f), -50f, 1.2f, new Vector3(12.0f, 0, 1.6f), 155f, -20f),
            _ => Fade(),
        });

        private static FollowCamera? Camera => PlayerController.Instance?.input?.followCamera;

        /// <summary>
        /// Also resets the camera angle, so callers set the pitch after this.
        /// </summary>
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
            // Turns are relative: 28 and then -22 leave a net change of 6, if no limit cuts in.
            Camera?.Rotate(0, -22);
        }

        private IEnumerator Hold(bool swing)
        {
            yield return Wait.Seconds(0.3f);
            PlacePlayer(new Vector3(8f, 0, -4.6f), 20);
            var inventory = InventoryManager.Instance;
            inventory?.AddItemToFirstAvailableSlot(new ItemStorageData { itemID = 1, quantity = 1 });
            // Selects slot 0 by number, so it counts on the item having landed there.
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
            // The loop below checks once a frame with no time limit; without an old man it is
            // skipped and the key goes down at once.
            var oldMan = Host.FindComponent<OldMan>();
            while (oldMan != null && oldMan.CurrentState != OldMan.State.Chasing) yield return null;
            // Back away while he comes, so the chase lasts long enough to be seen.
            Hollowmere.Engine.Input.InputSystem.Current?.Keyboard.Press(Hollowmere.Engine.Input.Key.S);
        }

        /// <summary>Faces a house part from a step away, takes it in both hands, walks back, lets go of it open and looks at it.</summary>
        private IEnumerator PullOpen(Vector3 at, float pitch, float walkBack, Vector3 lookFrom, float lookBearing, float lookPitch)
        {
            yield return Wait.Seconds(0.3f);
            PlacePlayer(at, 180);
            // Rotate takes a difference, so subtracting the current pitch makes the target
            // absolute: from 10 to -50 it turns by -60.
            if (Camera is { } view) view.Rotate(0, pitch - view.Pitch);
            yield return Wait.Seconds(0.5f);
            HandsController.Instance?.ToggleHands();
            yield return Wait.Seconds(0.2f);
            var keys = Hollowmere.Engine.Input.InputSystem.Current?.Keyboard;
            keys?.Press(Hollowmere.Engine.Input.Key.S);
            yield return Wait.Seconds(walkBack);
            keys?.Release(Hollowmere.Engine.Input.Key.S);
            yield return Wait.Seconds(0.3f);
            // This second toggle lets go, so it must stay paired with the first. The drawer's
            // final view comes after about 0.3 + 0.5 + 0.2 + 0.6 + 0.3 + 0.3 = 2.2 seconds.
            HandsController.Instance?.ToggleHands();
            yield return Wait.Seconds(0.3f);
            PlacePlayer(lookFrom, lookBearing);
            if (Camera is { } look) look.Rotate(0, lookPitch - look.Pitch);
        }

        private IEnumerator Fade()
        {
            yield return Wait.Seconds(1.5f);
            GameController.Instance?.faderUI?.Fade();
        }

        private GameHost Host => GameObject.Host;
    }
}
