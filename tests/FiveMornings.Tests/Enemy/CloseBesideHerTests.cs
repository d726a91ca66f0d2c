using System.Numerics;
using FiveMornings.Game;
using FiveMornings.Tests.DayEnd;

namespace FiveMornings.Tests.Enemy;

/// <summary>A player right beside her in the house, nearer than her tipped-down eyes reach: she notices him all the same.</summary>
public class CloseBesideHerTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    public void Standing_close_beside_her_below_her_eyes_view_gets_him_caught_from_any_side(float aroundDegrees)
    {
        var h = new HouseDay();
        var her = h.One("Nav1").Transform.Position;
        h.Play.PlaceMorvah(her, her + Vector3.UnitZ);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, aroundDegrees * MathF.PI / 180f);
        h.Play.PlacePlayer(her + Vector3.Transform(new Vector3(0f, 0f, Plan.M(0.9f)), turn));
        Assert.NotNull(h.Play.TimeUntil(() => h.Enemy.playerGetCaught, 3));
    }
}
