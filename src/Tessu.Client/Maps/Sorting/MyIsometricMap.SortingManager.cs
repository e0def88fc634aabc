namespace Tessu.Maps;

public sealed partial class MyIsometricMap
{
    /// <summary>The one depth sort that all map objects share. It exists while it holds an object.</summary>
    public sealed class SortingManager
    {
        private static SortingManager? instance;

        private readonly Dictionary<int, MyIsometricTransform> listMapObject = [];
        private readonly List<SortingData> listSortObject = [];
        private double lastSortingTime = double.NegativeInfinity;

        /// <summary>Takes an object into the sort, on the flat layer if it lies on the ground plane and has no height.</summary>
        public static void Add(MyIsometricTransform transform)
        {
            instance ??= new SortingManager();
            instance.listMapObject[transform.InstanceId] = transform;
            if (DisplayOf(transform) is { } display)
            {
                var isFlat = transform.position.Z <= 0 && transform.length.Z <= 0;
                display.SetSortingLayer(isFlat ? Constant.LAYER_SORTING_INDEX_FLOOR_FLAT : Constant.LAYER_SORTING_INDEX_FLOOR_AREA);
                display.AddSortObject(instance.listSortObject);
            }
        }

        public static void Remove(MyIsometricTransform transform)
        {
            if (instance is null)
            {
                return;
            }

            instance.listMapObject.Remove(transform.InstanceId);
            DisplayOf(transform)?.RemoveSortObject(instance.listSortObject);
            if (instance.listMapObject.Count == 0)
            {
                Clear();
            }
        }

        /// <summary>Sorts what changed, at most once in <see cref="Constant.SORTING_PERIOD"/>.</summary>
        public static void Update()
        {
            if (instance is not null && Clock.PreciseTime - instance.lastSortingTime >= Constant.SORTING_PERIOD)
            {
                instance.lastSortingTime = Clock.PreciseTime;
                Maps.SortingManager.CalcSortObject(instance.listSortObject);
            }
        }

        public static void Clear() => instance = null;

        private static MyDisplayController? DisplayOf(MyIsometricTransform transform) =>
            Constant.FindComponentWithName<MyDisplayController>(transform.controllerGroup, MyDisplayController.DefaultName);
    }
}
