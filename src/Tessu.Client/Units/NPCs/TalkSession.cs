namespace Tessu.Units;

/// <summary>
/// Lines said in the talk panel one after another, then steps queued behind them, each with one parameter. Both the NPC
/// conversation and the general dialogue are made of this.
/// </summary>
public abstract class TalkSession
{
    private readonly Queue<(Action<object?> Step, string Name)> interactionQueue = new();
    private readonly Queue<object?> paramQueue = new();
    private readonly Queue<Action> closingActionQueue = new();
    private readonly List<Button> buttonOptionList = [];
    private List<string>? dialogueMessage = [];
    private List<string?> dialogueAnimation = [];

    protected int dialogueCursor { get; private set; } = -1;

    protected NPCTalkPanel? npcTalkPanel { get; private set; }

    protected NPCTalkTextEffect? textEffect { get; private set; }

    protected Button? buttonNext { get; private set; }

    protected Button? buttonClose { get; private set; }

    protected Label? textConversationDisplay { get; private set; }

    protected bool isDestroyed { get; private set; }

    public IReadOnlyList<Button> Options => buttonOptionList;

    public bool IsDestroyed => isDestroyed;

    /// <summary>Queues the lines of a dialogue, unless it has none or its first line is empty.</summary>
    public void AddConversation(UnitDialogueData? dialogue) => AddConversation(dialogue?.msg, dialogue?.animation);

    public void AddConversation(List<string>? lines, List<string>? animations)
    {
        if (lines is not [{ Length: > 0 }, ..] || dialogueMessage is null)
        {
            return;
        }

        // Each line keeps its own entry: lines of a dialogue with fewer entries than lines have none, so that the lines queued
        // after them still play their own animations.
        dialogueMessage.AddRange(lines);
        dialogueAnimation.AddRange((animations ?? []).Take(lines.Count));
        dialogueAnimation.AddRange(Enumerable.Repeat<string?>(null, dialogueMessage.Count - dialogueAnimation.Count));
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
                OnLineShown(dialogueAnimation[dialogueCursor]);
                return true;
            }
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError(failure.ToString());
            return false;
        }
    }

    /// <summary>Runs the next queued step; with none left, <see cref="OnNothingQueued"/> decides.</summary>
    public void DoNextAction()
    {
        if (interactionQueue.TryDequeue(out var next))
        {
            object? parameter = paramQueue.Dequeue();
            GameManager.DebugLog($"NextAction: {next.Name} {parameter}");
            Log.Guard(() => next.Step(parameter));
            return;
        }

        OnNothingQueued();
    }

    public void OnNextButton()
    {
        if (!AdvanceConversation())
        {
            DoNextAction();
        }
    }

    public void OnUserInput(InputInstance input)
    {
        if (input is { inputType: InputType.SUBMIT, inputPressType: InputPressType.KEY_DOWN })
        {
            OnNextButton();
        }
    }

    public virtual void ClearOption()
    {
        foreach (var button in buttonOptionList)
        {
            button.Clicked.Clear();
            button.OrNull()?.SceneObject.Destroy();
        }

        buttonOptionList.Clear();
    }

    /// <summary>Opens the talk panel and listens to it and to the keys, under an input lock of this name when one is given.</summary>
    protected void OpenPanel(string speaker, string? lockKey)
    {
        var panel = npcTalkPanel = UIMainManager.Instance.NPCTalkPanelCreate();
        (buttonClose, buttonNext, textConversationDisplay, textEffect) =
            (panel.buttonClosePanelButton, panel.buttonNext, panel.textNPCSpeechText, panel.npcTalkTextEffect);
        panel.SetSpeakerName(speaker);

        // A panel taken down by something else, such as a tutorial that clears the popups, ends the talk with it, so that its
        // lock and its keys do not outlive it.
        panel.Gone.Add(() =>
        {
            if (!isDestroyed)
            {
                Log.Guard(Destroy);
            }
        });
        textEffect.AddFinishEvent(OnTextEffectFinish);
        InputManager.instance?.AddInputListener(OnUserInput);
        buttonClose.Clicked.Add(OnCloseButton);
        buttonNext.Clicked.Add(OnNextButton);
        if (lockKey is not null)
        {
            InputManager.instance?.LockGameInput(lockKey);
        }
    }

    /// <summary>The first part of closing: afterwards nothing of the panel answers any more. False when it had closed already.</summary>
    protected bool ClosePanel(string? lockKey)
    {
        if (isDestroyed)
        {
            return false;
        }

        isDestroyed = true;
        textEffect?.RemoveFinishEvent(OnTextEffectFinish);
        textEffect?.OrNull()?.EndAndRemoveAllEffects();

        // A talk closed with its session, after the own player has gone, leaves the camera to the next session's player.
        if (Player.SelfPlayer is not null)
        {
            UIMainManager.Instance?.cameraController.SetCameraFocusSelfPlayer();
        }

        if (lockKey is not null)
        {
            InputManager.instance?.UnlockInput(lockKey);
        }

        InputManager.instance?.RemoveInputListener(OnUserInput);
        return true;
    }

    /// <summary>Forgets the buttons and lines, destroys the panel and runs the closing actions in order.</summary>
    protected void ReleasePanel()
    {
        ClearOption();
        (dialogueMessage, buttonNext, buttonClose, textConversationDisplay, textEffect) = (null, null, null, null, null);
        npcTalkPanel?.OrNull()?.Rect.Destroy();
        npcTalkPanel = null;
        while (closingActionQueue.TryDequeue(out var action))
        {
            GameManager.DebugLog($"closingAction: {action.Method.Name}");
            Log.Guard(action);
        }
    }

    protected Button AddOption(string text, NPCInteraction.NPCSpecialType type, Action onClick)
    {
        var button = npcTalkPanel!.CreateNPCTalkPanelButton(text, type);
        button.Clicked.Add(onClick);
        buttonOptionList.Add(button);
        return button;
    }

    /// <summary>Ends the talk: the panel closes, the lock lifts and the closing actions run.</summary>
    public abstract void Destroy();

    protected abstract void OnCloseButton();

    protected abstract void OnNothingQueued();

    protected abstract void OnTextEffectFinish();

    /// <summary>A line has started typing, with its animation entry; null when its dialogue gave it none.</summary>
    protected virtual void OnLineShown(string? animation)
    {
    }
}
