/*
 * Builds everything the story's scripts refer to, under the names they use: the scripts
 * themselves, the road map, the story teller's pictures, two colour filters, the page sound and
 * the opening's music. The names come mostly from SampleCutscenes and the client's own constants,
 * so a script and its content change together.
 */
using Tessu.Core;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Story;
using static Tessu.Maps.Constant.PackageFolder;
using static Tessu.Sandbox.Maps.SampleDecorations;

namespace Tessu.Sandbox.Cutscenes;

/// <summary>
/// The content of the story: its scripts, the road outside town on which they are played, the story teller's pictures, and the
/// music, page sound and lights that they name.
/// </summary>
public sealed class CutsceneMapContent : ContentModule
{
    /// <summary>
    /// The scripts pass this name to CreateMap, and Build writes the map file under it.
    /// </summary>
    public const string File = "vtq_cutscene_001";

    /// <summary>A map of its own, which no warp leads to and the world does not list.</summary>
    public static SampleMap Road { get; } = new SampleMap(907101, File, 30, 30) { Spawn = new(25, 15) }
        .Cover(Ground.Path, 0, 14, 29, 16).Cover(Ground.Path, 12, 8, 14, 13)
        .Place(Bakery, 12, 6).Place(RedHouse, 5, 6).Place(Signpost, 21, 13).Place(Lamp, (10, 13), (17, 17), (4, 17))
        .AlongX(Fence, 19, 28, 12).AlongX(Fence, 2, 10, 18)
        .Scatter(22, Tree, BlossomTree, Pine, FruitTree).Scatter(18, Bush, BerryBush, Rock).Scatter(70, Daisies, Tulips, Tuft);

    public override void Build(ContentBuilder content)
    {
        content.Table(Cutscene.CutsceneFolder.TrimStart('/') + SampleCutscenes.Opening, SampleCutscenes.OpeningScript);
        content.Table(Cutscene.CutsceneFolder.TrimStart('/') + SampleCutscenes.BakersErrand, SampleCutscenes.BakersErrandScript);
        content.Table(Cutscene.CutsceneFolder.TrimStart('/') + SampleCutscenes.OrangeGarden, SampleCutscenes.OrangeGardenScript);
        // The layers are added to the content first, as an argument, and their result then goes
        // into the map file.
        content.Json(EditMap.MapFileFolder + Road.File, MapContent.FileOf(Road, MapTextures.AddLayers(content, Road)));
        content.Package($"{Resource.FILE_CUTSCENE}/{SampleCutscenes.Pictures}", package =>
        {
            // Each name is at once the SVG's file name, the picture's name in the package and the
            // argument of StoryTellerSetImage. SampleCutscenes.Road is such a name, unlike the map
            // Road above.
            foreach (var picture in new[] { SampleCutscenes.Valley, SampleCutscenes.Road })
            {
                package.Add(picture, new Sprite(SvgArt.Outlined(1100, 520, Source.Read($"Cutscenes/{picture}.svg"))));
            }
        });
        foreach (var (name, color) in new[] { ("0730_1630_noon", Color.Hex(0xFFFBF2, 0)), ("roomlight_dark01", Color.Hex(0x6A6496, 0.8f)) })
        {
            content.Package($"{Resource.FILE_FILTER}/{name}", package => package.Add(name, new ColorLightData { ambientColor = color }));
        }

        content.Sound(StoryTeller.FlipSound, AudioType.SFX, () => new Synth(0.35f).Noise(0, 0.3f, brightness: 0.7f, volume: 0.22f, swells: true));
        // Both tunes have 32 steps of 0.3 seconds, which is 9.6 seconds and the length given to
        // the Synth. A changed number of steps needs a new length, and the two voices must stay
        // equally long to end together.
        content.Sound(SampleCutscenes.Theme, AudioType.BGM, () => new Synth(9.6f)
            .Tune("E5 . G5 . C6 . B5 A5 G5 . E5 . D5 . . . E5 . G5 . A5 . G5 E5 D5 . C5 . . . . .", 0.3f, Timbre.Bell, volume: 0.18f)
            .Tune("C3 . . . G3 . . . A3 . . . E3 . . . F3 . . . C3 . . . G3 . . . C3 . . .", 0.3f, Timbre.Pluck, volume: 0.12f));
    }
}
