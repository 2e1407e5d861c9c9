namespace Hollowmere.Desktop.Render;

/// <summary>What a shadow map needs this frame.</summary>
internal enum ShadowRedraw
{
    /// <summary>Nothing changed in its view.</summary>
    None,

    /// <summary>Only moving casters changed: the kept map of the still ones is copied and the moving ones drawn over it.</summary>
    Moving,

    /// <summary>The view moved or a still caster changed: both the kept map and the copy are drawn again.</summary>
    All,
}
