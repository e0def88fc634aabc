namespace Tessu.UI;

// The party game's window and the windows of its round games, each made once on the popup canvas.
public sealed partial class UIMainManager
{
    public PBRGame_LobbyMenu PBRGameCreate() => PBRGame_LobbyMenu.instance ?? OnPopup<PBRGame_LobbyMenu>();

    public PBRGame_AEIOU PBRGameAeiouCreate() => PBRGame_AEIOU.instance ?? OnPopup<PBRGame_AEIOU>();

    public PBRGame_Tug PBRGameTugCreate() => PBRGame_Tug.instance ?? OnPopup<PBRGame_Tug>();

    public PBR_Marble PBRGameMarbleCreate() => PBR_Marble.instance ?? OnPopup<PBR_Marble>();
}
