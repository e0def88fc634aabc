/*
 * Drives a photo avatar from the settings it is given before its character exists to the body that
 * appears under the stage. The character loads only as the host runs, so one test steps the host
 * until loading is complete and reads the placement back from the body, while the other ends the
 * avatar first and checks that the stage stays empty.
 */
using Tessu.Avatars;
using Tessu.Client.Tests.Content;
using Tessu.Engine.Maths;
using Tessu.Engine.Scenes;
using Tessu.Maps;
using Tessu.Media;
using Tessu.Sandbox.Content;

namespace Tessu.Client.Tests.Photos;

/// <summary>A photo avatar keeps what it is given while its character loads, and shows it all once it has.</summary>
public sealed class PhotoAvatarTests : ContentRig
{
    private readonly SceneObject stage = new("Stage");

    public PhotoAvatarTests()
    {
        TakeThread();
        // The character's content comes from this cache, so it has to be in place before an avatar
        // starts to load.
        SampleCache.Install(Host.Device.DataFolder);
    }

    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(720f, 0f)]
    [InlineData(405f, 45f)]
    public void A_placement_set_while_loading_shows_once_loaded_and_the_facing_is_held_within_a_turn(float rotation, float facing)
    {
        var avatar = new TakePhotoAvatar(0, 5, Gender.MALE, stage, new Vector2(-1000, -2000))
        {
            Rotation = rotation,
            Scale = new Vector2(2, 3),
            Angle = 10,
            Order = 255,
        };
        Host.RunUntil(() => avatar.IsLoadComplete);

        var body = Assert.Single(stage.GetComponentsInChildren<MyIsometricTransform>(), shown => shown.SceneObject.Parent == stage);
        // The avatar gives back the rotation as it was set, while the body holds it within one
        // turn: -90 shows as 270 and 405 as 45.
        Assert.Equal(rotation, avatar.Rotation);
        Assert.Equal(facing, body.GetRotation(), 3);
        // Both groups are drawn at four times the avatar's scale, so (2, 3) becomes (8, 12) and
        // the depth stays 1.
        Assert.Equal(new Vector3(8, 12, 1), body.fallingGroup.LocalScale);
        Assert.Equal(new Vector3(8, 12, 1), body.groundGroup.LocalScale);
        Assert.Equal((10f, 10f), (body.fallingGroup.LocalAngle, body.groundGroup.LocalAngle));
        var display = body.SceneObject.GetComponentInChildren<MyDisplayController>()!;
        Assert.Equal(Constant.LAYER_SORTING_INDEX_FLOOR_AREA, display.GetSortingLayer());
        var orders = new List<int>();
        // The shown order includes the position, so taking that off leaves the avatar's own share:
        // 255 gives 25500, a hundred for each step.
        display.AddSortingOrderEvent((_, shown, position) => orders.Add(shown - (int)position), trigger: true);
        Assert.NotEmpty(orders);
        Assert.All(orders, shown => Assert.Equal(25500, shown));
        avatar.Destroy();
    }

    [Fact]
    public void An_avatar_ended_before_its_character_loads_leaves_nothing_behind_and_takes_no_more_settings()
    {
        var avatar = new TakePhotoAvatar(0, 5, Gender.MALE, stage, new Vector2(-1000, -2000));
        // The host has not run yet, so the load is still pending; the two calls after this must
        // not bring the avatar back, and its index and UID read -1 instead of 3 and 9.
        avatar.Destroy();
        avatar.SetAppearanceID(AppearanceType.HAIR_FRONT, 5);
        avatar.Reset(3, 9, Gender.MALE);
        Host.Run(2);

        Assert.False(avatar.IsLoadComplete);
        Assert.Equal((-1, -1, Gender.MALE), (avatar.Index, avatar.UID, avatar.Gender));
        Assert.Empty(stage.GetComponentsInChildren<MyIsometricTransform>());
    }
}
