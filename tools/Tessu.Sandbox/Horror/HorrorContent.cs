/*
 * Publishes everything that the two school nights need as data: their instance entries, the
 * annex's settings, the puzzle files of the stations, the documents to read, the pictures and the
 * sounds. Build writes the entries, settings and puzzles itself and leaves the rest to
 * AddDocuments, AddPictures and AddSounds. Small helpers make the repeated shapes, such as bags,
 * digits, paper, heartbeats and steps, from a few parameters. The parts find each other by name,
 * so the constants and literals used on one side must match those on the other. HorrorArenas and
 * HorrorModule also rely on the ids and the document names.
 */
using System.Globalization;
using Tessu.Core;
using Tessu.Engine.Rendering;
using Tessu.Horror;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Horror;

/// <summary>
/// The haunted school's content: the two school nights as instances, the second night's settings and documents, the pictures of
/// its HUD and its eerie sounds.
/// </summary>
public sealed class HorrorContent : ContentModule
{
    /// <summary>
    /// These numbers tie an instance's table entry to its arena: HorrorArenas builds its two arenas
    /// from the same constants, so the list entry and the map that opens can't drift apart.
    /// </summary>
    public const int NightSchoolId = 19;
    public const int OldAnnexId = 20;
    /// <summary>
    /// The pictures are packed under resource/image/ with this name, while the instance entries
    /// give the bare name as their image path and the cover's own name beside it.
    /// </summary>
    public const string CoverPackage = "horror_covers";
    public const string Cover = "school";

    /// <summary>The radio's crackles and the gates' hiss in the second school.</summary>
    public const string RadioNear = "sfx_sh_radio_near";
    /// <summary>
    /// Each of these names is used twice, once in the annex's settings and once in AddSounds, so
    /// the settings always ask for a sound that is registered.
    /// </summary>
    public const string RadioDetected = "sfx_sh_radio_detected";
    public const string RadioGateFar = "sfx_sh_radio_gate_far";
    public const string RadioGateNear = "sfx_sh_radio_gate_near";
    public const string AnnexFootsteps = "sfx_sh_walk_annex";
    public const string AnnexJump = "sfx_sh_jump_annex";

    private const string DocumentTable = "json/document/";

    /// <summary>
    /// The order matters. AddDocuments fills these by index, and HorrorModule lays them on the
    /// desks by the same index: the first on paper_desk, the second on computer_desk and the third
    /// on lab_desk. Swapping two names here alone changes only the names; swapping the texts
    /// changes what a desk shows.
    /// </summary>
    public static readonly string[] Documents = ["docsh2010", "docsh2025", "docsh2031"];

    /// <summary>The first document on the annex's desk, and its two pages.</summary>
    public static readonly Words CaretakersNote = new("The caretaker's note", "บันทึกของภารโรง", "用務員のメモ");

    /// <summary>
    /// Each entry becomes one page of the note, in this order.
    /// </summary>
    public static readonly Words[] CaretakersPages =
    [
        new("If the lights go out again, the fuse box is in the staff room. Do NOT open the lockers at night.",
            "ถ้าไฟดับอีก ตู้ฟิวส์อยู่ในห้องพักครู ห้ามเปิดตู้ล็อกเกอร์ตอนกลางคืนเด็ดขาด",
            "また停電したら、ヒューズ箱は職員室にある。夜はロッカーを絶対に開けないこと。"),
        new("I heard knocking from inside the third locker. Nobody was there when I looked.",
            "ผมได้ยินเสียงเคาะจากในตู้ล็อกเกอร์ใบที่สาม แต่พอเปิดดูกลับไม่มีใคร",
            "三番目のロッカーの中からノックが聞こえた。見てみたら誰もいなかった。"),
    ];

    public override void Build(ContentBuilder content)
    {
        content.Package($"resource/image/{CoverPackage}", package =>
            package.Add(Cover, new Sprite(SvgArt.Draw(Source.Read("Horror/cover.svg")))));
        content.Table("json/instance/night_school", new
        {
            instance_id = NightSchoolId,
            display_name = new Words("Night at the Old School", "คืนหนึ่งในโรงเรียนเก่า", "旧校舎の夜"),
            description = new Words(
                "The lights went out floor by floor. Something walks the corridors.", "ไฟดับไปทีละชั้น มีบางอย่างเดินอยู่ในทางเดิน",
                "明かりが階ごとに消えていった。廊下を何かが歩いている。"),
            rule = new Words(
                "Bring the power back to every floor. Hide in a locker when you hear footsteps.",
                "ทำให้ไฟกลับมาทุกชั้น ได้ยินเสียงเดินเมื่อไหร่ให้ซ่อนในตู้ล็อกเกอร์",
                "すべての階に電気を戻そう。足音が聞こえたらロッカーに隠れて。"),
            image_path = CoverPackage,
            display_image = Cover,
            display_level = 1,
        });
        content.Table("json/instance/old_annex", new
        {
            instance_id = OldAnnexId,
            display_name = new Words("The Old Annex", "อาคารเรียนหลังเก่า", "古い別館"),
            description = new Words(
                "The annex was shut years ago. Its notes are still on the desks.", "อาคารหลังนี้ถูกปิดมาหลายปี แต่บันทึกยังวางอยู่บนโต๊ะ",
                "別館は何年も前に閉ざされた。メモはまだ机の上にある。"),
            rule = new Words(
                "Follow your objectives, read what you find and keep the lamp fuelled before the night runs out.",
                "ทำตามเป้าหมาย อ่านสิ่งที่พบ และเติมน้ำมันตะเกียงก่อนคืนนี้จะหมดลง",
                "目標に従い、見つけたものを読み、夜が明ける前にランプの燃料を絶やさないで。"),
            image_path = CoverPackage,
            display_image = Cover,
            display_level = 1,
        });
        // The annex's settings refer to sounds by the constants above and to decorations by the
        // ids of the sample map's kinds, so a renumbered decoration is followed here by itself.
        // The member names are the keys of the file and aren't free to be tidied.
        content.Json(SchoolHorror2.SettingsPath, new
        {
            footstep_audio = AnnexFootsteps,
            jump_audio = AnnexJump,
            monster_radio_detect_range = 6,
            sound_radio_monster_near = RadioNear,
            sound_radio_monster_detected = RadioDetected,
            sound_radio_gate_far = RadioGateFar,
            Sound_radio_gate_near = RadioGateNear,
            active_object = new[] { Maps.SampleDecorations.FuseBox.Id, Maps.SampleDecorations.Terminal.Id },
            closeup_object = new[] { Maps.SampleDecorations.SafeBoxDial.Id, Maps.SampleDecorations.SafeBoxKeypad.Id },
            document_object = new[] { Maps.SampleDecorations.PaperDesk.Id },
            school2_all_document = Documents,
            gate_ref_names = new[] { "school_gate" },
        });
        // Every station brings its own puzzle file, written under the name that HorrorModule sends
        // when it opens the station. Two stations with the same puzzle name would be written to
        // the same path.
        foreach (var station in HorrorStations.All)
        {
            content.Json(PuzzleManager.PuzzlePath + station.Puzzle, station.File);
        }

        AddDocuments(content);
        AddPictures(content);
        AddSounds(content);
    }

    private static void AddDocuments(ContentBuilder content)
    {
        // The table's path is the folder and the document's name, here json/document/docsh2010;
        // HorrorModule sends only the name.
        content.Table(DocumentTable + Documents[0], Document(CaretakersNote, CaretakersPages));
        content.Table(DocumentTable + Documents[1], Document(
            new Words("A page torn from a diary", "หน้ากระดาษที่ถูกฉีกจากสมุดบันทึก", "日記から破れたページ"),
            new Words("She only comes out when you breathe too loud. Hold your breath with your heart.",
                "เธอจะออกมาก็ต่อเมื่อเราหายใจดังเกินไป กลั้นหายใจให้ตรงจังหวะหัวใจ",
                "息が大きすぎると彼女が出てくる。心臓の鼓動に合わせて息を止めて。")));
        // The amounts of the mixture are plain prose, repeated in three languages. Nothing here
        // compares them with a station's puzzle file, so a change to one has to be carried to the
        // others by hand.
        content.Table(DocumentTable + Documents[2], Document(
            new Words("Chemistry homework", "การบ้านวิชาเคมี", "化学の宿題"),
            new Words("Mix A and C, twenty of each, then ten of F. Anything else and the beaker boils over.",
                "ผสม A กับ C อย่างละยี่สิบ แล้วตามด้วย F สิบ ถ้าผิดไปจากนี้บีกเกอร์จะเดือดล้น",
                "AとCを二十ずつ、それからFを十。それ以外だとビーカーが吹きこぼれる。")));
    }

    /// <summary>
    /// Takes either a ready array, as for the caretaker's two pages, or a single text, which the
    /// compiler wraps into an array of one. Every document shares one background, whose folder and
    /// picture names must match the document_bg package that AddPictures adds. The member names are
    /// the file's keys.
    /// </summary>
    private static object Document(Words title, params Words[] pages) => new
    {
        title,
        bgFolder = "document_bg",
        bgName = "sh_doc_bg1",
        isBgFullScreen = false,
        pages = pages.Select(page => new { text = page }),
    };

    private static void AddPictures(ContentBuilder content)
    {
        // Each button has a resting picture and a darker one for the click. The hiding pair
        // appends the cross after the bag, because SVG paints later shapes on top.
        content.Package(SchoolHorror.BundlePath, package =>
        {
            package.Add("bag_show", new Sprite(SvgArt.Outlined(112, 112, Bag("#8A6A4A"))));
            package.Add("bag_show_onclick", new Sprite(SvgArt.Outlined(112, 112, Bag("#6B4F36"))));
            package.Add("bag_hide", new Sprite(SvgArt.Outlined(112, 112, Bag("#4A5866") + Cross)));
            package.Add("bag_hide_onclick", new Sprite(SvgArt.Outlined(112, 112, Bag("#36414C") + Cross)));
        });
        content.Package(TaskList.BundlePath, package =>
        {
            package.Add("sh_2_doc_bg1", new Sprite(SvgArt.Outlined(360, 380, Paper(360, 380, "#E8DCC0"))));
            package.Add("sh_2_doc_bg2", new Sprite(SvgArt.Outlined(360, 380, Paper(360, 380, "#D9CDB2"))));
        });
        content.Package(SafeBox.BundlePath, package =>
        {
            // Both ends are included, which gives ten pictures. The names come from SafeBox
            // itself, so the dial and the package agree, and the range is just what Segments
            // covers: a digit of 10 would run past its end.
            for (var digit = 0; digit <= 9; digit++)
            {
                package.Add(SafeBox.GetSpriteName(digit), new Sprite(SvgArt.Outlined(120, 120, Digit(digit))));
            }

            package.Add("safebox_1_0", new Sprite(SvgArt.Outlined(148, 148, """<rect x="4" y="4" width="140" height="140" rx="18" fill="none" stroke="#C9A66B" stroke-width="8"/>""")));
            package.Add("safebox_1_1", new Sprite(SvgArt.Outlined(148, 148, """<rect x="4" y="4" width="140" height="140" rx="18" fill="#2B2A33"/>""")));
            package.Add("safebox_1_2", new Sprite(SvgArt.Outlined(72, 40, """<path d="M 8 34 L 36 6 L 64 34 Z" fill="#8F9AA6"/>""")));
            package.Add("safebox_1_3", new Sprite(SvgArt.Outlined(72, 40, """<path d="M 8 34 L 36 6 L 64 34 Z" fill="#F4B73F"/>""")));
            package.Add("safebox_1_4", new Sprite(SvgArt.Outlined(72, 40, """<path d="M 8 6 L 36 34 L 64 6 Z" fill="#8F9AA6"/>""")));
            package.Add("safebox_1_5", new Sprite(SvgArt.Outlined(72, 40, """<path d="M 8 6 L 36 34 L 64 6 Z" fill="#F4B73F"/>""")));
        });
        content.Package(HideScreen.BundlePath, package =>
        {
            package.Add(HideScreen.DefaultBackground, new Sprite(SvgArt.Draw(Source.Read("Horror/hide_view.svg"))));
            // The locker's dark steel around the slit, stretched over every edge of the view: plain, so that it stretches without a mark.
            package.Add(HideScreen.CoverMaskSprite, new Sprite(SvgArt.Outlined(64, 64, """<rect width="64" height="64" fill="#0D0A15" stroke="none"/>""")));
        });
        // This is the background that every document above names, at 520 by 470; the task list's
        // sheets are drawn by the same helper at 360 by 380.
        content.Package("resource/image/document_bg", package =>
            package.Add("sh_doc_bg1", new Sprite(SvgArt.Outlined(520, 470, Paper(520, 470, "#EFE4CB")))));
    }

    /// <summary>
    /// Only the body of the bag takes the colour. The plate, the handle and the brass pocket stay
    /// the same in all four pictures, which are drawn for a canvas of 112 by 112.
    /// </summary>
    private static string Bag(string color) => $"""
        <rect x="14" y="14" width="84" height="84" rx="22" fill="#1F1B32" stroke="#4D4570"/>
        <path d="M 34 46 Q 34 30 56 30 Q 78 30 78 46 L 82 84 Q 82 90 76 90 L 36 90 Q 30 90 30 84 Z" fill="{color}"/>
        <path d="M 44 46 Q 44 38 56 38 Q 68 38 68 46" fill="none"/><rect x="44" y="60" width="24" height="14" rx="4" fill="#C9A66B"/>
        """;

    /// <summary>The segments that each digit lights: top, upper right, lower right, bottom, lower left, upper left, middle.</summary>
    private static readonly string[] Segments = ["abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgcde", "abc", "abcdefg", "abcdfg"];

    /// <summary>A brass digit of seven segments on the dark face of a dial.</summary>
    private static string Digit(int digit)
    {
        (char Segment, string Path)[] shapes =
        [
            ('a', "M 40 20 H 80 L 74 28 H 46 Z"), ('b', "M 82 22 V 58 L 74 54 V 30 Z"), ('c', "M 82 62 V 98 L 74 90 V 66 Z"),
            ('d', "M 40 100 H 80 L 74 92 H 46 Z"), ('e', "M 38 62 V 98 L 46 90 V 66 Z"), ('f', "M 38 22 V 58 L 46 54 V 30 Z"),
            ('g', "M 42 60 L 48 56 H 72 L 78 60 L 72 64 H 48 Z"),
        ];
        // All seven segments are drawn, and those that the digit doesn't light stay grey, as on a
        // real display. For 7 the entry is "abc", so the top and the two right strokes turn brass
        // and the other four remain dark. The order of letters in an entry makes no difference,
        // since each is only looked up.
        var lit = string.Concat(shapes.Select(shape =>
            $"""<path d="{shape.Path}" fill="{(Segments[digit].Contains(shape.Segment) ? "#E8C77A" : "#4A4854")}" stroke="none"/>"""));
        // The plate comes first so that the segments lie on it, and it leaves a margin of 10 on
        // each side of the 120 canvas.
        return $"""<rect x="10" y="10" width="100" height="100" rx="14" fill="#2B2A33" stroke="#1B1A22"/>{lit}""";
    }

    /// <summary>
    /// Its coordinates belong to the bag's canvas and put it in the upper right corner; on a
    /// picture of another size it would land elsewhere.
    /// </summary>
    private const string Cross = """<path d="M 76 22 L 94 40 M 94 22 L 76 40" stroke="#E8604F" stroke-width="6"/>""";

    /// <summary>An old sheet of paper. The readers rule it themselves, under the lines of the text that they lay on it.</summary>
    private static string Paper(int width, int height, string color) => $"""
        <path d="M 8 10 L {width - 6} 6 L {width - 4} {height - 10} L 4 {height - 4} Z" fill="{color}" stroke="#6B5A44" stroke-width="4"/>
        """;

    private static void AddSounds(ContentBuilder content)
    {
        // The three numbers are the length, the moment of the dub and the pitch. The slow beat
        // starts its dub at 0.376 of 1.152 seconds, sliding from 82.5 down to 44 hertz. Played end
        // to end that is about 52 beats a minute, against about 81 for the fast one, whose dub
        // comes at 0.256 of 0.744.
        content.Sound(HideScreen.SlowBeatSound, AudioType.SFX, () => Heartbeat(1.152f, 0.376f, 55));
        content.Sound(HideScreen.FastBeatSound, AudioType.SFX, () => Heartbeat(0.744f, 0.256f, 62));
        content.Sound(HideScreen.StartSound, AudioType.SFX, () => new Synth(0.6f).Noise(0, 0.3f, 0.3f, 0.25f, swells: true).Slide(0.2f, 0.3f, 140, 80, Timbre.Pluck, 0.3f));
        // Three equal knocks, 0.3 seconds apart; the last ends at 0.68, which leaves a short
        // silence in the 0.9 seconds.
        content.Sound(CloneData.KnockSound, AudioType.SFX, () => new Synth(0.9f).Slide(0, 0.08f, 180, 90, Timbre.Pluck, 0.45f)
            .Slide(0.3f, 0.08f, 180, 90, Timbre.Pluck, 0.45f).Slide(0.6f, 0.08f, 180, 90, Timbre.Pluck, 0.45f));
        content.Sound(SafeBox.safeOpenAudio, AudioType.SFX, () => new Synth(0.8f).Noise(0, 0.1f, 0.6f, 0.3f).Slide(0.1f, 0.5f, 180, 90, Timbre.Buzz, 0.2f)
            .Note(0.55f, 0.2f, "G5", Timbre.Bell, 0.2f));
        content.Sound(SlidingBlockPuzzle.MoveSound, AudioType.SFX, () => new Synth(0.15f).Noise(0, 0.12f, 0.35f, 0.2f).Note(0, 0.05f, "C4", Timbre.Pluck, 0.1f));
        content.Sound(SafeBox2.bottonPressAudio, AudioType.SFX, () => new Synth(0.12f).Note(0, 0.08f, "E6", Timbre.Pluck, 0.25f).Noise(0, 0.03f, 0.9f, 0.1f));
        // The second step falls at half the length, here 0.35 seconds, so that a repeated sound
        // keeps an even pace. The pitch passed in is where the first step's slide ends: 90 gives a
        // fall from 144 to 90 hertz, then a slightly lower one from 135 to 81. The annex's steps
        // below are slower and deeper.
        content.Sound(SchoolHorror.footstepAudio, AudioType.SFX, () => Steps(0.7f, 90));
        content.Sound(AnnexFootsteps, AudioType.SFX, () => Steps(0.75f, 70));
        // The rising slide ends at 0.2 seconds, the moment at which the short noise begins.
        content.Sound(AnnexJump, AudioType.SFX, () => new Synth(0.3f).Slide(0, 0.2f, 200, 420, Timbre.Flute, 0.2f).Noise(0.2f, 0.08f, 0.3f, 0.2f));
        content.Sound(RadioNear, AudioType.SFX, () => new Synth(1.2f).Noise(0, 1.2f, 0.9f, 0.18f, swells: true).Note(0.3f, 0.4f, "C4", Timbre.Buzz, 0.08f));
        // Three notes of 0.3 seconds cover the first 0.9 of the 1.2 seconds, and the noise runs
        // through to the end.
        content.Sound(RadioDetected, AudioType.SFX, () => new Synth(1.2f).Noise(0, 1.2f, 1, 0.3f).Tune("A3 A3 A3", 0.3f, Timbre.Buzz, 0.2f));
        content.Sound(RadioGateFar, AudioType.SFX, () => new Synth(1.5f).Noise(0, 1.5f, 0.5f, 0.08f, swells: true));
        content.Sound(RadioGateNear, AudioType.SFX, () => new Synth(1.5f).Noise(0, 1.5f, 0.8f, 0.2f, swells: true));
    }

    /// <summary>A heartbeat of one length whose thump falls at its timing: a soft lub, then the dub on the beat.</summary>
    private static Synth Heartbeat(float seconds, float timing, float hertz) => new Synth(seconds)
        .Slide(0, 0.12f, hertz * 1.3f, hertz, Timbre.Flute, 0.35f).Slide(timing, 0.16f, hertz * 1.5f, hertz * 0.8f, Timbre.Flute, 0.5f);

    /// <summary>Slow steps on an old wooden floor, two to the loop.</summary>
    private static Synth Steps(float seconds, float hertz) => new Synth(seconds)
        .Slide(0, 0.12f, hertz * 1.6f, hertz, Timbre.Pluck, 0.35f).Noise(0, 0.06f, 0.25f, 0.2f)
        .Slide(seconds / 2, 0.12f, hertz * 1.5f, hertz * 0.9f, Timbre.Pluck, 0.3f).Noise(seconds / 2, 0.06f, 0.25f, 0.18f);
}
