using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.DayEnd;

/// <summary>The day end takes the teddy's lullaby and the hunt music down with the light.</summary>
public class DayEndMusicTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Caught_with_the_teddy_in_a_nightmare_both_musics_fade_under_the_black_and_stop(bool underBed)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.NightMareOnOff, 1);
        var h = new HouseDay(settings);
        // The teddy before his eyes, taken with the key its button shows.
        var eye = h.One(SceneNames.MainCamera).Transform;
        var teddy = h.World.CreateObject("TeddyInView", eye.Position + eye.Forward * 0.6f);
        teddy.Tag = "teddy";
        teddy.AddComponent(new BoxCollider { Size = new Vector3(0.4f) });
        h.Play.Frame();
        h.Play.Frame();
        h.Play.Press(Key.E);
        Assert.True(teddy.IsDestroyed, "he never took the teddy");
        if (underBed) Assert.True(h.HideInFrontOfHerUnderBed3(), "he never got under the bed before her eyes");
        else EndDayTests.FaceHimInTheCorridor(h);

        var lullaby = h.One("TeddyMusic").GetComponent<AudioSource>()!;
        var hunt = h.One("MorvahHuntMusic").GetComponent<AudioSource>()!;
        h.Play.WaitUntil(() => h.Enemy.playerGetCaught || h.Enemy.morvahLookUnderBed, 10);
        Assert.True(lullaby.IsPlaying && hunt.IsPlaying, $"playing when caught: lullaby {lullaby.IsPlaying}, hunt {hunt.IsPlaying}");

        h.Play.WaitUntil(() => h.Black.FadeAlpha >= 1f, 5);
        var (lullabyAtBlack, huntAtBlack) = (lullaby.Volume, hunt.Volume);
        h.Play.Run(1);
        Assert.True(lullaby.Volume < lullabyAtBlack, $"the lullaby holds at {lullaby.Volume} under the black");
        Assert.True(hunt.Volume < huntAtBlack, $"the hunt music holds at {hunt.Volume} under the black");

        // At the capture's slow fade (a twentieth of full volume a second) both are silent well inside 15 s.
        h.Play.WaitUntil(() => !lullaby.IsPlaying && !hunt.IsPlaying, 15);
        h.Play.WaitUntil(() => h.Play.PlayerIsUp, 15);
        h.Play.Run(1);
        Assert.False(lullaby.IsPlaying || hunt.IsPlaying, "a music came back with the morning");
    }
}
