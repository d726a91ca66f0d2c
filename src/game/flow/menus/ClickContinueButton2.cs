/*
 * Swaps the options screen for the loading screen on a click, and that for the tip screen 1.5
 * seconds later. TaskOnClick runs as the handler MenuButton registers on the button, and it leaves
 * the delayed half to the ShowTip routine.
 */
using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Continue on the options screen: the loading screen, and a moment later the tip screen.</summary>
public class ClickContinueButton2 : MenuButton
{
    public SceneObject? LoadingScreen;
    public SceneObject? Tipscreen;
    public SceneObject? allButtons;
    public SceneObject? optionBackground;
    public SceneObject? ljudHolder;
    public bool buttonPressed;

    public override void TaskOnClick()
    {
        if (buttonPressed) return;
        StartRoutine(ShowTip());
        LoadingScreen?.SetActive(true);
        allButtons?.SetActive(false);
        optionBackground?.SetActive(false);
        ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();
    }

    private IEnumerator ShowTip()
    {
        yield return new WaitSeconds(1.5f);
        Tipscreen?.SetActive(true);
        LoadingScreen?.SetActive(false);
    }
}
