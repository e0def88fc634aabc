namespace Tessu.Social;

/// <summary>A developer's screen with the couple-effect preview: the own couple's effect between a groom and a bride, or none.</summary>
public sealed class CoupleEffectPreviewPanel : Panel
{
    private const float PreviewSide = 520;

    public PlayerFaceShowEffect preview { get; private set; } = null!;

    /// <summary>The effect's resource that the preview shows; 0 when the own player has no couple effect.</summary>
    public int effectResource { get; private set; }

    protected override Widget Layout() =>
        Overlay(
            Backdrop(() => Dismiss()),
            Window(TitleIcon(Glyphs.Heart), Title(CouplePreviewTexts.Header), CloseButton(() => Dismiss()).Named("ClosePreview"),
                    Well(preview = Create<PlayerFaceShowEffect>()).Size(PreviewSide, PreviewSide))
                .Width(PreviewSide + 120));

    protected override void OnStart()
    {
        base.OnStart();
        int effect = MarriageEffectManager.dictCoupleData.GetValueOrDefault(Player.SelfPlayerUid)?.effectID ?? 0;
        effectResource = effect > 0 ? MarriageEffectManager.SplitEffectId(effect).ResourceId : 0;
        preview.Init(0, parent => UIResource.instance.particleTemplate(parent), Math.Max(effect, 0));
    }
}

/// <summary>The text ids of the couple-effect preview.</summary>
public static class CouplePreviewTexts
{
    public const int Entry = 129565;
    public const int Header = 129566;
}
