namespace Tessu.Units;

/// <summary>
/// Where an NPC, or a general dialogue, speaks: the speaker's name, the line being typed, the next and close buttons, and a column
/// of choices beside it.
/// </summary>
public sealed partial class NPCTalkPanel : Panel
{
    private static readonly UIType[] HiddenParts = [UIType.CHAT_PANEL, UIType.SKILL_PANEL, UIType.SHORT_CUT_ITEM, UIType.INTERACTION_BUTTON];

    private readonly List<NPCTalkButton> buttonList = [];

    public static NPCTalkPanel? instance { get => field.OrNull(); private set; }

    public Button buttonClosePanelButton { get; private set; } = null!;

    public Button buttonNext { get; private set; } = null!;

    public Label textNPCName { get; private set; } = null!;

    public Label textNPCSpeechText { get; private set; } = null!;

    public NPCTalkTextEffect npcTalkTextEffect { get; private set; } = null!;

    /// <summary>Raised when the panel goes, also when something else takes it down under the talk that opened it.</summary>
    public Signal Gone { get; } = new();

    /// <summary>The choices, in the order they were made; the first made is shown last.</summary>
    public IReadOnlyList<NPCTalkButton> Buttons => buttonList;

    public Button CreateNPCTalkPanelButton(string text, NPCInteraction.NPCSpecialType specialType)
    {
        var choice = Create<NPCTalkButton>(npcTalkButtonContainer);
        choice.Init(text, specialType);
        choice.Rect.SetAsFirstSibling();
        buttonList.Add(choice);
        return choice.GetButton();
    }

    public void SetSpeakerName(string name) => textNPCName.Text = name;

    public void SetNPCSpeechText(string text) => textNPCSpeechText.Text = text;

    public void HideCloseButton() => buttonClosePanelButton.Rect.SetActive(false);

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        npcTalkTextEffect = textNPCSpeechText.SceneObject.AddComponent<NPCTalkTextEffect>();
        npcTalkTextEffect.talkText = textNPCSpeechText;
    }

    protected override void OnEnabled() => ShowHud(false);

    protected override void OnDisabled() => ShowHud(true);

    protected override void OnDestroyed()
    {
        buttonList.Clear();
        Gone.Invoke();
    }

    private static void ShowHud(bool show)
    {
        if (show && Cutscene.isPlayCutscene)
        {
            return;
        }

        foreach (var part in HiddenParts)
        {
            UIMainManager.Instance?.HideUI(part, show);
        }
    }
}
