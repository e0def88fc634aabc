using static Tessu.BoardGames.Tycoon;
using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>An action card in a player's hand. It charges by walking, a level for every so many steps.</summary>
public sealed class CardData
{
    public int index;
    public int key;
    public int value;
    public int type;
    public int mode;
    public int totalLevel;
    public int currentLevel;
    public int totalStep;
    public int remainStep;
    public PlayerData owner;

    /// <summary>Reads the seven bytes after the key: value, type, mode, levels and steps.</summary>
    public CardData(int index, int key, PlayerData owner, Packet buffer)
    {
        (this.index, this.key, this.owner) = (index, key, owner);
        value = Constant.Byte(buffer);
        type = Constant.Byte(buffer);
        mode = Constant.Byte(buffer);
        totalLevel = Constant.Byte(buffer);
        currentLevel = Constant.Byte(buffer);
        totalStep = Constant.Byte(buffer);
        remainStep = Constant.Byte(buffer);
    }

    public void SetCardMode(Packet buffer) => mode = Constant.Byte(buffer);

    public void SetCurrentLevel(Packet buffer) => currentLevel = Constant.Byte(buffer);

    public void SetRemainStep(Packet buffer) => remainStep = Constant.Byte(buffer);

    public int GetCardValue() => value;

    public int GetCardType() => type;

    public int GetCardMode() => mode;

    public int GetTotalLevel() => totalLevel;

    public int GetCurrentLevel() => currentLevel;

    public int GetTotalStep() => totalStep;

    public int GetRemainStep() => remainStep;

    /// <summary>A face-down card turns face up; other modes stay.</summary>
    public void Flip()
    {
        if (mode == (int)ActionCardMode.FACE_DOWN)
        {
            mode = (int)ActionCardMode.FACE_UP;
        }
    }

    /// <summary>One step of charging: a level each time the steps run out, until the card is full.</summary>
    public void Move()
    {
        if (!Available() || remainStep < 1)
        {
            return;
        }

        remainStep--;
        if (remainStep == 0)
        {
            currentLevel++;
            if (currentLevel < totalLevel)
            {
                remainStep = totalStep;
            }
        }
    }

    /// <summary>Whether the owner's disarm mode lets the card be used: always, only face down, or never.</summary>
    public bool Available() => owner.disarmMode switch
    {
        (int)DisarmMode.NONE => true,
        (int)DisarmMode.BASIC => mode == (int)ActionCardMode.FACE_DOWN,
        _ => false,
    };
}
