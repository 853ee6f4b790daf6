using System.Globalization;
using Vartane.Desktop.Diagnostics;

namespace Vartane.Tests.Desktop;

public sealed class PlayMeasureTests
{
    [Fact]
    public void What_the_program_allocates_after_the_last_measured_frame_is_not_counted()
    {
        const int FRAMES = 20;
        var measure = new PlayMeasure(FRAMES);
        for (int frame = 1; frame <= FRAMES; frame++) measure.Tick(frame);
        // The program's own report comes after the last frame: the frame-rate line, the render scales, the console.
        GC.KeepAlive(new byte[1 << 20]);
        var fields = measure.Summary("1").Split(' ');
        long PerFrame(string aName) => long.Parse(fields[Array.IndexOf(fields, aName) + 1], CultureInfo.InvariantCulture);
        // Only this thread's count: the process-wide one takes in the tests running beside this one.
        Assert.True(PerFrame("main-alloc-per-frame") < 1024, string.Join(' ', fields));
    }
}
