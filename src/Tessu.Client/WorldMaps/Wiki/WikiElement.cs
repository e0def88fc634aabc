/*
 * Fills one reusable row of the browser's list from the NPC, monster or item table.
 * WikiPanelFullScreen takes a row from its pool, calls Init, and returns the row to the pool when
 * Init gives false. Init stores the id and type, sets the name, requests the picture and hooks the
 * toggle last. Turning the toggle on passes the stored id and type to TextLinkReader.SendGetInfo.
 */
namespace Tessu.WorldMaps;

/// <summary>One entry of the encyclopedia's browser: its picture and name; choosing it opens the entry.</summary>
public sealed class WikiElement : Template, IPooledObject
{
    private const float IconSize = 64;
    private const float RowHeight = 80;

    public Label textName { get; private set; } = null!;

    public Toggle toggle { get; private set; } = null!;

    public Image icon { get; private set; } = null!;

    public WikiPanel.Type type { get; private set; }

    public int id { get; private set; }

    /// <summary>Shows an entry; false, and no action, when its table lacks it or its kind is not listed.</summary>
    public bool Init(int id, WikiPanel.Type type, string overrideName)
    {
        (this.id, this.type) = (id, type);
        try
        {
            // A given name replaces the table lookup, so no picture is requested either and the
            // icon keeps what it had.
            if (overrideName.Length > 0)
            {
                textName.Text = overrideName;
            }
            else if (!NameAndPicture(id, type))
            {
                return false;
            }

            textName.Alignment = TextAlign.Left;
            Rect.Name = $"[Wiki][{id}][{type}]";
        }
        catch (Exception failure) when (failure is InvalidOperationException or NotImplementedException or KeyNotFoundException)
        {
            SetSprite(UIResource.instance.tessuLogo);
            GameManager.DebugLogError(failure.Message);
            return false;
        }

        // Rows are reused, so the earlier handler must go first, or one choice would send its
        // request several times.
        toggle.Changed.Clear();
        toggle.Changed.Add(OnValueChange);
        return true;
    }

    public void SetSprite(Sprite? sprite)
    {
        if (!IsDestroyed)
        {
            icon.Sprite = sprite;
        }
    }

    public void OnValueChange(bool value)
    {
        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OTHER);
        // A toggle also reports being turned off, as when its group moves the choice to another
        // row; only turning on sends a request.
        if (value)
        {
            TextLinkReader.SendGetInfo(id, type, []);
        }
    }

    public void OnObjectSpawn() => SceneObject.SetActive(true);

    public void OnObjectDeSpawn() => SceneObject.SetActive(false);

    protected override Widget Layout() =>
        toggle = ChoiceRow(icon = Picture().Size(IconSize, IconSize), textName = OneLine().Plain().Grow()).Height(RowHeight)
            .Named(nameof(WikiElement));

    private bool NameAndPicture(int id, WikiPanel.Type type)
    {
        // A guard that finds no data drops through to default, so a missing id and an unlisted
        // kind both give false.
        switch (type)
        {
            case WikiPanel.Type.NPC when NPCData.GetNpcData(id) is { } npc:
                textName.Text = npc.name;
                Extension.GetNPC_Sprite(npc.image_id, SetSprite);
                return true;
            case WikiPanel.Type.MONSTER when MonsterData.Get(id) is { } monster:
                textName.Text = monster.name;
                Extension.GetMonster_Sprite(monster.image_id, SetSprite);
                return true;
            case WikiPanel.Type.ITEM when ItemData.TryGetItemData(id, out var item):
                textName.Text = item.itemName;
                LoadIconItemReborn.LoadIconUsingIDSprite(id, SetSprite);
                return true;
            default:
                return false;
        }
    }
}
