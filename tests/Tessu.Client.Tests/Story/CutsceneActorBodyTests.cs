/*
 * Checks when a cutscene actor dressed from a dummy player avatar gives up its body: Destroy
 * leaves body and copy standing, and both are gone shortly after.
 */
using Tessu.Client.Tests.Avatars;
using Tessu.Story;
using Tessu.Units;

namespace Tessu.Client.Tests.Story;

public sealed class CutsceneActorBodyTests : AvatarStage
{
    [Fact]
    public void A_player_actors_body_goes_a_tenth_of_a_second_after_it_and_its_copy_lets_go_with_it()
    {
        Open();
        var copy = new Tessu.Avatars.PlayerAvatar(9, isDummy: true);
        copy.Init();
        var actor = new CutsceneActor(9, UnitType.PLAYER, CutsceneActor.SelfName, 0, 0, 45);
        actor.DressAs(copy, whenLoaded: null);
        Stage.RunUntil(() => actor.Main is not null);
        var body = actor.Main!.SceneObject;
        CutsceneMap.RemoveUnitFromMap(actor, null);

        actor.Destroy();
        // The two runs bracket the delay: 0.05 s is still short of it, and 0.15 s in all is past
        // it.
        Stage.Run(0.05f);
        Assert.False(body.IsDestroyed);
        Assert.NotNull(copy.Main);
        Stage.Run(0.1f);
        Assert.True(body.IsDestroyed);
        Assert.Null(copy.Main);
    }
}
