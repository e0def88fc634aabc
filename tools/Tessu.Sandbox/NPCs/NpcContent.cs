/*
 * Turns the list of NPCs into client content: one shared table of general dialogues, then a table
 * and a picture package for each person in NpcModule.Everyone. Dialogue gives greetings and shop
 * lines the same shape.
 */
using Tessu.Maps;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.NPCs;

/// <summary>Each townsperson's table file in every language, and their picture.</summary>
public sealed class NpcContent : ContentModule
{
    public override void Build(ContentBuilder content)
    {
        content.Table("json/dialogue/general_dialogue", GeneralDialogues.Table);
        foreach (var npc in NpcModule.Everyone)
        {
            // A person without a shop still gets the shop block, with three empty dialogues
            // instead of missing fields. Balloon delays are projected from the lines themselves,
            // so there is one 3000 for each line.
            content.Table($"json/npc/npc_{npc.Id}", new
            {
                id = npc.Id,
                image_id = npc.Id,
                name = npc.Name,
                description = Wiki.NpcDescriptions.Of(npc.Id),
                dialogue = Dialogue(npc.Greeting),
                shop = new
                {
                    shop_dialogue = Dialogue(npc.Shop is { } ask ? [ask.Ask] : []),
                    shop_success_dialogue = Dialogue(npc.Shop is { } opened ? [opened.Opened] : []),
                    shop_fail_dialogue = Dialogue(npc.Shop is { } shut ? [shut.Shut] : []),
                },
                balloon_dialogue = new[] { new { name = "greeting", msg = npc.Balloon.Select(line => line.Text), delay = npc.Balloon.Select(_ => 3000) } },
                conversation = npc.Topics.Select(topic => new
                {
                    topic = topic.Key,
                    topic_display_name = topic.Button,
                    msg = topic.Lines.Select(line => line.Text),
                    animation = topic.Lines.Select(line => line.Animation),
                }),
            });
            // Uses the id that the table gives as image_id, so the two must change together.
            content.Package($"{Constant.PackageFolder.Resource.UNIT_NPC}/{npc.Id}", package => package.AddNpc(npc.Id, npc.Look.ToRig(npc.Id)));
        }
    }

    /// <summary>
    /// Both sequences come from the same list, so line and animation match by position; an empty
    /// list gives two empty sequences.
    /// </summary>
    private static object Dialogue(List<SampleNpc.Line> lines) =>
        new { msg = lines.Select(line => line.Text), animation = lines.Select(line => line.Animation) };
}
