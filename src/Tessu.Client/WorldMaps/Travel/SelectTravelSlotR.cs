/*
 * Shows one destination of a travel list and, when clicked, sends the server the NPC's id with the
 * entry's own index, then closes the panel that Init handed it.
 */
namespace Tessu.WorldMaps;

/// <summary>One destination, named after its map; picking it sends the player there.</summary>
public class SelectTravelSlotR : Template
{
    private Label displayName = null!;

    public int npcId { get; private set; }

    public int specialIndex { get; private set; }

    public SelectTravelPanel? parent { get => field.OrNull(); private set; }

    public void Init(SelectTravelPanel parent, int npcId, PacketNPCSpecial entry)
    {
        (this.parent, this.npcId, specialIndex) = (parent, npcId, entry.index);
        // Only the entry's first parameter names the map; an entry without parameters falls back
        // to the default value.
        displayName.Text = MapDataDisplay.GetMapName($"{entry.param.FirstOrDefault()}");
    }

    public virtual void OnClicked()
    {
        // Both values come from Init, so it must run before a click can count.
        TCPSend.SendNpcSpecial(npcId, specialIndex);
        parent?.ClosePanel();
    }

    protected override Widget Layout() =>
        ListRow(Glyph(Glyphs.MapPin).Colored(Theme.Accent), displayName = OneLine().Plain().Grow(), Glyph(Glyphs.CaretRight))
            .OnClick(OnClicked);
}
