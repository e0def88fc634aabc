using System.Globalization;

namespace Tessu.Story;

/// <summary>
/// The pages of a page tutorial: a picture with labels placed on it and the page's text, with a list of every tutorial beside
/// them, its sub-topics under their topics. It opens as a popup for one tutorial, or as the main menu's tutorial book.
/// </summary>
public sealed partial class TutorialPanelFullscreen : Panel
{
    /// <summary>The size of a label of one line, and the least that a fitted label shrinks to.</summary>
    public const float LineLabelSize = 20;

    /// <summary>The size that a label of several lines starts from, shrinking until it fits.</summary>
    public const float LargestLabelSize = 60;

    /// <summary>The size of a caption beside a video.</summary>
    public const float CaptionSize = 30;

    public const float LabelMargin = 4;

    /// <summary>How long the video frame takes to grow or shrink.</summary>
    public const float ExpandSeconds = 0.2f;

    /// <summary>The place of a name that sorts after the book's own tutorials.</summary>
    public const int UnnumberedOrder = 100;

    private Tutorial? _tutorial;

    /// <summary>The topic or sub-topic of each tutorial, by id.</summary>
    public Dictionary<int, Widget> topicToggles { get; } = [];

    /// <summary>Everything made for the page shown.</summary>
    public List<Widget> current_content { get; } = [];

    /// <summary>The captions beside the page's video, also in <see cref="current_content"/>.</summary>
    public List<Widget> ytExtraText { get; } = [];

    public Tutorial? tutorial => _tutorial;

    /// <summary>The page shown, from 0; the buttons and the count follow it.</summary>
    public int Index
    {
        get;
        private set
        {
            field = value;
            int count = _tutorial?.pages.Count ?? 0;
            pageIndex.Text = $"{(value + 1).ToString(CultureInfo.InvariantCulture)}/{count.ToString(CultureInfo.InvariantCulture)}";
            backButton.Interactable = value != 0;
            nextButton.Interactable = value < count - 1;
        }
    }

    /// <summary>The book's own tutorials first, by the number in their names; then the others, each group in table order.</summary>
    public static IEnumerable<string> TopicOrder(IEnumerable<string> names) => names
        .OrderBy(name => name.StartsWith(Tutorial.BookPrefix, StringComparison.Ordinal) ? 0 : 1)
        .ThenBy(name => name.StartsWith(Tutorial.BookPrefix, StringComparison.Ordinal) && name.Split('_') is [_, var number, ..]
            && int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out int order) ? order : UnnumberedOrder);

    /// <summary>Where the labels of a picture go: its scale on each axis and the corner of the picture as it is fitted into its box.</summary>
    public static (Vector2 Scale, Vector2 Offset) Fit(Vector2 box, Vector2 sprite)
    {
        if (box.X >= sprite.X)
        {
            return (Vector2.One, new((box.X - sprite.X) * 0.5f, 0));
        }

        float height = sprite.Y / sprite.X * box.X;
        var fitted = height > box.Y ? new Vector2(sprite.X / sprite.Y * box.Y, box.Y) : new Vector2(box.X, height);
        return (fitted / sprite, (box - fitted) * 0.5f);
    }

    /// <summary>Shows a page of a tutorial, clamped to its pages; whatever the last page made goes.</summary>
    public void DisplayPage(Tutorial? tutorial, int index)
    {
        if (tutorial is null)
        {
            return;
        }

        current_content.ForEach(made => made.OrNull()?.SceneObject.Destroy());
        current_content.Clear();
        ytExtraText.Clear();
        headerText?.Text = tutorial.displayName;
        _tutorial = tutorial;
        if (tutorial.pages.Count == 0)
        {
            Index = 0;
            return;
        }

        Index = Math.Clamp(index, 0, tutorial.pages.Count - 1);
        var page = tutorial.pages[Index];
        if (!string.IsNullOrEmpty(page.imageName))
        {
            var picture = Picture().Size(PictureBox.X, PictureBox.Y).With(image => (image.PreservesAspect, image.Color) = (true, Color.Clear))
                .Named("Picture");
            contentContainer.Holding(picture);
            current_content.Add(picture);
            TutorialPanel.LoadSprite(page.imageName, sprite =>
            {
                if (picture.OrNull() is null)
                {
                    return;
                }

                // A picture that the content lacks leaves no empty box above the text.
                if (sprite is null)
                {
                    picture.Rect.SetActive(false);
                    return;
                }

                (picture.Sprite, picture.Color) = (sprite, Color.White);
                CreateText(picture, sprite, page);
            });
        }

        // A page of words alone reads as the page itself, in the middle of the frame, rather than as a caption over nothing.
        bool wordsAlone = string.IsNullOrEmpty(page.imageName) && page.videoDisplay is not { youtubeLink.Length: > 0 };
        contentContainer.Justify(wordsAlone ? Align.Center : Align.Start);
        var text = (wordsAlone ? Text(page.text).Sized(Theme.TitleSize).Centered() : SoftText(page.text))
            .With(label => label.RichText = true).Named("PageText");
        text.Rect.AddComponent<TextLinkReader>();
        contentContainer.Holding(text);
        current_content.Add(text);
        DisplayVideo(page);
    }

    public void OnNextButton() => DisplayPage(_tutorial, Index + 1);

    public void OnBackButton() => DisplayPage(_tutorial, Index - 1);

    public void OnCloseButton() => Rect.Destroy();

    protected override void OnStart()
    {
        if (createContentTopic)
        {
            LoadAllTutorial();
            toggleGroup.AllowsNoneOn = false;
        }
    }

    /// <summary>The book shown again shows its page again; put away, it frees the pictures.</summary>
    protected override void OnEnabled()
    {
        TutorialPanel.SetShown(true);
        if (_tutorial is not null)
        {
            DisplayPage(_tutorial, Index);
        }
    }

    protected override void OnDisabled()
    {
        TutorialPanel.SetShown(false);
        TutorialPanel.UnloadSprite();
    }

    protected override void OnDestroyed()
    {
        topicToggles.Clear();
        current_content.Clear();
        ytExtraText.Clear();
    }

    /// <summary>A page with a video link plays it in the frame at its place, with its captions beside it unless they are hidden.</summary>
    private void DisplayVideo(Tutorial.Page page)
    {
        var video = page.videoDisplay is { youtubeLink.Length: > 0 } link ? link : null;
        youtubePanel.Rect.SetActive(video is not null);
        youtubeExpand.Rect.SetActive(video is not null);
        if (video is null)
        {
            youtubePanel.Stop();
            return;
        }

        GameManager.DebugLogWarning(video.youtubeLink);
        youtubePanel.PlayURL(video.youtubeLink);
        youtubePanel.Rect.AnchoredPosition = new Vector2(At(video.selectionTopLeft, 0), At(video.selectionTopLeft, 1));
        if (hideOtherText)
        {
            return;
        }

        foreach (var display in page.textDisplays.Where(display => !string.IsNullOrEmpty(display.text)))
        {
            bool oneLine = At(display.selectionSize, 0) == -1;
            var caption = Text(display.text!).Sized(CaptionSize).Aligned(TextAlign.TopLeft)
                .With(label => (label.RichText, label.Color, label.Wrap, label.Margin) = (true, Color.White, !oneLine, oneLine ? 0 : LabelMargin))
                .Anchor(Anchor.UpperLeft, At(display.selectionTopLeft, 0), -At(display.selectionTopLeft, 1))
                .Size(At(display.selectionSize, 0), At(display.selectionSize, 1)).Named("VideoCaption");
            caption.Rect.SetParent(contentContainer.Rect);
            caption.Rect.AddComponent<TextLinkReader>();
            current_content.Add(caption);
            ytExtraText.Add(caption);
        }

        youtubeExpand.Changed.Clear();
        youtubeExpand.Changed.Add(isOn =>
        {
            var size = isOn ? video.selectionSizeMax : video.selectionSize;
            var frame = youtubePanel.Rect;
            Tween.To(() => frame.Width, width => frame.Width = width, At(size, 0), ExpandSeconds).SetLink(frame);
            Tween.To(() => frame.Height, height => frame.Height = height, At(size, 1), ExpandSeconds).SetLink(frame);
            ytExtraText.ForEach(caption => caption.OrNull()?.Rect.SetActive(!isOn));
        });
        youtubeExpand.Changed.Invoke(youtubeExpand.IsOn);

        static float At(int[] pair, int index) => index < pair.Length ? pair[index] : 0;
    }

    /// <summary>A topic for each tutorial without a parent, and under it a toggle for each of its children that come after it.</summary>
    private void LoadAllTutorial()
    {
        foreach (var made in topicToggles.Values)
        {
            made.OrNull()?.SceneObject.Destroy();
        }

        topicToggles.Clear();
        Widget? firstTopic = null;
        Toggle? firstToggle = null;
        var subContents = new Dictionary<int, ColumnLayout>();
        foreach (string name in TopicOrder(Tutorial.GetNames()))
        {
            var tutorial = Tutorial.Get(name)!;
            if (tutorial.parentId == -1)
            {
                var header = Tab(tutorial.displayName).Named("TopicHeaderToggle").Rounded(Theme.WellRadius).In(toggleGroup);
                var sub = Column(Gap.Small).Pad(Gap.Large, 0, 0, 0).Named("SubContent").Hidden();
                var topic = Column(Gap.Small, header, sub).Named($"Topic{tutorial.id}");
                toggleGroup.Holding(topic);
                topicToggles[tutorial.id] = topic;
                subContents[tutorial.id] = sub;
                header.Changed.Add(isOn =>
                {
                    if (!isOn)
                    {
                        sub.SceneObject.SetActive(false);
                        return;
                    }

                    subContentToggleGroup.SwitchAllOff(notify: false);
                    DisplayPage(tutorial, 0);
                    sub.SceneObject.SetActive(sub.Rect.Children.Count > 0);
                });
                (firstTopic, firstToggle) = (firstTopic ?? topic, firstToggle ?? header);
                if (tutorial == _tutorial)
                {
                    header.IsOn = true;
                }
            }
            else if (subContents.TryGetValue(tutorial.parentId, out var parent))
            {
                var toggle = Tab(tutorial.displayName).Named($"SubTopic{tutorial.id}").Height(48).Rounded(Theme.WellRadius).In(subContentToggleGroup);
                parent.Holding(toggle);
                topicToggles[tutorial.id] = toggle;
                toggle.Changed.Add(isOn =>
                {
                    subContentToggleGroup.AllowsNoneOn = false;
                    if (isOn)
                    {
                        DisplayPage(tutorial, 0);
                    }
                });
                if (tutorial == _tutorial)
                {
                    toggle.IsOn = true;
                }
            }
        }

        if (_tutorial is null && firstToggle is not null)
        {
            firstToggle.IsOn = true;
        }
    }

    /// <summary>Places the page's labels on its picture, scaled as the picture is fitted into its box.</summary>
    private static void CreateText(Image picture, Sprite sprite, Tutorial.Page page)
    {
        var (scale, offset) = Fit(PictureBox, sprite.Size);
        foreach (var display in page.textDisplays.Where(display => !string.IsNullOrEmpty(display.text) && display.selectionTopLeft.Length >= 2
            && display.selectionSize.Length >= 2))
        {
            bool oneLine = display.selectionSize[0] == -1;
            var label = (oneLine ? OneLine(display.text!).Sized(LineLabelSize)
                    : Text(display.text!).Centered().With(fitted => (fitted.FontSize, fitted.MinFontSize, fitted.AutoSize, fitted.Margin) =
                        (LargestLabelSize, LineLabelSize, true, LabelMargin)))
                .With(each => (each.RichText, each.Color) = (true, Color.Black)).ClickThrough();
            label.Rect.SetParent(picture.Rect);
            var size = oneLine ? new Vector2(sprite.Size.X * scale.X, LineLabelSize * 2) : new Vector2(display.selectionSize[0], display.selectionSize[1]) * scale;
            label.Anchor(Anchor.UpperLeft, offset.X + (display.selectionTopLeft[0] * scale.X), -offset.Y - (display.selectionTopLeft[1] * scale.Y))
                .Size(size.X, size.Y);
            label.Rect.AddComponent<TextLinkReader>();
        }
    }
}
