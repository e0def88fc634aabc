/*
 * Feeds the vanity desk two inventory messages written as little-endian hex and checks which
 * values survive the second.
 */
using Tessu.Avatars;
using Tessu.Client.Tests.UI;
using Tessu.Net;
using Tessu.UI;

namespace Tessu.Client.Tests.Avatars;

public sealed class VanityDeskTests : HubRig
{
    [Fact]
    public void Parts_keep_the_servers_slot_numbers_and_a_price_keeps_the_first_word_of_the_server()
    {
        var desk = UIMainManager.Instance.VanityDeskPanelCreate();

        // Prices 10, 20; one kind (eyes) with 3 slots, whose parts sit in slots 2 and 0, listed out of order.
        desk.RefreshInventory(Of("0200 0A000000 14000000 0100 04 0300 0200 0200 0B000000 0000 0C000000"));
        desk.RefreshInventory(Of("0200 0A000000 1E000000 0000"));

        // The second message offers 30 (1E) for the same place, but the 20 from the first stays.
        Assert.Equal(20, desk.Prices[1]);
        var eyes = desk.InventoryOf(AppearanceType.EYES)!;
        // The second message lists no kinds, and the eyes from the first remain.
        Assert.Equal((3, 2), (eyes.maxSize, eyes.currentSize));
        // Slot 1 was not listed, so it reads as 0, meaning empty.
        Assert.Equal([12, 0, 11], Enumerable.Range(0, 3).Select(eyes.PartIn));
    }

    private static Packet Of(string hex) => new(System.Convert.FromHexString(hex.Replace(" ", "")));
}
