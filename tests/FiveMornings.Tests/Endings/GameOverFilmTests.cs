/*
 * Plays the game-over films in the real house and checks when each visible or audible change
 * happens. LastDay prepares the settings and the last day, and holds a table of named conditions,
 * the probes. Play has her catch him, takes the game-over choice as time zero and samples the
 * probes frame by frame until the menu loads, keeping only the first time each one held. Check
 * compares those times with a film's expected rows and Never asserts that a probe did not hold, so
 * both need Play to have run first. The last two tests look at what is cleared away and what
 * carries over.
 */
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.DayEnd;
using Xunit;

namespace FiveMornings.Tests.Endings;

/// <summary>
/// The game-over films, reached as in play: she catches him on the last day, the day start picks the film in its
/// turn. Each film's table says when, in seconds from the day start's choice, each of its objects switches.
/// </summary>
public class GameOverFilmTests
{
    private sealed class LastDay
    {
        public readonly HouseDay H;
        public readonly Dictionary<string, Func<bool>> Probes;
        /// <summary>
        /// Seconds from the choice to the first frame on which the probe held; a missing key means
        /// it has not held. Later changes are not kept, so something that happens twice in a film
        /// needs a second, narrower probe, as "clear" and "clear on cam2" do.
        /// </summary>
        private readonly Dictionary<string, double> firstTrue = new();

        public readonly SceneObject? Ragdoll;

        public LastDay(int film, int level = 0, bool nightmare = false, bool ragdoll = false)
        {
            // The store is filled before the house is built from it, so the film, level and
            // nightmare choices are already there when the scene loads.
            var settings = new MemorySettingsStore();
            settings.SetInt(SettingsKeys.DiffGOsceneData, film);
            settings.SetInt(SettingsKeys.DiffData, level);
            settings.SetInt(SettingsKeys.NightMareOnOff, nightmare ? 1 : 0);
            // A teddy put home in this game: only the escapes clear it.
            settings.SetInt(SettingsKeys.TeddyInPlace, 1);
            H = new HouseDay(settings);
            // Puts the game on its last day, so that being caught leads to the game-over choice
            // instead of another morning.
            H.Day.daysCounter = 5f;
            // A knocked-out body left lying from earlier in the day.
            if (ragdoll) Ragdoll = H.World.CreateObject(SceneNames.MorvahRagdoll);
            var black = H.Black;
            SceneObject O(string name) => H.One(name);
            bool Playing(string holder, string clip) => O(holder).GetComponent<Engine.Animation>()!.IsPlaying(clip);
            // The probes look their objects up by name at each call and are only run while the
            // house is loaded. "black" and "clear" also demand that no fade is running, so they
            // mark the moment a fade has finished, not the moment it nears its end.
            Probes = new()
            {
                ["clear"] = () => black.FadeAlpha < 0.001f && !black.IsFading,
                ["black"] = () => black.FadeAlpha > 0.99f && !black.IsFading,
                ["blood"] = () => O("bloodscreenEnd").ActiveSelf,
                ["out of bed"] = () => !O("PlayerInBedView").ActiveSelf,
                ["musics off"] = () => !O("Music").ActiveSelf && !O("MusicNightmare").ActiveSelf,
                ["game over words"] = () => O("gameOverText").ActiveInHierarchy,
                ["words fade"] = () => O("gameOverText").GetComponent<UiText>()!.FadeAlpha < 0.99f,
                ["menu"] = () => H.World.CurrentScene == GameScenes.Menu,
                // The well.
                ["well set"] = () => O("GameOverScene4").ActiveSelf,
                ["she pushes"] = () => Playing("MorvahPush", GameOverScene4.PushClip),
                ["trap"] = () => O("Beartrap").ActiveSelf,
                ["nightmare trap"] = () => O("BeartrapNM").ActiveSelf,
                ["wind off"] = () => !O("vindSound").ActiveSelf,
                // The car.
                ["car set"] = () => O("PlayerendScene3").ActiveSelf,
                ["engine"] = () => O("EndCarEngine").ActiveSelf && O("EndCarEngineStart").ActiveSelf,
                ["her at the wheel"] = () => O("morvahInCar").ActiveInHierarchy,
                ["reverse"] = () => Playing("Car", playerDead.ReverseClip) && O("EndCarReverse").ActiveSelf,
                ["forward sound"] = () => O("EndCarForward").ActiveSelf,
                ["forward"] = () => Playing("Car", playerDead.ForwardClip),
                ["crash"] = () => O("EndCarCrash").ActiveSelf,
                ["laugh"] = () => O("EndMorvahLaugh").ActiveSelf,
                ["sensors off"] = () => !O("CarFrontSensor").ActiveInHierarchy && !O("CarBackSensor").ActiveInHierarchy,
                ["car buttons"] = () => O("CarForwardButton").ActiveInHierarchy || O("CarButton").ActiveInHierarchy,
                // The guillotine.
                ["guillotine set"] = () => O("EndScene2").ActiveSelf,
                ["house air off"] = () => !O("HouseAmbience").ActiveSelf,
                ["she looks"] = () => Playing("MorvahGiljotin", playerDead.LookingClip),
                ["blade"] = () => Playing("EndGiljotinBlade", playerDead.BladeClip) && O("EndGiljotinSound").ActiveSelf,
                ["she pulls"] = () => Playing("MorvahGiljotin", playerDead.PullClip),
                // Over him by the bed.
                ["cam1"] = () => O("EndCam1").ActiveSelf,
                ["seen from cam1"] = () => Camera.Live(H.World)?.SceneObject.Name == "EndCam1",
                ["seen from cam2"] = () => Camera.Live(H.World)?.SceneObject.Name == "EndCam2",
                ["seen from the well"] = () => Camera.Live(H.World)?.SceneObject.Name == "EndCam4",
                ["seen from the car's nose"] = () => Camera.Live(H.World)?.SceneObject.Name == "EndCam3",
                ["seen from the block"] = () => Camera.Live(H.World)?.SceneObject.Name == "EndCamGiljotin",
                ["heartbeat"] = () => O("EndSceneHeartbeat").ActiveSelf,
                ["she stands at her end place"] = () => (H.Morvah.Transform.Position - O(SceneNames.MorvahEndPos).Transform.Position).Length() < 0.01f,
                ["hit flash"] = () => O("bloodScreenHitTexture").ActiveSelf,
                ["cam2"] = () => O("EndCam2").ActiveSelf && !O("EndCam1").ActiveSelf,
                ["clear on cam2"] = () => O("EndCam2").ActiveSelf && black.FadeAlpha < 0.001f && !black.IsFading,
                ["she bends over him"] = () => O("MorvahOverPlayer").ActiveSelf && O("MorvahOverPlayer").GetComponent<Engine.Animation>()!
                    [playerDead.MorvahEndClip]!.Speed == 3f,
                ["black on her"] = () => O("MorvahOverPlayer").ActiveSelf && black.FadeAlpha > 0.99f,
            };
        }

        /// <summary>Has her catch him, then runs until the menu, noting when each probe first holds after the choice.</summary>
        public void Play()
        {
            EndDayTests.FaceHimInTheCorridor(H);
            // Waiting for the log entry keeps the length of the catch out of the measurements:
            // however long she takes, within 15 s, the film's clock starts at the choice.
            H.Play.WaitUntil(() => H.World.Log.Contains("Game over"), 15, "the day start's game-over choice");
            var start = H.World.Time.TimeSinceStart;
            // The longest film reaches the menu at 35 s, so 40 s leaves room for a late one and
            // still ends the loop if the menu does not come.
            while (H.World.CurrentScene != GameScenes.Menu && H.World.Time.TimeSinceStart - start < 40)
            {
                // Sampling comes before the frame is advanced, so whatever the choice switched on
                // at once is noted at 0 s.
                foreach (var (name, probe) in Probes)
                    if (!firstTrue.ContainsKey(name) && probe()) firstTrue[name] = H.World.Time.TimeSinceStart - start;
                H.Play.Frame();
            }
            // The loop stops as soon as the menu is the current scene, before the "menu" probe
            // could see it, so its time is noted here. After a timeout it becomes about 40 s,
            // which matches no film's row.
            firstTrue.TryAdd("menu", H.World.Time.TimeSinceStart - start);
        }

        /// <summary>Every row's time within a frame or two; a failure lists every row that was off.</summary>
        public void Check(params (string Probe, double Seconds)[] rows)
        {
            // A row is wrong if its probe did not hold at all or held more than 0.06 s early or
            // late. Rows are looked up by name, so their order in a table is free.
            var wrong = rows.Where(r => !firstTrue.TryGetValue(r.Probe, out var t) || Math.Abs(t - r.Seconds) > 0.06)
                .Select(r => $"{r.Probe}: expected {r.Seconds:0.00} s, was {(firstTrue.TryGetValue(r.Probe, out var t) ? $"{t:0.00} s" : "never")}").ToList();
            Assert.True(wrong.Count == 0, string.Join("; ", wrong));
            // The times alone could be right while a handler failed on the way, so the world's
            // error count must be zero too.
            Assert.Equal(0, H.World.HandlerErrorCount);
        }

        /// <summary>
        /// The name has to match a key of Probes exactly, because an unknown name also has no entry
        /// and would read as true.
        /// </summary>
        public bool Never(string probe) => !firstTrue.ContainsKey(probe);
    }

    [Fact]
    public void The_first_film_the_well_runs_on_its_timeline()
    {
        var f = new LastDay(film: 0);
        f.Play();
        // The closing is the same in all the films, counted from the words: they begin to fade 4 s
        // later and the menu comes after 7 s. Here that is 28, 32.02 and 35; the extra 0.02 is the
        // time the fade needs to become measurable.
        f.Check(("well set", 0), ("seen from the well", 0), ("she pushes", 0), ("trap", 0), ("musics off", 0), ("clear", 6), ("black", 28.02),
            ("game over words", 28), ("wind off", 28), ("words fade", 32.02), ("menu", 35));
        Assert.True(f.Never("nightmare trap"));
    }

    [Fact]
    public void In_nightmare_the_well_film_shows_the_nightmare_trap()
    {
        var f = new LastDay(film: 0, nightmare: true);
        f.Play();
        // One row is enough here, since the timeline is covered by the test above; together the
        // two show that each mode gets its own trap and not the other's.
        f.Check(("nightmare trap", 0));
        Assert.True(f.Never("trap"));
    }

    [Fact]
    public void The_second_film_the_car_runs_on_its_timeline()
    {
        var f = new LastDay(film: 1);
        f.Play();
        // The forward sound leads the car's movement by 0.3 s, and the black falls 0.1 s after the
        // crash, so these pairs must keep their order when a time is changed.
        f.Check(("car set", 0), ("seen from the car's nose", 0), ("blood", 0), ("out of bed", 0), ("musics off", 0), ("engine", 0), ("clear", 6),
            ("her at the wheel", 7.5), ("reverse", 14.5), ("forward sound", 19.5), ("forward", 19.8), ("crash", 20.5),
            ("black", 20.6), ("laugh", 23.5), ("game over words", 23.5), ("words fade", 27.52), ("menu", 30.5), ("sensors off", 0));
        // Her drive trips none of the car's stops, so none of his driving buttons comes up.
        Assert.True(f.Never("car buttons"));
    }

    [Fact]
    public void The_third_film_the_guillotine_runs_on_its_timeline()
    {
        var f = new LastDay(film: 2);
        f.Play();
        // The blade and her pull start together at 11.6 s, and the screen is black one second
        // later.
        f.Check(("guillotine set", 0), ("seen from the block", 0), ("blood", 0), ("house air off", 0), ("clear", 6), ("she looks", 9.5), ("blade", 11.6),
            ("she pulls", 11.6), ("black", 12.6), ("game over words", 15.5), ("words fade", 19.52), ("menu", 22.5));
    }

    [Fact]
    public void The_fourth_film_she_stands_over_him_on_its_timeline()
    {
        var f = new LastDay(film: 3);
        f.Play();
        // This film goes clear and black twice. The cameras change at 6.9 s, after the first black
        // at 5.4 s and before the picture clears again at 11.4 s, so the cut is not seen. The
        // probes tied to cam2 and to her figure catch the second round.
        f.Check(("cam1", 0), ("seen from cam1", 0), ("seen from cam2", 6.9), ("heartbeat", 0), ("she stands at her end place", 0), ("blood", 0), ("clear", 2), ("hit flash", 1.7),
            ("black", 5.4), ("cam2", 6.9), ("clear on cam2", 11.4), ("she bends over him", 15.2), ("black on her", 16.1),
            ("game over words", 18.9), ("words fade", 22.92), ("menu", 25.9));
    }

    [Fact]
    public void In_Practice_only_the_words_come_over_the_house_as_the_day_end_left_it()
    {
        // Film 2 is set on purpose: level 4 must pass over it, and the stored number must still be
        // 2 afterwards, so Practice does not use up a film's turn.
        var f = new LastDay(film: 2, level: 4);
        f.Play();
        f.Check(("game over words", 0), ("words fade", 4.02), ("menu", 7));
        Assert.True(f.Never("guillotine set") && f.Never("blood") && f.Never("clear"));
        Assert.Equal(2, f.H.World.Settings.GetInt(SettingsKeys.DiffGOsceneData));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, true)]
    [InlineData(3, 0, true)]
    [InlineData(3, 4, false)]
    public void A_knocked_out_body_is_cleared_away_by_the_four_films_and_left_by_Practice(int film, int level, bool cleared)
    {
        var f = new LastDay(film, level, ragdoll: true);
        // Play is not used because only the moment of the choice matters: one frame after it the
        // body must be gone, or in Practice still be there.
        EndDayTests.FaceHimInTheCorridor(f.H);
        f.H.Play.WaitUntil(() => f.H.World.Log.Contains("Game over"), 15, "the day start's game-over choice");
        f.H.Play.Frame();
        Assert.Equal(cleared, f.Ragdoll!.IsDestroyed);
    }

    [Fact]
    public void After_a_game_over_the_menu_holds_nothing_of_the_game_and_the_next_game_starts_clean()
    {
        var f = new LastDay(film: 2);
        f.Play();
        var world = f.H.World;
        Assert.Equal(GameScenes.Menu, world.CurrentScene);
        Assert.Equal(1f, world.Time.TimeScale);
        Assert.Equal(0, world.Routines.Count);
        // Objects that outlive a scene load could carry the old game into the menu; only the one
        // holding the sensitivity may remain.
        Assert.All(world.Objects.Where(o => o.SurvivesSceneLoad && !o.IsDestroyed), o => Assert.Equal("SaveSensitivityData", o.Name));
        // The film just shown was 2, so the next game over is due number 3. The teddy's 1, set
        // before the game, must come through unchanged.
        Assert.Equal(3, world.Settings.GetInt(SettingsKeys.DiffGOsceneData));
        Assert.Equal(1, world.Settings.GetInt(SettingsKeys.TeddyInPlace));

        // The second game loads in the same world on the same settings, so anything left over from
        // the first would show in the checks below, such as a day counter still at 5 instead of 1.
        world.LoadSceneNow(GameScenes.House);
        var again = f.H.Play.WakeUp();
        Assert.Equal(1f, again.Day.daysCounter);
        Assert.True(again.Player.ActiveSelf);
        // The list takes set pieces from all four films, plus the words and the blood they share.
        Assert.All(new[] { "EndScene2", "GameOverScene4", "PlayerendScene3", "EndCam1", "EndCam2", "gameOverText", "bloodscreenEnd" },
            name => Assert.False(again.One(name).ActiveInHierarchy, name));
        Assert.False(again.One(SceneNames.GameController).GetComponent<playerDead>()!.endSceneRunning2);
        Assert.Equal(SceneNames.MainCamera, Camera.Live(world)!.SceneObject.Name);
    }
}
