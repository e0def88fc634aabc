/*
 * Keeps the own player's status bar in step with the player's status object. OnStart takes that
 * status, fills the whole bar without animation and then subscribes, after which OnStatChanged
 * redraws just the part that a changed stat touches. Job changes come separately, as scene events
 * heard while the panel is enabled. Bars and the experience text move through Animate, which keeps
 * one routine per widget, so a new value takes over from a running one.
 */
namespace Tessu.UI;

/// <summary>The own player's portrait, name, level and gauges.</summary>
public sealed partial class PlayerStatusBarPanelReborn : Template
{
    private const string PercentSuffix = " %";

    /// <summary>
    /// Keyed by the widget being moved, so a bar and its label can run side by side. A finished
    /// routine stays here until the next one for that widget replaces it.
    /// </summary>
    private readonly Dictionary<Widget, Routine> animations = [];
    /// <summary>
    /// Stays null when OnStart finds no own player.
    /// </summary>
    private PlayerStatus status = null!;

    public float imgAnimationTime { get; set; } = 0.2f;

    /// <summary>
    /// Times both the experience bar and its text; the health and stamina bars use
    /// imgAnimationTime.
    /// </summary>
    public float textAnimationTime { get; set; } = 0.2f;

    /// <summary>
    /// Needs status to be set. A time of 0 makes Ease skip its loop and go straight to the end
    /// value.
    /// </summary>
    public void InitValue()
    {
        nameText.Text = status.Name;
        levelText.Text = $"{status.Level}";
        ShowHealth(0);
        ShowStamina(0);
        AnimateXP(status.EXP, status.MaxEXP, 0);
        vipIconDisplay.Init(VIPData.GetRank(status.VIP));
    }

    /// <summary>Opens the own VIP ranks, or closes them when they are open.</summary>
    public void OnClickVipButton()
    {
        var hub = UIMainManager.Instance;
        if (hub.VIPPanel is { } open)
        {
            open.Rect.Destroy();
            return;
        }

        hub.CreateVipRankViewMidScreen(status.VIP, Player.SelfPlayerUid);
    }

    public void UpdateJobImage(int jobID) => jobIcon.Sprite = UIResource.instance.ReturnJobIconImage(jobID);

    /// <summary>
    /// The passed value is ignored and everything is read from status, which must therefore already
    /// hold the new value when this is called.
    /// </summary>
    public void OnStatChanged(StatID stat, object? value) => Log.Guard(() =>
    {
        switch (stat)
        {
            case StatID.NAME:
                nameText.Text = status.Name;
                break;
            case StatID.LEVEL:
                levelText.Text = $"{status.Level}";
                break;
            case StatID.EXP:
                AnimateXP(status.EXP, status.MaxEXP, textAnimationTime);
                break;
            case StatID.HP or StatID.MAX_HP:
                ShowHealth(imgAnimationTime);
                break;
            case StatID.SP or StatID.MAX_SP:
                ShowStamina(imgAnimationTime);
                break;
            // The badge follows a change of rank at once, rather than keeping the old one until the next sign-in.
            case StatID.VIP:
                vipIconDisplay.Init(VIPData.GetRank(status.VIP));
                break;
        }
    });

    /// <summary>
    /// Only the bar slides; the number changes at once.
    /// </summary>
    public void AnimateValue(float newValue, float maxValue, Slider bar, Label text, float animationTime)
    {
        BarAnimation(bar, Share(newValue, maxValue), animationTime);
        text.Text = $"{newValue}";
    }

    public void AnimateXP(float newXP, float maxXP, float animationTime)
    {
        if (newXP >= 0)
        {
            BarAnimation(expBar, Share(newXP, maxXP), animationTime);
            // Rounded down so that 100 appears only when the bar is full: 999 of 1000 gives 99.9
            // and shows "99 %".
            TextAnimation(expText, MathF.Floor(Share(newXP * 100, maxXP)), animationTime);
        }
        else
        {
            BarAnimation(expBar, 0, 0);
            // Going through Animate stops a count still running, which would otherwise write over
            // the "0".
            Animate(expText, 0, _ => expText.Text = "0");
        }
    }

    public void PlayerStatusBarEvent(GameSceneEvent typeEvent, object?[] args)
    {
        if (typeEvent == GameSceneEvent.EVENT_JOB_CHANGE && args is [int playerId, int jobId, ..] && playerId == Player.SelfPlayerUid)
        {
            UpdateJobImage(jobId);
        }
    }

    /// <summary>A click on the bar asks for the own card.</summary>
    public void OnClicked()
    {
        if (Boardgame.Playing)
        {
            return;
        }

        TCPSend.PlayerInfo(Player.SelfPlayerUid, TCPPacketRequest.REQUEST_PLAYER_INFO_PLAYERCARD_CREATE);
    }

    protected override void OnCreated() => ListenWhileEnabled(() => GameScene.AddEventListener(PlayerStatusBarEvent), () => GameScene.RemoveEventListener(PlayerStatusBarEvent));

    protected override void OnStart()
    {
        if (Player.SelfPlayer is { } player)
        {
            status = player.Status;
            // Status must be assigned before this call, which reads it throughout.
            InitValue();
            status.AddStatListener(OnStatChanged);
            playerFace.Init(player.uId, status.Name, rotation: 45, camPosX: 0, camPosY: 80, camSize: 250, captureDelay: -1);
        }
    }

    protected override void OnDestroyed() => status?.RemoveStatListener(OnStatChanged);

    /// <summary>
    /// A maximum of zero or less gives an empty bar instead of a division by zero.
    /// </summary>
    private static float Share(float value, float maximum) => maximum > 0 ? value / maximum : 0;

    private static IEnumerator<Wait> Ease(float seconds, Action<float> show)
    {
        // Starts one frame in, so the first step already moves. The curve is slow at both ends: a
        // quarter of the time gives 0.156 of the way, half gives 0.5. The closing show(1) lands
        // exactly on the target whatever the frame times were.
        for (float elapsed = Clock.Delta; elapsed < seconds; elapsed += Clock.Delta)
        {
            float t = elapsed / seconds;
            show(t * t * (3 - (2 * t)));
            yield return Wait.NextFrame;
        }

        show(1);
    }

    private void ShowHealth(float animationTime)
    {
        AnimateValue(Math.Max(status.HP, 0), status.HPMax, hpImage, hpText, animationTime);
        maxHpText.Text = $"{status.HPMax}";
        // Checked on each health change, so the badge turns to the dead icon at death and back to
        // the job's icon on revival. A living player must have a job here.
        if (status.IsDead())
        {
            jobIcon.Sprite = UIResource.instance.deadIcon;
        }
        else
        {
            UpdateJobImage(status.Job!.jobId);
        }
    }

    private void ShowStamina(float animationTime)
    {
        AnimateValue(status.Stamina, status.StaminaMax, spImage, spText, animationTime);
        maxSpText.Text = $"{status.StaminaMax}";
    }

    /// <summary>
    /// Blends from the bar's current value at each step, not from a stored start: heading from 0 to
    /// 1, a share of 0.2 gives 0.2, and a following 0.5 gives 0.6.
    /// </summary>
    private void BarAnimation(Slider target, float fill, float animationTime) =>
        Animate(target, animationTime, share => target.Value = float.Lerp(target.Value, fill, share));

    private void TextAnimation(Label target, float newValue, float animationTime)
    {
        // Counts on from the number now on screen, even one left by an interrupted count; text
        // that is not a number counts from 0.
        float start = float.TryParse(target.Text.Replace(PercentSuffix, ""), out float shown) ? shown : 0;
        Animate(target, animationTime, share => target.Text = $"{(long)float.Lerp(start, newValue, share)}{PercentSuffix}");
    }

    /// <summary>Replaces the widget's running animation. A hidden panel shows the end at once.</summary>
    private void Animate(Widget target, float seconds, Action<float> show)
    {
        animations.GetValueOrDefault(target)?.Stop();
        if (SceneObject.IsActive)
        {
            animations[target] = StartRoutine(Ease(seconds, show));
        }
        else
        {
            show(1);
        }
    }
}
