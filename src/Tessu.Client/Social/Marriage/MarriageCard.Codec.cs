using System.Globalization;
using System.Text.RegularExpressions;

namespace Tessu.Social;

// The card text: each zone a record of a 24-character header and its words, the records joined by backticks.
public sealed partial class MarriageCard
{
    public const char ZoneSeparator = '`';
    public const int MaxCardLength = 200;
    public const int DefaultFontSize = 30;
    private const int HeaderLength = 24;
    private const int TwoCharMax = 99;
    private const int ThreeCharMax = 999;

    /// <summary>What a zone record says of its text: style flags, point size, font, words and colour.</summary>
    public readonly record struct ZoneText(int FontStyle, int FontSize, int FontIndex, string Content, Color Color);

    public static int GetHeaderLenght() => HeaderLength;

    public static string GetTwoCharFromInt(int value) => Math.Min(Math.Abs((long)value), TwoCharMax).ToString("D2", CultureInfo.InvariantCulture);

    public static string GetThreeCharFromInt(int value) =>
        Math.Min(Math.Abs((long)value), ThreeCharMax).ToString("D3", CultureInfo.InvariantCulture);

    /// <summary>One zone's record; sizes and positions are cut to whole numbers toward zero.</summary>
    public static string GetFormatedOutout(
        int fontStyle, int fontSize, int fontIndex, string content, Color color, Vector2 size, Vector2 position) =>
        string.Concat(
            GetTwoCharFromInt(fontStyle), GetTwoCharFromInt(fontSize), GetTwoCharFromInt(fontIndex), color.ToHex(),
            GetThreeCharFromInt((int)size.X), GetThreeCharFromInt((int)size.Y),
            GetThreeCharFromInt((int)position.X), GetThreeCharFromInt((int)position.Y), content);

    /// <summary>The text of a record, or the defaults (style 0, size 30, font 0, no words, black) when it is none.</summary>
    public static bool ParseFormatedData(string record, out ZoneText zone)
    {
        var match = ZonePattern().Match(record);
        if (!match.Success)
        {
            zone = new ZoneText(0, DefaultFontSize, 0, "", Color.Black);
            return false;
        }

        zone = new ZoneText(Number(match, "fontStyle"), Number(match, "fontSize"), Number(match, "fontIndex"), match.Groups["content"].Value,
            Extension.HexColorToColor($"#{match.Groups["hexColor"].Value}"));
        return true;
    }

    /// <summary>The rectangle of a record, or zero size and place when it is none.</summary>
    public static bool ParseFormatedDataContainer(string record, out Vector2Int size, out Vector2Int position)
    {
        var match = ZonePattern().Match(record);
        (size, position) = match.Success
            ? (new Vector2Int(Number(match, "size_x"), Number(match, "size_y")), new Vector2Int(Number(match, "pos_x"), Number(match, "pos_y")))
            : (default, default);
        return match.Success;
    }

    /// <summary>Records in zone order, each followed by a backtick, with the backticks at the end taken off.</summary>
    public static string JoinZones(IEnumerable<string> records) => string.Concat(records.Select(record => record + ZoneSeparator)).TrimEnd(ZoneSeparator);

    // Only ASCII digits: other scripts' digits would match and then fail to parse.
    private static int Number(Match match, string group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"(?<fontStyle>[0-9][0-9])(?<fontSize>[0-9][0-9])(?<fontIndex>[0-9][0-9])(?<hexColor>\w{6})(?<size_x>[0-9]{3})(?<size_y>[0-9]{3})(?<pos_x>[0-9]{3})(?<pos_y>[0-9]{3})(?<content>.+)")]
    private static partial Regex ZonePattern();
}
