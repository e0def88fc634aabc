namespace Tessu.Maps;

/// <summary>Picks the targets inside a circle, cone or rectangle on the map. Height does not count and edges are inside.</summary>
public static class FindArea
{
    /// <summary>Anything with an isometric position.</summary>
    public interface ITarget
    {
        Vector3 GetPosition();
    }

    public static Data<T>[] Circle<T>(Vector3 position, float rotation, float diameter, float offset, T[] targets)
        where T : ITarget =>
        Select(position, rotation, offset, targets, (distance, _) => distance <= diameter / 2);

    public static Data<T>[] Cone<T>(Vector3 position, float rotation, float diameter, float degrees, float offset, T[] targets)
        where T : ITarget =>
        Select(position, rotation, offset, targets, (distance, bearing) =>
            distance <= diameter / 2 && (degrees >= 360 || Equation.Absolute(Equation.Repeat(bearing + 180, 360) - 180) <= degrees / 2));

    /// <summary>A rectangle with its length along the facing and its width across it.</summary>
    public static Data<T>[] Square<T>(Vector3 position, float rotation, float width, float length, float offset, T[] targets)
        where T : ITarget =>
        Select(position, rotation, offset, targets, (distance, bearing) =>
        {
            var local = Vector2.Abs(Convert.Angular.DegreesToVector(bearing) * distance);
            return distance <= Equation.Hypotenuse(length / 2, width / 2) && local.X <= length / 2 && local.Y <= width / 2;
        });

    /// <summary>The targets, in order, whose distance from the centre and bearing from the facing pass the test.</summary>
    private static Data<T>[] Select<T>(Vector3 position, float rotation, float offset, T[] targets, Func<float, float, bool> isInside)
        where T : ITarget
    {
        var facing = Convert.Transform.Degrees.IsometricToSimulation(rotation);
        var center = position.XY + Convert.Angular.DegreesToVector(facing) * offset;
        var found = new List<Data<T>>();
        foreach (var target in targets)
        {
            var delta = target.GetPosition().XY - center;
            var distance = Equation.Hypotenuse(delta.X, delta.Y);
            if (isInside(distance, Convert.Angular.VectorToDegrees(delta) - facing))
            {
                found.Add(new Data<T>(target, distance));
            }
        }

        return [.. found];
    }

    /// <summary>A target inside an area, and its distance in tiles from the area's centre.</summary>
    public sealed record Data<T>(T target, float distance)
    {
        public static T[] ToBaseArray(Data<T>[] array) => Array.ConvertAll(array, entry => entry.target);

        /// <summary>Sorts in place, nearest first.</summary>
        public static void Ascending(Data<T>[] array) => Array.Sort(array, (a, b) => a.distance.CompareTo(b.distance));

        /// <summary>Sorts in place, farthest first.</summary>
        public static void Descending(Data<T>[] array) => Array.Sort(array, (a, b) => b.distance.CompareTo(a.distance));
    }
}
