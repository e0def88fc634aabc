/*
 * Shows the 2024 dungeon's HUD and plays its two banners, one for waves and one for messages.
 * Create replaces any earlier HUD and then hides the controls a fight does not need. Layout builds
 * both banners once and OnCreated makes them invisible; each Show method then sets the text, puts
 * the banner in its starting pose and plays a timed sequence that ends with it transparent again.
 * The wave's start and clearing share one banner, so each resets the position and alphas the other
 * may have left.
 */
namespace Tessu.Minigames;

/// <summary>The 2024 dungeon's HUD, which runs in waves: a banner tells of each wave's start and its clearing, another of the server's messages.</summary>
public sealed class DungeonSongKran2024 : SongkranDungeonHud
{
    public const int WaveStartText = 155502;
    public const int WaveClearText = 155503;

    /// <summary>How far to the side a wave's banner waits before it slides in, and where it leaves to.</summary>
    private const float Offstage = 1200;
    /// <summary>
    /// The height scale of the message banner as a flat line: 2% of full height, not zero, so that
    /// something shows while it widens.
    /// </summary>
    private const float Thin = 0.02f;

    private Label waveClearText = null!;
    private RectObject waveClearRect = null!;
    private CanvasGroup waveClearCanvasGroup = null!;
    private CanvasGroup effectCanvasGroup = null!;
    private Label messageText = null!;
    private RectObject messageBGRect = null!;
    private CanvasGroup messageCanvasGroup = null!;

    public static DungeonSongKran2024? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Keeps the last text after the banner has faded, since only the alpha falls; WaveAlpha tells
    /// whether it can be seen.
    /// </summary>
    public string WaveText => waveClearText.Text;

    public float WaveAlpha => waveClearCanvasGroup.Alpha;

    public string MessageText => messageText.Text;

    public float MessageAlpha => messageCanvasGroup.Alpha;

    public static void Create()
    {
        // The earlier HUD goes first because its OnDestroyed shows the whole HUD again, which
        // would undo HideHud if it came later.
        instance?.SceneObject.DestroyNow();
        instance = UIMainManager.Instance.DungeonSongKran2024Create();
        HideHud();
    }

    public static void DestroyAll() => instance?.Destroy();

    public void ShowWaveStart(int waveIndex)
    {
        waveClearText.Text = Language.Format(WaveStartText, waveIndex);
        // Measured after the text is set, since the banner's width depends on it.
        float offstage = OffstageDistance();
        waveClearRect.AnchoredPosition = new Vector2(offstage, 0);
        (waveClearCanvasGroup.Alpha, effectCanvasGroup.Alpha) = (0, 0);
        // Times are in seconds from the start: fade in at the side until 0.25, slide in by 0.4,
        // drift slowly from 5 to -5 until 1.9, leave on the opposite side by 2.05, and be
        // transparent at 2.3.
        new Sequence()
            .Insert(0, waveClearCanvasGroup.TweenAlpha(1, 0.25f))
            .Insert(0.25f, waveClearRect.TweenAnchoredPosition(new Vector2(5, 0), 0.15f))
            .Insert(0.4f, waveClearRect.TweenAnchoredPosition(new Vector2(-5, 0), 1.5f))
            .Insert(1.9f, waveClearRect.TweenAnchoredPosition(new Vector2(-offstage, 0), 0.15f))
            .Insert(2.05f, waveClearCanvasGroup.TweenAlpha(0, 0.25f))
            .SetLink(this);
    }

    /// <summary>
    /// The banner's distance from the middle while it waits at the side: far enough that none of it shows on this screen, where
    /// the usual distance would leave the end of a wide banner standing at the screen's edge before it comes in.
    /// </summary>
    private float OffstageDistance()
    {
        // Without this the widths read below could still be those of the previous text.
        Rect.RebuildLayout();
        // Half of each width, added, puts the banner's near edge just at the screen's edge. A 1920
        // wide screen and a 600 wide banner give 1260; a 1600 wide screen gives 1100, so
        // Offstage's 1200 is used.
        return MathF.Max(Offstage, (Rect.LocalRect.Width + waveClearRect.LocalRect.Width) / 2);
    }

    public void ShowWaveClear(int waveIndex)
    {
        waveClearText.Text = Language.Format(WaveClearText, waveIndex);
        waveClearRect.AnchoredPosition = Vector2.Zero;
        (waveClearCanvasGroup.Alpha, effectCanvasGroup.Alpha) = (0, 1);
        // The banner stays in place: it fades in, makes one jump of height 100 from 0.25 to 1.8,
        // and is gone at 2.05. The effect box has no tween of its own here, as it sits inside the
        // banner.
        new Sequence()
            .Insert(0, waveClearCanvasGroup.TweenAlpha(1, 0.25f))
            .Insert(0.25f, waveClearRect.TweenAnchoredJump(Vector2.Zero, 100, 1, 1.55f).SetEase(Ease.InOutBounce))
            .Insert(1.8f, waveClearCanvasGroup.TweenAlpha(0, 0.25f))
            .SetLink(this);
    }

    public void ShowMessage(int textId)
    {
        messageText.Text = Language.GetText(textId);
        // Widens until 0.5, grows to full height by 1.5, stands until 3.5, flattens by 4.5, closes
        // by 5 and has faded at 5.25.
        PlayMessage(open: 0.5f, rise: 1, holdUntil: 3.5f, fall: 1, close: 0.5f);
    }

    protected override Widget Layout() =>
        Area(
                ExitButton(),
                Stack(
                        Box(Theme.Highlight.WithAlpha(0.35f), Theme.Round).Named("Effect").Size(900, 150).Also(out effectCanvasGroup),
                        HudPanel(waveClearText = Heading().Sized(56).Colored(Theme.Gold).Centered().Named("WaveText"))
                            .Pad(Gap.Huge, Gap.Large))
                    .Named("WaveBanner").Anchor(Anchor.MiddleCenter, 0, 180).Also(out waveClearCanvasGroup).ClickThrough()
                    .With(banner => waveClearRect = banner.Rect),
                HudPanel(messageText = Heading().Sized(Theme.TitleSize).Centered().Named("Message"))
                    .Named("MessageBanner").Pad(Gap.Huge, Gap.Large).MinWidth(700).Anchor(Anchor.UpperCenter, 0, -140)
                    .Also(out messageCanvasGroup).ClickThrough().With(banner => messageBGRect = banner.Rect))
            .Fill();

    protected override void OnCreated() => (waveClearCanvasGroup.Alpha, messageCanvasGroup.Alpha, effectCanvasGroup.Alpha) = (0, 0, 0);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Clears the reference only while it still points to this HUD, so that a successor is not
        // forgotten.
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// Note that holdUntil is a moment counted from the start, while the other arguments are
    /// durations. It must be no less than open plus rise, or the flattening would begin while the
    /// banner still grows.
    /// </summary>
    private void PlayMessage(float open, float rise, float holdUntil, float fall, float close)
    {
        messageBGRect.LocalScale = new Vector3(0, Thin, 1);
        messageCanvasGroup.Alpha = 1;
        new Sequence()
            .Insert(0, messageBGRect.TweenScaleX(1, open))
            .Insert(open, messageBGRect.TweenScaleY(1, rise))
            .Insert(holdUntil, messageBGRect.TweenScaleY(Thin, fall))
            .Insert(holdUntil + fall, messageBGRect.TweenScaleX(0, close))
            .Insert(holdUntil + fall + close, messageCanvasGroup.TweenAlpha(0, 0.25f))
            .SetLink(this);
    }
}
