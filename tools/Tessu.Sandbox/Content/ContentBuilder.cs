using System.Collections.Concurrent;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tessu.Content;
using Tessu.Core;
using Tessu.Engine.Assets;
using Tessu.Sandbox.Art;

namespace Tessu.Sandbox.Content;

/// <summary>
/// Collects what the modules make. Content paths are the client's: "file/...", "resource/...", "icon/...", without extension.
/// </summary>
public sealed class ContentBuilder
{
    private readonly ConcurrentDictionary<string, byte[]> files = [];
    private readonly ConcurrentDictionary<string, byte[]> webFiles = [];
    private readonly ConcurrentDictionary<string, Action<PackageWriter>> packages = [];
    private readonly ConcurrentDictionary<string, AudioSettings> sounds = [];

    /// <summary>Plain content by content path, packages included.</summary>
    public IReadOnlyDictionary<string, byte[]> Files => files;

    /// <summary>Files served as they are, by their path on the web host.</summary>
    public IReadOnlyDictionary<string, byte[]> WebFiles => webFiles;

    public static ContentBuilder Build(IEnumerable<ContentModule> modules)
    {
        var content = new ContentBuilder();
        Parallel.ForEach(modules, module => module.Build(content));
        var catalogue = content.sounds.OrderBy(sound => sound.Key, StringComparer.Ordinal);
        content.Json(AudioManager.CataloguePath, catalogue.Select(sound => new AudioData { name = sound.Key, settings = sound.Value }));
        content.WritePackages();
        return content;
    }

    public void File(string path, byte[] bytes) => Claim(files, path, bytes);

    public void File(string path, string text) => File(path, Encoding.UTF8.GetBytes(text));

    /// <summary>A JSON file from a token, an anonymous object or a record.</summary>
    public void Json(string path, object value) => File(path, Engine.Assets.Json.Write(value));

    /// <summary>
    /// A JSON file in each language's folder, at a path such as "database/buff_db". Every <see cref="Words"/> in the value, and every
    /// object with just the keys English, Thai and Japanese, becomes that language's text.
    /// </summary>
    public void Table(string path, object value)
    {
        var tokens = Engine.Assets.Json.Parse(Engine.Assets.Json.Write(value));
        foreach (var language in Words.Languages)
        {
            File($"file/{language}/{path}", Translate(tokens, language).ToString(Formatting.None));
        }
    }

    /// <summary>A package, filled later on some worker: do the drawing inside <paramref name="fill"/>.</summary>
    public void Package(string path, Action<PackageWriter> fill) => Claim(packages, path, fill);

    /// <summary>A sound's package and its entry in the catalogue. Music and ambience loop.</summary>
    public void Sound(string name, AudioType type, Func<Synth> make) =>
        Sound(name, new AudioSettings { type = type, loop = type is AudioType.BGM or AudioType.AMBIENT }, make);

    public void Sound(string name, AudioSettings settings, Func<Synth> make)
    {
        Claim(sounds, name, settings);
        Package(AudioManager.PackageFolder + name, package => package.Add(name, make().ToClip(name)));
    }

    public void WebFile(string path, byte[] bytes) => Claim(webFiles, path, bytes);

    public void WebFile(string path, string text) => WebFile(path, Encoding.UTF8.GetBytes(text));

    private static void Claim<T>(ConcurrentDictionary<string, T> table, string path, T value)
    {
        if (!table.TryAdd(path, value))
        {
            throw new InvalidOperationException($"The content \"{path}\" is made twice.");
        }
    }

    private static JToken Translate(JToken token, string language) => token switch
    {
        JObject { Count: 3 } words when words.ContainsKey(nameof(Words.Thai)) => words.ToObject<Words>()!.In(language),
        JObject record => new JObject(record.Properties().Select(field => new JProperty(field.Name, Translate(field.Value, language)))),
        JArray list => new JArray(list.Select(item => Translate(item, language)).ToArray<object>()),
        _ => token,
    };

    private void WritePackages()
    {
        ConcurrentDictionary<string, string[]> dependencies = [];
        Parallel.ForEach(Partitioner.Create(packages, EnumerablePartitionerOptions.NoBuffering), entry =>
        {
            var package = new PackageWriter();
            entry.Value(package);
            File(entry.Key, package.ToBytes());
            dependencies[entry.Key] = [.. package.Dependencies];
        });

        var manifest = new PackageManifest
        {
            dependencies =
                dependencies.Where(entry => entry.Value.Length > 0).OrderBy(entry => entry.Key, StringComparer.Ordinal).ToDictionary(),
        };
        File(ResourceManager.MANIFEST_FILE, new PackageWriter().Add(ResourceManager.MANIFEST_ASSET, manifest).ToBytes());
    }
}
