/*
 * Declares the four skill effect sets, with ids from 5,000,000 to 8,000,000, which
 * MotionData.Initial registers before the other effect sets. Each class passes its id and name to
 * the MotionSet base, and two of them also pass an ordered list of clip names. In those two, each
 * constant is the position of its name counted from 1, so list and constants must change together.
 * The constants give callers fixed numbers to use with the set's table, and since numbering starts
 * again at 1 in each class, a key is meaningless without its set.
 */
namespace Tessu.Maps;

public static partial class Constant
{
    public static partial class SkeletonMotion
    {
        /// <summary>
        /// Passes no clip names, so the constants alone show here which keys the set uses. They
        /// fall into two unbroken runs: chain moves from 1 to 6 and finishers from 7 to 21.
        /// </summary>
        public sealed class EFFECT_SKILL_A() : MotionSet<EFFECT_SKILL_A>(RESOURCE_ID, RESOURCE_NAME)
        {
            /// <summary>
            /// Must stay unique among the sets, because a second table created with the same id
            /// takes the place of the first.
            /// </summary>
            public const int RESOURCE_ID = 5_000_000;
            public const string RESOURCE_NAME = "effect_skill_a";

            /// <summary>
            /// These are compile-time constants, so their values are copied into the code that uses
            /// them. After renumbering, other assemblies that refer to them must be rebuilt, or
            /// they keep the former numbers.
            /// </summary>
            public const int COMBO_CHAIN_FRONTKICK = 1;
            public const int COMBO_CHAIN_HOOK = 2;
            public const int COMBO_CHAIN_KARATECHOP = 3;
            /// <summary>
            /// An alternative has a key of its own directly after the plain move, 3 and 4 here, and
            /// 17 and 18 for SPINCHOPPUNCH. The other moves have no such pair, so adding 1 to a key
            /// is no general way to reach one.
            /// </summary>
            public const int COMBO_CHAIN_KARATECHOP_ALT = 4;
            public const int COMBO_CHAIN_SIDEKICK = 5;
            public const int COMBO_CHAIN_STARIGHTPUNCH = 6;
            /// <summary>
            /// First of the finishers; a new chain move placed before it would shift this key and
            /// all that follow.
            /// </summary>
            public const int COMBO_FINISHER_BACKKICK = 7;
            public const int COMBO_FINISHER_CROSSHOOK = 8;
            public const int COMBO_FINISHER_DOUBLEUPPERCUT = 9;
            public const int COMBO_FINISHER_DROPKICK = 10;
            public const int COMBO_FINISHER_GAZELLEPUNCH = 11;
            public const int COMBO_FINISHER_HAMMERPUNCH = 12;
            public const int COMBO_FINISHER_HARDHOOK = 13;
            public const int COMBO_FINISHER_HOOKKICK = 14;
            public const int COMBO_FINISHER_LARIATPUNCH = 15;
            public const int COMBO_FINISHER_RUNNINGHEADBUTT = 16;
            public const int COMBO_FINISHER_SPINCHOPPUNCH = 17;
            public const int COMBO_FINISHER_SPINCHOPPUNCH_ALT = 18;
            public const int COMBO_FINISHER_SPINKICK_AIR = 19;
            public const int COMBO_FINISHER_SPINKICK_GROUND = 20;
            public const int COMBO_FINISHER_UPPERCUT = 21;
        }

        /// <summary>
        /// Also passes no clip names. The keys run from 1 to 15 in alphabetical order, which puts
        /// each WAIT after the skill it belongs to.
        /// </summary>
        public sealed class EFFECT_SKILL_B() : MotionSet<EFFECT_SKILL_B>(RESOURCE_ID, RESOURCE_NAME)
        {
            public const int RESOURCE_ID = 6_000_000;
            public const string RESOURCE_NAME = "effect_skill_b";

            public const int SKILL_ENGINEER_DEMOLITION = 1;
            public const int SKILL_ENGINEER_DEMOLITION_WAIT = 2;
            /// <summary>
            /// Has no WAIT partner, and neither has ELECTRICPUNCH, so key 3 plus 1 is another skill
            /// and not a waiting form of this one.
            /// </summary>
            public const int SKILL_ENGINEER_DRILLPUNCH = 3;
            public const int SKILL_ENGINEER_ELECTRICPUNCH = 4;
            public const int SKILL_ENGINEER_ELECTRICSHOCK = 5;
            public const int SKILL_ENGINEER_ELECTRICSHOCK_WAIT = 6;
            public const int SKILL_ENGINEER_EXPLOSIVE = 7;
            public const int SKILL_ENGINEER_EXPLOSIVE_WAIT = 8;
            public const int SKILL_ENGINEER_FLAMETHROWER = 9;
            public const int SKILL_ENGINEER_FLAMETHROWER_WAIT = 10;
            public const int SKILL_ENGINEER_HOLOGRAM = 11;
            /// <summary>
            /// Comes between the skill and its WAIT, so the hologram's WAIT is 2 above its skill
            /// (11 and 13), while for the other skills that have one it is 1 above.
            /// </summary>
            public const int SKILL_ENGINEER_HOLOGRAM_IDLE = 12;
            public const int SKILL_ENGINEER_HOLOGRAM_WAIT = 13;
            public const int SKILL_ENGINEER_LANDMINE = 14;
            public const int SKILL_ENGINEER_LANDMINE_WAIT = 15;
        }

        /// <summary>
        /// Covers skills much like those of EFFECT_SKILL_B under "new" names and with other
        /// numbers: FLAMETHROWER is 9 there and 8 here. When moving a caller from one set to the
        /// other, change both the set and the key.
        /// </summary>
        public sealed class EFFECT_SKILL_C() : MotionSet<EFFECT_SKILL_C>(
            RESOURCE_ID, RESOURCE_NAME,
            "skill_engineer_new_demolition", "skill_engineer_new_electricpunch", "skill_engineer_new_electricshock",
            "skill_engineer_new_explosivepunch", "skill_engineer_new_explosivepunch_attach",
            "skill_engineer_new_explosivepunch_attach_expolde", "skill_engineer_new_explosivepunch_ignite",
            "skill_engineer_new_flamethrower")
        {
            public const int RESOURCE_ID = 7_000_000;
            public const string RESOURCE_NAME = "effect_skill_c";

            public const int SKILL_ENGINEER_NEW_DEMOLITION = 1;
            public const int SKILL_ENGINEER_NEW_ELECTRICPUNCH = 2;
            public const int SKILL_ENGINEER_NEW_ELECTRICSHOCK = 3;
            public const int SKILL_ENGINEER_NEW_EXPLOSIVEPUNCH = 4;
            public const int SKILL_ENGINEER_NEW_EXPLOSIVEPUNCH_ATTACH = 5;
            /// <summary>
            /// The constant repeats the spelling of its clip, "expolde". The search by name ignores
            /// only case, so the text has to be kept letter for letter on both sides.
            /// </summary>
            public const int SKILL_ENGINEER_NEW_EXPLOSIVEPUNCH_ATTACH_EXPOLDE = 6;
            public const int SKILL_ENGINEER_NEW_EXPLOSIVEPUNCH_IGNITE = 7;
            public const int SKILL_ENGINEER_NEW_FLAMETHROWER = 8;
        }

        /// <summary>
        /// The numbers in the list mark the position of the name that follows them, ten names to a
        /// block. To find a name, count on from its mark: "skill_eng_grapplingarm" is the fourth
        /// from 41 and so has key 44. Add new names at the end, since one inserted earlier would
        /// shift all later positions away from their constants.
        /// </summary>
        public sealed class EFFECT_SKILL_D() : MotionSet<EFFECT_SKILL_D>(
            RESOURCE_ID, RESOURCE_NAME,
            /* 1 */ "empty", "skill_art_backdrop", "skill_art_brushred_down", "skill_art_brushred_up", "skill_art_canvas_loop",
            "skill_art_canvas_start", "skill_art_colordisc", "skill_art_coloring", "skill_art_inking", "skill_art_speedpaint",
            /* 11 */ "skill_chef_boneslice", "skill_chef_chillidust", "skill_chef_meatcleaver", "skill_chef_pansmash",
            "skill_chef_partygrill", "skill_chef_sweetdessert", "skill_des_blueprint", "skill_des_cutter", "skill_des_markit_loop",
            "skill_des_markit_start",
            /* 21 */ "skill_des_piercingcutter", "skill_des_rulerattack", "skill_des_snapshot", "skill_des_triangle",
            "skill_doc_bleedingsaw", "skill_doc_cure_start", "skill_doc_curel_loop", "skill_doc_firstaid_loop", "skill_doc_firstaid_start",
            "skill_doc_nervecutting",
            /* 31 */ "skill_doc_pulseshock", "skill_doc_toxicneedle", "skill_eng_assaultdrone_activate", "skill_eng_assaultdrone_destroy",
            "skill_eng_assaultdrone_start", "skill_eng_assaultdrone_walk", "skill_eng_exopunch", "skill_eng_exopunch_full",
            "skill_eng_exoshock", "skill_eng_flamethrowerdrone_activate",
            /* 41 */ "skill_eng_flamethrowerdrone_activate_full", "skill_eng_flamethrowerdrone_idle", "skill_eng_flamethrowerdrone_start",
            "skill_eng_grapplingarm", "skill_eng_magneticengine_activate", "skill_eng_magneticengine_idle",
            "skill_eng_magneticengine_start", "skill_farm_growthseed_loop", "skill_farm_growthseed_start", "skill_farm_harvestcut",
            /* 51 */ "skill_farm_protector_loop", "skill_farm_protector_loop1", "skill_farm_protector_start", "skill_farm_rakeswing",
            "skill_farm_taunt", "skill_farm_thickarmor_loop", "skill_farm_thickarmor_start", "skill_idol_angelvoice",
            "skill_idol_dancingstar", "skill_idol_grandopening",
            /* 61 */ "skill_idol_love_give", "skill_idol_love_recieve", "skill_idol_onehitwonder", "skill_idol_overture",
            "skill_idol_spotlight", "skill_sci_geavityforce_loop", "skill_sci_geavityforce_start", "skill_sci_icebeam_freeze",
            "skill_sci_icebeam_shot", "skill_sci_ignition",
            /* 71 */ "skill_sci_radiation_hit", "skill_sci_radiation_throw", "skill_sci_surgestrike", "skill_sci_whirlwind",
            "skill_idol_angelvoice_blue", "skill_idol_angelvoice_orange", "skill_idol_angelvoice_orange_PASSIVE",
            "skill_idol_angelvoice_pink", "skill_idol_angelvoice_pink_PASSIVE", "skill_idol_brave_recieve",
            /* 81 */ "skill_idol_speed_recieve")
        {
            public const int RESOURCE_ID = 8_000_000;
            public const string RESOURCE_NAME = "effect_skill_d";

            // Takes the first position with the name "empty", so the skill clips run from 2 to 81.
            public const int EMPTY = 1;
            public const int SKILL_ART_BACKDROP = 2;
            public const int SKILL_ART_BRUSHRED_DOWN = 3;
            public const int SKILL_ART_BRUSHRED_UP = 4;
            // LOOP comes before START here, as in most such pairs of this set, because the names
            // are in alphabetical order. A higher key does not mean a later stage.
            public const int SKILL_ART_CANVAS_LOOP = 5;
            public const int SKILL_ART_CANVAS_START = 6;
            public const int SKILL_ART_COLORDISC = 7;
            public const int SKILL_ART_COLORING = 8;
            public const int SKILL_ART_INKING = 9;
            public const int SKILL_ART_SPEEDPAINT = 10;
            public const int SKILL_CHEF_BONESLICE = 11;
            public const int SKILL_CHEF_CHILLIDUST = 12;
            public const int SKILL_CHEF_MEATCLEAVER = 13;
            public const int SKILL_CHEF_PANSMASH = 14;
            public const int SKILL_CHEF_PARTYGRILL = 15;
            public const int SKILL_CHEF_SWEETDESSERT = 16;
            public const int SKILL_DES_BLUEPRINT = 17;
            public const int SKILL_DES_CUTTER = 18;
            public const int SKILL_DES_MARKIT_LOOP = 19;
            public const int SKILL_DES_MARKIT_START = 20;
            public const int SKILL_DES_PIERCINGCUTTER = 21;
            public const int SKILL_DES_RULERATTACK = 22;
            public const int SKILL_DES_SNAPSHOT = 23;
            public const int SKILL_DES_TRIANGLE = 24;
            public const int SKILL_DOC_BLEEDINGSAW = 25;
            // Here START comes first, at 26, and the loop is 27, the reverse of the firstaid pair
            // that follows (28 and 29). Use the named constants instead of stepping from one key
            // to the next.
            public const int SKILL_DOC_CURE_START = 26;
            public const int SKILL_DOC_CUREL_LOOP = 27;
            public const int SKILL_DOC_FIRSTAID_LOOP = 28;
            public const int SKILL_DOC_FIRSTAID_START = 29;
            public const int SKILL_DOC_NERVECUTTING = 30;
            public const int SKILL_DOC_PULSESHOCK = 31;
            public const int SKILL_DOC_TOXICNEEDLE = 32;
            // Keys 33 to 36 repeat the clip names of the FX_ENG_ASSAULTDRONE set, where the same
            // names have keys 1 to 4.
            public const int SKILL_ENG_ASSAULTDRONE_ACTIVATE = 33;
            public const int SKILL_ENG_ASSAULTDRONE_DESTROY = 34;
            public const int SKILL_ENG_ASSAULTDRONE_START = 35;
            public const int SKILL_ENG_ASSAULTDRONE_WALK = 36;
            public const int SKILL_ENG_EXOPUNCH = 37;
            public const int SKILL_ENG_EXOPUNCH_FULL = 38;
            public const int SKILL_ENG_EXOSHOCK = 39;
            public const int SKILL_ENG_FLAMETHROWERDRONE_ACTIVATE = 40;
            public const int SKILL_ENG_FLAMETHROWERDRONE_ACTIVATE_FULL = 41;
            // Follows ACTIVATE_FULL directly, as this list has no "end" clip; in
            // FX_ENG_FLAMETHROWERDRONE that clip takes 3 and pushes IDLE to 4.
            public const int SKILL_ENG_FLAMETHROWERDRONE_IDLE = 42;
            public const int SKILL_ENG_FLAMETHROWERDRONE_START = 43;
            public const int SKILL_ENG_GRAPPLINGARM = 44;
            public const int SKILL_ENG_MAGNETICENGINE_ACTIVATE = 45;
            public const int SKILL_ENG_MAGNETICENGINE_IDLE = 46;
            public const int SKILL_ENG_MAGNETICENGINE_START = 47;
            public const int SKILL_FARM_GROWTHSEED_LOOP = 48;
            public const int SKILL_FARM_GROWTHSEED_START = 49;
            public const int SKILL_FARM_HARVESTCUT = 50;
            public const int SKILL_FARM_PROTECTOR_LOOP = 51;
            // A second loop clip lies between LOOP and START, so the protector's START is 2 above
            // its LOOP (51 and 53), not 1 as for thickarmor (56 and 57).
            public const int SKILL_FARM_PROTECTOR_LOOP1 = 52;
            public const int SKILL_FARM_PROTECTOR_START = 53;
            public const int SKILL_FARM_RAKESWING = 54;
            public const int SKILL_FARM_TAUNT = 55;
            public const int SKILL_FARM_THICKARMOR_LOOP = 56;
            public const int SKILL_FARM_THICKARMOR_START = 57;
            // The idol skills stand in two separate runs, 58 to 65 and 75 to 81, so a single range
            // check does not cover them.
            public const int SKILL_IDOL_ANGELVOICE = 58;
            public const int SKILL_IDOL_DANCINGSTAR = 59;
            public const int SKILL_IDOL_GRANDOPENING = 60;
            public const int SKILL_IDOL_LOVE_GIVE = 61;
            public const int SKILL_IDOL_LOVE_RECIEVE = 62;
            public const int SKILL_IDOL_ONEHITWONDER = 63;
            public const int SKILL_IDOL_OVERTURE = 64;
            public const int SKILL_IDOL_SPOTLIGHT = 65;
            public const int SKILL_SCI_GEAVITYFORCE_LOOP = 66;
            public const int SKILL_SCI_GEAVITYFORCE_START = 67;
            public const int SKILL_SCI_ICEBEAM_FREEZE = 68;
            public const int SKILL_SCI_ICEBEAM_SHOT = 69;
            public const int SKILL_SCI_IGNITION = 70;
            public const int SKILL_SCI_RADIATION_HIT = 71;
            public const int SKILL_SCI_RADIATION_THROW = 72;
            public const int SKILL_SCI_SURGESTRIKE = 73;
            public const int SKILL_SCI_WHIRLWIND = 74;
            // From here the alphabetical order is broken: idol names follow the sci ones, which
            // leaves keys 1 to 74 undisturbed.
            public const int SKILL_IDOL_ANGELVOICE_BLUE = 75;
            public const int SKILL_IDOL_ANGELVOICE_ORANGE = 76;
            // The clip ends in upper-case "PASSIVE". A search ignores that, but a case-sensitive
            // comparison with the returned name would not.
            public const int SKILL_IDOL_ANGELVOICE_ORANGE_PASSIVE = 77;
            public const int SKILL_IDOL_ANGELVOICE_PINK = 78;
            public const int SKILL_IDOL_ANGELVOICE_PINK_PASSIVE = 79;
            public const int SKILL_IDOL_BRAVE_RECIEVE = 80;
            // Equals the number of names in the list, which makes it a quick check that list and
            // constants still agree.
            public const int SKILL_IDOL_SPEED_RECIEVE = 81;
        }
    }
}
