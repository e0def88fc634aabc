/*
 * Downloads a file from a mirror address first and from the direct address second.
 * GetPatchDataFromGoogleDrive loads the table of mirror ids, GetGoogleDriveRequestURL looks a file
 * up in it and pairs the two addresses, and LoadByteArrayFromGoogleDrive tries the pair in order.
 * The table therefore has to arrive before a pair can be built. An empty table is valid and leaves
 * just the direct address.
 */
using System.Text;

namespace Tessu.Content;

public static partial class CheckUpdateManager
{
    /// <summary>Fetches the mirror table; an empty one when it cannot be had.</summary>
    public static void GetPatchDataFromGoogleDrive(RequestURL request, Component iterator, Action<MirrorTable> onLoadComplete) =>
        LoadByteArrayFromWeb(request, iterator, (_, _, result, _) =>
            onLoadComplete(MirrorTable.Parse(Encoding.UTF8.GetString(result.bytearray ?? []))), null);

    public static GoogleDriveRequestURL GetGoogleDriveRequestURL(RequestURL request, MirrorTable mirrors) =>
        mirrors.AddressOf(request.file, request.extension) is { } mirror
            ? new GoogleDriveRequestURL(request.file + request.extension, mirror, request.GetURL())
            : new GoogleDriveRequestURL(request.file + request.extension, request.GetURL(), null);

    /// <summary>Fetches from the first address and, when that fails, once from the second.</summary>
    /// <param name="isIntact">Tells the wanted file from, say, an error page that came with status 200; the latter counts as a
    /// failure.</param>
    public static void LoadByteArrayFromGoogleDrive(
        GoogleDriveRequestURL request, Component iterator, RequestCallback<string>? callback, Action<float>? progress,
        Func<byte[], bool>? isIntact = null)
    {
        // With no primary address the secondary moves up and nothing is left to fall back on, so
        // there is one attempt.
        var (first, second) = string.IsNullOrEmpty(request.primary)
            ? (request.secondary ?? "", null)
            : (request.primary, request.secondary);
        LoadByteArrayFromWeb(first, iterator, (url, success, result, error) =>
        {
            // A successful byte request carries its bytes, hence the "!". Without a check the
            // comparison is null == false, which is not true, so the file is accepted.
            if (success && isIntact?.Invoke(result.bytearray!) == false)
            {
                Log.Warning($"{request.name} arrived damaged.");
                (success, result, error) = (false, default, new RequestError(false, 0, null, true, true));
            }

            if (success || second is null)
            {
                callback?.Invoke(url, success, result, error);
            }
            else
            {
                // The pair (A, B) becomes (B, null), so a second failure finds no further address
                // and ends the recursion. The callback runs just for the last attempt and gets
                // that attempt's address.
                LoadByteArrayFromGoogleDrive(request with { primary = second, secondary = null }, iterator, callback, progress, isIntact);
            }
        }, progress);
    }

    public readonly record struct GoogleDriveRequestURL(string name, string? primary, string? secondary);

    /// <summary>Which files have a copy on a file-sharing service. Each row is (file, extension, id on the mirror).</summary>
    public sealed record MirrorTable(string googleDriveFormatURL, char googleDriveFormatSeparator, string[][] googleDrivePatchData)
    {
        private const int FieldCount = 3;

        /// <summary>
        /// Rows need three fields, which Parse makes sure of. A lookup keeps duplicate rows in
        /// order and gives an empty sequence for an unknown file, so AddressOf takes the first
        /// match or null.
        /// </summary>
        private readonly ILookup<(string, string), string> ids = googleDrivePatchData.ToLookup(row => (row[0], row[1]), row => row[2]);

        public static MirrorTable Parse(string text)
        {
            // Blanks and carriage returns go everywhere, not just at the ends, so "a, .x, id"
            // reads as "a", ".x" and "id". Split yields at least one line even for empty text,
            // which makes lines[0] valid.
            var lines = string.Concat(text.Split(' ', '\t', '\r')).Split('\n').Select(line => line.Split(',')).ToArray();
            // The first line is a header: "v,_,{0}-{1}" sets the separator '_' and the format
            // "{0}-{1}". An empty separator field becomes default, which means that ids are not
            // split.
            return lines[0] is [_, var separator, var format, ..]
                ? new MirrorTable(format, separator.FirstOrDefault(), [.. lines.Skip(1).Where(row => row.Length >= FieldCount)])
                : new MirrorTable("", default, []);
        }

        public string? AddressOf(string file, string extension)
        {
            if (googleDriveFormatURL.Length == 0 || ids[(file, extension)].FirstOrDefault() is not { Length: > 0 } id)
            {
                return null;
            }

            try
            {
                // With the separator '_', the id "a_b" fills {0} with "a" and {1} with "b". An id
                // with too few parts for the format throws, and the file then counts as having no
                // mirror.
                return string.Format(
                    googleDriveFormatURL, googleDriveFormatSeparator == default ? [id] : id.Split(googleDriveFormatSeparator));
            }
            catch (FormatException)
            {
                return null;
            }
        }
    }
}
