using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The first game-over film, run when its object is switched on: he stands caught in a trap at the well's edge,
/// she comes up behind and pushes, and he falls.
/// </summary>
public class GameOverScene4 : Component
{
    public SceneObject? AdsController;
    public SceneObject? Morvah;
    public SceneObject? vindSound;
    public AudioClip? smack, MorvahSound, playerLand;
    public UiImage? blackScreenTexture;
    public SceneObject? gameOverText;
    public UiGraphic? gameOverTexture;
    public SceneObject? Beartrap, BeartrapNM;

    public const string PushClip = "MorvahPush";

    protected override void Start() => StartRoutine(Film());

    private IEnumerator Film()
    {
        (World.Settings.GetInt(SettingsKeys.NightMareOnOff, 0) == 1 ? BeartrapNM : Beartrap)?.SetActive(true);
        Morvah?.GetComponent<Animation>()?.CrossFade(PushClip);
        yield return new WaitSeconds(15f);
        World.Audio.PlayClipAtPoint(MorvahSound, Transform.Position);
        yield return new WaitSeconds(10.5f);
        World.Audio.PlayClipAtPoint(smack, Transform.Position);
        yield return new WaitSeconds(2.5f);
        blackScreenTexture?.CrossFadeAlpha(1f, 0.02f, false);
        gameOverText?.SetActive(true);
        vindSound?.SetActive(false);
        World.Audio.PlayClipAtPoint(playerLand, Transform.Position);
        yield return new WaitSeconds(4f);
        gameOverTexture?.CrossFadeAlpha(0f, 2.2f, false);
        yield return new WaitSeconds(3f);
        AdsController?.GetComponent<FetchAds>()?.toMainMenu();
    }
}
