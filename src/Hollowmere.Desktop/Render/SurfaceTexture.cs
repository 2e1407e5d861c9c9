using Raylib_cs;

namespace Hollowmere.Desktop.Render;

/// <summary>A loaded texture and how it is laid on: <see cref="Mode"/> as in <see cref="VisualLook.TextureMode"/>, 0 when there is none.</summary>
internal readonly record struct SurfaceTexture(Texture2D Texture, int Mode, float Repeat);
