/*
 * Fills one detail row with whatever a map or an item source has to show. The Apply methods look
 * up the data and pass through SetDisplay, which sets the picture, icon, name and description
 * together, while CreateIcon and CreateButton add to containers that SetDisplay leaves alone. Init
 * hides all parts, and each fill then shows the ones it uses. Sprites are delivered to callbacks,
 * which run through Later so that a destroyed row is not touched.
 */
using LinkType = Tessu.WorldMaps.WikiPanel.Type;
using SourceType = Tessu.Items.ItemSource.ItemSourceType;

namespace Tessu.WorldMaps;

/// <summary>
/// One row of a map's detail: an optional large picture, an icon with a name, a description whose links can be clicked, a travel
/// button, a row of buttons and a row of small icons that open encyclopedia entries.
/// </summary>
public sealed partial class DataElement : Template
{
    private const string Unknown = "UNKNOW";

    public DisplayMode displayMode { get; set; }

    /// <summary>Hides everything that a fill shows.</summary>
    public void Init()
    {
        // Only visibility changes here; texts, sprites and the travel button's click handlers stay
        // until a fill replaces them.
        iconRow.SceneObject.SetActive(false);
        taxi_warp_button.SceneObject.SetActive(false);
        buttonRow.SceneObject.SetActive(false);
        iconDisplayContainer.SceneObject.SetActive(false);
        main_image.SceneObject.SetActive(false);
        description.SceneObject.SetActive(false);
    }

    public Button CreateButton(string displayText, Action onClick)
    {
        // Init hides this row and SetDisplay never shows it, so adding a button has to.
        buttonRow.SceneObject.SetActive(true);
        var button = Button(displayText, onClick);
        buttonRow.Holding(button);
        return button;
    }

    public void SetTaxiDisplay(string text, string mapDescription, bool interactable, Action? callBack, Sprite? mapSprite)
    {
        taxi_warp_button.Label.Text = text;
        // Old handlers go first, otherwise a refilled row would run the earlier callback as well
        // on one click. With a null callback the button is still shown but does nothing.
        taxi_warp_button.Clicked.Clear();
        taxi_warp_button.Interactable = interactable;
        if (callBack is not null)
        {
            taxi_warp_button.Clicked.Add(callBack);
        }

        taxi_warp_button.SceneObject.SetActive(true);
        SetDisplay(mapSprite, null, null, mapDescription);
    }

    public void SetDisplay(Sprite? main_sprite, Sprite? icon_sprite, string? icon_name, string? description)
    {
        // Every call replaces all four parts, and a null or empty one is hidden, so a caller must
        // pass everything it wants to keep. The icon row stays while either half is present: a
        // null icon with the name "Cave" shows the name alone.
        main_image.Sprite = main_sprite;
        main_image.SceneObject.SetActive(main_sprite is not null);
        icon_image.Sprite = icon_sprite;
        icon_image.SceneObject.SetActive(icon_sprite is not null);
        this.icon_name.Text = icon_name ?? "";
        this.icon_name.SceneObject.SetActive(!string.IsNullOrEmpty(icon_name));
        iconRow.SceneObject.SetActive(icon_sprite is not null || !string.IsNullOrEmpty(icon_name));
        bool hasDescription = !string.IsNullOrEmpty(description);
        // ParseLink may return null, which becomes empty text.
        this.description.Text = hasDescription ? Extension.ParseLink(description, color: false) ?? "" : "";
        this.description.SceneObject.SetActive(hasDescription);
    }

    /// <summary>A small icon whose click opens the entry of that type and id.</summary>
    public void CreateIcon(Sprite? icon_sprite, long id, LinkType type)
    {
        // Shown only once an icon is added, so a row without icons keeps this container hidden.
        iconDisplayContainer.SceneObject.SetActive(true);
        var icon = Clickable(Picture(icon_sprite).Named("Icon").Size(IconSize, IconSize), () => TextLinkReader.SendGetInfo(id, type, []))
            .Background(Theme.Well, Theme.WellRadius).Pad(Gap.Tiny).Named($"{type} {id}");
        iconDisplayContainer.Holding(icon);
    }

    public void ApplyFishingSpotData(WorldResource.FishPoolData fishPoolData, int index)
    {
        // The index is printed as given: 2 ends the title with "#2", so the caller decides where
        // numbering starts.
        SetDisplay(null, UIResource.instance.fishing_icon_sprite, string.Format("{0} #{1}", Language.GetText(WorldMapTexts.FishingPool), index), null);
        foreach (var fish in fishPoolData.fishDatas)
        {
            // Icons are added as their sprites arrive, which need not be the order of the list.
            // Each callback keeps its own fish, as the loop variable is new for each turn.
            LoadIconItemReborn.LoadIconUsingIDSprite(fish.fish_id, sprite => Later(() => CreateIcon(sprite, fish.fish_id, LinkType.ITEM)));
        }
    }

    public void ApplyMonsterData(IEnumerable<int> monsterIds)
    {
        SetDisplay(null, UIResource.instance.monster_icon_sprite, Language.GetText(WorldMapTexts.Monsters), null);
        foreach (int id in monsterIds)
        {
            // Unknown ids are skipped. The picture comes from image_id but the link uses the
            // monster's id: id 12 with image 40 shows picture 40 and opens entry 12.
            if (MonsterData.Get(id) is { } monster)
            {
                Extension.GetMonster_Sprite(monster.image_id, sprite => Later(() => CreateIcon(sprite, id, LinkType.MONSTER)));
            }
        }
    }

    public void ApplyMachinesData(IEnumerable<int> machineIds)
    {
        SetDisplay(null, UIResource.instance.work_machine_icon_sprite, Language.GetText(WorldMapTexts.WorkMachines), null);
        foreach (int id in machineIds)
        {
            // The machine id serves directly as the item id of the sprite, so no record is looked
            // up first.
            LoadIconItemReborn.LoadIconUsingIDSprite(id, sprite => Later(() => CreateIcon(sprite, id, LinkType.WORK_MACHINE)));
        }
    }

    public void ApplyGatheringData(WorldResource.GatheringNodeData gatheringNodeData)
    {
        // The name appears only together with the sprite. Loot icons may arrive earlier and
        // survive, because SetDisplay does not touch their container.
        Extension.GetGathering_Sprite(gatheringNodeData.node_id, sprite =>
            Later(() => SetDisplay(null, sprite, GatheringNodeData.Get(gatheringNodeData.node_id)?.name, null)));
        foreach (var loot in gatheringNodeData.loot)
        {
            LoadIconItemReborn.LoadIconUsingIDSprite(loot.item_id, sprite => Later(() => CreateIcon(sprite, loot.item_id, LinkType.ITEM)));
        }
    }

    public void ApplyNPCData(IEnumerable<int> npcIds)
    {
        // Hides picture, name and description, leaving the NPC icons to speak for themselves.
        SetDisplay(null, null, null, null);
        foreach (int id in npcIds)
        {
            if (NPCData.GetNpcData(id) is { } npc)
            {
                Extension.GetNPC_Sprite(npc.image_id, sprite => Later(() => CreateIcon(sprite, id, LinkType.NPC)));
            }
        }
    }

    public void ApplyWarpData(int mapID)
    {
        // Without this check an unknown map would show the placeholder's description; with it the
        // row stays unchanged.
        if (MapDataDisplay.HasMapData(mapID))
        {
            SetDisplay(null, null, null, MapDataDisplay.GetMapData(mapID).mapDescription);
        }
    }

    public void ApplyCustomData(string content) => SetDisplay(null, null, null, content);

    /// <summary>One place where an item can be had; a source whose data is missing leaves the row as it was.</summary>
    public void ApplyItemSourceData(SourceType itemSourceType, int source_id, int map_label)
    {
        GameManager.DebugLogWarning(string.Format("{0} {1}", itemSourceType, source_id));
        string where = $"{Language.GetText(WorldMapTexts.Where)} {MapDataDisplay.GetMapData(map_label).displayName}";
        // A guarded case whose data is missing falls through to the plain list of the same types
        // near the end, which does nothing. Only a type named in no case reaches the default and
        // throws.
        switch (itemSourceType)
        {
            case SourceType.MONSTER when MonsterData.Get(source_id) is { } monster:
                Extension.GetMonster_Sprite(monster.image_id, sprite => Later(() => SetDisplay(null, sprite,
                    string.Format("{0} {1} [Lv.{2}]", Language.GetText(ItemTexts.SourceMonster), monster.name, monster.level), where)));
                break;
            case SourceType.GATHERING when GatheringNodeData.Get(source_id) is { } node:
                // The space belongs to the tool text, so a node that needs no tool leaves no
                // trailing gap in the title.
                string tool = node.hasEquipmentRequirement ? " " + node.equipment_type.ToDisplayText() : "";
                Extension.GetGathering_Sprite(source_id, sprite => Later(() => SetDisplay(null, sprite,
                    $"{Language.GetText(ItemTexts.SourceGathering)} {node.name}{tool}", where)));
                break;
            case SourceType.QUEST when NewQuestManager.GetQuestData(source_id) is { } quest:
                SetDisplay(null, null, $"{Language.GetText(ItemTexts.SourceQuest)} {quest.quest_name}", where);
                break;
            // The keepers are read only after the search succeeds, and the first one lends the
            // shop its picture.
            case SourceType.SHOP when WorldResource.GetShopSourceNPC(source_id, out var keepers) && NPCData.GetNpcData(keepers[0]) is { } keeper:
                Extension.GetNPC_Sprite(keeper.image_id, sprite => Later(() => SetDisplay(null, sprite,
                    $"{Language.GetText(ItemTexts.SourceShop)} {ShopData.GetShopName(source_id)}", where)));
                break;
            // The list pattern demands at least one machine and takes the first: [7, 9] gives plot
            // 7, while an empty list leaves the row as it was.
            case SourceType.FARM_WORK when FarmRecipeData.GetRecipeData(source_id) is { machine_id: [int plot, ..] } recipe:
                LoadIconItemReborn.LoadIconUsingIDSprite(plot, sprite => Later(() => SetDisplay(null, sprite,
                    Language.Format(WorldMapTexts.FarmWorkSource, recipe.display_name, ItemData.Get(plot)?.itemName), where)));
                break;
            case SourceType.AUTOWORK when AutoWorkRecipeData.GetRecipeData(source_id) is { machine_id: [int machine, ..] } work:
                LoadIconItemReborn.LoadIconUsingIDSprite(machine, sprite => Later(() => SetDisplay(null, sprite,
                    Language.Format(WorldMapTexts.AutoWorkSource, work.display_name, ItemData.Get(machine)?.itemName), where)));
                break;
            // The map name goes into the title here, so the description line is left out.
            case SourceType.FISHING:
                SetDisplay(null, UIResource.instance.fishing_icon_sprite,
                    Language.Format(ItemTexts.SourceFishing, " " + MapDataDisplay.GetMapData(map_label).displayName), null);
                break;
            // Unlike the guarded sources, a missing achievement or group still fills the row, with
            // the Unknown text as its name.
            case SourceType.ACHIEVEMENT:
                SetDisplay(null, null, AchievementManager.achievementDataDict.GetValueOrDefault(source_id)?.display_name ?? Unknown, "");
                break;
            case SourceType.ACHIEVEMENT_GROUP:
                SetDisplay(null, null, AchievementManager.achievementGroupDataDict.GetValueOrDefault(source_id)?.group_display_name ?? Unknown, "");
                break;
            case SourceType.MONSTER or SourceType.GATHERING or SourceType.QUEST or SourceType.SHOP or SourceType.FARM_WORK or SourceType.AUTOWORK:
                break;
            default:
                throw new NotImplementedException($"{itemSourceType}");
        }
    }

    /// <summary>A picture may arrive after the row has gone.</summary>
    private void Later(Action fill)
    {
        // Checked when the callback runs, not when the sprite is requested, since the row can be
        // destroyed in between.
        if (!IsDestroyed)
        {
            fill();
        }
    }
}
