using Tessu.Engine.Video;

namespace Tessu.Engine.Tests.Video;

public sealed class DecoderStopTests
{
    /// <summary>
    /// Stopping asks the decoder's process to quit through its input. A process that ended a moment before has no input left: the
    /// quit meets a closed pipe or a process that is gone, and the stop is done all the same.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("gone")]
    public void Stopping_a_decoder_that_has_just_ended_is_no_failure(string how)
    {
        using var work = new CancellationTokenSource();
        work.Token.Register(() => throw (how == "pipe" ? new IOException("Broken pipe") : new InvalidOperationException("No process")));

        VideoDecoder.Stop(work);

        Assert.True(work.IsCancellationRequested);
    }
}
