/*
 * Lists the destinations of one travel NPC as rows and closes when a row is picked or the close
 * button is used. Layout must have set the container before Init fills it, and the input lock is
 * held only while the panel is enabled.
 */
namespace Tessu.WorldMaps;

/// <summary>The places that a travel NPC can send the player to.</summary>
public sealed class SelectTravelPanel : Panel
{
    public const string LockKey = nameof(SelectTravelPanel);

    private Widget container = null!;

    /// <summary>
    /// Rows are appended without clearing earlier ones, so a second call would add to the list.
    /// </summary>
    public void Init(int npcId, List<PacketNPCSpecial> travelList) =>
        travelList.ForEach(entry => Create<SelectTravelSlotR>(container).Init(this, npcId, entry));

    public void ClosePanel() => Rect.Destroy();

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.MapTrifold), Title(NPCTexts.Travel), CloseButton(ClosePanel),
                container = ScrollList())
            .Width(700).MaxHeight(640));

    protected override void OnEnabled() => Rect.GetOrAddComponent<SharedInputLock>().Hold(LockKey);

    protected override void OnDisabled() => GetComponent<SharedInputLock>()?.Release();
}
