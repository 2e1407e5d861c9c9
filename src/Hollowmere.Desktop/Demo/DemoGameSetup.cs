using Hollowmere.Desktop.App;
using Hollowmere.Desktop.Setup;
using Hollowmere.Engine.Core;

namespace Hollowmere.Desktop.Demo;

/// <summary>A room built in code, shown until the content scenes are registered by a setup of higher priority.</summary>
public sealed class DemoGameSetup : IGameSetup
{
    public string Name => "demo room";
    public int Priority => 0;
    public int FirstScene => 0;

    public void Configure(GameHost host, LaunchOptions options)
    {
        string language = options.Language;
        host.Scenes.Register(0, "Demo room", _ =>
        {
            var motion = DemoRoom.Create();
            DemoHud.Create(language, motion);
            WallLabel.Create("3/5");
        });
    }
}
