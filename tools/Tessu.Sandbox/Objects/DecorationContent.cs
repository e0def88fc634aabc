using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Units;

namespace Tessu.Sandbox.Objects;

/// <summary>The settings of decorations: the grass that only a detailed map shows, and the animation that opens a door.</summary>
public sealed class DecorationContent : ContentModule
{
    public override void Build(ContentBuilder content)
    {
        content.Json(
            OptionalDecoration.TableFile, new[] { new { id = SampleDecorations.Tuft.Id, type = (int)OptionalDecoration.OptionalType.GRASS } });
        content.Json(Decoration.AnimationData.AnimationFile, new
        {
            animations = new[]
            {
                new
                {
                    action_id = SampleDecoration.OpenAction,
                    action_name = SampleDecoration.OpenState,
                    play_mode = (int)Decoration.AnimationData.PlayMode.FREEZE,
                },
            },
        });
    }
}
