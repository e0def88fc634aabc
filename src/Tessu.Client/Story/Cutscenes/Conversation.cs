namespace Tessu.Story;

/// <summary>
/// One line said by an actor in the talk panel. The first press of next finishes the typing, the next one ends the
/// conversation, and the script goes on.
/// </summary>
public sealed class Conversation : TalkSession
{
    public Conversation(string actorName, CutsceneActor? focusUnit)
    {
        this.focusUnit = focusUnit;
        // The cutscene holds the player's input already.
        OpenPanel(focusUnit?.actorName ?? actorName, null);

        // A line is ended by reading it, so the panel offers no way to close it.
        npcTalkPanel?.HideCloseButton();
    }

    public delegate void ConversationEnd();

    /// <summary>Raised once, when the player has read the last line or the cutscene has ended.</summary>
    public event ConversationEnd? OnConversationEnd;

    public CutsceneActor? focusUnit { get; }

    /// <summary>The talk panel, while the line is on screen.</summary>
    public NPCTalkPanel? TalkPanel => npcTalkPanel.OrNull();

    /// <summary>Appends the lines, and shows the first one at once when nothing is being typed.</summary>
    public void AddConversation(UnitDialogueData dialogue, bool advance)
    {
        AddConversation(dialogue);
        if (advance && textEffect?.IsFinish() != false)
        {
            AdvanceConversation();
        }
    }

    public override void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        var listeners = OnConversationEnd;
        OnConversationEnd = null;
        listeners?.Invoke();
        ClosePanel(null);
        ReleasePanel();
    }

    /// <summary>The close button does nothing: a line is ended by reading it.</summary>
    protected override void OnCloseButton()
    {
    }

    protected override void OnNothingQueued() => Destroy();

    protected override void OnTextEffectFinish()
    {
    }

    /// <summary>The speaker plays the line's animation once; the id 0 stops its action.</summary>
    protected override void OnLineShown(string? animation)
    {
        if (focusUnit is { } actor)
        {
            Log.Guard(() => actor.PlayAnimation(string.IsNullOrEmpty(animation) ? "0" : animation, 1, 0, isExitStateWhenEnd: true, 1, 1));
        }
    }
}
