using System.Numerics;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.UI;

namespace Hollowmere.Desktop.Demo;

/// <summary>A world-space label on the north wall, like the mission counter in the house.</summary>
internal static class WallLabel
{
    public static void Create(string text)
    {
        var go = new GameObject("Wall label");
        go.Transform.Position = new Vector3(6.2f, 1.75f, 6.99f);
        // Read from the room looking north, along the canvas's own forward axis.
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        go.AddComponent<RectTransform>().SizeDelta = new Vector2(160, 60);
        var board = go.AddComponent<Image>();
        board.Color = Build.Hex(0x2B2233, 0.9f);
        board.CornerRadius = 10;
        var label = new GameObject("text");
        label.Transform.SetParent(go.Transform, false);
        label.AddComponent<RectTransform>().Stretch(4);
        var t = label.AddComponent<Text>();
        t.Value = text;
        t.FontSize = 30;
        t.Color = Build.Hex(0xF2C14E);
    }
}
