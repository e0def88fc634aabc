using System.Globalization;
using System.Text.RegularExpressions;

using static Tessu.Maps.MotionController;

namespace Tessu.Units;

// The NPC's walking and its actions, and the lines it says in balloons.
public sealed partial class NPC
{
    private const string Moving = "base_moving";
    private const string MoveSpeed = "base_movespeed";
    private const float DefaultBalloonSeconds = 2;
    private const float MillisecondsPerSecond = 1000;

    private MotionController? Motion => DisplaySkeletonMain?.GetMotionController();

    /// <summary>A name or a key in decimal digits; null for one that names no animation.</summary>
    public static int GetAnimationKey(string? entry) =>
        int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out int key) ? key
            : Constant.SkeletonMotion.NPC.GetAnimationKey(entry ?? "");

    public void PlayAnimationMove(float speed)
    {
        Motion?.SetParameterBoolean(Moving, true);
        Motion?.SetParameterNumber(MoveSpeed, speed);
    }

    public void PlayAnimationIdle() => Motion?.SetParameterBoolean(Moving, false);

    public void PlayAnimationAction(
        string name, int repeat, float startTimeNormalize, bool isExitStateWhenEnd, float defaultTimeScale, float defaultLayerWeight) =>
        PlayAnimationAction(
            Constant.SkeletonMotion.NPC.GetAnimationKey(name), repeat, startTimeNormalize, isExitStateWhenEnd, defaultTimeScale,
            defaultLayerWeight);

    /// <summary>A key below 1 stops the action.</summary>
    public void PlayAnimationAction(
        int key, int repeat, float startTimeNormalize, bool isExitStateWhenEnd, float defaultTimeScale, float defaultLayerWeight)
    {
        actionKey = key;
        if (Motion is not { } motion)
        {
            return;
        }

        if (key < 1)
        {
            motion.Stop(MotionLayer.ACTION);
            return;
        }

        motion.Play(
            MotionLayer.ACTION, Constant.SkeletonMotion.NPC.GetAnimationName(key), repeat, startTimeNormalize, isExitStateWhenEnd,
            defaultTimeScale, defaultLayerWeight);
    }

    public void ClearAnimationAction() => Motion?.Stop(MotionLayer.ACTION);

    public void ShowBalloonDialogue(UnitDialogueData dialogue, params object[]? textParams) =>
        ShowBalloonDialogue(dialogue, 1, textParams);

    /// <summary>
    /// Stops the lines that are being said, and says these once the NPC has loaded. Of two scripts asked for before it loaded,
    /// the later one is said: each stops the one running as it starts, so that two never talk over each other.
    /// </summary>
    public void ShowBalloonDialogue(UnitDialogueData dialogue, int animationRepeat, params object[]? textParams)
    {
        balloonTextRoutine?.Stop();
        balloonTextRoutine = null;
        AddLoadUnitComplete(_ =>
        {
            if (Main is { } main && !IsDestroyed)
            {
                balloonTextRoutine?.Stop();
                balloonTextRoutine = main.StartRoutine(SayLines(dialogue, animationRepeat, textParams));
            }
        });
    }

    /// <summary>How long a balloon line stays, in seconds.</summary>
    public static float BalloonSeconds(UnitDialogueData dialogue, int line) =>
        line < dialogue.delay.Count ? dialogue.delay[line] / MillisecondsPerSecond : DefaultBalloonSeconds;

    /// <summary>
    /// A line with the parameters in its places {0}, {1}, and so on; as it is without any. The server may send fewer than the line
    /// asks for: the places it sent are filled and the others stay as written, so that the line is still said and the next follows.
    /// </summary>
    public static string BalloonText(UnitDialogueData dialogue, int line, object[]? textParams)
    {
        var text = dialogue.msg[line];
        if (textParams is not { Length: > 0 })
        {
            return text;
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, textParams);
        }
        catch (FormatException)
        {
            return BalloonPlace().Replace(text, place =>
                int.TryParse(place.Groups["index"].ValueSpan, CultureInfo.InvariantCulture, out var index) && index < textParams.Length
                    ? string.Format(CultureInfo.InvariantCulture, "{0" + place.Groups["format"].Value + "}", textParams[index])
                    : place.Value);
        }
    }

    [GeneratedRegex(@"\{(?<index>\d{1,4})(?<format>(,-?\d{1,3})?(:[^{}]*)?)\}")]
    private static partial Regex BalloonPlace();

    private static string StyleColor(ChatType chatType) =>
        UIResource.instance.customChats.Find(style => style.chatType == chatType)?.color.ToHexRGB() ?? "FFFFFF";

    private IEnumerator<Wait> SayLines(UnitDialogueData dialogue, int animationRepeat, object[]? textParams)
    {
        for (int line = 0; line < dialogue.msg.Count; line++)
        {
            float seconds = BalloonSeconds(dialogue, line);
            string text = BalloonText(dialogue, line, textParams);
            if (Main?.GetFallingGroup() is { } display)
            {
                UIMainManager.Instance?.BalloonTextCreate(display, text, Color.White, seconds);
            }

            ChatManager.Instance?.SendMessageToPlayer(
                text.InlineTextColor(StyleColor(ChatType.PLAYERSHOP)), ChatType.SAY, npcData.name.InlineTextColor(StyleColor(ChatType.SYSTEM)));
            if (line < dialogue.animation.Count)
            {
                PlayAnimationAction(
                    GetAnimationKey(dialogue.animation[line]), animationRepeat, 0, isExitStateWhenEnd: true, defaultTimeScale: 1,
                    defaultLayerWeight: 1);
            }

            yield return Wait.Seconds(seconds);
        }
    }
}
