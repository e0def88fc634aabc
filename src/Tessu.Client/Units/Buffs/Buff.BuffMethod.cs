namespace Tessu.Units;

public sealed partial class Buff
{
    /// <summary>Stores and removes buffs on units, and runs the reaction that the buff table names for each.</summary>
    public static partial class BuffMethod
    {
        public const string AddSuffix = "_add";
        public const string RemoveSuffix = "_remove";

        public delegate void AddHandler(Unit unit, Buff buff, BuffAddType addType);

        public delegate void RemoveHandler(Unit unit, int buffId);

        /// <summary>
        /// A buff of an id that the table lacks is stored, for the panels to pass over, and then refused as bad data. One that comes
        /// while the unit's object is still loading is kept, and its reaction waits for the object, unless the buff is gone by then.
        /// </summary>
        public static void AddBuff(Buff buff, Unit? unit)
        {
            if (unit is null)
            {
                GameManager.DebugLogError("unit == null");
                return;
            }

            var status = StoringStatus(unit);
            var stored = status?.GetBuff(buff.id);
            var addType = stored is null ? BuffAddType.NEW_BUFF
                : stored.stack == buff.stack ? BuffAddType.DURATION_REFRESH
                : BuffAddType.INCREMENT_STACK;
            status?.AddBuff(buff);

            var data = Row(buff.id);
            if (addHandlers.GetValueOrDefault(data.method + AddSuffix) is not { } handler)
            {
                return;
            }

            if (unit.Main is not null)
            {
                handler(unit, buff, addType);
                return;
            }

            GameManager.DebugLog($"The buff {buff.id} waits for unit {unit.GetUnitType()} {unit.uId} to load.");
            unit.AddLoadUnitComplete(loaded =>
            {
                if (!loaded.IsDestroyed && (status is null || status.GetBuff(buff.id) == buff))
                {
                    handler(loaded, buff, addType);
                }
            });
        }

        /// <summary>The reaction runs whether or not the unit held the buff.</summary>
        public static void RemoveBuff(int buffId, Unit? unit)
        {
            if (unit is null)
            {
                GameManager.DebugLogError("unit == null");
                return;
            }

            StoringStatus(unit)?.RemoveBuff(buffId);
            var data = Row(buffId);

            // A reaction to an object that never loaded has nothing to undo.
            if (unit.Main is not null && removeHandlers.GetValueOrDefault(data.method + RemoveSuffix) is { } handler)
            {
                handler(unit, buffId);
            }
        }

        public static bool HasAddHandler(string name) => addHandlers.ContainsKey(name);

        public static bool HasRemoveHandler(string name) => removeHandlers.ContainsKey(name);

        /// <summary>The table's row; an id that it lacks fails the message that named it.</summary>
        private static BuffData Row(int buffId) =>
            BuffData.GetBuffData(buffId) ?? throw new KeyNotFoundException($"There is no buff {buffId}.");

        /// <summary>Players and monsters keep their buffs; a summon's status keeps none from the server.</summary>
        private static UnitStatus? StoringStatus(Unit unit) => unit switch
        {
            Monster monster => monster.Status,
            Player player => player.Status,
            _ => null,
        };
    }
}
