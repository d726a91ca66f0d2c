/*
 * Builds a one-scene world in which startNewDay can run without the real house. The constructor
 * registers Build as the scene's builder, loads the scene, and only then looks up the Day
 * component that Build created. Tests move time forward through Sim, either directly or with When
 * and NextDay, and all of these continue from the current scene time. Objects begin in the state
 * opposite to the one the day start should give them where a test watches for the change.
 */
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Flow;

/// <summary>A small house-scene stand-in with every object the day start touches.</summary>
internal sealed class DayStartFixture
{
    public Simulation Sim = null!;
    public startNewDay Day = null!;
    /// <summary>
    /// Handing the same store to several fixtures carries saved values from one game to the next,
    /// which the placement rotation test relies on.
    /// </summary>
    public MemorySettingsStore Settings;

    public DayStartFixture(MemorySettingsStore? settings = null, float sceneFadeSpeed = 0.5f, ulong seed = 1, Action<startNewDay>? tune = null)
    {
        Settings = settings ?? new MemorySettingsStore();
        var scenes = new SceneRegistry().Register("Scene", w => Build(w, sceneFadeSpeed, tune));
        // With frames of 0.02 s, one second is 50 frames; the timing bounds in the tests are
        // multiples of this step.
        Sim = new Simulation(scenes, seed, Settings) { FrameSeconds = 0.02f }.Load("Scene");
        Day = Sim.World.FindComponent<startNewDay>()!;
    }

    private void Build(World w, float fadeSpeed, Action<startNewDay>? tune)
    {
        SceneObject Obj(string name, bool active = true)
        {
            var o = w.CreateObject(name);
            o.SetActive(active);
            return o;
        }
        // Images stay active and are hidden by alpha alone, so a fade can be followed through
        // Color.A.
        UiImage Image(string name, float alpha, SceneObject? parent = null)
        {
            var o = w.CreateObject(name, parent);
            o.AddComponent(new UiRect());
            return o.AddComponent(new UiImage { Color = Color.White.WithAlpha(alpha) });
        }
        var controller = Obj("GameController");
        var day = controller.AddComponent(new startNewDay { fadeTextSpeed = fadeSpeed });
        day.blackScreenTexture = Image("BlackScreen", 1f);
        // The order matters: the two tuple assignments below pick by index, with day5LastDay at 5
        // and day6 at 6. A title inserted in the middle would shift those after it onto the wrong
        // fields.
        var titles = new[] { "day1", "day2", "day3", "day4", "day5", "day5LastDay", "day6" }
            .Select(n => (obj: Obj(n + "Text"), name: n)).ToArray();
        var images = titles.Select(t => Image(t.name, 0f, t.obj)).ToArray();
        (day.day1, day.day2, day.day3, day.day4, day.day5, day.day5LastDay, day.day6) =
            (images[0], images[1], images[2], images[3], images[4], images[5], images[6]);
        (day.day1Text, day.day2Text, day.day3Text, day.day4Text, day.day5Text, day.day5LastDayText, day.day6Text) =
            (titles[0].obj, titles[1].obj, titles[2].obj, titles[3].obj, titles[4].obj, titles[5].obj, titles[6].obj);
        day.playerInBed = Obj("PlayerInBed");
        // The player starts inactive while PlayerInBed is active, so the swap between them marks
        // the moment of getting up.
        day.Player = Obj("Player", active: false);
        day.clipPlaneHolder = Obj("Main Camera");
        day.clipPlaneHolder.AddComponent<Camera>();
        day.joystick = Obj("Joystick", active: false);
        day.joystickTexture = Image("JoystickTexture", 0f, day.joystick);
        day.joystickRingTexture = Image("JoystickRing", 0f, day.joystick);
        day.crouchButton = Obj("CrouchButton", false);
        day.optionButton = Obj("OptionButton", false);
        day.allBedButtons = Obj("BedButtons", false);
        day.mittPrick = Obj("mittPrick", false);
        day.haveToLeaveText = Obj("HaveToLeave", false);
        day.kliverUrBedLjud = Obj("KliverUrBed", false);
        day.musicHolder = Obj("Music", false);
        day.musicHolderNightmare = Obj("MusicNightmare", false);
        day.KnarrandeGolv = Obj("KnarrandeGolv", false);
        day.KnarrandeGolvExtreme = Obj("KnarrandeGolvExtreme", false);
        day.tavla = Obj("Tavla", false);
        (day.tavelBitPlace1, day.tavelBitPlace2, day.tavelBitPlace3) = (Obj("TavelBit1", false), Obj("TavelBit2", false), Obj("TavelBit3", false));
        day.MorvahMessage = Obj("MorvahMessage", false);
        day.bloodHanging = Obj("BloodHanging", false);
        day.rats = Obj("Rats", false);
        day.bloodOnBed = Obj("BloodOnBed", false);
        day.bloodscreenDay4 = Obj("BloodScreen", false);
        day.doorRoom2 = Obj("doorRoom2");
        // Begins open, so a test can see the routine change the tag to innerdoorLocked.
        day.doorRoom2.Tag = "innerdoorOpen";
        // The placement objects all start inactive, so those found active after the first frame
        // belong to the set that was chosen.
        day.OP1 = Obj("OP1", false); day.OP1_7 = Obj("OP1_7", false);
        day.OP2 = Obj("OP2", false); day.OP2_5 = Obj("OP2_5", false);
        day.OP3 = Obj("OP3", false); day.OP3_6 = Obj("OP3_6", false);
        day.OP4 = Obj("OP4", false); day.OP4_7 = Obj("OP4_7", false);
        day.OP5 = Obj("OP5", false); day.OP5_7 = Obj("OP5_7", false);
        day.savedValue = Obj("SaveSensitivityData");
        day.savedValue.AddComponent<saveSensitivityData>();
        day.playerGetExtraDay = Obj("ExtraDayText");
        day.playerGetExtraDay.AddComponent(new UiRect());
        // The image starts disabled, so finding it enabled proves that the message was shown.
        day.playerGetExtraDay.AddComponent(new UiImage { Enabled = false });
        day.playerGetExtraDay.AddComponent<MorvahGoneText>();
        var teddy = Obj("Teddy");
        // The teddy's place differs from TeddyPos, so a teddy found at (1, 0.5, 1) must have been
        // put there.
        teddy.Transform.Position = new System.Numerics.Vector3(3, 0, 3);
        day.Teddy = teddy;
        day.TeddyPos = Obj("TeddyPos").Transform;
        day.TeddyPos.Position = new System.Numerics.Vector3(1, 0.5f, 1);
        // Runs last so that a test can override anything set above, still before the first frame.
        tune?.Invoke(day);
    }

    /// <summary>The scene time after which the condition first held, frame by frame, or null.</summary>
    public double? When(Func<bool> condition, double maxSeconds)
    {
        // The cast drops a partial frame. The limit counts from this call, not from the scene's
        // start: after 10 s of play, a limit of 15 reaches to 25 s.
        var frames = (int)(maxSeconds / Sim.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            // A frame runs before the first check, so even a condition that already holds costs
            // one frame.
            Sim.Frame();
            if (condition()) return Sim.World.Time.TimeSinceStart;
        }
        return null;
    }

    /// <summary>Runs the next-day routine to its end.</summary>
    public void NextDay(double seconds = 8)
    {
        // Nothing checks that the routine finished; a short time leaves it midway, which is enough
        // for tests that need only its first steps.
        Day.StartRoutine(Day.newDay());
        Sim.RunFor(seconds);
    }
}
