/*
 * Supplies the atmosphere of the maps in two halves that meet by name. Build writes the light
 * filters, the weather table, the petals and the synthesized music as content, while FiltersOf and
 * SoundsOf give the schedule entries that MapContent puts in each map's file. Day drives both
 * halves, so a period added there gets a package and a place in the schedule at once.
 */
using Tessu.Core;
using Tessu.Engine.Assets;
using Tessu.Engine.Particles;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using static Tessu.Maps.Constant.PackageFolder;

namespace Tessu.Sandbox.Maps;

/// <summary>The light, music and weather of the sample maps.</summary>
public sealed class MapAtmosphere : ContentModule
{
    /// <summary>
    /// These names serve both as the names of the content and as the references to it, so both uses
    /// must go through the constants.
    /// </summary>
    public const string TownMusic = "bgm_town";
    public const string FieldMusic = "bgm_field";
    public const string NightMusic = "bgm_lullaby";
    public const string Petals = "petals";

    /// <summary>Each filter's alpha is how brightly the lamps burn.</summary>
    private static readonly (string Name, int Hour, Color Color)[] Day =
    [
        ("dawn", 5, Color.Hex(0xE0C4D4, 0.3f)),
        ("morning", 6, Color.Hex(0xFFF8EC, 0)),
        ("noon", 10, Color.Hex(0xFFFFFF, 0)),
        ("sunset", 17, Color.Hex(0xFFD6B4, 0.2f)),
        ("dusk", 19, Color.Hex(0xA896C8, 0.6f)),
        ("night", 20, Color.Hex(0x626EB0, 1)),
    ];

    /// <summary>
    /// A single period from hour 0, so the light indoors does not change with the time of day.
    /// </summary>
    private static readonly (string Name, int Hour, Color Color)[] Indoors = [("indoors", 0, Color.Hex(0xEEE2DC, 0.3f))];

    public override void Build(ContentBuilder content)
    {
        foreach (var (name, _, color) in Day.Concat(Indoors))
        {
            content.Package($"{Resource.FILE_FILTER}/{name}", package => package.Add(name, new ColorLightData { ambientColor = color }));
        }

        // Keyed by the map's file, so two maps with weather may not share one: ToDictionary throws
        // on a duplicate key. Maps without weather are left out.
        content.Json(
            Map.WeatherFile, SampleMaps.All.Where(map => map.Weather is not null).ToDictionary(map => map.File, map => map.Weather));
        content.Package($"{Resource.FILE_WEATHER}/{Petals}", package => package.Add(Petals, FallingPetals()));
        // Eight roots make eight bars of eight steps, and the melody has the matching 64 entries,
        // counting the dots. At 0.3 seconds a step the song lasts 19.2 seconds.
        content.Sound(TownMusic, AudioType.BGM, () => Song(
            0.3f, Timbre.Flute, "E5 . G5 . A5 G5 E5 . D5 . E5 G5 D5 . . . C5 . E5 . A5 G5 E5 C5 D5 . E5 D5 A4 . . . "
            + "A4 . C5 D5 F5 . E5 D5 E5 . G5 . C6 . G5 . A5 G5 E5 C5 D5 . G5 . E5 . D5 . C5 . . .", "C3 G3 A3 F3 F3 C3 G3 C3"));
        content.Sound(FieldMusic, AudioType.BGM, () => Song(
            0.26f, Timbre.Flute, "D5 . G5 A5 B5 . A5 G5 E5 . G5 . E5 D5 . . B4 . D5 E5 G5 . B5 . A5 . . F#5 D5 . . . "
            + "E5 . G5 A5 C6 . B5 A5 B5 . G5 . D5 . E5 G5 A5 . B5 A5 F#5 . D5 . G5 . . . . . . .", "G3 C3 E3 D3 C3 G3 D3 G3"));
        content.Sound(NightMusic, AudioType.BGM, () => Song(
            0.5f, Timbre.Bell, "A4 . C5 . F5 . E5 . D5 . . . A4 . . . A#4 . D5 . F5 . D5 . C5 . . . G4 . . .", "F3 D3 A#3 C3"));
    }

    internal static IEnumerable<object> FiltersOf(SampleMap map) =>
        (map.IsIndoors ? Indoors : Day).Select(period => From(period.Hour, period.Name));

    /// <summary>
    /// Picks periods by position: the second (morning, 6) starts the map's own music and the last
    /// (night, 20) starts the lullaby. Reordering Day would move these hours.
    /// </summary>
    internal static object[] SoundsOf(SampleMap map) => [From(Day[1].Hour, map.Music), From(Day[^1].Hour, NightMusic)];

    /// <summary>
    /// The property names are the keys of the map's file, so renaming one changes the format.
    /// </summary>
    private static object From(int hour, string name) => new { name, start_time_hour = hour, start_time_minute = 0 };

    /// <summary>A melody of eight steps a bar over each bar's root, fifth and octave.</summary>
    private static Synth Song(float step, Timbre lead, string melody, string roots)
    {
        var bars = roots.Split(' ');
        // The number of roots alone sets the length, so the melody must hold eight entries for
        // each root.
        var song = new Synth(bars.Length * 8 * step).Tune(melody, step, lead, volume: 0.16f);
        foreach (var (bar, root) in bars.Index())
        {
            // Root, fifth, octave and fifth again, as multiples of the root's frequency: 100 Hz
            // would give 100, 150, 200 and 150.
            foreach (var (beat, interval) in new[] { 1, 1.5f, 2, 1.5f }.Index())
            {
                var hertz = Synth.Hertz(root) * interval;
                // Notes start every two steps but last three, so each rings into the next. Equal
                // start and end pitches keep the slide level. In bar 1, beat 2 begins at step 12,
                // or 3.6 seconds at 0.3 a step.
                song.Slide((bar * 8 + beat * 2) * step, step * 3, hertz, hertz, Timbre.Pluck, 0.14f);
            }
        }

        return song;
    }

    /// <summary>
    /// The shape is painted white and its colour comes from Color and OtherColor. The template, its
    /// package and the weather share the name Petals.
    /// </summary>
    private static ObjectTemplate FallingPetals() => new ObjectTemplate(Petals).With<ParticleEmitter>(new
    {
        Sprite = new Sprite(Painter.Paint(24, 16, painter => painter.Path("M 2 8 Q 12 20 22 10 L 18 8 L 22 6 Q 12 -4 2 8 Z", Color.White))),
        Rate = 5,
        Prewarms = true,
        Area = new Vector2(2400, 1300),
        Lifetime = new Vector2(6, 9),
        Speed = new Vector2(35, 70),
        Direction = new Vector2(205, 240),
        Size = new Vector2(10, 15),
        Angle = new Vector2(0, 360),
        Spin = new Vector2(-90, 90),
        Color = Palette.Blossom,
        OtherColor = Color.Hex(0xFFE9F0),
        Fade = new Vector2(0.15f, 0.25f),
    });
}
