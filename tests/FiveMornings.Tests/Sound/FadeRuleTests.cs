/*
 * Pins the numbers of the sound faders: how fast each volume moves, where it stops, and which
 * request flags remain. Most tests set a starting volume and flags on a fixture holder, run a set
 * time, and compare volume and flags. Cases come in pairs one step either side of a limit, so a
 * changed rate or an altered clearing rule shows up at once. Flags double as requests and state: a
 * fader usually clears one when its limit is reached.
 */
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Sound;

/// <summary>The faders' rates, limits and flag rules, in 20 ms frames.</summary>
public class FadeRuleTests
{
    /// <summary>
    /// Allows for rounding built up over repeated additions, yet is far below one frame's step of
    /// 0.006 or 0.008, so being a frame out still fails.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// The step is 0.006 a frame. Sixteen frames give 0.096; the seventeenth would pass 0.1, so the
    /// volume is held there and fadeUp cleared. With both flags set, frame one nets zero and clears
    /// fadeDown, then eight steps reach 0.098 on frame nine.
    /// </summary>
    [Theory]
    // start volume, fadeUp, fadeDown, frames, volume after, fadeUp after, fadeDown after
    [InlineData(0f, true, false, 16, 0.096f, true, false)]
    [InlineData(0f, true, false, 17, 0.1f, false, false)]
    [InlineData(0.05f, true, true, 1, 0.05f, true, false)]   // both at once: the down step cancels the up step once, then up wins
    [InlineData(0.05f, true, true, 9, 0.098f, true, false)]
    [InlineData(0.05f, true, true, 10, 0.1f, false, false)]
    [InlineData(0.1f, false, true, 16, 0.004f, false, true)]
    [InlineData(0.1f, false, true, 17, 0f, false, false)]
    [InlineData(0.3f, true, false, 1, 0.1f, false, false)]    // already above the limit: snaps down to it
    public void Background_loop_fades_up_to_a_tenth_and_down_to_silence(float start, bool up, bool down, int frames, float volume, bool upAfter, bool downAfter)
    {
        var f = new SoundFixture();
        var bg = f.Holder<backgroundSound>("Background", start);
        bg.fadeUp = up;
        bg.fadeDown = down;
        f.Frames(frames);
        Assert.Equal(volume, bg.source!.Volume, Tolerance);
        Assert.Equal((upAfter, downAfter), (bg.fadeUp, bg.fadeDown));
    }

    /// <summary>
    /// The step is 0.008 a frame: 0.3 + 12 x 0.008 = 0.396, and frame 13 is held at 0.4. Downwards,
    /// 31 steps from 0.4 leave 0.152, and the next is held at 0.15. Flags are cleared on the frame
    /// that reaches the limit.
    /// </summary>
    [Theory]
    // start volume, high, low, frames, volume after, high after, low after
    [InlineData(0.3f, true, false, 12, 0.396f, true, false)]
    [InlineData(0.3f, true, false, 13, 0.4f, false, false)]
    [InlineData(0.4f, false, true, 31, 0.152f, false, true)]
    [InlineData(0.4f, false, true, 32, 0.15f, false, false)]
    [InlineData(0.3f, true, true, 1, 0.3f, false, true)]      // a request to lower wins
    [InlineData(0.5f, false, true, 10, 0.5f, false, true)]    // above 0.4 a fade down waits
    [InlineData(0.45f, true, false, 5, 0.45f, true, false)]   // above 0.4 a fade up has nothing to do, and stays asked
    public void Night_sound_moves_between_its_low_and_high_levels(float start, bool high, bool low, int frames, float volume, bool highAfter, bool lowAfter)
    {
        var f = new SoundFixture();
        var night = f.Holder<FadeNightSound>("Night");
        // The component has its first frame before the case is set up. Clearing gameStart then
        // takes the opening fade out of play, and the volume is written afterwards so that this
        // frame cannot disturb it.
        f.Frames(1);
        night.gameStart = false;
        night.source!.Volume = start;
        night.soundHigh = high;
        night.soundLow = low;
        f.Frames(frames);
        Assert.Equal(volume, night.source.Volume, Tolerance);
        Assert.Equal((highAfter, lowAfter), (night.soundHigh, night.soundLow));
    }

    [Fact]
    public void Night_sound_fades_in_over_eight_seconds_when_the_scene_starts()
    {
        var f = new SoundFixture();
        var night = f.Holder<FadeNightSound>("Night");
        // Rising to 0.4 over eight seconds is 0.05 a second, so 7.9 seconds gives about 0.395. At
        // 8.1 the volume rests exactly on 0.4 and gameStart has been cleared.
        f.Seconds(7.9f);
        Assert.True(night.gameStart);
        Assert.InRange(night.source!.Volume, 0.39f, 0.3999f);
        f.Seconds(0.2f);
        Assert.False(night.gameStart);
        Assert.Equal(0.4f, night.source.Volume);
    }

    /// <summary>
    /// Rates behind the rows, per second: up 0.2, so 0.7 takes 3.5 seconds; an ordinary fade out
    /// 0.1, so 7 seconds; playerCaught or morvahDead 0.05, so 14 seconds. With morvahSmackPlayer as
    /// well as playerCaught the fall is 0.021 a frame: 33 frames leave 0.007 and the 34th ends it.
    /// The last row ends at 0.68 seconds, where the slow rate would still leave about 0.67.
    /// </summary>
    public static TheoryData<string, Action<Component>, float, float, float, bool, string> MusicCases() => new()
    {
        // fader, flags, start volume, seconds, volume after, source playing after, flags left (name=value)
        { "teddy", c => ((fadeUpDownTeddyMusic)c).startFade = true, 0f, 3.48f, 0.696f, true, "musicOn=False startMusic=True" },
        { "teddy", c => ((fadeUpDownTeddyMusic)c).startFade = true, 0f, 3.52f, 0.7f, true, "musicOn=True startMusic=True" },
        { "teddy", c => { }, 0.7f, 6.98f, 0.002f, true, "musicOn=False" },
        { "teddy", c => { }, 0.7f, 7.02f, 0f, false, "musicOn=False" },
        { "teddy", c => { var t = (fadeUpDownTeddyMusic)c; t.startFade = t.playerCaught = true; }, 0.7f, 13.9f, 0.005f, true, "playerCaught=True startFade=True" },
        { "teddy", c => { var t = (fadeUpDownTeddyMusic)c; t.startFade = t.playerCaught = true; }, 0.7f, 14.1f, 0f, false, "playerCaught=False startFade=False" },
        { "hunt", c => ((fadeUpDownMorvahHunt)c).startFade = true, 0f, 3.52f, 0.7f, true, "musicOn=True startMusic=True" },
        { "hunt", c => { }, 0.7f, 7.02f, 0f, false, "musicOn=False" },
        { "hunt", c => { var h = (fadeUpDownMorvahHunt)c; h.startFade = h.playerCaught = h.morvahSmackPlayer = true; }, 0.7f, 0.66f, 0.007f, true, "playerCaught=True morvahSmackPlayer=True" },
        { "hunt", c => { var h = (fadeUpDownMorvahHunt)c; h.startFade = h.playerCaught = h.morvahSmackPlayer = true; }, 0.7f, 0.68f, 0f, false, "startFade=False playerCaught=False morvahSmackPlayer=False" },
        { "hunt", c => { var h = (fadeUpDownMorvahHunt)c; h.startFade = h.playerCaught = true; }, 0.7f, 13.9f, 0.005f, true, "playerCaught=True" },
        { "hunt", c => { var h = (fadeUpDownMorvahHunt)c; h.startFade = h.morvahDead = true; }, 0.7f, 14.1f, 0f, false, "startFade=False morvahDead=False" },
        // A capture outranks a knock-out, which outranks the chase.
        { "hunt", c => { var h = (fadeUpDownMorvahHunt)c; h.startFade = h.morvahDead = h.playerCaught = h.morvahSmackPlayer = true; }, 0.7f, 0.68f, 0f, false, "morvahDead=True playerCaught=False" },
    };

    [Theory]
    [MemberData(nameof(MusicCases))]
    public void Music_faders_ramp_and_stop_at_their_limits(string fader, Action<Component> flags, float start, float seconds, float volume, bool playing, string flagsAfter)
    {
        var f = new SoundFixture();
        Component music = fader == "teddy" ? f.Holder<fadeUpDownTeddyMusic>("Teddy", start) : f.Holder<fadeUpDownMorvahHunt>("Hunt", start);
        var source = music.GetComponent<AudioSource>()!;
        // The source is started by hand so that the fade-out rows have something to stop;
        // otherwise a silent source would satisfy them without the fader doing its work.
        source.Play();
        flags(music);
        f.Seconds(seconds);
        // The tolerance is wider than in the other theories because the longest rows add up about
        // 700 frames of rounding.
        Assert.Equal(volume, source.Volume, 2e-3f);
        Assert.Equal(playing, source.IsPlaying);
        foreach (var pair in flagsAfter.Split(' '))
        {
            var (name, value) = (pair.Split('=')[0], bool.Parse(pair.Split('=')[1]));
            // Flags are looked up by name among the public fields, so renaming one compiles but
            // fails here at run time until the table's text is changed too.
            Assert.True(value == (bool)music.GetType().GetField(name)!.GetValue(music)!, $"{fader}: {name} should be {value}");
        }
    }

    [Fact]
    public void Music_starts_once_when_the_fade_is_asked_and_not_again_while_it_rises()
    {
        var f = new SoundFixture();
        var teddy = f.Holder<fadeUpDownTeddyMusic>("Teddy");
        teddy.startFade = true;
        f.Seconds(2f);
        Assert.Single(f.Starts("Teddy_loop"));
        // Dropping the request for a few frames and raising it again counts as a new request,
        // hence the second start, although the music had not reached full volume.
        teddy.startFade = false;
        f.Seconds(0.1f);
        teddy.startFade = true;
        f.Seconds(0.1f);
        Assert.Equal(2, f.Starts("Teddy_loop").Count());
    }

    [Fact]
    public void Crickets_wait_seven_seconds_then_rise_to_full()
    {
        var f = new SoundFixture();
        var crickets = f.Holder<fadecrickers>("Crickets");
        // One frame short of seven seconds nothing has moved. A second later about 0.98 seconds of
        // fading at 0.2 a second gives 0.196, and the full rise takes five seconds, so ten more
        // are plenty.
        f.Seconds(6.98f);
        Assert.False(crickets.startFade);
        Assert.Equal(0f, crickets.source!.Volume);
        f.Seconds(1f);
        Assert.True(crickets.startFade);
        Assert.InRange(crickets.source.Volume, 0.19f, 0.21f);
        f.Seconds(10f);
        Assert.Equal(1f, crickets.source.Volume);
    }
}
