using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The ghost: she comes up out of nothing, wavers, comes back once more, and fades out in her own mist, then is
/// gone for good.
/// </summary>
public class pallidoraAppear : Component
{
    public bool PallidoraAppear;
    public bool fadeUpDown;
    public float fadeSpeed;
    public SceneObject? pallidoraTexture, pallidoraHairTexture;
    public SceneObject? particleSys;

    protected override void Start() => StartRoutine(appear());

    private IEnumerator appear()
    {
        PallidoraAppear = true;
        yield return new WaitSeconds(5f);
        fadeUpDown = true;
        yield return new WaitSeconds(4f);
        fadeUpDown = false;
        yield return new WaitSeconds(5f);
        fadeUpDown = true;
        yield return new WaitSeconds(3f);
        if (particleSys?.GetComponent<ParticleEmitter>() is { } mist) mist.Stop(clear: true);
        yield return new WaitSeconds(4f);
        World.Destroy(SceneObject);
    }

    protected override void Update()
    {
        if (!PallidoraAppear) return;
        var change = Time.DeltaTime * 0.01f * fadeSpeed * (fadeUpDown ? -1f : 1f);
        Fade(pallidoraTexture, change);
        Fade(pallidoraHairTexture, change);
    }

    // Every piece of the figure through its own material, so the template keeps its look.
    private static void Fade(SceneObject? figure, float change)
    {
        if (figure == null) return;
        foreach (var piece in figure.GetComponentsInChildren<MeshRenderer>())
            piece.Material.Color = piece.Material.Color.WithAlpha(piece.Material.Color.A + change);
    }
}
