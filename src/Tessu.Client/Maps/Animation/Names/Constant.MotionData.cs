/*
 * Translates between numeric animation keys and clip names, with one table for each set. Create
 * builds a table and stores the same object in two static dictionaries, by id and by name; the Get
 * overloads read them and give null for a set that is not stored, so Initial has to run before
 * sets are looked up. The static lookups accept a null table, so the result of Get can be passed
 * straight in. Two ranges of numeric keys are settled by rule instead of by a table entry.
 */
namespace Tessu.Maps;

public static partial class Constant
{
    /// <summary>One set's table between the numbers that game data uses for animations and the names of their clips.</summary>
    public sealed class MotionData
    {
        /// <summary>
        /// Lies outside both numeric ranges tested below, so a number that was parsed from a name
        /// is never mistaken for a failed search.
        /// </summary>
        public const int NoKey = -1;

        private static readonly Dictionary<int, MotionData> keyIntegerMotion = [];
        /// <summary>
        /// Uses the default comparer, so set names are case-sensitive, unlike clip names:
        /// "FX_STATUS" does not find "fx_status".
        /// </summary>
        private static readonly Dictionary<string, MotionData> keyTextMotion = [];

        private readonly int resourceID;
        private readonly string resourceName;
        /// <summary>
        /// Order matters: when two keys share a clip name, GetAnimationKey returns the one inserted
        /// first.
        /// </summary>
        private readonly OrderedDictionary<int, string> animations;

        private MotionData(int resourceID, string resourceName, IEnumerable<KeyValuePair<int, string>> animations)
        {
            this.resourceID = resourceID;
            this.resourceName = resourceName;
            // Copies the pairs, so later changes to the caller's sequence do not reach the table.
            // A repeated key throws here, before Create has stored anything.
            this.animations = new(animations);
        }

        /// <summary>Registers every set.</summary>
        public static void Initial()
        {
            // Sets are registered by being listed, so a new one needs its own call here.
            SpriteMotion.Initial();
            SkeletonMotion.AVATAR.Initial();
            SkeletonMotion.NPC.Initial();
            SkeletonMotion.MONSTER.Initial();
            // From here on the calls follow ascending RESOURCE_ID, which makes a missing set easy
            // to spot.
            SkeletonMotion.EFFECT_SKILL_A.Initial();
            SkeletonMotion.EFFECT_SKILL_B.Initial();
            SkeletonMotion.EFFECT_SKILL_C.Initial();
            SkeletonMotion.EFFECT_SKILL_D.Initial();
            SkeletonMotion.FX_STATUS.Initial();
            SkeletonMotion.EFFECT_MONSTER_A.Initial();
            SkeletonMotion.EFFECT_ETC_A.Initial();
            SkeletonMotion.GACHA.Initial();
            SkeletonMotion.FX_ENG_ASSAULTDRONE.Initial();
            SkeletonMotion.FX_ENG_FLAMETHROWERDRONE.Initial();
            SkeletonMotion.FX_ENG_MAGNETICENGINE.Initial();
            SkeletonMotion.FX_BOSS_PUMPKIN_BAT.Initial();
            SkeletonMotion.FX_BOSS_PUMPKIN_BOMB.Initial();
            SkeletonMotion.FX_BOSS_CLOWN_BOMB.Initial();
            SkeletonMotion.FX_STATUS_TARGET.Initial();
            SkeletonMotion.FX_ENHANCE.Initial();
            SkeletonMotion.FX_GHOST.Initial();
            SkeletonMotion.FX_SPIDER.Initial();
            SkeletonMotion.FX_SPEAKER_ORANGE.Initial();
            SkeletonMotion.FX_SPEAKER_PINK.Initial();
            SkeletonMotion.FX_BOW_CHARGE.Initial();
            SkeletonMotion.FX_BURN.Initial();
            SkeletonMotion.FX_RESEARCH.Initial();
            SkeletonMotion.FX_ARROW.Initial();
            SkeletonMotion.FX_COUPLE_MINI_HEART.Initial();
            SkeletonMotion.FX_BOMB.Initial();
            SkeletonMotion.FX_STATUS_2.Initial();
            SkeletonMotion.FX_ALPACA_SONG.Initial();
            SkeletonMotion.FX_SLIME_ELECTRO.Initial();
            SkeletonMotion.FX_SLIME_PINK.Initial();
            SkeletonMotion.FX_SLIME_WATER.Initial();
            SkeletonMotion.FX_BOSS_MK.Initial();
            SkeletonMotion.FX_BOSS_PLANT.Initial();
            SkeletonMotion.FX_BOSS_ZOMBIE.Initial();
            SkeletonMotion.FX_BOSS_ALIGATOR_RED.Initial();
            SkeletonMotion.FX_STATUS_DANCE.Initial();
            SkeletonMotion.FX_STATUS_LINE.Initial();
            SkeletonMotion.FX_ARROW_LINE.Initial();
            SkeletonMotion.FX_JACK_HALLOWEEN.Initial();
            SkeletonMotion.FX_WATER_SPLASH.Initial();
            SkeletonMotion.FX_BOSS_SCHOOL.Initial();
            SkeletonMotion.FX_COUPLE_BIG_HEART_A.Initial();
            SkeletonMotion.FX_COUPLE_BIG_HEART_B.Initial();
        }

        /// <summary>Makes a table and registers it in place of any with the same id or name.</summary>
        public static MotionData Create(int resourceID, string resourceName, IEnumerable<KeyValuePair<int, string>> animations) =>
            keyIntegerMotion[resourceID] = keyTextMotion[resourceName] = new MotionData(resourceID, resourceName, animations);

        public static MotionData? Get(int resourceID) => keyIntegerMotion.GetValueOrDefault(resourceID);

        public static MotionData? Get(string resourceName) => keyTextMotion.GetValueOrDefault(resourceName);

        /// <summary>
        /// Key 85001 gives "85001" with any table or none. Other keys need an entry, and a null
        /// table or an absent key gives null.
        /// </summary>
        public static string? GetAnimationName(int key, MotionData? table) =>
            NamesItsState(key) ? key.ToString() : table?.animations.GetValueOrDefault(key);

        /// <summary>The first key of a clip, whatever the case of its name, or <see cref="NoKey"/>.</summary>
        public static int GetAnimationKey(string? name, MotionData? table)
        {
            // Both ranges skip the table: "12000" gives 12000 and "85001" gives 85001. "500" is in
            // neither, so it is searched for as a clip name.
            if (int.TryParse(name, out int number) && (IsSecondKey(number) || NamesItsState(number)))
            {
                return number;
            }

            foreach (var (key, clip) in table?.animations ?? [])
            {
                // Compares whole names. A null name equals no clip and a null table has no
                // entries, so both end in NoKey.
                if (clip.Equals(name, StringComparison.OrdinalIgnoreCase))
                {
                    return key;
                }
            }

            return NoKey;
        }

        public string? GetAnimationName(int key) => GetAnimationName(key, this);

        public int GetAnimationKey(string? name) => GetAnimationKey(name, this);

        public int GetResourceID() => resourceID;

        public string GetResourceName() => resourceName;

        /// <summary>In every set, these keys stand for the state that is named by their digits.</summary>
        private static bool NamesItsState(int key) => key is >= 85_000 and <= 99_999;

        /// <summary>
        /// Applies only from name to key: "12000" becomes 12000 without a table, but
        /// GetAnimationName(12000) still needs an entry.
        /// </summary>
        private static bool IsSecondKey(int key) => key is >= 10_000 and <= 29_999;
    }
}
