using Newtonsoft.Json;

namespace Tessu.Core;

// Tools of the administrators, reached through their chat commands: what a player wears, and their looks kept in a file.
public static partial class Extension
{
    private const string AppearanceFilePrefix = "appearance_data_";
    private const string UnnamedAppearance = "temp";

    /// <summary>Writes into the own chat what the player wears, slot by slot.</summary>
    public static void WhatAreYouWearing(Player player)
    {
        var avatar = player.PlayerAvatar;
        var chat = ChatManager.Instance;
        chat?.SendMessageToPlayer("---EQUIPMENT SLOT---");
        WriteSlots(avatar.GetEquipmentMain());
        chat?.SendMessageToPlayer("---FASHION SLOT---");
        WriteSlots(avatar.GetEquipmentFashion());

        void WriteSlots(NewPlayerEquipment equipment)
        {
            foreach (var type in Enum.GetValues<EquipmentType>())
            {
                if (equipment.GetItemEquipment(type) is { } item && ItemData.Get(item.itemId) is { } row)
                {
                    chat?.SendMessageToPlayer($"[{type}][{row.id}][{row.itemName}]");
                }
            }
        }
    }

    /// <summary>Every appearance part and colour channel, with their items even where there are none, and the slots that hold items.</summary>
    public static SaveTempData CreateCharacterAppearanceSave(Player player)
    {
        var avatar = player.PlayerAvatar;
        var looks = avatar.GetAppearance();
        return new SaveTempData
        {
            appearanceSaveDatas = [.. Enum.GetValues<AppearanceType>().Select(type => new SaveTempData.AppearanceSaveData(looks.GetAppearance(type), type))],
            appearanceSaveColor = [.. Enum.GetValues<AppearanceColorType>().Select(type => new SaveTempData.AppearanceSaveColor(looks.GetColor(type), type))],
            equipmentSaveMain = Worn(avatar.GetEquipmentMain()),
            equipmentSaveFashion = Worn(avatar.GetEquipmentFashion()),
        };

        static List<SaveTempData.EquipmentSave> Worn(NewPlayerEquipment equipment) =>
        [
            .. Enum.GetValues<EquipmentType>().Select(type => (type, item: equipment.GetItemEquipment(type)))
                .Where(slot => slot.item is not null).Select(slot => new SaveTempData.EquipmentSave(slot.item!.itemId, slot.type)),
        ];
    }

    /// <summary>Keeps a player's looks in the data folder; a name that would reach outside it is refused.</summary>
    public static string SaveAppearance(Player player, string fileName)
    {
        var path = AppearancePath(fileName);
        SafeFile.Write(path, System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(CreateCharacterAppearanceSave(player), Formatting.Indented)));
        GameManager.DebugLogWarning($"Saved at {path}");
        return fileName;
    }

    /// <summary>Puts looks kept in a file on the own player; a missing or damaged file is an error for the command that asked.</summary>
    public static string ApplyAppearance(string fileName)
    {
        var path = AppearancePath(fileName);
        GameManager.DebugLogWarning($"Loaded at {path}");
        var save = JsonConvert.DeserializeObject<SaveTempData>(File.ReadAllText(path))
            ?? throw new InvalidDataException($"{path} holds no looks.");
        ApplyAppearanceSave(save);
        return fileName;
    }

    /// <summary>Sends a command line for each part and each colour; the server dresses the player, and equipment stays as it is.</summary>
    public static void ApplyAppearanceSave(SaveTempData save)
    {
        if (ChatPanelReborn.Instance is not { } chat)
        {
            return;
        }

        foreach (var line in AppearanceCommands(save))
        {
            chat.SetText(line);
            chat.SendText(false, false, true);
        }
    }

    /// <summary>The command lines that put saved looks on: one per appearance part, then one per colour channel.</summary>
    public static IEnumerable<string> AppearanceCommands(SaveTempData save) =>
    [
        .. save.appearanceSaveDatas.Select(part => $"/setappearance {part.itemId}"),
        .. save.appearanceSaveColor.Select(color => $"/setappearancecolor {(int)color.appearanceColorType} {color.itemId}"),
    ];

    public static void Clone(Player player) => ApplyAppearanceSave(CreateCharacterAppearanceSave(player));

    /// <summary>
    /// Saves what a camera sees as a PNG file under the data folder's "Backgrounds": a camera that draws into a picture of its own is
    /// saved at that picture's size, one that draws onto the screen at the screen's.
    /// </summary>
    public static void CamCapture(Camera camera, string fileName)
    {
        var path = SafeFile.Join(Path.Join(Host.Device.DataFolder, "Backgrounds"), $"{fileName}.png");
        var own = camera.Target;
        var target = own ?? new RenderTexture(Screen.Width, Screen.Height);
        camera.Target = target;
        camera.Render();
        camera.Target = own;
        var png = target.EncodePng();
        if (own is null)
        {
            target.Destroy();
        }

        SafeFile.Write(path, png);
    }

    private static string AppearancePath(string fileName)
    {
        var file = $"{AppearanceFilePrefix}{(fileName.Length > 0 ? fileName : UnnamedAppearance)}.json";
        return SafeFile.IsPlainName(file) ? Path.Join(GameSettings.CHARACTER_CONFIG_DIRECTORY, file)
            : throw new IOException($"The name \"{fileName}\" would leave its folder.");
    }
}
