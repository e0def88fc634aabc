namespace Tessu.Units;

/// <summary>The topics an NPC can talk about, one slot each.</summary>
public sealed class NPCConversationPanel : Panel
{
    public const string LockKey = nameof(NPCConversationPanel);

    private const float CloseSeconds = 0.5f;

    private Widget container = null!;

    public NPCConversationSlot CreateSlot(UnitConversationData record)
    {
        var slot = Create<NPCConversationSlot>(container);
        slot.Init(record);
        return slot;
    }

    public void OnClosePanel() => Dismiss(CloseSeconds);

    protected override Widget Layout() =>
        Overlay(Backdrop(OnClosePanel),
            Window(TitleIcon(Glyphs.ChatCircleDots), Title(NPCTexts.Topics), CloseButton(OnClosePanel),
                container = ScrollList().Grow())
            .Size(760, 640));

    protected override void OnEnabled() => Extension.LockGameInput(LockKey);

    protected override void OnDisabled() => Extension.UnlockInput(LockKey);
}
