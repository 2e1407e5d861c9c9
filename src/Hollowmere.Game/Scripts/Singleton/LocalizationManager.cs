using System.Collections;
using Hollowmere.Engine.Core;
using Hollowmere.Engine.Localization;

namespace Hollowmere.Game;

/// <summary>
/// Turns the saved language index into the interface locale. Every localized text follows at once through its
/// change notification; nothing is reloaded. Lives for the whole run.
/// </summary>
public sealed class LocalizationManager : PersistentService<LocalizationManager>
{
    /// <summary>Raised with the new locale after every localized text has taken it.</summary>
    public ServiceEvent<Locale> OnLocaleChanged { get; } = new();

    public Locale SelectedLocale => System.SelectedLocale;

    private LocalizationSystem System => LocalizationSystem.For(GameObject.Host);

    protected override void Start() => StartRoutine(WaitForInitialization());

    private IEnumerator WaitForInitialization()
    {
        yield return System.Initialize();
    }

    /// <summary>Selects the locale at <paramref name="index"/> of the 14; an index that names none selects English.</summary>
    public void SetLocale(int index)
    {
        var locale = Locales.At(index) ?? Locales.English;
        var system = System;
        if (system.SelectedIndex == locale.Index) return;
        system.SetLocale(locale.Index);
        OnLocaleChanged.Raise(this, locale);
    }
}
