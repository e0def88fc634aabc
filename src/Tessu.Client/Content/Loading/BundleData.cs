using System.Text;
using Newtonsoft.Json.Linq;

namespace Tessu.Content;

public delegate void LoadCompleteEvent(BundleData data);

/// <summary>What a load gave: the bytes of a data file, or a package. Every getter gives nothing when the load failed.</summary>
public readonly record struct BundleData(bool isBundle, AssetPackage? bundle, byte[]? bytearray)
{
    public bool CheckBundle() => isBundle;

    public byte[]? GetByteArray() => bytearray;

    public string? GetTextUTF8() => bytearray is null ? null : Encoding.UTF8.GetString(bytearray).TrimStart('\uFEFF');

    public string? GetTextASCII() => bytearray is null ? null : Encoding.ASCII.GetString(bytearray);

    public JToken? GetJsonUTF8() => GetTextUTF8() is { } text ? Json.Parse(text) : null;

    public JToken? GetJsonASCII() => GetTextASCII() is { } text ? Json.Parse(text) : null;

    public object? GetBundle(string name) => GetBundle<object>(name);

    public T? GetBundle<T>(string name) where T : class => bundle?.Get<T>(name);

    public object[] GetBundle() => GetBundle<object>();

    public T[] GetBundle<T>() where T : class => bundle?.GetAll<T>() ?? [];
}
