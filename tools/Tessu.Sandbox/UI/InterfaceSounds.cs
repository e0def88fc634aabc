/*
 * Registers a short synthesized tune under each interface sound's name, from one table of notes
 * and timbres.
 */
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.UI;

/// <summary>The short tunes of windows and buttons.</summary>
public sealed class InterfaceSounds : ContentModule
{
    private static readonly (string Name, string Notes, Timbre Timbre)[] Tunes =
    [
        (Tessu.Units.Player.ShowOffSound, "G5 C6 E6", Timbre.Pluck),
        ("system_vtq_menu_open01", "C5 G5", Timbre.Pluck),
        ("system_vtq_menu_close01", "G5 C5", Timbre.Pluck),
        ("system_vtq_button_yes01", "E5 G5 C6", Timbre.Bell),
        ("system_vtq_button_no01", "E4 C4", Timbre.Pluck),
        ("system_vtq_talk", "A5 E5", Timbre.Flute),
    ];

    public override void Build(ContentBuilder content)
    {
        foreach (var (name, notes, timbre) in Tunes)
        {
            // The tune is made inside the lambda, and each pass of the loop has its own variables,
            // so every sound keeps its own notes and timbre.
            content.Sound(name, Tessu.Core.AudioType.SYSTEM, () => new Synth(0.35f).Tune(notes, 0.06f, timbre));
        }
    }
}
