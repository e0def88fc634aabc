/*
 * Tests the icon with which a player chooses how many of an item to add towards a required amount.
 * The amount added is held to what is still needed and to what the bag holds, and the label,
 * buttons, tick and toast must follow from it. The constructor fills static tables with words, an
 * item and an empty bag, and Dispose takes the item and toasts out again. Most tests get their
 * subject from Icon, which stocks the bag before it initializes the widget.
 */
using Tessu.Client.Tests.Items;
using Tessu.Core;
using Tessu.Engine.Maths;
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Social;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.UI;

public sealed class AmountIconTests : HubRig
{
    private const int Herb = 990301;
    private const int Required = 10;

    private readonly Player self = new(7, isSelf: true);
    /// <summary>
    /// Counts calls of the callback that Icon hands to Init.
    /// </summary>
    private int changes;

    public AmountIconTests()
    {
        Cache("file/language/english", "428:{0} left\n622:{0} short by {1}\n623:Not enough.\n2736:Changed\n2737:Check again\n2738:Fill\n");
        // Has to follow the cached words above, so that they are the ones read from here on.
        Language.ResetLanguageData();
        ItemData.itemData[Herb] = UsableRows.Make(Herb, "Herb");
        Inventory.Init(0, 0, 4, 0, 0, 0, 0);
        // The queue is static, so toasts from another test could still be in it.
        ChatManager.toastMessageQueue.Clear();
    }

    public override void Dispose()
    {
        ItemData.itemData.Remove(Herb);
        ChatManager.toastMessageQueue.Clear();
        self.Destroy();
        base.Dispose();
    }

    /// <summary>
    /// What is written is held first to the amount still needed, then to the bag, and never falls
    /// below 0. With base 2, 5 owned and 9 written, 8 are needed and 5 are there, so 5 are added
    /// and the toast says short by 3, not 4. With base 4, 20 owned and 30 written, the need of 6 is
    /// the limit, and no toast appears.
    /// </summary>
    [Theory]
    // base, owned, written  ->  added, toast, more (increase and fill), tick, label, remaining
    [InlineData(2, 5, 3, 3, null, true, false, "5/10", "2 left")]
    [InlineData(2, 5, 5, 5, null, false, false, "7/10", "0 left")]
    [InlineData(2, 5, 7, 5, "Not enough. Herb short by 2", false, false, "7/10", "0 left")]
    [InlineData(2, 5, 9, 5, "Not enough. Herb short by 3", false, false, "7/10", "0 left")]
    [InlineData(4, 20, 5, 5, null, true, true, "9/10", "15 left")]
    [InlineData(4, 20, 6, 6, null, false, true, "10/10", "14 left")]
    [InlineData(4, 20, 30, 6, null, false, true, "10/10", "14 left")]
    [InlineData(5, 5, 2, 2, null, true, true, "7/10", "3 left")]
    [InlineData(2, 0, 0, 0, null, false, false, "2/10", "0 left")]
    [InlineData(2, 0, 4, 0, "Not enough. Herb short by 4", false, false, "2/10", "0 left")]
    [InlineData(2, 5, -3, 0, null, true, false, "2/10", "5 left")]
    [InlineData(12, 5, 2, 0, null, false, true, "12/10", "5 left")]
    public void The_amount_added_is_held_within_the_bag_and_what_is_still_needed(
        int baseAmount, int owned, int written, int added, string? toast, bool more, bool tick, string label, string remaining)
    {
        var icon = Icon(baseAmount, owned, 0);
        // Forgets what creating the icon caused, so that the checks below see only the write.
        ChatManager.toastMessageQueue.Clear();
        changes = 0;

        // The setter takes the amount to add, while the getter returns the base plus that amount:
        // writing 3 on a base of 2 reads back as 5.
        icon.CurrentAmount = written;

        Assert.Equal((added, baseAmount + added), (icon.GetAmountAdding(), icon.CurrentAmount));
        Assert.Equal(toast is null ? [] : [toast], ChatManager.toastMessageQueue.Select(shown => shown.message));
        Assert.Equal((more, more, added > 0), (icon.increaseButton!.Interactable, icon.fillButton!.Interactable, icon.decreaseButton!.Interactable));
        Assert.Equal($"{added}", icon.inputField!.Text);
        Assert.Equal(tick, icon.toggle!.IsOn);
        Assert.Equal(label, icon.currentAmountText!.Text);
        Assert.Equal(tick ? UIResource.instance.colorPalettes[5].color : Color.White, icon.currentAmountText.Color);
        Assert.Equal(remaining, icon.remainingItem!.Text);
        // The callback runs once even when the written amount had to be cut down.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void The_buttons_step_the_amount_and_fill_takes_what_is_needed_or_all_the_bag_holds()
    {
        var icon = Icon(2, 5, 3);
        host.Step();
        Assert.Equal("Fill", icon.fillButton!.Label.Text);

        Press(icon, "Increase");
        Assert.Equal(4, icon.amountAdding);
        Press(icon, "Increase");
        Assert.Equal(5, icon.amountAdding);
        Assert.False(icon.increaseButton!.Interactable);
        Press(icon, "Decrease");
        Assert.Equal(4, icon.amountAdding);

        // Fill asks for all 8 still needed. The bag has 5, so the amount goes to 5 and the toast
        // names the missing 3. The steps before it queued no toast.
        Press(icon, "Fill");
        Assert.Equal(5, icon.amountAdding);
        Assert.Equal(["Not enough. Herb short by 3"], ChatManager.toastMessageQueue.Select(shown => shown.message));

        icon.SetMinValue();
        Assert.Equal(0, icon.amountAdding);
        Assert.False(icon.decreaseButton!.Interactable);
        icon.AddValue(2);
        Assert.Equal(2, icon.amountAdding);
    }

    /// <summary>
    /// A number is limited by the bag like any other amount, so 40 becomes 5. Text that is empty or
    /// no number counts as 0, and the field is rewritten to show the result.
    /// </summary>
    [Theory]
    [InlineData("4", 4)]
    [InlineData("40", 5)]
    [InlineData("", 0)]
    [InlineData("lots", 0)]
    public void A_typed_amount_is_read_when_the_edit_ends(string typed, int added)
    {
        var icon = Icon(2, 5, 3);
        host.Step();

        icon.inputField!.EditEnded.Invoke(typed);

        Assert.Equal(added, icon.amountAdding);
        Assert.Equal($"{added}", icon.inputField.Text);
    }

    [Fact]
    public void A_new_base_amount_limits_what_is_added_again_and_says_so()
    {
        var icon = Icon(2, 20, 8);
        Assert.Equal(8, icon.amountAdding);

        // A base of 6 leaves room for only 4 of the 8 added before, so the total stays at 10 and a
        // popup tells the player.
        icon.ChangeBaseAmount(6);

        Assert.Equal((4, 10, "6"), (icon.amountAdding, icon.CurrentAmount, icon.amount!.Text));
        Assert.Equal("Changed", UIMainManager.Instance.GetPopupActionsPanel()!.header.Text);
    }

    [Fact]
    public void An_overridden_amount_shows_the_numbers_as_given()
    {
        var icon = Icon(2, 5, 0);

        // The label repeats 9 and 12 as passed, though the amount added is still only the 5 in the
        // bag.
        icon.SetCurrentAmountAndRequiredAmount(9, 12, overrideAmount: true);

        Assert.Equal((5, "9/12"), (icon.amountAdding, icon.currentAmountText!.Text));
    }

    [Fact]
    public void A_slot_with_only_its_picture_still_counts_what_is_added()
    {
        Inventory.SetInventory(ItemType.USABLE, 0, new ItemUsable(Herb, 5, 0));
        var icon = Template.Create<BareIcon>(UIMainManager.Instance.uiReborn);

        // Asks for 9 with 5 in the bag, so 5 are added and the total is 7. This icon has no
        // buttons, texts or callback, and Init must cope without them.
        icon.Init(Herb, 2, 9, Required, overrideAmount: false, null);

        Assert.Equal((5, 7), (icon.amountAdding, icon.CurrentAmount));
    }

    [Theory]
    [InlineData("english")]
    [InlineData("thai")]
    [InlineData("japanese")]
    public void Slots_short_of_material_and_ready_show_their_words_whole(string language)
    {
        SampleCache.Install(host.Device.DataFolder);
        Config.Language = language;
        // Comes after the sample files and the language setting, so that the words are read anew
        // from both.
        Language.ResetLanguageData();
        var row = Kit.Row(Gap.Huge).Anchor(Anchor.MiddleCenter).Fit();
        row.Rect.SetParent(UIMainManager.Instance.uiReborn, false);
        // The first icon is short at 5 of 10 and the second is ready at 10 of 10. Both calls stock
        // the same slot, so the second replaces the 5 herbs with 20.
        Icon(2, 5, 3, row.Rect);
        Icon(4, 20, 6, row.Rect);
        host.Run(0.5);
        GalleryTests.Save($"amount-icons-{language}");

        foreach (var label in row.Rect.GetComponentsInChildren<Label>().Where(label => label.Text != ""))
        {
            // A brace left in a label would be a placeholder that was not filled in.
            Assert.DoesNotContain("{", label.Text);
            Assert.DoesNotContain(Language.MissingPrefix, label.Text);
            Assert.False(label.WasCut, $"{label} cuts \"{label.Text}\"");
        }

        // The herb is made up here and has no picture, so each icon shows the logo and says so.
        Assert.All(host.Errors, error => Assert.StartsWith(LoadIconItemReborn.DefaultPictureError, error));
    }

    private AmountAdjustatableIcon Icon(int baseAmount, int owned, int adding, RectObject? parent = null)
    {
        if (owned > 0)
        {
            // Has to come before Init, which already limits the amount by what the bag holds. With
            // nothing owned, the slot is left as it is.
            Inventory.SetInventory(ItemType.USABLE, 1, new ItemUsable(Herb, owned, 0));
        }

        var icon = Template.Create<AmountAdjustatableIcon>(parent ?? UIMainManager.Instance.uiReborn);
        icon.Init(Herb, baseAmount, adding, Required, overrideAmount: false, () => changes++);
        return icon;
    }

    /// <summary>
    /// Finds the button by its scene object's name, so renaming that object breaks the tests;
    /// Single throws when there is no match or more than one.
    /// </summary>
    private static void Press(AmountAdjustatableIcon icon, string name) =>
        icon.Rect.GetComponentsInChildren<Button>().Single(button => button.SceneObject.Name == name).OnSubmit();

    /// <summary>
    /// Lays out nothing but the picture, so the base class's other widget fields stay unset.
    /// </summary>
    private sealed class BareIcon : AmountAdjustatableIcon
    {
        protected override Widget Layout() => Kit.SlotFrame(icon = Kit.Picture());
    }
}
