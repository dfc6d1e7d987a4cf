using System.Globalization;
using Brookmere.Duoset;
using Engine.Core;
using Engine.Platform;

namespace Oakhollow.TarnLocalization;

/// <summary>
/// Picks the language at start: the one saved earlier, else the device's when the game has it, else English;
/// afterwards every language change is saved. A saved code the game no longer has is not trusted.
/// </summary>
public sealed class LanguageSelector : Component
{
    public const string DefaultSaveKey = "Oakhollow/TarnLocalization/SavedLanguage";

    private const string LogPrefix = "[Localization] ";

    private bool listening;

    public bool SetLanguageAtCreation { get; set; } = true;

    /// <summary>When not empty, used whatever else applies; a testing aid.</summary>
    public string ForcedLanguage { get; set; } = string.Empty;

    public LanguageSupport LanguageSupport { get; set; } = new();

    public bool SaveCurrentLanguage { get; set; } = true;

    public string SaveKey { get; set; } = DefaultSaveKey;

    /// <summary>Where the device's language is read; the process environment unless a test sets another.</summary>
    public Func<string?> ReadDeviceLanguage { get; set; } =
        () => SystemLanguage.FromEnvironment(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.Name);

    public string LoadUserOrSystemLanguageCode()
    {
        if (SaveCurrentLanguage && Host.Platform.Preferences.GetString(SaveKey) is { Length: > 0 } saved)
        {
            if (LanguageSupport.IsSupported(saved))
            {
                return saved;
            }
            CustomDebug.LogWarning($"{LogPrefix}The saved language '{saved}' is not one the game has; choosing again.");
        }
        var device = ReadDeviceLanguage();
        CustomDebug.Log($"{LogPrefix}Device language: {device ?? "none"}");
        return LanguageSupport.SupportedLanguageOrFallback(device);
    }

    protected override void Awake()
    {
        if (SetLanguageAtCreation)
        {
            Localization.SetLanguage(ChooseLanguage());
        }
        Localization.LanguageChanged += SaveLanguage;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            Localization.LanguageChanged -= SaveLanguage;
            listening = false;
        }
    }

    private string ChooseLanguage()
    {
        var code = LoadUserOrSystemLanguageCode();
        if (ForcedLanguage.Length == 0)
        {
            return code;
        }
        CustomDebug.LogWarning($"{LogPrefix}Using forced language: {ForcedLanguage}\nThis setting can be changed on the Language Selector component.");
        return ForcedLanguage;
    }

    private void SaveLanguage()
    {
        if (SaveCurrentLanguage)
        {
            Host.Platform.Preferences.SetString(SaveKey, Localization.CurrentLanguageCode);
        }
    }
}
