using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// The brick wall just outside the garage door, and the same wall once the car is through: a ragged hole the
/// size of the car, bricks on the ground and two puffs of dust for the first two blows.
/// </summary>
public static class BrickedDoorway
{
    public const string Whole = "BrickWall", Broken = "BrickWallBroken", Dust1 = "BrickWallDust1", Dust2 = "BrickWallDust2";
    /// <summary>From the door's face to the middle of the bricks.</summary>
    public const float Behind = 0.28f;
    private const float Thickness = 0.3f, Margin = 1f;

    private static readonly Material Mortar = new("BrickDust", new Color(0.62f, 0.56f, 0.5f));

    public static void Build(HouseBuilder b, Vector3 foot, float doorWidth, float doorHeight)
    {
        var width = doorWidth + Margin * 2f;
        var height = doorHeight + 0.4f;
        // Its own material: the cracks it gets must not spread to every brick wall of the house.
        b.Solid(Whole, foot + new Vector3(0, height / 2f, 0), new Vector3(width, height, Thickness), Brick.Copy());

        var broken = b.Group(Broken, foot);
        const float hole = 2.2f, holeHeight = 1.75f;
        var side = (width - hole) / 2f;
        foreach (var sign in new[] { -1f, 1f })
            b.Solid("BrickWallBrokenSide", new Vector3(sign * (hole + side) / 2f, height / 2f, 0), new Vector3(side, height, Thickness), Brick, broken);
        b.Solid("BrickWallBrokenTop", new Vector3(0, (holeHeight + height) / 2f, 0), new Vector3(hole, height - holeHeight, Thickness), Brick, broken);
        // Ragged edges: single bricks sticking out round the hole, and the knocked-out ones lying outside.
        var random = new[] { 0.13f, 0.71f, 0.42f, 0.93f, 0.27f, 0.58f, 0.05f, 0.84f, 0.36f, 0.66f, 0.19f, 0.49f };
        for (var i = 0; i < random.Length; i++)
        {
            var at = i % 3 == 0 ? new Vector3(-hole / 2f + 0.1f, 0.2f + random[i] * holeHeight, 0)
                : i % 3 == 1 ? new Vector3(hole / 2f - 0.1f, 0.2f + random[i] * holeHeight, 0)
                : new Vector3((random[i] - 0.5f) * hole, holeHeight - 0.08f, 0);
            b.Decor("BrickWallBrokenEdge", at, new Vector3(0.23f, 0.075f, 0.11f), Brick, broken);
            var lying = new Vector3((random[i] - 0.5f) * hole * 1.3f, 0.04f, -0.5f - random[(i + 5) % random.Length] * 1.6f);
            b.Decor("BrickWallRubble", lying, new Vector3(0.23f, 0.075f, 0.11f), Brick, broken,
                rotation: HouseBuilder.Yaw(random[(i + 3) % random.Length] * 180f));
        }
        broken.SetActive(false);

        Dust(b, Dust1, foot + new Vector3(0, 1.2f, Thickness), 12f);
        Dust(b, Dust2, foot + new Vector3(0, 1.4f, Thickness), 40f);
    }

    /// <summary>Dust sifting from the cracks into the garage, off until a blow starts it.</summary>
    private static void Dust(HouseBuilder b, string name, Vector3 at, float rate)
    {
        var dust = b.Group(name, at);
        dust.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        dust.AddComponent(new ParticleEmitter
        {
            Rate = rate, Speed = Metres.ToWorld(0.35f), Lifetime = 2.5f, SpreadAngle = 70f, Size = Metres.ToWorld(0.04f), Color = Mortar.Color.WithAlpha(0.7f),
            GravityModifier = 0.15f, MaxParticles = 160, SendCollisionMessages = false,
        });
        dust.SetActive(false);
    }
}
