/*
 * Writes a table of texts for each activity in CommunityActivityModule.Activities, then registers
 * the sounds declared here, so the texts and actions come from the same list that the server plays
 * by.
 */
using Tessu.Core;
using Tessu.Minigames;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.CommunityActivities;

/// <summary>The texts of each shared task in the park, and the sounds of their decorations that no other content makes.</summary>
public sealed class CommunityActivityContent : ContentModule
{
    /// <summary>
    /// Each entry holds a function instead of a finished Synth, so loading the class builds no
    /// sound.
    /// </summary>
    private static readonly (string Name, Func<Synth> Make)[] Sounds =
    [
        ("sfx_smoke_bomb", () => new Synth(0.7f).Noise(0, 0.7f, 0.25f, 0.35f, swells: true)),
        ("sfx_gathering_wood", () => new Synth(0.4f).Noise(0, 0.08f, 0.7f, 0.3f).Noise(0.15f, 0.08f, 0.6f, 0.25f).Slide(0, 0.2f, 180, 120, Timbre.Buzz, 0.15f)),
        ("sfx_fire_1", () => new Synth(1.2f).Noise(0, 1.2f, 0.5f, 0.3f, swells: true).Noise(0.3f, 0.05f, 0.9f, 0.2f).Noise(0.7f, 0.05f, 0.9f, 0.2f)),
    ];

    public override void Build(ContentBuilder content)
    {
        foreach (var activity in CommunityActivityModule.Activities)
        {
            // The decoration's id ends the path, so two activities on one decoration would write
            // to the same place. Steps drops repeated ids: the pump offers WorkHandle at three
            // stages, but lists it once.
            content.Table($"{CommunityActivity.Folder.TrimStart('/')}{activity.Decoration.Id}", new
            {
                decoration_id = activity.Decoration.Id,
                header_text = activity.Header,
                reset_text = activity.Reset,
                list_action_data = activity.Steps.Select(step => new { action_id = step.Id, display_text = step.Name }),
            });
        }

        foreach (var (name, make) in Sounds)
        {
            content.Sound(name, AudioType.SFX, make);
        }
    }
}
