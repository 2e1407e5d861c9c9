using Hollowmere.Engine.Rendering;
using Hollowmere.Engine.UI;

namespace Hollowmere.Desktop.Widgets;

internal sealed class WidgetRenderer : IDisposable
{
    public void DrawScreen(IReadOnlyList<UIElement> elements, int width, int height) { }
    public void DrawWorld(IReadOnlyList<UIElement> elements, RenderSnapshot snap) { }
    public void Dispose() { }
}
