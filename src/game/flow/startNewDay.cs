using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The day cycle's start: the house's one-off set-up when the scene starts, each morning's black screen,
/// title and wake-up, the day counter, the bonus day and the end of the days.
/// </summary>
public class startNewDay : Component
{
    // Fading.
    public float fadeTextSpeed = 1f;
    public UiImage? blackScreenTexture;

    // Day titles and the objects carrying them.
    public UiGraphic? day1, day2, day3, day4, day5, day5LastDay, day6;
    public SceneObject? day1Text, day2Text, day3Text, day4Text, day5Text, day5LastDayText, day6Text;

    // Player and controls.
    public SceneObject? playerInBed;
    public SceneObject? Player;
    public SceneObject? playerCam;
    public SceneObject? clipPlaneHolder;
    public SceneObject? joystick;
    public UiGraphic? joystickTexture;
    public UiGraphic? joystickRingTexture;
    public SceneObject? crouchButton;
    public SceneObject? optionButton;
    public SceneObject? allBedButtons;
    public SceneObject? mittPrick;
    public SceneObject? haveToLeaveText;

    // Enemy.
    public SceneObject? Morvah;
    public SceneObject? MorvahEye;
    public MeshRenderer? MorvahEyeColor;

    // Day state.
    public float daysCounter;
    public SceneObject? gameController;

    // Sound.
    public SceneObject? soundHolder;
    public SceneObject? soundHolder2;
    public SceneObject? musicHolder;
    public SceneObject? musicHolderNightmare;
    public SceneObject? kliverUrBedLjud;

    // Difficulty objects.
    public SceneObject? KnarrandeGolv;
    public SceneObject? KnarrandeGolvExtreme;
    public SceneObject? tavla;
    public SceneObject? tavelBitPlace1, tavelBitPlace2, tavelBitPlace3;
    public SceneObject? MorvahMessage;

    // Nightmare objects and later-day extras.
    public SceneObject? bloodHanging;
    public SceneObject? rats;
    public SceneObject? bloodOnBed;
    public SceneObject? bloodscreenDay4;
    public SceneObject? doorRoom2;

    // Placement: the draws and the five sets.
    public float RandomNR;
    public float RandomNRTavelbitar;
    public SceneObject? OP1, OP1_2, OP1_3, OP1_4, OP1_5, OP1_6, OP1_7;
    public SceneObject? OP2, OP2_2, OP2_3, OP2_4, OP2_5;
    public SceneObject? OP3, OP3_2, OP3_3, OP3_4, OP3_5, OP3_6;
    public SceneObject? OP4, OP4_2, OP4_3, OP4_4, OP4_5, OP4_6, OP4_7;
    public SceneObject? OP5, OP5_2, OP5_3, OP5_4, OP5_5, OP5_6, OP5_7;

    // Picture pieces and the bonus day.
    public bool tavelbit1, tavelbit2, tavelbit3, tavelbit4;
    /// <summary>
    /// Latch set by Update, so the bonus-day message is triggered once; the day logic reads the
    /// four piece flags themselves.
    /// </summary>
    public bool allaTavelbitarOnPlace;
    /// <summary>The book has opened the secret wall and sent her home once; nothing reads it yet.</summary>
    public bool pallidoraMomAppeard;
    public SceneObject? playerGetExtraDay;

    // Teddy.
    public SceneObject? Teddy;
    public Transform? TeddyPos;
    /// <summary>
    /// While this is set, ReturnTeddy does nothing and a dropped teddy stays where it is.
    /// </summary>
    public bool pallidoraAppeard;

    // Sensitivity.
    public SceneObject? savedValue;

    // The morning playing now (0 between them) and whether the player asked to skip to its end.
    private int openingDay;
    private bool skipOpening;

    /// <summary>
    /// A copy made with Instantiate carries this suffix, which is how ReturnTeddy tells a dropped
    /// teddy from one already put back and renamed.
    /// </summary>
    private const string TeddyCopyName = "Teddy(Clone)";
    private static readonly Color MorvahDayEyes = new(0.588f, 0.588f, 0.588f, 1f);

    protected override void Start() => StartRoutine(DayOne());

    protected override void Update()
    {
        if (openingDay > 0 && !skipOpening && OpeningSeen(openingDay) && SkipPressed()) skipOpening = true;
        if (!allaTavelbitarOnPlace && AllPicturePieces)
        {
            allaTavelbitarOnPlace = true;
            if (playerGetExtraDay?.GetComponent<MorvahGoneText>() is { } message) message.textOnOff = true;
        }
    }

    /// <summary>Space, Enter or a pad's A: what skips a morning's opening.</summary>
    private bool SkipPressed()
    {
        var input = World.Input;
        return input.JumpPressed || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter) || input.GetGamepadButtonDown(GamepadButton.South);
    }

    private bool OpeningSeen(int day) => ((Setting(PcSettingKeys.OpeningsSeen) >> day) & 1) != 0;

    private void BeginOpening(int day)
    {
        openingDay = day;
        skipOpening = false;
    }

    /// <summary>The opening is over: a skipped one is put in its last state, a watched one may be skipped from now on.</summary>
    private void EndOpening()
    {
        if (skipOpening) blackScreenTexture?.CrossFadeAlpha(0f, 0f, false);
        else World.Settings.SetInt(PcSettingKeys.OpeningsSeen, Setting(PcSettingKeys.OpeningsSeen) | (1 << openingDay));
        openingDay = 0;
        skipOpening = false;
    }

    /// <summary>A wait of the opening, cut short when the player skips it (only a morning seen before can be).</summary>
    private IEnumerator OpeningWait(float seconds)
    {
        if (!OpeningSeen(openingDay))
        {
            yield return new WaitSeconds(seconds);
            yield break;
        }
        for (var waited = 0f; waited < seconds && !skipOpening; waited += Time.DeltaTime) yield return null;
    }

    private bool AllPicturePieces => tavelbit1 && tavelbit2 && tavelbit3 && tavelbit4;

    /// <summary>
    /// A key that was never stored reads as 0. That means off for the nightmare and fog switches,
    /// on for music, no set drawn yet for RandomNR, and the first ending for DiffGOsceneData.
    /// </summary>
    private int Setting(string key) => World.Settings.GetInt(key, 0);

    // ---- day 1 --------------------------------------------------------------------------------

    private IEnumerator DayOne()
    {
        SetUpDifficulty();
        if (savedValue?.GetComponent<saveSensitivityData>() is { } sensitivity)
            sensitivity.sliderValue = DifficultyModel.StoredSensitivity(World.Settings);
        PlaceItems();
        if (daysCounter == 0f) daysCounter = 1f;
        SwitchFog(Setting(SettingsKeys.FogOnExtreme) == 1 || Setting(SettingsKeys.FogOnOff) == 1);

        BeginOpening(1);
        yield return OpeningWait(5f);
        soundHolder?.GetComponent<SoundEffectsPlayerInBed>()?.startTextSound();
        yield return FadeText1(0f, 1f, 0f);
        yield return OpeningWait(2f);

        fadeTextSpeed = 1f;
        FadeBackgroundUp();
        yield return FadeText1(1f, 0f, 0f);

        day1Text?.SetActive(false);
        kliverUrBedLjud?.SetActive(true);
        var nightmare = Setting(SettingsKeys.NightMareOnOff) == 1;
        bloodHanging?.SetActive(nightmare);
        rats?.SetActive(nightmare);
        if (Setting(SettingsKeys.MusikOnOff) == 0) (nightmare ? musicHolderNightmare : musicHolder)?.SetActive(true);
        blackScreenTexture?.CrossFadeAlpha(0f, 6f, false);
        yield return OpeningWait(11f);

        playerInBed?.SetActive(false);
        Player?.SetActive(true);
        if (clipPlaneHolder?.GetComponent<Camera>() is { } camera)
            camera.FarClip = Setting(SettingsKeys.FogOnOff) == 1 ? 18f : 35f;
        yield return HandBackControls();
        EnableEnemy();
        mittPrick?.SetActive(true);
        kliverUrBedLjud?.SetActive(false);
        EndOpening();
    }

    private void SetUpDifficulty()
    {
        // Hard and Extreme skip SetUpPainting, so for them the painting and its piece places keep
        // their scene state. A code outside these cases changes nothing.
        switch (DifficultyModel.StoredCode(World.Settings))
        {
            case (int)Difficulty.Normal:
                KnarrandeGolv?.SetActive(true);
                SetUpPainting();
                break;
            case (int)Difficulty.Easy:
                KnarrandeGolv?.SetActive(false);
                SetUpPainting();
                break;
            case (int)Difficulty.Hard:
                KnarrandeGolv?.SetActive(true);
                break;
            case (int)Difficulty.Extreme:
                KnarrandeGolvExtreme?.SetActive(true);
                KnarrandeGolv?.SetActive(false);
                break;
            case (int)Difficulty.Practice:
                KnarrandeGolv?.SetActive(true);
                tavla?.SetActive(true);
                MorvahMessage?.SetActive(true);
                SetUpPainting();
                break;
        }
    }

    private void SetUpPainting()
    {
        tavla?.SetActive(true);
        var place = World.Random.Range(1, 4);
        RandomNRTavelbitar = place;
        (place switch { 1 => tavelBitPlace1, 2 => tavelBitPlace2, _ => tavelBitPlace3 })?.SetActive(true);
    }

    /// <summary>
    /// A fresh installation draws a set and stores it, so the second game repeats it; then 1, 2, 3, 4, 5, 1...
    /// A stored number that names no set is drawn anew like a fresh one, or the items of every set would stay
    /// missing game after game.
    /// </summary>
    private void PlaceItems()
    {
        var stored = Setting(SettingsKeys.RandomNR);
        if (stored is >= 1 and <= 5)
        {
            ActivateSet(stored);
            World.Settings.SetInt(SettingsKeys.RandomNR, stored == 5 ? 1 : stored + 1);
            return;
        }
        if (stored != 0) World.Log.Warning($"Setting '{SettingsKeys.RandomNR}' is {stored}, which names no placement set; a set is drawn anew.");
        var drawn = World.Random.Range(1, 6);
        RandomNR = drawn;
        ActivateSet(drawn);
        World.Settings.SetInt(SettingsKeys.RandomNR, drawn);
    }

    /// <summary>
    /// The sets differ in length and may hold nulls for unassigned references, so callers check
    /// each entry. Any other number gives an empty list.
    /// </summary>
    public IReadOnlyList<SceneObject?> PlacementSet(int number) => number switch
    {
        1 => [OP1, OP1_2, OP1_3, OP1_4, OP1_5, OP1_6, OP1_7],
        2 => [OP2, OP2_2, OP2_3, OP2_4, OP2_5],
        3 => [OP3, OP3_2, OP3_3, OP3_4, OP3_5, OP3_6],
        4 => [OP4, OP4_2, OP4_3, OP4_4, OP4_5, OP4_6, OP4_7],
        5 => [OP5, OP5_2, OP5_3, OP5_4, OP5_5, OP5_6, OP5_7],
        _ => [],
    };

    private void ActivateSet(int number)
    {
        foreach (var obj in PlacementSet(number)) obj?.SetActive(true);
    }

    // ---- later days ---------------------------------------------------------------------------

    /// <summary>The next morning, started by the day end in the frame it resets the house.</summary>
    public IEnumerator newDay()
    {
        // This method is not an iterator itself, so the counter moves as soon as it is called,
        // even before the returned routine is run. Calling it twice skips a day.
        daysCounter += 1f;
        // Exact float matching works here because the counter starts at 1 and grows in whole
        // steps.
        switch (daysCounter)
        {
            case 2f: return DayIntro(2, day2, day2Text);
            case 3f: return DayIntro(3, day3, day3Text);
            case 4f: return DayIntro(4, day4, day4Text);
            case 5f:
                // Only the title depends on this; DayIntro runs with day 5 either way. With three
                // of four pieces placed, day 5 gets the last-day title and the next call, at 6,
                // returns GameOver.
                var lastDay = Setting(SettingsKeys.DiffData) is 2 or 3 || !AllPicturePieces;
                return lastDay ? DayIntro(5, day5LastDay, day5LastDayText) : DayIntro(5, day5, day5Text);
            case 6f:
                return AllPicturePieces ? DayIntro(6, day6, day6Text) : GameOver();
            case 7f:
                return GameOver();
            default:
                return Nothing();
        }
    }

    private IEnumerator DayIntro(int day, UiGraphic? title, SceneObject? titleObject)
    {
        if (day is 2 or 4) World.Advertising.ShowInterstitial($"day {day}");
        BeginOpening(day);
        fadeTextSpeed = 3f;
        soundHolder?.GetComponent<SoundEffectsPlayerInBed>()?.startTextSound();
        yield return Fade(title, 0f, 1f);
        yield return OpeningWait(2f);
        if (day is 2 or 3 or 4 or 6) yield return ReturnTeddy();

        fadeTextSpeed = 1f;
        FadeBackgroundUp();
        yield return Fade(title, 1f, 0f);
        titleObject?.SetActive(false);
        if (day == 5) yield return ReturnTeddy();
        if (day == 3 && Setting(SettingsKeys.DiffData) != (int)Difficulty.Practice && doorRoom2 != null)
            doorRoom2.Tag = "innerdoorLocked";

        kliverUrBedLjud?.SetActive(true);
        if (day is 4 or 6) bloodOnBed?.SetActive(true);
        if (day == 6) bloodscreenDay4?.SetActive(true);
        blackScreenTexture?.CrossFadeAlpha(0f, 6f, false);
        yield return OpeningWait(0.1f);

        Player?.SetActive(true);
        if (day == 2) haveToLeaveText?.SetActive(true);
        SetDayFlags(day);
        yield return HandBackControls();
        allBedButtons?.SetActive(true);
        Morvah?.GetComponent<EnemyAIMorvah>()?.StartNewDay();
        if (MorvahEye?.GetComponent<EnemyEye>() is { } eye) eye.seeRange = 200f;
        if (MorvahEyeColor != null) MorvahEyeColor.SharedMaterial.Color = MorvahDayEyes;
        mittPrick?.SetActive(true);
        kliverUrBedLjud?.SetActive(false);
        EndOpening();
    }

    /// <summary>Every morning's last fade: the stick comes up to half strength, then its buttons appear.</summary>
    private IEnumerator HandBackControls()
    {
        joystick?.SetActive(true);
        // Fade stops just below its target and touches only the stick's own image, so the exact
        // 0.5 is set afterwards on both stick and ring.
        yield return FadeJoy(0f, 0.5f, 0f);
        SetAlpha(joystickTexture, 0.5f);
        SetAlpha(joystickRingTexture, 0.5f);
        crouchButton?.SetActive(true);
        optionButton?.SetActive(true);
    }

    private IEnumerator ReturnTeddy()
    {
        // Needs a dropped copy in the scene and a teddy template; otherwise it ends at once,
        // without the half-second pause.
        if (pallidoraAppeard || World.Find(TeddyCopyName) is not { } dropped || Teddy == null) yield break;
        World.Destroy(dropped);
        // Without a TeddyPos marker the new copy appears where the template stands.
        var position = TeddyPos?.Position ?? Teddy.Transform.Position;
        var rotation = TeddyPos?.Rotation ?? Teddy.Transform.Rotation;
        World.Instantiate(Teddy, position, rotation);
        // The destroyed copy can still be found for a moment under the same name, so the rename
        // has to wait. Once renamed, the teddy is not picked up by this search on a later morning.
        yield return new WaitSeconds(0.5f);
        // The old copy is gone by now, so the name finds the new one.
        if (World.Find(TeddyCopyName) is { } fresh) fresh.Name = "Teddy";
    }

    private IEnumerator GameOver()
    {
        if (Setting(SettingsKeys.DiffData) == (int)Difficulty.Practice)
        {
            StartGameOverSequence("gameOverNoMorvah", dead => dead.StartRoutine(dead.gameOverNoMorvah()));
            yield break;
        }
        var stored = Setting(SettingsKeys.DiffGOsceneData);
        if (stored is < 0 or > 3)
        {
            // Without a sequence the last day would never end.
            World.Log.Warning($"Setting '{SettingsKeys.DiffGOsceneData}' is {stored}, which names no game-over sequence; the first one runs.");
            stored = 0;
        }
        var (sequence, film, next) = stored switch
        {
            0 => ("startEndScene4", (Action<playerDead>)(dead => dead.startEndScene4()), 1),
            1 => ("startEndScene3", dead => dead.StartRoutine(dead.startEndScene3()), 2),
            2 => ("startEndScene2", dead => dead.StartRoutine(dead.startEndScene2()), 3),
            _ => ("startEndScene", dead => dead.StartRoutine(dead.startEndScene()), 0),
        };
        World.Settings.SetInt(SettingsKeys.DiffGOsceneData, next);
        StartGameOverSequence(sequence, film);
    }

    /// <summary>
    /// Gives newDay an empty routine for days without a case, so its caller never receives null.
    /// </summary>
    private static IEnumerator Nothing()
    {
        yield break;
    }

    // ---- fades --------------------------------------------------------------------------------

    public IEnumerator FadeText1(float start, float end, float duration) => Fade(day1, start, end);
    public IEnumerator FadeText2(float start, float end, float duration) => Fade(day2, start, end);
    public IEnumerator FadeText3(float start, float end, float duration) => Fade(day3, start, end);
    public IEnumerator FadeText4(float start, float end, float duration) => Fade(day4, start, end);
    public IEnumerator FadeText5(float start, float end, float duration) => Fade(day5, start, end);
    public IEnumerator FadeText5LD(float start, float end, float duration) => Fade(day5LastDay, start, end);
    public IEnumerator FadeText6(float start, float end, float duration) => Fade(day6, start, end);
    public IEnumerator FadeJoy(float start, float end, float duration) => Fade(joystickTexture, start, end);

    /// <summary>
    /// Moves an image's alpha from start toward end at <see cref="fadeTextSpeed"/> per second; it ends when
    /// the parameter reaches 1 without setting that last value, as the game always has.
    /// </summary>
    private IEnumerator Fade(UiGraphic? image, float start, float end)
    {
        var t = 0f;
        SetAlpha(image, start);
        if (!skipOpening) yield return null;
        while (true)
        {
            if (skipOpening)
            {
                SetAlpha(image, end);
                yield break;
            }
            t += Time.DeltaTime * fadeTextSpeed;
            if (t >= 1f) yield break;
            SetAlpha(image, start + (end - start) * t);
            yield return null;
        }
    }

    private static void SetAlpha(UiGraphic? image, float alpha)
    {
        if (image != null) image.Color = image.Color.WithAlpha(alpha);
    }

    // ---- calls into other parts of the game ------------------------------------------------------

    private void FadeBackgroundUp()
    {
        if (soundHolder2?.GetComponent<backgroundSound>() is { } background) background.fadeUp = true;
    }

    private void SwitchFog(bool on) => World.Rendering.Fog = on;

    private void EnableEnemy()
    {
        if (Morvah?.GetComponent<EnemyAIMorvah>() is { } enemy) enemy.Enabled = true;
    }

    /// <summary>The head bob grows heavier from day 2 and again from day 3.</summary>
    private void SetDayFlags(int day)
    {
        // Later days return here and keep day 3's flags: day 2 gives true and false, day 3 gives
        // false and true, and day 4 onward leaves that standing.
        if (day is not (2 or 3)) return;
        var controller = Player?.GetComponent<FPSControllerNEW>();
        var steps = playerCam?.GetComponent<Footsteps>();
        if (controller != null) (controller.day2, controller.day3) = (day == 2, day == 3);
        if (steps != null) (steps.day2, steps.day3) = (day == 2, day == 3);
    }

    /// <summary>The film starts on the game controller; a house without the films only notes which it was.</summary>
    private void StartGameOverSequence(string sequence, Action<playerDead> film)
    {
        World.Log.Info($"Game over: {sequence}");
        if (gameController?.GetComponent<playerDead>() is { } dead) film(dead);
    }
}
