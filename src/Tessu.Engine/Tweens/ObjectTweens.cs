/*
 * Builds tweens that move, turn and scale a scene object by handing a getter and a setter to
 * Tween.To or Tween.Jump. Calling a method changes nothing yet: the tween registers itself when
 * made, reads its start through the getter at its first step and writes through the setter from
 * then on. SetLink ties it to the object, which lets KillTweens find it and makes the next update
 * kill it once the object is destroyed.
 */
namespace Tessu.Engine.Tweens;

/// <summary>Tweens of an object's placement. Each dies with its object.</summary>
public static class ObjectTweens
{
    extension(SceneObject target)
    {
        public Tween TweenPosition(Vector3 end, float duration) =>
            Tween.To(() => target.Position, value => target.Position = value, end, duration).SetLink(target);

        public Tween TweenLocalPosition(Vector3 end, float duration) =>
            Tween.To(() => target.LocalPosition, value => target.LocalPosition = value, end, duration).SetLink(target);

        // The setter reads the whole position afresh and replaces only X, so an X and a Y tween
        // can run side by side. A TweenLocalPosition at the same time writes both axes too, and
        // the later write in a frame wins.
        public Tween TweenLocalX(float end, float duration) =>
            Tween.To(() => target.LocalPosition.X, x => target.LocalPosition = target.LocalPosition with { X = x }, end, duration)
                .SetLink(target);

        public Tween TweenLocalY(float end, float duration) =>
            Tween.To(() => target.LocalPosition.Y, y => target.LocalPosition = target.LocalPosition with { Y = y }, end, duration)
                .SetLink(target);

        public Tween TweenScale(Vector3 end, float duration) =>
            Tween.To(() => target.LocalScale, value => target.LocalScale = value, end, duration).SetLink(target);

        // One number serves all three axes: 2 ends at (2, 2, 2), whatever the proportions at the
        // start.
        public Tween TweenScale(float end, float duration) => target.TweenScale(new Vector3(end), duration);

        public Tween TweenScaleX(float end, float duration) =>
            Tween.To(() => target.LocalScale.X, x => target.LocalScale = target.LocalScale with { X = x }, end, duration).SetLink(target);

        public Tween TweenScaleY(float end, float duration) =>
            Tween.To(() => target.LocalScale.Y, y => target.LocalScale = target.LocalScale with { Y = y }, end, duration).SetLink(target);

        /// <summary>Turns through the numbers as they stand, so 0 to 720 is two whole turns.</summary>
        public Tween TweenAngle(float degrees, float duration) =>
            Tween.To(() => target.LocalAngle, value => target.LocalAngle = value, degrees, duration).SetLink(target);

        public Tween TweenAngles(Vector3 degrees, float duration) =>
            Tween.To(() => target.LocalAngles, value => target.LocalAngles = value, degrees, duration).SetLink(target);

        // Z is read again at every step, so other code may change the depth during the jump.
        public Tween TweenJump(Vector2 end, float height, int jumps, float duration) =>
            Tween.Jump(() => target.Position.XY, xy => target.Position = xy.WithZ(target.Position.Z), end, height, jumps, duration)
                .SetLink(target);

        public Tween TweenLocalJump(Vector2 end, float height, int jumps, float duration)
        {
            return Tween.Jump(() => target.LocalPosition.XY, Place, end, height, jumps, duration).SetLink(target);

            void Place(Vector2 xy) => target.LocalPosition = xy.WithZ(target.LocalPosition.Z);
        }
    }

    /// <summary>Kills the tweens and sequences that are tied to this object or component.</summary>
    public static void KillTweens(this IDestroyable target, bool complete = false) => Tween.KillAll(target, complete);
}
