namespace Tessu.Session;

// What each kind of instance sets up and leaves behind.
public sealed partial class LoadManager
{
    public static void ExitInstance(InstanceType type)
    {
        if (type is InstanceType.PRIVATE_HOUSING or InstanceType.COMPANY_HOUSING)
        {
            EditHouse.Destroy();
        }

        if (type == InstanceType.WEREWOLF)
        {
            Interaction.RemoveInteractLock(Interaction.InteractionLock.WEREWOLF);
            WereWolf.instance?.Destroy();
        }

        if (type == InstanceType.SURVIVAL_HORROR)
        {
            SchoolHorror.DestroyAll();
        }

        if (type == InstanceType.SURVIVAL_HORROR_2)
        {
            SchoolHorror2.DestroyAll();
        }

        if (type == InstanceType.PVP)
        {
            PVPController.DestroyAll();
        }

        if (type == InstanceType.PVP_SONGKRAN)
        {
            SongkranPVP.DestroyAll();
        }

        if (type == InstanceType.DRAWING_GUESS)
        {
            DrawingGuess.ExitInstance();
        }

        if (type == InstanceType.PBRGAME)
        {
            PBRGame_LobbyMenu.instance?.GameEnd();
        }

        if (type == InstanceType.WEDDING_CEREMONY)
        {
            WeddingCeremony.ExitInstance();
            MarriageTimer.Destroy();
        }

        if (type is InstanceType.DUNGEON or InstanceType.DUNGEON_SONGKRAN_2023 or InstanceType.DUNGEON_SONGKRAN_2024
            or InstanceType.SURVIVAL_HORROR_2)
        {
            BossHPBar.Destroy();
        }

        if (type == InstanceType.DUNGEON_SONGKRAN_2023)
        {
            UIMainManager.Instance.DungeonSongKran2023Panel?.Destroy();
        }

        if (type == InstanceType.DUNGEON_SONGKRAN_2024)
        {
            UIMainManager.Instance.DungeonSongKran2024Panel?.Destroy();
        }

        if (type is InstanceType.WEREWOLF or InstanceType.SURVIVAL_HORROR or InstanceType.SURVIVAL_HORROR_2
            or InstanceType.PVP or InstanceType.PVP_SONGKRAN)
        {
            ResourceManager.FreeMemoryByDirectoryPath(true, "icon/instance_item", "resource/instance_item");
        }

        UIMainManager.Instance.mainUI?.timerPanel.Rect.SetActive(false);
    }

    public void EnterInstance(InstanceType type)
    {
        if (type is InstanceType.PRIVATE_HOUSING or InstanceType.COMPANY_HOUSING)
        {
            EditHouse.Create(type);
        }

        if (type == InstanceType.WEREWOLF)
        {
            Interaction.AddInteractLock(Interaction.InteractionLock.WEREWOLF);
        }

        if (type == InstanceType.SURVIVAL_HORROR)
        {
            SchoolHorror.Create();
        }

        if (type == InstanceType.SURVIVAL_HORROR_2)
        {
            SchoolHorror2.Create();
        }

        if (type == InstanceType.PVP)
        {
            PVPController.instance ??= UIMainManager.Instance.CreatePVPController();
        }

        if (type == InstanceType.PVP_SONGKRAN)
        {
            SongkranPVP.Create();
        }

        if (type == InstanceType.DRAWING_GUESS)
        {
            DrawingGuess.EnterInstance();
        }

        if (type == InstanceType.WEDDING_CEREMONY)
        {
            WeddingCeremony.EnterInstance();
        }

        if (type == InstanceType.DUNGEON_SONGKRAN_2023)
        {
            DungeonSongKran2023.Create();
        }

        if (type == InstanceType.DUNGEON_SONGKRAN_2024)
        {
            DungeonSongKran2024.Create();
        }
    }
}
