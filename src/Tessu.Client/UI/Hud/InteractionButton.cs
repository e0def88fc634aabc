namespace Tessu.UI;

/// <summary>
/// The HUD button that uses whatever the own player stands next to. It starts hidden, and each change of what is in reach
/// shows it only for what can be used now.
/// </summary>
public sealed class InteractionButton : Template
{
    private const float Size = 112;

    private Button button = null!;

    public static InteractionButton? Instance { get => field.OrNull(); private set; }

    /// <summary>One the hub made beside the HUD's own: it works the same, but is <see cref="Instance"/> only while no other is.</summary>
    public bool IsExtraCopy { get; init; }

    public static bool GetEligibleNotice(UnitType type) =>
        type is UnitType.DECORATION or UnitType.NPC or UnitType.ITEM or UnitType.PLAYER_SHOP or UnitType.GATHERING_NODE;

    public void SetActive(bool shown) => Rect.SetActive(shown);

    public void PickupItem() => Interaction.Interact(Targetting.SoftTargetUnit);

    public void OnSoftTargetChange(Unit? unit) =>
        SetActive(unit is not null && GetEligibleNotice(unit.GetUnitType()) && Interaction.IsInteractable(unit));

    protected override Widget Layout() =>
        button = RoundButton(Glyphs.HandPointing, PickupItem).Size(Size).Named(nameof(InteractionButton));

    protected override void OnStart()
    {
        if (!IsExtraCopy || Instance is null)
        {
            Instance = this;
        }

        Listen(() => Interaction.onSoftTargetChange += OnSoftTargetChange, () => Interaction.onSoftTargetChange -= OnSoftTargetChange);
        SetActive(false);
    }
}
