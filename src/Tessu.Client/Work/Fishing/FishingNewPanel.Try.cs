/*
 * Carries one try from the server's answer to its outcome. OnReceiveSelfFishingStart clears the
 * last try, builds the fish and the rod, attaches the listeners and lets the fish come.
 * OnFishSpawn reports the bite, and the first pull, by click or jump key, goes through
 * InitialPull_ to StartFishing, which turns on the frame steps of the fight. From then on button
 * and key both raise onPullButtonStageChange, while the events of fish and rod update the bars and
 * call SendFishingEnd when the line breaks or is reeled in. Listeners must be attached before
 * SpawnFish, or they could miss its events.
 */
using System.Globalization;
using Tessu.Engine.Input;

namespace Tessu.Work;

// One try: the cast, the bite, the first pull and the fight's reports.
public sealed partial class FishingNewPanel
{
    private const int RageDraws = 100;

    /// <summary>The server's answer to the cast: the fish, its security key and the player's fishing stats.</summary>
    public void OnReceiveSelfFishingStart(object[] values)
    {
        // Reset gives movement back and removes this very listener, so it must come before the
        // lock below, and each try needs a new Init.
        Reset();
        player = Player.SelfPlayer;
        if (fishingSpot is { } spot && player is not null)
        {
            player.Main?.SetRotation(spot.IsometricRotation);
        }

        Player.MovementControllerSelfPlayer(false);
        recievedData = false;
        ThrowFishingRod();
        ShowUI(false);
        pullOuterBorder.SetActive(false);
        pullButton.SetActive(true);

        var (fishId, key, length, gathering, precision, level, hp, stamina) =
            ((int)values[0], (int)values[1], (int)values[2], (int)values[3], (int)values[4], (int)values[5], (int)values[6], (int)values[7]);
        (securityKey, Gathering, Precision, recievedData) = (key, gathering, precision, true);
        // The rod's constructor reads the fish's stats, so the fish is made first.
        fish = new Fish(fishId, length, level, hp, stamina) { fishingNewPanel = this };
        fishingRod = new FishingRod(fish, gathering, precision);

        (fishHpSlider.MaxValue, fishHpSlider.Value) = (fish.FishMaxHP, fish.FishHP);
        (tensionSlider.MaxValue, tensionSlider.Value) = (fishingRod.maxTension, fishingRod.Tension);
        distanceText.Text = DistanceText(fishingRod.FishingRodLenght);
        if (Player.SelfPlayer?.Status is { } status)
        {
            (gpSlider.MaxValue, gpSlider.Value) = (status.GPMax, status.GP);
            // Remembered so that the listener is later taken off the same status object.
            listenedStatus = status;
            status.AddStatListener(OnStatChanged);
        }

        fish.onFishHPUpdate.AddListener(FishHPUpdate);
        fish.onRotationChange.AddListener(values => OnFishRotationChange((FishRotation)values[0]));
        fish.onFishSpawned.AddListener(OnFishSpawn);
        // RemoveListenners leaves this click handler in place, so after a missed bite it is still
        // bound; the flag prevents a second one.
        if (!initialPullBound)
        {
            pullButton.Clicked.Add(InitialPull);
            initialPullBound = true;
        }

        InputManager.instance?.AddInputListener(KeyboadInitialPull);
        fishingRod.onFishingLineBreak.AddListener(OnFishingLineBreak);
        fishingRod.onTensionChange.AddListener(OnTensionChange);
        fishingRod.onOverLoad.AddListener(OnOverLoad);
        fishingRod.onLineLenghtChange.AddListener(OnLineLenghtChange);
        FishingNew.onReceiveFishingSkillUse.AddListener(OnReceiveFishingSkillUse);
        InputManager.instance?.AddInputListener(KeyboadInput);
        // Brings the border back to white and stops the overload sound, as a new rod is not
        // overloaded.
        OnOverLoad([fishingRod.OverLoad]);
        InitFishingSKill();
        fish.SpawnFish();
    }

    public void ThrowFishingRod() => FishingNew.PlayerFishingAnim(FishingNew.FishingAnim.THROW, Player.SelfPlayer, false);

    public void InitialPull()
    {
        RemoveInitialPullClick();
        InitialPull_();
    }

    public void KeyboadInitialPull(InputInstance input)
    {
        if (input is { inputType: InputType.JUMP, inputPressType: InputPressType.KEY_DOWN })
        {
            InputManager.instance?.RemoveInputListener(KeyboadInitialPull);
            InitialPull_();
        }
    }

    /// <summary>A pull inside the catch window starts the fight; one before the bite loses the fish.</summary>
    public void InitialPull_()
    {
        if (fish is not { } hooked)
        {
            return;
        }

        if (hooked.spawned)
        {
            StartFishing();
            return;
        }

        // Too early a pull: the spawn is stopped before the try is ended. The jerk sound comes
        // after SendFishingEnd because that stops the fishing audio.
        hooked.SpawnFishStop();
        SendFishingEnd(false, true);
        PlayAtSelf("sfx_fishing_hook_jerk01");
        fish = null;
        var rod = fishingRod;
        // SendFishingEnd leaves the rod in place when it restarts, so the rod is let go here.
        fishingRod = null;
        hooked.Clear();
        rod?.Clear();
    }

    /// <summary>The bite, or the end of the catch window without a pull.</summary>
    public void OnFishSpawn(object[] values)
    {
        bool bite = (bool)values[0];
        pullOuterBorder.SetActive(bite);
        if (bite)
        {
            FishingNew.PlayerFishingAnim(FishingNew.FishingAnim.SPAWN, player, true);
            PlayAtSelf("sfx_fishing_hook01");
            return;
        }

        ShowFishHp(false);
        SendFishingEnd(false, true);
    }

    public void StartFishing()
    {
        if (fish is not { } hooked)
        {
            return;
        }

        hooked.StartedFishing();
        // From here the end of the catch window must not end the try.
        hooked.onFishSpawned.RemoveListener(OnFishSpawn);
        InputManager.instance?.RemoveInputListener(KeyboadInitialPull);
        RemoveInitialPullClick();
        EnableFishingCalculation = true;
        ShowFishHp(true);
        pullOuterBorder.SetActive(false);
        // The event is static and outlives the panel; taking the handler off before adding it
        // keeps it single.
        onPullButtonStageChange.RemoveListener(PullPointer);
        onPullButtonStageChange.AddListener(PullPointer);
        skillContainer.SetActive(true);
        ShowTension(true);
        if (Player.SelfPlayer?.Main is not null)
        {
            PlayAtSelf("sfx_fishing_water_splash_con01");
        }
    }

    public void PullPointerDown() => onPullButtonStageChange.Invoke(true);

    public void PullPointerUp() => onPullButtonStageChange.Invoke(false);

    public void PullPointer(object[] values)
    {
        // Only the flag is set for the fight; Step reads it in the frames that follow.
        pulling = (bool)values[0];
        if (pulling)
        {
            PlayAtSelf("sfx_fishing_reeling01");
        }
        else
        {
            AudioManager.Instance?.StopAudio("sfx_fishing_reeling01");
        }
    }

    public void KeyboadInput(InputInstance input)
    {
        switch (input.inputType, input.inputPressType)
        {
            case (InputType.CANCEL, _):
                // Every press type of the cancel key closes the panel, and the try counts as no
                // catch.
                SendFishingEnd(false, false);
                break;
            case (InputType.JUMP, InputPressType.KEY_DOWN):
                onPullButtonStageChange.Invoke(true);
                break;
            case (InputType.JUMP, InputPressType.KEY_UP):
                onPullButtonStageChange.Invoke(false);
                break;
            // A skill key acts once for its press: it is told again every frame that it is held, and once more when it goes up.
            case (InputType.SKILL_1 or InputType.SKILL_2 or InputType.SKILL_3, InputPressType.KEY_DOWN):
                // The difference to SKILL_1 is the button's index, so SKILL_3 gives 2.
                if (skillButtons.ElementAtOrDefault(input.inputType - InputType.SKILL_1) is { } button)
                {
                    button.UseSkill();
                }

                break;
            case (InputType.SKILL_4, InputPressType.KEY_DOWN):
                // The key answers only while the rage button is offered.
                if (rageButton.SceneObject.IsActive && rageButton.IsInteractable)
                {
                    RageInitialPull();
                }

                break;
        }
    }

    /// <summary>A rage flashes the tension; every other one asks for the rage button before the next change of state.</summary>
    public void OnFishRage(bool value, Direction side)
    {
        if (!value)
        {
            rageButton.Clicked.Remove(RageInitialPull);
            rageButton.SetActive(false);
            EndTensionFlicker();
            return;
        }

        StartTensionFlicker();
        // The draw is random, not alternating, so several rages in a row may ask for the button.
        // An even draw counts as answered at once.
        if (Rng.Range(0, RageDraws) % 2 == 1)
        {
            rageButton.Clicked.Remove(RageInitialPull);
            rageButton.Clicked.Add(RageInitialPull);
            rageButton.SetActive(true);
        }
        else if (fish is { } hooked)
        {
            hooked.RageInputPass = true;
        }
    }

    public void RageInitialPull()
    {
        if (fish is not { } hooked)
        {
            return;
        }

        // Hiding the button and removing its handler lets one rage be answered once; the flicker
        // goes on until the rage or the try ends.
        hooked.RageInputPass = true;
        rageButton.SetActive(false);
        rageButton.Clicked.Remove(RageInitialPull);
        hooked.FishRotationRestart();
        GameManager.DebugLogWarning("RageInitialPull");
    }

    /// <summary>
    /// One timer at a time: a second rage keeps the running one, which swaps red and white every
    /// 0.2 seconds.
    /// </summary>
    public void StartTensionFlicker() => rageTensionFlicker ??= Track(new Timer(FlickerTag, FlickerPeriod, () =>
        tensionSliderBorder.Color = tensionSliderBorder.Color == Red ? Color.White : Red));

    public void EndTensionFlicker()
    {
        // Emptying the field lets the next rage start a new flicker.
        rageTensionFlicker?.Destroy();
        rageTensionFlicker = null;
        Track(new Timer(FlickerEndTag, FlickerEnd, 1, () => tensionSliderBorder.Color = Color.White));
    }

    public void OnTensionChange(object[] values)
    {
        // The bar is full at the overload value of 100, though the line holds until 150. A tension
        // of 60 gives 0.6 and so the gradient's middle colour.
        var (tension, overLoad) = ((float)values[0], (float)values[1]);
        (tensionSlider.MaxValue, tensionSlider.Value) = (overLoad, tension);
        tensionSliderFill.Color = tensionColor.Evaluate(overLoad > 0 ? tension / overLoad : 0);
    }

    public void OnOverLoad(object[] values)
    {
        bool overloaded = (bool)values[0];
        tensionSliderBorder.Color = overloaded ? Red : Color.White;

        // A line that snaps in one jump is overloaded only after its try has ended, and no try is left to sound for.
        if (overloaded && recievedData)
        {
            PlayAtSelf("sfx_fishing_high_tension02");
        }
        else
        {
            AudioManager.Instance?.StopAudio("sfx_fishing_high_tension02");
        }
    }

    /// <summary>The line's length in tenths of a metre; at none left the fish is landed.</summary>
    public void OnLineLenghtChange(object[] values)
    {
        float length = (float)values[0];
        distanceText.Text = DistanceText(length);
        // Only the length decides: the catch succeeds even if the fish still has HP.
        if (length <= 0)
        {
            SendFishingEnd(true, true);
        }
    }

    /// <summary>
    /// Cuts off instead of rounding: 12.39 becomes "12.3 m" and 12.04 becomes "12 m".
    /// </summary>
    public static string DistanceText(float length) =>
        (Math.Truncate((decimal)length * 10) / 10).ToString("0.#", CultureInfo.InvariantCulture) + " m";

    /// <summary>
    /// The event carries the HP first and the maximum second.
    /// </summary>
    public void FishHPUpdate(object[] values) => (fishHpSlider.MaxValue, fishHpSlider.Value) = ((float)values[1], (float)values[0]);

    public void OnFishingLineBreak(object[] values)
    {
        SendFishingEnd(false, true);
        FishingNew.PlayerFishingAnim(FishingNew.FishingAnim.BREAK, player, true);
    }

    public void OnStatChanged(StatID stat, object value)
    {
        switch (stat)
        {
            case StatID.MAX_GP:
                gpSlider.MaxValue = System.Convert.ToSingle(value, CultureInfo.InvariantCulture);
                break;
            case StatID.GP:
                // A change that comes during the half second starts from the value now shown, so
                // the bar does not jump.
                gpAnimation?.Destroy();
                gpAnimation = IAnimateValue.AnimateValue(
                    gpSlider.Value, System.Convert.ToSingle(value, CultureInfo.InvariantCulture), GpSeconds, shown => gpSlider.Value = shown);
                break;
        }
    }

    private void RemoveInitialPullClick()
    {
        // The flag must follow the handler, or the next try would have no click for its first
        // pull.
        pullButton.Clicked.Remove(InitialPull);
        initialPullBound = false;
    }

    private static void PlayAtSelf(string sound) => AudioManager.Instance?.PlayAudio(sound, null, Player.SelfPlayer?.Main?.fallingGroup);
}
