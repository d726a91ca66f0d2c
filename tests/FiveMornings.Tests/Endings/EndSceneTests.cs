/*
 * Plays the end scene to the menu under each mix of teddy and Practice, and the car ending from
 * the house, and checks when things happen. Ending writes the settings, loads the scene and in
 * Play steps it frame by frame, noting the first time each named probe holds. The tests then call
 * Check for what must happen and when, and Never for what must not, so Play has to run before
 * either. The car ending does without this helper and drives a house scenario instead.
 */
using FiveMornings.Engine;
using FiveMornings.Game;
using Xunit;

namespace FiveMornings.Tests.Endings;

/// <summary>The end scene in front of the house, in its plain and teddy endings, with and without Practice.</summary>
public class EndSceneTests
{
    private sealed class Ending
    {
        public readonly Simulation Sim;
        /// <summary>
        /// Seconds at which each probe first held. A probe that never held has no entry, which is
        /// what Never looks for.
        /// </summary>
        public readonly Dictionary<string, double> FirstTrue = new();
        public readonly List<float> FogEnds = new();
        /// <summary>
        /// Overwritten every frame, so after Play it holds the value from the last frame of the end
        /// scene.
        /// </summary>
        public float GhostAlphaAtMenu;
        /// <summary>
        /// Zero means the ghost has not vanished yet.
        /// </summary>
        public double GhostGoneAt;

        public Ending(bool teddy, bool practice)
        {
            // The settings are the only thing that differs between the endings, so they are
            // written before the scene loads. Difficulty 4 is Practice.
            var settings = new MemorySettingsStore();
            settings.SetInt(SettingsKeys.TeddyInPlace, teddy ? 1 : 0);
            settings.SetInt(SettingsKeys.DiffData, practice ? 4 : 0);
            Sim = new Simulation(GameScenes.CreateRegistry(), 3, settings) { FrameSeconds = 0.02f };
            Sim.Load(GameScenes.End);
        }

        /// <summary>
        /// Inactive objects are searched too, since many probes ask about things that are still
        /// switched off. A name that isn't in the scene throws.
        /// </summary>
        private SceneObject O(string name) => Sim.World.FindAllNamedIncludingInactive(name)[0];

        public void Play()
        {
            var world = Sim.World;
            var black = O("BlackScreen").GetComponent<UiImage>()!;
            var end = O(EndScene.Controller).GetComponent<startEndScene>()!;
            var ghost = end.pallidoraTexture!;
            // Probes on ActiveInHierarchy count a thing as shown only if its parents are on as
            // well. The "black" probe waits for "clear" because the scene opens on a black screen
            // and would otherwise pass at once. "fog closed" also wants the fog flag down again,
            // so reaching distance 0 is not enough.
            var probes = new Dictionary<string, Func<bool>>
            {
                ["her on the porch"] = () => O("morvah1").ActiveSelf,
                ["her at home"] = () => O("morvah3Home").ActiveSelf,
                ["the girl"] = () => O("morvah2").ActiveSelf,
                ["teddy in her arms"] = () => O("teddy").ActiveInHierarchy,
                ["teddy left on the step"] = () => O("MorvahGoneTeddy").ActiveInHierarchy,
                ["her mother"] = () => O("morvah2Gone").ActiveInHierarchy,
                ["words"] = () => O("theEndText1").ActiveSelf,
                ["practice words"] = () => O("theEndText2").ActiveSelf,
                ["road view"] = () => O("EndCam1").ActiveSelf,
                ["path view"] = () => O("EndCam2").ActiveSelf,
                ["clear"] = () => black.FadeAlpha < 0.001f && !black.IsFading,
                ["fog"] = () => end.fog,
                ["fog closed"] = () => world.Rendering.FogEndDistance == 0f && !end.fog,
                ["she comes"] = () => O("morvah1").GetComponent<Engine.Animation>()!.IsPlaying(startEndScene.MoveCameraClip),
                ["sting"] = () => O("EndSting").ActiveSelf,
                ["ghost fades"] = () => end.pallidoraFade,
                ["teddy cleared"] = () => world.Settings.GetInt(SettingsKeys.TeddyInPlace) == 0,
                ["black"] = () => black.FadeAlpha > 0.999f && FirstTrue.ContainsKey("clear"),
            };
            // The 40 s limit ends the run if the scene never hands over to the menu.
            while (world.CurrentScene == GameScenes.End && world.Time.TimeSinceStart < 40)
            {
                Sim.Frame();
                // The frame may have switched scenes, and the probes look up objects by name in
                // the current one, so nothing is read after the switch.
                if (world.CurrentScene != GameScenes.End) break;
                foreach (var (name, probe) in probes)
                    if (!FirstTrue.ContainsKey(name) && probe()) FirstTrue[name] = world.Time.TimeSinceStart;
                FogEnds.Add(world.Rendering.FogEndDistance);
                GhostAlphaAtMenu = ghost.Material.Color.A;
                // A 0.02 s frame takes 0.006 off the alpha, so 0.7 runs out on the 117th frame,
                // about 2.34 s in. The last step would overshoot, so the exact comparison holds
                // only if the fade stops at 0.
                if (GhostGoneAt == 0 && GhostAlphaAtMenu == 0f) GhostGoneAt = world.Time.TimeSinceStart;
            }
            // Also written when the limit ended the loop, so a scene that hangs shows up in Check
            // as a menu time of about 40 s.
            FirstTrue["menu"] = world.Time.TimeSinceStart;
        }

        public void Check(params (string Probe, double Seconds)[] rows)
        {
            // Allows three frames either way. All the wrong rows are gathered into one message, so
            // a single failure shows the whole timeline.
            var wrong = rows.Where(r => !FirstTrue.TryGetValue(r.Probe, out var t) || Math.Abs(t - r.Seconds) > 0.06)
                .Select(r => $"{r.Probe}: expected {r.Seconds:0.00} s, was {(FirstTrue.TryGetValue(r.Probe, out var t) ? $"{t:0.00} s" : "never")}").ToList();
            Assert.True(wrong.Count == 0, string.Join("; ", wrong));
        }

        public void Never(params string[] probes) => Assert.All(probes, p => Assert.False(FirstTrue.ContainsKey(p), p));
    }

    [Fact]
    public void The_plain_ending_leaves_her_on_the_porch_and_the_fog_swallows_her()
    {
        var e = new Ending(teddy: false, practice: false);
        e.Play();
        // The fog starts at 45 and closes at 9 a second: at 0 five seconds after it starts.
        e.Check(("her on the porch", 0.02), ("words", 0.02), ("road view", 0.02), ("clear", 3.02), ("fog", 7.02), ("fog closed", 12.02), ("she comes", 9.02),
            ("sting", 10.02), ("black", 13.02), ("menu", 17.02));
        e.Never("her at home", "the girl", "practice words", "path view");
        Assert.Equal(0f, e.FogEnds[^1]);
        // Pairs each frame's distance with the next one's; equal neighbours are fine, as before
        // the fog starts and after it has closed.
        Assert.True(e.FogEnds.Zip(e.FogEnds.Skip(1)).All(p => p.Second <= p.First), "the fog only closes in");
        Assert.Equal(0, e.Sim.World.Settings.GetInt(SettingsKeys.TeddyInPlace));
    }

    [Fact]
    public void In_Practice_the_plain_ending_shows_her_at_home_and_never_starts_the_fog()
    {
        var e = new Ending(teddy: false, practice: true);
        e.Play();
        // Black comes 3 s later than in the plain ending, 16.02 against 13.02, and the menu again
        // follows 4 s after black.
        e.Check(("her at home", 0.02), ("practice words", 0.02), ("road view", 0.02), ("clear", 3.02), ("black", 16.02), ("menu", 20.02));
        e.Never("her on the porch", "fog", "she comes", "sting", "words");
        Assert.All(e.FogEnds, end => Assert.Equal(45f, end));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_teddy_ending_shows_the_girl_fading_and_clears_the_teddy_for_the_next_game(bool practice)
    {
        var e = new Ending(teddy: true, practice: practice);
        e.Play();
        // These rows hold in both runs. Practice only swaps the words and moves black and menu 6 s
        // later, from 13.02 and 17.02 to 19.02 and 23.02.
        e.Check(("the girl", 0.02), ("path view", 0.02), ("clear", 3.02), ("ghost fades", 7.02), ("teddy cleared", 10.02),
            (practice ? "practice words" : "words", 0.02), ("black", practice ? 19.02 : 13.02), ("menu", practice ? 23.02 : 17.02));
        if (practice)
        {
            e.Check(("teddy left on the step", 0.02), ("her at home", 0.02));
            e.Never("teddy in her arms", "her mother", "fog", "words");
        }
        else
        {
            e.Check(("teddy in her arms", 0.02), ("her mother", 0.02), ("fog", 7.02));
            e.Never("teddy left on the step", "her at home", "practice words");
        }
        e.Never("her on the porch", "road view");
        // From its 0.7 at 0.3 a second: gone 2.33 s after the fade starts, and no further.
        Assert.Equal(0f, e.GhostAlphaAtMenu);
        // That is 9.35 s, within 0.05 either way, so she is gone before the teddy setting is
        // cleared at 10.02.
        Assert.InRange(e.GhostGoneAt, 7.02 + 0.7 / 0.3 - 0.05, 7.02 + 0.7 / 0.3 + 0.05);
    }

    [Fact]
    public void The_car_ending_fades_the_hunt_music_shows_its_words_and_goes_to_the_menu_with_the_teddy_cleared()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.TeddyInPlace, 1);
        var play = Scenario.HouseScenario.Load(3, settings).WakeUp();
        var escape = play.One(Game.House.HouseEndingsRig.TheEndCarEscape);
        var ending = escape.GetComponent<theEndCarEscape>()!;
        var hunt = play.One("MorvahHuntMusic").GetComponent<fadeUpDownMorvahHunt>()!;
        // The hunt music plays, as it would while she chased the car.
        hunt.source!.Volume = fadeUpDownMorvahHunt.Full;
        escape.SetActive(true);
        var words = play.WaitUntil(() => ending.theEndText!.ActiveSelf, ending.time + 1);
        Assert.InRange(words, ending.time - 0.05, ending.time + 0.05);
        Assert.True(hunt.source.Volume < fadeUpDownMorvahHunt.Full, "the hunt music fades out");
        // The teddy setting is still there when the words appear; it must be cleared only by the
        // time the menu loads.
        Assert.Equal(1, play.World.Settings.GetInt(SettingsKeys.TeddyInPlace));
        play.WaitUntil(() => play.World.CurrentScene == GameScenes.Menu, ending.time2 + 1);
        Assert.Equal(0, play.World.Settings.GetInt(SettingsKeys.TeddyInPlace));
        // No routine started in the house may live on in the menu.
        Assert.Equal(0, play.World.Routines.Count);
    }
}
