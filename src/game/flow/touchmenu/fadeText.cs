/*
 * Guards the play texture with buttonReady: Appear sets it once any fade is over and Act clears
 * it, so touches in between do nothing. Start runs Appear with the fade; Update runs it without
 * one when checkIfEnabled raises scriptReady.
 */
using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The play texture: it fades in, lights up and brings the other buttons; a touch opens the difficulty menu.</summary>
public class fadeText : TouchTextureControl
{
    public bool buttonReady;
    public bool scriptReady;
    public string? buttonEffect;
    public string? playButtonSprite;
    public float fadeSeconds = 1f;
    public SceneObject? helpButton, quitButton, moreGamesButton, difficultyMenu, Menu;

    protected override void Start() => StartRoutine(Appear(0.05f, fadeIn: true));

    protected override void Update()
    {
        // A request raised while a finger is down stays pending until no touch remains.
        if (scriptReady && World.Input.TouchCount == 0)
        {
            scriptReady = false;
            StartRoutine(Appear(0.1f, fadeIn: false));
        }
        base.Update();
    }

    protected override void Click()
    {
        // The base calls Click before Act, so the flag still tells whether Act will go through.
        if (buttonReady) base.Click();
    }

    protected override void Act()
    {
        if (!buttonReady) return;
        // A second touch ending in the same frame now stops at the check above.
        buttonReady = false;
        texture?.Image?.SetFadeAlpha(0f);
        helpButton?.SetActive(false);
        quitButton?.SetActive(false);
        moreGamesButton?.SetActive(false);
        difficultyMenu?.SetActive(true);
        Menu?.SetActive(false);
    }

    private IEnumerator Appear(float swap, bool fadeIn)
    {
        if (fadeIn && texture?.Image is { } image)
        {
            image.SetFadeAlpha(0f);
            image.CrossFadeAlpha(1f, fadeSeconds, false);
            yield return new WaitSeconds(fadeSeconds);
        }
        buttonReady = true;
        if (texture?.Image is { } lit) lit.Sprite = buttonEffect;
        helpButton?.SetActive(true);
        quitButton?.SetActive(true);
        moreGamesButton?.SetActive(true);
        // With the default fade, the lit sprite appears at 1 s and gives way at 1.05 s.
        yield return new WaitSeconds(swap);
        if (texture?.Image is { } shown) shown.Sprite = playButtonSprite;
    }
}
