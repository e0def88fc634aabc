/*
 * Turns skill buttons and keys into requests, and skill results into changes of the fight.
 * InitFishingSKill fills the buttons at the start of a try; a press only sends the skill's id
 * through FishingNew, and the fight changes when OnReceiveFishingSkillUse is called with the
 * fisher and the skill. From there SkillUse applies each effect once, or SkillBuffUse applies them
 * and sets timers that call SkillUse again at the end. The effects write to the current rod, fish
 * and modifiers, which the next Step reads.
 */
namespace Tessu.Work;

// The fishing skills: their buttons, their cooldowns, and what each effect does to the fish and the line.
public sealed partial class FishingNewPanel
{
    /// <summary>
    /// Index of the fourth skill key, which answers a rage, so no skill button shows it.
    /// </summary>
    private const int RageKeyButton = 3;

    public void InitFishingSKill()
    {
        var skills = PlayerSkillManager.Instance?.GetSkillLearnedByType(SkillPlayerData.SkillType.FISHING)
            .Where(learned => learned.skillId != FishingRod.PassiveFishingSkill).ToList() ?? [];
        Config.Key[] keys = [Config.skill1, Config.skill2, Config.skill3, Config.skill4, Config.skill5, Config.skill6, Config.skill7,
            Config.skill8, Config.skill9, Config.skill10];
        for (int index = 0; index < skillButtons.Length; index++)
        {
            var button = skillButtons[index];
            // Buttons beyond the learned skills are hidden; the others are switched on again
            // below, since this runs at each try.
            if (skills.ElementAtOrDefault(index) is not { } learned)
            {
                button.SetActive(false);
                continue;
            }

            button.Init(index, learned.skillId, skillId =>
            {
                // A use is sent only between StartFishing and SendFishingEnd.
                if (EnableFishingCalculation)
                {
                    SendFishingSkillUse(skillId);
                }
            });
            if (index != RageKeyButton && keys.ElementAtOrDefault(index) is { } key)
            {
                button.textKey.Text = key.ToDisplay();
            }

            button.SetActive(true);
        }

        rageShortKeyText.Text = Config.skill4?.ToDisplay() ?? "";
    }

    public void SendFishingSkillUse(int skillID) => FishingNew.SendFishingSkillUse(skillID);

    public void SkillCooldownEvent(int skillID, float remainingTime)
    {
        foreach (var button in skillButtons.Where(button => button.SkillID == skillID))
        {
            button.UpdateCooldown(remainingTime);
        }
    }

    /// <summary>The own player's fishing skill took effect: a buff for its time, or each effect once.</summary>
    public void OnReceiveFishingSkillUse(object[] values)
    {
        var (fisher, skillId) = ((int)values[0], (int)values[1]);
        if (fisher != Player.SelfPlayerUid || SkillFishingData.GetSkillData(skillId) is not { } skill)
        {
            return;
        }

        if (skill.skillEffects.FirstOrDefault(effect => effect.effect == SkillFishingData.Effect.BUFF) is { } buff)
        {
            // The first parameter of the BUFF effect is the duration for all the other effects;
            // without parameters it is 0.
            SkillBuffUse(buff.param.FirstOrDefault(), skill.skillEffects);
            return;
        }

        foreach (var effect in skill.skillEffects)
        {
            SkillUse(effect, 1);
        }
    }

    public void SkillBuffUse(float duration, List<SkillFishingData.FishingSkillEffect> effects)
    {
        foreach (var effect in effects.Where(effect => effect.effect != SkillFishingData.Effect.BUFF))
        {
            SkillUse(effect, 1);
            // Being in all_timer as well as skillTimers, the timer is destroyed by Reset, so a
            // buff cut short by the end of a try does not take its effect off the next rod.
            var ends = new Timer(BuffTag, duration, 1, () => SkillUse(effect, -1));
            skillTimers.Add(ends);
            all_timer.Add(ends);
        }
    }

    /// <summary>One effect of a fishing skill; a buff's end applies it again with the sign turned.</summary>
    /// <exception cref="NotImplementedException">An effect the game does not know.</exception>
    public void SkillUse(SkillFishingData.FishingSkillEffect effect, int sign)
    {
        float n = effect.param.FirstOrDefault();
        switch (effect.effect)
        {
            case SkillFishingData.Effect.OLD_SKILL:
                if (fish is { } hooked && fishingRod is { } rod)
                {
                    double x = ((2.5 * Math.Pow(Math.Max(Precision, 0), 1.25)) - (2 * hooked.FishMaxHP)) / (1.5 * (hooked.Level + 10)) * 0.25;
                    float v = Math.Clamp((float)Math.Floor(x) + 17, 10, 80);
                    // Setting the tension may break the line and empty the panel's fish, so the
                    // later steps use the locals.
                    rod.Tension += modifierTension * n;
                    rod.FishingRodLenght -= v / 10;
                    hooked.FishHP -= v;
                    hooked.Stamina -= MathF.Ceiling(n / 25);
                }

                break;
            case SkillFishingData.Effect.FLAT_TENSION:
                fishingRod?.Tension += n * sign;
                break;
            case SkillFishingData.Effect.DECAY_MOD:
                fishingRod?.decayMod_skill += n / 100 * sign;
                break;
            case SkillFishingData.Effect.LENGHT:
                fishingRod?.FishingRodLenght += n * sign;
                break;
            case SkillFishingData.Effect.FLAT_FISH_DISTANCE:
                // Hundredths added to the factor on the fish's swimming speed: -25 gives 0.75,
                // which makes a rage's 3 into 2.25. It tells only while the player is not pulling.
                modifierFishDistance_skill += n / 100 * sign;
                break;
            case SkillFishingData.Effect.BUFF:
                GameManager.DebugLog("This shouldn't happen");
                break;
            case SkillFishingData.Effect.FISH_DISTANCE_MOD:
                break;
            case SkillFishingData.Effect.TENSION_PRECISION:
                // The precision's share always tightens the line, so a buff of it pulls once more as it ends.
                if (fishingRod is { } precise)
                {
                    // n is a percentage: 20 with a precision of 60 adds 12 tension.
                    precise.Tension += n / 100 * precise.Precision;
                }

                break;
            default:
                throw new NotImplementedException($"The fishing effect {effect.effect} is not known.");
        }
    }
}
