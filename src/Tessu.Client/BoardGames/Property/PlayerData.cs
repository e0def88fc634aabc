using static Tessu.BoardGames.Tycoon;
using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>One seat of the property game: money, mode, move, hand of cards and last dice.</summary>
public sealed class PlayerData
{
    /// <summary>A card entry: its key, then seven bytes unless the key is none.</summary>
    private const int CardKeyBytes = sizeof(int);

    public int index;
    public int uid;
    public string name;
    public int gender;
    public int penaltyTimeout;
    public int moneyAvailable;
    public int moneyDeposit;
    public int defeatRound;
    public int playMode;
    public int disarmMode;
    public MoveData moveData;
    public int keyLastCard;
    public List<CardData?> cards;
    public List<int> dices;
    public bool self;

    public PlayerData(Boardgame session, PlaceData[] places, Packet buffer) : this(session.GetSelfPlayerUID(), places, buffer)
    {
    }

    /// <summary>The seat as the own character, of this uid, sees it.</summary>
    public PlayerData(int selfPlayerUID, PlaceData[] places, Packet buffer)
    {
        index = Constant.Byte(buffer);
        uid = Constant.Integer(buffer);
        name = Constant.String(buffer);
        gender = Constant.Byte(buffer);
        penaltyTimeout = Constant.Byte(buffer);
        moneyAvailable = Constant.Integer(buffer);
        moneyDeposit = Constant.Integer(buffer);
        defeatRound = Constant.Short(buffer);
        playMode = Constant.Byte(buffer);
        disarmMode = Constant.Byte(buffer);
        moveData = new MoveData(places, buffer);
        keyLastCard = Boardgame.NONE;
        cards = [];
        dices = [];
        AddCardData(buffer, Constant.Byte(buffer));
        ParseDiceValue(buffer);
        self = uid == selfPlayerUID;
    }

    public void SetPenaltyTimeout(Packet buffer) => penaltyTimeout = Constant.Byte(buffer);

    public void SetPlayMode(Packet buffer) => playMode = Constant.Byte(buffer);

    public void SetDisarmMode(Packet buffer) => disarmMode = Constant.Byte(buffer);

    public void SetMoneyAvailable(Packet buffer) => moneyAvailable = Constant.Integer(buffer);

    public void SetMoneyDeposit(Packet buffer) => moneyDeposit = Constant.Integer(buffer);

    public void SetDefeatRound(Packet buffer) => defeatRound = Constant.Short(buffer);

    /// <summary>Reads so many card entries; an entry whose key is none stores nothing and gives an empty element.</summary>
    public CardData?[] AddCardData(Packet buffer, int length)
    {
        if (length < 1)
        {
            return [];
        }

        var added = new CardData?[buffer.CheckCount(length, CardKeyBytes)];
        for (var i = 0; i < added.Length; i++)
        {
            added[i] = ReadCard(buffer);
        }

        keyLastCard = HighestKey();
        return added;
    }

    /// <summary>One card entry.</summary>
    public CardData? AddCardData(Packet buffer)
    {
        var card = ReadCard(buffer);
        keyLastCard = HighestKey();
        return card;
    }

    /// <summary>Empties the slots of the cards with these keys; the other cards keep their slots.</summary>
    public CardData?[] RemoveCardData(Packet buffer, int length)
    {
        if (length < 1)
        {
            return [];
        }

        var removed = new CardData?[buffer.CheckCount(length, CardKeyBytes)];
        for (var i = 0; i < removed.Length; i++)
        {
            removed[i] = TakeCard(Constant.Integer(buffer));
        }

        keyLastCard = HighestKey();
        return removed;
    }

    public CardData? RemoveCardData(Packet buffer)
    {
        var card = TakeCard(Constant.Integer(buffer));
        keyLastCard = HighestKey();
        return card;
    }

    /// <summary>Turns the face-down cards with these keys face up; any other key gives an empty element.</summary>
    public CardData?[] FlipCardData(Packet buffer, int length)
    {
        if (length < 1)
        {
            return [];
        }

        var flipped = new CardData?[buffer.CheckCount(length, CardKeyBytes)];
        for (var i = 0; i < flipped.Length; i++)
        {
            flipped[i] = FlipCardData(buffer);
        }

        return flipped;
    }

    public CardData? FlipCardData(Packet buffer)
    {
        if (FindCardData(Constant.Integer(buffer)) is { mode: (int)ActionCardMode.FACE_DOWN } card)
        {
            card.Flip();
            return card;
        }

        return null;
    }

    public void ParseMoveData(Packet buffer, PlaceData[] places) => moveData.Parse(places, buffer);

    /// <summary>A count and that many dice; dice beyond the count keep their values. Gives the sum of those read.</summary>
    public int ParseDiceValue(Packet buffer)
    {
        var count = buffer.CheckCount(Constant.Byte(buffer));
        var sum = 0;
        for (var i = 0; i < count; i++)
        {
            var value = Constant.Byte(buffer);
            while (dices.Count <= i)
            {
                dices.Add(0);
            }

            dices[i] = value;
            sum += value;
        }

        return sum;
    }

    public CardData? FindCardData(int key) => cards.Find(card => card is not null && card.key == key);

    public CardData? GetCardData(int index) => index >= 0 && index < cards.Count ? cards[index] : null;

    /// <summary>The held cards that the disarm mode blocks, in slot order.</summary>
    public CardData[] GetDisarmCard() => [.. cards.OfType<CardData>().Where(card => !card.Available())];

    public bool GetPlayerDefeated() => defeatRound >= 0;

    /// <summary>Cash (none counted when negative, or when left out) and the worth of every square this player owns.</summary>
    public int GetMoneyRealty(bool isIgnoreMoneyAvailable, PlayerData[] players, PlaceData[] places, TurnData turn)
    {
        var total = isIgnoreMoneyAvailable ? 0 : Math.Max(moneyAvailable, 0);
        foreach (var place in places)
        {
            if (place.GetPlayerOwner(players)?.uid == uid)
            {
                total += place.GetMoneyRealty(turn);
            }
        }

        return total;
    }

    public int GetDiceValue(int index) => index >= 0 && index < dices.Count ? dices[index] : 0;

    public int GetLastCardKey() => keyLastCard;

    public int GetPlayMode() => playMode;

    public int GetDisarmMode() => disarmMode;

    public int GetPenaltyTimeout() => penaltyTimeout;

    public int GetDefeatRound() => defeatRound;

    public int GetMoneyAvailable() => moneyAvailable;

    public int GetMoneyDeposit() => moneyDeposit;

    public PlaceData GetPositionPrevious() => moveData.positionPrevious;

    public PlaceData GetPositionCurrent() => moveData.positionCurrent;

    public int GetPositionDistance() => moveData.positionDistance;

    public int GetLengthMovePath() => moveData.lengthMovePath;

    public int[] GetListMovePath() => moveData.listMovePath;

    public void Clear()
    {
        cards.Clear();
        dices.Clear();
    }

    /// <summary>The slot of a held card with the key, else the first empty slot, else the end of the hand.</summary>
    private CardData? ReadCard(Packet buffer)
    {
        var key = Constant.Integer(buffer);
        var slot = cards.FindIndex(card => card is not null && card.key == key);
        if (slot < 0)
        {
            slot = cards.IndexOf(null);
        }

        if (slot < 0)
        {
            slot = cards.Count;
        }

        if (key == Boardgame.NONE)
        {
            return null;
        }

        var card = new CardData(slot, key, this, buffer);
        Constant.TrySetValue(cards, slot, card);
        return card;
    }

    private CardData? TakeCard(int key)
    {
        var slot = cards.FindIndex(card => card is not null && card.key == key);
        if (slot < 0)
        {
            return null;
        }

        var card = cards[slot];
        cards[slot] = null;
        return card;
    }

    private int HighestKey() => cards.OfType<CardData>().Select(card => card.key).DefaultIfEmpty(Boardgame.NONE).Max();
}
