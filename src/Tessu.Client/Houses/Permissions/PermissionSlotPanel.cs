namespace Tessu.Houses;

/// <summary>
/// The developer's list of house rights in <see cref="PermissionSlotR"/> rows: the rows that the house has sent, or else the own
/// character as the owner and every other player on the map without a right. A pencil marks each row that has been edited.
/// </summary>
public sealed class PermissionSlotPanel : Panel
{
    private const float NameWidth = EditHouse.PermissionInfo.NameWidth;

    private static readonly int[] Headers =
        [HouseTexts.RightAdd, HouseTexts.RightMove, HouseTexts.RightRemove, HouseTexts.RightInfo, HouseTexts.RightReceiveWork];

    private ScrollView rows = null!;

    public List<PermissionSlotR> slots { get; } = [];

    private readonly List<Label> editedMarks = [];

    /// <summary>The rows that the panel shows when it opens.</summary>
    public static IEnumerable<PlayerPermission> Sample() =>
        PlayerPermissionManager.playerPermission.Count > 0
            ? PlayerPermissionManager.playerPermission.Values.OrderBy(row => row.charId)
            : Player.GetAllPlayersList().OrderBy(player => player.uId != Player.SelfPlayerUid).ThenBy(player => player.uId)
                .Select(player => player.uId == Player.SelfPlayerUid
                    ? new PlayerPermission(player.uId, player.Status.Name, true, true, true, true, true, isOwner: true)
                    : new PlayerPermission(player.uId, player.Status.Name));

    public void Init(IEnumerable<PlayerPermission> permissions)
    {
        foreach (var permission in permissions)
        {
            var line = Row(Gap.Small).Named($"Slot{permission.charId}");
            line.Rect.SetParent(rows.Content);
            var slot = Create<PermissionSlotR>(line);
            slot.Init(permission);
            editedMarks.Add(Glyph(Glyphs.PencilSimple, 32).Colored(Color.Clear).Named("Edited").With(mark => mark.Rect.SetParent(line.Contents)));
            slots.Add(slot);
        }
    }

    protected override Widget Layout() =>
        Overlay(Backdrop(Close),
            Window(TitleIcon(Glyphs.Key), Title(DeveloperTexts.PermissionSlots), CloseButton(Close).Named("ClosePermissionSlots"),
                    SoftText(DeveloperTexts.PermissionSlotsHint),
                    Row(Gap.Small, [OneLine().Width(NameWidth + Gap.Medium), .. Headers.Select(EditHouse.PermissionInfo.ColumnHeading)]),
                    rows = ScrollList().Named("PermissionSlots").Height(420))
                .Width(1340));

    protected override void OnUpdate()
    {
        for (int at = 0; at < slots.Count; at++)
        {
            editedMarks[at].Color = slots[at].edited ? Theme.Accent : Color.Clear;
        }
    }

    protected override void OnDestroyed()
    {
        slots.Clear();
        editedMarks.Clear();
    }

    private void Close() => Rect.Destroy();
}
