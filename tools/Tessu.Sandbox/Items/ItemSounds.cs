/*
 * Registers one synthesized system sound for each row of Tunes, so a new sound needs only a new
 * row with its name, notes and timbre.
 */
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Items;

/// <summary>The tunes of items arriving and of putting things on.</summary>
public sealed class ItemSounds : ContentModule
{
    private static readonly (string Name, string Notes, Timbre Timbre)[] Tunes =
    [
        ("system_item_add", "C6 E6", Timbre.Bell),
        ("system_equipment_equip", "D5 A5", Timbre.Pluck),
    ];

    public override void Build(ContentBuilder content)
    {
        foreach (var (name, notes, timbre) in Tunes)
        {
            // Each pass has its own loop variables, so every lambda keeps its own tune.
            content.Sound(name, Tessu.Core.AudioType.SYSTEM, () => new Synth(0.3f).Tune(notes, 0.05f, timbre));
        }
    }
}
