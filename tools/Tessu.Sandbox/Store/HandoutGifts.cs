/*
 * Lists the gifts and writes them as content: a manifest of file names, then one JSON file for
 * each gift. HandoutModule reads the same list on the server, so both sides agree on ids and
 * items.
 */
using Tessu.Sandbox.Content;
using Tessu.Shops;

namespace Tessu.Sandbox.Store;

/// <summary>The gifts that one player may hand another: the bouquet, which she waves over and the other takes with joy.</summary>
public sealed class HandoutGifts : ContentModule
{
    public const int BouquetGift = 1;
    private const string BouquetFile = "bouquet";
    private const int Wave = 90001;
    private const int Joy = 90005;

    /// <summary>
    /// HandoutModule finds a gift by its id and takes the first match, so each id must be used
    /// once.
    /// </summary>
    public static IReadOnlyList<(string File, int Id, int StartItem, int Seconds, (int Item, int Amount)[] EndItems)> All { get; } =
        [(BouquetFile, BouquetGift, GiftItems.Bouquet, 3, [(GiftItems.PressedFlower, 1)])];

    public override void Build(ContentBuilder content)
    {
        content.Json(HandoutGiftsData.ManifestPath, new { to_load = All.Select(gift => gift.File) });
        foreach (var gift in All)
        {
            // The names in this object become the JSON keys, so renaming one changes the file's
            // format.
            content.Json(HandoutGiftsData.Folder + gift.File, new
            {
                handout_id = gift.Id,
                delay_seconds = gift.Seconds,
                start_item_id = gift.StartItem,
                end_items = gift.EndItems.Select(item => new { item_id = item.Item, amount = item.Amount }),
                animation_data = new { giver_animation = Wave, receiver_animation = Joy },
            });
        }
    }
}
