namespace Tessu.UI;

/// <summary>Whose names are shown over their heads.</summary>
public enum ShowNameMode : byte
{
    HIDE_ALL,
    SHOW_ALL,
    SHOW_SELF_ONLY,
    SHOW_SELF_AND_PARTY_ONLY,
}
