/*
 * Checks the item icon in three respects: which kind an id stands for, how pictures are loaded for
 * a list of ids, and when the amount is visible. Loading reports through a callback, and the tests
 * read its result straight after the call without stepping the host.
 */
using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Items;
using Tessu.UI;

namespace Tessu.Client.Tests.UI;

public sealed class ItemIconTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(-3, LoadIconItemReborn.SpecialItemType.Empty)]
    [InlineData(-2, LoadIconItemReborn.SpecialItemType.Diamond)]
    [InlineData(-1, LoadIconItemReborn.SpecialItemType.Gold)]
    [InlineData(0, LoadIconItemReborn.SpecialItemType.Empty)]
    [InlineData(12, LoadIconItemReborn.SpecialItemType.Normal)]
    public void Placeholder_ids_stand_for_money_or_nothing(int itemId, LoadIconItemReborn.SpecialItemType expected) =>
        Assert.Equal(expected, LoadIconItemReborn.GetSpecialItemType(itemId));

    [Fact]
    public void Loading_no_pictures_answers_at_once_and_an_unknown_id_does_not_hold_up_the_rest()
    {
        // Both start as null, so a value afterwards proves that the callback ran before the call
        // returned.
        Sprite?[]? none = null;
        Sprite?[]? unknown = null;

        LoadIconItemReborn.LoadIconUsingIDSprite([], sprites => none = sprites);
        LoadIconItemReborn.LoadIconUsingIDSprite([424242], sprites => unknown = sprites);

        Assert.Empty(none!);
        // The unknown id keeps its place as a null entry, so results still line up with the ids
        // asked for.
        Assert.Equal([null], unknown!);
        Assert.Contains("WrongPath 424242", host.Errors);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(5, false, true)]
    [InlineData(0, true, true)]
    public void The_amount_shows_unless_it_is_nought(int amount, bool forceShowAmount, bool shows)
    {
        // The resources have to be there before the icon is made from its template.
        SceneObject.Create<UIResource>();
        var icon = Template.Create<LoadIconItemReborn>();
        icon.forceShowAmount = forceShowAmount;

        icon.Amount = amount;

        // The text is written even when hidden: an amount of 0 gives "0" on an inactive label, and
        // forceShowAmount changes only the visibility.
        Assert.Equal((shows, $"{amount}"), (icon.amount!.SceneObject.IsActiveSelf, icon.amount.Text));
        // A slot without an item resets the icon, so a reused one does not keep the earlier
        // amount.
        icon.Init(InventoryMapperSlot.CreateDummyInventory(null));
        Assert.Equal((0, ""), (icon.Amount, icon.ItemName));
    }
}
