/*
 * Lays each child out on its own in the same room, so children overlap and none affects another's
 * place. A child without its own alignment is stretched, and the widest and tallest children
 * decide the measured size.
 */
namespace Tessu.Engine.UI;

/// <summary>Children on top of one another, each filling the room or centred in it.</summary>
public sealed class StackLayout : LayoutGroup
{
    protected override Extent MeasureInnerWidth(List<RectObject> members) => Widest(members);

    protected override Extent MeasureInnerHeight(List<RectObject> members, float width)
    {
        var tallest = default(Extent);
        foreach (var child in members)
        {
            tallest = Extent.Max(tallest, child.MeasureHeight(WidthIn(child, width, child.AlignSelf ?? Align.Stretch)));
        }

        return tallest;
    }

    protected override void Arrange(List<RectObject> members, Vector2 room)
    {
        foreach (var child in members)
        {
            var align = child.AlignSelf ?? Align.Stretch;
            var width = WidthIn(child, room.X, align);
            var height = HeightIn(child, width, room.Y, align);
            // A stretched child with a greatest width of 120 in a room of 200 gets 120 and starts
            // at 80 * 0.5 = 40.
            Place(child, (room.X - width) * Lead(align), (room.Y - height) * Lead(align), width, height);
        }
    }
}
