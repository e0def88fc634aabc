/*
 * Plays two gathering drives from the client's side against the sandbox server, both opened by
 * talking to the same festival keeper. Items are chosen in the ItemSelector picker, which hands
 * the choice back to the drive's window, and only then can it be confirmed. The first journey
 * depends on its order: herbs are given on the server, handed in to reach the goal, and only then
 * is the reward claimed and her own line looked for on the leaderboard. The second opens and
 * cancels the picker, and checks that no contribution went out.
 */
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Minigames2;

namespace Tessu.Journeys;

public sealed class GatheringJourneys
{
    [Fact]
    public Task The_scented_water_drive_takes_herbs_reaches_its_goal_and_gives_its_reward_once() => Journey.InTown(game =>
    {
        var module = game.Server.Module<GatheringModule>();
        // Under the sandbox's lock, as its own handlers run: her client's requests are being answered on its threads meanwhile.
        game.Server.Run(() => game.Server.Module<InventoryModule>().Give(game.OnServer, GatheringModule.Herb, 12));
        game.TalkTo(FestivalPeople.Keeper).Click(FestivalPeople.SongkranDrive);
        var window = game.WaitFor(() => SongkranEvent.instance);
        // The herbs are given on the server, so the client's bag is waited for before it is
        // counted; the count is the baseline for the hand-in below.
        game.Until(() => Inventory.GetAmountOfItem(GatheringModule.Herb) >= 12, what: "the herbs");
        int herbs = Inventory.GetAmountOfItem(GatheringModule.Herb);
        // The drive stands at 22 of 30, so the eight herbs handed in later bring it exactly to its
        // goal.
        game.UntilSeen(Language.Format(GatheringTexts.ServerCount, 22, 30));
        Assert.Equal(GatheringModule.SongkranDrive, window.jd_name);
        Assert.False(window.CanConfirm);
        game.Screenshot("gathering-songkran");

        // The leaderboard lists the residents who gave, most first. It pops in as it comes and fades out as it is closed.
        game.ClickNamed("LeaderBoard").Until(() => window.IsScoreBoardShown && window.Shown.Count == 3);
        var board = window.Named<Widget>("LeaderBoardWindow").Rect;
        var (early, late) = game.DrawnOpening(board);
        Assert.True(early >= 6 && late >= 6, $"The leaderboard does not open over the drawn frames: {early}, then {late}");
        Assert.Equal(["Noi", "Ken", "Aom"], window.Shown.Select(score => score.playerName));
        game.Screenshot("gathering-leaderboard", 0.3);
        // The rectangle is taken while the board is open, so that all three captures compare the
        // same pixels even once it is gone.
        var box = board.ScreenRect;
        var open = game.DrawnPixels(box);
        // Captured straight after the click, without a wait, to catch the board half faded. If it
        // vanished at once, this capture would match the last one and the second comparison would
        // fail.
        var fading = game.ClickNamed("CloseLeaderBoard").DrawnPixels(box);
        var gone = game.Until(() => !window.IsScoreBoardShown, what: "the leaderboard to fold away").DrawnPixels(box);
        Assert.True(Game.Change(open, fading) >= 6 && Game.Change(fading, gone) >= 6, "The leaderboard does not fade out over the drawn frames");

        // Eight herbs from the bag, and the goal is reached.
        game.ClickNamed("ChooseItems").Until(() => game.Has<ItemSelector>());
        var picker = game.Find<ItemSelector>();
        game.Click(game.WaitFor(() => picker.Rect.GetComponentsInChildren<InventoryToggleReborn>().FirstOrDefault(slot => slot.item?.itemId == GatheringModule.Herb)));
        // Clicking the slot already chose one herb, so the count starts at one and seven more
        // presses make eight.
        for (int more = 1; more < 8; more++)
        {
            game.Click(picker.increaseAmount);
        }

        game.Click(picker.additemButton).UntilGone<ItemSelector>().Until(() => window.CanConfirm);
        game.ClickNamed("HandInItems").Until(() => window.IsFinished, what: "the goal");
        Assert.Equal(Language.Format(GatheringTexts.SongkranReached, 30), window.ServerCount);
        Assert.Equal(herbs - 8, Inventory.GetAmountOfItem(GatheringModule.Herb));

        // Once the goal is reached the bag can no longer be opened for it, and only the reward button takes a claim.
        Assert.False(window.Named<Button>("ChooseItems").Interactable);
        Assert.False(window.CanConfirm);
        Assert.Equal(Language.GetText(GatheringTexts.Claim), window.Named<Button>("HandInItems").Label.Text);
        game.Screenshot("gathering-finished");

        // The reward comes once; a second claim is told that it was taken.
        int cakes = Inventory.GetAmountOfItem(GatheringModule.Reward);
        game.ClickNamed("Claim").Until(() => window.rewardTaken, what: "the reward");
        game.Until(() => Inventory.GetAmountOfItem(GatheringModule.Reward) == cakes + GatheringModule.RewardAmount, what: "the cakes");
        int claims = game.Server.Received(TCPCommand.EVENT_SONGKRAN_JD_TAKE_REWARD).Count;
        game.ClickNamed("Claim").UntilSeen(GatheringTexts.AlreadyClaimed).Click(UITexts.Ok).Pass(0.3);
        // The count is unchanged after the second click, so the refusal came from the client
        // without another request; the short pass before it leaves time for one to arrive.
        Assert.Equal(claims, game.Server.Received(TCPCommand.EVENT_SONGKRAN_JD_TAKE_REWARD).Count);
        Assert.Equal(GatheringModule.SongkranDrive, game.Server.Received(TCPCommand.EVENT_SONGKRAN_JD_TAKE_REWARD).Last().ReadString());

        // The leaderboard marks her own line.
        game.ClickNamed("LeaderBoard").Until(() => window.Shown.Count == 4);
        // Her gift has made the three lines four. Colour and name must be on the same row, so
        // another resident's line marked as hers would not pass.
        Assert.Contains(window.Rows, row => row.Name.Contains(GatheringEvent.OwnLineColor, StringComparison.Ordinal) && row.Name.Contains("Mali", StringComparison.Ordinal));
        game.ClickNamed("CloseLeaderBoard").ClickNamed("Close").UntilGone<SongkranEvent>();
    });

    [Fact]
    public Task The_winter_drive_offers_only_wool_and_keeps_hand_in_shut_without_any() => Journey.InTown(game =>
    {
        game.TalkTo(FestivalPeople.Keeper).Click(FestivalPeople.WinterDrive);
        var window = game.WaitFor(() => XmasEvent.instance);
        game.UntilSeen(GatheringTexts.XmasHeader).Screenshot("gathering-winter");
        game.ClickNamed("ChooseItems").Until(() => game.Has<ItemSelector>());
        var picker = game.Find<ItemSelector>();
        // An empty picker would pass the next check, so it gets two frames to fill its slots
        // first.
        game.Step(2);
        // Slots without an item pass; only a filled slot holding something other than wool fails.
        Assert.DoesNotContain(picker.Rect.GetComponentsInChildren<InventoryToggleReborn>(), slot => slot.item is { } item && item.itemId != GatheringModule.Wool);
        game.Click(picker.cancelButton).UntilGone<ItemSelector>();
        Assert.False(window.CanConfirm);
        Assert.False(window.Named<Button>("Claim").Rect.IsActiveSelf);
        game.ClickNamed("Close").UntilGone<XmasEvent>();
        // Checked last, so that it covers the whole visit, closing the window included.
        Assert.Empty(game.Server.Received(TCPCommand.EVENT_CHRISTMAS_CONTRIBUTE));
    });
}
