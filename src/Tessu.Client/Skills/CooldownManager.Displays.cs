namespace Tessu.Skills;

// The cooldown overlays of the inventory's item slots.
public sealed partial class CooldownManager
{
    /// <summary>The registered overlays, in the order they came.</summary>
    public CooldownDisplayGroup cooldownDisplayGroup { get; } = new();

    /// <summary>Makes each overlay also keep the values it computed, for inspection.</summary>
    public bool updateDebugValue { get; set; }

    /// <summary>A display that is there already is not added twice.</summary>
    public void AddCooldownDisplay(CooldownDisplay display)
    {
        if (cooldownDisplayGroup.cooldownDisplays.Contains(display))
        {
            Log.Error("Duplicate adding item?");
            return;
        }

        cooldownDisplayGroup.cooldownDisplays.Add(display);
    }

    /// <summary>Walks the overlays from the last; one whose slot has gone leaves the list for good.</summary>
    private void UpdateDisplays()
    {
        var displays = cooldownDisplayGroup.cooldownDisplays;
        for (int index = displays.Count - 1; index >= 0; index--)
        {
            var display = displays[index];
            if (display is null || display.loadIconItemReborn is null)
            {
                display?.RemovedConnection();
                display?.SetShown(false);
                displays.RemoveAt(index);
                continue;
            }

            Update(display);
        }
    }

    private void Update(CooldownDisplay display)
    {
        var itemId = display.Item?.itemId ?? 0;
        if (itemId < 1)
        {
            display.ShowCooldown = false;
            return;
        }

        float own = GetItemCoolDown(itemId);
        float group = GetCoolDownItemGroup(itemId);
        float remaining = group > 0 ? group : own;
        if (remaining > 0 && display.MaxItemCooldown >= 1)
        {
            display.ShowCooldown = true;
            display.SetCooldownValue(remaining);
        }
        else
        {
            display.ShowCooldown = false;
        }

        if (updateDebugValue)
        {
            display.cooldownGroup = ItemData.Get(itemId)?.GetCooldownGroup() ?? [];
            (display.itemCooldown, display.groupCooldown, display.hasGroupCooldown, display.remainingTime) = (own, group, group > 0, remaining);
        }
    }

    public sealed class CooldownDisplayGroup
    {
        public List<CooldownDisplay> cooldownDisplays { get; } = [];
    }

    /// <summary>The cooldown over one item slot: a fill and whole seconds left.</summary>
    public sealed class CooldownDisplay(Image? fillImageCooldown, Label? textCooldown)
    {
        private const int MillisecondsPerSecond = 1000;

        public Image? fillImageCooldown { get; } = fillImageCooldown;

        public Label? textCooldown { get; } = textCooldown;

        /// <summary>The slot the overlay belongs to; null once it is gone.</summary>
        public LoadIconItemReborn? loadIconItemReborn { get => field.OrNull(); private set; }

        public bool hasConnecttion { get; private set; }

        public float itemCooldown { get; set; }

        public float groupCooldown { get; set; }

        public bool hasGroupCooldown { get; set; }

        public float remainingTime { get; set; }

        public HashSet<int> cooldownGroup { get; set; } = [];

        public bool ShowCooldown
        {
            get;
            set
            {
                if (field != value)
                {
                    field = value;
                    SetShown(value);
                }
            }
        } = true;

        public Item? Item => loadIconItemReborn?.item;

        /// <summary>The item's use cooldown in whole seconds, 0 without a slot or an item row.</summary>
        public int MaxItemCooldown => (loadIconItemReborn?.itemData?.GetCooldownTime() ?? 0) / MillisecondsPerSecond;

        public void Init(LoadIconItemReborn icon)
        {
            loadIconItemReborn = icon;
            CooldownManager.Instance?.AddCooldownDisplay(this);
            hasConnecttion = true;
        }

        /// <summary>The seconds rounded to the nearest, a half to the even one; the fill against the item's own cooldown.</summary>
        public void SetCooldownValue(float remaining)
        {
            textCooldown?.Text = ((int)MathF.Round(remaining, MidpointRounding.ToEven)).ToString();
            fillImageCooldown?.FillAmount = MaxItemCooldown > 0 ? remaining / MaxItemCooldown : 0;
        }

        public void RemovedConnection() => hasConnecttion = false;

        internal void SetShown(bool shown)
        {
            textCooldown?.SceneObject.SetActive(shown);
            if (!shown)
            {
                fillImageCooldown?.FillAmount = 0;
            }
        }
    }
}
