namespace Tessu.Skills;

/// <summary>A phase handler of a monster skill: what the phase shows of the monster and of the targets that the server named.</summary>
public delegate void MonsterEffectHandler(Monster user, SkillMonsterData moveData, Unit[] targets);

/// <summary>A custom handler: reads the skill's own data from the message and shows it.</summary>
public delegate void MonsterCustomHandler(MonsterSkillManager.MonsterSkillCustomData data);

/// <summary>A length in seconds, read from the skill row when the handler runs.</summary>
public delegate float SkillTime(SkillMonsterData moveData);

/// <summary>The steps that every monster skill handler is made of, in the order that its row lists them.</summary>
public static class MonsterEffects
{
    public const string ImpactSound = "sfx_punch_general_body_impact_01";
    public const string MonsterFx = "fx_mon";
    public const string CastFx = "fx_cast";
    public const float TargetStagger = 0.05f;

    private const float OneSecondMillis = 1000;
    private const float WarningScale = 25;
    private const string WarningFx = "fx_boss_aligator_red";
    private const string WarningAnimation = "attack_warning";

    public enum On
    {
        MONSTER,
        TARGETS,
    }

    public static SkillTime CastTime { get; } = data => data.cast_time / OneSecondMillis;

    public static SkillTime BeforeHitTime { get; } = data => data.delay_before_hit / OneSecondMillis;

    public static SkillTime CastAndBeforeHit { get; } = data => (data.cast_time + data.delay_before_hit) / OneSecondMillis;

    /// <summary>The hit sound at each target, the later ones a little after.</summary>
    public static MonsterEffectHandler Punch { get; } = SoundAtTargets(ImpactSound);

    public static SkillTime Seconds(float seconds) => _ => seconds;

    /// <summary>A row of handlers, named in one text with blanks between the names.</summary>
    public static MonsterEffectRow Row(string names, params MonsterEffectHandler[] steps) =>
        new(names.Split(' ', StringSplitOptions.RemoveEmptyEntries), steps);

    /// <summary>
    /// An action animation, once from its start and released at its end unless the row says otherwise. A negative repeat loops
    /// until another action replaces it; a held one keeps its last frame.
    /// </summary>
    public static MonsterEffectHandler Anim(string name, int repeat = 1, float from = 0, bool hold = false, float speed = 1) =>
        (user, _, _) => user.PlayAnimationAction(name, repeat, from, !hold, speed, 1);

    public static MonsterEffectHandler Loop(string name, bool hold = false) => Anim(name, -1, hold: hold);

    public static MonsterEffectHandler Hold(string name, float speed = 1, float from = 0) => Anim(name, hold: true, speed: speed, from: from);

    /// <summary>A sound at the monster: with its own settings, or the manager's defaults; without a source it is not placed.</summary>
    public static MonsterEffectHandler Sound(string name, bool defaults = false, bool placed = true) => (user, _, _) =>
        AudioManager.Instance?.PlayAudio(name, defaults ? AudioManager.Instance.sfxDefault : null, placed ? user.Main?.fallingGroup : null);

    /// <summary>A sound at each target in target order, the one at index i delayed by i times the stagger.</summary>
    public static MonsterEffectHandler SoundAtTargets(string name, float stagger = TargetStagger) => (_, _, targets) =>
    {
        for (int index = 0; index < targets.Length; index++)
        {
            if (targets[index].Main?.fallingGroup is { } at)
            {
                AudioManager.Instance?.PlayAudio(name, null, at, index * stagger);
            }
        }
    };

    public static MonsterEffectHandler SoundAtTargetsAtOnce(string name) => SoundAtTargets(name, 0);

    /// <summary>An effect in the standard placement on the monster or on each target; kept in a target's list when registered.</summary>
    public static MonsterEffectHandler Fx(
        string resource, string animation, SkillTime duration, float scale, On on = On.MONSTER, bool behind = false, bool registered = false) =>
        (user, data, targets) =>
        {
            var layer = behind ? EffectAnimation.SortingLayer.BACKGROUND : EffectAnimation.SortingLayer.FOREGROUND;
            float seconds = duration(data);
            if (on == On.MONSTER)
            {
                Place(user, resource, animation, seconds, scale, layer, registered);
                return;
            }

            foreach (var target in targets)
            {
                Place(target, resource, animation, seconds, scale, layer, registered);
            }
        };

    public static MonsterEffectHandler Fx(
        string resource, string animation, float seconds, float scale, On on = On.MONSTER, bool behind = false, bool registered = false) =>
        Fx(resource, animation, Seconds(seconds), scale, on, behind, registered);

    /// <summary>An effect that plays its animation once and goes.</summary>
    public static MonsterEffectHandler FxOnce(string resource, string animation, float scale) => Fx(resource, animation, 0, scale);

    /// <summary>The cast glow under the monster, for the cast time unless the row gives another length.</summary>
    public static MonsterEffectHandler CastMark(float scale, SkillTime? duration = null) => Fx(MonsterFx, CastFx, duration ?? CastTime, scale);

    /// <summary>The red warning on the ground behind the monster.</summary>
    public static MonsterEffectHandler WarningMark(SkillTime duration) => Fx(WarningFx, WarningAnimation, duration, WarningScale, behind: true);

    /// <summary>The monster's own cast bar, which an interrupt or its death takes away; it names the skill unless told not to.</summary>
    public static MonsterEffectHandler CastBar(SkillTime time, bool named = true) =>
        (user, data, _) => user.CreateCastBar(time(data), named ? data.display_name : "");

    /// <summary>A cast bar for the cast and the wind-up together, only when they last a second or more.</summary>
    public static MonsterEffectHandler CastBarIfOneSecond { get; } = (user, data, _) =>
    {
        if (LastsOneSecond(data))
        {
            user.CreateCastBar(CastAndBeforeHit(data), data.display_name);
        }
    };

    /// <summary>As <see cref="CastBarIfOneSecond"/>, but straight on the hub: the monster does not keep it, so nothing takes it away early.</summary>
    public static MonsterEffectHandler BossBarDirectIfOneSecond { get; } = (user, data, _) =>
    {
        if (LastsOneSecond(data))
        {
            UIMainManager.Instance?.CastSkillBossPanelCreate(CastAndBeforeHit(data), user, data.display_name);
        }
    };

    /// <summary>A warning straight into the engine's log.</summary>
    public static MonsterEffectHandler LogWarning(string text) => (_, _, _) => Log.Warning(text);

    /// <summary>One list of steps or the other, by a test of the monster made when the handler runs.</summary>
    public static MonsterEffectHandler When(Func<Monster, bool> test, MonsterEffectHandler[] then, MonsterEffectHandler[] otherwise) =>
        (user, data, targets) => MonsterSkillEffect.Sequence(test(user) ? then : otherwise)(user, data, targets);

    /// <summary>The standard placement: under the unit's falling group, mirrored with it, at a square scale.</summary>
    public static EffectAnimation Place(
        Unit on, string resource, string animation, float seconds, float scale,
        EffectAnimation.SortingLayer layer = EffectAnimation.SortingLayer.FOREGROUND, bool registered = false)
    {
        var main = (on as Player)?.PlayerAvatar.Main ?? on.Main;
        var effect = EffectAnimation.PlayAndDestroy(
            resource, animation, seconds, main?.fallingGroup, Vector3.Zero, 0, new Vector2(scale, scale), main, layer);
        if (registered)
        {
            on.AddEffectAnimation(effect);
        }

        return effect;
    }

    private static bool LastsOneSecond(SkillMonsterData data) => data.cast_time + data.delay_before_hit >= OneSecondMillis;
}
