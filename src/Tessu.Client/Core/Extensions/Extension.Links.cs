/*
 * Builds, reads and expands the links inside game texts. The InsertLink methods format a type
 * word, an id and a name, and the overload that returns a bool finds the name in the type's data
 * table. ParseLink and ReadQuestAndReplaceLink pass data texts through ReplaceDataLinks,
 * AutoCompleteLink passes chat lines through CompleteShortLink, and both paths rely on that
 * lookup. Indicators joins the type words to LinkType in both directions, so its order must follow
 * the enumeration.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using LinkType = Tessu.WorldMaps.WikiPanel.Type;

namespace Tessu.Core;

// Links in texts: to an item, a monster, an NPC, a map and the rest. Chat sends the short form, data files write "<item:5>".
public static partial class Extension
{
    /// <summary>
    /// These words stand in chat links and data texts, so changing one stops links already written
    /// with it from being recognised.
    /// </summary>
    public const string typeItem = "item";
    public const string typeMonster = "monster";
    public const string typeNpc = "npc";
    public const string typeMap = "map";
    public const string typeGathering = "gathering";
    public const string typeUrl = "url";
    public const string typeWork = "work";
    public const string typeImage = "image";
    public const string typeWorkMachine = "machine";
    public const string typeEquipment = "equipment";
    public const string typeFishing = "fishing";
    public const string typeFarmWork = "farm";
    /// <summary>
    /// Matching is case-sensitive, so "farmplot" is not found.
    /// </summary>
    public const string typeFarmPlot = "farmPlot";

    /// <summary>A complete link, any other pair of tags, or the short link that chat sends, tried in that order.</summary>
    public const string linkCheckRegexString =
        @"<link=\\?""(?<value>.*?)\\?""><(?<tag>[^<>]+)>(?<text>.*?)</\k<tag>></link>"
        + @"|<(?<pair>[^<>]+)>.*?</\k<pair>>(?:</link>)?"
        + @"|<link=\\?""(?<type>[^:""\\]*):(?<id>[^""\\]*)\\?"">";

    private const int ShareHeader = 3615;
    private const int ShareConfirm = 3600;
    /// <summary>
    /// Takes the type word, the id and the name. The underline pair matters to
    /// linkCheckRegexString, whose first alternative recognises a complete link by one pair of tags
    /// inside it.
    /// </summary>
    private const string FullLink = "<link=\"{0}:{1}\"><u>{2}</u></link>";
    private const string ShortLink = "<link=\"{0}:{1}\">";
    private const string DataShortLink = "<{0}:{1}>";

    /// <summary>Hostile chat can make a pattern search the same line over and over; past this, the text stays as it came.</summary>
    private static readonly TimeSpan LinkSearchLimit = TimeSpan.FromMilliseconds(200);

    /// <summary>
    /// The index is the number of the LinkType: GetIndicator reads by it and TryGetTypeWithString
    /// casts it back. A word out of place would give links of the wrong type.
    /// </summary>
    private static readonly string[] Indicators =
    [
        typeItem, typeMonster, typeNpc, typeMap, typeGathering, typeUrl, typeWork, typeImage, typeWorkMachine, typeEquipment, typeFishing,
        typeFarmWork, typeFarmPlot,
    ];

    private static readonly Regex LinkCheck = new(linkCheckRegexString, RegexOptions.None, LinkSearchLimit);

    public static string GetIndicator(LinkType type) =>
        type is >= LinkType.ITEM and <= LinkType.FARM_PLOT ? Indicators[(int)type] : throw new NotImplementedException(type.ToString());

    /// <summary>Words are compared exactly, case and all.</summary>
    public static LinkType GetTypeWithString(string word) =>
        TryGetTypeWithString(word, out var type) ? type : throw new NotImplementedException(word);

    public static bool TryGetTypeWithString(string word, out LinkType type)
    {
        var index = Array.IndexOf(Indicators, word);
        // For an unknown word the index is -1 and the type is that number cast, so callers must
        // check the result before using it.
        type = (LinkType)index;
        return index >= 0;
    }

    /// <summary>
    /// An empty string means no colour, and the callers then leave the link bare. The map colour
    /// has six digits, without the alpha that the others carry.
    /// </summary>
    public static string GetLinkColor(LinkType type) => type switch
    {
        LinkType.ITEM or LinkType.EQUIPMENT => "ABFBD5FF",
        LinkType.MONSTER => "FB4344FF",
        LinkType.NPC => "E59AFBFF",
        LinkType.MAP => "499CE9",
        LinkType.GATHERING_NODE => "C5FF8DFF",
        _ => "",
    };

    public static string InsertColor(LinkType type, string text) =>
        GetLinkColor(type) is { Length: > 0 } color ? $"<color=#{color}>{text}</color>" : text;

    /// <summary>
    /// The colour goes outside the link: id 5 of type ITEM named "Sword" gives
    /// &lt;link="item:5"&gt;&lt;u&gt;Sword&lt;/u&gt;&lt;/link&gt;, wrapped in a color tag when
    /// asked.
    /// </summary>
    public static string InsertLink(long id, LinkType type, string text, bool color = false)
    {
        var link = string.Format(CultureInfo.InvariantCulture, FullLink, GetIndicator(type), id, text);
        return color ? InsertColor(type, link) : link;
    }

    /// <summary>The link with the name that the type's table gives the id; false when the table lacks it or cannot be linked.</summary>
    public static bool InsertLink(long id, LinkType type, bool color, out string text)
    {
        text = "";
        // Null means that no link can be made, while the empty name of IMAGE counts as found. A
        // type without an arm, such as EQUIPMENT, is logged by NotLinkable.
        var name = type switch
        {
            LinkType.ITEM or LinkType.WORK_MACHINE or LinkType.FARM_PLOT => ItemData.Get((int)id)?.itemName,
            LinkType.MAP => MapDataDisplay.GetMapData((int)id).displayName,
            LinkType.IMAGE => "",
            LinkType.MONSTER => MonsterData.Get((int)id)?.name,
            LinkType.NPC => NPCData.GetNpcData((int)id)?.name,
            LinkType.GATHERING_NODE => GatheringNodeData.Get((int)id)?.name,
            LinkType.WORK => AutoWorkRecipeData.GetRecipeData((int)id)?.display_name,
            LinkType.FARM_WORK => FarmRecipeData.GetRecipeData((int)id)?.display_name,
            _ => NotLinkable(id, type),
        };

        if (name is null)
        {
            return false;
        }

        // An image succeeds with empty text, which is how its tag disappears from a chat line.
        text = type == LinkType.IMAGE ? "" : InsertLink(id, type, name, color);
        return true;
    }

    /// <summary>
    /// Gives the same text as InsertLink for the same arguments.
    /// </summary>
    public static string InsertLinkAlternate(long id, LinkType type, string text, bool color = false)
    {
        var link = string.Format(CultureInfo.InvariantCulture, FullLink, GetIndicator(type), id, text);
        return color && GetLinkColor(type) is { Length: > 0 } hex ? string.Format(CultureInfo.InvariantCulture, "<color=#{0}>{1}</color>", hex, link) : link;
    }

    /// <summary>Only items, monsters, NPCs, maps and gathering nodes.</summary>
    public static bool InsertLinkAlternate(long id, LinkType type, bool color, out string text)
    {
        // Types outside these five are logged and refused even when InsertLink could name them, as
        // it can for WORK.
        if (type is LinkType.ITEM or LinkType.MONSTER or LinkType.NPC or LinkType.MAP or LinkType.GATHERING_NODE)
        {
            return InsertLink(id, type, color, out text);
        }

        text = "";
        NotFound(id, type);
        return false;
    }

    /// <summary>
    /// Has no name and no closing tag, as in &lt;link="item:5"&gt;; AutoCompleteLink turns this
    /// form into a full link.
    /// </summary>
    public static string InsertShortLink(long id, LinkType type) =>
        string.Format(CultureInfo.InvariantCulture, ShortLink, GetIndicator(type), id);

    /// <summary>
    /// Writes the form that DataLink reads, such as &lt;item:5&gt;.
    /// </summary>
    public static string InsertQuestShortLink(long id, LinkType type) =>
        string.Format(CultureInfo.InvariantCulture, DataShortLink, GetIndicator(type), id);

    /// <summary>Asks for a comment, then sends a link to the entry and the comment to chat as they are, with no cut.</summary>
    public static PopupActionInputPanel ShareInfo(long id, LinkType type, string name) =>
        UIMainManager.Instance.PopupActionInputPanelCreate(ShareHeader, comment =>
        {
            var link = string.IsNullOrEmpty(name) ? InsertShortLink(id, type) : InsertLink(id, type, name);
            // Without a chat panel the comment is dropped and nothing is sent.
            if (ChatPanelReborn.Instance is { } chat)
            {
                chat.AppendText(link + " " + comment);
                chat.SendText(removeTag: false, applycensor: false, ignoreLenght: true);
            }
        }, hasCancle: true, confirmText: ShareConfirm, cancelText: UITexts.Cancel);

    /// <summary>Splits a link's value at its first colon: the type, and a number or, when it is none, the text.</summary>
    public static void ReadLink(string link, out object value, out LinkType type)
    {
        // The pattern's first group is lazy, so "url:a:b" splits into "url" and "a:b". A value
        // without a colon throws FormatException, and an unknown type word throws from
        // GetTypeWithString.
        var match = LinkValue().Match(link);
        if (!match.Success)
        {
            throw new FormatException("Invalid Link " + link);
        }

        type = GetTypeWithString(match.Groups["typeString"].Value);
        var rest = match.Groups["id"].Value;
        // A number is boxed as a long, so "item:5" gives 5L and the caller must unbox it as long,
        // not int.
        value = long.TryParse(rest, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : rest;
    }

    /// <summary>Expands the links that data files write as "&lt;item:5&gt;".</summary>
    public static string? ParseLink(string? text, bool color = true) =>
        string.IsNullOrEmpty(text) ? text : ReplaceDataLinks(text, color, alternate: false);

    public static string ReadQuestAndReplaceLink(string text, bool color = true) => ReplaceDataLinks(text, color, alternate: true);

    /// <summary>Rewrites every string of the tree in place.</summary>
    public static void ReadQuestAndReplaceLink(JToken token, bool color = true)
    {
        // Numbers, booleans and nulls match no case and stay as they are.
        switch (token)
        {
            case JObject entries:
                foreach (var property in entries.Properties())
                {
                    ReadQuestAndReplaceLink(property.Value, color);
                }

                break;
            case JArray items:
                foreach (var item in items)
                {
                    ReadQuestAndReplaceLink(item, color);
                }

                break;
            case JValue { Type: JTokenType.String } value:
                // Only the value inside the node is assigned, so the collections being walked
                // above are not altered.
                value.Value = ReadQuestAndReplaceLink((string)value.Value!, color);
                break;
        }
    }

    /// <summary>
    /// Completes the short links of a chat line with their names. What cannot be completed (a word that is no link type, an id
    /// that is no number or that no table holds) stays as it was typed. Image links go, and are reported.
    /// </summary>
    public static string AutoCompleteLink(string text, Action<LinkType, long>? onImage = null)
    {
        try
        {
            return LinkCheck.Replace(text, match => CompleteShortLink(match, onImage));
        }
        catch (RegexMatchTimeoutException)
        {
            GameManager.DebugLogWarning("Links left as they are in a line too tangled to read");
            return text;
        }
    }

    private static string CompleteShortLink(Match match, Action<LinkType, long>? onImage)
    {
        // Only the third alternative of the pattern fills this group. Complete links and other tag
        // pairs are matched first and handed back whole; otherwise the opening tag of a finished
        // link would be expanded a second time.
        if (!match.Groups["type"].Success)
        {
            return match.Value;
        }

        // The order matters: the word gives the type, then the number is read, and only then is
        // the table asked. A failure at any step leads to the warning below.
        if (TryGetTypeWithString(match.Groups["type"].Value, out var type)
            && long.TryParse(match.Groups["id"].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            && InsertLink(id, type, true, out var link))
        {
            if (type == LinkType.IMAGE)
            {
                onImage?.Invoke(type, id);
            }

            return link;
        }

        GameManager.DebugLogWarning("Match " + match.Value + " Not Found");
        return match.Value;
    }

    private static string ReplaceDataLinks(string text, bool color, bool alternate)
    {
        var caller = alternate ? "ReadQuestAndReplaceLink" : "ParseLink";
        return DataLink().Replace(text, match =>
        {
            // A bold run without spaces is matched before the links and returned whole, so a link
            // inside it, as in <b><item:5></b>, is not expanded. The two callers differ only in
            // how severely it is logged.
            if (match.Groups["bold"].Success)
            {
                if (alternate)
                {
                    GameManager.DebugLogWarning(match.Value + " not found");
                }
                else
                {
                    GameManager.DebugLogError(match.Value + " not found");
                }

                return match.Value;
            }

            // An unknown type word throws here and ends the whole replacement, whereas a chat line
            // keeps such a word as typed.
            var type = GetTypeWithString(match.Groups["type"].Value);
            // The pattern admits only digits, but a number too large for a long still fails and
            // leaves the tag unchanged.
            if (!long.TryParse(match.Groups["value"].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            {
                return match.Value;
            }

            // The success flag is dropped: when the lookup fails, link is empty and the tag
            // vanishes from the text.
            _ = alternate ? InsertLinkAlternate(id, type, color, out var link) : InsertLink(id, type, color, out link);
            // Such a name is only reported; the link is still returned.
            if (link.Contains("????", StringComparison.Ordinal))
            {
                GameManager.DebugLogError($"{caller}: {type}:{match.Value}");
            }

            return link;
        });
    }

    /// <summary>
    /// Always returns null, which InsertLink takes as no name found.
    /// </summary>
    private static string? NotLinkable(long id, LinkType type)
    {
        if (type == LinkType.EQUIPMENT)
        {
            GameManager.DebugLogError("TYPE: " + LinkType.EQUIPMENT + " can't be used here");
        }
        else
        {
            NotFound(id, type);
        }

        return null;
    }

    private static void NotFound(long id, LinkType type) => GameManager.DebugLogError("TYPE: " + type + " ID " + id + " NOT FOUND IN DB");

    [GeneratedRegex("(?:(?<typeString>.*?):(?<id>.*))")]
    private static partial Regex LinkValue();

    /// <summary>
    /// The id must be bare digits directly before the closing bracket, so a chat link such as
    /// &lt;link="item:5"&gt;, with its quote there, does not match.
    /// </summary>
    [GeneratedRegex(@"(?<bold><b>\S+<\/b>)|(?<shortLink><(?<type>[^>\n]+?):(?<value>\d+?)>)")]
    private static partial Regex DataLink();
}
