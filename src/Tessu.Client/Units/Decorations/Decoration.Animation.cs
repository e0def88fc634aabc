using Newtonsoft.Json.Linq;

namespace Tessu.Units;

// The decoration's animations, and the signs that face another way in some languages.
public partial class Decoration
{
    public const string LanguageFile = "file/settings/decoration/language";
    private const string ThaiLanguage = "thai";
    private const float HalfTurn = 180;
    private const float FullTurn = 360;

    private static List<int>? listLanguageDecorationID;

    public override float IsometricRotation
    {
        get => base.IsometricRotation;
        set => base.IsometricRotation = CalcLanguageDecorationRotation(value);
    }

    /// <summary>Plays an animation on every display of a skeleton, or stops the action for a key below 1.</summary>
    public static void PlayAnimationAction(MyDisplaySkeletonObject display, int id, float timescale, bool isNotExitFormState) =>
        display.GetMotionController()?.Play(
            MotionController.MotionLayer.ACTION, Constant.SpriteMotion.GetAnimationName(id),
            isNotExitFormState ? MotionController.DEFAULT_REPEAT_ENDLESS : 1, 0, !isNotExitFormState, timescale, 1);

    /// <summary>A sprite plays the row of the decoration animation table: its play mode, not the caller's loop, decides.</summary>
    public static void PlayAnimationAction(MyDisplaySpriteObject display, int id, float timescale, bool isNotExitFormState)
    {
        if (display.GetMotionController() is not { } motion || AnimationData.Get(id) is not { } row
            || !motion.ExistAnimatorState(id, row.actionName))
        {
            return;
        }

        var repeat = row.playMode == AnimationData.PlayMode.LOOP ? MotionController.DEFAULT_REPEAT_ENDLESS : 1;
        motion.Play(
            MotionController.MotionLayer.ACTION, row.actionName, repeat, 0, row.playMode == AnimationData.PlayMode.ONCE, timescale, 1);
    }

    public static void ClearAnimationAction(MyDisplayObject display) => display.GetMotionController()?.Stop(MotionController.MotionLayer.ACTION);

    /// <summary>How fast a machine's work plays: from 1 without boosts to 3 with as many as the machine takes.</summary>
    public static float GetAnimationTimeScale(Decoration? decoration)
    {
        if (decoration is null || AutoWorkManager.GetUpdatePacket(decoration.uId) is not { max_player_boost: > 0 } state)
        {
            return 1;
        }

        return 1 + (2 * Math.Clamp((float)state.current_boost_size / state.max_player_boost, 0, 1));
    }

    /// <summary>A listed decoration faces one half of the circle in Thai and the other half in every other language.</summary>
    public float CalcLanguageDecorationRotation(float rotation)
    {
        listLanguageDecorationID ??= LoadLanguageDecorationID();
        if (!listLanguageDecorationID.Contains(id))
        {
            return rotation;
        }

        float r = Math.Clamp(rotation - (MathF.Floor(rotation / FullTurn) * FullTurn), 0, FullTurn);
        return Config.Language == ThaiLanguage
            ? r is >= 0 and < HalfTurn ? r : r - HalfTurn
            : r is >= HalfTurn and < FullTurn ? r : r + HalfTurn;
    }

    /// <summary>Takes the list of language-bound decorations as given; none loads it again on the next use.</summary>
    internal static void UseLanguageDecorationID(List<int>? ids) => listLanguageDecorationID = ids;

    private static List<int> LoadLanguageDecorationID()
    {
        List<int> ids = [];
        Log.Guard(() => ids = ResourceManager.LoadByteArray(LanguageFile).GetJsonUTF8()?.ToObject<List<int>>() ?? []);
        return ids;
    }

    /// <summary>One row of the decoration animation table.</summary>
    public sealed class AnimationData
    {
        public const string AnimationFile = "file/settings/emote/decoration";

        private static Dictionary<int, AnimationData>? listAnimationKeyID;
        private static Dictionary<string, AnimationData>? listAnimationKeyName;

        public int actionID;
        public string actionName = "";
        public PlayMode playMode;

        public enum PlayMode
        {
            ONCE = 0,

            /// <summary>Plays once and holds the last frame.</summary>
            FREEZE = 1,
            LOOP = 2,
        }

        public static AnimationData? Get(int actionID)
        {
            Initial();
            return listAnimationKeyID!.GetValueOrDefault(actionID);
        }

        public static AnimationData? Get(string actionName)
        {
            Initial();
            return listAnimationKeyName!.GetValueOrDefault(actionName);
        }

        /// <summary>Loads the table once. A missing file leaves it empty.</summary>
        public static void Initial()
        {
            if (listAnimationKeyID is not null || listAnimationKeyName is not null)
            {
                return;
            }

            (listAnimationKeyID, listAnimationKeyName) = ([], []);
            Log.Guard(() =>
            {
                foreach (var entry in ResourceManager.LoadByteArray(AnimationFile).GetJsonUTF8()?["animations"] ?? new JArray())
                {
                    var row = new AnimationData
                    {
                        actionID = (int?)entry["action_id"] ?? 0,
                        actionName = (string?)entry["action_name"] ?? "",
                        playMode = (PlayMode)((int?)entry["play_mode"] ?? 0),
                    };
                    listAnimationKeyID[row.actionID] = row;
                    listAnimationKeyName[row.actionName] = row;
                }
            });
        }
    }
}
