/*
 * Stacks children downwards, settling each child's width before its height because the height is
 * measured for that width. Measuring and arranging both build their slots through Slots; measuring
 * adds them up with Total, while arranging lets Distribute set the final lengths. Slots stand in
 * the order of the members, so one index serves both lists.
 */
namespace Tessu.Engine.UI;

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout : LineLayout
{
    protected override Extent MeasureInnerWidth(List<RectObject> members) => Widest(members);

    protected override Extent MeasureInnerHeight(List<RectObject> members, float width)
    {
        using var slots = Slots(members, width);
        return Total(slots.Items);
    }

    protected override void Arrange(List<RectObject> members, Vector2 room)
    {
        using var slots = Slots(members, room.X);
        var top = Distribute(slots.Items, room.Y);
        for (var i = 0; i < members.Count; i++)
        {
            var (child, height) = (members[i], slots.Items[i].Length);
            var width = WidthIn(child, room.X, AlignOf(child));
            // A child 80 wide, centred in a room of 200, starts at (200 - 80) * 0.5 = 60.
            Place(child, (room.X - width) * Lead(AlignOf(child)), top, width, height);
            top += height + Gap;
        }
    }

    private ScratchList<LineSlot> Slots(List<RectObject> members, float width)
    {
        var slots = ScratchList<LineSlot>.Rent();
        foreach (var child in members)
        {
            slots.Items.Add(new LineSlot(child.MeasureHeight(WidthIn(child, width, AlignOf(child))), child.MaxHeight, child.Growth));
        }

        return slots;
    }
}
