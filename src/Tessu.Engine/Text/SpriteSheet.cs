using System.Globalization;
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Text;

/// <summary>Pictures that rich text shows inline. Number n of sheet "s" is the picture named "s_n".</summary>
/// <param name="name">The name in the sprite tag, matched ignoring case.</param>
/// <param name="load">Gives the picture of a name, or null; called when a text first needs it.</param>
public sealed class SpriteSheet(string name, Func<string, Sprite?> load)
{
    private static readonly Dictionary<string, SpriteSheet> Sheets = new(StringComparer.OrdinalIgnoreCase);

    private readonly Dictionary<string, Sprite> loaded = [];

    public string Name => name;

    /// <summary>Grows whenever a sheet is registered, so that texts which waited for it are shaped again.</summary>
    internal static int Version { get; private set; }

    /// <summary>Makes a sheet known to every text, in place of any other of its name.</summary>
    public static void Register(SpriteSheet sheet)
    {
        Sheets[sheet.Name] = sheet;
        Version++;
    }

    public static SpriteSheet? Find(string name) => Sheets.GetValueOrDefault(name);

    public Sprite? Get(int index) => Get(string.Create(CultureInfo.InvariantCulture, $"{name}_{index}"));

    public Sprite? Get(string spriteName)
    {
        if (!loaded.TryGetValue(spriteName, out var sprite) && (sprite = load(spriteName)) != null)
        {
            loaded[spriteName] = sprite;
        }

        return sprite;
    }

    internal static void Reset()
    {
        Sheets.Clear();
        Version++;
    }
}
