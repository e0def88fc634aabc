namespace Tessu.Media;

/// <summary>A titled row of pictures of the quick photo, one of which is chosen.</summary>
public sealed class TakePhotoRow : Template
{
    public Label title { get; private set; } = null!;

    public Widget container { get; private set; } = null!;

    public ToggleGroup toggleGroup { get; private set; } = null!;

    protected override Widget Layout()
    {
        var row = ScrollRow().Height(PhotoPictureToggle.Side + Gap.Large);
        container = row.Content.GetComponent<RowLayout>()!;
        toggleGroup = row.Content.AddComponent<ToggleGroup>();
        return Column(Gap.Small, title = Heading().Named("Text"), row.Named("ScrollView"));
    }
}
