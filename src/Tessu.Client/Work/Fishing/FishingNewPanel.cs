/*
 * Runs fishing as a loop of tries. Init listens for the server's answer and sends the request; the
 * answer sets up fish and rod, and while EnableFishingCalculation is true OnUpdate calls Step
 * every frame. Step combines the pull flag with the modifiers set by OnFishRotationChange and by
 * skills, and the events it raises can end the try through SendFishingEnd. That method reports the
 * outcome once, then either closes the panel or starts the recast timer. Reset is the common
 * clean-up, run before a new try and when the panel is destroyed.
 */
namespace Tessu.Work;

/// <summary>
/// The own player's fishing game at a spot: it asks for a try, waits for the bite, runs the fight each frame from the pull,
/// offers the fishing skills and the answer to a rage, reports the outcome, and casts again seven seconds after each try.
/// </summary>
public sealed partial class FishingNewPanel : Panel
{
    public const float timeToStartFishingAgain = 7;
    public const string lockKey = "fishing";

    private const string RecastTag = "FishingNewPanelSendFishingEnd";
    private const string RageTag = "FishingNewPanelRAGE";
    private const string FlickerTag = "FishingNewPanelStartTensionFlicker";
    private const string FlickerEndTag = "FishingNewPanel";
    private const string BuffTag = "FishingNewPanelSkillBuffUse";
    private const float RageTension = 6;
    private const float RageDelay = 0.5f;
    private const float FlickerPeriod = 0.2f;
    private const float FlickerEnd = 0.5f;
    private const float GpSeconds = 0.5f;
    private const float TurnsPerTension = 720;

    public static readonly string[] FishingSounds =
    [
        "sfx_fishing_high_tension02", "sfx_fishing_hook_jerk01", "sfx_fishing_hook01", "sfx_fishing_missing01", "sfx_fishing_pitch01",
        "sfx_fishing_reeling01", "sfx_fishing_water_splash_con01", "sfx_fishing_water_splash_drop01", "sfx_fishing_water_splash_large01",
        "system_fishing_fail01", "system_fishing_success01",
    ];

    private static readonly Color Red = new(1, 0, 0, 1);

    private readonly List<Timer> skillTimers = [];
    private readonly List<Timer> all_timer = [];
    private Timer? rageTensionFlicker;
    private Timer? animDispatchTemp;

    /// <summary>
    /// Not in all_timer, so Reset leaves it running between tries; OnDestroyed destroys it.
    /// </summary>
    private Timer? gpAnimation;
    private bool _enableFishingCalculation;
    private bool initialPullBound;
    private UnitStatus? listenedStatus;

    /// <summary>
    /// Factors on the rates of the fight, with 1 as neutral. A negative modifierDistance shortens
    /// the line while pulling.
    /// </summary>
    public float modifierPower = 1;
    public float modifierTension = 1;
    public float modifierDistance = 1;
    public float modifierDistanceRage = 1;
    public float modifierFishDistance = 1;
    public float modifierFishDistance_skill = 1;
    public float modifierTensionDecay = 1;

    /// <summary>
    /// Shared by all panels, so a handler left on it would still be called after its panel is gone.
    /// </summary>
    public static FishingEvent onPullButtonStageChange { get; } = new();

    public Fish? fish { get; private set; }

    public FishingRod? fishingRod { get; private set; }

    public Player? player { get; private set; }

    public FishingSpot? fishingSpot { get; private set; }

    public int securityKey { get; private set; }

    public bool pulling { get; private set; }

    /// <summary>
    /// True from the server's answer until the outcome is sent, which keeps a try from being
    /// reported twice.
    /// </summary>
    public bool recievedData { get; private set; }

    public int Gathering { get; set; }

    public int Precision { get; set; }

    /// <summary>
    /// The state's factor and the skills' factor are kept apart so that a change of state does not
    /// wipe a running buff.
    /// </summary>
    public float ModifierFishDistance => modifierFishDistance * modifierFishDistance_skill;

    public bool EnableFishingCalculation
    {
        get => _enableFishingCalculation;
        set => _enableFishingCalculation = value;
    }

    /// <summary>The re-cast timer; setting it destroys the one it replaces.</summary>
    public Timer? AnimDispatchTemp
    {
        get => animDispatchTemp;
        set
        {
            if (animDispatchTemp != value)
            {
                animDispatchTemp?.Destroy();
            }

            animDispatchTemp = value;
        }
    }

    /// <summary>Takes the fishing spot and asks the server for a try.</summary>
    public void Init(FishingSpot? spot)
    {
        // RemoveListenners takes this handler off, so it is added at each Init; removing it first
        // keeps it single. Without a spot nothing is sent.
        FishingNew.onReceiveSelfFishingStart.RemoveListener(OnReceiveSelfFishingStart);
        FishingNew.onReceiveSelfFishingStart.AddListener(OnReceiveSelfFishingStart);
        fishingSpot = spot;
        if (spot is not null)
        {
            FishingNew.SendFishingStart(spot);
        }
    }

    public void ShowUI(bool show)
    {
        UIMainManager.Instance?.HideUI(UIType.JOYSTICK, show);
        UIMainManager.Instance?.HideUI(UIType.SKILL_PANEL, show);
    }

    public void Destroy()
    {
        Reset();
        Rect.Destroy();
    }

    public void ResetCalValue() =>
        (modifierPower, modifierTension, modifierDistance, modifierDistanceRage, modifierFishDistance, modifierFishDistance_skill,
            modifierTensionDecay) = (1, 1, 1, 1, 1, 1, 1);

    /// <summary>The fight state's modifiers, and its animation for everyone.</summary>
    /// <remarks>A rage's tension comes half a second after it, even when the fish has moved on by then; only a reset drops it.</remarks>
    public void OnFishRotationChange(FishRotation state)
    {
        switch (state)
        {
            case FishRotation.SURRENDER:
                (modifierTension, modifierPower, modifierDistance, modifierFishDistance, modifierTensionDecay) = (0.2f, 1.5f, -2, 0.7f, 1);
                break;
            case FishRotation.FIGHTBACK:
                (modifierTension, modifierPower, modifierDistance, modifierFishDistance, modifierTensionDecay) = (2, 0.8f, -0.7f, 2, 0.5f);
                break;
            case FishRotation.RAGE:
                (modifierPower, modifierDistance, modifierFishDistance, modifierTensionDecay) = (0.5f, -0.5f, 3, 0.5f);
                // Until the timer fires, the tension factor of the former state stays. After it, a
                // base rate of 30 with a length bonus of 1 rises by 180 a second while pulling,
                // enough to break a slack line in under a second.
                Track(new Timer(RageTag, RageDelay, 1, () => modifierTension = RageTension));
                break;
            // A dead fish no longer swims off: the fish distance of 0 keeps the line's length when
            // the player lets go.
            case FishRotation.DEAD:
                (modifierTension, modifierPower, modifierDistance, modifierFishDistance, modifierTensionDecay) = (0.1f, 0, -1.5f, 0, 2);
                break;
            default:
                (modifierTension, modifierPower, modifierDistance, modifierFishDistance, modifierTensionDecay) = (1, 1, -1.5f, 1, 1);
                break;
        }

        FishingNew.PlayerFishingAnim(FishingNew.FishingAnim.FishRotation, player, true, state);
    }

    /// <summary>One frame of the fight, pulling or not.</summary>
    public void Step(float deltaTime)
    {
        // Held in locals, as the calls below may raise an event that ends the try and empties the
        // fields.
        if (fish is not { } hooked || fishingRod is not { } rod)
        {
            return;
        }

        if (pulling)
        {
            // The damage uses the tension before this frame's pull raises it. With baseDistPower 1
            // and the normal factor of -1.5, a frame of 0.02 seconds then shortens the line by
            // 0.03.
            hooked.TakeDamage(rod.CalcPower(modifierPower), deltaTime);
            rod.AddTension(modifierTension * hooked.BonusTensionModifierFromLenght, deltaTime);
            rod.DistanceCal(rod.CalcDist(modifierDistanceRage, hooked.Isdead), modifierDistance, ModifierFishDistance, deltaTime);
        }
        else
        {
            hooked.TakeDamage(0, deltaTime);
            rod.RemoveTension(deltaTime, modifierTensionDecay);
            rod.DistanceCal(0, modifierDistance, ModifierFishDistance, deltaTime);
        }

        if (fishingRod is { } still)
        {
            FishingReelRotation(still.Tension / still.maxTension);
        }
    }

    /// <summary>The reel turns twice round over the whole tension.</summary>
    public void FishingReelRotation(float ratio)
    {
        // A ratio of 0.25 gives 180 degrees, and 0.75 gives 540, again 180. The remainder keeps
        // its sign in C#, so a negative angle is lifted by a full turn below.
        float degrees = TurnsPerTension * ratio % 360;
        pullIcon.Rect.LocalAngle = degrees < 0 ? degrees + 360 : degrees;
    }

    /// <summary>Ends the try; with <paramref name="restart"/> the next one starts seven seconds later, else the panel closes.</summary>
    public void SendFishingEnd(bool isSuccess, bool restart)
    {
        EnableFishingCalculation = false;
        if (recievedData)
        {
            FishingNew.SendFishingEnd(securityKey, isSuccess);
            // Cleared before the events and clean-up below, so that a call back into this method
            // does not report again.
            recievedData = false;
            // Must come before RemoveListenners: PullPointer is still attached and so drops the
            // pull and stops the reeling sound.
            onPullButtonStageChange.Invoke(false);
            var ended = fish;
            fish = null;
            ended?.Clear();
            RemoveListenners();
            ShowFightBars(false);
            EndTensionFlicker();
        }

        FishingNew.StopFishingAudio();
        if (!restart)
        {
            Destroy();
            return;
        }

        // The cancel key still closes the panel while the next try waits.
        InputManager.instance?.RemoveInputListener(PauseInput);
        InputManager.instance?.AddInputListener(PauseInput);
        // The property destroys an earlier recast timer, so repeated calls leave one, and Track
        // lets Reset stop it. Movement stays locked until that Reset.
        AnimDispatchTemp = Track(new Timer(RecastTag, timeToStartFishingAgain, 1, () =>
            UIMainManager.Instance?.mainUI?.fishingSpotNotification.EnterFishingMode()));
    }

    private void PauseInput(InputInstance input)
    {
        if (input.inputType == InputType.CANCEL)
        {
            SendFishingEnd(false, false);
        }
    }

    /// <summary>Drops the try's timers, listeners and model, and gives the player movement back.</summary>
    public void Reset()
    {
        // An error in the clean-up must not leave the player unable to move, so the catch gives
        // movement back as well; the steps after the error are left out.
        try
        {
            foreach (var timer in skillTimers)
            {
                if (timer is null)
                {
                    GameManager.DebugLogError("Some buff skill were destroyed");
                }

                timer?.Destroy();
            }

            skillTimers.Clear();
            all_timer.ForEach(timer => timer.Destroy());
            all_timer.Clear();
            AnimDispatchTemp = null;
            RemoveListenners();
            // The fields are emptied before Clear, so code called from it finds no running try.
            var (oldFish, oldRod) = (fish, fishingRod);
            (fish, fishingRod) = (null, null);
            oldFish?.Clear();
            oldRod?.Clear();
            Player.SelfPlayer?.PlayerAvatar.ClearAnimationAction();
            Player.MovementControllerSelfPlayer(true);
            ShowFightBars(false);
            ResetCalValue();
        }
        catch (Exception error)
        {
            GameManager.DebugLogError($"FISHING BUGGED {error.Message}");
            Player.MovementControllerSelfPlayer(true);
        }
    }

    public void RemoveListenners()
    {
        // Ends the listening for the server's answer too, so the next try needs a new Init. The
        // click handler of the first pull is not removed here; initialPullBound keeps track of it.
        FishingNew.onReceiveSelfFishingStart.RemoveListener(OnReceiveSelfFishingStart);
        FishingNew.onReceiveFishingSkillUse.RemoveListener(OnReceiveFishingSkillUse);
        listenedStatus?.RemoveStatListener(OnStatChanged);
        listenedStatus = null;
        onPullButtonStageChange.RemoveListener(PullPointer);
        InputManager.instance?.RemoveInputListener(KeyboadInput);
        InputManager.instance?.RemoveInputListener(KeyboadInitialPull);
        InputManager.instance?.RemoveInputListener(PauseInput);
    }

    protected override void OnCreated()
    {
        EnableFishingCalculation = false;
        ShowFightBars(false);
        pullButton.SetActive(false);
        OnFishRage(false, Direction.NONE);
        // Not touched by RemoveListenners, so cooldowns are followed between tries too.
        Listen(() => CooldownManager.skillCooldownEvent += SkillCooldownEvent, () => CooldownManager.skillCooldownEvent -= SkillCooldownEvent);
        // Paired with UnlockSkill in OnDestroyed under the same key.
        PlayerSkillManager.Instance?.LockSkill(lockKey);
    }

    protected override void OnUpdate()
    {
        if (EnableFishingCalculation)
        {
            Step(Clock.Delta);
        }
    }

    protected override void OnDestroyed()
    {
        Reset();
        gpAnimation?.Destroy();
        PlayerSkillManager.Instance?.UnlockSkill(lockKey);
        ShowUI(true);

        // The cancel key, a walk off the spot or a warp ends fishing as the stop button does.
        UIMainManager.Instance?.mainUI?.fishingSpotNotification.ShowEnterFishingMode();
    }

    /// <summary>
    /// A try's timers belong in this list, or they would outlive Reset and act on the next try.
    /// </summary>
    private Timer Track(Timer timer)
    {
        all_timer.Add(timer);
        return timer;
    }

    private void ShowFightBars(bool show)
    {
        ShowFishHp(show);
        ShowTension(show);
        skillContainer.SetActive(show);
    }

    private void ShowFishHp(bool show)
    {
        fishHpRow.SetActive(show);
        fishHpSlider.SetActive(show);
    }

    private void ShowTension(bool show)
    {
        tensionRow.SetActive(show);
        tensionSlider.SetActive(show);
    }
}
