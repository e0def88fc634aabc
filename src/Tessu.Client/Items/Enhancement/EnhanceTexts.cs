/*
 * Names the numeric keys of the enhancement window's texts. The anniversary part of
 * EnhancementPanel passes its ids to Says and Language.Format, and the mode names at the end
 * borrow header ids instead of having texts of their own.
 */
namespace Tessu.Items;

/// <summary>The text ids of the enhancement window.</summary>
public static class EnhanceTexts
{
    public const int NoResult = 101;
    public const int Header = 5700;
    public const int ItemBox = 5701;
    public const int ScrollBox = 5702;
    public const int ProtectorBox = 5703;
    public const int ResultBox = 5704;
    public const int SuccessRate = 5705;
    public const int BreakRate = 5706;
    public const int NoUpgradeLeft = 5708;
    public const int Succeeded = 5709;
    public const int Failed = 5710;
    public const int Broke = 5711;
    public const int ScrollPlaceholder = 5712;
    public const int ProtectorPlaceholder = 5713;
    public const int Reset = 5714;
    public const int UpgradesFirst = 5715;
    public const int CautionHeader = 5716;
    public const int Caution = 5717;
    public const int GemCaution = 5718;
    public const int GemSlotsLeft = 5802;
    public const int ChooseGemSlot = 5803;
    public const int RemoveRate = 5805;
    public const int GemBox = 5806;
    public const int GemHeader = 5807;
    public const int RemoveGemHeader = 5808;
    public const int GemItemBox = 5809;
    public const int RemoveGemItemBox = 5810;
    public const int RemoveGemSlots = 5811;
    public const int GemPlaceholder = 5812;
    public const int GemProtectorPlaceholder = 5813;
    public const int NoGemSlotLeft = 5814;
    public const int GemDoesNotFit = 5815;
    /// <summary>
    /// Takes the place of the normal header, which ShowAnniversary hides while the chosen piece has
    /// an anniversary row.
    /// </summary>
    public const int AnniversaryHeader = 157000;
    public const int AnniversaryMaterial = 157001;
    /// <summary>
    /// A format text: ShowAnniversary fills it with the amount held first and the amount required
    /// second, so a translation has to keep that order of arguments.
    /// </summary>
    public const int AnniversaryAmount = 157002;
    public const int AnniversaryFreeScroll = 157003;
    public const int AnniversaryShort = 157004;

    // Mode tabs: the window's own three headers name them.
    public const int BlueprintMode = Header;
    /// <summary>
    /// Follows GemHeader, now 5807; a tab name that should differ from the header needs an id of
    /// its own.
    /// </summary>
    public const int GemMode = GemHeader;
    public const int RemoveGemMode = RemoveGemHeader;
}
