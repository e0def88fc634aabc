namespace Tessu.Skills;

/// <summary>Shows a phase of a player's move, and a crafting skill's use, for the own player and for every other player on this map.</summary>
public static class PlayerSkillEffect
{
    private const string WorkAction = "a_resource_work";
    private const string WorkFx = "fx_etc";
    private const float WorkResultSeconds = 1;

    /// <summary>The crafting skills by name, each with the tag of the timer that shows its result.</summary>
    private static readonly Dictionary<string, WorkSkillHandler> workSkills = new()
    {
        ["execute"] = WorkSkill("execute"),
        ["focus"] = WorkSkill("focus"),
        ["calm"] = WorkSkill("calm"),
        ["hasty"] = WorkSkill("data"),
        ["improve"] = WorkSkill("improve"),
    };

    /// <summary>Shows one use of a crafting skill on its worker.</summary>
    public delegate void WorkSkillHandler(SkillCraftingData skill, Player? user, Decoration? machine, bool isSuccess);

    public static IReadOnlyCollection<string> WorkSkillNames => workSkills.Keys;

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

    /// <summary>
    /// Shows a crafting skill's use, found by the skill's exact name; nothing for a missing row or another name. A failing handler,
    /// such as one without a worker, is logged and the caller goes on.
    /// </summary>
    public static void PlayWorkSkillEffect(SkillCraftingData? skill, Player? user, Decoration? machine, bool isSuccess)
    {
        try
        {
            if (skill is not null && workSkills.GetValueOrDefault(skill.name) is { } handler)
            {
                handler(skill, user, machine, isSuccess);
            }
        }
        catch (Exception error)
        {
            GameManager.DebugLogWarning("PlayWorkSkillEffect failed: " + skill?.name);
            GameManager.DebugLogWarning(error);
        }
    }

    /// <summary>
    /// The work motion at once; a second of game time later, the sound and the effect of success or failure, unless the worker has
    /// left the map by then.
    /// </summary>
    private static WorkSkillHandler WorkSkill(string timerTag) => (_, user, _, isSuccess) =>
    {
        var worker = user ?? throw new ArgumentNullException(nameof(user), "A crafting skill was used by nobody.");
        worker.PlayerAvatar.PlayAnimationAction(WorkAction, 1, 0, true, 1, 1);
        _ = new TimeUpdateDispatcher.Timer(timerTag, WorkResultSeconds, 1, () =>
        {
            if (worker.IsDestroyed || worker.Main is null)
            {
                return;
            }

            AudioManager.Instance?.PlayAudio(isSuccess ? "sfx_craft_success" : "sfx_craft_fail", null, worker.Main?.fallingGroup);
            EffectAnimation.PlayAndDestroy(WorkFx, isSuccess ? "fx_success2" : "fx-fail", WorkResultSeconds, worker.PlayerAvatar.Main?.fallingGroup,
                Vector3.Zero, 0, new Vector2(25, 25), worker.PlayerAvatar.Main);
        });
    };
}
