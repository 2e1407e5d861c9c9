namespace Hollowmere.Desktop.Render;

/// <summary>
/// The switches compiled into one lit shader: the software rasteriser pays for every instruction a shader holds,
/// taken or not, so a visual without a texture or out of every lamp's reach gets a shader without that work.
/// </summary>
/// <param name="ShadowTaps">Shadow lookups a pixel: 0, 1, 2 or 8.</param>
/// <param name="Lamps">How many lamps reach each visual drawn with it, 0 to 4.</param>
/// <param name="Dissolve">A screen-door fade; a shader that can discard loses the early depth test.</param>
internal readonly record struct LitVariant(int ShadowTaps, bool Fog, bool Occlusion, bool Dissolve, bool Textured, int Lamps)
{
    public int Key => (((ShadowTaps * 2 + B(Fog)) * 2 + B(Occlusion)) * 2 + B(Dissolve)) * 2 * 8 + B(Textured) * 8 + Lamps;

    public string Defines
        => $"#version 330\n#define SHADOW_TAPS {ShadowTaps}\n#define FOG {B(Fog)}\n#define OCCLUSION {B(Occlusion)}\n#define DISSOLVE {B(Dissolve)}\n"
            + $"#define TEXTURED {B(Textured)}\n#define LAMPS {Lamps}\n";

    private static int B(bool on) => on ? 1 : 0;
}
