/*
 * Drives monsters, summons, a decoration and a projectile from the server and checks what the
 * player's client makes of them. A journey starts in town, then either enters the field, where the
 * server keeps its own roaming monsters, or sends hand-written spawn, buff and status messages
 * through the player's connection. The effects arrive over later frames, so the steps wait with
 * Until on the client's state before they assert. The server's roamers and the client's monsters
 * are separate objects, matched by their uid.
 */
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;

namespace Tessu.Journeys;

public sealed class MonsterJourneys
{
    [Fact]
    public Task Monsters_roam_the_field_and_chase_the_player() => Journey.InTown(game =>
    {
        // The field sends its monsters one message each, and the last may come a frame after the first are drawn.
        game.EnterField().Until(() => Monster.GetAllMonster().Count == game.Server.Run(() => game.Monsters.Monsters.Count),
            what: "every monster of the field").Screenshot("monsters-field-arrival");

        var slime = Monster.GetMonster(MonsterModule.FirstUid)!;
        var start = slime.IsometricPosition;
        game.Until(() => Vector2.Distance(slime.IsometricPosition.XY, start.XY) > 0.3f);
        var puff = Summon.GetSummon(MonsterModule.GlowPuffUid)!;
        // The puff has caught up once it is drawn within a tenth of a tile of the position the
        // server last gave it.
        game.Until(() => puff is { isLoadCompleted: true, HPBar: not null } && Vector2.Distance(puff.IsometricPosition.XY, puff.ServerPosition) < 0.1f);
        Assert.Equal(UnitType.MONSTER, puff._status.SummonerUnitType);

        game.WalkTo(new Vector2(35, 19)).Until(() => Monster.GetAllMonster().Any(monster => monster.AIStatus.AIState == AIState.CHASE));
        game.Screenshot("monsters-chase");

        // Led too far from its meadow, the chaser gives up and is sent straight home.
        var chaser = Monster.GetAllMonster().First(monster => monster.AIStatus.AIState == AIState.CHASE);
        // Home is known from the server's roamer, so the chaser seen on the client is looked up
        // there by its uid.
        var home = game.Monsters.Monsters.Single(roamer => roamer.Uid == chaser.uId).Home;
        // The walk ends as soon as the chaser leaves its chase, wherever she has got to by then.
        game.WalkTo(new Vector2(30, 7), until: () => chaser.AIStatus.AIState != AIState.CHASE);
        game.Until(() => Vector2.Distance(chaser.IsometricPosition.XY, home) < 0.5f, seconds: 10);
    });

    [Fact]
    public Task Unknown_kinds_and_buffs_are_logged_and_a_monster_with_the_own_uid_locks_nothing() => Journey.InTown(game =>
    {
        game.EnterField();
        // The boar below takes the player's own uid, so that only the unit type in a message tells
        // the two apart.
        int self = Player.SelfPlayerUid;
        // 9999 is a kind that no table holds, and 77 the uid under which a monster would be found
        // if one were made after all.
        game.OnServer.Send(TCPCommand.SPAWN_MONSTER, m => m.Int(9999).Int(77).Vector(new(30, 9)).Int(45).Short(1).Int(10).Int(5).Int(50));
        // A summon's message is a monster's with its summoner added at the end, as unit type and
        // uid. The error is announced before the send that causes it.
        game.ExpectError("SummonData not found. id=9999").OnServer.Send(TCPCommand.SPAWN_SUMMON, m => m.Int(9999).Int(78).Vector(new(30, 9)).Int(45).Short(1).Int(10).Int(5).Int(50)
            .Byte(UnitType.PLAYER).Int(self));
        game.OnServer.Send(TCPCommand.SPAWN_MONSTER, m => m.Int(MonsterContent.Boar.Id).Int(self).Vector(new(31, 9)).Int(45).Short(1)
            .Int(10).Int(5).Int(50));
        game.Until(() => Monster.GetMonster(self) is { isLoadCompleted: true });
        // A buff that the table lacks is kept for the panels to pass over, and its message fails as it looks for the reaction.
        game.ExpectError("There is no buff 4242").OnServer.Send(UDPCommand.UNIT_BUFF_ADD, m => m.Byte(UnitType.MONSTER).Int(self).Int(4242).Long(5000).Short(1));
        // Dizziness for the boar carries the player's uid: matched by uid alone, it would lock her
        // movement. It follows the buff that failed, so its arrival also shows that messages are
        // still handled after the error. The half second leaves time for a wrong lock to show.
        game.OnServer.Send(UDPCommand.UNIT_BUFF_ADD, m => m.Byte(UnitType.MONSTER).Int(self).Int(BuffContent.Dizzy.Id).Long(5000).Short(1));
        game.Until(() => Monster.GetMonster(self)!.Status.GetBuff(BuffContent.Dizzy.Id) is not null).Pass(0.5);

        Assert.Null(Monster.GetMonster(77));
        Assert.Null(Summon.GetSummon(78));
        Assert.NotNull(Monster.GetMonster(self)!.Status.GetBuff(4242));
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        Assert.True(game.HasLogged("There is no monster 9999") && game.HasLogged("SummonData not found. id=9999") && game.HasLogged("There is no buff 4242"));
        game.WalkTo(new Vector2(30, 12)).Screenshot("monsters-unknown-ids");

        // A despawned monster leaves the lookup at once, stays a moment, fades, and goes.
        var boar = Monster.GetMonster(self)!;
        // The lookup is empty after this, so the boar was fetched beforehand; its body can be
        // followed only through that reference.
        game.OnServer.Send(TCPCommand.DESPAWN_UNIT, m => m.Byte(UnitType.MONSTER).Int(self));
        game.Until(() => Monster.GetMonster(self) is null);
        var body = boar.Main!.SceneObject;
        Assert.Equal($"Destroying_MONSTER_{self}", body.Name);
        // Its body, as drawn: whole for two seconds, half gone half a second into the fade, and no longer drawn once it has faded,
        // before it is taken away with its shadow, which does not fade.
        var belly = Camera.Main!.WorldToScreen(boar.GetWorldPosition() + new Vector2(0, 26));
        // A square of 12 pixels, from 16 to 4 left of the belly point and 6 to either side of its
        // height, so that it covers body and little else.
        var box = new Rect(belly.X - 16, belly.Y - 6, 12, 12);
        // The samples fall about 1, 2.5 and 3.3 seconds after the monster left the lookup. The
        // screenshots between them settle for 0 seconds, so as not to shift these times.
        var whole = game.Pass(1).DrawnPixels(box);
        game.Screenshot("monsters-despawn-whole", 0);
        var half = game.Pass(1.5).DrawnPixels(box);
        game.Screenshot("monsters-despawn-fading", 0);
        var faded = game.Pass(0.8).DrawnPixels(box);
        game.Screenshot("monsters-despawn-faded", 0);
        Assert.False(body.IsDestroyed);
        var gone = game.Until(() => body.IsDestroyed, seconds: 4).Pass(0.2).DrawnPixels(box);
        // Both steps must change the square clearly: a body that vanished at once would pass one
        // of them at most. Taking away the faded body may then change next to nothing.
        Assert.True(Game.Change(whole, half) >= 20 && Game.Change(half, faded) >= 20,
            $"The despawned monster does not fade: {Game.Change(whole, half)} then {Game.Change(half, faded)}");
        Assert.True(Game.Change(faded, gone) <= 6, $"The despawned monster went before it had faded: {Game.Change(faded, gone)} at {box}");
    });

    /// <summary>In the town nothing of these has loaded yet, so each word of the server comes before its picture.</summary>
    [Fact]
    public Task A_size_or_a_way_through_given_before_the_picture_loads_holds_once_it_has() => Journey.InTown(game =>
    {
        const int SlimeUid = 9101;
        const int PuffUid = 9102;
        const int GateUid = 9103;
        var at = game.Position + new Vector2(3, 0);
        game.OnServer.Send(TCPCommand.SPAWN_MONSTER, m => m.Int(MonsterContent.Slime.Id).Int(SlimeUid).Vector(at).Int(45).Short(1)
            .Int(10).Int(5).Int(50));
        // The size is sent in percent, 150 for one and a half times, right behind the spawn and
        // with no wait between, so that it comes before the picture.
        game.OnServer.Send(TCPCommand.UNIT_STATUS_INT, m => m.Byte(UnitType.MONSTER).Int(SlimeUid).Short(StatID.SIZE_SCALE).Int(150));
        game.OnServer.Send(TCPCommand.SPAWN_SUMMON, m => m.Int(MonsterContent.GlowPuff).Int(PuffUid).Vector(at + new Vector2(0, 2)).Int(45)
            .Short(1).Int(10).Int(5).Int(50).Byte(UnitType.PLAYER).Int(Player.SelfPlayerUid));
        game.OnServer.Send(TCPCommand.UNIT_STATUS_INT, m => m.Byte(UnitType.SUMMON).Int(PuffUid).Short(StatID.SIZE_SCALE).Int(150));
        game.OnServer.Send(TCPCommand.SPAWN_DECORATION, m => m.Int(SampleDecorations.SchoolGate.Id).Int(GateUid).Vector(at + new Vector2(0, -3)).Int(45));
        game.OnServer.Send(TCPCommand.DECORATION_COLLISION, m => m.Int(GateUid).Bool(false).Int(0));

        game.Until(() => Monster.GetMonster(SlimeUid) is { isLoadCompleted: true } && Summon.GetSummon(PuffUid) is { isLoadCompleted: true }
            && Decoration.GetDecoration(GateUid) is { isLoadCompleted: true });
        game.Screenshot("monsters-sized-before-loading");
        // The slime's own size from its table is multiplied by the 1.5, so a table size of 0.8
        // would give 1.2; the puff is expected at 1.5 itself.
        float slime = MonsterData.Get(MonsterContent.Slime.Id)!.size_scale * 1.5f;
        Assert.Equal((slime, 1.5f), (Monster.GetMonster(SlimeUid)!.DisplayController!.displayScale, Summon.GetSummon(PuffUid)!.DisplayController!.displayScale));
        // The collider hangs in the loaded picture, so the false sent earlier must have been kept
        // and applied to it on loading.
        Assert.True(Decoration.GetDecoration(GateUid)!.Main!.simulationGroup.Find("Physics Collider")?.GetComponent<MyColliderObject>()?.GetThroughCollider());
    });

    [Fact]
    public Task A_spore_that_arcs_into_the_player_is_reported_once_and_poisons_her() => Journey.InTown(game =>
    {
        game.EnterField().WalkTo(new Vector2(30, 12));
        var here = game.Position;
        // The spore starts 4 tiles to one side of her and lands 4 to the other, which puts her at
        // the middle of its path of 8.
        int uid = game.Monsters.SpitSpore(here - new Vector2(4, 0), here + new Vector2(4, 0), 1, 3.2f);
        var spore = game.WaitFor(() => Projectile.GetProjectile(uid));
        game.Until(() => spore.hasHitSelf).Screenshot("monsters-spore", 0);
        game.Until(() => spore.IsDestroyed && Player.SelfPlayer!.Status.GetBuff(BuffContent.Poisoned.Id) is not null);
        // The count is read after the spore is gone, so a second report on the remaining half of
        // its flight would have made it 2.
        Assert.Equal(1, spore.hitCount);
    });
}
