/*
 * Defines the sandbox's status buffs as one static list and writes them out in two forms: rows of
 * a data table and a packaged effect rig. Build turns every entry of All into a row, then packs
 * the rig that StatusMarks assembles. StatusMarks creates that rig and hands it to Stars, Bubbles,
 * Drops and Cloud, which add their own bones, hidden parts and a looping clip to the same object.
 * A part is declared hidden and appears through a clip's Show call, so each helper must show what
 * it draws.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;

namespace Tessu.Sandbox.Monsters;

/// <summary>The buff table, and the marks that buffs show over heads and at feet.</summary>
public sealed class BuffContent : ContentModule
{
    public const string IconSheet = "buff_icon";

    public static readonly SampleBuff Dizzy = new(1, "stun", "stun", new("Dizzy", "มึนงง", "めまい"),
        new("Seeing stars: you cannot move.", "เห็นดาวหมุนรอบหัว ขยับไม่ได้", "目が回って動けない。"));

    /// <summary>
    /// Shares the slowpercent method with Sticky. The table row carries no strength, so the two
    /// rows differ only in id, icon and wording.
    /// </summary>
    public static readonly SampleBuff Stuck = new(2, "slowpercent", "stuck", new("Stuck", "ติดหนึบ", "くっついた"),
        new("Glued to the ground: no dashing.", "ติดกับพื้น พุ่งตัวไม่ได้", "地面にくっついてダッシュできない。"));

    public static readonly SampleBuff Poisoned = new(4, "poison", "poison", new("Spore poison", "พิษสปอร์", "胞子の毒"),
        new("Toadstool spores sting a little.", "สปอร์เห็ดทำให้แสบเล็กน้อย", "キノコの胞子が少ししみる。"));

    public static readonly SampleBuff Sticky = new(30, "slowpercent", "sticky", new("Sticky", "เหนียวเหนอะ", "ねばねば"),
        new("Slime on your shoes slows your dashes.", "เมือกสไลม์ติดรองเท้า พุ่งตัวช้าลง", "靴のスライムでダッシュが遅くなる。"));

    public static readonly SampleBuff Gored = new(40, "bleed", "bleed", new("Tusk scratch", "แผลงาหมูป่า", "キバのひっかき傷"),
        new("A boar's tusk grazed you.", "งาหมูป่าเฉี่ยวโดน", "イノシシのキバがかすった。"));

    public static readonly SampleBuff Enraged = new(70, "sprinting", "angry", new("Enraged", "โกรธจัด", "いかり"),
        new("Charging at whoever comes near.", "พุ่งชนใครก็ตามที่เข้าใกล้", "近づく者に突進する。"));

    public static readonly SampleBuff Bouncy = new(71, "bouncy", "bouncy", new("Bouncy", "เด้งดึ๋ง", "ぷるぷる"),
        new("Wobbles when poked.", "สั่นดุ๊กดิ๊กเมื่อโดนจิ้ม", "つつくとぷるぷる揺れる。"));

    public static readonly SampleBuff WellFed = new(80, "wellfed", "fed", new("Picnic snack", "ขนมปิกนิก", "ピクニックのおやつ"),
        new("A snack from the camp keeps your spirits up.", "ขนมจากแคมป์ทำให้สดชื่น", "キャンプのおやつで元気いっぱい。"));

    /// <summary>The walkie-talkie of the second school: it crackles when something comes near, and the gates hiss in it.</summary>
    public static readonly SampleBuff RadioWarning = new(90, "sh_radiowarning", "radio", new("Radio on", "เปิดวิทยุ", "無線オン"),
        new("Your radio crackles when something comes near.", "วิทยุจะมีเสียงซ่าเมื่อมีบางอย่างเข้ามาใกล้", "何かが近づくと無線がざわつく。"));

    /// <summary>The rounds in the scientist's pistol, one stack a round.</summary>
    public static readonly SampleBuff Loaded = new(200, "loaded", "ammo", new("Loaded", "บรรจุกระสุน", "装填済み"),
        new("Rounds in your pistol: each shot spends one.", "กระสุนในปืนพก ยิงหนึ่งนัดใช้ไปหนึ่งลูก", "ピストルの弾。1発撃つごとに1つ減る。"));

    /// <summary>The loser of a duel, flat on the ground.</summary>
    public static readonly SampleBuff Knocked = new(100, "knockdown", "stun", new("Knocked out", "น็อก", "ノックアウト"),
        new("Beaten in the duel: you are down for the count.", "แพ้การดวล ล้มลงนับสิบ", "決闘に負けて、起き上がれない。"));

    /// <summary>Held fast by the slasher's grab.</summary>
    public static readonly SampleBuff Grabbed = new(210, "slasher_grabbed", "grab", new("Grabbed", "ถูกจับตัว", "つかまった"),
        new("The slasher has you: you cannot move.", "ฆาตกรจับตัวไว้ ขยับไม่ได้", "切り裂き魔につかまって動けない。"));

    private const int Density = 50;

    /// <summary>
    /// Must stay below the buff fields: static initialisers run in textual order, so a list placed
    /// above them would collect nulls. A new buff reaches the table only when it is also added
    /// here.
    /// </summary>
    public static IReadOnlyList<SampleBuff> All { get; } =
        [Dizzy, Stuck, Poisoned, Sticky, Gored, Enraged, Bouncy, WellFed, RadioWarning, Loaded, Knocked, Grabbed];

    public override void Build(ContentBuilder content)
    {
        // Name fills both name columns, while tag, duration and is_display are the same for each
        // row. The icon cell joins sheet and icon with a comma, so Dizzy gets "buff_icon,stun".
        content.Table("database/buff_db", All.Select(buff => new
        {
            buff_id = buff.Id,
            name = buff.Name,
            display_name = buff.Name,
            method = buff.Method,
            tag = "field",
            description = buff.Description,
            duration = 0,
            is_display = 1,
            icon = $"{IconSheet},{buff.Icon}",
        }));
        // The package path ends in the same fx_status that names the rig; rename both together.
        content.Package($"{Constant.PackageFolder.Resource.UNIT_EFFECT}/fx_status", package => package.AddEffect(StatusMarks()));
    }

    /// <summary>One rig with a clip for each mark; a clip shows only its own parts.</summary>
    private static Rig StatusMarks()
    {
        var rig = new Rig("fx_status", Density);
        Stars(rig);
        Bubbles(rig, "status_poison", Color.Hex(0x8BD450), Palette.Violet);
        Bubbles(rig, "status_confuse", Palette.Water, Palette.Blue);
        Drops(rig);
        Cloud(rig);
        return rig;
    }

    /// <summary>
    /// Three stars circle on a flattened ellipse, 0.9 wide and 0.3 high to each side, which reads
    /// as a ring seen from the side. They hang from stun_ring, so its height of 0.6 lifts them all.
    /// </summary>
    private static void Stars(Rig rig)
    {
        const string Star = "M 0 .4 L .12 .12 L .4 0 L .12 -.12 L 0 -.4 L -.12 -.12 L -.4 0 L -.12 .12 Z";
        var clip = rig.Bone("stun_ring", y: 0.6f).Loop("status_stun", 1.2f);
        for (int i = 0; i < 3; i++)
        {
            string star = $"stun_star{i}";
            // Spaces the stars a third of a turn apart: star 1 gets 120 degrees and so starts at
            // about x -0.45, y 0.26. Declared inside the loop, so each sampling lambda below
            // captures its own angle.
            float angle = i * MathF.Tau / 3;
            rig.Bone(star, "stun_ring", x: 0.9f * MathF.Cos(angle), y: 0.3f * MathF.Sin(angle))
                .Part(star, star, new Rect(-0.5f, -0.5f, 1, 1), hidden: true, paint: paint => paint
                    .Path(Star, Palette.Gold).Path(Star, Brush.Stroke(Sketch.Ink, 0.07f)));
            // At t = 0 the samples equal the bone's own position, and at t = 1 a full turn has
            // been added, so the loop closes without a jump.
            clip.Show(star).Turn(star, Keys.Linear(0, 360))
                .Move(star, x: Keys.Sampled(t => 0.9f * MathF.Cos(angle + (t * MathF.Tau))), y: Keys.Sampled(t => 0.3f * MathF.Sin(angle + (t * MathF.Tau))));
        }
    }

    /// <summary>
    /// The name serves as clip name and as prefix for bones and parts, which keeps the poison and
    /// confuse bubbles apart in the one rig. Each call therefore needs a different name.
    /// </summary>
    private static void Bubbles(Rig rig, string name, Color fill, Color rim)
    {
        var clip = rig.Loop(name, 1.4f);
        for (int i = 0; i < 4; i++)
        {
            string bubble = $"{name}{i}";
            // Centres four bubbles on the middle, at x -0.675, -0.225, 0.225 and 0.675, with
            // starts at 0, 0.22, 0.44 and 0.66 of the loop.
            float x = (i - 1.5f) * 0.45f, start = i * 0.22f;
            rig.Bone(bubble, x: x).Part(bubble, bubble, new Rect(-0.4f, -0.4f, 0.8f, 0.8f), hidden: true, paint: paint => paint
                .Circle(Vector2.Zero, 0.28f, fill).Circle(new Vector2(-0.08f, 0.08f), 0.08f, Color.White)
                .Circle(Vector2.Zero, 0.28f, Brush.Stroke(rim, 0.07f)));
            // Each rise lasts 0.6 of the loop but is capped at its end: bubble 3 starts at 0.66
            // and would finish at 1.26, so it climbs faster and arrives at 1. Opacity is 0 at both
            // ends, which hides the jump back to the bottom.
            clip.Show(bubble).Move(bubble, y: Keys.At((0, 0), (start, 0), (Math.Min(start + 0.6f, 1), 1.4f), (1, 1.4f)))
                .Fade(bubble, Keys.At((0, 0), (start, 0), (start + 0.1f, 1), (Math.Min(start + 0.6f, 1), 0), (1, 0)));
        }
    }

    private static void Drops(Rig rig)
    {
        const string Drop = "M 0 .3 C .14 .08 .18 -.05 .18 -.12 C .18 -.24 .1 -.3 0 -.3 C -.1 -.3 -.18 -.24 -.18 -.12 C -.18 -.05 -.14 .08 0 .3 Z";
        var clip = rig.Loop("status_bleed", 1);
        for (int i = 0; i < 3; i++)
        {
            string drop = $"bleed_drop{i}";
            float start = i * 0.3f;
            rig.Bone(drop, x: (i - 1) * 0.5f, y: 0.8f).Part(drop, drop, new Rect(-0.3f, -0.4f, 0.6f, 0.8f), hidden: true, paint: paint => paint
                .Path(Drop, Palette.Red).Path(Drop, Brush.Stroke(Sketch.Ink, 0.06f)));
            // Same scheme as the bubbles, but falling: drops start at 0, 0.3 and 0.6, and the last
            // is cut from 1.1 to 1, so it falls in 0.4 instead of 0.5.
            clip.Show(drop).Move(drop, y: Keys.At((0, 0.8f), (start, 0.8f), (Math.Min(start + 0.5f, 1), -0.2f), (1, -0.2f)))
                .Fade(drop, Keys.At((0, 0), (start, 0), (start + 0.05f, 1), (Math.Min(start + 0.5f, 1), 0), (1, 0)));
        }
    }

    private static void Cloud(Rig rig)
    {
        // The three circles overlap, share one colour and have no outline, so they merge into a
        // single cloud shape.
        rig.Bone("blind_cloud", y: 0.4f).Part("blind_cloud", "blind_cloud", new Rect(-1.2f, -0.6f, 2.4f, 1.2f), hidden: true, paint: paint => paint
            .Circle(new Vector2(-0.5f, 0), 0.4f, Palette.Iron).Circle(new Vector2(0.1f, 0.15f), 0.5f, Palette.Iron)
            .Circle(new Vector2(0.6f, -0.05f), 0.35f, Palette.Iron));
        rig.Loop("status_blind", 2).Show("blind_cloud").Move("blind_cloud", x: Keys.Wave(0.2f)).Scale("blind_cloud", Keys.Wave(0.06f, centre: 1));
    }

    /// <summary>
    /// One buff as the table needs it. Icon is separate from Method, so buffs can share a picture:
    /// Dizzy and Knocked both use "stun" under different methods.
    /// </summary>
    public sealed record SampleBuff(int Id, string Method, string Icon, Words Name, Words Description);
}
