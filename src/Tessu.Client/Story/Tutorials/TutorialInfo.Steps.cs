namespace Tessu.Story;

// The steps that the routines are made of.
public sealed partial class TutorialInfo
{
    /// <summary>The start of every step: whether the hole lets taps through, the next balloon beside it, and a short pause.</summary>
    public IEnumerator<Wait> OnBeforeNextStep(bool allowClick)
    {
        AllowSkip = false;
        AllowClickThrough(allowClick);
        if (balloonQueue.TryDequeue(out var next) && InvertedMask is { } mask && BalloonText is { } balloon)
        {
            balloon.ApplySavedValue(next, mask.Rect);
        }

        BalloonText?.SetIcon(TutorialInteractiveManager.Instance?.GetIconSprite());
        yield return Wait.Seconds(MinimumWaitTime);
    }

    /// <summary>A use step waits for the predicate, a tap step for a tap.</summary>
    /// <exception cref="ArgumentNullException">A use step has no predicate.</exception>
    public IEnumerator<Wait> NextStep(bool allowClick, Func<bool>? predicate, string debugText)
    {
        if (allowClick && predicate is null)
        {
            throw new ArgumentNullException(nameof(predicate), debugText);
        }

        yield return Wait.For(OnBeforeNextStep(allowClick));
        yield return Wait.Seconds(NextStepWaitTime);
        yield return Wait.For(allowClick ? CheckAllowClick(predicate, debugText) : CheckNotAllowClick());
    }

    /// <summary>A use step that waits for a routine of its own; a tap step does not run it.</summary>
    /// <exception cref="ArgumentNullException">There is no routine.</exception>
    public IEnumerator<Wait> NextStep(bool allowClick, IEnumerator<Wait>? iterator, string debugText)
    {
        if (iterator is null)
        {
            throw new ArgumentNullException(nameof(iterator), debugText);
        }

        yield return Wait.For(OnBeforeNextStep(allowClick));
        yield return Wait.For(allowClick ? iterator : CheckNotAllowClick());
    }

    /// <exception cref="ArgumentNullException">There is no predicate.</exception>
    public static IEnumerator<Wait> CheckAllowClick(Func<bool>? predicate, string debugText)
    {
        if (predicate is null)
        {
            throw new ArgumentNullException(nameof(predicate), debugText);
        }

        yield return Wait.Until(predicate);
    }

    public IEnumerator<Wait> CheckNotAllowClick()
    {
        AllowSkip = true;
        yield return Wait.Until(() => IsSkiping);
        isSkiping = false;
    }

    /// <summary>The player opens the conversation by tapping the NPC through the hole; then it has no way out but on.</summary>
    public IEnumerator<Wait> NextStepNpcInteract(bool allowClick, string debugText)
    {
        yield return Wait.For(NextStep(allowClick, () => NPCTalkPanel.instance is not null && NPCInteraction.Instance is not null, debugText));
        NPCTalkPanel.instance?.HideCloseButton();
        NPCInteraction.Instance?.SetCameraFocusToNpc();
    }

    public static IEnumerator<Wait> WaitNPcTalkShowOption()
    {
        bool shown = false;
        var conversation = NPCInteraction.Instance;
        void OnShow() => shown = true;
        conversation?.onShowOption += OnShow;

        // A conversation that ends before its choices would hold her under the mask on an event that can no longer come; the
        // next step waits instead for the quest choice of any conversation she opens again.
        yield return Wait.Until(() => shown || conversation?.IsDestroyed != false);
        conversation?.onShowOption -= OnShow;
    }

    public static IEnumerator<Wait> WaitNpcTalkSpecificButtonAndSetRect(NPCInteraction.NPCSpecialType npcSpecialType)
    {
        NPCTalkButton? found = null;
        yield return Wait.Until(() =>
            (found = NPCTalkPanel.instance?.Buttons.FirstOrDefault(button => button.IsAlive() && button.SpecialType == npcSpecialType)) is not null);
        SetRectTarget(found);
    }

    /// <summary>Waits for the quest's row in the offer, aims at it, and then until the quest has moved on.</summary>
    public static IEnumerator<Wait> WaitQuestPanelSelectAndAdvance(int questId)
    {
        QuestSlotReborn? slot = null;
        yield return Wait.Until(() =>
            (slot = AcceptQuestsPanel.instance?.questSlotReborns.FirstOrDefault(row => row.IsAlive() && row.questProgress?.questId == questId))
            is not null);
        yield return Wait.Seconds(0.5f);
        SetRectTarget(slot);
        bool advanced = false;
        var conversation = NPCInteraction.Instance;
        void OnAdvance(int quest, int step) => advanced = true;
        conversation?.onSelectQuestAdvance += OnAdvance;
        yield return Wait.Until(() => advanced && NewQuestManager.Instance?.GetActiveQuest(questId) is not null);
        conversation?.onSelectQuestAdvance -= OnAdvance;
    }
}
