/*
 * Adds the two items of a hand-over between players to the catalogue. HandoutGifts names the
 * bouquet as the item a gift starts with and the pressed flower as the one it ends with, and
 * HandoutModule takes the first from the giver and gives the second to the receiver.
 */
using Tessu.Items;
using Tessu.Sandbox.Items;

namespace Tessu.Sandbox.Store;

/// <summary>The bouquet that is handed to another player, and the pressed flower she keeps of it.</summary>
public sealed class GiftItems : ItemCatalogue
{
    public const int Bouquet = 200020;
    /// <summary>
    /// HandoutGifts refers to both items by these constants, so a new id reaches the gift's data
    /// without a change there.
    /// </summary>
    public const int PressedFlower = 400111;

    protected override IEnumerable<SampleItem> Items =>
    [
        new(Bouquet, ItemType.USABLE, new("Bouquet", "ช่อดอกไม้", "花束"),
            new("Hand it to someone standing beside you.", "ยื่นให้คนที่ยืนอยู่ข้างๆ", "そばにいる人に手渡そう。"),
            """
            <path d="M24 34l8 24 8-24z" fill="#55C48A"/><circle cx="22" cy="24" r="9" fill="#F29BB8"/><circle cx="42" cy="24" r="9" fill="#F4B73F"/>
            <circle cx="32" cy="15" r="9" fill="#E8604F"/><circle cx="32" cy="30" r="8" fill="#AD6EE8"/><path d="M26 46h12" stroke-width="4"/>
            """)
        {
            Price = 80,
            Rarity = 1,
        },
        new(PressedFlower, ItemType.KEY, new("Pressed Flower", "ดอกไม้อัดแห้ง", "押し花"),
            new("Kept from a bouquet someone gave you.", "เก็บไว้จากช่อดอกไม้ที่มีคนมอบให้", "だれかにもらった花束の思い出。"),
            """<rect x="14" y="8" width="36" height="48" rx="4" fill="#FFF9EF"/><circle cx="32" cy="28" r="9" fill="#F29BB8"/><path d="M32 37v12" stroke="#55C48A" stroke-width="4"/>""")
        {
            Rarity = 1,
            Tradable = false,
        },
    ];
}
