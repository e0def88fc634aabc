using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tessu.Progression;

/// <summary>
/// The achievements: their groups as the content describes them, and the progress that the server reports. The server counts
/// everything and hands out every reward; this keeps what it says and tells the views.
/// </summary>
public static partial class AchievementManager
{
    public const string AllAchievementFile = "file/settings/achievement/all_achievement";
    public const string GroupFolder = "json/achievement";

    /// <summary>The group whose achievements the HUD's notice recommends.</summary>
    public const int RecommendedGroupId = 2;

    public delegate void AchievementEvent(AchievementData achievement);

    /// <summary>The list file had text: there are achievements at all.</summary>
    public static bool jsonLoaded { get; private set; }

    /// <summary>Every listed group file has been read.</summary>
    public static bool dataloaded { get; private set; }

    public static string[] fileNames { get; private set; } = [];

    public static Dictionary<int, AchievementGroupData> achievementGroupDataDict { get; } = [];

    public static Dictionary<int, AchievementData> achievementDataDict { get; } = [];

    /// <summary>The achievements that the server picked for the day or the week, by group.</summary>
    public static Dictionary<int, List<int>> achievementDailySelectionDict { get; } = [];

    /// <summary>Raised after every change of an achievement's progress and every reward taken.</summary>
    public static event AchievementEvent? onUpdateAchievementProgress;

    public static IEnumerable<AchievementGroupData> GetAllAchievementGroupData() => achievementGroupDataDict.Values;

    /// <exception cref="InvalidOperationException">The achievements have not been read yet.</exception>
    public static bool GetAchievemntGroupData(int groupId, [NotNullWhen(true)] out AchievementGroupData? group) =>
        dataloaded ? achievementGroupDataDict.TryGetValue(groupId, out group) : throw new InvalidOperationException("Data not loaded");

    /// <exception cref="InvalidOperationException">The achievements have not been read yet.</exception>
    public static bool GetAchievementData(int achievementId, [NotNullWhen(true)] out AchievementData? achievement) =>
        dataloaded ? achievementDataDict.TryGetValue(achievementId, out achievement) : throw new InvalidOperationException("Data not loaded");

    public static bool IsAchievementComplete(int achievementId) =>
        GetAchievementData(achievementId, out var achievement) && (achievement.CheckAcceptableReward() || achievement.CheckRewardReceived());

    public static bool IsAchievementRewardAvailable(int achievementId) =>
        GetAchievementData(achievementId, out var achievement) && achievement.CheckAcceptableReward();

    public static bool IsAchievementRewardReceive(int achievementId) =>
        GetAchievementData(achievementId, out var achievement) && achievement.CheckRewardReceived();

    public static string GetSubGroupName(SubGroupType subGroupType) => subGroupType switch
    {
        SubGroupType.DAILY => Language.GetText(AchievementTexts.SubGroupDaily),
        SubGroupType.WEEKLY => Language.GetText(AchievementTexts.SubGroupWeekly),
        SubGroupType.ONCE => Language.GetText(AchievementTexts.SubGroupOnce),
        SubGroupType.REPEATABLE => Language.GetText(AchievementTexts.SubGroupRepeatable),
        >= SubGroupType.FIRSTWEEK and <= SubGroupType.FOURTHWEEK => Language.Format(AchievementTexts.SubGroupWeek,
            ((int)subGroupType - (int)SubGroupType.FIRSTWEEK + 1).ToString(CultureInfo.InvariantCulture)),
        SubGroupType.NOT_SPECIFY => nameof(SubGroupType.NOT_SPECIFY),
        _ => "",
    };

    private static void RaiseProgress(AchievementData achievement) => onUpdateAchievementProgress?.Invoke(achievement);
}
