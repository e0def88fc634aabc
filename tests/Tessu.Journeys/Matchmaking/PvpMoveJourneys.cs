/*
 * Checks that entering a duel or the water fight swaps the player's skills for those of the match,
 * that the keys then play them, and that leaving brings her own punches back. Each journey waits
 * for the lent skill in the first slot before pressing anything. It then follows a press through
 * the avatar's animation, the combo count and, for some moves, the hit packets that the server
 * received.
 */
using Tessu.Net;
using Tessu.Sandbox.Matchmaking;

namespace Tessu.Journeys;

/// <summary>The moves that the duel and the water fight lend, used in the fight and given back on leaving.</summary>
public sealed class PvpMoveJourneys
{
    /// <summary>
    /// Looked up anew on each use, so it follows the current player object across map changes. It
    /// must not be read before a player exists.
    /// </summary>
    private static Player Self => Player.SelfPlayer!;

    /// <summary>
    /// Compares a short read from each received packet of that phase with the skill id; one match
    /// is enough, so it tells that a skill was used but not how often.
    /// </summary>
    private static bool Used(Game game, UDPCommand phase, int skill) => game.Server.Received(phase).Any(packet => packet.ReadShort() == skill);

    [Fact]
    public Task The_duel_lends_the_fighters_blows_that_chain_and_the_guard_until_the_player_leaves() => Journey.InTown(game =>
    {
        game.UntilSkillsArrive().EnterDuel();
        game.Click(game.WaitFor(() => PVPController.instance?.pvpConfirmReady is { Rect.IsActive: true } panel ? panel : null).confirmButton);
        // The lent skills may come after the map has loaded, and a press before then would not use
        // the duel's punches.
        game.Until(() => PlayerSkillManager.Instance?.GetInstanceSkill(InputType.SKILL_1) == PvpSkills.Punches, what: "the duel's moves");
        game.Until(() => PVPController.instance is { pvpReady: null }).UntilMoveEnds();
        game.Screenshot("duel-moves", settleSeconds: 0.2);

        // The order matters: one key is pressed four times, and each press must play the next
        // swing of the chain.
        string[] swings = ["combo_chain_straightpunch", "combo_finnisher_uppercut", "combo_chain_karatechop(alt)", "combo_finnisher_doubleuppercut"];
        foreach (var (index, swing) in swings.Index())
        {
            // The previous move has to end before the key is pressed, and the animation is checked
            // before the count, so a wrong swing is reported by its name.
            game.UntilMoveEnds().Press(KeyCode.Alpha1).Until(() => Self.PlayerAvatar.GetAnimationAction() == swing, what: swing);
            // `index` starts at zero, so the first press expects a combo of 1 and the fourth a
            // combo of 4.
            game.Until(() => PlayerSkillManager.Instance!.currentPlayerCombo.Count == index + 1, what: $"blow {index + 1}");
        }

        game.Until(() => Used(game, UDPCommand.PLAYER_SKILL_HIT, PvpSkills.Punches), what: "the blows to reach the server");
        game.UntilMoveEnds().Press(KeyCode.Alpha6).Until(() => Self.PlayerAvatar.GetAnimationAction() == "combo_chain_headbutt", what: "the headbutt");
        // The guard lasts as long as its key is down, hence `KeyDown` here and a separate `KeyUp`
        // below; a plain press would not hold it long enough to check.
        game.UntilMoveEnds().KeyDown(KeyCode.Alpha7).Until(() => Self.PlayerAvatar.GetAnimationAction() == "skill_des_snapshot", what: "the guard");
        game.Until(() => !Self.IsMovementControllerEnabled, what: "the guard to hold her").Screenshot("duel-guard", settleSeconds: 0.1);
        game.KeyUp(KeyCode.Alpha7).Until(() => Self.IsMovementControllerEnabled, what: "the guard let go");

        // She stops fighting here and lets the rival win, which is the way out of the duel; the
        // wait allows 60 seconds for it.
        game.Until(() => game.Sees(Language.Format(PvpTexts.Won, PvpModule.RivalName)), seconds: 60, what: "the rival\'s win").Click(UITexts.Ok)
            .Until(() => Map.Instance is { instanceType: InstanceType.NOT_INSTANCE } && Map.CheckLoadMapComplete() && !LoadManager.IsLoading);
        // The skill manager and the visible bar are checked one after the other, as the first slot
        // may change before its button is redrawn.
        game.Until(() => PlayerSkillManager.Instance!.GetInstanceSkill(InputType.SKILL_1) != PvpSkills.Punches, what: "her own bar back");
        game.Until(() => game.SkillButton(0).SkillID == SkillCatalogueIds.Punches, what: "her own punches on the bar");
    });

    [Fact]
    public Task The_water_fight_lends_its_buckets_water_gun_and_first_aid() => Journey.InTown(game =>
    {
        game.UntilSkillsArrive().OpenMatchmaking();
        // The match is started only once all three members other than the leader have ticked
        // ready.
        game.PickInstance(Arenas.WaterFightId).MakeLobby()
            .Until(() => Matchmaking.instance!.LobbyPlayers.Where(player => !player.isLeader).Count(player => player.ready.IsOn) == 3)
            .ClickNamed("StartMatch").UntilGone<Matchmaking>();
        game.WaitFor(() => SongkranPVP.instance);
        game.Until(() => Map.CheckLoadMapComplete() && !LoadManager.IsLoading)
            .Until(() => PlayerSkillManager.Instance?.GetInstanceSkill(InputType.SKILL_1) == PvpSkills.Bucket, what: "the water fight's moves");

        game.UntilMoveEnds().Press(KeyCode.Alpha1).Until(() => Self.PlayerAvatar.GetAnimationAction() == "a_act_waterbucket", what: "the bucket");
        game.Screenshot("water-fight-bucket", settleSeconds: 0.2);
        // The chain counts the squirts alone: the bucket thrown before them adds nothing, so the
        // first squirt expects 1 and the third 3.
        for (int shot = 1; shot <= 3; shot++)
        {
            game.UntilMoveEnds().Press(KeyCode.Alpha2).Until(() => Self.PlayerAvatar.GetAnimationAction() == "a_act_watergun_aim", what: $"squirt {shot}");
            game.Until(() => PlayerSkillManager.Instance!.currentPlayerCombo.Count == shot, what: $"shot {shot} chained");
        }

        game.Screenshot("water-fight-water-gun", settleSeconds: 0.1);
        game.UntilMoveEnds().Press(KeyCode.Alpha3).Until(() => Used(game, UDPCommand.PLAYER_SKILL_HIT, PvpSkills.Heal), seconds: 5, what: "the first aid");
        game.Until(() => Self.PlayerAvatar.GetAnimationAction() == "skill_all_useskill" || Used(game, UDPCommand.PLAYER_SKILL_HIT, PvpSkills.Heal));

        // Unlike the duel, this match is left part way through, and the leave button asks for
        // confirmation first.
        game.ClickNamed("LeaveSongkran").UntilSeen(PvpTexts.LeaveQuestion).Click(PvpTexts.LeaveConfirm)
            .Until(() => Map.Instance is { instanceType: InstanceType.NOT_INSTANCE } && Map.CheckLoadMapComplete() && !LoadManager.IsLoading);
        game.Until(() => game.SkillButton(0).SkillID == SkillCatalogueIds.Punches, what: "her own punches on the bar");
    });
}
