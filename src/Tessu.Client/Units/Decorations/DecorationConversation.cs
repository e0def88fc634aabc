namespace Tessu.Units;

/// <summary>Words that a decoration speaks, such as a sign, shown page by page in the talk panel.</summary>
public sealed class DecorationConversation
{
    private readonly List<string> dialogueMessage = [];
    private NPCTalkPanel? npcTalkPanel;
    private bool isDestroyed;

    /// <summary>
    /// Opens the talk panel with the speaker's name; the pages follow with <see cref="AddConversation"/>. A sign is read to its
    /// end, so the panel shows no close button, only the next one.
    /// </summary>
    public DecorationConversation(string name)
    {
        var panel = npcTalkPanel = UIMainManager.Instance.NPCTalkPanelCreate();
        textEffect = panel.npcTalkTextEffect;
        panel.SetSpeakerName(name);
        panel.HideCloseButton();
        panel.buttonNext.Clicked.Add(Next);

        // Taken down by something else, the panel ends the reading, so that those who wait for its end are told.
        panel.Gone.Add(Destroy);
        InputManager.instance?.AddInputListener(OnUserInput);
    }

    public event Action? OnConversationEnd;

    public int dialogueCursor { get; private set; } = -1;

    public IReadOnlyList<string> DialogueMessage => dialogueMessage;

    public bool IsDestroyed => isDestroyed;

    private NPCTalkTextEffect? textEffect { get => field.OrNull(); set; }

    /// <summary>Appends pages; when the page on show has been typed out, the next one follows at once.</summary>
    public void AddConversation(UnitDialogueData dialogueData)
    {
        dialogueMessage.AddRange(dialogueData.msg);
        if (textEffect?.IsFinish() != false)
        {
            AdvanceConversation();
        }
    }

    /// <summary>Shows the rest of the page being typed, or types the next page that has words. False when there is none.</summary>
    public bool AdvanceConversation()
    {
        if (isDestroyed)
        {
            return false;
        }

        if (dialogueCursor >= dialogueMessage.Count)
        {
            return true;
        }

        if (textEffect is { } effect && !effect.IsFinish())
        {
            effect.AdvanceAll();
            return true;
        }

        do
        {
            if (!HasNextConversation())
            {
                return false;
            }

            dialogueCursor++;
        }
        while (string.IsNullOrEmpty(dialogueMessage[dialogueCursor]));

        textEffect?.Init(dialogueMessage[dialogueCursor]);
        return true;
    }

    public bool HasNextConversation() => dialogueCursor < dialogueMessage.Count - 1;

    public bool IsLastConversation() => dialogueMessage.Count == dialogueCursor + 1;

    /// <summary>Closes the panel and tells those who wait for the end.</summary>
    public void Destroy()
    {
        if (isDestroyed)
        {
            return;
        }

        isDestroyed = true;
        OnConversationEnd?.Invoke();
        InputManager.instance?.RemoveInputListener(OnUserInput);
        dialogueMessage.Clear();
        if (npcTalkPanel.OrNull() is { } panel)
        {
            panel.npcTalkTextEffect.EndAndRemoveAllEffects();
            panel.Rect.Destroy();
        }

        npcTalkPanel = null;
    }

    private void Next()
    {
        if (!AdvanceConversation())
        {
            Destroy();
        }
    }

    private void OnUserInput(InputInstance input)
    {
        if (input is { inputType: InputType.SUBMIT, inputPressType: InputPressType.KEY_DOWN })
        {
            Next();
        }
    }
}
