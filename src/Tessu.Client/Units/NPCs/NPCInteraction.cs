namespace Tessu.Units;

/// <summary>
/// The conversation with one NPC. It says the NPC's opening lines, asks the server what the NPC offers, and shows that as
/// choices; a choice either goes on talking or starts its service and ends the conversation.
/// </summary>
public sealed partial class NPCInteraction
{
    public const float REOPEN_WINDOW_DELAY = 0.5f;
    public const float QUEST_ADVANCE_CLOSE_DELAY = 0.5f;
    public const string LockKey = "NPCInteraction";

    private readonly Queue<(Action<object?> Step, string Name)> interactionQueue = new();
    private readonly Queue<object?> paramQueue = new();
    private readonly Queue<Action> closingActionQueue = new();
    private readonly List<Button> buttonOptionList = [];
    private readonly List<PacketNPCSpecial> travelList = [];
    private readonly List<UnitConversationData> conversationTopics = [];
    private List<string>? dialogueMessage = [];
    private List<string> dialogueAnimation = [];
    private int dialogueCursor = -1;
    private NPCTalkPanel? npcTalkPanel;
    private Label? textConversationDisplay;
    private NPCTalkTextEffect? textEffect;
    private Button? buttonNext;
    private Button? buttonClose;
    private Button? travelButton;
    private bool isDestroyed;
    private bool allowClosing = true;

    private NPCInteraction(NPC npc) => this.npc = npc;

    public event Action? onShowOption;

    // PENDING QuestProgress: onSelectQuestAdvance (quest id, step), raised by QuestAdvance

    /// <summary>The conversation that is open.</summary>
    public static NPCInteraction? Instance { get; private set; }

    public static float timeLastClose { get; private set; } = float.NegativeInfinity;

    public static float timeLastQuestAdvance { get; private set; } = float.NegativeInfinity;

    public NPC npc { get; private set; }

    public string shopNameSelected { get; private set; } = "";

    public IReadOnlyList<Button> Options => buttonOptionList;

    public IReadOnlyList<PacketNPCSpecial> TravelList => travelList;

    public bool AllowClosing => allowClosing;

    public bool IsDestroyed => isDestroyed;

    /// <summary>Opens a conversation, unless one is open, the NPC does not talk, or the last one closed a moment ago.</summary>
    public static NPCInteraction? Open(NPC npc)
    {
        if (Instance is not null || !npc.AllowInteraction || Clock.Time - timeLastClose <= REOPEN_WINDOW_DELAY)
        {
            return null;
        }

        var conversation = Instance = new NPCInteraction(npc);
        conversation.Begin();
        return conversation;
    }

    public NPC GetNPC() => npc;

    public void NPCInfoCompleted() => allowClosing = true;

    public void SetCameraFocusToNpc() => UIMainManager.Instance?.cameraController.SetCameraFocus(npc);

    public void AddConversation(UnitDialogueData? dialogue)
    {
        if (dialogue is not { msg: [{ Length: > 0 }, ..] } || dialogueMessage is null)
        {
            return;
        }

        dialogueMessage.AddRange(dialogue.msg);
        dialogueAnimation.AddRange(dialogue.animation);
        dialogueAnimation.AddRange(Enumerable.Repeat("", Math.Max(0, dialogueMessage.Count - dialogueAnimation.Count)));
    }

    public void AddAction(Action<object?> step, object? parameter, string name)
    {
        interactionQueue.Enqueue((step, name));
        paramQueue.Enqueue(parameter);
    }

    public void AddClosingAction(Action action) => closingActionQueue.Enqueue(action);

    public string? PeekNextAction() => interactionQueue.TryPeek(out var next) ? next.Name : null;

    public bool IsLastConversation() => dialogueMessage is null || dialogueCursor >= dialogueMessage.Count - 1;

    public bool HasNextConversation() => dialogueMessage is { } lines && dialogueCursor + 1 < lines.Count;

    /// <summary>Gives true when the press was used: to finish the line being typed, or to show the next one.</summary>
    public bool AdvanceConversation()
    {
        try
        {
            while (true)
            {
                if (dialogueMessage is not { } lines)
                {
                    return false;
                }

                if (dialogueCursor >= lines.Count)
                {
                    return true;
                }

                if (textEffect is { } typing && !typing.IsFinish())
                {
                    typing.AdvanceAll();
                    return true;
                }

                if (!HasNextConversation())
                {
                    return false;
                }

                dialogueCursor++;
                if (lines[dialogueCursor].Length == 0)
                {
                    continue;
                }

                textEffect?.Init(lines[dialogueCursor]);
                PlayLineAnimation();
                return true;
            }
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError(failure.ToString());
            return false;
        }
    }

    public void DoNextAction()
    {
        if (interactionQueue.TryDequeue(out var next))
        {
            object? parameter = paramQueue.Dequeue();
            GameManager.DebugLog($"NextAction: {next.Name} {parameter}");
            Log.Guard(() => next.Step(parameter));
            return;
        }

        if (buttonOptionList.Count == 0 && Clock.Time - timeLastQuestAdvance > QUEST_ADVANCE_CLOSE_DELAY && allowClosing)
        {
            Destroy();
        }
    }

    public void OnNextButton()
    {
        if (!AdvanceConversation())
        {
            DoNextAction();
        }
    }

    public void OnCloseButton()
    {
        if (allowClosing)
        {
            Destroy();
        }
    }

    public void OnUserInput(InputInstance input)
    {
        if (input is { inputType: InputType.SUBMIT, inputPressType: InputPressType.KEY_DOWN })
        {
            OnNextButton();
        }
    }

    public void ClearOption()
    {
        foreach (var button in buttonOptionList)
        {
            button.Clicked.Clear();
            button.OrNull()?.SceneObject.Destroy();
        }

        buttonOptionList.Clear();
        travelButton = null;
    }

    /// <summary>Closes the conversation; only the first call does anything.</summary>
    public void Destroy()
    {
        if (isDestroyed)
        {
            return;
        }

        isDestroyed = true;
        timeLastClose = Clock.Time;
        textEffect?.RemoveFinishEvent(OnTextEffectFinish);
        textEffect?.OrNull()?.EndAndRemoveAllEffects();
        UIMainManager.Instance?.cameraController.SetCameraFocusSelfPlayer();
        InputManager.instance?.UnlockInput(LockKey);
        InputManager.instance?.RemoveInputListener(OnUserInput);
        if (Instance == this)
        {
            Instance = null;
        }

        ClearOption();
        (dialogueMessage, buttonNext, buttonClose, textConversationDisplay, textEffect) = (null, null, null, null, null);
        npcTalkPanel?.OrNull()?.Rect.Destroy();
        npcTalkPanel = null;
        while (closingActionQueue.TryDequeue(out var action))
        {
            GameManager.DebugLog($"closingAction: {action.Method.Name}");
            Log.Guard(action);
        }

        travelButton = null;
        travelList.Clear();
    }

    private void Begin()
    {
        var panel = npcTalkPanel = UIMainManager.Instance.NPCTalkPanelCreate();
        (buttonClose, buttonNext, textConversationDisplay, textEffect) =
            (panel.buttonClosePanelButton, panel.buttonNext, panel.textNPCSpeechText, panel.npcTalkTextEffect);
        panel.SetSpeakerName(npc.npcData.name);
        textEffect.AddFinishEvent(OnTextEffectFinish);
        InputManager.instance?.AddInputListener(OnUserInput);
        buttonClose.Clicked.Add(OnCloseButton);
        buttonNext.Clicked.Add(OnNextButton);
        SetCameraFocusToNpc();
        InputManager.instance?.LockGameInput(LockKey);
        TCPSend.SendQuestAvailableNPC(npc.uId);
        AddConversation(npc.npcData.dialogue);
        AddAction(ActionShowOption, null, nameof(ActionShowOption));
        AdvanceConversation();
        // PENDING QuestProgress: empty questList, which the answers to QUEST_AVAILABLE_NPC fill
    }

    private void PlayLineAnimation()
    {
        try
        {
            string entry = dialogueAnimation[dialogueCursor];
            npc.PlayAnimationAction(NPC.GetAnimationKey(entry), 1, 0, isExitStateWhenEnd: true, defaultTimeScale: 1, defaultLayerWeight: 1);
        }
        catch (Exception failure)
        {
            GameManager.DebugLogWarning($"PlayAnimationAction failed.\n{failure}");
        }
    }

    private void OnTextEffectFinish()
    {
        while (!isDestroyed && IsLastConversation() && PeekNextAction() is nameof(ActionShowOption) or "ActionQuestAcceptConfirm"
            or "ActionQuestAdvanceChoice")
        {
            DoNextAction();
        }
    }

    private Button AddOption(int textId, NPCSpecialType type, Action onClick) => AddOption(Language.GetText(textId), type, onClick);

    private Button AddOption(string text, NPCSpecialType type, Action onClick)
    {
        var button = npcTalkPanel!.CreateNPCTalkPanelButton(text, type);
        button.Clicked.Add(onClick);
        buttonOptionList.Add(button);
        return button;
    }
}
