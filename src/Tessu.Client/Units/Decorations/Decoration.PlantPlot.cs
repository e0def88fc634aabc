namespace Tessu.Units;

// The numbered plots of a farm field.
public partial class Decoration
{
    private PlantPlot?[]? listPlantPlot;

    /// <summary>The plot of an index, made on first use; the list grows to hold it.</summary>
    public PlantPlot GetPlantPlot(int index)
    {
        if (listPlantPlot is null || index >= listPlantPlot.Length)
        {
            Array.Resize(ref listPlantPlot, index + 1);
        }

        return listPlantPlot[index] ??= new PlantPlot(index, Main);
    }

    private void ResetPlantPlots()
    {
        foreach (var (index, plot) in (listPlantPlot ?? []).Index())
        {
            plot?.Reset(index, Main);
        }
    }

    private void DestroyPlantPlots()
    {
        foreach (var plot in listPlantPlot ?? [])
        {
            plot?.Destroy();
        }

        listPlantPlot = null;
    }

    /// <summary>One plot of a field: a plant that grows in four stages, and the effects played over it.</summary>
    public sealed class PlantPlot
    {
        public const int MIN_GROW_PLANT = 1;
        public const int MAX_GROW_PLANT = 4;
        public const int DEATH_GROW_PLANT = 99;
        public const string NAME_PLANT_GROW = "farming_{0}";
        public const string NAME_PLOT_EFFECT = "animation_clip_{0}";
        public const string NAME_PLANT_RENDERER = "Plant_{0}";
        public const string NAME_EFFECT_ANIMATOR = "Effect_{0}";

        private const int NoPlant = -1;
        private const int NoGrowth = -1;
        private const int GrowthThirds = 3;

        private static int recordCounter = int.MaxValue;

        private bool isLoadComplete;
        private bool isDestroyObject;
        private Data plotPlantData;

        public PlantPlot(int index, MyIsometricTransform? isometricTransform)
        {
            plotPlantData = new Data(NoPlant, PlantPhase.PREPARE, 0, 0);
            Reset(index, isometricTransform);
        }

        public enum PlantPhase
        {
            PREPARE = 0,
            GROWTH = 1,
            HARVEST = 2,
            DEATH = 3,
        }

        public enum EffectPlot
        {
            SEED = 0,
            WATER = 1,
            HARVEST = 2,
            WINK = 3,
            CLEAR = 4,
        }

        public MyDisplaySpriteObject? plotEffectObject { get => field.OrNull(); private set; }

        public SpriteRenderer? plotPlantObject { get => field.OrNull(); private set; }

        public Data PlotPlantData => plotPlantData;

        /// <summary>The phase that a farm plot's work state draws; an unknown state draws an empty plot.</summary>
        public static PlantPhase CalcPlantPhase(int workState) => (FarmManager.WorkState)workState switch
        {
            FarmManager.WorkState.WORKING => PlantPhase.GROWTH,
            FarmManager.WorkState.FINISHED_OWNER or FarmManager.WorkState.FINISHED_ALL => PlantPhase.HARVEST,
            FarmManager.WorkState.SPOILED => PlantPhase.DEATH,
            _ => PlantPhase.PREPARE,
        };

        /// <summary>A third of the growth time for each of the first three stages, and the fourth once none remains.</summary>
        public static int CalcPlantGrowth(Data data)
        {
            // Dividing by zero would make an infinity, which a conversion to int does not carry faithfully.
            if (data.harvestTotalMilliseconds == 0)
            {
                return MIN_GROW_PLANT;
            }

            double total = data.harvestTotalMilliseconds;
            double stage = Math.Floor(((total - data.harvestRemainMilliseconds) * GrowthThirds / total) + 1);
            return (int)Math.Clamp(stage, MIN_GROW_PLANT, MAX_GROW_PLANT);
        }

        /// <summary>The folder of a plant's package, by the kind that its item id falls in.</summary>
        public static string GetPlantResourceFolder(int plantItemID) => plantItemID switch
        {
            < 0 => Constant.PackageFolder.Resource.ITEM_MATERIAL,
            < 300000 => Constant.PackageFolder.Resource.ITEM_USABLE,
            < 400000 => Constant.PackageFolder.Resource.ITEM_MATERIAL,
            < 500000 => Constant.PackageFolder.Resource.ITEM_KEY,
            _ => Constant.PackageFolder.Resource.ITEM_MATERIAL,
        };

        /// <summary>Loads the package of a plant's pictures from the folder of its kind.</summary>
        public static void LoadPlantResource(int plantItemID, LoadCompleteEvent listener) =>
            ResourceManager.LoadBundleLambda($"{GetPlantResourceFolder(plantItemID)}/{plantItemID}", listener);

        public PlantPhase GetPlantPhase() => plotPlantData.phasePlantID;

        /// <summary>Binds the plot to its drawing, once, and draws the stored plant.</summary>
        public void Reset(int index, MyIsometricTransform? isometricTransform)
        {
            if (isLoadComplete || isometricTransform is null)
            {
                return;
            }

            isLoadComplete = true;
            if (isDestroyObject)
            {
                return;
            }

            var group = isometricTransform.fallingGroup;
            plotPlantObject = Constant.FindComponentWithName<SpriteRenderer>(group, string.Format(NAME_PLANT_RENDERER, index));
            plotEffectObject = Constant.FindComponentWithName<MyDisplaySpriteObject>(group, string.Format(NAME_EFFECT_ANIMATOR, index));
            var data = plotPlantData;
            SetPlantItem(data.plantItemID, data.phasePlantID, data.harvestRemainMilliseconds, data.harvestTotalMilliseconds);
        }

        public void SetPlantItem(int plantItemID, PlantPhase phasePlantID, double harvestRemainMilliseconds, int harvestTotalMilliseconds)
        {
            if (isDestroyObject)
            {
                return;
            }

            plotPlantData = new Data(plantItemID, phasePlantID, harvestRemainMilliseconds, harvestTotalMilliseconds);
            if (isLoadComplete && plotPlantObject is not null)
            {
                RefreshPlantItem();
            }
        }

        /// <summary>The time left of a growing plant. The sprite is loaded again only when its stage changes.</summary>
        public void UpdatePlantItem(double harvestRemainMilliseconds)
        {
            if (plotPlantData.phasePlantID != PlantPhase.GROWTH || isDestroyObject || !isLoadComplete)
            {
                return;
            }

            plotPlantData.harvestRemainMilliseconds = harvestRemainMilliseconds;
            if (plotPlantObject is not null)
            {
                RefreshPlantItem();
            }
        }

        public void PlayEffectPlot(EffectPlot plotEffectID)
        {
            string? name = plotEffectID switch
            {
                EffectPlot.SEED => "seed",
                EffectPlot.WATER => "water",
                EffectPlot.HARVEST => "harvest",
                EffectPlot.WINK => "wink",
                EffectPlot.CLEAR => "clear",
                _ => null,
            };
            if (isDestroyObject || !isLoadComplete || name is null)
            {
                return;
            }

            plotEffectObject?.GetMotionController()?.Play(
                MotionController.MotionLayer.ACTION, string.Format(NAME_PLOT_EFFECT, name), 1, 0, true, 1, 1);
        }

        /// <summary>The decoration is gone: the plot forgets its plant and ignores every later call.</summary>
        public void Destroy()
        {
            isDestroyObject = true;
            plotPlantData = new Data(NoPlant, PlantPhase.PREPARE, 0, 0);
        }

        private void RefreshPlantItem()
        {
            int growth = plotPlantData.phasePlantID switch
            {
                PlantPhase.PREPARE => NoGrowth,
                PlantPhase.GROWTH => CalcPlantGrowth(plotPlantData),
                PlantPhase.HARVEST => MAX_GROW_PLANT,
                PlantPhase.DEATH => DEATH_GROW_PLANT,
                _ => int.MinValue,
            };
            if (growth == int.MinValue || growth == plotPlantData.growth)
            {
                return;
            }

            plotPlantData.growth = growth;
            if (growth < 0)
            {
                plotPlantObject!.Sprite = null;
                return;
            }

            var record = plotPlantData.uid;
            LoadPlantResource(plotPlantData.plantItemID, package =>
            {
                if (!isDestroyObject && plotPlantData.uid == record && plotPlantObject is { } renderer)
                {
                    renderer.Sprite = package.GetBundle<Sprite>(string.Format(NAME_PLANT_GROW, growth.ToString("00")));
                }
            });
        }

        /// <summary>A plant as the server last reported it. Every record gets a number of its own.</summary>
        public struct Data
        {
            public int uid;
            public int growth;
            public int plantItemID;
            public PlantPhase phasePlantID;
            public double harvestRemainMilliseconds;
            public int harvestTotalMilliseconds;

            public Data(int plantItemID, PlantPhase phasePlantID, double harvestRemainMilliseconds, int harvestTotalMilliseconds)
            {
                uid = unchecked(++recordCounter);
                growth = int.MinValue;
                (this.plantItemID, this.phasePlantID, this.harvestRemainMilliseconds, this.harvestTotalMilliseconds) =
                    (plantItemID, phasePlantID, harvestRemainMilliseconds, harvestTotalMilliseconds);
            }
        }
    }
}
