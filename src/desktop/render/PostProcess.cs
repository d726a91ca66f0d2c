using System.Numerics;
using Raylib_cs;

namespace FiveMornings.Desktop;

/// <summary>
/// Where the 3D view is drawn: straight into the window, or into an off-screen picture at a lower
/// resolution or for the film effects, which is then laid over the window.
/// </summary>
internal sealed class PostProcess : IDisposable
{
    private readonly Shader film;
    private readonly int timeLoc, resolutionLoc;
    private RenderTexture2D target;
    private bool hasTarget;
    private bool active;

    public PostProcess()
    {
        film = Raylib.LoadShaderFromMemory(ShaderSource.PostVertex, ShaderSource.PostFragment);
        timeLoc = Raylib.GetShaderLocation(film, "time");
        resolutionLoc = Raylib.GetShaderLocation(film, "resolution");
    }

    /// <summary>Starts the 3D view's picture for this quality; the window's size in pixels.</summary>
    public void Begin(QualityProfile profile, int width, int height)
    {
        active = profile.ResolutionScale < 0.999f || profile.FilmEffects;
        if (!active) return;
        var w = Math.Max(16, (int)(width * profile.ResolutionScale));
        var h = Math.Max(16, (int)(height * profile.ResolutionScale));
        if (!hasTarget || target.Texture.Width != w || target.Texture.Height != h)
        {
            if (hasTarget) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            hasTarget = true;
        }
        Raylib.BeginTextureMode(target);
    }

    public void End(QualityProfile profile, int width, int height, float seconds)
    {
        if (!active) return;
        Raylib.EndTextureMode();
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        var destination = new Rectangle(0, 0, width, height);
        if (profile.FilmEffects)
        {
            Raylib.SetShaderValue(film, timeLoc, seconds, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(film, resolutionLoc, new Vector2(width, height), ShaderUniformDataType.Vec2);
            Raylib.BeginShaderMode(film);
        }
        Raylib.DrawTexturePro(target.Texture, source, destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (profile.FilmEffects) Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        Raylib.UnloadShader(film);
    }
}
