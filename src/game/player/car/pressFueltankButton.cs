/*
 * Passes press and release of the UiButton on its own object to fillingFuel as playerHoldButton,
 * which that component reads each frame; without a UiButton nothing is hooked up.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The fill button pours while it is held down.</summary>
public class pressFueltankButton : Component
{
    public SceneObject? brunnsVevScriptHolder;

    protected override void Start()
    {
        if (GetComponent<UiButton>() is not { } button) return;
        button.OnPointerDown.AddListener(() => Hold(true));
        button.OnPointerUp.AddListener(() => Hold(false));
    }

    private void Hold(bool down)
    {
        if (brunnsVevScriptHolder?.GetComponent<fillingFuel>() is { } fuel) fuel.playerHoldButton = down;
    }
}
