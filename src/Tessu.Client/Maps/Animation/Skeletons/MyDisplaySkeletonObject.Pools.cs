namespace Tessu.Maps;

public sealed partial class MyDisplaySkeletonObject
{
    private bool IsPlayer => myIsometricTransform?.GetBindingData<IBindingData>()?.GetType() == (int)UnitType.PLAYER;

    /// <summary>
    /// Poses and redraws every skeletal display. The own party and everything that is not a player are refreshed each frame;
    /// other players are spread over pools that take turns, so a crowd keeps its timing at a lower rate.
    /// </summary>
    public static class DisplaySkeletonPool
    {
        public const int DEFAULT_PEOPLE_POOL_AMOUNT = 2;
        public const int BEGIN_INDEX_OF_PEOPLE_POOL = 2;
        public const int MINIMUM_DISPLAY_IN_PEOPLE_POOL = 2;
        public const int ALLY_POOL_INDEX = 0;
        public const int ANOTHER_POOL_INDEX = 1;

        private const int MostPeoplePools = 8;
        private const int BeforeFirstTurn = int.MaxValue;

        private static readonly PoolData[] listUpdatePool =
            [.. Enumerable.Range(0, BEGIN_INDEX_OF_PEOPLE_POOL + MostPeoplePools).Select(_ => new PoolData())];

        private static readonly Queue<PoolData> listRenderPool = [];

        /// <summary>The people pool stepped last, counted from 0; negative until the pools are running.</summary>
        private static int countUpdatePool = int.MinValue;

        private static int amountPeoplePoolLength = DEFAULT_PEOPLE_POOL_AMOUNT;
        private static int countGenerateKey = int.MaxValue;

        internal static IEnumerable<int> PoolSizes => listUpdatePool.Select(pool => pool.list.Count);

        /// <summary>Poses the next people pool and the two shared pools. Called once a frame.</summary>
        public static void Update()
        {
            if (StartPools())
            {
                return;
            }

            if (NextPeoplePool() is { } people)
            {
                if (!people.isPrepareRender)
                {
                    listRenderPool.Enqueue(people);
                }

                people.Step();
            }

            listUpdatePool[ALLY_POOL_INDEX].Step();
            listUpdatePool[ANOTHER_POOL_INDEX].Step();
        }

        /// <summary>Rebuilds the meshes of the pools that were posed. Called once after each frame's updates.</summary>
        public static void Render()
        {
            if (StartPools())
            {
                return;
            }

            while (listRenderPool.TryDequeue(out var people))
            {
                if (people.Redraw())
                {
                    break;
                }
            }

            listUpdatePool[ALLY_POOL_INDEX].Redraw();
            listUpdatePool[ANOTHER_POOL_INDEX].Redraw();
        }

        public static void AddDisplaySkeleton(MyDisplaySkeletonObject display)
        {
            if (display.indexDisplaySkeletonPool < 0)
            {
                display.keyDisplaySkeletonPool = GenerateKey();
            }

            display.indexDisplaySkeletonPool = ChoosePool(display);
            listUpdatePool[display.indexDisplaySkeletonPool].list.Add(display);
        }

        public static void RemoveDisplaySkeleton(MyDisplaySkeletonObject display)
        {
            int index = display.indexDisplaySkeletonPool;
            if (index < 0)
            {
                return;
            }

            listUpdatePool[index].list.RemoveAll(other => other.keyDisplaySkeletonPool == display.keyDisplaySkeletonPool);
            if (index >= BEGIN_INDEX_OF_PEOPLE_POOL && amountPeoplePoolLength > 1)
            {
                ReloadDisplaySkeleton(includeOwnParty: false);
            }
        }

        /// <summary>Files the players again, which evens out the people pools and follows changes of the party.</summary>
        public static void ReloadDisplaySkeleton(bool includeOwnParty)
        {
            List<MyDisplaySkeletonObject> displays = [];
            foreach (var (index, pool) in listUpdatePool.Index())
            {
                if (index >= BEGIN_INDEX_OF_PEOPLE_POOL || (includeOwnParty && index == ALLY_POOL_INDEX))
                {
                    displays.AddRange(pool.list);
                    pool.list.Clear();
                }
            }

            displays.ForEach(AddDisplaySkeleton);
        }

        /// <summary>More pools cost less each frame and refresh other players less often.</summary>
        public static void SetPeoplePoolLength(int length)
        {
            length = Math.Clamp(length, 1, MostPeoplePools);
            if (length == amountPeoplePoolLength)
            {
                return;
            }

            amountPeoplePoolLength = length;
            if (countUpdatePool >= 0)
            {
                Array.ForEach(listUpdatePool, pool => pool.isPrepareRender = false);
                countUpdatePool = BeforeFirstTurn;
                listRenderPool.Clear();
            }

            ReloadDisplaySkeleton(includeOwnParty: false);
        }

        public static int GetPeoplePoolLength() => amountPeoplePoolLength;

        public static (int Min, int Max) GetPeoplePoolRange() => (1, MostPeoplePools);

        public static void DebugDisplaySkeletonPool() =>
            GameManager.DebugLog(
                $"Skeleton pools: {string.Join(", ", PoolSizes)} ({PoolSizes.Skip(BEGIN_INDEX_OF_PEOPLE_POOL).Sum()} people)");

        private static int GenerateKey() => unchecked(++countGenerateKey);

        /// <summary>True for the very first call, which does nothing else.</summary>
        private static bool StartPools()
        {
            bool isFirst = countUpdatePool < 0;
            if (isFirst)
            {
                countUpdatePool = BeforeFirstTurn;

                // The turns start over with the engine, as the pools' members do.
                GameLoop.ForgetAtStop(static () => countUpdatePool = int.MinValue);
            }

            return isFirst;
        }

        private static PoolData? NextPeoplePool()
        {
            for (int tries = 0; tries < amountPeoplePoolLength; tries++)
            {
                countUpdatePool = countUpdatePool < amountPeoplePoolLength - 1 ? countUpdatePool + 1 : 0;
                if (listUpdatePool[BEGIN_INDEX_OF_PEOPLE_POOL + countUpdatePool] is { list.Count: > 0 } pool)
                {
                    return pool;
                }
            }

            return null;
        }

        private static int ChoosePool(MyDisplaySkeletonObject display)
        {
            var unit = display.myIsometricTransform?.mapBindingData;
            if (!display.IsPlayer || unit is Player { PlayerAvatar.isDummy: true } or CutsceneActor)
            {
                return ANOTHER_POOL_INDEX;
            }

            if (unit == Player.SelfPlayer)
            {
                return ALLY_POOL_INDEX;
            }

            if (unit is Player player && PartyManager.GetParty()?.GetMember(player.uId) is not null)
            {
                return ALLY_POOL_INDEX;
            }

            int choice = BEGIN_INDEX_OF_PEOPLE_POOL;
            int end = BEGIN_INDEX_OF_PEOPLE_POOL + amountPeoplePoolLength;
            for (int next = choice + 1; next < end && SizeOf(choice) >= MINIMUM_DISPLAY_IN_PEOPLE_POOL; next++)
            {
                choice = SizeOf(next) < SizeOf(choice) ? next : choice;
            }

            return choice;

            static int SizeOf(int pool) => listUpdatePool[pool].list.Count;
        }

        /// <summary>
        /// A skeleton far out of every view is neither posed nor meshed: nothing would show it. Its sprite sheets keep time, and
        /// it is posed again in the step in which it comes near a view, before it is drawn.
        /// </summary>
        private sealed class PoolData
        {
            public readonly List<MyDisplaySkeletonObject> list = [];

            /// <summary>True from the pool's step until its redraw.</summary>
            public bool isPrepareRender;

            public void Step()
            {
                list.ForEach(static display => display.StepInPool());
                isPrepareRender = true;
            }

            /// <summary>False when there was nothing new to draw.</summary>
            public bool Redraw()
            {
                if (!isPrepareRender)
                {
                    return false;
                }

                list.ForEach(static display => display.RedrawInPool());
                isPrepareRender = false;
                return true;
            }
        }
    }
}
