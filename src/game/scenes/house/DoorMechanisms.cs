using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// What the door mechanisms need around them: the steel door's lock plate, the small door's
/// remote-controlled lock, the cell's doorway and alarm, the secret door at the end of the passage behind the
/// study's bookshelf, and the attic boards she tears down on her way past.
/// </summary>
public static class DoorMechanisms
{
    public const string SteelLock = "SteelDoorLock", SteelLockPlate = "SteelDoorLockPlate", SteelLockBolt = "SteelDoorLockBolt";
    public const string RemoteLock = "RemoteDoorLock", RemoteLockOpen = "RemoteDoorLockOpen", RemoteLockBolt = "RemoteDoorLockBolt";
    public const string RemoteLockLamp = "RemoteDoorLockLamp", RemoteLockSound = "RemoteDoorLockSound", RemoteLockTrigger = "remoteLockTrigger";
    public const string CellDoorway = "prisonDoorTrigger", CellAlarm = "kameraLarm", CellCover = "PrisonCellCover";
    public const string SecretDoor = "SecretDoor", SecretCatch = "SecretDoorCatch", SecretDoorTrigger = "secretDoorTrigger", SecretDoorSound = "SecretDoorLjud";
    public const string AtticBoardsVolume = "stopMorvah";
    public const int AlarmNoises = 4;

    /// <summary>A creaking board at the far end of the storage room, beyond the steel door.</summary>
    public static readonly Vector3 StorageBoard = new(-9.2f, Levels.FloorY(Level.Cellar), 14.8f);

    private static readonly float CellarY = Levels.FloorY(Level.Cellar);
    private static readonly float GroundY = Levels.FloorY(Level.Ground);
    private static readonly float AtticY = Levels.FloorY(Level.Attic);

    public static void Build(HouseBuilder b)
    {
        SteelDoorLock(b);
        RemoteDoorLock(b);
        Cell(b);
        Secret(b);
        b.Volume(AtticBoardsVolume, new Vector3(-5f, AtticY + 1f, 8f), new Vector3(3f, 2f, 3f));
    }

    /// <summary>
    /// A steel box on the wall by the steel door's handle, its bolt run into the door's edge and a plate over its
    /// face; the whole lock is one object (its volume catches arrows), so it goes as one.
    /// </summary>
    private static void SteelDoorLock(HouseBuilder b)
    {
        var lockAt = b.Volume(SteelLock, new Vector3(-4.86f, CellarY + 1.1f, 11.62f), new Vector3(0.12f, 0.34f, 0.26f));
        b.Solid(SteelLock + "Box", Vector3.Zero, new Vector3(0.06f, 0.24f, 0.16f), DarkMetal, lockAt, tag: "skjutplatta", isStatic: false);
        b.Decor(SteelLockPlate, new Vector3(0.04f, 0f, 0f), new Vector3(0.02f, 0.2f, 0.13f), Metal, lockAt, isStatic: false);
        b.Decor(SteelLockBolt, new Vector3(-0.01f, 0.04f, -0.14f), new Vector3(0.03f, 0.03f, 0.16f), Metal, lockAt, isStatic: false);
    }

    /// <summary>By the small east door, inside: a lock box with a red lamp that a remote opens, and its bolt across the door's edge.</summary>
    private static void RemoteDoorLock(HouseBuilder b)
    {
        var at = new Vector3(HousePlan.East - 0.14f, GroundY + 1.0f, 4.66f);
        b.Solid(RemoteLock, at, new Vector3(0.06f, 0.18f, 0.12f), DarkMetal, tag: SceneNames.Tags.RemoteLock, isStatic: false);
        b.Decor(RemoteLockOpen, at, new Vector3(0.06f, 0.18f, 0.12f), DarkMetal, isStatic: false).SetActive(false);
        b.Decor(RemoteLockBolt, at + new Vector3(0f, -0.03f, -0.12f), new Vector3(0.025f, 0.025f, 0.14f), Metal, isStatic: false);
        var red = new Material("RemoteLampRed", Color.FromHex("#ff2010"), SurfaceTexture.None, ShaderKind.Emissive) { Emission = new Color(0.8f, 0.1f, 0.05f) };
        b.Decor(RemoteLockLamp, at + new Vector3(-0.035f, 0.05f, 0f), new Vector3(0.03f), red, shape: PrimitiveShape.Sphere, isStatic: false);
        b.Group(RemoteLockSound, at).SetActive(false);
        b.Volume(RemoteLockTrigger, new Vector3(HousePlan.East - 1.3f, GroundY + 1f, 4f), new Vector3(2.4f, 2f, 2.6f));
    }

    /// <summary>
    /// Before the cell: the approach she comes by when the alarm calls her (hidden until he is shut in). In the
    /// cell: the cot corner where he is in cover, and tins hung under the ceiling that drop one by one when the
    /// alarm goes.
    /// </summary>
    private static void Cell(HouseBuilder b)
    {
        BarredLeaf(b, HouseParts.Require(b.World, SceneNames.PrisonDoor));
        // It starts a stride out from the door, so he is not in it while the door shuts behind him.
        b.Volume(CellDoorway, new Vector3(2.35f, CellarY + 1f, 9.2f), new Vector3(4.3f, 2f, 4.6f)).SetActive(false);
        b.Volume(CellCover, new Vector3(3.4f, CellarY + 1f, 2.5f), new Vector3(1.4f, 2f, 2.6f));
        var alarm = b.Group(CellAlarm, new Vector3(3.3f, CellarY + 2.6f, 5.7f));
        for (var i = 1; i <= AlarmNoises; i++)
            b.Solid(CellAlarm + i, new Vector3(-0.3f + i * 0.12f, 0f, 0f), new Vector3(0.08f, 0.12f, 0.08f), Rust, alarm,
                PrimitiveShape.Cylinder, isStatic: false).SetActive(false);
    }

    /// <summary>The cell door is bars in a frame: its solid leaf stays as what stops bodies, unseen.</summary>
    private static void BarredLeaf(HouseBuilder b, SceneObject door)
    {
        if (door.Transform.Find(door.Name + "Leaf")?.SceneObject.GetComponent<MeshRenderer>() is { } solid) solid.Enabled = false;
        const float width = 0.96f, height = 2.03f, rail = 0.06f, depth = 0.05f;
        foreach (var y in new[] { rail / 2, height / 2, height - rail / 2 })
            b.Decor(door.Name + "Rail", new Vector3(0.5f, y, 0f), new Vector3(width, rail, depth), Rust, door, isStatic: false);
        foreach (var x in new[] { 0.5f - width / 2 + rail / 2, 0.5f + width / 2 - rail / 2 })
            b.Decor(door.Name + "Stile", new Vector3(x, height / 2, 0f), new Vector3(rail, height, depth), Rust, door, isStatic: false);
    }

    /// <summary>
    /// The passage behind the bookshelf ends in a plastered wall with a door in it that looks like wall; a brass
    /// hook on the passage's side is its catch.
    /// </summary>
    private static void Secret(HouseBuilder b)
    {
        const float z = 14.2f, x = 9.25f, width = 0.8f, height = 2.0f;
        b.WallX("SecretPassageEndWall", z, 8.6f, HousePlan.East - 0.1f, GroundY, Levels.RoomHeight, Plaster, Opening.Door(x, width, height));
        b.Openable(SecretDoor, OpenableKinds.SecretDoor, new Vector3(x - width / 2, GroundY, z), 0f, new Vector3(width - 0.02f, height - 0.02f, 0.06f),
            new Vector3(width / 2, height / 2, 0), Plaster);
        b.Solid(SecretCatch, new Vector3(8.63f, GroundY + 1.3f, 13.5f), new Vector3(0.05f, 0.09f, 0.05f), Brass, tag: "secretdoorbutton", isStatic: false);
        b.Volume(SecretDoorTrigger, new Vector3(x, GroundY + 1f, z - 0.7f), new Vector3(1.2f, 2f, 1f)).SetActive(false);
        b.Group(SecretDoorSound, new Vector3(x, GroundY + 1f, z)).SetActive(false);
    }
}
