/*
 * Sets children side by side, sharing out the width first because each child's height depends on
 * the width it ends up with. Slots collects the width claims; Total adds them up for measuring,
 * and Distribute turns them into final lengths for both the height measurement and the
 * arrangement.
 */
namespace Tessu.Engine.UI;

/// <summary>Children from left to right.</summary>
public sealed class RowLayout : LineLayout
{
    protected override Extent MeasureInnerWidth(List<RectObject> members)
    {
        using var slots = Slots(members);
        return Total(slots.Items);
    }

    protected override Extent MeasureInnerHeight(List<RectObject> members, float width)
    {
        using var slots = Slots(members);
        // Only the lengths it writes into the slots matter here; the start position is not needed
        // for a height.
        Distribute(slots.Items, width);
        var tallest = default(Extent);
        for (var i = 0; i < members.Count; i++)
        {
            tallest = Extent.Max(tallest, members[i].MeasureHeight(slots.Items[i].Length));
        }

        return tallest;
    }

    protected override void Arrange(List<RectObject> members, Vector2 room)
    {
        using var slots = Slots(members);
        var left = Distribute(slots.Items, room.X);
        for (var i = 0; i < members.Count; i++)
        {
            var (child, width) = (members[i], slots.Items[i].Length);
            var height = HeightIn(child, width, room.Y, AlignOf(child));
            Place(child, left, (room.Y - height) * Lead(AlignOf(child)), width, height);
            // Three children of 80 with gaps of 10, centred in 300, leave 40 to spare, so they
            // start at 20, 110 and 200.
            left += width + Gap;
        }
    }

    private static ScratchList<LineSlot> Slots(List<RectObject> members)
    {
        var slots = ScratchList<LineSlot>.Rent();
        foreach (var child in members)
        {
            slots.Items.Add(new LineSlot(child.MeasureWidth(), child.MaxWidth, child.Growth));
        }

        return slots;
    }
}
