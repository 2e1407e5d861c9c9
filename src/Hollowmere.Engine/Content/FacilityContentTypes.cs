namespace Hollowmere.Engine.Content;

/// <summary>Installs the value types that engine facilities let content name (sound clips...), once per process.</summary>
internal static class FacilityContentTypes
{
    public static void EnsureRegistered() => Audio.AudioContent.Register();
}
