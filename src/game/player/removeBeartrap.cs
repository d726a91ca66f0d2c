using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The release button: held while the trap is in view it tells the ray to fill the bar; let go, the bar drains,
/// and with no trap in view it is empty.
/// </summary>
public class removeBeartrap : Component
{
    public const float DrainPerSecond = 1f;

    public int layerMask;
    public UiImage? removeBar;
    public bool PressButton;
    public SceneObject? rayHolder;
    public bool seeTrap;
    public bool playerTaken;

    private seeBearTrap? Ray => rayHolder?.GetComponent<seeBearTrap>();

    protected override void Start()
    {
        if (removeBar != null) removeBar.FillAmount = 0f;
        if (GetComponent<UiButton>() is { } press)
        {
            press.OnPointerDown.AddListener(PointerDown);
            press.OnPointerUp.AddListener(PointerUp);
        }
    }

    protected override void Update()
    {
        if (removeBar == null) return;
        if (!PressButton) removeBar.FillAmount = MathF.Max(0f, removeBar.FillAmount - DrainPerSecond * Time.DeltaTime);
        if (!seeTrap) removeBar.FillAmount = 0f;
    }

    public virtual void PointerDown()
    {
        if (playerTaken) return;
        if (seeTrap)
        {
            PressButton = true;
            if (Ray is { } ray) ray.destroyTrap = true;
            return;
        }
        if (removeBar != null) removeBar.FillAmount = 0f;
        if (Ray is { } idle) idle.destroyTrap = false;
    }

    public virtual void PointerUp()
    {
        PressButton = false;
        if (Ray is { } ray) ray.destroyTrap = false;
    }
}
