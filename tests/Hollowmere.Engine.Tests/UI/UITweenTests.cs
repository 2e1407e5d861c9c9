/*
 * Checks that UI tweens land exactly on their end values and that cancelling by object leaves
 * other objects' tweens running. The host's clock is advanced by hand in steps of 0.05 s.
 */
using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Tweening;
using Hollowmere.Engine.UI;

namespace Hollowmere.Engine.Tests.UI;

public class UITweenTests
{
    [Fact]
    public void A_banner_slide_and_its_delayed_fade_end_exactly_and_cancelling_the_banner_stops_only_its_own()
    {
        var host = new GameHost();
        var banner = new GameObject("banner");
        var rect = banner.AddComponent<RectTransform>();
        var otherGroup = new GameObject("panel").AddComponent<AlphaGroup>();
        otherGroup.Alpha = 0f;
        bool slid = false;
        rect.TweenAnchoredY(200f, -200f, 0.3f, onComplete: () => slid = true);
        otherGroup.TweenAlpha(1f, 0.3f, delay: 0.2f);
        // The fade needs 0.2 s of delay plus 0.3 s of running, so 0.6 s covers both tweens.
        host.Advance(0.6f, 0.05f);
        Assert.True(slid);
        Assert.Equal(-200f, rect.AnchoredPosition.Y);
        Assert.Equal(1f, otherGroup.Alpha);

        rect.TweenAnchoredPosition(Vector2.Zero, new Vector2(0, 100), 1f);
        // This overload takes start, end and duration; halfway through its second the alpha is
        // near 0.5.
        otherGroup.TweenAlpha(1f, 0f, 1f);
        Tweens.CancelAll(banner);
        host.Advance(0.5f, 0.05f);
        // Cancelled before its first frame, the slide never wrote a value.
        Assert.Equal(-200f, rect.AnchoredPosition.Y);
        Assert.InRange(otherGroup.Alpha, 0.4f, 0.6f);
    }
}
