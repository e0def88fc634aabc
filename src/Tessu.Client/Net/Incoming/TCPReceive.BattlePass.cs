/*
 * Reads battle pass messages and passes their values to BattlePassManager, which is the only place
 * they go. The init message carries nested lists, tiers with their levels, and the others a few
 * numbers each. No handler checks the values or keeps state, so the order of the reads is what
 * binds this code to the sender.
 */
namespace Tessu.Net;

// The battle pass: the state after sign-in, the experience gathered, the rewards taken and the purchases.
public static partial class TCPReceive
{
    /// <summary>A tier and its count of levels.</summary>
    private const int TakenTierBytes = 4;

    /// <summary>A level number.</summary>
    private const int TakenLevelBytes = 2;

    [RegistersHandlers]
    private static void RegisterBattlePass()
    {
        On(TCPCommand.BATTLEPASS_INIT, BattlepassInit);
        On(TCPCommand.BATTLEPASS_PROGRESS_UPDATE, BattlepassProgressUpdate);
        On(TCPCommand.BATTLEPASS_TAKE_REWARD, BattlePassTakeReward);
        On(TCPCommand.BATTLEPASS_BUY_REWARD_TIER, BattlePassBuyRewardTier);
        On(TCPCommand.BATTLEPASS_BUY_LEVEL, BattlePassBuyLevel);
    }

    /// <summary>Everything is read before anything is applied, so that a message cut short changes nothing.</summary>
    private static void BattlepassInit(Packet packet)
    {
        var (id, level, exp, maxExp, tier) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        // The size given to CheckCount is the least an entry can take, one without levels; an
        // entry with 3 levels takes 4 + 3 * 2 = 10 bytes.
        var progress = packet.ReadList(packet.CheckCount(packet.ReadShort(), TakenTierBytes), static entry =>
        {
            // This tier belongs to the entry and hides the outer int of the same name, which is
            // passed to the manager separately.
            var tier = (ProgressionTier)entry.ReadShort();
            var levels = entry.ReadList(entry.CheckCount(entry.ReadShort(), TakenLevelBytes), static level => (int)level.ReadShort());
            return new BattlePassProgress(tier, levels);
        });
        BattlePassManager.BattlepassInit(id, level, exp, maxExp, tier, progress);
    }

    /// <summary>
    /// Four ints, passed on in the order they arrive.
    /// </summary>
    private static void BattlepassProgressUpdate(Packet packet) =>
        BattlePassManager.ProgressUpdate(packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt());

    private static void BattlePassTakeReward(Packet packet)
    {
        // Level and tier are 16 bits wide here, unlike the 32-bit level of the init message. The
        // error is handed on untested, so the manager is called for every value of it.
        var (error, id, level, tier) = (packet.ReadInt(), packet.ReadInt(), packet.ReadShort(), packet.ReadShort());
        GameManager.DebugLogWarning("rewardLevel: " + level);
        BattlePassManager.BattlePassTakeReward(error, id, level, (ProgressionTier)tier);
    }

    private static void BattlePassBuyRewardTier(Packet packet) => BattlePassManager.UpdateBuyRewardTier(packet.ReadInt(), packet.ReadInt());

    private static void BattlePassBuyLevel(Packet packet) => BattlePassManager.UpdateBuyLevel(packet.ReadInt(), packet.ReadInt());
}
