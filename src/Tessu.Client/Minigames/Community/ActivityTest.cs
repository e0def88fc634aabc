using System.Globalization;
using static Tessu.Minigames.CommunityActivity;

namespace Tessu.Minigames;

/// <summary>
/// The frame that the three timing tests of a community activity share: a header with the action's name, the test's own area,
/// the successes so far, the time left and the big button. A test reports its result once, on success or when the time is up;
/// closing it, or an update of its activity, reports nothing.
/// </summary>
public abstract class ActivityTest<T> : Panel where T : ActivityTest<T>, new()
{
    public const float TIMEOUT_DORATION = 15;
    private const float AreaSide = 360;

    private Label headerText = null!;
    private Label headerDetail = null!;
    private Label timeoutText = null!;
    private Label timeoutDetail = null!;
    private Label progressText = null!;
    private Label closeText = null!;
    private Action<bool>? callback;

    public static T? instant { get => field.OrNull(); private set; }

    public CustomButton customButton { get; private set; } = null!;

    /// <summary>Successes still needed.</summary>
    public int count { get; protected set; }

    /// <summary>Seconds left.</summary>
    public float timeout { get; protected set; } = TIMEOUT_DORATION;

    public int key { get; private set; }

    public ActionData? action { get; private set; }

    public string Header => headerText.Text;

    public string Progress => progressText.Text;

    public string TimeLeft => timeoutText.Text;

    public abstract int REQUIRE_SUCCESS { get; }

    /// <summary>The test's line under the header.</summary>
    protected abstract int DetailText { get; }

    public static T Create(RectObject parent, int key, ActionData action, string? sprite, Action<bool> callback)
    {
        Destroy();
        PlayAvatarEmote(EmoteTestStarted);
        var test = instant = Template.Create<T>(parent);
        if (sprite is not null)
        {
            test.customButton.SetButtonSprite(sprite);
        }

        test.headerText.Text = action.text?.name ?? "";
        test.headerDetail.Says(test.DetailText);
        test.timeoutDetail.Says(CommunityActivityTexts.TimeLeft);
        test.closeText.Says(CommunityActivityTexts.GiveUp);
        (test.action, test.key, test.callback) = (action, key, callback);
        return test;
    }

    public static void Destroy()
    {
        instant?.Rect.Destroy();
        instant = null;
    }

    public static bool CheckCommunityActivityKey(int key) => instant?.key == key;

    public static ActivityText? GetActivityText() => instant?.action?.activity;

    /// <summary>Someone acted on the activity first: the test closes without a result.</summary>
    public static void OnCommunityActivityUpdate()
    {
        if (instant is { } test)
        {
            test.CloseWithoutResult();
        }
    }

    /// <summary>The close button: the test ends without a result.</summary>
    public void OnClose() => CloseWithoutResult();

    /// <summary>A press of the big button.</summary>
    public abstract void OnPress();

    /// <summary>The button let go: pulse and frame off.</summary>
    public void OnRelease()
    {
        customButton.SetVisiblePointerDownAnimator(false);
        customButton.SetVisiblePointerDownBorder(false);
    }

    /// <summary>The test's own area, in a square beside the counters.</summary>
    protected abstract Widget TestArea();

    /// <summary>The test's own set-up, when the window is made.</summary>
    protected abstract void Begin();

    /// <summary>One frame of the test while time is left.</summary>
    protected abstract void Tick(float delta);

    /// <summary>A success counted, or one taken back.</summary>
    protected void SetCount(int value)
    {
        count = value;
        ShowProgress();
        if (count == 0)
        {
            Finish(true, EmoteActionTaken);
        }
    }

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Timer), headerText = Title().Named("Header"), CloseButton(OnClose),
                    headerDetail = SoftText().Named("HeaderDetail"),
                    Row(Gap.Huge,
                        Stack(TestArea()).Size(AreaSide).Named("TestArea"),
                        Column(Gap.Large,
                                Well(SoftText(CommunityActivityTexts.ActionCount).Hidden(), progressText = Heading().Sized(Theme.TitleSize).Named("Progress")),
                                Well(timeoutDetail = SoftText().Named("TimeoutDetail"), timeoutText = Heading().Sized(Theme.TitleSize).Named("Timeout")),
                                customButton = Control<CustomButton>("CustomButton", Theme.Accent, Theme.Round).Dressed(Glyphs.HandPointing).Size(200)
                                    .AlignSelf(Align.Center))
                            .Grow()),
                    Footer(Button(default, OnClose, Glyphs.X).Named("GiveUp").With(button => closeText = button.Label)))
                .Width(820).Anchor(Anchor.MiddleCenter).Named(typeof(T).Name));

    protected override void OnCreated()
    {
        count = REQUIRE_SUCCESS;
        Listen(customButton.onPointerDown, OnPress);
        Listen(customButton.onPointerUp, OnRelease);
        HideMainUI(false);
        Begin();
        ShowProgress();
        ShowTimeout();
    }

    protected override void OnUpdate()
    {
        if (callback is not null && timeout <= 0)
        {
            Finish(false, EmoteTestFailed);
            return;
        }

        Tick(Clock.Delta);
    }

    protected override void OnLateUpdate() => ShowTimeout();

    protected override void OnDestroyed()
    {
        // A test that replaced this one took the same locks, and keeps them until it goes itself.
        if (instant is null || instant == this)
        {
            ShowMainUI(false);
            instant = null;
        }
    }

    private void ShowProgress() => progressText.Text = $"{REQUIRE_SUCCESS - count}/{REQUIRE_SUCCESS}";

    private void ShowTimeout() => timeoutText.Text = Math.Max(timeout, 0).ToString("0.00", CultureInfo.InvariantCulture);

    private void Finish(bool passed, int emote)
    {
        var report = callback;
        callback = null;
        Close();
        PlayAvatarEmote(emote);
        report?.Invoke(passed);
    }

    private void CloseWithoutResult()
    {
        callback = null;
        Close();
        PlayAvatarEmote(EmoteTestFailed);
    }

    private void Close()
    {
        if (instant == this)
        {
            instant = null;
        }

        Rect.Destroy();
    }
}
