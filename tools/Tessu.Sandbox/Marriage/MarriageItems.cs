/*
 * Defines the wedding ring as an untradable key item that does not stack, which MarriageModule
 * looks for by its id before it lets a player propose.
 */
using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Items;

namespace Tessu.Sandbox.Marriage;

/// <summary>The wedding ring, which a proposer must carry.</summary>
public sealed class MarriageItems : ItemCatalogue
{
    /// <summary>
    /// Shared by the shop line in WeddingPeople and the bag check in MarriageModule, so both follow
    /// a change here.
    /// </summary>
    public const int WeddingRing = 400100;

    protected override IEnumerable<SampleItem> Items =>
    [
        new(WeddingRing, ItemType.KEY, new("Wedding Ring", "แหวนแต่งงาน", "結婚指輪"),
            new("For the one you will ask to share your days.", "สำหรับคนที่คุณจะขอให้ใช้ชีวิตร่วมกัน", "これからの日々を共にしたい人へ。"),
            """<circle cx="32" cy="38" r="17" fill="none" stroke="#F4B73F" stroke-width="7"/><path d="M24 14l8-8 8 8-8 10z" fill="#9FE3F5"/>""")
        {
            Price = 500,
            Rarity = 3,
            MaxStack = 1,
            Tradable = false,
        },
    ];
}
