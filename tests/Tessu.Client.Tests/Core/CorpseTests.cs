/*
 * Spawns a corpse for a player that exists and for one that does not, then checks through the
 * player list that just the first call produced a unit, recognised by its negative uId.
 */
using Tessu.Core;
using Tessu.Units;

namespace Tessu.Client.Tests.Core;

public sealed class CorpseTests : SettingsRig
{
    [Fact]
    public void A_corpse_takes_the_negated_uid_and_no_name_and_an_absent_player_leaves_none()
    {
        var fallen = new Player(17, isSelf: false) { spawnPosition = new(4, 5, 0) };
        fallen.Init();
        fallen.Status.Name = "Niran";
        fallen.Status.UpdateJob(1, 0, 9, 0, 0);
        fallen.Status.SetJob(1);

        // No player 18 was made, so this call must add nothing; a second negative uId would make
        // Assert.Single fail.
        Extension.SpawnCorpse(18);
        Extension.SpawnCorpse(17);

        var corpse = Assert.Single(Player.GetAllPlayers(), player => player.uId < 0);
        Assert.Equal((-17, "", 9, 100), (corpse.uId, corpse.Status.Name, corpse.Status.Level, corpse.Status.HP));
        corpse.Destroy();
        fallen.Destroy();
    }
}
