namespace Tessu.Engine.UI;

/// <summary>
/// Children in a row or a column. Those that grow share what the others leave; when there is too little room the
/// largest children give way first, none below its minimum.
/// </summary>
public abstract class LineLayout : LayoutGroup
{
    public float Gap { get; set => SetAndRelayout(ref field, value); }

    /// <summary>Where the children gather along the line when they do not fill it.</summary>
    public Align Justify { get; set => SetAndRelayout(ref field, value); }

    /// <summary>Where the children sit across the line.</summary>
    public Align AlignItems { get; set => SetAndRelayout(ref field, value); } = Align.Stretch;

    internal override void SetSpacing(float gap) => Gap = gap;

    protected Align AlignOf(RectObject child) => child.AlignSelf ?? AlignItems;

    /// <summary>The length at which every child has its preferred size, even after those that grow have shared evenly.</summary>
    private protected Extent Total(List<LineSlot> slots)
    {
        var (min, unit, preferred) = (0f, 0f, 0f);
        foreach (var slot in slots)
        {
            min += slot.Extent.Min;
            unit = slot.Growth > 0 ? MathF.Max(unit, slot.Extent.Preferred / slot.Growth) : unit;
        }

        foreach (var slot in slots)
        {
            preferred += slot.Growth > 0 ? slot.Grown(unit) : slot.Extent.Preferred;
        }

        return new Extent(min, preferred) + Gaps(slots);
    }

    /// <summary>Gives each slot its length, and returns where the first one starts.</summary>
    private protected float Distribute(List<LineSlot> slots, float length)
    {
        var room = length - Gaps(slots);
        var used = LineSlot.Share(slots, room);
        return MathF.Max(room - used, 0) * Lead(Justify);
    }

    private float Gaps(List<LineSlot> slots) => Gap * Math.Max(slots.Count - 1, 0);
}
