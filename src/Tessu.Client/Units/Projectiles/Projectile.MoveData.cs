/*
 * Carries a projectile over the ground plane, with an optional arc on top. The constructor settles
 * the heading, the way the flight ends and the launch factor, places the projectile and registers
 * the update. Each update then moves the current point, looks up the floor below it, places the
 * projectile and tests for the end. An ended flight calls OnHitDestory on its projectile, whose
 * Destroy comes back to the one here and removes the update. A flight that is replaced must be
 * destroyed too, or both would go on placing the same projectile.
 */
namespace Tessu.Units;

public sealed partial class Projectile
{
    /// <summary>One flight: straight or in an arc, level or over the floor, for a time or to a goal.</summary>
    public sealed class MoveData
    {
        public const float MOVE_SPEED_PIXEL = 32;

        private const string Caller = "ProjectileUpdate{0}";
        private const float Closest = 0.00001f;
        private const float Gravity = -150;

        private bool xDone;
        private bool yDone;

        public MoveData(
            Projectile main, Vector2 begin, Vector2 goal, float speed, float duration, bool isFixHeight, float fixHeight, float zForce,
            bool isTerrainObstruct)
        {
            (this.main, this.begin, this.goal, this.speed) = (main, begin, goal, speed);
            (this.isFixHeight, valueFixHeight, this.isTerrainObstruct) = (isFixHeight, fixHeight, isTerrainObstruct);
            // A negative duration means a flight that ends at the goal. Zero or more ends by the
            // clock, so 0 has run out by the first update.
            isTimeEnd = duration >= 0;
            valueTimeEnd = isTimeEnd ? Clock.Time + duration : 0;
            // Normalizing a zero vector would give NaN. With a zero heading both axes count as
            // arrived, and a flight to a goal ends at its first update.
            direction = Vector2.Distance(begin, goal) < Closest ? Vector2.Zero : Vector2.Normalize(goal - begin);
            current = new Vector3(begin, isFixHeight ? fixHeight : Constant.GetIsometricFloor(begin));
            isProjectileCalculation = zForce > 0;
            scaleProjectileForce = isProjectileCalculation ? zForce : 0;
            if (isProjectileCalculation)
            {
                valueProjectileStartTime = Clock.Time;
                valueProjectileBeginHeight = current.Z;
                valueProjectileGoalHeight = Constant.GetIsometricFloor(goal);
                valueProjectileGravity = Gravity;
                // From floor 0 to floor 0 with zForce 1 and 2 seconds, the factor is (0.5 * 150 *
                // 4) / 2 = 150. The height is then 150 - 75 = 75 after one second and 300 - 300 =
                // 0 after two. A flight to a goal gets 0 and keeps its begin height.
                valueProjectileForce = isTimeEnd ? GetProjectileForce(duration) : 0;
            }

            Place(Clock.Time);
            TimeUpdateDispatcher.AddUpdateEvent(OnUpdate, string.Format(Caller, main.uId));
        }

        public Projectile main { get; }

        public float speed { get; }

        public Vector2 begin { get; }

        public Vector2 goal { get; }

        public bool isTimeEnd { get; }

        public float valueTimeEnd { get; }

        public bool isFixHeight { get; }

        public float valueFixHeight { get; }

        public Vector2 direction { get; }

        public Vector3 current { get; private set; }

        public bool isProjectileCalculation { get; }

        public float scaleProjectileForce { get; }

        public float valueProjectileStartTime { get; }

        public float valueProjectileBeginHeight { get; }

        public float valueProjectileGoalHeight { get; }

        public float valueProjectileGravity { get; }

        public float valueProjectileForce { get; }

        public bool isTerrainObstruct { get; }

        public Vector2 GetPositionBegin() => begin;

        public Vector2 GetPositionGoal() => goal;

        public Vector2 CalcIsometricPosition(Vector2 from, Vector2 heading, float delta) => from + (heading * MOVE_SPEED_PIXEL * speed * delta);

        /// <summary>The launch factor that lands the arc on the goal's floor after this many seconds.</summary>
        public float GetProjectileForce(float flightTime) => flightTime == 0 || scaleProjectileForce == 0
            ? 0
            : (valueProjectileGoalHeight - valueProjectileBeginHeight + (0.5f * -Gravity * scaleProjectileForce * flightTime * flightTime))
                / (scaleProjectileForce * flightTime);

        /// <summary>The arc's height this many seconds after launch.</summary>
        public float GetProjectileHeight(float time) => valueProjectileForce == 0
            ? valueProjectileBeginHeight
            : valueProjectileBeginHeight + (valueProjectileForce * scaleProjectileForce * time)
                + (0.5f * scaleProjectileForce * valueProjectileGravity * time * time);

        public void Destroy() => TimeUpdateDispatcher.RemoveUpdateEvent(OnUpdate, string.Format(Caller, main.uId));

        private void OnUpdate(float time, float deltaTime)
        {
            // At speed 2 and 0.1 seconds a heading of (1, 0) steps 1 * 32 * 2 * 0.1 = 6.4 along x.
            var (old, step) = (current, direction * MOVE_SPEED_PIXEL * speed * deltaTime);
            float x = old.X, y = old.Y;
            if (isTimeEnd)
            {
                // A timed flight does not stop at the goal but passes it until its time is up. An
                // axis without heading takes the goal's coordinate.
                x = direction.X != 0 ? x + step.X : goal.X;
                y = direction.Y != 0 ? y + step.Y : goal.Y;
            }
            else
            {
                (x, xDone) = Advance(x, xDone, step.X, direction.X, begin.X, goal.X);
                (y, yDone) = Advance(y, yDone, step.Y, direction.Y, begin.Y, goal.Y);
            }

            var present = main.IsometricPosition;
            // The floor is looked up only when a rounded coordinate changes: going from 10.2 to
            // 10.4 keeps the old height.
            float floor = MathF.Round(x) == MathF.Round(present.X) && MathF.Round(y) == MathF.Round(present.Y)
                ? old.Z
                : Constant.GetIsometricFloor(new Vector2(x, y));
            float z = isFixHeight ? valueFixHeight : floor;
            // A level flight at 100 stays at 100 over a floor of 150, but 150 is what the terrain
            // test compares, so it is blocked there. A flight along the floor is blocked by any
            // rise.
            float compared = isFixHeight ? MathF.Max(valueFixHeight, floor) : floor;
            current = new Vector3(x, y, z);
            Place(time);

            // This comes after the placing because the hit effect and the reported position use
            // where the projectile is now. The old height is that of the ground path, so an arc
            // does not lift a projectile over terrain.
            if ((isTimeEnd && valueTimeEnd <= time) || (!isTimeEnd && xDone && yDone) || (compared > old.Z && isTerrainObstruct))
            {
                main.OnHitDestory();
            }
        }

        /// <summary>
        /// The arc's height goes only into the projectile's position; the current point keeps the
        /// ground height that the next update needs.
        /// </summary>
        private void Place(float time) => main.IsometricPosition = isProjectileCalculation
            ? current with { Z = GetProjectileHeight(time - valueProjectileStartTime) }
            : current;

        private static (float Value, bool Done) Advance(float value, bool done, float step, float heading, float from, float to)
        {
            // An axis that has arrived waits at the goal while the other goes on.
            if (done || value == to)
            {
                return (to, true);
            }

            if (heading == 0)
            {
                return (to, true);
            }

            float next = value + step;
            // The share of the way covered works in both directions. From 100 to 40, a next value
            // of 70 gives 0.5 and goes on; 30 gives 1.17 and is set to 40.
            return (next - from) / (to - from) >= 1 ? (to, true) : (next, false);
        }
    }
}
