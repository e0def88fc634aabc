/*
 * Checks how a loot box answer is read off the wire and how the static cache of read boxes keeps,
 * replaces and drops them. Read turns spaced hex into a packet and parses it, Box builds a small
 * valid answer on top of that, and the tests hand the results to AddLoot and look them up with
 * GetLoot. The cache outlives a test instance, so Dispose empties it after each test.
 */
using Tessu.Net;
using Tessu.WorldMaps;

namespace Tessu.Client.Tests.Wiki;

public sealed class LootBoxContentTests : IDisposable
{
    public void Dispose() => LootBoxContent.DestroyAll();

    private static LootBoxContent Read(string hex)
    {
        var content = new LootBoxContent();
        content.ReadPacket(new Packet(Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal))));
        return content;
    }

    /// <summary>
    /// The id is written as two hex digits, so it must lie between 0 and 255; after it come one
    /// group with the single entry (1, 2, 3) and no keys.
    /// </summary>
    private static LootBoxContent Box(int itemId) =>
        Read($"{itemId:X2}000000 01000000 01000000 01000000 02000000 03000000 00000000");

    [Fact]
    public void Groups_are_read_into_one_list_in_order_and_keys_come_one_apiece()
    {
        var content = Read("09000000 02000000"
            + " 01000000 05000000 01000000 10270000"
            + " 02000000 06000000 02000000 00000000 07000000 03000000 01000000"
            + " 01000000 0A000000");

        Assert.True(content.IsValid);
        Assert.Equal(9, content.itemId);
        Assert.Equal([new(5, 1, 10000), new(6, 2, 0), new(7, 3, 1)], content.lootContents);
        Assert.Equal([new LootBoxContent.LootChestKey(10)], content.lootKeys);
        Assert.Equal(1, content.lootKeys[0].amount);
    }

    /// <summary>
    /// In turn: the data ends before the key count, the group count is 2147483647 with nothing
    /// behind it, there are no groups but one key, and the box id is zero.
    /// </summary>
    [Theory]
    [InlineData("09000000 01000000 02000000 05000000 01000000 01000000")]
    [InlineData("09000000 FFFFFF7F")]
    [InlineData("09000000 00000000 01000000 0A000000")]
    [InlineData("00000000 01000000 01000000 05000000 01000000 01000000 00000000")]
    public void A_cut_answer_an_empty_box_or_no_box_gives_nothing_that_is_kept(string hex)
    {
        var content = Read(hex);

        Assert.False(content.IsValid);
        Assert.True(content.itemId == 0 || content.lootContents.Count == 0);
        LootBoxContent.AddLoot(content);
        Assert.Equal(0, LootBoxContent.CachedCount);
    }

    [Fact]
    public void The_oldest_box_goes_when_a_seventh_is_kept()
    {
        for (int box = 1; box <= 7; box++)
        {
            LootBoxContent.AddLoot(Box(box));
        }

        Assert.Null(LootBoxContent.GetLoot(1));
        Assert.All(Enumerable.Range(2, 6), box => Assert.NotNull(LootBoxContent.GetLoot(box)));
        Assert.Equal(6, LootBoxContent.CachedCount);
    }

    [Fact]
    public void A_box_answered_again_replaces_the_old_content_and_is_queued_twice()
    {
        var first = Box(1);
        LootBoxContent.AddLoot(first);
        var second = Box(1);
        LootBoxContent.AddLoot(second);

        // Replacing a box also clears the content object that was kept before it.
        Assert.Empty(first.lootContents);
        Assert.Same(second, LootBoxContent.GetLoot(1));

        // Its first place in the queue is reached after five more boxes, and takes the newer content with it.
        for (int box = 2; box <= 6; box++)
        {
            LootBoxContent.AddLoot(Box(box));
        }

        Assert.Null(LootBoxContent.GetLoot(1));
    }
}
