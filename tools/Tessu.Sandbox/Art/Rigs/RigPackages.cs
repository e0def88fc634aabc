using Tessu.Engine.Animation;
using Tessu.Engine.Assets;
using Tessu.Engine.Physics;
using Tessu.Maps;

namespace Tessu.Sandbox.Art;

/// <summary>Adds a rig to a package as the object that the game looks for, for each kind of unit.</summary>
public static class RigPackages
{
    /// <summary>How many tiles around a townsperson the player may stand to talk with the use key.</summary>
    private const float NpcReach = 1.5f;

    private static readonly Vector3 PersonLength = new(1, 1, 8);
    private static readonly Vector2 ProjectileSize = new(24);

    public static PackageWriter AddAvatar(this PackageWriter package, Rig rig) =>
        package.AddWrapped(Walker("[character][basic]", Constant.TAG_NAME_CHARACTER, PersonLength, rig, RigMachines.Avatar));

    /// <param name="length">The unit's box: tiles across and deep, and its height in steps of 16 pixels.</param>
    public static PackageWriter AddNpc(this PackageWriter package, int imageId, Rig rig, Vector3? length = null) => package.AddWrapped(
        Walker($"[npc][{imageId}]", Constant.TAG_NAME_NPC, length ?? PersonLength, rig, RigMachines.Creature)
            .Area(NpcReach, UnitEvent.TriggerType.NPC_INTERACTION));

    /// <inheritdoc cref="AddNpc"/>
    public static PackageWriter AddMonster(this PackageWriter package, int imageId, Rig rig, Vector3? length = null) =>
        package.AddWrapped(Walker($"[monster][{imageId}]", Constant.TAG_NAME_MONSTER, length ?? PersonLength, rig, RigMachines.Creature));

    /// <inheritdoc cref="AddNpc"/>
    public static PackageWriter AddSummon(this PackageWriter package, int imageId, Rig rig, Vector3? length = null)
    {
        var summon = new RigObject($"[summon][{imageId}]", Constant.TAG_NAME_SUMMON, length ?? PersonLength);
        return package.Add(summon.Root.Name, summon.Show(rig, RigMachines.Creature).CastShadow().Root);
    }

    public static PackageWriter AddProjectile(this PackageWriter package, int id, Rig rig)
    {
        var projectile = new RigObject($"[projectile][{id}]", Constant.TAG_NAME_PROJECTILE, Vector3.One).Show(rig, RigMachines.Prop);
        projectile.Child(projectile.Falling, "Projectile Collider", Constant.LAYER_CAMERA_INDEX_COLLISION_SENDER)
            .With<Body2D>(new { IsKinematic = true }).With<BoxCollider2D>(new { Size = ProjectileSize, IsTrigger = true });
        return package.Add(projectile.Root.Name, projectile.Root);
    }

    /// <inheritdoc cref="AddNpc"/>
    public static PackageWriter AddDecoration(this PackageWriter package, int id, Rig rig, Vector3 length) => package.AddWrapped(
        new RigObject($"[decoration][{id}]", Constant.TAG_NAME_DECORATION, length)
            .Show(rig, RigMachines.Prop).Block(Constant.LAYER_COLLISION_INDEX_STATIC, length.Z));

    /// <summary>The rig's name is the effect's resource name.</summary>
    public static PackageWriter AddEffect(this PackageWriter package, Rig rig)
    {
        var effect = new ObjectTemplate($"[effect][{rig.Name}]") { Tag = Constant.TAG_NAME_EFFECT };
        return package.Add(effect.Name, effect.WithRig(rig, RigMachines.Prop));
    }

    /// <summary>A bare skeleton with numbered actions, as <see cref="SkeletonPackage"/> loads it.</summary>
    public static PackageWriter AddSkeleton(this PackageWriter package, Rig rig, params SkeletonPackage.MotionData[] actions)
    {
        var animations = actions.Select(action => new
        {
            action_id = action.frame,
            freeze_ending = action.isFreezeEnding,
            motion_front = action.motionFrontName,
            motion_back = action.motionBackName,
        });
        return package.Add(rig.Name, rig.Build())
            .Add(rig.Name + SkeletonPackage.MotionExtension, new TextAsset(Json.Write(new { animations })));
    }

    /// <summary>Makes any object draw a rig and play its actions.</summary>
    public static ObjectTemplate WithRig(this ObjectTemplate target, Rig rig, Func<SkeletonData, StateMachine> machine)
    {
        var data = rig.Build();
        return target.With<Animator>(new { Machine = machine(data) }).With<MotionController>()
            .With<SkeletonPlayer>(new { Data = data }).With<SkeletonRenderer>();
    }

    private static RigObject Walker(string name, string tag, Vector3 length, Rig rig, Func<SkeletonData, StateMachine> machine) =>
        new RigObject(name, tag, length).Show(rig, machine).CastShadow().Move();

    /// <summary>The game makes these objects from the first child of the asset, and reads a decoration's id from its name.</summary>
    internal static PackageWriter AddWrapped(this PackageWriter package, RigObject body) =>
        package.Add(body.Root.Name, new ObjectTemplate(body.Root.Name).Add(body.Root));
}
