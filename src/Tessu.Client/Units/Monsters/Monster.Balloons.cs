namespace Tessu.Units;

// Lines that the server has a monster say, in balloons over its head and in the chat.
public sealed partial class Monster : IBalloonDialogue
{
    /// <summary>Added to the head offset.</summary>
    public static readonly Vector3 balloonTextOffset = new(0, 32, 0);

    private Routine? balloonRoutine;

    /// <summary>Stops the lines that are being said, and says these once the monster has loaded.</summary>
    public void ShowBalloonDialogue(UnitDialogueData dialogue, params object[]? textParams)
    {
        balloonRoutine?.Stop();
        balloonRoutine = null;
        AddLoadUnitComplete(_ =>
        {
            if (Main is { } main && !isDestroying)
            {
                balloonRoutine = main.StartRoutine(SayLines(dialogue, textParams));
            }
        });
    }

    private static string StyleColor(ChatType chatType) =>
        UIResource.instance.customChats.Find(style => style.chatType == chatType)?.color.ToHexRGB() ?? "FFFFFF";

    private IEnumerator<Wait> SayLines(UnitDialogueData dialogue, object[]? textParams)
    {
        for (int line = 0; line < dialogue.msg.Count; line++)
        {
            float seconds = NPC.BalloonSeconds(dialogue, line);
            string text = NPC.BalloonText(dialogue, line, textParams);
            if (Main?.GetFallingGroup() is { } display)
            {
                var balloon = UIMainManager.Instance?.BalloonTextCreate(display, text, Color.White, seconds);
                balloon?.SceneObject.LocalPosition = GetHeadPositionOffset() + balloonTextOffset;
            }

            ChatManager.Instance?.SendMessageToPlayer(
                text.InlineTextColor(StyleColor(ChatType.PLAYERSHOP)), ChatType.SYSTEM, data.name.InlineTextColor(StyleColor(ChatType.SYSTEM)));
            if (line < dialogue.animation.Count)
            {
                PlayAnimationAction(dialogue.animation[line], 1, 0, true, 1, 1);
            }

            yield return Wait.Seconds(seconds);
        }
    }
}
