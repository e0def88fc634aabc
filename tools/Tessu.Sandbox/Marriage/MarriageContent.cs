using System.Globalization;
using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Content;
using static Tessu.Maps.Constant.SkeletonMotion;
using Resource = Tessu.Maps.Constant.PackageFolder.Resource;

namespace Tessu.Sandbox.Marriage;

/// <summary>The couple's hearts, the two faces that a proposal ends with, and the texts that the server sends of weddings.</summary>
public sealed class MarriageContent : ContentModule
{
    public const int AnnouncedText = 3770;
    public const int WeddedText = 3771;
    public const int NotMarriedText = 3772;
    public const int DivorcedText = 3773;
    public const int WrongPasswordText = 3774;
    public const int CardsSentText = 3775;
    public const int NoRingText = 3776;
    public const int MarriedAlreadyText = 3777;
    public const int NotHereText = Tessu.Social.MarriageTexts.NotOnMap;

    /// <summary>The shops' own word for a purse short of diamonds.</summary>
    public const int NotEnoughDiamondsText = 652;

    /// <summary>Effects are shown 25 times their size: two texture pixels to a world pixel.</summary>
    private const int Density = 50;

    private const int Hearts = 6;
    private const float RiseSeconds = 2.4f;
    private const string Heart = "M 0 -.32 C -.5 .05 -.42 .42 -.16 .42 C -.05 .42 0 .32 0 .26 C 0 .32 .05 .42 .16 .42 C .42 .42 .5 .05 0 -.32 Z";

    private static readonly Color Rose = Color.Hex(0xF06C9F);
    private static readonly Color Blush = Color.Hex(0xF7B5C7);

    /// <summary>The faces of joy and of sorrow after an answer.</summary>
    public static IReadOnlyDictionary<int, string> Faces { get; } = new Dictionary<int, string> { [95009] = "face_love", [95006] = "face_sad" };

    /// <summary>The ring box of the ring shop.</summary>
    private const string RingBox = """
        <rect x="30" y="92" width="160" height="100" rx="18" fill="#F06C9F"/><path d="M30 120h160" stroke="#3B3049" stroke-width="5"/>
        <path d="M44 92q66-70 132 0z" fill="#F7B5C7"/><circle cx="110" cy="96" r="26" fill="none" stroke="#F4B73F" stroke-width="10"/>
        <path d="M98 62l12-14 12 14-12 14z" fill="#9FE3F5"/>
        """;

    public override void Build(ContentBuilder content)
    {
        content.Package("resource/image/marriage", package => package.Add("box8_01", new Sprite(SvgArt.Outlined(220, 220, RingBox))));
        content.Package($"{Resource.UNIT_EFFECT}/{FX_COUPLE_BIG_HEART_A.RESOURCE_NAME}", package => package.AddEffect(CoupleHearts()));
        foreach (var (id, face) in Faces)
        {
            content.Package($"{Resource.ITEM_USABLE}/{id}", package =>
                Array.ForEach(Drawings.Get(face).ToTextures(), texture => package.Add(texture.Name, texture)));
        }
    }

    /// <summary>The shape drawn at this many units across: its numbers are for a heart of about one.</summary>
    private static string Scaled(string path, float size) => System.Text.RegularExpressions.Regex.Replace(
        path, @"-?\d*\.?\d+", number => (float.Parse(number.Value, CultureInfo.InvariantCulture) * size).ToString(CultureInfo.InvariantCulture));

    /// <summary>Hearts that rise from between the partners' feet and fade, one after another, over and over.</summary>
    private static Rig CoupleHearts()
    {
        var rig = new Rig(FX_COUPLE_BIG_HEART_A.RESOURCE_NAME, Density);
        var names = Enumerable.Range(0, Hearts).Select(index => $"heart{index}").ToList();
        foreach (var (index, heart) in names.Index())
        {
            var color = index % 2 == 0 ? Rose : Blush;
            float size = 2.4f + (0.5f * (index % 3));
            rig.Bone(heart, x: 2.2f * MathF.Sin(index * 2.1f)).Part(heart, heart, new Rect(-size / 2, -size / 2, size, size), hidden: true,
                paint: paint => paint.Path(Scaled(Heart, size), Brush.Stroke(Color.Hex(0x3B3049), 0.12f)).Path(Scaled(Heart, size), color));
        }

        var clip = rig.Clip(FX_COUPLE_BIG_HEART_A.GetAnimationName(1) ?? "couples_lv1", RiseSeconds);
        foreach (var (index, heart) in names.Index())
        {
            float start = index / (float)Hearts;
            float end = Math.Min(start + 0.55f, 1);
            clip.Show(heart).Move(heart, y: Keys.At((0, 1), (start, 1), (end, 7), (1, 7)))
                .Fade(heart, Keys.At((0, 0), (start, 0), (start + 0.08f, 1), (end - 0.12f, 1), (end, 0), (1, 0)));
        }

        return rig;
    }
}
