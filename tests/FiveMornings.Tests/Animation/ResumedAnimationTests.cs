using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Animation;

/// <summary>An animation that stood still for a while must move again as soon as a clip is started.</summary>
public class ResumedAnimationTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Plays "Back" when "Out" reports that it ended.</summary>
    private sealed class Returner : Component, IAnimationEventReceiver
    {
        public void OnAnimationEvent(string name)
        {
            if (name == "out done") GetComponent<Engine.Animation>()!.Play("Back");
        }
    }

    [Theory]
    [InlineData("played by code")]
    [InlineData("cross-faded by code")]
    [InlineData("played from the end event of the clip before")]
    public void A_clip_started_after_standing_still_moves_the_object(string how)
    {
        var world = new World();
        var slider = world.CreateObject("Slider");
        var animation = slider.AddComponent<Engine.Animation>();
        animation.AddClip(new AnimationClip("Out", 0.5f).Position(null, KeyInterpolation.Linear, (0f, Vector3.Zero), (0.5f, new Vector3(4, 0, 0))).AddEvent(0.5f, "out done"));
        animation.AddClip(new AnimationClip("Back", 0.5f).Position(null, KeyInterpolation.Linear, (0f, new Vector3(4, 0, 0)), (0.5f, Vector3.Zero)));
        if (how.StartsWith("played from")) slider.AddComponent<Returner>();
        animation.Play("Out");
        for (var i = 0; i < 120; i++) world.Frame(Frame);
        if (how == "played by code") animation.Play("Back");
        if (how == "cross-faded by code") animation.CrossFade("Back", 0.1f);
        if (!how.StartsWith("played from"))
        {
            Assert.Equal(4f, slider.Transform.Position.X, 0.01f);
            world.Frame(Frame);
            Assert.InRange(slider.Transform.Position.X, 0.5f, 3.99f);
        }
        for (var i = 0; i < 60; i++) world.Frame(Frame);
        Assert.Equal(0f, slider.Transform.Position.X, 0.01f);
        Assert.False(animation.IsPlayingAny);
    }
}
