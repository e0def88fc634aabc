namespace Tessu.WorldMaps;

/// <summary>
/// The whole encyclopedia on one screen: a list of entries that grows as the player scrolls to its end, a choice of kind, and a
/// search by name over the tables. Choosing an entry opens it.
/// </summary>
public sealed class WikiPanelFullScreen : Panel
{
    private const float cooldown = 1;
    private const int FirstRows = 20;
    private const int MoreRows = 10;
    private const int ShortestKey = 3;
    private const float EndOfList = 0.01f;

    /// <summary>The kinds the choice offers, in its order.</summary>
    private static readonly WikiPanel.Type[] Offered = [WikiPanel.Type.ITEM, WikiPanel.Type.MONSTER];

    private ToggleGroup searchResultGroup = null!;

    public static WikiPanelFullScreen? instance { get => field.OrNull(); private set; }

    public InputField searchField { get; private set; } = null!;

    public Dropdown type_Dropdown { get; private set; } = null!;

    public ScrollView hierachyScrollRect { get; private set; } = null!;

    /// <summary>The parent of every row; the list's content while searching.</summary>
    public Widget searchResultContainer { get; private set; } = null!;

    /// <summary>The list's content while browsing.</summary>
    public Widget contentGridContainer { get; private set; } = null!;

    public List<WikiElement> wikiElements { get; } = [];

    public WikiPanel.Type currentPreviewType { get; private set; }

    /// <summary>The ids listed: every item at first, those of the last search afterwards.</summary>
    public List<int> itemResult { get; private set; } = [];

    public float lastTime { get; private set; }

    /// <summary>The browse list: rows for the listed ids, in order, one more than the count asked for.</summary>
    public void CreateHirachyPreview(WikiPanel.Type type, int count)
    {
        ReturnRows();
        foreach (int id in itemResult)
        {
            if (wikiElements.Count >= count + 1)
            {
                break;
            }

            AddRow(id, type);
        }
    }

    /// <summary>The search list: one row for each id, with no limit.</summary>
    public void CreateHirachyPreview(WikiPanel.Type type, List<int> ids)
    {
        itemResult = ids;
        ReturnRows();
        ids.ForEach(id => AddRow(id, type));
    }

    public void Search(string value)
    {
        if (value.Length == 0)
        {
            // Back to browsing the kind chosen, so that an emptied search never leaves an empty browser behind.
            itemResult = BrowseIds(currentPreviewType);
            CreateHirachyPreview(currentPreviewType, FirstRows);
            SSSS(false);
            return;
        }

        if (value.Length < ShortestKey)
        {
            return;
        }

        SSSS(true);
        ReturnRows();
        bool Holds(string name) => name.Contains(value, StringComparison.Ordinal);
        List<int>? ids = type_Dropdown.Value switch
        {
            0 => [.. ItemData.itemData.Values.Where(item => Holds(item.itemName)).Select(item => item.id)],
            1 => [.. MonsterData.All.Where(monster => Holds(monster.name)).Select(monster => monster.id)],
            2 => [.. WorldResource.NPCSourceIds.Select(NPCData.GetNpcData).OfType<NPCData>().Where(npc => Holds(npc.name)).Select(npc => npc.id)],
            3 => [.. MapDataDisplay.GetMapdataStringKey().Values.Where(map => Holds(map.displayName)).Select(map => map.mapID)],
            4 => [.. GatheringNodeData.GetAllGatheringNodeData().Where(node => Holds(node.name)).Select(node => node.id)],
            _ => null,
        };
        if (ids is null)
        {
            GameManager.DebugLogError($"{type_Dropdown.Value}");
            return;
        }

        CreateHirachyPreview((WikiPanel.Type)type_Dropdown.Value, ids);
    }

    /// <summary>Stores the kind; without a search the list goes on, as it grows, with entries of that kind.</summary>
    public void OnTypeChange(int index)
    {
        currentPreviewType = (WikiPanel.Type)index;
        if (searchField.Text.Length == 0)
        {
            itemResult = BrowseIds(currentPreviewType);
        }
    }

    /// <summary>Search mode with true, browse mode with false.</summary>
    public void SSSS(bool a)
    {
        if (a)
        {
            searchResultContainer.SceneObject.SetActive(true);
        }
        else
        {
            contentGridContainer.SceneObject.SetActive(true);
        }
    }

    public void Close()
    {
        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.CLOSE);
        PlayClosing();
        Dismiss();
    }

    // The browser covers the screen and nothing else ends it, so its close button is the player's only way back to the game.
    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Books), Title(WikiTexts.Encyclopedia), CloseButton(Close),
                    Row(searchField = Field(WikiTexts.SearchHint).Grow().Named("BrowserSearch"),
                        type_Dropdown = Dropdown().Width(320).Named("Kind")),
                    hierachyScrollRect = ScrollArea(contentGridContainer = Column(
                            searchResultContainer = Column(Gap.Small).Named("Entries")).Named("Browse"))
                        .With(view => view.Horizontal = false).Grow())
                .Size(1200, 900).Named(nameof(WikiPanelFullScreen)));

    protected override void OnCreated()
    {
        instance = this;
        searchResultGroup = searchResultContainer.SceneObject.AddComponent<ToggleGroup>();
        searchResultGroup.AllowsNoneOn = true;
    }

    protected override void OnStart()
    {
        ObjectPooler.AddPool(new ObjectPooler.Pool(PoolType.WIKI, parent => Template.Create<WikiElement>(parent).SceneObject,
            searchResultContainer.SceneObject));
        itemResult = BrowseIds(currentPreviewType);
        searchField.Changed.Add(Search);
        type_Dropdown.SetOptions(Offered.Select(type => type.ToDisplayText()));
        type_Dropdown.SetValueSilently(0);
        type_Dropdown.Changed.Add(OnTypeChange);
        CreateHirachyPreview(currentPreviewType, FirstRows);
        hierachyScrollRect.Scrolled.Add(position =>
        {
            // The wait is set first: the new rows move the list, which is heard here again.
            if (position.Y < EndOfList && Clock.Time > lastTime)
            {
                lastTime = Clock.Time + cooldown;
                CreateHirachyPreview(currentPreviewType, wikiElements.Count + MoreRows);
            }
        });
        SSSS(false);
    }

    protected override void OnDestroyed()
    {
        ObjectPooler.RemovePool(PoolType.WIKI);
        if (instance == this)
        {
            instance = null;
        }
    }

    private void AddRow(int id, WikiPanel.Type type)
    {
        if (ObjectPooler.Get(PoolType.WIKI)?.GetComponent<WikiElement>() is not { } row)
        {
            return;
        }

        row.toggle.SetIsOnSilently(false);
        row.toggle.Changed.Clear();
        row.toggle.Group = searchResultGroup;
        // A pooled row that cannot show this entry would still show the one it held before, and choosing it would do nothing.
        if (!row.Init(id, type, ""))
        {
            row.toggle.Group = null;
            row.GetComponent<PooledObject>()?.Return();
            return;
        }

        wikiElements.Add(row);
        row.SceneObject.SetActive(true);
    }

    /// <summary>Every entry of a kind that the browser lists, in its table's order.</summary>
    private static List<int> BrowseIds(WikiPanel.Type type) => type switch
    {
        WikiPanel.Type.MONSTER => [.. MonsterData.All.Select(monster => monster.id)],
        _ => [.. ItemData.itemData.Keys],
    };

    private void ReturnRows()
    {
        foreach (var row in wikiElements.Where(row => !row.IsDestroyed))
        {
            row.toggle.Group = null;
            row.GetComponent<PooledObject>()?.Return();
        }

        wikiElements.Clear();
    }
}
