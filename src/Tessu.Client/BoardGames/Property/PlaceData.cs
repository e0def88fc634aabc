using static Tessu.BoardGames.Tycoon;
using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>One square of the property game's board, as the server last reported it.</summary>
public sealed class PlaceData
{
    public int index;
    public int type;
    public int price;
    public int inflation;
    public int level;
    public int rating;
    public int uid;
    public PlayerData? owner;
    public int begin;

    /// <summary>Index, type, price, inflation, level, rating, owner and begin: 15 bytes.</summary>
    public PlaceData(Packet buffer)
    {
        index = Constant.Byte(buffer);
        type = Constant.Byte(buffer);
        price = Constant.Integer(buffer);
        inflation = Constant.Byte(buffer);
        level = Constant.Byte(buffer);
        rating = Constant.Short(buffer);
        uid = Constant.Integer(buffer);
        begin = Constant.Byte(buffer);
    }

    public void SetPlaceLevel(Packet buffer) => level = Constant.Byte(buffer);

    public void SetPlaceRating(Packet buffer) => rating = Constant.Short(buffer);

    public void SetPlaceBegin(Packet buffer) => begin = Constant.Byte(buffer);

    public void SetPlayerOwner(Packet buffer) => SetPlayerOwner(Constant.Integer(buffer));

    public void SetPlayerOwner(int uid)
    {
        this.uid = uid;
        owner = null;
    }

    public int GetPlaceLevel() => level;

    public int GetPlaceRating() => rating;

    /// <summary>The owner among the seats, kept once found; none for a square without one.</summary>
    public PlayerData? GetPlayerOwner(PlayerData[] players)
    {
        if (uid == Boardgame.NONE)
        {
            return null;
        }

        return owner ??= Array.Find(players, player => player.uid == uid);
    }

    public bool GetExistOwner(PlayerData[] players) => GetPlayerOwner(players) is not null;

    public int CalcPriceValue() => price + (price * rating / 100);

    public int CalcInflationValue(TurnData turn, int begin, int inflation, int money) =>
        money + (inflation * money * (turn.roundCount - begin) / 100);

    /// <summary>What the building is worth: the rated price for each level, grown by the inflation of the rounds since it began.</summary>
    public int GetMoneyRealty(TurnData turn)
    {
        var value = price + (rating * price / 100);
        value *= level;
        return value + (inflation * value * (turn.roundCount - begin) / 100);
    }

    /// <summary>The toll that a visitor pays, grown by the same inflation.</summary>
    public int GetMoneyPenalty(TurnData turn)
    {
        var toll = level * (price + (rating * price / 100)) * ((2 * level) + 10) / 40;
        return toll + (inflation * toll * (turn.roundCount - begin) / 100);
    }
}
