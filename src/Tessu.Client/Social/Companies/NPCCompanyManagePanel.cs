namespace Tessu.Social;

/// <summary>The clerk's company services that need a company: buying a floor and renaming, one button each.</summary>
public sealed class NPCCompanyManagePanel : Panel
{
    private ColumnLayout container = null!;

    public static NPCCompanyManagePanel? instance { get => field.OrNull(); private set; }

    /// <summary>The services of the NPC talked to last, rebuilt with its menu.</summary>
    public static List<NPCCompanyManageSlotAction> actionList { get; } = [];

    public sealed record NPCCompanyManageSlotAction(string topic, int npcId, int specialIndex);

    public void CreateSlot(string topic, int npcId, int specialIndex) => Create<NPCCompanyManageSlot>(container).Init(topic, npcId, specialIndex);

    public void OnCloseButton() => Dismiss();

    protected override Widget Layout() =>
        Overlay(Backdrop(OnCloseButton),
            Window(TitleIcon(Glyphs.Buildings), Title(CompanyTexts.RunCompany), CloseButton(OnCloseButton).Named("CloseCompanyServices"),
                    container = Column().Named("CompanyServices"))
                .Width(720));

    protected override void OnStart()
    {
        instance = this;
        foreach (var action in actionList)
        {
            CreateSlot(action.topic, action.npcId, action.specialIndex);
        }
    }
}
