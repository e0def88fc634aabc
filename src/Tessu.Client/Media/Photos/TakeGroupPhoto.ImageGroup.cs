/*
 * Keeps a page's picture toggles sorted by tab, all within one scrolling container. CreateToggle
 * adds a toggle to its tab's list and exclusive group, so each tab holds a choice of its own, and
 * Show switches which tab's toggles are visible. Layout has to run first, because CreateToggle
 * puts its widgets into the container made there.
 */
namespace Tessu.Media;

public sealed partial class TakeGroupPhoto
{
    /// <summary>The picture toggles of a page, one exclusive group for each of its picture tabs.</summary>
    public sealed class ImageGroup
    {
        private readonly Dictionary<ActionMode, List<Toggle>> toggleDict = [];
        private readonly Dictionary<ActionMode, ToggleGroup> toggleGroupDict = [];

        public Widget gameObject { get; private set; } = null!;

        public bool createEmpty { get; set; } = true;

        public Widget toggleContainer { get; private set; } = null!;

        public Widget Layout() =>
            gameObject = ScrollList(toggleContainer = Tiles(PhotoPictureToggle.Side, PhotoPictureToggle.Side).Named("Pictures")).Grow();

        public Toggle CreateToggle(ActionMode actionMode)
        {
            var toggle = Template.Create<PhotoPictureToggle>(toggleContainer).toggle;
            if (!toggleDict.TryGetValue(actionMode, out var toggles))
            {
                toggleDict[actionMode] = toggles = [];
            }

            toggles.Add(toggle);
            if (!toggleGroupDict.TryGetValue(actionMode, out var group))
            {
                // Made with the first toggle of a tab, beside the container and not in it, and
                // kept out of the layout so that it takes up no room.
                group = toggleGroupDict[actionMode] = Widget.Create<ToggleGroup>(toggleContainer.Rect.Parent, $"ToggleGroup {actionMode}");
                group.Rect.IgnoresLayout = true;
            }

            toggle.Group = group;
            return toggle;
        }

        public static void SetIconSprite(Toggle toggle, Sprite? sprite)
        {
            // Finds the picture that the toggle belongs to by looking up from it; a toggle outside
            // a PhotoPictureToggle is left alone.
            if (toggle.SceneObject.GetComponentInParent<PhotoPictureToggle>() is { } picture)
            {
                picture.icon.Sprite = sprite;
                picture.icon.Enabled = sprite is not null;
                picture.noPicture.Rect.SetActive(sprite is null);
            }
        }

        public void Show(ActionMode actionMode)
        {
            foreach (var (mode, toggles) in toggleDict)
            {
                // Toggles of the other tabs are hidden but keep their state; a mode without
                // toggles leaves the list empty.
                toggles.ForEach(toggle => toggle.Rect.SetActive(mode == actionMode));
            }
        }

        /// <summary>
        /// Forgets the toggles and groups; the widgets themselves are not destroyed here.
        /// </summary>
        public void Destroy()
        {
            toggleDict.Clear();
            toggleGroupDict.Clear();
        }
    }
}
