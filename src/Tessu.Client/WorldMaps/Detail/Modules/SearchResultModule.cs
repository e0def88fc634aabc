/*
 * Shows one search result as a clickable row with a delayed picture. Init fills the row and stamps
 * the clock, OnFixedUpdate polls until the delay has passed and asks for the image once, and
 * SetSprite puts it up. A row can be given new data by another Init, so the click and the image
 * callback both work from source_data as it is when they run.
 */
namespace Tessu.WorldMaps;

/// <summary>One line of the encyclopedia search's results; its picture loads only once the line has stayed in view a second.</summary>
public sealed class SearchResultModule : MapDataModule
{
    public const float IMAGE_LOAD_DELAY = 1;

    private const float IconSize = 48;
    private const float RowHeight = 64;

    private Action<WikiSearch.SearchData>? onButtonClick;

    public Image icon { get; private set; } = null!;

    public Label displayText { get; private set; } = null!;

    public Button button { get; private set; } = null!;

    public WikiSearch.SearchData source_data { get; private set; }

    public int loadedImageId { get; private set; } = -1;

    /// <summary>
    /// Set when the picture is asked for, not when it arrives, which keeps OnFixedUpdate from
    /// asking again on its next pass.
    /// </summary>
    public bool loadedImage { get; private set; }

    public float time_on_enable { get; private set; }

    public void Init(WikiSearch.SearchData data, Action<WikiSearch.SearchData> onClick)
    {
        (source_data, onButtonClick) = (data, onClick);
        displayText.Text = data.name.ToString();
        (loadedImage, loadedImageId, time_on_enable) = (false, -1, Clock.Time);
        bool isPlace = data.Type == WikiSearch.DataType.LOCATION;
        icon.SceneObject.SetActive(!isPlace);
        icon.Enabled = false;
    }

    public void SetSprite(Sprite? sprite)
    {
        // Recorded for a null sprite too: the icon stays hidden, yet the picture counts as loaded.
        loadedImageId = source_data.id;
        icon.Sprite = sprite;
        icon.Enabled = sprite is not null;
    }

    protected override Widget Layout() =>
        Container = button = ListRow(icon = Picture().Size(IconSize, IconSize), displayText = OneLine().Plain().Grow())
            .Height(RowHeight).Named(nameof(SearchResultModule));

    protected override void OnCreated() => button.Clicked.Add(() => onButtonClick?.Invoke(source_data));

    protected override void OnEnabled() => (loadedImage, loadedImageId) = (false, -1);

    protected override void OnDisabled() => icon.Enabled = false;

    protected override void OnFixedUpdate()
    {
        // With Init at clock 10, the row still waits at 11 and loads on the first pass after it.
        if (loadedImage || Clock.Time - time_on_enable <= IMAGE_LOAD_DELAY || loadedImageId == source_data.id)
        {
            return;
        }

        loadedImage = true;
        if (source_data.Type == WikiSearch.DataType.LOCATION)
        {
            return;
        }

        icon.SceneObject.SetActive(true);
        // Kept for comparison, since the row may show another result when the sprite arrives. Id
        // and type are both compared because ids of different types may coincide.
        var shown = source_data;
        Extension.LoadImage(shown, sprite =>
        {
            if (!IsDestroyed && source_data.id == shown.id && source_data.dataType == shown.dataType)
            {
                SetSprite(sprite);
            }
        });
    }
}
