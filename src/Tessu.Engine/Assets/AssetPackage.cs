namespace Tessu.Engine.Assets;

/// <summary>
/// Named, typed assets opened from bytes. Each is decoded when first asked for and lives until the package is unloaded.
/// Damage is reported as an <see cref="InvalidDataException"/>, on opening or when the damaged asset is asked for.
/// </summary>
public sealed class AssetPackage
{
    internal const string LinkKind = "link";
    internal const string RecordKind = "record:";
    private const int MaxReferenceDepth = 32;

    private readonly Lock gate = new();
    private readonly Func<string, AssetPackage?>? findPackage;
    private Entry[] entries;

    [ThreadStatic]
    private static int depth;

    private AssetPackage(byte[] bytes, string name, Func<string, AssetPackage?>? findPackage)
    {
        Name = name;
        this.findPackage = findPackage;
        using var reader = new AssetReader(this, "", bytes);
        if (!reader.ReadBytes(Signature.Length).AsSpan().SequenceEqual(Signature))
        {
            throw new InvalidDataException("It does not begin like one.");
        }

        Dependencies = reader.ReadList(reader.ReadString);
        entries = reader.ReadList(() => new Entry(reader.ReadString(), reader.ReadString(), reader.SkipBlock(bytes)));
    }

    public string Name { get; }

    public IReadOnlyList<string> Dependencies { get; }

    public IEnumerable<string> AssetNames => entries.Select(entry => entry.Name).Where(name => name.Length > 0).Distinct();

    public bool IsUnloaded { get; private set; }

    internal static ReadOnlySpan<byte> Signature => "TVPK\u0001"u8;

    /// <param name="findPackage">Gives the open package of a dependency, for assets that point into it.</param>
    public static AssetPackage Open(byte[] bytes, string name = "", Func<string, AssetPackage?>? findPackage = null) =>
        Checked(name, () => new AssetPackage(bytes, name, findPackage));

    public static Task<AssetPackage> OpenAsync(byte[] bytes, string name = "", Func<string, AssetPackage?>? findPackage = null) =>
        Background.Run(() => Open(bytes, name, findPackage));

    /// <summary>The first asset of this name (in any case) and type, or null. Records are found by their type's name.</summary>
    public T? Get<T>(string name) where T : class => Matching<T>(name).FirstOrDefault();

    /// <summary>Every named asset of this type, in the order they were added.</summary>
    public T[] GetAll<T>() where T : class => [.. Matching<T>(null)];

    /// <summary>Decodes every asset now instead of on first use.</summary>
    public void Preload()
    {
        for (var i = 0; i < entries.Length; i++)
        {
            Load(i);
        }
    }

    /// <summary>Frees every asset that was loaded from the package.</summary>
    public void Unload()
    {
        lock (gate)
        {
            foreach (var entry in entries.Where(entry => entry.Asset is not null))
            {
                AssetCodecs.Of(entry.Kind)?.ReleaseAsset(entry.Asset!);
            }

            entries = [];
            IsUnloaded = true;
        }
    }

    internal object? Load(int index)
    {
        lock (gate)
        {
            // An asset already read is handed out as it is, without the checks that decoding needs.
            return IsUnloaded ? null : entries[index].Asset ?? Checked(Name, () => entries[index].Asset ??= Decode(entries[index]));
        }
    }

    private static T Checked<T>(string name, Func<T> read)
    {
        // Taken now: an exception filter runs before the inner calls have unwound their depth.
        var isOutermost = depth == 0;
        try
        {
            return ++depth <= MaxReferenceDepth ? read() : throw new InvalidDataException("Its assets refer to each other without end.");
        }
        catch (Exception failure) when (isOutermost && failure is not OutOfMemoryException)
        {
            throw new InvalidDataException($"The package \"{name}\" is damaged. {failure.Message}", failure);
        }
        finally
        {
            depth--;
        }
    }

    private IEnumerable<T> Matching<T>(string? name) where T : class
    {
        var kind = AssetCodecs.Of(typeof(T))?.Kind ?? RecordKind + typeof(T).Name;
        var listed = entries;
        for (var i = 0; i < listed.Length; i++)
        {
            var entry = listed[i];
            var isNamed = name is null ? entry.Name.Length > 0 : entry.Name.Equals(name, StringComparison.OrdinalIgnoreCase);
            if (isNamed && (entry.Kind == kind || typeof(T) == typeof(object)) && AsType<T>(entry, Load(i)) is { } asset)
            {
                yield return asset;
            }
        }
    }

    private T? AsType<T>(Entry entry, object? asset) where T : class
    {
        if (asset is StoredRecord record && typeof(T) != typeof(object))
        {
            asset = entry.Asset = Checked(Name, () => record.Tokens.ToObject<T>(record.CreateMapper()));
        }

        return asset as T;
    }

    private object? Decode(Entry entry)
    {
        using var reader = new AssetReader(this, entry.Name, entry.Bytes);
        if (entry.Kind == LinkKind)
        {
            var (package, name, kind) = (findPackage?.Invoke(reader.ReadString()), reader.ReadString(), reader.ReadString());
            var index = package is null ? -1 : Array.FindIndex(package.entries, other => other.Name == name && other.Kind == kind);
            return index < 0 ? null : package!.Load(index);
        }

        return entry.Kind.StartsWith(RecordKind, StringComparison.Ordinal)
            ? reader.ReadRecord()
            : (AssetCodecs.Of(entry.Kind) ?? throw new InvalidDataException($"\"{entry.Kind}\" is no kind of asset.")).ReadAsset(reader);
    }

    private sealed record Entry(string Name, string Kind, ArraySegment<byte> Bytes)
    {
        public object? Asset { get; set; }
    }
}
