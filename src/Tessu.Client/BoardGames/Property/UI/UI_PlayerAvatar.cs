using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>
/// A seat's piece on the board: the player's character drawn small, which walks, dashes and warps from square to square one step at
/// a time, turns to face its way, cowers, lies down when its player is out, and carries the balloons of what its player says and
/// what the game tells her.
/// </summary>
public sealed class UI_PlayerAvatar : PosedAvatar
{
    public const float PieceSize = 96;
    public const float KnockOutSeconds = 2.5f;
    public const float GetUpSeconds = 1.5f;
    public const float FacingRight = 45;
    public const float FacingLeft = 135;
    public const float EffectRise = 40;
    public const float RayLightSeconds = 0.8f;
    public const float SmashHitSeconds = 0.5f;
    public const float FloatingTextSeconds = 1.2f;

    // The body actions and faces the piece plays.
    public const int IdleAction = AvatarPose.IdleAction;
    public const int RunAction = 65;
    public const int ScareAction = 19;
    public const int RollAction = 263;
    public const int HappyAction = 13;
    public const int KnockOutAction = 30;
    public const int GetUpAction = 31;
    public const int WinAction = 257;
    public const int LoseAction = 16;
    public const int DrawAction = 2;
    public const int ScaredFace = 95011;
    public const int AimFace = 95007;
    public const int GetUpFace = 95015;
    public const int LoseFace = 95006;
    public const int DrawFace = 95013;

    /// <summary>Where pieces that share a square stand, by how many share it: the own piece first, in front.</summary>
    private static readonly Vector2[][] GroupOffsets =
    [
        [],
        [new(0, 0)],
        [new(-52, 0), new(52, 0)],
        [new(0, -28), new(-52, 0), new(52, 0)],
        [new(0, -28), new(-52, 0), new(52, 0), new(0, 28)],
    ];

    public PlayerData? bindingPlayerData;
    public AvatarCapture? bindingAvatarCapture;
    public bool isAvatarDead;
    public bool isAvatarMoving;
    public int remainPositionMove;
    public int directionPositionMove;
    public int currentPositionMove;
    public int nextPositionMove;
    public Vector2 avatarPositionMove;
    public Vector2 startPositionMove;
    public Vector2 goalPositionMove;
    public float speedPositionMove;
    public float lerpPositionMove;
    public bool isPlayAnimation;
    public bool isChangeRotation;
    public Action? onMoveStepCallback;
    public CustomAnimation.InterruptSequence? interruptSequencePopupChat;
    public CustomAnimation.InterruptSequence? interruptSequencePopupSystem;
    private TycoonController? property_controller;
    private RawImage imagePlayerAvatar = null!;
    private Image ring = null!;
    private CanvasGroup canvasGroupConstraintChat = null!;
    private CanvasGroup canvasGroupPopupChat = null!;
    private Label textPopupChat = null!;
    private CanvasGroup canvasGroupConstraintSystem = null!;
    private CanvasGroup canvasGroupPopupSystem = null!;
    private Label textPopupSystem = null!;
    private bool listening;

    public TycoonController? Controller => property_controller ??= UI_Tycoon.GetTycoonController(Rect);

    public RectObject transformPlayerAvatar => Rect;

    /// <summary>A piece counts as shown while its picture has the character's texture.</summary>
    public bool IsShown => imagePlayerAvatar.Texture is not null;

    protected override Widget Layout() =>
        Stack(
            ring = Box(Color.White, Theme.Round).Border(Theme.Ink, 3).Size(PieceSize * 0.8f, PieceSize * 0.34f).Anchor(Anchor.LowerCenter, 0, -4)
                .ClickThrough(),
            imagePlayerAvatar = RawPicture().Size(PieceSize, PieceSize).Anchor(Anchor.MiddleCenter, 0, 12).ClickThrough(),
            Stack(Balloon(out textPopupChat, Color.White, 150).Also(out canvasGroupPopupChat)).Fill().ClickThrough().Also(out canvasGroupConstraintChat),
            Stack(Balloon(out textPopupSystem, Theme.Gold, 110).Also(out canvasGroupPopupSystem)).Fill().ClickThrough().Also(out canvasGroupConstraintSystem))
        .Size(PieceSize, PieceSize);

    protected override void OnCreated()
    {
        canvasGroupPopupChat.Alpha = 0;
        canvasGroupPopupSystem.Alpha = 0;
        imagePlayerAvatar.Color = new Color(0, 0, 0, 0);
    }

    protected override void OnDestroyed()
    {
        if (listening)
        {
            ChatManager.onReceiveChat.Remove(OnChatMessageReceive);
            listening = false;
        }

        bindingAvatarCapture?.Destroy();
        bindingAvatarCapture = null;
        pose.Capture = null;
    }

    /// <summary>Binds the piece to a seat: its character at rest facing bottom-left, its colour and its balloons. Chat is listened to once.</summary>
    public AvatarCapture CreateAvatarDummy(PlayerData player)
    {
        bindingPlayerData = player;
        if (!listening)
        {
            ChatManager.onReceiveChat.Add(OnChatMessageReceive);
            listening = true;
        }

        bindingAvatarCapture ??= new AvatarCapture();
        bindingAvatarCapture.Reset(player.index, player.uid, (Gender)Math.Clamp(player.gender, 0, 2));
        pose.Capture = bindingAvatarCapture;
        bindingAvatarCapture.SetRotation(FacingLeft);
        pose.StopAvatarEmotion(true);
        PlayAvatarAnimationIdle(false);
        ring.Color = Controller?.reference.GetPlayerInfo(player.index).mainColor ?? Color.White;
        return bindingAvatarCapture;
    }

    /// <summary>The piece stands on its painted token, tinted in the seat's colour, once the picture has come.</summary>
    public void SetArt(Tycoon_ReferenceData? reference)
    {
        ring.Sprite = reference?.spriteToken;
        ring.BorderWidth = ring.Sprite is null ? 3 : 0;
    }

    /// <summary>The live picture of the seat's character, or none before the piece is bound.</summary>
    public RenderTexture? GetAvatarDummy() => bindingAvatarCapture?.GetRenderTexture();

    public void SetAvatarDead(bool dead)
    {
        isAvatarDead = dead;
        if (dead)
        {
            bindingAvatarCapture?.SetRotation(FacingRight);
        }
    }

    /// <summary>Shows the piece while its player plays, hides it once she is out; nothing changes when it already matches.</summary>
    public void SetAvatarVisible(PlayerData? player)
    {
        if (IsShown != isAvatarDead)
        {
            return;
        }

        imagePlayerAvatar.Texture = isAvatarDead ? null : GetAvatarDummy();
        imagePlayerAvatar.Color = imagePlayerAvatar.Texture is null ? new Color(0, 0, 0, 0) : Color.White;
        ring.SceneObject.SetActive(IsShown);
    }

    /// <summary>The piece falls, lies for a moment, gets up and, when its player is out, leaves the board; then complete runs.</summary>
    public void SetAvatarDead(PlayerData player, Action? complete)
    {
        if (bindingAvatarCapture is null || Controller?.animation is not { } animation)
        {
            SetAvatarDead(player.GetPlayerDefeated());
            SetAvatarVisible(player);
            complete?.Invoke();
            return;
        }

        // The end of the turn sounds the knell, once however many seats fall with it.
        PlayAvatarAnimationDead();
        animation.PlayTimeCount(imagePlayerAvatar.SceneObject, KnockOutSeconds, () =>
        {
            StopAvatarAnimationDead();
            SetAvatarDead(player.GetPlayerDefeated());
            SetAvatarVisible(player);
            animation.PlayTimeCount(imagePlayerAvatar.SceneObject, GetUpSeconds, complete);
        });
    }

    public void SetAvatarWarp(PlayerData player) => OnAvatarMoveStart(player, 0, 0, false, false, null);

    /// <summary>The piece runs the player's whole move at dash speed; callback runs after every step.</summary>
    public void SetAvatarDash(PlayerData player, Action? callback) =>
        OnAvatarMoveStart(player, player.GetPositionDistance(), Constant.AVATAR_MOVE_DASH_SPEED, false, false, callback);

    public void SetAvatarDash(PlayerData player, int movestep, Action? callback) =>
        OnAvatarMoveStart(player, movestep, Constant.AVATAR_MOVE_DASH_SPEED, false, false, callback);

    /// <summary>The piece walks so many steps of the player's move, running and turning to each square; callback runs after every step.</summary>
    public void SetAvatarMove(PlayerData player, int movestep, Action? callback) =>
        OnAvatarMoveStart(player, movestep, Constant.AVATAR_MOVE_MOVE_SPEED, true, true, callback);

    public int GetMoveStepRemaining() => remainPositionMove;

    /// <summary>The square the piece stands on: the next one once it is half-way there.</summary>
    public PlaceData? GetAvatarPlace() =>
        Controller is { listPlaceData.Length: > 0 } controller
            ? controller.FindPlaceData(isAvatarMoving && lerpPositionMove >= 0.5f ? nextPositionMove : currentPositionMove)
            : null;

    public Vector2 GetAvatarPosition() => avatarPositionMove;

    /// <summary>The board position reached after so many steps along the player's move path.</summary>
    public static int GetMoveStepPosition(PlayerData player, int distance) => player.moveData.GetMoveStepPosition(distance);

    public void SetAvatarOffset(float offset_x, float offset_y) => Rect.AnchoredPosition = avatarPositionMove + new Vector2(offset_x, offset_y);

    /// <summary>
    /// Starts a move of so many steps, replacing one under way without its callback. A count backwards is as many steps all the
    /// same; no steps at all is a warp, done within the call.
    /// </summary>
    public void OnAvatarMoveStart(PlayerData player, int movestep, float speed, bool isPlayAnimation, bool isChangeRotation, Action? callback)
    {
        movestep = Math.Abs(movestep);
        bindingPlayerData = player;
        (this.isPlayAnimation, this.isChangeRotation, speedPositionMove) = (isPlayAnimation, isChangeRotation, speed);
        lerpPositionMove = movestep != 0 ? 0 : 1;
        remainPositionMove = movestep;
        directionPositionMove = movestep != 0 ? 1 : 0;
        var distance = player.GetPositionDistance();
        currentPositionMove = GetMoveStepPosition(player, distance - remainPositionMove);
        nextPositionMove = GetMoveStepPosition(player, distance + directionPositionMove - remainPositionMove);
        startPositionMove = SquareAnchor(currentPositionMove);
        goalPositionMove = SquareAnchor(nextPositionMove);
        if (isPlayAnimation)
        {
            if (movestep != 0)
            {
                PlayAvatarAnimationMove(false);
            }
            else
            {
                PlayAvatarAnimationIdle(false);
            }
        }

        onMoveStepCallback = callback;
        isAvatarMoving = true;
        OnMoveUpdate(0);
    }

    protected override void OnUpdate() => OnMoveUpdate(speedPositionMove);

    /// <summary>After the frame's other updates: a player's emote whose time is up ends, and the balloons show only inside the board.</summary>
    protected override void OnLateUpdate()
    {
        pose.Update(Clock.Time);
        SetVisiblePopupChat();
        SetVisiblePopupSystem();
    }

    /// <summary>One frame of a move: the piece turns, goes on towards the next square, and on reaching it takes a step off what is left.</summary>
    public void OnMoveUpdate(float speed)
    {
        if (!isAvatarMoving || bindingPlayerData is not { } player)
        {
            return;
        }

        if (isChangeRotation && lerpPositionMove == 0 && bindingAvatarCapture is { } capture && goalPositionMove.X != startPositionMove.X)
        {
            capture.SetRotation(goalPositionMove.X > startPositionMove.X ? FacingRight : FacingLeft);
        }

        lerpPositionMove = Math.Clamp(lerpPositionMove + (Clock.Delta * speed), 0, 1);
        avatarPositionMove = startPositionMove + ((goalPositionMove - startPositionMove) * lerpPositionMove);
        Rect.AnchoredPosition = avatarPositionMove;
        var stepped = false;
        if (lerpPositionMove >= 1)
        {
            stepped = true;
            lerpPositionMove = 0;
            currentPositionMove = nextPositionMove;
            remainPositionMove -= directionPositionMove;
            startPositionMove = goalPositionMove;
            if (remainPositionMove <= 0)
            {
                remainPositionMove = 0;
                if (isPlayAnimation)
                {
                    PlayAvatarAnimationIdle(true);
                }

                isAvatarMoving = false;
            }
            else
            {
                nextPositionMove = GetMoveStepPosition(player, player.GetPositionDistance() + directionPositionMove - remainPositionMove);
                goalPositionMove = SquareAnchor(nextPositionMove);
            }
        }

        var board = Controller?.board;
        if (!isAvatarMoving)
        {
            board?.RefreshAvatarOffset();
        }

        board?.RefreshAvatarSorting(false);
        if (stepped)
        {
            onMoveStepCallback?.Invoke();
        }
    }

    /// <summary>Spreads the shown pieces that share a square, the own piece in front; a piece alone stands in the middle.</summary>
    public static void RefreshAvatarOffset(IReadOnlyList<UI_PlayerAvatar> listSortingAvatar)
    {
        var groups = listSortingAvatar.Where(avatar => avatar.IsShown && avatar.GetAvatarPlace() is not null)
            .GroupBy(avatar => avatar.GetAvatarPlace()!.index);
        foreach (var group in groups)
        {
            var pieces = group.ToList();
            var own = pieces.FindIndex(avatar => avatar.bindingPlayerData?.self == true);
            if (pieces.Count > 1 && own > 0)
            {
                (pieces[0], pieces[own]) = (pieces[own], pieces[0]);
            }

            for (var i = 0; i < pieces.Count; i++)
            {
                var offset = pieces.Count < GroupOffsets.Length ? GroupOffsets[pieces.Count][i] : Vector2.Zero;
                pieces[i].SetAvatarOffset(offset.X, offset.Y);
            }
        }
    }

    /// <summary>The pieces back to front: the higher on the board are drawn behind; they are moved only when forced or out of order.</summary>
    public static void RefreshAvatarSorting(bool isForceSortingAvatar, IReadOnlyList<UI_PlayerAvatar> listSortingAvatar)
    {
        var sorted = listSortingAvatar.OrderByDescending(avatar => avatar.Rect.AnchoredPosition.Y).ToList();
        var differ = sorted.Select(avatar => avatar.Rect.AnchoredPosition.Y).Distinct().Skip(1).Any();
        if (!isForceSortingAvatar && !differ)
        {
            return;
        }

        foreach (var avatar in sorted)
        {
            avatar.Rect.SetAsLastSibling();
        }
    }

    public void PlayAvatarAnimationIdle(bool emotion)
    {
        if (emotion)
        {
            pose.StopAvatarEmotion(true);
        }

        pose.PlayAvatarAnimation(true, IdleAction, 0, -1, false, 1);
    }

    public void PlayAvatarAnimationMove(bool emotion)
    {
        if (emotion)
        {
            pose.StopAvatarEmotion(true);
        }

        pose.PlayAvatarAnimation(false, RunAction, 0, -1, false, 1);
    }

    public void PlayAvatarAnimationScare() => Pose(false, ScaredFace, false, ScareAction, -1, false);

    public void StopAvatarAnimationScare() => Pose(true, null, true, IdleAction, -1, false);

    /// <summary>The piece shakes the dice; it aims a look when the throw is aimed at a player.</summary>
    public void PlayAvatarAnimationRoll(bool targeting) => Pose(false, targeting ? AimFace : null, false, RollAction, -1, false);

    public void StopAvatarAnimationRoll() => Pose(true, null, true, HappyAction, 1, true);

    public void PlayAvatarAnimationDead() => Pose(false, ScaredFace, false, KnockOutAction, 1, false);

    public void StopAvatarAnimationDead() => Pose(false, GetUpFace, false, GetUpAction, 1, true);

    /// <summary>The character in the winner's panel dances for a win, sulks for a loss and fumes at a draw.</summary>
    public void PlayAvatarAnimationResult(int result)
    {
        var (face, action) = (Tycoon.GameResult)result switch
        {
            Tycoon.GameResult.WIN => (AimFace, WinAction),
            Tycoon.GameResult.LOSE => (LoseFace, LoseAction),
            Tycoon.GameResult.DRAW => (DrawFace, DrawAction),
            _ => (0, 0),
        };
        if (action == 0)
        {
            return;
        }

        pose.PlayAvatarEmotion(false, face, 0, false);
        pose.PlayAvatarAnimation(false, action, Rng.Range(0f, 1f), -1, false, 1);
    }

    /// <summary>A ray of light rises from the piece.</summary>
    public void PlayEffectRayLight() =>
        Effect(RayLightSeconds, Stack(
            Box(Theme.Gold.WithAlpha(0.55f), Theme.Round).Size(PieceSize + 40, PieceSize + 40).Anchor(Anchor.MiddleCenter),
            Glyph(Glyphs.Sparkle, 64).Colored(Color.White).Outlined().Anchor(Anchor.MiddleCenter)).Size(PieceSize, PieceSize), (effect, fade) =>
        {
            effect.LocalScale = new Vector3(0.6f);
            effect.TweenScale(1.3f, RayLightSeconds);
            fade.TweenAlpha(0, RayLightSeconds).SetEase(Ease.InQuad);
        });

    /// <summary>A burst strikes the piece.</summary>
    public void PlayEffectSmashHit() =>
        Effect(SmashHitSeconds, Glyph(Glyphs.Lightning, 90).Colored(Theme.Danger).Outlined(), (effect, fade) =>
        {
            effect.LocalScale = new Vector3(1.6f);
            effect.TweenScale(0.8f, SmashHitSeconds).SetEase(Ease.OutBack);
            fade.TweenAlpha(0, SmashHitSeconds).SetEase(Ease.InQuad);
        });

    /// <summary>A signed amount rises over the piece: green from 0 up, red below.</summary>
    public void PlayEffectFloatingText(int value) =>
        Effect(FloatingTextSeconds, OneLine(value >= 0 ? $"+{value}" : $"{value}").Bold().Sized(Theme.TitleSize)
            .Colored(value >= 0 ? new Color(0, 1, 0, 1) : new Color(1, 0, 0, 1)).Outlined(), (effect, fade) =>
        {
            effect.TweenAnchoredY(effect.AnchoredPosition.Y + 90, FloatingTextSeconds);
            fade.TweenAlpha(0, FloatingTextSeconds).SetEase(Ease.InQuad);
        });

    /// <summary>A balloon of what the game tells the player; a newer one ends the one on show first. Then complete runs once it is gone.</summary>
    public void SetDisplayPopupSystem(string text, Action? complete) =>
        Popup(ref interruptSequencePopupSystem, textPopupSystem, canvasGroupPopupSystem, text, complete, system: true);

    /// <summary>A balloon of what the player says.</summary>
    public void SetDisplayPopupChat(string text, Action? complete) =>
        Popup(ref interruptSequencePopupChat, textPopupChat, canvasGroupPopupChat, text, complete, system: false);

    /// <summary>What the player says aloud shows over her piece while it is on the board.</summary>
    public void OnChatMessageReceive(ChatManager.Chat chat)
    {
        if (bindingPlayerData is { } player && chat.senderId == player.uid && chat.chatType == ChatType.SAY && IsShown)
        {
            SetDisplayPopupChat(chat.message, null);
        }
    }

    public void SetVisiblePopupChat() => Visible(interruptSequencePopupChat, canvasGroupConstraintChat);

    public void SetVisiblePopupSystem() => Visible(interruptSequencePopupSystem, canvasGroupConstraintSystem);

    private void Popup(ref CustomAnimation.InterruptSequence? running, Label label, CanvasGroup balloon, string text, Action? complete, bool system)
    {
        running?.Invoke();
        label.Text = text;
        if (Controller?.animation is not { } animation)
        {
            complete?.Invoke();
            return;
        }

        void Done()
        {
            if (system)
            {
                interruptSequencePopupSystem = null;
            }
            else
            {
                interruptSequencePopupChat = null;
            }

            complete?.Invoke();
        }

        running = system
            ? animation.PlayBalloonPopupSystem(balloon, Constant.BALLOON_POPUP_SYSTEM_DURATION, Done)
            : animation.PlayBalloonPopupChat(balloon, Constant.BALLOON_POPUP_CHAT_DURATION, Done);
        Visible(running, system ? canvasGroupConstraintSystem : canvasGroupConstraintChat);
    }

    /// <summary>A running balloon shows only while it lies inside the board's view.</summary>
    private void Visible(CustomAnimation.InterruptSequence? running, CanvasGroup holder)
    {
        if (running is null || Controller?.board is not { } board)
        {
            return;
        }

        var alpha = board.CheckPositionScreenPointOverlapRectangleCanvasMask(holder.Rect.ScreenRect.Center) ? 1 : 0;
        if (holder.Alpha != alpha)
        {
            holder.Alpha = alpha;
        }
    }

    /// <summary>Sets both permissions, the face (none clears it) and the body action, ending both of the players' timers.</summary>
    private void Pose(bool emotions, int? face, bool animations, int action, int repeat, bool exitAtEnd)
    {
        if (face is { } id)
        {
            pose.PlayAvatarEmotion(emotions, id, 0, false);
        }
        else
        {
            pose.StopAvatarEmotion(emotions);
        }

        pose.PlayAvatarAnimation(animations, action, 0, repeat, exitAtEnd, 1);
    }

    /// <summary>The anchor of the square at a board position, or where the piece is for a board without that square.</summary>
    private Vector2 SquareAnchor(int position) =>
        Controller is { listPlaceData.Length: > 0 } controller && controller.PlacePosition(controller.FindPlaceData(position)) is { } anchor
            ? anchor
            : avatarPositionMove;

    /// <summary>An effect over the piece on the board's effect layer, which goes by itself after its time.</summary>
    private void Effect(float duration, Widget content, Action<RectObject, CanvasGroup> play)
    {
        if (Controller?.board?.GetEffectGroup() is not { } layer)
        {
            return;
        }

        var effect = Stack(content.Anchor(Anchor.MiddleCenter)).Fit().ClickThrough().Also(out CanvasGroup fade);
        effect.Rect.SetParent(layer);
        effect.Rect.Position = imagePlayerAvatar.Rect.Position + new Vector3(0, EffectRise, 0);
        play(effect.Rect, fade);
        if (duration > 0)
        {
            effect.Rect.Destroy(duration);
        }
    }

    /// <summary>A speech balloon of the board games: its text, in a frame of the colour given, so far above its character.</summary>
    public static Widget Balloon(out Label text, Color color, float height, float width = 300)
    {
        Label made = null!;
        var balloon = Stack(TooltipFrame(made = Text().Sized(Theme.SmallSize).Colored(Theme.Ink).Centered()).Width(width)
                .Background(color, Theme.WellRadius).Border(Theme.Ink, 2))
            .Fit().Anchor(Anchor.UpperCenter, 0, height).ClickThrough();
        text = made;
        return balloon;
    }
}
