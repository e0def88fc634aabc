namespace Tessu.UI;

public sealed partial class DisplayItemPanel
{
    /// <summary>A row of an item's stats: an icon, what the stat is, and its value.</summary>
    public sealed class StatDiscription : Template
    {
        public Label type { get; private set; } = null!;

        public Label value { get; private set; } = null!;

        public Image image { get; private set; } = null!;

        /// <summary>Takes the three widgets from the row's children, by their names.</summary>
        public void SetValue()
        {
            type = Part<Label>("DisplayText/Type");
            value = Part<Label>("DisplayText/Value");
            image = Part<Image>("Image");
        }

        protected override Widget Layout() =>
            Row(
                Picture().Size(40).Named("Image").Hidden(),
                Row(SoftText().Named("Type"), Text().Named("Value").Grow()).Named("DisplayText").Grow());

        protected override void OnCreated() => SetValue();

        private T Part<T>(string path) where T : Widget => Rect.Find(path)!.GetComponent<T>()!;
    }
}
