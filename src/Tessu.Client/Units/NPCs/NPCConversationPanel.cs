namespace Tessu.Units;

/// <summary>
/// The topics an NPC can talk about, one slot each. They stand over the choices they were picked from, just above the
/// window of the lines, so that the last line stays readable under them.
/// </summary>
public sealed class NPCConversationPanel : Panel
{
    public const string LockKey = nameof(NPCConversationPanel);

    private const float CloseSeconds = 0.5f;
    private const float Width = 760;
    private const float Height = 560;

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
            NPCTalkPanel.OverChoices(Window(TitleIcon(Glyphs.ChatCircleDots), Title(NPCTexts.Topics), CloseButton(OnClosePanel),
                container = ScrollList())
            .Width(Width).MaxHeight(Height), Width));

    // Topics that replaced these as they faded share the lock, and keep the player in place until they go themselves.
    protected override void OnEnabled() => Rect.GetOrAddComponent<SharedInputLock>().Hold(LockKey);

    protected override void OnDisabled() => GetComponent<SharedInputLock>()?.Release();
}
