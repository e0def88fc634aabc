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

    /// <summary>A row switched on hands its player to the mailbox while it is open.</summary>
    protected override void OnStart() => toggle.Changed.Add(isOn =>
    {
        if (isOn)
        {
            InboxPanel.instance?.PlayerMapButtonRSelected(uid, playername);
        }
    });
}
