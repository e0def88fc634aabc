/*
 * Answers the requests to upgrade a piece and to take a gem out of one. Both handlers look up the
 * slots that the client names, read the chances from the material's comma-separated rule, roll,
 * and write the resulting piece back into its slot. Only then do they use up materials and send
 * the result, because SendSlot reads the bag as it stands. The owner gets the changed slots, and
 * she and her onlookers get the outcome.
 */
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Items;

/// <summary>
/// Enhances pieces of equipment with blueprints, sets gems in them and takes gems out, each with the chances that its
/// material names. A failure may break the piece, unless a protector was given; the material is used up either way.
/// </summary>
public sealed class EnhancementModule : ServerModule
{
    /// <summary>
    /// Chances count in ten-thousandths. A roll is 0 to 9999 and must be below the chance, so 2500
    /// works one time in four, 10000 always and 0 never.
    /// </summary>
    private const int Certain = 10000;

    protected internal override void OnStart()
    {
        On(TCPCommand.INVENTORY_EQUIPMENT_UPGRADE, Upgrade);
        On(TCPCommand.INVENTORY_EQUIPMENT_GEM_REMOVE, RemoveGem);
    }

    /// <summary>
    /// No material gives an empty rule, which matches none of the patterns below; a missing
    /// protector thus protects nothing.
    /// </summary>
    private static string[] RuleOf(OwnedItem? material) =>
        material is null ? [] : ItemCatalogue.Get(material.ItemId).Rule.Split(',', StringSplitOptions.TrimEntries);

    /// <summary>
    /// An index outside the list reads as an empty slot, so callers need only one check for both.
    /// </summary>
    private static OwnedItem? At(List<OwnedItem?> slots, int index) => index >= 0 && index < slots.Count ? slots[index] : null;

    private static int EffectIdOf(string method) => method switch
    {
        "maxhp" => 10001,
        "physicalattack" => 10002,
        "physicaldefense" => 10003,
        "criticalchancepercent" => 10004,
        _ => throw new InvalidDataException($"No effect is called {method}."),
    };

    private bool Rolls(int chance) => Server.Random.Next(Certain) < chance;

    /// <summary>A blueprint adds its stat to the piece; a gem goes into the first open slot.</summary>
    private void Upgrade(GameClient client, Packet packet)
    {
        var (pieceIndex, materialIndex, protectorIndex) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        var bag = client.Character.Bag;
        var (pieces, materials) = (bag[ItemType.EQUIPMENT], bag[ItemType.MATERIAL]);
        if (At(pieces, pieceIndex) is not { } piece || At(materials, materialIndex) is not { } material)
        {
            return;
        }

        var kind = ItemCatalogue.Get(piece.ItemId);
        var rule = RuleOf(material);
        var protector = At(materials, protectorIndex);
        // A protector's rule is a single word, and it must suit the material: insurance for
        // blueprints does not cover a gem, nor the other way round.
        bool protects = RuleOf(protector) is [var insurance] && insurance == (rule[0] == "upgrade" ? "upgradeinsurance" : "upgradegeminsurance");
        OwnedItem? after;
        bool success;
        switch (rule)
        {
            // A blueprint's rule has exactly six entries. The limit counts tries, not successes,
            // so a failed try also uses up one of the piece's upgrades.
            case ["upgrade", _, var stat, var value, var chance, var breaking] when piece.UpgradesTried < kind.MaxUpgrades:
                // Tokens are taken once the piece and the blueprint are known to fit, but before
                // the roll, so a failure costs them too.
                if (!Module<Anniversary>().TakeTokensFor(client, piece))
                {
                    return;
                }

                success = Rolls(int.Parse(chance));
                after = success
                    ? piece with
                    {
                        UpgradesTried = piece.UpgradesTried + 1,
                        UpgradesWon = piece.UpgradesWon + 1,
                        Upgrades = [.. piece.Upgrades, new OwnedItem.Effect(EffectIdOf(stat), int.Parse(value))],
                    }
                    : Broken(piece with { UpgradesTried = piece.UpgradesTried + 1 }, int.Parse(breaking), protects);
                break;
            // A gem's rule has eight entries, two of them unread here. With no open slot
            // OpenGemSlot gives -1 and the request falls through to the default.
            case ["upgradegem", var effect, var min, var max, _, var chance, var breaking, _] when OpenGemSlot(piece, kind) is var slot and >= 0:
                success = Rolls(int.Parse(chance));
                var gems = GemSlots(piece, kind);
                // Next leaves out its upper bound, hence the + 1: a rule with 6 and 10 gives a
                // strength from 6 to 10. GemSlots made a new list, so a failure can drop it and
                // leave the piece's own gems alone.
                gems[slot] = new OwnedItem.Gem(material.ItemId,
                    new OwnedItem.Effect(int.Parse(effect), Server.Random.Next(int.Parse(min), int.Parse(max) + 1)));
                after = success ? piece with { Gems = gems } : Broken(piece, int.Parse(breaking), protects);
                break;
            default:
                return;
        }

        // A broken piece is null here, which empties its slot.
        pieces[pieceIndex] = after;
        UseOne(client, materialIndex);
        // The protector is used up on success as well. It cannot be the same stack as the
        // material, since a rule of one word matches neither case above.
        if (protects)
        {
            UseOne(client, protectorIndex);
        }

        Module<InventoryModule>().SendSlot(client, ItemType.EQUIPMENT, pieceIndex);
        Witnesses(client).Send(TCPCommand.INVENTORY_EQUIPMENT_UPGRADE, m => m.Int(client.Character.Id).Bool(success).Item(after));
    }

    /// <summary>A gem that comes out goes back into the bag; one that fails may be lost, unless a protector was given.</summary>
    private void RemoveGem(GameClient client, Packet packet)
    {
        var (pieceIndex, gemIndex, protectorIndex) = (packet.ReadInt(), packet.ReadByte(), packet.ReadInt());
        var (pieces, materials) = (client.Character.Bag[ItemType.EQUIPMENT], client.Character.Bag[ItemType.MATERIAL]);
        if (At(pieces, pieceIndex) is not { } piece || gemIndex >= piece.Gems.Count || piece.Gems[gemIndex] is not { } gem)
        {
            return;
        }

        // A set gem remembers the material it came from, so its rule is looked up again; entries 5
        // and 6 are the chance and the breaking chance, as in Upgrade's pattern.
        var rule = RuleOf(new OwnedItem(gem.MaterialId));
        bool protects = RuleOf(At(materials, protectorIndex)) is ["upgradegeminsurance"];
        bool success = Rolls(int.Parse(rule[5]));
        // Loss is rolled only after an unprotected failure. Otherwise a failure leaves the gem
        // where it is.
        bool lost = !success && !protects && Rolls(int.Parse(rule[6]));
        // The slot is set to null rather than removed, so the other gems keep their indexes.
        var after = success || lost ? piece with { Gems = [.. piece.Gems.Select((held, index) => index == gemIndex ? null : held)] } : piece;
        pieces[pieceIndex] = after;
        if (success)
        {
            Module<InventoryModule>().Give(client, gem.MaterialId, 1);
        }

        if (protects)
        {
            UseOne(client, protectorIndex);
        }

        Module<InventoryModule>().SendSlot(client, ItemType.EQUIPMENT, pieceIndex);
        Witnesses(client).Send(TCPCommand.INVENTORY_EQUIPMENT_GEM_REMOVE, m => m.Bool(success).Int(client.Character.Id).Int(0).Item(after));
    }

    /// <summary>
    /// The first open slot, or -1 when every one holds a gem.
    /// </summary>
    private static int OpenGemSlot(OwnedItem piece, SampleItem kind) => GemSlots(piece, kind).IndexOf(null);

    /// <summary>A piece's gem slots, as many as its kind has; a new piece has them all open.</summary>
    private static List<OwnedItem.Gem?> GemSlots(OwnedItem piece, SampleItem kind) =>
        [.. piece.Gems, .. Enumerable.Repeat<OwnedItem.Gem?>(null, Math.Max(kind.GemSlots - piece.Gems.Count, 0))];

    /// <summary>
    /// Null means the piece is destroyed. One that survives comes back as it was passed in, with
    /// the failed try already counted by Upgrade.
    /// </summary>
    private OwnedItem? Broken(OwnedItem piece, int breakChance, bool protects) => !protects && Rolls(breakChance) ? null : piece;

    private void UseOne(GameClient client, int index)
    {
        var slots = client.Character.Bag[ItemType.MATERIAL];
        // The last of a stack leaves null, not a stack of zero.
        if (At(slots, index) is { } stack)
        {
            slots[index] = stack.Amount > 1 ? stack with { Amount = stack.Amount - 1 } : null;
            Module<InventoryModule>().SendSlot(client, ItemType.MATERIAL, index);
        }
    }

    private IEnumerable<GameClient> Witnesses(GameClient client) => Module<WorldModule>().Onlookers(client).Append(client);
}
