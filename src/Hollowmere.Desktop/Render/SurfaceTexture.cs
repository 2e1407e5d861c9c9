using Raylib_cs;

namespace Hollowmere.Desktop.Render;

/// <summary>A loaded texture and how it is laid on: <see cref="Mode"/> 1 a picture on the mesh's own coordinates, 2 a pattern repeating every <see cref="Repeat"/> metres, 0 when there is none.</summary>
internal readonly record struct SurfaceTexture(Texture2D Texture, int Mode, float Repeat);
