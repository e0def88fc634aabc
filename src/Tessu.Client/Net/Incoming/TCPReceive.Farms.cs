/*
 * Reads what the server reports about farms and hands it to FarmManager. An opening message
 * carries the machine's name, the books and the permissions; an update carries one plot.
 * WorkFarmUpdate takes the time once, checks the plot's index, and then reads only the fields that
 * the work state brings with it. The helpers read from the same packet, so the order of the calls
 * is the order of the message.
 */
namespace Tessu.Net;

public static partial class TCPReceive
{
    // No report needs a time further off than this; a larger one stands for "never".
    private static readonly TimeSpan FarthestFarmTime = TimeSpan.FromDays(3650);

    /// <summary>More plots than any farm has; each plot up to the index gets a drawing of its own.</summary>
    private const int FarmPlotLimit = 100;

    /// <summary>What is logged for a ripe plot that names no crop.</summary>
    public const string NoCrop = "-1";

    [RegistersHandlers]
    private static void RegisterFarms()
    {
        On(TCPCommand.WORK_FARM_OPEN, WorkFarmOpen);
        On(TCPCommand.WORK_FARM_UPDATE, WorkFarmUpdate);
    }

    private static void WorkFarmOpen(Packet packet)
    {
        int farmUid = packet.ReadInt();
        string machineName = packet.ReadString();
        // The books become a set, so a repeated id counts once. Their count is an int, while that
        // of the permissions is a byte.
        var books = packet.ReadList(packet.ReadInt(), static p => p.ReadInt()).ToHashSet();
        var permissions = packet.ReadList(packet.ReadByte(), static p => (p.ReadInt(), p.ReadBool()));
        FarmManager.ReceiveAutoWorkOpen(farmUid, machineName, books, permissions);
    }

    private static void WorkFarmUpdate(Packet packet)
    {
        // One reading of the clock serves both dates and the call to FarmManager, so that they are
        // all measured from the same moment.
        var now = Clock.Now;
        int farmUid = packet.ReadInt();
        int plot = packet.ReadInt();
        // Indexes 0 to 99 pass. Others are refused before any of the plot's state is read.
        if (plot is < 0 or >= FarmPlotLimit)
        {
            throw new InvalidDataException($"Farm {farmUid} has no plot {plot}.");
        }

        // Both dates start at the present moment, so a state that sends no time leaves no time to
        // run.
        var state = new FarmManager.UpdatePacket
        {
            decoUid = farmUid,
            plot_index = plot,
            workState = packet.ReadEnum<FarmManager.WorkState>(),
            waterEndDate = now,
            growthEndDate = now,
        };
        // A state without a case here has no further fields to read, and its update is passed on
        // with the starting values.
        switch (state.workState)
        {
            case FarmManager.WorkState.FINISHED_OWNER or FarmManager.WorkState.FINISHED_ALL or FarmManager.WorkState.SPOILED:
                ReadFarmWork(packet, state);
                state.resultItem = packet.ReadInt();
                state.harvestLeft = packet.ReadShort();
                state.waterEndDate = FarmTimeFrom(now, packet.ReadLong());
                if (state.resultItem == -1)
                {
                    // A ripe plot that names no crop is the server's fault; the plot still takes its state.
                    GameManager.DebugLogError(NoCrop);
                }

                break;
            // Two times follow in this state, water first and then growth; the finished and
            // spoiled states send only the first.
            case FarmManager.WorkState.WORKING:
                ReadFarmWork(packet, state);
                state.resultItem = packet.ReadInt();
                state.waterEndDate = FarmTimeFrom(now, packet.ReadLong());
                state.growthEndDate = FarmTimeFrom(now, packet.ReadLong());
                break;
            case FarmManager.WorkState.PREPARING:
                ReadFarmWork(packet, state);
                state.preparedItem = packet.ReadList(packet.ReadInt(), static p => new WorkRecipeSelect.Item(p.ReadInt(), p.ReadInt()));
                break;
        }

        FarmManager.ReceiveAutoWorkUpdate(now, farmUid, state);
    }

    private static void ReadFarmWork(Packet packet, FarmManager.UpdatePacket state)
    {
        state.playerWorkStarterUid = packet.ReadInt();
        state.playerWorkStarterName = packet.ReadString();
        state.currentRecipeName = packet.ReadString();
    }

    /// <summary>
    /// The span is limited before it becomes a TimeSpan, because a huge long would overflow there
    /// or in the addition. So 60000 gives a minute from now, -60000 a minute ago, and the largest
    /// long 3650 days from now.
    /// </summary>
    private static DateTime FarmTimeFrom(DateTime now, long milliseconds) =>
        now + TimeSpan.FromMilliseconds(Math.Clamp(milliseconds, -FarthestFarmTime.TotalMilliseconds, FarthestFarmTime.TotalMilliseconds));
}
