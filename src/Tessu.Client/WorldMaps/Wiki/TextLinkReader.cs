using LinkType = Tessu.WorldMaps.WikiPanel.Type;

namespace Tessu.WorldMaps;

/// <summary>
/// Reads the link under a click on a text and opens what it names: an entry of the encyclopedia, the world map, a linked piece of
/// equipment or a web page (http and https only, whoever wrote the text).
/// </summary>
public sealed class TextLinkReader : Component, IPointerClickHandler
{
    private const int NoLinkIndex = -1;
    private const int UnknownHeader = 531;
    private const int EquipmentGoneText = 2301;

    /// <summary>The uid of the linked equipment whose entry waits for the server's answer; -1 when none.</summary>
    public static long requestedUid { get; set; } = -1;

    public Label? textMesh { get; set; }

    public bool sendGetInfoOnLinkClick { get; set; } = true;

    /// <summary>Raised for every click on a link, with its value and type.</summary>
    public Signal<(object Value, LinkType Type)> onClick { get; } = new();

    /// <summary>Raised for a click on the text outside any link.</summary>
    public Signal<(TextLinkReader Reader, int Index)> onNoLinkClick { get; } = new();

    /// <summary>One link of a text: a whole number as a 64-bit value, or else its text.</summary>
    public readonly record struct LinkData(LinkType type, object value);

    public static void ReadLink(TextInfo info, int linkIndex, out object value, out LinkType type) =>
        Extension.ReadLink(info.Links[linkIndex].Id, out value, out type);

    /// <summary>Every link of the text, in text order.</summary>
    /// <exception cref="FormatException">A link has no type word and colon.</exception>
    /// <exception cref="NotImplementedException">A link's type word is none of the known ones.</exception>
    public static LinkData[] ReadAllLink(TextInfo info)
    {
        var links = new LinkData[info.Links.Count];
        for (int i = 0; i < links.Length; i++)
        {
            ReadLink(info, i, out var value, out var type);
            links[i] = new LinkData(type, value);
        }

        return links;
    }

    /// <summary>Opens the entry that an id names.</summary>
    public static void SendGetInfo(long id, LinkType type, params object[] arg)
    {
        switch (type)
        {
            case LinkType.ITEM:
                OpenItem((int)id, arg);
                break;
            case LinkType.MONSTER:
                TCPSend.HelpMonsterSource((int)id);
                break;
            case LinkType.NPC:
                TCPSend.HelpNPCSource((int)id);
                break;
            case LinkType.MAP:
                WorldMap.OpenWorldMap((int)id);
                break;
            case LinkType.GATHERING_NODE:
                TCPSend.HelpGatheringNodeSource((int)id);
                break;
            case LinkType.URL_LINK:
                throw new NotImplementedException("USE SendGetInfo(string,type) instead");
            case LinkType.WORK or LinkType.WORK_MACHINE or LinkType.FARM_WORK or LinkType.FARM_PLOT:
                WikiPanel.ReceiveInfo((int)id, type, null);
                break;
            case LinkType.IMAGE:
                break;
            case LinkType.EQUIPMENT:
                if (ChatManager.GetItemEquipment(id) is not { } equipment)
                {
                    UIMainManager.Instance.PopupActionsPanelCreate(UnknownHeader, EquipmentGoneText);
                    break;
                }

                // Until the sources are cached the item's entry waits for the server, which is when the uid must wait too.
                if (!OpenItem(equipment.itemId, [id]))
                {
                    requestedUid = id;
                }

                break;
            default:
                throw new NotImplementedException($"NO FUNCTION YET {id}:{type}");
        }
    }

    /// <summary>
    /// Opens an item's entry with its kept sources and box content, and true; without kept sources it asks the server, whose answer
    /// opens the entry, and gives false.
    /// </summary>
    private static bool OpenItem(int itemId, object?[] arg)
    {
        if (ItemSource.GetSources(itemId) is not { } sources)
        {
            TCPSend.HelpItemSource(itemId);
            return false;
        }

        var loot = LootBoxContent.GetLoot(itemId);
        WikiPanel.ReceiveInfo(itemId, LinkType.ITEM, arg.Length > 0 ? [sources, arg[0], loot] : [sources, loot]);
        return true;
    }

    /// <summary>An address opens in the browser, when it is http or https; nothing else is done with a text.</summary>
    public static void SendGetInfo(string value, LinkType type)
    {
        if (type == LinkType.URL_LINK)
        {
            Host.OpenUrl(value);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        var index = textMesh?.LinkAt(pointer.Position) ?? NoLinkIndex;
        if (index < 0)
        {
            onNoLinkClick.Invoke((this, NoLinkIndex));
            return;
        }

        // A link that cannot be read fails the click, which is logged, and nothing else is done.
        ReadLink(textMesh!.Info, index, out var value, out var type);
        onClick.Invoke((value, type));
        if (!sendGetInfoOnLinkClick)
        {
            return;
        }

        switch (value)
        {
            case long id:
                SendGetInfo(id, type);
                break;
            case string text:
                SendGetInfo(text, type);
                break;
            default:
                GameManager.DebugLogError("Type of " + value.GetType().Name + " is not supported by read link");
                break;
        }
    }

    protected override void OnCreated() => textMesh ??= GetComponent<Label>();

    protected override void OnStart() => textMesh ??= GetComponent<Label>();
}
