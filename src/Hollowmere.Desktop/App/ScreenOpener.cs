using Hollowmere.Engine.Core;
using Hollowmere.Game;

namespace Hollowmere.Desktop.App;

/// <summary>Opens one of the game's screens once its scene has started, so a screenshot can show it without a player.</summary>
public static class ScreenOpener
{
    /// <summary>Opens <paramref name="screen"/> in whichever scene is running a few frames from now.</summary>
    public static Opener Attach(GameHost host, string screen)
    {
        host.MakeCurrent();
        var go = new GameObject("Screen Opener");
        Component.DontDestroyOnLoad(go);
        var opener = go.AddComponent<Opener>();
        opener.Screen = screen;
        return opener;
    }

    public sealed class Opener : Component
    {
        public string Screen = "";

        /// <summary>True once the screen has been asked to open.</summary>
        public bool HasOpened { get; private set; }

        // After every first-frame step, so the screens have hidden themselves; the ad waits until one has loaded.
        protected override void Update()
        {
            if (Time.FrameCount < 3) return;
            if (Screen == "ad" && AdsManager.Instance?.IsAdReady != true) return;
            var host = GameObject.Host;
            while (ScreenStack.Of(host).CloseTop()) { }
            // The tutorial panel is not on the screen stack, and in play none of these screens opens over it.
            TutorialManager.Instance?.tutorialGO?.SetActive(false);
            Open(host);
            HasOpened = true;
            Enabled = false;
        }

        private void Open(GameHost host)
        {
            switch (Screen)
            {
                case "play": break;
                case "settings": host.FindComponent<SettingsUI>(includeInactive: true)?.Show(); break;
                case "language": host.FindComponent<LanguageUI>(includeInactive: true)?.Show(); break;
                case "rate": host.FindComponent<RateUsUI>(includeInactive: true)?.Show(); break;
                case "rated":
                    var prompt = host.FindComponent<RateUsUI>(includeInactive: true);
                    prompt?.Show();
                    prompt?.rateButton?.Click();
                    break;
                case "starter-kit": host.FindComponent<WatchAdForStarterKitUI>(includeInactive: true)?.Show(); break;
                case "no-ad":
                    var dialog = host.FindComponent<WatchAdForStarterKitUI>(includeInactive: true);
                    dialog?.Show();
                    dialog?.watchButton?.Click();
                    break;
                default: BankController.Instance?.ShowRewardedAdForStarterKit(); break;
            }
        }
    }
}
