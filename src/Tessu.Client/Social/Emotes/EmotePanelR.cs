/*
 * Shows the player's emotes in three tabbed grids, from which one can be used or starred. OnStart
 * calls OnEmoteButton, which empties the grids and fills them from the saved favourites and
 * Emote.emoteId; starring or unstarring changes the saved list, writes the config file and runs
 * the same rebuild. The toggles of the three grids share one group, and the footer buttons act on
 * the static EmoteToggleR.Selected, which a click on a toggle sets. Closing goes through
 * OnBlockerClick, also when the player switches to the other picker.
 */
namespace Tessu.Social;

/// <summary>
/// The older emote picker: tabs of favourites, actions and emotions. A favourite keeps its place: taking one away leaves a gap,
/// which the next favourite fills, and the favourites after it close up.
/// </summary>
public sealed class EmotePanelR : Panel
{
    private const float ClosingSeconds = 0.5f;
    private const int Columns = 6;

    /// <summary>Ids at or below this go with the actions, above it with the emotions.</summary>
    private const int LastActionOfThisPicker = 95000;

    /// <summary>
    /// Turns true at the first close and is not set back, so one picker closes only once.
    /// </summary>
    public bool IsDestroying { get; private set; }

    public GridLayout favouriteContainer { get; private set; } = null!;

    public GridLayout actionContainer { get; private set; } = null!;

    public GridLayout emotionContainer { get; private set; } = null!;

    public ToggleGroup toggleGroup { get; private set; } = null!;

    public Button blockerButton { get; private set; } = null!;

    public Button settingButton { get; private set; } = null!;

    public Button useButton { get; private set; } = null!;

    public Button closeButtonText { get; private set; } = null!;

    public Button favouriteButton { get; private set; } = null!;

    public Button disFavouriteButton { get; private set; } = null!;

    public ColumnLayout emoteSettingAnimator { get; private set; } = null!;

    public Toggle favouriteToggle { get; private set; } = null!;

    public Toggle ActionToggle { get; private set; } = null!;

    public Toggle EmotionToggle { get; private set; } = null!;

    public Button backSettingText { get; private set; } = null!;

    public Toggle useLegacyEmote { get; private set; } = null!;

    public bool openedSetting { get; private set; }

    /// <summary>
    /// The live list inside the config: an edit changes the saved data in memory at once, but
    /// reaches the file only with Config.SaveConfigFile. A 0 in it is a gap.
    /// </summary>
    private static List<int> Favorites => Config.jSONConfig.SelfSaveData.favorite_emotes;

    /// <summary>Moves the favourites after each gap from an index on into it; a gap with none after it stays.</summary>
    public static void ShiftFavouriteSlot(List<int> favorites, int index)
    {
        // A negative index starts at 0. A gap takes the next non-zero id, whose old place is then
        // removed, so the list gets shorter and the order holds: [5, 0, 0, 9] from index 1 becomes
        // [5, 9, 0]. Count is read again on each pass because of these removals.
        for (var place = Math.Max(index, 0); place < favorites.Count; place++)
        {
            // At the last place the search starts at Count, which FindIndex accepts and answers
            // with -1, so a trailing gap stays.
            if (favorites[place] == 0 && favorites.FindIndex(place + 1, id => id != 0) is >= 0 and var next)
            {
                favorites[place] = favorites[next];
                favorites.RemoveAt(next);
            }
        }
    }

    /// <summary>Makes an id a favourite in the first gap, or at the end.</summary>
    public static void SetFavourite(List<int> favorites, int id)
    {
        // Adding 7 turns [5, 0, 9] into [5, 7, 9], and [5, 9] into [5, 9, 7]. Duplicates are not
        // looked for here; the caller checks.
        if (favorites.IndexOf(0) is >= 0 and var gap)
        {
            favorites[gap] = id;
        }
        else
        {
            favorites.Add(id);
        }
    }

    /// <summary>Leaves a gap where the id was, and closes the gaps after it.</summary>
    public static void RemoveFavourite(List<int> favorites, int id)
    {
        // The id must be in the list, since IndexOf otherwise gives -1 and the indexer throws;
        // OnClickedDisFavouriteButton checks first. Removing 7 from [5, 7, 9] gives [5, 0, 9] and
        // then [5, 9]; removing 9 gives [5, 7, 0], with a gap for SetFavourite to fill.
        var index = favorites.IndexOf(id);
        favorites[index] = 0;
        ShiftFavouriteSlot(favorites, index);
    }

    public void OnEmoteButton()
    {
        // The old toggles must go first, or each rebuild would add another set to the grids.
        DestroySlot();
        var favorites = Favorites.ToList();
        // Gaps get no toggle. A favourite that is also in Emote.emoteId gets a second, starred
        // toggle in its own grid below.
        foreach (var id in favorites.Where(id => id > 0))
        {
            CreateEmoteSlot(id);
        }

        foreach (var id in Emote.emoteId)
        {
            if (id <= LastActionOfThisPicker)
            {
                CreateActionToggle(id, favorites.Contains(id));
            }
            else
            {
                CreateEmotionToggle(id, favorites.Contains(id));
            }
        }

        // These buttons belong to a chosen toggle, and the rebuild has replaced the toggles, so
        // both stay hidden until the next choice.
        HideFavouriteButtons();
    }

    public void DestroySlot()
    {
        foreach (var container in new[] { favouriteContainer, actionContainer, emotionContainer })
        {
            // The children are copied to a list first, so that destroying them does not disturb
            // the collection being walked.
            container.Rect.Children.ToList().ForEach(child => child.DestroyNow());
        }
    }

    public EmoteToggleR CreateEmoteSlot(int id) => Toggle(favouriteContainer, id, true);

    public EmoteToggleR CreateActionToggle(int id, bool isFavourite) => Toggle(actionContainer, id, isFavourite);

    public EmoteToggleR CreateEmotionToggle(int id, bool isFavourite) => Toggle(emotionContainer, id, isFavourite);

    public void OnSettingButton()
    {
        openedSetting = true;
        emoteSettingAnimator.Rect.SetActive(true);
    }

    public void OnClickedUseButton()
    {
        if (EmoteToggleR.Selected is { } selected)
        {
            Emote.SendUseEmote(selected.emoteId);
        }
    }

    public void OnClickedSetFavouriteButton()
    {
        // Does nothing without a choice, and the Contains check keeps an id from being listed
        // twice. The list is changed before it is saved, and the grids are rebuilt last so that
        // they show the new stars.
        if (EmoteToggleR.Selected is { } selected && !Favorites.Contains(selected.emoteId))
        {
            SetFavourite(Favorites, selected.emoteId);
            Config.SaveConfigFile();
            OnEmoteButton();
        }
    }

    public void OnClickedDisFavouriteButton()
    {
        if (EmoteToggleR.Selected is { } selected && Favorites.Contains(selected.emoteId))
        {
            RemoveFavourite(Favorites, selected.emoteId);
            Config.SaveConfigFile();
            OnEmoteButton();
        }
    }

    public void OnBlockerClick()
    {
        // The picker lingers for ClosingSeconds, during which a further click on the backdrop or
        // the close button must not start the closing again.
        if (IsDestroying)
        {
            return;
        }

        IsDestroying = true;
        // The hub is told before the closing delay, not after it, because the switch to the other
        // picker opens that one as soon as this method returns.
        UIMainManager.Instance?.ForgetEmotePanel(this);
        Dismiss(ClosingSeconds);
    }

    public void ShowFavouriteButtons(bool isFavourite)
    {
        // Just one of the two shows: an emote can be starred or unstarred, not both. EmoteToggleR
        // calls this when it is chosen.
        favouriteButton.Rect.SetActive(!isFavourite);
        disFavouriteButton.Rect.SetActive(isFavourite);
    }

    public void HideFavouriteButtons()
    {
        favouriteButton.Rect.SetActive(false);
        disFavouriteButton.Rect.SetActive(false);
    }

    /// <summary>
    /// The tab callbacks read grid fields that are assigned further down, so they can run only once
    /// the tree is built. They switch the object two levels above a grid, so wrapping a grid in one
    /// more widget, or one fewer, would make a tab switch the wrong object. The favourites page
    /// alone starts visible.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(
            blockerButton = Backdrop(OnBlockerClick).Colored(Color.Clear),
            SolidPanel(
                    Row(
                        Tabs(
                            favouriteToggle = Tab(EmoteTexts.Favourite, on => favouriteContainer.Rect.Parent!.Parent!.SetActive(on)),
                            ActionToggle = Tab(EmoteTexts.Actions, on => actionContainer.Rect.Parent!.Parent!.SetActive(on)),
                            EmotionToggle = Tab(EmoteTexts.Emotions, on => emotionContainer.Rect.Parent!.Parent!.SetActive(on))).Grow(),
                        settingButton = IconButton(Glyphs.Gear, OnSettingButton).Named("Setting")),
                    Stack(
                        Page(favouriteContainer = Grid()),
                        Page(actionContainer = Grid()).Hidden(),
                        Page(emotionContainer = Grid()).Hidden()).Height(330),
                    emoteSettingAnimator = Well(
                            useLegacyEmote = Checkbox().Named("UseLegacyEmote"),
                            backSettingText = Button(default, () => emoteSettingAnimator.Rect.SetActive(false)).Named("Back"))
                        .Hidden(),
                    Footer(
                        disFavouriteButton = Button(default, OnClickedDisFavouriteButton, Glyphs.Star).Named("DisFavourite"),
                        favouriteButton = Button(default, OnClickedSetFavouriteButton, Glyphs.Star).Named("Favourite"),
                        useButton = PrimaryButton(default, OnClickedUseButton, Glyphs.Play).Named("Use"),
                        closeButtonText = Button(default, OnBlockerClick).Named("Close")))
                .Width(760).Anchor(Anchor.LowerCenter, 0, Theme.ScreenMargin));

    /// <summary>
    /// The group sits on the favourites grid but serves the other two as well, so choosing an emote
    /// in one tab clears the choice in another. It has to exist before OnStart makes the first
    /// toggles.
    /// </summary>
    protected override void OnCreated() => toggleGroup = favouriteContainer.Rect.AddComponent<ToggleGroup>().With(group => group.AllowsNoneOn = true);

    protected override void OnStart()
    {
        OnEmoteButton();
        favouriteButton.Label.Says(EmoteTexts.Favourite);
        favouriteToggle.Label.Says(EmoteTexts.Favourite);
        disFavouriteButton.Label.Says(EmoteTexts.Unfavourite);
        ActionToggle.Label.Says(EmoteTexts.Actions);
        EmotionToggle.Label.Says(EmoteTexts.Emotions);
        closeButtonText.Label.Says(EmoteTexts.Close);
        backSettingText.Label.Says(EmoteTexts.Close);
        useLegacyEmote.Label.Says(EmoteTexts.UseLegacy);
        // Set before the handler is added, so that showing the saved value cannot itself close the
        // picker.
        useLegacyEmote.IsOn = Config.jSONConfig.SelfSaveData.use_legacy_emote_panel;
        useLegacyEmote.Changed.Add(on =>
        {
            // Only switching off acts: the setting is cleared first, then this picker closes, and
            // then Emote.OpenEmotePanel is asked for a panel.
            if (!on)
            {
                Config.jSONConfig.SelfSaveData.use_legacy_emote_panel = false;
                OnBlockerClick();
                Emote.OpenEmotePanel();
            }
        });
    }

    private static GridLayout Grid() => SlotGrid(Columns);

    private static ScrollView Page(GridLayout grid) => ScrollArea(grid).With(view => view.Horizontal = false).Grow();

    private EmoteToggleR Toggle(GridLayout container, int id, bool isFavourite)
    {
        var toggle = Create<EmoteToggleR>(container);
        toggle.toggle.Group = toggleGroup;
        toggle.Init(id, isFavourite);
        return toggle;
    }
}
