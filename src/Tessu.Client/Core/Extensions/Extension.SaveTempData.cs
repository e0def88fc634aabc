namespace Tessu.Core;

public static partial class Extension
{
    /// <summary>A player's looks as a file keeps them: every part and colour channel, and the slots that hold items.</summary>
    public sealed class SaveTempData
    {
        public List<AppearanceSaveData> appearanceSaveDatas = [];
        public List<AppearanceSaveColor> appearanceSaveColor = [];
        public List<EquipmentSave> equipmentSaveMain = [];
        public List<EquipmentSave> equipmentSaveFashion = [];

        public sealed class AppearanceSaveData(int itemId, AppearanceType appearanceType)
        {
            public int itemId = itemId;
            public AppearanceType appearanceType = appearanceType;
        }

        public sealed class AppearanceSaveColor(uint itemId, AppearanceColorType appearanceColorType)
        {
            public uint itemId = itemId;
            public AppearanceColorType appearanceColorType = appearanceColorType;
        }

        public sealed class EquipmentSave(int itemId, EquipmentType equipmentType)
        {
            public int itemId = itemId;
            public EquipmentType equipmentType = equipmentType;
        }
    }
}
