using Tessu.Maps;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Units;

namespace Tessu.Sandbox.Objects;

/// <summary>
/// The settings of decorations: the grass that only a detailed map shows, the animation that opens a door, and those that a
/// warp or a fishing spot plays as the player steps in and out.
/// </summary>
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

                // What a warp or a fishing spot plays as the player steps into it and out of it, and holds until the next.
                new
                {
                    action_id = Constant.SpriteMotion.BASIC_TRIGGER_ENTER,
                    action_name = "basic_trigger_enter",
                    play_mode = (int)Decoration.AnimationData.PlayMode.FREEZE,
                },
                new
                {
                    action_id = Constant.SpriteMotion.BASIC_TRIGGER_EXIT,
                    action_name = "basic_trigger_exit",
                    play_mode = (int)Decoration.AnimationData.PlayMode.FREEZE,
                },
            },
        });
    }
}
