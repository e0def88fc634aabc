using Tessu.Sandbox.Farms;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.World;

namespace Tessu.Journeys;

public sealed class FarmJourneys
{
    [Fact]
    public Task A_player_plants_turnips_waters_them_and_harvests_them() => Journey.InTown(game =>
    {
        game.WarpTo(SampleMaps.Town, new Vector2(50, 19));
        var bed = game.WaitFor(() => Decoration.GetAllDecoration().FirstOrDefault(
            deco => deco.id == FarmArt.BedId && deco.isLoadCompleted && FarmManager.GetUpdatePacket(deco.uId)?.Count == FarmArt.Plots));
        game.WalkUpTo(bed).Until(() => FarmManager.GetAutoWorkTimePanel(bed.uId) is not null);
        int seeds = SeedsInBag();

        // Without a preset, a plot asks for one and the seeds button pulses; the button opens the choice.
        game.Pass(Interaction.INTERACTION_COOLDOWN).ClickUnit(bed).Until(() => UIMainManager.Instance.FarmManagePanel is not null);
        var panel = UIMainManager.Instance.FarmManagePanel!;
        game.Pass(0.6);
        Assert.Equal(FarmManagePanel.Mode.PLANT, panel.CurrentMode);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.Screenshot("farm-panel").ClickNamed("FarmPlot1").UntilSeen(FarmTexts.NoPreset);
        Assert.True(panel.ConfirmPulses);
        game.Click("OK").ClickNamed("FarmPreset").Until(() => UIMainManager.Instance.FarmRecipeSelectPanel is not null).Pass(0.6)
            .Screenshot("farm-recipes").Click(FarmTexts.Choose).Until(() => UIMainManager.Instance.FarmRecipeSelectPanel is null);
        Assert.Equal(FarmRecipe.Turnips.Name, FarmManager.GetFarmSaveData()!.recipeData.recipe_name);

        // Planting puts the seeds in and the plot starts to grow.
        game.Pass(0.6).ClickNamed("FarmPlot1").Until(() => Plot(0).workState == FarmManager.WorkState.WORKING);
        game.Until(() => SeedsInBag() == seeds - FarmRecipe.Turnips.SeedAmount).Pass(0.6).Screenshot("farm-growing");
        Assert.Contains(game.Server.Received(TCPCommand.FORCE_EMOTE_USE), emote => emote.ReadInt() == FarmManager.FarmingEmote);

        // Watering sends the refill and brings a later drying time.
        var dries = Plot(0).waterEndDate;
        game.ClickNamed("FarmMode10010").Pass(0.3).ClickNamed("FarmPlot1").Until(() => Plot(0).waterEndDate > dries);

        // Growth takes a minute; then the harvest mode takes the crop.
        game.Click(UITexts.Cancel).UntilGone<FarmManagePanel>().Screenshot("farm-time-panel");
        game.StepOnto(new Vector2(50, 19.5f)).Until(() => FarmManager.GetAutoWorkTimePanel(bed.uId) is null).Screenshot("farm-world-growing");
        game.Until(() => Plot(0).workState == FarmManager.WorkState.FINISHED_OWNER, seconds: 90).Pass(1).Screenshot("farm-ripe");
        game.WalkUpTo(bed).Pass(Interaction.INTERACTION_COOLDOWN).ClickUnit(bed).Until(() => UIMainManager.Instance.FarmManagePanel is not null).Pass(0.6);
        int turnips = Held(FarmItems.Turnip);
        game.ClickNamed("FarmMode10013").Pass(0.3).Screenshot("farm-harvest").ClickNamed("FarmPlot1")
            .Until(() => Plot(0).workState == FarmManager.WorkState.IDLE).Until(() => Held(FarmItems.Turnip) == turnips + FarmRecipe.Turnips.CropAmount);

        FarmManager.UpdatePacket Plot(int index) => FarmManager.GetUpdatePacket(bed.uId)![index];
        int SeedsInBag() => Held(FarmItems.TurnipSeeds);
        int Held(int itemId) => game.Server.Run(() => game.OnServer.Character.Bag[ItemCatalogue.Get(itemId).Type]
            .Sum(stack => stack?.ItemId == itemId ? stack.Amount : 0));
    });

    [Fact]
    public Task A_neighbour_harvests_a_ripe_plot_left_for_everyone_and_sends_the_crop_back_to_its_planter() => Journey.InTown(game =>
    {
        game.Server.Run(() => game.Server.Module<FarmModule>().OwnerOnly = TimeSpan.Zero);
        var bed = game.WarpTo(SampleMaps.Town, new Vector2(50, 19)).WaitFor(() => Decoration.GetAllDecoration().FirstOrDefault(
            deco => deco.id == FarmArt.BedId && deco.isLoadCompleted && FarmManager.GetUpdatePacket(deco.uId)?.Count == FarmArt.Plots));
        int bedUid = bed.uId;
        FarmManager.SetFarmSaveData(FarmManagePanel.CreatePreset(FarmRecipeData.GetRecipeData(FarmRecipe.Turnips.Name)!));
        game.WalkUpTo(bed).Pass(Interaction.INTERACTION_COOLDOWN).ClickUnit(bed).Until(() => UIMainManager.Instance.FarmManagePanel is not null)
            .Pass(0.6).ClickNamed("FarmPlot2").Until(() => FarmManager.GetUpdatePacket(bedUid)![1].workState == FarmManager.WorkState.WORKING)
            .Click(UITexts.Cancel).UntilGone<FarmManagePanel>();
        int turnips = game.Held(FarmItems.Turnip);

        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        int niranId = niran.Ask(_ => Player.SelfPlayerUid);
        game.Server.Module<WorldModule>().Warp(game.Server.FindPlayer(niranId)!, SampleMaps.Town, new Vector2(50, 19));
        niran.Do(other => other.Until(() => LoadManager.IsLoading).UntilArrived()
            .Until(() => FarmManager.GetUpdatePacket(bedUid)?.GetValueOrDefault(1)?.workState == FarmManager.WorkState.FINISHED_ALL, seconds: 90)
            .WalkUpTo(() => Decoration.GetDecoration(bedUid)).Pass(Interaction.INTERACTION_COOLDOWN).ClickUnit(Decoration.GetDecoration(bedUid)!)
            .Until(() => UIMainManager.Instance.FarmManagePanel is not null).Pass(0.6).ClickNamed("FarmMode10013").Pass(0.3).ClickNamed("FarmPlot2")
            .UntilSeen(FarmTexts.HarvestOthersQuestion).Screenshot("farm-harvest-others").Click(FarmTexts.GoOn).UntilSeen(FarmTexts.ReturnToOwner)
            .Click(1).Until(() => FarmManager.GetUpdatePacket(bedUid)![1].workState == FarmManager.WorkState.IDLE));
        game.Until(() => game.Held(FarmItems.Turnip) == turnips + FarmRecipe.Turnips.CropAmount);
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
            .Screenshot($"farm-recipes-{language}").Click(FarmTexts.Choose).Until(() => UIMainManager.Instance.FarmRecipeSelectPanel is null);

        game.Click(UITexts.Cancel).UntilGone<FarmManagePanel>().WarpTo(SampleMaps.Town, new Vector2(51, 56))
            .Until(() => UIMainManager.Instance.mainUI!.fishingSpotNotification.SceneObject.IsActive).Screenshot($"fishing-prompt-{language}");
    });
}
