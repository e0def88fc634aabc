using FFMpegCore;
using FFMpegCore.Pipes;

namespace Tessu.Engine.Video;

/// <summary>
/// The pictures of a stream from one time on, each as bottom-up RGBA rows, decoded by an ffmpeg process that writes them into a
/// pipe. Frames are read on demand, on one thread at a time; <see cref="Dispose"/> ends the process.
/// </summary>
public sealed class VideoFrameReader : IDisposable
{
    private static readonly TimeSpan OpenPatience = TimeSpan.FromSeconds(15);

    private readonly HandOver sink = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Task process;
    private Stream? pipe;
    private int read;

    internal VideoFrameReader(Uri address, VideoInfo info, double from)
    {
        (Width, Height, FrameRate, From) = (info.Width, info.Height, info.FrameRate, Math.Max(from, 0));
        var rate = FrameRate.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
        var seek = From.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
        process = FFMpegArguments.FromUrlInput(address, input => input.WithCustomArgument(VideoDecoder.ProtocolArguments))
            .OutputToPipe(sink, output => output.WithCustomArgument(
                $"-ss {seek} -an -sn -pix_fmt rgba -vf scale={Width}:{Height},vflip,fps={rate}"))
            .CancellableThrough(stop.Token)
            .ProcessAsynchronously(throwOnError: false, VideoDecoder.Options);
    }

    public int Width { get; }

    public int Height { get; }

    public double FrameRate { get; }

    /// <summary>The stream time of the first frame.</summary>
    public double From { get; }

    public int FrameLength => Width * Height * 4;

    /// <summary>True once the stream has no more frames, or could not be read.</summary>
    public bool IsOver { get; private set; }

    /// <summary>Blocks until the next frame is in the buffer; gives its stream time, or false at the end.</summary>
    public bool ReadNext(byte[] frame, out double time)
    {
        time = From + (read / FrameRate);
        if (IsOver || stop.IsCancellationRequested || (pipe ??= Open()) is not { } opened)
        {
            IsOver = true;
            return false;
        }

        try
        {
            opened.ReadExactly(frame, 0, FrameLength);
            read++;
            return true;
        }
        catch (Exception failure) when (failure is EndOfStreamException or IOException or ObjectDisposedException)
        {
            IsOver = true;
            return false;
        }
    }

    public void Dispose()
    {
        IsOver = true;
        sink.Closed.TrySetResult();
        VideoDecoder.Stop(stop);
        process.ContinueWith(static done => _ = done.Exception, TaskScheduler.Default);
    }

    private Stream? Open()
    {
        var opened = Task.WhenAny(sink.Opened.Task, process).Wait(OpenPatience) && sink.Opened.Task.IsCompletedSuccessfully;
        return opened ? sink.Opened.Task.Result : null;
    }

    /// <summary>Hands the pipe that ffmpeg writes into to the reader, and holds it open until the reader is done.</summary>
    private sealed class HandOver : IPipeSink
    {
        public TaskCompletionSource<Stream> Opened { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public TaskCompletionSource Closed { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public string GetStreamArguments() => "-f rawvideo";

        public async Task ReadAsync(Stream inputStream, CancellationToken cancellationToken)
        {
            Opened.TrySetResult(inputStream);

            // Not cut short when the process ends: the frames it wrote last are still in the pipe, and the reader takes them first.
            await Closed.Task;
        }
    }
}
