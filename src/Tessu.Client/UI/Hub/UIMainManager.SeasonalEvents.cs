namespace Tessu.UI;

// The windows of the seasonal gathering events, each made once and reused while it is open; one that is fading out is not.
public sealed partial class UIMainManager
{
    public XmasEvent? XmasEventPanel { get => field.OrNull(); private set; }

    public SongkranEvent? SongkranEventPanel { get => field.OrNull(); private set; }

    public XmasEvent XmasEventCreate() => XmasEventPanel = Open(XmasEventPanel) ?? OnPopup<XmasEvent>();

    public SongkranEvent SongkranEventCreate() => SongkranEventPanel = Open(SongkranEventPanel) ?? OnPopup<SongkranEvent>();
}
