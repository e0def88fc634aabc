using Tessu.Engine.Maths;
using Tessu.UI;

namespace Tessu.Client.Tests.UI.World;

public sealed class StackingTests
{
    // Boxes as x, y, width, height; the shifts that clear them with a gap of 1, worked out by hand.
    [Theory]
    [InlineData(true, new float[] { 0, 0, 10, 4, 20, 0, 10, 4 }, new float[] { 0, 0 })]
    [InlineData(true, new float[] { 0, 0, 10, 4, 5, 2, 10, 4 }, new float[] { 0, 3 })]
    [InlineData(true, new float[] { 0, 0, 10, 4, 5, 2, 10, 4, 2, 1, 4, 2 }, new float[] { 0, 3, 9 })]
    [InlineData(true, new float[] { 0, 0, 10, 4, 0, 10, 10, 4, 0, 1, 10, 4 }, new float[] { 0, 0, 4 })]
    [InlineData(false, new float[] { 0, 0, 10, 4, 5, 2, 10, 4 }, new float[] { 0, 7 })]
    [InlineData(true, new float[] { 0, 0, 10, 4, 10, 0, 10, 4 }, new float[] { 0, 0 })]
    public void A_box_moves_just_clear_of_those_before_it(bool up, float[] numbers, float[] expected)
    {
        var boxes = numbers.Chunk(4).Select(box => new Rect(box[0], box[1], box[2], box[3])).ToArray();
        var shifts = new float[boxes.Length];
        Stacking.Arrange(boxes, shifts, up, gap: 1);
        Assert.Equal(expected, shifts);

        var placed = boxes.Select((box, index) => box with { Y = box.Y + (up ? shifts[index] : -shifts[index]) }).ToArray();
        Assert.DoesNotContain(placed.Index(), pair => placed.Take(pair.Index).Any(earlier => earlier.Overlaps(pair.Item)));
    }

    // The same boxes lifted as above and then held under ceilings: what the highest loses pushes those beneath it down, and a
    // box beside them is held alone.
    [Theory]
    [InlineData(new float[] { 20, 20, 20 }, new float[] { 0, 3, 9 })]
    [InlineData(new float[] { 10, 10, 10 }, new float[] { -2, 1, 7 })]
    [InlineData(new float[] { 20, 20, 20, 2 }, new float[] { 0, 3, 9, -2 })]
    public void Boxes_lifted_past_their_ceilings_come_down_without_covering_one_another(float[] ceilings, float[] expected)
    {
        Rect[] crowd = [new(0, 0, 10, 4), new(5, 2, 10, 4), new(2, 1, 4, 2), new(20, 0, 10, 4)];
        var boxes = crowd[..ceilings.Length];
        var shifts = new float[boxes.Length];
        Stacking.Arrange(boxes, shifts, up: true, gap: 1);
        Stacking.HoldUnder(boxes, shifts, ceilings, gap: 1);
        Assert.Equal(expected, shifts);

        var placed = boxes.Select((box, index) => box with { Y = box.Y + shifts[index] }).ToArray();
        Assert.All(placed.Index(), pair => Assert.True(pair.Item.Top <= ceilings[pair.Index]));
        Assert.DoesNotContain(placed.Index(), pair => placed.Take(pair.Index).Any(earlier => earlier.Overlaps(pair.Item)));
    }

    // Crowds as dense as a town's, in the order plates come from the front and shuffled, on whole numbers so that many bottoms
    // and tops are shared: each box moves as it does past the boxes beside it met from the lowest bottom up.
    [Theory]
    [InlineData(1, 400, false)]
    [InlineData(2, 400, true)]
    [InlineData(3, 1_200, false)]
    [InlineData(4, 60, true)]
    public void A_crowd_stacks_as_each_box_moving_past_those_beside_it_from_the_lowest_up(int seed, int count, bool shuffled)
    {
        var random = new Random(seed);
        var boxes = Enumerable.Range(0, count)
            .Select(_ => new Rect(random.Next(-200, 200), random.Next(-100, 100), random.Next(20, 90), random.Next(0, 3) == 0 ? 8 : 12.5f))
            .OrderBy(box => shuffled ? random.Next() : box.Y)
            .ToArray();
        var shifts = new float[count];
        Stacking.Arrange(boxes, shifts, up: true, gap: 2);
        Assert.Equal(LiftedOneByOne(boxes, gap: 2), shifts);
    }

    private static float[] LiftedOneByOne(Rect[] boxes, float gap)
    {
        var placed = new List<Rect>();
        var shifts = new float[boxes.Length];
        foreach (var (index, box) in boxes.Index())
        {
            var y = box.Y;
            foreach (var other in placed.Where(other => box.Right > other.Left && box.Left < other.Right).OrderBy(other => other.Y))
            {
                if (y < other.Top + gap && y + box.Height + gap > other.Y)
                {
                    y = other.Top + gap;
                }
            }

            shifts[index] = MathF.Abs(y - box.Y);
            placed.Add(box with { Y = y });
        }

        return shifts;
    }
}
