namespace Tessu.Story;

/// <summary>
/// The speech balloon of a tutorial step: it follows the hole, points at it with its arrow, and bounces. Over the world it keeps
/// off the HUD's groups: where its side of the hole would cover one, such as the pinned quest beside a townsperson, it stands on
/// the other side if that one is clear.
/// </summary>
public sealed class TutorialBalloonText : Template
{
    private const float SmoothSeconds = 0.2f;
    private const float ArrivedWithin = 50;
    private const float BounceDrop = 5;
    private const float BounceSeconds = 0.3f;
    private const float DefaultWidth = 520;

    private Vector2 currentMoveSpeed;
    private Action? onBalloonClick;
    private Tween? balloonBounceSequence;
    private float? bodyRestY;
    private CanvasGroup canvasGroup = null!;
    private CanvasGroup balloonTextCanvasGroup = null!;
    private RowLayout layoutGroup = null!;

    /// <summary>Where the balloon stands beside the hole now: the step's own side, or the other one.</summary>
    private BalloonPositionData? side;

    /// <summary>The step's side, left for right, where it has one.</summary>
    private BalloonPositionData? otherSide;

    public Label displayText { get; private set; } = null!;

    public Label fakeText { get; private set; } = null!;

    public Label pointer { get; private set; } = null!;

    public Widget balloonRect { get; private set; } = null!;

    public Button balloonButton { get; private set; } = null!;


    public Image icon { get; private set; } = null!;

    public RectObject? targetRect { get => field.OrNull(); private set; }

    public bool playBounceAnimation { get; set; } = true;

    public BalloonInfo? balloonInfo { get; private set; }

    public float defaultBalloonSize { get; private set; } = DefaultWidth;

    public Sprite? iconSprite { get; private set; }

    public bool IsShown => canvasGroup.Alpha > 0;

    public void SetCallBack(Action? callback) => onBalloonClick = callback;

    public void OnBalloonButtonClick() => onBalloonClick?.Invoke();

    public void SetIcon(Sprite? sprite)
    {
        (iconSprite, icon.Sprite) = (sprite, sprite);
        icon.Rect.SetActive(sprite is not null);
        if (balloonBounceSequence is not null)
        {
            // The icon can change the body's height, and so the place that the body bounces from.
            BalloonBounce();
        }
    }

    public void SetDisplayText(string text) => (displayText.Text, fakeText.Text) = (text, text);

    public void SetBalloonSize(bool isOverrideDefault, float value)
    {
        balloonRect.Width(isOverrideDefault ? value : defaultBalloonSize);
        Rect.RebuildLayout();
    }

    /// <summary>Takes a step's words and layout, and the rect it stands beside.</summary>
    public void ApplySavedValue(BalloonInfo info, RectObject target)
    {
        GameManager.DebugLogWarning("ApplySavedValue " + Engine.Assets.Json.Write(info));
        targetRect = target;
        var words = info.balloonTextInfo;
        SetDisplayText(words.GetDisplayText());
        SetBalloonSize(words.GetOverrideBalloonSize(out int size), size);
        balloonInfo = info;
        StandBeside(info.balloonPositionData);
        otherSide = Mirrored(info.balloonPositionData) is var other && other.mainTransform.targetAnchor != info.balloonPositionData.mainTransform.targetAnchor
            ? other : null;

        // The bounce starts from where the new words and pivot put the body; from the last step's place, the body would
        // hang off the arrow's edge and the arrow would stand over the words.
        BalloonBounce();
    }

    /// <summary>The same layout on the other side of the hole, left for right: the arrow still faces the hole.</summary>
    public static BalloonPositionData Mirrored(BalloonPositionData layout) => new()
    {
        childAlignment = layout.childAlignment,
        mainTransform = Mirrored(layout.mainTransform),
        pointerTransform = Mirrored(layout.pointerTransform),
    };

    private static RectTransformSaveData Mirrored(RectTransformSaveData part) => new()
    {
        eulerAnglesZ = -part.eulerAnglesZ,
        targetAnchor = Mirrored(part.targetAnchor),
        balloonOffset = part.balloonOffset with { X = -part.balloonOffset.X },
        balloonAnchor = Mirrored(part.balloonAnchor),
    };

    private static Anchor Mirrored(Anchor anchor) => (Anchor)((int)anchor / 3 * 3 + (2 - ((int)anchor % 3)));

    private void StandBeside(BalloonPositionData layout)
    {
        side = layout;
        (layoutGroup.Justify, layoutGroup.AlignItems) = layout.childAlignment.ToAlign();
        Rect.SetPivot(layout.mainTransform.balloonAnchor.GetValue());
        pointer.Rect.Pivot = layout.pointerTransform.balloonAnchor.GetValue();
        pointer.Rect.LocalAngle = layout.pointerTransform.eulerAnglesZ;
        pointer.Rect.SetAnchorPreset(layout.pointerTransform.targetAnchor);
        pointer.Rect.AnchoredPosition = layout.pointerTransform.balloonOffset.XY;
    }

    public void SetShowBalloon(bool value)
    {
        (canvasGroup.Interactable, canvasGroup.BlocksInput) = (value, value);
        if (value && canvasGroup.Alpha <= 0)
        {
            Rect.AppearAnim();
            canvasGroup.Alpha = 0.01f;
            canvasGroup.TweenAlpha(1, Appearance.Seconds).SetLink(Rect);
            return;
        }

        canvasGroup.Alpha = value ? 1 : 0;
    }

    public void BalloonBounce()
    {
        balloonBounceSequence?.Kill();
        if (!playBounceAnimation)
        {
            return;
        }

        GameManager.DebugLogWarning("BalloonBounce");
        var body = balloonRect.Rect;
        Rect.RebuildLayout();
        bodyRestY = body.LocalPosition.Y;
        balloonBounceSequence = body.TweenLocalY(body.LocalPosition.Y - BounceDrop, BounceSeconds).SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo).SetLink(Rect);
    }

    public void StopBalloonBounce()
    {
        GameManager.DebugLogWarning("StopBalloonBounce");
        balloonBounceSequence?.Kill();
        balloonBounceSequence = null;
    }

    protected override Widget Layout() =>
        Stack(
            balloonRect = Card(Row(Gap.Medium,
                    icon = Picture().Size(64, 64),
                    Stack(fakeText = Text().Colored(Color.Clear).ClickThrough(), displayText = Text().Colored(Theme.Text)))
                .AlignItems(Align.Center).Also(out layoutGroup))
                .Width(DefaultWidth).Border(Theme.Highlight, 3).Shadow()
                .Also(out balloonTextCanvasGroup),
            balloonButton = Clickable(Spacer()).Fill(),
            pointer = Glyph(Glyphs.Triangle, 40).Colored(Theme.Highlight).Anchor(Anchor.LowerCenter, 0, 0))
        .Also(out canvasGroup).Fit();

    protected override void OnCreated()
    {
        (Rect.AnchorMin, Rect.AnchorMax, Rect.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        balloonButton.Clicked.Add(OnBalloonButtonClick);
        SetIcon(iconSprite);
        defaultBalloonSize = DefaultWidth;
    }

    /// <summary>Glides toward its place beside the target, from wherever it stands, a new step's place too; its words show once it has arrived.</summary>
    protected override void OnLateUpdate()
    {
        if (balloonInfo is not { } info || targetRect is not { } target || Rect.Parent is not RectObject parent)
        {
            return;
        }

        // The step's own side whenever it is clear, as once the camera has come to rest on a townsperson.
        var own = info.balloonPositionData;
        var aim = AimBeside(parent, target, own);
        if (otherSide is { } other && CoversHud(parent, aim, target))
        {
            var there = AimBeside(parent, target, other);
            if (CoversHud(parent, there, target))
            {
                aim = AimBeside(parent, target, own);
            }
            else
            {
                aim = there;
            }
        }

        var position = MathUtil.SmoothDamp(Rect.AnchoredPosition, aim, ref currentMoveSpeed, SmoothSeconds, Clock.Delta);
        Rect.AnchoredPosition = position;
        balloonTextCanvasGroup.Alpha = MathUtil.Clamp01(1 - (Vector2.Distance(position, aim) / ArrivedWithin));
    }

    // The place beside the hole on that side, the balloon turned to face the hole from there.
    private Vector2 AimBeside(RectObject parent, RectObject target, BalloonPositionData layout)
    {
        if (side != layout)
        {
            StandBeside(layout);
        }

        var body = layout.mainTransform;
        return KeptOnScreen(parent, parent.ScreenToLocal(target.GetWorldCorner(body.targetAnchor, body.balloonOffset.XY)) - parent.LocalRect.Min);
    }

    /// <summary>
    /// Whether the body, standing at the aim, would cover a group of the HUD that does not hold the hole. Only over the world:
    /// an open window hides the HUD under it, and a balloon beside its controls stands over the window.
    /// </summary>
    private bool CoversHud(RectObject parent, Vector2 aim, RectObject target)
    {
        if (WindowStacking.OnScreen.Any() || UIMainManager.Instance?.mainUI is not { } hud)
        {
            return false;
        }

        var body = balloonRect.Rect.ScreenRect;
        var (one, other) = (parent.ScreenToLocal(body.Min), parent.ScreenToLocal(body.Max));
        var shift = aim - Rect.AnchoredPosition;
        var (low, high) = (Vector2.Min(one, other) + shift, Vector2.Max(one, other) + shift);
        foreach (var group in hud.ShownGroups())
        {
            if (target.IsWithin(group))
            {
                continue;
            }

            var frame = group.ScreenRect;
            var (a, b) = (parent.ScreenToLocal(frame.Min), parent.ScreenToLocal(frame.Max));
            var (groupLow, groupHigh) = (Vector2.Min(a, b), Vector2.Max(a, b));
            if (low.X < groupHigh.X && high.X > groupLow.X && low.Y < groupHigh.Y && high.Y > groupLow.Y)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Moves a place beside a target at the screen's edge, such as the buttons along the top, back in so that the whole body of
    /// the balloon can be read there, as it stands between bounces; its arrow still points at the hole from the nearer side.
    /// </summary>
    private Vector2 KeptOnScreen(RectObject parent, Vector2 aim)
    {
        var (body, room) = (balloonRect.Rect.ScreenRect, parent.LocalRect);
        var (one, other) = (parent.ScreenToLocal(body.Min), parent.ScreenToLocal(body.Max));
        var bounced = balloonBounceSequence is null ? 0 : (bodyRestY ?? 0) - balloonRect.Rect.LocalPosition.Y;
        var shift = aim - Rect.AnchoredPosition + new Vector2(0, bounced);
        var (low, high) = (Vector2.Min(one, other) + shift, Vector2.Max(one, other) + shift);
        var margin = new Vector2(Theme.ScreenMargin);
        var under = Vector2.Max(Vector2.Zero, room.Min + margin - low);
        var over = Vector2.Max(Vector2.Zero, high - (room.Max - margin));
        return aim + under - over;
    }
}
