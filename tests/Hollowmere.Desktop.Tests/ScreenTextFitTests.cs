using Hollowmere.Desktop.Typography;
using Hollowmere.Desktop.Widgets;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Persistence;
using Hollowmere.Engine.Rendering;
using Hollowmere.Engine.UI;
using Hollowmere.Game;

namespace Hollowmere.Desktop.Tests;

/// <summary>Every label of the settings, language and dialog screens, laid out as the window draws it, fits its box.</summary>
public class ScreenTextFitTests
{
    private static readonly Lazy<Hollowmere.Engine.Content.ContentDatabase> content = new(() => GameSetup.LoadContent());

    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var locale in Locales.All)
        {
            data.Add(locale.Code, 1280, 720);
            data.Add(locale.Code, 800, 600);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_label_overflows_its_box(string code, int width, int height)
    {
        var folder = Path.Combine(Path.GetTempPath(), "hm-fit-" + Guid.NewGuid().ToString("N"));
        var host = new GameHost();
        host.Services.Set(new SaveStore(folder));
        GameSetup.Install(host, content.Value);
        Screen.Of(host).SetSize(width, height);
        LocalizationSystem.For(host).SetLocale(Locales.WithCode(code)!.Index);
        host.Scenes.LoadSceneNow(1);
        SaveController.Instance!.Settings.LanguageIndex = Locales.WithCode(code)!.Index;
        host.Step(1 / 60f);
        // Everything on at once: each screen, both toggle buttons, every highlight, the refusal line and the ad video.
        var roots = new List<GameObject> { host.FindComponent<SettingsController>()!.GameObject, host.FindComponent<AdPlaceholderUI>(true)!.GameObject };
        foreach (var root in roots) ActivateAll(root.Transform);
        var watch = host.FindComponent<WatchAdForStarterKitUI>(true)!;
        watch.statusText!.Value = LocalizationSystem.For(host).GetText("ui", WatchAdForStarterKitUI.NoAdMessage);
        host.Step(1 / 60f);
        // The stand-in video ends itself when shown without an ad; its labels have their text by now.
        foreach (var root in roots) ActivateAll(root.Transform);
        foreach (var group in host.FindComponents<AlphaGroup>(true)) group.Alpha = 1f;
        var ui = host.RequireSystem<UISystem>();
        ui.Refresh();

        var problems = new List<string>();
        var fit = new LabelFit();
        bool rightToLeft = Locales.WithCode(code)!.IsRightToLeft;
        int checkedLabels = 0;
        foreach (var e in ui.Elements)
        {
            if (e.Widget is not Text text || text.Value.Length == 0) continue;
            if (text.GetComponentInParent<SettingsController>() == null && text.GetComponentInParent<AdPlaceholderUI>() == null) continue;
            var r = e.ScreenRect;
            // Measured as the window draws it: shrunk towards its smallest size where it would not fit.
            var drawn = fit.For(text, e.Scale, r.Width, r.Height, rightToLeft);
            checkedLabels++;
            if (!drawn.Fits)
                problems.Add($"{text.GameObject.Transform.Parent?.GameObject.Name}/{text.GameObject.Name} \"{text.Value}\": {drawn.Width:0}x{drawn.Height:0} in {r.Width:0}x{r.Height:0}");
        }
        try { Directory.Delete(folder, true); } catch (IOException) { }
        Assert.True(checkedLabels >= 45, $"only {checkedLabels} labels laid out");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static void ActivateAll(Transform t)
    {
        t.GameObject.SetActive(true);
        for (int i = 0; i < t.ChildCount; i++) ActivateAll(t.GetChild(i));
    }
}
