namespace Tessu.UI;

/// <summary>A message popup that offers one choice among several and hands the chosen key to its caller.</summary>
public sealed class PopupActionToggleList : PopupActionsPanel
{
    private readonly Dictionary<Toggle, int> options_index = [];
    private ToggleGroup toggleGroup = null!;
    private ScrollView container = null!;
    private Image bgImage = null!;

    /// <summary>Replaces the options. <paramref name="currentSelection"/> is a place in the list, not a key.</summary>
    /// <param name="functionForToggles">Fills an option's row.</param>
    /// <param name="sprite">Covers the screen behind the popup.</param>
    public void Init<T>(
        Caption header, IReadOnlyList<(int Key, T Value)> options, int currentSelection, Caption confirmText, Action<int>? confirmAction,
        Caption cancelText, Action? cancelAction, Action<(int Key, T Value), PopupActionToggleOptionItems> functionForToggles,
        Sprite? sprite = null)
    {
        container.Content.DestroyChildren();
        options_index.Clear();
        for (int i = 0; i < options.Count; i++)
        {
            var row = Create<PopupActionToggleOptionItems>(container);
            options_index[row.toggle.In(toggleGroup).On(i == currentSelection)] = options[i].Key;
            functionForToggles(options[i], row);
        }

        if (sprite is not null)
        {
            (bgImage.Sprite, bgClose.Face.Color) = (sprite, Color.Clear);
        }

        Init(header, "", confirmText, PassChoice, cancelText, cancelAction);

        void PassChoice()
        {
            if (toggleGroup.Active is { } chosen && options_index.TryGetValue(chosen, out int key))
            {
                confirmAction?.Invoke(key);
            }
        }
    }

    protected override Widget Body(Label message) =>
        Column(message.Hidden(), container = ScrollList()).Pad(0, Gap.Small).Also(out toggleGroup);

    protected override Widget Scenery() => bgImage = Picture().Fill().With(picture => picture.PreservesAspect = false);
}
