/*
 * Reads the messages about objects on the map and passes spawns, pick-ups and gathering to World,
 * while changes to an existing decoration go to the one found by its uid. A uid without a
 * decoration is skipped, but its fields are read first, so a list stays aligned.
 * DecorationInteractionConfirmation is the one exchange that answers the server: it opens a popup,
 * and the clicked choice goes back through TCPSend. The popup's scene name is what links a
 * repeated question to the one still open.
 */
namespace Tessu.Net;

// Decorations, item drops and gathering nodes.
public static partial class TCPReceive
{
    /// <summary>
    /// Given to ReadTrailingInt as the value to use when a pick-up message ends without an item id.
    /// </summary>
    private const int NoItemId = -1;
    /// <summary>
    /// The scene name of a question's popup, with the decoration's uid filled in: uid 42 gives
    /// DecorationQuestion42. Searching and naming must use the same format, or an open question is
    /// not found again.
    /// </summary>
    private const string DecorationQuestionName = "DecorationQuestion{0}";

    [RegistersHandlers]
    private static void RegisterObjects()
    {
        On(TCPCommand.SPAWN_DECORATION, SpawnDecoration);
        On(TCPCommand.DECORATION_HOUSING_SPAWN_DUMMY, DecorationHousingSpawnDummy);
        On(TCPCommand.DECORATION_HOUSING_SPAWN_HOUSE_EXTENSION, DecorationHousingSpawnHouseExtension);
        On(TCPCommand.DECORATION_ANIMATION, DecorationAnimation);
        On(TCPCommand.DECORATION_COLLISION, DecorationCollision);
        On(TCPCommand.DECORATION_ENABLE_INTERACTION, DecorationEnableInteraction);
        On(TCPCommand.DECORATION_PLAYER_INIT, DecorationPlayerInit);
        On(TCPCommand.DECORATION_INTERACTION_CONFIRMATION, DecorationInteractionConfirmation);
        On(TCPCommand.SPAWN_ITEM_DROP, SpawnItemDrop);
        On(TCPCommand.ITEM_PICK_UP, ItemPickUp);
        On(TCPCommand.SPAWN_GATHERING_NODE, SpawnGatheringNode);
        On(TCPCommand.GATHERING_NODE_START, GatheringNodeStart);
    }

    /// <summary>
    /// Shared by the three decoration spawns. The id comes before the uid here, while item drops
    /// and gathering nodes send the uid first.
    /// </summary>
    private static PacketSpawnDecoration ReadDecoration(Packet packet) => new()
    {
        id = packet.ReadInt(),
        uId = packet.ReadInt(),
        tileX = packet.ReadFloat(),
        tileY = packet.ReadFloat(),
        degree = packet.ReadInt(),
    };

    private static void SpawnDecoration(Packet packet) => World.OnSpawnDecoration(ReadDecoration(packet));

    private static void DecorationHousingSpawnDummy(Packet packet) => World.OnSpawnDecorationDummy(ReadDecoration(packet));

    private static void DecorationHousingSpawnHouseExtension(Packet packet)
    {
        // The floor stands ahead of the decoration's own fields, so it has to be read before
        // ReadDecoration.
        int floor = packet.ReadInt();
        World.OnSpawnDecorationHouseExtension(floor, ReadDecoration(packet));
    }

    private static void DecorationAnimation(Packet packet)
    {
        var (uid, actionFrame, loop) = (packet.ReadInt(), packet.ReadInt(), packet.ReadBool());
        Decoration.GetDecoration(uid)?.PlayAnimationNew(actionFrame, 1, loop);
    }

    private static void DecorationCollision(Packet packet)
    {
        var (uid, hasCollision, delay) = (packet.ReadInt(), packet.ReadBool(), packet.ReadInt());
        if (Decoration.GetDecoration(uid) is { } decoration)
        {
            // The delay arrives in milliseconds and is passed on in seconds: 1500 becomes 1.5. The
            // float divisor matters, as an integer division would give 1.
            World.SetDecorationCollision(decoration, hasCollision, delay / 1000f);
        }
    }

    private static void DecorationEnableInteraction(Packet packet) => EnableInteraction(Decoration.GetDecoration(packet.ReadInt()));

    private static void DecorationPlayerInit(Packet packet)
    {
        int count = packet.ReadShort();
        for (int entry = 0; entry < count; entry++)
        {
            // The whole entry is read before the lookup, so skipping an unknown decoration leaves
            // the packet at the start of the next entry.
            var (uid, actionFrame, enableInteraction) = (packet.ReadInt(), packet.ReadInt(), packet.ReadBool());
            if (Decoration.GetDecoration(uid) is not { } decoration)
            {
                continue;
            }

            // The animation loops here in any case, whereas DecorationAnimation takes that choice
            // from the message.
            decoration.PlayAnimationNew(actionFrame, 1, true);
            // A false flag leaves the decoration as it is; it does not turn interaction off.
            if (enableInteraction)
            {
                EnableInteraction(decoration);
            }
        }
    }

    /// <summary>
    /// Accepts null so that a caller can pass the result of a lookup straight in.
    /// </summary>
    private static void EnableInteraction(Decoration? decoration)
    {
        if (decoration is not null)
        {
            decoration.AddDecorationInteractionEvent();
            (decoration.interactable, decoration.interactType) = (true, ItemFurnitureData.InteractionType.CUSTOM);
        }
    }

    /// <summary>
    /// A choice of the server's about a decoration; the answer names the choice by its place. Asked again about the same decoration,
    /// as when it is used twice, the new question takes the place of the open one rather than piling on it.
    /// </summary>
    private static void DecorationInteractionConfirmation(Packet packet)
    {
        var (header, text, decorationUid) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        int[] choices = [.. packet.ReadList(packet.ReadShort(), static entry => entry.ReadInt())];
        string name = string.Format(DecorationQuestionName, decorationUid);
        // The open question about this decoration is dismissed before the new popup is created and
        // named, so the search cannot find the new one.
        Scene.Find(name)?.GetComponent<PopupArrayActionsPanel>()?.Dismiss(0);
        // Declared before the actions because they capture the variable and not its value. It is
        // still null while they are built, and holds the popup by the time a button is clicked.
        PopupArrayActionsPanel? popup = null;
        var actions = choices.Select((_, index) => (Action)(() =>
        {
            // The answer is the position in the list and not the choice's value: with choices 50
            // and 70, clicking 70 sends 1.
            TCPSend.DecorationInteract(decorationUid, [index]);
            popup.OrNull()?.Destroy();
        })).ToArray();
        popup = UIMainManager.Instance.PopupArrayActionsPanelCreate(actions, choices, null, header, text);
        // Without this name a repeated question could not find this popup and would open a second
        // one.
        popup.SceneObject.Name = name;
    }

    /// <summary>
    /// The pick-up list, a short count and its ints, lies between the position and the origin, so
    /// it must be read at exactly this place.
    /// </summary>
    private static void SpawnItemDrop(Packet packet) => World.OnSpawnItemDrop(new PacketSpawnItemDrop
    {
        uId = packet.ReadInt(),
        itemId = packet.ReadInt(),
        amount = packet.ReadShort(),
        posX = packet.ReadFloat(),
        posY = packet.ReadFloat(),
        pickUpList = [.. packet.ReadList(packet.ReadShort(), static entry => entry.ReadInt())],
        originX = packet.ReadFloat(),
        originY = packet.ReadFloat(),
    });

    private static void ItemPickUp(Packet packet)
    {
        var (playerUid, itemUid) = (packet.ReadInt(), packet.ReadInt());
        World.ItemPickUp(playerUid, itemUid, ReadTrailingInt(packet, NoItemId));
    }

    private static void SpawnGatheringNode(Packet packet) => World.OnSpawnGatheringNode(new PacketSpawnGatheringNode
    {
        uId = packet.ReadInt(),
        id = packet.ReadInt(),
        hp = packet.ReadInt(),
        posX = packet.ReadFloat(),
        posY = packet.ReadFloat(),
    });

    /// <summary>
    /// The last byte is cast without a check, so a number outside the enum reaches World unchanged.
    /// </summary>
    private static void GatheringNodeStart(Packet packet) => World.GatheringNodeStart(
        packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), (Gathering.MinigameType)packet.ReadByte());
}
