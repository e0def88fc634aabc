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
    public T[] GetAll<T>() where T : class
    {
        // Gathered in a list kept for the type, since avatars ask this of their packages each time they are dressed. It is taken
        // while in use, so that a decoding that asks the same again gets a list of its own.
        var found = Gathered<T>.List ?? [];
        Gathered<T>.List = null;
        try
        {
            GetAll(found);
            return [.. found];
        }
        finally
        {
            found.Clear();
            Gathered<T>.List = found;
        }
    }

    /// <summary>Adds every named asset of this type to a list of the caller's, in the order they were added.</summary>
    public void GetAll<T>(List<T> into) where T : class
    {
        var kind = KindOf<T>();
        var listed = entries;
        for (var i = 0; i < listed.Length; i++)
        {
            if (IsOfKind<T>(listed[i], null, kind) && AsType<T>(listed[i], Load(i)) is { } asset)
            {
                into.Add(asset);
            }
        }
    }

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
            return IsUnloaded ? null : entries[index].Asset ?? Decoded(index);
        }
    }

    private object? Decoded(int index) => Checked(Name, () =>
    {
        // Once an entry has its asset it never reads its bytes again, and when every entry has let go of them the package's file
        // goes with the next collection rather than with the package.
        var entry = entries[index];
        if (entry.Asset is null && (entry.Asset = Decode(entry)) is not null)
        {
            entry.Bytes = default;
        }

        return entry.Asset;
    });

    /// <summary>Whether any entry still holds its part of the package's file, which it does until its asset is decoded.</summary>
    internal bool HoldsBytes
    {
        get
        {
            lock (gate)
            {
                return entries.Any(entry => entry.Bytes.Array is not null);
            }
        }
    }

    /// <summary>The bytes of files that entries not yet decoded still hold: for the benchmarks, which tell where memory goes.</summary>
    internal long HeldBytes
    {
        get
        {
            lock (gate)
            {
                return entries.Select(entry => entry.Bytes.Array).OfType<byte[]>().Distinct().Sum(file => (long)file.Length);
            }
        }
    }

    /// <summary>How many entries are decoded and how many are not.</summary>
    internal (int Decoded, int Waiting) EntryCounts
    {
        get
        {
            lock (gate)
            {
                return (entries.Count(entry => entry.Asset is not null), entries.Count(entry => entry.Asset is null));
            }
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
        var kind = KindOf<T>();
        var listed = entries;
        for (var i = 0; i < listed.Length; i++)
        {
            if (IsOfKind<T>(listed[i], name, kind) && AsType<T>(listed[i], Load(i)) is { } asset)
            {
                yield return asset;
            }
        }
    }

    private static string KindOf<T>() => AssetCodecs.Of(typeof(T))?.Kind ?? RecordKind + typeof(T).Name;

    /// <summary>Whether the entry is named so (any named one without a name) and holds the kind of asset asked for.</summary>
    private static bool IsOfKind<T>(Entry entry, string? name, string kind) =>
        (name is null ? entry.Name.Length > 0 : entry.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
        && (entry.Kind == kind || typeof(T) == typeof(object));

    private T? AsType<T>(Entry entry, object? asset) where T : class
    {
        if (asset is StoredRecord record && typeof(T) != typeof(object))
        {
            asset = entry.Asset = Mapped<T>(record);
        }

        return asset as T;
    }

    private T? Mapped<T>(StoredRecord record) => Checked(Name, () => record.Tokens.ToObject<T>(record.CreateMapper()));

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
        public ArraySegment<byte> Bytes { get; set; } = Bytes;

        public object? Asset { get; set; }
    }

    private static class Gathered<T>
    {
        [ThreadStatic]
        public static List<T>? List;
    }
}
