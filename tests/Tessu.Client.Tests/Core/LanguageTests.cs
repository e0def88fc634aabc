/*
 * Checks how texts are looked up, filled in and refreshed when the language changes. The tests
 * write their own tables with Cache and read them back through Language or through labels.
 * Config.Language selects the table, while ResetLanguageData drops what was loaded and updates
 * existing captions, so tests that switch language depend on whether and when it is called.
 */
using Tessu.Client.Tests.Content;
using Tessu.Core;
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.UI;

namespace Tessu.Client.Tests.Core;

public sealed class LanguageTests : ContentRig
{
    public LanguageTests()
    {
        Config.Language = "english";
        Language.ResetLanguageData();
    }

    /// <summary>
    /// For a repeated id the first line wins, and a text is trimmed but keeps its later colons. An
    /// unknown id gives an error text, whereas a placeholder with too few arguments, a bad id or an
    /// unknown kind is left as written.
    /// </summary>
    [Theory]
    [InlineData("{text:1}|{text:1}", "Level 1: start|Level 1: start")]
    [InlineData("{text:55,5,Bob}", "Hello Bob, you have 5")]
    [InlineData("{text:5}", "ERROR: 5")]
    [InlineData("{text:x} {other:1} {text:55,5} {item:-9} {text:1}", "{text:x} {other:1} {text:55,5} {item:-9} Level 1: start")]
    public void Placeholders_are_filled_and_bad_ones_stay_as_written(string message, string expected)
    {
        Cache("file/language/english", "55:Hello {1}, you have {0}\r\n1: Level 1: start \r\n1:again");
        Assert.Equal(expected, Language.TranslateFormattedText(message));
    }

    /// <summary>
    /// Just 1 and -1 take the first word; 0 and fractions take the second.
    /// </summary>
    [Theory]
    [InlineData(1, "1 level, 1 coin")]
    [InlineData(-1, "-1 level, -1 coin")]
    [InlineData(0, "0 levels, 0 coins")]
    [InlineData(2, "2 levels, 2 coins")]
    [InlineData(1.5, "1.5 levels, 1.5 coins")]
    public void A_count_picks_its_word_whether_it_comes_as_a_number_or_as_server_text(double count, string expected)
    {
        Cache("file/language/english", "7:{0} {0:level|levels}, {1} {1:coin|coins}\n8:{0:n0} of {1}\n");
        // The second argument is passed as a string, so the word must be chosen from numeric text
        // as well as from a number.
        Assert.Equal(expected, Language.Format(7, count, count.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(expected, Language.TranslateFormattedText($"{{text:7,{count},{count}}}"));
        Assert.Equal("12,345 of Mali", Language.Format(8, 12345, "Mali"));
    }

    [Fact]
    public void Captions_follow_the_language_even_while_hidden_unless_they_were_overwritten()
    {
        Cache("file/language/english", "1:Bread\n2:Fish\n");
        Cache("file/language/thai", "1:ขนมปัง\n2:ปลา\n");
        var shown = Kit.Button(1).Label;
        var copy = shown.Rect.Clone(null).GetComponent<Label>()!;
        // Says(2) swaps the text id, so that label still follows the language, while Says("Mali")
        // sets plain text that must survive the change.
        Label[] labels = [shown, copy, Kit.Text(1).Hidden(), Kit.Text(1).Says(2), Kit.Text(1).Says("Mali"), Kit.Field(2).Placeholder];
        // A caption destroyed before the switch must not disturb the refresh of the others.
        Kit.Text(1).Rect.DestroyNow();

        Config.Language = "thai";
        Language.ResetLanguageData();
        labels[2].Rect.SetActive(true);

        Assert.Equal(["ขนมปัง", "ขนมปัง", "ขนมปัง", "ปลา", "Mali", "ปลา"], labels.Select(label => label.Text));
    }

    [Fact]
    public void The_cache_drops_its_oldest_text_however_often_it_was_asked_for()
    {
        var ids = Enumerable.Range(1, 101).ToList();
        Cache("file/language/english", string.Concat(ids.Select(id => $"{id}:english\n")));
        Cache("file/language/thai", string.Concat(ids.Select(id => $"{id}:thai\n")));
        // These 100 texts fill the cache. Asking for 1 again does not renew its place, so loading
        // 101 pushes out 1.
        ids[..100].ForEach(id => Language.GetText(id));
        Language.GetText(1);
        Language.GetText(101);

        // ResetLanguageData is deliberately not called here: text 2 is still answered from the
        // cache in english, while 1 has to be read again and comes back in thai.
        Config.Language = "thai";

        Assert.Equal(["english", "thai"], [Language.GetText(2), Language.GetText(1)]);
    }
}
