/*
 * Checks that monsters' skills, started by the server, are seen and felt on the client: the cast,
 * its bar, the effects, the projectile and the lost hit points. One journey provokes the slime and
 * follows its two skills in turn, the other watches a toadstool from near by and then brings in a
 * second client to see the same cast. Casts come in the monsters' own time, so the steps wait for
 * a state and do not count on a moment.
 */
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.World;
using Tessu.Skills;

namespace Tessu.Journeys;

public sealed class MonsterSkillJourneys
{
    private static Player Self => Player.SelfPlayer!;

    [Fact]
    public Task A_slime_fights_back_with_its_bounce_and_its_drop_and_hurts_the_player() => Journey.InTown(game =>
    {
        game.EnterField();
        var slime = Monster.GetMonster(MonsterModule.FirstUid)!;
        // Taken before the slime is provoked, as the base for both the bounce's damage and the sum
        // of the two blows at the end.
        int hp = Self.Status.HP;
        game.WalkTo(slime.IsometricPosition.XY, () => game.MonsterIsCasting(slime));
        game.Until(() => Self.Status.HP < hp, what: "the slime's bounce to land");
        game.Screenshot("monster-skill-bounce", settleSeconds: 0.1);

        game.Until(() => game.BossCastBars().Count > 0, what: "the slime's drop to be cast");
        Assert.Equal(MonsterSkillCatalogue.JellyDrop.Title.In(Journey.Language), game.BossCastBars()[0].SkillText);
        // The bar is held on to here because BossCastBars leaves out bars that are closing, and
        // its fade is measured after that.
        var bar = game.BossCastBars()[0];
        game.Screenshot("monster-skill-drop-cast", settleSeconds: 0.3);
        // Once full, the bar fades away.
        game.Until(() => bar.isDestroying, what: "the drop's bar to close");
        Func<float> opacity = () => bar.Rect.InheritedAlpha;
        // The opacity is read as the bar begins to close, 0.1 seconds later and 0.4 seconds after
        // the start. The middle value must lie between the others, so a bar that just disappears
        // fails.
        float[] closing = [game.AsDrawn(opacity), game.Pass(0.1).AsDrawn(opacity), game.Pass(0.3).AsDrawn(opacity)];
        Assert.True(closing[0] > closing[1] + 0.1f && closing[1] is > 0.05f and < 0.9f && closing[2] < 0.01f, $"The cast bar does not fade: {string.Join(", ", closing)}");
        game.Until(() => Self.GetEffectAnimation("fx_slime_pink").Count > 0, what: "jelly to fall on the player");
        game.Screenshot("monster-skill-drop-hit", settleSeconds: 0.2);
        // The jelly falls with the blow's datagram; the hit points it leaves her come apart from it, in a message of their own.
        game.Until(() => Self.Status.HP <= hp - MonsterSkillCatalogue.JellyBounce.Damage - MonsterSkillCatalogue.JellyDrop.Damage,
            what: "the drop's damage on top of the bounce's");
    });

    [Fact]
    public Task A_toadstool_tosses_spores_while_its_lamp_spirit_cheers_and_another_player_sees_it() => Journey.InTown(game =>
    {
        // The friend enters the world first but stays away from the field until the server warps
        // him there.
        var friend = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        game.EnterField();
        var roamer = game.Monsters.Monsters.First(each => each.Kind == MonsterContent.Mushroom);
        var near = NearbyFreeTile(roamer.Position);
        game.WarpTo(SampleMaps.Field, near).Until(() => Monster.GetAllMonster().TrueForAll(monster => monster.isLoadCompleted));
        var toadstool = Monster.GetMonster(roamer.Uid)!;
        game.Until(() => game.MonsterIsCasting(toadstool), what: "the toadstool's cast");
        game.Screenshot("monster-skill-spore-cast", settleSeconds: 0.25);
        game.Until(() => Projectile.GetAllProjectiles().Length > 0, what: "the spore to fly").Screenshot("monster-skill-spore-toss", settleSeconds: 0.3);

        var niran = game.Server.Players.First(client => client.Character.Name == "Niran");
        game.Server.Module<WorldModule>().Warp(niran, SampleMaps.Field, near + Vector2.UnitY);
        // The friend's client has a monster object of its own, so the toadstool is found there by
        // uid.
        int uid = roamer.Uid;
        friend.Do(other => other.Until(() => Monster.GetMonster(uid) is { isLoadCompleted: true } seen && other.MonsterIsCasting(seen), what: "a toss seen")
            .Screenshot("monster-skill-spore-seen", settleSeconds: 0.3));
    });

    /// <summary>A walkable tile of flat ground a few steps from a point.</summary>
    private static Vector2 NearbyFreeTile(Vector2 from)
    {
        var field = SampleMaps.Field;
        Vector2[] offsets = [new(3, 0), new(0, 3), new(-3, 0), new(0, -3), new(2, 2), new(-2, -2), new(2, -2), new(-2, 2)];
        // The offsets are tried in order and the first fitting tile wins: from (10.4, 7.6) the
        // offset (3, 0) gives tile (13, 8). If none of them fits, First throws and the journey
        // fails here.
        return offsets.Select(offset => new Vector2(MathF.Round(from.X + offset.X), MathF.Round(from.Y + offset.Y)))
            .First(tile => field.IsWalkable((int)tile.X, (int)tile.Y) && !field.IsWater((int)tile.X, (int)tile.Y) && field.HeightAt((int)tile.X, (int)tile.Y) == 0);
    }
}
