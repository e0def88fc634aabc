using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Matchmaking;
using Tessu.Sandbox.Minigames2;
using Tessu.Sandbox.Skills;
using static Tessu.Units.PlayerStatus;

namespace Tessu.Journeys;

public sealed class PumpkinNightJourneys
{
    private static Player Self => Player.SelfPlayer!;

    [Theory]
    [InlineData(null)]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task At_pumpkin_night_she_plays_the_slasher_with_its_five_attacks_and_catches_every_camper(string? language) =>
        Journey.BeforeLaunch(game =>
    {
        string suffix = language is null ? "" : "-" + language;
        game.ToTitle(language).EnterWorld();
        game.TalkTo(GamesPeople.Host).Click(NPCTexts.InstanceEnter).Until(() => UIMainManager.Instance.EnterDungeonPanel is not null)
            .ClickNamed($"Dungeon{PumpkinNightModule.PumpkinNight}")
            .Screenshot($"pumpkin-night-entry{suffix}", 0.3).ClickNamed("EnterDungeon").UntilGone<EnterDungeonPanel>();
        game.Until(() => Map.Instance?.mapName == SampleMaps.CampFile && Map.CheckLoadMapComplete() && !LoadManager.IsLoading
            && Campers().Count == 4 && Campers().TrueForAll(camper => camper.isLoadCompleted), what: "the camp and its campers");

        // She is the slasher: grown tall, and lent the slasher's five attacks in place of her own bar.
        game.Until(() => Self.Status.PlayerEvent == PlayerEventType.JASON && Self.DisplayController?.GetDisplayScale() == 1.3f, what: "the slasher's role");
        game.Until(() => Enumerable.Range(0, 5).All(slot => PlayerSkillManager.Instance!.GetInstanceSkill(InputType.SKILL_1 + slot) == SlasherSkills.Bar[slot]),
            what: "the slasher's attacks");
        game.UntilSeen(Language.GetText(PumpkinNightModule.SlasherText)).UntilGone<InstanceWaitingPanel>();
        game.Screenshot($"pumpkin-night-slasher{suffix}", 0.3);

        // Each of the five attacks lands on a camper; the grab holds its camper fast.
        var night = game.Server.Module<PumpkinNightModule>();
        for (int slot = 0; slot < SlasherSkills.Bar.Count; slot++)
        {
            int skill = SlasherSkills.Bar[slot];
            var camper = Assert.IsType<Player>(StepUpTo(game));
            int hp = camper.Status.HP;
            game.Until(() => game.SkillButton(slot).IsUsable, seconds: 20, what: $"attack {skill} to be ready").Press(KeyCode.Alpha1 + slot);
            if (skill == SlasherSkills.GrabAttack)
            {
                game.Until(() => camper.PlayerAvatar.GetAnimationAction() == "a_act_attack_by_jason", what: "the camper in the slasher's grip")
                    .Screenshot($"pumpkin-night-grab{suffix}", 0.2);
            }

            game.Until(() => camper.Status.HP < hp, what: $"attack {skill} to hurt the camper");
            if (slot == 0)
            {
                game.Screenshot($"pumpkin-night-slash{suffix}", 0.1);
            }
        }

        // She goes on until the last camper is caught, and the night is hers; then everyone goes home.
        for (int tries = 0; tries < 40 && night.NightOf(game.OnServer.Character.MapCopy).CamperHp.Any(hp => hp > 0); tries++)
        {
            if (StepUpTo(game) is null)
            {
                continue;
            }

            int ready = Enumerable.Range(0, 5).FirstOrDefault(slot => game.SkillButton(slot).IsUsable, -1);
            if (ready < 0)
            {
                game.Pass(0.5);
                continue;
            }

            game.Press(KeyCode.Alpha1 + ready).Pass(0.3);
        }

        game.UntilSeen(Language.Format(PumpkinNightModule.NightOverText, "Mali")).Screenshot($"pumpkin-night-over{suffix}", 0.3);
        game.Until(() => Map.Instance?.mapName == SampleMaps.TownFile && !LoadManager.IsLoading, what: "the way home");
        game.Until(() => Self.Status.PlayerEvent == PlayerEventType.NORMAL && Self.DisplayController?.GetDisplayScale() == 1, what: "herself again");
        game.Until(() => PlayerSkillManager.Instance!.GetInstanceSkill(InputType.SKILL_1) != SlasherSkills.KnifeSlash, what: "her own bar back");
    });

    [Fact]
    public Task A_camper_who_comes_in_after_the_slasher_sees_her_and_hurts_her_with_a_move_at_monsters() => Journey.InTown(game =>
    {
        game.TalkTo(GamesPeople.Host).Click(NPCTexts.InstanceEnter).Until(() => UIMainManager.Instance.EnterDungeonPanel is not null)
            .ClickNamed($"Dungeon{PumpkinNightModule.PumpkinNight}").ClickNamed("EnterDungeon").UntilGone<EnterDungeonPanel>();
        game.Until(() => Map.Instance?.mapName == SampleMaps.CampFile && !LoadManager.IsLoading && Self.Status.PlayerEvent == PlayerEventType.JASON,
            what: "the slasher's night");
        int copy = game.OnServer.Character.MapCopy;

        // Niran comes into the same night, as a dungeon lobby would bring her, and sees Mali as the slasher.
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        var niranId = niran.Ask(_ => Player.SelfPlayerUid);
        var arrival = game.Server.FindPlayer(niranId)!;
        // Under the sandbox's lock, as its own handlers run: the arena's list of who is inside is read on its threads meanwhile.
        game.Server.Run(() => game.Server.Module<Tessu.Sandbox.Matchmaking.ArenaModule>().Enter([arrival], PumpkinNightModule.Arena, copy));
        int slasher = Player.SelfPlayerUid;
        niran.Do(other => other.Until(() => Map.Instance?.mapName == SampleMaps.CampFile && !LoadManager.IsLoading
            && Player.GetPlayer(slasher) is { isLoadCompleted: true } found && found.Status.PlayerEvent == PlayerEventType.JASON
            && found.DisplayController?.GetDisplayScale() == 1.3f, what: "the slasher, grown tall"));
        Assert.Equal(slasher, game.Server.Module<PumpkinNightModule>().NightOf(copy).SlasherId);

        // Her own punches, aimed at monsters, reach the slasher under the halloween switch.
        game.UntilMoveEnds();
        int hp = Self.Status.HP;
        niran.Do(other =>
        {
            var target = Player.GetPlayer(slasher)!;
            for (int tries = 0; tries < 6 && target.Status.HP >= hp; tries++)
            {
                other.UntilMoveEnds();
                var self = Player.SelfPlayer!;
                float ahead = self.Main!.isFlipX ? -60 : 60;
                self.IsometricPosition = target.IsometricPosition + new Vector3(ahead / 64, -ahead / 64, 0);
                other.Press(KeyCode.Alpha1).Pass(0.8);
            }
        });
        game.Until(() => Self.Status.HP < hp, what: "the camper's blow on the slasher").Screenshot("pumpkin-night-struck", 0.1);
    });

    private static List<Player> Campers() => [.. Player.GetAllPlayers().Where(player => player.uId >= PumpkinNightModule.FirstCamperId)];

    /// <summary>
    /// Stands her just short of the nearest camper still sitting, facing it, once her last attack is over. One attack can fell two
    /// campers, and their hit points come in one after the other, so she looks only once her screen has every camper's hit points
    /// as the night has them; else she could step up to one already caught. Null once none is left.
    /// </summary>
    private static Player? StepUpTo(Game game)
    {
        game.UntilMoveEnds();
        var night = game.Server.Module<PumpkinNightModule>();
        int copy = game.OnServer.Character.MapCopy;
        game.Until(() => night.NightOf(copy).CamperHp.Select((hp, seat) => Player.GetPlayer(PumpkinNightModule.FirstCamperId + seat)?.Status.HP == hp)
            .All(same => same), what: "every camper's hit points as the night has them");
        if (Campers().Where(each => each.Status.HP > 0).MinBy(each => Vector3.Distance(each.IsometricPosition, Self.IsometricPosition)) is not { } camper)
        {
            return null;
        }

        float ahead = Self.Main!.isFlipX ? -60 : 60;
        Self.IsometricPosition = camper.IsometricPosition + new Vector3(ahead / 64, -ahead / 64, 0);
        return camper;
    }
}
