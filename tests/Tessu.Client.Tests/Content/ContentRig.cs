using System.Text;
using Tessu.Client.Tests.Core;
using Tessu.Content;
using Tessu.Core;
using Tessu.Engine.Assets;
using Tessu.Sandbox.Content;
using Tessu.Units;

namespace Tessu.Client.Tests.Content;

/// <summary>An empty cache that a test fills as the update would.</summary>
public abstract class ContentRig : SettingsRig
{
    private readonly SynchronizationContext? engine;

    protected ContentRig() => engine = SynchronizationContext.Current;

    protected static byte[] Stored(byte[] plain, long stamp = 1) => [.. BitConverter.GetBytes(stamp), .. EncryptManager.Encode(plain)!];

    /// <summary>Writes a file into the cache; a folder lent from the shared sample cache becomes the test's own first.</summary>
    internal static void Cache(string path, byte[] plain, long stamp = 1)
    {
        var file = ResourceManager.GetResourceFilePath(path);
        SampleCache.MakeOwn(ResourceManager.GetRootPatchData(), Path.GetDirectoryName(file)!);
        FileManager.Write(file, Stored(plain, stamp));
    }

    internal static void Cache(string path, string text) => Cache(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Gives the monster table these kinds alone, each drawn with picture 51, and reads it.</summary>
    internal static void CacheMonsters(params (int Id, string Name)[] kinds)
    {
        Cache($"file/{Config.SourceLanguage}/database/monster_db", Json.Write(kinds.Select(kind => new { id = kind.Id, image_id = 51, name = kind.Name }).ToArray()));
        Cache($"file/{Config.Language}/database/monster_db", "[]");
        MonsterData.Init();
    }

    /// <summary>The test runner swaps its own context in after construction; loads must resume in the engine's frames instead.</summary>
    protected void TakeThread() => SynchronizationContext.SetSynchronizationContext(engine);
}
