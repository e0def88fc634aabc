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
    public const int NightSchoolId = 19;
    public const int OldAnnexId = 20;
    public const string CoverPackage = "horror_covers";
    public const string Cover = "school";

    /// <summary>The radio's crackles and the gates' hiss in the second school.</summary>
    public const string RadioNear = "sfx_sh_radio_near";
    public const string RadioDetected = "sfx_sh_radio_detected";
    public const string RadioGateFar = "sfx_sh_radio_gate_far";
    public const string RadioGateNear = "sfx_sh_radio_gate_near";
    public const string AnnexFootsteps = "sfx_sh_walk_annex";
    public const string AnnexJump = "sfx_sh_jump_annex";

    private const string DocumentTable = "json/document/";

    public static readonly string[] Documents = ["docsh2010", "docsh2025", "docsh2031"];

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
        AddDocuments(content);
        AddPictures(content);
        AddSounds(content);
    }

    private static void AddDocuments(ContentBuilder content)
    {
        content.Table(DocumentTable + Documents[0], Document(
            new Words("The caretaker's note", "บันทึกของภารโรง", "用務員のメモ"),
            new Words("If the lights go out again, the fuse box is in the staff room. Do NOT open the lockers at night.",
                "ถ้าไฟดับอีก ตู้ฟิวส์อยู่ในห้องพักครู ห้ามเปิดตู้ล็อกเกอร์ตอนกลางคืนเด็ดขาด",
                "また停電したら、ヒューズ箱は職員室にある。夜はロッカーを絶対に開けないこと。"),
            new Words("I heard knocking from inside the third locker. Nobody was there when I looked.",
                "ผมได้ยินเสียงเคาะจากในตู้ล็อกเกอร์ใบที่สาม แต่พอเปิดดูกลับไม่มีใคร",
                "三番目のロッカーの中からノックが聞こえた。見てみたら誰もいなかった。")));
        content.Table(DocumentTable + Documents[1], Document(
            new Words("A page torn from a diary", "หน้ากระดาษที่ถูกฉีกจากสมุดบันทึก", "日記から破れたページ"),
            new Words("She only comes out when you breathe too loud. Hold your breath with your heart.",
                "เธอจะออกมาก็ต่อเมื่อเราหายใจดังเกินไป กลั้นหายใจให้ตรงจังหวะหัวใจ",
                "息が大きすぎると彼女が出てくる。心臓の鼓動に合わせて息を止めて。")));
        content.Table(DocumentTable + Documents[2], Document(
            new Words("Chemistry homework", "การบ้านวิชาเคมี", "化学の宿題"),
            new Words("Mix A and C, twenty of each, then ten of F. Anything else and the beaker boils over.",
                "ผสม A กับ C อย่างละยี่สิบ แล้วตามด้วย F สิบ ถ้าผิดไปจากนี้บีกเกอร์จะเดือดล้น",
                "AとCを二十ずつ、それからFを十。それ以外だとビーカーが吹きこぼれる。")));
    }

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
        content.Package(SchoolHorror.BundlePath, package =>
        {
            package.Add("bag_show", new Sprite(SvgArt.Outlined(112, 112, Bag("#8A6A4A"))));
            package.Add("bag_show_onclick", new Sprite(SvgArt.Outlined(112, 112, Bag("#6B4F36"))));
            package.Add("bag_hide", new Sprite(SvgArt.Outlined(112, 112, Bag("#4A5866") + Cross)));
            package.Add("bag_hide_onclick", new Sprite(SvgArt.Outlined(112, 112, Bag("#36414C") + Cross)));
        });
        content.Package(TaskList.BundlePath, package =>
        {
            package.Add("sh_2_doc_bg1", new Sprite(SvgArt.Outlined(360, 380, Paper(360, 380, "#E8DCC0", "#B9A27A"))));
            package.Add("sh_2_doc_bg2", new Sprite(SvgArt.Outlined(360, 380, Paper(360, 380, "#D9CDB2", "#9F8B66"))));
        });
        content.Package("resource/image/document_bg", package =>
            package.Add("sh_doc_bg1", new Sprite(SvgArt.Outlined(520, 470, Paper(520, 470, "#EFE4CB", "#BFA97F")))));
    }

    private static string Bag(string color) => $"""
        <rect x="14" y="14" width="84" height="84" rx="22" fill="#1F1B32" stroke="#4D4570"/>
        <path d="M 34 46 Q 34 30 56 30 Q 78 30 78 46 L 82 84 Q 82 90 76 90 L 36 90 Q 30 90 30 84 Z" fill="{color}"/>
        <path d="M 44 46 Q 44 38 56 38 Q 68 38 68 46" fill="none"/><rect x="44" y="60" width="24" height="14" rx="4" fill="#C9A66B"/>
        """;

    private const string Cross = """<path d="M 76 22 L 94 40 M 94 22 L 76 40" stroke="#E8604F" stroke-width="6"/>""";

    /// <summary>An old sheet with ruled lines, stained at a corner.</summary>
    private static string Paper(int width, int height, string color, string stain)
    {
        var lines = string.Concat(Enumerable.Range(1, (height - 60) / 40).Select(line => $"<path d=\"M 30 {30 + (line * 40)} H {width - 30}\"/>"));
        return $"""
            <path d="M 8 10 L {width - 6} 6 L {width - 4} {height - 10} L 4 {height - 4} Z" fill="{color}" stroke="#6B5A44" stroke-width="4"/>
            <g stroke="{stain}" stroke-width="2" opacity="0.6">{lines}</g>
            <circle cx="{width * 0.84f}" cy="{height * 0.85f}" r="34" fill="{stain}" opacity="0.35" stroke="none"/>
            """;
    }

    private static void AddSounds(ContentBuilder content)
    {
        content.Sound(SchoolHorror.footstepAudio, AudioType.SFX, () => Steps(0.7f, 90));
        content.Sound(AnnexFootsteps, AudioType.SFX, () => Steps(0.75f, 70));
        content.Sound(AnnexJump, AudioType.SFX, () => new Synth(0.3f).Slide(0, 0.2f, 200, 420, Timbre.Flute, 0.2f).Noise(0.2f, 0.08f, 0.3f, 0.2f));
        content.Sound(RadioNear, AudioType.SFX, () => new Synth(1.2f).Noise(0, 1.2f, 0.9f, 0.18f, swells: true).Note(0.3f, 0.4f, "C4", Timbre.Buzz, 0.08f));
        content.Sound(RadioDetected, AudioType.SFX, () => new Synth(1.2f).Noise(0, 1.2f, 1, 0.3f).Tune("A3 A3 A3", 0.3f, Timbre.Buzz, 0.2f));
        content.Sound(RadioGateFar, AudioType.SFX, () => new Synth(1.5f).Noise(0, 1.5f, 0.5f, 0.08f, swells: true));
        content.Sound(RadioGateNear, AudioType.SFX, () => new Synth(1.5f).Noise(0, 1.5f, 0.8f, 0.2f, swells: true));
    }

    /// <summary>Slow steps on an old wooden floor, two to the loop.</summary>
    private static Synth Steps(float seconds, float hertz) => new Synth(seconds)
        .Slide(0, 0.12f, hertz * 1.6f, hertz, Timbre.Pluck, 0.35f).Noise(0, 0.06f, 0.25f, 0.2f)
        .Slide(seconds / 2, 0.12f, hertz * 1.5f, hertz * 0.9f, Timbre.Pluck, 0.3f).Noise(seconds / 2, 0.06f, 0.25f, 0.18f);
}
