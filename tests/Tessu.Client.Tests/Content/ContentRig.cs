using System.Text;
using Tessu.Client.Tests.Core;
using Tessu.Content;

namespace Tessu.Client.Tests.Content;

/// <summary>An empty cache that a test fills as the update would.</summary>
public abstract class ContentRig : SettingsRig
{
    protected static byte[] Stored(byte[] plain, long stamp = 1) => [.. BitConverter.GetBytes(stamp), .. EncryptManager.Encode(plain)!];

    protected static void Cache(string path, byte[] plain, long stamp = 1) =>
        FileManager.Write(ResourceManager.GetResourceFilePath(path), Stored(plain, stamp));

    protected static void Cache(string path, string text) => Cache(path, Encoding.UTF8.GetBytes(text));
}
