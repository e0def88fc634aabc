/*
 * Shows speech balloons over units on the server's word. Two handlers look up a prepared dialogue
 * by name and fill in the text parameters sent with it; the third builds a dialogue on the spot
 * from the TravelRoutes table. A unit or dialogue that can't be found ends the message quietly,
 * without an exception.
 */
using System.Globalization;

namespace Tessu.Net;

// Lines that NPCs and other units say in balloons over their heads.
public static partial class TCPReceive
{
    private const int LineMilliseconds = 4000;
    private const int LastLineMilliseconds = 6000;

    /// <summary>
    /// Keyed by the kind byte of the message. Repeat goes unchanged to ShowBalloonDialogue as its
    /// last argument.
    /// </summary>
    private static readonly Dictionary<byte, (int[] Texts, int Animation, int Repeat)> TravelRoutes = new()
    {
        [0] = ([124000], 10025, -1),
        [1] = ([124001], 10025, -1),
        [2] = ([124002], 10022, 5),
        [3] = ([124003], 10031, 1),
    };

    [RegistersHandlers]
    private static void RegisterBalloons()
    {
        On(TCPCommand.NPC_BALLOON_DIALOGUE, NPCBalloonDialogue);
        On(TCPCommand.TRAVEL_ROUTE_DIALOGUE, TravelRouteDialogue);
        On(TCPCommand.UNIT_BALLOON_DIALOGUE, UnitBalloonDialogue);
    }

    /// <summary>A named script from the balloon table, said by any unit that can say one.</summary>
    private static void UnitBalloonDialogue(Packet packet)
    {
        // The type is read before the id, as arguments are evaluated left to right, and the topic
        // comes after both.
        var (unit, topic) = (Unit.GetUnit(packet.ReadEnum<UnitType>(), packet.ReadInt()), packet.ReadString());
        var textParams = packet.ReadList(packet.ReadByte(), entry => (object)entry.ReadString());
        if (unit is IBalloonDialogue speaker && UnitBalloonDialogueData.Get(topic) is { } dialogue)
        {
            speaker.ShowBalloonDialogue(dialogue, [.. textParams]);
        }
    }

    /// <summary>
    /// Like UnitBalloonDialogue, but the script comes from the NPC's own data; an unknown NPC makes
    /// the whole condition null, so nothing is shown.
    /// </summary>
    private static void NPCBalloonDialogue(Packet packet)
    {
        var (npc, name) = (NPC.GetNPC(packet.ReadInt()), packet.ReadString());
        var textParams = packet.ReadList(packet.ReadByte(), entry => (object)entry.ReadString());
        if (npc?.npcData.GetBalloonDialogue(name) is { } dialogue)
        {
            npc.ShowBalloonDialogue(dialogue, [.. textParams]);
        }
    }

    /// <summary>An NPC tells where its route goes. A kind that has no lines says nothing.</summary>
    private static void TravelRouteDialogue(Packet packet)
    {
        if (Player.SelfPlayer is null || NPC.GetNPC(packet.ReadInt()) is not { } npc)
        {
            return;
        }

        var (kind, mapName, flag) = (packet.ReadByte(), packet.ReadString(), packet.ReadByte());
        if (!TravelRoutes.TryGetValue(kind, out var route))
        {
            return;
        }

        // Kind 2 has a second line chosen by the flag: 124002 is followed by 124004 for a nonzero
        // flag, else by 124005. The spread builds a new array, so the shared table is left as it
        // was.
        int[] texts = kind == 2 ? [.. route.Texts, flag != 0 ? 124004 : 124005] : route.Texts;
        string place = MapDataDisplay.GetMapName(mapName);
        List<string> lines = [.. texts.Select(text => Language.Format(text, place))];
        // The last line gets the longer delay: two lines give 4000 and 6000, a single line just
        // 6000.
        List<int> delays = [.. texts.Select((_, index) => index == texts.Length - 1 ? LastLineMilliseconds : LineMilliseconds)];
        // The invariant culture keeps the player's locale out of the animation's name.
        npc.ShowBalloonDialogue(new UnitDialogueData(lines, [route.Animation.ToString(CultureInfo.InvariantCulture)], delays), route.Repeat);
    }
}
