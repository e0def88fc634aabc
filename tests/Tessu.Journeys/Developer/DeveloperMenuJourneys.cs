/*
 * Opens the developer menu and the screens behind it, and checks that the menu is hidden unless
 * the settings switch it on. Journeys that need it start before launch, write the DeveloperMenu
 * setting, enter the world and then go through OpenDeveloperMenu, which clicks the button in the
 * general settings. From there each one opens a screen by its menu line, finds its panel and
 * checks the panel's state. Several checks read values as drawn at set moments, so the seconds
 * passed between steps are part of what is tested.
 */
namespace Tessu.Journeys;

public sealed class DeveloperMenuJourneys
{
    [Fact]
    public Task The_settings_offer_no_developer_menu_as_shipped() => Journey.InTown(game =>
    {
        // No settings are written here, so this sees the defaults, under which the button exists
        // but is inactive.
        var panel = game.OpenSettings(settings => settings.generalToggle);
        Assert.False(panel.developerButton.Rect.IsActiveSelf);
    });

    [Fact]
    public Task The_developer_menu_opens_the_score_panel() => Journey.BeforeLaunch(game =>
    {
        // The setting has to be written before the title screen is reached, which is why the
        // journey starts before launch.
        game.WithSettings("""{ "DeveloperMenu": true }""").ToTitle().EnterWorld();
        game.OpenDeveloperMenu().Screenshot("developer-menu");
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.Click(DeveloperTexts.ScorePanel).Until(game.Has<ScorePanel>);
        var scores = game.Find<ScorePanel>();
        Assert.Equal(Language.GetText(DeveloperTexts.ScorePanelHeader), scores.Header);
        // A line reads as its rank, then ". \t " and the name, so the split gives the rank at
        // index 0 and the name at index 1.
        var lines = scores.playerScoreObjects.Values.Select(line => line.playerNameText.Text.Split(". \t ")).ToList();
        Assert.Equal(Player.GetAllPlayersList().Count, lines.Count);
        Assert.Contains(lines, line => line[1] == Player.SelfPlayer!.Status.Name);
        // The ranks must run from 1 to the number of players with no gap and no rank given twice;
        // the order of the lines themselves is left open.
        Assert.Equal([.. Enumerable.Range(1, lines.Count).Select(rank => $"{rank}")], lines.Select(line => line[0]).Order());
        game.Screenshot("developer-score-panel");
    });
}

public sealed class DeveloperScreenJourneys
{
    [Fact]
    public Task The_developer_menu_opens_the_card_game_prototype_and_a_card_goes_onto_the_pile() => Journey.BeforeLaunch(game =>
    {
        game.WithSettings("""{ "DeveloperMenu": true }""").ToTitle().EnterWorld();
        game.OpenDeveloperMenu().Click(DeveloperTexts.CardGame).Until(game.Has<SheddingManager>).Pass(1.5);
        var table = game.Find<SheddingManager>();
        // The pool holds 108 - 29 = 79 cards; the player's seven and the one on the pile are among
        // the 29 that have left it.
        Assert.Equal((7, 1, 108 - 29), (table.SelfPlayer!.cards.Count, table.discardPileStack.Count, table.cardPool.cardStack.Count));
        var hand = table.selfUICard;
        // The drawer lies mostly below the screen until the pointer comes over its edge.
        var edge = hand.card_list[3].Rect.ScreenRect;
        // Takes the point 12 units inside whichever screen edge the card's visible strip covers,
        // so it does not depend on which way the y axis runs; it throws if the card covers
        // neither.
        var bottom = new[] { 12f, Journey.ScreenHeight - 12f }.First(y => y > edge.Min.Y && y < edge.Max.Y);
        game.MoveMouse(new Vector2(edge.Center.X, bottom)).Pass(0.6).Hover(hand.card_list[3]).Pass(0.6).Screenshot("developer-card-game");
        // Index 6 is the last of seven siblings: the card under the pointer moves to the end so
        // that it is drawn over its neighbours.
        Assert.Equal(6, hand.card_list[3].Rect.SiblingIndex);

        // The spot to drop it on fades in as the card is lifted and out once it is let go, in the drawn frames.
        var played = hand.card_list[3];
        var spot = table.dropToUseCard;
        // Each call first lets time pass and then reads the alpha, so the order of the calls sets
        // the moments that are compared.
        float SpotIn(double seconds) => game.Pass(seconds).AsDrawn(() => spot.Rect.InheritedAlpha);
        // Both points are taken before the card is lifted, because its rectangle moves with the
        // pointer afterwards.
        var (from, to) = (played.Rect.ScreenRect.Center, table.discardPile.Rect.ScreenRect.Center);
        // The button is held for 0.4 seconds before the pointer moves, and the first eighth of the
        // way lifts the card.
        game.MoveMouse(from).KeyDown(KeyCode.Mouse0).Pass(0.4).MoveMouse(Vector2.Lerp(from, to, 0.125f));
        // Evaluated left to right: the first reading comes after 0.05 seconds and the second 0.4
        // later, when the spot must be fully shown.
        var (rising, risen) = (SpotIn(0.05), SpotIn(0.4));
        // Covers the remaining seven eighths; step 8 puts the pointer on the middle of the pile.
        for (var step = 2; step <= 8; step++)
        {
            game.MoveMouse(Vector2.Lerp(from, to, step / 8f));
        }

        game.KeyUp(KeyCode.Mouse0);
        // Read 0.05 and 0.2 seconds after the release. The alpha must have dropped by more than
        // 0.15 between them and still be above zero, so a spot that vanishes at once fails.
        var (fading, faded) = (SpotIn(0.05), SpotIn(0.15));
        Assert.True(rising < 0.6f && risen == 1 && fading > faded + 0.15f && faded > 0,
            $"The drop spot as the card is lifted: {rising}, {risen}; let go: {fading}, {faded}");
        game.Pass(1.2);
        Assert.Equal((6, 2), (table.SelfPlayer.cards.Count, table.discardPileStack.Count));
        Assert.Same(played.cardData, table.discardPileStack.Peek());
        // The card left from the middle of the hand, so those after it must have been renumbered
        // to close the gap.
        Assert.Equal([0, 1, 2, 3, 4, 5], table.SelfPlayer.cards.Select(card => card.index));

        // What lies on the pile stays there.
        game.Drag(played, hand.card_list[0], holdSeconds: 0.4).Pass(1.2);
        Assert.Equal(2, table.discardPileStack.Count);
        Assert.Same(table.discardPile.Rect, played.Rect.Parent);
        game.Screenshot("developer-card-played");
    });

    [Fact]
    public Task The_developer_menu_opens_the_avatar_screens() => Journey.BeforeLaunch(game =>
    {
        game.WithSettings("""{ "DeveloperMenu": true }""").ToTitle().EnterWorld();
        game.OpenDeveloperMenu().Click(DeveloperTexts.AvatarClips).Until(game.Has<PlayerAnimationCheck>).Pass(0.5)
            .ClickNamed("next").UntilSeen($"displaying 0 to 10 max range{PlayerAnimationCheck.animList.Count}").Screenshot("developer-avatar-clips");
        // Looked up beneath this panel, so that a button named Close on another panel is not
        // clicked by mistake.
        game.Click(game.Find<PlayerAnimationCheck>().Rect.GetComponentsInChildren<Button>().First(button => button.Rect.Name == "Close"))
            .UntilGone<PlayerAnimationCheck>();

        game.OpenDeveloperMenu().Click(DeveloperTexts.AvatarTests).Until(game.Has<MirnTestPanel>);
        var tests = game.Find<MirnTestPanel>();
        Assert.False(tests.test.SceneObject.IsActiveSelf);
        // The log shows the state of the text at each press; the toggle between the two presses
        // turns True into False.
        game.ClickNamed("TestFunc").Until(() => game.HasLogged("text = True")).ClickNamed("ToggleText").ClickNamed("TestFunc")
            .Until(() => game.HasLogged("text = False"));
        var frame = tests.Picture.Rect.Position;
        // Over its second the picture grows steadily in the drawn frames, to 1.6 times its size.
        float Width() => game.AsDrawn(() => tests.Picture.Rect.ScreenRect.Width);
        var before = Width();
        game.ClickNamed("StoryTellerZoom");
        game.Pass(0.5);
        var halfway = Width();
        game.Pass(1);
        // Growth from 1 to 1.6 over one second puts the halfway point at 1 + 0.6 / 2 = 1.3. The
        // looser tolerance there allows for the picture still moving.
        Assert.True(MathF.Abs(halfway / before - 1.3f) < 0.05f && MathF.Abs(Width() / before - 1.6f) < 0.02f,
            $"The picture {before} wide, halfway {halfway}, at the end {Width()}");
        Assert.Equal(1.6f, tests.Picture.Rect.LocalScale.X, 3);

        // The picture grows where it stands, rather than flying off to a corner of the screen.
        Assert.True(Vector3.Distance(frame, tests.Picture.Rect.Position) < 1, $"{frame} became {tests.Picture.Rect.Position}");
        game.ClickNamed("OnButton").Pass(0.3);
        Assert.Equal(Constant.SkeletonMotion.AVATAR.GetAnimationName(90001), Player.SelfPlayer!.PlayerAvatar.GetAnimationAction());
        game.Screenshot("developer-avatar-tests");
    });

    [Fact]
    public Task The_developer_menu_opens_the_pool_test_and_the_fifth_press_reuses_the_first_object() => Journey.BeforeLaunch(game =>
    {
        game.WithSettings("""{ "DeveloperMenu": true }""").ToTitle().EnterWorld();
        game.OpenDeveloperMenu().Click(DeveloperTexts.PoolTest).Until(game.Has<PoolTestPanel>).Pass(0.3);
        var row = game.Find<PoolTestPanel>().bench.container.Rect;
        // Inactive children are left out and the rest keep their order in the row, so the last
        // entry is the one shown most recently.
        List<SceneObject> Shown() => [.. row.Children.Where(child => child.IsActiveSelf)];

        for (var press = 0; press < 4; press++)
        {
            game.Press(KeyCode.Space);
        }

        var firstFour = Shown();
        Assert.Equal(4, firstFour.Count);
        game.Screenshot("developer-pool-test");

        game.Press(KeyCode.Space);
        // With four objects in use, the fifth press adds none: it takes the oldest and moves it to
        // the end of the row.
        Assert.Equal(4, Shown().Count);
        Assert.Same(firstFour[0], Shown()[^1]);
        game.Click(game.Find<PoolTestPanel>().Rect.GetComponentsInChildren<Button>().First(button => button.Rect.Name == "Close"))
            .UntilGone<PoolTestPanel>();
        // Closing the panel must also remove its pool, not just hide the objects.
        Assert.False(ObjectPooler.HasPool(PoolType.TEST));
    });
}

public static class DeveloperActions
{
    extension(Game game)
    {
        /// <summary>Opens the developer menu from the settings' button; client.json must have switched it on.</summary>
        public Game OpenDeveloperMenu()
        {
            var panel = game.OpenSettings(settings => settings.generalToggle);
            return game.Click(panel.developerButton).Until(game.Has<DeveloperMenuPanel>);
        }
    }
}
