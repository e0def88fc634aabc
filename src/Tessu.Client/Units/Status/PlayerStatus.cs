/*
 * Adds a player's own stats to the shared ones and carries some changes on to the player's look,
 * voice chat and company lists. Server values come in through SetStatus, which picks a property or
 * a helper by stat id and leaves unlisted ids to the base class. Most setters store through Set,
 * which also raises the stat event; IsSpectator and PlayerEvent raise it themselves, because they
 * act on the player as well. The player given to the constructor is the one these side effects are
 * applied to.
 */
namespace Tessu.Units;

/// <summary>A player's status: attributes, money, standing and jobs. Level and experience are those of the current job.</summary>
public sealed partial class PlayerStatus(Player player) : UnitStatus
{
    /// <summary>No company, partner, couple effect or title.</summary>
    public const int None = -1;

    private const float SpectatorAlpha = 0.25f;
    private const float JasonScale = 1.3f;

    public enum PlayerEventType
    {
        NORMAL,
        JASON,
    }

    public int AccountID { get; set => Set(ref field, value, StatID.ACCOUNT_ID); }

    public int NamePlate { get; set => Set(ref field, value, StatID.NAME_PLATE); }

    public int Strength { get; set => Set(ref field, value, StatID.STRENGTH); }

    public int Tech { get; set => Set(ref field, value, StatID.TECH); }

    public int Dexterity { get; set => Set(ref field, value, StatID.DEXTERITY); }

    public int Vitality { get; set => Set(ref field, value, StatID.VITALITY); }

    public int Perception { get; set => Set(ref field, value, StatID.PERCEPTION); }

    public int Agility { get; set => Set(ref field, value, StatID.AGILITY); }

    public int Gathering { get; set => Set(ref field, value, StatID.GATHERING); }

    public int Precision { get; set => Set(ref field, value, StatID.PRECISION); }

    public int CPMax { get; set => Set(ref field, value, StatID.MAX_CP); }

    public int Craftsmanship { get; set => Set(ref field, value, StatID.CRAFTSMANSHIP); }

    public int Control { get; set => Set(ref field, value, StatID.CONTROL); }

    public int Gold { get; set => Set(ref field, value, StatID.GOLD); }

    /// <summary>
    /// Cash travels under the stat id CRYSTAL, both from the server and to listeners.
    /// </summary>
    public int Cash { get; set => Set(ref field, value, StatID.CRYSTAL); }

    public int GP { get; set => Set(ref field, value, StatID.GP); }

    public int GPMax { get; set => Set(ref field, value, StatID.MAX_GP); }

    /// <summary>
    /// The initialiser fills the backing field without running the setter, so None raises no event.
    /// </summary>
    public int CompanyUid { get; set => Set(ref field, value, StatID.COMPANY_UID); } = None;

    public int VIP { get; set => Set(ref field, value, StatID.VIP); }

    public int Popularity { get; set => Set(ref field, value, StatID.POPULARITY); }

    public int Title { get; set => Set(ref field, value, StatID.TITLE); } = None;

    /// <summary>
    /// Raises no stat event, and SetStatus has no case that sets it.
    /// </summary>
    public bool IsAdmin { get; set; }

    /// <summary>
    /// Stored without a stat event, as is PartnerEffect, so stat listeners do not hear of a change.
    /// </summary>
    public int PartnerUID { get; set; } = None;

    public int PartnerEffect { get; set; } = None;

    public bool IsSpectator
    {
        get;
        set
        {
            // Stored before anything else, so a listener that reads the property back sees the new
            // state.
            field = value;
            player.PlayerAvatar.SetAppearanceAlpha(value ? SpectatorAlpha : 1);
            // Listeners get a bool here, although SetStatus takes this stat as an int.
            InvokeStatChanged(StatID.SPECTATOR, value);
            player.playerNameData.IsSpectator = value;
            // Voice chat changes only when this is the self player; another player's spectating
            // touches just the look and the name data.
            if (player.uId == Player.SelfPlayerUid)
            {
                VoiceChatController.Instance?.ToggleMute(VoiceChatController.SpectateModeKey, value);
            }
        }
    }

    public PlayerEventType PlayerEvent
    {
        get;
        set
        {
            field = value;
            // A number outside the enum leaves the display scale alone, but it is still stored and
            // announced.
            if (Enum.IsDefined(value))
            {
                // Passed as a callback for the loaded unit, since there may be no
                // DisplayController yet. It uses the value of this call, not what the property
                // holds when it runs: JASON gives 1.3, NORMAL 1.
                player.AddLoadUnitComplete(
                    unit => unit.DisplayController?.SetDisplayScale(value == PlayerEventType.JASON ? JasonScale : 1));
            }

            InvokeStatChanged(StatID.PLAYER_EVENT_TYPE, value);
        }
    }

    /// <summary>The stat that an item effect's parameter key stands for.</summary>
    public static StatID GetStatID(string key) => key switch
    {
        "str" => StatID.STRENGTH,
        "tec" => StatID.TECH,
        "dex" => StatID.DEXTERITY,
        "vit" => StatID.VITALITY,
        "per" => StatID.PERCEPTION,
        "agi" => StatID.AGILITY,
        "maxhp" => StatID.MAX_HP,
        "hpregen" => StatID.HP_REGEN,
        "maxstamina" => StatID.MAX_SP,
        "staminaregen" => StatID.SP_REGEN,
        "physicalattack" => StatID.PHYSICAL_ATTACK,
        "physicaldefense" => StatID.PHYSICAL_DEFENSE,
        "techattack" => StatID.TECH_ATTACK,
        "techdefense" => StatID.TECH_DEFENSE,
        "maxgp" => StatID.MAX_GP,
        "criticalchancepercent" => StatID.CRITICAL_CHANCE,
        "criticaldamage" => StatID.CRITICAL_DAMAGE,
        "staggerdamage" => StatID.STAGGER_DAMAGE,
        "staggerresistance" => StatID.STAGGER_RES,
        "blockchancepercent" => StatID.BLOCK_CHANCE,
        "blockdamage" => StatID.BLOCK_DAMAGE,
        "accuracy" => StatID.ACCURACY,
        "evasion" => StatID.EVASION,
        "movementspeed" => StatID.MOVE_SPEED,
        "gathering" => StatID.GATHERING,
        "precision" => StatID.PRECISION,
        "maxcp" => StatID.MAX_CP,
        "craftsmanship" => StatID.CRAFTSMANSHIP,
        "control" => StatID.CONTROL,
        _ => throw new NotImplementedException(key),
    };

    public VIPData.VIPRank? GetVIPRank() => VIPData.GetRank(VIP);

    /// <summary>
    /// Unboxing needs the exact type: a case that casts to int throws InvalidCastException for a
    /// boxed long.
    /// </summary>
    public override void SetStatus(StatID statId, object value)
    {
        switch (statId)
        {
            case StatID.ACCOUNT_ID: AccountID = (int)value; break;
            case StatID.STRENGTH: Strength = (int)value; break;
            case StatID.TECH: Tech = (int)value; break;
            case StatID.DEXTERITY: Dexterity = (int)value; break;
            case StatID.VITALITY: Vitality = (int)value; break;
            case StatID.PERCEPTION: Perception = (int)value; break;
            case StatID.AGILITY: Agility = (int)value; break;
            case StatID.GATHERING: Gathering = (int)value; break;
            case StatID.PRECISION: Precision = (int)value; break;
            case StatID.MAX_CP: CPMax = (int)value; break;
            case StatID.CRAFTSMANSHIP: Craftsmanship = (int)value; break;
            case StatID.CONTROL: Control = (int)value; break;
            case StatID.GOLD: Gold = (int)value; break;
            case StatID.CRYSTAL: Cash = (int)value; break;
            case StatID.GP: GP = (int)value; break;
            case StatID.MAX_GP: GPMax = (int)value; break;
            case StatID.VIP: VIP = (int)value; break;
            case StatID.TITLE: Title = (int)value; break;
            // ToInt64 accepts a boxed int as well as a boxed long, where a plain cast to long
            // would fail on the int.
            case StatID.EXP: EXP = System.Convert.ToInt64(value); break;
            case StatID.MAX_EXP: MaxEXP = System.Convert.ToInt64(value); break;
            case StatID.COMPANY_UID: JoinCompany((int)value); break;
            // Only 1 means spectating; any other number ends it.
            case StatID.SPECTATOR: IsSpectator = (int)value == 1; break;
            case StatID.PARTNER_UID: PartnerUID = (int)value; break;
            case StatID.PARTNER_EFFECT: PartnerEffect = (int)value; break;
            // Unboxed as an int and then turned into the enum without a check, so the setter has
            // to cope with undefined numbers.
            case StatID.PLAYER_EVENT_TYPE: PlayerEvent = (PlayerEventType)(int)value; break;
            case StatID.GENDER: ChangeGender((Gender)(int)value); break;
            // The base class handles the shared stats and throws for an id that it does not know
            // either.
            default: base.SetStatus(statId, value); break;
        }
    }

    /// <summary>
    /// Empties this class's own collections, then lets the base drop listeners and buffs. Job is
    /// not reset, so Level and EXP go on reading the last job.
    /// </summary>
    public override void Destroy()
    {
        equippedSetBonusMap.Clear();
        JobList.Clear();
        base.Destroy();
    }

    private void JoinCompany(int companyUid)
    {
        // Stored before the comparison, so that when this is the self player's own status the test
        // already sees the new company.
        CompanyUid = companyUid;
        // True for the self player and for anyone who joins the same company. With the self player
        // in company 7, another player set to 7 causes both requests and one set to 8 causes none.
        // Without a self player nothing is sent.
        if (Player.SelfPlayer?.Status.CompanyUid == companyUid)
        {
            TCPSend.CompanyMemberListRequest(companyUid);
            TCPSend.CompanyRankListRequest(companyUid);
        }
    }

    /// <summary>Parts and clothes differ by gender, so the whole look is put on again.</summary>
    private void ChangeGender(Gender gender)
    {
        // Has to change before the calls below, which put the present look and items on again for
        // the new gender.
        player.Gender = gender;
        player.SetAppearance(player.PlayerAvatar.appearance);
        player.SetAppearanceColor(player.PlayerAvatar.appearance);
        player.SetEquipment(player.GetEquipment(), isFashion: false);
        player.SetEquipment(player.GetFashion(), isFashion: true);
    }
}
