using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The car's way out: the hunt music dies away, the end text stands a while, and the game returns to the menu.</summary>
public class theEndCarEscape : Component
{
    public SceneObject? GameController, theEndText, MorvahHuntMusicHolder;
    public float time = 3f, time2 = 6f;

    protected override void Start() => StartRoutine(Ending());

    private IEnumerator Ending()
    {
        if (MorvahHuntMusicHolder?.GetComponent<fadeUpDownMorvahHunt>() is { } hunt) hunt.morvahDead = true;
        yield return new WaitSeconds(time);
        theEndText?.SetActive(true);
        yield return new WaitSeconds(time2);
        GameController?.GetComponent<FetchAds>()?.toMainMenu();
        World.Settings.SetInt(SettingsKeys.TeddyInPlace, 0);
    }
}
