using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.UI;

/// <summary>
/// Fades and gates every widget on this object and below it. Alphas multiply down the hierarchy; a group whose
/// alpha comes to 0 neither shows nor takes touches, though its objects stay active.
/// </summary>
public sealed class AlphaGroup : Component
{
    private float alpha = 1f;
    private bool interactable = true;
    private bool blocksRaycasts = true;
    private bool ignoreParentGroups;

    /// <summary>Kept within 0..1.</summary>
    public float Alpha
    {
        get => alpha;
        set => UIWorld.Set(this, ref alpha, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>False makes the buttons and sliders below inert (they still block touches).</summary>
    public bool Interactable { get => interactable; set => UIWorld.Set(this, ref interactable, value); }

    /// <summary>False lets touches pass through everything below.</summary>
    public bool BlocksRaycasts { get => blocksRaycasts; set => UIWorld.Set(this, ref blocksRaycasts, value); }

    /// <summary>Starts afresh here instead of inheriting the groups above.</summary>
    public bool IgnoreParentGroups { get => ignoreParentGroups; set => UIWorld.Set(this, ref ignoreParentGroups, value); }
}
