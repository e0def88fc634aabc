using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Maps;

namespace Tessu.Sandbox.Art;

/// <summary>
/// A skeleton drawn in code: bones, painted parts and clips. The origin is between the feet, y is up, a unit is a world pixel and the
/// figure faces right. Parts draw in the order they are added.
/// </summary>
/// <param name="density">Texture pixels to a unit; 2 stays crisp when the camera zooms in.</param>
public sealed class Rig(string name, int density = 2)
{
    public const string Root = SkeletonBuilder.Root;
    public const string Front = Constant.SKELETON_SKIN_NAME_FRONT;
    public const string Back = Constant.SKELETON_SKIN_NAME_BACK;

    private const float WaterlineReach = 2000;

    private readonly SkeletonBuilder skeleton = new(name);
    private readonly OrderedDictionary<string, Picture> pictures = [];

    public string Name => name;

    /// <summary>Blends the whole rig; additive suits glows and sparks.</summary>
    public BlendMode Blend { get; init; }

    public Rig Bone(string bone, string parent = Root, float x = 0, float y = 0, float rotation = 0)
    {
        skeleton.Bone(bone, parent, x, y, rotation);
        return this;
    }

    /// <summary>Adds a slot with its picture. Naming the slot again with another skin gives it a second picture for that skin.</summary>
    /// <param name="area">What the picture covers around the bone; leave room for its outline.</param>
    /// <param name="paint">Paints in the bone's coordinates. Null leaves the part blank for a texture put on it later.</param>
    /// <param name="skin"><see cref="Front"/> or <see cref="Back"/> for a part of one view; otherwise it shows in both.</param>
    /// <param name="hidden">The part shows only while a clip shows it.</param>
    public Rig Part(string slot, string bone, Rect area, Action<Painter>? paint, string skin = Skin.DefaultName, bool hidden = false)
    {
        bool isFirst = !skeleton.HasSlot(slot);
        if (isFirst)
        {
            skeleton.Slot(slot, bone, hidden);
        }

        pictures.Add(isFirst ? slot : $"{slot}/{skin}", new Picture(slot, slot, skin, area, paint));
        return this;
    }

    /// <summary>Adds another picture to a slot, which a clip can show by name: closed eyes, an open mouth.</summary>
    public Rig Swap(string slot, string attachment, Action<Painter> paint)
    {
        pictures.Add($"{slot}:{attachment}", pictures[slot] with { Attachment = attachment, Paint = paint });
        return this;
    }

    /// <summary>Adds a slot that, while its attachment is on, cuts off all later parts below a height.</summary>
    public Rig Waterline(string slot, float height)
    {
        const float Far = WaterlineReach;
        skeleton.Slot(slot)
            .Attach(slot, new ClippingAttachment(slot, [new(-Far, height), new(Far, height), new(Far, Far), new(-Far, Far)]));
        return this;
    }

    public SkeletonClipBuilder Clip(string clip, float seconds) => skeleton.Clip(clip, seconds);

    public SkeletonClipBuilder Loop(string clip, float seconds) => skeleton.Clip(clip, seconds, loops: true);

    /// <summary>Paints a texture to put on a slot at run time, named after it. Several frames make a sprite sheet.</summary>
    public Texture PaintFor(string slot, params Action<Painter>[] frames)
    {
        var picture = pictures[slot];
        var size = PixelsOf(picture);
        var sheet = new Texture(size.X * frames.Length, size.Y) { Name = slot };
        foreach (var (index, frame) in frames.Index())
        {
            PaintInto(sheet, index * size.X, 0, picture with { Paint = frame });
        }

        return sheet;
    }

    /// <summary>Paints the parts onto one atlas page and finishes the skeleton.</summary>
    public SkeletonData Build()
    {
        var (size, regions) = AtlasPacker.Pack(pictures.Select(entry => (entry.Key, PixelsOf(entry.Value))));
        var page = new Texture(size.X, size.Y) { Name = name };
        foreach (var region in regions)
        {
            var picture = pictures[region.Name];
            PaintInto(page, region.X, size.Y - region.Y - region.Height, picture);
            var covered = new Rect(picture.Area.Min, new Vector2(region.Width, region.Height) / density);
            skeleton.Attach(picture.Slot, new QuadAttachment(picture.Attachment, region, covered.Center, covered.Size), picture.Skin);
        }

        string materialName = name + MyDisplaySkeletonObject.AnimationTextureData.BASE_MATERIAL_SUFFIX;
        var atlas = new SkeletonAtlas([new Material { Name = materialName, Texture = page, Blend = Blend }], regions);
        return skeleton.Build(atlas, pictures.Values.Select(picture => picture.Skin).FirstOrDefault(skin => skin.EndsWith(Front)));
    }

    private Vector2Int PixelsOf(Picture picture) =>
        new(MathUtil.CeilToInt(picture.Area.Width * density), MathUtil.CeilToInt(picture.Area.Height * density));

    private void PaintInto(Texture target, int x, int y, Picture picture)
    {
        if (picture.Paint is null)
        {
            return;
        }

        var size = PixelsOf(picture);
        var painted = Painter.Paint(size.X, size.Y, painter =>
        {
            painter.Transform = Matrix3x2.CreateTranslation(-picture.Area.Min) * Matrix3x2.CreateScale(density);
            picture.Paint(painter);
        });
        target.SetPixels(x, y, size.X, size.Y, painted.GetPixels());
        painted.Destroy();
    }

    private sealed record Picture(string Slot, string Attachment, string Skin, Rect Area, Action<Painter>? Paint);
}
