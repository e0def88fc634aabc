using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tessu.Social;

public sealed partial class ChatManager
{
    public const string CensorshipFile = "file/language/censorship";

    /// <summary>The words that chat masks, in file order.</summary>
    public static List<string> censoredWords { get; } = [];

    /// <summary>Masks every listed word with as many stars as it has units, also inside longer words. Case matters.</summary>
    public static string ApplyCensorship(string text)
    {
        foreach (var word in censoredWords)
        {
            if (text.Contains(word, StringComparison.Ordinal))
            {
                text = text.Replace(word, new string('*', word.Length), StringComparison.Ordinal);
            }
        }

        return text;
    }

    /// <summary>The text without its rich-text tags.</summary>
    public static string RemoveTag(string text) => Tag().Replace(text, "");

    /// <summary>What the own player types for others to read: censored, and without its markup unless an administrator typed it.</summary>
    public static string ForOthers(string text)
    {
        string censored = ApplyCensorship(text);
        return Player.SelfPlayer?.Status.IsAdmin == true ? censored : RemoveTag(censored);
    }

    /// <summary>The text read backwards, a whole letter at a time, so that no letter loses its second half or its marks.</summary>
    public static string RightToleft(string message)
    {
        var letters = new List<string>();
        var enumerator = StringInfo.GetTextElementEnumerator(message);
        while (enumerator.MoveNext())
        {
            letters.Add(enumerator.GetTextElement());
        }

        letters.Reverse();
        return new StringBuilder(message.Length).AppendJoin("", letters).ToString();
    }

    /// <summary>Reads the words, one a line; a blank line is no word.</summary>
    internal static void ReadCensorship(string? text)
    {
        censoredWords.Clear();
        censoredWords.AddRange((text ?? "").Split('\n').Select(line => line.Trim()).Where(word => word.Length > 0));
    }

    private static void LoadCensorship() =>
        Log.Guard(() => ReadCensorship(ResourceManager.LoadByteArray(CensorshipFile).GetTextUTF8()));

    [GeneratedRegex("<.*?>")]
    private static partial Regex Tag();
}
