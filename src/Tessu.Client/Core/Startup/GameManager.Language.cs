namespace Tessu.Core;

public sealed partial class GameManager
{
    private const int ChooseLanguageText = 300000;

    /// <summary>Takes the device's language and lets the player choose another; the callback runs when the chooser closes.</summary>
    public void InitLanguage(Action callback)
    {
        Config.Language = Config.SourceLanguage;
        Config.LanguageEnum = Host.Device.Language switch
        {
            "ja" => Config.SupportedLanguage.JAPANESE,
            "th" => Config.SupportedLanguage.THAI,
            _ => Config.SupportedLanguage.ENGLISH,
        };
        Config.GetNationFlag(flags => OpenLanguageChooser(flags, callback));
    }

    internal static void OpenLanguageChooser(List<(Config.SupportedLanguage Language, Sprite Flag)> flags, Action callback)
    {
        List<(int Key, (Sprite Flag, string Name) Value)> options = [];
        foreach (var (language, flag) in flags)
        {
            // A damaged entry in the language list costs its own row, not the chooser.
            try
            {
                string name = Config.ToStringData(language);
                if (Language.languageMetaData.Find(entry => entry.enabled && entry.language.Contains(name)) is { } entry)
                {
                    options.Add(((int)language, (flag, entry.language_name)));
                }
            }
            catch (Exception failure)
            {
                Log.Error(failure);
            }
        }

        // With the device's language switched off the first row is on, or confirming would close the chooser and start nothing.
        int current = Math.Max(0, options.FindIndex(option => option.Key == (int)Config.LanguageEnum));
        var chooser = UIMainManager.Instance.PopupActionToggleListCreate();
        chooser.allowBgClose = false;
        chooser.Init(ChooseLanguageText, options, current, UITexts.Confirm, Confirm, "", callback, Dress, UIResource.instance.loginSprite);

        static void Dress((int Key, (Sprite Flag, string Name) Value) option, PopupActionToggleOptionItems row)
        {
            (row.display_image.Sprite, row.text.Text) = option.Value;
            row.toggle.Changed.Add(isOn =>
            {
                if (isOn)
                {
                    Config.LanguageEnum = (Config.SupportedLanguage)option.Key;
                    Language.ResetLanguageData();
                }
            });
        }

        void Confirm(int key)
        {
            Config.LanguageEnum = (Config.SupportedLanguage)key;
            Config.SaveConfigFile();
            callback();
        }
    }
}
