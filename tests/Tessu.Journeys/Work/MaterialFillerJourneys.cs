/*
 * Opens the oven's material filler twice for one recipe and checks that its amounts reach the
 * materials page and are the starting point of the next opening. Confirming the filler only sets
 * what the slots are going to add; ConfirmAdd on the page then sends the materials to the server.
 * The filler is fetched again after the second opening, because the first one has closed.
 */
namespace Tessu.Journeys;

public sealed class MaterialFillerJourneys
{
    [Fact]
    public Task The_oven_fills_its_materials_from_the_filler_and_remembers_the_choice() => Journey.InTown(game =>
    {
        game.UseMachine("oven");
        var panel = game.WaitFor(() => UIMainManager.Instance!.recipeSelectPanel);
        game.Until(() => panel.workRecipeSlots.Count == 3).Pass(0.6);
        game.Click(panel.workRecipeSlots.Single(slot => slot.recipeName == "bake_herb_bread").toggle).Pass(0.6);
        game.ClickNamed("Start").Until(() => panel.preparePage.Rect.IsActiveSelf && panel.prepSlots.Count == 2).Pass(0.6);

        // Nothing is inside yet: the filler starts from nothing, and the first material goes in.
        game.ClickNamed("MaterialFiller").Until(() => UIMainManager.Instance.WorkMaterialFillerPanel is { slotElements.Count: 2 }).Pass(0.6);
        var filler = UIMainManager.Instance.WorkMaterialFillerPanel!;
        Assert.Equal([0, 0], filler.slotElements.Select(icon => icon.CurrentAmount));
        game.Click(filler.slotElements[0].increaseButton!).Screenshot("work-material-filler");
        game.ClickNamed("FillerConfirm").UntilGone<WorkMaterialFillerPanel>();
        Assert.Equal([1, 0], panel.prepSlots.Select(slot => slot.amountAdding));

        // The next time it opens on the preset it saved.
        game.ClickNamed("MaterialFiller").Until(() => UIMainManager.Instance.WorkMaterialFillerPanel is { slotElements.Count: 2 }).Pass(0.6);
        filler = UIMainManager.Instance.WorkMaterialFillerPanel!;
        Assert.Equal([1, 0], filler.slotElements.Select(icon => icon.CurrentAmount));
        game.Click(filler.slotElements[1].increaseButton!).ClickNamed("FillerConfirm").UntilGone<WorkMaterialFillerPanel>();
        // The first slot stays at 1 and does not become 2: the second filling replaces the amounts
        // of the first and is not added to them.
        Assert.Equal([1, 1], panel.prepSlots.Select(slot => slot.amountAdding));
        game.ClickNamed("ConfirmAdd").UntilGone<AutoWorkRecipeSelectPanel>();
        game.Until(() => game.Server.Received(TCPCommand.WORK_AUTO_ADD_ITEM).Count >= 2);
    });
}
