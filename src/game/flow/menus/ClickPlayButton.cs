/*
 * Passes the advertising service its current consent value at start, then on a click swaps the
 * main menu's objects for the options screen and asks for an interstitial.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Play: the main menu gives way to the options and difficulty screen.</summary>
public class ClickPlayButton : MenuButton
{
    public SceneObject? allButtons;
    public SceneObject? ljudHolder;
    public SceneObject? OptionButtons;
    public SceneObject? Menubackground;
    public SceneObject? optionbackground;

    protected override void Start()
    {
        World.Advertising.Initialize(World.Advertising.Consent);
        // The base call registers TaskOnClick on the button; without it a click would do nothing.
        base.Start();
    }

    public override void TaskOnClick()
    {
        Menubackground?.SetActive(false);
        optionbackground?.SetActive(true);
        allButtons?.SetActive(false);
        OptionButtons?.SetActive(true);
        ljudHolder?.GetComponent<ButtonClicks>()?.clickButton();
        World.Advertising.ShowInterstitial("play");
    }
}
