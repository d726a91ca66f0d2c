using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The game-over films in the house, one per game in turn once the days have run out, and the quiet one of
/// Practice. Each switches its scenery on, runs its shots on the black screen's fades, shows the game-over text
/// and goes back to the menu.
/// </summary>
public class playerDead : Component
{
    public UiImage? blackScreenTexture;
    public SceneObject? cam1, cam2;
    public SceneObject? endScene2, PlayerendScene3;
    public SceneObject? player, morvah, morvahOverPlayer, morvahOverPlayerAnim;
    public Transform? MorvahEndPos;
    public SceneObject? cellarDoor, gameController, bloodscreenEnd, gameOverText;
    public UiGraphic? gameOverTexture;
    public SceneObject? soundHolder, musicHolder, musicHolderNM, BGnoiceHolder;
    public SceneObject? carEngineSound, carEngineStart, carCrashSound, morvahLaughSound;
    public SceneObject? playerInBed;
    public bool endSceneRunning, endSceneRunning2, endSceneRunning3;
    public SceneObject? giljoAnimHolder, giljoSoundHolder, morvahAnimHolder;
    public SceneObject? morvahInCar, Motorhuv, Car, carReverseSound, carForwardSound, carSensors, carBumper;
    public Transform? CarStartPos;
    public SceneObject? GameOverScene4;

    public const string MorvahEndClip = "MorvahEnd", LookingClip = "MorvahLooking", PullClip = "MorvahPullGiljotin";
    public const string BladeClip = "giljotinOn", ReverseClip = "CarReverse", ForwardClip = "CarForward", BonnetCloseClip = "motorhuvClose";

    /// <summary>First in the turn: the trap at the well (the film itself is on its own object).</summary>
    public virtual void startEndScene4()
    {
        World.Advertising.ShowInterstitial("game over");
        DestroyRagdoll();
        Musics(false);
        GameOverScene4?.SetActive(true);
        FadeOut(6f);
    }

    /// <summary>She drives the car out over him.</summary>
    public virtual IEnumerator startEndScene3()
    {
        if (Car != null)
        {
            Car.SetActive(false);
            if (CarStartPos != null) Car.Transform.Position = CarStartPos.Position;
            Car.SetActive(true);
        }
        DestroyRagdoll();
        endSceneRunning3 = true;
        OpeningShot(PlayerendScene3);
        morvah?.SetActive(false);
        Musics(false);
        carSensors?.SetActive(false);
        if (World.Find(SceneNames.CarBumper) != null) carBumper?.SetActive(false);
        if (World.Find(SceneNames.CarBonnet) != null) Play(Motorhuv, BonnetCloseClip);
        carEngineStart?.SetActive(true);
        carEngineSound?.SetActive(true);
        FadeOut(6f);
        yield return new WaitSeconds(7.5f);

        morvahInCar?.SetActive(true);
        yield return new WaitSeconds(7f);
        Play(Car, ReverseClip);
        carReverseSound?.SetActive(true);
        yield return new WaitSeconds(5f);
        carForwardSound?.SetActive(true);
        yield return new WaitSeconds(0.3f);
        Play(Car, ForwardClip);
        yield return new WaitSeconds(0.7f);
        FadeIn(0.1f);
        carCrashSound?.SetActive(true);
        yield return new WaitSeconds(3f);
        morvahLaughSound?.SetActive(true);
        yield return GameOverCard();
    }

    /// <summary>The guillotine: she looks down at him, then pulls.</summary>
    public virtual IEnumerator startEndScene2()
    {
        DestroyRagdoll();
        endSceneRunning2 = true;
        OpeningShot(endScene2);
        BGnoiceHolder?.SetActive(false);
        morvah?.SetActive(false);
        Musics(false);
        FadeOut(6f);
        yield return new WaitSeconds(9.5f);

        CrossFade(morvahAnimHolder, LookingClip);
        yield return new WaitSeconds(2.1f);
        giljoSoundHolder?.SetActive(true);
        Play(giljoAnimHolder, BladeClip);
        CrossFade(morvahAnimHolder, PullClip);
        yield return new WaitSeconds(0.9f);
        FadeIn(0.1f);
        yield return new WaitSeconds(3f);
        yield return GameOverCard();
    }

    /// <summary>Last in the turn: caught in a trap by the bed, she stands over him.</summary>
    public virtual IEnumerator startEndScene()
    {
        DestroyRagdoll();
        endSceneRunning = true;
        OpeningShot(null);
        soundHolder?.SetActive(true);
        cam1?.SetActive(true);
        if (morvah != null)
        {
            morvah.SetActive(false);
            if (MorvahEndPos != null) morvah.Transform.SetPositionAndRotation(MorvahEndPos.Position, MorvahEndPos.Rotation);
            morvah.SetActive(true);
        }
        Musics(false);
        FadeOut(2f);
        yield return new WaitSeconds(0.9f);

        gameController?.GetComponent<playerInBeartrap>()?.playerHit();
        yield return new WaitSeconds(4f);
        FadeIn(0.5f);
        yield return new WaitSeconds(2f);
        player?.SetActive(false);
        cam1?.SetActive(false);
        cam2?.SetActive(true);
        yield return new WaitSeconds(1f);
        FadeOut(3.5f);
        yield return new WaitSeconds(3.2f);
        yield return new WaitSeconds(4.1f);
        morvahOverPlayer?.SetActive(true);
        morvahOverPlayerAnim?.GetComponent<Animation>()?.SetSpeed(MorvahEndClip, 3f);
        yield return new WaitSeconds(0.7f);
        FadeIn(0.2f);
        yield return new WaitSeconds(3f);
        yield return GameOverCard();
    }

    /// <summary>Practice: only the words, on the house as the day end left it.</summary>
    public virtual IEnumerator gameOverNoMorvah()
    {
        yield return GameOverCard();
    }

    /// <summary>The game-over words for 4 s, their fade, and the menu.</summary>
    private IEnumerator GameOverCard()
    {
        gameOverText?.SetActive(true);
        yield return new WaitSeconds(4f);
        gameOverTexture?.CrossFadeAlpha(0f, 2.2f, false);
        yield return new WaitSeconds(3f);
        gameController?.GetComponent<FetchAds>()?.toMainMenu();
    }

    /// <summary>What the three films with blood share: out of bed, the overlay and the scenery on, the cellar door off.</summary>
    private void OpeningShot(SceneObject? scenery)
    {
        playerInBed?.SetActive(false);
        bloodscreenEnd?.SetActive(true);
        scenery?.SetActive(true);
        cellarDoor?.SetActive(false);
    }

    private void DestroyRagdoll()
    {
        if (World.Find(SceneNames.MorvahRagdoll) is { } ragdoll) World.Destroy(ragdoll);
    }

    private void Musics(bool on)
    {
        musicHolder?.SetActive(on);
        musicHolderNM?.SetActive(on);
    }

    private void FadeOut(float seconds) => blackScreenTexture?.CrossFadeAlpha(0f, seconds, false);
    private void FadeIn(float seconds) => blackScreenTexture?.CrossFadeAlpha(1f, seconds, false);

    private static void Play(SceneObject? holder, string clip) => holder?.GetComponent<Animation>()?.Play(clip);
    private static void CrossFade(SceneObject? holder, string clip) => holder?.GetComponent<Animation>()?.CrossFade(clip);
}
