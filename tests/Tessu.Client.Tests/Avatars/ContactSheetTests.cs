/*
 * Draws dressed avatars on an offscreen stage and checks what reaches the picture. A test opens
 * the stage, lays avatars out on a grid through Place, and calls Settle before it touches a
 * display skeleton or reads pixels, since rigs and clothes arrive later than the calls that ask
 * for them. The large sheet is saved for a person to look at; the assertions cover only logged
 * errors and the rig's slots and clips.
 */
using Tessu.Avatars;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Sandbox.Avatars;

namespace Tessu.Client.Tests.Avatars;

public sealed class ContactSheetTests : AvatarStage
{
    private const int Columns = 12;

    /// <summary>
    /// Place picks a row by look modulo 7, so neighbours differ; the empty last row leaves an
    /// avatar with nothing put on.
    /// </summary>
    private static readonly int[][] Outfits =
    [
        [100118, 100035, 100038], [100183, 110009, 110014, 110004], [104208, 110010, 100038, 110001, 110011],
        [100118, 100035, 110014, 110007, 110005], [100183, 110009, 100038, 110003, 110012],
        [104208, 100035, 110014, 110002, 110006, 110013, 110015, 110016], [],
    ];

    private static readonly string[] Actions =
    [
        "a_move_walk", "a_move_run", "a_move_jump_freeze", "combo_chain_dash", "a_act_tire", "a_idle_sit", "a_idle_sleep", "a_fight_ko",
        "a_act_wavinghand", "a_act_sawasdee_1", "a_act_happy", "a_act_laugh", "a_fight_punch_1", "a_fight_kick", "a_act_dance_1",
        "a_act_eat_stand", "a_resource_mining", "a_resource_cuttingWood", "a_resource_fishing_idle", "a_act_watergun", "a_fight_bow",
        "a_act_guitar_1", "a_act_box_hide", "a_act_think", "a_act_LoyKratong",
    ];

    /// <summary>
    /// Counts the avatars put down so far and so fixes the next grid cell. xUnit makes a new
    /// instance for each test, so it starts at 0.
    /// </summary>
    private int placed;

    [Fact]
    public void EveryLookDirectionAndActionIsDrawn()
    {
        Open();
        new SceneObject().AddComponent(new Camera { BackgroundColor = Color.Hex(0x9BD27A), OrthographicSize = 450 });
        for (int i = 0; i < 2 * Columns; i++)
        {
            // The first row faces 45 and the second 225, with every fourth column turned 90
            // further, which gives all four diagonals: 45, 135, 225 and 315.
            Place(i % Columns).SetIsometricRotation((i < Columns ? 45 : 225) + (i % 4 == 3 ? 90 : 0));
        }

        var actors = Actions.Index().Select(action => (action.Item, Avatar: Place(action.Index))).ToList();
        actors.ForEach(actor => Wear(actor.Avatar, false, 110017, 110018, 110020));
        AvatarContent.Faces.Keys.ToList().ForEach(face => Place(face % 10).PlayAnimationEmote(face));
        var swimmers = new[] { Place(0), Place(1) };
        Settle();
        // Started only after Settle, and followed by a short Run, so that the picture catches the
        // actions under way.
        actors.ForEach(actor => actor.Avatar.PlayAnimationAction(actor.Item, 1, 0.45f, false, 0.01f));
        // Zip pairs the first swimmer with shallow water and the second with deep; only the deep
        // one gets the swimming move.
        foreach (var (swimmer, water) in swimmers.Zip([AvatarSlots.ShallowWater, AvatarSlots.DeepWater]))
        {
            var display = swimmer.DisplaySkeletonMain!;
            display.SetAttachmentSkeleton(display.FindSlot(water)!, true);
            PlayerAvatar.Skeleton.PlayAnimationMove(display, 1, swim: water == AvatarSlots.DeepWater);
        }

        Run(15);
        // Saved ahead of the assertions, so a failing run still leaves its picture to inspect.
        Stage.SaveScreenshot(Path.Combine(Sandbox.Workspace.Artifacts, "screens", "avatars.png"));

        Assert.Empty(Stage.Errors);
        var rig = swimmers[0].DisplaySkeletonMain!;
        Assert.Equal(108, AvatarSlots.All.Distinct().Count(slot => rig.FindSlot(slot) is not null));
        Assert.All(Constant.SkeletonMotion.AVATAR.ClipNames, clip => Assert.NotNull(rig.FindAnimation(clip)));
    }

    [Fact]
    public void ADisplayCameraFilmsOnlyTheAvatar()
    {
        Open();
        var camera = DisplayCamera.Create(110, new Vector2(0, 85));
        var avatar = NewAvatar();
        avatar.SetWorldPosition(-5000, -5000);
        avatar.SetDisplayCamera(camera);
        Settle();

        // A corner pixel must stay fully transparent while the middle, where the avatar stands, is
        // opaque.
        Assert.Equal(0, camera.Target!.GetPixel(4, 4).A);
        Assert.Equal(255, camera.Target.GetPixel(DisplayCamera.Resolution / 2, DisplayCamera.Resolution / 2).A);
        camera.Target.Destroy();
    }

    [Fact]
    public void DressedAvatarsAreOneDraw()
    {
        Open();
        new SceneObject().AddComponent(new Camera { OrthographicSize = 450 });
        for (int i = 0; i < Columns; i++)
        {
            Place(i);
        }

        Settle();
        Stage.Capture().Destroy();
        // The count is read straight after Capture, whose picture is not needed and is destroyed.
        // Twelve avatars in seven outfits must still share one draw.
        Assert.Equal(1, RenderPipeline.DrawCount);
    }

    private PlayerAvatar Place(int look)
    {
        var avatar = NewAvatar(look);
        // Cells fill left to right, then downwards: the 26th avatar has placed = 25, so column 1
        // and row 2, at x = -590 and y = -72.
        avatar.SetWorldPosition(-720 + (placed % Columns * 130), 280 - (placed / Columns * 176));
        placed++;
        Wear(avatar, false, Outfits[look % Outfits.Length]);
        return avatar;
    }
}
