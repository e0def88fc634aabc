namespace Tessu.Session;

/// <summary>The drop-down of the enabled languages. It stays hidden unless there is a choice.</summary>
internal sealed class LanguageChoice
{
    private readonly List<Config.SupportedLanguage> languages = [];
    private readonly Dropdown dropdown;

    public LanguageChoice(Dropdown dropdown, Action<Config.SupportedLanguage> onChange)
    {
        this.dropdown = dropdown.Hidden();
        dropdown.SetOptions(["LOADING"]);
        dropdown.Changed.Add(option => onChange(languages[option]));
        Config.GetNationFlag(Fill);
    }

    public void ShowCurrent() => dropdown.SetValueSilently(Math.Max(0, languages.IndexOf(Config.LanguageEnum)));

    private void Fill(List<(Config.SupportedLanguage Language, Sprite Flag)> flags)
    {
        if (dropdown.IsDestroyed)
        {
            return;
        }

        dropdown.ClearOptions();
        foreach (var (language, flag) in flags)
        {
            var code = Config.ToStringData(language);
            if (Language.languageMetaData.Find(entry => entry.enabled && entry.language.Contains(code)) is { } found)
            {
                languages.Add(language);
                dropdown.AddOptions(new DropdownOption(found.language_name, flag));
            }
            else
            {
                GameManager.DebugLogError($"No enabled language for the flag of {code}");
            }
        }

        ShowCurrent();
        dropdown.Rect.SetActive(languages.Count > 1);
    }
}
