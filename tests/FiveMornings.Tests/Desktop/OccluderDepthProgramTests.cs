using System.Numerics;
using FiveMornings.Desktop;

namespace FiveMornings.Tests.Desktop;

/// <summary>The depth of the big boxes is written by a program of its own, not by raylib's textured one standing in.</summary>
[Collection(InProcessWindowCollection.Name)]
public class OccluderDepthProgramTests
{
    [WindowFact]
    public void The_depth_pass_builds_its_own_program()
    {
        using var window = new HiddenWindow();
        using var pass = new OccluderDepthPass();
        Assert.False(pass.HasDepthProgram);
        pass.Add(Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0f, 0f, -5f));
        pass.Draw();
        Assert.True(pass.HasDepthProgram);
    }
}
