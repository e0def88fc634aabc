namespace Tessu.Skills;

/// <summary>The base of every skill icon: a picture of the skill on a slot.</summary>
public abstract class SkillLoadIcon : Template
{
    protected Image icon = null!;

    public int index { get; protected set; } = -1;

    public SkillPlayerData? skillData { get; protected set; }

    /// <summary>0 or below: an empty icon.</summary>
    public int SkillID { get; protected set; } = -1;

    /// <summary>Shows the skill's picture; false for an empty slot and for an id without a row, which keeps the old picture.</summary>
    public virtual bool Init(int index, int skillID)
    {
        (this.index, SkillID) = (index, skillID);
        try
        {
            if (skillID < 1)
            {
                (icon.Sprite, skillData) = (null, null);
                icon.SceneObject.SetActive(false);
                return false;
            }

            skillData = SkillPlayerData.Get(skillID);
            if (skillData is null)
            {
                return false;
            }

            icon.Sprite = UIMainManager.Instance?.LoadSprite(skillData.icon_filename, skillData.icon_name);
            icon.SceneObject.SetActive(true);
            return true;
        }
        catch (Exception error)
        {
            GameManager.DebugLogError("load icon failed" + error.Message);
            icon.Sprite = null;
            return false;
        }
    }
}
