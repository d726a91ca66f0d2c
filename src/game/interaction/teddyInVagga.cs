using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The cradle: the teddy laid in it fades away and the ghost appears; she is sent back to her start, and from
/// then on the teddy stays where it went.
/// </summary>
public class teddyInVagga : Component
{
    public const string TeddyTag = "teddy";
    public const float FadePerSecond = 0.3f;

    public SceneObject? pallidora;
    public SceneObject? teddyTexture;
    public SceneObject? gameController;
    public SceneObject? morvah;
    public bool fadeDown;
    public ShaderKind shader1;
    public MeshRenderer? rend;
    public Transform? MorvahStartPos;

    private EnemyAIMorvah? Enemy => morvah?.GetComponent<EnemyAIMorvah>();

    // The see-through shader the fading teddy wears.
    protected override void Start() => shader1 = ShaderKind.Transparent;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Enemy is { playerGetCaught: true } || other.SceneObject.Tag != TeddyTag) return;
        other.SceneObject.Tag = SceneNames.Tags.Untagged;
        fadeDown = true;
        if (Enemy is { hitByArrow: false } enemy) enemy.BackToStart(MorvahStartPos);
        if (gameController?.GetComponent<startNewDay>() is { } day) day.pallidoraAppeard = true;
    }

    protected override void Update()
    {
        if (!fadeDown || Enemy is { playerGetCaught: true }) return;
        teddyTexture = World.Find(SceneNames.DroppedTeddy);
        if (teddyTexture == null) return;
        // The bear is several pieces; each fades through its own material.
        var alpha = 1f;
        foreach (var piece in teddyTexture.GetComponentsInChildren<MeshRenderer>())
        {
            rend = piece;
            var material = piece.Material;
            material.Shader = shader1;
            material.Color = material.Color.WithAlpha(material.Color.A - FadePerSecond * Time.DeltaTime);
            alpha = material.Color.A;
        }
        if (alpha > 0f) return;
        fadeDown = false;
        pallidora?.SetActive(true);
        World.Destroy(teddyTexture);
        World.Settings.SetInt(SettingsKeys.TeddyInPlace, 1);
    }
}
