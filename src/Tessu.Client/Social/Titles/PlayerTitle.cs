using System.Globalization;

namespace Tessu.Social;

/// <summary>
/// The title block of a player card: the worn title, and on the own card the owned titles to pick from, with how many of all
/// titles are owned. Picking only previews; saving asks the server, whose change of the TITLE stat comes back.
/// </summary>
public sealed partial class PlayerTitle : Template
{
    public TitleManager.TitleData currentPreviewTitle { get; private set; } = TitleManager.NoTitleEntry();

    public TitleManager.TitleData currentEquipTitle { get; private set; } = TitleManager.NoTitleEntry();

    public TitleManager.TitleData unEquipTitleData { get; private set; } = TitleManager.NoTitleEntry();

    public Player? target_player { get => field.OrNull(); private set; }

    /// <summary>The entries of the list, in the order they were made.</summary>
    public List<TitleToggle> entries { get; } = [];

    public void SetIsSelfPlayer(bool isSelf, Player? target, PacketPlayerInfo info)
    {
        target_player = target;
        bool allowed = GameEventSettings.GetData().allow_title;
        openButton.Rect.SetActive(allowed && isSelf);
        currentTitleDisplay.Rect.SetActive(allowed);
        if (!allowed)
        {
            return;
        }

        target?.Status.AddStatListener(PlayerOnStatusChange);
        unEquipTitleData = TitleManager.dataDict.GetValueOrDefault(TitleManager.NoTitle) ?? TitleManager.NoTitleEntry();
        currentEquipTitle = info.playerTitle >= 1 && TitleManager.GetTitleData(info.playerTitle, out var fromInfo) ? fromInfo
            : target is not null && TitleManager.GetTitleData(target.Status.Title, out var worn) ? worn
            : unEquipTitleData;
        EquipTitle(true, currentEquipTitle);
        if (!isSelf)
        {
            return;
        }

        var owned = TitleManager.GetOwnedTitle();
        if (owned.ContainsKey(currentEquipTitle.GetID()))
        {
            CreateTitleObject(currentEquipTitle);
        }

        foreach (var title in owned.Values.Where(title => title.GetID() != currentEquipTitle.GetID()))
        {
            CreateTitleObject(title);
        }

        titleCountText.Says(TitleTexts.Collected);
        titleCountValue.Text = string.Format(CultureInfo.InvariantCulture, "{0}", owned.Count);
        (titleCountSlider.MinValue, titleCountSlider.MaxValue) = (0, TitleManager.GetAllTitleCount());
        titleCountSlider.SetValueSilently(owned.Count);
        titleCountSlider.Changed.Add(OnTitleCountSliderValueChange);
        TitleManager.onTitleAdd.Add(OnTitleAdd);
    }

    /// <summary>Previews a title, or none when it is switched off.</summary>
    public void EquipTitle(bool on, TitleManager.TitleData title)
    {
        currentPreviewTitle = on ? title : unEquipTitleData;
        currentPreviewTitle.ApplyTitleToText(currentTitleDisplay);
        closeButton.Label.Says(currentPreviewTitle.GetID() == currentEquipTitle.GetID() ? TitleTexts.Done : TitleTexts.Wear);
    }

    public TitleToggle CreateTitleObject(TitleManager.TitleData title)
    {
        var entry = Create<TitleToggle>(titleContainer.Content);
        entry.Rect.SetActive(true);
        title.ApplyTitleToText(entry.titleText);
        entry.toggle.Group = titleGroup;
        entry.toggle.SetIsOnSilently(title.GetID() == currentEquipTitle.GetID());
        entry.toggle.Changed.Add(isOn =>
        {
            // Going from one title to another switches the first off too; only the last one off means none.
            if (isOn || titleGroup.Active is null)
            {
                EquipTitle(isOn, title);
            }
        });
        entry.title = title;
        entries.Add(entry);
        return entry;
    }

    public void OnTitleAdd(int id, TitleManager.TitleData title)
    {
        CreateTitleObject(title);
        titleCountSlider.Value += 1;
    }

    public void PlayerOnStatusChange(StatID stat, object value)
    {
        if (stat == StatID.TITLE && value is int id && TitleManager.GetTitleData(id, out var title))
        {
            EquipTitle(true, title);
        }
    }

    public void OnTitleCountSliderValueChange(float value) =>
        titleCountValue.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, titleCountSlider.MaxValue);

    /// <summary>Asks for the previewed title only when it differs from the worn one, then folds the list away.</summary>
    public void SaveTitleChange()
    {
        if (currentPreviewTitle.GetID() != currentEquipTitle.GetID())
        {
            TCPSend.TitleChange(currentPreviewTitle.GetID());
        }

        titleList.Rect.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        TitleManager.onTitleAdd.Remove(OnTitleAdd);
        target_player?.Status.RemoveStatListener(PlayerOnStatusChange);
    }
}

/// <summary>One owned title in the list of the title block.</summary>
public sealed class TitleToggle : Template
{
    public Toggle toggle { get; private set; } = null!;

    public Label titleText { get; private set; } = null!;

    public TitleManager.TitleData? title { get; set; }

    protected override Widget Layout() =>
        toggle = ChoiceRow(Glyph(Glyphs.Medal).Colored(Theme.Gold), titleText = Heading().Named("TitleText").Outlined().Grow());
}
