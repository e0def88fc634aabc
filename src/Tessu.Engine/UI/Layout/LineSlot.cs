using System.Runtime.InteropServices;

namespace Tessu.Engine.UI;

/// <summary>One child's claim on the length of a row or column.</summary>
internal record struct LineSlot(Extent Extent, float Max, float Growth)
{
    private const float Tolerance = 0.01f;

    public float Length { get; private set; }

    private float Weight { get; set; }

    private float Ceiling { get; set; }

    /// <summary>Divides the room among the slots and returns how much of it they take.</summary>
    public static float Share(List<LineSlot> list, float room)
    {
        var slots = CollectionsMarshal.AsSpan(list);
        var needed = 0f;
        foreach (var slot in slots)
        {
            needed += slot.Growth > 0 ? slot.Extent.Min : slot.Extent.Preferred;
        }

        var isTight = needed > room + Tolerance;
        foreach (ref var slot in slots)
        {
            var grows = slot.Growth > 0;
            slot.Length = grows || isTight ? slot.Extent.Min : slot.Extent.Preferred;
            slot.Weight = isTight ? (grows ? 0 : 1) : slot.Growth;
            slot.Ceiling = isTight ? slot.Extent.Preferred : slot.Max;
        }

        return Raise(slots, room);
    }

    public readonly float Grown(float unit) => MathF.Max(Extent.Min, MathF.Min(unit * Growth, Max));

    /// <summary>Raises the weighted slots to a common level, like water, each between its present length and its ceiling.</summary>
    private static float Raise(Span<LineSlot> slots, float room)
    {
        while (true)
        {
            var (taken, weights) = (0f, 0f);
            foreach (var slot in slots)
            {
                (taken, weights) = slot.Weight > 0 ? (taken, weights + slot.Weight) : (taken + slot.Length, weights);
            }

            if (weights == 0)
            {
                return taken;
            }

            Settle(slots, (room - taken) / weights);
        }
    }

    /// <summary>Fixes the slots that cannot take the level, on the side where more is at stake; all of them when every one can.</summary>
    private static void Settle(Span<LineSlot> slots, float level)
    {
        var excess = 0f;
        foreach (var slot in slots)
        {
            excess += slot.Weight > 0 ? slot.At(level) - (level * slot.Weight) : 0;
        }

        foreach (ref var slot in slots)
        {
            if (slot.Weight > 0 && (excess == 0 || !((slot.At(level) - (level * slot.Weight)) * excess <= 0)))
            {
                (slot.Length, slot.Weight) = (slot.At(level), 0);
            }
        }
    }

    private readonly float At(float level) => MathF.Max(Length, MathF.Min(level * Weight, Ceiling));
}
