using Tessu.Skills;

namespace Tessu.Journeys;

public static class SkillActions
{
    extension(Game game)
    {
        /// <summary>Waits until the own player has its learned skills and its bar from the server.</summary>
        public Game UntilSkillsArrive() => game.Until(
            () => PlayerSkillManager.Instance?.GetSkillLearn(SkillCatalogueIds.Punches) is not null
                && PlayerSkillManager.Instance.GetSkillEquipped(InputType.SKILL_1) == SkillCatalogueIds.Punches,
            what: "the skills and the bar");

        /// <summary>Waits until no move of the own player runs.</summary>
        public Game UntilMoveEnds() => game.Until(() => PlayerSkillUse.Instance is { IsRunning: false }, what: "the move to end");

        /// <summary>The bar's button of a slot.</summary>
        public SkillButton SkillButton(int slot) => game.Find<SkillPanelReborn>().Button(slot)!;
    }
}

/// <summary>The sandbox's skills that the journeys use, by id.</summary>
internal static class SkillCatalogueIds
{
    public const int Jump = 1;
    public const int Dash = 2;
    public const int Punches = 3;
    public const int Kicks = 4;
    public const int Headbutt = 5;
    public const int Guard = 7;
    public const int Bucket = 8;
}
