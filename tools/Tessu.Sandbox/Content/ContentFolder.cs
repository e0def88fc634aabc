using System.Buffers.Binary;
using System.Diagnostics;
using System.Text;
using Tessu.Content;
using Tessu.Core;
using Tessu.Engine.Platform;

namespace Tessu.Sandbox.Content;

/// <summary>Writes content as a content server holds it: enciphered and stamped, with its manifest, singly and in packs.</summary>
public sealed class ContentFolder
{
    public const string PlatformPath = "patch/android";
    public const string PatchPath = PlatformPath + "/patch_data";
    public const string PackPath = PlatformPath + "/pack_patch_data";
    public const string ManifestName = ResourceManager.PATCHER_FILE + ResourceManager.ENCRYPT_EXTENSION;
    private const string FingerprintName = ".fingerprint";

    private readonly string root;
    private readonly ClientSettings settings = ClientSettings.Read(null);
    private readonly HashSet<string> written = [];

    /// <summary>While set, what would be written goes here instead, by its path in the folder.</summary>
    private Dictionary<string, byte[]>? kept;
    private int changed;

    private ContentFolder(string root) => this.root = Directory.CreateDirectory(root).FullName;

    public static string Default => Path.Combine(Workspace.Artifacts, "content");

    /// <summary>Builds the sample content into a folder unless it is there already, and gives the folder's full path.</summary>
    public static string Update(string root, Action<string>? log = null)
    {
        var folder = new ContentFolder(root);
        using var turn = folder.TakeTurn();
        var code = $"{typeof(ContentFolder).Module.ModuleVersionId} {typeof(GameLoop).Module.ModuleVersionId}";
        var fingerprint = $"{code} {Convert.ToHexString(folder.Encipher([]))}";
        if (new StreamReader(turn).ReadToEnd() != fingerprint)
        {
            log?.Invoke("Building the sample content...");
            var watch = Stopwatch.StartNew();
            turn.SetLength(0);
            folder.Write(ContentBuilder.Build(Modules.Create<ContentModule>()));
            turn.Write(Encoding.UTF8.GetBytes(fingerprint));
            log?.Invoke($"{folder.changed} of {folder.written.Count} files changed, in {watch.Elapsed.TotalSeconds:F1} s.");
        }

        return folder.root;
    }

    /// <summary>
    /// Writes any content into a folder. Files that have not changed keep their stamps, so clients do not fetch them again.
    /// </summary>
    public static void Write(string root, ContentBuilder content) => new ContentFolder(root).Write(content);

    /// <summary>
    /// What a content server on a built folder serves once one file holds other content: each path in the folder that changes (the
    /// file itself, the pack that holds it and the manifests) with its new bytes. The file gets a newer stamp, so that a client that
    /// has the old one fetches it again. Nothing on disk changes.
    /// </summary>
    public static IReadOnlyDictionary<string, byte[]> Replace(string root, string key, byte[] plain)
    {
        var folder = new ContentFolder(root) { kept = [] };
        var patch = SafeFile.Join(folder.root, PatchPath);
        var files = Directory.EnumerateFiles(patch, "*" + ResourceManager.ENCRYPT_EXTENSION, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(patch, file).Replace('\\', '/'))
            .Where(name => name != ManifestName)
            .Select(name => name[..^ResourceManager.ENCRYPT_EXTENSION.Length])
            .OrderBy(name => name, StringComparer.Ordinal)
            .Select(name => (Key: name, Bytes: name == key ? folder.Stamp(name, plain) : File.ReadAllBytes(SafeFile.Join(patch, name + ResourceManager.ENCRYPT_EXTENSION))))
            .ToList();
        if (!files.Exists(file => file.Key == key))
        {
            throw new ArgumentException($"The folder holds no {key}.", nameof(key));
        }

        var pack = CheckUpdateManager.PatchData.PackOf(default, key);
        folder.Put($"{PatchPath}/{key}{ResourceManager.ENCRYPT_EXTENSION}", files.Single(file => file.Key == key).Bytes);
        folder.WritePacks([.. files.Where(file => CheckUpdateManager.PatchData.PackOf(default, file.Key) == pack)]);
        folder.WriteManifests(files);
        return folder.kept.ToDictionary(entry => Path.GetRelativePath(folder.root, entry.Key).Replace('\\', '/'), entry => entry.Value);
    }

    private static long StampOf(byte[] file) => BinaryPrimitives.ReadInt64LittleEndian(file);

    private static byte[] Join<T>(IEnumerable<T> items, Action<BinaryWriter, T> write)
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        foreach (var item in items)
        {
            write(writer, item);
        }

        return bytes.ToArray();
    }

    /// <summary>Several programs may want the same folder at once; each waits to hold its fingerprint file alone.</summary>
    private FileStream TakeTurn()
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(100))
        {
            try
            {
                return new FileStream(Path.Combine(root, FingerprintName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < TimeSpan.FromMinutes(10))
            {
                // Still held by the other program.
            }
        }
    }

    private void Write(ContentBuilder content)
    {
        var files = content.Files.OrderBy(file => file.Key, StringComparer.Ordinal)
            .Select(file => (file.Key, Bytes: Stamp(file.Key, file.Value))).ToList();
        files.ForEach(file => Put($"{PatchPath}/{file.Key}{ResourceManager.ENCRYPT_EXTENSION}", file.Bytes));
        WritePacks(files);

        WriteManifests(files);
        foreach (var (path, bytes) in content.WebFiles)
        {
            Put(path, bytes);
        }

        // Only the patch folders are swept: whatever else is in the folder may be somebody's own.
        var present = Directory.GetFiles(SafeFile.Join(root, PatchPath), "*", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(SafeFile.Join(root, PackPath), "*", SearchOption.AllDirectories));
        present.Except(written).ToList().ForEach(File.Delete);
    }

    private void WriteManifests(List<(string Key, byte[] Bytes)> files)
    {
        var manifest = Encipher(Join(files, (writer, file) =>
        {
            writer.Write(checked((byte)Encoding.UTF8.GetByteCount(file.Key)));
            writer.Write(StampOf(file.Bytes));
            writer.Write(Encoding.UTF8.GetBytes(file.Key));
        }));
        Put($"{PatchPath}/{ManifestName}", manifest);
        Put($"{PackPath}/{ManifestName}", manifest);
    }

    private void WritePacks(List<(string Key, byte[] Bytes)> files)
    {
        foreach (var pack in files.GroupBy(file => CheckUpdateManager.PatchData.PackOf(default, file.Key)))
        {
            var isSingleFile = pack.Key.extension == ResourceManager.ENCRYPT_EXTENSION;
            Put($"{PackPath}/{pack.Key.file}{pack.Key.extension}", isSingleFile ? pack.Single().Bytes : Join(pack, (writer, file) =>
            {
                var name = file.Key[(pack.Key.file.Length + 1)..] + ResourceManager.ENCRYPT_EXTENSION;
                foreach (var block in new[] { Encoding.UTF8.GetBytes(name), file.Bytes })
                {
                    writer.Write(block.Length);
                    writer.Write(block);
                }
            }));
        }
    }

    private byte[] Stamp(string key, byte[] plain)
    {
        var payload = Encipher(plain);
        var old = FileManager.Read(SafeFile.Join(root, $"{PatchPath}/{key}{ResourceManager.ENCRYPT_EXTENSION}"));
        var oldStamp = old is { Length: >= CheckUpdateManager.StampLength } ? StampOf(old) : 0;
        if (oldStamp != 0 && old.AsSpan(CheckUpdateManager.StampLength).SequenceEqual(payload))
        {
            return old!;
        }

        var stamp = new byte[CheckUpdateManager.StampLength];
        BinaryPrimitives.WriteInt64LittleEndian(stamp, Math.Max(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), oldStamp + 1));
        return CheckUpdateManager.PackBundleData(payload, stamp);
    }

    private byte[] Encipher(byte[] plain) => EncryptManager.Encode(plain, settings.ContentKey, settings.ContentVector)!;

    private void Put(string path, byte[] bytes)
    {
        var file = SafeFile.Join(root, path);
        if (kept is not null)
        {
            kept[file] = bytes;
            return;
        }

        written.Add(file);
        if (FileManager.Read(file)?.SequenceEqual(bytes) != true)
        {
            SafeFile.Write(file, bytes);
            changed++;
        }
    }
}
