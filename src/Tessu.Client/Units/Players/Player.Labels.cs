/*
 * Hangs two things over a player's head, a name plate and a text, both placed in the falling group
 * of the player's object, so neither can be made while Main is null. Their colours are kept apart
 * from them: playerNameData is handed to each new plate, and colorTextOnTheHead is applied again
 * whenever the text is set. The party colouring in playerNameData also decides the colour of the
 * head text.
 */
using Tessu.Engine.Text;

namespace Tessu.Units;

// The name plate, and the text over the head that minigames use for scores.
public sealed partial class Player
{
    private const float HeadTextPixelsPerHeight = 16;

    private static readonly Color[] listColorTextOnTheHead = [Color.Red, new(1, 0.5f, 0), Color.Magenta, Color.Cyan];
    private static readonly Color PartyHeadTextColor = new Color32(255, 235, 4);

    private Color colorTextOnTheHead = Color.Red;

    public PlayerNameText? playerNameText { get => field.OrNull(); private set; }

    /// <summary>The plate's colouring, which outlives any one plate.</summary>
    public PlayerNameText.PlayerNameData playerNameData { get; } = new();

    public WorldText? displayTextOnTheHead { get => field.OrNull(); private set; }

    /// <summary>
    /// An index out of range takes the nearest end of the list: -1 gives red, 7 gives cyan.
    /// </summary>
    public static Color GetColorTextOnTheHead(int index) => listColorTextOnTheHead[Math.Clamp(index, 0, listColorTextOnTheHead.Length - 1)];

    public PlayerNameText? GetPlayerNameText() => playerNameText;

    /// <summary>Makes the plate, as soon as there is an object to carry it.</summary>
    public void CreatePlayerNameText()
    {
        if (Main is { } main)
        {
            // The former plate goes first, since the assignment below drops the only reference
            // kept here.
            playerNameText?.Destroy();
            playerNameText = UIMainManager.Instance?.PlayerNameTextCreate(
                this, UnitNameText.FrontOrder, playerNameData, main.GetFallingGroup());
        }
        else
        {
            // Loading the object makes a plate when there is none.
            GameManager.DebugLog("CreatePlayerNameText");
        }
    }

    public void SetDisplayTextOnTheHead(string text) => SetDisplayTextOnTheHead(text, colorTextOnTheHead);

    public void SetDisplayTextOnTheHead(string text, Color color)
    {
        if (Main is { } main)
        {
            // Made with the first text and reused after that; a player 2 high gets an offset of
            // 32.
            displayTextOnTheHead ??=
                UIMainManager.Instance?.CreateDisplayTextOnTheHead(main.GetFallingGroup(), 0, IsometricLength.Z * HeadTextPixelsPerHeight);
        }

        displayTextOnTheHead?.Text = text;
        // The colour is kept even when there is no object to show the text, so a later call
        // without a colour uses it.
        ReloadColorTextOnTheHead(color);
    }

    public void ReloadColorTextOnTheHead(Color color)
    {
        colorTextOnTheHead = color;
        ReloadColorTextOnTheHead();
    }

    /// <summary>
    /// Another player in the party shows the party colour whatever was chosen; the choice stays in
    /// the field for when he leaves the party and this runs again.
    /// </summary>
    public void ReloadColorTextOnTheHead() => displayTextOnTheHead?.Color =
        this != SelfPlayer && playerNameData.CurrentColorType == PlayerNameText.PlayerNameData.ColorType.PARTY
            ? PartyHeadTextColor : colorTextOnTheHead;

    public void DestroyDisplayTextOnTheHead()
    {
        UIMainManager.Instance?.DestroyDisplayTextOnTheHead(displayTextOnTheHead);
        // Cleared so that the next text makes a new object.
        displayTextOnTheHead = null;
    }
}
