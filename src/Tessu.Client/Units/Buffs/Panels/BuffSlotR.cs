using System.Globalization;

namespace Tessu.Units;

/// <summary>One buff's icon, with its stack count and a ring that empties as its time runs down.</summary>
public sealed class BuffSlotR : Template
{
    public const float EndSeconds = 0.2f;

    private const float Size = 64;

    private Image icon = null!;
    private Image buffTimeImage = null!;
    private Label stackText = null!;
    private CanvasGroup animator = null!;
    private Routine? buffDuration;

    public delegate void EndCallback(int buffId, bool isSelfPlayer);

    public Buff? buff { get; private set; }

    public BuffData? buffData { get; private set; }

    /// <summary>The milliseconds left, as last read by the count-down.</summary>
    public float Duration { get; private set; }

    public bool isSelfPlayer { get; private set; }

    public int currentStack { get; private set; }

    public EndCallback? callBack { get; private set; }

    public float Fill => buffTimeImage.FillAmount;

    public string StackShown => stackText.Text;

    /// <summary>A full time of 0 or less shows an empty ring.</summary>
    public static float FillOf(float remaining, float maxBuffTime) => maxBuffTime > 0 ? remaining / maxBuffTime : 0;

    public static string StackTextOf(int stack) => stack < 2 ? "" : stack.ToString(CultureInfo.InvariantCulture);

    public void Init(Buff buff, BuffData buffData, bool isSelfPlayer, EndCallback? callBack, Sprite? icon)
    {
        (this.buff, this.buffData, this.isSelfPlayer, this.callBack) = (buff, buffData, isSelfPlayer, callBack);
        this.icon.Sprite = icon;
        ShowStack(buff.stack);
        Restart();
    }

    /// <summary>Takes a newer buff's stack and counts down again from the slot's own buff, which has the newer values.</summary>
    public void UpdateBuff(Buff newer)
    {
        ShowStack(newer.stack);
        Restart();
    }

    /// <summary>A removed buff says so and plays out; a cleared row just goes.</summary>
    public void BuffEnd(bool lifeTimeEnd)
    {
        buffDuration?.Stop();
        if (!lifeTimeEnd)
        {
            SceneObject.Destroy();
            return;
        }

        if (buff is { } ended)
        {
            callBack?.Invoke(ended.id, isSelfPlayer);
        }

        animator.TweenAlpha(0, EndSeconds);
        Rect.TweenScale(new Vector3(1.3f, 1.3f, 1), EndSeconds);
        SceneObject.Destroy(EndSeconds);
    }

    /// <summary>A press on the icon names the buff and tells how long it has left.</summary>
    protected override void OnCreated()
    {
        var details = Rect.AddComponent<DisplayDetails>();
        details.displayType = DisplayDetails.DisplayType.buff;
        details.displayBuff.buffSource = this;
    }

    protected override Widget Layout() =>
        Stack(
            buffTimeImage = Box(Theme.Highlight, Theme.Round).Filled(FillMethod.Clockwise).Fill(),
            Box(Theme.Well, Theme.Round).Fill(4).With(well => well.CatchesPointer = true),
            icon = Picture().Fill(8),
            stackText = Heading().Sized(Theme.TinySize).Outlined().Anchor(Anchor.LowerRight, 2, 0))
        .Size(Size).Also(out animator);

    private void ShowStack(int stack)
    {
        currentStack = stack;
        stackText.Text = StackTextOf(stack);
    }

    private void Restart()
    {
        buffDuration?.Stop();
        buffDuration = StartRoutine(CountDown());
    }

    private IEnumerator<Wait> CountDown()
    {
        do
        {
            Duration = buff!.duration;
            yield return Wait.EndOfFrame;
            buffTimeImage.FillAmount = FillOf(Duration, buff.maxBuffTime);
        }
        while (Duration > 1);

        yield return Wait.NextFrame;
    }
}
