/*
 * Registers what the vents need as content. Build does it in one pass: first the maze files that
 * VentMazes has already worked out, then packages of sprites drawn from SVG and of monster rigs,
 * and at the end AddSounds with its synthesised effects. Many of the keys come from AirVent,
 * ComputerRoomPeek and HorrorMonsters, so what is stored here and what asks for it share one name.
 * The item catalogue beside it describes the lamp whose id the mazes write into their item cells.
 */
using Tessu.Core;
using Tessu.Engine.Rendering;
using Tessu.Horror;
using Tessu.Items;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Items;
using Tessu.Units;
using static Tessu.Maps.Constant.PackageFolder;

namespace Tessu.Sandbox.Horror;

/// <summary>The school's vents: their maze files, the ducts' pictures, the views out of the grilles, their monsters and sounds.</summary>
public sealed class VentContent : ContentModule
{
    /// <summary>
    /// Repeats the text that VentMazes.AnnexHall holds as its Peek, and VentModule sends that Peek
    /// to the client as the view to show. The two literals are not linked, so change them together.
    /// </summary>
    public const string ClassroomPeek = "peek_2b001";

    public override void Build(ContentBuilder content)
    {
        // First use of VentMazes builds every maze, so one whose special cell does not end a duct
        // fails here, before any vent content is registered.
        foreach (var vent in VentMazes.All)
        {
            content.Json(PuzzleManager.PuzzlePath + vent.Name, vent.File);
        }

        content.Package(AirVent.CorridorPath, package =>
        {
            foreach (var (name, svg) in VentArt.Pictures())
            {
                package.Add(name, new Sprite(SvgArt.Draw(svg())));
            }

            package.Add(AirVent.ClawSprite, new Sprite(SvgArt.Draw(VentArt.Claw())));
        });
        content.Package($"resource/image/{ComputerRoomPeek.Package}", package =>
        {
            package.Add(ComputerRoomPeek.Background, new Sprite(SvgArt.Draw(Source.Read("Horror/peek_computer_room.svg"))));
            // The code reaches the client as single digits, "2718" as "2", "7", "1", "8", so each
            // digit needs a sprite of its own.
            for (int digit = 0; digit <= 9; digit++)
            {
                package.Add(ComputerRoomPeek.DigitSprite(digit), new Sprite(SvgArt.Outlined(64, 96, Digit(digit))));
            }
        });
        content.Package($"resource/image/{ClassroomPeek}", package =>
            package.Add(ClassroomPeek, new Sprite(SvgArt.Draw(Source.Read("Horror/peek_classroom.svg")))));
        content.Package($"{Resource.UNIT_MONSTER}/{HorrorMonsters.VentDancer.ImageId}",
            package => package.AddMonster(HorrorMonsters.VentDancer.ImageId, VentMonsterRigs.Dancer(), new(1, 1, 3)));
        content.Package($"{Resource.UNIT_MONSTER}/{HorrorMonsters.VentSpider.ImageId}",
            package => package.AddMonster(HorrorMonsters.VentSpider.ImageId, VentMonsterRigs.Spider(), new(1, 1, 2)));
        AddSounds(content);
    }

    /// <summary>A digit of the computer room's screen, in glowing green segments.</summary>
    private static string Digit(int digit)
    {
        // Indexed by the digit, so only 0 to 9 are valid. An entry names the lit segments and
        // their order is irrelevant: 1 is "bc", which lights the two strokes on the right.
        string[] lit = ["abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgcde", "abc", "abcdefg", "abcdfg"];
        (char Segment, string Path)[] shapes =
        [
            ('a', "M 16 8 H 48 L 42 15 H 22 Z"), ('b', "M 50 10 V 44 L 43 40 V 17 Z"), ('c', "M 50 52 V 86 L 43 79 V 56 Z"),
            ('d', "M 16 88 H 48 L 42 81 H 22 Z"), ('e', "M 14 52 V 86 L 21 79 V 56 Z"), ('f', "M 14 10 V 44 L 21 40 V 17 Z"),
            ('g', "M 18 48 L 23 44 H 41 L 46 48 L 41 52 H 23 Z"),
        ];
        // All seven segments are drawn for every digit. Those not lit turn dark green instead of
        // being left out, as on a real segment display.
        return string.Concat(shapes.Select(shape =>
            $"""<path d="{shape.Path}" fill="{(lit[digit].Contains(shape.Segment) ? "#7CFF9A" : "#143A22")}" stroke="none"/>"""));
    }

    private static void AddSounds(ContentBuilder content)
    {
        content.Sound(AirVent.OpenSound, AudioType.SFX, () => new Synth(0.6f).Noise(0, 0.25f, 0.7f, 0.3f).Slide(0.05f, 0.4f, 260, 120, Timbre.Buzz, 0.15f));
        // The slide runs from 120 to 260, the opening sound's 260 to 120 turned round.
        content.Sound(AirVent.CloseSound, AudioType.SFX, () => new Synth(0.5f).Slide(0, 0.3f, 120, 260, Timbre.Buzz, 0.15f).Noise(0.25f, 0.2f, 0.8f, 0.35f));
        content.Sound(AirVent.MoveSound, AudioType.SFX, () => new Synth(0.35f).Noise(0, 0.1f, 0.5f, 0.25f).Noise(0.16f, 0.1f, 0.45f, 0.2f)
            .Note(0.02f, 0.06f, "C3", Timbre.Pluck, 0.12f));
        // The second value is no stereo position: it is added to the first argument of each Noise.
        // The left crawl has its noises at 0, 0.4 and 0.8, the right at 0.1, 0.5 and 0.9, while
        // the slide under them stays the same.
        foreach (var (name, pan) in (ReadOnlySpan<(string, float)>)[("sfx_sh_dancer_crawl_l", 0), ("sfx_sh_dancer_crawl_r", 0.1f)])
        {
            float shift = pan;
            content.Sound(name, AudioType.SFX, () => new Synth(1.6f).Noise(shift, 0.12f, 0.3f, 0.3f).Noise(0.4f + shift, 0.12f, 0.3f, 0.3f)
                .Noise(0.8f + shift, 0.12f, 0.3f, 0.3f).Slide(0.2f, 1.2f, 90, 70, Timbre.Buzz, 0.08f));
        }

        content.Sound("sfx_sh_spider_notice_2", AudioType.SFX, () => new Synth(0.8f).Noise(0, 0.6f, 0.95f, 0.25f, swells: true).Slide(0.1f, 0.4f, 900, 1400, Timbre.Buzz, 0.06f));
        content.Sound("sfx_sh_spider_notice_3", AudioType.SFX, () => new Synth(0.9f).Tune("C7 D7 C7 D7", 0.08f, Timbre.Pluck, 0.1f).Noise(0.3f, 0.5f, 0.9f, 0.2f));
        content.Sound("sfx_sh_spider_pain", AudioType.SFX, () => new Synth(0.6f).Slide(0, 0.5f, 1800, 600, Timbre.Buzz, 0.15f).Noise(0, 0.3f, 0.9f, 0.2f));
    }
}

/// <summary>The UV lamp that waits at the end of a duct, for the school's instance bag.</summary>
public sealed class VentItems : ItemCatalogue
{
    /// <summary>
    /// Uses the same id that Classify writes into the 'I' cells and UseCell puts in the bag. The
    /// texts are in the order English, Thai, Japanese.
    /// </summary>
    protected override IEnumerable<SampleItem> Items =>
    [
        new SampleItem(VentMazes.UvLamp, ItemType.INSTANCE, new Words("UV lamp", "ไฟฉาย UV", "UVライト"),
            new Words("Its violet light makes what crawls in the vents flee.", "แสงสีม่วงทำให้สิ่งที่คลานอยู่ในท่อลมหนีไป", "紫の光が通気口を這うものを追い払う。"),
            """<rect x="18" y="24" width="28" height="30" rx="5" fill="#2A2D36"/><rect x="22" y="28" width="20" height="20" rx="4" fill="#B28CFF"/><path d="M 24 24 Q 32 10 40 24" fill="none"/>""")
        {
            Rarity = 1,
        },
    ];
}
