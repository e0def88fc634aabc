using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;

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
    }
}
