namespace Tessu.Shops;

/// <summary>Whether a player stands close enough for a gift, and the scene of a hand-over, during which its players stand still.</summary>
public static class HandoutGiveManager
{
    public const string LOCK_INPUT_KEY = "HANDOUT_GIFT";
    public const float Reach = 3;

    /// <summary>Less than three map units apart on the ground, whatever the floor heights; a player not on the map is out of reach.</summary>
    public static bool CheckDistance(int targetCharacterId)
    {
        if (Player.SelfPlayer is not { } self || Player.GetPlayer(targetCharacterId) is not { } target)
        {
            return false;
        }

        var (from, to) = (self.IsometricPosition, target.IsometricPosition);
        return Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)) < Reach;
    }

    /// <summary>
    /// Both players play their part; one who takes part stands still until the scene is over. Every scene ends by freeing the
    /// hold, so the end of an earlier or a nearby scene frees a player whose own scene still runs. An unknown gift plays nothing.
    /// </summary>
    public static void PlayAnimation(int giverId, int receiverId, int handoutId)
    {
        if (HandoutGiftsData.Get(handoutId) is not { } gift)
        {
            return;
        }

        if (Player.SelfPlayerUid == giverId || Player.SelfPlayerUid == receiverId)
        {
            InputManager.instance?.LockInput(LOCK_INPUT_KEY, [InputType.MOVEMENT, InputType.JUMP]);
        }

        GameScene.PlayAnimation(gift.animation_data.giver_animation, Player.GetPlayer(giverId));
        GameScene.PlayAnimation(gift.animation_data.receiver_animation, Player.GetPlayer(receiverId));
        (GameManager.Instance as Component ?? RoutineHost.Instance).StartRoutine(DelayAnimation(gift.delay_seconds));
    }

    private static IEnumerator<Wait> DelayAnimation(float seconds)
    {
        yield return Wait.Seconds(seconds);
        InputManager.instance?.UnlockInput(LOCK_INPUT_KEY);
    }
}
