using Hollowmere.Engine.Core;
using Hollowmere.Engine.Tweening;
using Hollowmere.Engine.UI;

namespace Hollowmere.Game;

/// <summary>
/// The player's condition: stamina and damage bars that ease after the player's values, a marker per lost life,
/// a short flash on every hit, and a hot or cold overlay that deepens with the damage while he is trapped.
/// </summary>
public sealed class PlayerStatsUI : Component
{
    public const float FlashHalfSeconds = 0.75f;
    private const float BarRate = 3f;

    public Image? staminaBar;
    public Image? healthBar;
    public AlphaGroup? damageCG;
    public AlphaGroup? hotCG;
    public AlphaGroup? coldCG;
    public GameObject? heart1;
    public GameObject? heart2;
    private float maxStamina;
    private float maxHealth;
    private int damageId = -1;
    private bool isTrapped;
    private AlphaGroup? trapCG;

    public bool IsTrapped => isTrapped;

    protected override void Start()
    {
        var player = PlayerController.Instance;
        var health = player?.cc;
        if (health != null) health.OnDamageReceived += PlayerController_OnDamageReceived;
        if (player != null) player.OnTrapped += PlayerController_OnTrapped;
        var game = GameController.Instance;
        if (game != null)
        {
            game.OnGameOver += GameController_OnGameOver;
            game.OnPlayerDied += GameController_OnPlayerDied;
        }
        maxStamina = health?.MaxStamina ?? 0f;
        maxHealth = health?.maxHealth ?? 0f;
    }

    protected override void Update()
    {
        var health = PlayerController.Instance?.cc;
        if (health == null) return;
        float k = Math.Clamp(Time.DeltaTime * BarRate, 0f, 1f);
        if (staminaBar != null && maxStamina > 0f)
            staminaBar.FillAmount += (health.CurrentStamina / maxStamina - staminaBar.FillAmount) * k;
        if (healthBar != null && maxHealth > 0f)
        {
            healthBar.FillAmount += ((maxHealth - health.currentHealth) / maxHealth - healthBar.FillAmount) * k;
            if (isTrapped && trapCG != null) trapCG.Alpha = healthBar.FillAmount;
        }
    }

    /// <summary>Restarts the flash from clear: up over 0.75 s easing out, down over 0.75 s easing in, then hidden.</summary>
    public void ShowDamage()
    {
        if (damageCG == null) return;
        var flash = damageCG;
        Tweens.Cancel(damageId);
        flash.GameObject.SetActive(true);
        flash.Alpha = 0f;
        damageId = flash.TweenAlpha(1f, FlashHalfSeconds, Easing.SineOut, onComplete: () =>
            damageId = flash.TweenAlpha(0f, FlashHalfSeconds, Easing.SineIn, onComplete: () => flash.GameObject.SetActive(false)));
    }

    /// <summary>Ends the trap display; the flash and the markers stay as they are.</summary>
    public void ResetUI()
    {
        isTrapped = false;
        Clear(hotCG);
        Clear(coldCG);
    }

    private static void Clear(AlphaGroup? group)
    {
        if (group == null) return;
        group.Alpha = 0f;
        group.GameObject.SetActive(false);
    }

    private void PlayerController_OnDamageReceived(object? sender, vDamage damage)
    {
        if (!isTrapped) ShowDamage();
    }

    private void PlayerController_OnTrapped(object? sender, TrapType trapType)
    {
        isTrapped = true;
        trapCG = trapType == TrapType.Cold ? coldCG : hotCG;
        if (trapCG == null) return;
        trapCG.GameObject.SetActive(true);
        trapCG.Alpha = 0f;
    }

    private void GameController_OnPlayerDied(object? sender, EventArgs e)
    {
        // The controller has already taken the life.
        switch (GameController.Instance?.CurrentLives)
        {
            case 2:
                heart1?.SetActive(true);
                break;
            case 1:
                heart1?.SetActive(true);
                heart2?.SetActive(true);
                break;
        }
        ResetUI();
    }

    private void GameController_OnGameOver(object? sender, EventArgs e) => ResetUI();
}
