/*
 * Checks how a packaged rig is posed, skinned and drawn, by reading bone positions, mesh bounds
 * and single pixels. The constructor gives every part its own colour and every clip its own
 * offset, so one pixel or one height tells which skin, texture or clip is in use. Tests make
 * displays with Spawn, move time with Run, which also drives the skeleton pool and the texture
 * repacking, and look with Seen. The pool and the count of live textures are static, so tests
 * compare counts with an earlier reading, and Dispose restores the pool length and checks for
 * unexpected errors.
 */
using Tessu.Content;
using Tessu.Engine.Animation;
using Tessu.Engine.Assets;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Sandbox.Art;
using static Tessu.Maps.MyDisplaySkeletonObject;

namespace Tessu.Client.Tests.Maps;

/// <summary>
/// Takes a rig the whole way: drawn in code, written to a package, made into a map object and looked at through a camera.
/// </summary>
public sealed class SkeletonDisplayTests : IDisposable
{
    /// <summary>
    /// The camera's orthographic size is half of this, so one world unit covers one pixel and Seen
    /// can take world coordinates.
    /// </summary>
    private const int ViewSize = 64;

    private static readonly Rect Square = new(-8, -8, 16, 16);
    private static readonly Color[] Frames = [Color.Yellow, Color.Cyan, Color.Magenta, Color.White];

    private readonly HeadlessHost host = new(ViewSize, ViewSize);

    /// <summary>The errors that a test has looked at itself, which are not left over.</summary>
    private int errorsSeen;
    private readonly Rig rig = new Rig("doll", density: 1).Bone("body");
    private readonly ObjectTemplate template;

    public SkeletonDisplayTests()
    {
        // The body has a part for each skin, and the hand, given no skin, shows in both. The hand
        // spans x 12 to 20, clear of the body's -8 to 8, so the side it appears on tells whether
        // the figure is mirrored.
        rig.Part("f_body", "body", Square, Solid(Color.Red), Rig.Front)
            .Part("b_body", "body", Square, Solid(Color.Blue), Rig.Back)
            .Part("f_hand", "body", new Rect(12, -4, 8, 8), Solid(Color.Green))
            .Waterline("deep", -20);
        rig.Loop("a_idle_1", 1);
        // The heights 5, 7, -3 and -9 differ from clip to clip, so the height of the body bone
        // names the clip that poses it.
        rig.Loop("a_move_run", 1).Move("body", y: 5);
        rig.Loop(RigMotions.FromBehind("a_move_run"), 1).Move("body", y: 7);
        rig.Loop("a_move_swim", 1).Move("body", y: -3);
        rig.Clip("a_fight_ko", 0.5f).Move("body", y: Keys.Linear(0, -9));
        // Slides 50 units a second, so a mesh's position also tells at what time it was last
        // built.
        rig.Clip("slide", 10).Move("body", x: Keys.Linear(0, 500));

        ContentComponents.Allow();
        template = AssetPackage.Open(new PackageWriter().AddAvatar(rig).ToBytes()).Get<ObjectTemplate>("[character][basic]")!.Children[0];
        SceneObject.Create<Camera>().OrthographicSize = ViewSize / 2;
        DisplaySkeletonPool.Update();
    }

    public void Dispose()
    {
        // The errors are read before the host goes, and the assertion comes last, so that a
        // failure cannot skip the clean-up and leave the static pool length changed for later
        // tests.
        string[] errors = host.Errors;
        host.Dispose();
        DisplaySkeletonPool.SetPeoplePoolLength(DisplaySkeletonPool.DEFAULT_PEOPLE_POOL_AMOUNT);
        Assert.Empty(errors.Skip(errorsSeen));
    }

    /// <summary>
    /// At 45 and 135 degrees the front shows, at 225 and 315 the back. The two middle facings are
    /// mirrored, which moves the hand's centre from 16 to -16.
    /// </summary>
    [Theory]
    [InlineData(45, false, 16)]
    [InlineData(135, false, -16)]
    [InlineData(225, true, -16)]
    [InlineData(315, true, 16)]
    public void Turning_mirrors_the_figure_and_changes_its_skin_and_clips(float facing, bool showsBack, int handX)
    {
        var display = Spawn();
        display.GetIsometricTransform()!.SetRotation(facing);
        display.GetMotionController()!.SetParameterBoolean("base_moving", true);
        display.GetMotionController()!.SetParameterNumber("base_movespeed", 1);
        Run(0.3);

        Assert.Equal(showsBack ? 7 : 5, display.FindBone("body")!.WorldPosition.Y);
        // The hand is 8 high and centred on the bone, so it covers y 1 to 9 when raised by 5 and 3
        // to 11 when raised by 7. Height 6 lies in both.
        Assert.Equal((showsBack ? Color.Blue : Color.Red, Color.Green), (Seen(), Seen(handX, 6)));
    }

    [Fact]
    public void A_knock_out_holds_over_swimming_and_actions()
    {
        var display = Spawn();
        var motion = display.GetMotionController()!;
        motion.SetParameterBoolean("base_moving", true);
        motion.SetParameterNumber("base_swim", 1);
        Run(0.3);
        Assert.Equal(-3, display.FindBone("body")!.WorldPosition.Y);

        // The clip lasts half a second and is told not to exit, so after two seconds its last
        // pose, -9, must still hold. The run asked for afterwards on the ACTION layer would give
        // 5, and the swim -3.
        motion.Play(MotionController.MotionLayer.DEATH, "a_fight_ko", 1, isExitStateWhenEnd: false);
        motion.Play(MotionController.MotionLayer.ACTION, "a_move_run");
        Run(2);
        Assert.Equal(-9, display.FindBone("body")!.WorldPosition.Y);
    }

    [Fact]
    public void A_one_faced_display_vanishes_while_it_faces_away()
    {
        var display = Spawn();
        // With only the front allowed, facing 315 leaves the mesh without vertices instead of
        // falling back to the back skin. Turning to 45 fills it again on the next frame.
        display.drawingPosition = MyDisplayController.DrawingPosition.FRONT;
        display.GetIsometricTransform()!.SetRotation(315);
        Run(0.02);
        Assert.True(display.skeletonMotion!.Mesh.Vertices.IsEmpty);

        display.GetIsometricTransform()!.SetRotation(45);
        Run(0.02);
        Assert.Equal(Color.Red, Seen());
    }

    [Fact]
    public void A_hidden_slot_remembers_the_alpha_it_is_given()
    {
        var display = Spawn();
        var slot = display.FindSlot("f_body")!;
        display.SetVisibleSkeleton(slot, false);
        display.SetAlphaSkeleton(slot, 0.25f);
        // Hiding twice must not store the hidden mark, an alpha of -1, as the alpha to come back
        // to.
        display.SetVisibleSkeleton(slot, false);
        // A colour set while hidden changes red, green and blue but leaves the alpha at -1, or the
        // slot would reappear.
        display.SetColorSkeleton(slot, 0, 1, 0);
        Assert.Equal(-1, slot.Color.A);

        display.SetVisibleSkeleton(slot, true);
        Assert.Equal(new Color(0, 1, 0, 0.25f), slot.Color);
    }

    /// <summary>
    /// In a quarter of a second the sheet moves on by 0.25 * 8 = 2 frames and wraps after four: a
    /// sheet that begins on index 3 shows (3 + 2) % 4 = 1. A frozen one stays on 3.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 2)]
    [InlineData(1, false, 3, 1)]
    [InlineData(1, true, 3, 3)]
    public void A_sheet_plays_eight_frames_a_second_unless_frozen(int frame, bool freeze, int first, int aQuarterSecondLater)
    {
        var display = Spawn();
        var grid = Painter.Paint(32, 32, painter =>
        {
            for (int index = 0; index < Frames.Length; index++)
            {
                // Lays the four colours out in two rows of two, index 0 and 1 at y 16 and index 2
                // and 3 at y 0.
                painter.Rectangle(new Rect(index % 2 * 16, 16 - index / 2 * 16, 16, 16), Frames[index]);
            }
        });
        display.SetTextureSkeleton(display.FindSlot("f_body"), grid, frame, freeze, repack: false);
        Run(0.02);
        Assert.Equal(Frames[first], Seen());

        Run(0.26);
        Assert.Equal(Frames[aQuarterSecondLater], Seen());

        // Lifting the limit drops the swapped texture from view, and the rig's own red shows.
        display.DisableRenderCharacterLimit();
        Run(0.02);
        Assert.Equal(Color.Red, Seen());
    }

    [Fact]
    public void Only_displays_within_the_budget_hold_an_atlas_copy_and_none_outlives_its_textures()
    {
        MyDisplaySkeletonObject[] displays = [Spawn(), Spawn()];
        displays[1].SceneObject.LocalPosition = new Vector3(0, 20, 0);
        var shirt = rig.PaintFor("f_body", Solid(Color.Yellow));
        // Counted after the shirt is painted, so that any rise from here on is an atlas copy.
        int textures = Texture.LiveCount;
        Array.ForEach(displays, display => display.SetTextureSkeleton(display.FindSlot("f_body"), shirt, repack: true));
        TextureRepackData.ShareOut(budget: 1);
        Run(0.6);
        // No copy exists yet after 0.6 seconds; it is there by 1.2. Tests that need the finished
        // copy therefore run for 1.2 seconds.
        Assert.Equal(textures, Texture.LiveCount);

        Run(0.6);
        Assert.Equal(textures + 1, Texture.LiveCount);
        // The display with a copy draws everything from one material. The other, outside the
        // budget of 1, needs two, one for the rig's page and one for the shirt, yet both look the
        // same.
        Assert.Equal([1, 2], displays.Select(display => display.skeletonMotion!.Mesh.Materials.ToArray().Distinct().Count()));
        Assert.Equal((Color.Yellow, Color.Yellow, Color.Green), (Seen(), Seen(0, 20), Seen(16)));

        // Taking off the only swapped texture frees the copy at once: no frame runs before the
        // count is back at its old value.
        displays[0].SetTextureSkeleton(displays[0].FindSlot("f_body"), null, repack: true);
        Assert.Equal((Color.Red, textures), (Seen(), Texture.LiveCount));
    }

    [Fact]
    public void A_texture_bound_for_the_atlas_copy_shows_from_its_first_frame_until_the_copy_holds_it()
    {
        var display = Spawn();
        var slot = display.FindSlot("f_body");
        var (yellow, cyan) = (rig.PaintFor("f_body", Solid(Color.Yellow)), rig.PaintFor("f_body", Solid(Color.Cyan)));
        display.SetTextureSkeleton(slot, yellow, repack: true);
        Run(0.02);
        Assert.Equal(Color.Yellow, Seen());

        // Switching the limit off and on makes the display choose its textures afresh. The copy is
        // not built yet, so yellow has to come from the texture itself.
        TextureRepackData.ShareOut(budget: 1);
        display.DisableRenderCharacterLimit();
        display.EnableRenderCharacterLimit();
        Run(0.02);
        Assert.Equal(Color.Yellow, Seen());

        Run(1.2);
        // The copy now holds yellow, so cyan must be shown from its own texture until the copy is
        // rebuilt, also after the limit is switched off and on below.
        display.SetTextureSkeleton(slot, cyan, repack: true);
        Run(0.02);
        Assert.Equal(Color.Cyan, Seen());

        display.DisableRenderCharacterLimit();
        display.EnableRenderCharacterLimit();
        Run(0.02);
        Assert.Equal(Color.Cyan, Seen());

        Run(1.2);
        // A single material shows that cyan is now drawn from the copy and no longer on its own.
        Assert.Equal((Color.Cyan, 1), (Seen(), display.skeletonMotion!.Mesh.Materials.ToArray().Distinct().Count()));

        // A texture taken off shows the rig's own picture at once, though the copy still holds it until it is built again.
        display.SetTextureSkeleton(display.FindSlot("f_hand"), rig.PaintFor("f_hand", Solid(Color.Magenta)), repack: true);
        Run(1.2);
        display.SetTextureSkeleton(slot, null, repack: true);
        Run(0.02);
        Assert.Equal((Color.Red, Color.Magenta), (Seen(), Seen(16)));

        // The magenta hand keeps a copy in use, so the body is not the last swapped texture.
        // Switching the limit must not bring back the cyan that the copy may still hold.
        display.DisableRenderCharacterLimit();
        display.EnableRenderCharacterLimit();
        Run(0.02);
        Assert.Equal((Color.Red, Color.Magenta), (Seen(), Seen(16)));

        Run(1.2);
        Assert.Equal((Color.Red, Color.Magenta, 1), (Seen(), Seen(16), display.skeletonMotion.Mesh.Materials.ToArray().Distinct().Count()));
    }

    [Fact]
    public void A_tiny_texture_and_a_slot_without_a_region_do_no_harm()
    {
        var display = Spawn();
        // The waterline slot "deep" has no picture to replace, and the rig has no slot called
        // "missing". Both requests must pass without an error, which Dispose checks.
        display.SetTextureSkeleton(display.FindSlot("deep"), new Texture(16, 16), repack: true);
        display.SetTextureSkeleton(display.FindSlot("missing"), new Texture(16, 16), repack: true);
        display.SetTextureSkeleton(display.FindSlot("f_body"), Painter.Paint(8, 8, Solid(Color.Cyan)), repack: true);
        TextureRepackData.ShareOut(budget: 1);
        Run(1.2);

        // The texture is 8 by 8 and the body 16 by 16. The point (-4, 4) is the middle of the
        // body's upper left quarter, an area of just that size.
        Assert.Equal(Color.Cyan, Seen(-4, 4));
    }

    [Fact]
    public void A_page_patched_smaller_than_its_regions_still_gets_its_atlas_copy()
    {
        var display = Spawn();
        var atlas = display.skeletonMotion!.Data!.Atlas;
        var region = atlas.FindRegion("f_body")!;
        var page = atlas.Pages[region.Page];
        var full = page.Texture!;
        // Cuts the page off half way through the body's region, so the region reaches past the
        // texture's right edge when the copy is made.
        var cut = new Texture(region.X + region.Width / 2, full.Height);
        cut.SetPixels(full.GetPixels(0, 0, cut.Width, cut.Height));
        page.Texture = cut;
        var shirt = rig.PaintFor("f_body", Solid(Color.Yellow));
        // The cut page and the shirt already exist here, so one more live texture can only be the
        // copy.
        int textures = Texture.LiveCount;

        display.SetTextureSkeleton(display.FindSlot("f_body"), shirt, repack: true);
        TextureRepackData.ShareOut(budget: 1);
        Run(1.2);

        Assert.Equal(textures + 1, Texture.LiveCount);
    }

    [Fact]
    public void Avatars_with_swapped_textures_are_drawn_in_one_batch()
    {
        for (int count = 0; count < 10; count++)
        {
            var display = Spawn();
            // Paints a new texture for each avatar, so the single draw call asserted below covers
            // ten different textures and not one that is shared.
            display.SetTextureSkeleton(display.FindSlot("f_body"), rig.PaintFor("f_body", Solid(Color.Cyan)), repack: false);
        }

        Run(0.02);
        Assert.Equal(Color.Cyan, Seen());
        Assert.Equal(1, RenderPipeline.DrawCount);
    }

    [Fact]
    public void Other_players_spread_over_the_pools_and_take_turns_without_losing_time()
    {
        DisplaySkeletonPool.SetPeoplePoolLength(4);
        var prop = Spawn();
        var people = Enumerable.Range(0, 5).Select(_ => Spawn(new OtherPlayer())).ToList();
        // The six displays are spread over the pools. The first player is the one at index 4, as
        // its removal below empties that pool.
        Assert.Equal([0, 1, 2, 2, 1, 0], DisplaySkeletonPool.PoolSizes.Take(6));

        // Both start the same clip in the same frame, so equal bounds mean that both meshes were
        // built for the same moment.
        Array.ForEach([prop, people[0]], display => display.GetMotionController()!.Play(MotionController.MotionLayer.ACTION, "slide"));
        Run(0.1);
        int matches = Enumerable.Range(0, 9).Count(_ =>
        {
            Run(0.02);
            return people[0].meshRenderer.LocalBounds == prop.meshRenderer.LocalBounds;
        });
        // The player's mesh is rebuilt in only some of the nine frames, but when its turn comes it
        // jumps to where the prop is. A clip that advanced only on its own turns would fall behind
        // and never match.
        Assert.Equal(3, matches);

        people[0].SceneObject.DestroyNow();
        Assert.Equal([0, 1, 2, 2, 0, 0], DisplaySkeletonPool.PoolSizes.Take(6));
    }

    [Fact]
    public void A_skeleton_far_from_every_view_keeps_its_mesh_until_it_comes_near_again()
    {
        var display = Spawn();
        display.GetMotionController()!.Play(MotionController.MotionLayer.ACTION, "slide");
        Run(0.1);
        var camera = Scene.FindComponent<Camera>()!.SceneObject;
        var (home, before) = (camera.LocalPosition, display.meshRenderer.LocalBounds);

        // Moves the camera far beyond the slide's whole 500 units, so the skeleton is out of view
        // throughout.
        camera.LocalPosition = home + new Vector3(10_000, 0, 0);
        Run(0.3);
        Assert.Equal(before, display.meshRenderer.LocalBounds);

        camera.LocalPosition = home;
        Run(0.02);
        // Time went on while the mesh stood still: 0.3 seconds at 50 units a second is 15 units,
        // all made up in the first frame back, so more than 10 is expected.
        Assert.True(display.meshRenderer.LocalBounds.Center.X > before.Center.X + 10, $"{display.meshRenderer.LocalBounds}");
        // The mesh spans x -8 to 20 around the bone, so its centre lies 6 to the right of the
        // body's centre.
        Assert.Equal(Color.Red, Seen((int)display.meshRenderer.Bounds.Center.X - 6));
    }

    [Fact]
    public void Every_kind_of_package_makes_an_object_that_plays_its_clips()
    {
        var package = AssetPackage.Open(new PackageWriter().AddMonster(1, rig).AddNpc(1, rig).AddSummon(1, rig).AddProjectile(1, rig)
            .AddDecoration(1, rig, Vector3.One).AddEffect(rig).ToBytes());
        var made = package.GetAll<ObjectTemplate>()
            .Select(asset => (asset.Has<MyIsometricTransform>() || asset.Has<Animator>() ? asset : asset.Children[0]).Instantiate())
            .ToList();
        made.ForEach(unit => unit.GetComponentInChildren<MotionController>()!.Play(MotionController.MotionLayer.ACTION, "a_move_run"));
        Run(0.1);

        // Body and hand are both centred on the bone in height, so the bounds centre equals the
        // clip's offset of 5.
        Assert.Equal([5, 5, 5, 5, 5, 5], made.Select(unit => unit.GetComponentInChildren<SkeletonPlayer>()!.Mesh.Bounds.Center.Y));
    }

    /// <summary>
    /// A front skin or an unknown one takes the action's first clip, the back skin its second.
    /// Action 2 names a back clip that the rig lacks and action 3 is not in the table, so both
    /// leave nothing playing.
    /// </summary>
    [Theory]
    [InlineData(Rig.Front, 1, "a_move_run", true)]
    [InlineData(Rig.Back, 1, "a_move_swim", true)]
    [InlineData("unknown", 2, "a_fight_ko", false)]
    [InlineData(Rig.Back, 2, null, null)]
    [InlineData(Rig.Front, 3, null, null)]
    public void A_skeleton_package_plays_actions_by_id(string skin, int action, string? clip, bool? loops)
    {
        // The flag after the id makes an action play once: action 1 has false and loops, action 2
        // has true and does not.
        var writer = new PackageWriter().AddSkeleton(
            rig, new(1, false, "a_move_run", "a_move_swim"), new(2, true, "a_fight_ko", "missing"));
        var loaded = new BundleData(true, AssetPackage.Open(writer.ToBytes()), null);
        var copy = SkeletonPackage.Read("doll", loaded)!.CreateSkeletonAnimation("Doll", null);
        copy.SetSkin(skin);
        copy.PlayAnimation(action);

        Assert.Equal((clip, loops), (copy.animationState[0]?.Clip.Name, copy.animationState[0]?.Loops));
        Assert.Null(SkeletonPackage.Read("doll", default));
    }

    [Theory]
    [InlineData("5")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{ "animations": 7 }""")]
    [InlineData("""{ "animations": { "action_id": 1 } }""")]
    [InlineData("""{ "animations": [5] }""")]
    [InlineData("""{ "animations": [{ "action_id": "run", "motion_front": "a_move_run" }] }""")]
    public void A_skeleton_package_whose_action_table_is_of_another_shape_is_none_rather_than_a_skeleton_without_actions(string table)
    {
        var writer = new PackageWriter().Add(rig.Name, rig.Build()).Add(rig.Name + SkeletonPackage.MotionExtension, new TextAsset(table));

        Assert.Null(SkeletonPackage.Read("doll", new BundleData(true, AssetPackage.Open(writer.ToBytes()), null)));
        // The bad table must be reported once as well as refused. Setting the count afterwards
        // lets Dispose pass over this one error but still fail on a second.
        Assert.Single(host.Errors, error => error.Contains("Exception", StringComparison.Ordinal));
        errorsSeen = 1;
    }

    private static Action<Painter> Solid(Color color) => painter => painter.Fill(color);

    /// <summary>
    /// Reads one pixel, counted from the middle of the screen. The captured picture is destroyed
    /// here so that looking does not leave textures behind in tests that count them.
    /// </summary>
    private static Color Seen(int x = 0, int y = 0)
    {
        var picture = RenderPipeline.CaptureScreen();
        var pixel = picture.GetPixel(ViewSize / 2 + x, ViewSize / 2 + y);
        picture.Destroy();
        return pixel;
    }

    /// <summary>
    /// Makes a display and steps the host once, so that it has started before it is used. Sorting
    /// is switched off before that step, which keeps the order set here. Without a unit the display
    /// counts as a prop; with an OtherPlayer it counts as one of the people.
    /// </summary>
    private MyDisplaySkeletonObject Spawn(IBindingData? unit = null)
    {
        var display = template.Instantiate().GetComponentInChildren<MyDisplaySkeletonObject>()!;
        display.GetIsometricTransform()!.SetEnableSortingWhenStart(false);
        display.GetIsometricTransform()!.SetBindingData(unit);
        display.meshRenderer.SortingOrder = 1;
        display.SceneObject.Root.GetComponentInChildren<MyColliderObject>()!.SetColliderTrigger(true);
        host.Step();
        return display;
    }

    /// <summary>
    /// Rounds the time to whole frames, so 0.02 serves as a single frame. After each step the pool
    /// is updated before it renders, and repacking comes last; stepping the host alone would leave
    /// these out.
    /// </summary>
    private void Run(double seconds)
    {
        for (int frame = 0; frame < Math.Round(seconds / host.FrameTime); frame++)
        {
            host.Step();
            DisplaySkeletonPool.Update();
            DisplaySkeletonPool.Render();
            AnimationTextureData.Repack();
        }
    }

    private sealed class OtherPlayer : IBindingData
    {
        /// <summary>
        /// All players share one id, so their spread over the pools cannot come from it.
        /// </summary>
        public int GetID() => 7;

        public int GetUID() => 7;

        /// <summary>
        /// Implemented explicitly because object already has a public GetType, which this would
        /// otherwise hide.
        /// </summary>
        int IBindingData.GetType() => (int)Units.UnitType.PLAYER;

        public bool IsHousingWall() => false;

        public bool IsHousingFloor() => false;

        public bool IsHousingCover() => false;
    }
}
