namespace Tessu.Core;

/// <summary>The downloaded switches for seasonal events and feature variants, read once per run.</summary>
public static class GameEventSettings
{
    private const string ContentPath = "file/settings/event/all_event_setting";

    private static GameEventData? gameEventData;

    /// <summary>The switches, loaded on first use. Callers share the record and only read it.</summary>
    public static GameEventData GetData() => gameEventData ?? LoadResource();

    public static GameEventData LoadResource() => gameEventData = SwitchFile.Load<GameEventData>(ContentPath);

    /// <summary>The field names are the file's keys; a key that is left out keeps the value given here.</summary>
    public sealed class GameEventData
    {
        public bool anniversary_equipment_upgrade;
        public bool happy_winter_thai_fastival_button;
        public bool loykathong_fishing_button;
        public bool happy_newyear_card_button;
        public bool wedding_coming_soon;
        public bool allow_title;
        public bool allow_achievement;
        public bool allow_battle_pass;
        public bool halloween_pvp;
        public bool force_show_auto_work_time = true;
        public bool force_disable_auto_work_boost = true;
        public bool use_new_auto_work_ui;
        public int quiz_answer_double_colum_index = 6;
        public int quiz_max_answer_index = 5;
        public bool quiz_allow_selective;
        public SortType name_plate_sort_type = SortType.WITH_UNIT;
        public bool use_new_login_ui = true;
        public LoginConfig login_config = new();
    }
}
