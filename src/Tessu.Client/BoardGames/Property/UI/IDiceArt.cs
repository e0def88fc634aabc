namespace Tessu.BoardGames;

/// <summary>A panel that shows dice, and paints their faces once the pictures have come.</summary>
public interface IDiceArt
{
    void SetArt(Tycoon_ReferenceData reference);
}
