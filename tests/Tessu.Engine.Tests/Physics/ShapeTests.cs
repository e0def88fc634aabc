/*
 * Compares collider queries and body motion with simple geometry worked out here by other means.
 * Random star outlines are built around a centre far from the origin, where floats are coarser,
 * and are given both to the engine and to the plain helpers. Queries so close to an edge that
 * rounding could decide them are skipped. The random source has a fixed seed and each test case
 * gets its own, so adding or reordering a draw changes all outlines and probes that follow in that
 * case.
 */
using Tessu.Engine.Physics;
using Tessu.Engine.Platform;

namespace Tessu.Engine.Tests.Physics;

/// <summary>Compares the shape routines with plain geometry, on generated outlines far from the origin.</summary>
public sealed class ShapeTests : IDisposable
{
    /// <summary>
    /// How near to an edge a result is left unchecked, and how far a measured distance may be off.
    /// </summary>
    private const float Doubt = 0.003f;

    private static readonly Vector2 Centre = new(200, 150);

    private readonly HeadlessHost host = new();
    private readonly Random dice = new(7);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(-1, 1, false)]
    [InlineData(1, -1, false)]
    [InlineData(1, 1, true)]
    [InlineData(-1, 1, true)]
    public void Concave_outlines_are_hit_inside_and_near_their_edges_only(int winding, int mirror, bool hasStraightCorners)
    {
        for (var round = 0; round < 60; round++)
        {
            var outline = Star(winding, hasStraightCorners);
            var owner = new SceneObject { Position = Centre.WithZ(0), LocalScale = new Vector3(mirror, 1, 1) };
            owner.AddComponent<PolygonCollider2D>().SetPath(outline);
            // The same mirroring worked out by hand. A scale of -1 also reverses the winding,
            // which the collider has to cope with.
            Vector2[] placed = [.. outline.Select(point => Centre + point * new Vector2(mirror, 1))];
            for (var probe = 0; probe < 100; probe++)
            {
                // Even probes get a radius of zero and so test a bare point, while odd ones test a
                // circle of up to 1.
                var (point, radius) = (Centre + Around(4), probe % 2 * Between(0, 1));
                var toEdge = Edges(placed).Min(edge => DistanceTo(point, edge.From, edge.To));
                // Within this band around touching, rounding may tip the answer either way.
                if (MathF.Abs(toEdge - radius) > Doubt)
                {
                    var isHit = Physics2D.OverlapCircle(point, radius, QueryFilter.Everything) is not null;
                    Assert.Equal(Encloses(placed, point) || toEdge < radius, isHit);
                }
            }

            // Must be gone at once, or the next round's probes would hit this outline too.
            owner.DestroyNow();
        }
    }

    [Theory]
    [InlineData(20)]
    [InlineData(float.PositiveInfinity)]
    public void Rays_meet_a_circle_at_its_rim_and_pass_one_that_they_graze(float reach)
    {
        new SceneObject { Position = Centre.WithZ(0) }.AddComponent(new CircleCollider2D { Radius = 1 });
        for (var round = 0; round < 2000; round++)
        {
            var (direction, aside) = (Vector2.UnitX.Rotated(Between(0, 360)), Between(0, 1.3f));
            // Starts 5 before the centre and shifted sideways, so the shift is also the ray's
            // distance from the centre. At 0.6 the rim is met after 5 - 0.8 = 4.2, and from 1 on
            // the ray misses, which counts as -1 below.
            var hit = Physics2D.Raycast(Centre - direction * 5 + direction.Rotated(90) * aside, direction, reach, QueryFilter.Everything);
            if (MathF.Abs(aside - 1) > Doubt)
            {
                Assert.Equal(aside < 1 ? 5 - MathF.Sqrt(1 - aside * aside) : -1, hit?.Distance ?? -1, Doubt);
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_that_runs_about_never_leaves_a_jagged_loop(bool isRound)
    {
        for (var round = 0; round < 20; round++)
        {
            Vector2[] loop = [.. Star(1, false).Select(point => Centre + point)];
            // Repeating the first point closes the loop.
            var wall = new SceneObject().AddComponent(new EdgeCollider2D { Points = [.. loop, loop[0]] });
            var body = new SceneObject { Position = Centre.WithZ(0) }.AddComponent<Body2D>();
            body.SceneObject.AddComponent<Collider2D>(
                isRound ? new CircleCollider2D { Radius = 0.05f } : new BoxCollider2D { Size = new Vector2(0.1f) });
            var heading = Vector2.Zero;
            for (var step = 0; step < 400; step++)
            {
                // A new heading comes every 25 steps, and setting the speed each time keeps the
                // body pressed against whatever it has run into.
                body.Velocity = heading = step % 25 == 0 ? new Vector2(15, 0).Rotated(Between(0, 360)) : heading;
                host.Step();
                Assert.True(Encloses(loop, body.SceneObject.Position.XY), $"Out in round {round}, step {step}");
            }

            wall.SceneObject.DestroyNow();
            body.SceneObject.DestroyNow();
        }
    }

    /// <summary>
    /// Pairs each point with the next, and the last with the first.
    /// </summary>
    private static IEnumerable<(Vector2 From, Vector2 To)> Edges(Vector2[] outline) =>
        outline.Select((point, i) => (point, outline[(i + 1) % outline.Length]));

    /// <summary>
    /// Projects the point onto the line and clamps the result to the segment, so beyond an end the
    /// distance to that end counts. The ends must differ, or the division has no result.
    /// </summary>
    private static float DistanceTo(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = Vector2.Dot(point - from, to - from) / (to - from).LengthSquared();
        return Vector2.Distance(point, Vector2.Lerp(from, to, Math.Clamp(along, 0, 1)));
    }

    /// <summary>
    /// Counts the edges crossed on the way right from the point; an odd number means inside. An
    /// edge counts only if its ends lie on different sides of the point's height, which counts a
    /// shared corner once and keeps level edges out of the division.
    /// </summary>
    private static bool Encloses(Vector2[] outline, Vector2 point) => Edges(outline).Count(edge =>
        edge.From.Y > point.Y != edge.To.Y > point.Y
        && point.X < float.Lerp(edge.From.X, edge.To.X, (point.Y - edge.From.Y) / (edge.To.Y - edge.From.Y))) % 2 == 1;

    private float Between(float low, float high) => float.Lerp(low, high, dice.NextSingle());

    private Vector2 Around(float reach) => new(Between(-reach, reach), Between(-reach, reach));

    /// <summary>
    /// Tips stand at even angles, 0.8 to 4 from the middle, so the outline never crosses itself and
    /// holds its centre. Straight corners add the middle of each edge, which doubles the points but
    /// leaves the shape the same.
    /// </summary>
    private Vector2[] Star(int winding, bool hasStraightCorners)
    {
        var count = dice.Next(5, 14);
        Vector2[] tips = [.. Enumerable.Range(0, count).Select(i => new Vector2(Between(0.8f, 4), 0).Rotated(winding * 360f * i / count))];
        return hasStraightCorners ? [.. Edges(tips).SelectMany(edge => new[] { edge.From, (edge.From + edge.To) / 2 })] : tips;
    }
}
