/*
 * Answers three client commands about promotions: listing the packages, reporting the diamonds
 * spent, and collecting a reward. TopUpPackages supplies the packages and works out each reward's
 * state from the character, while the character keeps the spending and the rewards collected.
 * Collect checks the state and the room in the bag before it records and gives anything, then
 * sends the new state.
 */
using Tessu.Engine.Assets;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Server;
using Tessu.Shops;

namespace Tessu.Sandbox.Store;

/// <summary>The game server's side of the promotions: their packages, where each reward stands, collecting a reward, and the spending.</summary>
public sealed class PackageModule : ServerModule
{
    public const int BagFullText = 2713;

    protected internal override void OnStart()
    {
        On(TCPCommand.TOPUP_PACKAGE_INFO, (client, _) => SendPackages(client));
        On(TCPCommand.TOPUP_PACKAGE_DIAMOND_SPEND_STATUS, (client, _) =>
        {
            // The same sum goes out for each spending package, as a character has one total, which
            // CapsuleModule raises when a draw is paid in diamonds.
            foreach (var package in TopUpPackages.All.Where(package => package.Type == PackageType.DIAMOND_SPEND))
            {
                client.Send(TCPCommand.TOPUP_PACKAGE_DIAMOND_SPEND_STATUS, m => m.Int(package.Id).Int(client.Character.DiamondsSpent));
            }
        });
        On(TCPCommand.TOPUP_PACKAGE_REDEEM, (client, packet) => Collect(client, packet.ReadInt(), packet.ReadInt()));
    }

    /// <summary>
    /// The state is worked out at the moment of sending, so a change to the character must come
    /// before this call.
    /// </summary>
    private static void SendStatus(GameClient client, TopUpPackages.Package package, int identifier) =>
        client.Send(TCPCommand.TOPUP_PACKAGE_REDEEM_STATUS, m => m.Int(package.Id).Int(identifier).Short(package.StateOf(client.Character, identifier)).Long(0));

    private static void SendPackages(GameClient client)
    {
        // A package carries its wording in Thai and in one other language, which is the player's own when the game plays in Japanese.
        string Other(Words words) => words.In(client.Language == "thai" ? "english" : client.Language);

        foreach (var package in TopUpPackages.All)
        {
            // The day and the level are written only where a reward has them: one with a day and
            // no level gets five keys, id, itemId, packageId, amount and deliverDay.
            string rewards = Json.Write(package.Rewards.Select(reward => new Dictionary<string, int>
            {
                ["id"] = reward.Id,
                ["itemId"] = reward.ItemId,
                ["packageId"] = package.Id,
                ["amount"] = reward.Amount,
            }.Concat(reward.Day is { } day ? [new("deliverDay", day)] : []).Concat(reward.Level is { } level ? [new("level", level)] : [])
                .ToDictionary()));
            string extra = package.Type == PackageType.DIAMOND_SPEND ? Json.Write(new { required_diamond_spend = TopUpPackages.SpendGoal }) : "{}";
            client.Send(TCPCommand.TOPUP_PACKAGE_INFO, m => m.Int(package.Id).String(package.Name.Thai).String(Other(package.Name))
                .String(package.Description.Thai).String(Other(package.Description)).Short(package.Type).Bool(true).Int(package.Days).Int(1)
                .Int(0).Int(0).Int(0).String(rewards).String(extra));
        }

        // States follow after all packages have been sent, and only for those the character owns.
        foreach (var package in TopUpPackages.All.Where(package => package.IsOwned(client.Character)))
        {
            foreach (var (identifier, _) in package.Boxes)
            {
                SendStatus(client, package, identifier);
            }
        }
    }

    private void Collect(GameClient client, int packageId, int identifier)
    {
        // Only state 0 lets a reward be collected, so an unknown package or a reward in another
        // state is ignored without a reply.
        if (TopUpPackages.Find(packageId) is not { } package || package.StateOf(client.Character, identifier) != 0)
        {
            return;
        }

        // Boxes that share an identifier are collected together: room is checked for all their
        // rewards at once, and none is given if they don't fit.
        var due = package.Boxes.Where(box => box.Identifier == identifier).Select(box => box.Reward).ToList();
        var inventory = Module<InventoryModule>();
        if (due.Count == 0)
        {
            return;
        }

        // A bag with no room for the reward is told so over the promotion window, and the reward waits to be collected.
        if (!inventory.HasRoom(client, due.Select(reward => (reward.ItemId, reward.Amount))))
        {
            client.Send(TCPCommand.MESSAGE_TOAST, m => m.Int(BagFullText).Byte(0));
            return;
        }

        // Recorded before SendStatus asks for the state again. Identifier 3 of package 7 is kept
        // as "7:3".
        client.Character.CollectedRewards.Add($"{packageId}:{identifier}");
        due.ForEach(reward => inventory.Give(client, reward.ItemId, reward.Amount));
        SendStatus(client, package, identifier);
    }
}
