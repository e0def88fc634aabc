using Tessu.BoardGames;
using Tessu.Sandbox.BoardGames;

namespace Tessu.Journeys;

public sealed class PropertyGameJourneys
{
    [Fact]
    public Task A_player_plays_the_property_game_against_a_resident_to_its_winner() => Journey.InTown(game =>
    {
        // The board comes in from nothing with a bounce over three quarters of a second: early in it, little of the screen is the
        // board's ground, which fills it once the board has settled.
        game.SitDownAtTheTable("game_table").Pass(0.3).ClickNamed("BoardgameStart");
        var board = game.WaitFor(() => Scene.FindComponent<UI_Tycoon>() is { SceneObject.IsActive: true, Rect.LocalScale.X: > 0 and < 0.5f } it ? it : null,
            "the board to come in");
        var screen = new Rect(0, 0, Journey.ScreenWidth, Journey.ScreenHeight);
        var (coming, settled) = (game.DrawnPixels(screen), game.Pass(1).DrawnPixels(screen));
        var ground = settled.GroupBy(pixel => (pixel.R / 8, pixel.G / 8, pixel.B / 8)).MaxBy(group => group.Count())!.First();
        int Ground(Color32[] frame) => frame.Count(pixel => Math.Abs(pixel.R - ground.R) <= 8 && Math.Abs(pixel.G - ground.G) <= 8 && Math.Abs(pixel.B - ground.B) <= 8);
        Assert.True(Ground(coming) * 2 < Ground(settled), $"The board does not come in from nothing ({Ground(coming)} then {Ground(settled)} pixels of its ground)");
        game.UntilGone<UI_Boardgame>();
        game.Until(() => board.Controller?.listPlayerData.Length == 2, what: "the seats to be set out");
        var controller = board.Controller!;
        game.Until(() => controller.onDicePhaseFinish is not null && board.onInterruptAnimationBounceDice is not null, what: "the own turn")
            .Screenshot("tycoon-board");
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));

        game.PlayToTheEnd(board, "tycoon");
        // Each photo pops in before the words under it fade in: the first to pop is drawn growing in its entry.
        var winner = game.Find<UI_DisplayWinner>();
        var entries = winner.listPlayerPhoto.Where(entry => entry.transform.IsActive && entry.photo.Texture is not null).ToList();
        var popping = game.WaitFor(() => entries.FirstOrDefault(entry => entry.photo.Color == Color.White), "a photo to pop");
        var box = ((RectObject)popping.transform).ScreenRect;
        var (small, grown) = (game.Pass(0.05).DrawnPixels(box), game.Pass(0.3).DrawnPixels(box));
        Assert.True(Game.Change(small, grown) >= 6, "The winner's photos do not pop in");

        // Once every photo has popped, the words naming the winner fade in from nothing over half a second, easing in and out:
        // where they are drawn white once they stand, they are drawn much darker early in the fade, brighter later in it, and
        // white after it, and then stay so. Easing in, they are still less than half way bright a sixth of a second into the
        // fade. The falling confetti covers only a few of them.
        var header = game.Find<Label>(label => label.Rect.Name == "TycoonWinner");
        game.Until(() => header.Rect.InheritedAlpha > 0, what: "the winner's words to fade in");
        var words = header.Rect.ScreenRect;
        var fading = new[] { game.DrawnPixels(words), game.Pass(0.15).DrawnPixels(words), game.Pass(0.15).DrawnPixels(words) };
        var (stood, standing) = (game.Pass(0.4).DrawnPixels(words), game.Pass(0.3).DrawnPixels(words));
        var white = Enumerable.Range(0, stood.Length).Where(i => Math.Min(stood[i].R, Math.Min(stood[i].G, stood[i].B)) >= 230).ToList();
        double Brightness(Color32[] frame) => white.Average(i => (double)Math.Min(frame[i].R, Math.Min(frame[i].G, frame[i].B)));
        var seen = fading.Append(stood).Append(standing).Select(Brightness).ToList();
        Assert.True(white.Count >= 200 && seen[0] + 30 < seen[1] && seen[1] + 30 < seen[2] && seen[2] + 10 < seen[3]
            && Math.Abs(seen[3] - seen[4]) < 3
            && seen[1] - seen[0] < (seen[3] - seen[0]) * 0.45, $"The winner's words do not fade in and stand (drawn {string.Join(", ", seen.Select(level => $"{level:0}"))} bright)");
        game.Screenshot("tycoon-winner", 2.5);

        game.LeaveTheBoard();
    });

    [Fact]
    public Task A_player_talks_and_sends_a_face_from_the_board() => Journey.InTown(game =>
    {
        game.SitAtTheTable("game_table");
        var board = game.Find<UI_Tycoon>();
        game.Until(() => board.Controller?.selfPlayerData is not null, what: "the own seat");
        var controller = board.Controller!;
        var piece = controller.AvatarOf(controller.selfPlayerData!)!;
        game.Until(() => piece.IsShown, what: "the own piece");

        // What she says at the table rises over her own piece, with the chat bar drawn over the board, which still fills the screen.
        // The board shakes as a turn starts; it is measured at rest.
        game.Until(() => board.shakeCameraExit < 0, what: "the board at rest");
        var screen = board.Rect.ScreenRect;
        game.ClickNamed("TycoonChat").Until(() => game.Chat.IsChatBarStateOpen, what: "the chat bar");
        Assert.True(game.Chat.SceneObject.GetComponent<Canvas>()?.SortingOrder > UIMainManager.OrderOf(UIMainManager.Layer.Window));
        game.Say("Good luck, Pim!").Until(() => piece.interruptSequencePopupChat is not null, what: "the balloon over the own piece")
            .Screenshot("tycoon-chat", 0.4);
        game.Until(() => board.shakeCameraExit < 0, what: "the board at rest");
        Assert.Equal(screen, board.Rect.ScreenRect);

        // Closed from its own button, or by sending, the chat goes back among the HUD and the board's buttons are in reach again.
        if (game.Chat.IsChatBarStateOpen)
        {
            game.ClickNamed("CloseBar");
        }

        game.Until(() => !game.Chat.IsChatBarStateOpen && game.Chat.SceneObject.GetComponent<Canvas>() is null, what: "the chat to go back among the HUD");

        // A face picked from the board's emote button plays on her piece, through the room.
        var before = piece.pose.timePlayEmotion.X;
        game.ClickNamed("TycoonEmote");
        var picker = game.WaitFor(() => UIMainManager.Instance.NewEmotePanel);
        game.Until(() => picker.emoteSlotDict.ContainsKey(HappyFace), what: "the faces").Screenshot("tycoon-emote")
            .Click(picker.emoteSlotDict[HappyFace].toggle)
            .Until(() => piece.pose.timePlayEmotion.X > before, what: "the face on the own piece");
        game.Press(KeyCode.Escape).UntilGone<EmotePanel>();
        game.LeaveTheBoard();
    });

    private const int HappyFace = 95001;

    [Fact]
    public Task A_player_draws_every_lucky_draw_on_a_board_of_lucky_squares() => Journey.InTown(game =>
    {
        // A practice circuit of lucky squares, with two streets to build on and a chest, a flip and a block square, played long enough for the draws to come round.
        var circuit = Enumerable.Repeat(Tycoon.PlaceType.LUCKY, 24).ToArray();
        (circuit[0], circuit[1], circuit[13]) = (Tycoon.PlaceType.START, Tycoon.PlaceType.LAND, Tycoon.PlaceType.LAND);
        (circuit[6], circuit[12], circuit[18]) = (Tycoon.PlaceType.TREASURE, Tycoon.PlaceType.FLIP_CARD, Tycoon.PlaceType.DISARM);
        var seen = new HashSet<string>();
        var table = game.PlayAPracticeGame("lucky", module => (module.Circuit, module.PropertyRounds) = (circuit, 18), seen);
        Assert.Contains("share-shake", seen);
        Assert.Contains("floor-flip", seen);
        var drawn = game.Server.Run(() => table.Drawn.ToHashSet());
        Assert.Empty(PropertyGame.LuckyOrder.Except(drawn));
        Assert.Empty(LuckyEvents.Except(game.Server.Run(() => table.Told.ToHashSet())));
    });

    /// <summary>The events that the card table, the lucky table and the square table each play at least once.</summary>
    /// <summary>The card table's dice: the same throws every game, so that the deck's cards reach the seats in the same order.</summary>
    private const int CardDiceSeed = 7;

    public static readonly Tycoon.GameEvent[] CardEvents =
    [
        Tycoon.GameEvent.SETUP_GAME, Tycoon.GameEvent.END_GAME, Tycoon.GameEvent.START_PHASE, Tycoon.GameEvent.ROLL_PHASE, Tycoon.GameEvent.END_PHASE,
        Tycoon.GameEvent.GOTO_PLACE, .. Enumerable.Range((int)Tycoon.GameEvent.FINANCIAL_ATTACK, 32).Select(kind => (Tycoon.GameEvent)kind),
    ];

    public static readonly Tycoon.GameEvent[] LuckyEvents =
        [.. Enumerable.Range((int)Tycoon.GameEvent.CONTINUE_TURN, 21).Select(kind => (Tycoon.GameEvent)kind)];

    public static readonly Tycoon.GameEvent[] SquareEvents =
        [.. Enumerable.Range(0, (int)Tycoon.GameEvent.ENTER_SNAKE_BACKWARD + 1).Select(kind => (Tycoon.GameEvent)kind)];

    [Fact]
    public Task A_player_steps_on_every_kind_of_square() => Journey.InTown(game =>
    {
        // A practice circuit with every kind of square, walked one square a throw by a loaded die: a ladder leads over two squares,
        // a snake back onto them, a throw of four passes them again, one of five reaches the last ladder, which leads onto the start
        // and so to the first street a second time. The deck holds only money blows, so no throw is bent by a card.
        var circuit = Enumerable.Repeat(Tycoon.PlaceType.EMPTY, 24).ToArray();
        Tycoon.PlaceType[] first =
        [
            Tycoon.PlaceType.START, Tycoon.PlaceType.LAND, Tycoon.PlaceType.PRISON, Tycoon.PlaceType.TREASURE, Tycoon.PlaceType.GAIN_COIN,
            Tycoon.PlaceType.LOST_COIN, Tycoon.PlaceType.DRAW_CARD, Tycoon.PlaceType.FLIP_CARD, Tycoon.PlaceType.DISARM, Tycoon.PlaceType.BREAK,
            Tycoon.PlaceType.BANK, Tycoon.PlaceType.SNAKE_FORWARD,
        ];
        first.CopyTo(circuit, 0);
        (circuit[15], circuit[21]) = (Tycoon.PlaceType.SNAKE_BACKWARD, Tycoon.PlaceType.SNAKE_FORWARD);
        int[] dice = [.. Enumerable.Repeat(1, 12), 4, 5, 1];
        var seen = new HashSet<string>();
        var table = game.PlayAPracticeGame("squares", module => (module.Circuit, module.Deck, module.LoadedDice, module.PropertyRounds, module.StartingMoney) =
            (circuit, [Tycoon.ActionCard.FINANCIAL_ATTACK], dice, 17, 20000), seen);
        Assert.Contains("house-pop", seen);
        Assert.Empty(SquareEvents.Except(game.Server.Run(() => table.Told.ToHashSet())));
    });

    [Fact]
    public Task A_player_plays_every_action_card_on_a_board_of_card_squares() => Journey.InTown(game =>
    {
        // A practice circuit of streets and card squares, with a deck that deals a card aimed at a player, one that bends the throw
        // and one played on a street in turn, three to a seat at each turn. The cards that strike or take cards from a hand come
        // last, so that no card is struck before it has been played once.
        var circuit = Enumerable.Range(0, 24).Select(i => i % 2 == 1 ? Tycoon.PlaceType.LAND : Tycoon.PlaceType.DRAW_CARD).ToArray();
        (circuit[0], circuit[12]) = (Tycoon.PlaceType.START, Tycoon.PlaceType.EMPTY);
        var cards = Enum.GetValues<Tycoon.ActionCard>();
        // The player sits down with the lock card and is dealt the copy card at her first turn and the range card at her second,
        // while the resident is dealt nothing that would keep her from playing them.
        Tycoon.ActionCard[] opening =
        [
            Tycoon.ActionCard.LOCK_DICE, Tycoon.ActionCard.FINANCIAL_ATTACK,
            Tycoon.ActionCard.STEAL_MONEY, Tycoon.ActionCard.REFLECT_PENALTY, Tycoon.ActionCard.REPEAT_DICE,
            Tycoon.ActionCard.KICK_FORWARD_NEAR, Tycoon.ActionCard.MONEY_DICE, Tycoon.ActionCard.EXPENSIVE_LAND,
            Tycoon.ActionCard.RANGE_DICE,
        ];
        Tycoon.ActionCard[] strikes = [Tycoon.ActionCard.DESTROY_CARD, Tycoon.ActionCard.STEAL_CARD, Tycoon.ActionCard.STEAL_LAST_CARD, Tycoon.ActionCard.GHOST_ATTACK];
        Tycoon.ActionCard[] Rest(Tycoon.ActionCardType type) => [.. cards.Where(card => PropertyGame.TypeOf(card) == type).Except(opening).Except(strikes)];
        var (aimed, throws, streets) = (Rest(Tycoon.ActionCardType.TARGET), Rest(Tycoon.ActionCardType.SUPPORT), Rest(Tycoon.ActionCardType.LAND));
        Tycoon.ActionCard[] deck =
        [
            .. opening,
            .. aimed.SelectMany((card, i) => new[] { card }.Concat(throws.Skip(i).Take(1)).Concat(streets.Skip(i).Take(1))),
            .. strikes,
        ];
        // Every card square a piece stops on deals the next card of the deck, so the dice decide who is dealt which: the table's own
        // seeded dice keep the deal in the order above. The last card is played in the thirteenth round; four more leave room.
        var seen = new HashSet<string>();
        var table = game.PlayAPracticeGame("cards", module => (module.Circuit, module.Deck, module.CardsPerTurn, module.PropertyRounds,
            module.StartingMoney, module.DiceSeed) = (circuit, deck, 3, 18, 20000, CardDiceSeed), seen);
        Assert.Subset(seen, new HashSet<string> { "lock-dice", "range-dice", "repeat-dice", "select", "card", "shake", "card-shake", "label-pop", "square-spark", "slide-bar" });
        Assert.Empty(CardEvents.Except(game.Server.Run(() => table.Told.ToHashSet())));
    });

    [Fact]
    public void The_tables_between_them_play_every_game_event()
    {
        var played = CardEvents.Concat(LuckyEvents).Concat(SquareEvents).ToHashSet();
        Assert.Empty(Enum.GetValues<Tycoon.GameEvent>().Except(played));
    }

    [Fact]
    public Task A_player_climbs_the_ladders_and_slides_down_the_snakes_to_the_end() => Journey.InTown(game =>
    {
        game.SitAtTheTable("ladder_table");
        var board = game.Find<UI_Tycoon>();
        game.Until(() => board.Controller?.listPlayerData.Length == 2, what: "the seats to be set out");
        Assert.Equal((int)BoardgameType.SNAKE_AND_LADDER, board.Controller!.boardgame.GetGameIndex());
        game.Until(() => board.Controller.onDicePhaseFinish is not null && board.onInterruptAnimationBounceDice is not null, what: "the own turn")
            .Screenshot("ladder-board");
        game.PlayToTheEnd(board, "ladder").Screenshot("ladder-winner", 2.5);
        game.LeaveTheBoard();
    });

    [Fact]
    public Task An_onlooker_watches_a_game_between_another_player_and_a_resident() => Journey.InTown(game =>
    {
        var sakura = game.AddClient().Do(other =>
        {
            other.ToTitle().EnterWorld("Sakura");
            other.UseTableOnFoot("game_table").UntilSeen(10020102).Click(10020103);
            other.Find<UI_Boardgame>();
            other.Until(() => Boardgame.instance?.GetPlayerOnline() == 2, what: "a resident to sit down");
        });
        game.UseMachine("game_table").UntilSeen(10020102).Click(10020104);
        game.Find<UI_Boardgame>();
        sakura.Do(other => other.StartTheGame());
        var board = game.Find<UI_Tycoon>();
        game.Until(() => board.Controller?.listPlayerData.Length == 2, what: "the board");
        Assert.True(Boardgame.instance!.GetBoardgameSpectator());
        Assert.Null(board.Controller!.selfPlayerData);
        game.Until(() => (board.activeActionPanel & (int)UI_Tycoon.ActionPanel.DISPLAY_DICE) != 0, seconds: 90, what: "someone to throw")
            .Screenshot("tycoon-onlooker", 0.3);
        Assert.Null(board.onInterruptAnimationBounceDice);
        game.LeaveTheBoard();
        Assert.Equal(0, game.Server.Run(() => game.Server.Module<BoardGameModule>().Rooms.Sum(room => room.Spectators.Count)));
    });

    [Fact]
    public Task A_player_leaves_the_board_in_the_middle_of_a_game() => Journey.InTown(game =>
    {
        game.SitAtTheTable("game_table");
        var board = game.Find<UI_Tycoon>();
        game.Until(() => board.Controller?.onDicePhaseFinish is not null && board.onInterruptAnimationBounceDice is not null, what: "the own turn");
        game.ClickNamed("TycoonClose").UntilSeen(Texts.CloseQuestion).Screenshot("tycoon-close");
        game.ClickNamed("TycoonPopupCancel").Until(() => !game.Sees(Texts.CloseQuestion));
        game.LeaveTheBoard();
        game.Until(() => game.Server.Run(() => game.Server.Module<BoardGameModule>().Rooms.Count) == 0, what: "the room to close");
    });

    [Fact]
    public Task A_player_who_runs_out_of_time_too_often_is_told_so_and_leaves_the_table() => Journey.InTown(game =>
    {
        game.SitDownAtTheTable("game_table");
        // Rounds enough that she runs out of time often enough before the game can end, however the dice fall.
        // Her turns are given a few seconds, the last ones of a turn.
        game.Server.Run(() => (game.Server.Module<BoardGameModule>().PhaseSeconds, game.Server.Module<BoardGameModule>().PropertyRounds) = (9, 20));
        var board = game.StartTheGame().Find<UI_Tycoon>();

        // In the last seconds of a turn her clock's figures pulse red: their green comes and goes against their red, where the yellow
        // pulse of a turn with time to spare would leave it be. Measured against the red, the board's dimming when a panel opens
        // does not count.
        game.Until(() => board.Controller is { dicePhaseData.isDicePhase: true, playTurnData.timeStart: >= 0 } && board.shakeCameraExit < 0,
            what: "her timed throw");
        var clock = PropertyGameActions.FindNamed("TycoonTimer")!.Rect.ScreenRect;
        var figures = Enumerable.Range(0, 9).Select(_ => game.Pass(0.1))
            .Where(_ => board.Controller!.playTurnData.timeStart >= 0).Select(_ => game.DrawnPixels(clock).MaxBy(pixel => pixel.R)).ToList();
        Assert.True(figures.Count >= 5, "Her throw was not timed for long enough to see the clock");
        var greens = figures.Select(pixel => pixel.G / (float)Math.Max((int)pixel.R, 1)).ToList();
        Assert.True(figures.All(pixel => pixel.R >= 60) && greens.Max() - greens.Min() >= 0.25f,
            $"The clock does not pulse red: drawn {string.Join(", ", figures.Select(pixel => $"({pixel.R}, {pixel.G}, {pixel.B})"))}");

        // The table's notice that her time ran out goes by Enter, its only answer.
        game.Until(() => PropertyGameActions.FindButton("TycoonPopupConfirm") is { Interactable: true }, 240).Screenshot("tycoon-timeout-notice")
            .Press(KeyCode.Return).Until(() => PropertyGameActions.FindButton("TycoonPopupConfirm") is not { Interactable: true }, what: "Enter to take the notice");
        game.Until(() => game.Sees(Language.GetText(Texts.RanOutOfTime)), 240).Screenshot("tycoon-out-of-time");
        // The table tells her first, and only then that she is no longer in the room, which is what lets her go.
        game.Until(() => !Boardgame.Playing, what: "the table to let her go");
        Assert.Equal(0, game.Server.Run(() => game.Server.Module<BoardGameModule>().Rooms.Sum(room => room.Players.Count)));
        game.Click(10020209).Until(() => !game.Sees(Language.GetText(Texts.RanOutOfTime)))
            .Until(() => !InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    private static class Texts
    {
        public const int RanOutOfTime = 10020000 + BoardGameModule.TimedOut;
        public const int CloseQuestion = 11020102;
    }
}

public static class PropertyGameActions
{
    /// <summary>
    /// How long the table waits for each choice of the player. Its clock runs from the moment it asks, while the board may still be
    /// playing back the turns before, such as a rest and the resident's throw with its cards: on a busy machine, whose messages
    /// arrive some frames late, the table's usual half minute could run out before the player is shown the choice. The client
    /// reads the time as a signed byte.
    /// </summary>
    private const int ChoiceSeconds = 120;

    /// <summary>The longest a turn can take, a choice that runs out of time included: a game that asks nobody for longer has stalled.</summary>
    private const double TurnSeconds = 300;

    /// <summary>The least change in a colour channel that a player notices.</summary>
    private const int Noticeable = 6;

    extension(Game game)
    {
        /// <summary>Sits down at a table, waits for the resident and counts the game in.</summary>
        public Game SitAtTheTable(string table) => game.SitDownAtTheTable(table).StartTheGame();

        public Game SitDownAtTheTable(string table)
        {
            game.Server.Run(() => game.Server.Module<BoardGameModule>().PhaseSeconds = ChoiceSeconds);
            game.UseMachine(table).UntilSeen(10020102).Click(10020103);
            game.Find<UI_Boardgame>();
            return game.Until(() => Boardgame.instance?.GetPlayerOnline() == 2, what: "a resident to sit down");
        }

        /// <summary>Walks round a table until it is the nearest thing in reach, as the residents stroll past, and uses it.</summary>
        public Game UseTableOnFoot(string name)
        {
            var table = game.WaitFor(() => Decoration.FindDecorationRefName(name)?.FirstOrDefault(deco => deco.interactable));
            Vector2[] sides = [new(1, 1), new(-1, 1), new(1, 3), new(-1, 3), new(3, 1)];
            for (var attempt = 0; Targetting.SoftTargetUnit != table; attempt++)
            {
                Assert.True(attempt < 4 * sides.Length, $"{name} never came within reach");
                game.WalkTo(table.IsometricPosition.XY + sides[attempt % sides.Length]).Pass(0.5);
            }

            return game.Press(KeyCode.E);
        }

        /// <summary>Lays a practice table out, plays a whole game at it to the winner and leaves; gives the table's game.</summary>
        public PropertyGame PlayAPracticeGame(string pictures, Action<BoardGameModule> layOut, HashSet<string>? seen = null)
        {
            game.Server.Run(() => layOut(game.Server.Module<BoardGameModule>()));
            game.SitAtTheTable("game_table");
            var board = game.Find<UI_Tycoon>();
            game.Until(() => board.Controller?.listPlayerData.Length == 2, what: "the seats to be set out");
            var table = game.Server.Run(() => (PropertyGame)game.Server.Module<BoardGameModule>().Rooms.Single().Playing!);
            game.PlayToTheEnd(board, pictures, seen);
            game.LeaveTheBoard();
            return table;
        }

        public Game StartTheGame() => game.Pass(0.3).ClickNamed("BoardgameStart").UntilGone<UI_Boardgame>();

        /// <summary>Throws whenever it is the own turn, buys and builds whenever the money is there, until the winner is shown.</summary>
        /// <summary>The panels met on the way are added to seen, by their pictures' names.</summary>
        public Game PlayToTheEnd(UI_Tycoon board, string pictures, HashSet<string>? seen = null)
        {
            var controller = board.Controller!;
            var shots = seen ?? [];
            // The first time a panel is met, what invites a click on it is seen to pulse or bounce in the drawn frames.
            void Shot(string name, params Widget?[] inviting)
            {
                if (shots.Add(name))
                {
                    foreach (var widget in inviting.OfType<Widget>())
                    {
                        Assert.True(game.DrawnChange(widget.Rect) >= Noticeable, $"{widget.Rect.Name} does not pulse or bounce at {name}");
                    }

                    game.Screenshot($"{pictures}-{name}", 0.3);
                }
            }

            // Each card is offered once a turn, those whose kind the table has not played yet first: one that cannot be played now
            // is left in the hand.
            var (cardTurn, tried, played) = (-1, new HashSet<int>(), new HashSet<Tycoon.GameEvent>());
            // A long game takes longer on a busy machine, its messages arriving some frames late: it waits as long as some seat is
            // asked for a choice now and then.
            var (asked, stalled) = (controller.keyPlayerPlaying, 0);
            // What each square shows, frame by frame: whether its price label is up, and which house stands.
            var buildings = controller.reference.GetPlaceInfo(controller.boardgame.GetGameIndex())!.listPlaceBuilding;
            string LookOf(UI_PlaceBuilding building) => string.Join(",", building.listImageHouse.Append(building.listImageLabel[0]).Select(picture => picture.Alpha));
            var looks = buildings.Select(LookOf).ToArray();
            var floors = controller.reference.GetPlaceInfo(controller.boardgame.GetGameIndex())!.listPlaceFloor;
            var floorPictures = floors.Select(floor => floor.indexSpritePlace).ToArray();
            game.Until(() =>
            {
                // The board shakes lightly for a fifth of a second as the own turn begins, while the name banner comes in: the
                // drawn board is found moved against itself at rest, which the banner's own slide does not do.
                if (board.shakeCameraPower == TycoonController.SHAKE_LIGHT && board.shakeCameraExit > Clock.Time + 0.15f
                    && (board.activeActionPanel & (int)UI_Tycoon.ActionPanel.DISPLAY_NAME) != 0 && shots.Add("shake"))
                {
                    var sliding = SeeTheBoardShake("the turn's start", 1.5f);
                    SeeTheNameSlideIn(sliding);
                }

                // A card that strikes a seat or a street, played while the dice are shown, and the lucky draw that shares out the
                // money, shake the board hard.
                if (board.shakeCameraPower == TycoonController.SHAKE_STRONG && board.shakeCameraExit > Clock.Time + 0.15f
                    && ((board.activeActionPanel & (int)UI_Tycoon.ActionPanel.DISPLAY_DICE) != 0 ? "card-shake"
                        : game.Sees(Tycoon.Constant.GetText_LUCKY_DRAW(Tycoon.LuckyDraw.SHARE_MONEY, false))
                            || game.Sees(Tycoon.Constant.GetText_LUCKY_DRAW(Tycoon.LuckyDraw.SHARE_MONEY, true)) ? "share-shake" : null) is { } cause
                    && shots.Add(cause))
                {
                    SeeTheBoardShake(cause, 8);
                }

                SeeTheSquares();

                (asked, stalled) = controller.keyPlayerPlaying == asked ? (asked, stalled + 1) : (controller.keyPlayerPlaying, 0);
                Assert.True(stalled * Game.FrameSeconds < TurnSeconds, $"No seat was asked for a choice for {TurnSeconds} s");
                if (board.activeActionPanel == (int)UI_Tycoon.ActionPanel.DISPLAY_WINNER)
                {
                    return true;
                }

                var open = (UI_Tycoon.ActionPanel)board.activeActionPanel;
                if (open.HasFlag(UI_Tycoon.ActionPanel.DISPLAY_POPUP) && FindButton("TycoonPopupConfirm") is { Interactable: true } timedOut)
                {
                    // The time for a choice ran out: the table chose, and the popup says so.
                    Shot("timeout", timedOut);
                    game.Click(timedOut);
                }
                else if (open.HasFlag(UI_Tycoon.ActionPanel.DISPLAY_CARD) && FindButton("TycoonCardUse") is { Interactable: true } use)
                {
                    Shot("card", use);
                    game.Click(use);
                }
                else if (open.HasFlag(UI_Tycoon.ActionPanel.DISPLAY_CARD) && FindButton("TycoonCardClose") is { Interactable: true } close
                    && FindButton("TycoonCardUse") is not { Interactable: true })
                {
                    game.Click(close);
                }
                else if (open.HasFlag(UI_Tycoon.ActionPanel.SELECT_PLAYER)
                    && Enumerable.Range(0, 4).Select(i => FindButton($"TycoonSelectPlayer{i}")).FirstOrDefault(b => b is { Interactable: true }) is { } aim)
                {
                    Shot("select", aim);
                    game.Click(aim);
                }
                else if (open.HasFlag(UI_Tycoon.ActionPanel.SELECT_CARD)
                    && board.GetSelectCardPanel().listActionCard.FirstOrDefault(card => card.onInterruptAnimationBounceCard is not null) is { } struck)
                {
                    Shot("select-card", struck);
                    game.Click(struck.GetComponent<Button>()!);
                }
                else if (open.HasFlag(UI_Tycoon.ActionPanel.SELECT_CARD) && FindButton("TycoonSelectCardClose") is { Interactable: true } none
                    && board.GetSelectCardPanel().listActionCard.All(card => card.onInterruptAnimationBounceCard is null))
                {
                    game.Click(none);
                }
                else if ((open & (UI_Tycoon.ActionPanel.LOCK_DICE | UI_Tycoon.ActionPanel.RANGE_DICE | UI_Tycoon.ActionPanel.REPEAT_DICE)) != 0
                    && Scene.Objects().OfType<RectObject>().Where(rect => rect.IsActive && rect.Name.Contains("DICEChoice"))
                        .Select(rect => rect.GetComponent<Button>()).FirstOrDefault(b => b is { Interactable: true }) is { } choice)
                {
                    // The lock panel's dice bounce, the other panels' choices pulse.
                    Shot($"{open & (UI_Tycoon.ActionPanel.LOCK_DICE | UI_Tycoon.ActionPanel.RANGE_DICE | UI_Tycoon.ActionPanel.REPEAT_DICE)}".ToLowerInvariant().Replace('_', '-'), choice);
                    game.Click(choice);
                }
                else if (controller.onDicePhaseFinish is not null && board.onInterruptAnimationBounceDice is not null && board.buttonRollDice.Interactable)
                {
                    if (cardTurn != controller.keyPlayerPlaying)
                    {
                        (cardTurn, tried) = (controller.keyPlayerPlaying, []);
                        played = game.Server.Run(() => game.Server.Module<BoardGameModule>().Rooms.Select(room => room.Playing).OfType<PropertyGame>()
                            .SelectMany(table => table.Told).ToHashSet());
                    }

                    Tycoon.GameEvent EventOf(UI_ActionCard card) =>
                        Tycoon.GameEvent.FINANCIAL_ATTACK + (controller.selfPlayerData?.FindCardData(card.keyActionCard)?.value ?? 0);
                    if (board.listActionCard.Where(card => card.onInterruptAnimationBounceCard is not null && !tried.Contains(card.keyActionCard))
                        .OrderBy(card => played.Contains(EventOf(card))).FirstOrDefault() is { } card)
                    {
                        tried.Add(card.keyActionCard);
                        // The card and the dice button bounce, the own turn marker pulses, and so does the card bar button of a seat
                        // whose cards were never looked at.
                        var statuses = board.reference.listPlayerStatus;
                        var other = controller.listPlayerData.FirstOrDefault(player => !player.self);
                        Shot("deck", card, board.buttonRollDice, statuses[controller.selfPlayerData!.index].imagePlayTurn,
                            other is not null ? statuses[other.index].buttonSlideBar : null);
                        if (other is not null && shots.Add("slide-bar"))
                        {
                            SeeTheCardBarSlide(statuses[other.index]);
                        }

                        game.Click(card.GetComponent<Button>()!);
                    }
                    else
                    {
                        game.Click(board.buttonRollDice);
                    }
                }
                else if (controller.onBankPhaseFinish is not null && FindButton("TycoonBankSkip") is { Interactable: true } skipBank)
                {
                    // The live buttons pulse, and the price glows green or red.
                    Shot("bank", skipBank, FindNamed("TycoonBankPrice"));
                    Assert.True(game.Sees(Tycoon.Constant.GetText_SPEND_MESSAGE(Tycoon.Constant.SpendMessage.DEPOSIT_MONEY, 2, PropertyGame.Deposit, 0)),
                        "the bank offers the amount it takes in");
                    game.Click(FindButton("TycoonBankDeposit") is { Interactable: true } deposit ? deposit : skipBank);
                }
                else if (controller.onBuildingPhaseFinish is not null && FindButton("TycoonBuildingSkip") is { Interactable: true } skip)
                {
                    Shot("building", skip, FindNamed("TycoonBuildingPrice"));
                    // Enter buys or raises the building, where it may; skipping takes a click.
                    if (FindButton("TycoonBuildingBuy") is { Interactable: true } || FindButton("TycoonBuildingUpgrade") is { Interactable: true })
                    {
                        var houses = controller.reference.GetPlaceInfo(controller.boardgame.GetGameIndex())!.listPlaceBuilding
                            .SelectMany(building => building.listImageHouse).ToList();
                        var shown = houses.Where(house => house.Alpha != 0).ToHashSet();
                        game.Press(KeyCode.Return);
                        if (!shots.Contains("house-pop"))
                        {
                            SeeTheHousePopIn(houses, shown);
                        }
                    }
                    else
                    {
                        game.Click(skip);
                    }
                }
                else if ((board.activeActionPanel & (int)UI_Tycoon.ActionPanel.DISPLAY_DICE) != 0)
                {
                    Shot("dice");
                }
                else if ((board.activeActionPanel & (int)UI_Tycoon.ActionPanel.DISPLAY_NAME) != 0)
                {
                    Shot("name");
                }

                return false;
            }, seconds: 3600, what: "the game to end");

            // The house bought or raised pops in from nothing in the drawn frames: a tenth of a second in, few of its pixels have the
            // owner's colour (a house that stood there at once would show most of them round the square's spark), once settled all.
            void SeeTheHousePopIn(List<Label> houses, HashSet<Label> shown)
            {
                var house = game.WaitFor(() => houses.FirstOrDefault(it => it.Alpha != 0 && !shown.Contains(it)));
                var screen = new Rect(0, 0, Journey.ScreenWidth, Journey.ScreenHeight);
                var early = game.Pass(0.1).DrawnPixels(screen);
                var late = game.Pass(0.8).DrawnPixels(screen);
                var box = house.Rect.ScreenRect;
                int Owned(Color32[] frame) => (from y in Enumerable.Range((int)box.Y, (int)box.Height)
                                               from x in Enumerable.Range((int)box.X, (int)box.Width)
                                               let pixel = frame[(Math.Clamp(y, 0, Journey.ScreenHeight - 1) * Journey.ScreenWidth) + Math.Clamp(x, 0, Journey.ScreenWidth - 1)]
                                               where Math.Abs(pixel.R - (house.Color.R * 255)) < 40 && Math.Abs(pixel.G - (house.Color.G * 255)) < 40
                                                   && Math.Abs(pixel.B - (house.Color.B * 255)) < 40
                                               select 1).Count();
                var (before, after) = (Owned(early), Owned(late));
                Assert.True(after >= 30 && before * 3 < after, $"The house does not pop in ({before} then {after} pixels of its colour)");
                shots.Add("house-pop");
            }

            // A shake moves the whole board every frame for a fifth of a second, by up to half its power each way in steps of a
            // quarter: a light one by 2.5 or 5 units, a hard one by up to 20. The drawn board lines up with itself at rest only when
            // moved by at least the units asked: 8 tells a hard shake from a light one, 1.5 a light shake from none.
            Color32[] SeeTheBoardShake(string cause, float units)
            {
                var screen = new Rect(0, 0, Journey.ScreenWidth, Journey.ScreenHeight);
                var shaken = new[] { game.DrawnPixels(screen), game.Pass(0.04).DrawnPixels(screen), game.Pass(0.04).DrawnPixels(screen) };
                var rest = game.Until(() => board.shakeCameraExit < 0, what: "the board at rest").DrawnPixels(screen);
                var scale = board.Rect.ScreenRect.Height / board.Rect.LocalRect.Height;
                var reach = (int)MathF.Ceiling(24 * scale);
                var middle = new Rect(screen.Width * 0.2f, screen.Height * 0.2f, screen.Width * 0.6f, screen.Height * 0.6f);
                var moves = shaken.Select(frame => Game.Shift(rest, frame, middle, reach, reach)).ToList();
                Assert.True(moves.Max(move => Math.Max(Math.Abs(move.X), Math.Abs(move.Y))) >= units * scale,
                    $"The board does not shake {(units > 5 ? "hard " : "")}at {cause}: drawn moved by {string.Join(", ", moves)}");
                return shaken[1];
            }

            // A seat's card bar slides out from behind its button over 0.75 s, easing out, and back again: its clipped box is drawn
            // changing early in the slide and late in it, and still once it is over.
            void SeeTheCardBarSlide(UI_PlayerStatus status)
            {
                var box = ((RectObject)status.layoutSlideBar.Parent!).ScreenRect;
                foreach (var way in new[] { "out", "back" })
                {
                    game.Click(status.buttonSlideBar);
                    var (early, late, over) = (game.Pass(0.1).DrawnPixels(box), game.Pass(0.3).DrawnPixels(box), game.Pass(0.5).DrawnPixels(box));
                    var still = game.Pass(0.1).DrawnPixels(box);
                    Assert.True(Game.Change(early, late) >= Noticeable && Game.Change(late, over) >= Noticeable && Game.Change(over, still) < Noticeable,
                        $"The card bar does not slide {way} ({Game.Change(early, late)}, {Game.Change(late, over)}, then {Game.Change(over, still)})");
                }
            }

            // The name's lower bar widens from nothing across the screen over 0.375 s, easing out: 0.04 s into the shake, it spans
            // well under half of what it spans while the name stands.
            void SeeTheNameSlideIn(Color32[] early)
            {
                var name = game.Find<UI_DisplayName>().Rect.GetComponentsInChildren<Label>()[1];
                var band = new Rect(0, name.Rect.ScreenRect.Y, Journey.ScreenWidth, name.Rect.ScreenRect.Height);
                var late = game.Pass(0.5).DrawnPixels(new Rect(0, 0, Journey.ScreenWidth, Journey.ScreenHeight));
                var accent = (Color32)Theme.Accent;
                int Bar(Color32[] frame) => Pixels(frame, band).Count(pixel => Math.Abs(pixel.R - accent.R) <= 12
                    && Math.Abs(pixel.G - accent.G) <= 12 && Math.Abs(pixel.B - accent.B) <= 12);
                var (sliding, standing) = (Bar(early), Bar(late));
                Assert.True(standing >= band.Height * Journey.ScreenWidth / 2 && sliding * 2 < standing,
                    $"The name does not slide in at the turn's start ({sliding} then {standing} pixels of its bar)");
            }

            // Squares met for the first time as they change: a street given up shows its price again, which pops in from nothing;
            // a spark over a square whose house and price stay as they were grows, and fades away within 0.6 s; a floor flips.
            void SeeTheSquares()
            {
                for (var i = 0; i < buildings.Length; i++)
                {
                    var (was, look) = (looks[i], LookOf(buildings[i]));
                    looks[i] = look;
                    if (was != look && buildings[i].listImageLabel[0].Alpha != 0 && was.EndsWith(",0") && board.shakeCameraExit < 0
                        && !shots.Contains("label-pop") && SeeTheLabelPopIn(buildings[i].listImageLabel[0]))
                    {
                        shots.Add("label-pop");
                    }
                    else if (was == look && !shots.Contains("square-spark") && SparkOver(buildings[i]) is { } spark && board.shakeCameraExit < 0
                        && SeeTheSparkGo(spark))
                    {
                        shots.Add("square-spark");
                    }
                }

                for (var i = 0; i < buildings.Length; i++)
                {
                    looks[i] = LookOf(buildings[i]);
                }

                for (var i = 0; i < floors.Length; i++)
                {
                    if (floors[i].indexSpritePlace != floorPictures[i] && floors[i].imagePlace.Rect.LocalScale.X < 1 && board.shakeCameraExit < 0
                        && !shots.Contains("floor-flip") && SeeTheFloorFlip(floors[i]))
                    {
                        shots.Add("floor-flip");
                    }

                    floorPictures[i] = floors[i].indexSpritePlace;
                }
            }

            // A floor turning to its other picture shrinks away darkening and grows back with it, in half a second: a fifth of a
            // second in, little of the square shows the colour it ends in, and once it is whole again all of it does.
            bool SeeTheFloorFlip(UI_PlaceFloor floor)
            {
                var screen = new Rect(0, 0, Journey.ScreenWidth, Journey.ScreenHeight);
                var box = floor.Rect.ScreenRect;
                var (early, dimmed) = (game.Pass(0.2).DrawnPixels(screen), board.imageTintBlack.Alpha);
                game.Screenshot($"{pictures}-floor-flip", 0);
                var late = game.Until(() => floor.imagePlace.Rect.LocalScale.X >= 0.999f, what: "the floor to flip back").DrawnPixels(screen);
                if (Math.Abs(board.imageTintBlack.Alpha - dimmed) > 0.05f)
                {
                    return false;
                }

                var ending = Commonest(Pixels(late, box));
                int Ended(Color32[] frame) => Pixels(frame, box).Count(pixel => Math.Abs(pixel.R - ending.R) <= 12 && Math.Abs(pixel.G - ending.G) <= 12
                    && Math.Abs(pixel.B - ending.B) <= 12);
                var (flipping, flipped) = (Ended(early), Ended(late));
                Assert.True(flipped >= 100 && flipping * 2 < flipped, $"The floor does not flip to its other picture ({flipping} then {flipped} pixels of its end colour)");
                return true;
            }

            // A spark just made over a square: it stands where the square is, a little lower, and has not grown yet.
            Label? SparkOver(UI_PlaceBuilding building) => board.parentEffectGroup.Children.Select(child => child.GetComponent<Label>())
                .FirstOrDefault(spark => spark is not null && spark.Rect.LocalScale.X < 0.6f
                    && Vector3.Distance(spark.Rect.Position, building.Rect.Position - new Vector3(0, 12, 0)) < 1);

            // The price's ink, counted in its box: a twentieth of a second into the pop it is drawn small, then whole. The board's
            // dimming behind a panel changes every colour: a pop while it comes or goes is not measured, nor one hidden by a panel.
            bool SeeTheLabelPopIn(Label label)
            {
                var screen = new Rect(0, 0, Journey.ScreenWidth, Journey.ScreenHeight);
                var (early, dimmed) = (game.Pass(0.05).DrawnPixels(screen), board.imageTintBlack.Alpha);
                var late = game.Pass(0.75).DrawnPixels(screen);
                if (board.imageTintBlack.Alpha != dimmed)
                {
                    return false;
                }

                var box = label.Rect.ScreenRect;
                if (Pixels(early, box).SequenceEqual(Pixels(late, box)))
                {
                    // A square under the dice shown for the throw.
                    return false;
                }

                // The ink, dimmed or not, is the commonest colour of the box well darker than its commonest, the square's floor.
                static int Light(Color32 pixel) => pixel.R + pixel.G + pixel.B;
                var floor = Commonest(Pixels(late, box));
                var ink = Commonest(Pixels(late, box).Where(pixel => Light(pixel) < Light(floor) * 0.6f));
                int Inked(Color32[] frame) => Pixels(frame, box).Count(pixel => Math.Abs(pixel.R - ink.R) <= 16 && Math.Abs(pixel.G - ink.G) <= 16
                    && Math.Abs(pixel.B - ink.B) <= 16);
                var (before, after) = (Inked(early), Inked(late));
                Assert.True(after >= 20 && before * 3 < after, $"The price of a street given up does not pop in ({before} then {after} pixels of its ink)");
                game.Screenshot($"{pictures}-label-pop", 0);
                return true;
            }

            // The spark's gold, dimmed as the board is, counted in the box it grows to: a tenth of a second in it shines, 0.7 s in
            // it is gone.
            bool SeeTheSparkGo(Label spark)
            {
                var screen = new Rect(0, 0, Journey.ScreenWidth, Journey.ScreenHeight);
                var centre = spark.Rect.ScreenRect.Center;
                var scale = board.Rect.ScreenRect.Height / board.Rect.LocalRect.Height;
                var box = new Rect(centre.X - (50 * scale), centre.Y - (50 * scale), 100 * scale, 100 * scale);
                var (early, dimmed) = (game.Pass(0.1).DrawnPixels(screen), board.imageTintBlack.Alpha);
                game.Screenshot($"{pictures}-square-spark", 0);
                var late = game.Pass(0.6).DrawnPixels(screen);
                if (board.imageTintBlack.Alpha != dimmed)
                {
                    return false;
                }

                // What else is gold there, such as a piece standing on the square, stays.
                var gold = Theme.Gold * (1 - dimmed);
                bool Gold(Color32 pixel) => Math.Abs(pixel.R - (gold.R * 255)) < 20 && Math.Abs(pixel.G - (gold.G * 255)) < 20
                    && Math.Abs(pixel.B - (gold.B * 255)) < 20;
                var (then, after) = (Pixels(early, box).Select(Gold).ToList(), Pixels(late, box).Select(Gold).ToList());
                var (gone, stayed) = (then.Zip(after).Count(pixel => pixel.First && !pixel.Second), after.Count(shows => shows));
                if (stayed > 200)
                {
                    // A balloon of the same gold over the square.
                    return false;
                }

                Assert.True(gone >= 40 && gone > stayed * 2, $"The spark over a square does not shine and go ({gone} pixels of gold gone, {stayed} left)");
                return true;
            }

            static Color32 Commonest(IEnumerable<Color32> pixels) =>
                pixels.GroupBy(pixel => (pixel.R / 8, pixel.G / 8, pixel.B / 8)).MaxBy(group => group.Count())?.First() ?? default;

            static IEnumerable<Color32> Pixels(Color32[] frame, Rect box) =>
                from y in Enumerable.Range((int)box.Y, (int)box.Height)
                from x in Enumerable.Range((int)box.X, (int)box.Width)
                select frame[(Math.Clamp(y, 0, Journey.ScreenHeight - 1) * Journey.ScreenWidth) + Math.Clamp(x, 0, Journey.ScreenWidth - 1)];

            // Every message of the table read to its end: one that did not would have been dropped with a warning.
            Assert.False(game.HasLogged("Board-game message"), "a room message did not read");
            return game;
        }

        /// <summary>Closes the board from its close button, and is back in the town with nothing locked.</summary>
        public Game LeaveTheBoard()
        {
            game.ClickNamed("TycoonClose");
            // The popup's live buttons pulse with the board.
            var (confirm, cancel) = (game.WaitFor(() => FindButton("TycoonPopupConfirm") is { Interactable: true } it ? it : null),
                FindButton("TycoonPopupCancel")!);
            Assert.True(game.DrawnChange(confirm.Rect) >= Noticeable && game.DrawnChange(cancel.Rect) >= Noticeable, "The closing question's buttons do not pulse");
            game.Click(confirm).UntilGone<UI_Tycoon>()
                .Until(() => !InputManager.instance!.IsLocked(InputType.MOVEMENT));
            Assert.False(Boardgame.Playing);
            return game;
        }
    }

    internal static Button? FindButton(string name) => FindNamed(name)?.GetComponent<Button>();

    internal static Widget? FindNamed(string name) =>
        Scene.Objects().OfType<RectObject>().FirstOrDefault(rect => rect.Name == name && rect.IsActive)?.GetComponent<Widget>();
}
