namespace Tessu.Items;

/// <summary>One gem slot of a piece of equipment, open or set.</summary>
public sealed class GemEffect(Item.GemType gemType, int effectId, int[]? param, int material_source) : ItemEffect(effectId, param)
{
    public Item.GemType gemType = gemType;

    /// <summary>The item id of the gem that was set, or -1.</summary>
    public int material_source = material_source;

    private int? display_image;

    /// <summary>The number of the gem's icon, or -1 when its material names none.</summary>
    public int Display_image => display_image ??=
        ItemData.Get<ItemMaterialData>(material_source)?.GetProperty(ItemMaterialData.PropertyType.UPGRADE_GEM)
            ?.gemUpgradeData?.displayImage ?? -1;

    /// <summary>A gem type that this client does not know shows the empty picture, whatever its material.</summary>
    internal string IconName => gemType switch
    {
        Item.GemType.EMPTY_SLOT => "gem_icon_empty1",
        Item.GemType.UNDEFINED when Display_image >= 0 => $"gem_icon_{Display_image}",
        _ => "gem_icon_null",
    };

    public override string GetDescription(DescriptionType type = DescriptionType.NORMAL, bool showImage = true)
    {
        string icon = showImage ? this.GetGemSpriteText() + " " : "";
        return icon + gemType switch
        {
            Item.GemType.EMPTY_SLOT => $"<color=#C8D6EBFF>{Language.GetText(ItemTexts.EmptyGemSlot)}</color>",
            Item.GemType.UNDEFINED => $"{base.GetDescription(type, false)} {GetGemMaxValueDescription()}",
            _ => throw new NotImplementedException($"GemType: {(int)gemType}"),
        };
    }

    /// <summary>How much of this effect's cap the own weapon's gems use; empty for an effect that has no cap or is unknown.</summary>
    public string GetGemMaxValueDescription()
    {
        if (!ItemEffectData.TryGetData(effectId, out var data) || data.gemMaxValueDescription is not { } template)
        {
            return "";
        }

        if (!Placeholder.IsMatch(template))
        {
            return $"<br>({template})";
        }

        float scale = template.Contains('%') ? PerPercent : 1;
        float used = Math.Min(AmountOnOwnWeapon(), data.gemMaxValue);
        return $"<br> ({Placeholder.Replace(template, $"{Print(used / scale)}/{Print(data.gemMaxValue / scale)}")})";
    }

    private int AmountOnOwnWeapon()
    {
        var weapon = Player.SelfPlayer?.GetEquipment().GetItemEquipment(EquipmentType.WEAPON);
        return weapon?.gemEffects.Where(gem => gem.effectId == effectId).Sum(gem => gem.param?.Sum()) ?? 0;
    }
}
