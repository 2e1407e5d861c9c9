using Hollowmere.Desktop.App;
using Hollowmere.Engine.Core;

namespace Hollowmere.Desktop.Setup;

/// <summary>
/// Fills a fresh host with the game: its systems and its scenes by build index. The input and widget systems are
/// already on the host.
/// </summary>
public interface IGameSetup
{
    string Name { get; }

    /// <summary>The scene loaded first when the command line names none.</summary>
    int FirstScene { get; }

    void Configure(GameHost host, LaunchOptions options);
}
