namespace Tessu.Units;

/// <summary>A kind of summon: its picture and whether it shows an HP bar.</summary>
public sealed class SummonData
{
    public int id;
    public int imageId;
    public string name = "";
    public int speed;
    public bool showHpBar;
}
