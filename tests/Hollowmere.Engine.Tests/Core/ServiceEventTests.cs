/*
 * Checks that a ServiceEvent lets go of handlers whose owner is gone, even though the owner never
 * unsubscribes. The main test crosses ways of writing a handler with things that can happen to its
 * owner, then raises the event and looks at both the calls made and the handlers left. The other
 * tests cover changes made during a raise, clearing without a raise, and removal. Objects belong
 * to a host, so the host is created first, and most destructions need a step to complete.
 */
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Tests.Core;

public class ServiceEventTests
{
    /// <summary>
    /// The forms differ in how the owner can be found: as the delegate's own target, through
    /// captured variables, from an explicit argument, or not at all.
    /// </summary>
    public enum Form { Method, LambdaInTheScreen, LambdaInANestedScope, ClosureWithOwner, ClosureWithoutOwner }

    /// <summary>
    /// Deactivated is the one change here that keeps the handler; an inactive screen still listens.
    /// </summary>
    public enum Fate { Lives, Deactivated, DestroyAsked, Destroyed, ComponentRemoved, SceneUnloaded }

    /// <summary>A screen that listens and never unsubscribes.</summary>
    private sealed class Screen : Component
    {
        public int Calls;

        public void OnChanged(object? sender, EventArgs e) => Calls++;

        public void Listen(ServiceEvent e, Form form, int step)
        {
            if (form == Form.Method) e.Add(OnChanged);
            // Captures the screen and a parameter, so the compiler makes it a closure rather than a method of the screen.
            else if (form == Form.LambdaInTheScreen) e.Add((_, _) => Calls += step);
            else
                for (int i = 0; i < 1; i++)
                {
                    // This variable belongs to the loop body, while the screen and step are
                    // captured from the method's scope. The handler therefore reaches its screen
                    // only through a second, outer closure. The value is 0, so a call still adds
                    // just step.
                    int extra = i;
                    e.Add((_, _) => Calls += step + extra);
                }
        }
    }

    [Theory]
    [InlineData(Form.Method, Fate.Lives, true)]
    [InlineData(Form.Method, Fate.Deactivated, true)]
    [InlineData(Form.Method, Fate.DestroyAsked, false)]
    [InlineData(Form.Method, Fate.Destroyed, false)]
    [InlineData(Form.Method, Fate.ComponentRemoved, false)]
    [InlineData(Form.Method, Fate.SceneUnloaded, false)]
    [InlineData(Form.LambdaInTheScreen, Fate.Lives, true)]
    [InlineData(Form.LambdaInTheScreen, Fate.Destroyed, false)]
    [InlineData(Form.LambdaInANestedScope, Fate.Lives, true)]
    [InlineData(Form.LambdaInANestedScope, Fate.Destroyed, false)]
    [InlineData(Form.ClosureWithOwner, Fate.Lives, true)]
    [InlineData(Form.ClosureWithOwner, Fate.Destroyed, false)]
    // A closure over locals names no owner: it stays, as on a plain event.
    [InlineData(Form.ClosureWithoutOwner, Fate.Destroyed, true)]
    public void A_handler_is_called_while_its_owner_lives_and_dropped_once_it_is_gone(Form form, Fate fate, bool called)
    {
        var host = new GameHost();
        host.Scenes.Register(0, "menu", _ => { });
        // The scene is loaded before the screen is created, so that loading it again in the
        // SceneUnloaded case takes the screen away.
        host.Scenes.LoadSceneNow(0);
        var e = new ServiceEvent();
        var screen = new GameObject("Screen").AddComponent<Screen>();
        int closureCalls = 0;
        // The lambda captures only a local counter, so the screen has to be named as owner. The
        // next form leaves it out, and its handler outlives the screen.
        if (form == Form.ClosureWithOwner) e.Add(screen, (_, _) => closureCalls++);
        else if (form == Form.ClosureWithoutOwner) e.Add((_, _) => closureCalls++);
        else screen.Listen(e, form, 1);
        host.Step(0.01f);

        switch (fate)
        {
            case Fate.Deactivated: screen.GameObject.SetActive(false); break;
            // No step follows here: the handler must already be silent once destruction is
            // requested, before the object is really gone at the end of the frame.
            case Fate.DestroyAsked: Component.Destroy(screen.GameObject); break;
            case Fate.Destroyed: Component.Destroy(screen.GameObject); host.Step(0.01f); break;
            case Fate.ComponentRemoved: Component.Destroy(screen); host.Step(0.01f); break;
            case Fate.SceneUnloaded: host.Scenes.LoadSceneNow(0); break;
        }
        e.Raise(this);

        // Each form raises only one of the two counters, so their sum is the number of calls.
        Assert.Equal(called ? 1 : 0, screen.Calls + closureCalls);
        // The count shows that a dead handler has left the list and was not merely passed over.
        Assert.Equal(called ? 1 : 0, e.Count);
    }

    [Fact]
    public void Handlers_added_during_a_raise_wait_and_those_removed_during_it_are_skipped()
    {
        _ = new GameHost();
        var e = new ServiceEvent<int>();
        var log = new List<string>();
        EventHandler<int> late = (_, v) => log.Add($"late {v}");
        EventHandler<int> second = (_, v) => log.Add($"second {v}");
        // Declared before it is assigned, so that the lambda can refer to itself when it
        // unsubscribes.
        EventHandler<int>? first = null;
        first = (_, v) =>
        {
            log.Add($"first {v}");
            e.Remove(first);
            e.Remove(second);
            e.Add(late);
        };
        e.Add(first);
        e.Add(second);

        e.Raise(null, 1);
        e.Raise(null, 2);

        // In the first raise, second is removed before its turn and late is added too late to be
        // called. The second raise finds only late.
        Assert.Equal(new[] { "first 1", "late 2" }, log);
        Assert.Equal(1, e.Count);
    }

    [Fact]
    public void A_screen_that_dies_leaves_at_the_next_add_even_if_the_event_never_fires()
    {
        var host = new GameHost();
        var e = new ServiceEvent();
        for (int trip = 0; trip < 3; trip++)
        {
            var screen = new GameObject("Screen").AddComponent<Screen>();
            e.Add(screen.OnChanged);
            Component.Destroy(screen.GameObject);
            host.Step(0.01f);
        }
        var live = new GameObject("Screen").AddComponent<Screen>();
        e.Add(live.OnChanged);

        // Raise is never called, so the clearing must come from Add. Without it the three dead
        // screens and the live one would make 4.
        Assert.Equal(1, e.Count);
    }

    [Fact]
    public void Removing_takes_the_last_equal_handler_and_a_combined_delegate_counts_each_part()
    {
        var host = new GameHost();
        var a = new GameObject("A").AddComponent<Screen>();
        var b = new GameObject("B").AddComponent<Screen>();
        var e = new ServiceEvent();
        // The combined delegate is split into its parts, so the list becomes a, b, a after the
        // next Add. Remove takes one a and leaves the other, and destroying B drops its part
        // alone. One call to a and a count of 1 remain.
        e.Add((EventHandler<EventArgs>)a.OnChanged + b.OnChanged);
        e.Add(a.OnChanged);
        e.Remove(a.OnChanged);
        Component.Destroy(b.GameObject);
        host.Step(0.01f);

        e.Raise(null);

        Assert.Equal((1, 0), (a.Calls, b.Calls));
        Assert.Equal(1, e.Count);
    }
}
