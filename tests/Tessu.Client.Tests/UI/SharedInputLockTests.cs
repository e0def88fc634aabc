/*
 * Checks locks on movement that several windows hold under one name. Each Share makes a scene
 * object whose share ends when it is released or destroyed, and the InputManager reports whether
 * movement is still locked.
 */
using Tessu.Core;
using Tessu.Engine.Scenes;
using Tessu.UI;

namespace Tessu.Client.Tests.UI;

/// <summary>Windows that share a lock on the player, and what becomes of their shares when every lock is let go.</summary>
public sealed class SharedInputLockTests : HubRig
{
    private readonly InputManager input = SceneObject.Create<InputManager>();

    private static SharedInputLock Share(string key)
    {
        var share = SceneObject.Create<SharedInputLock>();
        share.Hold(key);
        return share;
    }

    [Theory]
    [InlineData("Inbox", "Inbox")]
    [InlineData("Inbox", " inbox ")]
    public void The_lock_lifts_when_the_last_share_of_its_name_goes(string firstKey, string secondKey)
    {
        // The names match whatever their case and outer spaces, so "Inbox" and " inbox " count as
        // one lock.
        var first = Share(firstKey);
        var second = Share(secondKey);

        first.SceneObject.DestroyNow();
        Assert.True(input.IsLocked(InputType.MOVEMENT));

        second.Release();
        Assert.False(input.IsLocked(InputType.MOVEMENT));
    }

    [Fact]
    public void A_window_left_open_through_a_reset_does_not_lift_the_lock_taken_after_it()
    {
        var before = Share("Inbox");
        input.Reset();
        input.LockGameInput("Inbox");

        // This share dates from before the reset, so its end must not count against the newer lock
        // of the same name.
        before.SceneObject.DestroyNow();

        Assert.True(input.IsLocked(InputType.MOVEMENT));
        input.UnlockInput("Inbox");
    }
}
