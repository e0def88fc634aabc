namespace Tessu.Skills;

/// <summary>The standard steps of effect handlers, from which the move tables build every phase.</summary>
public static class MoveEffects
{
    public const string ImpactSound = "sfx_punch_general_body_impact_01";

    private const float DefaultScale = 25;
    private const float QuietVolume = 0.3f;
    private const float JumpForce = 42.5f;

    public enum SoundSettings
    {
        /// <summary>The sound's own settings.</summary>
        OWN,

        /// <summary>The manager's default settings for effects.</summary>
        EFFECT_DEFAULT,

        /// <summary>A copy of the default settings at a third of the volume.</summary>
        QUIET,
    }

    public static EffectHandler Sound(string name, float delay = 0, SoundSettings settings = SoundSettings.OWN) =>
        (user, _, _) => AudioManager.Instance?.PlayAudio(name, SettingsOf(settings), user.Main?.fallingGroup, delay);

    public static EffectHandler Quiet(string name, float delay = 0) => Sound(name, delay, SoundSettings.QUIET);

    /// <summary>A body action on the user's avatar; a looping one repeats until it is cleared or replaced.</summary>
    public static EffectHandler Act(string animation, float start = 0, float speed = 1, bool looping = false) =>
        (user, _, _) => user.PlayerAvatar.PlayAnimationAction(animation, looping ? -1 : 1, start, true, speed, 1);

    public static EffectHandler ClearAction() => (user, _, _) => user.PlayerAvatar.ClearAnimationAction();

    /// <summary>A sound at each target in turn. An entry of a target that is not on this map is passed over.</summary>
    public static EffectHandler SoundAtTargets(string name = ImpactSound) => (_, _, targets) =>
    {
        foreach (var target in targets)
        {
            if (target?.Main?.fallingGroup is { } at)
            {
                AudioManager.Instance?.PlayAudio(name, null, at);
            }
        }
    };

    /// <summary>The hit sound at each target.</summary>
    public static EffectHandler Impact { get; } = SoundAtTargets();

    /// <summary>An effect that plays once on the user's avatar and goes.</summary>
    public static EffectHandler Fx(string resource, string animation, float duration, float scale = DefaultScale) =>
        (user, _, _) => OneShot(user, resource, animation, duration, scale);

    /// <summary>An effect that plays once on each target.</summary>
    public static EffectHandler FxAtTargets(string resource, string animation, float duration) => (_, _, targets) =>
    {
        foreach (var target in targets)
        {
            if (target is not null)
            {
                OneShot(target, resource, animation, duration, DefaultScale);
            }
        }
    };

    /// <summary>An effect kept on the user until a later phase takes it off, or its duration ends.</summary>
    public static EffectHandler Keep(string resource, string animation, float duration, float delay) => (user, _, _) =>
    {
        var effect = new EffectAnimation(resource, animation);
        effect.SetTransform(user.Main?.fallingGroup, Vector3.Zero, Vector3.Zero, new Vector3(DefaultScale, DefaultScale, 1), user.Main);
        user.AddEffectAnimation(effect);
        effect.PlayDelayed(duration, delay);
    };

    public static EffectHandler TakeOff(string resource, string animation) => (user, _, _) => user.DestroyEffectAnimation(resource, animation);

    public static EffectHandler StopSound(string name) => (user, _, _) =>
    {
        if (user.Main?.fallingGroup is { } at)
        {
            AudioManager.Instance?.StopAudio(name, at, 0);
        }
    };

    /// <summary>Each client jumps every player itself. Nobody jumps again in the air, and the own player only while it may move.</summary>
    public static EffectHandler Jump(string sound) => (user, _, _) =>
    {
        bool mayJump = user.uId != Player.SelfPlayerUid || user.IsMovementControllerEnabled;
        if (mayJump && user.PhysicsController is { } physics && !physics.GetPhysicsFalling())
        {
            user.PlayerAvatar.PlayAnimationJump();
            physics.AddFallingForce(JumpForce);
            AudioManager.Instance?.PlayAudio(sound, null, user.Main?.fallingGroup);
        }
    };

    /// <summary>A hit handler that pushes the own player: force and angle are read when it runs.</summary>
    public static HitHandler Push(Func<Player, float> force, Func<Player, float> angle) => (_, _, _, _) =>
    {
        if (Player.SelfPlayer is { IsMovementControllerEnabled: true } self)
        {
            self.PhysicsController?.AddMovingForce(force(self), angle(self), turning: true);
        }

        return null;
    };

    public static HitHandler Nothing { get; } = (_, _, _, _) => null;

    /// <summary>One list of steps or the other, by a test of the user made when the handler runs.</summary>
    public static EffectHandler When(Func<Player, bool> test, EffectHandler[] then, EffectHandler[] otherwise) => (user, move, targets) =>
        PlayerMoves.Sequence(test(user) ? then : otherwise)(user, move, targets);

    /// <summary>Whether the user carries the buff, with at least that stack.</summary>
    public static Func<Player, bool> HasBuff(int buffId, int stack = 1) => user => user.Status.GetBuff(buffId) is { } buff && buff.stack >= stack;

    /// <summary>A sound at the user, once for each target.</summary>
    public static EffectHandler SoundPerTarget(string name) => (user, _, targets) =>
    {
        for (int each = 0; each < targets.Length; each++)
        {
            AudioManager.Instance?.PlayAudio(name, null, user.Main?.fallingGroup);
        }
    };

    private static AudioSettings? SettingsOf(SoundSettings settings)
    {
        var defaults = AudioManager.Instance?.sfxDefault;
        return settings switch
        {
            SoundSettings.EFFECT_DEFAULT => defaults,
            SoundSettings.QUIET when defaults?.Clone() is { } copy => Quieter(copy),
            _ => null,
        };

        static AudioSettings Quieter(AudioSettings copy)
        {
            copy.volume *= QuietVolume;
            return copy;
        }
    }

    private static void OneShot(Unit on, string resource, string animation, float duration, float scale) =>
        EffectAnimation.PlayAndDestroy(resource, animation, duration, (on as Player)?.PlayerAvatar.Main?.fallingGroup ?? on.Main?.fallingGroup,
            Vector3.Zero, 0, new Vector2(scale, scale), (on as Player)?.PlayerAvatar.Main ?? on.Main);
}
