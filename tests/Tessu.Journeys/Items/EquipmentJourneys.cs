namespace Tessu.Journeys;

public sealed class EquipmentJourneys
{
    [Fact]
    public Task A_piece_from_the_bag_is_put_on_and_kept_in_a_preset() => Journey.InTown(game =>
    {
        game.OpenMenu().Click(MenuReborn.instance!.equipment).Until(() => EquipmentPanelReborn.instance is not null);
        var panel = EquipmentPanelReborn.instance!;

        // The picker comes with the window, on the hat; closed, it leaves the stats in sight.
        game.Until(() => panel.changeEquipmentPanel is { isOpen: true, equipmentType: EquipmentType.HAT }).Screenshot("equipment-opened");
        game.Click(panel.changeEquipmentPanel.Named<Button>("ClosePicker")).Until(() => !panel.changeEquipmentPanel.isOpen)
            .Screenshot("equipment");

        // The stat lines follow the own player's status: chances in whole percent, cut toward zero.
        var stats = panel.status;
        Assert.True(stats.className.icon.SceneObject.IsActiveSelf);
        Assert.Equal($"{Player.SelfPlayer!.Status.HPMax}", stats.maxHP.value.Text);

        // The experience line, which the game's texts do not explain, is no button, and a tap on it asks for no explanation.
        Assert.True(stats.maxHP.button.Interactable);
        Assert.False(stats.expirence.button.Interactable);
        game.ClickAt(stats.expirence.button.Rect.ScreenRect.Center).Pass(0.3);
        Player.SelfPlayer.Status.CriticalChance = -150;
        Player.SelfPlayer.Status.GPMax = 77;
        game.Until(() => stats.critical_chance.value.Text == "-1 %" && stats.max_gp.value.Text == "77");
        Player.SelfPlayer.Status.CriticalChance = 2550;
        game.Until(() => stats.critical_chance.value.Text == "25 %");
        game.Click(panel.Named<Button>("NextPage")).Until(() => panel.statsPage == 1);

        // A tap on a stat line explains the stat in the details beside the stats, in the player's language.
        game.Click(stats.strength.button).Until(() => panel.displayItemPanel is { Rect.IsActive: true })
            .Screenshot("equipment-stat-explained");
        Assert.Equal(StatID.STRENGTH.GetDescription(), panel.displayItemPanel!.Named<Label>("Heading").Text);
        Assert.DoesNotContain(Language.MissingPrefix, StatID.STRENGTH.GetDescription(), StringComparison.Ordinal);
        game.Click(panel.Named<Button>("NextPage")).Until(() => panel.statsPage == 2)
            .Screenshot("equipment-combat");

        // The work page gives each tool's gathering and precision as bare numbers under the two columns' headings.
        game.Click(panel.Named<Button>("NextPage")).Until(() => panel.statsPage == 3).Screenshot("equipment-work");
        var self = Player.SelfPlayer.Status;
        Assert.Equal($"{self.CalculateAdjustedGathering(EquipmentType.FISHING_ROD)}", stats.gathering_fishing.value.Text);
        Assert.Equal($"{self.CalculateAdjustedPrecision(EquipmentType.WOOD_CUTTING_AXE)}", stats.precision_wood_cutting_axe.value.Text);
        game.Click(panel.Named<Button>("NextPage")).Until(() => panel.statsPage == 0);
        Enumerable.Range(0, 4).ToList().ForEach(_ => game.Click(panel.Named<Button>("Rotate")));
        Assert.Equal(0, panel.rotateState);

        game.Click(panel.Named<Button>($"{EquipmentType.HAT}_SLOT")).Until(() => panel.changeEquipmentPanel.isOpen);
        var hat = game.WaitFor(() => panel.changeEquipmentPanel.Rect.GetComponentsInChildren<EquipmentToggle>()
            .FirstOrDefault(entry => entry.Index?.slotType == InventoryMapperSlot.SlotType.LINKED_PLAYER_INVENTORY));
        var uid = hat.uid;
        game.Click(hat.toggle).Screenshot("equipment-picker").Click(panel.changeEquipmentPanel.Named<Button>("Wear"));
        game.Until(() => Player.SelfPlayer!.PlayerAvatar.GetEquipmentMain().GetItemEquipment(EquipmentType.HAT)?.uid == uid)
            .Until(() => panel.listMainEquipmentSlots.Single(slot => slot.equipmentType == EquipmentType.HAT).loadIconItemReborn.item is ItemEquipment worn
                && worn.uid == uid)
            .Screenshot("equipment-worn");

        // The press on the button put away the hat's details, which would hide the slots.
        Assert.False(panel.displayItemPanel is { } details && details.Rect.IsActiveSelf);

        game.Click(panel.Named<Button>("Presets")).Until(() => game.Has<EquipmentPresetPanel>());
        var presets = game.Find<EquipmentPresetPanel>();
        game.Click(presets.Named<Button>("Add")).Until(() => presets.presets.Count == 1).Screenshot("equipment-presets");
        Assert.Contains(uid, CharacterConfig.Instance.GetEquipmentPreset(presets.presets[0].presetName));
    });

    [Fact]
    public Task The_empty_row_takes_the_weapon_off_and_another_set_lists_the_slot_again() => Journey.InTown(game =>
    {
        game.OpenMenu().Click(MenuReborn.instance!.equipment).Until(() => EquipmentPanelReborn.instance is { Rect.IsActive: true });
        var panel = EquipmentPanelReborn.instance!;
        var picker = panel.changeEquipmentPanel;
        ItemEquipment? Weapon() => Player.SelfPlayer!.PlayerAvatar.GetEquipmentMain().GetItemEquipment(EquipmentType.WEAPON);
        game.Click(panel.Named<Button>($"{EquipmentType.WEAPON}_SLOT")).Until(() => picker.isOpen);
        var sword = game.WaitFor(() => picker.Rect.GetComponentsInChildren<EquipmentToggle>()
            .FirstOrDefault(entry => entry.Index?.slotType == InventoryMapperSlot.SlotType.LINKED_PLAYER_INVENTORY));
        game.Click(sword.toggle).Click(picker.Named<Button>("Wear")).Until(() => Weapon() is not null, what: "the weapon to go on");

        // The empty row starts chosen; tapping it again keeps it chosen, and the confirm button takes the weapon off.
        game.Click(panel.Named<Button>($"{EquipmentType.WEAPON}_SLOT")).Until(() => picker.isOpen);
        var none = game.WaitFor(() => picker.equipmentDictionary.GetValueOrDefault(-1));
        Assert.True(none.toggle.IsOn);
        game.Click(none.toggle).Screenshot("equipment-weapon-none");
        Assert.True(none.toggle.IsOn);
        game.Click(picker.Named<Button>("Wear")).Until(() => Weapon() is null, what: "the weapon to come off");
        Assert.False(picker.isOpen);

        // Another set lists the shown clothes slot again for that set, and opens the picker; the tools, which have no set of
        // clothes, leave it as it is until one of their own slots is tapped.
        game.Click(panel.Named<Toggle>("FashionSet")).Until(() => picker is { isOpen: true, isFashion: true, equipmentType: EquipmentType.WEAPON });
        game.Click(panel.Named<Toggle>("ToolSet")).Until(() => panel.listToolsEquipmentSlots[0].button.Rect.IsActive);
        Assert.True(picker is { isOpen: true, isFashion: true, equipmentType: EquipmentType.WEAPON });
        game.Click(panel.Named<Button>($"{EquipmentType.FISHING_ROD}_SLOT"))
            .Until(() => picker is { isOpen: true, isFashion: false, equipmentType: EquipmentType.FISHING_ROD }).Screenshot("equipment-tools");
    });

    [Fact]
    public Task A_press_on_the_window_beside_a_piece_s_details_fades_them_out() => Journey.InTown(game =>
    {
        game.OpenMenu().Click(MenuReborn.instance!.equipment).Until(() => EquipmentPanelReborn.instance is { Rect.IsActive: true });
        var panel = EquipmentPanelReborn.instance!;
        game.Click(panel.Named<Button>($"{EquipmentType.HAT}_SLOT")).Until(() => panel.changeEquipmentPanel.isOpen);
        var hat = game.WaitFor(() => panel.changeEquipmentPanel.Rect.GetComponentsInChildren<EquipmentToggle>()
            .FirstOrDefault(entry => entry.Index?.slotType == InventoryMapperSlot.SlotType.LINKED_PLAYER_INVENTORY && !entry.toggle.IsOn));
        game.Click(hat.toggle);
        var details = game.WaitFor(() => panel.displayItemPanel is { Rect.IsActive: true } shown ? shown : null, what: "the hat's details");
        game.Pass(0.5).Screenshot("equipment-hat-details");

        // The hint under the slots is bare window, clear of the details: a press there puts them away, fading over the frames.
        var box = details.detailPanel.Rect.ScreenRect;
        var hint = game.Find<Label>(label => label.Text == Language.GetText(EquipmentTexts.Hint) && label.SceneObject.IsActive);
        Assert.False(box.Contains(hint.Rect.ScreenRect.Center), "the hint under the details");
        game.ClickAt(hint.Rect.ScreenRect.Center);
        var now = game.DrawnPixels(box);
        var soon = game.Pass(0.06).Screenshot("equipment-hat-details-fading", settleSeconds: 0).DrawnPixels(box);
        Assert.True(details.Rect.IsActive, "the details still there as they fade");
        var gone = game.Until(() => !details.Rect.IsActive, what: "the details to go").Pass(0.1).DrawnPixels(box);
        Assert.True(Game.Change(now, soon) > 10 && Game.Change(soon, gone) > 10,
            $"the details fading out: {Game.Change(now, soon)} then {Game.Change(soon, gone)}");
        Assert.True(panel.Rect.IsActive);
        game.Screenshot("equipment-hat-details-gone");
    });

    [Fact]
    public Task A_piece_s_details_go_with_the_window() => Journey.InTown(game =>
    {
        // Left for another tab, and then with the menu closed, the window takes the details away with it, and has them again when
        // it opens once more.
        foreach (var leave in new Action[] { () => game.Click(MenuReborn.instance!.inventory), () => game.CloseMenu(), () => game.CloseMenu() })
        {
            game.OpenMenu().Click(MenuReborn.instance!.equipment).Until(() => EquipmentPanelReborn.instance is { Rect.IsActive: true });
            var panel = EquipmentPanelReborn.instance!;
            game.Click(panel.Named<Button>($"{EquipmentType.HAT}_SLOT")).Until(() => panel.changeEquipmentPanel.isOpen);
            var hat = game.WaitFor(() => panel.changeEquipmentPanel.Rect.GetComponentsInChildren<EquipmentToggle>()
                .FirstOrDefault(entry => entry.Index?.slotType == InventoryMapperSlot.SlotType.LINKED_PLAYER_INVENTORY && !entry.toggle.IsOn));
            game.Click(hat.toggle);
            var details = game.WaitFor(() => panel.displayItemPanel is { Rect.IsActive: true } shown ? shown : null, what: "the hat's details");

            leave();
            game.Until(() => !panel.Rect.IsActive).Until(() => !details.IsAlive() || !details.Rect.IsActive, what: "the details to go with the window");
            game.Screenshot("equipment-details-gone");
            if (MenuReborn.instance is { Rect.IsActive: true })
            {
                game.CloseMenu();
            }
        }
    });
}
