/*
 * Checks two things an avatar works out from several inputs: the water it is clipped by and the
 * way it faces. The first journey feeds pool, bath and tile values and reads the winner. The
 * second turns the player toward each other player twice, free and then locked, and compares the
 * two angles.
 */
namespace Tessu.Journeys;

public sealed class MotionJourneys
{
    [Fact]
    public Task Pools_outrank_a_bath_and_a_bath_outranks_the_tile() => Journey.InTown(game =>
    {
        game.Pass(1);
        var avatar = Player.SelfPlayer!.PlayerAvatar;
        WaterTile AfterPool(WaterTile pool, int change)
        {
            // Pool changes add up: 2, then -1 leaves 1 and the pool still wins, then another -1
            // leaves 0 and the bath's DEEP returns.
            avatar.SetWaterClippingTypPool(pool, change);
            avatar.SetWaterClippingTypeTile(WaterTile.NONE);
            return avatar.waterClippingTypeActual;
        }

        avatar.SetWaterClippingTypeBath(WaterTile.DEEP);
        Assert.Equal((WaterTile.DEEP, 0f), (avatar.waterClippingTypeActual, avatar.DisplaySkeletonShadow!.spriteRenderer!.Color.A));
        Assert.Equal(WaterTile.SHALLOW, AfterPool(WaterTile.SHALLOW, 2));
        Assert.Equal(WaterTile.SHALLOW, AfterPool(WaterTile.SHALLOW, -1));
        Assert.Equal(WaterTile.DEEP, AfterPool(WaterTile.SHALLOW, -1));

        avatar.SetWaterClippingTypeBath(WaterTile.NONE);
        Assert.Equal((WaterTile.NONE, 1f), (avatar.waterClippingTypeActual, avatar.DisplaySkeletonShadow.spriteRenderer.Color.A));
    });

    [Fact]
    public Task Looking_at_someone_can_be_kept_toward_the_viewer() => Journey.InTown(game =>
    {
        var self = Player.SelfPlayer!;
        var others = Player.GetAllPlayers().Where(player => player != self);
        Assert.NotEmpty(others);
        foreach (var other in others)
        {
            self.PlayerAvatar.LookAt(other, lockBottomAngle: false);
            float free = self.IsometricRotation;
            self.PlayerAvatar.LookAt(other, lockBottomAngle: true);

            // A facing away from the viewer is mirrored toward her, and one just short of the bottom right is taken to it.
            float kept = free >= 180 ? 360 - free : free;
            // A free angle of 225 must become 135, -30 must become BOTTOM_RIGHT, and 90 must stay.
            Assert.Equal(kept is > -45 and < 0 ? (float)PlayerAvatar.RotationAngle.BOTTOM_RIGHT : kept, self.IsometricRotation, 0.01f);
        }
    });
}
