namespace Tessu.Maps;

/// <summary>
/// Conversions between the three spaces of a map: isometric (tiles, z up), simulation (tiles, z down) and world (pixels).
/// </summary>
public static class Convert
{
    public static class Transform
    {
        /// <summary>Positions. A world position keeps its height in z; a screen position has it folded into y.</summary>
        public static class Position
        {
            public static Vector3 IsometricToSimulation(Vector3 p) => new(p.X, p.Y, -p.Z);

            public static Vector3 SimulationToIsometric(Vector3 p) => new(p.X, p.Y, -p.Z);

            public static Vector3 IsometricToWorld(Vector3 p) => new(
                -(p.X - p.Y) * Constant.TILE_HORIZONTAL_HALF, -(p.X + p.Y) * Constant.TILE_VERTICAL_HALF, p.Z * Constant.TILE_HEIGHT_FULL);

            public static Vector3 WorldToIsometric(Vector3 p)
            {
                var across = p.X / Constant.TILE_HORIZONTAL_FULL;
                var up = p.Y / Constant.TILE_VERTICAL_FULL;
                return new Vector3(-across - up, across - up, p.Z / Constant.TILE_HEIGHT_FULL);
            }

            public static Vector3 SimulationToWorld(Vector3 p) => IsometricToWorld(SimulationToIsometric(p));

            public static Vector3 WorldToSimulation(Vector3 p) => IsometricToSimulation(WorldToIsometric(p));

            public static Vector2 IsometricToScreen(Vector3 p) => WorldToScreen(IsometricToWorld(p));

            public static Vector2 SimulationToScreen(Vector3 p) => WorldToScreen(SimulationToWorld(p));

            public static Vector2 WorldToScreen(Vector3 p) => new(p.X, p.Y + p.Z);
        }

        /// <summary>
        /// Angles: isometric runs clockwise on screen from the right, world counter-clockwise, simulation from the tile x axis.
        /// </summary>
        public static class Degrees
        {
            public const float ANGLE_OFFSET = 135;

            public static float IsometricToSimulation(float a) => ANGLE_OFFSET - a;

            public static float SimulationToIsometric(float a) => ANGLE_OFFSET - a;

            public static float IsometricToWorld(float a) => -a;

            public static float WorldToIsometric(float a) => -a;

            public static float SimulationToWorld(float a) => a - ANGLE_OFFSET;

            public static float WorldToSimulation(float a) => a + ANGLE_OFFSET;
        }

        /// <summary>The conversions of <see cref="Degrees"/> in radians.</summary>
        public static class Radians
        {
            public const float ANGLE_OFFSET = 2.3561945f;

            public static float IsometricToSimulation(float a) => ANGLE_OFFSET - a;

            public static float SimulationToIsometric(float a) => ANGLE_OFFSET - a;

            public static float IsometricToWorld(float a) => -a;

            public static float WorldToIsometric(float a) => -a;

            public static float SimulationToWorld(float a) => a - ANGLE_OFFSET;

            public static float WorldToSimulation(float a) => a + ANGLE_OFFSET;
        }
    }

    /// <summary>Degrees, radians and unit vectors. Nothing is wrapped.</summary>
    public static class Angular
    {
        private const float RadiansPerDegree = 0.017453292f;
        private const float DegreesPerRadian = 57.29578f;

        public static float DegreesToRadians(float degrees) => degrees * RadiansPerDegree;

        public static float RadiansToDegrees(float radians) => radians * DegreesPerRadian;

        public static Vector2 RadiansToVector(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

        public static Vector2 DegreesToVector(float degrees) => RadiansToVector(DegreesToRadians(degrees));

        public static float VectorToRadians(Vector2 vector) => MathF.Atan2(vector.Y, vector.X);

        public static float VectorToDegrees(Vector2 vector) => RadiansToDegrees(VectorToRadians(vector));
    }
}
