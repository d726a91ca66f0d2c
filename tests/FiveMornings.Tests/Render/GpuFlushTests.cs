using FiveMornings.Desktop;
using FiveMornings.Tests.Desktop;

namespace FiveMornings.Tests.Render;

public class GpuFlushTests
{
    // A wrong library or entry name would not fail anywhere else: the frame would just lose its early start.
    [WindowFact]
    public void FindsTheFlushOfTheSystemsOpenGl()
    {
        Assert.True(GpuFlush.Available);
        GpuFlush.Submit();
    }
}
