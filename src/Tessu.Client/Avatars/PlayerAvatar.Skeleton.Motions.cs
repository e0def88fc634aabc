/*
 * Translates an avatar's motions into calls on its display's motionController and keeps no state
 * of its own. Lasting conditions such as moving, swimming or falling are set as named parameters,
 * which hold until set again, while actions and effects are clips played on a layer. Without a
 * display or a controller, each call does nothing.
 */
using static Tessu.Maps.MotionController;

namespace Tessu.Avatars;

public sealed partial class PlayerAvatar
{
    public static partial class Skeleton
    {
        public static void PlayAnimationIdle(MyDisplaySkeletonObject? display, bool tired, bool swim)
        {
            // Only the flag is turned off; base_movespeed keeps its last value. Tiredness is set
            // here and not in PlayAnimationMove.
            display?.motionController?.SetParameterBoolean("base_moving", false);
            SetNumber(display, "base_tired", tired ? 1 : 0);
            SetNumber(display, "base_swim", swim ? 1 : 0);
        }

        public static void PlayAnimationMove(MyDisplaySkeletonObject? display, float speed, bool swim)
        {
            display?.motionController?.SetParameterBoolean("base_moving", true);
            SetNumber(display, "base_movespeed", speed);
            // Written by both idling and moving, so entering or leaving water shows whichever of
            // them is called next.
            SetNumber(display, "base_swim", swim ? 1 : 0);
        }

        public static void PlayAnimationFalling(MyDisplaySkeletonObject? display, bool falling) =>
            display?.motionController?.SetParameterBoolean("base_falling", falling);

        public static void PlayAnimationDash(MyDisplaySkeletonObject? display, bool dash) =>
            display?.motionController?.SetParameterBoolean("base_dash", dash);

        public static void PlayAnimationJump(MyDisplaySkeletonObject? display) =>
            display?.motionController?.SetParameterTrigger("base_jump", true);

        public static void PlayAnimationWaterGun(MyDisplaySkeletonObject? display, float value) =>
            SetNumber(display, "action_watergun_aim", value);

        public static void PlayAnimationHideBox(MyDisplaySkeletonObject? display, bool hide) =>
            SetNumber(display, "base_hide", hide ? 1 : 0);

        public static void PlayAnimationFromEquipment(MyDisplaySkeletonObject? display, int value) =>
            SetNumber(display, "base_equipmove", value);

        public static void PlayAnimationAction(
            MyDisplaySkeletonObject? display, string? name, int repeat, float start, bool exitAtEnd, float timeScale, float weight)
        {
            // Knocking out and getting up share the DEATH layer, so ClearAnimationAction, which
            // stops only ACTION, cannot cut them short. Another name, or null, goes to ACTION.
            var layer = name is KnockOutClip or GetUpClip ? MotionLayer.DEATH : MotionLayer.ACTION;
            display?.motionController?.Play(layer, name, repeat, start, exitAtEnd, timeScale, weight);
        }

        /// <summary>A knock-out keeps playing.</summary>
        public static void ClearAnimationAction(MyDisplaySkeletonObject? display) => display?.motionController?.Stop(MotionLayer.ACTION);

        /// <summary>
        /// The flag decides two things together: true repeats the clip endlessly and does not exit
        /// at its end, false plays it once and exits.
        /// </summary>
        public static void PlayAnimationEffect(MyDisplaySkeletonObject? display, int key, float timescale, bool isNotExitFormState) =>
            display?.motionController?.Play(
                MotionLayer.ACTION, ClipOf(key), isNotExitFormState ? DEFAULT_REPEAT_ENDLESS : 1, 0, !isNotExitFormState, timescale);

        /// <summary>
        /// Effects and actions share the ACTION layer, so this also stops an action that has taken
        /// the effect's place.
        /// </summary>
        public static void ClearAnimationEffect(MyDisplaySkeletonObject? display) => ClearAnimationAction(display);

        private static void SetNumber(MyDisplaySkeletonObject? display, string parameter, float value) =>
            display?.motionController?.SetParameterNumber(parameter, value);
    }
}
