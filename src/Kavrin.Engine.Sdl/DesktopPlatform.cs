/*
 * Answers the engine's questions about the computer it runs on and reports errors to the player.
 * The language is looked up once, at construction, while the network state is looked up on demand
 * and then reused for a while. Errors go to standard error at once, but their boxes are only
 * queued in the shared ErrorBoxes, which the frame loop empties after a frame.
 */
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Kavrin.Engine.Sdl;

/// <summary>The computer that the window is on.</summary>
internal sealed unsafe class DesktopPlatform(ErrorBoxes errorBoxes) : IPlatform
{
    /// <summary>Listing the network adapters takes milliseconds, and a game may ask in every frame.</summary>
    private const long NetworkRecheckMilliseconds = 3000;

    /// <summary>
    /// In TickCount64 milliseconds; it starts at 0, so the first read of Network checks.
    /// </summary>
    private long _nextNetworkCheck;

    public Language Language { get; } = PreferredLanguage();

    public string DeviceModel => $"{SDL_GetPlatform()} computer ({RuntimeInformation.OSArchitecture})";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public NetworkState Network
    {
        get
        {
            // The clock is read again after the check, so the pause counts from its end: a check
            // that ends at 10,000 serves until 13,000.
            if (Environment.TickCount64 >= _nextNetworkCheck)
                (field, _nextNetworkCheck) = (CheckNetwork(), Environment.TickCount64 + NetworkRecheckMilliseconds);
            return field;
        }
    }

    public bool Open(Uri address) => SDL_OpenURL(address.AbsoluteUri);

    public void ShowError(string title, string message)
    {
        // Line breaks become spaces so that each error stays one line here; the box gets the
        // message unchanged.
        Console.Error.WriteLine($"{title}: {message.ReplaceLineEndings(" ")}");
        errorBoxes.Ask(title, message);
    }

    private static NetworkState CheckNetwork()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable() ? NetworkState.LocalArea : NetworkState.Offline;
        }
        catch (NetworkInformationException)
        {
            // A sandbox may hide the adapters and still pass requests, so let them be tried.
            return NetworkState.LocalArea;
        }
    }

    private static Language PreferredLanguage()
    {
        // Null when SDL has no answer; the loop's comparison with a null count is then false, and
        // the result is Unknown.
        using var locales = SDL_GetPreferredLocales();
        for (var i = 0; i < locales?.Count; i++)
        {
            // The list runs from most to least preferred, so an unsupported first choice followed
            // by "de" gives German.
            if (LanguageOf(locales[i]) is not Language.Unknown and var language)
                return language;
        }
        return Language.Unknown;
    }

    private static Language LanguageOf(SDL_Locale locale) =>
        PtrToStringUTF8(locale.language)?.Split('-')[0] switch
        {
            "ar" => Language.Arabic,
            "de" => Language.German,
            "en" => Language.English,
            "es" => Language.Spanish,
            "fr" => Language.French,
            "it" => Language.Italian,
            "ja" => Language.Japanese,
            "ko" => Language.Korean,
            "nl" => Language.Dutch,
            "pl" => Language.Polish,
            "pt" => Language.Portuguese,
            "ru" => Language.Russian,
            "tr" => Language.Turkish,
            "uk" => Language.Ukrainian,
            "zh" when PtrToStringUTF8(locale.country) is "CN" or "SG" => Language.ChineseSimplified,
            "zh" => Language.Chinese,
            _ => Language.Unknown,
        };
}
