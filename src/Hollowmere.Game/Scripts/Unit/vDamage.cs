namespace Hollowmere.Game;

/// <summary>One damage dealt to the character: its value in health points; the other fields keep their defaults.</summary>
public sealed class vDamage
{
    public vDamage() { }

    public vDamage(float value) => damageValue = value;

    public float damageValue;
    public bool ignoreDefense;
    public string damageType = "";
}
