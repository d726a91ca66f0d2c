using FiveMornings.Desktop;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Desktop;

/// <summary>Every form of the lit shader builds on this machine's driver, also the ones a scene seldom asks for.</summary>
[Collection(InProcessWindowCollection.Name)]
public class LitShaderFormsTests
{
    [WindowFact]
    public void Every_form_of_the_lit_shader_compiles()
    {
        using var window = new HiddenWindow();
        var log = new Log();
        using var lit = new LitShader(log);
        Assert.True(lit.CompileAll(), "some forms did not compile:\n" + string.Join("\n", log.Recent));
    }
}
