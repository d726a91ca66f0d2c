/*
 * Checks first that each openable in the layout has the clips its kind names, then plays some of
 * them and measures the movement. The clip check only reads the shared fixture house. The movement
 * tests each load a house of their own, because playing a clip changes the scene: they note the
 * closed pose, play a clip, run the simulation for long enough and compare.
 */
using System.Numerics;
using FiveMornings.Engine;
using Engine = FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.House;

/// <summary>The openables carry the clips their families are played with, and the clips really move them.</summary>
public sealed class OpenableClipTests(HouseFixture house) : IClassFixture<HouseFixture>
{
    [Fact]
    public void EveryOpenableCarriesEveryClipItsFamilyNames()
    {
        var missing = new List<string>();
        foreach (var info in house.Layout.Openables)
        {
            // An openable without an Animation is reported once for each clip of its kind, not
            // passed over.
            var animation = house.One(info.Name).GetComponent<Engine.Animation>();
            foreach (var clip in info.Kind.Clips())
                if (animation == null || !animation.HasClip(clip)) missing.Add($"{info.Name}: {clip}");
        }
        Assert.Empty(missing);
    }

    /// <summary>
    /// The last number is the opening angle in degrees. The garage port has one clip in both
    /// columns, which tells the test to leave out the closing half.
    /// </summary>
    public static TheoryData<string, string, string, float> Doors() => new()
    {
        { "door1", "InnerdoorOpen_d2", "InnerdoorClose_d2", 95f },
        { "kitchenDoor1", "KitchenDoor1Open", "KitchenDoor1Close", 100f },
        { "Garageport", "garageportOpen", "garageportOpen", 90f },
    };

    [Theory]
    [MemberData(nameof(Doors))]
    public void OpeningTurnsTheDoorAboutItsHingeAndClosingBringsItBack(string name, string open, string close, float degrees)
    {
        var simulation = new Simulation(GameScenes.CreateRegistry()).Load(GameScenes.House);
        var door = simulation.World.FindAllNamedIncludingInactive(name)[0];
        var closed = door.Transform.Rotation;
        var hinge = door.Transform.Position;
        var animation = door.GetComponent<Engine.Animation>()!;
        Assert.True(animation.Play(open));
        simulation.RunFor(1.5);
        Assert.Equal(degrees, Angle(closed, door.Transform.Rotation), 1f);
        // The object's origin is its hinge, so a correct clip turns it without moving its
        // position.
        Assert.Equal(hinge, door.Transform.Position);
        if (close == open) return;
        Assert.True(animation.Play(close));
        simulation.RunFor(1.5);
        Assert.Equal(0f, Angle(closed, door.Transform.Rotation), 1f);
    }

    [Fact]
    public void ADrawerSlidesOutOfItsCarcassAndBack()
    {
        var simulation = new Simulation(GameScenes.CreateRegistry()).Load(GameScenes.House);
        var drawer = simulation.World.FindAllNamedIncludingInactive("loda3")[0];
        var shut = drawer.Transform.Position;
        drawer.GetComponent<Engine.Animation>()!.Play("Loda2Open");
        simulation.RunFor(1);
        // The kitchen cupboards face south into the room, so the drawer comes out towards -z.
        Assert.Equal(Plan.M(-0.35f), drawer.Transform.Position.Z - shut.Z, 2);
        drawer.GetComponent<Engine.Animation>()!.Play("Loda2Close");
        simulation.RunFor(1);
        // The whole position is compared, so a drawer that came back in z but drifted sideways or
        // in height would fail.
        Assert.True(Vector3.Distance(shut, drawer.Transform.Position) < 0.001f);
    }

    /// <summary>
    /// The dot product of two unit quaternions is the cosine of half the angle between them: 0.7071
    /// gives 45 degrees, doubled to 90. Abs is needed because q and -q are the same rotation, and
    /// Clamp keeps rounding just above 1 from making Acos return NaN. The result has no sign, so it
    /// does not tell which way a door turned.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;
}
