/*
 * Stores a skeleton as a plain run of values and rebuilds it, checking each index against what has
 * been read before it. The fields carry no tags, so each writing method and its reading partner
 * must handle the same fields in the same order; the constructor calls rely on C# evaluating
 * arguments from left to right. Atlas, bones and slots come first because skins and clips are
 * checked against them. Curves are shared within one skeleton, clips across skeletons.
 */
using Tessu.Engine.Assets;
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Animation;

internal sealed class SkeletonCodec() : AssetCodec<SkeletonData>("skeleton")
{
    protected override void Write(AssetWriter writer, SkeletonData data)
    {
        writer.Write(data.Name);
        WriteAtlas(writer, data.Atlas);
        writer.WriteList(data.Bones, bone =>
        {
            writer.Write(bone.Name);
            // Shifted by one so that a bone without a parent, -1, is stored as 0, since ReadIndex
            // accepts no negative number.
            writer.Write7BitEncodedInt(bone.Parent + 1);
            writer.WriteValue(bone.Position);
            writer.Write(bone.Rotation);
            writer.WriteValue(bone.Scale);
        });
        writer.WriteList(data.Slots, slot =>
        {
            writer.Write(slot.Name);
            writer.Write7BitEncodedInt(slot.Bone);
            writer.WriteOptional(slot.SetupAttachment);
            writer.WriteValue(slot.Color);
        });
        writer.WriteList(data.Skins, skin => WriteSkin(writer, skin));
        writer.WriteList(data.Clips, clip => WriteClip(writer, clip));
        writer.WriteOptional(data.InitialSkin);
    }

    protected override SkeletonData Read(AssetReader reader)
    {
        string name = reader.ReadName();
        var atlas = ReadAtlas(reader);
        // The limit grows with each bone, so a parent must be stored before its children and no
        // cycle can be read. The first bone may hold only 0, which gives -1; the third may hold 0
        // to 2, which gives parents -1 to 1.
        int bonesRead = 0;
        var bones = reader.ReadList(() =>
            new BoneData(reader.ReadString(), reader.ReadIndex(++bonesRead) - 1,
                reader.ReadPoint(), reader.ReadSingle(), reader.ReadPoint()));
        var slots = reader.ReadList(() => new SlotData(
            reader.ReadString(), reader.ReadIndex(bones.Length), reader.ReadOptional(), reader.ReadValue<Color>()));
        var skins = reader.ReadList(() => ReadSkin(reader, atlas, slots.Length));
        var curves = new CurveTable();
        // Share may return a clip that another skeleton already holds, so treat clips as read-only
        // once they are loaded.
        var clips = reader.ReadList(() => ClipTable.Share(ReadClip(reader, bones.Length, slots.Length, curves)));
        return new SkeletonData(name, atlas, bones, slots, skins, clips, reader.ReadOptional());
    }

    private static void WriteAtlas(AssetWriter writer, SkeletonAtlas atlas)
    {
        writer.WriteList(atlas.Pages, writer.WriteReference);
        writer.WriteList(atlas.Regions, region =>
        {
            writer.Write(region.Name);
            Array.ForEach([region.X, region.Y, region.Width, region.Height, region.Page], writer.Write7BitEncodedInt);
        });
    }

    private static SkeletonAtlas ReadAtlas(AssetReader reader)
    {
        var pages = reader.ReadList(reader.ReadRequired<Material>);
        var regions = reader.ReadList(() =>
            new AtlasRegion(reader.ReadString(), Pixels(), Pixels(), Pixels(), Pixels(), reader.ReadIndex(pages.Length)));
        return new SkeletonAtlas(pages, regions);

        // ReadIndex excludes its limit, so the added one lets a region be as wide or high as the
        // largest texture.
        int Pixels() => reader.ReadIndex(Texture.MaxSize + 1);
    }

    private static void WriteSkin(AssetWriter writer, Skin skin)
    {
        writer.Write(skin.Name);
        writer.WriteList(skin.Attachments, entry =>
        {
            writer.Write7BitEncodedInt(entry.Key.Slot);
            writer.Write(entry.Key.Name);
            // The flag decides how the rest of the entry is read. It has room for two kinds only:
            // any other attachment fails at the cast below, and a third kind would need a wider
            // marker here and in ReadSkin.
            writer.Write(entry.Value is QuadAttachment);
            if (entry.Value is QuadAttachment quad)
            {
                writer.Write(quad.Region.Name);
                writer.WriteValue(quad.Centre);
                writer.WriteValue(quad.Size);
                writer.Write(quad.Rotation);
            }
            else
            {
                writer.WriteList(((ClippingAttachment)entry.Value).Polygon, writer.WriteValue);
            }
        });
    }

    private static Skin ReadSkin(AssetReader reader, SkeletonAtlas atlas, int slotCount)
    {
        var skin = new Skin(reader.ReadString());
        reader.ReadEach(() =>
        {
            var (slot, name) = (reader.ReadIndex(slotCount), reader.ReadString());
            // A quad names its region, which must be in the atlas already read. The key's name
            // also becomes the attachment's name, and a repeated slot and name replaces the
            // earlier entry.
            skin.Attachments[(slot, name)] = reader.ReadBoolean()
                ? new QuadAttachment(name, Region(reader.ReadString()), reader.ReadPoint(), reader.ReadPoint(), reader.ReadSingle())
                : new ClippingAttachment(name, reader.ReadList(reader.ReadPoint));
        });
        return skin;

        AtlasRegion Region(string name) => atlas.FindRegion(name) ?? throw new InvalidDataException($"The atlas has no region '{name}'.");
    }

    private static void WriteClip(AssetWriter writer, SkeletonClip clip)
    {
        writer.Write(clip.Name);
        writer.Write(clip.Duration);
        writer.Write(clip.Loops);
        writer.WriteList(clip.Curves, keyed =>
        {
            writer.Write7BitEncodedInt(keyed.Channel);
            writer.WriteCurve(keyed.Curve);
        });
        writer.WriteList(clip.Switches, change =>
        {
            writer.Write7BitEncodedInt(change.Slot);
            writer.Write(change.At);
            writer.WriteOptional(change.Attachment);
        });
    }

    /// <summary>
    /// The limit for channels follows from this skeleton's own bone and slot counts, so a curve
    /// that does not fit the rig stops the load.
    /// </summary>
    private static SkeletonClip ReadClip(AssetReader reader, int boneCount, int slotCount, CurveTable curves) => new(
        reader.ReadString(), reader.ReadSingle(), reader.ReadBoolean(),
        reader.ReadList(() => new PoseCurve(reader.ReadIndex(PoseLayout.OfSlot(boneCount, slotCount)), reader.ReadCurve(curves))),
        reader.ReadList(() => new AttachmentSwitch(reader.ReadIndex(slotCount), reader.ReadSingle(), reader.ReadOptional())));
}
