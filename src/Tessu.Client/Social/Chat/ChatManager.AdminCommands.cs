/*
 * Handles the chat lines that start with an administrator command. SendChatMessage calls
 * RunAdminCommand for administrators before it looks at whispers and player commands. The line is
 * split at spaces and the first matching prefix picks a handler, whose result decides the line's
 * fate: true stops it here, false lets it go on and be sent as ordinary chat. Handlers that answer
 * the administrator do so through SystemLine, which takes the incoming road of local lines.
 */
using System.Globalization;

namespace Tessu.Social;

// The debugging commands that administrators type into the chat. They act on this client only.
public sealed partial class ChatManager
{
    /// <summary>An administrator's command, tried in this order; true when it completed and the line goes no further.</summary>
    internal bool RunAdminCommand(string message)
    {
        // Each single space splits, so "/e  5" with two spaces gives "/e", "" and "5", and the id
        // at index 1 is then empty and fails to parse.
        var words = message.Split(' ');
        try
        {
            // The prefix "/e " includes its space; without it, "/enablemousethrow" would land in
            // WhatIsWorn.
            return message switch
            {
                _ when message.StartsWith("/e ", StringComparison.Ordinal) => WhatIsWorn(words),
                _ when message.StartsWith("/save", StringComparison.Ordinal) => SaveLooks(words),
                _ when message.StartsWith("/apply", StringComparison.Ordinal) => ApplyLooks(words),
                _ when message.StartsWith("/clone", StringComparison.Ordinal) => CloneLooks(words),
                _ when message.StartsWith("/playanim", StringComparison.Ordinal) => PlayAnimation(words),
                _ when message.StartsWith("/enablemousethrow", StringComparison.Ordinal) => ToggleMouseThrow(),
                _ when message.StartsWith("/houseinfoui ", StringComparison.Ordinal) => HouseInfo(words),
                _ when message.StartsWith("/setplayercolor", StringComparison.Ordinal) => OnOwnPlate(plate => plate.ForceSetPlayerNameColor(words[1])),
                _ when message.StartsWith("/settitlecolor", StringComparison.Ordinal) => OnOwnPlate(plate => plate.ForceSetTitleColor(words[1])),
                _ when message.StartsWith("/settitleoutlinecolor", StringComparison.Ordinal) =>
                    OnOwnPlate(plate => plate.ForceSetTitleOutlineColor(words[1])),
                _ when message.StartsWith("/settitleunderlaycolor", StringComparison.Ordinal) =>
                    OnOwnPlate(plate => plate.ForceSetTitleUnderlayColor(words[1])),
                _ when message.StartsWith("/settitletext", StringComparison.Ordinal) => OnOwnPlate(plate => plate.ForceSetTitleText(words[1])),
                _ when message.StartsWith("/raycastdebug", StringComparison.Ordinal) => FallThrough(OnScreenDebug.ToggleInstance),
                _ when message.StartsWith("/testaddmarriageeffect", StringComparison.Ordinal) => AddCoupleEffect(words),
                _ when message.StartsWith("/settime", StringComparison.Ordinal) => SetTime(words),
                _ => false,
            };
        }
        catch (Exception failure)
        {
            // A handler may throw on bad input, such as a missing words[1]. The failure is logged,
            // and false sends the line on like one that matched no command.
            GameManager.DebugLogError(failure);
            return false;
        }
    }

    /// <summary>
    /// Gives an action without a result the value that the switch needs; false lets the line travel
    /// on after the action ran.
    /// </summary>
    private static bool FallThrough(Action action)
    {
        action();
        return false;
    }

    /// <summary>
    /// Reads a whole number from the word at the index. A missing word, other text or a value
    /// beyond int gives false with number 0, so callers needn't check the length first.
    /// </summary>
    private static bool TryNumber(string[] words, int index, out int number)
    {
        number = 0;
        return words.Length > index && int.TryParse(words[index], CultureInfo.InvariantCulture, out number);
    }

    /// <summary>
    /// The SYSTEM kind makes SendMessageToPlayer replace the empty name with the translated system
    /// name.
    /// </summary>
    private void SystemLine(string text) => SendMessageToPlayer(text, ChatType.SYSTEM, "", 0);

    /// <summary>
    /// Needs the id of a player that GetPlayer can find; otherwise the line goes on as chat.
    /// </summary>
    private static bool WhatIsWorn(string[] words)
    {
        if (!TryNumber(words, 1, out var id) || Player.GetPlayer(id) is not { } player)
        {
            return false;
        }

        Extension.WhatAreYouWearing(player);
        return true;
    }

    private bool SaveLooks(string[] words)
    {
        // The id must parse and belong to a known player, or the usage is shown and the line still
        // goes on.
        if (!TryNumber(words, 1, out var id) || Player.GetPlayer(id) is not { } player)
        {
            SystemLine("วิธีใช้ /save [ไอดี] [ชื่อไฟล์]");
            SystemLine("[ชื่อไฟล์] ถ้ากรอกชื่อไฟล์ สามารถใช้คู่กับ /apply เพื่อโหลดตามชื่อได้");
            return false;
        }

        // "/save 12 hero" has three words, so "hero" is the file name; "/save 12" has two and
        // passes an empty name. The closing hint names a file only in the first case.
        var named = words.Length > 2;
        var fileName = Extension.SaveAppearance(player, named ? words[2] : "");
        SystemLine(string.Format(CultureInfo.InvariantCulture, "บันทึกตัวละคร {0} {1} แล้ว", id, player.Status.Name));
        SystemLine(named ? "ใช้คำสั่ง /apply " + fileName + " เพื่อโหลดตัวละคร" : "ใช้คำสั่ง /apply เพื่อโหลดตัวละคร");
        return true;
    }

    private bool ApplyLooks(string[] words)
    {
        // The name is optional here too. The line below reports the name that ApplyAppearance
        // returns, not the typed word.
        var fileName = Extension.ApplyAppearance(words.Length > 1 ? words[1] : "");
        SystemLine("โหลดตัวละครจากไฟล์ " + fileName + " แล้ว");
        return true;
    }

    private bool CloneLooks(string[] words)
    {
        if (!TryNumber(words, 1, out var id) || Player.GetPlayer(id) is not { } player)
        {
            return false;
        }

        Extension.Clone(player);
        SystemLine("Cloned character " + id);
        return true;
    }

    private bool PlayAnimation(string[] words)
    {
        // Only the number's form is checked here, not whether such an animation exists.
        if (!TryNumber(words, 1, out var id))
        {
            return false;
        }

        // The own avatar plays at once, if there is one; the request to the server goes out either
        // way.
        Player.SelfPlayer?.PlayerAvatar.PlayAnimationAction(id);
        TCPSend.SendForceUseEmote(id);
        SystemLine("Played animation " + id);
        return true;
    }

    /// <summary>
    /// Flips the setting at each use and reports the new state; the result is false, so the line
    /// goes on as chat too.
    /// </summary>
    private bool ToggleMouseThrow()
    {
        Inventory.enableThrowWithMousePosition = !Inventory.enableThrowWithMousePosition;
        SystemLine("enablemousethrow " + (Inventory.enableThrowWithMousePosition ? "True" : "False"));
        return false;
    }

    private static bool HouseInfo(string[] words)
    {
        if (!TryNumber(words, 1, out var ownerId))
        {
            return false;
        }

        // Only sends the request; nothing here waits for the answer.
        TCPSend.HousingInfo(ownerId);
        return true;
    }

    /// <summary>
    /// Runs the change on the own name plate if there is one. The callers' lambdas read words[1]
    /// only when invoked, so a missing argument throws only when a plate exists, and
    /// RunAdminCommand catches it.
    /// </summary>
    private static bool OnOwnPlate(Action<PlayerNameText> change)
    {
        if (Player.SelfPlayer?.GetPlayerNameText() is { } plate)
        {
            change(plate);
        }

        return false;
    }

    private static bool AddCoupleEffect(string[] words)
    {
        if (words.Length < 4)
        {
            // Serves as the usage text: RunAdminCommand catches it and writes it to the log, not
            // to the chat.
            throw new ArgumentException("/testaddmarriageeffect [husband id] [wife id] [effect id]");
        }

        // All three numbers are parsed before the call, so a bad one throws and no couple is
        // added.
        MarriageEffectManager.AddCoupleData(
            int.Parse(words[1], CultureInfo.InvariantCulture), int.Parse(words[2], CultureInfo.InvariantCulture),
            int.Parse(words[3], CultureInfo.InvariantCulture));
        return false;
    }

    private bool SetTime(string[] words)
    {
        // Without a value an example is shown. "/settime 10000" sets the offset to 10000; a word
        // that is no number, or a missing scene, changes nothing and gives no reply.
        if (words.Length < 2)
        {
            SystemLine("ตัวอย่าง /settime 10000 ลองปรับเลขดูว");
        }
        else if (TryNumber(words, 1, out var seconds) && GameScene.Instance is { } scene)
        {
            scene.CustomOffsetTime = seconds;
            SystemLine($"CustomOffsetTime {seconds}");
        }

        return false;
    }
}
