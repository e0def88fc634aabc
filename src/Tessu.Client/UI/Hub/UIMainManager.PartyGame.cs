namespace Tessu.UI;

// The party game's window and the windows of its round games, each made once on the popup canvas; one that goes at the end of
// this frame makes way for a new one, as when a round game follows itself.
public sealed partial class UIMainManager
{
    public PBRGame_LobbyMenu PBRGameCreate() => Live(PBRGame_LobbyMenu.instance) ?? OnPopup<PBRGame_LobbyMenu>();

    public PBRGame_AEIOU PBRGameAeiouCreate() => Live(PBRGame_AEIOU.instance) ?? OnPopup<PBRGame_AEIOU>();

    public PBRGame_Tug PBRGameTugCreate() => Live(PBRGame_Tug.instance) ?? OnPopup<PBRGame_Tug>();

    public PBR_Marble PBRGameMarbleCreate() => Live(PBR_Marble.instance) ?? OnPopup<PBR_Marble>();
}
