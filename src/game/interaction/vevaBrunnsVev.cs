/*
 * Passes a button's press and release on to playerVevar as playerHoldButton, through two handlers
 * that Start adds to the UiButton on the same object; without that button nothing is wired.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The crank button: the crank turns for as long as it is held down.</summary>
public class vevaBrunnsVev : Component
{
    public SceneObject? brunnsVevScriptHolder;
    public SceneObject? brunnsLjud;
    public bool isDown;

    protected override void Start()
    {
        if (GetComponent<UiButton>() is not { } button) return;
        button.OnPointerDown.AddListener(pointerDown);
        button.OnPointerUp.AddListener(pointerUp);
    }

    public virtual void pointerDown()
    {
        isDown = true;
        if (Well is { } well) well.playerHoldButton = true;
    }

    public virtual void pointerUp()
    {
        isDown = false;
        if (Well is { } well) well.playerHoldButton = false;
        // Release clears the sound's flag too, while a press leaves it alone.
        if (brunnsLjud?.GetComponent<vevarBrunnLjud>() is { } sound) sound.PlayerVevar = false;
    }

    /// <summary>
    /// Looked up at each use; when it is null only isDown changes.
    /// </summary>
    private playerVevar? Well => brunnsVevScriptHolder?.GetComponent<playerVevar>();
}
