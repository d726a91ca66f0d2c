using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Her doll lying where she fell: after its wait (15 s on Extreme) its small parts go, its dress and hair turn
/// see-through and fade over five seconds, then the respawn clock starts and the doll is gone. A fatal fall of
/// the player meanwhile fades it at once.
/// </summary>
public class RagdollFade : Component
{
    public SceneObject? gameController;
    public bool ragdollFade;
    public ShaderKind shader1 = ShaderKind.Opaque, shader2 = ShaderKind.Transparent;
    public MeshRenderer? rend;
    public SceneObject? ragdollTexture, leg1Texture, leg2Texture, Hair, Eyes, Tand, Bat;
    public float fadeStartTime;
    public float timerCount = 5f;
    public bool checkFadeEarly;

    private readonly List<Material> fading = new();

    protected override void Start()
    {
        gameController = World.Find(SceneNames.GameController);
        // Each doll fades on its own: the template's materials are shared with every copy and with her.
        foreach (var renderer in SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.Material = renderer.Material.Copy();
        foreach (var part in new[] { ragdollTexture, Hair })
            if (part != null)
                foreach (var renderer in part.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                    fading.Add(renderer.Material);
        StartRoutine(WaitToFade());
    }

    private IEnumerator WaitToFade()
    {
        yield return new WaitSeconds(World.Settings.GetInt(SettingsKeys.DiffData, 0) == 3 ? 15f : fadeStartTime);
        ragdollFade = true;
    }

    protected override void Update()
    {
        if (Restart is { playerFallDead: true }) ragdollFade = true;
        if (!ragdollFade) return;
        var dt = Time.DeltaTime;
        timerCount -= dt;
        foreach (var small in new[] { Bat, Eyes, Tand, leg1Texture, leg2Texture }) small?.SetActive(false);
        if (rend != null) rend.Material.Shader = shader2;
        foreach (var material in fading)
        {
            material.Shader = shader2;
            material.Color = material.Color.WithAlpha(MathF.Max(0f, material.Color.A - 0.2f * dt));
        }
        if (timerCount >= 0f) return;
        ragdollFade = false;
        startRespawnClock();
        World.Destroy(SceneObject);
    }

    protected morvahRestart? Restart => gameController?.GetComponent<morvahRestart>();

    /// <summary>The ragdoll's wait before she comes back.</summary>
    protected virtual void startRespawnClock()
    {
        if (Restart is not { } restart) return;
        restart.setTime();
        restart.startTimer = true;
    }
}
