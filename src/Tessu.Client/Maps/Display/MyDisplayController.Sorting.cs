namespace Tessu.Maps;

public sealed partial class MyDisplayController : ISortingData
{
    /// <summary>Characters sort a little narrower than their tile, so that they slip cleanly past what they stand beside.</summary>
    private const float CharacterSortingOffset = 0.1f;

    [NotCopied]
    private SortingData? sortingData;

    private int selectionOrder = int.MinValue;

    /// <summary>The enabled positions, front first; none before the controller has been created.</summary>
    private List<SortingPriority> Priorities => sortingData?.priorities ?? [];

    /// <summary>The order of the object's rearmost picture, by which a click prefers what is drawn on top.</summary>
    public int GetSelectionOrder() => selectionOrder;

    public void AddSortObject(List<Maps.SortingData> list) => Priorities.ForEach(entry => SortingManager.AddSortObject(entry.data, list));

    public void RemoveSortObject(List<Maps.SortingData> list) =>
        Priorities.ForEach(entry => SortingManager.RemoveSortObject(entry.data, list));

    /// <summary>
    /// Gives an object outside the depth sort a fixed order: this one behind, and the next two for the centre and the front.
    /// </summary>
    public void SetSortingOrder(int order) => Priorities.ForEach(entry => SetSortingOrder(order + (int)entry.priority, entry.priority));

    public void SetSortingOrder(int order, SortingPosition position)
    {
        var rearmost =
            enableSortingBehind ? SortingPosition.BEHIND : enableSortingCenter ? SortingPosition.CENTER : SortingPosition.INFRONT;
        if (myIsometricTransform is not null && position == rearmost)
        {
            selectionOrder = order;
        }

        sortingData?.Find(position)?.order = order;
        onSortingOrderEvent?.Invoke(this, order, position);
    }

    void ISortingData.SetSortingOrder(int order, int priority)
    {
        if (sortingData?.Find((SortingPosition)priority) is { } entry && entry.order != order)
        {
            SetSortingOrder(order, entry.priority);
        }
    }

    public float GetSortingOffset() =>
        SceneObject.Tag is Constant.TAG_NAME_CHARACTER or Constant.TAG_NAME_MONSTER or Constant.TAG_NAME_NPC ? CharacterSortingOffset : 0;

    public Vector3 GetSortingPosition() => sortingData!.position;

    public Vector3 GetSortingLength() => sortingData!.length;

    public bool GetSortingFlip() => sortingData!.flipped;

    public void OnIsometricSortingEvent(MyIsometricTransform transform, Vector3 position, Vector3 length, bool flipped)
    {
        if (sortingData is not { } box
            || (box.initial && box.flipped == flipped && Constant.CheckPositionEqual(box.position, position)
                && Constant.CheckLengthEqual(box.length, length)))
        {
            return;
        }

        (box.initial, box.position, box.length, box.flipped) = (true, position, length, flipped);
        box.priorities.ForEach(static entry => SortingManager.ChangeSortObject(entry.data));
    }

    /// <summary>The box last reported to the sort, and one sort item for each enabled position.</summary>
    private sealed class SortingData
    {
        public readonly List<SortingPriority> priorities = [];
        public bool initial;
        public Vector3 position;
        public Vector3 length;
        public bool flipped;

        public SortingData(MyDisplayController owner)
        {
            if (owner.myIsometricTransform is { } transform)
            {
                (position, length, flipped) = (transform.position, transform.length, transform.GetFlipIsometric());
            }

            AddIf(owner.enableSortingInfront, SortingPosition.INFRONT);
            AddIf(owner.enableSortingCenter, SortingPosition.CENTER);
            AddIf(owner.enableSortingBehind, SortingPosition.BEHIND);

            void AddIf(bool isEnabled, SortingPosition priority)
            {
                if (isEnabled)
                {
                    priorities.Add(new SortingPriority(owner, priority));
                }
            }
        }

        public SortingPriority? Find(SortingPosition priority)
        {
            foreach (var entry in priorities)
            {
                if (entry.priority == priority)
                {
                    return entry;
                }
            }

            return null;
        }

        public void Destroy()
        {
            priorities.ForEach(entry => entry.data.Destroy());
            priorities.Clear();
        }
    }

    private sealed class SortingPriority(ISortingData owner, SortingPosition priority)
    {
        public readonly SortingPosition priority = priority;
        public readonly Maps.SortingData data = new(owner, (int)priority);
        public int order = Constant.LAYER_SORTING_ORDER_MINIMUM;
    }
}
