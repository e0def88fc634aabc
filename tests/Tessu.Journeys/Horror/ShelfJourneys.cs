/*
 * Plays the chemistry shelf from the first pour to the clue it gives. Holding the mouse on a
 * bottle fills the beaker, and a known pair unlocks another bottle, which later pairs need, so the
 * order of the pours matters. The pairs run 0 and 1 for 3, 1 and 2 for 4, 0 and 2 for 5, 3 and 4
 * for 6, and finally 5 and 6 to solve it.
 */
using Tessu.Net;

namespace Tessu.Journeys;

public sealed class ShelfJourneys
{
    [Fact]
    public Task The_chemistry_shelf_grows_a_chemical_at_each_known_mix_until_the_last_one() => Journey.InTown(game =>
    {
        game.EnterSchool(Tessu.Sandbox.Horror.HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR).UseInSchool("chemistry_shelf");
        var shelf = game.WaitFor(() => ChemicalMix2.instance);
        game.Until(() => shelf.Beaker.Sprite is not null);
        // The bottles on the shelf rock while none is being poured.
        Assert.True(game.Pass(0.6).DrawnChange(shelf.ChemicalBottle[0].chemicalObject.Rect, 4, 0.06) >= 6, "The bottles do not shake");

        // The first pour is written out instead of using Pour2, so that a screenshot can be taken
        // at 30 with the button still down, before the pour ends at 50.
        game.MoveMouse(shelf.ChemicalBottle[0].chemicalObject.Rect.ScreenRect.Center).KeyDown(KeyCode.Mouse0)
            .Until(() => shelf.chemicalInBeaker[0] >= 30, 20).Screenshot("chemistry-shelf-pouring")
            .Until(() => shelf.chemicalInBeaker[0] >= 50, 20).KeyUp(KeyCode.Mouse0).Pass(1.2);
        game.Pour2(shelf, 1, () => shelf.getchemical[3]);
        Assert.True(shelf.ChemicalBottle[3].chemicalObject.Rect.IsActiveSelf);

        // A chemical on its own is no recipe: it leaves a residue, once.
        game.Pour2(shelf, 0, () => shelf.getchemical[ChemicalMix2.ResidueSlot]).Screenshot("chemistry-shelf");
        Assert.Equal(5, shelf.SiblingIndex);

        // The first pour of a pair stops on the amount in the beaker, the second on the result, as
        // the mix is complete only then.
        game.Pour2(shelf, 1, () => shelf.chemicalInBeaker[1] >= 50).Pour2(shelf, 2, () => shelf.getchemical[4]);
        game.Pour2(shelf, 0, () => shelf.chemicalInBeaker[0] >= 50).Pour2(shelf, 2, () => shelf.getchemical[5]);
        game.Pour2(shelf, 3, () => shelf.chemicalInBeaker[3] >= 50).Pour2(shelf, 4, () => shelf.getchemical[6]);
        game.Pour2(shelf, 5, () => shelf.chemicalInBeaker[5] >= 50).Pour2(shelf, 6, () => shelf.isSolved);
        game.UntilGone<ChemicalMix2>().Until(() => DocumentScreen.instance is not null).Screenshot("chemistry-shelf-clue");
        // Solving reports a finish alone; a stop as well would mean the window had closed as if
        // abandoned.
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_FINISH));
        Assert.Empty(game.Server.Received(TCPCommand.PUZZLE_STOP));
    });
}

public static class ShelfActions
{
    extension(Game game)
    {
        /// <summary>Holds a bottle of the shelf until something holds, then lets go.</summary>
        public Game Pour2(ChemicalMix2 shelf, int chemical, Func<bool> until)
        {
            var bottle = shelf.ChemicalBottle[chemical].chemicalObject.Rect.ScreenRect.Center;
            // The wait after the release gives the bottle and the beaker time to settle before the
            // next pour starts.
            return game.MoveMouse(bottle).KeyDown(KeyCode.Mouse0).Until(until, 20).KeyUp(KeyCode.Mouse0).Pass(1.2);
        }
    }
}
