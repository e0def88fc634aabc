using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Skills;

namespace Tessu.Journeys;

public static class MonsterActions
{
    extension(Game game)
    {
        public MonsterModule Monsters => game.Server.Module<MonsterModule>();

        /// <summary>Walks from the town into the field, and waits until its monsters stand there drawn.</summary>
        public Game EnterField()
        {
            game.WarpTo(SampleMaps.Town, new Vector2(36, 64)).WalkThroughWarp(SampleMaps.Field);
            return game.Until(() => Monster.GetAllMonster() is { Count: > 0 } all && all.TrueForAll(monster => monster.isLoadCompleted));
        }

        /// <summary>Whether the monster is playing a skill that the server announced.</summary>
        public bool MonsterIsCasting(Monster monster) => MonsterSkillManager.Instance?.IsPlaying(monster.uId) == true;

        public bool SummonIsCasting(int uid) => SummonSkillManager.Instance?.IsPlaying(uid) == true;

        /// <summary>The boss cast bars that are showing and not closing.</summary>
        public List<CastSkillBossPanel> BossCastBars() => [.. Scene.FindComponents<CastSkillBossPanel>().Where(bar => !bar.isDestroying)];
    }
}
