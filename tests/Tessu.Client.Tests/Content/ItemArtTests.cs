/*
 * Groups the catalogue's items by icon, leaving out those without one, and fails with the English
 * names of any that share.
 */
using Tessu.Sandbox.Items;

namespace Tessu.Client.Tests.Content;

public sealed class ItemArtTests
{
    [Fact]
    public void No_two_items_share_one_picture_in_the_bag()
    {
        var alike = ItemCatalogue.All.Where(item => item.Icon is not null).GroupBy(item => item.Icon)
            .Where(same => same.Count() > 1).Select(same => string.Join(" and ", same.Select(item => item.Name.English)));
        Assert.Empty(alike);
    }
}
