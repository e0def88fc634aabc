namespace Tessu.Social;

/// <summary>One banner: a chat line in a frame, which ends after its time or when it is clicked.</summary>
public sealed class ChatAnnouncementMessage : ChatMessage
{
    public const string EndState = "End";
    private const string EndTimerTag = nameof(ChatAnnouncementMessage);
    private const float OpenSeconds = 0.3f;
    private const float EndSeconds = 1;
    private const float BannerWidth = 1000;

    // A line that does not fit the banner widens it this far, over this long, and what still does not fit ends in an ellipsis.
    private const float WideBannerWidth = 1500;
    private const float ExtendSeconds = 0.4f;

    // How much taller than one row of its own size a line may stand before its markup is dropped.
    private const float MostRows = 1.5f;

    private TimeUpdateDispatcher.Timer? endTimer;
    private Routine? opening;

    public Image border { get; private set; } = null!;

    public Action? endAnimCallBack { get; set; }

    public TimeUpdateDispatcher.Timer? disappearTimer { get; set; }

    /// <summary>Whether the opening found the line cut off at the banner's edge, so that the banner widens.</summary>
    public bool Extend { get; private set; }

    public string ShownText => textMessage.Text;

    public TextOverflow Overflow => textMessage.Overflow;

    public float Width => button.Rect.Size.X;

    /// <summary>The end of the opening: a line that was cut off widens the banner.</summary>
    public void OnAnimationEnd()
    {
        Extend = textMessage.Measure().X > textMessage.Rect.Size.X + 0.5f;
        if (Extend)
        {
            opening = StartRoutine(Widen());
        }
    }

    /// <summary>The end of the widening: what still does not fit ends in an ellipsis.</summary>
    public void OnAnimationExtendEnd() => textMessage.Overflow = TextOverflow.Ellipsis;

    public override void InitilizeChat(ChatManager.Chat chat, bool setSize, bool usemark, bool isannouceText)
    {
        base.InitilizeChat(chat, setSize, usemark, isannouceText);
        endAnimCallBack = null;
    }

    /// <summary>Fades the banner out and hides it; its end action runs once.</summary>
    public void PlayEndAnim()
    {
        disappearTimer?.Destroy();
        disappearTimer = null;
        if (animator is not null && SceneObject.IsActive)
        {
            animator.Play(EndState);
            endTimer = new TimeUpdateDispatcher.Timer(EndTimerTag, EndSeconds, 1, () =>
            {
                endTimer = null;
                SceneObject.OrNull()?.SetActive(false);
            });
        }
        else
        {
            SceneObject.SetActive(false);
        }

        RunEndAction();
    }

    public void Destroy() => SceneObject.Destroy();

    public override void OnClicked()
    {
        base.OnClicked();
        PlayEndAnim();
    }

    protected override Widget Layout() =>
        button = Clickable(
            Stack(
                border = Picture().Fill(),
                Row(textMessage = OneLine().Plain().Centered().Grow().With(Cut)).Pad(40, 14)))
        .Named("Banner").MaxWidth(BannerWidth).Also(out CanvasGroup _).Also(out Animator motion).With(_ => animator = motion);

    protected override void OnCreated()
    {
        base.OnCreated();

        // The frame is what shows and what takes the click; the opening and the end fade the whole banner through its group, as the
        // banner's own picture is hidden.
        button.GetComponent<Image>()!.Enabled = false;
        (border.CatchesPointer, button.TargetGraphic) = (true, border);
        animator!.Machine = StateMachine.Of(
            new AnimationClip("Open", OpenSeconds).Fade(Keys.Linear(0, 1)),
            new AnimationClip(EndState, EndSeconds).Fade(Keys.Linear(1, 0)));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        opening?.Stop();
        button.Rect.MaxWidth = BannerWidth;
        Cut(textMessage);
        Extend = false;
        animator?.Play("Open");
        opening = StartRoutine(Open());
    }

    /// <summary>A banner is one strip: a line that its markup makes taller (breaks, huge sizes, offsets) is shown plain.</summary>
    protected override void InitilizeChat_()
    {
        base.InitilizeChat_();
        if (message is not null && textMessage.Measure().Y > (textMessage.FontSize * Font.LineHeight * MostRows) + textMessage.Margin.Vertical)
        {
            textMessage.Text = ChatManager.RemoveTag(textMessage.Text);
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        RunEndAction();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        disappearTimer?.Destroy();
        endTimer?.Destroy();
    }

    /// <summary>While it opens, the line is cut at the banner's edge, at its own size.</summary>
    private static void Cut(Label label) => (label.AutoSize, label.Overflow) = (false, TextOverflow.Truncate);

    private IEnumerator<Wait> Open()
    {
        yield return Wait.Seconds(OpenSeconds);
        OnAnimationEnd();
    }

    private IEnumerator<Wait> Widen()
    {
        for (float time = 0; time < ExtendSeconds; time += Clock.Delta)
        {
            button.Rect.MaxWidth = BannerWidth + ((WideBannerWidth - BannerWidth) * Math.Min(time / ExtendSeconds, 1));
            yield return Wait.NextFrame;
        }

        button.Rect.MaxWidth = WideBannerWidth;
        OnAnimationExtendEnd();
    }

    private void RunEndAction()
    {
        var action = endAnimCallBack;
        endAnimCallBack = null;
        action?.Invoke();
    }
}
