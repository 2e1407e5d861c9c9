using Hollowmere.Engine.Core;
using Hollowmere.Engine.Physics;

namespace Hollowmere.Game;

/// <summary>
/// The fireplace's trigger volume: while the fire burns, every collider tagged "Player" inside it costs the player
/// 10 health a second, dealt each fixed step. It burns only after <see cref="SetOn"/>, whatever the flames show.
/// </summary>
public sealed class Fireplace : Component, ITriggerStayHandler
{
    public const float DamagePerSecond = 10f;

    public GameObject? fire;
    private bool isOn;
    // One record reused every step: the burn runs each fixed step and must not make garbage.
    private readonly vDamage burn = new();

    public bool IsOn => isOn;

    public void SetOn()
    {
        isOn = true;
        fire?.SetActive(true);
    }

    public void SetOff()
    {
        isOn = false;
        fire?.SetActive(false);
    }

    public void OnTriggerStay(Collider other)
    {
        if (!isOn || other.GameObject.Tag != PlayerTag.Name) return;
        var character = PlayerController.Instance?.cc;
        if (character == null) return;
        burn.damageValue = DamagePerSecond * Time.DeltaTime;
        character.TakeDamage(burn);
    }
}
