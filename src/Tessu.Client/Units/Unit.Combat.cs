namespace Tessu.Units;

// What a fight shows on a unit: its cast bar, and its own reaction to damage.
public abstract partial class Unit
{
    private CastSkillPanel? _castSkillPanel { get => field.OrNull(); set; }

    /// <summary>Ends the running bar and shows a new one; the plain bar does not show the text.</summary>
    public virtual void CreateCastBar(float time, string text)
    {
        RemoveCastBar();
        _castSkillPanel = UIMainManager.Instance?.CastSkillPanelCreate(time, this);
    }

    /// <summary>Closes the running bar, if there is one.</summary>
    public void RemoveCastBar()
    {
        _castSkillPanel?.DestroyTimerStart();
        _castSkillPanel = null;
    }

    /// <summary>Most kinds of unit take damage without a reaction of their own.</summary>
    public virtual void OnDamageTaken(DamageInfo damage)
    {
    }

    /// <summary>Lets a subclass record the bar that it made itself.</summary>
    protected void KeepCastBar(CastSkillPanel bar) => _castSkillPanel = bar;
}
