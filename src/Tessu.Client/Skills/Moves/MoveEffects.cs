namespace Tessu.Skills;

/// <summary>One step of an effect handler for one of its targets.</summary>
public delegate void TargetStep(Player user, Unit target);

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
    public static EffectHandler SoundAtTargets(string name = ImpactSound) => ForEachTarget(SoundThere(name));

    /// <summary>The hit sound at each target.</summary>
    public static EffectHandler Impact { get; } = SoundAtTargets();

    /// <summary>An effect that plays once on the user's avatar and goes; a duration of 0 or less plays it once through.</summary>
    public static EffectHandler Fx(string resource, string animation, float duration, float scale = DefaultScale) =>
        (user, _, _) => OneShot(user, resource, animation, duration, scale);

    /// <summary>The steps for each target in turn, in order. An entry of a target that is not on this map is passed over.</summary>
    public static EffectHandler ForEachTarget(params TargetStep[] steps) => (user, _, targets) =>
    {
        foreach (var target in targets)
        {
            if (target is not null)
            {
                foreach (var step in steps)
                {
                    step(user, target);
                }
            }
        }
    };

    public static TargetStep SoundThere(string name, SoundSettings settings = SoundSettings.OWN) => (_, target) =>
    {
        if (target.Main?.fallingGroup is { } at)
        {
            AudioManager.Instance?.PlayAudio(name, SettingsOf(settings), at);
        }
    };

    public static TargetStep FxThere(string resource, string animation, float duration) =>
        (_, target) => OneShot(target, resource, animation, duration, DefaultScale);

    /// <summary>An effect on the user, once for the target.</summary>
    public static TargetStep FxOnUser(string resource, string animation, float duration) =>
        (user, _) => OneShot(user, resource, animation, duration, DefaultScale);

    /// <summary>The steps only for a target of that kind.</summary>
    public static TargetStep IfKind(UnitType kind, params TargetStep[] steps) => (user, target) =>
    {
        if (target.GetUnitType() == kind)
        {
            foreach (var step in steps)
            {
                step(user, target);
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

    /// <summary>
    /// Each client jumps every player itself. Nobody jumps again in the air, and the own player only while it may move and has the
    /// stamina asked for; another player's jump was allowed by the server already, so this client's stamina has no say in it.
    /// </summary>
    public static EffectHandler Jump(string sound, int stamina = 0) => (user, _, _) =>
    {
        bool isSelf = user.uId == Player.SelfPlayerUid;
        bool mayJump = !isSelf || (user.IsMovementControllerEnabled && user.Status.Stamina >= stamina);
        if (mayJump && user.PhysicsController is { } physics && !physics.GetPhysicsFalling())
        {
            user.PlayerAvatar.PlayAnimationJump();
            physics.AddFallingForce(JumpForce);
            AudioManager.Instance?.PlayAudio(sound, null, user.Main?.fallingGroup);
        }
    };

    /// <summary>
    /// A hit handler that pushes the own player: force and angle are read when it runs. A push that asks for the movement controller
    /// does nothing while it is off.
    /// </summary>
    public static HitHandler Push(Func<Player, float> force, Func<Player, float> angle, bool onlyWhileMoving = true) => (_, _, _, _) =>
    {
        if (Player.SelfPlayer is { } self && (self.IsMovementControllerEnabled || !onlyWhileMoving))
        {
            self.PhysicsController?.AddMovingForce(force(self), angle(self), turning: true);
        }

        return null;
    };

    public static HitHandler Nothing { get; } = (_, _, _, _) => null;

    /// <summary>A hit handler that lets the own player walk or holds it in place, and proposes no targets.</summary>
    public static HitHandler Walking(bool enable) => (_, _, _, _) =>
    {
        Player.MovementControllerSelfPlayer(enable);
        return [];
    };

    /// <summary>Lets the own player walk again when its move is stopped while it holds the pose that keeps it in place.</summary>
    public static EffectHandler WalkAgainIfHeld { get; } = (user, _, _) =>
    {
        if (user.uId == Player.SelfPlayerUid && PlayerSkillUse.Instance?.skillState == PlayerSkillUse.SkillState.HIT)
        {
            Player.MovementControllerSelfPlayer(true);
        }
    };

    /// <summary>A cast bar over the user for the move's first cast time, whatever the level.</summary>
    public static EffectHandler CastBar { get; } = (user, move, _) => user.CreateCastBar(move.cast_time![0] / 1000f, "");

    public static EffectHandler EndCastBar { get; } = (user, _, _) => user.RemoveCastBar();

    /// <summary>Effects that show only where the incursion's switch lets another player's effects be seen.</summary>
    public static EffectHandler Shown(EffectHandler effect) => (user, move, targets) =>
    {
        if (Config.CheckEnableSkillEffectIncursionSongkranPVP(user))
        {
            effect(user, move, targets);
        }
    };

    /// <summary>Turns the avatar's water gun toward the user's facing: 0 facing 90 degrees, 1 facing 270, 0.5 facing 0 or 180.</summary>
    public static EffectHandler WaterGunAim { get; } = (user, _, _) => user.PlayerAvatar.PlayAnimationWaterGun(AimOf(user.IsometricRotation));

    public static float AimOf(float facing)
    {
        int angle = ((int)MathF.Round(facing, MidpointRounding.ToEven) + 450) % 360;
        float aim = angle <= 180 ? 1 - (angle / 180f) : (angle - 180) / 180f;
        return Math.Clamp(aim, 0, 1);
    }

    /// <summary>One list of steps or the other, by a test of the user made when the handler runs.</summary>
    public static EffectHandler When(Func<Player, bool> test, EffectHandler[] then, EffectHandler[] otherwise) => (user, move, targets) =>
        PlayerMoves.Sequence(test(user) ? then : otherwise)(user, move, targets);

    /// <summary>Whether the user carries the buff, with at least that stack.</summary>
    public static Func<Player, bool> HasBuff(int buffId, int stack) => user => user.Status.GetBuff(buffId) is { } buff && buff.stack >= stack;

    /// <summary>Whether the user carries the buff at all, whatever its stack.</summary>
    public static Func<Player, bool> HasBuff(int buffId) => user => user.Status.GetBuff(buffId) is not null;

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
