namespace Tessu.Skills;

/// <summary>Shows a phase of a player's move, for the own player and for every other player on this map.</summary>
public static class PlayerSkillEffect
{
    /// <summary>Nothing for a missing user or a name without a handler; a failing handler is logged and the caller goes on.</summary>
    public static void PlaySkillEffect(string methodName, Player? user, SkillCombatData.MoveData move, Unit?[]? targets)
    {
        try
        {
            if (user is null || PlayerMoves.EffectHandler(methodName) is not { } handler)
            {
                return;
            }

            handler(user, move, targets ?? []);
            user.StopAnimationAFK(false);
        }
        catch (Exception error)
        {
            GameManager.DebugLogWarning("PlaySkillEffect failed: " + methodName);
            GameManager.DebugLogWarning(error);
        }
    }

    /// <summary>Takes off what a stopped move of the own player had left on it.</summary>
    public static void PlayStopped(SkillCombatData.MoveData move, Player? user)
    {
        if (user is not null && PlayerMoves.Get(move.name)?.Stopped is { } steps)
        {
            PlaySkillEffect(move.name, () => PlayerMoves.Sequence(steps)(user, move, []));
        }
    }

    private static void PlaySkillEffect(string name, Action play)
    {
        try
        {
            play();
        }
        catch (Exception error)
        {
            GameManager.DebugLogWarning("PlaySkillEffect failed: " + name);
            GameManager.DebugLogWarning(error);
        }
    }
}
