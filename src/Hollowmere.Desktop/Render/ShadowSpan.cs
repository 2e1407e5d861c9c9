namespace Hollowmere.Desktop.Render;

/// <summary>Which of the sun's two shadow maps a visual reaches, and so which its shader variant looks into.</summary>
internal enum ShadowSpan
{
    /// <summary>Wholly inside the near map, clear of its rim.</summary>
    Near = 1,

    /// <summary>Wholly beyond the near map.</summary>
    Far = 2,

    /// <summary>Across the near map's rim, where the two are blended.</summary>
    Both = 3,
}
