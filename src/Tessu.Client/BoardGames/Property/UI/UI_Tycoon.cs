/*
 * Builds both boards up front, shows the one the game asks for, and decides which panel lies over
 * it and whether the board answers clicks. OnCreated makes squares, pieces and plates; Initial
 * must follow with a controller, and PlayAnimationInitial then brings the hidden parts in. The
 * Show and Hide methods go through SetActionPanel, which keeps a bit mask of open panels beside
 * one of panels asking for the tint; pointer blocking, buttons and fade follow from these.
 * OnLateUpdate drives the pulses, clock, fade and shake, but only once a controller is set.
 */
using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>
/// The full-screen board of the property game and of snakes and ladders: the squares, the pieces and plates, the counters and the
/// buttons, and the switchboard through which the game opens and closes the panels over the board.
/// </summary>
public sealed partial class UI_Tycoon : Panel
{
    public const string ObjectName = "Prefabs/UI_Tycoon";
    public const float TintAlpha = 0.5f;
    public const float TintWinnerAlpha = 0.75f;
    /// <summary>
    /// Taken off the time left, so a turn of 30 seconds starts at 27.0 and reads 0.0 while three
    /// seconds still remain.
    /// </summary>
    public const float TimeAheadSeconds = 3;
    public const float TimeAlarmSeconds = 15;

    public TycoonController? property_controller;
    public Tycoon_ReferenceData reference = new();
    public Action? onInitialComplete;
    /// <summary>
    /// Doubles as the sign that a throw is invited: it is set while the dice button hops, and
    /// OnClickDiceButton ignores clicks when it is null.
    /// </summary>
    public CustomAnimation.InterruptSequence? onInterruptAnimationBounceDice;
    /// <summary>
    /// X is the start of the fade and Y its end, in Clock.Time; tintBlackAlpha likewise holds the
    /// starting alpha in X and the goal in Y.
    /// </summary>
    public Vector2 tintBlackTime;
    public Vector2 tintBlackAlpha;
    public RectObject? shakeCameraTransform;
    public Vector2 shakeCameraDefault;
    /// <summary>
    /// The Clock.Time at which the shake ends; a negative value means that none is running.
    /// </summary>
    public float shakeCameraExit = -1;
    public float shakeCameraPower;
    public UI_PlayerAvatar[]? listSortingAvatar;
    /// <summary>
    /// Bits of the open panels, including one that is still playing its closing animation.
    /// </summary>
    public int activeActionPanel;
    /// <summary>
    /// Bits of the panels that have asked for the tint. This is kept apart from activeActionPanel
    /// because each panel asks and lets go through its own callback, at a moment of its choosing.
    /// </summary>
    public int activeTintBlack;
    public bool isFirstDisplayName = true;
    /// <summary>
    /// Seconds until the next tick. At zero, the first frame within the alarm range sounds at once.
    /// </summary>
    public float timeAlarmDelay;
    /// <summary>
    /// Not the real time left, but a figure that shrinks by each gap between ticks and sets the
    /// length of the next one.
    /// </summary>
    public float timeAlarmDuration = TimeAlarmSeconds;

    /// <summary>The panels over the board, one bit each; the steps of a played card's panels are named by them too.</summary>
    [Flags]
    public enum ActionPanel
    {
        /// <summary>
        /// Each value has to be a single bit, since the masks hold several at once: the popup over
        /// the results gives 1 | 2 = 3.
        /// </summary>
        DISPLAY_WINNER = 1,
        DISPLAY_POPUP = 2,
        DISPLAY_NAME = 4,
        DISPLAY_DICE = 8,
        DISPLAY_BUILDING = 16,
        DISPLAY_CARD = 32,
        SELECT_PLAYER = 64,
        SELECT_CARD = 128,
        LOCK_DICE = 256,
        RANGE_DICE = 512,
        REPEAT_DICE = 1024,
        DISPLAY_BANK = 2048,
    }

    public TycoonController? Controller => property_controller;

    /// <summary>Makes the board on the HUD, hidden until the game has set it up.</summary>
    public static UI_Tycoon Create()
    {
        var panel = Template.Create<UI_Tycoon>(UIMainManager.Instance.uiReborn);
        panel.SceneObject.Name = ObjectName;
        return panel;
    }

    /// <summary>The controller of the board that holds this object, or none outside one.</summary>
    public static TycoonController? GetTycoonController(SceneObject transform) => transform.GetComponentInParent<UI_Tycoon>()?.property_controller;

    /// <summary>A spark just below the object, which fades away by itself.</summary>
    public static void PlayEffectSparkLight(TycoonController? controller, RectObject at)
    {
        if (controller?.reference.tycoon is not { } board)
        {
            return;
        }

        var spark = Glyph(Glyphs.Sparkle, 70).Colored(Theme.Gold).Outlined().ClickThrough();
        spark.Rect.SetParent(board.parentEffectGroup);
        spark.Rect.Position = at.Position - new Vector3(0, 12, 0);
        spark.Rect.LocalScale = new Vector3(0.3f);
        spark.Rect.TweenScale(1.4f, 0.35f);
        spark.TweenAlpha(0, 0.6f).SetEase(Ease.InQuad);
        // The lifetime equals the length of the fade, so the spark goes just as it turns
        // invisible; change the two together.
        spark.Rect.Destroy(0.6f);
    }

    protected override void OnCreated()
    {
        reference.tycoon = this;
        // The goal of 0 agrees with the image's alpha set next, so OnTintBlackUpdate has nothing
        // to do until a panel asks for the tint.
        tintBlackAlpha = new Vector2(TintAlpha, 0);
        imageTintBlack.Alpha = 0;
        imageTintBlack.CatchesPointer = false;
        textPleaseWait.Text = Constant.GetText_GENERAL_MESSAGE(Constant.GeneralMessage.PLEASE_WAIT);
        textEmoteButton.Text = Constant.GetText_GENERAL_MESSAGE(Constant.GeneralMessage.EMOTE_BUTTON);
        textChatButton.Text = Constant.GetText_GENERAL_MESSAGE(Constant.GeneralMessage.CHAT_BUTTON);
        // Has to come before ApplyArt and Initial, which walk the lists filled here.
        BuildBoards();
        imageBoardFelt.Color = new Color(0, 0, 0, 0);
        ResourceManager.LoadBundleLambda(Tycoon_ReferenceData.ArtPackage, package =>
        {
            // The package may arrive after the panel has been destroyed. Its widgets must not be
            // touched then, so the callback only gives the package back.
            if (IsDestroyed)
            {
                ResourceManager.FreeMemoryByFilePath(false, Tycoon_ReferenceData.ArtPackage);
                return;
            }

            reference.SetArt(package);
            ApplyArt();
        });
    }

    protected override void OnDestroyed()
    {
        ResourceManager.FreeMemoryByFilePath(true, Tycoon_ReferenceData.ArtPackage);
        BoardgameConstant.LowerChat();
    }

    /// <summary>The painted board, squares, cards, dice and tokens, once their pictures have come.</summary>
    public void ApplyArt()
    {
        // Both the load callback and Initial call this, as either may come first; the later call
        // has the pictures as well as the game's index. Until a controller is set, index 0 is
        // used.
        var gameIndex = property_controller?.boardgame.GetGameIndex() ?? 0;
        // An index below 0 or past the last picture gives null, which leaves the felt transparent.
        var felt = gameIndex >= 0 && gameIndex < reference.listSpriteBoard.Length ? reference.listSpriteBoard[gameIndex] : null;
        imageBoardFelt.Sprite = felt;
        imageBoardFelt.Color = felt is null ? new Color(0, 0, 0, 0) : Color.White;
        foreach (var info in reference.listPlaceInfo)
        {
            Array.ForEach(info.listPlaceFloor, floor => floor.SetArt(reference));
        }

        SceneObject.GetComponentsInChildren<UI_ActionCard>(true).ForEach(card => card.SetArt(reference));
        Array.ForEach(reference.listPlayerAvatar, avatar => avatar.SetArt(reference));
        SceneObject.GetComponentsInChildren<IDiceArt>(true).ForEach(dice => dice.SetArt(reference));
    }

    /// <summary>Keeps the controller, names the room, shows the board of the game's index and brings the panel in.</summary>
    public void Initial(TycoonController controller, Action complete)
    {
        (property_controller, onInitialComplete) = (controller, complete);
        textGameUID.Text = controller.boardgame.GetDisplayGameUID();
        var gameIndex = controller.boardgame.GetGameIndex();
        // Hiding both boards before showing one means that a further call with another game index
        // leaves just that board visible.
        foreach (var info in reference.listPlaceInfo)
        {
            info.rootTransform?.SetActive(false);
        }

        var board = reference.GetPlaceInfo(gameIndex);
        board?.rootTransform?.SetActive(true);
        ApplyArt();
        if (board is not null)
        {
            // The frame is 60 larger than the squares need in each direction: content of 900 by
            // 900 gives 960 by 960.
            BoardFrame.Rect.SizeDelta = board.contentSize + new Vector2(60);
        }

        // What is hidden from here on waits for PlayAnimationInitial; a part hidden here but
        // missing from its list would stay out of sight.
        Array.ForEach(reference.listPlayerStatus, status => status.SceneObject.SetActive(false));
        Array.ForEach(reference.listPlayerAvatar, avatar => avatar.SceneObject.SetActive(false));
        foreach (var floor in board?.listPlaceFloor ?? [])
        {
            floor.SceneObject.SetActive(false);
        }

        foreach (var group in Groups)
        {
            group.SceneObject.SetActive(false);
        }

        buttonRollDice.SceneObject.SetActive(false);
        SetSpectatorCount(controller.boardgame);
        SceneObject.SetActive(true);
        // The lambda reads onInitialComplete when the animation ends, so it runs whatever the
        // field holds by then.
        controller.animation.PlayBounceInitial(Rect, () => onInitialComplete?.Invoke());
    }

    /// <summary>The squares, plates and pieces come in one after another; complete runs once all have landed.</summary>
    public void PlayAnimationInitial(Action complete)
    {
        Constant.PlaySoundEffect(Constant.SoundEffect.DASH);
        // There is nothing to bring in without a controller, but the caller still waits for
        // complete, so it runs at once.
        if (property_controller is not { } controller)
        {
            complete();
            return;
        }

        var players = controller.listPlayerData.Length;
        // A layout may have more squares than the game has places; Take leaves the surplus hidden.
        // An unknown board gives an empty list.
        var squares = reference.GetPlaceInfo(controller.boardgame.GetGameIndex())?.listPlaceFloor.Take(controller.listPlaceData.Length).ToList() ?? [];
        List<SceneObject> parts = [];
        for (var i = 0; i < players; i++)
        {
            if (i < reference.listPlayerStatus.Length)
            {
                parts.Add(reference.listPlayerStatus[i].SceneObject);
            }

            // A defeated player keeps the plate but gets no piece on the board.
            if (i < reference.listPlayerAvatar.Length && !controller.listPlayerData[i].GetPlayerDefeated())
            {
                parts.Add(reference.listPlayerAvatar[i].SceneObject);
            }
        }

        parts.AddRange(squares.Select(square => square.SceneObject));
        parts.AddRange(Groups.Select(group => group.SceneObject));
        parts.Add(buttonRollDice.SceneObject);
        // Fixed before the loop, so a callback that runs during the loop can't bring it to zero
        // early. The three counter groups and the dice button are in the list in any case, so
        // complete has something to wait for: 2 plates, 2 pieces and 40 squares give 2 + 2 + 40 +
        // 3 + 1 = 48.
        var counter = parts.Count;
        foreach (var part in parts)
        {
            part.SetActive(true);
            controller.animation.PlayBounceSpawn(part, () =>
            {
                // The first test keeps complete from running again if a part reports once more
                // after the count has reached zero.
                if (counter > 0 && --counter == 0)
                {
                    complete();
                }
            });
        }
    }

    public void SetRoundCount(TurnData turn) => textRoundCount.Text = $"{turn.roundCount}/{turn.roundTotal}";

    public void SetSpectatorCount(Boardgame boardgame) => textSpectatorCount.Text = $"{boardgame.GetSpectatorOnline()}";

    /// <summary>True once in a game: the first turn's banner always shows.</summary>
    public bool CheckFirstDisplayName()
    {
        // Asking uses the answer up, so a caller should ask once per banner and keep the result.
        var first = isFirstDisplayName;
        isFirstDisplayName = false;
        return first;
    }

    /// <summary>The pieces of the game, in seat order.</summary>
    public void SetSortingAvatar(UI_PlayerAvatar[] list) => listSortingAvatar = list;

    public void RefreshAvatarOffset()
    {
        // No pieces are known until SetSortingAvatar has run; until then a refresh does nothing.
        if (listSortingAvatar is not null)
        {
            UI_PlayerAvatar.RefreshAvatarOffset(listSortingAvatar);
        }
    }

    public void RefreshAvatarSorting(bool isForceSortingAvatar)
    {
        if (listSortingAvatar is not null)
        {
            UI_PlayerAvatar.RefreshAvatarSorting(isForceSortingAvatar, listSortingAvatar);
        }
    }

    /// <summary>Whether a point of the screen lies within the board's view.</summary>
    public bool CheckPositionScreenPointOverlapRectangleCanvasMask(Vector2 point) => parentBoard.ScreenRect.Contains(point);

    /// <summary>Shakes the whole panel for a moment; a new shake replaces a running one.</summary>
    public void ShakeCamera(float power, float duration)
    {
        // The rest position is taken just once. A shake that starts during another would otherwise
        // take a displaced position for the rest and leave the panel out of place.
        if (shakeCameraTransform is null)
        {
            shakeCameraTransform = Rect;
            shakeCameraDefault = shakeCameraTransform.AnchoredPosition;
        }

        // A negative duration counts as 0, and the next update then ends the shake.
        shakeCameraExit = Clock.Time + Math.Max(duration, 0);
        shakeCameraPower = power;
    }

    /// <summary>Confetti falls from each of the anchors above the results.</summary>
    public void ConfettiSplash()
    {
        Color[] colors = [Theme.Danger, Theme.Gold, Theme.Blue, Theme.Green, Theme.Purple];
        foreach (var anchor in listConfettiSplash)
        {
            // Ten pieces share five colours, so each anchor drops every colour twice, and three
            // anchors make 30 pieces.
            for (var i = 0; i < 10; i++)
            {
                var piece = Box(colors[i % colors.Length], 4).Size(18, 28).ClickThrough();
                piece.Rect.SetParent(anchor);
                piece.Rect.AnchoredPosition = new Vector2(Rng.Range(-160f, 160f), 0);
                piece.Rect.TweenAnchoredPosition(new Vector2(piece.Rect.AnchoredPosition.X + Rng.Range(-120f, 120f), -Rng.Range(500f, 900f)), 2.2f)
                    .SetEase(Ease.InQuad);
                piece.Rect.TweenAngle(Rng.Range(-540f, 540f), 2.2f);
                piece.Rect.Destroy(2.2f);
            }
        }
    }

    /// <summary>The dice button invites a throw while the own dice phase is open; stopping puts it back where it was.</summary>
    public void PlayAnimationBounceDice(bool active)
    {
        // OnTintBlackRaycast calls this whenever the open panels change, so a repeated start must
        // leave a running hop alone. With no controller or the dice phase closed, a call with true
        // falls through and stops the hop.
        if (active && property_controller?.dicePhaseData.GetDicePhase() == true)
        {
            if (onInterruptAnimationBounceDice is null && buttonRollDice.SceneObject.IsActive)
            {
                onInterruptAnimationBounceDice = property_controller.animation.PlayBounceDice(rollDiceFace, null);
            }

            return;
        }

        var interrupt = onInterruptAnimationBounceDice;
        // Cleared before the interrupt runs, so whatever that calls already sees the hop as
        // stopped and can't interrupt it twice.
        onInterruptAnimationBounceDice = null;
        interrupt?.Invoke();
    }

    /// <summary>
    /// The results take the board over: the first true closes the other panels and empties both
    /// masks before this one opens.
    /// </summary>
    public void ShowDisplayWinner(TycoonController.GameResultData[] results, Action? complete) =>
        SetActionPanel(true, ActionPanel.DISPLAY_WINNER, true, complete, results);

    /// <summary>
    /// A Hide method passes no arguments, since closing needs none. Its complete runs after the
    /// closing animation, and until then the panel still counts as open.
    /// </summary>
    public void HideDisplayWinner(Action? complete) => SetActionPanel(false, ActionPanel.DISPLAY_WINNER, false, complete);

    /// <summary>
    /// The caller chooses whether other panels go; the question of the close button passes false,
    /// so results on show stay behind it.
    /// </summary>
    public void ShowDisplayPopup(bool isHideOtherPanel, UI_DisplayPopup.PopupData data, Action? complete) =>
        SetActionPanel(isHideOtherPanel, ActionPanel.DISPLAY_POPUP, true, complete, data);

    public void HideDisplayPopup(Action? complete) => SetActionPanel(false, ActionPanel.DISPLAY_POPUP, false, complete);

    public void ShowDisplayName(bool isHideOtherPanel, PlayerData player, Action? complete) =>
        SetActionPanel(isHideOtherPanel, ActionPanel.DISPLAY_NAME, true, complete, player);

    public void HideDisplayName(Action? complete) => SetActionPanel(false, ActionPanel.DISPLAY_NAME, false, complete);

    /// <summary>
    /// The order of the trailing arguments is a contract with SetActionPanel, which reads them by
    /// position and type: 0 is the player, 1 to 3 are the cards and 4 is the delay. The compiler
    /// can't check this, and a mismatch arrives as null or 0.
    /// </summary>
    public void ShowDisplayDice(PlayerData player, CardData? useTargetCard, CardData? useLandCard, CardData? useSupportCard, float delay, Action? complete) =>
        SetActionPanel(false, ActionPanel.DISPLAY_DICE, true, complete, player, useTargetCard, useLandCard, useSupportCard, delay);

    public void HideDisplayDice(Action? complete) => SetActionPanel(false, ActionPanel.DISPLAY_DICE, false, complete);

    public void ShowDisplayBuilding(PlayerData player, PlaceData place, int price, int realty, Action? complete) =>
        SetActionPanel(true, ActionPanel.DISPLAY_BUILDING, true, complete, player, place, price, realty);

    public void HideDisplayBuilding(Action? complete) => SetActionPanel(false, ActionPanel.DISPLAY_BUILDING, false, complete);

    public void ShowDisplayBank(PlayerData player, int price, int deposit, Action? complete) =>
        SetActionPanel(true, ActionPanel.DISPLAY_BANK, true, complete, player, price, deposit);

    public void HideDisplayBank(Action? complete) => SetActionPanel(false, ActionPanel.DISPLAY_BANK, false, complete);

    public void ShowDisplayCard(CardData card, UI_ActionCard selectActionCard, Action? complete) =>
        SetActionPanel(false, ActionPanel.DISPLAY_CARD, true, complete, card, selectActionCard);

    public void HideDisplayCard(Action? complete) => SetActionPanel(false, ActionPanel.DISPLAY_CARD, false, complete);

    public void ShowSelectPlayer(CardData card, Action? complete) => SetActionPanel(false, ActionPanel.SELECT_PLAYER, true, complete, card);

    public void HideSelectPlayer(Action? complete) => SetActionPanel(false, ActionPanel.SELECT_PLAYER, false, complete);

    public void ShowSelectCard(PlayerData? player, CardData card, Action? complete) =>
        SetActionPanel(false, ActionPanel.SELECT_CARD, true, complete, player, card);

    public void HideSelectCard(Action? complete) => SetActionPanel(false, ActionPanel.SELECT_CARD, false, complete);

    public void ShowLockDice(CardData card, Action? complete) => SetActionPanel(false, ActionPanel.LOCK_DICE, true, complete, card);

    public void HideLockDice(Action? complete) => SetActionPanel(false, ActionPanel.LOCK_DICE, false, complete);

    public void ShowRangeDice(CardData card, Action? complete) => SetActionPanel(false, ActionPanel.RANGE_DICE, true, complete, card);

    public void HideRangeDice(Action? complete) => SetActionPanel(false, ActionPanel.RANGE_DICE, false, complete);

    public void ShowRepeatDice(CardData card, Action? complete) => SetActionPanel(false, ActionPanel.REPEAT_DICE, true, complete, card);

    public void HideRepeatDice(Action? complete) => SetActionPanel(false, ActionPanel.REPEAT_DICE, false, complete);

    public int LengthActionCard() => listActionCard.Length;

    /// <summary>
    /// An index outside the row gives null instead of an exception.
    /// </summary>
    public UI_ActionCard? GetActionCard(int index) => index >= 0 && index < listActionCard.Length ? listActionCard[index] : null;

    public UI_SelectCard GetSelectCardPanel() => panelSelectCard;

    public RectObject GetEffectGroup() => parentEffectGroup;

    /// <summary>The own cards that can be used now hop, while the board is free and it is the own dice phase.</summary>
    public void PlayAnimationBounceCard(bool active)
    {
        foreach (var card in listActionCard)
        {
            var held = card.bindingPlayerData?.FindCardData(card.keyActionCard);
            // Each card is told either way, so one that has just become unusable stops hopping. A
            // slot without a bound player or a found card counts as unusable.
            card.PlayAnimationBounceCard(active && held is not null && property_controller?.dicePhaseData.CheckUseActionCard(held) == true && held.Available());
        }
    }

    /// <summary>Opens or closes one panel over the board, and keeps the tint and the board's buttons in step with what is open.</summary>
    public void SetActionPanel(bool isHideOtherPanel, ActionPanel panel, bool active, Action? complete, params object?[] args)
    {
        textPleaseWait.SceneObject.SetActive(false);
        if (isHideOtherPanel)
        {
            // The others vanish without a closing animation, and their bits go with them. The tint
            // keeps its present alpha, from which the next fade starts.
            foreach (var (_, other) in SubPanels())
            {
                other.SetActive(false);
            }

            activeActionPanel = 0;
            activeTintBlack = 0;
        }

        if (active)
        {
            // Set before anything plays, so the board is locked from the start and
            // OnTintBlackFading can see the winner's bit when that panel asks for its tint. A
            // closing panel keeps its bit until OnAnimationComplete.
            activeActionPanel |= (int)panel;
        }

        OnTintBlackRaycast();
        var target = SubPanels().FirstOrDefault(entry => entry.flag == panel).panel;
        // FirstOrDefault gives a null panel for a flag without an entry in SubPanels, such as two
        // flags joined. The caller's complete still has to run then.
        if (target is null)
        {
            OnAnimationComplete();
            return;
        }

        // Done for closing too: the panel stays active through its way out, and
        // OnAnimationComplete turns it off.
        target.SetActive(true);
        // Ties the request to this panel's bit, so the panel itself passes only whether to tint
        // and for how long to fade.
        Action<bool, float> tint = (tinting, delay) => OnTintBlackFading(panel, tinting, delay);
        // Closing, a missing argument and one of another type all give the default, which is null
        // for the data classes and 0 for numbers.
        T Arg<T>(int i) => active && i < args.Length && args[i] is T value ? value : default!;
        // Every case has to hand over OnAnimationComplete. A closing panel that didn't call it
        // would keep its bit, and the board would stay locked.
        switch (panel)
        {
            case ActionPanel.DISPLAY_WINNER:
                panelDisplayWinner.PlayAnimationDisplayWinner(active, Arg<TycoonController.GameResultData[]>(0), tint, OnAnimationComplete);
                break;
            case ActionPanel.DISPLAY_POPUP:
                panelDisplayPopup.PlayAnimationDisplayPopup(active, Arg<UI_DisplayPopup.PopupData>(0), tint, OnAnimationComplete);
                break;
            case ActionPanel.DISPLAY_NAME:
                panelDisplayName.PlayAnimationDisplayName(active, Arg<PlayerData>(0), tint, OnAnimationComplete);
                break;
            case ActionPanel.DISPLAY_DICE:
                panelDisplayDice.PlayAnimationDisplayDice(active, Arg<PlayerData>(0), Arg<CardData>(1), Arg<CardData>(2), Arg<CardData>(3),
                    Arg<float>(4), tint, OnAnimationComplete);
                break;
            case ActionPanel.DISPLAY_BUILDING:
                panelDisplayBuilding.PlayAnimationDisplayBuilding(active, Arg<PlayerData>(0), Arg<PlaceData>(1), Arg<int>(2), Arg<int>(3), tint,
                    OnAnimationComplete);
                break;
            case ActionPanel.DISPLAY_BANK:
                panelDisplayBank.PlayAnimationDisplayBank(active, Arg<PlayerData>(0), Arg<int>(1), Arg<int>(2), tint, OnAnimationComplete);
                break;
            case ActionPanel.DISPLAY_CARD:
                panelDisplayCard.PlayAnimationDisplayCard(active, Arg<CardData>(0), Arg<UI_ActionCard>(1), tint, OnAnimationComplete);
                break;
            case ActionPanel.SELECT_PLAYER:
                panelSelectPlayer.PlayAnimationSelectPlayer(active, Arg<CardData>(0), tint, OnAnimationComplete);
                break;
            case ActionPanel.SELECT_CARD:
                panelSelectCard.PlayAnimationSelectCard(active, Arg<PlayerData>(0), Arg<CardData>(1), tint, OnAnimationComplete);
                break;
            case ActionPanel.LOCK_DICE:
                panelLockDice.PlayAnimationLockDice(active, Arg<CardData>(0), tint, OnAnimationComplete);
                break;
            case ActionPanel.RANGE_DICE:
                panelRangeDice.PlayAnimationRangeDice(active, Arg<CardData>(0), tint, OnAnimationComplete);
                break;
            case ActionPanel.REPEAT_DICE:
                panelRepeatDice.PlayAnimationRepeatDice(active, Arg<CardData>(0), tint, OnAnimationComplete);
                break;
        }

        void OnAnimationComplete()
        {
            if (!active)
            {
                // The bit is cleared and the buttons are updated before complete runs, so a caller
                // that opens the next panel from there starts from a settled state.
                activeActionPanel &= ~(int)panel;
                target?.SetActive(false);
                OnTintBlackRaycast();
            }

            complete?.Invoke();
        }
    }

    public void OnClickCloseButton()
    {
        Constant.PlaySoundEffect(Constant.SoundEffect.BUTTON_CLOSE);
        var kind = Constant.PopupMessage.CLOSE_GAME;
        // Over the results the mask goes from 1 to 3, which switches the close button off;
        // cancelling brings it back to 1 and the button on again.
        ShowDisplayPopup(false, new UI_DisplayPopup.PopupData
        {
            header = Constant.GetText_POPUP_MESSAGE(kind, 1),
            message = Constant.GetText_POPUP_MESSAGE(kind, 2),
            confirm = Constant.GetText_POPUP_MESSAGE(kind, 3),
            cancle = Constant.GetText_POPUP_MESSAGE(kind, 4),
            onConfirmAction = Boardgame.Destroy,
            onCancleAction = () => HideDisplayPopup(null),
        }, null);
    }

    public void OnClickDiceButton()
    {
        // A click counts only while the button hops and the controller has a finish action to run.
        if (onInterruptAnimationBounceDice is null || property_controller?.onDicePhaseFinish is not { } finish)
        {
            return;
        }

        Constant.PlaySoundEffect(Constant.SoundEffect.BUTTON_CONFIRM);
        finish();
    }

    /// <summary>The chat bar comes up over the board, or goes away again.</summary>
    public void OnClickChatButton()
    {
        Constant.PlaySoundEffect(Constant.SoundEffect.BUTTON_TOGGLE);
        BoardgameConstant.ToggleChatOverBoard();
    }

    public void OnClickEmoteButton()
    {
        Constant.PlaySoundEffect(Constant.SoundEffect.BUTTON_TOGGLE);
        if (Emote.IsEmoteInstanceExist())
        {
            Emote.CloseEmotePanel();
        }
        else
        {
            Emote.OpenEmotePanel();
        }
    }

    protected override void OnLateUpdate()
    {
        BoardgameConstant.LowerClosedChat();
        if (property_controller is not { } controller)
        {
            return;
        }

        var t = Clock.Time;
        // Shared curves keep the pulses in step. The first is a hump of one second followed by one
        // second at 0; full swings between 0.3 and 1 about every 0.84 seconds; half follows it at
        // half the depth, between 0.65 and 1.
        var faceDown = MathF.Max(0, MathF.Sin(MathF.PI * t));
        var full = 0.65f + (0.35f * MathF.Sin(7.5f * t));
        var half = 0.5f + (0.5f * full);
        // Stops at the shorter list, since four plates exist whatever the number of players.
        for (var i = 0; i < controller.listPlayerData.Length && i < reference.listPlayerStatus.Length; i++)
        {
            reference.listPlayerStatus[i].OnAnimationUpdate(t, controller.listPlayerData[i], faceDown, half, full);
        }

        var board = reference.GetPlaceInfo(controller.boardgame.GetGameIndex());
        for (var j = 0; j < controller.listPlaceData.Length; j++)
        {
            board?.GetBuilding(j)?.OnAnimationUpdate(t);
        }

        Array.ForEach(listActionCard, card => card.OnAnimationUpdate(faceDown));
        foreach (var (flag, update) in PanelUpdates())
        {
            // The bit lasts until the closing animation ends, so a panel keeps pulsing on its way
            // out.
            if ((activeActionPanel & (int)flag) != 0)
            {
                update(half, full);
            }
        }

        OnTintBlackUpdate(t);
        OnShakeUpdate(t);
        SetTimeCount(controller.playTurnData, t, Clock.Delta, full);
    }

    /// <summary>The turn's clock, which runs three seconds ahead of the server's, turns red and ticks faster in its last seconds.</summary>
    public void SetTimeCount(TurnData turn, float time, float deltaTime, float fullCurve)
    {
        // A start below zero means that no clock is running. This branch also arms the alarm
        // again, so the slow ticks return for the next clock.
        if (turn.timeStart < 0)
        {
            timeAlarmDelay = 0;
            timeAlarmDuration = TimeAlarmSeconds;
            textTimeCount.Text = "--";
            (textTimeCount.Color, imageTimeCount.Color) = (Color.White, Theme.Accent);
            return;
        }

        // With a start of 100 and a duration of 30, time 110 gives 100 + 30 - 110 - 3 = 17.0 and a
        // yellow pulse. At 112 it gives 15.0, no longer above the limit, so the pulse turns red
        // and the ticks begin.
        var remaining = turn.timeStart + turn.timeDuration - time - TimeAheadSeconds;
        textTimeCount.Text = $"{MathF.Max(remaining, 0):0.0}";
        // The text and its background take the same tint: a yellow pulse, and a red one in the last seconds.
        var color = remaining > TimeAlarmSeconds ? new Color(1, 1, fullCurve, 1) : new Color(1, fullCurve, fullCurve, 1);
        textTimeCount.Color = color;
        imageTimeCount.Color = Theme.Accent * color;
        if (remaining > TimeAlarmSeconds)
        {
            return;
        }

        timeAlarmDelay -= deltaTime;
        if (timeAlarmDelay <= 0)
        {
            // Each gap is 7.5 percent of the figure left, so the ticks quicken: 15 gives 1.125
            // seconds and leaves 13.875, which gives about 1.04, and so on.
            var a = 0.075f * timeAlarmDuration;
            if (a > 0.075f)
            {
                timeAlarmDelay = a;
                timeAlarmDuration -= a;
            }
            else
            {
                // Once the figure is down to 1 or less, the gap stays at 0.075 seconds. Setting
                // the figure to 0.075 as well keeps later ticks in this branch.
                timeAlarmDelay = timeAlarmDuration = 0.075f;
            }

            Constant.PlaySoundEffect(Constant.SoundEffect.TIME_ALARM);
        }
    }

    /// <summary>Makes one floor, with its building, for every square of each board's layout; only the game's board is shown.</summary>
    private void BuildBoards()
    {
        List<Tycoon_ReferenceData.PlaceInfo> boards = [];
        // One pass for each game index, 0 and 1, so Initial has only to switch between finished
        // boards.
        for (var gameIndex = 0; gameIndex < 2; gameIndex++)
        {
            var root = new RectObject($"Board {gameIndex}", parentBoard);
            root.Stretch();
            var positions = Tycoon_ReferenceData.SquarePositions(gameIndex);
            var floors = new UI_PlaceFloor[positions.Length];
            for (var i = 0; i < positions.Length; i++)
            {
                floors[i] = Template.Create<UI_PlaceFloor>(root);
                floors[i].SceneObject.Name = $"Square {i}";
                floors[i].Rect.AnchoredPosition = positions[i];
            }

            boards.Add(new Tycoon_ReferenceData.PlaceInfo
            {
                contentSize = Tycoon_ReferenceData.ContentSize(gameIndex),
                rootTransform = root,
                listPlaceFloor = floors,
                listPlaceBuilding = [.. floors.Select(floor => floor.building)],
            });
            root.SetActive(false);
        }

        reference.listPlaceInfo = [.. boards];
        // Made after the boards under the same parent, so the pieces lie over the squares.
        var pieces = new RectObject("Pieces", parentBoard);
        pieces.Stretch();
        reference.listPlayerAvatar = [.. Enumerable.Range(0, UI_DisplayWinner.Slots).Select(_ => Template.Create<UI_PlayerAvatar>(pieces))];
        Anchor[] corners = [Anchor.UpperLeft, Anchor.UpperRight, Anchor.LowerLeft, Anchor.LowerRight];
        reference.listPlayerStatus = [.. corners.Select(corner =>
        {
            var status = Template.Create<UI_PlayerStatus>(Rect);
            // The offsets point inwards: plates on the right take a negative x, the upper ones go
            // 140 down and the lower ones 260 up.
            var x = corner is Anchor.UpperLeft or Anchor.LowerLeft ? Theme.ScreenMargin : -Theme.ScreenMargin;
            var y = corner is Anchor.UpperLeft or Anchor.UpperRight ? -140f : 260f;
            status.Anchor(corner, x, y);
            // Places the plate just beneath the effect group, so that sparks and the tint pass
            // over it.
            status.Rect.SiblingIndex = parentEffectGroup.SiblingIndex;
            return status;
        })];
    }

    /// <summary>
    /// A new panel needs a flag, an entry here, a case in SetActionPanel and, if it pulses, an
    /// entry in PanelUpdates. Without the one here, opening it would show nothing and complete at
    /// once.
    /// </summary>
    private IEnumerable<(ActionPanel flag, SceneObject panel)> SubPanels() =>
    [
        (ActionPanel.DISPLAY_WINNER, panelDisplayWinner.SceneObject), (ActionPanel.DISPLAY_POPUP, panelDisplayPopup.SceneObject),
        (ActionPanel.DISPLAY_NAME, panelDisplayName.SceneObject), (ActionPanel.DISPLAY_DICE, panelDisplayDice.SceneObject),
        (ActionPanel.DISPLAY_BUILDING, panelDisplayBuilding.SceneObject), (ActionPanel.DISPLAY_BANK, panelDisplayBank.SceneObject),
        (ActionPanel.DISPLAY_CARD, panelDisplayCard.SceneObject), (ActionPanel.SELECT_PLAYER, panelSelectPlayer.SceneObject),
        (ActionPanel.SELECT_CARD, panelSelectCard.SceneObject), (ActionPanel.LOCK_DICE, panelLockDice.SceneObject),
        (ActionPanel.RANGE_DICE, panelRangeDice.SceneObject), (ActionPanel.REPEAT_DICE, panelRepeatDice.SceneObject),
    ];

    /// <summary>The panels that pulse while they are open, in the order of their flags.</summary>
    private IEnumerable<(ActionPanel flag, Action<float, float> update)> PanelUpdates() =>
    [
        (ActionPanel.DISPLAY_POPUP, panelDisplayPopup.OnAnimationUpdate), (ActionPanel.DISPLAY_BUILDING, panelDisplayBuilding.OnAnimationUpdate),
        (ActionPanel.DISPLAY_CARD, panelDisplayCard.OnAnimationUpdate), (ActionPanel.SELECT_PLAYER, panelSelectPlayer.OnAnimationUpdate),
        (ActionPanel.RANGE_DICE, panelRangeDice.OnAnimationUpdate), (ActionPanel.REPEAT_DICE, panelRepeatDice.OnAnimationUpdate),
        (ActionPanel.DISPLAY_BANK, panelDisplayBank.OnAnimationUpdate),
    ];

    /// <summary>The board's own buttons answer only while nothing is open over it; the close button also over the results.</summary>
    private void OnTintBlackRaycast()
    {
        // With 0 everything answers; with 1, the results alone, just the close button does; with
        // 3, the popup over the results, that is blocked too.
        var open = activeActionPanel;
        PlayAnimationBounceDice(open == 0);
        PlayAnimationBounceCard(open == 0);
        imageTintBlack.CatchesPointer = open != 0;
        buttonCloseGame.Interactable = open is 0 or (int)ActionPanel.DISPLAY_WINNER;
        buttonRollDice.Interactable = open == 0;
    }

    private void OnTintBlackFading(ActionPanel panel, bool tinting, float delay)
    {
        // The mask before and the mask after together tell a first request, a further one and the
        // last release apart.
        var before = activeTintBlack;
        var open = activeActionPanel;
        var now = Clock.Time;
        activeTintBlack = tinting ? before | (int)panel : before & ~(int)panel;
        // A panel opened over the results also aims at 0.75, so the board doesn't grow lighter
        // under it.
        var target = !tinting ? 0 : (open & (int)ActionPanel.DISPLAY_WINNER) != 0 ? TintWinnerAlpha : TintAlpha;
        // Null leaves the fade as it is, as when one panel lets go while another still holds the
        // tint; the last release starts the fade to 0. A further request can only move the end
        // later: one at time 10 over 0.4 seconds ends at 10.4, and a second at 10.2 over 0.4 moves
        // that to 10.6.
        float? end = (before != 0, tinting) switch
        {
            (true, true) => MathF.Max(tintBlackTime.Y, now + delay),
            (true, false) when activeTintBlack == 0 => now + delay,
            (true, false) => null,
            (false, false) => MathF.Max(tintBlackTime.Y, now + delay),
            (false, true) when activeTintBlack != 0 => now + delay,
            _ => null,
        };
        if (end is { } until)
        {
            tintBlackTime = new Vector2(now, until);
            // Starting from the alpha on screen lets a new fade take over from an unfinished one
            // without a jump. The update that follows makes a delay of 0 take effect at once.
            tintBlackAlpha = new Vector2(imageTintBlack.Alpha, target);
            OnTintBlackUpdate(now);
        }
    }

    private void OnTintBlackUpdate(float time)
    {
        if (imageTintBlack.Alpha == tintBlackAlpha.Y)
        {
            return;
        }

        if (tintBlackAlpha.X == tintBlackAlpha.Y)
        {
            imageTintBlack.Alpha = tintBlackAlpha.Y;
            return;
        }

        // A window of no length counts as finished, which avoids a division by zero. From 10 to
        // 10.4 with alpha going from 0 to 0.5, time 10.1 gives u = 0.25 and an alpha of 0.125.
        var u = tintBlackTime.X >= tintBlackTime.Y ? 1 : Math.Clamp((time - tintBlackTime.X) / (tintBlackTime.Y - tintBlackTime.X), 0, 1);
        imageTintBlack.Alpha = tintBlackAlpha.X + ((tintBlackAlpha.Y - tintBlackAlpha.X) * u);
    }

    private void OnShakeUpdate(float time)
    {
        if (shakeCameraExit < 0 || shakeCameraTransform is null)
        {
            return;
        }

        // The panel returns to its exact rest position, and -1 keeps later updates from writing it
        // again.
        if (time >= shakeCameraExit)
        {
            shakeCameraTransform.AnchoredPosition = shakeCameraDefault;
            shakeCameraExit = -1;
            return;
        }

        // Measured from the rest position and not from the last one, so the jolts don't add up. A
        // draw of 0 gives -0.5, 2 gives 0 and 4 gives 0.5; at a power of 20 these become -10, 0
        // and 10.
        shakeCameraTransform.AnchoredPosition = shakeCameraDefault
            + (shakeCameraPower * new Vector2((Rng.Range(0, 5) * 0.25f) - 0.5f, (Rng.Range(0, 5) * 0.25f) - 0.5f));
    }
}
