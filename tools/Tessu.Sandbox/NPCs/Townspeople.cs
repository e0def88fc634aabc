/*
 * Defines the town's NPCs as data and gathers them, with those declared beside other features,
 * into one list that can be searched by id. Every person is a SampleNpc built once, when the class
 * is initialised, and shared by all callers. Initialisers run from top to bottom, so the order of
 * the members matters: TowerFloors has to stand above the guide who reads it, and All below the
 * people it lists, or they would be read while still null. Words takes its texts as English, Thai,
 * Japanese throughout.
 */
using Tessu.Sandbox.Content;
using static Tessu.Sandbox.NPCs.SampleNpc;
using static Tessu.Units.NPCInteraction;

namespace Tessu.Sandbox.NPCs;

/// <summary>The people who stand about the town square and talk to players.</summary>
public static class Townspeople
{
    /// <summary>The floors of the tower that the guide can send a player to, counted from 0.</summary>
    public static readonly int[] TowerFloors = [0, 4, 9];

    /// <summary>
    /// Lists no services, so Services stays an empty list, and keeps a shop instead. The fringe,
    /// hair and brows carry the same colour number, here and for the other people below, so a new
    /// hair colour has to be set on each of them.
    /// </summary>
    public static SampleNpc Baker { get; } = new(
        1001, new("Baker Nok", "คุณนกคนทำขนม", "パン屋のノック"), new(37.5f, 47.5f), 45,
        new(Color.Hex(0xFFD2AD), ("fringe_swept", 0x6B4636), ("hair_short", 0x6B4636), ("brows_soft", 0x6B4636),
            ("eyes_round", 0x4A2C24), ("mouth_smile", 0xD9596B), ("nose_dot", 0xEDB98A), ("blush", 0xFF9A9A), ("tee", 0xF4B73F),
            ("trousers", 0x4F5A8F), ("sneakers", 0x8A5A3C)))
    {
        // The {f} tags are part of the text and stand as an opening and closing pair in all three
        // languages; a translation that drops one half would leave its pair open. A Line without a
        // second argument, such as the one about the fountain, has an empty animation name.
        Greeting =
        [
            new(new("Good morning! The ovens have been warm since dawn.", "อรุณสวัสดิ์! เตาอบอุ่นมาตั้งแต่เช้ามืดแล้วจ้ะ", "おはよう！かまどは夜明けから温まってるよ。"), "a_act_wavinghand"),
            new(new("{f}Fresh bread until noon!{/f} Ask me anything.", "{f}ขนมปังสดถึงเที่ยง!{/f} ถามอะไรก็ได้นะ", "{f}お昼まで焼きたてパン！{/f}何でも聞いてね。"), "a_act_happy"),
        ],
        Topics =
        [
            new("bread", new("About the bread", "เรื่องขนมปัง", "パンについて"),
                new Line(new("Rye on Mondays, milk loaves every day.", "ขนมปังไรย์ทุกวันจันทร์ ขนมปังนมทุกวัน", "月曜はライ麦パン、ミルクパンは毎日よ。"), "a_act_think"),
                new Line(new("The secret is patience, and a little honey.", "เคล็ดลับคือความอดทน กับน้ำผึ้งนิดหน่อย", "秘訣はがまんと、ほんの少しのはちみつ。"), "a_act_laugh")),
            new("town", new("About the town", "เรื่องเมืองนี้", "この町について"),
                new Line(new("The fountain is where everyone meets.", "น้ำพุคือที่ที่ทุกคนนัดเจอกัน", "みんな噴水で待ち合わせするの。")),
                new Line(new("The field lies south, past the gate.", "ทุ่งอยู่ทางใต้ เลยประตูไป", "畑は南の門の先よ。"))),
        ],
        Balloon = [new(new("Fresh bread until noon!", "ขนมปังสดถึงเที่ยง!", "お昼まで焼きたてパン！"))],
        Shop = new(
            new(new("Hungry? Let me show you what came out of the oven.", "หิวไหม? มาดูขนมที่เพิ่งออกจากเตากัน", "おなかすいた？焼きたてを見せてあげる。")),
            new(new("Here you are, still warm!", "นี่จ้ะ ยังอุ่นอยู่เลย!", "どうぞ、まだ温かいよ！"), "a_act_happy"),
            new(new("Sorry, the ovens are cold just now.", "ขอโทษนะ ตอนนี้เตายังไม่ร้อน", "ごめんね、今はかまどが冷えてるの。"), "a_act_idk")),
    };

    /// <summary>
    /// Has neither Shop nor Balloon, so Shop is null and Balloon is empty. The moustache repeats
    /// the colour number of the hair and brows and has to change with them.
    /// </summary>
    public static SampleNpc Banker { get; } = new(
        1002, new("Banker Somchai", "คุณสมชายนายธนาคาร", "銀行員のソムチャイ"), new(36.5f, 42.5f), 225,
        new(Color.Hex(0xEDB98A), ("fringe_parted", 0x4D4458), ("hair_short", 0x4D4458), ("brows_bold", 0x4D4458),
            ("eyes_calm", 0x25335C), ("mouth_smile", 0xB0607F), ("nose_button", 0xCF9565), ("moustache", 0x4D4458), ("coat", 0x5093C8),
            ("trousers", 0x3B3049), ("boots", 0x3B3049), ("glasses", 0xB5533F)))
    {
        // The services take no parameters, which leaves each an empty array rather than null.
        // Their numbers come from their places: the bank inventory is 1, the player shop inventory
        // 2 and the subscription 3.
        Greeting = [new(new("Welcome to the Town Bank. Your things are safe with us.", "ยินดีต้อนรับสู่ธนาคารประจำเมือง ของของคุณปลอดภัยกับเรา", "町の銀行へようこそ。お預かり物は安全です。"), "a_act_sawasdee")],
        Topics =
        [
            new("savings", new("About saving", "เรื่องการออม", "貯金について"),
                new Line(new("Keep what you do not carry here.", "ของที่ไม่ได้พกติดตัว ฝากไว้ที่นี่ได้", "持ち歩かない物はここに預けて。"), "a_act_think")),
        ],
        Services = [new(NPCSpecialType.BANK_INVENTORY_OPEN), new(NPCSpecialType.PLAYERSHOP_INVENTORY), new(NPCSpecialType.PLAYERSHOP_SUBSCRIPTION)],
    };

    /// <summary>
    /// Offers three changes to a character as services: name is 1, gender 2 and job 3. Putting a
    /// new one in front would move all three up by one, so add to the end if anything refers to
    /// them by number.
    /// </summary>
    public static SampleNpc Registrar { get; } = new(
        1003, new("Registrar Mira", "คุณมีรานายทะเบียน", "登記係のミラ"), new(31.5f, 41.5f), 135,
        new(Color.Hex(0xFFE0C2), ("fringe_straight", 0xD9594C), ("hair_long", 0xD9594C), ("brows_soft", 0xD9594C),
            ("eyes_lashes", 0x3FA68C), ("mouth_lips", 0xE0627A), ("nose_dot", 0xEDB98A), ("blouse", 0x9A7FD1), ("skirt", 0x5B6BB5),
            ("sneakers", 0xF29BB8), ("flower", 0xFFFFFF)))
    {
        // The topic key "register" is a plain string apart from the translated button text, so the
        // button can be reworded in any language without changing the key.
        Greeting = [new(new("The town register. Names, jobs and the like are changed here.", "ทะเบียนเมืองจ้ะ เปลี่ยนชื่อ อาชีพ และอื่น ๆ ได้ที่นี่", "町の登記所です。名前や職業などの変更はこちら。"), "a_act_wavinghand")],
        Topics =
        [
            new("register", new("About the register", "เรื่องทะเบียน", "登記について"),
                new Line(new("Every resident is written in this book.", "ชาวเมืองทุกคนถูกบันทึกไว้ในสมุดเล่มนี้", "住人はみんなこの本に書いてあるの。"), "a_act_idk")),
        ],
        Services = [new(NPCSpecialType.NAME_CHANGE), new(NPCSpecialType.GENDER_CHANGE), new(NPCSpecialType.CHANGE_JOB)],
    };

    /// <summary>
    /// Sends players to other places through six services: 1 to 3 warp to the field, the inn and
    /// the camp, each with its map file as the parameter, 4 is the tower, 5 the battle pass and 6
    /// the house. The tower floors are boxed one at a time because an int[] is not an object[]:
    /// passed whole, it would arrive as a single parameter, while the spread gives three, 0, 4 and
    /// 9.
    /// </summary>
    public static SampleNpc Guide { get; } = new(
        1004, new("Guide Arun", "คุณอรุณไกด์นำทาง", "案内人のアルン"), new(47.5f, 54.5f), 315,
        new(Color.Hex(0xCF9565), ("fringe_spiky", 0x2A2540), ("hair_short", 0x2A2540), ("brows_dots", 0x2A2540),
            ("eyes_button", 0x3B3049), ("mouth_grin", 0xB0607F), ("nose_point", 0xA06B48), ("stripes", 0x35A99C), ("shorts", 0xB98A5A),
            ("boots", 0x8A5A3C), ("straw_hat", 0xF0CF7E), ("rucksack", 0xF09A45)))
    {
        // The spoken directions are only text and are not tied to the warps below, so a change to
        // the maps or to the warp list has to be carried into all three languages by hand.
        Greeting = [new(new("Going somewhere? I know every road around here.", "จะไปไหนเหรอ? ผมรู้จักทุกเส้นทางแถวนี้", "お出かけ？このあたりの道なら全部知ってるよ。"), "a_act_happy")],
        Topics =
        [
            new("roads", new("About the roads", "เรื่องเส้นทาง", "道について"),
                new Line(new("South to the field, east to the camp.", "ไปทางใต้คือทุ่ง ไปทางตะวันออกคือแคมป์", "南は畑、東はキャンプ場だ。"), "a_act_think"),
                new Line(new("{s}And the tower, if you dare!{/s}", "{s}และหอคอย ถ้ากล้าพอ!{/s}", "{s}そして塔だ、勇気があればね！{/s}"), "a_act_surprise")),
        ],
        Services =
        [
            new(NPCSpecialType.WARP, Maps.SampleMaps.FieldFile), new(NPCSpecialType.WARP, Maps.SampleMaps.InnFile),
            new(NPCSpecialType.WARP, Maps.SampleMaps.CampFile), new(NPCSpecialType.TOWER_SKIP_FLOOR, [.. TowerFloors.Cast<object>()]),
            new(NPCSpecialType.BATTLE_PASS_OPEN),
            new(NPCSpecialType.HOUSE_ENTER),
        ],
    };

    /// <summary>
    /// Keeps a shop but lists no services. ShopTalk holds only the words around a shop, not its
    /// goods or opening state, so nothing here decides what is sold or when.
    /// </summary>
    public static SampleNpc Grocer { get; } = new(
        1005, new("Grocer Lek", "คุณเล็กคนขายของชำ", "よろず屋のレック"), new(34.5f, 47.5f), 45,
        new(Color.Hex(0xF2C29B), ("fringe_swept", 0xB5533F), ("hair_long", 0xB5533F), ("brows_soft", 0xB5533F),
            ("eyes_round", 0x3B3049), ("mouth_smile", 0xD9596B), ("nose_dot", 0xE0A47A), ("blush", 0xFF9A9A), ("blouse", 0x55C48A),
            ("trousers", 0x5B6BB5), ("sneakers", 0xF4B73F)))
    {
        // The shop lines speak of a choice between counters: Ask has the player pick one, and Shut
        // refers to that counter alone, not to the whole shop. Keep that sense when rewording
        // them.
        Greeting = [new(new("Tonics, fruit, hats and pots: if the town needs it, I stock it.", "ยา ผลไม้ หมวก กระถาง เมืองนี้ต้องการอะไร ฉันมีหมด", "薬に果物、帽子に鉢植え。町に要る物ならそろってるよ。"), "a_act_wavinghand")],
        Topics =
        [
            new("stock", new("About the stock", "เรื่องสินค้า", "品ぞろえについて"),
                new Line(new("The red tonic goes fastest before anyone heads to the field.", "ยาสีแดงขายดีที่สุดก่อนใครจะออกไปทุ่ง", "畑に出かける前は赤い薬がいちばん売れるの。"), "a_act_think")),
        ],
        Balloon = [new(new("Fresh stock today!", "ของใหม่มาวันนี้!", "今日は新入荷！"))],
        Shop = new(
            new(new("Which counter would you like?", "อยากดูร้านไหนดีจ๊ะ?", "どちらの売り場にする？")),
            new(new("Take your time and have a look.", "ค่อย ๆ เลือกดูนะจ๊ะ", "ゆっくり見ていってね。"), "a_act_happy"),
            new(new("That counter is shut for now.", "เคาน์เตอร์นั้นปิดอยู่ตอนนี้จ้ะ", "その売り場は今お休みなの。"), "a_act_idk")),
    };

    /// <summary>
    /// Handles company matters through six services. The last, number 6, is a CUSTOM one whose
    /// parameter is taken from CompanyShops rather than written out again, so that both places keep
    /// the same value.
    /// </summary>
    public static SampleNpc Clerk { get; } = new(
        1006, new("Clerk Ploy", "คุณพลอยเสมียนบริษัท", "事務員のプロイ"), new(27.5f, 39.5f), 45,
        new(Color.Hex(0xF2C7A0), ("fringe_straight", 0x2A2540), ("hair_long", 0x2A2540), ("brows_soft", 0x2A2540),
            ("eyes_lashes", 0x3B3049), ("mouth_smile", 0xD9596B), ("nose_dot", 0xE0A77E), ("blouse", 0x35A99C), ("skirt", 0x3B3049),
            ("sneakers", 0xFFF9EF), ("glasses", 0x453D66)))
    {
        // Greeting, topics and services are independent lists: the topic that mentions the notice
        // board does not open it, which is the work of the COMPANY_RECRUIT_BOARD service, number
        // 2.
        Greeting = [new(new("The company office. Found one, find one, or look after your own.", "สำนักงานบริษัทจ้ะ ตั้งบริษัท หาบริษัท หรือดูแลบริษัทของคุณได้ที่นี่", "カンパニー事務所です。設立も、探すのも、管理もこちらで。"), "a_act_sawasdee")],
        Topics =
        [
            new("companies", new("About companies", "เรื่องบริษัท", "カンパニーについて"),
                new Line(new("Friends who work together share the takings.", "เพื่อนที่ทำงานด้วยกันก็แบ่งรายได้กัน", "一緒に働く仲間は売上を分け合うの。"), "a_act_think"),
                new Line(new("The notice board lists every company that is hiring.", "กระดานประกาศมีรายชื่อบริษัทที่รับคนอยู่", "掲示板に募集中のカンパニーが全部載ってるよ。"))),
        ],
        Services =
        [
            new(NPCSpecialType.COMPANY_CREATE), new(NPCSpecialType.COMPANY_RECRUIT_BOARD), new(NPCSpecialType.COMPANY_ENTER),
            new(NPCSpecialType.COMPANY_BUY_FLOOR), new(NPCSpecialType.COMPANY_CHANGE_NAME),
            new(NPCSpecialType.CUSTOM, Shops.Company.CompanyShops.ServiceText),
        ],
    };

    /// <summary>The mailbox keeper, whose name the mail icon gives when it says where the letters are.</summary>
    public static SampleNpc Postman { get; } = new(
        110, new("Postman Dao", "บุรุษไปรษณีย์ดาว", "郵便屋のダオ"), new(48.5f, 33.5f), 225,
        new(Color.Hex(0xD9A27A), ("fringe_parted", 0x6B4636), ("hair_short", 0x6B4636), ("brows_bold", 0x6B4636),
            ("eyes_round", 0x3B3049), ("mouth_grin", 0xB0607F), ("nose_button", 0xB98A5A), ("coat", 0xE8604F), ("trousers", 0x25335C),
            ("boots", 0x3B3049), ("straw_hat", 0xE8604F)))
    {
        // The limit of five things is stated here only in words, so a different limit would need
        // all three translations changed. The services are the inbox as 1 and the postcard editor
        // as 2.
        Greeting = [new(new("Letters for you? Let me look in the bag.", "มีจดหมายถึงคุณไหมนะ ขอดูในกระเป๋าก่อน", "お手紙かな？かばんを見てみるね。"), "a_act_wavinghand")],
        Topics =
        [
            new("post", new("About the post", "เรื่องไปรษณีย์", "郵便について"),
                new Line(new("A letter can carry up to five things.", "จดหมายหนึ่งฉบับแนบของได้ถึงห้าอย่าง", "手紙には五つまで物を添えられるよ。"), "a_act_think")),
        ],
        Services = [new(NPCSpecialType.MAIL_INBOX), new(NPCSpecialType.EDIT_POSTCARD_OPEN)],
    };

    /// <summary>
    /// Single people are listed by name, while GamePeople.All is a list whose members are spread
    /// into this one. Someone left out here cannot be found by Find. The classes named here may be
    /// initialised while this list is being built, so their initialisers must not read All, which
    /// is still null at that moment.
    /// </summary>
    public static IReadOnlyList<SampleNpc> All { get; } = [Baker, Banker, Registrar, Guide, Marriage.WeddingPeople.Planner, Grocer, Clerk, Postman,
        Shops.BlackMarket.MarketPeople.Trader, Shops.Appearance.SalonPeople.Stylist, Shops.Houses.EstatePeople.Agent, Shops.Vip.VipPeople.Concierge, Matchmaking.GamesPeople.Host, .. Minigames.GamePeople.All,
        Minigames2.FestivalPeople.Keeper];

    /// <summary>
    /// Scans All in order and returns the first match, or null when no one has the id: 1003 passes
    /// the baker and the banker and stops at the registrar. Ids have to be unique across the other
    /// features' people too, since a second holder of an id would never be returned.
    /// </summary>
    public static SampleNpc? Find(int id) => All.FirstOrDefault(npc => npc.Id == id);
}
