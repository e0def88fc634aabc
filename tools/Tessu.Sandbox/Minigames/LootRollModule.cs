using Tessu.Minigames;
using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Minigames;

/// <summary>
/// Rolls for what a fallen leader leaves: each fighter chooses need, greed or pass, and is told a score for need or greed. The
/// highest need wins, else the highest greed. The roll ends when its time is up, or a moment after everyone has chosen.
/// </summary>
public sealed class LootRollModule : ServerModule
{
    public const int TimeLimitSeconds = 30;

    /// <summary>A late choice is still taken for this long after the time is up, as it may have been on its way.</summary>
    public const double GraceSeconds = 1;

    /// <summary>How long everyone's scores stay on show once all have chosen.</summary>
    public const double ShowScoresSeconds = 3;

    /// <summary>The ruby that the herd's leader carries.</summary>
    public const int BossLoot = 300103;

    private readonly Dictionary<int, Roll> rolls = [];
    private readonly Dictionary<int, int?> outcomes = [];
    private int nextRollId = 1;

    public IReadOnlyCollection<int> OpenRolls => rolls.Keys;

    /// <summary>Who won each roll that has ended, by character, or none when nobody could take the item.</summary>
    public IReadOnlyDictionary<int, int?> Outcomes => outcomes;

    /// <summary>Opens a roll for one item among the players.</summary>
    public int Start(IReadOnlyList<GameClient> players, int itemId) => Server.Run(() =>
    {
        if (players.Count == 0)
        {
            return 0;
        }

        var roll = new Roll(nextRollId++, new OwnedItem(itemId), [.. players]);
        rolls[roll.Id] = roll;
        players.Send(TCPCommand.LOOT_ROLL_INIT, m => m.Int(roll.Id).Item(roll.Item).Int(TimeLimitSeconds));
        Server.After(TimeLimitSeconds + GraceSeconds, () => Resolve(roll));
        return roll.Id;
    });

    protected internal override void OnStart() => On(TCPCommand.LOOT_ROLL_TYPE_SELECT, (client, packet) =>
    {
        var (id, choice) = (packet.ReadInt(), (NGP)packet.ReadByte());
        if (!rolls.TryGetValue(id, out var roll) || !roll.Players.Contains(client) || choice is not (NGP.NEED or NGP.GREED or NGP.PASS)
            || roll.Choices.GetValueOrDefault(client).Choice == NGP.PASS)
        {
            return;
        }

        int score = choice == NGP.PASS ? 0 : roll.Choices.TryGetValue(client, out var earlier) ? earlier.Score : Server.Random.Next(1, 101);
        roll.Choices[client] = (choice, score);
        client.Send(TCPCommand.LOOT_ROLL_TYPE_SELECT, m => m.Int(id).Int(score));
        if (roll.Players.All(roll.Choices.ContainsKey))
        {
            Server.After(ShowScoresSeconds, () => Resolve(roll));
        }
    });

    private void Resolve(Roll roll)
    {
        if (!rolls.Remove(roll.Id))
        {
            return;
        }

        // A roller whose bag has no room for the item is passed over, so that it goes to the next best rather than nowhere.
        var inventory = Module<InventoryModule>();
        var winner = roll.Choices.Where(entry => entry.Value.Choice != NGP.PASS && roll.Players.Contains(entry.Key))
            .OrderBy(entry => entry.Value.Choice).ThenByDescending(entry => entry.Value.Score).Select(entry => entry.Key)
            .FirstOrDefault(roller => inventory.HasRoom(roller, roll.Item.ItemId, roll.Item.Amount));
        outcomes[roll.Id] = winner?.Character.Id;
        if (winner is null)
        {
            roll.Players.Send(TCPCommand.LOOT_ROLL_RESOLVE, m => m.Int(roll.Id).Byte(0));
            return;
        }

        inventory.Give(winner, roll.Item.ItemId, roll.Item.Amount);
        roll.Players.Send(TCPCommand.LOOT_ROLL_RESOLVE, m => m.Int(roll.Id).Byte(1)
            .Int(winner.Character.Id).String(winner.Character.Name).Int(roll.Choices[winner].Score));
    }

    private sealed record Roll(int Id, OwnedItem Item, List<GameClient> Players)
    {
        public Dictionary<GameClient, (NGP Choice, int Score)> Choices { get; } = [];
    }
}
