/*
 * Models the hooked fish for the fishing panel: its bite, its health and stamina, and the fight
 * states it moves through. SpawnFish starts the bite timer, and StartedFishing makes the first
 * state change and starts the five-second timer. State travels through the setters: health
 * reaching zero sets Isdead, which stops that timer and calls FishRotationChange. Results leave
 * through the three events and, for rage and a lost try, through fishingNewPanel, which may be
 * null. Clear stops the timers and drops the listeners.
 */
namespace Tessu.Work;

public sealed partial class FishingNewPanel
{
    /// <summary>The fight states a fish goes through.</summary>
    public enum FishRotation
    {
        /// <summary>
        /// GetBehavior casts a letter's distance from A to this enum, so the values 0 to 3 must
        /// stay in step with A to D. DEAD lies outside the letters and cannot be drawn from the
        /// bag.
        /// </summary>
        SURRENDER = 0,
        IDLE = 1,
        FIGHTBACK = 2,
        RAGE = 3,
        DEAD = 4,
    }

    /// <summary>The side a raging fish pulls to.</summary>
    public enum Direction
    {
        NONE = 0,
        LEFT = 1,
        RIGHT = 2,
    }

    /// <summary>
    /// A hooked fish: it bites after a while, waits a moment to be pulled, and then changes its fight state every five seconds,
    /// drawing states from the bag of its behaviour for as long as its stamina lasts, until it surrenders or dies.
    /// </summary>
    public sealed class Fish
    {
        public const float FISH_ROTATION_CHANGE_INTERVAL = 5;
        public const float CATCHTIME = 1.5f;

        private const string SpawnTag = "FishingSpawnFish";
        private const string RotationTag = "FishingFishRotationControlStarth";

        public readonly FishData? fishData;
        public readonly ItemData? itemData;
        public readonly (float Min, float Max) spawnTime = (4, 7);
        public readonly List<FishRotation> rotation = [];

        public bool spawned;
        public FishRotation currentFishRotation = FishRotation.IDLE;
        public Direction fishDirection = Direction.NONE;
        public FishingNewPanel? fishingNewPanel;

        private Timer? spawnFish;
        private Timer? catchTimer;
        private Timer? fishRotationControl;
        private float fishHP;
        private float stamina;
        private bool isdead;

        public Fish(int fishId, float fishLength, int fishLevel, int fishHP, int fishStamina)
        {
            fishData = FishData.GetFishData(fishId);
            FishLength = fishLength;
            // The maximum must be set before FishHP, whose setter clamps to it; the other way
            // round the fish would start at 0 and count as dead.
            FishMaxHP = fishHP;
            FishHP = FishMaxHP;
            MaxStamina = fishStamina;
            Stamina = fishStamina;
            Level = fishLevel;
            GetBehavior();
            itemData = fishData is null ? null : ItemData.Get(fishData.item_id);
            // Needs fishData and FishLength, so it comes after both; without fish data the result
            // is 1.
            BonusTensionModifierFromLenght = TensionModifierFromSize();
        }

        public FishingEvent onFishSpawned { get; } = new();

        public FishingEvent onFishHPUpdate { get; } = new();

        public FishingEvent onRotationChange { get; } = new();

        public float FishLength { get; set; }

        public float FishMaxHP { get; set; }

        public int MaxStamina { get; set; }

        public int Level { get; set; }

        public bool RageInputPass { get; set; }

        public float BonusTensionModifierFromLenght { get; set; }

        public float FishHP
        {
            get => fishHP;
            set
            {
                // The inner Max keeps the upper bound from falling below 0, as Math.Clamp throws
                // when the minimum is above the maximum.
                fishHP = Math.Clamp(value, 0, Math.Max(FishMaxHP, 0));
                if (fishHP <= 0)
                {
                    // Death is handled before the health event goes out, so the state change comes
                    // ahead of the update that reports zero health.
                    Isdead = true;
                }

                onFishHPUpdate.Invoke(fishHP, FishMaxHP);
            }
        }

        public float Stamina { get => stamina; set => stamina = Math.Max(value, 0); }

        /// <summary>Each time the fish is found dead it changes its state at once, to dead, and the five-second changes stop.</summary>
        public bool Isdead
        {
            get => isdead;
            set
            {
                isdead = value;
                if (value)
                {
                    // Stopped before the state change, so no later tick follows the one made here.
                    // Setting Isdead to false only clears the flag and starts no timer.
                    fishRotationControl?.Destroy();
                    fishRotationControl = null;
                    FishRotationChange();
                }
            }
        }

        /// <summary>Longer fish pull harder: 1 at the species' shortest, 4/3 at its longest.</summary>
        public float TensionModifierFromSize()
        {
            int min = fishData?.min_length ?? 0;
            int max = fishData?.max_length ?? 0;
            // With a range of 20 to 50, a length of 35 gives 1 + 0.5 / 3, about 1.17. Equal limits
            // return 1 early and so avoid a division by zero; lengths outside the range are
            // clamped.
            return min == max ? 1 : 1 + (Math.Clamp((FishLength - min) / (max - min), 0, 1) / 3);
        }

        /// <summary>Fills the bag from the behaviour's letters, A to D; other letters are passed over.</summary>
        public void GetBehavior()
        {
            rotation.Clear();
            foreach (char letter in fishData?.behavior ?? "")
            {
                // The behaviour "BBD" puts IDLE in the bag twice and RAGE once.
                if (letter is >= 'A' and <= 'D')
                {
                    rotation.Add((FishRotation)(letter - 'A'));
                }
            }
        }

        public void SpawnFish()
        {
            spawnFish?.Destroy();
            spawnFish = new Timer(SpawnTag, Rng.Range(spawnTime.Min, spawnTime.Max), 1, () =>
            {
                // Listeners hear of the bite before spawned turns true; at the end of the catch
                // time spawned is already false when they are told.
                onFishSpawned.Invoke(true);
                spawned = true;
                FishHP = FishMaxHP;
                catchTimer = new Timer(SpawnTag, CATCHTIME, 1, () =>
                {
                    spawned = false;
                    onFishSpawned.Invoke(false);
                });
            });
        }

        public void SpawnFishStop()
        {
            // Ends the wait for a bite only; a catch timer that is already running is left to
            // Clear.
            spawnFish?.Destroy();
            spawnFish = null;
        }

        public void StartedFishing() => FishRotationControlStart();

        public void FishRotationControlStart()
        {
            // The first state comes at once and the timer brings the later ones. A dead fish gets
            // no timer, as its state no longer changes.
            FishRotationChange();
            if (!isdead && currentFishRotation != FishRotation.DEAD)
            {
                fishRotationControl?.Destroy();
                fishRotationControl = new Timer(RotationTag, FISH_ROTATION_CHANGE_INTERVAL, FishRotationChange);
            }
        }

        public void FishRotationRestart()
        {
            fishRotationControl?.Destroy();
            fishRotationControl = null;
            FishRotationControlStart();
        }

        /// <summary>The next fight state: an unanswered rage ends the try; a dead fish is dead; a tired one surrenders.</summary>
        public void FishRotationChange()
        {
            if (currentFishRotation == FishRotation.RAGE)
            {
                // The running rage is closed on the panel before the next state is chosen, whether
                // or not it was answered.
                fishingNewPanel?.OnFishRage(false, Direction.NONE);
                if (!RageInputPass)
                {
                    fishingNewPanel?.SendFishingEnd(false, true);
                    // Leaves the state at RAGE and raises no onRotationChange, because the try is
                    // over.
                    return;
                }
            }

            if (isdead)
            {
                currentFishRotation = FishRotation.DEAD;
            }
            else if (stamina <= 0)
            {
                (currentFishRotation, fishDirection) = (FishRotation.SURRENDER, Direction.NONE);
                Stamina = 0;
            }
            else
            {
                // The bag is refilled only when empty, so each letter is used once before any
                // comes again; the order within a round is random.
                if (rotation.Count == 0)
                {
                    GetBehavior();
                }

                if (rotation.Count == 0)
                {
                    // Still empty after the refill means there are no usable letters, so the fish
                    // idles; this costs stamina like a drawn state.
                    currentFishRotation = FishRotation.IDLE;
                }
                else
                {
                    int index = Rng.Range(0, rotation.Count);
                    currentFishRotation = rotation[index];
                    rotation.RemoveAt(index);
                }

                // Each state chosen here costs one point: a stamina of 3 gives three states, and
                // the fourth change is the surrender, unless a skill alters it in between.
                Stamina--;
                if (currentFishRotation == FishRotation.RAGE)
                {
                    // Reset before the panel is told, so an answer to an earlier rage does not
                    // count for this one.
                    RageInputPass = false;
                    fishDirection = Rng.Range(0, 2) == 0 ? Direction.LEFT : Direction.RIGHT;
                    fishingNewPanel?.OnFishRage(true, fishDirection);
                }
            }

            onRotationChange.Invoke(currentFishRotation);
        }

        /// <summary>The fish mends or tires by its state, then takes the pull's damage, each for the frame's time.</summary>
        public void TakeDamage(float amount, float deltaTime)
        {
            // Keeps the healing of the states below from raising a dead fish's health again.
            if (isdead)
            {
                return;
            }

            switch (currentFishRotation)
            {
                // With a pull of 10 over 0.1 seconds, a fighting or raging fish loses 0.3 + 1 =
                // 1.3, an idle one 1 - 0.1 = 0.9 and a surrendered one 1 - 0.3 = 0.7. Healing is
                // capped at FishMaxHP before the pull is taken off.
                case FishRotation.FIGHTBACK or FishRotation.RAGE:
                    FishHP -= 3 * deltaTime;
                    break;
                case FishRotation.IDLE:
                    FishHP += deltaTime;
                    break;
                case FishRotation.SURRENDER:
                    FishHP += 3 * deltaTime;
                    break;
            }

            FishHP -= amount * deltaTime;
        }

        public void SkillUse(float fishHPChange, int staminaChange)
        {
            // Negative changes harm the fish. Health at zero kills it at once, while stamina at
            // zero shows only at the next state change; stamina is not capped at MaxStamina.
            FishHP += fishHPChange;
            Stamina += staminaChange;
        }

        public void Clear()
        {
            // A rage still shown on the panel is ended here, since no later state change will do
            // it once the timers are gone.
            if (currentFishRotation == FishRotation.RAGE)
            {
                fishingNewPanel?.OnFishRage(false, Direction.NONE);
            }

            foreach (var timer in new[] { fishRotationControl, spawnFish, catchTimer })
            {
                timer?.Destroy();
            }

            (fishRotationControl, spawnFish, catchTimer) = (null, null, null);
            rotation.Clear();
            // A fish used again after this needs its listeners added anew; health, stamina and the
            // current state stay as they were.
            onFishSpawned.RemoveAllListeners();
            onFishHPUpdate.RemoveAllListeners();
            onRotationChange.RemoveAllListeners();
            spawned = false;
        }
    }
}
