namespace Tessu.Units;

/// <summary>
/// The conversation with one NPC. It says the NPC's opening lines, asks the server what the NPC offers, and shows that as
/// choices; a choice either goes on talking or starts its service and ends the conversation.
/// </summary>
public sealed partial class NPCInteraction : TalkSession
{
    public const float REOPEN_WINDOW_DELAY = 0.5f;
    public const float QUEST_ADVANCE_CLOSE_DELAY = 0.5f;
    public const string LockKey = "NPCInteraction";

    private readonly List<PacketNPCSpecial> travelList = [];
    private readonly List<UnitConversationData> conversationTopics = [];
    private Button? travelButton;
    private bool allowClosing = true;

    private NPCInteraction(NPC npc) => this.npc = npc;

    public event Action? onShowOption;

    /// <summary>The conversation that is open.</summary>
    public static NPCInteraction? Instance { get; private set; }

    public static float timeLastClose { get; private set; } = float.NegativeInfinity;

    public static float timeLastQuestAdvance { get; private set; } = float.NegativeInfinity;

    public NPC npc { get; private set; }

    public string shopNameSelected { get; private set; } = "";

    public IReadOnlyList<PacketNPCSpecial> TravelList => travelList;

    public bool AllowClosing => allowClosing;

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

    public override void ClearOption()
    {
        base.ClearOption();
        travelButton = null;
    }

    /// <summary>Closes the conversation; only the first call does anything.</summary>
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
        travelButton = null;
        travelList.Clear();
    }

    protected override void OnCloseButton()
    {
        if (allowClosing)
        {
            Destroy();
        }
    }

    /// <summary>Closes, unless choices are shown, a quest step was just chosen, or the menu has not come yet.</summary>
    protected override void OnNothingQueued()
    {
        if (Options.Count == 0 && Clock.Time - timeLastQuestAdvance > QUEST_ADVANCE_CLOSE_DELAY && allowClosing)
        {
            Destroy();
        }
    }

    /// <summary>The menu and the quest choices come as soon as the last line has been typed.</summary>
    protected override void OnTextEffectFinish()
    {
        while (!isDestroyed && IsLastConversation() && PeekNextAction() is nameof(ActionShowOption) or nameof(ActionQuestAcceptConfirm)
            or nameof(ActionQuestAdvanceChoice))
        {
            DoNextAction();
        }
    }

    /// <summary>A line without an animation entry leaves the NPC's action as it is, with a warning; the line shows all the same.</summary>
    protected override void OnLineShown(string? animation)
    {
        try
        {
            string entry = animation ?? throw new ArgumentOutOfRangeException(nameof(animation), "The line has no animation entry.");
            npc.PlayAnimationAction(NPC.GetAnimationKey(entry), 1, 0, isExitStateWhenEnd: true, defaultTimeScale: 1, defaultLayerWeight: 1);
        }
        catch (Exception failure)
        {
            GameManager.DebugLogWarning($"PlayAnimationAction failed.\n{failure}");
        }
    }

    private void Begin()
    {
        OpenPanel(npc.npcData.name, LockKey);
        SetCameraFocusToNpc();
        TCPSend.SendQuestAvailableNPC(npc.uId);
        AddConversation(npc.npcData.dialogue);
        AddAction(ActionShowOption, null, nameof(ActionShowOption));
        AdvanceConversation();
        questList.Clear();
    }

    private Button AddOption(int textId, NPCSpecialType type, Action onClick) => AddOption(Language.GetText(textId), type, onClick);
}
