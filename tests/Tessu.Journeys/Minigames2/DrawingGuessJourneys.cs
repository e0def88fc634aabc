/*
 * Plays the drawing game from its lobby onwards and checks both what the window shows and what the
 * server receives. Both journeys open the game through StartDrawingGame and follow the window's
 * states: the prompt, the drawing, then a loop that acts on whichever step is shown. The first
 * acts in every step by hand, up to the ranking and the way back to town. The second leaves the
 * picture to the deadline, switches the results to faces and stops at the first result that has
 * them.
 */
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Minigames2;
using static Tessu.Minigames.DrawingGuess;
using static Tessu.Minigames.DrawingPaper;

namespace Tessu.Journeys;

public sealed class DrawingGuessJourneys
{
    // What this player types, in the language she plays in.
    private static readonly Words Prompt = new("A dancing pineapple", "สับปะรดเต้นระบำ", "おどるパイナップル");
    /// <summary>
    /// Sent for each picture that asks for a fake answer; the guessing step then checks that she
    /// cannot choose this text herself.
    /// </summary>
    private static readonly Words Fake = new("A pineapple in a hat", "สับปะรดใส่หมวก", "帽子をかぶったパイナップル");
    private static readonly Words ShortFake = new("A hat", "หมวก", "帽子");

    [Fact]
    public Task A_player_writes_a_prompt_draws_fakes_guesses_and_sees_the_ranking() => Journey.InTown(game =>
    {
        // The games host's lobby for the drawing game; its leader starts it, and bots take the other seats.
        var window = game.StartDrawingGame();
        // The minimap is hidden for the length of the game; the end of the journey checks that it
        // is back at 1.
        Assert.Equal(0, UIMainManager.Instance.GetCanvasGroup(UIType.MINI_MAP)!.Alpha);

        // The prompt: while its panel is open the avatar stays put.
        game.Until(() => window.StateObject(GameState.WRITE_PROMPT).IsShown, what: "the prompt step");
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.Screenshot("drawing-prompt");
        game.Fill(window.Named<InputField>("Prompt"), Prompt.In(Journey.Language)).ClickNamed("SendPrompt");
        Assert.True(window.IsWaitShown);
        Assert.Equal(Language.GetText(DrawingTexts.PromptSent), window.WaitText);
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));
        // The window turns to its waiting text without the server's answer, so the packet itself
        // has to be waited for.
        Assert.Equal(Prompt.In(Journey.Language), game.WaitFor(() => game.Server.Received(TCPCommand.DRAWING_GUESS_WRITE_PROMPT).LastOrDefault()).ReadString());

        // The drawing: a pencil line, then the brush in red from the palette, and an undo of a stroke too many.
        game.Until(() => window.StateObject(GameState.DRAWING).IsShown && window.drawingToolsDict.Count == 3, what: "the drawing step");
        Assert.Equal(DrawingTool.PENCIL, window.Paper.GetCurrentTool());
        // Minutes and seconds are padded to two digits, so comparing the texts compares the times:
        // "01:29" sorts before "01:30".
        Assert.True(window.TimeText.CompareTo("01:30") <= 0, window.TimeText);
        game.Pass(0.5);
        var paper = window.Paper.drawPaper.Rect.ScreenRect;
        // Turns fractions of the paper into a screen point: (0, 0) is the corner at Min and (1, 1)
        // the one opposite. The pixel checks below use the same fractions times 512.
        Vector2 At(float x, float y) => paper.Min + (paper.Size * new Vector2(x, y));
        game.Drag(At(0.2f, 0.3f), At(0.8f, 0.3f));
        var picture = window.Paper.CurrentPicture!;
        // The line runs from x 0.2 to 0.8 at y 0.3, so the pixel at (256, 153) lies in its middle.
        Assert.Equal(Black, picture.GetPixel(256, (int)(0.3f * 512)));

        game.Click(window.drawingToolsDict[DrawingTool.PAINT_BRUSH].ToolToggle).Until(() => window.Paper.GetCurrentTool() == DrawingTool.PAINT_BRUSH);
        game.Screenshot("drawing-brush-popup", 0.3).ClickNamed($"tool_color_{ColorPallet.RED}");
        game.Drag(At(0.5f, 0.2f), At(0.5f, 0.8f));
        // The stroke too many: a diagonal on which x and y add up to 1. It is drawn last, so one
        // undo must take it and leave the vertical red one.
        game.Drag(At(0.1f, 0.9f), At(0.9f, 0.1f));
        game.ClickNamed("Undo");
        // Read again after the undo, so that the pixels checked are those of the picture as it now
        // stands.
        picture = window.Paper.CurrentPicture!;
        // Pixel (256, 307) is on the vertical stroke, well away from the pencil line at 153 and
        // from the diagonal, which crosses this column at 256.
        Assert.Equal(ColorPallet.RED.ToColor32(), picture.GetPixel(256, (int)(0.6f * 512)));
        // Pixel (79, 435) lies within two or three pixels of the diagonal's middle line, so white
        // here shows that the stroke is gone.
        Assert.Equal(White, picture.GetPixel((int)(0.15f * 512) + 3, (int)(0.85f * 512)));
        game.Screenshot("drawing-paper");
        game.ClickNamed("SendPicture").Until(() => window.WaitText == Language.GetText(DrawingTexts.PictureSent));
        // A piece that starts with a number of 0 or less is the last one. While nothing has
        // arrived the comparison is with null, which is false, so the wait goes on.
        game.Until(() => game.Server.Received(TCPCommand.DRAWING_GUESS_IMAGE).LastOrDefault()?.ReadInt() <= 0, what: "the picture's last piece to arrive");
        // Taken only after the last piece is in; a piece still on its way would later look like a
        // second sending.
        int chunks = game.Server.Received(TCPCommand.DRAWING_GUESS_IMAGE).Count;

        // The deadline after a sent picture sends nothing more.
        window.OnSendImageButton();
        game.Pass(0.5);
        Assert.Equal(chunks, game.Server.Received(TCPCommand.DRAWING_GUESS_IMAGE).Count);

        // Every picture in turn: a fake answer, a guess, and the round's result with its score bars.
        bool faked = false, guessed = false, scored = false;
        // The order of steps is left to the game: each pass waits for one that needs an action,
        // takes it and looks again.
        while (window.currentGameState != GameState.END_GAME)
        {
            // A guess counts only while it is unsent and some choice can be pressed. A round's
            // result counts only until its scores have been viewed once; without that, the loop
            // would handle the same result again and again while it stays up.
            game.Until(() => window.currentGameState == GameState.END_GAME || window.StateObject(GameState.WRITE_CHOICE).IsShown
                || (window.StateObject(GameState.GUESSING).IsShown && !window.choiceSubmited && window.choiceObjects.Any(choice => choice.Interactable))
                || (window.currentGameState == GameState.END_ROUND && !scored), seconds: 90, what: "a step to act in");
            if (window.StateObject(GameState.WRITE_CHOICE).IsShown)
            {
                Assert.NotNull(window.ShownPicture);
                if (!faked)
                {
                    // The step comes back with other pictures, so only its first showing is
                    // photographed.
                    game.Screenshot("drawing-fake-answer");
                }

                game.Fill(window.Named<InputField>("FakeAnswer"), Fake.In(Journey.Language)).ClickNamed("SendFake");
                faked = true;
            }
            else if (window.currentGameState == GameState.GUESSING)
            {
                Assert.Equal(Language.GetText(DrawingTexts.OnlyGuess), window.GuessAlert);
                Assert.DoesNotContain(window.choiceObjects, choice => choice.Interactable && choice.GetComponent<DrawingChoice>()!.Text == Fake.In(Journey.Language));
                if (!guessed)
                {
                    game.Screenshot("drawing-guess");
                }

                // Takes the first choice open to her, right or wrong; nothing later depends on the
                // guess being correct.
                game.Click(window.choiceObjects.First(choice => choice.Interactable)).Until(() => window.choiceSubmited);
                Assert.All(window.choiceObjects, choice => Assert.False(choice.Interactable));
                guessed = true;
            }
            else if (window.currentGameState == GameState.END_ROUND)
            {
                // The state can turn to the round's end before its rows are filled in.
                game.Until(() => window.roundChoiceDatas.Count > 0, what: "the round's answers");
                Assert.Single(window.roundChoiceDatas, row => row.ChoiceBg.Color == RightAnswer);
                game.UntilSeen(DrawingTexts.RoundResultTitle).Screenshot("drawing-round-result");
                // The order of the bars is checked only when their animation has finished.
                game.ClickNamed("ViewScores").Until(() => window.AreScoreBarsShown && !window.IsAnimatingScores);
                // The scores are compared with their own descending sort, so players with equal
                // scores may stand in either order.
                Assert.Equal(window.roundScoreDatas.Select(bar => bar.scoreData.currentScore).OrderDescending(), window.roundScoreDatas.Select(bar => bar.scoreData.currentScore));
                game.Screenshot("drawing-round-scores", 0.2);
                scored = true;
            }
        }

        // Without this, a game that reached its end without offering one of the steps would pass
        // unnoticed.
        Assert.True(faked && guessed && scored);
        game.Until(() => window.playerScoreObjects.Count >= 3, what: "the ranking");
        Assert.Equal(OwnLine, window.playerScoreObjects[Player.SelfPlayerUid].Background);
        game.UntilSeen(DrawingTexts.FinalRankingTitle).Screenshot("drawing-ranking");
        // A double click on Leave asks once, and a leave that comes again from a player on her way out takes her nowhere more.
        var warp = TCPReceive.methodReceive[TCPCommand.WARP];
        int warps = 0;
        // Counts the warps and still hands each packet to the usual handler, so the journey home
        // goes on as normal.
        TCPReceive.methodReceive[TCPCommand.WARP] = packet => { warps++; warp(packet); };
        game.DoubleClick(window.Named<Button>("LeaveRanking"));
        // The leave that comes again, sent directly and not through the button.
        TCPSend.InstanceLeave();
        game.Until(() => DrawingGuess.instance is null && Map.Instance?.mapName == SampleMaps.TownFile && !LoadManager.IsLoading,
            what: "the way back to town").Pass(2);
        // The table of handlers is static and outlives this journey, so the usual handler is put
        // back.
        TCPReceive.methodReceive[TCPCommand.WARP] = warp;
        // One leave from the double click and one from the direct call; a button that asked twice
        // would make three.
        Assert.Equal(2, game.Server.Received(TCPCommand.INSTANCE_LEAVE).Count);
        // The two seconds passed after the arrival leave time for a second warp to show itself
        // here.
        Assert.Equal(1, warps);
        Assert.Equal(1, UIMainManager.Instance.GetCanvasGroup(UIType.MINI_MAP)!.Alpha);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    [Fact]
    public Task Folded_marks_come_as_notices_faces_show_when_chosen_and_the_deadline_sends_the_picture() => Journey.InTown(game =>
    {
        var window = game.StartDrawingGame();

        // With the ready list folded away, each player's ready mark comes as a notice that fades.
        game.Until(() => window.StateObject(GameState.WRITE_PROMPT).IsShown, what: "the prompt step");
        game.ClickNamed("ShowReadyList").Until(() => window.currentShowingObject.Count > 0, what: "a ready notice");
        Assert.False(window.Named<ColumnLayout>("ReadyList").Rect.IsActiveSelf);

        // The notice fades in and, its time up, fades out, in the drawn frames.
        var (notice, until) = window.currentShowingObject[0];
        // Lets the time pass and then reads the opacity as drawn, with that of the parents counted
        // in. Time adds up from call to call, so each pair below samples one fade at two moments,
        // in the order written.
        float ShownIn(double seconds) => game.Pass(seconds).AsDrawn(() => notice.Rect.InheritedAlpha);
        var (rising, risen) = (ShownIn(0), ShownIn(0.3));
        Assert.True(rising < 0.7f && risen == 1, $"The notice as it comes: {rising}, then {risen}");
        game.Screenshot("drawing-ready-notice");
        // Starts 0.2 seconds past the notice's end, when the fade out is already under way.
        game.Until(() => Clock.Time > until + 0.2, what: "the notice's time to end");
        var (fading, faded) = (ShownIn(0), ShownIn(0.4));
        // The notice must have lost more than 0.15 over 0.4 seconds and still be faintly there,
        // which tells a gradual fade from a sudden cut.
        Assert.True(fading > faded + 0.15f && faded > 0, $"The notice as it goes: {fading}, then {faded}");

        game.Fill(window.Named<InputField>("Prompt"), "").ClickNamed("SendPrompt");
        // An empty prompt is sent all the same, and reaches the server as an empty text.
        Assert.Equal("", game.WaitFor(() => game.Server.Received(TCPCommand.DRAWING_GUESS_WRITE_PROMPT).LastOrDefault()).ReadString());
        game.Until(() => window.currentShowingObject.Count == 0, what: "the notices to fade");

        // She draws nothing and never sends: the picture goes by itself before the server's time is up, once.
        game.Until(() => window.StateObject(GameState.DRAWING).IsShown, what: "the drawing step");
        game.Until(() => window.isSent, seconds: DrawingGuessModule.DrawSeconds, what: "the picture to go by itself");
        Assert.Equal(Language.GetText(DrawingTexts.PictureSent), window.WaitText);
        game.Until(() => window.currentGameState != GameState.DRAWING, what: "the next step");
        // Counted once the drawing step is over, and compared again at the end of the journey to
        // show that later steps send no more of the picture.
        int chunks = game.Server.Received(TCPCommand.DRAWING_GUESS_IMAGE).Count;
        Assert.InRange(chunks, 1, 2);

        // Faces take over from the next round's result on.
        game.Until(() => window.currentGameState == GameState.END_ROUND && window.roundChoiceDatas.Count > 0, seconds: 120, what: "a round's result");
        // Before the switch no row holds a face, so any face found later comes from the choice
        // made next.
        Assert.All(window.roundChoiceDatas, row => Assert.Empty(row.playerFaces));
        game.ClickNamed("FaceButton").Click(DrawingTexts.ShowFaces).Until(() => window.isShowPlayerFace && !window.ShowsNamesOnly);
        // Leaves the result now on screen behind, so that the loop ends on a later one.
        game.Until(() => window.currentGameState != GameState.END_ROUND, what: "the next picture");
        bool faces = false;
        while (!faces)
        {
            // She still answers and guesses on the way. The end of the game is not among the steps
            // awaited, so a round must remain after the switch or the wait runs out.
            game.Until(() => window.StateObject(GameState.WRITE_CHOICE).IsShown
                || (window.StateObject(GameState.GUESSING).IsShown && !window.choiceSubmited && window.choiceObjects.Any(choice => choice.Interactable))
                || (window.currentGameState == GameState.END_ROUND && window.roundChoiceDatas.Any(row => row.playerFaces.Count > 0)),
                seconds: 120, what: "a step with faces to come");
            if (window.StateObject(GameState.WRITE_CHOICE).IsShown)
            {
                game.Fill(window.Named<InputField>("FakeAnswer"), ShortFake.In(Journey.Language)).ClickNamed("SendFake");
            }
            else if (window.currentGameState == GameState.GUESSING)
            {
                game.Click(window.choiceObjects.First(choice => choice.Interactable)).Until(() => window.choiceSubmited);
            }
            else
            {
                faces = true;
            }
        }

        Assert.All(window.roundChoiceDatas, row => Assert.False(row.IsExtraShown));
        game.Screenshot("drawing-round-faces", 1.5);
        Assert.Equal(chunks, game.Server.Received(TCPCommand.DRAWING_GUESS_IMAGE).Count);
    });
}

internal static class DrawingGuessActions
{
    extension(Game game)
    {
        /// <summary>Makes a lobby of the drawing game at the games host and starts it, and waits for its window in the inn.</summary>
        public DrawingGuess StartDrawingGame()
        {
            game.OpenMatchmaking();
            game.PickInstance(DrawingContent.DrawingGame).MakeLobby().ClickNamed("StartMatch").UntilGone<Matchmaking>();
            // The map, the end of loading and the window are awaited together, so callers can use
            // the window at once and the instance returned below is not null.
            game.Until(() => Map.Instance?.mapName == SampleMaps.InnFile && !LoadManager.IsLoading && DrawingGuess.instance is not null,
                what: "the game");
            return DrawingGuess.instance!;
        }
    }
}
