using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Shops;

namespace Tessu.Sandbox.Store;

/// <summary>The pop of a capsule that opens, and the fanfare of a rare prize.</summary>
public sealed class CapsuleSounds : ContentModule
{
    public override void Build(ContentBuilder content)
    {
        content.Sound(GachaShop.OpenSound, Tessu.Core.AudioType.SFX, () => new Synth(0.4f).Tune("C5 G5 C6", 0.06f, Timbre.Bell));
        content.Sound(GachaShop.RareSound, Tessu.Core.AudioType.SYSTEM, () => new Synth(1.1f).Tune("C6 E6 G6 C7 G6 C7", 0.12f, Timbre.Bell));
    }
}
