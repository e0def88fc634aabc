/*
 * Keeps the clip names of three rigs as ordered lists, in which a name's position, counted from 1,
 * is its key. Each nested class hands its list to the MotionSet constructor and names itself as
 * the type argument, so each gets a static table of its own. That table is null until Initial has
 * run on the set in question; Initial then builds an instance, registers what Entries yields and
 * keeps the result, so later calls change nothing. Lookups by key or name go through that table,
 * while ClipNames reads the lists directly. NPC alone overrides Entries, to give most of its clips
 * another key.
 */
namespace Tessu.Maps;

public static partial class Constant
{
    /// <summary>The animation names of every rig and effect package.</summary>
    public static partial class SkeletonMotion
    {
        /// <summary>
        /// The keys run from 1 to 317 and follow from position alone, so a clip inserted or deleted
        /// in the middle renumbers every clip after it. A new clip belongs at the end, where it
        /// would get 318. The null holds position 205: no entry is made for that key, yet
        /// "a_act_heart_hands" still gets 206. Numbers inside the names say nothing about keys:
        /// "a_act_dance_6" has key 7 and "a_act_dance_5" has 177. The numbers between the names
        /// give the key of the clip that follows them, and nothing checks them, so they need
        /// updating by hand.
        /// </summary>
        public sealed class AVATAR() : MotionSet<AVATAR>(
            RESOURCE_ID, RESOURCE_NAME,
            /* 1 */ "a_act_angry_1", "a_act_angry_2", "a_act_dance_1", "a_act_dance_2", "a_act_dance_3", "a_act_dance_4", "a_act_dance_6",
            "a_act_dance_7", "a_act_dizzy", "a_act_drink",
            /* 11 */ "a_act_eat_sit", "a_act_eat_stand", "a_act_happy", "a_act_idk", "a_act_laugh", "a_act_sad", "a_act_sawasdee_1",
            "a_act_sawasdee_2", "a_act_scare", "a_act_surprise",
            /* 21 */ "a_act_think", "a_act_tire", "a_act_wavinghand", "a_fight_cast", "a_fight_flyingkick", "a_fight_headbutt",
            "a_fight_hit", "a_fight_idle", "a_fight_kick", "a_fight_ko",
            /* 31 */ "a_fight_ko_getup", "a_fight_punch_1", "a_fight_punch_2", "a_fight_punch_3", "a_fight_punch_4", "a_fight_release",
            "a_fight_swingweapon_1", "a_fight_swingweapon_2", "a_fight_swingweapon_3", "a_fight_swingweapon_4",
            /* 41 */ "a_fight_throw", "a_fight_trhow_1", "a_idle_1", "a_idle_2", "a_idle_1_blink", "a_idle_2_blink", "a_idle_sit",
            "a_idle_sit_blink", "a_idle_sleep", "a_job_doctor_1",
            /* 51 */ "a_job_doctor_2", "a_job_engineer_1", "a_job_engineer_2", "a_job_farmer_1", "a_job_farmer_2", "a_job_unemployed_1",
            "a_job_unemployed_2", "a_move_jump_1", "a_move_jump_2", "a_move_jump_end",
            /* 61 */ "a_move_jump_freeze", "a_move_jump_start", "a_move_ride_run", "a_move_ride_walk", "a_move_run", "a_move_walk",
            "a_none", "a_resource_craft", "a_resource_dig", "a_resource_dig_idle",
            /* 71 */ "a_resource_work", "a_resource_fishing_catch", "a_resource_fishing_fight", "a_resource_fishing_idle",
            "a_resource_fishing_start", "combo_chain_dash", "combo_chain_dashstop", "combo_chain_frontkick", "combo_chain_headbutt",
            "combo_chain_hook",
            /* 81 */ "combo_chain_karatechop", "combo_chain_karatechop(alt)", "combo_chain_sidekick", "combo_chain_straightpunch",
            "combo_chain_sweepkick", "combo_chain_swordforwardthrust", "combo_chain_swordheadattack", "combo_chain_swordquickslash",
            "combo_chain_swordquickslash2", "combo_finisher_backkick",
            /* 91 */ "combo_finisher_dropkick", "combo_finisher_hammer3", "combo_finisher_headbutt(air)", "combo_finisher_hookkick",
            "combo_finisher_runningheadbutt", "combo_finisher_spinkick(air)", "combo_finisher_spinkick(ground)", "combo_finisher_sword",
            "combo_finisher_sword3", "combo_finisher_sword4",
            /* 101 */ "combo_finisher_swordassaultthrust", "combo_finisher_swordbreakthrogh", "combo_finnisher_crosshook",
            "combo_finnisher_doubleuppercut", "combo_finnisher_gazellepunch", "combo_finnisher_hammerpunch", "combo_finnisher_hardhook",
            "combo_finnisher_lariatpunch", "combo_finnisher_spinchoppunch", "combo_finnisher_spinchoppunch(alt)",
            /* 111 */ "combo_finnisher_uppercut", "combo_idle_1", "combo_idle_2", "combo_idle_hammer1", "combo_idle_hammer2",
            "combo_idle_sword1", "combo_idle_sword2", "skill_all_throw", "0_skill_engineer_electricpunch",
            "0_skill_engineer_new_electricpunch",
            /* 121 */ "0_skill_engineer_new_electricshock", "0_skill_engineer_new_explosivepunch",
            "0_skill_engineer_new_explosivepunch_ignite", "0_skill_engineer_new_flamethrower", "0_skill_idol_new_cheer",
            "0_skill_idol_new_drillingkick", "0_skill_idol_new_empty", "0_skill_idol_new_kick&step", "0_skill_idol_new_rollingdownkick",
            "0_skill_idol_new_spinkick",
            /* 131 */ "0_skill_idol_new_summersault", "0_skill_idol_new_twist&kick", "0_skill_doctor_new_redpotion",
            "0_skill_doctor_new_syringeattack", "a_act_sleepy", "a_act_sleepy_sit", "a_act_waterbucket", "a_act_watergun",
            "a_resource_fishing_balldown", "a_fight_gun_fire",
            /* 141 */ "a_fight_gun_reload", "a_fight_gun_idle", "a_resource_fishing_fight_break", "a_resource_fishing_fight_dead",
            "a_resource_fishing_fight_escape", "a_resource_fishing_fight_surrender", "a_resource_fishing_fight_weak",
            "a_resource_fishing_wait", "skill_all_punch_long", "skill_all_punch_short",
            /* 151 */ "skill_all_swingdownward", "skill_all_swingupward", "skill_all_useskill", "skill_art_backdrop", "skill_art_colordisc",
            "skill_art_coloring", "skill_art_inking", "skill_art_speedpaint", "skill_art_speedpaint1", "skill_chef_boneslice",
            /* 161 */ "skill_chef_chillidust", "skill_chef_meatcleaver", "skill_chef_pansmash", "skill_chef_pansmash1",
            "skill_des_rulerattack", "skill_des_snapshot", "skill_doc_nervecutting", "skill_doc_toxicneedle", "skill_farm_harvestcut",
            "skill_farm_rakeswing",
            /* 171 */ "skill_idol_angelvoice", "skill_idol_dancingstar", "skill_idol_onehitwonder", "skill_idol_overture",
            "skill_sci_icbeam_shot", "a_act_dab", "a_act_dance_5", "a_act_dance_bestfriends", "a_act_dance_breakdance",
            "a_act_dance_carameldansen",
            /* 181 */ "a_act_dance_flox", "a_act_dance_hipshake", "a_act_dance_groove", "a_act_dance_orangejudgement", "a_act_dance_robot",
            "a_act_dance_russia", "a_act_dance_sexy", "a_act_dance_usa", "a_act_dance_wotage", "a_act_fusion",
            /* 191 */ "a_act_guitar_1", "a_act_guitar_2", "a_act_henshin", "a_act_pose_model_1", "a_act_pose_model_2", "a_act_pose_model_3",
            "a_act_pose_model_4", "a_act_reconciletouchy_1", "a_act_reconciletouchy_2", "a_act_situp",
            /* 201 */ "a_resource_bugcatching", "a_resource_bugcatching_idle", "a_resource_mining", "a_resource_mining_idle", null,
            "a_act_heart_hands", "a_idle_swim", "a_move_swim", "a_resource_upgrade", "a_act_floor_sit",
            /* 211 */ "a_act_watergun_aim", "a_act_watergun_with_water_aim", "a_act_waterbucket2", "a_act_pose_model_5",
            "skill_idol_sprint", "skill_idol_angelvoice_mic", "skill_idol_grandopening", "a_act_box_end", "a_act_box_hide",
            "a_act_box_start",
            /* 221 */ "a_act_box_walk", "a_fight_bow", "a_fight_bow_attack", "a_fight_bow_charge", "a_fight_bow_start",
            "a_act_chineseGhost", "a_fight_UVflashlight", "a_act_LoyKratong", "a_act_tug_of_war_IDLE", "a_act_tug_of_war_PULL",
            /* 231 */ "a_act_blowkiss_1", "a_act_blowkiss_2", "a_act_hug_1", "a_act_hug_2", "a_act_marriage_1", "a_act_marriage_2",
            "a_act_marriage_kiss_1", "a_act_marriage_kiss_2", "a_act_marriage_ring_1", "a_act_marriage_ring_2",
            /* 241 */ "a_act_dance_8", "a_act_dance_snake", "a_act_dance_star", "a_act_dance_twerk", "a_act_dance_chicky",
            "a_act_dance_chacha", "a_act_dance_boom", "a_act_dance_lala", "a_act_crossarm", "a_act_box_sleep",
            /* 251 */ "a_act_sleep_newspaper", "a_resource_cuttingWood", "a_resource_cuttingWood_idle", "a_resource_harvest",
            "a_resource_harvest_idle", "a_act_dance_9", "a_act_dance_10", "a_act_dance_11", "a_act_dance_12", "a_act_dance_sexymove",
            /* 261 */ "a_idle_bike", "a_move_bike_walk", "a_act_dice_number_loading", "a_act_dice_number_finish",
            "a_act_dice_player_loading", "a_act_dice_player_finish", "a_act_fart", "a_act_drumMajor", "a_act_show_Offhand",
            "a_fight_jason_attack_1",
            /* 271 */ "a_fight_jason_attack_2", "a_fight_jason_attack_3", "a_fight_jason_attack_4", "a_fight_jason_attack_5",
            "a_act_attack_by_jason", "a_act_dance_13", "a_act_dance_14", "a_act_dance_15", "a_act_dance_16", "a_act_dance_17",
            /* 281 */ "a_act_dance_18", "a_act_dance_chicken", "a_act_jump1", "a_act_jump2", "a_act_homeless", "a_act_throw",
            "a_act_sit_scare", "a_act_singing", "a_act_firework_ALL", "a_act_firework_green",
            /* 291 */ "a_act_firework_purple", "a_act_firework_red", "a_act_watergun_bubble", "a_act_dance_hipshake2", "a_act_drum",
            "a_act_dance_hulahoop", "a_act_juggling", "a_act_walking_ball", "a_act_balloon", "a_act_eat_snack",
            /* 301 */ "a_act_sit_respect", "a_act_sit_rocking", "a_act_sit_stick", "a_act_throw_money", "a_act_crawl", "a_act_crawl2",
            "a_act_lightstick_1", "a_act_lightstick_2", "a_act_lightstick_3", "a_act_goldenEgg_break",
            /* 311 */ "a_act_goldenEgg_collect", "a_act_dance_19", "a_act_dance_20", "a_act_dance_21", "a_act_feedingsnack",
            "a_act_rainbow_party", "a_act_show_weapon")
        {
            // Being a constant, it can be passed to the base constructor above, before the
            // instance exists. The ids of the three rigs differ from one another.
            public const int RESOURCE_ID = 2_000_000;
            public const string RESOURCE_NAME = "avatar";
        }

        /// <summary>
        /// Positions give the keys 1 to 43, and Entries then adds second keys for the first 41. The
        /// keys are separate from those of AVATAR even where the names agree: "a_act_eat_sit" is 10
        /// here and 11 there. Inserting a clip near the front would therefore shift both its
        /// followers' first keys and the second keys computed from them, and would move other clips
        /// into the cases listed in SecondKey.
        /// </summary>
        public sealed class NPC() : MotionSet<NPC>(
            RESOURCE_ID, RESOURCE_NAME,
            /* 1 */ "a_act_angry_1", "a_act_angry_2", "a_act_dance_1", "a_act_dance_2", "a_act_dance_3", "a_act_dance_4", "a_act_dance_6",
            "a_act_dance_7", "a_act_dizzy", "a_act_eat_sit",
            /* 11 */ "a_act_eat_stand", "a_act_happy", "a_act_idk", "a_act_laugh", "a_act_sad", "a_act_sawasdee", "a_act_sawasdee2",
            "a_act_scare", "a_act_surprise", "a_act_think",
            /* 21 */ "a_act_tire", "a_act_wavinghand", "a_fight_flyingkick", "a_fight_hit", "a_fight_idle", "a_fight_kick", "a_fight_ko",
            "a_fight_punch", "a_fight_swingweapon", "a_fight_throw",
            /* 31 */ "a_idle_1", "a_idle_2", "a_idle_sit", "a_idle_sleep", "a_move_ride_run", "a_move_ride_walk", "a_move_run",
            "a_move_walk", "a_none", "a_resource_dig",
            /* 41 */ "a_resource_fishing WIP", "a_combo_chain_karatechop", "a_combo_chain_karatechop(alt)")
        {
            public const int RESOURCE_ID = 3_000_000;
            public const string RESOURCE_NAME = "npc";

            /// <summary>
            /// Serves both as a count of entries for Take and as a key to compare with. The two
            /// uses agree because no null stands among the first 41 clips, so entry 41 has key 41.
            /// With a null there, Take would reach one clip further and key 42 would be doubled
            /// too. As it stands, the two karatechop clips, 42 and 43, have a first key only.
            /// </summary>
            private const int LastDoubledKey = 41;
            /// <summary>
            /// Replaces the name under the second key of clip 41, so key 41 gives
            /// "a_resource_fishing WIP" and key 20041 gives this spelling. It is the one name that
            /// the second keys add to ClipNames; the other 40 repeat a first name and are dropped
            /// there by Distinct.
            /// </summary>
            private const string LastDoubledClip = "a_resource_fishing_wip";
            /// <summary>
            /// Offset for the doubled keys that SecondKey does not list. Clip 1 is thus also 10001,
            /// and clip 40 is also 10040.
            /// </summary>
            private const int LowSecondKeys = 10_000;
            /// <summary>
            /// Offset for the listed keys, from 20016 for clip 16 up to 20041 for clip 41. Both
            /// offsets exceed the highest first key, 43, so no second key can equal a first one.
            /// </summary>
            private const int HighSecondKeys = 20_000;

            /// <summary>Most clips also answer to a second key, which follows all the first ones.</summary>
            protected override IEnumerable<KeyValuePair<int, string>> Entries() =>
                base.Entries().Concat(base.Entries().Take(LastDoubledKey).Select(entry =>
                    KeyValuePair.Create(SecondKey(entry.Key), entry.Key == LastDoubledKey ? LastDoubledClip : entry.Value)));

            /// <summary>
            /// Adds the high offset for the twelve listed keys and the low one for the other 29.
            /// Key 18 becomes 10018, while its neighbours 17 and 19 become 20017 and 20019; key 25
            /// becomes 10025 although 24 and 26 go to the high range. The second keys therefore do
            /// not rise steadily in the order Entries yields them. Two clips cannot share a second
            /// key, since the offsets lie further apart than any two first keys.
            /// </summary>
            private static int SecondKey(int key) =>
                key + (key is 16 or 17 or 19 or 23 or 24 or (>= 26 and <= 30) or 39 or 41 ? HighSecondKeys : LowSecondKeys);
        }

        /// <summary>
        /// The keys are 1 for "attack", 2 for "hit", 3 for "idle", 4 for "ko", 5 for "run" and 6
        /// for "walk". The list is alphabetical, but its order is what sets the keys, so a new name
        /// goes last, not in its alphabetical place.
        /// </summary>
        public sealed class MONSTER() : MotionSet<MONSTER>(RESOURCE_ID, RESOURCE_NAME, "attack", "hit", "idle", "ko", "run", "walk")
        {
            public const int RESOURCE_ID = 4_000_000;
            public const string RESOURCE_NAME = "monster";
        }
    }
}
