using System.Numerics;

namespace Hollowmere.Desktop.Render;

/// <summary>The per-visual values of the lit shader besides its colour and lamps.</summary>
/// <param name="TextureMode">0 untextured, 1 a picture on the mesh's own coordinates, 2 a pattern laid on in metres.</param>
/// <param name="Repeat">Metres one copy of a pattern covers.</param>
/// <param name="Size">The visual's size in metres along its own axes.</param>
/// <param name="FloorEdge">Width in metres of the darkened rim along a floor's edges; 0 for none.</param>
internal readonly record struct VisualLook(float Emission, float Dissolve, int TextureMode, float Repeat, Vector3 Size, float FloorEdge);
