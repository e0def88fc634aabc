using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Shops;

/// <summary>The till's chime when something is bought or sold.</summary>
public sealed class ShopSounds : ContentModule
{
    public override void Build(ContentBuilder content) =>
        content.Sound(Tessu.Shops.PaymentHandler.BuySellSound, Tessu.Core.AudioType.SYSTEM, () => new Synth(0.35f).Tune("E6 G6 C7", 0.05f, Timbre.Bell));
}
