namespace Tessu.Units;

/// <summary>One choice of the talk panel, marked with the kind of choice it is.</summary>
public sealed class NPCTalkButton : Template
{
    private Label displayText = null!;
    private Button button = null!;

    public NPCInteraction.NPCSpecialType SpecialType { get; private set; }

    public void Init(string text, NPCInteraction.NPCSpecialType specialType) => (displayText.Text, SpecialType) = (text, specialType);

    public Button GetButton() => button;

    protected override Widget Layout() =>
        button = Button().With(choice => displayText = choice.Label!).Sounding(AudioPanelManager.UIAudio.CONFIRM);
}
