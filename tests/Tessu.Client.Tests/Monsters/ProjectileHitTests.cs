/*
 * Plays the part of the physics engine for monsters' ProjectileListener and reads back from the
 * peer which hits the client sent. A test loads a monster, builds a collider with Shot, brings the
 * two together with Touch and then drains the connection with HitTargets. Monsters and projectiles
 * are kept in static registries, so these are emptied both before and after a test.
 */
using Tessu.Client.Tests.Net;
using Tessu.Core;
using Tessu.Engine.Physics;
using Tessu.Maps;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Units;

namespace Tessu.Client.Tests.Monsters;

/// <summary>What a monster reports when a projectile touches it: only the own player's, and at most one in half a second over all monsters.</summary>
public sealed class ProjectileHitTests : ConnectedHubRig
{
    private const int Slime = 101;

    public ProjectileHitTests()
    {
        SampleCache.Install(Host.Device.DataFolder);
        MonsterData.Init();
        Monster.DestroyAll();
        Projectile.DestroyAll();
    }

    public override void Dispose()
    {
        Monster.DestroyAll();
        Projectile.DestroyAll();
        base.Dispose();
    }

    [Fact]
    public void Two_monsters_touched_within_half_a_second_report_one_hit_and_the_next_counts_after_it()
    {
        var (first, second) = (Loaded(21), Loaded(22));
        // Waits out the half second first, so that no earlier hit can hold back the one expected
        // from monster 21.
        Host.Run(0.6);

        Touch(first, Shot(31));
        Touch(second, Shot(32));
        Assert.Equal([21], HitTargets());

        // At 0.3 seconds the touch by 33 is dropped, and at 0.6 the one by 34 counts. The dropped
        // touch must not restart the wait, or 34 would come only 0.3 seconds after it.
        Host.Run(0.3);
        Touch(second, Shot(33));
        Assert.Empty(HitTargets());
        Host.Run(0.3);
        Touch(second, Shot(34));
        Assert.Equal([22], HitTargets());
    }

    /// <summary>
    /// Each row breaks one condition only: another player's uid, a monster as owner under the own
    /// uid, or a target type that leaves monsters out.
    /// </summary>
    [Theory]
    [InlineData(UnitType.PLAYER, false, UnitType.MONSTER)]
    [InlineData(UnitType.MONSTER, true, UnitType.MONSTER)]
    [InlineData(UnitType.PLAYER, true, UnitType.PLAYER)]
    public void A_projectile_of_anyone_else_or_one_that_cannot_hit_monsters_is_not_reported(UnitType ownerType, bool ownUid, UnitType hits)
    {
        var monster = Loaded(23);
        Host.Run(0.6);
        Touch(monster, Shot(35, ownerType, ownUid ? Player.SelfPlayerUid : Player.SelfPlayerUid + 7, hits));
        Assert.Empty(HitTargets());
    }

    private Monster Loaded(int uid)
    {
        var monster = new Monster(Slime, uid);
        monster.Init();
        Host.RunUntil(() => monster.isLoadCompleted, 2);
        return monster;
    }

    /// <summary>
    /// A projectile, the own player's unless told otherwise, with a collider where the monster's receiver looks for one: three levels
    /// under its map object.
    /// </summary>
    private static Collider2D Shot(int uid, UnitType ownerType = UnitType.PLAYER, int? ownerUid = null, UnitType hits = UnitType.MONSTER)
    {
        var projectile = new Projectile(new PacketSpawnProjectile
        {
            id = 1,
            uId = uid,
            ownerUnitType = ownerType,
            ownerUid = ownerUid ?? Player.SelfPlayerUid,
            skillId = 5,
            targetType = [hits],
        });
        var root = new SceneObject($"projectile {uid}");
        MyIsometricTransform.InitIsometricTransform(root.Name, root, null, Vector3.Zero, Vector3.One, Approximate.DEGREES_045);
        projectile.ReloadController(root);
        var collider = new SceneObject("collider", new SceneObject("display", new SceneObject("group", root)))
            .AddComponent<BoxCollider2D>();
        collider.IsTrigger = true;
        return collider;
    }

    /// <summary>
    /// Calls the listener directly instead of moving bodies, so a touch happens exactly when the
    /// test asks. The monster must be loaded, since Main and its receiver are used without a check.
    /// </summary>
    private static void Touch(Monster monster, Collider2D projectile)
    {
        var receiver = monster.Main!.GetFallingGroup().Find(ProjectileListener.ColliderName)!;
        IContactListener listener = receiver.GetComponent<ProjectileListener>()!;
        listener.OnContact(new Contact(ContactPhase.Enter, receiver.GetComponent<BoxCollider2D>()!, projectile, true));
    }

    /// <summary>The targets of the projectile hits sent since the last look.</summary>
    private List<int> HitTargets()
    {
        // The keep-alive marks the end: TCP keeps the order, so the hits sent earlier are read
        // before it, and the loop stops without waiting on a timeout.
        TCPSend.KeepAlive();
        var targets = new List<int>();
        for (var payload = ReadPayload(); (TCPCommand)BitConverter.ToInt16(payload) != TCPCommand.KEEP_ALIVE; payload = ReadPayload())
        {
            if ((TCPCommand)BitConverter.ToInt16(payload) == TCPCommand.PROJECTILE_HIT)
            {
                // The target is the last int of the payload, so it is taken from the end, whatever
                // fields come before it.
                targets.Add(BitConverter.ToInt32(payload, payload.Length - sizeof(int)));
            }
        }

        return targets;
    }
}
