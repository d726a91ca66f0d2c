using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Game.House.HouseMaterials;
using static FiveMornings.Game.House.TargetKit;
using static FiveMornings.Game.House.TargetMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// Indoors: the big painting that takes the picture pieces, a screwed-on vent cover low in room "SR1", and in the
/// passage behind the study a shelf with a book missing, next to a wall that is not one.
/// </summary>
public static class IndoorTargets
{
    public static void Build(HouseBuilder b)
    {
        b.Require("TavlaFrame").Tag = "tavelbitar";
        VentCover(b);
        PassageShelf(b);
        FakeWall(b);
    }

    /// <summary>A tin cover over a duct, low on the west wall of "SR1", held by two screws.</summary>
    private static void VentCover(HouseBuilder b)
    {
        var y = Levels.FloorY(Level.Upper) + 0.45f;
        const float face = -3.9f, z = 3.6f;
        b.Decor("skruvPlattaDuct", new Vector3(face + 0.003f, y, z), new Vector3(0.004f, 0.26f, 0.36f), Hole);
        var cover = b.Solid("skruvPlatta", new Vector3(face + 0.012f, y, z), new Vector3(0.02f, 0.3f, 0.4f), Steel, isStatic: false);
        Hanging(cover, 0.8f);
        foreach (var (n, dz) in new[] { (1, -0.16f), (2, 0.16f) })
        {
            var screw = Screw(b, "Screw" + n, "screw" + n, new Vector3(face + 0.023f, y, z + dz), 90f);
            TargetClips.Unscrew(screw, $"Screw{n}Open", null, Vector3.UnitZ, -720f, 0.02f, 0.7f);
        }
    }

    /// <summary>A low shelf on the passage's west wall, facing east; one slot on the middle board is empty.</summary>
    private static void PassageShelf(HouseBuilder b)
    {
        var shelf = b.Group("PassageShelf", new Vector3(8.6f, 0f, 11.35f), 90f);
        b.Solid("PassageShelfBody", new Vector3(0, 0.9f, 0.15f), new Vector3(0.9f, 1.8f, 0.3f), DarkWood, shelf);
        Material[] spines = [Blanket, Upholstery, Canvas, WallpaperBlue, Apron, Paper];
        const float gapX = 0.05f;
        for (var board = 0; board < 3; board++)
        {
            var y = 0.45f + board * 0.5f;
            for (var i = 0; i < 9; i++)
            {
                var x = -0.4f + i * 0.1f;
                if (board == 1 && MathF.Abs(x - gapX) < 0.01f) continue;
                var height = 0.24f + (i * 7 + board * 3) % 5 * 0.02f;
                b.Decor("PassageShelfBook", new Vector3(x, y - 0.14f + height / 2, 0.305f), new Vector3(0.085f, height, 0.02f),
                    spines[(i + board * 2) % spines.Length], shelf);
            }
        }
        var slot = Target(b, "bookplace", "bookplace", new Vector3(gapX, 0.95f, 0.31f), new Vector3(0.1f, 0.26f, 0.06f), shelf);
        b.Decor("bookplaceShadow", new Vector3(0, 0, -0.005f), new Vector3(0.085f, 0.24f, 0.004f), Hole, slot);
        var book = b.Decor("bookInPlace", new Vector3(gapX, 0.95f, 0.31f), new Vector3(0.085f, 0.27f, 0.025f), Blanket, shelf, isStatic: false);
        book.SetActive(false);
    }

    /// <summary>
    /// Across the passage's south end a panel that looks like the wall, hinged on the east wall: when it swings
    /// back it shows a recess with an old portrait and a table.
    /// </summary>
    private static void FakeWall(HouseBuilder b)
    {
        const float z = 10.3f, east = HousePlan.East - 0.1f, west = 8.6f, height = 2.2f;
        var panel = b.Group("secretWall", new Vector3(east - 0.02f, 0f, z));
        panel.AddComponent(new BoxCollider { Center = Metres.ToWorld(new Vector3(-(east - west) / 2, height / 2, 0)), Size = Metres.ToWorld(new Vector3(east - west - 0.04f, height, 0.1f)) });
        Part(b, "secretWallBoards", new Vector3(-(east - west) / 2, height / 2, 0), new Vector3(east - west - 0.04f, height, 0.1f), Weatherboard, panel);
        TargetClips.Swing(panel, "fakeWallMove", null, Vector3.UnitY, 90f, 2.5f);
        b.Solid("secretWallHeader", new Vector3((east + west) / 2, height + (Levels.RoomHeight - height) / 2, z),
            new Vector3(east - west, Levels.RoomHeight - height, 0.1f), Weatherboard);
        Props.Painting(b, "secretWallPortrait", new Vector3(east - 0.02f, 1.5f, 9.7f), -90f, 0.45f, 0.6f, Painting, isStatic: true);
        b.Solid("secretWallTable", new Vector3(9.25f, 0.35f, 9.4f), new Vector3(0.5f, 0.7f, 0.4f), DarkWood);
        b.Decor("secretWallCloth", new Vector3(9.25f, 0.705f, 9.4f), new Vector3(0.52f, 0.01f, 0.42f), Linen);
    }
}
