/*
 * Solves three stations of the school nights through the pointer: televisions turned with a
 * dropped remote, altar candles lit in order, and talismans dragged to their marks. Each journey
 * makes a wrong or harmless move first and checks what it does, then solves the station and waits
 * for the clue document and a single finish packet at the server. For the televisions,
 * TelevisionPlan works out the drops from the pictures now shown, and DropRemote carries them out.
 */
using Tessu.Net;
using Tessu.Sandbox.Horror;

namespace Tessu.Journeys;

public sealed class RitualJourneys
{
    [Fact]
    public Task The_televisions_all_show_the_forest_that_the_code_names() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR).UseInSchool("staff_televisions");
        var tv = game.WaitFor(() => Television.instance);
        game.Until(() => tv.TV[0].tvOutput.Sprite is not null).Pass(0.3);
        Assert.Equal(2, tv.targetImageIndex);
        // The remote rocks to draw the eye while it waits to be picked up.
        Assert.True(game.DrawnChange(tv.remote.Rect, 4, 0.06) >= 6, "The remote does not shake");

        // A drop beside the screens changes nothing; on the first screen it turns the first two.
        var before = (tv.imageIndex1, tv.imageIndex2, tv.imageIndex3, tv.imageIndex4);
        game.DropRemote(tv, tv.board.Rect.ScreenRect.Min + new Vector2(40, 40)).Pass(1);
        Assert.Equal(before, (tv.imageIndex1, tv.imageIndex2, tv.imageIndex3, tv.imageIndex4));
        // The noise is waited for first on and then off, so the indexes below are read after the
        // turn has ended.
        game.DropRemote(tv, tv.TV[0].tvOutput.Rect.ScreenRect.Center).Until(() => tv.TV[0].Noise.Rect.IsActiveSelf)
            .Screenshot("televisions-noise", 0).Until(() => !tv.TV[1].Noise.Rect.IsActiveSelf);
        // There are five pictures and the index wraps, so a screen on 4 goes to 0.
        Assert.Equal(((before.imageIndex1 + 1) % 5, (before.imageIndex2 + 1) % 5, before.imageIndex3, before.imageIndex4),
            (tv.imageIndex1, tv.imageIndex2, tv.imageIndex3, tv.imageIndex4));

        // Planned from the indexes as they stand after the trial drop; a plan made from the
        // earlier ones would be one turn out on the first two screens.
        foreach (var screen in TelevisionPlan.Presses([tv.imageIndex1, tv.imageIndex2, tv.imageIndex3, tv.imageIndex4], tv.targetImageIndex))
        {
            if (tv.OrNull() is null)
            {
                break;
            }

            // The next drop waits until no screen is in noise, or until the station has closed on
            // the solution.
            game.DropRemote(tv, tv.TV[screen].tvOutput.Rect.ScreenRect.Center).Until(() => tv.OrNull() is null || tv.TV.All(set => !set.Noise.Rect.IsActiveSelf));
            if (tv.OrNull() is not null && tv.imageIndex1 == 2 && tv.imageIndex2 == 2 && tv.imageIndex3 == 2 && tv.imageIndex4 == 2)
            {
                game.Screenshot("televisions", 0);
            }
        }

        game.UntilGone<Television>().Until(() => DocumentScreen.instance is not null).Screenshot("televisions-clue");
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_FINISH));
        Assert.Empty(game.Server.Received(TCPCommand.PUZZLE_STOP));
    });

    [Fact]
    public Task The_altar_candles_burn_in_their_order_and_a_wrong_one_puts_them_out() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.OldAnnexId, InstanceType.SURVIVAL_HORROR_2).UseInSchool("altar_candles");
        var altar = game.WaitFor(() => LightCandle.instance);
        game.Until(() => altar.candleImage.Sprite is not null);
        var order = altar.correctOrder.ToArray();

        game.ClickNamed($"Candle{order[0]}").Until(() => altar.currentIndex == 1 && altar.candleButton[order[1]].Interactable);
        // Lights the third candle where the second is due. It joins the lit ones, making two, and
        // then both go out.
        game.ClickNamed($"Candle{order[2]}").Until(() => altar.selectedFlameList.Count == 2).Until(() => altar.selectedFlameList.Count == 0)
            .Until(() => altar.candleButton[order[0]].Interactable);
        Assert.Equal(0, altar.currentIndex);

        foreach (var (candle, lit) in order.Select((candle, lit) => (candle, lit)))
        {
            // Counts from 0, so the third candle, with lit at 2, brings the index to 3.
            game.ClickNamed($"Candle{candle}").Until(() => altar.currentIndex == lit + 1);
            if (lit == 2)
            {
                game.Screenshot("candles");
            }
        }

        game.UntilGone<LightCandle>().Until(() => DocumentScreen.instance is not null).Screenshot("candles-clue");
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_FINISH));
        Assert.Empty(game.Server.Received(TCPCommand.PUZZLE_STOP));
    });

    [Fact]
    public Task Each_talisman_goes_on_the_mark_of_its_sigil() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.OldAnnexId, InstanceType.SURVIVAL_HORROR_2).UseInSchool("shrine_talismans");
        var shrine = game.WaitFor(() => Talisman.instance);
        game.Until(() => shrine.talismanObjects[0].talismanImage.Sprite is not null);

        // On another talisman's mark it stays where it was dropped.
        var first = shrine.talismanObjects[0];
        var wrong = shrine.talismanObjects[1].talismanTarget.Rect.ScreenRect.Center;
        game.Drag(first.talisman.Rect.ScreenRect.Center, wrong).Pass(0.2);
        Assert.False(first.isInRightPosition);
        Assert.Equal(0, shrine.correctTalismanCount);

        foreach (var (entry, placed) in shrine.talismanObjects.Select((entry, placed) => (entry, placed)))
        {
            // Positions are read anew for each drag, since the first talisman still lies on the
            // second one's mark after the wrong drop.
            game.Drag(entry.talisman.Rect.ScreenRect.Center, entry.talismanTarget.Rect.ScreenRect.Center).Until(() => entry.isInRightPosition);
            if (placed == 2)
            {
                game.Screenshot("talismans");
            }
        }

        // With every talisman placed, the marks shake until the station is solved.
        Assert.True(game.DrawnChange(shrine.talismanObjects[0].talismanTarget.Rect, 4, 0.06) >= 6, "The marks do not shake");
        game.UntilGone<Talisman>().Until(() => DocumentScreen.instance is not null).Screenshot("talismans-clue");
        Assert.Single(game.Server.Received(TCPCommand.PUZZLE_FINISH));
    });
}

public static class RitualActions
{
    extension(Game game)
    {
        /// <summary>Picks up the remote and lets it go at a point of the screen.</summary>
        public Game DropRemote(Television tv, Vector2 at) => game.Drag(tv.remote.Rect.ScreenRect.Center, at).Pass(0.1);
    }
}

/// <summary>How often to drop the remote on each screen so that every screen comes to the target picture.</summary>
public static class TelevisionPlan
{
    /// <summary>
    /// Each row is the screen dropped on and lists the screens it turns: itself and its direct
    /// neighbours, so two for an end screen and three for a middle one.
    /// </summary>
    private static readonly int[][] Turns = [[0, 1], [1, 0, 2], [2, 1, 3], [3, 2]];

    /// <summary>
    /// Expects four indexes and a target, all from 0 to 4, and leaves the given array unchanged.
    /// The result names the screen of each drop in turn: pictures 1, 1, 2, 2 with target 2 give a
    /// single drop on screen 0, and screens already on the target give none.
    /// </summary>
    public static IEnumerable<int> Presses(int[] shown, int target)
    {
        // Five drops on one screen cancel out, so 0 to 4 drops on each of four screens cover every
        // case: 5 × 5 × 5 × 5 = 625.
        for (var code = 0; code < 625; code++)
        {
            // Reads the code as four base-5 digits, lowest first: 38 gives 3, 2, 1 and 0 drops.
            // The last needs no remainder, as 624 / 125 is 4.
            int[] presses = [code % 5, code / 5 % 5, code / 25 % 5, code / 125];
            var after = (int[])shown.Clone();
            for (var screen = 0; screen < 4; screen++)
            {
                foreach (var turned in Turns[screen])
                {
                    after[turned] = (after[turned] + presses[screen]) % 5;
                }
            }

            if (after.All(index => index == target))
            {
                // Spells the counts out as screen numbers, so counts 2, 0, 1, 0 become 0, 0, 2.
                // Their order does not matter to the end result, because turns only add up.
                return presses.SelectMany((count, screen) => Enumerable.Repeat(screen, count));
            }
        }

        // Reached when no combination matches, as with a target above 4, which no remainder of 5
        // can equal.
        throw new InvalidOperationException("The screens cannot agree.");
    }
}
