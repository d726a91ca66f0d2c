/*
 * Tracks touches frame by frame: while a finger is down it moves the texture between two
 * positions, and once none is down it opens the options if the press was still on the texture.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The options texture that sinks while pressed and opens the options when let go over it.</summary>
public class ClickOptionButton : Component
{
    public ScreenTexture? texture;
    public SceneObject? OptionsMenu, MenuButtons, clickHolder;
    public bool buttonPressed;
    private bool clicked;

    private static readonly Vector3 Down = new(-0.25f, -0.04f, 2f);
    private static readonly Vector3 Up = new(-0.28f, -0.04f, 2f);

    protected override void Awake() => texture ??= GetComponent<ScreenTexture>();

    protected override void Update()
    {
        var touches = World.Input.Touches;
        var down = false;
        foreach (var touch in touches)
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) down = true;
        if (down)
        {
            // Some touch is down, so the list is not empty, but only its first entry is tested
            // against the texture.
            var first = touches[0];
            if (texture != null && texture.HitTest(first.Position))
            {
                buttonPressed = true;
                Transform.LocalPosition = Down;
                // One click per press; sliding off clears the flag, so sliding back on clicks
                // again.
                if (!clicked) clickHolder?.GetComponent<ButtonClicks>()?.clickButton();
                clicked = true;
            }
            else
            {
                Transform.LocalPosition = Up;
                buttonPressed = false;
                clicked = false;
            }
            return;
        }
        // Sliding off before letting go has already cleared this, so such a release opens nothing.
        if (!buttonPressed) return;
        Transform.LocalPosition = Up;
        buttonPressed = false;
        clicked = false;
        OptionsMenu?.SetActive(true);
        MenuButtons?.SetActive(false);
    }
}
