using Tessu.Sandbox.Matchmaking;
using Tessu.Sandbox.Monsters;

namespace Tessu.Journeys;

public sealed class GroveJourneys
{
    private static Player Self => Player.SelfPlayer!;

    [Fact]
    public Task Every_creature_of_the_wild_grove_fights_with_all_of_its_skills() => Journey.InTown(game =>
    {
        game.TalkTo(GamesPeople.Host).Click(NPCTexts.InstanceEnter).Until(() => UIMainManager.Instance.EnterDungeonPanel is not null)
            .ClickNamed($"Dungeon{WildGrove.GroveId}").UntilSeen(InstanceData.GetData(WildGrove.GroveId)!.display_name!).Screenshot("dungeon-list-grove", 0.5).ClickNamed("EnterDungeon").UntilGone<EnterDungeonPanel>();
        game.Until(() => Map.Instance?.mapName == WildGrove.GroveFile && Map.CheckLoadMapComplete() && !LoadManager.IsLoading
            && Monster.GetAllMonster().Count == WildGrove.Posts.Count && Monster.GetAllMonster().TrueForAll(monster => monster.isLoadCompleted),
            what: "the grove and its creatures");

        // The old tree speaks up as she comes in, over its head and in the chat, calling her by her name.
        var lairs = game.Server.Module<LairModule>();
        var tree = Monster.GetMonster(lairs.MonstersOf(WildGrove.Lair, game.OnServer.Character.MapCopy).First(each => each.Kind == WildGrove.Tree).Uid)!;
        game.Until(() => tree.Main?.GetFallingGroup().GetComponentsInChildren<BalloonTextR>().Any() == true, what: "the tree's greeting")
            .Screenshot("grove-tree-speaks", 0.3);
        Assert.Contains(ChatManager.chatHistory, chat => chat.chatType == ChatType.SYSTEM && chat.message.Contains(game.OnServer.Character.Name));
        game.UntilGone<InstanceWaitingPanel>().Screenshot("grove-arrival", 0.3);

        // The tree binds her in vines, the crocodile drops bombs on her, and the alpaca's song bursts over it.
        game.Until(() => Self.GetEffectAnimation("fx_boss_plant", "attack_capture_START").Count > 0, what: "the vines round her")
            .Screenshot("grove-vine-bind", 0.2);
        game.Until(() => Self.GetEffectAnimation("fx_bomb").Count > 0, what: "the crocodile's bombs").Screenshot("grove-bomb-fall", 0.2);
        game.Until(() => game.BossCastBars().Count > 0, what: "a long cast").Screenshot("grove-cast", 0.2);

        // Each kind works through every skill it has, and she is hurt by what lands.
        game.Until(() => WildGrove.AllSkills.All(skill => lairs.HasUsed(WildGrove.Lair, skill.Id)), seconds: 90, what: "every skill of the grove");
        Assert.True(Self.Status.HP < Self.Status.HPMax);

        // Struck back, a sprout loses hit points, and everyone there sees it.
        var keeper = lairs.MonstersOf(WildGrove.Lair, game.OnServer.Character.MapCopy).First(each => each.Kind == WildGrove.Sprout);
        var sprout = Monster.GetMonster(keeper.Uid)!;
        game.UntilMoveEnds();
        float ahead = Self.Main!.isFlipX ? -60 : 60;
        Self.IsometricPosition = sprout.IsometricPosition + new Vector3(ahead / 64, -ahead / 64, 0);
        game.Press(KeyCode.Alpha1).Until(() => sprout.Status.HP < WildGrove.Sprout.MaxHp, what: "the sprout to be hurt");
        Assert.True(keeper.Hp < WildGrove.Sprout.MaxHp);
    });

    [Fact]
    public Task Everything_in_the_annex_basement_fights_and_the_horned_one_goes_through_its_three_forms() => Journey.InTown(game =>
    {
        game.TalkTo(GamesPeople.Host).Click(NPCTexts.InstanceEnter).Until(() => UIMainManager.Instance.EnterDungeonPanel is not null)
            .ClickNamed($"Dungeon{AnnexBasement.BasementId}").UntilSeen(InstanceData.GetData(AnnexBasement.BasementId)!.display_name!).Screenshot("dungeon-list-basement", 0.5).ClickNamed("EnterDungeon").UntilGone<EnterDungeonPanel>();
        game.Until(() => Map.Instance?.mapName == AnnexBasement.BasementFile && Map.CheckLoadMapComplete() && !LoadManager.IsLoading
            && Monster.GetAllMonster().Count == AnnexBasement.Posts.Count && Monster.GetAllMonster().TrueForAll(monster => monster.isLoadCompleted),
            what: "the basement and what waits there");
        game.UntilGone<InstanceWaitingPanel>().Screenshot("basement-arrival", 0.3);

        // The horned one changes form only by the skills it uses: the second form's wave, then the third form's tail.
        var lairs = game.Server.Module<LairModule>();
        game.Until(() => lairs.HasUsed(AnnexBasement.Lair, 5027) && game.BossCastBars().Count > 0, seconds: 60, what: "the dark wave")
            .Screenshot("basement-dark-wave", 0.2);
        game.Until(() => lairs.HasUsed(AnnexBasement.Lair, 5031), seconds: 60, what: "the tail lash").Screenshot("basement-tail", 0.3);

        game.Until(() => AnnexBasement.AllSkills.All(skill => lairs.HasUsed(AnnexBasement.Lair, skill.Id)), seconds: 90, what: "every skill of the basement");
        Assert.True(Self.Status.HP > 0);
    });
}
