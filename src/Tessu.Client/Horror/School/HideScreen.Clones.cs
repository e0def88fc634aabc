namespace Tessu.Horror;

// The monsters seen from the hiding place.
public sealed partial class HideScreen
{
    public const float CopyStart = 1000;
    public const float CopySpacing = 500;

    public void MonsterAppear(int monster_id, int monster_uid, Monster monster)
    {
        if (cloneMonsterDict.TryGetValue(monster_uid, out var clone))
        {
            clone.Show();
            return;
        }

        // A new clone stays hidden until the next check finds the monster still there.
        float place = CopyStart + (CopySpacing * cloneMonsterDict.Count);
        SpawnMonster(monster_id, monster_uid, place, place, monster);
    }

    public void MonsterDisappear(int monsterUid) => cloneMonsterDict.GetValueOrDefault(monsterUid)?.Hide();

    public void SpawnMonster(int monster_id, int monster_uid, float position_x, float position_y, Monster monster)
    {
        if (cloneMonsterDict.ContainsKey(monster_uid))
        {
            GameManager.DebugLogError($"cloned monster {monster_uid} already exist");
            return;
        }

        // The copy keeps clear of the real monster's uid. While debugging, the clone follows its own copy rather than the
        // monster on the map, so that it can be watched with no monster about.
        var copy = new Monster(monster_id, monster_uid + CloneData.CopyUidOffset);
        var clone = Template.Create<CloneData>(monsterContainer);
        clone.Init(isDebugging ? copy : monster, animationData.GetAnimSet(monster_id));
        cloneMonsterDict[monster_uid] = clone;
        clone.Rect.SetActive(false);
        clone.Spawn(copy, position_x, position_y);
    }
}
