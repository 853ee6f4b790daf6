/*
 * Checks that StreamPacing lets a stream mix as many buffers as its playing time uses up, using
 * Elapse to pass time and Take to count what is owed.
 */
using Vartane.Desktop;

namespace Vartane.Tests.Desktop;

public class StreamPacingTests
{
    /// <summary>
    /// Drains what is owed, so each count covers only the time since the last call.
    /// </summary>
    static int Take(StreamPacing aPacing)
    {
        int taken = 0;
        while (aPacing.TakeBuffer()) taken++;
        return taken;
    }

    [Fact]
    public void A_stream_fills_its_buffers_at_once_then_one_a_buffer_of_time_never_saving_up_more_than_its_buffers()
    {
        var pacing = new StreamPacing(48000, 4800, 3);
        Assert.Equal(3, Take(pacing));
        pacing.Elapse(0.05f);
        Assert.Equal(0, Take(pacing)); // half a buffer's time
        pacing.Elapse(0.05f);
        Assert.Equal(1, Take(pacing));
        pacing.Elapse(10f); // a long stall owes no more than the buffers hold
        Assert.Equal(3, Take(pacing));
        pacing.Elapse(-1f);
        Assert.Equal(0, Take(pacing));
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 15f)]
    [InlineData(0.1f)]
    public void Over_time_a_stream_mixes_what_plays_in_that_time_at_any_frame_rate(float aFrameSeconds)
    {
        var pacing = new StreamPacing(48000, 3072, 3);
        int buffers = Take(pacing);
        for (float t = 0f; t < 10f; t += aFrameSeconds)
        {
            pacing.Elapse(aFrameSeconds);
            buffers += Take(pacing);
        }
        // Ten seconds are 480000 samples. The upper bound allows for the three buffers filled at
        // the start and one more for the last frame running past ten seconds.
        Assert.InRange(buffers * 3072, 10 * 48000 - 3072, 10 * 48000 + 4 * 3072);
    }
}
