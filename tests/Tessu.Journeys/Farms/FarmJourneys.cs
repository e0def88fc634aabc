/*
 * Plays the farm bed from the player's side: finding it through the map's search, planting,
 * watering, harvesting and clearing its plots, and reading its windows in other languages. Each
 * test hands Journey a script that clicks through the client's UI, then waits on the client's
 * static managers or on the server's bag to see the result. The scripts that work the bed first
 * wait until its decoration has loaded and its packet lists FarmArt.Plots plots, since later steps
 * index that packet. Plot buttons count from one and packet entries from zero, so FarmPlot3 is
 * index 2.
 */
using Tessu.Sandbox.Farms;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.World;

namespace Tessu.Journeys;

public sealed class FarmJourneys
{
    /// <summary>
    /// The search uses the turnip's name in the current language, so the same steps serve a long
    /// name and a very short one. The proof is the map's file, which changes from the field's to
    /// the town's.
    /// </summary>
    [Fact]
    public Task A_turnip_s_sources_in_the_map_s_search_find_the_farm_bed_in_town() => Journey.InTown(game =>
    {
        // From the field, the crop's sources name the farm bed's recipe, and its focus turns the map to the town, where the bed is.
        game.WarpTo(SampleMaps.Field);
        // The panel can exist without its picture, so the click waits for both. The full map is
        // likewise taken up only once it has its player icon.
        game.Until(() => MapPanelR.instance?.textureSprite is not null).ClickNamed("FullMap");
        var map = game.Until(() => MapCameraController.instance is FullScreenMap { playerIcon: not null }).Find<FullScreenMap>();
        // The full map must start on the field, or finding the town's file at the end would not
        // show that the focus button turned it.
        Assert.Equal(SampleMaps.Field.File, map.mapJson);
        game.Click(map.searchOpenButton);
        var search = game.Until(() => map.MapDataDetailPanelInstance.search is { isSearching: true }).Find<WikiSearch>();
        string crop = ItemData.Get(FarmItems.Turnip)!.itemName;
        game.Fill(search.inputField, crop);
        if (crop.Length < 3)
        {
            // Typing a name of two letters, as the Japanese one is, searches nothing; switching a filter off and on searches it.
            game.ClickNamed("search MONSTER").ClickNamed("search MONSTER");
        }

        // The result is awaited twice: first as data in shownResults, then as the row component
        // that can be clicked. Both are matched by item id, not by the text shown.
        game.Until(() => search.shownResults.Any(result => result.id == FarmItems.Turnip));
        var row = game.WaitFor(() => search.searchScrollRect.Rect.GetComponentsInChildren<SearchResultModule>()
            .FirstOrDefault(result => result.source_data.id == FarmItems.Turnip));
        game.Click(row);
        string recipe = FarmRecipe.Turnips.Title.In(Journey.Language);
        string bed = ItemData.Get(FarmArt.BedId)!.itemName;
        // One label must hold both the recipe's title and the bed's name, so a source that shares
        // just one of them is passed over.
        var element = game.WaitFor(() => search.searchResultPanel.Rect.GetComponentsInChildren<DataElement>()
            .FirstOrDefault(each => each.Rect.GetComponentsInChildren<Label>().Any(label => label.Text.Contains(recipe, StringComparison.Ordinal)
                && label.Text.Contains(bed, StringComparison.Ordinal))), what: "the farm bed's recipe among the turnip's sources");

        // A line's picture comes a second after the line, as it does on every line of the list.
        game.Until(() => row.icon.Enabled, what: "the turnip's picture on its line").Screenshot("item-source-farm-bed");
        // The button is sought inside the matched element, because another source in the panel may
        // carry a button with the same text.
        game.Click(element.Rect.GetComponentsInChildren<Button>().First(button => button.Label?.Text == Language.GetText(WorldMapTexts.Focus)));
        game.Until(() => map.mapJson == SampleMaps.Town.File, what: "the town's map").Screenshot("item-source-farm-bed-town");
    });

    [Fact]
    public Task A_player_plants_turnips_waters_them_and_harvests_them() => Journey.InTown(game =>
    {
        game.WarpTo(SampleMaps.Town, new Vector2(50, 19));
        // While the bed has no packet, ?.Count gives null, which does not equal FarmArt.Plots, so
        // the wait goes on instead of throwing.
        var bed = game.WaitFor(() => Decoration.GetAllDecoration().FirstOrDefault(
            deco => deco.id == FarmArt.BedId && deco.isLoadCompleted && FarmManager.GetUpdatePacket(deco.uId)?.Count == FarmArt.Plots));
        game.WalkUpTo(bed).Until(() => FarmManager.GetAutoWorkTimePanel(bed.uId) is not null);
        // A missing canvas makes the left side null, and a comparison with null is false, so the
        // check fails then too.
        Assert.True(FarmManager.GetAutoWorkTimePanel(bed.uId)!.Rect.Canvas?.SortingOrder < UIMainManager.OrderOf(UIMainManager.Layer.Hud), "the time panel draws under the HUD");
        // Taken before planting, as the base from which SeedAmount is subtracted below.
        int seeds = SeedsInBag();

        // Without a preset, a plot asks for one and the seeds button pulses; the button opens the choice.
        game.Pass(Interaction.INTERACTION_COOLDOWN).ClickUnit(bed).Until(() => UIMainManager.Instance.FarmManagePanel is not null);
        var panel = UIMainManager.Instance.FarmManagePanel!;
        game.Pass(0.6);
        // The panel opens in planting mode, which is why the first click on a plot below needs no
        // mode button before it.
        Assert.Equal(FarmManagePanel.Mode.PLANT, panel.CurrentMode);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.Screenshot("farm-panel").ClickNamed("FarmPlot1").UntilSeen(FarmTexts.NoPreset);
        // This reads the panel's own flag. The check after the popup is closed looks at what is
        // drawn, so a flag without a visible pulse would still fail.
        Assert.True(panel.ConfirmPulses);
        game.Click(UITexts.Ok).Pass(0.6);
        Assert.True(game.DrawnChange(panel.ConfirmButton.Rect) >= 6, "The seeds button does not pulse");
        // With no preset saved, this button goes straight to the choice of recipes. Once one is
        // saved it opens FarmPresetView instead, as the test of kept seeds shows.
        game.ClickNamed("FarmPreset").Until(() => UIMainManager.Instance.FarmRecipeSelectPanel is not null).Pass(0.6)
            .Screenshot("farm-recipes").Click(FarmTexts.Choose).Until(() => UIMainManager.Instance.FarmRecipeSelectPanel is null);
        Assert.Equal(FarmRecipe.Turnips.Name, FarmManager.GetFarmSaveData()!.recipeData.recipe_name);

        // Planting puts the seeds in and the plot starts to grow.
        game.Pass(0.6).ClickNamed("FarmPlot1").Until(() => Plot(0).workState == FarmManager.WorkState.WORKING);
        // The client's plot state and the server's bag are awaited separately, and the bag must
        // have lost exactly SeedAmount.
        game.Until(() => SeedsInBag() == seeds - FarmRecipe.Turnips.SeedAmount).Pass(0.6).Screenshot("farm-growing");
        Assert.Contains(game.Server.Received(TCPCommand.FORCE_EMOTE_USE), emote => emote.ReadInt() == FarmManager.FarmingEmote);

        // Watering sends the refill and brings a later drying time.
        var dries = Plot(0).waterEndDate;
        // A click on a plot does what the current mode says, so the mode button comes first. The
        // old drying time has to be read before it, or there is nothing to compare with.
        game.ClickNamed("FarmMode10010").Pass(0.3).ClickNamed("FarmPlot1").Until(() => Plot(0).waterEndDate > dries);

        // Growth takes a minute; then the harvest mode takes the crop.
        // Once faded, the closing panel keeps the player's input no longer, and it goes half a second after the click.
        game.Click(UITexts.Cancel).Pass(Appearance.Seconds + 0.1);
        // These two checks belong to the short gap in which the panel still exists but has let go
        // of the input. A longer pass before them would find the panel gone.
        Assert.True(game.Has<FarmManagePanel>());
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.UntilGone<FarmManagePanel>().Screenshot("farm-time-panel");
        // Stepping away from the bed removes the time panel that walking up to it brought.
        game.StepOnto(new Vector2(50, 19.5f)).Until(() => FarmManager.GetAutoWorkTimePanel(bed.uId) is null).Screenshot("farm-world-growing");
        game.Until(() => Plot(0).workState == FarmManager.WorkState.FINISHED_OWNER, seconds: 90).Pass(1).Screenshot("farm-ripe");
        game.WalkUpTo(bed).Pass(Interaction.INTERACTION_COOLDOWN).ClickUnit(bed).Until(() => UIMainManager.Instance.FarmManagePanel is not null).Pass(0.6);
        // Read just before the harvest, so that the gain measured is this plot's CropAmount alone.
        int turnips = Held(FarmItems.Turnip);
        game.ClickNamed("FarmMode10013").Pass(0.3).Screenshot("farm-harvest").ClickNamed("FarmPlot1")
            .Until(() => Plot(0).workState == FarmManager.WorkState.IDLE).Until(() => Held(FarmItems.Turnip) == turnips + FarmRecipe.Turnips.CropAmount);

        // Looks the packet up anew at each call, so a wait sees the state of that moment. The bed
        // must have a packet by then.
        FarmManager.UpdatePacket Plot(int index) => FarmManager.GetUpdatePacket(bed.uId)![index];
        int SeedsInBag() => Held(FarmItems.TurnipSeeds);
        // Counts in the server's bag, within Server.Run, and adds up the stacks because one item
        // can fill several. An empty slot is null and adds 0.
        int Held(int itemId) => game.Server.Run(() => game.OnServer.Character.Bag[ItemCatalogue.Get(itemId).Type]
            .Sum(stack => stack?.ItemId == itemId ? stack.Amount : 0));
    });

    [Fact]
    public Task A_neighbour_harvests_a_ripe_plot_left_for_everyone_and_sends_the_crop_back_to_its_planter() => Journey.InTown(game =>
    {
        // With no time reserved for the planter, the ripe plot reaches FINISHED_ALL, the state the
        // neighbour waits for. It is set before planting.
        game.Server.Run(() => game.Server.Module<FarmModule>().OwnerOnly = TimeSpan.Zero);
        var bed = game.WarpTo(SampleMaps.Town, new Vector2(50, 19)).WaitFor(() => Decoration.GetAllDecoration().FirstOrDefault(
            deco => deco.id == FarmArt.BedId && deco.isLoadCompleted && FarmManager.GetUpdatePacket(deco.uId)?.Count == FarmArt.Plots));
        // The neighbour's client has its own decoration object for the bed, so the two clients
        // share the id and each looks the bed up by it.
        int bedUid = bed.uId;
        // Saves the preset directly, so that the click on the plot plants at once instead of
        // asking for seeds.
        FarmManager.SetFarmSaveData(FarmManagePanel.CreatePreset(FarmRecipeData.GetRecipeData(FarmRecipe.Turnips.Name)!));
        game.WalkUpTo(bed).Pass(Interaction.INTERACTION_COOLDOWN).ClickUnit(bed).Until(() => UIMainManager.Instance.FarmManagePanel is not null)
            .Pass(0.6).ClickNamed("FarmPlot2").Until(() => FarmManager.GetUpdatePacket(bedUid)![1].workState == FarmManager.WorkState.WORKING)
            .Click(UITexts.Cancel).UntilGone<FarmManagePanel>();
        int turnips = game.Held(FarmItems.Turnip);

        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        int niranId = niran.Ask(_ => Player.SelfPlayerUid);
        // The server moves the neighbour, so her client first waits for loading to begin and then
        // for arrival; otherwise the arrival could be taken for the one before the warp.
        game.Server.Module<WorldModule>().Warp(game.Server.FindPlayer(niranId)!, SampleMaps.Town, new Vector2(50, 19));
        niran.Do(other => other.Until(() => LoadManager.IsLoading).UntilArrived()
            .Until(() => FarmManager.GetUpdatePacket(bedUid)?.GetValueOrDefault(1)?.workState == FarmManager.WorkState.FINISHED_ALL, seconds: 90)
            .WalkUpTo(() => Decoration.GetDecoration(bedUid)).Pass(Interaction.INTERACTION_COOLDOWN).ClickUnit(Decoration.GetDecoration(bedUid)!)
            .Until(() => UIMainManager.Instance.FarmManagePanel is not null).Pass(0.6).ClickNamed("FarmMode10013").Pass(0.3).ClickNamed("FarmPlot2")
            .UntilSeen(FarmTexts.HarvestOthersQuestion).Screenshot("farm-harvest-others").Click(FarmTexts.GoOn).UntilSeen(FarmTexts.ReturnToOwner)
            .Click(1).Until(() => FarmManager.GetUpdatePacket(bedUid)![1].workState == FarmManager.WorkState.IDLE));
        // The neighbour does the harvesting, yet the crop must appear in the planter's bag, in
        // full.
        game.Until(() => game.Held(FarmItems.Turnip) == turnips + FarmRecipe.Turnips.CropAmount);
    });

    [Fact]
    public Task A_player_looks_over_her_seeds_keeps_them_and_clears_a_plot_she_planted() => Journey.InTown(game =>
    {
        var bed = game.WarpTo(SampleMaps.Town, new Vector2(50, 19)).WaitFor(() => Decoration.GetAllDecoration().FirstOrDefault(
            deco => deco.id == FarmArt.BedId && deco.isLoadCompleted && FarmManager.GetUpdatePacket(deco.uId)?.Count == FarmArt.Plots));
        FarmManager.SetFarmSaveData(FarmManagePanel.CreatePreset(FarmRecipeData.GetRecipeData(FarmRecipe.Turnips.Name)!));
        game.WalkUpTo(bed).Pass(Interaction.INTERACTION_COOLDOWN).ClickUnit(bed).Until(() => UIMainManager.Instance.FarmManagePanel is not null).Pass(0.6);

        // With seeds chosen, the seeds button shows them; changing them opens the choice, and leaving it shows the seeds again.
        game.ClickNamed("FarmPreset").Until(() => UIMainManager.Instance.FarmPresetView is not null).Pass(0.6).Screenshot("farm-preset");
        // Kept so that the wait after the recipe choice can tell that this same view has come
        // back.
        var view = UIMainManager.Instance.FarmPresetView!;
        Assert.Contains(game.VisibleTexts, text => text == FarmRecipeData.GetRecipeData(FarmRecipe.Turnips.Name)!.display_name);
        game.Click(FarmTexts.Change).Until(() => UIMainManager.Instance.FarmRecipeSelectPanel is not null).Pass(0.6);
        // The farm panel beneath has a Cancel of its own, so the label is sought within the recipe
        // panel.
        game.Click(UIMainManager.Instance.FarmRecipeSelectPanel!.Rect.GetComponentsInChildren<Label>()
            .First(label => label.Text == Language.GetText(UITexts.Cancel)));
        game.Until(() => UIMainManager.Instance.FarmRecipeSelectPanel is null && !view.IsClosing);
        game.Click(FarmTexts.Close).UntilGone<FarmPresetView>();
        // Leaving the choice without choosing must keep the saved recipe.
        Assert.Equal(FarmRecipe.Turnips.Name, FarmManager.GetFarmSaveData()!.recipeData.recipe_name);

        // A plot that grows is cleared only after the player says so.
        var panel = UIMainManager.Instance.FarmManagePanel!;
        game.Until(() => !panel.IsClosing).ClickNamed("FarmPlot3").Until(() => Plot(2).workState == FarmManager.WorkState.WORKING);
        game.ClickNamed("FarmMode10012").Pass(0.3).ClickNamed("FarmPlot3").UntilSeen(FarmTexts.CancelQuestion).Screenshot("farm-clear");
        game.Click(UITexts.Confirm).Until(() => Plot(2).workState == FarmManager.WorkState.IDLE);

        FarmManager.UpdatePacket Plot(int index) => FarmManager.GetUpdatePacket(bed.uId)![index];
    });

    [Fact]
    public Task A_ripe_plot_stays_in_the_ground_while_the_bag_has_no_room_for_its_crop() => Journey.InTown(game =>
    {
        var bed = game.WarpTo(SampleMaps.Town, new Vector2(50, 19)).WaitFor(() => Decoration.GetAllDecoration().FirstOrDefault(
            deco => deco.id == FarmArt.BedId && deco.isLoadCompleted && FarmManager.GetUpdatePacket(deco.uId)?.Count == FarmArt.Plots));
        int bedUid = bed.uId;
        FarmManager.SetFarmSaveData(FarmManagePanel.CreatePreset(FarmRecipeData.GetRecipeData(FarmRecipe.Turnips.Name)!));
        game.WalkUpTo(bed).Pass(Interaction.INTERACTION_COOLDOWN).ClickUnit(bed).Until(() => UIMainManager.Instance.FarmManagePanel is not null)
            .Pass(0.6).ClickNamed("FarmPlot4").Until(() => Plot(3).workState == FarmManager.WorkState.WORKING)
            .Click(UITexts.Cancel).UntilGone<FarmManagePanel>();
        // Moves the server's time past the growth by a tenth of a minute, 6 seconds, instead of
        // waiting it out.
        game.Server.Advance(TimeSpan.FromMinutes(FarmRecipe.Turnips.GrowthMinutes + 0.1));
        game.Until(() => Plot(3).workState == FarmManager.WorkState.FINISHED_OWNER);

        // Carrots fill every free slot of the bag, and turnips every stack of them.
        game.Server.Run(() =>
        {
            // Both items are needed: with no slot free, a turnip stack that is not full could
            // still take the crop.
            var inventory = game.Server.Module<InventoryModule>();
            inventory.Give(game.OnServer, FarmItems.Carrot, 100000, notify: false);
            inventory.Give(game.OnServer, FarmItems.Turnip, 100000, notify: false);
        });
        game.Pass(Interaction.INTERACTION_COOLDOWN).ClickUnit(Decoration.GetDecoration(bedUid)!).Until(() => UIMainManager.Instance.FarmManagePanel is not null).Pass(0.6)
            .ClickNamed("FarmMode10013").Pass(0.3).ClickNamed("FarmPlot4").UntilSeen(FarmTexts.GiftBagFull).Screenshot("farm-bag-full");
        // A second more gives a late harvest time to show before the state is checked.
        game.Pass(1);
        Assert.Equal(FarmManager.WorkState.FINISHED_OWNER, Plot(3).workState);

        FarmManager.UpdatePacket Plot(int index) => FarmManager.GetUpdatePacket(bedUid)![index];
    });

    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_farm_windows_and_the_fishing_prompt_read_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld().WarpTo(SampleMaps.Town, new Vector2(50, 19));
        var bed = game.WaitFor(() => Decoration.GetAllDecoration().FirstOrDefault(
            deco => deco.id == FarmArt.BedId && deco.isLoadCompleted && FarmManager.GetUpdatePacket(deco.uId)?.Count == FarmArt.Plots));
        game.WalkUpTo(bed).Pass(Interaction.INTERACTION_COOLDOWN).ClickUnit(bed).Until(() => UIMainManager.Instance.FarmManagePanel is not null)
            .Pass(0.6).Screenshot($"farm-panel-{language}");
        game.ClickNamed("FarmPreset").Until(() => UIMainManager.Instance.FarmRecipeSelectPanel is not null).Pass(0.6)
            .Screenshot($"farm-recipes-{language}");

        // A recipe's two sentences stand on lines of their own: Thai and English want a blank between them, and Japanese none.
        Assert.Contains(game.VisibleTexts, text => text.Contains(Language.Format(FarmTexts.GrowthTime, 1) + "\n" + Language.Format(FarmTexts.WaterTime, 30)));
        // A blank after the Japanese full stop would mean the sentences were joined with one.
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains("。 "));
        game.Click(FarmTexts.Choose).Until(() => UIMainManager.Instance.FarmRecipeSelectPanel is null);

        // The second spot is by the water, where the fishing prompt must become active.
        game.Click(UITexts.Cancel).UntilGone<FarmManagePanel>().WarpTo(SampleMaps.Town, new Vector2(51, 56))
            .Until(() => UIMainManager.Instance.mainUI!.fishingSpotNotification.SceneObject.IsActive).Screenshot($"fishing-prompt-{language}");
        game.ClickNamed("FishHere").Until(() => UIMainManager.Instance.GetPopupActionsPanel() is not null).Screenshot($"fishing-no-rod-{language}");
    });
}
