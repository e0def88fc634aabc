/*
 * Plays one throw of the water bucket with two clients in the same town and checks it from both
 * sides. The thrower learns the skill, puts it on the skill bar, stands beside the other player
 * and presses the key. The other client must then see the throwing animation and lose hit points.
 * Statics such as Player.SelfPlayer answer for the client the code runs in, so the target's own
 * values are read inside friend.Ask or friend.Do.
 */
using Tessu.Skills;

namespace Tessu.Journeys;

/// <summary>The newcomer's water bucket, thrown at another player, who sees it coming and feels it.</summary>
public sealed class WaterBucketJourneys
{
    /// <summary>
    /// Counted from zero: slot 4 is the button that the Alpha5 key presses.
    /// </summary>
    private const int BucketSlot = 4;
    /// <summary>How far to the right of its target the thrower stands, facing left.</summary>
    private const float Beside = 100;

    /// <summary>From where the players come in, a step onto the open square, clear of the townspeople.</summary>
    private static readonly Vector3 OntoTheSquare = new(-2, 5.8f, 0);

    private static Player Self => Player.SelfPlayer!;

    [Fact]
    public Task The_water_bucket_soaks_another_player_ahead_who_sees_it_thrown() => Journey.InTown(game =>
    {
        var friend = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        int selfId = Player.SelfPlayerUid;
        int friendId = friend.Ask(_ => Player.SelfPlayerUid);
        friend.Do(other => other.Until(() => Player.GetPlayer(selfId) is { isLoadCompleted: true }));
        var soaked = game.WaitFor(() => Player.GetPlayer(friendId));
        game.Until(() => soaked.isLoadCompleted, what: "the other player").UntilSkillsArrive();
        TCPSend.SendSkillLearn(SkillCatalogueIds.Bucket);
        // A learned bucket reads as level 0, so the wait compares with zero, not with something
        // above it.
        game.Until(() => PlayerSkillManager.Instance!.GetSkillLevel(SkillCatalogueIds.Bucket) == 0, what: "the bucket to be learned");
        PlayerSkillManager.Instance!.SendSkillEquip(BucketSlot, SkillCatalogueIds.Bucket);
        game.Until(() => game.SkillButton(BucketSlot).SkillID == SkillCatalogueIds.Bucket, what: "the bucket on the bar");

        var square = friend.Ask(_ => Player.SelfPlayer!.IsometricPosition += OntoTheSquare);
        game.Until(() => Vector2.Distance(soaked.IsometricPosition.XY, square.XY) < 0.2f, what: "the other player on the square");
        int hpBefore = friend.Ask(_ => Player.SelfPlayer!.Status.HP);
        game.KeyDown(KeyCode.A).Until(() => Self.Main!.isFlipX, what: "the player to face left").KeyUp(KeyCode.A).UntilMoveEnds();
        // 100 / 32 is 3.125, and half of it goes on each axis: the thrower stands at the target's
        // position plus (-1.5625, 1.5625).
        Self.IsometricPosition = soaked.IsometricPosition + new Vector3(-(Beside / 32) / 2, (Beside / 32) / 2, 0);
        var stand = Self.IsometricPosition.XY;
        friend.Do(other => other.Until(() => Vector2.Distance(Player.GetPlayer(selfId)!.IsometricPosition.XY, stand) < 0.2f,
            what: "the thrower beside its target"));
        game.Press(KeyCode.Alpha5);
        friend.Do(other => other.Until(() => Player.GetPlayer(selfId)?.PlayerAvatar.GetAnimationAction() == "a_act_waterbucket",
            what: "the throw seen by its target"));
        friend.Do(other => other.Screenshot("bucket-seen-by-its-target", settleSeconds: 0.1));
        friend.Do(other => other.Until(() => Player.SelfPlayer!.Status.HP < hpBefore, what: "the soaked player to lose hit points"));
        game.UntilMoveEnds();
    });
}
