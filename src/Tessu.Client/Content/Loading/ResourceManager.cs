using System.Diagnostics;

namespace Tessu.Content;

/// <summary>The one loader of game content, by content path: from the update's memory table, the cache or the built-in copy.</summary>
public static partial class ResourceManager
{
    public const string ROOT_DATA_PATH = "Data";
    public const string ROOT_BUILD_PATH = "patch_data";
    public const string FULL_PATCH_FILE = "full_patch_data";
    public const string ICON_FILE = "icon";
    public const string VERSION_FILE = "setting";
    public const string PATCHER_FILE = "tessu_vanto";
    public const string MANIFEST_FILE = "patch_data";
    public const string CLIENT_DIRECTORY = "game_client";
    public const string MANIFEST_ASSET = "manifest";
    public const string IGNORE_EXTENSION = ".manifest";
    public const string COMPRESS_EXTENSION = ".qel";
    public const string ENCRYPT_EXTENSION = ".zqm";
    public const string IMAGE_EXTENSION = ".png";
    public const string VERSION_EXTENSION = ".txt";
    public const string LOG_EXTENSION = ".txt";

    public static string GetRootPatchData(bool isFolderFile = false) => $"{DirectoryConstant.DATA_PATH}/{ROOT_BUILD_PATH}";

    public static string GetResourceMemoryPath(string path) => path;

    public static string GetResourceFilePath(string path) => $"{GetRootPatchData()}/{path}{ENCRYPT_EXTENSION}";

    /// <summary>The built-in copy's place under the executable's folder.</summary>
    public static string GetResourceProjectPath(string path) => $"{ROOT_DATA_PATH}/{ROOT_BUILD_PATH}/{path}";

    /// <summary>Whether a path stays inside the content folders. One that does not is found nowhere.</summary>
    public static bool IsContentPath(string? path) => !string.IsNullOrEmpty(path) && SafeFile.TryJoin("", path, out _);

    /// <summary>
    /// The names, without extension and in order, of the cached files in a content folder such as "file/thai/json/cutscene".
    /// </summary>
    public static string[] ListCachedFiles(string folder) =>
        SafeFile.TryJoin(GetRootPatchData(), folder, out var path) && Directory.Exists(path)
            ? [.. Directory.EnumerateFiles(path, "*" + ENCRYPT_EXTENSION).Select(file => Path.GetFileNameWithoutExtension(file))
                .Order(StringComparer.Ordinal)]
            : [];

    public static BundleData LoadByteArray(string path) => new(false, null, LoadBundleByteArray(path));

    /// <summary>Calls the listener inside this call.</summary>
    public static void LoadByteArrayLambda(string path, LoadCompleteEvent? listener) => listener?.Invoke(LoadByteArray(path));

    public static byte[]? LoadBundleByteArray(string path) =>
        LoadResourceFromMemory(path) ?? LoadResourceFromFile(path) ?? LoadResourceFromProject(path);

    public static void LoadBundleByteArray(string path, bool isLoadByJobSystem, Action<byte[]?> callback)
    {
        if (LoadResourceFromMemory(path) is { } bytes)
        {
            callback(bytes);
        }
        else
        {
            LoadResourceFromFile(path, isLoadByJobSystem, cached => callback(cached ?? LoadResourceFromProject(path)));
        }
    }

    // The table's payload is not given up as the output buffer: it may be read again.
    public static byte[]? LoadResourceFromMemory(string path) =>
        CheckUpdateManager.bundle?.GetValueOrDefault(GetResourceMemoryPath(path)) is { } payload
            ? EncryptManager.TryDecode(payload, replace: false)
            : null;

    public static byte[]? LoadResourceFromFile(string path) => IsContentPath(path) ? OpenCached(GetResourceFilePath(path)) : null;

    /// <summary>Reads and deciphers in the background; without a cache file the callback gets null at once.</summary>
    public static void LoadResourceFromFile(string path, bool isLoadByJobSystem, Action<byte[]?> callback)
    {
        var file = GetResourceFilePath(path);
        if (!IsContentPath(path) || !File.Exists(file))
        {
            callback(null);
        }
        else if (isLoadByJobSystem)
        {
            FileManager.JobLoader.Start(file, stored => Deliver(() => OpenCached(file, stored)).Forget());
        }
        else
        {
            Deliver(() => OpenCached(file)).Forget();
        }

        async Task Deliver(Func<byte[]?> work) => callback(await Background.Run(work).OnMainThread());
    }

    public static byte[]? LoadResourceFromProject(string path) =>
        IsContentPath(path) ? ReadEnciphered(Path.Join(AppContext.BaseDirectory, GetResourceProjectPath(path))).Data : null;

    /// <summary>Runs the tool that enciphers content for the server, and waits for it. The game itself never does.</summary>
    public static void CallZqmEncryptor(string encryptorPath, string encryptorWorkingPath)
    {
        using var tool =
            Process.Start(new ProcessStartInfo(encryptorPath, ["-no_exit_prompt"]) { WorkingDirectory = encryptorWorkingPath });
        tool?.WaitForExit();
        Log.Warning("ZQM ENCRYPTOR FINISHED");
    }

    private static byte[]? OpenCached(string file)
    {
        var (read, data) = ReadEnciphered(file);
        if (read && data is null)
        {
            DiscardDamaged(file);
        }

        return data;
    }

    private static byte[]? OpenCached(string file, byte[]? stored)
    {
        var data = stored is null ? null : Decipher(new MemoryStream(stored, writable: false));
        if (stored is not null && data is null)
        {
            DiscardDamaged(file);
        }

        return data;
    }

    /// <summary>
    /// Deciphers a stored file as it is read, so that a package's file is not held whole, without its stamp and deciphered, beside
    /// the data, all of them in the large-object heap until a full collection. Not read when there is no such file or it cannot be
    /// read, which is logged; read without data when it is damaged.
    /// </summary>
    private static (bool Read, byte[]? Data) ReadEnciphered(string file)
    {
        if (!File.Exists(file))
        {
            return (false, null);
        }

        try
        {
            using var stored = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
            return (true, Decipher(stored));
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            Log.Warning($"Could not read {file}: {failure.Message}");
            return (false, null);
        }
    }

    /// <summary>A stored file is its version's stamp, then the enciphered payload.</summary>
    private static byte[]? Decipher(Stream stored)
    {
        if (stored.Length < CheckUpdateManager.StampLength)
        {
            return null;
        }

        stored.Position = CheckUpdateManager.StampLength;
        return EncryptManager.TryDecode(stored);
    }

    /// <summary>
    /// A damaged file whose stamp is intact would pass every patch check, so it has to go for the next start to fetch it.
    /// </summary>
    private static void DiscardDamaged(string file)
    {
        Log.Warning($"{file} is damaged and will be downloaded again at the next start.");
        Log.Guard(() => FileManager.Write(file, null));
    }
}
