/*
 * Plays one of two closing scenes and then returns to the menu. Start picks the routine once from
 * the stored TeddyInPlace setting, and each routine switches its objects, lifts the black screen
 * and waits through timed steps. The routines only raise the fog and pallidoraFade flags, while
 * Update does the frame-by-frame work during their waits. Both finish through Black and then
 * Leave, which loads the menu.
 */
using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The front door's way out, seen from the yard: she is left behind at the house, or, with the teddy back in its
/// place, the girl it belonged to is there and fades away. Practice shows her at home and the practice words.
/// </summary>
public class startEndScene : Component
{
    public UiImage? blackScreen;
    public bool fog;
    public SceneObject? morvah1, morvah1Anim, morvah2, morvah2Gone, morvah3Home, MorvahGoneTeddy, teddy;
    public SceneObject? cam1, cam2, morvahAnim, soundEffects;
    public MeshRenderer? pallidoraTexture;
    public float fadeSpeed = 1f;
    public bool pallidoraFade;
    public SceneObject? theEndText1, theEndText2;

    public const float FogThinsPerSecond = 9f, GhostFadePerSecond = 0.3f;
    public const string MoveCameraClip = "MorvahMoveCamera", IdleClip = "idle";

    private bool Practice => World.Settings.GetInt(SettingsKeys.DiffData, 0) == (int)Difficulty.Practice;

    protected override void Start() =>
        StartRoutine(World.Settings.GetInt(SettingsKeys.TeddyInPlace, 0) == 1 ? TeddyEnding() : PlainEnding());

    protected override void Update()
    {
        // The fog's end distance shrinks by 9 a second, so from 45 it would reach 0 in 5 s; there
        // it is clamped and the flag drops, which ends the work.
        if (fog)
        {
            var end = World.Rendering.FogEndDistance - FogThinsPerSecond * Time.DeltaTime;
            if (end <= 0f)
            {
                end = 0f;
                fog = false;
            }
            World.Rendering.FogEndDistance = end;
        }
        // This flag is not lowered when the fade is done, so the clamp below runs on each later
        // frame. At fadeSpeed 1 a full alpha is gone after about 3.3 s.
        if (pallidoraFade && pallidoraTexture != null)
        {
            var material = pallidoraTexture.Material;
            // Gone is clear: the alpha stops at 0.
            material.Color = material.Color.WithAlpha(MathF.Max(0f, material.Color.A - GhostFadePerSecond * fadeSpeed * Time.DeltaTime));
        }
    }

    public virtual void readyToMainMenu()
    {
        World.Time.TimeScale = 1f;
        World.LoadScene(GameScenes.Menu);
    }

    private IEnumerator PlainEnding()
    {
        // Read once, so the branches before and after the waits agree.
        var practice = Practice;
        if (practice)
        {
            morvah1?.SetActive(false);
            morvah3Home?.SetActive(true);
            theEndText2?.SetActive(true);
        }
        else
        {
            morvah1?.SetActive(true);
            theEndText1?.SetActive(true);
        }
        cam1?.SetActive(true);
        morvah2?.SetActive(false);
        cam2?.SetActive(false);
        // Not waited for: the 3 s fade runs inside the 7 s wait that follows.
        FadeOut();
        yield return new WaitSeconds(7f);

        // Practice reaches the black after 13 s, the other difficulties after 7 + 2 + 1 = 10 s.
        if (practice) yield return new WaitSeconds(6f);
        else
        {
            fog = true;
            yield return new WaitSeconds(2f);
            morvah1Anim?.GetComponent<Animation>()?.Play(MoveCameraClip);
            morvahAnim?.GetComponent<Animation>()?.Play(IdleClip);
            yield return new WaitSeconds(1f);
            soundEffects?.SetActive(true);
        }
        yield return Black();
        Leave();
    }

    private IEnumerator TeddyEnding()
    {
        var practice = Practice;
        morvah2?.SetActive(true);
        if (practice)
        {
            MorvahGoneTeddy?.SetActive(true);
            morvah2Gone?.SetActive(false);
            teddy?.SetActive(false);
            morvah3Home?.SetActive(true);
            theEndText2?.SetActive(true);
        }
        else
        {
            theEndText1?.SetActive(true);
            MorvahGoneTeddy?.SetActive(false);
            teddy?.SetActive(true);
        }
        cam2?.SetActive(true);
        morvah1?.SetActive(false);
        cam1?.SetActive(false);
        FadeOut();
        yield return new WaitSeconds(7f);

        pallidoraFade = true;
        // The ghost fades in practice too, but the fog closes in only outside it.
        if (!practice) fog = true;
        yield return new WaitSeconds(3f);
        // Start has already read this value, so clearing it leaves the running scene alone and
        // makes the next one plain unless it is set again.
        World.Settings.SetInt(SettingsKeys.TeddyInPlace, 0);
        if (practice) yield return new WaitSeconds(6f);
        yield return Black();
        Leave();
    }

    /// <summary>The black comes up over 3 s and stands until 7 s have passed.</summary>
    private IEnumerator Black()
    {
        blackScreen?.CrossFadeAlpha(1f, 3f, false);
        yield return new WaitSeconds(7f);
    }

    private void FadeOut() => blackScreen?.CrossFadeAlpha(0f, 3f, false);

    private void Leave()
    {
        World.Advertising.ShowInterstitial("end scene");
        readyToMainMenu();
    }
}
