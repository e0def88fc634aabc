using System.Text;
using Tessu.Client.Tests.Core;
using Tessu.Content;

namespace Tessu.Client.Tests.Content;

/// <summary>An empty cache that a test fills as the update would.</summary>
public abstract class ContentRig : SettingsRig
{
    private readonly SynchronizationContext? engine;

    protected ContentRig() => engine = SynchronizationContext.Current;

    protected static byte[] Stored(byte[] plain, long stamp = 1) => [.. BitConverter.GetBytes(stamp), .. EncryptManager.Encode(plain)!];

    internal static void Cache(string path, byte[] plain, long stamp = 1) =>
        FileManager.Write(ResourceManager.GetResourceFilePath(path), Stored(plain, stamp));

    internal static void Cache(string path, string text) => Cache(path, Encoding.UTF8.GetBytes(text));

    /// <summary>The test runner swaps its own context in after construction; loads must resume in the engine's frames instead.</summary>
    protected void TakeThread() => SynchronizationContext.SetSynchronizationContext(engine);
}
