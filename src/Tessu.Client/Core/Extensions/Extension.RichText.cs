namespace Tessu.Core;

/// <summary>Helpers shared by all features, one file to a topic.</summary>
public static partial class Extension
{
    private const string GemSheet = "gem_icon";

    public static string GetSpriteText(string sheet, string spriteName, string hexColor = "") => string.IsNullOrEmpty(hexColor)
        ? $"<sprite=\"{sheet}\" name={spriteName}>"
        : $"<sprite=\"{sheet}\" name=\"{spriteName}\" color=#{hexColor}>";

    public static string GetSpriteText(string sheet, int index, string hexColor = "") => string.IsNullOrEmpty(hexColor)
        ? $"<sprite=\"{sheet}\" index={index}>"
        : $"<sprite=\"{sheet}\" index={index} color=#{hexColor}>";

    /// <summary>Wraps a text in a colour tag; the colour may come with or without its "#".</summary>
    public static string InlineTextColor(this string text, string hexColor) =>
        $"<color={(hexColor.StartsWith('#') ? "" : "#")}{hexColor}>{text}</color>";

    public static string InlineTextColor(this string text, string firstColor, string secondColor, bool useFirst) =>
        text.InlineTextColor(useFirst ? firstColor : secondColor);

    /// <summary>One line with a part flush left and a part flush right.</summary>
    public static string InlineAlignedText(string left, string right) =>
        $"<align=left>{left}<line-height=0><br><align=right>{right}<line-height=1em>";

    public static FontStyle FontStyleParse(bool bold, bool italic, bool underline, bool strike) =>
        (bold ? FontStyle.Bold : 0) | (italic ? FontStyle.Italic : 0)
        | (underline ? FontStyle.Underline : 0) | (strike ? FontStyle.Strikethrough : 0);

    public static void FontStyleParse(this Label label, bool bold, bool italic, bool underline, bool strike) =>
        label.Style = FontStyleParse(bold, italic, underline, strike);

    public static string GetGemSpriteText(this GemEffect gem) => GetSpriteText(GemSheet, gem.IconName);

    public static Sprite? GetGemSprite(this GemEffect gem) => SpriteSheet.Find(GemSheet)?.Get(gem.IconName);
}
