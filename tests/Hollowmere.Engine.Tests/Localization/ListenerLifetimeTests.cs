/*
 * Checks that listeners of destroyed components do not pile up across scene loads. Each Row
 * subscribes to its own string in Start, in one of three ways, and the test compares the listener
 * count after the first load with the count after many more. A final locale switch proves that the
 * surviving rows are still served.
 */
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;

namespace Hollowmere.Engine.Tests.Localization;

public class ListenerLifetimeTests
{
    public enum Subscriber
    {
        /// <summary>The owner is named, as a fixed label does.</summary>
        NamedOwner,
        /// <summary>The component's own method subscribes and no owner is named.</summary>
        ComponentMethod,
        /// <summary>A lambda that reads the component's fields, as the screens subscribe.</summary>
        Lambda,
    }

    [Theory]
    [InlineData(Subscriber.NamedOwner)]
    [InlineData(Subscriber.ComponentMethod)]
    [InlineData(Subscriber.Lambda)]
    public void Scene_loads_leave_the_listener_list_flat_and_the_live_rows_following_the_locale(Subscriber kind)
    {
        using var f = new StringFixture();
        for (int index = 0; index < 2; index++)
            f.Host.Scenes.Register(index, "rows" + index, _ =>
            {
                for (int i = 0; i < 5; i++) new GameObject("row").AddComponent<Row>().Kind = kind;
            });

        f.Host.Scenes.LoadSceneNow(0);
        // The frames let each row's Start run; before that nothing is subscribed and the count
        // would mean nothing.
        f.Host.RunFrames(2);
        int first = f.System.ListenerCount;
        for (int load = 1; load <= 25; load++)
        {
            // The first pass loads scene 1 while scene 0 is open, so every load replaces the rows
            // with five new ones.
            f.Host.Scenes.LoadScene(load % 2);
            f.Host.RunFrames(2);
        }

        // Five rows give five listeners. If none were dropped, 25 further loads would bring the
        // count to 130.
        Assert.Equal((5, 5), (first, f.System.ListenerCount));
        f.System.SetLocale(13);
        // No frame runs after the switch, so the new text has to arrive inside SetLocale.
        Assert.All(f.Host.FindComponents<Row>(), r => Assert.Equal("Chơi", r.Shown));
    }

    private sealed class Row : Component
    {
        private readonly LocalizedString text = new("ui", "menu.Play");
        public Subscriber Kind;
        public string Shown = "";

        protected internal override void Start()
        {
            switch (Kind)
            {
                case Subscriber.NamedOwner:
                    text.Owner = GameObject;
                    text.StringChanged += Show;
                    break;
                case Subscriber.ComponentMethod:
                    text.StringChanged += Show;
                    break;
                default:
                    // As in the case above, no Owner is set, so the listener has to be tied to the
                    // row by other means.
                    text.StringChanged += value => Shown = value;
                    break;
            }
        }

        private void Show(string value) => Shown = value;
    }
}
