/*
 * Builds the party game's table row and paints the sprites of its doll in code, so no image files
 * are read for them here. Build calls Doll once per stage of the turn, from 0 for the back to 3
 * for the full look, and packs each result under its own name.
 */
using Tessu.Engine.Rendering;
using Tessu.Minigames;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Minigames2;

/// <summary>The party game's definition and the doll of its first round, turning from its back to a full look; the panes of its glass bridge are decorations.</summary>
public sealed class PartyGameContent : ContentModule
{
    /// <summary>
    /// Doll places its shapes in fixed pixels around x = 128, half of this, so changing the size
    /// alone leaves the drawing off centre.
    /// </summary>
    private const int Side = 256;

    private static readonly Color Skin = Color.Hex(0xF2C7A0);
    private static readonly Color Hair = Color.Hex(0x3B3049);
    private static readonly Color Ribbon = Color.Hex(0xE8604F);
    private static readonly Color Eyes = Color.Hex(0x3B3049);

    public override void Build(ContentBuilder content)
    {
        content.Table("json/instance/party_game", new
        {
            instance_id = PartyGameModule.PartyGame,
            display_name = new Words("Last One Standing", "คนสุดท้ายที่ยืนอยู่", "最後まで残れ"),
            description = new Words("Four games on the field, and each one sends some of you home.",
                "สี่เกมบนทุ่งหญ้า และทุกเกมจะส่งบางคนกลับบ้าน", "原っぱで四つのゲーム。負けたら帰り道。"),
            rule = new Words("Freeze when the doll looks, pull for your team, bet your marbles wisely, and cross the glass bridge on the panes that hold.",
                "หยุดนิ่งเมื่อตุ๊กตาหันมา ดึงเชือกให้ทีม วางเดิมพันลูกแก้วให้ดี และข้ามสะพานกระจกโดยเหยียบแผ่นที่ไม่แตก",
                "人形が見たら止まって、チームのために引いて、ビー玉はよく考えて賭けて、割れないガラスを踏んで橋を渡ろう。"),
            image_path = Minigames.InstanceContent.CoverPackage,
            display_image = Minigames.InstanceContent.FieldGamesCover,
        });
        // The name suffixes fall as the turn rises, and skip 1: turn 0 is 4, turn 3 is 0.
        content.Package(PBRGame_AEIOU.Package, package =>
        {
            package.Add("aeiou_girl_4", new Sprite(Doll(turn: 0)));
            package.Add("aeiou_girl_3", new Sprite(Doll(turn: 1)));
            package.Add("aeiou_girl_2", new Sprite(Doll(turn: 2)));
            package.Add("aeiou_girl_0", new Sprite(Doll(turn: 3)));
        });
    }

    /// <summary>The doll's head: its back, two looks over the shoulder, and its face.</summary>
    private static Texture Doll(int turn) => Painter.Paint(Side, Side, painter =>
    {
        var head = new Rect(48, 40, 160, 170);
        painter.Oval(head, turn == 0 ? Hair : Skin);
        if (turn > 0)
        {
            // Slides the face sideways until it is centred: turn 1 gives 52, turn 2 gives 26 and
            // turn 3 gives 0, which puts the eyes at 100 and 156, evenly about 128.
            float shift = (3 - turn) * 26;
            painter.Arc(new Rect(40 + shift, 100, 176, 120), 0, 180, Hair)
                .Circle(new Vector2(100 + shift, 118), turn == 3 ? 12 : 8, Eyes)
                .Circle(new Vector2(156 + shift, 118), turn == 3 ? 12 : 8, Eyes);
            if (turn == 3)
            {
                painter.Arc(new Rect(104, 66, 48, 30), 180, 180, Ribbon);
            }
        }

        // Painted last so that it overlaps the bottom of the head, on every turn.
        painter.Oval(new Rect(96, 196, 64, 40), Ribbon);
    });
}
