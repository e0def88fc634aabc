using Newtonsoft.Json.Linq;

namespace Tessu.Items;

// While the anniversary switch is on, a blueprint on a listed piece also costs an event material.
public sealed partial class EnhancementPanel
{
    private void ShowAnniversary(ItemEquipment? piece)
    {
        if (!GameEventSettings.GetData().anniversary_equipment_upgrade)
        {
            return;
        }

        var row = enhanceMode == EnhanceMode.UPGRADE_BLUE_PRINT && piece is not null
            ? AnniversaryEquipmentData.GetAnniversaryEquipmentData(piece.itemId) : null;
        anniversaryObjects.ForEach(part => part.Rect.SetActive(row is not null));
        confirmButton.Label.Rect.SetActive(row is null);
        headerText.Rect.SetActive(row is null);
        if (row is null || piece is null)
        {
            return;
        }

        anniversaryEventHeader.Says(EnhanceTexts.AnniversaryHeader);
        anniversaryFreeScrollText.Says(EnhanceTexts.AnniversaryFreeScroll);
        anniversaryMaterialText1.Says(EnhanceTexts.AnniversaryMaterial);
        anniversaryMaterialText2.Text = Language.Format(EnhanceTexts.AnniversaryAmount, row.GetMaterialAmount(), row.GetMaterialRequire(piece, clamp: true));
        LoadIconItemReborn.LoadIconUsingIDSprite(row.material_id, sprite => anniversaryMaterialImage.OrNull()?.Sprite = sprite);
    }

    /// <summary>One listed piece: the event material it needs, by how many upgrades it already has.</summary>
    public sealed class AnniversaryEquipmentData
    {
        public const string DataPath = "file/settings/event/anniversary_equipment_upgrade";

        private static Dictionary<int, AnniversaryEquipmentData>? table;

        public int equipment_id;

        public int material_id;

        public List<int> list_material_amount = [];

        /// <summary>The row of a piece, or null; a table that failed to load is tried again next time.</summary>
        public static AnniversaryEquipmentData? GetAnniversaryEquipmentData(int equipmentId) =>
            (table ??= Load())?.GetValueOrDefault(equipmentId);

        public int GetMaterialAmount() => Inventory.GetAmountOfItem(material_id);

        /// <summary>With <paramref name="clamp"/> a piece past the list needs the last amount; without, it needs -1, which cannot be met.</summary>
        public int GetMaterialRequire(ItemEquipment piece, bool clamp)
        {
            var done = piece.upgrade_success_count;
            if (clamp)
            {
                return list_material_amount.Count == 0 ? -1 : list_material_amount[Math.Clamp(done, 0, list_material_amount.Count - 1)];
            }

            return done >= 0 && done < list_material_amount.Count ? list_material_amount[done] : -1;
        }

        private static Dictionary<int, AnniversaryEquipmentData>? Load()
        {
            try
            {
                if (ResourceManager.LoadByteArray(DataPath).GetJsonUTF8() is not JArray rows)
                {
                    return null;
                }

                var loaded = new Dictionary<int, AnniversaryEquipmentData>();
                foreach (var row in Json.Read<List<AnniversaryEquipmentData>>(rows))
                {
                    loaded[row.equipment_id] = row;
                }

                return loaded;
            }
            catch (Exception failure)
            {
                GameManager.DebugLogWarning(failure);
                return null;
            }
        }
    }
}
