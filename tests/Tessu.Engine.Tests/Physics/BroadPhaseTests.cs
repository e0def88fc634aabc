/*
 * Searches two broad phases that hold the same shapes, one free to lay grids and one kept to its
 * tree, and demands equal results in equal order. Each shape has a twin, since the two sides hold
 * separate instances, and a shared list pairs them with their current placement. Rounds of
 * searches alternate with rounds of changes, so the grid is tested both on a steady layer and
 * after shapes have moved, left or arrived. Every change must go to both sides and to the list, or
 * the comparison loses its meaning.
 */
using Tessu.Engine.Physics;

namespace Tessu.Engine.Tests.Physics;

public sealed class BroadPhaseTests
{
    [Fact]
    public void A_steady_layer_searched_through_its_grid_finds_what_its_tree_finds_in_the_same_order()
    {
        var random = new Random(11);
        var gridded = new BroadPhase();
        var plain = new BroadPhase { LaysGrids = false };
        var placed = new List<(ConvexShape Gridded, ConvexShape Plain, Matrix3x2 At)>();

        // A town's floors: tiles and larger pieces in rows, a few long edges and a ground that spans it all.
        for (var i = 0; i < 1500; i++)
        {
            // The integer division gives the row: shape 85 stands in column 5 of row 2, at a
            // height of 3.
            var (x, y) = (i % 40 * 1.5f + random.NextSingle() * 0.3f, i / 40 * 1.5f);
            Add(Shape(i % 7), Matrix3x2.CreateScale(i % 3 == 0 ? 2 : 1) * Matrix3x2.CreateTranslation(x, y));
        }

        Add([new(0, 0), new(60, 0)], Matrix3x2.Identity);
        Add([new(0, 0), new(0, 60)], Matrix3x2.Identity);
        Add(Shape(0), Matrix3x2.CreateScale(70, 60) * Matrix3x2.CreateTranslation(30, 28));

        var probe = ConvexShape.UnitSquare();
        for (var round = 0; round < 12; round++)
        {
            for (var search = 0; search < 150; search++)
            {
                // Each fifth probe shrinks to a point and each eleventh may be up to 30 wide, so
                // searches range from a single spot to half the town.
                var size = search % 5 == 0 ? 0 : random.NextSingle() * (search % 11 == 0 ? 30 : 3);
                // Points run from -15 to 75, past the ground's edges, so some searches find little
                // or nothing.
                var at = new Vector2(random.NextSingle() * 90 - 15, random.NextSingle() * 90 - 15);
                probe.Place(Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(at));
                var move = search % 3 == 0 ? new Vector2(random.NextSingle() * 10 - 5, random.NextSingle() * 10 - 5) : Vector2.Zero;
                var margin = search % 4 * 0.002f;
                // Results become indices in the shared list, which makes twins comparable. Order
                // is kept, so a right set in the wrong order fails.
                var found = gridded.Near(probe, move, margin).ConvertAll(shape => placed.FindIndex(entry => entry.Gridded == shape));
                var expected = plain.Near(probe, move, margin).ConvertAll(shape => placed.FindIndex(entry => entry.Plain == shape));
                Assert.Equal(expected, found);
            }

            // Some shapes shift within their loose boxes, some jump or grow, some go and others come.
            for (var change = 0; change < 40; change++)
            {
                var index = random.Next(placed.Count);
                var (shape, twin, at) = placed[index];
                if (change % 10 == 9)
                {
                    gridded.Remove(shape);
                    plain.Remove(twin);
                    placed.RemoveAt(index);
                    // One goes as one comes, which keeps the number of shapes the same from round
                    // to round.
                    Add(Shape(change), Matrix3x2.CreateTranslation(random.NextSingle() * 60, random.NextSingle() * 60));
                    continue;
                }

                at *= (change % 4) switch
                {
                    0 => Matrix3x2.CreateTranslation(random.NextSingle() * 8 - 4, random.NextSingle() * 8 - 4),
                    1 => Matrix3x2.CreateScale(1.5f, 1, at.Translation),
                    _ => Matrix3x2.CreateTranslation(0.01f, -0.01f),
                };
                placed[index] = (shape, twin, at);
                gridded.Place(shape, at);
                plain.Place(twin, at);
            }
        }

        // There are 12 * 150 = 1800 searches, and at least half must have used the grid. Without
        // this check the test would also pass if no grid were ever laid.
        Assert.InRange(gridded.GridSearches, 900, 1800);
        Assert.Equal(0, plain.GridSearches);

        void Add(Vector2[] outline, Matrix3x2 at)
        {
            var (shape, twin) = (new ConvexShape(outline), new ConvexShape(outline));
            gridded.Place(shape, at);
            plain.Place(twin, at);
            placed.Add((shape, twin, at));
        }

        static Vector2[] Shape(int kind) => kind switch
        {
            1 => [new(0, 0), new(1, 0), new(0.5f, 1)],
            2 => [new(0, 0), new(2.5f, 0), new(2.5f, 0.5f), new(0, 0.5f)],
            _ => [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)],
        };
    }
}
