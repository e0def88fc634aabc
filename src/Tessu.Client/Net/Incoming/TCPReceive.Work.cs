/*
 * Reads the messages of automatic work machines and of crafting and passes them to their managers
 * and views. An automatic update has a layout that depends on its state byte, so AutoWorkUpdate
 * reads that first and lets one of three local functions build the rest. ReadWorkBoosts reads the
 * boost list that the update, open and boost messages share. Fields are read as arguments and
 * initializers are evaluated, from left to right and top to bottom, so their order in the code is
 * the order in the packet.
 */
namespace Tessu.Net;

// Automatic work machines and crafting.
public static partial class TCPReceive
{
    /// <summary>What an update for a state without the work's fields says of the starter.</summary>
    private const int NoStarter = -1;

    /// <summary>Far enough for any wait, and short of the end of the calendar.</summary>
    private const long MaxMinutes = 60L * 24 * 365 * 1000;

    [RegistersHandlers]
    private static void RegisterWork()
    {
        On(TCPCommand.WORK_AUTO_UPDATE, AutoWorkUpdate);
        On(TCPCommand.WORK_AUTO_BOOST, AutoWorkBoost);
        On(TCPCommand.WORK_AUTO_BOOST_INFO, AutoWorkBoostInfo);
        On(TCPCommand.WORK_AUTO_OPEN, AutoWorkOpen);
        On(TCPCommand.WORK_AUTO_RECORD, AutoWorkRecord);
        // The message's content is not looked at; its arrival alone presses the exit button of the
        // recipe panel, if there is one.
        On(TCPCommand.WORK_AUTO_FAST_REPEAT, _ => UIMainManager.Instance?.recipeSelectPanel?.OnExitButton());
        On(TCPCommand.WORK_CRAFT_OPEN, CraftWorkOpen);
        On(TCPCommand.WORK_CRAFT_START, CraftWorkStart);
        On(TCPCommand.WORK_CRAFT_UPDATE, CraftUpdate);
        On(TCPCommand.WORK_CRAFT_SKILL_USE, CraftSkillUse);
        On(TCPCommand.WORK_CRAFT_END, CraftEnd);
    }

    private static void CraftWorkOpen(Packet packet)
    {
        var (uid, machineName) = (packet.ReadInt(), packet.ReadString());
        // A set drops repeated book ids, so 3, 5, 3 leaves two books.
        HashSet<int> books = [.. packet.ReadList(packet.ReadInt(), static entry => entry.ReadInt())];
        GameScene.CraftWorkOpen(uid, machineName, books);
    }

    /// <summary>
    /// All five fields are ints, so swapping two would still compile and only mix up the values.
    /// </summary>
    private static void CraftWorkStart(Packet packet) => CraftManager.ReceiveCraftWorkStart(
        new(packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt()));

    /// <summary>
    /// The manager takes an array of objects: the update itself, then a fixed text and a fixed
    /// false that do not come from the packet.
    /// </summary>
    private static void CraftUpdate(Packet packet) => CraftManager.RaiseCraftUpdate(
        [new CraftManager.WorkUpdate(packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt()), "txt", false]);

    private static void CraftSkillUse(Packet packet) => CraftManager.ReceiveCraftSkillUse(
        new(packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadBool()));

    private static void CraftEnd(Packet packet) => CraftManager.ReceiveCraftEnd(packet.ReadInt(), packet.ReadInt(), packet.ReadBool());

    /// <summary>
    /// The count is given back beside the list because the callers' data has a field of its own for
    /// it.
    /// </summary>
    private static List<AutoWorkManager.WorkBoost> ReadWorkBoosts(Packet packet, out short count)
    {
        count = packet.ReadShort();
        return packet.ReadList(count, static entry => new AutoWorkManager.WorkBoost(entry.ReadInt(), entry.ReadInt()));
    }

    private static void AutoWorkUpdate(Packet packet)
    {
        // The cast checks nothing: a byte that names no state is kept as it is, and falls to the
        // last arm of the switch unless it lies within the working range.
        var (uid, state) = (packet.ReadInt(), (AutoWorkManager.WorkState)packet.ReadByte());
        // Only the chosen function runs, so only its fields are read. The first arm compares the
        // numbers of the states, so every value from WORKING to BREAK_DOWN shares one layout, and
        // a state added between them would join it. The last arm gives IDLE the code CANCEL and
        // the rest UN_INTERACTABLE.
        var update = state switch
        {
            >= AutoWorkManager.WorkState.WORKING and <= AutoWorkManager.WorkState.BREAK_DOWN => Working(),
            AutoWorkManager.WorkState.PREPARING => Preparing(),
            _ => Blank(state == AutoWorkManager.WorkState.IDLE ? AutoWorkManager.ErrorCode.CANCEL : AutoWorkManager.ErrorCode.UN_INTERACTABLE),
        };
        AutoWorkManager.ReceiveAutoWorkUpdate(update);

        // The layout of a running or ended work: starter, recipe, times, error, permission, boosts
        // and a closing short.
        AutoWorkManager.UpdatePacket Working()
        {
            var (starterUid, starterName, recipe) = (packet.ReadInt(), packet.ReadString(), packet.ReadString());
            var (start, finish, error) = (packet.ReadLong(), packet.ReadLong(), (AutoWorkManager.ErrorCode)packet.ReadInt());
            var permission = (AutoWorkManager.BoostPermission)packet.ReadByte();
            var boosts = ReadWorkBoosts(packet, out short count);
            // That short is read while the arguments are evaluated, after the boosts. The error
            // goes in last though it was read earlier, so the order of the arguments is not wholly
            // that of the packet.
            return new(uid, state, starterUid, starterName, recipe, start, finish, [], permission, count, boosts, packet.ReadShort(), error);
        }

        // A work in preparation has a list of items in place of times and boosts, so those are
        // filled with zeros and empty lists.
        AutoWorkManager.UpdatePacket Preparing()
        {
            var (starterUid, starterName, recipe) = (packet.ReadInt(), packet.ReadString(), packet.ReadString());
            var prepared = packet.ReadList(packet.ReadInt(), static entry => new WorkRecipeSelect.Item(entry.ReadInt(), entry.ReadInt()));
            return new(uid, state, starterUid, starterName, recipe, 0, 0, prepared, AutoWorkManager.BoostPermission.CANNOT_NOT_IMPLEMENTED, 0,
                [], 0, AutoWorkManager.ErrorCode.CANCEL);
        }

        // Nothing more is read for these states; the uid and state came from the common start.
        AutoWorkManager.UpdatePacket Blank(AutoWorkManager.ErrorCode error) => new(uid, state, NoStarter, "", "", 0, 0, [],
            AutoWorkManager.BoostPermission.CANNOT_NOT_IMPLEMENTED, 0, [], 0, error);
    }

    private static void AutoWorkOpen(Packet packet)
    {
        // The initializer reads the uid before the name, and the statements below carry on from
        // there.
        var open = new AutoWorkManager.AutoWorkOpenPacket { decoUid = packet.ReadInt(), machineName = packet.ReadString() };
        open.allowedRecipeBookId = [.. packet.ReadList(packet.ReadInt(), static entry => entry.ReadInt())];
        (open.allowStart, open.boostPermission) = (packet.ReadBool(), (AutoWorkManager.BoostPermission)packet.ReadByte());
        // The out argument writes the count straight into the object while the list is returned.
        open.workBoostList = ReadWorkBoosts(packet, out open.current_boost_size);
        (open.work_max_boost, open.player_remaining_boost, open.player_max_boost) = (packet.ReadShort(), packet.ReadShort(), packet.ReadShort());
        AutoWorkManager.ReceiveAutoWorkOpen(open);
    }

    /// <summary>
    /// The count is one byte, and each record's ten fields are read in the constructor's order,
    /// ending with an unchecked state byte.
    /// </summary>
    private static void AutoWorkRecord(Packet packet) => AutoWorkRecordView.View(packet.ReadList(packet.ReadByte(), static entry =>
        new AutoWorkRecordView.RecordData(entry.ReadInt(), entry.ReadInt(), entry.ReadInt(), entry.ReadString(), entry.ReadInt(), entry.ReadString(),
            entry.ReadString(), entry.ReadLong(), entry.ReadBool(), (AutoWorkManager.WorkState)entry.ReadByte())));

    private static void AutoWorkBoost(Packet packet)
    {
        // The members are set in the order written, which is that of the packet; sorting them
        // would shift the fields.
        var boost = new AutoWorkManager.AutoWorkBoostData
        {
            booster_uid = packet.ReadInt(),
            decoUid = packet.ReadInt(),
            isSuccess = packet.ReadBool(),
            boostPermission = (AutoWorkManager.BoostPermission)packet.ReadByte(),
        };
        boost.workBoostList = ReadWorkBoosts(packet, out boost.current_boost_size);
        (boost.work_max_boost, boost.player_remaining_boost, boost.player_max_boost) = (packet.ReadShort(), packet.ReadShort(), packet.ReadShort());
        // The boost's id comes after the three limits, so it cannot move up into the initializer.
        boost.boost_id = packet.ReadInt();
        AutoWorkManager.ReceiveAutoWorkBoost(boost);
    }

    /// <summary>
    /// The long is a wait in minutes, turned into milliseconds and added to the current time: 5
    /// adds 300000. The clamp comes before the multiplication, so the product stays within
    /// 31,536,000,000,000 either way and cannot overflow a long. A negative wait gives a moment in
    /// the past.
    /// </summary>
    private static void AutoWorkBoostInfo(Packet packet) => AutoWorkManager.ReceiveAutoWorkBoostInfo(new AutoWorkManager.AutoworkBoostInfo
    {
        Player_remaining_boost = packet.ReadShort(),
        Player_max_boost = packet.ReadShort(),
        Next_boost_update = Extension.ConvertToDate(Extension.CurrentUnixTime() + (Math.Clamp(packet.ReadLong(), -MaxMinutes, MaxMinutes) * 60000)),
    });
}
