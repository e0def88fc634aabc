/*
 * Runs web downloads, file reads and asset-pack deliveries as routines and reports each outcome
 * through a RequestCallback. The overloads that take a Component start the routine on it, while
 * the others return it for the caller to run. Both kinds end in LoadRequestURL or LoadRequestPAD,
 * where Watch follows progress and the time-out, ResultOf turns bytes into a result and Answer
 * calls back. The speed counters are static, so concurrent URL requests share them and a new one
 * resets them. UpdateDownloadSpeedPerSeconds has to be called repeatedly to turn them into text.
 */
using System.Runtime.CompilerServices;

namespace Tessu.Content;

public static partial class CheckUpdateManager
{
    // A time-out limits how long the progress may stand still, not the whole request.
    public const float DEFAULT_LOAD_RESOURCE_FROM_WEB_TIMEOUT = 30;
    public const float DEFAULT_LOAD_RESOURCE_FROM_DIRECTORY_TIMEOUT = 60;
    public const float DEFAULT_LOAD_RESOURCE_FROM_PAD_TIMEOUT = 300;
    private const float SpeedInterval = 0.5f;

    /// <summary>
    /// Bytes received since the speed text was last renewed, not yet a rate.
    /// </summary>
    private static ulong currentValueDownloadSpeed;
    /// <summary>
    /// Starts far in the past, so an update made before any request finds the interval over and
    /// shows a speed of 0.
    /// </summary>
    private static float lastUpdateDownloadSpeed = short.MinValue;

    public delegate void RequestCallback<in T>(T request, bool isSuccess, RequestSuccess success, RequestError error);

    public static string? displayValueDownloadSpeed { get; private set; }

    public static void LoadByteArrayFromWeb(
        RequestURL request, Component iterator, RequestCallback<RequestURL>? callback, Action<float>? progress) =>
        iterator.StartRoutine(LoadByteArrayFromWeb(request, callback, progress));

    public static IEnumerator<Wait> LoadByteArrayFromWeb(
        RequestURL request, RequestCallback<RequestURL>? callback, Action<float>? progress) =>
        LoadRequestURL(false, () => WebCall.Get(request.GetURL()), request, callback, progress, DEFAULT_LOAD_RESOURCE_FROM_WEB_TIMEOUT);

    public static void LoadByteArrayFromWeb(string url, Component iterator, RequestCallback<string>? callback, Action<float>? progress) =>
        iterator.StartRoutine(LoadByteArrayFromWeb(url, callback, progress));

    public static IEnumerator<Wait> LoadByteArrayFromWeb(string url, RequestCallback<string>? callback, Action<float>? progress) =>
        LoadRequestURL(false, () => WebCall.Get(url), url, callback, progress, DEFAULT_LOAD_RESOURCE_FROM_WEB_TIMEOUT);

    public static void LoadBundleFromDirectory(
        string path, Component iterator, RequestCallback<string>? callback, Action<float>? progress) =>
        iterator.StartRoutine(LoadBundleFromDirectory(path, callback, progress));

    public static IEnumerator<Wait> LoadBundleFromDirectory(string path, RequestCallback<string>? callback, Action<float>? progress) =>
        LoadRequestURL(true, () => WebCall.ReadFile(path), path, callback, progress, DEFAULT_LOAD_RESOURCE_FROM_DIRECTORY_TIMEOUT);

    public static void LoadBundleFromPAD(string key, Component iterator, RequestCallback<string>? callback, Action<float>? progress) =>
        iterator.StartRoutine(LoadBundleFromPAD(key, callback, progress));

    /// <summary>
    /// The key serves twice: it names the pack to deliver and is handed back to the callback as its
    /// data.
    /// </summary>
    public static IEnumerator<Wait> LoadBundleFromPAD(string key, RequestCallback<string>? callback, Action<float>? progress) =>
        LoadRequestPAD(key, key, callback, progress, DEFAULT_LOAD_RESOURCE_FROM_PAD_TIMEOUT);

    /// <summary>Sends a request, watches it at the end of each frame and calls back exactly once.</summary>
    public static IEnumerator<Wait> LoadRequestURL<T>(
        bool isBundle, Func<WebCall> send, T data, RequestCallback<T>? callback, Action<float>? progress, float timeout)
    {
        // The using covers a routine that is dropped or throws midway. On the normal path the call
        // is disposed by hand before the callback and again here, so WebCall.Dispose must bear a
        // second call.
        using var call = send();
        (currentValueDownloadSpeed, displayValueDownloadSpeed, lastUpdateDownloadSpeed) = (0, null, Clock.Time);
        long counted = 0;
        // An iterator cannot have ref or out parameters, so Watch reports a time-out through this
        // box.
        var stalled = new StrongBox<bool>();
        yield return Wait.For(Watch(() => call.Progress, () => call.IsDone, timeout, stalled, fraction =>
        {
            var received = call.DownloadedBytes;
            // DownloadedBytes is a running total, so only the growth is added: totals of 100 and
            // then 250 add 100 and then 150.
            currentValueDownloadSpeed += (ulong)(received - counted);
            counted = received;
            progress?.Invoke(fraction);
        }));

        // A call that ends just as it runs out of time has still run out of it.
        var result = !stalled.Value && call.Succeeded ? ResultOf(isBundle, call.Bytes) : null;
        // The status must be read before the call is disposed. Answer drops this error if there is
        // a result.
        var error = new RequestError(isBundle, call.StatusCode, call.Error, call.IsNetworkError, call.IsHttpError);
        // Releases the call before the callback runs, so a follow-up request started there does
        // not overlap with this one.
        call.Dispose();
        Answer(callback, data, result, error);
    }

    public static IEnumerator<Wait> LoadRequestPAD<T>(
        string key, T data, RequestCallback<T>? callback, Action<float>? progress, float timeout)
    {
        RequestSuccess? result;
        var stalled = new StrongBox<bool>();
        using (var delivery = PhoneServices.DeliverAssetPack?.Invoke(key))
        {
            // A null delivery does not match the pattern and so counts as done, which ends the
            // wait after one frame. Otherwise the wait ends on failure, on bytes or on the
            // time-out.
            yield return Wait.For(Watch(
                () => delivery?.Progress ?? 0, () => delivery is not { HasFailed: false, Bytes: null }, timeout, stalled, progress));
            result = !stalled.Value && delivery is { HasFailed: false, Bytes: { } bytes } ? ResultOf(true, bytes) : null;
        }

        // A delivery has no status of its own, so each failure gets the same code 1 with both
        // flags set.
        Answer(callback, data, result, new RequestError(true, 1, "", true, true));
    }

    public static void UpdateDownloadSpeedPerSeconds()
    {
        var elapsed = Clock.Time - lastUpdateDownloadSpeed;
        // Renewing at most every half second keeps the number readable and the divisor well above
        // zero.
        if (elapsed >= SpeedInterval)
        {
            // 1,048,576 bytes in 0.5 seconds give 1,048,576 / 0.5 / 2^20 = "2 mb/s". Time and
            // bytes are then reset together, so the next window counts just its own bytes.
            displayValueDownloadSpeed = $"{Math.Round(currentValueDownloadSpeed / (double)elapsed / (1 << 20), 4):0.####} mb/s";
            (lastUpdateDownloadSpeed, currentValueDownloadSpeed) = (Clock.Time, 0);
        }
    }

    /// <summary>Runs until the work is done or its progress has stood still for the time-out.</summary>
    private static IEnumerator<Wait> Watch(
        Func<float> fraction, Func<bool> isDone, float timeout, StrongBox<bool> stalled, Action<float>? progress)
    {
        var (last, since) = (fraction(), Clock.Time);
        progress?.Invoke(last);
        // The test comes last, so even work that is already done takes one frame.
        do
        {
            yield return Wait.EndOfFrame;
            // A change restarts the clock: with a time-out of 30, progress that last moved at
            // second 10 stalls at second 40. A negative time-out treats each frame as a change, so
            // it never stalls and reports progress every frame.
            if (fraction() is var now && (timeout < 0 || now != last))
            {
                (last, since) = (now, Clock.Time);
                progress?.Invoke(now);
            }
            else
            {
                stalled.Value = Clock.Time - since >= timeout;
            }
        }
        while (!stalled.Value && !isDone());
    }

    /// <summary>
    /// Null stands for a failure. A package that cannot be opened ends here as null, so a completed
    /// transfer can still be answered as failed. Plain bytes are passed on unchecked.
    /// </summary>
    private static RequestSuccess? ResultOf(bool isBundle, byte[] bytes)
    {
        try
        {
            return isBundle ? new RequestSuccess(true, AssetPackage.Open(bytes), null) : new RequestSuccess(false, null, bytes);
        }
        catch (InvalidDataException damage)
        {
            Log.Warning(damage.Message);
            return null;
        }
    }

    /// <summary>
    /// Success depends on the result alone. The callback gets filled structs either way: a failure
    /// comes with a result whose bundle and bytes are null, a success with an error of code -1 and
    /// no flags.
    /// </summary>
    private static void Answer<T>(RequestCallback<T>? callback, T data, RequestSuccess? result, RequestError error) => callback?.Invoke(
        data,
        result is not null,
        result ?? new RequestSuccess(error.isBundle, null, null),
        result is null ? error : new RequestError(error.isBundle, -1, null, false, false));

    public readonly record struct RequestURL(string ip, string path, string file, string extension)
    {
        /// <summary>
        /// The extension brings its own dot: "h", "p", "f" and ".x" give "h/p/f.x".
        /// </summary>
        public string GetURL() => $"{ip}/{path}/{file}{extension}";
    }

    /// <summary>
    /// On success isBundle tells which of the other two is set; after a failure both are null.
    /// </summary>
    public readonly record struct RequestSuccess(bool isBundle, AssetPackage? bundle, byte[]? bytearray);

    public readonly record struct RequestError(bool isBundle, long code, string? message, bool isNetworkError, bool isHttpError);

    public static class WaitForSecond
    {
        /// <summary>Calls back after some seconds, or in the next frame when they are not above 0.</summary>
        public static void Start(float seconds, Component iteration, Action callback) => iteration.CallAfter(seconds, callback);
    }
}
