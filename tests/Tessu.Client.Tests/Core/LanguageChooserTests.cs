using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.UI;

namespace Tessu.Client.Tests.Core;

public sealed class LanguageChooserTests : HubRig
{
    /// <summary>
    /// A language that the list leaves out has no row, and the rows after it move up; the player's own language is still the
    /// one chosen, and not the one that happens to stand in its place.
    /// </summary>
    [Theory]
    [InlineData(Config.SupportedLanguage.ENGLISH, "English")]
    [InlineData(Config.SupportedLanguage.JAPANESE, "日本語")]
    [InlineData(Config.SupportedLanguage.THAI, "English")]
    public void The_chooser_starts_on_the_players_language_when_another_has_no_row(Config.SupportedLanguage device, string chosen)
    {
        List<LanguageMetaData> kept = [.. Language.languageMetaData];
        try
        {
            Language.languageMetaData.Clear();
            Language.languageMetaData.AddRange(
            [
                new LanguageMetaData { enabled = false, language = "thai", language_name = "ไทย" },
                new LanguageMetaData { enabled = true, language = "english", language_name = "English" },
                new LanguageMetaData { enabled = true, language = "japanese", language_name = "日本語" },
            ]);
            Cache("file/language/thai", "");
            Cache("file/language/japanese", "");
            Config.LanguageEnum = device;
            var flag = UIResource.instance.tessuLogo;

            GameManager.OpenLanguageChooser(
                [(Config.SupportedLanguage.THAI, flag), (Config.SupportedLanguage.ENGLISH, flag), (Config.SupportedLanguage.JAPANESE, flag)], () => { });
            host.Step();

            var rows = Scene.FindComponents<PopupActionToggleOptionItems>().ToList();
            Assert.Equal(["English", "日本語"], rows.Select(row => row.text.Text));
            Assert.Equal([chosen], rows.Where(row => row.toggle.IsOn).Select(row => row.text.Text));
        }
        finally
        {
            Language.languageMetaData.Clear();
            Language.languageMetaData.AddRange(kept);
        }
    }
}
