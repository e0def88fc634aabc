namespace Tessu.UI;

public sealed partial class UIMainManager
{
    private const float DamageTextSize = 28;

    public CastSkillPanel CastSkillPanelCreate(float castTime, Unit unit) => OnHud<CastSkillPanel>().With(bar => bar.Init(castTime, unit));

    public CastSkillBossPanel CastSkillBossPanelCreate(float castTime, Unit unit, string skillText) =>
        OnHud<CastSkillBossPanel>().With(bar => bar.Init(castTime, unit, skillText));

    /// <summary>A damage number's text, without a parent; the pool places it.</summary>
    public WorldText DamageFlyTextCreate()
    {
        var text = new SceneObject("Damage").AddComponent(new WorldText
        {
            FontSize = DamageTextSize,
            Style = FontStyle.Bold,
            Alignment = TextAlign.Center,
            Color = Theme.Text,
            OutlineColor = Theme.Ink,
            OutlineWidth = DamageTextSize / 6,
        });
        (text.SortingLayer, text.SortingOrder) = (UnitNameText.GetSortingLayerID(), UnitNameText.FrontOrder + 1);
        return text;
    }

    /// <summary>The damage numbers' container at the scene's root; its manager builds its pool when it starts.</summary>
    public DamageFlyTextManager DamageFlyTextContainerCreate() => SceneObject.Create<DamageFlyTextManager>(DamageFlyTextManager.ObjectName);

    public ComboFlyText? ComboFlyText => mainUI?.comboFlyText;

    /// <summary>Opens the own player's skill tree on the popup canvas.</summary>
    public NewSkillTree CreateSkillTreeNEW() => OnPopup<NewSkillTree>().With(tree => tree.Init());

    /// <summary>The crafting skill detail made last; a new one replaces it.</summary>
    private DisplayCraftSkillDetail? _displayCraftSkillDetail;

    public DisplayCraftSkillDetail DisplayCraftSkillDetailCreate(SkillCraftingData skill)
    {
        _displayCraftSkillDetail.OrNull()?.Close();
        return _displayCraftSkillDetail = OnHud<DisplayCraftSkillDetail>().With(detail => detail.Init(skill));
    }

    /// <summary>The list of owned combos on the popup canvas, not filled yet.</summary>
    public DisplaySkillComboPanel CreateSkillComboPanel() => OnPopup<DisplaySkillComboPanel>();
}
