/*
 * Chooses the language of the run and passes it on to Fonts through the property's setter. The
 * constructor starts with the stored language, or else the platform's. A FORCE_LANGUAGE line can
 * replace that only while none is stored, so a choice stored by ChangeLanguage outranks it in
 * later runs.
 */
namespace Kavrin;

public partial class KConfig
{
    private const string LanguageKey = nameof(EPrefsKey.Pre_language);

    public Language currentLanguage
    {
        get;
        set => field = Fonts.Language = value;
    }

    public IReadOnlyDictionary<Language, string> systemLanguage2StringDict { get; } =
        Enum.GetValues<Language>()
            .ToDictionary(language => language, language => language.ToString().ToLowerInvariant());

    /// <summary>Sets the language for this run and the later ones, whatever config.ini forces.</summary>
    public void ChangeLanguage(Language language)
    {
        if (language == currentLanguage)
            return;
        currentLanguage = language;
        // The number is stored, not the name, so renumbering the members of Language would change
        // what a stored value means.
        Preferences.SetInt(LanguageKey, (int)language);
    }

    private static Language StartingLanguage()
    {
        if (Preferences.Has(LanguageKey))
            return (Language)Preferences.GetInt(LanguageKey, (int)Language.Chinese);
        return App.Platform.Language == Language.ChineseSimplified ? Language.Chinese : App.Platform.Language;
    }

    private void ForceLanguage(string name)
    {
        if (Preferences.Has(LanguageKey))
            return;
        var forced = Named<Language>(name);
        if (forced is null)
            Log.Error($"配置的语言 {LogText.Printable(name)} 无效,将使用系统语言 {App.Platform.Language}");
        currentLanguage = forced ?? App.Platform.Language;
    }
}
