using System.Reflection;

namespace Tessu.Units;

/// <summary>What a projectile leaves where it ends, one method for each projectile id: "Hit_" and the id.</summary>
public static class ProjectileEffect
{
    private const float EffectScale = 25;

    private static readonly Type effectType = typeof(ProjectileEffect);

    /// <summary>A name without a method does nothing.</summary>
    public static void PlayEffect(string methodName, Projectile? projectile)
    {
        if (projectile is not null && effectType.GetMethod(methodName, BindingFlags.Public | BindingFlags.Static) is { } method
            && method.GetParameters() is [{ ParameterType: var type }] && type == typeof(Projectile))
        {
            method.Invoke(null, [projectile]);
        }
    }

    /// <summary>The bottle breaks.</summary>
    public static void Hit_1004(Projectile projectile)
    {
        if (projectile.Main?.GetFallingGroup() is not { } falling)
        {
            return;
        }

        var breaking = EffectAnimation.PlayAndDestroy(
            "fx_bottle_break", "bottle_break", 0, null, falling.Position, 0, new Vector2(EffectScale), null);
        AudioManager.Instance?.PlayAudio("sfx_sh_glass_break_5", source: breaking.instanceTransform);
    }
}
