/*
 * Keeps the tension and length of one line as two clamped values and raises events when they are
 * set. The constructor turns the fish's stats and the player's gathering and precision into fixed
 * rates per second. During the fight the panel's Step asks CalcPower and CalcDist for the strength
 * of the pull, then moves the values through AddTension or RemoveTension and DistanceCal. The
 * setters notice breaking and overload, so skills change the values through them too, and a
 * listener may end the try from inside a setter.
 */
using System.Globalization;

namespace Tessu.Work;

public sealed partial class FishingNewPanel
{
    /// <summary>
    /// The rod and its line for one fish. Pulling hurts the fish and reels the line in, but the tension rises; letting go lets
    /// the tension fall while the fish swims off. The line breaks at full tension or when it runs out to its end.
    /// </summary>
    public sealed class FishingRod
    {
        public const int PassiveFishingSkill = 20004;

        public readonly float overLoadValue = 100;
        public readonly float maxTension;
        public readonly float minTension = 0;
        public readonly float baseDecayRate;
        public readonly float baseTensionIncreaseRate;
        public readonly float basePower;
        public readonly float minPower;
        public readonly float maxPower;
        public readonly float baseDistPower;
        public readonly float bonusDistOnDeadFish = 3;
        public readonly float baseFishDistanceRate;
        public readonly float maxlenght = 50;

        /// <summary>
        /// Skills add hundredths to this factor and take them off again when a buff ends: at 1.5 a
        /// base decay of 30 becomes 45 a second.
        /// </summary>
        public float decayMod_skill = 1;

        /// <summary>
        /// Starts below the allowed range, so the first change differs from it and brings the value
        /// into 0 to 150.
        /// </summary>
        private float tension = -1;
        private float fishingRodLenght;
        private bool _overLoad;

        public FishingRod(Fish fish, int gathering, int precision)
        {
            Gathering = gathering;
            Precision = precision;
            double g = Math.Max(gathering, 1);
            double p = Math.Max(precision, 1);
            double hp = fish.FishMaxHP;
            double stamina = fish.MaxStamina;
            double level = fish.Level;
            double d = Math.Clamp((0.7 * hp) + (0.3 * stamina), 1, 1100);
            // With gathering 10, stamina 50 and level 10 this is (231.5 - 100) / 30 * 0.25 + 4,
            // about 5.1; the clamp keeps it from 4 to 20, and minPower and maxPower follow from
            // it.
            basePower = (float)Math.Clamp(((((1.5 * Math.Pow(8 * g, 1.15)) - (2 * stamina)) / (1.5 * (level + 10))) * 0.25) + 4, 4, 20);
            minPower = 0.5f * basePower;
            maxPower = 1.25f * basePower;
            double reach = g + p;
            // Having the passive skill at level 0 or above raises only the reeling speed. With
            // gathering and precision adding up to 100 and stamina 40, baseDistPower is 0.85
            // without it and 0.92 with it.
            double k = (PlayerSkillManager.Instance?.GetSkillLevel(PassiveFishingSkill) ?? -1) >= 0 ? 0.0052 : 0.0045;
            baseDistPower = (float)Math.Clamp(((Math.Pow(reach, 1.5) * k) - (0.025 * stamina) + 5) / 10, 0.2, 3);
            baseFishDistanceRate = (float)Math.Clamp(((0.0002 * Math.Pow(stamina, 1.75)) - (0.025 * reach) + 5) / 10, 0.1, 3);
            maxTension = 1.5f * overLoadValue;
            baseDecayRate = 0.3f * overLoadValue;
            double c = Math.Clamp(10 - d, 0, 300);
            baseTensionIncreaseRate = (float)((24 * Math.Sin(-0.005 * c)) + 30);
            fishingRodLenght = Rng.Range(0.3f * maxlenght, 0.4f * maxlenght);
            OverLoad = false;
            if (Player.SelfPlayer?.Status is { IsAdmin: true } && ChatManager.Instance is { } chat)
            {
                chat.SendMessageToPlayer(string.Create(CultureInfo.InvariantCulture,
                    $"{fish.itemData?.itemName} HP {fish.FishMaxHP} lvl {fish.Level} SP {fish.MaxStamina}"));
                chat.SendMessageToPlayer(string.Create(CultureInfo.InvariantCulture,
                    $"Fish pull {baseFishDistanceRate}/s Player Pull {baseDistPower}/s Player Dmg {basePower}/s Tension {baseTensionIncreaseRate}/s"));
            }
        }

        public FishingEvent onTensionChange { get; } = new();

        public FishingEvent onOverLoad { get; } = new();

        public FishingEvent onFishingLineBreak { get; } = new();

        public FishingEvent onLineLenghtChange { get; } = new();

        public int Gathering { get; set; }

        public int Precision { get; set; }

        public float BaseDecayRate => baseDecayRate * decayMod_skill;

        public float Tension
        {
            get => tension;
            set
            {
                if (value == tension)
                {
                    return;
                }

                // The listeners run in a fixed order: new tension, then a break at 150, then
                // overload from 80 up. A break therefore ends the try before the overload is told.
                tension = Math.Clamp(value, minTension, maxTension);
                onTensionChange.Invoke(tension, overLoadValue, maxTension);
                if (tension >= maxTension)
                {
                    onFishingLineBreak.Invoke();
                }

                OverLoad = tension >= 0.8f * overLoadValue;
            }
        }

        public bool OverLoad
        {
            get => _overLoad;
            set
            {
                if (value != _overLoad)
                {
                    _overLoad = value;
                    onOverLoad.Invoke(value);
                }
            }
        }

        public float FishingRodLenght
        {
            get => fishingRodLenght;
            set
            {
                if (value == fishingRodLenght)
                {
                    return;
                }

                // A new line starts at 15 to 20, breaks at 50 and is landed by the panel's length
                // listener at 0. The break is raised before the new length is reported.
                fishingRodLenght = Math.Clamp(value, 0, maxlenght);
                if (fishingRodLenght >= maxlenght)
                {
                    onFishingLineBreak.Invoke();
                }

                onLineLenghtChange.Invoke(fishingRodLenght);
            }
        }

        /// <summary>Damage per second: most with a slack line, least near full tension.</summary>
        public float CalcPower(float modifierPower)
        {
            // The free share is 1 - tension / 150. Up to a tension of 37.5 the pull is strongest,
            // from there it has basePower, and from 112.5 up minPower.
            float free = (tension - maxTension) / (0 - maxTension);
            float power = maxTension == 0 || free <= 0.25f ? minPower : free <= 0.75f ? basePower : maxPower;
            return modifierPower * power;
        }

        /// <summary>The reel's speed; a dead fish comes in with half the line at once and a little more.</summary>
        public float CalcDist(float modifier, bool dead) =>
            (baseDistPower * modifier) + (dead ? Math.Max(fishingRodLenght / 2, 0) + bonusDistOnDeadFish : 0);

        /// <summary>
        /// A reeling distance of 0 means no pull, and the fish's own rate lengthens the line.
        /// Otherwise the negative state modifier shortens it: a dead fish at 20 with baseDistPower
        /// 1 gives 1 + 10 + 3 = 14, times -1.5, so 21 a second, and less as the line gets shorter.
        /// </summary>
        public void DistanceCal(float aditionalDist, float modifier, float modifierFishDistance, float deltaTime) =>
            FishingRodLenght += aditionalDist != 0 ? aditionalDist * modifier * deltaTime : baseFishDistanceRate * modifierFishDistance * deltaTime;

        public void AddTension(float modifier, float deltaTime) => Tension += baseTensionIncreaseRate * modifier * deltaTime;

        public void RemoveTension(float deltaTime, float modifier) => Tension -= baseDecayRate * decayMod_skill * deltaTime * modifier;

        public void SkillUse(float tensionChange, float lenghtChange)
        {
            Tension += tensionChange;
            FishingRodLenght += lenghtChange;
        }

        public void Clear()
        {
            onTensionChange.RemoveAllListeners();
            onOverLoad.RemoveAllListeners();
            onFishingLineBreak.RemoveAllListeners();
            onLineLenghtChange.RemoveAllListeners();
        }
    }
}
