using Tessu.Items;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Items;

/// <summary>Writes the item record that every message about an item embeds.</summary>
public static class ItemWriter
{
    private const int NoItem = -1;

    public static MessageWriter Item(this MessageWriter message, OwnedItem? item) =>
        item is null ? message.Int(NoItem) : message.Record(m =>
    {
        m.Int(item.ItemId).Long(item.ExpireDate);
        var kind = ItemCatalogue.Find(item.ItemId);
        if (kind?.Type != ItemType.EQUIPMENT)
        {
            m.Short(item.Amount);
            return;
        }

        // Open gem slots go out too, as the live service sends them, so that a new piece lists the slots it can take.
        OwnedItem.Gem?[] gems = [.. item.Gems, .. Enumerable.Repeat<OwnedItem.Gem?>(null, Math.Max(kind.GemSlots - item.Gems.Count, 0))];
        m.Long(item.Uid).Effects(item.Effects).Byte(item.UpgradesTried).Effects(item.Upgrades).Byte(item.UpgradesWon);
        m.Byte(gems.Length).Each(gems, gem => m.GemSlot(gem));
    });

    /// <summary>A 16-bit count and that many records, as in a list of worn equipment.</summary>
    public static MessageWriter Items(this MessageWriter message, IReadOnlyCollection<OwnedItem> items) =>
        message.Short(items.Count).Each(items, item => message.Item(item));

    private static MessageWriter GemSlot(this MessageWriter m, OwnedItem.Gem? gem) =>
        gem is null ? m.Bool(false) : m.Bool(true).Int(gem.MaterialId).Effect(gem.Effect);

    private static MessageWriter Effects(this MessageWriter m, List<OwnedItem.Effect> effects) =>
        m.Byte(effects.Count).Each(effects, effect => m.Effect(effect));

    private static MessageWriter Effect(this MessageWriter m, OwnedItem.Effect effect) =>
        m.Int(effect.Id).Byte(effect.Parameters.Length).Each(effect.Parameters, value => m.Int(value));
}
