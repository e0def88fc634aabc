using static Tessu.BoardGames.Tycoon;
using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>The round counter and the clock of the input phase that is running.</summary>
public sealed class TurnData
{
    public int roundCount;
    public int roundTotal;
    public float timeStart = -1;
    public float timeDuration = -1;

    public void SetRoundCount(Packet buffer) => roundCount = Constant.Byte(buffer);

    public void SetRoundTotal(Packet buffer) => roundTotal = Constant.Byte(buffer);

    public void SetTimeDuration(Packet buffer) => timeDuration = Constant.Byte(buffer);

    /// <summary>The engine time at which the phase's message arrived, or −1 when no phase runs.</summary>
    public void SetTimeStart(float time) => timeStart = time;

    public int GetRoundCount() => roundCount;

    public int GetRoundTotal() => roundTotal;

    public float GetTimeStart() => timeStart;

    public float GetTimeDuration() => timeDuration;
}
