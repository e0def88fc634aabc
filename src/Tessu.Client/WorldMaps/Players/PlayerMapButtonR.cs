namespace Tessu.WorldMaps;

/// <summary>A row that stands for one player: the name, and a toggle that a list groups so that one row is chosen at a time.</summary>
public class PlayerMapButtonR : Template
{
    protected Label nameText = null!;

    public Toggle toggle { get; protected set; } = null!;

    public int uid { get; private set; }

    public string playername { get; private set; } = "";

    public virtual void Init(int uid, string playername)
    {
        (this.uid, this.playername) = (uid, playername);
        nameText.Text = playername;
    }

    protected override Widget Layout() =>
        toggle = ChoiceRow(Glyph(Glyphs.User, 40).Colored(Theme.SoftText), nameText = Heading().Plain().Grow()).MinHeight(72);

    protected override void OnStart()
    {
        // PENDING InboxPanel.PlayerMapButtonRSelected: a row switched on hands uid and name to the inbox while it is open
    }
}
