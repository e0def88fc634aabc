namespace Tessu.WorldMaps;

/// <summary>
/// The encyclopedia's popup: one entry at a time, an item, a monster, an NPC, a gathering node, a recipe, a machine or a plot,
/// with its picture and its whole description, a way to the NPC, and what a box may hold.
/// </summary>
public sealed partial class WikiPanel : Panel
{
    private const float CloseDelay = 1;
    private const string AddItemCommand = "/additem ";

    /// <summary>The kinds that the panel shows, one bit for each value of <see cref="Type"/>.</summary>
    private const int PanelTypes = 0x1B7F;

    private Action adminAction = () => { };

    public static WikiPanel? instance { get => field.OrNull(); private set; }

    public int currentDisplay { get; private set; } = -1;

    public Type currentType { get; private set; }

    /// <summary>The piece of equipment shown, or -1.</summary>
    public long currentUid { get; private set; } = -1;

    public bool closeOnClickOutSide { get; set; } = true;

    /// <summary>Opens an entry: in the panel, which is reused when open, or a picture in its own preview.</summary>
    public static void ReceiveInfo(int itemid, Type type, IReadOnlyList<object?>? arg)
    {
        if (type is >= Type.ITEM and <= Type.FARM_PLOT && (PanelTypes & (1 << (int)type)) != 0)
        {
            (instance ?? UIMainManager.Instance.CreateWikiPanel()).Display(itemid, type, arg);
            return;
        }

        if (type == Type.IMAGE)
        {
            LoadIconItemReborn.LoadPreviewUsingIDSprite(itemid, sprite => UIMainManager.Instance.CreateWikiPreviewImage(sprite));
            return;
        }

        throw new NotImplementedException($"{type} {itemid}");
    }

    /// <summary>Shows an entry; the one shown already is left as it is, also when its text could not be built.</summary>
    public void Display(int id, Type type, IReadOnlyList<object?>? arg)
    {
        // Two links of one equipment item may be two pieces, each described as it is.
        long uid = EquipmentUid(id, type, arg);
        if (id == currentDisplay && type == currentType && uid == currentUid)
        {
            return;
        }

        additem.Label.Text = $"{id}";
        adminAction = AdminAction(id, type);
        (currentDisplay, currentType, currentUid) = (id, type, uid);
        itemContainer.Rect.DestroyChildren();
        itemContainer.SceneObject.SetActive(false);

        var equipment = uid != -1 ? ChatManager.GetItemEquipment(uid) : null;
        if (GetFullDescription(id, type, text => itemDesc.Text = text, SetSprite, arg, equipment, null))
        {
            pathAssist.SceneObject.SetActive(type == Type.NPC);
        }
        else
        {
            NoDataFallBack();
        }

        // Every entry asks what a box of its number holds; the server answers a content that is no box for the rest.
        showLoot.SceneObject.SetActive(false);
        LootBoxContent.GetLoot(id, content =>
        {
            // An answer that comes after another entry took the panel's place is not this entry's.
            if (IsDestroyed || currentDisplay != id || currentType != type)
            {
                return;
            }

            showLoot.Clicked.Clear();
            showLoot.SceneObject.SetActive(content.IsValid);
            showLoot.Clicked.Add(() =>
            {
                AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OPEN);
                if (content.IsValid)
                {
                    LootViewPanel.CreateInstance().Init(content);
                }
            });
        });
    }

    public void SetSprite(Sprite? sprite)
    {
        if (!IsDestroyed)
        {
            icon.Sprite = sprite;
        }
    }

    /// <summary>No such entry: the way to an NPC goes, and the text and picture stay as they were.</summary>
    public void NoDataFallBack() => pathAssist.SceneObject.SetActive(false);

    public void Close()
    {
        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.CLOSE);
        if (instance == this)
        {
            instance = null;
        }

        PlayClosing();
        Dismiss(CloseDelay);
    }

    protected override void OnCreated()
    {
        instance = this;
        pathAssist.Label.Says(WikiTexts.PathGuide);
        showLoot.Label.Says(WikiTexts.ShowLoot);
        additem.SceneObject.SetActive(Player.SelfPlayer?.Status.IsAdmin == true);
        pathAssist.SceneObject.SetActive(false);
        showLoot.SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// A piece of equipment is described as the very piece that was linked in chat: the one whose uid came with the entry, or
    /// else the one whose entry waited for the server; -1 for none.
    /// </summary>
    private static long EquipmentUid(int id, Type type, IReadOnlyList<object?>? arg)
    {
        if (type is not (Type.ITEM or Type.EQUIPMENT) || ItemData.Get(id)?.GetItemType() != ItemType.EQUIPMENT)
        {
            return -1;
        }

        if (arg is [_, long uid, ..])
        {
            return uid;
        }

        long waiting = TextLinkReader.requestedUid;
        TextLinkReader.requestedUid = -1;
        return waiting;
    }

    private static Action AdminAction(int id, Type type) => type switch
    {
        Type.ITEM => () => SubmitAddItem(id),
        Type.NPC => () => UIResource.WarpToNpc(Map.Instance?.mapName ?? "", id),
        _ => () => GameManager.DebugLogWarning("This button doesn't do anything"),
    };

    /// <summary>The administrator's command, sent as if typed; the server alone decides whether it is allowed.</summary>
    private static void SubmitAddItem(int id)
    {
        if (ChatPanelReborn.Instance is { } chat)
        {
            chat.SetText(AddItemCommand + id);
            chat.SendText(removeTag: false, applycensor: false, ignoreLenght: true);
        }
    }

    private void OnPathAssist()
    {
        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OTHER);
        PathAssist.PathToNPC(currentDisplay);
        Close();
    }

    /// <summary>The browser of every entry, in place of this one, so that the entry chosen there opens in front of it.</summary>
    private void OnBrowse()
    {
        Close();
        UIMainManager.Instance.CreateWikiPanelFullScreen();
    }

    private void OnBackdrop()
    {
        if (closeOnClickOutSide)
        {
            Close();
        }
    }
}
