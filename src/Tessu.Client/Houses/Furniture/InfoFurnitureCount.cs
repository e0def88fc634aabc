namespace Tessu.Houses;

/// <summary>
/// The house's four limits from the server and the four counts of what stands in it. It only counts: counts may pass their limits
/// or drop below 0, and edit mode decides what a full bar means.
/// </summary>
public sealed class InfoFurnitureCount
{
    public IView? infoEditHouse;
    public int totalFurniture;
    public int totalHousing;
    public int totalMachine;
    public int totalFarm;
    public int amountFurniture;
    public int amountHousing;
    public int amountMachine;
    public int amountFarm;

    private static InfoFurnitureCount? instance;

    /// <summary>The bars of edit mode's land information.</summary>
    public interface IView
    {
        void InitSliderCount(int maxHouse, int maxAutowork, int maxFarmwork, int maxDecoration, int maxLadderCount);

        void UpdateSliderCurrentCount(int houseCount, int autoworkCount, int farmworkCount, int decorationCount, int ladderCount);
    }

    public static InfoFurnitureCount Instance => instance ??= new InfoFurnitureCount();

    /// <summary>A later <see cref="Instance"/> starts again from zeros.</summary>
    public static void Destroy()
    {
        if (instance is not null)
        {
            instance.infoEditHouse = null;
            instance = null;
        }
    }

    public static FurnitureCountType GetFurnitureCountType(Decoration furniture) => !furniture.interactable
        ? FurnitureCountType.FURNITURE
        : furniture.interactType switch
        {
            ItemFurnitureData.InteractionType.AUTOWORK => FurnitureCountType.MACHINE,
            ItemFurnitureData.InteractionType.FARMWORK => FurnitureCountType.FARM,
            _ => FurnitureCountType.FURNITURE,
        };

    public static FurnitureCountType GetFurnitureCountType(BlueprintManagerV2 blueprint) =>
        HierarchyManagerV2.GetEditFurnitureType(blueprint.id) == HierarchyManagerV2.EditFurnitureType.HOUSING
            ? FurnitureCountType.HOUSING
            : FurnitureCountType.FURNITURE;

    /// <summary>Binds the land information's bars, or none, and fills them at once.</summary>
    public void SetEditHouseInfo(IView? view)
    {
        infoEditHouse = view;
        view?.InitSliderCount(totalHousing, totalMachine, totalFarm, totalFurniture, 0);
        view?.UpdateSliderCurrentCount(amountHousing, amountMachine, amountFarm, amountFurniture, 0);
    }

    public void SetFurnitureTotal(int furniture, int housing, int machine, int farm)
    {
        (totalFurniture, totalHousing, totalMachine, totalFarm) = (furniture, housing, machine, farm);
        infoEditHouse?.InitSliderCount(housing, machine, farm, furniture, 0);
    }

    /// <summary>Every kind also counts as furniture.</summary>
    public void AdjustFurnitureAmount(FurnitureCountType type, int adjust)
    {
        switch (type)
        {
            case FurnitureCountType.FARM:
                amountFarm += adjust;
                break;
            case FurnitureCountType.MACHINE:
                amountMachine += adjust;
                break;
            case FurnitureCountType.HOUSING:
                amountHousing += adjust;
                break;
        }

        amountFurniture += adjust;
        infoEditHouse?.UpdateSliderCurrentCount(amountHousing, amountMachine, amountFarm, amountFurniture, 0);
    }

    public void AdjustFurnitureAmount(Decoration? furniture, int adjust)
    {
        if (furniture is not null)
        {
            AdjustFurnitureAmount(GetFurnitureCountType(furniture), adjust);
        }
    }

    public void AdjustFurnitureAmount(BlueprintManagerV2? blueprint, int adjust)
    {
        if (blueprint is not null)
        {
            AdjustFurnitureAmount(GetFurnitureCountType(blueprint), adjust);
        }
    }
}
