/*
 * Answers the game's questions about the computer it runs on, partly through SDL and partly
 * through .NET. Each member falls back to a usable value or a log entry when the system has no
 * answer, except that failures to read or write the id file reach the caller. Arrays that SDL
 * hands out are read first and then freed here.
 */
using System.Runtime.InteropServices;
using SDL;
using Tessu.Engine.Platform;
using static SDL.SDL3;

namespace Tessu.Desktop;

internal sealed unsafe class DesktopDevice(string dataFolder, GameWindow window) : IDevice
{
    private const string FolderName = "TessuVanto";
    private const string IdFileName = "device-id";
    private const string FallbackLanguage = "en";

    public static string DefaultDataFolder => Path.Combine(UserFolder(Environment.SpecialFolder.LocalApplicationData), FolderName);

    public string DataFolder => dataFolder;

    public string GalleryFolder => Path.Combine(UserFolder(Environment.SpecialFolder.MyPictures), GameWindow.Title);

    /// <summary>Drawn at random once and kept in the data folder, so it says nothing of the machine.</summary>
    public string Id => field ??= ReadOrMakeId();

    public string Language
    {
        get
        {
            int count;
            var locales = SDL_GetPreferredLocales(&count);
            // Takes the language of the first preferred locale alone, without its country. The
            // text is copied into a managed string, which is why the array can be freed on the
            // next line.
            var language = locales != null && count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
            SDL_free(locales);
            return language ?? FallbackLanguage;
        }
    }

    public bool HasTouchScreen
    {
        get
        {
            int count;
            var devices = SDL_GetTouchDevices(&count);
            var direct = false;
            for (var i = 0; i < count && devices != null; i++)
            {
                // One direct device, where the finger touches the picture itself, is enough;
                // touchpads do not count. With no devices the answer is false.
                direct |= SDL_GetTouchDeviceType(devices[i]) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;
            }

            SDL_free(devices);
            return direct;
        }
    }

    public long FreeDiskSpace
    {
        get
        {
            try
            {
                return new DriveInfo(dataFolder).AvailableFreeSpace;
            }
            catch (Exception failure) when (failure is ArgumentException || SafeFile.IsFileFailure(failure))
            {
                // Network folders cannot be measured, which must not stop the game from trying to write.
                return long.MaxValue;
            }
        }
    }

    public void ShowMessageBox(string title, string message)
    {
        // The text goes to the log when no box can be shown, so the message is not lost.
        if (!SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, title, message, window.Handle))
        {
            Log.Warning($"{title}: {message}");
        }
    }

    public void OpenBrowser(Uri address)
    {
        // AbsoluteUri throws for a relative address, so callers must pass an absolute one.
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Log.Warning($"The browser could not be opened: {SDL_GetError()}");
        }
    }

    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet; the default would give
    /// none, and the combined path would become relative.
    /// </summary>
    private static string UserFolder(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);

    private string ReadOrMakeId()
    {
        var path = Path.Combine(dataFolder, IdFileName);
        // A missing file and one that holds no valid Guid are treated alike: a new id is made and
        // written. Any common Guid notation is accepted, but the result is always 32 hex digits
        // without hyphens, so an edited file does not change the form callers see.
        if (!File.Exists(path) || !Guid.TryParse(File.ReadAllText(path), out var id))
        {
            id = Guid.NewGuid();
            SafeFile.Write(path, id.ToString("N"));
        }

        return id.ToString("N");
    }
}
