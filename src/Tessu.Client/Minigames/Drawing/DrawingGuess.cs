/*
 * Turns incoming game steps into panel changes, and the player's clicks into messages to the
 * server. ChangeState records the step and its deadline and clears the ready marks, but for the
 * writing and drawing steps it opens no panel: WritePrompt or SetQuestion does that once the
 * player has something to do. The send methods close the panel and raise a wait display, which the
 * next ChangeState takes down. OnCreated builds the table of state objects that the rest relies
 * on, OnStart wires the controls once, OnUpdate runs the picture's deadline and the ready notices,
 * and OnDestroyed gives back the input locks and the pool.
 */
namespace Tessu.Minigames;

/// <summary>
/// The drawing-and-guessing game's window. The server deals the steps: each player writes a prompt, draws another player's prompt,
/// writes a fake answer for a third player's picture and then picks the answer that he believes is the real prompt. The window
/// follows the server's state, shows the step that the player acts in, the ready marks of the others, the round's result and the
/// final ranking.
/// </summary>
public sealed partial class DrawingGuess : Panel
{
    /// <summary>
    /// The state's name fills the gap, as in "drawing_GUESSING". GameStateObject locks and unlocks
    /// with this key and OnDestroyed rebuilds it to unlock, so all three must go on using the same
    /// format.
    /// </summary>
    public const string LockKeyFormat = "drawing_{0}";
    public const string OwnerColor = "#FF00FF";
    public const string PictureBundle = "resource/image/drawing";
    /// <summary>
    /// Equal to DrawingPaper.DefaultSize, so InitTexture creates the first picture directly; a
    /// different size would go through Resize, which replaces the picture.
    /// </summary>
    public const int PaperSize = 512;
    public const int ReadyNamePalette = 4;

    /// <summary>The picture goes this long before the server's deadline for it.</summary>
    public const int DrawingHeadStartMilliseconds = 5000;

    /// <summary>How long a ready notice stays before it fades, and how long the fading takes.</summary>
    public const float NoticeSeconds = 2;
    public const float NoticeFadeSeconds = 1;

    private bool firstShown;
    private bool leaving;

    /// <summary>
    /// The values double as indexes into gameStateObjects, so a new or moved state needs its entry
    /// at the same position in the list that OnCreated builds.
    /// </summary>
    public enum GameState
    {
        WAITING = 0,
        WRITE_PROMPT = 1,
        DRAWING = 2,
        WRITE_CHOICE = 3,
        GUESSING = 4,
        END_ROUND = 5,
        END_GAME = 6,
    }

    public static DrawingGuess? instance { get => field.OrNull(); set; }

    public GameState currentGameState { get; private set; }

    /// <summary>When the current step ends, on the local wall clock.</summary>
    public DateTime endDate { get; private set; }

    /// <summary>The picture of this drawing step has gone; on until the first prompt to draw comes.</summary>
    public bool isSent { get; private set; } = true;

    /// <summary>
    /// Goes off when a new set of answers arrives and on at the end of PickChoice.
    /// </summary>
    public bool choiceSubmited { get; private set; }

    /// <summary>The round's result shows the players who picked an answer by their faces, or by their names.</summary>
    public bool isShowPlayerFace { get; set; }

    public List<GameStateObject> gameStateObjects { get; } = [];

    public Dictionary<int, PlayerReadyObject> playerReadyObjects { get; } = [];

    /// <summary>The ready notices on screen, each with the time of the game clock until which it shows.</summary>
    public List<(PlayerReadyObject Notice, float Until)> currentShowingObject { get; } = [];

    public List<Toggle> choiceObjects { get; } = [];

    public string TimeText => timeText.Text;

    public bool IsWaitShown => waitDisplayObject.Rect.IsActiveSelf;

    public string WaitText => waitDisplayText.Text;

    public string GuessAlert => guessAlertText.Text;

    public DrawingPaper Paper => drawingPaperScript;

    /// <summary>
    /// Makes a window only when there is none, so entering twice keeps the first. The interface
    /// groups are switched off here and switched on again by ExitInstance, which walks the same
    /// list.
    /// </summary>
    public static void EnterInstance()
    {
        instance ??= UIMainManager.Instance.DrawingGuessCreate();
        foreach (var group in HiddenGroups)
        {
            UIMainManager.Instance.HideUI(group, false);
        }
    }

    public static void ExitInstance()
    {
        // The reference is dropped right after the destroy call, so a following EnterInstance
        // builds a new window instead of keeping this one.
        instance?.SceneObject.Destroy();
        instance = null;
        foreach (var group in HiddenGroups)
        {
            UIMainManager.Instance?.HideUI(group, true);
        }
    }

    /// <summary>
    /// A fallback only: DrawingPaper.MapPointer overwrites this factor with the canvas's own
    /// whenever it finds a canvas.
    /// </summary>
    public void Init(float scaleFactor) => drawingPaperScript.scaleFactor = scaleFactor;

    /// <summary>
    /// Looks the state up by position, not by its gameState field, so it works only between
    /// OnCreated, which fills the list, and OnDestroyed, which empties it.
    /// </summary>
    public GameStateObject StateObject(GameState state) => gameStateObjects[(int)state];

    public void ChangeState(GameState state, int milliseconds)
    {
        // Drawing ends early so that the picture can arrive in time: with 60000 ms the local
        // deadline, and the clock on screen, run out after 55 s. With less than 5000 ms the
        // deadline is already past, and the next OnUpdate sends the picture if one is still due.
        endDate = Clock.UtcNow.AddMilliseconds(state == GameState.DRAWING ? milliseconds - DrawingHeadStartMilliseconds : milliseconds);
        currentGameState = state;
        ResetReady();
        switch (state)
        {
            case GameState.WAITING:
                HideWaitDisplay();
                HideAllGameStateUIExcept(state, true);
                break;
            // Empties both input fields so that no text of an earlier step is left in them. The
            // step's own panel is not opened here; WritePrompt does that.
            case GameState.WRITE_PROMPT or GameState.WRITE_CHOICE:
                writeQuestion.Text = "";
                writeFakeGuess.Text = "";
                HideWaitDisplay();
                HideAllGameStateUIExcept(state, false);
                break;
            // Closes just the prompt panel and leaves the drawing panel alone, so a SetQuestion
            // that came before this call keeps its open panel. SetQuestion closes the other panels
            // itself.
            case GameState.DRAWING:
                HideWaitDisplay();
                StateObject(GameState.WRITE_PROMPT).Hide();
                break;
            case GameState.GUESSING or GameState.END_ROUND or GameState.END_GAME:
                HideWaitDisplay();
                AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OPEN);
                HideAllGameStateUIExcept(state, true);
                // On means shown, whatever the name says: the handler added in OnStart passes this
                // value to the answer container's SetActive. Each of these steps thus starts with
                // the answers unfolded.
                hideGuessChoice.IsOn = true;
                break;
            default:
                throw new NotImplementedException($"There is no drawing game state {state}.");
        }
    }

    /// <summary>Hides the panel of every other state, and shows this state's when asked to.</summary>
    public void HideAllGameStateUIExcept(GameState state, bool show)
    {
        // With show false the state's own panel is left as it is, not hidden. Hiding the others
        // also releases the input locks of those that hold one.
        foreach (var stateObject in gameStateObjects)
        {
            if (stateObject.gameState != state)
            {
                stateObject.Hide();
            }
            else if (show)
            {
                stateObject.Show();
            }
        }
    }

    public void WritePrompt(int stepText, int promptOwner, int pictureOwner)
    {
        // The header's text number tells which of the two writing steps is meant; any other number
        // throws before a panel changes.
        switch (stepText)
        {
            case DrawingTexts.WritePromptHeader:
                HideWaitDisplay();
                writePromptHeaderText.Says(DrawingTexts.WritePromptHeader);
                HideAllGameStateUIExcept(GameState.WRITE_PROMPT, true);
                break;
            case DrawingTexts.WriteChoiceHeader:
                HideWaitDisplay();
                writeChoiceHeaderText.Says(DrawingTexts.WriteChoiceHeader);
                writeChoiceImageOwnerText.Text = OwnerLine(DrawingTexts.PictureBy, pictureOwner);
                HideAllGameStateUIExcept(GameState.WRITE_CHOICE, true);
                break;
            default:
                throw new NotImplementedException($"There is no drawing step of text {stepText}.");
        }
    }

    public void SetQuestion(string prompt)
    {
        questionText.Text = prompt;
        // Arms the sending of the picture. Until this runs, OnSendImageButton returns at once and
        // the deadline in OnUpdate sends nothing, so a player without a prompt sends no picture.
        isSent = false;
        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OPEN);
        HideAllGameStateUIExcept(GameState.DRAWING, true);
        ResetDrawTexture();
    }

    public void OnSendQuestion()
    {
        TCPSend.DrawingGuessWritePrompt(writeQuestion.Text);
        StateObject(GameState.WRITE_PROMPT).Hide();
        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OTHER);
        ShowWaitDisplay(DrawingTexts.PromptSent);
    }

    public void OnSendFakeGuess()
    {
        StateObject(GameState.WRITE_CHOICE).Hide();
        // Uses the same send call as the prompt and passes only the text, so nothing in the call
        // says which step the text belongs to.
        TCPSend.DrawingGuessWritePrompt(writeFakeGuess.Text);
        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OTHER);
        ShowWaitDisplay(DrawingTexts.AnswerSent);
    }

    /// <summary>Sends the picture once a drawing step, by the button or at the deadline.</summary>
    public void OnSendImageButton()
    {
        if (isSent)
        {
            return;
        }

        // Shared by the button and the deadline. Once it is on, a later click does nothing, and
        // OnUpdate, which finds the deadline past on each following frame, does not send again.
        isSent = true;
        SendPaper();
        StateObject(GameState.DRAWING).Hide();
        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OTHER);
        ShowWaitDisplay(DrawingTexts.PictureSent);
    }

    public void ResetDrawTexture() => drawingPaperScript.ResetDrawTexture();

    /// <summary>
    /// Neither checks nor sets isSent and leaves the panel open, so the step's regular sending can
    /// still follow.
    /// </summary>
    public void ForceSendImage() => SendPaper();

    public void ReverseButton() => drawingPaperScript.ReverseDrawing();

    public void ReceivePlayerReady(ReadyPacket packet)
    {
        // One row per player, made at the first message about him and reused after that;
        // ResetReady turns the rows back to not ready at each change of state.
        if (!playerReadyObjects.TryGetValue(packet.playerUID, out var row))
        {
            row = Template.Create<PlayerReadyObject>(playerReadyContainer);
            playerReadyObjects[packet.playerUID] = row;
        }

        row.UpdatePacket(packet);
        // A passing notice appears only while the ready panel is folded away, since the panel's
        // rows show the same news. If the pool hands out nothing, the notice is skipped and the
        // row is still updated.
        if (packet.isReady && !hidePlayerReadyPanel.IsOn
            && ObjectPooler.Get(PoolType.DRAWING_READY_NOTICE)?.GetComponent<PlayerReadyObject>() is { } notice)
        {
            notice.SceneObject.SetActive(true);
            notice.Rect.SetAsLastSibling();
            notice.UpdatePacket(packet);
            notice.FadeIn();
            currentShowingObject.Add((notice, Clock.Time + NoticeSeconds));
        }
    }

    public void ReceiveDisplayChoice(List<(int Id, string Text)> choices, int promptOwner, int pictureOwner, bool canAnswer)
    {
        guessPanelImageOwner.Text = OwnerLine(DrawingTexts.PictureBy, pictureOwner);
        guessPanelQuestionOwner.Text = OwnerLine(DrawingTexts.PromptBy, promptOwner);
        // The old toggles are destroyed before the list is cleared; after clearing, nothing here
        // would refer to them any more.
        choiceObjects.ForEach(toggle => toggle.SceneObject.Destroy());
        choiceObjects.Clear();
        int self = Player.SelfPlayerUid;
        // The prompt's owner is tested first, so a player who owned both the prompt and the
        // picture would read the text about his prompt.
        guessAlertText.Says(self == promptOwner ? DrawingTexts.OwnPromptGuessed
            : self == pictureOwner ? DrawingTexts.OwnPictureGuessed : DrawingTexts.OnlyGuess);
        HideWaitDisplay();
        choiceContainer.Rect.SetActive(choices.Count > 0);
        choiceSubmited = false;
        foreach (var (id, text) in choices)
        {
            var toggle = Template.Create<DrawingChoice>(choiceContainer).Init(text);
            // An answer's id is compared with the player's own uid, so he sees his own answer but
            // cannot pick it: player 7 finds the answer with id 7 disabled. With canAnswer false
            // the whole list is for reading only.
            toggle.Choice.Interactable = canAnswer && id != self;
            toggle.Choice.Group = choiceToggleGroup;
            toggle.Choice.Changed.Add(on =>
            {
                // A toggle that goes off also raises Changed; only the one going on counts as a
                // pick.
                if (on)
                {
                    PickChoice(id);
                }
            });
            choiceObjects.Add(toggle.Choice);
        }
    }

    public void ReceivePlayerSelectChoice(int playerUid, int choiceId)
    {
        // Who picked what is told with the round's result.
    }

    /// <summary>The prefix, then the player's name in colour; a player who is not on the map is named by a text of his own.</summary>
    public static string OwnerLine(int prefix, int uid) => Player.GetPlayer(uid) is { } player
        ? $"{Language.GetText(prefix)} <color={OwnerColor}>{Extension.GetUnitName(player)}</color>"
        : Language.GetText(DrawingTexts.NotOnMap);

    /// <summary>A player's name as the window shows it.</summary>
    public static string DisplayName(int uid) =>
        Player.GetPlayer(uid) is { } player ? Extension.GetUnitName(player) : Language.GetText(DrawingTexts.NotOnMap);

    /// <summary>Puts the answers in a random order, each given a key from −10 to 9; the order of equal keys stays.</summary>
    public static List<T> Shuffle<T>(List<T> choices) =>
        [.. choices.Select(choice => (Key: Rng.Range(-10, 10), Choice: choice)).OrderBy(pair => pair.Key).Select(pair => pair.Choice)];

    public void Destroy() => SceneObject.Destroy();

    protected override void OnCreated()
    {
        // The paper measures and fills this display in InitTexture, so it must be set before
        // OnStart calls that.
        drawingPaperScript.drawPaper = drawingPaper;
        drawingPaper.CatchesPointer = true;
        // The order must match the values of GameState, because StateObject indexes by them.
        // WAITING has no panel but keeps its place, so that the later states do not shift.
        gameStateObjects.AddRange(
        [
            new(GameState.WAITING, null, null, null),
            new(GameState.WRITE_PROMPT, writePromptPanel, writePromptHide, writePromptShow),
            new(GameState.DRAWING, drawingPanel, drawingHide, drawingShow),
            new(GameState.WRITE_CHOICE, writeChoicePanel, writeChoiceHide, writeChoiceShow),
            new(GameState.GUESSING, guessPanel, guessHide, guessShow),
            new(GameState.END_ROUND, roundPanel, roundHide, roundShow),
            new(GameState.END_GAME, endPanel, null, null),
        ]);
        // The pool makes its notices under the popup container; ReceivePlayerReady takes them out,
        // OnUpdate returns them and OnDestroyed removes the pool.
        ObjectPooler.AddPool(new ObjectPooler.Pool(PoolType.DRAWING_READY_NOTICE,
            parent => Template.Create<PlayerReadyObject>(parent).SceneObject, playerReadyPopupContainer.SceneObject), ignoreWarning: true);
        // Comes last because it walks the list filled above. It also gives endDate a value, so the
        // clock has something to count down before the first step arrives.
        ChangeState(GameState.WAITING, 5000);
    }

    protected override void OnStart()
    {
        // A second run would add the handlers again, and one click would then act twice.
        if (firstShown)
        {
            return;
        }

        firstShown = true;
        instance = this;
        drawingPaperScript.InitTexture(PaperSize, PaperSize);

        sendQuestion.Label.Says(DrawingTexts.SendPrompt);
        sendFakeGuess.Label.Says(DrawingTexts.SendFakeAnswer);
        sendImage.Label.Says(DrawingTexts.SendPicture);
        drawingHintText.Says(DrawingTexts.DrawingHint);
        hideGuessChoiceText.Says(DrawingTexts.HideChoices);
        instanceLeaveButtonScorePanel.Label.Says(DrawingTexts.Leave);
        // On shows the ready rows, despite the name. The handler is added before the value is set,
        // so that a change raised by the setter reaches it.
        hidePlayerReadyPanel.Changed.Add(on => playerReadyContainer.Rect.SetActive(on));
        hidePlayerReadyPanel.IsOn = true;
        hideGuessChoice.Changed.Add(on => choiceContainer.Rect.SetActive(on));
        hideGuessChoice.IsOn = true;

        isShowPlayerFace = Config.jSONConfig.drawing_show_face;
        WireResults();
        playerReadyPopupContainer.Rect.SetActive(true);

        // The undo icon's sprite comes from the loaded resources, so it is set in the callback;
        // without a sprite the icon is hidden.
        LoadResource(() =>
        {
            CreateToolList();
            undoIcon.Sprite = GetSpriteResource("tool_6");
            undoIcon.Rect.SetActive(undoIcon.Sprite is not null);
        });

        // The score panel's button leaves at once, while the other one asks first and calls Leave
        // only when the player confirms.
        instanceLeaveButtonScorePanel.Clicked.Add(Leave);
        instanceLeaveButton.Clicked.Add(() => UIMainManager.Instance.PopupActionsPanelInvertCreate(
            "", DrawingTexts.LeaveQuestion, DrawingTexts.Leave, Leave, DrawingTexts.Stay));
        foreach (var stateObject in gameStateObjects)
        {
            if (stateObject.panel is null)
            {
                // WAITING has no panel by design. Any other state without one is logged and passed
                // over, so the remaining panels still get their buttons.
                if (stateObject.gameState != GameState.WAITING)
                {
                    GameManager.DebugLogError($"The drawing game has no panel for {stateObject.gameState}");
                }

                continue;
            }

            stateObject.Wire();
        }
    }

    protected override void OnUpdate()
    {
        var left = endDate - Clock.UtcNow;
        // The state is checked as well as the time, because endDate belongs to whichever step is
        // current: a writing step that runs out must not send a picture.
        if (currentGameState == GameState.DRAWING && left <= TimeSpan.Zero && !isSent)
        {
            OnSendImageButton();
        }

        timeText.Text = left.GetFormatedDisplay();
        // Runs backwards because RemoveAt shifts the later entries down. A notice added at time 10
        // has Until 12: it is told to fade after 12, and leaves the list and goes back to the pool
        // after 13.
        for (int i = currentShowingObject.Count - 1; i >= 0; i--)
        {
            var (notice, until) = currentShowingObject[i];
            if (Clock.Time > until)
            {
                notice.FadeOut();
            }

            if (Clock.Time > until + NoticeFadeSeconds)
            {
                currentShowingObject.RemoveAt(i);
                notice.Return();
            }
        }
    }

    protected override void OnDestroyed()
    {
        // Clears the reference only if it still points to this window, so the end of an old window
        // does not wipe out a newer one.
        if (instance == this)
        {
            instance = null;
        }

        ObjectPooler.RemovePool(PoolType.DRAWING_READY_NOTICE);
        // Goes through the states by key rather than by panel, so that closing the window in the
        // middle of typing or drawing does not leave the game's input locked.
        foreach (var state in Enum.GetValues<GameState>())
        {
            Extension.UnlockInput(string.Format(LockKeyFormat, state));
        }

        imageByteStream.Dispose();
        shownPicture?.Destroy();
        gameStateObjects.Clear();
        playerReadyObjects.Clear();
        currentShowingObject.Clear();
        choiceObjects.Clear();
        drawingToolsDict.Clear();
        drawingToolDataDict.Clear();
        playerScoreObjects.Clear();
        roundScoreDatas.Clear();
        roundChoiceDatas.Clear();
        roundScoreAnimation?.Stop();
        UnLoadResource();
    }

    private static readonly UIType[] HiddenGroups = [UIType.MINI_MAP, UIType.PLAYER_STATUS, UIType.SKILL_PANEL, UIType.PARTY_PANEL];

    /// <summary>
    /// Updates the rows directly instead of going through ReceivePlayerReady, and keeps the rows
    /// themselves for the next step.
    /// </summary>
    private void ResetReady()
    {
        foreach (var (uid, row) in playerReadyObjects)
        {
            row.UpdatePacket(new ReadyPacket(uid, false));
        }
    }

    private void PickChoice(int id)
    {
        // Disables all the answers before sending, so that one pick is made for each set;
        // ReceiveDisplayChoice builds new toggles for the next.
        choiceObjects.ForEach(toggle => toggle.Interactable = false);
        TCPSend.DrawingGuessSelectChoice(id);
        StateObject(GameState.GUESSING).Hide();
        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.CLOSE);
        ShowWaitDisplay(DrawingTexts.AnswerSent);
        choiceSubmited = true;
    }

    /// <summary>Asks the server once to take the player out; a second click while the way back loads asks nothing more.</summary>
    private void Leave()
    {
        if (leaving)
        {
            return;
        }

        leaving = true;
        // Disabling the buttons does not reach a confirmation popup that is already open; the flag
        // above stops a second request from there.
        instanceLeaveButton.Interactable = instanceLeaveButtonScorePanel.Interactable = false;
        TCPSend.InstanceLeave();
    }

    private void ShowWaitDisplay(int text)
    {
        waitDisplayText.Says(text);
        waitDisplayObject.Rect.SetActive(true);
    }

    private void HideWaitDisplay() => waitDisplayObject.Rect.SetActive(false);

    /// <summary>Whether a player is ready, as the server tells of it.</summary>
    public readonly record struct ReadyPacket(int playerUID, bool isReady);

    /// <summary>
    /// One state of the game with its panel, and the buttons that fold it away and bring it back. The panels in which the player
    /// types or draws hold the game's input while they are open.
    /// </summary>
    public sealed class GameStateObject(GameState gameState, Widget? panel, Button? hideObject, Button? showObject)
    {
        public readonly GameState gameState = gameState;
        public readonly Widget? panel = panel;
        public readonly Button? hideObject = hideObject;
        public readonly Button? showObject = showObject;

        /// <summary>
        /// False for a state without a panel, since the null result does not equal true.
        /// </summary>
        public bool IsShown => panel?.Rect.IsActiveSelf == true;

        private string LockKey => string.Format(LockKeyFormat, gameState);

        /// <summary>
        /// These are the steps in which the player types or draws; the others never take a lock, so
        /// Show and Hide skip it for them.
        /// </summary>
        private bool HoldsInput => gameState is GameState.WRITE_PROMPT or GameState.DRAWING or GameState.WRITE_CHOICE;

        public void Show()
        {
            panel?.Rect.SetActive(true);
            showObject?.Rect.SetActive(false);
            if (HoldsInput)
            {
                Extension.LockGameInput(LockKey);
            }
        }

        public void Hide()
        {
            panel?.Rect.SetActive(false);
            // The button that brings the panel back is hidden too, so a panel closed by the game
            // cannot be reopened by the player. Only the fold button in Wire turns it on again.
            showObject?.Rect.SetActive(false);
            if (HoldsInput)
            {
                Extension.UnlockInput(LockKey);
            }
        }

        public void Wire()
        {
            showObject?.Clicked.Add(() =>
            {
                Show();
                AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OPEN);
            });
            hideObject?.Clicked.Add(() =>
            {
                // Must come before the next line, because Hide switches the show button off. While
                // the panel is folded its input lock is released, and Show takes it again.
                Hide();
                showObject?.Rect.SetActive(true);
                AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.CLOSE);
            });
        }
    }
}
