/*
 * Declares the effect sets, each a class that hands its id, its name and, in most cases, its clip
 * names in a fixed order to the MotionSet base. MotionData.Initial calls Initial on each of them,
 * and their tables are then found by id or by name. Where a set has both a name list and key
 * constants, each constant equals the position of its name counted from 1, so the two must be
 * edited together. Keys have meaning only inside their own set, since most sets reuse the same
 * small numbers or names.
 */
namespace Tessu.Maps;

public static partial class Constant
{
    public static partial class SkeletonMotion
    {
        /// <summary>
        /// Has no key constants, so code that needs one of these clips has to go by its name. Keep
        /// the order when adding names: a name put in the middle moves the position of each one
        /// after it.
        /// </summary>
        public sealed class FX_STATUS() : MotionSet<FX_STATUS>(
            RESOURCE_ID, RESOURCE_NAME,
            "empty", "status_stun", "status_alert", "status_cast", "status_bleed", "status_blind", "status_burn", "status_confuse",
            "status_explode", "status_freeze", "status_mute", "status_notice", "status_poison", "status_shock", "status_sleep",
            "status_stone", "status_what", "status_flag")
        {
            /// <summary>
            /// Ids in this group rise by a million for each set, from 9,000,000 here to 47,000,000.
            /// Each must be unique, because MotionData.Create replaces a table that has the same
            /// id.
            /// </summary>
            public const int RESOURCE_ID = 9_000_000;
            /// <summary>
            /// Is the class name in lower case, as in the other sets here. MotionData.Get compares
            /// it with case, so callers should pass this constant and not type the text again.
            /// </summary>
            public const string RESOURCE_NAME = "fx_status";
        }

        public sealed class EFFECT_MONSTER_A() : MotionSet<EFFECT_MONSTER_A>(
            RESOURCE_ID, RESOURCE_NAME,
            "empty", "fx_attack1", "fx_attack2", "fx_attack3", "fx_cast", "fx_heal")
        {
            public const int RESOURCE_ID = 10_000_000;
            public const string RESOURCE_NAME = "effect_monster_a";

            /// <summary>
            /// The first name in the list is "empty", so the clips with an effect name start at 2.
            /// </summary>
            public const int EMPTY = 1;
            /// <summary>
            /// The clip is "fx_attack1", without an underscore before the digit. The name search
            /// ignores case but not punctuation, so this constant's own name would not find the
            /// clip.
            /// </summary>
            public const int FX_ATTACK_1 = 2;
            public const int FX_ATTACK_2 = 3;
            public const int FX_ATTACK_3 = 4;
            public const int FX_CAST = 5;
            public const int FX_HEAL = 6;
        }

        public sealed class EFFECT_ETC_A() : MotionSet<EFFECT_ETC_A>(
            RESOURCE_ID, RESOURCE_NAME,
            "empty", "fx-fail", "fx_success1", "fx_success2")
        {
            public const int RESOURCE_ID = 11_000_000;
            public const string RESOURCE_NAME = "effect_etc_a";

            public const int EMPTY = 1;
            /// <summary>
            /// The clip name has a hyphen, "fx-fail", which an identifier cannot hold. A search for
            /// "fx_fail" finds nothing in this list; that spelling belongs to FX_ENHANCE.
            /// </summary>
            public const int FX_FAIL = 2;
            public const int FX_SUCCESS_1 = 3;
            public const int FX_SUCCESS_2 = 4;
        }

        /// <summary>
        /// Passes no clip names to the base, so these constants are the one place in the class that
        /// says which keys exist. They run from 1 to 7 in alphabetical order of colour.
        /// </summary>
        public sealed class GACHA() : MotionSet<GACHA>(RESOURCE_ID, RESOURCE_NAME)
        {
            public const int RESOURCE_ID = 12_000_000;
            public const string RESOURCE_NAME = "gacha";

            public const int BLACK = 1;
            public const int BLUE = 2;
            public const int GOLD = 3;
            public const int GREEN = 4;
            public const int PINK = 5;
            public const int PURPLE = 6;
            public const int RED = 7;
        }

        /// <summary>
        /// The same four clip names also stand in EFFECT_SKILL_D, where they have keys 33 to 36. A
        /// key must therefore travel with its set: ACTIVATE is 1 here and 33 there.
        /// </summary>
        public sealed class FX_ENG_ASSAULTDRONE() : MotionSet<FX_ENG_ASSAULTDRONE>(
            RESOURCE_ID, RESOURCE_NAME,
            "skill_eng_assaultdrone_activate", "skill_eng_assaultdrone_destroy", "skill_eng_assaultdrone_start",
            "skill_eng_assaultdrone_walk")
        {
            public const int RESOURCE_ID = 13_000_000;
            public const string RESOURCE_NAME = "fx_eng_assaultdrone";

            public const int SKILL_ENG_ASSAULTDRONE_ACTIVATE = 1;
            public const int SKILL_ENG_ASSAULTDRONE_DESTROY = 2;
            public const int SKILL_ENG_ASSAULTDRONE_START = 3;
            public const int SKILL_ENG_ASSAULTDRONE_WALK = 4;
        }

        /// <summary>
        /// Four of these five names are also in EFFECT_SKILL_D, which has no "end" clip. The
        /// distance between the keys is therefore not constant: ACTIVATE is 1 here and 40 there,
        /// but IDLE is 4 here and 42 there.
        /// </summary>
        public sealed class FX_ENG_FLAMETHROWERDRONE() : MotionSet<FX_ENG_FLAMETHROWERDRONE>(
            RESOURCE_ID, RESOURCE_NAME,
            "skill_eng_flamethrowerdrone_activate", "skill_eng_flamethrowerdrone_activate_full", "skill_eng_flamethrowerdrone_end",
            "skill_eng_flamethrowerdrone_idle", "skill_eng_flamethrowerdrone_start")
        {
            public const int RESOURCE_ID = 14_000_000;
            public const string RESOURCE_NAME = "fx_eng_flamethrowerdrone";

            public const int SKILL_ENG_FLAMETHROWERDRONE_ACTIVATE = 1;
            public const int SKILL_ENG_FLAMETHROWERDRONE_ACTIVATE_FULL = 2;
            /// <summary>
            /// Sits between ACTIVATE_FULL and IDLE because the list is alphabetical, not in order
            /// of play; START comes last, at 5.
            /// </summary>
            public const int SKILL_ENG_FLAMETHROWERDRONE_END = 3;
            public const int SKILL_ENG_FLAMETHROWERDRONE_IDLE = 4;
            public const int SKILL_ENG_FLAMETHROWERDRONE_START = 5;
        }

        /// <summary>
        /// As with the flamethrower set, "end" exists only here and not in EFFECT_SKILL_D, so
        /// ACTIVATE differs by 44 (1 and 45) while IDLE and START differ by 43 (3 and 46, 4 and
        /// 47).
        /// </summary>
        public sealed class FX_ENG_MAGNETICENGINE() : MotionSet<FX_ENG_MAGNETICENGINE>(
            RESOURCE_ID, RESOURCE_NAME,
            "skill_eng_magneticengine_activate", "skill_eng_magneticengine_end", "skill_eng_magneticengine_idle",
            "skill_eng_magneticengine_start")
        {
            public const int RESOURCE_ID = 15_000_000;
            public const string RESOURCE_NAME = "fx_eng_magneticengine";

            public const int SKILL_ENG_MAGNETICENGINE_ACTIVATE = 1;
            public const int SKILL_ENG_MAGNETICENGINE_END = 2;
            public const int SKILL_ENG_MAGNETICENGINE_IDLE = 3;
            public const int SKILL_ENG_MAGNETICENGINE_START = 4;
        }

        /// <summary>
        /// The plus sign is part of the clip name. Names are compared whole, so "move+idle" does
        /// not also match "move+idle_multi".
        /// </summary>
        public sealed class FX_BOSS_PUMPKIN_BAT() : MotionSet<FX_BOSS_PUMPKIN_BAT>(
            RESOURCE_ID, RESOURCE_NAME,
            "move+idle", "move+idle_multi")
        {
            public const int RESOURCE_ID = 16_000_000;
            public const string RESOURCE_NAME = "fx_boss_pumpkin_bat";
        }

        /// <summary>
        /// The first three names also open the list of FX_BOSS_CLOWN_BOMB at the same positions.
        /// The fourth differs, "bomb_spawn" here and "danger_present_blue" there, so the two sets
        /// cannot stand in for each other.
        /// </summary>
        public sealed class FX_BOSS_PUMPKIN_BOMB() : MotionSet<FX_BOSS_PUMPKIN_BOMB>(
            RESOURCE_ID, RESOURCE_NAME,
            "bomb_danger", "bomb_explode", "bomb_idle", "bomb_spawn")
        {
            public const int RESOURCE_ID = 17_000_000;
            public const string RESOURCE_NAME = "fx_boss_pumpkin_bomb";
        }

        /// <summary>
        /// Not sorted strictly as text: "explode_9" comes before "explode_20". Sorting the list
        /// again would swap the eighth and ninth names and so move their positions.
        /// </summary>
        public sealed class FX_BOSS_CLOWN_BOMB() : MotionSet<FX_BOSS_CLOWN_BOMB>(
            RESOURCE_ID, RESOURCE_NAME,
            "bomb_danger", "bomb_explode", "bomb_idle", "danger_present_blue", "danger_present_green", "danger_present_red",
            "danger_present_white", "explode_9", "explode_20", "idle_present_blue", "idle_present_green", "idle_present_red",
            "idle_present_white")
        {
            public const int RESOURCE_ID = 18_000_000;
            public const string RESOURCE_NAME = "fx_boss_clown_bomb";
        }

        public sealed class FX_STATUS_TARGET() : MotionSet<FX_STATUS_TARGET>(
            RESOURCE_ID, RESOURCE_NAME,
            "status_lock_target", "status_share_damage")
        {
            public const int RESOURCE_ID = 19_000_000;
            public const string RESOURCE_NAME = "fx_status_target";
        }

        /// <summary>
        /// Spells its first clip "fx_fail" with an underscore, unlike the hyphenated clip in
        /// EFFECT_ETC_A, so a name taken from one set does not find the clip in the other.
        /// </summary>
        public sealed class FX_ENHANCE() : MotionSet<FX_ENHANCE>(RESOURCE_ID, RESOURCE_NAME, "fx_fail", "fx_success")
        {
            public const int RESOURCE_ID = 20_000_000;
            public const string RESOURCE_NAME = "fx_enhance";
        }

        /// <summary>
        /// The clip is plain "fx_attack", while EFFECT_MONSTER_A numbers its attacks from
        /// "fx_attack1". The search takes no prefixes, so neither name finds the other.
        /// </summary>
        public sealed class FX_GHOST() : MotionSet<FX_GHOST>(RESOURCE_ID, RESOURCE_NAME, "fx_attack", "fx_out_down", "fx_out_stand")
        {
            public const int RESOURCE_ID = 21_000_000;
            public const string RESOURCE_NAME = "fx_ghost";
        }

        public sealed class FX_SPIDER() : MotionSet<FX_SPIDER>(RESOURCE_ID, RESOURCE_NAME, "attack")
        {
            public const int RESOURCE_ID = 22_000_000;
            public const string RESOURCE_NAME = "fx_spider";
        }

        /// <summary>
        /// Has the same shape as FX_SPEAKER_PINK: bomb, loop, out and start are 1 to 4 in both.
        /// Only the set and the colour inside the clip name tell them apart.
        /// </summary>
        public sealed class FX_SPEAKER_ORANGE() : MotionSet<FX_SPEAKER_ORANGE>(
            RESOURCE_ID, RESOURCE_NAME,
            "skill_idol_speaker_orange_bomb", "skill_idol_speaker_orange_loop", "skill_idol_speaker_orange_out",
            "skill_idol_speaker_orange_start")
        {
            public const int RESOURCE_ID = 23_000_000;
            public const string RESOURCE_NAME = "fx_speaker_orange";

            /// <summary>
            /// Numbers follow the alphabetical list, not the order of play, so START is 4 although
            /// its name suggests the beginning.
            /// </summary>
            public const int SKILL_IDOL_SPEAKER_ORANGE_BOMB = 1;
            public const int SKILL_IDOL_SPEAKER_ORANGE_LOOP = 2;
            public const int SKILL_IDOL_SPEAKER_ORANGE_OUT = 3;
            public const int SKILL_IDOL_SPEAKER_ORANGE_START = 4;
        }

        /// <summary>
        /// Key 2 means the pink loop here and the orange loop in FX_SPEAKER_ORANGE, so changing the
        /// colour means changing the set and not only the key.
        /// </summary>
        public sealed class FX_SPEAKER_PINK() : MotionSet<FX_SPEAKER_PINK>(
            RESOURCE_ID, RESOURCE_NAME,
            "skill_idol_speaker_pink_bomb", "skill_idol_speaker_pink_loop", "skill_idol_speaker_pink_out", "skill_idol_speaker_pink_start")
        {
            public const int RESOURCE_ID = 24_000_000;
            public const string RESOURCE_NAME = "fx_speaker_pink";

            public const int SKILL_IDOL_SPEAKER_PINK_BOMB = 1;
            public const int SKILL_IDOL_SPEAKER_PINK_LOOP = 2;
            public const int SKILL_IDOL_SPEAKER_PINK_OUT = 3;
            public const int SKILL_IDOL_SPEAKER_PINK_START = 4;
        }

        /// <summary>
        /// The set and its only clip have the same text as their name. They are still looked up
        /// separately, the set through MotionData.Get and the clip inside that set's table.
        /// </summary>
        public sealed class FX_BOW_CHARGE() : MotionSet<FX_BOW_CHARGE>(RESOURCE_ID, RESOURCE_NAME, "fx_bow_charge")
        {
            public const int RESOURCE_ID = 25_000_000;
            public const string RESOURCE_NAME = "fx_bow_charge";
        }

        /// <summary>
        /// Here the clip, "fire_burn", is not called after the set, "fx_burn", so the set's name
        /// cannot be used to find it.
        /// </summary>
        public sealed class FX_BURN() : MotionSet<FX_BURN>(RESOURCE_ID, RESOURCE_NAME, "fire_burn")
        {
            public const int RESOURCE_ID = 26_000_000;
            public const string RESOURCE_NAME = "fx_burn";
        }

        public sealed class FX_RESEARCH() : MotionSet<FX_RESEARCH>(RESOURCE_ID, RESOURCE_NAME, "fx_research")
        {
            public const int RESOURCE_ID = 27_000_000;
            public const string RESOURCE_NAME = "fx_research";
        }

        /// <summary>
        /// The first name is the beginning of the second, but the search compares whole names, so
        /// "a_fight_bow" gives only the first.
        /// </summary>
        public sealed class FX_ARROW() : MotionSet<FX_ARROW>(RESOURCE_ID, RESOURCE_NAME, "a_fight_bow", "a_fight_bow_attack")
        {
            public const int RESOURCE_ID = 28_000_000;
            public const string RESOURCE_NAME = "fx_arrow";
        }

        /// <summary>
        /// Declares neither clip names nor key constants, only the id and the name under which the
        /// set is known.
        /// </summary>
        public sealed class FX_COUPLE_MINI_HEART() : MotionSet<FX_COUPLE_MINI_HEART>(RESOURCE_ID, RESOURCE_NAME)
        {
            public const int RESOURCE_ID = 29_000_000;
            public const string RESOURCE_NAME = "fx_couple_mini_heart";
        }

        /// <summary>
        /// The sizes are plain text inside the names and are not parsed by MotionData. Sorting as
        /// text would put 21x21 before 7x7 and change the positions.
        /// </summary>
        public sealed class FX_BOMB() : MotionSet<FX_BOMB>(
            RESOURCE_ID, RESOURCE_NAME,
            "bomb_fire_explode_5x5", "bomb_smoke_explode_7x7", "bomb_smoke_explode_21x21")
        {
            public const int RESOURCE_ID = 30_000_000;
            public const string RESOURCE_NAME = "fx_bomb";
        }

        /// <summary>
        /// Shares eight "present" names with FX_BOSS_CLOWN_BOMB, but the black ones come first here
        /// and shift the rest: "danger_present_blue" is second here and fourth there.
        /// </summary>
        public sealed class FX_STATUS_2() : MotionSet<FX_STATUS_2>(
            RESOURCE_ID, RESOURCE_NAME,
            "danger_present_black", "danger_present_blue", "danger_present_green", "danger_present_red", "danger_present_white",
            "idle_present_black", "idle_present_blue", "idle_present_green", "idle_present_red", "idle_present_white", "status_zombie",
            "status_correct", "status_false")
        {
            public const int RESOURCE_ID = 31_000_000;
            public const string RESOURCE_NAME = "fx_status_2";
        }

        /// <summary>
        /// "music" is a complete clip name and also the beginning of the other five; an exact
        /// comparison keeps them apart.
        /// </summary>
        public sealed class FX_ALPACA_SONG() : MotionSet<FX_ALPACA_SONG>(
            RESOURCE_ID, RESOURCE_NAME,
            "music", "music2", "music_bomb", "music_dance_correct", "music_dance_false", "music_loop")
        {
            public const int RESOURCE_ID = 32_000_000;
            public const string RESOURCE_NAME = "fx_alpaca_song";
        }

        /// <summary>
        /// The three slime sets list the same four names in the same order, so a clip name alone
        /// does not tell which slime is meant; the id or the set name does. Searches must spell
        /// "jelly_disapear" exactly as it stands.
        /// </summary>
        public sealed class FX_SLIME_ELECTRO() : MotionSet<FX_SLIME_ELECTRO>(
            RESOURCE_ID, RESOURCE_NAME,
            "jelly_disapear", "jelly_fall", "jelly_loop", "jelly_spawn")
        {
            public const int RESOURCE_ID = 33_000_000;
            public const string RESOURCE_NAME = "fx_slime_electro";
        }

        public sealed class FX_SLIME_PINK() : MotionSet<FX_SLIME_PINK>(
            RESOURCE_ID, RESOURCE_NAME,
            "jelly_disapear", "jelly_fall", "jelly_loop", "jelly_spawn")
        {
            public const int RESOURCE_ID = 34_000_000;
            public const string RESOURCE_NAME = "fx_slime_pink";
        }

        public sealed class FX_SLIME_WATER() : MotionSet<FX_SLIME_WATER>(
            RESOURCE_ID, RESOURCE_NAME,
            "jelly_disapear", "jelly_fall", "jelly_loop", "jelly_spawn")
        {
            public const int RESOURCE_ID = 35_000_000;
            public const string RESOURCE_NAME = "fx_slime_water";
        }

        /// <summary>
        /// The digits in the names are not positions: "attack2" is the first name and "attack3" the
        /// second.
        /// </summary>
        public sealed class FX_BOSS_MK() : MotionSet<FX_BOSS_MK>(RESOURCE_ID, RESOURCE_NAME, "attack2", "attack3")
        {
            public const int RESOURCE_ID = 36_000_000;
            public const string RESOURCE_NAME = "fx_boss_mk";
        }

        /// <summary>
        /// Upper-case endings do not matter in a search by name, which ignores case, but
        /// GetAnimationName returns the text with the case stored in the table. The vine clips
        /// stand as END, LOOP, START, so position says nothing about order of play.
        /// </summary>
        public sealed class FX_BOSS_PLANT() : MotionSet<FX_BOSS_PLANT>(
            RESOURCE_ID, RESOURCE_NAME,
            "attack_capture_LOOP", "attack_capture_START", "attack_poison", "attack_poison_fall", "attack_seed", "attack_seed_bomb",
            "attack_smash", "attack_spike_poison", "attack_vine_END", "attack_vine_LOOP", "attack_vine_START", "attack_warning",
            "circle_area")
        {
            public const int RESOURCE_ID = 37_000_000;
            public const string RESOURCE_NAME = "fx_boss_plant";
        }

        /// <summary>
        /// The pond clips stand as START, LOOP, END but the mist clips as LOOP, START, END. Code
        /// must not work out a stage from its distance to another; it should name the clip.
        /// </summary>
        public sealed class FX_BOSS_ZOMBIE() : MotionSet<FX_BOSS_ZOMBIE>(
            RESOURCE_ID, RESOURCE_NAME,
            "attack_poison_superfart", "attack_poison_pond_START", "attack_poison_pond_LOOP", "attack_poison_pond_END",
            "attack_poison_mist_LOOP", "attack_poison_mist_START", "attack_poison_mist_END")
        {
            public const int RESOURCE_ID = 38_000_000;
            public const string RESOURCE_NAME = "fx_boss_zombie";
        }

        /// <summary>
        /// "attack_warning" is third here and twelfth in FX_BOSS_PLANT, so a position found in one
        /// boss set is of no use in the other.
        /// </summary>
        public sealed class FX_BOSS_ALIGATOR_RED() : MotionSet<FX_BOSS_ALIGATOR_RED>(
            RESOURCE_ID, RESOURCE_NAME,
            "attack_bomb", "attack_fishbone", "attack_warning")
        {
            public const int RESOURCE_ID = 39_000_000;
            public const string RESOURCE_NAME = "fx_boss_aligator_red";
        }

        /// <summary>
        /// The numbers are padded to two digits, so a name built in code needs "dance_01";
        /// "dance_1" matches nothing.
        /// </summary>
        public sealed class FX_STATUS_DANCE() : MotionSet<FX_STATUS_DANCE>(
            RESOURCE_ID, RESOURCE_NAME,
            "dance_01", "dance_02", "dance_03", "dance_04")
        {
            public const int RESOURCE_ID = 40_000_000;
            public const string RESOURCE_NAME = "fx_status_dance";
        }

        public sealed class FX_STATUS_LINE() : MotionSet<FX_STATUS_LINE>(RESOURCE_ID, RESOURCE_NAME, "line_01", "line_02")
        {
            public const int RESOURCE_ID = 41_000_000;
            public const string RESOURCE_NAME = "fx_status_line";
        }

        /// <summary>
        /// Unlike the dance and line sets, the digits are not padded: the names are "mark1" and
        /// "mark2".
        /// </summary>
        public sealed class FX_ARROW_LINE() : MotionSet<FX_ARROW_LINE>(RESOURCE_ID, RESOURCE_NAME, "mark1", "mark2")
        {
            public const int RESOURCE_ID = 42_000_000;
            public const string RESOURCE_NAME = "fx_arrow_line";
        }

        public sealed class FX_JACK_HALLOWEEN() : MotionSet<FX_JACK_HALLOWEEN>(RESOURCE_ID, RESOURCE_NAME, "ripper_scythe")
        {
            public const int RESOURCE_ID = 43_000_000;
            public const string RESOURCE_NAME = "fx_jack_halloween";
        }

        /// <summary>
        /// "water_spawn", "water_spawn1" and "water_spawn2" are three separate clips, at positions
        /// nine to eleven. A number is part of the name and not a variant that the search would
        /// fall back from.
        /// </summary>
        public sealed class FX_WATER_SPLASH() : MotionSet<FX_WATER_SPLASH>(
            RESOURCE_ID, RESOURCE_NAME,
            "headbutt_floor", "thunder1", "thunder2", "thunder_dome", "water_start", "water_loop", "water_end", "water_splash",
            "water_spawn", "water_spawn1", "water_spawn2")
        {
            public const int RESOURCE_ID = 44_000_000;
            public const string RESOURCE_NAME = "fx_water_splash";
        }

        public sealed class FX_BOSS_SCHOOL() : MotionSet<FX_BOSS_SCHOOL>(
            RESOURCE_ID, RESOURCE_NAME,
            "effect_aura_dark", "effect_aura_ghost", "effect_aura_light", "effect_aura_thunder", "effect_bomb", "effect_octopus",
            "effect_opening", "effect_paw", "effect_pollen", "effect_stone")
        {
            public const int RESOURCE_ID = 45_000_000;
            public const string RESOURCE_NAME = "fx_boss_school";
        }

        /// <summary>
        /// The level in each name equals its position, so "couples_lv4" is fourth. Keep that in
        /// step when adding levels. FX_COUPLE_BIG_HEART_B has the same nine names, and only the id
        /// or set name separates the two.
        /// </summary>
        public sealed class FX_COUPLE_BIG_HEART_A() : MotionSet<FX_COUPLE_BIG_HEART_A>(
            RESOURCE_ID, RESOURCE_NAME,
            "couples_lv1", "couples_lv2", "couples_lv3", "couples_lv4", "couples_lv5", "couples_lv6", "couples_lv7", "couples_lv8",
            "couples_lv9")
        {
            public const int RESOURCE_ID = 46_000_000;
            public const string RESOURCE_NAME = "fx_couple_big_heart_a";
        }

        public sealed class FX_COUPLE_BIG_HEART_B() : MotionSet<FX_COUPLE_BIG_HEART_B>(
            RESOURCE_ID, RESOURCE_NAME,
            "couples_lv1", "couples_lv2", "couples_lv3", "couples_lv4", "couples_lv5", "couples_lv6", "couples_lv7", "couples_lv8",
            "couples_lv9")
        {
            public const int RESOURCE_ID = 47_000_000;
            public const string RESOURCE_NAME = "fx_couple_big_heart_b";
        }
    }
}
