namespace Tessu.Units;

// The quest mark over an NPC's head.
public sealed partial class NPC
{
    private bool questIconRequested;
    private LoadUnitComplete? OnLoadCompleteCreateQuestIcon;

    /// <summary>The quest mark shown, if any.</summary>
    public MapPanelR.IconType QuestIcon { get; private set; } = MapPanelR.IconType.NPC;

    /// <summary>
    /// Sets the NPC's mark: an offered quest, a quest under way, or none. Before the NPC has loaded only the latest request
    /// waits for it. An NPC carries one quest mark at a time, so a new one takes the place of the old.
    /// </summary>
    /// <exception cref="NotImplementedException">The kind is no NPC mark.</exception>
    public void CreateIcon(MapPanelR.IconType iconType, QuestType questType)
    {
        var notice = iconType switch
        {
            MapPanelR.IconType.NPC => UnitNotification.NoticeType.NONE,
            MapPanelR.IconType.QUEST_UNACCEPT => UnitNotification.NoticeType.QUEST_UNACCEPT,
            MapPanelR.IconType.QUEST_ACTIVE => UnitNotification.NoticeType.QUEST_ACTIVE,
            _ => throw new NotImplementedException($"An NPC has no mark {iconType}."),
        };

        questIconRequested |= iconType != MapPanelR.IconType.NPC;
        RemoveLoadUnitComplete(OnLoadCompleteCreateQuestIcon);
        OnLoadCompleteCreateQuestIcon = loaded =>
        {
            OnLoadCompleteCreateQuestIcon = null;
            QuestIcon = iconType;
            MapPanelR.instance?.AddIconToMiniMap(iconType, this, (int)questType);
            // The new mark goes on before the old comes off: a notice left with nothing to show goes away.
            if (notice != UnitNotification.NoticeType.NONE)
            {
                UnitNotification.ShowUnitNotification(this, notice);
            }

            foreach (var mark in (UnitNotification.NoticeType[])[UnitNotification.NoticeType.QUEST_UNACCEPT, UnitNotification.NoticeType.QUEST_ACTIVE])
            {
                if (mark != notice && UnitNotification.GetUnitNotice(this)?.ActiveNotice.Contains(mark) == true)
                {
                    UnitNotification.RemoveNotice(this, mark);
                }
            }
        };
        AddLoadUnitComplete(OnLoadCompleteCreateQuestIcon);
    }

    /// <summary>An NPC that no quest has marked before it loaded gets the plain mark.</summary>
    private void CreatePlainIconUnlessQuest()
    {
        if (!questIconRequested)
        {
            CreateIcon(MapPanelR.IconType.NPC, QuestType.SIDE);
        }
    }
}
