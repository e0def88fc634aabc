/*
 * Defines the furniture, the cottage, the wallpapers and the floor tiles as items, in all of which
 * ItemType is FURNITURE and FurnitureType tells the kinds apart. Items makes them through Piece,
 * which fills in what they share, while two small helpers draw the icons of the skins. The ids tie
 * the items to the rest: HouseContent names packages by those of the cottage and the skins,
 * HouseModule tests them when a player furnishes, and SampleDecorations draws the six pieces under
 * the same numbers.
 */
using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Items;

namespace Tessu.Sandbox.Houses;

/// <summary>The furniture, the cottage and the skins that a player furnishes her house with.</summary>
public sealed class HouseItems : ItemCatalogue
{
    /// <summary>
    /// HouseModule treats this id apart: Place refuses a second cottage, Move leaves it where it
    /// is, and TakeAway gives it back only while neither skin is on.
    /// </summary>
    public const int Cottage = 610001;
    /// <summary>
    /// A wallpaper's id is also what SetSkin stores as the house's WallSkin and what names its
    /// package, so a change here must suit houses already papered.
    /// </summary>
    public const int MintWallpaper = 720001;
    public const int RoseWallpaper = 720002;
    /// <summary>
    /// Tiles work as the wallpapers do, but their id ends up in FloorSkin.
    /// </summary>
    public const int CheckerTiles = 720011;
    public const int SeaTiles = 720012;

    /// <summary>
    /// These six numbers are written out again in SampleDecorations, so change both together or a
    /// piece loses its shape.
    /// </summary>
    public const int Sofa = 500007;
    public const int Bookcase = 500008;
    public const int SnugBed = 500009;
    public const int FlowerVase = 500010;
    public const int FootStool = 500011;
    public const int WritingDesk = 500012;

    /// <summary>What a new character keeps in her bag for her house, besides the furniture of the starting bag.</summary>
    public static readonly int[] StartingFurniture = [Sofa, Bookcase, SnugBed, FlowerVase, FootStool, WritingDesk, MintWallpaper, CheckerTiles];

    /// <summary>
    /// Built anew at each read. The last argument decides what HouseModule lets a player do: Place
    /// takes ordinary furniture and the HOUSE, but refuses PARTITION and TILE, which go on through
    /// SetSkin when the kind asked for matches.
    /// </summary>
    protected override IEnumerable<SampleItem> Items =>
    [
        Piece(Sofa, new("Teal Sofa", "โซฟาสีเขียวน้ำทะเล", "青緑のソファ"), new("Room for two and a cat.", "นั่งได้สองคนกับแมวอีกตัว", "二人と猫一匹がくつろげる。"), 260,
            """<path d="M6 30h52v22H6z" fill="#35A99C"/><path d="M10 16h44v16H10z" fill="#5FC2B5"/><path d="M10 52v6M54 52v6" stroke="#8A5A3C" stroke-width="4"/>"""),
        Piece(Bookcase, new("Bookcase", "ชั้นหนังสือ", "本棚"), new("Every shelf a different story.", "ทุกชั้นมีเรื่องเล่าต่างกัน", "棚ごとに違う物語。"), 220,
            """<path d="M12 6h40v52H12z" fill="#A9744F"/><path d="M16 12h32v12H16zM16 30h32v12H16z" fill="#57507A"/><path d="M19 14v10M24 14v10M30 32v10M36 32v10" stroke="#F4B73F" stroke-width="4"/><path d="M27 14v10M41 32v10" stroke="#E8705F" stroke-width="4"/>"""),
        Piece(SnugBed, new("Snug Bed", "เตียงนอนอุ่นสบาย", "ぬくぬくベッド"), new("Sweet dreams guaranteed.", "รับรองว่าฝันดี", "いい夢が見られること請け合い。"), 300,
            """<path d="M6 34h52v16H6z" fill="#D3A06C"/><path d="M8 26h48v10H8z" fill="#FFF1DC"/><path d="M26 22h30v14H26z" fill="#9A7FD1"/><path d="M10 22h14v6H10z" fill="#FFFFFF"/><path d="M8 50v6M56 50v6" stroke="#8A5A3C" stroke-width="4"/>"""),
        Piece(FlowerVase, new("Flower Vase", "แจกันดอกไม้", "花びん"), new("Small enough to sit on a table.", "เล็กพอจะวางบนโต๊ะได้", "テーブルに置ける小ささ。"), 60,
            """<path d="M24 30h16l4 24H20z" fill="#5093C8"/><circle cx="26" cy="18" r="7" fill="#EF8FAE"/><circle cx="40" cy="16" r="7" fill="#F4B73F"/><circle cx="33" cy="10" r="6" fill="#EF8FAE"/><path d="M29 30l-2-8M35 30l4-10" stroke="#358F6A" stroke-width="3"/>"""),
        Piece(FootStool, new("Foot Stool", "ม้านั่งวางเท้า", "足のせスツール"), new("For tired feet after a long walk.", "สำหรับเท้าที่เมื่อยหลังเดินไกล", "長く歩いた足を休めに。"), 50,
            """<ellipse cx="32" cy="30" rx="20" ry="9" fill="#F4B73F"/><path d="M16 32v18M48 32v18M32 38v14" stroke="#A9744F" stroke-width="5"/>"""),
        Piece(WritingDesk, new("Writing Desk", "โต๊ะเขียนหนังสือ", "書き物机"), new("Letters write themselves here.", "ที่นี่จดหมายแทบจะเขียนตัวเอง", "ここなら手紙がすらすら書ける。"), 200,
            """<path d="M6 24h52v8H6z" fill="#D3A06C"/><path d="M10 32h8v24h-8zM46 32h8v24h-8z" fill="#A9744F"/><path d="M24 16h14v8H24z" fill="#FFF1DC"/>"""),
        Piece(Cottage, new("Cottage", "บ้านหลังน้อย", "小さな家"),
            new("A whole little house: floor, walls and a red roof.", "บ้านทั้งหลัง ทั้งพื้น ผนัง และหลังคาสีแดง", "床も壁も赤い屋根もそろった小さな家。"), 2000,
            """<path d="M10 30L32 10l22 20v26H10z" fill="#FFF1DC"/><path d="M4 32L32 6l28 26" fill="none" stroke="#E8705F" stroke-width="7"/><path d="M27 40h10v16H27z" fill="#A9744F"/><path d="M15 36h8v8h-8zM41 36h8v8h-8z" fill="#CFEDF8"/>""",
            FurnitureType.HOUSE),
        Piece(MintWallpaper, new("Mint Wallpaper", "วอลเปเปอร์สีมิ้นต์", "ミントの壁紙"), new("Cool walls for warm days.", "ผนังเย็นตาสำหรับวันอากาศร้อน", "暑い日にすずしい壁を。"), 120,
            WallpaperIcon("#7FD3C4"), FurnitureType.PARTITION),
        Piece(RoseWallpaper, new("Rose Wallpaper", "วอลเปเปอร์สีกุหลาบ", "バラ色の壁紙"), new("Every wall in bloom.", "ผนังทุกด้านผลิบาน", "どの壁もお花ざかり。"), 120,
            WallpaperIcon("#F2A3BC"), FurnitureType.PARTITION),
        Piece(CheckerTiles, new("Checker Tiles", "กระเบื้องลายตาราง", "市松模様のタイル"), new("Black and cream, like a board game.", "สีดำสลับครีม เหมือนกระดานเกม", "黒とクリームの盤面のよう。"), 120,
            TileIcon("#3B3049", "#FFF1DC"), FurnitureType.TILE),
        Piece(SeaTiles, new("Sea Tiles", "กระเบื้องสีทะเล", "海色のタイル"), new("Cool underfoot.", "เหยียบแล้วเย็นสบาย", "足もとひんやり。"), 120,
            TileIcon("#5093C8", "#CFEDF8"), FurnitureType.TILE),
    ];

    /// <summary>
    /// ItemType.FURNITURE puts a piece in the part of the bag that placing and skinning read.
    /// MaxStack also guides a company's store: a piece put back joins a stack of 9 to make 10, but
    /// a full stack of 10 sends it to another slot.
    /// </summary>
    private static SampleItem Piece(int id, Words name, Words description, int price, string icon, FurnitureType type = FurnitureType.FURNITURE) =>
        new(id, ItemType.FURNITURE, name, description, icon) { Price = price, MaxStack = 10, Furniture = type };

    /// <summary>
    /// The stripes stop at 44, where the wooden band covers the lowest 12 of the 48 units. The
    /// colour goes into the fill as it stands, so it must be one that SVG understands; it is set
    /// apart from the skin's colour in HouseContent, and changing one leaves the other.
    /// </summary>
    private static string WallpaperIcon(string paper) =>
        $"""<path d="M10 8h44v48H10z" fill="{paper}"/><path d="M10 44h44v12H10z" fill="#D3A06C"/><path d="M20 8v36M32 8v36M44 8v36" stroke="#FFFFFF" stroke-width="2" opacity="0.6"/>""";

    /// <summary>
    /// Three by three squares of 16 units: the light one fills all 48 first, then five dark ones go
    /// over the corners and the middle, leaving four light.
    /// </summary>
    private static string TileIcon(string dark, string light) =>
        $"""<path d="M8 8h48v48H8z" fill="{light}"/><path d="M8 8h16v16H8zM40 8h16v16H40zM24 24h16v16H24zM8 40h16v16H8zM40 40h16v16H40z" fill="{dark}"/>""";
}
