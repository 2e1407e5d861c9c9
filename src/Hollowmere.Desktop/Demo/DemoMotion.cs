using Hollowmere.Engine.Core;
using Hollowmere.Engine.UI;

namespace Hollowmere.Desktop.Demo;

/// <summary>Keeps the demo alive: the bell sways and the bars fill and empty with time.</summary>
internal sealed class DemoMotion : Component
{
    public Transform? Bell;
    public Image? Stamina;
    public Image? HoldFill;

    protected override void Update()
    {
        float t = Time.Now;
        if (Bell != null) Bell.LocalRotation = MathUtil.FromEulerDegrees(0, 0, MathF.Sin(t * 2.2f) * 4f);
        if (Stamina != null) Stamina.FillAmount = 0.55f + 0.4f * MathF.Sin(t * 0.7f);
        if (HoldFill != null) HoldFill.FillAmount = t * 0.35f % 1f;
    }
}
