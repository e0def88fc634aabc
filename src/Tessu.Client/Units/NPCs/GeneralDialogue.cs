namespace Tessu.Units;

/// <summary>A scripted exchange that the server starts, not bound to an NPC, with the server's options after its lines.</summary>
public sealed class GeneralDialogue : TalkSession
{
    public const float REOPEN_WINDOW_DELAY = 0.5f;
    public const string LockKey = "GeneralDialogue";

    private readonly bool allowClosing = true;

    private GeneralDialogue()
    {
    }

    public static GeneralDialogue? Instance { get; private set; }

    public static float timeLastClose { get; private set; } = float.NegativeInfinity;

    /// <summary>Null when the topic is unknown, a dialogue is open, or the last one closed a moment ago.</summary>
    public static GeneralDialogue? Start(string topic)
    {
        if (GeneralDialogueData.Get(topic) is not { } record || Instance is not null || Clock.Time - timeLastClose <= REOPEN_WINDOW_DELAY)
        {
            return null;
        }

        var dialogue = Instance = new GeneralDialogue();
        dialogue.OpenPanel(record.speaker, LockKey);
        dialogue.AddConversation(record.msg, record.animation);
        dialogue.AddAction(ActionShowOption, null, nameof(ActionShowOption));
        dialogue.AdvanceConversation();
        return dialogue;
    }

    /// <summary>A choice of the server's, whose text may name table entries.</summary>
    public Button AddOptionButton(string text, Action onClick) =>
        AddOption(Language.TranslateFormattedText(text), NPCInteraction.NPCSpecialType.CUSTOM, onClick);

    public void OnQuestCancelButton() => Destroy();

    public override void Destroy()
    {
        if (!ClosePanel(LockKey))
        {
            return;
        }

        timeLastClose = Clock.Time;
        if (Instance == this)
        {
            Instance = null;
        }

        ReleasePanel();
    }

    protected override void OnCloseButton()
    {
        if (allowClosing)
        {
            Destroy();
        }
    }

    /// <summary>With options shown, only an option or the close button ends it.</summary>
    protected override void OnNothingQueued()
    {
        if (Options.Count == 0)
        {
            Destroy();
        }
    }

    protected override void OnTextEffectFinish()
    {
        while (!isDestroyed && IsLastConversation() && PeekNextAction() == nameof(ActionShowOption))
        {
            DoNextAction();
        }
    }

    /// <summary>The options come with the start message, so there is nothing to do here.</summary>
    private static void ActionShowOption(object? parameter)
    {
    }
}
