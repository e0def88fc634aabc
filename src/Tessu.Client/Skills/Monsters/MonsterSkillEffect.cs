namespace Tessu.Skills;

/// <summary>
/// What a monster skill shows on this client, found by the exact name that the playback forms: the skill's name and the phase
/// suffix. A name without a handler shows nothing. The families are data rows; the scripted moves are here.
/// </summary>
public static class MonsterSkillEffect
{
    public const string Calico_Bite = "attack_bite";
    public const string Calico_Jump = "attack_jump";
    public const string Calico_Rolling = "attack_rolling";
    public const string Calico_Claw = "attack_claw";
    public const string Calico_Claw_Start = "attack_claw_START";
    public const string Calico_Claw_End = "attack_claw_END";
    public const string Calico_Claw_Loop = "attack_claw_LOOP";
    public const string Calico_Hiss = "hiss";
    public const string Calico_Clean = "clean";
    public const string Calico_KO = "ko";
    public const string Calico_Hit = "hit";
    public const string Minion_JumpRolling = "jumprolling";

    /// <summary>The jump that Calico's minions make; Calico itself leaps with <see cref="Calico_Jump"/>.</summary>
    private const string MinionJump = "jump";
    private const float JumpSeconds = 1.167f;
    private const float MinionJumpSeconds = 0.767f;
    private const float JumpLandingLead = 0.16f;
    private const float RollSeconds = 2.167f;
    private const float OneSecondMillis = 1000;

    private static readonly int[] CalicoMinions = [1107, 1108, 1109];

    private static readonly IReadOnlyList<IReadOnlyList<MonsterEffectRow>> Tables = [MonsterFirstFamilies.Rows, MonsterSecondFamilies.Rows];

    private static readonly Dictionary<string, MonsterEffectHandler> handlers = [];

    private static readonly Dictionary<string, MonsterCustomHandler> customHandlers = new()
    {
        ["Calico_Jump_Stomp_Custom_BeforeHit"] = Calico_play_jump,
        ["Calico_Escape_Custom_BeforeHit"] = Calico_play_jump,
        ["Calico_JumpTo_Center_Custom_BeforeHit"] = Calico_play_jump,
        ["Tammie_Jump_Stomp_Custom_BeforeHit"] = Tammie_play_jump,
        ["Calico_Roll_Custom_BeforeHit"] = Calico_play_roll,
    };

    static MonsterSkillEffect()
    {
        foreach (var row in Tables.SelectMany(table => table))
        {
            var handler = Sequence(row.Steps);
            foreach (string name in row.Names)
            {
                handlers.Add(name, handler);
            }
        }
    }

    public static IReadOnlyCollection<string> HandlerNames => handlers.Keys;

    public static IReadOnlyCollection<string> CustomHandlerNames => customHandlers.Keys;

    /// <summary>Exact names only; null when there is no such handler.</summary>
    public static MonsterEffectHandler? Handler(string name) => handlers.GetValueOrDefault(name);

    public static MonsterCustomHandler? CustomHandler(string name) => customHandlers.GetValueOrDefault(name);

    /// <summary>
    /// Plays a phase handler. A missing one is the usual case and says nothing; a failing one is logged with its name, what it had
    /// started stays, and the caller goes on.
    /// </summary>
    public static void PlaySkillEffect(
        string methodName, Monster user, SkillMonsterData moveData, Unit[] targets, SkillMonsterData.SkillMethodType methodType)
    {
        try
        {
            Handler(methodName)?.Invoke(user, moveData, targets);
        }
        catch (Exception error)
        {
            Log.Error("MonsterSkillEffect failed: " + methodName);
            Log.Error(error);
        }
    }

    /// <summary>Plays a custom handler. A failure goes up to the message loop, which logs it.</summary>
    public static void PlayCustomSkillEffect(string methodName, MonsterSkillManager.MonsterSkillCustomData data) =>
        CustomHandler(methodName)?.Invoke(data);

    /// <summary>Calico's minions are told apart by their table id.</summary>
    public static bool IsCalicoMinion(Monster monster) => CalicoMinions.Contains(monster.id);

    /// <summary>Jumps to the second point of the skill data, faster when the wind-up is shorter than the jump.</summary>
    public static void Calico_play_jump(MonsterSkillManager.MonsterSkillCustomData data)
    {
        var (user, skill) = (data.user, data.data);
        bool minion = IsCalicoMinion(user);
        var pace = Pace(skill.delay_before_hit, minion ? MinionJumpSeconds : JumpSeconds, JumpLandingLead);
        Move(user, skill, ReadTargetPoint(data.packet), JumpAnimation(user), pace);
    }

    /// <summary>What a jump plays: a minion hops, anyone else leaps.</summary>
    internal static string JumpAnimation(Monster user) => IsCalicoMinion(user) ? MinionJump : Calico_Jump;

    public static void Tammie_play_jump(MonsterSkillManager.MonsterSkillCustomData data) => Calico_play_jump(data);

    /// <summary>Rolls to the second point of the skill data; the after-hit handler then lays it out.</summary>
    public static void Calico_play_roll(MonsterSkillManager.MonsterSkillCustomData data) =>
        Move(data.user, data.data, ReadTargetPoint(data.packet), Calico_Rolling, Pace(data.data.delay_before_hit, RollSeconds, 0));

    /// <summary>
    /// How fast a scripted move's animation plays and how long its way takes: the wind-up over the animation's length, at most 1. A
    /// wind-up too short for any way makes the move instant, with the animation at its own speed.
    /// </summary>
    internal static (float Speed, float MoveSeconds) Pace(int delayBeforeHitMillis, float baseSeconds, float lead)
    {
        float ratio = Math.Clamp(delayBeforeHitMillis / OneSecondMillis / baseSeconds, 0, 1);
        float moveSeconds = (baseSeconds * ratio) - lead;
        return (ratio > 0 ? 1 / ratio : 1, Math.Max(moveSeconds, 0));
    }

    internal static MonsterEffectHandler Sequence(MonsterEffectHandler[] steps) => (user, data, targets) =>
    {
        foreach (var step in steps)
        {
            step(user, data, targets);
        }
    };

    /// <summary>The first point is where the server saw the move start, which the client does not need.</summary>
    private static Vector2 ReadTargetPoint(Packet packet)
    {
        _ = (packet.ReadFloat(), packet.ReadFloat());
        return new Vector2(packet.ReadFloat(), packet.ReadFloat());
    }

    private static void Move(Monster user, SkillMonsterData skill, Vector2 point, string animation, (float Speed, float MoveSeconds) pace)
    {
        var end = new Vector3(point, Constant.GetIsometricFloor(point));
        var sequence = Extension.AutoKillSequence();
        sequence.InsertCallback(0, () => user.PlayAnimationAction(animation, 1, 0, true, pace.Speed, 1));
        if (pace.MoveSeconds > 0)
        {
            sequence.Insert(0, Tween.To(() => user.IsometricPosition, at => user.IsometricPosition = at, end, pace.MoveSeconds).SetEase(Ease.Linear));
        }
        else
        {
            sequence.InsertCallback(0, () => user.IsometricPosition = end);
        }

        sequence.AppendInterval(skill.delay_after_hit / OneSecondMillis);
        user.SpecialMovement(point.X, point.Y, sequence);
    }
}
