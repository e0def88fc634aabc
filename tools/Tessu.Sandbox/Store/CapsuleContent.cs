/*
 * Supplies the capsule shops' descriptions and shared cover, and builds one skeleton whose clips
 * play the opening of each colour. The Capsules list drives both halves of the animation: Rig
 * makes a lid and a clip for each entry, and Build registers a motion for each that refers to its
 * clip by name. ClipOf gives that name to both sides, so they cannot drift apart. The shapes are
 * drawn in code, with y pointing up and the capsule's centre at the origin.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Shops;
using Tessu.Shops;
using Ball = Tessu.Shops.GachaShop.GachaBallColor;

namespace Tessu.Sandbox.Store;

/// <summary>
/// The capsule machine's description and cover, and the capsules that open in the draw window: one clip for each colour, in which
/// the capsule drops, wobbles and pops its lid with a burst of light.
/// </summary>
public sealed class CapsuleContent : ContentModule
{
    public const string Cover = "capsule_cover";
    /// <summary>
    /// The length given to the clip of each colour.
    /// </summary>
    public const float Seconds = 2.5f;
    /// <summary>
    /// Whole adds 8 on each side of this, making a square of 236; the outline, 6 wide, reaches only
    /// 3 past the edge and so is not cut.
    /// </summary>
    private const float Radius = 110;

    private static readonly Color Outline = Color.Hex(0x3B3049);

    /// <summary>The room of either half: the whole capsule, so that neither is cut whichever way it bulges.</summary>
    private static readonly Rect Whole = new(-Radius - 8, -Radius - 8, (Radius * 2) + 16, (Radius * 2) + 16);

    /// <summary>The capsule's colours, in the order of their clips.</summary>
    private static readonly (Ball Ball, Color Color)[] Capsules = [.. Enumerable.Range((int)Ball.BLACK, (int)Ball.RED)
        .Select(value => ((Ball)value, GachaAllColor.Default.GetColor((Ball)value)))];

    public override void Build(ContentBuilder content)
    {
        // The three shops differ in their detail text but name the same cover, which the package
        // below provides under that name.
        content.Table("json/shoppromote/shoppromote", new
        {
            gachaShopDetails = new[]
            {
                new { shopname = TownShops.Capsules.File, imageName = Cover, detail = CapsuleMachine.Detail },
                new { shopname = TownShops.LuckyDraw.File, imageName = Cover, detail = CapsuleMachine.LuckyDetail },
                new { shopname = TownShops.LookCapsules.File, imageName = Cover, detail = CapsuleMachine.LooksDetail },
            },
        });
        content.Package($"resource/image/{Cover}", package => package.Add(Cover, new Sprite(SvgArt.Outlined(460, 300, CoverArt))));
        // The motion's name comes from the shop's own lookup for the colour, while the clip's name
        // must be one that Rig created.
        content.Package($"{Constant.PackageFolder.Resource.FILE_SKELETON}/{GachaShop.AnimationSet}", package => package.AddSkeleton(Rig(),
            [.. Capsules.Select(capsule => new SkeletonPackage.MotionData(GachaShop.GetBallColorAnim(capsule.Ball), true, ClipOf(capsule.Ball), ClipOf(capsule.Ball)))]));
    }

    /// <summary>
    /// Built from the colour's number, so a ball of value 3 plays "open_3".
    /// </summary>
    private static string ClipOf(Ball ball) => $"open_{(int)ball}";

    private static Rig Rig()
    {
        var rig = new Rig(GachaShop.AnimationSkeleton, density: 1);
        // Lid and burst hang from the capsule bone, so the drop and the wobble carry them along
        // and their own keys need only describe the opening.
        rig.Bone("capsule").Bone("lid", "capsule").Bone("burst", "capsule", y: 20);
        rig.Part("burst", "burst", new Rect(-200, -200, 400, 400), hidden: true, paint: paint =>
        {
            // Twelve rays stand 30 degrees apart, each running from 66.5 (0.35 of 190) out to 190
            // from the centre. With half their width of 14 added they reach about 197, just within
            // the part's 200.
            for (int ray = 0; ray < 12; ray++)
            {
                float angle = ray * MathF.PI / 6;
                var tip = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 190;
                paint.Line(tip * 0.35f, tip, Color.Hex(0xFFF4C2), 14);
            }

            paint.Circle(Vector2.Zero, 56, Color.Hex(0xF4B73F));
        });
        // One bowl serves all the colours and is not hidden. The fill is painted before the
        // stroke, so that it does not cover the inner half of the outline.
        rig.Part("base", "capsule", Whole, paint: paint => paint
            .Path(Half(down: true), Color.Hex(0xFFF9EF)).Path(Half(down: true), Brush.Stroke(Outline, 6)));
        // Each colour has its own lid part, hidden until its clip shows it, so only the matching
        // lid appears over the shared bowl.
        foreach (var (ball, color) in Capsules)
        {
            string lid = $"lid{(int)ball}";
            rig.Part(lid, "lid", Whole, hidden: true, paint: paint => paint
                .Path(Half(down: false), color).Path("M -70 50 Q -52 78 -20 90", Brush.Stroke(Color.White.WithAlpha(0.7f), 10))
                .Path(Half(down: false), Brush.Stroke(Outline, 6)));
            // The capsule falls from 460 to 0, bounces to 30 and settles at 0.34, where the wobble
            // begins; that ends at 0.64, just before the lid starts to lift at 0.66. The burst
            // stays hidden until 0.68, when its fade has already reached full and its scale is
            // still 0.2, so it appears small and bright, then grows to 1.5 as it fades. The lid is
            // gone by 0.95. Moving one of these times means moving those that follow it.
            rig.Clip(ClipOf(ball), Seconds).Show(lid)
                .Move("capsule", y: Keys.At((0, 460), (0.22f, 0), (0.28f, 30), (0.34f, 0)))
                .Turn("capsule", Keys.At((0.34f, 0), (0.42f, -14), (0.5f, 12), (0.58f, -8), (0.64f, 0)))
                .Move("lid", y: Keys.At((0, 0), (0.66f, 0), (0.8f, 170)))
                .Turn("lid", Keys.At((0, 0), (0.66f, 0), (0.8f, -32)))
                .Fade(lid, Keys.At((0, 1), (0.8f, 1), (0.95f, 0)))
                .Show("burst", 0.68f)
                .Scale("burst", Keys.At((0, 0.2f), (0.68f, 0.2f), (0.9f, 1.5f)))
                .Fade("burst", Keys.At((0, 0), (0.68f, 1), (1, 0)));
        }

        return rig;
    }

    /// <summary>Half a capsule: the lower bowl, or the upper lid.</summary>
    private static string Half(bool down) => down
        ? $"M {-Radius} 0 L {Radius} 0 A {Radius} {Radius} 0 0 0 {-Radius} 0 Z"
        : $"M {-Radius} 0 L {Radius} 0 A {Radius} {Radius} 0 0 1 {-Radius} 0 Z";

    /// <summary>
    /// Drawn for the 460 by 300 size that Build passes along with it; the background rectangle
    /// fills that size exactly and turns its own stroke off.
    /// </summary>
    private const string CoverArt = """
        <rect x="0" y="0" width="460" height="300" fill="#9FD8F0" stroke="none"/>
        <rect x="150" y="40" width="160" height="230" rx="24" fill="#E8604F"/><circle cx="230" cy="110" r="62" fill="#DFF3FA"/>
        <circle cx="205" cy="100" r="18" fill="#F4B73F"/><circle cx="246" cy="88" r="18" fill="#AD6EE8"/><circle cx="240" cy="132" r="18" fill="#55C48A"/>
        <circle cx="214" cy="138" r="16" fill="#4C8FE0"/><rect x="186" y="196" width="88" height="44" rx="10" fill="#3B3049"/>
        <circle cx="230" cy="218" r="14" fill="#F4B73F"/><circle cx="92" cy="236" r="26" fill="#F29BB8"/><circle cx="368" cy="240" r="24" fill="#F4B73F"/>
        """;
}
