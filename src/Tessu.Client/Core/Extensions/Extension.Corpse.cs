/*
 * Makes a second Player object from a dead one, copying place, look, job and a few status values,
 * and plays a knock-out clip on it.
 */
namespace Tessu.Core;

public static partial class Extension
{
    private const string KnockedOutClip = "a_fight_ko";
    private const int CorpseHp = 100;

    /// <summary>Leaves a look-alike of a dead player where they fell, knocked out, without a name; it has the negated uid.</summary>
    public static void SpawnCorpse(int uid)
    {
        if (Player.GetPlayer(uid) is not { } dead)
        {
            // An unknown uid ends here with no corpse and no log entry.
            return;
        }

        var corpse = new Player(-uid, isSelf: false) { spawnPosition = dead.IsometricPosition, Gender = dead.Gender };
        corpse.Init();
        var (status, from) = (corpse.Status, dead.Status);
        status.IsSpectator = false;
        status.IsAdmin = false;
        status.NamePlate = from.NamePlate;
        status.Name = "";
        if (from.Job is { } job)
        {
            status.UpdateJob(job.jobId, job.jobClass, from.Level, 0, 0);
            status.SetJob(job.jobId);
        }

        status.Level = from.Level;
        // The corpse gets 100 of 100 HP whatever the dead player had.
        status.HPMax = CorpseHp;
        status.HP = CorpseHp;
        corpse.IsometricRotation = dead.IsometricRotation;
        corpse.SetEquipment(dead.PlayerAvatar.GetEquipmentMain(), false);
        corpse.SetEquipment(dead.PlayerAvatar.GetEquipmentFashion(), true);
        corpse.SetAppearance(dead.PlayerAvatar.GetAppearance());
        corpse.SetAppearanceColor(dead.PlayerAvatar.GetAppearance());
        status.VIP = from.VIP;
        status.Popularity = from.Popularity;
        status.CompanyUid = from.CompanyUid;
        // The clip is started from the load callback, so it plays only once the unit is reported
        // loaded; the equipment and appearance have been set before the callback is registered.
        corpse.AddLoadUnitComplete(_ => corpse.PlayerAvatar.PlayAnimationAction(KnockedOutClip, 1, 0, false, 1, 1));
    }
}
