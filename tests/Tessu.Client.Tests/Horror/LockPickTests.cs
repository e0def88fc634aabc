using Tessu.Client.Tests.UI;
using Tessu.Horror;
using static Tessu.Horror.LockPick;

namespace Tessu.Client.Tests.Horror;

/// <summary>The lock's pins, its judgement of the arrow and its picks, on a window whose pictures never come.</summary>
public sealed class LockPickTests : HubRig
{
    private LockPick Open(bool[] locks, int seconds = 10)
    {
        Init(5, "lock", new LockPickSave { lockCount = locks.Length, time_limit = seconds, current_locks = locks }, false);
        host.Step();
        return instance!;
    }

    [Theory]
    [InlineData(new[] { true, true, true }, 0)]
    [InlineData(new[] { false, false, true }, 1)]
    [InlineData(new[] { false, true, false }, 2)]
    [InlineData(new bool[0], 0)]
    public void The_highest_free_pin_is_current(bool[] pins, int current) => Assert.Equal(current, GetFirstUnlockedPin(pins));

    [Theory]
    [InlineData(0, 355, false)]
    [InlineData(0, 5, true)]
    [InlineData(0, 6, false)]
    [InlineData(23, 350, true)]
    [InlineData(1, 350, false)]
    [InlineData(2, 25, true)]
    [InlineData(2, 36, false)]
    public void The_ring_hits_within_six_degrees_of_its_light_without_wrapping(int target, float angle, bool hit)
    {
        var lockPick = Open([true]);
        lockPick.usingNewDisplay = false;
        lockPick.targetLights = target;
        Assert.Equal(hit, lockPick.GetLockPickResult(angle));
    }

    [Fact]
    public void The_arc_never_crosses_nought_and_hits_only_strictly_inside()
    {
        var lockPick = Open([true]);
        for (var draw = 0; draw < 200; draw++)
        {
            lockPick.RandomNextLight();
            Assert.InRange(lockPick.startAngle, 1, 360 - lockPick.fillSize - 1);
            Assert.Equal(lockPick.fillSize, lockPick.endAngle - lockPick.startAngle, 3);
        }

        Assert.False(lockPick.GetLockPickResult(lockPick.startAngle));
        Assert.True(lockPick.GetLockPickResult(lockPick.targetAngle));
        Assert.False(lockPick.GetLockPickResult(lockPick.endAngle));
    }

    [Fact]
    public void A_spent_attempt_needs_a_pick_and_a_new_one_has_the_full_time()
    {
        var lockPick = Open([true, true], seconds: 1);
        lockPick.OnClickPick();
        Assert.True(lockPick.isLockpicking);
        host.Run(1.5);
        Assert.False(lockPick.isLockpicking);
        Assert.True(lockPick.timer <= 0);

        lockPick.OnClickPick();
        Assert.False(lockPick.isLockpicking);
        Assert.Contains("Reduce number of key (pinCount) isInfinite = False", host.Errors);
    }

    [Fact]
    public void A_miss_on_the_first_pin_keeps_it_current_and_locked()
    {
        var lockPick = Open([true, true, true]);
        lockPick.OnClickPick();
        lockPick.angle = lockPick.endAngle + 1;
        bool wasClockwise = lockPick.clockwise;
        lockPick.OnClickPick();

        Assert.Equal(0, lockPick.current_pin);
        Assert.True(lockPick.pinLocks[0]);
        Assert.NotEqual(wasClockwise, lockPick.clockwise);
    }

    public override void Dispose()
    {
        instance?.SceneObject.DestroyNow();
        base.Dispose();
    }
}
