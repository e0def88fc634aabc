/*
 * Drives the hub's item picker through the three callback shapes that its Init takes, then
 * confirms and reads the outcome. The constructor registers one usable item and puts a single
 * stack of three in the player's inventory, so each test finds exactly one icon to switch on. A
 * confirm that is accepted reaches the callback and leaves the picker's canvas group without
 * input; one that is refused opens a popup with a reason and leaves the picker usable. The item
 * table and the inventory are static, so the order of set-up and clean-up matters.
 */
using Tessu.Client.Tests.Items;
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.UI;

/// <summary>What the item picker hands back on a confirm, and what it refuses with the picker left open.</summary>
public sealed class ItemSelectorTests : HubRig
{
    private const int Bread = 990401;

    private readonly Player self = new(7, isSelf: true);

    public ItemSelectorTests()
    {
        ItemData.itemData[Bread] = UsableRows.Make(Bread);
        Inventory.Init(0, 0, 4, 0, 0, 0, 0);
        Inventory.SetInventory(ItemType.USABLE, 0, new ItemUsable(Bread, 3, 0));
    }

    /// <summary>
    /// Each row ends either in the words that the callback records or in "refused " and the id of
    /// the text that the popup must show. An amount of 0 is refused as if nothing were chosen, but
    /// the "item" shape ignores the amount and passes with 0.
    /// </summary>
    public static TheoryData<string, bool, int, int, string> Confirms => new()
    {
        { "amount", true, 2, 0, "2" },
        { "amount", true, 0, 0, $"refused {ItemTexts.ChooseItemFirst}" },
        { "amount", false, 2, 0, $"refused {ItemTexts.ChooseItemFirst}" },
        { "priced", true, 2, 40, "2 for 40" },
        { "priced", true, 2, 0, $"refused {ItemTexts.PriceNeeded}" },
        { "priced", false, 2, 0, $"refused {ItemTexts.ChooseItemFirst}" },
        { "item", true, 0, 0, "item" },
        { "item", false, 0, 0, $"refused {ItemTexts.ChooseItemFirst}" },
    };

    public override void Dispose()
    {
        // The table is static and outlives this test, so the row must come out again or later
        // tests would find it.
        ItemData.itemData.Remove(Bread);
        self.Destroy();
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Confirms))]
    public void A_confirm_calls_back_with_the_choice_or_says_what_is_missing(string shape, bool chosen, int amount, int price, string expected)
    {
        var picker = UIMainManager.Instance.ItemSelectorCreate();
        var answers = new List<string>();
        // The number of lambda parameters picks the Init overload: three for an amount, four for
        // an amount with a price, two for the item alone.
        switch (shape)
        {
            case "amount":
                picker.Init((item, count, _) => answers.Add($"{count}"), default, default);
                break;
            case "priced":
                picker.Init((item, count, _, cost) => answers.Add($"{count} for {cost}"), default, default);
                break;
            default:
                picker.Init((item, _) => answers.Add(item is null ? "nothing" : "item"), default, default);
                break;
        }

        picker.PullFromPlayerInventory(ItemType.USABLE, includeNull: false);
        host.Step();
        if (chosen)
        {
            // Single holds because one stack was placed and includeNull is false; an empty icon
            // beside it would make this throw.
            var icon = picker.inventoryManager.GetInventoryStructure(ItemType.USABLE)!.inventoryToggleList.Single();
            ((Toggle)icon.Selectable!).IsOn = true;
        }

        // Set after the icon is switched on, so that the row's own numbers are the last ones
        // written before Confirm.
        picker.AmountSelected = amount;
        picker.OnValueChangePrice($"{price}");
        picker.Confirm();

        var refusal = Scene.Roots.SelectMany(root => root.GetComponentsInChildren<PopupActionsPanel>()).LastOrDefault();
        if (expected.StartsWith("refused "))
        {
            Assert.Empty(answers);
            // What follows the prefix is parsed as a text id and looked up. Without a popup the
            // right side is null and the comparison fails.
            Assert.Equal(Language.GetText(int.Parse(expected["refused ".Length..])), refusal?.text1.Text);
            Assert.True(picker.canvasGroup.Interactable);
        }
        else
        {
            Assert.Equal([expected], answers);
            Assert.False(picker.canvasGroup.Interactable);
        }
    }

    [Fact]
    public void A_picker_that_may_choose_nothing_hands_back_the_empty_icon_and_closes()
    {
        var picker = UIMainManager.Instance.ItemSelectorCreate();
        (Item? Item, InventoryMapperSlot? Slot)? answer = null;
        picker.selectNullAble = true;
        picker.Init((item, slot) => answer = (item, slot), default, default);
        picker.CreateEmptySlot(ItemType.USABLE);
        host.Step();

        var empty = picker.inventoryManager.GetInventoryStructure(ItemType.USABLE)!.inventoryToggleList.Single();
        ((Toggle)empty.Selectable!).IsOn = true;
        picker.Confirm();

        Assert.Null(answer?.Item);
        // A null item would also be read if the callback had never run; the slot's two indexes of
        // -1 prove that it did.
        Assert.Equal((-1, -1), (answer?.Slot?.server_index, answer?.Slot?.client_index));
        Assert.False(picker.canvasGroup.Interactable);
    }
}
