namespace Tessu.Session;

/// <summary>What a click on a news picture can do in place of opening a page.</summary>
public enum SpecialFunction
{
    WARP_TO_HAPPY_WINTER_THAI_FESTIVAL,
}
