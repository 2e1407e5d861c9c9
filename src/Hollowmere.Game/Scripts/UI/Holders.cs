using Hollowmere.Engine.Core;

namespace Hollowmere.Game;

/// <summary>The icon and count holders of the item cells, switched only when their state changes.</summary>
internal static class Holders
{
    public static void Show(GameObject? go, bool active)
    {
        if (go != null && go.ActiveSelf != active) go.SetActive(active);
    }
}
