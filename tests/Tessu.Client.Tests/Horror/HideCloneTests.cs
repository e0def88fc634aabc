using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.Assets;
using Tessu.Horror;
using Tessu.Session;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Horror;

/// <summary>The monsters seen from a hiding place, and which of them finds the player.</summary>
public sealed class HideCloneTests : HubRig
{
    private const int Zombie = 2000;

    public HideCloneTests() => CacheMonsters((Zombie, "zombie"));

    /// <summary>A monster that wandered off before another came leaves its place to the one that was there before both.</summary>
    [Fact]
    public void The_earliest_clone_still_in_front_of_the_hiding_place_is_the_one_that_attacks()
    {
        TakeThread();
        var screen = UIMainManager.Instance.SurvivalHorrorHideScreenCreate();
        host.Step(1);
        foreach (var uid in (int[])[1, 2])
        {
            screen.MonsterAppear(Zombie, uid, new Monster(Zombie, uid));
        }

        GameScene.Events.onDespawn.Invoke(UnitType.MONSTER, 1);
        screen.MonsterAppear(Zombie, 3, new Monster(Zombie, 3));
        Assert.Equal([2, 3], screen.cloneMonsterDict.Keys.Order());

        screen.MonsterAttack();
        Assert.True(screen.cloneMonsterDict[2].attacking);
        Assert.False(screen.cloneMonsterDict[3].attacking);

        // The one attacking already is not asked again, and no other takes its turn.
        screen.MonsterAttack();
        Assert.False(screen.cloneMonsterDict[3].attacking);
        PuzzleManager.DestroyAllMiniGame();
        host.Step(1);
    }

    /// <summary>A clone follows the monster on the map; while debugging, it follows its own copy, which stands apart by its uid.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clone_follows_the_real_monster_unless_debugging(bool debugging)
    {
        TakeThread();
        var screen = UIMainManager.Instance.SurvivalHorrorHideScreenCreate();
        screen.isDebugging = debugging;
        host.Step(1);
        var real = new Monster(Zombie, 7);
        screen.MonsterAppear(Zombie, 7, real);

        var clone = screen.cloneMonsterDict[7];
        Assert.Equal(7 + CloneData.CopyUidOffset, clone.cloned_monster!.uId);
        Assert.Same(debugging ? clone.cloned_monster : real, clone.monster);
        PuzzleManager.DestroyAllMiniGame();
        host.Step(1);
    }
}
