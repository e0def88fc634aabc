/*
 * Pages through a fixed list of animation clips, followed by the rig's remaining ones, and shows
 * one portrait of the own player per clip. The two arrow buttons compute a new range from the
 * current one and the typed step, then hand it to TurnTo, which clamps it, removes the old
 * portraits and lets AddPortraits build the new ones. The state between clicks is rangeA and
 * rangeB, the half-open range on show, and playerFaces, the portraits now in the container. Both
 * ends start at 0, so the screen opens empty and the first step forward shows the start of the
 * list.
 */
namespace Tessu.Avatars;

/// <summary>A developer's screen that pages through the avatar's clips, each played by a portrait of the own player.</summary>
public sealed class PlayerAnimationCheck : Panel
{
    /// <summary>
    /// A string because it goes straight into the text field; it has to parse as a whole number, or
    /// the arrows would do nothing until the user typed one.
    /// </summary>
    private const string FirstStep = "10";
    private const float CameraHeight = 40;
    private const float CameraSize = 120;
    /// <summary>
    /// Used for both sides of a tile and for the width of the caption, so that the caption spans
    /// its tile.
    /// </summary>
    private const float PortraitSide = 280;

    /// <summary>
    /// Has to stay above animList: static initializers run in textual order, and Union would get
    /// null if the list were built first. The entries are keys compared character by character, so
    /// respelling one such as "a_fight_trhow_1" makes it a different clip instead of tidying it.
    /// Union keeps the first of equal names, so a clip named here keeps this place and is not
    /// repeated when the rig lists it too.
    /// </summary>
    private static readonly string[] Checked =
    [
        "a_act_angry_1", "a_act_angry_2", "a_act_dance_1", "a_act_dance_2", "a_act_dance_3", "a_act_dance_4", "a_act_dance_6",
        "a_act_dance_7", "a_act_dizzy", "a_act_drink", "a_act_eat_sit", "a_act_eat_stand", "a_act_happy", "a_act_idk", "a_act_laugh",
        "a_act_sad", "a_act_sawasdee_1", "a_act_sawasdee_2", "a_act_scare", "a_act_surprise", "a_act_think", "a_act_tire",
        "a_act_wavinghand", "a_fight_cast", "a_fight_flyingkick", "a_fight_headbutt", "a_fight_hit", "a_fight_idle", "a_fight_kick",
        "a_fight_ko", "a_fight_ko_getup", "a_fight_punch_1", "a_fight_punch_2", "a_fight_punch_3", "a_fight_punch_4", "a_fight_release",
        "a_fight_swingweapon_1", "a_fight_swingweapon_2", "a_fight_swingweapon_3", "a_fight_swingweapon_4", "a_fight_throw",
        "a_fight_trhow_1", "a_idle_1", "a_idle_2", "a_idle_1_blink", "a_idle_2_blink", "a_idle_sit", "a_idle_sit_blink", "a_idle_sleep",
        "a_job_doctor_1", "a_job_doctor_2", "a_job_engineer_1", "a_job_engineer_2", "a_job_farmer_1", "a_job_farmer_2",
        "a_job_unemployed_1", "a_job_unemployed_2", "a_move_jump_1", "a_move_jump_2", "a_move_jump_end", "a_move_jump_freeze",
        "a_move_jump_start", "a_move_ride_run", "a_move_ride_walk", "a_move_run", "a_move_walk", "a_none", "a_resource_craft",
        "a_resource_dig", "a_resource_dig_idle", "a_resource_work", "a_resource_fishing_catch", "a_resource_fishing_fight",
        "a_resource_fishing_idle", "a_resource_fishing_start", "combo_chain_dash", "combo_chain_dashstop", "combo_chain_frontkick",
        "combo_chain_headbutt", "combo_chain_hook", "combo_chain_karatechop", "combo_chain_karatechop(alt)", "combo_chain_sidekick",
        "combo_chain_straightpunch", "combo_chain_sweepkick", "combo_chain_swordforwardthrust", "combo_chain_swordheadattack",
        "combo_chain_swordquickslash", "combo_chain_swordquickslash2", "combo_finisher_backkick", "combo_finisher_dropkick",
        "combo_finisher_hammer3", "combo_finisher_headbutt(air)", "combo_finisher_hookkick", "combo_finisher_runningheadbutt",
        "combo_finisher_spinkick(air)", "combo_finisher_spinkick(ground)", "combo_finisher_sword", "combo_finisher_sword3",
        "combo_finisher_sword4", "combo_finisher_swordassaultthrust", "combo_finisher_swordbreakthrogh", "combo_finnisher_crosshook",
        "combo_finnisher_doubleuppercut", "combo_finnisher_gazellepunch", "combo_finnisher_hammerpunch", "combo_finnisher_hardhook",
        "combo_finnisher_lariatpunch", "combo_finnisher_spinchoppunch", "combo_finnisher_spinchoppunch(alt)", "combo_finnisher_uppercut",
        "combo_idle_1", "combo_idle_2", "combo_idle_hammer1", "combo_idle_hammer2", "combo_idle_sword1", "combo_idle_sword2",
        "skill_all_throw", "0_skill_engineer_electricpunch", "0_skill_engineer_new_electricpunch", "0_skill_engineer_new_electricshock",
        "0_skill_engineer_new_explosivepunch", "0_skill_engineer_new_explosivepunch_ignite", "0_skill_engineer_new_flamethrower",
        "0_skill_idol_new_cheer", "0_skill_idol_new_drillingkick", "0_skill_idol_new_empty", "0_skill_idol_new_kick&step",
        "0_skill_idol_new_rollingdownkick", "0_skill_idol_new_spinkick", "0_skill_idol_new_summersault", "0_skill_idol_new_twist&kick",
        "0_skill_doctor_new_redpotion", "0_skill_doctor_new_syringeattack", "a_act_sleepy", "a_act_sleepy_sit", "a_act_waterbucket",
        "a_act_watergun", "a_resource_fishing_balldown", "a_fight_gun_fire", "a_fight_gun_reload", "a_fight_gun_idle",
        "a_resource_fishing_fight_break", "a_resource_fishing_fight_dead", "a_resource_fishing_fight_escape",
        "a_resource_fishing_fight_surrender", "a_resource_fishing_fight_weak", "a_resource_fishing_wait", "skill_all_punch_long",
        "skill_all_punch_short", "skill_all_swingdownward", "skill_all_swingupward", "skill_all_useskill", "skill_art_backdrop",
        "skill_art_colordisc", "skill_art_coloring", "skill_art_inking", "skill_art_speedpaint", "skill_art_speedpaint1",
        "skill_chef_boneslice", "skill_chef_chillidust", "skill_chef_meatcleaver", "skill_chef_pansmash", "skill_chef_pansmash1",
        "skill_des_rulerattack", "skill_des_snapshot", "skill_doc_nervecutting", "skill_doc_toxicneedle", "skill_farm_harvestcut",
        "skill_farm_rakeswing", "skill_idol_angelvoice", "skill_idol_dancingstar", "skill_idol_onehitwonder", "skill_idol_overture",
        "skill_sci_icbeam_shot", "a_act_dab", "a_act_dance_5", "a_act_dance_bestfriends", "a_act_dance_breakdance",
        "a_act_dance_carameldansen", "a_act_dance_flox", "a_act_dance_hipshake", "a_act_dance_orangejudgement", "a_act_dance_robot",
        "a_act_dance_russia", "a_act_dance_sexy", "a_act_dance_usa", "a_act_dance_wotage", "a_act_fusion", "a_act_guitar_1",
        "a_act_guitar_2", "a_act_henshin", "a_act_pose_model_1", "a_act_pose_model_2", "a_act_pose_model_3", "a_act_pose_model_4",
        "a_act_reconciletouchy_1", "a_act_reconciletouchy_2", "a_act_situp", "a_resource_bugcatching", "a_resource_bugcatching_idle",
        "a_resource_mining", "a_resource_mining_idle", "a_kratong",
    ];

    /// <summary>
    /// Holds the faces that AddPortraits made, whether for a page or for CreateAvatar, so that the
    /// next TurnTo can call DestroyAll on them.
    /// </summary>
    private readonly List<PlayerFace> playerFaces = [];
    private Widget container = null!;
    private Label detail = null!;
    /// <summary>
    /// Index of the first clip on show, counted from 0. CreateAvatar leaves both ends alone, so
    /// paging afterwards goes on from the last page and not from the full list.
    /// </summary>
    private int rangeA;
    /// <summary>
    /// Index just past the last clip on show, which is also where the next page starts.
    /// </summary>
    private int rangeB;

    /// <summary>The clips the screen checks, in the order it pages through them, then every other clip of the avatar rig.</summary>
    public static IReadOnlyList<string> animList { get; } = [.. Checked.Union(Constant.SkeletonMotion.AVATAR.ClipNames)];

    /// <summary>Holds the step. A text that is no whole number turns no page.</summary>
    public InputField range { get; private set; } = null!;

    /// <summary>
    /// Parsed anew at each click, so an edited step counts from the next click on. "25" gives 25,
    /// while an empty text, "2.5" or a number too large for an int gives null.
    /// </summary>
    private int? Step => int.TryParse(range.Text, out int step) ? step : null;

    /// <summary>Adds a portrait for every clip at once.</summary>
    public void CreateAvatar() => AddPortraits(0, animList.Count);

    /// <summary>
    /// Back ends the new page where the current one starts, and next starts it where the current
    /// one ends, so pages neither overlap nor leave gaps even if the step changes in between. With
    /// 10 to 20 on show and a step of 5, back shows 5 to 10 and next shows 20 to 25. The sums are
    /// done in long, because a step near the limits of int would otherwise wrap round before TurnTo
    /// can clamp it.
    /// </summary>
    protected override Widget Layout() =>
        Window(TitleIcon(Glyphs.FilmStrip), Title(DeveloperTexts.AvatarClips), CloseButton(() => Dismiss()),
            ScrollList(container = Tiles(PortraitSide, PortraitSide)).Grow(),
            Row(
                detail = OneLine().Grow(),
                IconButton(Glyphs.CaretLeft, () => TurnTo(Step is { } step ? (long)rangeA - step : null, rangeA)).Named("back"),
                range = Field().Width(140),
                IconButton(Glyphs.CaretRight, () => TurnTo(rangeB, Step is { } step ? (long)rangeB + step : null)).Named("next")))
        .Size(1600, 860);

    /// <summary>
    /// Builds no portraits; the line of detail reads 0 to 0 until the first page is turned.
    /// </summary>
    protected override void OnStart()
    {
        range.Text = FirstStep;
        ShowDetail();
    }

    /// <summary>Both ends are kept within the list; a step that is no whole number turns no page.</summary>
    private void TurnTo(long? first, long? end)
    {
        // A missing step reaches here as null in first for back and in end for next, so both are
        // tested. Returning before anything is touched keeps the current page on show.
        if (first is null || end is null)
        {
            return;
        }

        (rangeA, rangeB) = ((int)Math.Clamp(first.Value, 0, animList.Count), (int)Math.Clamp(end.Value, 0, animList.Count));
        // The faces get their DestroyAll while their objects are still in the container; only then
        // is the list emptied and the container cleared, so no reference to a removed face stays
        // behind.
        playerFaces.ForEach(face => face.DestroyAll());
        playerFaces.Clear();
        container.Rect.DestroyChildren();
        // Clamping can leave an empty page: from 0 to 10, a step back of 10 gives -10 to 0, which
        // becomes 0 to 0. The next step forward then shows 0 to 10 again.
        AddPortraits(rangeA, rangeB);
        ShowDetail();
    }

    /// <summary>
    /// The second number is exclusive: "0 to 10" stands for the ten clips at indexes 0 to 9.
    /// </summary>
    private void ShowDetail() => detail.Text = $"displaying {rangeA} to {rangeB} max range{animList.Count}";

    private void AddPortraits(int first, int end)
    {
        // Take with a range yields nothing when the end is not after the start, so an empty page
        // needs no case of its own. It only adds; clearing the old portraits is the caller's task.
        foreach (string clip in animList.Take(first..end))
        {
            var face = Create<CaptionedFace>(container);
            face.Init(Player.SelfPlayerUid, clip, (float)PlayerAvatar.RotationAngle.BOTTOM_RIGHT, 0, CameraHeight, CameraSize, -1);
            face.Anim = clip;
            playerFaces.Add(face);
        }
    }

    private sealed class CaptionedFace : PlayerFace
    {
        /// <summary>
        /// Wraps the portrait that the base class lays out, and assigns the inherited playerName so
        /// that the base class works with this label.
        /// </summary>
        protected override Widget Layout() =>
            Area(
                Box(Theme.Raised).Fill(),
                base.Layout(),
                playerName = OneLine().Plain().Small().Centered().Size(PortraitSide, 40).Anchor(Anchor.LowerCenter, 0, 8));
    }
}
