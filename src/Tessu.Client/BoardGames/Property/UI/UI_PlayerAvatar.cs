using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>
/// A seat's piece on the board: the player's character drawn small, which walks and dashes from square to square, shows balloons and
/// rising amounts, flashes, cowers, and lies down when its player is out.
/// </summary>
public sealed class UI_PlayerAvatar : Template
{
    public const float PieceSize = 96;
    public const float DefeatSeconds = 2.5f;
    public const int WinAction = 90002;
    public const int LoseEmote = 95002;
    public const int DrawEmote = 95004;

    private static readonly Vector2[] SquareOffsets = [new(-26, 18), new(26, 18), new(-26, -22), new(26, -22)];

    public AvatarCapture? bindingAvatarCapture;
    public PlayerData? player;
    private TycoonController? property_controller;
    private RawImage picture = null!;
    private Image ring = null!;
    private Image glow = null!;
    private CanvasGroup balloon = null!;
    private Label balloonText = null!;
    private Label floatingText = null!;
    private Label frightMark = null!;
    private CustomAnimation.InterruptSequence? balloonInterrupt;
    private Tween? moving;
    private int walkSerial;

    public TycoonController? Controller => property_controller ??= UI_Tycoon.GetTycoonController(Rect);

    protected override Widget Layout() =>
        Stack(
            glow = Box(Theme.Gold.WithAlpha(0), Theme.Round).Size(PieceSize + 36, PieceSize + 36).Anchor(Anchor.MiddleCenter).ClickThrough(),
            ring = Box(Color.White, Theme.Round).Border(Theme.Ink, 3).Size(PieceSize * 0.7f, PieceSize * 0.28f).Anchor(Anchor.LowerCenter, 0, 0)
                .ClickThrough(),
            picture = RawPicture().Size(PieceSize, PieceSize).Anchor(Anchor.MiddleCenter, 0, 12).ClickThrough(),
            frightMark = Glyph(Glyphs.ExclamationMark, 34).Colored(Theme.Danger).Anchor(Anchor.UpperRight, 0, 0).ClickThrough().Hidden(),
            floatingText = OneLine().Bold().Outlined().Anchor(Anchor.UpperCenter, 0, 20).ClickThrough(),
            Stack(TooltipFrame(balloonText = Text().Sized(Theme.SmallSize).Colored(Theme.Ink).Centered()).Width(300)
                    .Background(Color.White, Theme.WellRadius).Border(Theme.Ink, 2))
                .Fit().Anchor(Anchor.UpperCenter, 0, 110).Also(out balloon).ClickThrough())
        .Size(PieceSize, PieceSize);

    protected override void OnCreated()
    {
        balloon.Alpha = 0;
        floatingText.Alpha = 0;
    }

    protected override void OnDestroyed()
    {
        bindingAvatarCapture?.Destroy();
        bindingAvatarCapture = null;
    }

    /// <summary>Binds the piece to a seat: its character, its colour, and whether it still plays.</summary>
    public void CreateAvatarDummy(PlayerData seat, Color color)
    {
        player = seat;
        bindingAvatarCapture ??= new AvatarCapture();
        bindingAvatarCapture.Reset(seat.index, seat.uid, (Gender)Math.Clamp(seat.gender, 0, 2));
        picture.Texture = bindingAvatarCapture.GetRenderTexture();
        ring.Color = color;
        SceneObject.SetActive(!seat.GetPlayerDefeated());
        Rect.LocalAngle = 0;
    }

    /// <summary>Puts the piece on a square at once, beside the others who stand there.</summary>
    public void SetAvatarWarp(Vector2 square)
    {
        moving?.Kill();
        walkSerial++;
        Rect.AnchoredPosition = square + Offset();
    }

    /// <summary>Walks the move step by step, one square at a time; step runs after each, arrived once at the end.</summary>
    public void SetAvatarMove(int steps, Func<int, Vector2?> square, Action step, Action arrived) =>
        Travel(steps, 1 / Constant.AVATAR_MOVE_MOVE_SPEED, square, step, arrived);

    public void SetAvatarDash(int steps, Func<int, Vector2?> square, Action arrived) =>
        Travel(steps, 4 / Constant.AVATAR_MOVE_DASH_SPEED, square, () => { }, arrived);

    public void PlayEffectRayLight()
    {
        glow.KillTweens();
        glow.Color = Theme.Gold.WithAlpha(0.85f);
        glow.TweenAlpha(0, 0.6f);
        Constant.PlaySoundEffect(Constant.SoundEffect.NOTHING);
    }

    public void PlayEffectSmashHit()
    {
        Rect.KillTweens(complete: true);
        var scale = Rect.LocalScale;
        Rect.TweenScale(new Vector3(1.25f, 0.8f, 1), 0.1f).OnComplete(() => Rect.TweenScale(scale, 0.15f));
    }

    /// <summary>A signed amount rises over the piece: green for a gain, red for a loss.</summary>
    public void PlayEffectFloatingText(int amount)
    {
        floatingText.KillTweens();
        floatingText.Rect.KillTweens();
        floatingText.Text = amount > 0 ? $"+{amount}" : $"{amount}";
        floatingText.Color = amount > 0 ? Theme.Green : Theme.Danger;
        floatingText.Rect.AnchoredPosition = new Vector2(0, 20);
        floatingText.Rect.TweenAnchoredY(90, 1.2f);
        floatingText.TweenAlpha(0, 1.2f).SetEase(Ease.InQuad);
    }

    /// <summary>A balloon over the piece; a newer one ends the one on show. Then runs once it has been read.</summary>
    public void SetDisplayPopupSystem(string text, Action then)
    {
        balloonInterrupt?.Invoke();
        balloonText.Text = text;
        if (Controller?.animation is not { } animation)
        {
            then();
            return;
        }

        balloonInterrupt = animation.PlayBalloonPopupSystem(balloon, Constant.BALLOON_POPUP_SYSTEM_DURATION, null);
        animation.PlayTimeCount(balloonText.SceneObject, 1.2f, then);
    }

    public void PlayAvatarAnimationRoll(bool frightened)
    {
        Rect.KillTweens(complete: true);
        Rect.TweenAngle(8, 0.15f).SetLoops(-1, LoopType.Yoyo);
        frightMark.SceneObject.SetActive(frightened);
    }

    public void PlayAvatarAnimationScare() => frightMark.SceneObject.SetActive(true);

    public void StopAvatarAnimationRoll()
    {
        Rect.KillTweens();
        Rect.LocalAngle = 0;
    }

    public void StopAvatarAnimationScare() => frightMark.SceneObject.SetActive(false);

    public void PlayAvatarEmotion(int emoteID) => bindingAvatarCapture?.PlayAnimationEmote(emoteID, 0, false);

    public void PlayAvatarAnimation(int actionID) => bindingAvatarCapture?.PlayAnimationAction(actionID, 0, 1, true, 1);

    /// <summary>The character in the winner's photo dances for a win, sulks for a loss and fumes at a draw.</summary>
    public void PlayAvatarAnimationResult(int result)
    {
        switch ((Tycoon.GameResult)result)
        {
            case Tycoon.GameResult.WIN:
                bindingAvatarCapture?.PlayAnimationAction(WinAction, 0, -1, false, 1);
                break;
            case Tycoon.GameResult.LOSE:
                bindingAvatarCapture?.PlayAnimationEmote(LoseEmote, 0, false);
                break;
            case Tycoon.GameResult.DRAW:
                bindingAvatarCapture?.PlayAnimationEmote(DrawEmote, 0, false);
                break;
        }
    }

    /// <summary>The piece falls over and leaves the board; then runs after the fall.</summary>
    public void SetAvatarDead(bool dead, Action? then)
    {
        if (!dead)
        {
            SceneObject.SetActive(true);
            then?.Invoke();
            return;
        }

        if (!SceneObject.IsActive || Controller?.animation is not { } animation)
        {
            SceneObject.SetActive(false);
            then?.Invoke();
            return;
        }

        Rect.KillTweens();
        Rect.TweenAngle(90, 0.4f);
        Constant.PlaySoundEffect(Constant.SoundEffect.DEAD);
        animation.PlayTimeCount(Rect, DefeatSeconds, () =>
        {
            Rect.LocalAngle = 0;
            SceneObject.SetActive(false);
            then?.Invoke();
        });
    }

    private Vector2 Offset() => SquareOffsets[Math.Clamp(player?.index ?? 0, 0, SquareOffsets.Length - 1)];

    private void Travel(int steps, float seconds, Func<int, Vector2?> square, Action step, Action arrived)
    {
        // A move backwards comes as a negative count: it is as many squares all the same.
        var total = Math.Abs(steps);
        var serial = ++walkSerial;
        moving?.Kill();
        var next = 1;
        void Go()
        {
            if (serial != walkSerial || IsDestroyed)
            {
                return;
            }

            if (next > total)
            {
                arrived();
                return;
            }

            var target = square(next++);
            if (target is not { } position)
            {
                Go();
                return;
            }

            moving = Rect.TweenAnchoredJump(position + Offset(), 14, 1, seconds).SetEase(Ease.Linear).OnComplete(() =>
            {
                step();
                Go();
            });
        }

        Go();
    }
}
