namespace Tessu.UI;

// The NPC conversation and the panels its services open.
public sealed partial class UIMainManager
{
    public NPCConversationPanel? NPCConversationPanel { get => field.OrNull(); private set; }

    /// <summary>A conversation and a general dialogue may be open at once, each in a panel of its own, over the windows open before.</summary>
    public NPCTalkPanel NPCTalkPanelCreate() => OnPopup<NPCTalkPanel>();

    /// <summary>A slot for each topic, in list order.</summary>
    public void NPCConversationPanelCreate(IEnumerable<UnitConversationData> topics) =>
        NPCConversationPanel = OnPopup<NPCConversationPanel>().With(panel => topics.ToList().ForEach(topic => panel.CreateSlot(topic)));

    /// <summary>Closes the topics.</summary>
    public void NPCConversationPanel_() => NPCConversationPanel?.OnClosePanel();

    public TowerSkipPanel TowerSkipPanelCreate() => OnPopup<TowerSkipPanel>();

    public SelectTravelPanel TravelSelectPanelCreate() => OnPopup<SelectTravelPanel>();
}
