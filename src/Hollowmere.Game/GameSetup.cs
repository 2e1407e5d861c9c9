using Hollowmere.Engine.Animation;
using Hollowmere.Engine.Audio;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Input;
using Hollowmere.Engine.Localization;
using Hollowmere.Engine.Navigation;
using Hollowmere.Engine.Physics;
using Hollowmere.Engine.Pooling;
using Hollowmere.Engine.Services;
using Hollowmere.Engine.Tweening;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>Puts the game together on a host: its content, the engine systems it uses and its three scenes.</summary>
public static class GameSetup
{
    /// <summary>The layer of parts that hide the player from sight without stopping anyone.</summary>
    public const int SightOnlyLayer = 11;

    /// <summary>Loads and checks the game's content folder (found as <see cref="ContentLocator"/> says unless given).</summary>
    public static ContentDatabase LoadContent(string? root = null)
        => ContentDatabase.Load(root ?? ContentLocator.FindOrThrow(), typeof(GameSetup).Assembly);

    /// <summary>Adds every system the game needs that the host lacks, and registers scenes 0, 1 and 2.</summary>
    public static void Install(GameHost host, ContentDatabase content, PlatformServices? services = null)
    {
        host.MakeCurrent();
        if (host.GetSystem<InputSystem>() == null) host.AddSystem(new InputSystem());
        if (host.GetSystem<UISystem>() == null) host.AddSystem(new UISystem());
        if (host.GetSystem<LocalizationSystem>() == null)
            host.AddSystem(new LocalizationSystem(Path.Combine(content.Root, "strings")));
        // Checked now, so every fault of the string tables is in the log at start rather than at its first use.
        LocalizationSystem.For(host).Initialize();
        if (host.GetSystem<PlatformServices>() == null) host.AddSystem(services ?? new PlatformServices());
        Tweens.For(host).Capacity = 2000;
        Pool.For(host);
        var physics = PhysicsWorld.Of(host);
        // Sight-only parts (curtain, foliage, tablecloth) block the old man's view but not the player.
        physics.IgnoreLayerCollision(LayerMaskUtility.Player, SightOnlyLayer);
        NavigationSystem.Of(host);
        AnimationSystem.Of(host);
        CharacterAnimators.AddTo(host);
        AudioSystem.Of(host);
        host.Services.Set(content);
        content.RegisterScenes(host.Scenes);
    }
}
