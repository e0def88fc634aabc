using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Houses;

/// <summary>A player's house as the server keeps it: its name, its pieces, its two skins and who may change it.</summary>
public sealed class SampleHouse
{
    public const int NoSkin = -1;
    public const int FirstUid = 1000;

    /// <summary>Where the cottage stands on the plot of a new house.</summary>
    public static readonly (int X, int Y) CottageTile = (9, 9);

    /// <summary>The name its owner gave it; until she does, each visitor reads the cottage's name in her own language.</summary>
    public string Name { get; set; } = "";

    public int LastUid { get; set; } = FirstUid;

    public List<Piece> Pieces { get; set; } = [];

    public int FloorSkin { get; set; } = NoSkin;

    public int WallSkin { get; set; } = NoSkin;

    /// <summary>The rights that the owner gave others, by character id.</summary>
    public Dictionary<int, Rights> Visitors { get; set; } = [];

    public static SampleHouse For(Character owner)
    {
        var house = new SampleHouse();
        house.Add(HouseItems.Cottage, CottageTile.X, CottageTile.Y, 45);
        return house;
    }

    /// <summary>The name its owner gave it, or else that of her cottage or of the house she bought, in the reader's language.</summary>
    public string NameIn(Character owner, string language, SampleMap home) => Name.Length > 0 ? Name
        : home == SampleMaps.House ? new Words($"{owner.Name}'s cottage", $"บ้านของ {owner.Name}", $"{owner.Name}さんの家").In(language)
        : new Words($"{owner.Name}'s {home.Name.English}", $"{home.Name.Thai}ของ {owner.Name}", $"{owner.Name}さんの{home.Name.Japanese}").In(language);

    public Piece? Find(int uid) => Pieces.Find(piece => piece.Uid == uid);

    public Piece? Cottage => Pieces.Find(piece => piece.ItemId == HouseItems.Cottage);

    public Piece Add(int itemId, int x, int y, int degree)
    {
        var piece = new Piece(++LastUid, itemId) { X = x, Y = y, Degree = degree };
        Pieces.Add(piece);
        return piece;
    }

    public sealed record Piece(int Uid, int ItemId)
    {
        public int X { get; set; }

        public int Y { get; set; }

        public int Degree { get; set; }
    }

    public sealed record Rights(bool Add, bool Move, bool Remove, bool Info, bool ReceiveWork)
    {
        public static Rights None { get; } = new(false, false, false, false, false);

        public static Rights All { get; } = new(true, true, true, true, true);
    }
}
