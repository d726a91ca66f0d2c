using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;
using static FiveMornings.Game.House.TargetKit;
using static FiveMornings.Game.House.TargetMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// Up in the attic: the fan turning in the west gable window and its cable down the wall, the three boards nailed
/// over an old hatch in that gable, the special key's lock on the inner loft's door, and the plate by the spider's nest.
/// </summary>
public static class AtticTargets
{
    private static readonly float Y = Levels.FloorY(Level.Attic);
    private const float Gable = HousePlan.West + 0.1f;

    public static void Build(HouseBuilder b)
    {
        Fan(b);
        FanCable(b);
        NailedBoards(b);
        InnerLoftLock(b);
        SpiderPlate(b);
    }

    /// <summary>The blades turn about the fan's axis for as long as it has power; close to them is where it hurts.</summary>
    private static void Fan(HouseBuilder b)
    {
        var fan = b.Require("fan");
        var spin = TargetClips.Spin(fan, "FanSpinn", "FanBlades", Vector3.UnitX, 0.3f);
        var animation = fan.GetComponent<Engine.Animation>()!;
        animation.DefaultClip = spin.Name;
        animation.PlayAutomatically = true;
        var hurt = b.Volume("fanCollider", Metres.FromWorld(fan.Transform.Position) + new Vector3(0.3f, 0, 0), new Vector3(0.35f, 0.9f, 0.9f));
        hurt.Transform.SetParent(fan.Transform);
    }

    /// <summary>The fan's cable runs along the window sill and down the gable to a socket near the floor.</summary>
    private static void FanCable(HouseBuilder b)
    {
        var at = new Vector3(Gable + 0.03f, Y + 0.77f, 8.75f);
        Vector3 L(float x, float y, float z) => new Vector3(x, y, z) - at;
        var cable = Target(b, "KabelVind", "bluekabelvind", at, new Vector3(0.08f, 0.66f, 0.1f));
        Vector3[] run = [L(-9.75f, Y + 1.12f, 8.35f), L(Gable + 0.03f, Y + 1.12f, 8.35f), L(Gable + 0.03f, Y + 1.12f, 8.75f), L(Gable + 0.03f, Y + 0.42f, 8.75f)];
        Wire(b, "KabelVindRun", cable, BlueCable, 0.02f, run);
        var cut = b.Group("avklipptKabelVind", at);
        Wire(b, "avklipptKabelVindRun", cut, BlueCable, 0.02f, run[0], run[1], run[2], L(Gable + 0.03f, Y + 0.85f, 8.75f));
        Wire(b, "avklipptKabelVindRun", cut, BlueCable, 0.02f, L(Gable + 0.03f, Y + 0.68f, 8.75f), run[3]);
        Part(b, "avklipptKabelVindEnd", L(Gable + 0.035f, Y + 0.84f, 8.75f), new Vector3(0.012f, 0.03f, 0.012f), Copper, cut);
        Part(b, "avklipptKabelVindEnd", L(Gable + 0.04f, Y + 0.69f, 8.76f), new Vector3(0.012f, 0.03f, 0.012f), Copper, cut,
            rotation: Turn(Vector3.UnitX, 30f));
        cut.SetActive(false);
        b.Solid("KabelVindUttag", new Vector3(Gable + 0.03f, Y + 0.35f, 8.75f), new Vector3(0.06f, 0.12f, 0.1f), Enamel);
    }

    /// <summary>Three boards nailed over a hatch in the west gable; knocked down, each is a plank to carry.</summary>
    private static void NailedBoards(HouseBuilder b)
    {
        const float z = 3.4f, length = 1.3f;
        b.Decor("VindLucka", new Vector3(Gable + 0.004f, Y + 0.8f, z), new Vector3(0.006f, 0.95f, 1.0f), Hole);
        string[] names = [SceneNames.AtticPlank1, SceneNames.AtticPlank2, SceneNames.AtticPlank3];
        for (var i = 0; i < names.Length; i++)
        {
            var board = Target(b, names[i], "plankavind", new Vector3(Gable + 0.022f, Y + 0.45f + i * 0.35f, z), new Vector3(0.04f, 0.16f, length));
            Part(b, names[i] + "Board", Vector3.Zero, new Vector3(0.03f, 0.15f, length), PaleWood, board);
            foreach (var end in new[] { -length / 2 + 0.07f, length / 2 - 0.07f })
                Part(b, names[i] + "Nail", new Vector3(0.016f, 0, end), new Vector3(0.016f, 0.007f, 0.016f), DarkMetal, board,
                    PrimitiveShape.Cylinder, Turn(Vector3.UnitZ, 90f));
            Hanging(board, 2f);
        }
    }

    /// <summary>
    /// A box lock on the loft side of the inner door's leaf. The key turns in it, its bolt draws back, and the
    /// door swings open; lock and door each sound from where they are.
    /// </summary>
    private static void InnerLoftLock(HouseBuilder b)
    {
        var door = b.Require("specialkeyDoor");
        door.AddComponent(new AudioSource { PlayOnAwake = false });
        var lockObj = Target(b, "specialkeyLock", "vind2lock", new Vector3(0.74f, 1.0f, 0.05f), new Vector3(0.16f, 0.16f, 0.06f), door);
        lockObj.AddComponent(new AudioSource { PlayOnAwake = false });
        Part(b, "specialkeyLockCase", Vector3.Zero, new Vector3(0.14f, 0.14f, 0.04f), Brass, lockObj);
        Part(b, "specialkeyLockKeyhole", new Vector3(0, -0.03f, 0.021f), new Vector3(0.012f, 0.03f, 0.004f), Rubber, lockObj);
        var bolt = b.Group("specialkeyLockBolt", new Vector3(0.1f, 0.03f, 0), 0f, lockObj);
        Part(b, "specialkeyLockBoltRod", Vector3.Zero, new Vector3(0.08f, 0.025f, 0.02f), Steel, bolt);
        var key = b.Group("specialkeyInPlace", new Vector3(0, -0.03f, 0.03f), 0f, lockObj);
        Part(b, "specialkeyInPlaceBow", new Vector3(0, 0, 0.045f), new Vector3(0.035f, 0.008f, 0.035f), Brass, key, PrimitiveShape.Cylinder,
            Turn(Vector3.UnitX, 90f));
        Part(b, "specialkeyInPlaceShank", new Vector3(0, 0, 0.018f), new Vector3(0.008f, 0.008f, 0.04f), Brass, key);
        key.SetActive(false);
        TargetClips.On(lockObj).AddClip(new AnimationClip("vind2LockOpen", 0.6f)
            .Rotation("specialkeyInPlace", (0f, Quaternion.Identity), (0.35f, Turn(Vector3.UnitZ, 90f)))
            .Position("specialkeyLockBolt", (0.2f, bolt.Transform.LocalPosition), (0.6f, bolt.Transform.LocalPosition - Metres.ToWorld(new Vector3(0.07f, 0, 0)))));
    }

    /// <summary>A plate on the floor of the inner loft, in the spider's sight from its nest.</summary>
    private static void SpiderPlate(HouseBuilder b)
    {
        var at = new Vector3(7.4f, Y, 11.4f);
        b.Decor("PlateVindDish", at + new Vector3(0, 0.01f, 0), new Vector3(0.26f, 0.02f, 0.26f), Porcelain, shape: PrimitiveShape.Cylinder);
        Target(b, "platevind", "platevind", at + new Vector3(0, 0.04f, 0), new Vector3(0.3f, 0.08f, 0.3f));
        var meat = b.Group("meatOnPlate", at + new Vector3(0, 0.02f, 0));
        Part(b, "meatOnPlateChunk", new Vector3(0, 0.035f, 0), new Vector3(0.16f, 0.06f, 0.12f), Meat, meat, PrimitiveShape.Sphere);
        Part(b, "meatOnPlateBone", new Vector3(0.06f, 0.04f, 0.02f), new Vector3(0.015f, 0.015f, 0.09f), Porcelain, meat,
            rotation: HouseBuilder.Yaw(60f));
        meat.SetActive(false);
        b.Volume("spiderTrigger", new Vector3(8.5f, Y + 0.8f, 11.2f), new Vector3(3.0f, 1.6f, 2.6f));
    }
}
