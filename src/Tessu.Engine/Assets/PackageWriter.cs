namespace Tessu.Engine.Assets;

/// <summary>Collects named assets and writes the bytes that <see cref="AssetPackage"/> opens. Needs no running engine.</summary>
public sealed class PackageWriter
{
    private readonly List<(string Name, object Asset)> entries = [];
    private readonly Dictionary<object, int> indices = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, (string Package, string Name)> links = new(ReferenceEqualityComparer.Instance);
    private readonly SortedSet<string> dependencies = new(StringComparer.Ordinal);

    /// <summary>The packages that must be open before this one.</summary>
    public IReadOnlyCollection<string> Dependencies => dependencies;

    /// <summary>Every asset of the package; complete once it has been written.</summary>
    public IEnumerable<object> Assets => entries.Select(entry => entry.Asset);

    /// <summary>Adds an asset, or any plain record (whose fields may hold assets). Assets of different types may share a name.</summary>
    public PackageWriter Add(string name, object asset)
    {
        indices.TryAdd(asset, entries.Count);
        entries.Add((name, asset));
        return this;
    }

    /// <summary>Says that references to this asset mean the one of that name in another package.</summary>
    public PackageWriter Link(object asset, string package, string name)
    {
        links[asset] = (package, name);
        return DependOn(package);
    }

    public PackageWriter DependOn(string package)
    {
        dependencies.Add(package);
        return this;
    }

    public byte[] ToBytes()
    {
        // Writing an asset can add the assets that it points at.
        List<(string Name, string Kind, byte[] Bytes)> written = [];
        for (var i = 0; i < entries.Count; i++)
        {
            using var body = new AssetWriter(this);
            written.Add((entries[i].Name, WriteAsset(body, entries[i].Asset), body.ToArray()));
        }

        using var file = new AssetWriter(this);
        file.Write(AssetPackage.Signature);
        file.WriteList(dependencies, file.Write);
        file.WriteList(written, entry =>
        {
            file.Write(entry.Name);
            file.Write(entry.Kind);
            file.WriteBlock(entry.Bytes);
        });
        return file.ToArray();
    }

    internal int IndexOf(object asset)
    {
        if (!indices.ContainsKey(asset))
        {
            Add("", asset);
        }

        return indices[asset];
    }

    /// <returns>The asset's kind.</returns>
    private string WriteAsset(AssetWriter body, object asset)
    {
        var codec = AssetCodecs.Of(asset.GetType());
        if (codec is null)
        {
            body.WriteRecord(StoredRecord.Of(asset));
            return AssetPackage.RecordKind + asset.GetType().Name;
        }

        if (links.TryGetValue(asset, out var link))
        {
            body.Write(link.Package);
            body.Write(link.Name);
            body.Write(codec.Kind);
            return AssetPackage.LinkKind;
        }

        codec.WriteAsset(body, asset);
        return codec.Kind;
    }
}
