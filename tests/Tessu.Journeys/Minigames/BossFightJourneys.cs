/*
 * Follows a boss fight and the loot rolls it leaves, on the client's screen and in the server's
 * own state. The first test goes the whole way, from the field through the fight to the ruby in
 * the bag; the others start their rolls directly through LootRollModule.Start and need no fight.
 * The id that Start returns ties a roll on the server to its entry in the window. That window is
 * reached through UIMainManager.Instance.ItemNGPPanel, and once hidden it comes back through the
 * button in NGPButtonPanel.
 */
using Tessu.Sandbox.Minigames;
using Tessu.Sandbox.Monsters;

namespace Tessu.Journeys;

public sealed class BossFightJourneys
{
    [Fact]
    public Task The_herd_leader_shows_its_bar_moves_the_meter_and_leaves_a_roll_for_its_ruby() => Journey.InTown(game =>
    {
        game.EnterField();
        // Server and client know the boss by the same uid, so the one read here finds the monster
        // on the client.
        int bossUid = game.Server.Module<FieldBossModule>().Boss!.Uid;
        // The monster can be known before it has finished loading; until then the lambda gives
        // null and the wait goes on.
        var boss = game.WaitFor(() => Monster.GetMonster(bossUid) is { isLoadCompleted: true } loaded ? loaded : null);
        // Counted before the fight, so that the end can ask for exactly one more, whatever the bag
        // held.
        int rubies = Inventory.GetAmountOfItem(LootRollModule.BossLoot);

        game.Fell(boss, blow =>
        {
            // Only the first blow is examined: the boss has lost health by then but still stands,
            // so the bar and the meter both have something to show.
            if (blow == 0)
            {
                game.Until(() => BossHPBar.instance is not null && DPSMeter.Instance is not null, what: "the boss bar and the meter");
                // Halves are rounded to the even number, as the bar must do it: 62.5 gives "62%",
                // where rounding away from zero would give "63%".
                Assert.Equal($"{MathF.Round(100f * boss.Status.HP / boss.Status.HPMax, MidpointRounding.ToEven)}%", BossHPBar.instance!.HpText);
                Assert.NotEqual("0.00", DPSMeter.Instance!.DamageText);
                Assert.Equal("0.00", DPSMeter.Instance.HealingText);
                game.Screenshot("boss-bar-and-meter");
            }
        });
        Assert.Equal("0%", BossHPBar.instance!.HpText);
        // The bar is drawn in two halves, and both must be empty; the text alone could read 0%
        // over a bar that is still partly full.
        Assert.Equal((0f, 0f), (BossHPBar.instance.LowerHalf, BossHPBar.instance.UpperHalf));

        // The leader leaves a roll; the newest roll is the chosen one, and its item's details show beside it.
        var window = game.WaitFor(() => UIMainManager.Instance.ItemNGPPanel);
        Assert.Single(window.Rolls);
        Assert.Same(window.Rolls[0], window.selected);
        var detail = game.WaitFor(() => window.itemDetail is { Rect.IsActive: true } shown ? shown : null, what: "the ruby's details");
        Assert.Same(detail, DisplayItemPanel.Current);
        Assert.Equal(LootRollModule.BossLoot, DisplayDetailsManager.instance!.item!.itemId);
        Assert.Equal(Extension.GetItemName(window.Rolls[0].itemReborn.item!, color: true), detail.data.itemName);
        // Polled, because the details may need some frames to find their place next to the window.
        game.Until(() => !detail.detailPanel.Rect.ScreenRect.Overlaps(window.Rect.ScreenRect), what: "the details beside the window");
        game.Until(() => detail.data.itemSprite is not null, what: "the ruby's picture in its details");
        game.Screenshot("loot-roll");

        // The time bar drains as the roll's time runs, in the drawn frames.
        Assert.True(game.DrawnChange(window.Named<Widget>("TimeLeft").Rect, 3, 1) >= 6, "The roll's time bar does not drain over the drawn frames");

        // Need goes through with the details open: it is told a score, pass is still open, and the icon's border takes the need colour.
        var border = window.Rolls[0].borderImage.Rect.ScreenRect;
        // A strip three pixels wide just inside the left border, with 12 pixels left out at the
        // top and at the bottom to keep clear of the corners: a border 64 high gives a strip 40
        // high.
        var edge = new Rect(border.X + 1, border.Y + 12, 3, border.Height - 24);
        // Has to be taken before the click, as it is what the coloured border is compared with.
        var unchosen = game.DrawnPixels(edge);
        game.Click(LootRollTexts.Need).Until(() => window.Rolls[0].scoreText.Rect.IsActiveSelf, what: "the score");
        int marked = Game.Change(unchosen, game.Pass(0.1).DrawnPixels(edge));
        Assert.True(marked >= 40, $"The icon's border does not take the need colour in the drawn frames: {marked}");
        Assert.Equal(NGP.NEED, window.Rolls[0].nGP);
        // Once Need is chosen, Need and Greed are closed and Pass alone stays open.
        Assert.Equal([false, false, true], [.. new[] { LootRollTexts.Need, LootRollTexts.Greed, LootRollTexts.Pass }.Select(Interactable)]);
        game.Screenshot("loot-roll-score");

        // Hidden, it comes back through the button on the HUD, its time still running; then the roll ends and the ruby comes.
        game.Click(window.Named<Button>("Close")).Until(() => !window.Rect.IsActive);
        var reopen = game.WaitFor(() => UIMainManager.Instance.NGPButtonPanel);
        game.Screenshot("loot-roll-hidden").Click(LootRollTexts.Reopen).Until(() => window.Rect.IsActive);
        Assert.False(reopen.Rect.IsActiveSelf);
        // Less than the full limit, so bringing the window back has not started the time again.
        Assert.True(window.Rolls[0].timeLeft < LootRollModule.TimeLimitSeconds);
        game.UntilGone<ItemNGP>().Until(() => Inventory.GetAmountOfItem(LootRollModule.BossLoot) == rubies + 1, what: "the ruby");
        Assert.Null(UIMainManager.Instance.NGPButtonPanel);
        // The details are a panel of their own and must go when the roll's window goes.
        Assert.False(detail.IsAlive());

        // Captions are compared in the language of the run, and only buttons inside the roll
        // window count, so that an equal caption elsewhere is not picked. A button without a
        // caption compares as null and is passed over.
        bool Interactable(int caption) => game.Find<Button>(button => button.SceneObject.GetComponentInParent<ItemNGP>() is not null
            && button.Rect.Find("Caption")?.GetComponent<Label>()?.Text == Language.GetText(caption)).Interactable;
    });

    [Fact]
    public Task Two_rolls_keep_their_own_choices_and_a_roll_that_runs_out_only_looks_passed() => Journey.InTown(game =>
    {
        var rolls = game.Server.Module<LootRollModule>();
        var self = game.OnServer;
        int first = rolls.Start([self], LootRollModule.BossLoot);
        var window = game.WaitFor(() => UIMainManager.Instance.ItemNGPPanel);
        // Started only once the first window is there, so that the second roll has to join it
        // instead of opening another.
        int second = rolls.Start([self], MonsterContent.Apple);
        game.Until(() => window.Rolls.Count == 2 && window.selected == window.Rolls[1]);
        var (older, newer) = (window.Rolls[0], window.Rolls[1]);
        // The button's panel may not exist yet; null counts as not shown.
        Assert.False(UIMainManager.Instance.NGPButtonPanel?.Rect.IsActiveSelf ?? false, "the reopen button beside the open window");

        // The click goes to the roll on show, which is the newer one, so the older must stay
        // UNROLLED.
        game.Click(LootRollTexts.Greed).Until(() => newer.scoreText.Rect.IsActiveSelf);
        Assert.Equal((NGP.UNROLLED, NGP.GREED), (older.nGP, newer.nGP));
        game.Click(older.itemReborn.toggle).Until(() => window.selected == older);
        Assert.True(older.itemReborn.toggle.IsOn);
        game.Screenshot("loot-roll-two");

        // A score that comes late for the other roll leaves the buttons of the one on show open.
        game.Drive(TCPCommand.LOOT_ROLL_TYPE_SELECT, m => m.Int(second).Int(newer.score));
        Assert.Equal([true, true, true], [.. new[] { LootRollTexts.Need, LootRollTexts.Greed, LootRollTexts.Pass }.Select(Interactable)]);

        // The first runs out with nothing chosen: it looks passed, and nothing is sent for it.
        int sent = game.Server.Received(TCPCommand.LOOT_ROLL_TYPE_SELECT).Count;
        // Waits for the full time limit and five seconds more, as nothing but the roll's own clock
        // brings this change.
        game.Until(() => older.nGP == NGP.PASS, seconds: LootRollModule.TimeLimitSeconds + 5);
        // Running out does not take the roll from the list; it is still there, looking passed,
        // until the window itself goes.
        Assert.Contains(older, window.Rolls);
        game.Screenshot("loot-roll-ran-out", settleSeconds: 0.1);
        Assert.Equal(sent, game.Server.Received(TCPCommand.LOOT_ROLL_TYPE_SELECT).Count);
        game.UntilGone<ItemNGP>();

        // A score or an end for a roll that is gone does nothing, and the next roll makes a fresh window.
        game.OnServer.Send(TCPCommand.LOOT_ROLL_TYPE_SELECT, m => m.Int(first).Int(50));
        game.OnServer.Send(TCPCommand.LOOT_ROLL_RESOLVE, m => m.Int(second).Byte(0));
        rolls.Start([self], MonsterContent.Apple);
        game.Until(() => UIMainManager.Instance.ItemNGPPanel is { Rolls.Count: 1 } fresh && fresh != window);

        bool Interactable(int caption) => game.Find<Button>(button => button.SceneObject.GetComponentInParent<ItemNGP>() is not null
            && button.Rect.Find("Caption")?.GetComponent<Label>()?.Text == Language.GetText(caption)).Interactable;
    });

    [Fact]
    public Task A_roll_that_opens_as_the_last_one_ends_gets_a_window_of_its_own_that_hides_comes_back_and_goes_clean() => Journey.InTown(game =>
    {
        var rolls = game.Server.Module<LootRollModule>();
        int first = rolls.Start([game.OnServer], LootRollModule.BossLoot);
        var window = game.WaitFor(() => UIMainManager.Instance.ItemNGPPanel);
        game.Click(window.Named<Button>("Close")).Until(() => !window.Rect.IsActive);
        var reopen = game.WaitFor(() => UIMainManager.Instance.NGPButtonPanel);

        // The end of the hidden roll and the next roll leave together, so that the game takes them in one frame.
        int second = game.Server.Run(() =>
        {
            game.OnServer.Send(TCPCommand.LOOT_ROLL_RESOLVE, m => m.Int(first).Byte(0));
            return rolls.Start([game.OnServer], MonsterContent.Apple);
        });
        // Matches only a window with exactly one roll whose id is the second one. The old window,
        // or one that holds both rolls, gives null and the wait goes on.
        var fresh = game.WaitFor(() => UIMainManager.Instance.ItemNGPPanel is { Rolls: [{ sessionId: var id }] } open && id == second ? open : null,
            what: "the next roll's window");
        // The old window and its button have to go without taking the new window along, which is
        // why both old references are kept and checked.
        game.Until(() => !window.IsAlive() && !reopen.IsAlive(), what: "the last window and its button gone");
        // The last window was hidden when its roll ended; that state must not pass to the new one.
        Assert.True(fresh.Rect.IsActive);
        var detail = game.WaitFor(() => fresh.itemDetail is { Rect.IsActive: true } shown ? shown : null, what: "the apple's details");
        Assert.Equal(MonsterContent.Apple, DisplayDetailsManager.instance!.item!.itemId);
        game.Screenshot("loot-roll-next");

        // The new window hides behind its own button and comes back; passing ends it, and nothing of it stays.
        game.Click(fresh.Named<Button>("Close")).Until(() => !fresh.Rect.IsActive);
        // The earlier button is gone, so the panel is looked up again instead of using the old
        // reference.
        game.Until(() => UIMainManager.Instance.NGPButtonPanel is { Rect.IsActive: true }, what: "the reopen button");
        game.Click(LootRollTexts.Reopen).Until(() => fresh.Rect.IsActive);
        // After reopening, the button still exists and is merely inactive; it is expected to be
        // null only once the roll has ended.
        Assert.False(UIMainManager.Instance.NGPButtonPanel!.Rect.IsActiveSelf);
        game.Click(LootRollTexts.Pass).UntilGone<ItemNGP>();
        Assert.Null(UIMainManager.Instance.NGPButtonPanel);
        Assert.False(detail.IsAlive());
    });

    [Fact]
    public Task A_roll_won_with_no_room_in_the_bag_goes_to_nobody_rather_than_nowhere() => Journey.InTown(game =>
    {
        var rolls = game.Server.Module<LootRollModule>();
        var type = Sandbox.Items.ItemCatalogue.Get(LootRollModule.BossLoot).Type;
        // Fills every slot of the bag section that the ruby belongs to, inside one step on the
        // server and before the roll starts, so that no room is left when it is won.
        game.Server.Run(() =>
        {
            var slots = game.OnServer.Character.Bag[type];
            // Slots in use are overwritten as well, which lets the last check expect an apple
            // everywhere.
            Enumerable.Range(0, slots.Count).ToList().ForEach(slot => slots[slot] = new Sandbox.Items.OwnedItem(MonsterContent.Apple));
        });

        int roll = rolls.Start([game.OnServer], LootRollModule.BossLoot);
        game.WaitFor(() => UIMainManager.Instance.ItemNGPPanel);
        game.Click(LootRollTexts.Need).UntilGone<ItemNGP>();
        // The player chose Need, yet the outcome must be null: the roll names no winner when the
        // item cannot be put away.
        Assert.Null(game.Server.Run(() => rolls.Outcomes[roll]));
        // An emptied slot would compare as null and fail, so this shows both that no ruby came in
        // and that nothing was pushed out for it.
        Assert.All(game.Server.Run(() => game.OnServer.Character.Bag[type].ToList()), held => Assert.Equal(MonsterContent.Apple, held?.ItemId));
    });
}
