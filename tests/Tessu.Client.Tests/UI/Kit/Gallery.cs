/*
 * Builds a sample screen out of the UI kit's widgets, with wording in English, Thai or Japanese,
 * so that tests can photograph and measure it. Layout reads Page and Tongue, so both must be set
 * in the initializer before the panel is created from it. It stacks a plain background, then the
 * settings window or the HUD, then perhaps a popup. The section methods take their words from Say
 * and their item slots from Slot. Building the settings section also stores its dropdown in
 * OpenDropdown, so that a caller can open the list afterwards.
 */
using Tessu.Engine.Rendering;
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.UI;
using static Tessu.UI.Kit;

namespace Tessu.Client.Tests.UI;

/// <summary>
/// GalleryTests walks these values with Enum.GetValues, so a new one is tested and photographed
/// without further work. Layout shows the HUD for it until it is given a branch there.
/// </summary>
public enum GalleryPage
{
    Hud,
    Controls,
    Popup,
}

/// <summary>Every piece of the kit, in English, Thai or Japanese.</summary>
public sealed class Gallery : Panel
{
    /// <summary>
    /// Inventory and Popup both draw from these rows by index. Row 1, the fish, is the one Slot
    /// marks as chosen, so it has to stay the item that FishName and FishEffect describe.
    /// </summary>
    private static readonly (string Glyph, uint Color, int Count)[] Items =
    [
        (Glyphs.Bread, 0xC98B4B, 12), (Glyphs.Fish, 0x72C7E0, 3), (Glyphs.Carrot, 0xF08C38, 48), (Glyphs.Flask, 0xC39BF0, 5),
        (Glyphs.Cookie, 0xD9A066, 20), (Glyphs.Cherries, 0xE8604F, 7), (Glyphs.Gift, 0x1F9E92, 1), (Glyphs.Coffee, 0xE3D3B8, 2),
    ];

    public GalleryPage Page { get; init; }

    /// <summary>
    /// Index into the wordings passed to Say: 0 English, 1 Thai, 2 Japanese. It must match the
    /// order of Languages in GalleryTests; a value outside 0 to 2 throws in Say.
    /// </summary>
    public int Tongue { get; init; }

    /// <summary>
    /// Filled in by Settings, so it stays null on the pages that don't show the settings window.
    /// </summary>
    public Dropdown? OpenDropdown { get; private set; }

    private string FishName => Say("Grilled river fish", "ปลาแม่น้ำย่าง", "川魚の塩焼き");

    private string FishEffect => Say("Restores 80 HP over 10 seconds.", "ฟื้นฟูพลังชีวิต 80 หน่วยใน 10 วินาที", "10秒かけてHPを80回復する。");

    /// <summary>
    /// Later children lie over earlier ones, so the background comes first and the popup last.
    /// Popup falls into the Hud branch as well, which puts the HUD beneath its backdrop; the other
    /// pages pass null for the top layer.
    /// </summary>
    protected override Widget Layout() => Overlay(
        Box(Color.Hex(0x9AD07A), 0),
        Page == GalleryPage.Controls ? Controls() : Hud(),
        Page == GalleryPage.Popup ? Popup() : null);

    /// <summary>
    /// An index past the end of Items gives an empty frame, so a grid may ask for more slots than
    /// there are items: of 18 slots, 0 to 7 hold an item and 8 to 17 are empty.
    /// </summary>
    private static Widget Slot(int index) => index >= Items.Length
        ? SlotFrame().Colored(Theme.Well)
        : SlotToggle(Glyph(Items[index].Glyph, 64).Colored(Color.Hex(Items[index].Color)), SlotCount($"{Items[index].Count}"))
            .On(index == 1);

    private static Button Skill(string glyph, Color color) => RoundButton(glyph, size: 112).Colored(color).Border(Color.White, 4);

    /// <summary>
    /// Paints the icon into a new 64 by 64 sprite at each call, because the dropdown's options are
    /// given a sprite where other widgets here take a glyph.
    /// </summary>
    private static Sprite Picture(string icon, Color color) =>
        new(Painter.Paint(64, 64, painter => painter.Icon(icon, painter.Area, color)));

    /// <summary>
    /// Every call must pass its wordings in the order English, Thai, Japanese. With Tongue 2,
    /// Say("Sort", "จัดเรียง", "並べ替え") gives the last one.
    /// </summary>
    private string Say(params string[] wordings) => wordings[Tongue];

    /// <summary>
    /// Offsets point inwards from the anchored corner with y growing upwards, hence 24, -24 at the
    /// upper left but 24, 24 at the lower left. The tuple assignments run left to right, so each
    /// bar has its MaxValue before its Value. The chat text mixes Latin, Thai and Japanese whatever
    /// Tongue is, so every language's run draws all three scripts in one label.
    /// </summary>
    private Widget Hud() => Overlay(
        HudPanel(Row(Gap.Large,
                Stack(Glyph(Glyphs.User, 60).Colored(Theme.Accent)).Size(96).Background(Theme.Text, Theme.Round),
                Column(Gap.Tiny,
                    Row(Heading("Mali").Grow(), OneLine(Say("Lv 12 Farmer", "Lv 12 ชาวสวน", "Lv 12 農家")).Small().Colored(Theme.Highlight)),
                    Bar(Theme.Danger, "{0} / {1}").With(bar => (bar.MaxValue, bar.Value) = (400, 328)),
                    Bar(format: "{0} / {1}").With(bar => (bar.MaxValue, bar.Value) = (100, 60))).Grow()))
            .Width(470).Anchor(Anchor.UpperLeft, 24, -24),
        Row(
                RoundButton(Glyphs.MapTrifold), RoundButton(Glyphs.Camera).Holding(Badge()),
                RoundButton(Glyphs.Envelope).Holding(Badge(Text("2"))),
                RoundButton(Glyphs.Backpack), RoundButton(Glyphs.List))
            .Anchor(Anchor.UpperRight, -24, -24),
        HudPanel(
                Tabs(HudTab(Say("All", "ทั้งหมด", "すべて")), HudTab(Say("Party", "ปาร์ตี้", "パーティー")), HudTab(Say("Company", "บริษัท", "会社")))
                    .Width(420).AlignSelf(Align.Start),
                Text("<color=#F4B73F>Baker:</color> Fresh bread until noon!\n<color=#8FDCF5>さくら:</color> こんにちは！ ไปตกปลากันไหม")
                    .Small().Height(84),
                Row(
                    HudField(Say("Say something…", "พิมพ์ข้อความ…", "メッセージを入力…")).Grow(),
                    RoundButton(Glyphs.PaperPlaneRight, size: 56).Colored(Theme.Accent)))
            .Width(600).Anchor(Anchor.LowerLeft, 24, 24),
        Row(Skill(Glyphs.Plant, Theme.Green), Skill(Glyphs.ArrowFatUp, Theme.Blue), Skill(Glyphs.Wind, Theme.Accent),
                Skill(Glyphs.HandFist, Theme.Danger).Holding(Box(Theme.Dim, Theme.Round).Filled(FillMethod.Anticlockwise, 0.65f).Fill(4)))
            .Anchor(Anchor.LowerRight, -24, 32),
        TooltipFrame(Heading(FishName).Colored(Theme.Highlight), SoftText(FishEffect)).Anchor(Anchor.MiddleCenter, -150, 180),
        Heading("Mali").Outlined().Anchor(Anchor.MiddleCenter, -340, -100),
        Inventory().Width(762).Anchor(Anchor.MiddleRight, -28, 10));

    /// <summary>
    /// Eighteen slots in six columns make three rows, the last of them empty. The well beneath
    /// describes the fish, which is the slot shown as chosen. The caller sets the width.
    /// </summary>
    private ColumnLayout Inventory() => Window(TitleIcon(Glyphs.Backpack), Title(Say("Inventory", "กระเป๋า", "持ち物")), CloseButton(),
        Tabs(
            Tab(Say("Usable", "ของใช้", "消耗品")), Tab(Say("Equipment", "อุปกรณ์", "装備")),
            Tab(Say("Material", "วัตถุดิบ", "素材")), Tab(Say("Key", "ของสำคัญ", "大事なもの"))),
        SlotGrid(6, [.. Enumerable.Range(0, 18).Select(Slot)]),
        Well(Heading(FishName), SoftText(FishEffect)).Spacing(0),
        Footer(
            Glyph(Glyphs.Coins, 42).Colored(Theme.Highlight), Heading("12,480").Colored(Theme.Gold), Spacer(),
            Button(Say("Sort", "จัดเรียง", "並べ替え")).Width(180), PrimaryButton(Say("Use", "ใช้", "使う")).Width(180)));

    /// <summary>
    /// The size is larger than the 1280 by 720 screen that GalleryTests also uses, and the labels
    /// must still fit there. One tab and one button are disabled so that the switched-off look is
    /// seen next to the usual one.
    /// </summary>
    private Widget Controls() => Window(
        TitleIcon(Glyphs.Gear), Title(Say("Settings", "ตั้งค่า", "設定")), IconButton(Glyphs.Question).InHeader(), CloseButton(),
        Row(Gap.Huge,
            SideTabs(Tab(Say("General", "ทั่วไป", "一般")), Tab(Say("Sound", "เสียง", "サウンド")),
                    Tab(Say("Account", "บัญชี", "アカウント")).Disabled())
                .Width(220),
            Settings().Grow(),
            Column(Friends().Grow(), ColorPicker(withAlpha: true).With(picker => picker.Color = Theme.Blue).Height(320)).Grow()).Grow(),
        Divider(),
        Footer(
            DangerButton(Say("Delete", "ลบ", "削除"), glyph: Glyphs.Trash), Spacer(),
            Button(Say("Unavailable", "ใช้ไม่ได้", "利用不可")).Disabled(), Button(Say("Cancel", "ยกเลิก", "キャンセル")),
            PrimaryButton(Say("Save changes", "บันทึกการเปลี่ยนแปลง", "変更を保存")))).Size(1760, 1000);

    /// <summary>
    /// The dropdown is assigned to OpenDropdown in the middle of the argument list, so the property
    /// and the layout hold the same instance. Without that assignment GalleryTests would skip
    /// opening the list and its options would go unchecked.
    /// </summary>
    private ColumnLayout Settings() => Column(
        LabelledSlider(Say("Music", "เพลง", "音楽"), 0, 100, whole: true).With(slider => slider.Value = 70),
        LabelledSlider(Say("Hold time", "เวลากดค้าง", "長押しの時間"), format: "{2:0%}").Disabled(),
        Row(Toggle(Say("Show names", "แสดงชื่อ", "名前を表示")).On().Grow(), Toggle(Say("Shadows", "เงา", "影")).Grow()),
        Row(Checkbox(Say("Remember me", "จดจำฉัน", "ログインを保持")).On().Grow(), Checkbox(Say("Newsletter", "รับข่าวสาร", "お知らせ")).Grow()),
        Labelled(Say("Name", "ชื่อ", "名前"), Field().With(field => field.Text = Say("Mali", "มะลิ", "マリ"))),
        TextArea(Say("Write about yourself", "เขียนแนะนำตัว", "自己紹介を書こう"), 110),
        Labelled(Say("Favourite", "ของโปรด", "お気に入り"), OpenDropdown = Dropdown().With(dropdown => dropdown.AddOptions(
            new DropdownOption(Say("Carrot", "แครอต", "にんじん"), Picture("carrot", Theme.Highlight)),
            new DropdownOption(FishName, Picture("fish", Theme.Blue)),
            new DropdownOption(Say("Cherries", "เชอร์รี", "さくらんぼ"), Picture("cherries", Theme.Danger))))));

    /// <summary>
    /// Nine rows with levels from 30 down to 22, the second one chosen. As they sit in a
    /// ScrollView, GalleryTests lets their labels lie outside the screen but still not be cut.
    /// </summary>
    private ScrollView Friends() => ScrollList([.. Enumerable.Range(0, 9).Select(index => ChoiceRow(
        Glyph(Glyphs.UserCircle, 56).Colored(Theme.SoftText),
        Column(0, Heading(Say("Robin", "น้ำผึ้ง", "さくら")), SoftText($"Lv {30 - index}")).Grow(),
        Pill(OneLine(Say("Online", "ออนไลน์", "オンライン")).Sized(Theme.TinySize), Theme.Accent),
        IconButton(Glyphs.ChatCircleDots)).On(index == 1))]);

    /// <summary>
    /// The backdrop comes before the window so that it covers the HUD and not the question. Half of
    /// the eight items gives four columns and two rows. Only the width is fixed, since the wordings
    /// differ in length.
    /// </summary>
    private Widget Popup() => Overlay(Backdrop(), Window(
        Title(Say("Sell these items?", "ขายไอเทมเหล่านี้ไหม", "売却しますか？")).Centered(),
        Text(Say(
            "The shopkeeper will pay <color=#F7DB87>1,250 gold</color> for them. Items that you sell cannot be bought back.",
            "พ่อค้าจะจ่าย <color=#F7DB87>1,250 ทอง</color> สำหรับไอเทมเหล่านี้ ไอเทมที่ขายไปแล้วจะไม่สามารถซื้อคืนได้",
            "店主は<color=#F7DB87>1,250ゴールド</color>で買い取ります。売却したアイテムは買い戻すことができません。")).Centered(),
        Grid(Items.Length / 2, [.. Enumerable.Range(0, Items.Length).Select(Slot)]).AlignSelf(Align.Center),
        Card(Slider(1, 10, whole: true).With(slider => slider.Value = 4)),
        Footer(Button(Say("Cancel", "ยกเลิก", "キャンセル")).Grow(), PrimaryButton(Say("Sell", "ขาย", "売る")).Grow())).Width(760));
}
