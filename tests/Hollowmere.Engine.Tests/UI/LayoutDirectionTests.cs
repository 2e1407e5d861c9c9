using Hollowmere.Engine.Localization;
using Hollowmere.Engine.UI;

namespace Hollowmere.Engine.Tests.UI;

public class LayoutDirectionTests
{
    // The layout is kept between frames; a change of language alone changes no widget, yet must flip a row that reads.
    [Theory]
    [InlineData(1, 0, 440f)]
    [InlineData(0, 1, 100f)]
    public void A_kept_layout_flips_when_the_language_changes_its_reading_direction(int first, int then, float iconX)
    {
        var f = new UIFixture();
        f.Host.AddSystem(new LocalizationSystem(Path.GetTempPath()));
        var localization = LocalizationSystem.For(f.Host);
        localization.SetLocale(first);
        var row = f.Widget("row", 100, 100, 400, 60);
        row.AddComponent<RightToLeftMirror>();
        var icon = f.Widget("icon", 0, 0, 60, 60, row.Transform);
        icon.AddComponent<Image>();
        f.UI.Refresh();
        localization.SetLocale(then);
        f.UI.Refresh();
        Assert.Equal(iconX, icon.GetComponent<RectTransform>()!.CanvasRect.X);
    }
}
