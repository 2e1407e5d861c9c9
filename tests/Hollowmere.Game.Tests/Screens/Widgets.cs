using Hollowmere.Engine.Audio;
using Hollowmere.Engine.Content;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.UI;
using Hollowmere.Game;

namespace Hollowmere.Game.Tests.Screens;

/// <summary>Screens built in code as content builds them: every reference in place before the creation callbacks.</summary>
internal static class Widgets
{
    public static T Screen<T>(string name, Action<T, GameObject> wire, bool active = true) where T : Component, new()
    {
        var template = new Template(name, _ =>
        {
            var go = new GameObject(name);
            if (!active) go.SetActive(false);
            wire(go.AddComponent<T>(), go);
            return go;
        });
        return template.Instantiate().GetComponent<T>()!;
    }

    public static GameObject Child(GameObject parent, string name, bool active = true)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        if (!active) go.SetActive(false);
        return go;
    }

    public static Button Button(GameObject parent, string name) => Child(parent, name).AddComponent<Button>();
    public static Text Text(GameObject parent, string name) => Child(parent, name).AddComponent<Text>();
    public static Image Image(GameObject parent, string name, bool active = true) => Child(parent, name, active).AddComponent<Image>();
    public static AlphaGroup Group(GameObject parent, string name, bool active = true) => Child(parent, name, active).AddComponent<AlphaGroup>();

    /// <summary>Gives the scene's sound controller a clip per name and an effects source, so what it plays is logged.</summary>
    public static void GiveSounds(GameHost host)
    {
        var sound = SoundController.Instance!;
        sound.soundAudioSource ??= sound.GameObject.AddComponent<AudioSource>();
        sound.sounds = new SoundSO { soundAudioClipArray = Enum.GetNames<AudioName>().Select(n => new AudioClip(n, 0.2f)).ToArray() };
        AudioSystem.Of(host).Log.Clear();
    }

    /// <summary>The names of the clips started since the last call, in order.</summary>
    public static List<string> TakeSounds(GameHost host)
    {
        var log = AudioSystem.Of(host).Log;
        var names = new List<string>();
        for (int i = 0; i < log.Count; i++) names.Add(log[i].ClipName);
        log.Clear();
        return names;
    }
}
