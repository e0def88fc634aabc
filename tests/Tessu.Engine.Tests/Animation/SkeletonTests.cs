/*
 * Checks skeletons from their bones to the finished mesh: posing, mixing of clips, skins, slot
 * colours, clipping, materials and the sharing of stored data. Nearly every test starts from the
 * small rig that Arm builds, shows it through a SkeletonPlayer on a new scene object, and reads
 * bone positions or mesh vertices after a Freeze or a host step. Stored sends the same rig through
 * package bytes, so that reading can be compared with building. The expected numbers follow from
 * the sizes in Arm, so a change there moves them in many tests.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Assets;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Tests.Animation;

public sealed class SkeletonTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SkeletonData data = Arm();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1, false)]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    public void A_pose_follows_the_chain_of_bones(float mirror, bool stored)
    {
        var player = Show(stored ? Stored(data) : data);
        player.Skeleton.Scale = new Vector2(mirror, 1);
        // Freeze holds the clip at second 1 of its 2, so the five steps that follow must not move
        // the pose on.
        player.Freeze("raise", 1);
        host.Step(5);

        // Half way the arm at (10, 20) has turned by 90 degrees and doubled, so the hand 30 along it is at (10, 80).
        // The picture's bottom left, (-4, -2) from the hand, becomes (4, -8).
        Near(new Vector2(10 * mirror, 80), player.Skeleton.FindBone("hand")!.WorldPosition);
        Near(new Vector2(14 * mirror, 72), player.Mesh.Vertices[0].Position);
        // The region starts at (4, 4) and is 8 by 4 on a page of 16 by 16, so U runs from 4/16 to
        // 12/16. Its rows 4 to 8 count from the top, which makes V run from 8/16 to 12/16 from the
        // bottom.
        Assert.Equal((new Vector2(0.25f, 0.5f), new Vector2(0.75f, 0.75f)), (player.Mesh.Vertices[0].Uv, player.Mesh.Vertices[2].Uv));
    }

    [Fact]
    public void A_stored_skeleton_reads_the_same_keys_once_for_all_its_clips()
    {
        var stored = Stored(data);
        var raise = stored.FindClip("raise")!.Curves;
        var lift = stored.FindClip("lift")!.Curves;

        // Both of the arm's scales follow one curve, and "lift" holds the arm's turn and scale still at the rest pose: a curve for
        // each number it keys, shared with the others of the same keys, in this clip or another.
        Assert.Equal(raise.Length, raise.Select(curve => curve.Channel).Distinct().Count());
        // Picks the scale curve by its two keys and its end value of 3. Both scale channels pass
        // the filter, so a single distinct object proves that they share it.
        Assert.Single(raise.Select(curve => curve.Curve).Where(curve => curve.Keys is [_, _] && curve.Evaluate(1) == 3).Distinct());
        var distinct = raise.Concat(lift).Select(curve => curve.Curve).Distinct().Count();
        // Keys are compared as text here and curves as objects above. Equal counts mean that no
        // two curve objects hold the same keys.
        var differentKeys = raise.Concat(lift).Select(curve => string.Join(';', curve.Curve.Keys)).Distinct().Count();
        Assert.Equal(differentKeys, distinct);
    }

    [Fact]
    public void Stored_skeletons_of_one_rig_share_the_clips_that_hold_the_same()
    {
        // Three separate packages are opened. The last differs only in how far "lift" moves the
        // arm, so "raise" must still be the same object in it.
        var (first, again, moved) = (Stored(data), Stored(data), Stored(Arm(lift: 41)));
        Assert.Same(first.FindClip("raise"), again.FindClip("raise"));
        Assert.Same(first.FindClip("raise"), moved.FindClip("raise"));
        Assert.NotSame(first.FindClip("lift"), moved.FindClip("lift"));
        // Only the moved Y offset has a key above 40, which is how the one changed curve is found
        // among the rest.
        Assert.Equal(41, moved.FindClip("lift")!.Curves.Single(curve => curve.Curve.Keys.Any(key => key.Value > 40)).Curve.Evaluate(0), 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_region_is_blank_only_where_its_page_shows_nothing_counted_from_the_top(bool fromFile)
    {
        // One faint pixel at column 5 of the page's top row; regions count their rows from the top, textures from the bottom.
        var page = new Texture(8, 8);
        // Y 7 is the top row of a page 8 high, and an alpha of 1 out of 255 already counts as
        // something shown.
        page.SetPixel(5, 7, new Color32(255, 255, 255, 1));
        if (fromFile)
        {
            page = Texture.Decode(page.EncodePng());
        }

        // "top" spans columns 4 to 7 and holds the pixel, while "topLeft" ends at column 3.
        // "bottom" has the same columns as "top", so it would wrongly hold the pixel if rows were
        // counted from the bottom.
        AtlasRegion top = new("top", 4, 0, 4, 2), topLeft = new("topLeft", 0, 0, 4, 2), bottom = new("bottom", 4, 6, 4, 2);
        var atlas = new SkeletonAtlas([new Material { Texture = page }], [top, topLeft, bottom]);
        var blanks = new[] { top, topLeft, bottom }.Select(region => atlas.Blanks.ShowsNothing(region, atlas.PageAt(0)));
        Assert.Equal([false, true, true], blanks);
        // The answer belongs to the atlas's own page material. Another material is not reported
        // blank, even with the same texture.
        Assert.False(atlas.Blanks.ShowsNothing(bottom, new Material { Texture = page }));
    }

    [Fact]
    public void Animator_layers_and_tracks_mix_by_weight()
    {
        var machine = new StateMachine().Float("mix", 0.5f);
        // At a mix of 0.5 both clips weigh half, but the second moves no bone, so its share leaves
        // the arm at rest.
        machine.Base.State("move", new Blend("mix", (0, data.FindClip("lift")!.ToAnimationClip()), (1, new AnimationClip("unknown", 1))));
        var player = Show(data);
        player.SceneObject.AddComponent(new Animator { Machine = machine });
        host.Step();
        // The arm rests at y 20 and "lift" adds 40, so half of it gives 20 + 20 = 40.
        Near(new Vector2(10, 40), player.Skeleton.FindBone("arm")!.WorldPosition);

        // The track is applied on top of the animator's pose: half way from 40 to the full lift at
        // 60 is 50.
        player.Play("lift", track: 2)!.Weight = 0.5f;
        host.Step();
        Near(new Vector2(10, 50), player.Skeleton.FindBone("arm")!.WorldPosition);
    }

    [Fact]
    public void A_slots_colour_survives_skins_and_clips_and_a_negative_alpha_draws_nothing()
    {
        var player = Show(data);
        var slot = player.Skeleton.FindSlot("glove")!;
        slot.Color = new Color(1, 0, 0);
        player.Skeleton.SetSkin("BACK");
        player.Freeze("lift", 0);
        // Red comes from the slot and the alpha from the clip's fade: 0.5 of 255, rounded to 128.
        // The mesh is read right after Freeze, with no host step between.
        Assert.Equal(new Color32(255, 0, 0, 128), player.Mesh.Vertices[0].Color);
        // The "BACK" skin's quad is 20 wide instead of 8, which shows that the skin was changed
        // although its slot colour stayed.
        Assert.Equal(20, player.Mesh.Bounds.Width);

        slot.Color = slot.Color with { A = -1 };
        host.Step();
        Assert.True(player.Mesh.Vertices.IsEmpty);
    }

    [Fact]
    public void A_clips_attachment_lasts_only_while_it_plays_and_a_disabled_player_keeps_its_mesh()
    {
        var player = Show(data);
        // "raise" hides the glove from 0.9 of its length, 1.8 of 2 seconds, so at second 2 nothing
        // is left to draw.
        player.Freeze("raise", 2);
        Assert.True(player.Mesh.Vertices.IsEmpty);

        player.Enabled = false;
        // Without tracks the glove would be back in the next pose. The disabled player must show
        // the old, empty mesh through both a step and a direct Pose, until RebuildMesh is called.
        player.Tracks.Clear();
        host.Step();
        player.Pose();
        Assert.True(player.Mesh.Vertices.IsEmpty);

        player.RebuildMesh();
        Assert.Equal(4, player.Mesh.Vertices.Length);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_waterline_cuts_a_picture_without_squashing_it(float mirror)
    {
        var player = Show(data);
        var water = player.Skeleton.FindSlot("water")!;
        // The water slot starts hidden, so the clipping shape has no effect until its attachment
        // is set by hand.
        water.Attachment = player.Skeleton.FindAttachment(water, "water");
        player.Skeleton.Scale = new Vector2(mirror, 1);
        host.Step();

        // The hand rests at y 20 and the glove is 4 high, from 18 to 22. The shape begins at 21,
        // so only the top quarter stays. Mirroring turns the winding round but must not change the
        // heights.
        Assert.Equal((21, 22), (player.Mesh.Bounds.Bottom, player.Mesh.Bounds.Top));
        // V goes from 0.5 at y 18 to 0.75 at y 22, so the cut at 21 is at 0.5 + 0.25 * 3/4 =
        // 0.6875. A squashed picture would still begin at 0.5.
        Assert.Equal(0.6875f, player.Mesh.Vertices.ToArray().Min(vertex => vertex.Uv.Y));
    }

    [Fact]
    public void A_slots_own_material_wins_over_the_override_of_its_page()
    {
        var player = Show(data);
        Material packed = new(), own = new();
        // Overrides are keyed by the atlas's page material, slot materials by the slot. Both are
        // present at the last assert, so it shows which one wins.
        player.Mesh.MaterialOverrides[data.Atlas.Pages[0]] = packed;
        host.Step();
        Assert.Same(packed, player.Mesh.Materials[0]);

        player.Mesh.SlotMaterials[player.Skeleton.FindSlot("glove")!] = own;
        host.Step();
        Assert.Same(own, player.Mesh.Materials[0]);
    }

    /// <summary>
    /// Builds the rig whose numbers the tests rely on: at rest the arm is at (10, 20) and the hand
    /// 30 further along, at (40, 20). The lift is an offset from rest, not a height.
    /// </summary>
    private static SkeletonData Arm(float lift = 40)
    {
        var region = new AtlasRegion("glove", 4, 4, 8, 4);
        // The water slot comes before the glove, so that its shape can cut what is drawn after it.
        var rig = new SkeletonBuilder("arm").Bone("arm", x: 10, y: 20).Bone("hand", "arm", x: 30)
            .Slot("water", hidden: true)
            .Attach("water", new ClippingAttachment("water", [new(-99, 21), new(99, 21), new(99, 99), new(-99, 99)]))
            .Slot("glove", "hand").Attach("glove", new QuadAttachment("glove", region, default, new(8, 4)))
            .Attach("glove", new QuadAttachment("glove", region, default, new(20, 4)), "BACK");
        rig.Clip("raise", 2).Turn("arm", Keys.Linear(0, 180)).Scale("arm", Keys.Through(1, 3)).Hide("glove", from: 0.9f);
        rig.Clip("lift", 1).Move("arm", y: lift).Fade("glove", 0.5f);
        return rig.Build(new SkeletonAtlas([new Material { Texture = new Texture(16, 16) }], [region]));
    }

    /// <summary>
    /// Writes the skeleton into a package and reads it back, so the result is made from bytes alone
    /// and shares nothing with the source by construction.
    /// </summary>
    private static SkeletonData Stored(SkeletonData source) =>
        AssetPackage.Open(new PackageWriter().Add("arm", source).ToBytes()).Get<SkeletonData>("arm")!;

    private static SkeletonPlayer Show(SkeletonData shown) => new SceneObject().AddComponent(new SkeletonPlayer { Data = shown });

    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{actual}");
}
