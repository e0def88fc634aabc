/*
 * Shows one floor of the tower list and carries the player's choice to the server. TowerSkipPanel
 * creates the slot and calls Init, a click opens a question, and only confirming it sends the
 * floor and closes the panel.
 */
using System.Globalization;

namespace Tessu.Units;

/// <summary>One floor; choosing it asks first, then sends the floor as the server numbers it.</summary>
public class TowerSkipSlotR : Template
{
    private const string FloorStyle = "<b><color=#22AA89>{0}</color></b>";

    private Label displayName = null!;

    public int npcId { get; private set; }

    public int specialIndex { get; private set; }

    public int floor { get; private set; }

    public TowerSkipPanel? parent { get => field.OrNull(); private set; }

    /// <summary>
    /// Needs the layout built first, since it writes to the label that Layout creates.
    /// </summary>
    public void Init(TowerSkipPanel panel, int npcUid, int specialIndex, int floor)
    {
        (parent, npcId, this.specialIndex, this.floor) = (panel, npcUid, specialIndex, floor);
        // The server's floor 0 reads as 1 here, while the stored floor stays unshifted.
        displayName.Text = Language.GetText(NPCTexts.TowerFloor).Replace("{0}", $"{floor + 1}", StringComparison.Ordinal);
    }

    public virtual void OnClicked()
    {
        string shown = string.Format(CultureInfo.InvariantCulture, FloorStyle, floor + 1);
        string question = Language.GetText(NPCTexts.TowerSkipQuestion).Replace("{0}", shown, StringComparison.Ordinal);
        UIMainManager.Instance.PopupActionsPanelCreate(NPCTexts.TowerSkip, question, UITexts.Confirm, Confirm, UITexts.Cancel);
    }

    protected override Widget Layout() =>
        ListRow(Glyph(Glyphs.CastleTurret).Colored(Theme.Accent), displayName = OneLine().Plain().Grow(), Glyph(Glyphs.CaretRight))
            .OnClick(OnClicked);

    private void Confirm()
    {
        // Sends the stored floor, so a row that reads 5 sends 4.
        TCPSend.SendNpcSpecial(npcId, specialIndex, floor);
        parent?.ClosePanel();
    }
}
