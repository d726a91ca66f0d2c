using FiveMornings.Desktop;
using FiveMornings.Engine;
using Raylib_cs;

namespace FiveMornings.Tests.Desktop;

/// <summary>Every form of the lit shader builds on this machine's driver, also the ones a scene seldom asks for.</summary>
public class LitShaderFormsTests
{
    [WindowFact]
    public void Every_form_of_the_lit_shader_compiles()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "lit shader forms");
        try
        {
            Assert.True(Raylib.IsWindowReady(), "no window could be opened on this display");
            var log = new Log();
            using var lit = new LitShader(log);
            Assert.True(lit.CompileAll(), "some forms did not compile:\n" + string.Join("\n", log.Recent));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
