using static Tessu.BoardGames.Tycoon;
using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>A player's current or last move: where it starts and ends, and its path as signed runs of steps.</summary>
public sealed class MoveData
{
    public PlaceData positionPrevious = null!;
    public PlaceData positionCurrent = null!;
    public int positionDistance;
    public int lengthMovePath;
    public int[] listMovePath = [];

    public MoveData(PlaceData[] places, Packet buffer) => Parse(places, buffer);

    /// <summary>Reads a move record into this one, in the order of its making.</summary>
    public void Parse(PlaceData[] places, Packet buffer)
    {
        SetPositionPrevious(buffer, places);
        SetPositionCurrent(buffer, places);
        SetPositionDistance(buffer);
        SetLengthMovePath(buffer);
        SetListMovePath(buffer);
    }

    public void SetPositionPrevious(Packet buffer, PlaceData[] places) => positionPrevious = places[Constant.Byte(buffer)];

    public void SetPositionCurrent(Packet buffer, PlaceData[] places) => positionCurrent = places[Constant.Byte(buffer)];

    public void SetPositionDistance(Packet buffer) => positionDistance = Constant.Short(buffer);

    public void SetLengthMovePath(Packet buffer) => lengthMovePath = Constant.Short(buffer);

    /// <summary>A run count, then the runs; the array is made anew only when its length changes.</summary>
    public void SetListMovePath(Packet buffer)
    {
        var count = Constant.Byte(buffer);
        if (listMovePath.Length != Math.Max(count, 0))
        {
            listMovePath = new int[buffer.CheckCount(count, sizeof(short))];
        }

        for (var i = 0; i < count; i++)
        {
            listMovePath[i] = Constant.Short(buffer);
        }
    }

    public PlaceData GetPositionPrevious() => positionPrevious;

    public PlaceData GetPositionCurrent() => positionCurrent;

    public int GetPositionDistance() => positionDistance;

    public int GetLengthMovePath() => lengthMovePath;

    public int[] GetListMovePath() => listMovePath;

    /// <summary>The board position after so many steps of the move, walking the runs from where it started.</summary>
    public int GetMoveStepPosition(int step)
    {
        var position = positionPrevious.index;
        foreach (var run in listMovePath)
        {
            var length = Math.Abs(run);
            if (length > step)
            {
                return position + (Math.Sign(run) * step);
            }

            position += run;
            step -= length;
        }

        return position;
    }
}
