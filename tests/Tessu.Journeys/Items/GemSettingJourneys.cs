/*
 * Sets a ruby in a scarf and takes it out again, using the gem modes of the enhancement window.
 * The outcome of each request is up to the server, so the test branches on panel.upgradeResult and
 * ends early when the scarf breaks or when no gem was set. PickFrom fills one source box through
 * its picker and measures the picker's fade on the way; Confirm presses the button and waits for
 * the answer. The boxes must be filled before Confirm is called.
 */
namespace Tessu.Journeys;

public sealed class GemSettingJourneys
{
    private const int RedScarf = 110006;
    private const int Ruby = 300103;
    private const int JewellersCharm = 300105;

    [Fact]
    public Task A_ruby_is_set_in_the_scarf_under_a_charm_and_taken_out_again() => Journey.InTown(game =>
    {
        game.UntilBagFilled().OpenMenu().Until(() => game.Has<InventoryPanelReborn>());
        var bag = game.Find<InventoryPanelReborn>();
        game.Click(bag.Named<Toggle>(nameof(ItemType.EQUIPMENT)));
        game.Click(game.WaitFor(() => game.SlotHolding(bag, RedScarf))).Click(bag.Named<Button>("Enhance"))
            .Until(() => EnhancementPanel.instance is not null);
        var panel = EnhancementPanel.instance!;

        game.Click(panel.Named<Toggle>("Gem")).Until(() => panel.enhanceMode == EnhanceMode.UPGRADE_GEM);
        PickFrom<GemSelector>(game, panel.Named<EnhancementPanel.EnhanceSource>("Scroll"), Ruby);
        game.UntilSeen("70 %");
        PickFrom<ItemSelector>(game, panel.Named<EnhancementPanel.EnhanceSource>("Protector"), JewellersCharm);
        // "70 %" is written with a space and so does not contain "0%"; the earlier text cannot
        // pass for this one.
        game.UntilSeen("0%").Screenshot("enhance-gem");

        // The charm keeps the scarf whole: the gem is set, or the ruby is spent. The second ruby goes in without one.
        Confirm(game, panel, expected: 1);
        Assert.NotNull(panel.upgradeResult!.item);
        if (!panel.upgradeResult.isSuccess)
        {
            PickFrom<GemSelector>(game, panel.Named<EnhancementPanel.EnhanceSource>("Scroll"), Ruby);
            Confirm(game, panel, expected: 2);
            // No item in the result means that the scarf broke, which can happen without the
            // charm; there is nothing left to take a gem from.
            if (panel.upgradeResult.item is null)
            {
                game.UntilSeen(EnhanceTexts.Broke).Screenshot("enhance-broken");
                return;
            }
        }

        // Kept now, because the removal further down brings a result of its own in the same
        // property.
        bool set = panel.upgradeResult.isSuccess;
        game.Click(panel.Named<Toggle>("RemoveGem")).Until(() => panel.gemSlots.Count == 2);
        if (!set)
        {
            // With no gem in the scarf no slot has been chosen, so the button asks for one and
            // sends nothing.
            game.Click(panel.Named<Button>("Confirm")).UntilSeen(EnhanceTexts.ChooseGemSlot).Click(UITexts.Ok);
            Assert.Empty(game.Server.Received(TCPCommand.INVENTORY_EQUIPMENT_GEM_REMOVE));
            return;
        }

        // Counted here because one or two rubies may have been spent on the way; the removal is
        // measured against this number.
        int rubies = Inventory.GetAmountOfItem(Ruby);
        game.Click(panel.gemSlots[0].toggle).Until(() => panel.gemSlotIndex == 0).Screenshot("enhance-remove-gem");
        game.Click(panel.Named<Button>("Confirm")).Until(() => game.Server.Received(TCPCommand.INVENTORY_EQUIPMENT_GEM_REMOVE).Any());
        var removal = game.Server.Received(TCPCommand.INVENTORY_EQUIPMENT_GEM_REMOVE)[0];
        // Packet fields are read in the order they were written, so the int has to be taken off
        // before the byte with the gem slot, 0.
        removal.ReadInt();
        Assert.Equal(0, removal.ReadByte());
        game.Until(() => panel.upgradeResult is not null).UntilSeen(panel.upgradeResult!.isSuccess ? EnhanceTexts.Succeeded : EnhanceTexts.Failed);
        // A failed removal is accepted too; a success gives the ruby back and resets the chosen
        // slot to -1.
        if (panel.upgradeResult.isSuccess)
        {
            game.Until(() => Inventory.GetAmountOfItem(Ruby) == rubies + 1);
            Assert.Equal(-1, panel.gemSlotIndex);
        }
    });

    /// <summary>
    /// The expected number counts all upgrade requests of the test so far, not those of this call:
    /// 1 for the first ruby, 2 for the second.
    /// </summary>
    private static void Confirm(Game game, EnhancementPanel panel, int expected)
    {
        game.Click(panel.Named<Button>("Confirm")).Until(() => game.Server.Received(TCPCommand.INVENTORY_EQUIPMENT_UPGRADE).Count == expected);
        game.Until(() => panel.upgradeResult is not null);
        game.UntilSeen(panel.upgradeResult!.isSuccess ? EnhanceTexts.Succeeded : EnhanceTexts.Failed);
    }

    /// <summary>
    /// T is the kind of picker that the box opens, GemSelector for the gem and ItemSelector for the
    /// charm.
    /// </summary>
    private static void PickFrom<T>(Game game, EnhancementPanel.EnhanceSource box, int itemId)
        where T : ItemSelector
    {
        // The picker fades in as it opens and out once it is answered, in the drawn frames.
        game.Click(box.button).Until(() => game.Has<T>());
        var picker = game.Find<T>();
        float PickerIn(double seconds) => game.Pass(seconds).AsDrawn(() => picker.Rect.InheritedAlpha);
        // Tuple parts are evaluated from left to right, so the first sample is taken at once and
        // the second 0.1 seconds later.
        var (rising, risen) = (PickerIn(0), PickerIn(0.1));
        game.Click(game.WaitFor(() => picker.Rect.GetComponentsInChildren<InventoryToggleReborn>().FirstOrDefault(slot => slot.item?.itemId == itemId)))
            .Click(picker.additemButton);
        var (fading, faded) = (PickerIn(0), PickerIn(0.1));
        // Each fade must move the opacity by more than 0.2 in its 0.1 seconds, and the picker must
        // still be faintly visible at the end, so one that vanishes at a stroke fails.
        Assert.True(risen > rising + 0.2f && fading > faded + 0.2f && faded > 0, $"The picker as it opens: {rising}, {risen}; as it goes: {fading}, {faded}");
        game.UntilGone<T>();
    }
}
