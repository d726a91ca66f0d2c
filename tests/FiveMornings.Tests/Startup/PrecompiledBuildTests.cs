using System.Reflection.PortableExecutable;
using FiveMornings.Tests.Desktop;

namespace FiveMornings.Tests.Startup;

/// <summary>The game as these tests build it (Debug, as the README's run command does) starts without waiting for the JIT.</summary>
public class PrecompiledBuildTests
{
    [Theory]
    [InlineData("five-mornings.dll")]
    [InlineData("FiveMornings.Engine.dll")]
    [InlineData("FiveMornings.Game.dll")]
    [InlineData("FiveMornings.Tools.dll")]
    public void The_games_assemblies_carry_native_code(string assembly)
    {
        using var reader = new PEReader(File.OpenRead(Path.Combine(GameProcess.Folder, assembly)));
        var header = reader.PEHeaders.CorHeader;
        Assert.NotNull(header);
        // A ReadyToRun image names its native code in the runtime header; plain IL leaves the entry empty.
        Assert.True(header.ManagedNativeHeaderDirectory.Size > 0, $"{assembly} is plain IL");
    }
}
