using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.DayEnd;

namespace FiveMornings.Tests.Capture;

/// <summary>
/// He walks right up to her by the stick, in the yard of the real house: too close for her eye, tipped down to
/// his feet, her near volume has him, and the wind-up it starts ends in her taking hold of him from whichever side
/// he came. A freeze once stood her beside him for good: her eye undid what the near volume saw every frame.
/// </summary>
public class CloseUpCaptureTests
{
    // Open yard east of the house: four metres of clear ground all round.
    private static readonly Vector3 OpenYard = Plan.At(15.5f, 0f, 14.5f);

    /// <summary>She is in the open yard, facing along a direction; he starts four metres off at an angle from her facing.</summary>
    private static HouseDay SheStandsAndHeComesFrom(float degreesOffHerFacing)
    {
        var h = new HouseDay();
        var her = OpenYard;
        var facing = Vector3.UnitX;
        var toHim = Vector3.Transform(facing, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathUtil.DegToRad(degreesOffHerFacing)));
        Assert.True(h.World.Navigation.SamplePosition(her + toHim * Plan.M(4f), Plan.M(0.5f), out var start), "room for him there");
        h.Play.PlacePlayer(start.Position);
        h.Play.Frame();
        h.Play.PlaceMorvah(her, her + facing);
        return h;
    }

    /// <summary>He turns to her body and walks at her with the stick, turning again as she moves, until she has him in her near volume.</summary>
    private static void WalksUpToHer(HouseDay h)
    {
        var play = h.Play;
        bool close() => h.Enemy.MorvahGonnaSmack || h.Enemy.playerGetCaught;
        for (var turns = 0; turns < 20 && !close(); turns++)
        {
            play.Stick(Vector2.Zero);
            play.LookAt(h.Morvah.GetComponent<CapsuleCollider>()!.WorldCenter);
            play.Stick(new Vector2(0f, 1f));
            play.TimeUntil(close, 1);
        }
        play.Stick(Vector2.Zero);
        Assert.True(close(), $"he came into her near volume; {play.Describe()}");
    }

    [Theory]
    [InlineData(0f)]      // in front of her: she sees him coming
    [InlineData(60f)]
    [InlineData(90f)]     // beside her
    [InlineData(-90f)]
    [InlineData(150f)]
    [InlineData(180f)]    // behind her back
    public void Right_against_her_he_is_taken_whichever_side_he_came_from(float degrees)
    {
        var h = SheStandsAndHeComesFrom(degrees);
        WalksUpToHer(h);
        var taken = h.Play.TimeUntil(() => h.Enemy.playerGetCaught, 3);
        Assert.True(taken != null, $"she took hold of him in her wind-up; {h.Play.Describe()}");
    }
}
