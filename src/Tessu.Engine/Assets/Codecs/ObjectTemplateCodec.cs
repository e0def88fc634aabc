/*
 * Stores a whole object tree as one asset, depth first: each node writes its own fields, then its
 * components, then its children by the same method. Reading mirrors that order and rebuilds
 * templates, not live objects.
 */
namespace Tessu.Engine.Assets;

internal sealed class ObjectTemplateCodec() : AssetCodec<ObjectTemplate>("object")
{
    /// <summary>
    /// The root is at depth 0, so a tree may have 65 levels.
    /// </summary>
    private const int MaxDepth = 64;

    protected override void Write(AssetWriter writer, ObjectTemplate template)
    {
        writer.Write(template.Name);
        writer.Write(template.Tag);
        writer.Write((byte)template.Layer);
        writer.Write(template.Active);
        writer.WriteValue(template.Position);
        writer.WriteValue(template.Angles);
        writer.WriteValue(template.Scale);
        writer.WriteList(template.Components, component =>
        {
            // Only the type's short name is stored; PackageComponents.Find turns it back into a
            // type.
            writer.Write(component.TypeName);
            writer.WriteRecord(component.Values);
        });
        writer.WriteList(template.Children, child => Write(writer, child));
    }

    protected override ObjectTemplate Read(AssetReader reader) => Read(reader, 0);

    private static ObjectTemplate Read(AssetReader reader, int depth)
    {
        // Checked before the node is read, so damaged nesting ends in an exception instead of
        // exhausting the stack.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(depth, MaxDepth);
        var template = new ObjectTemplate(reader.ReadString())
        {
            Tag = reader.ReadString(),
            Layer = reader.ReadByte(),
            Active = reader.ReadBoolean(),
            Position = reader.ReadValue<Vector3>(),
            Angles = reader.ReadValue<Vector3>(),
            Scale = reader.ReadValue<Vector3>(),
        };
        template.Components.AddRange(
            reader.ReadList(() => new ComponentTemplate(PackageComponents.Find(reader.ReadString()), reader.ReadRecord())));
        template.Children.AddRange(reader.ReadList(() => Read(reader, depth + 1)));
        return template;
    }
}
