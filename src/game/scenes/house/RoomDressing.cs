/*
 * Places pictures, rugs, shelves, books and jars at fixed spots, storey by storey. Build calls one
 * method per storey, and these share no state, so their order doesn't matter to one another. Each
 * gathers pieces into named Clutter groups and ends every group with its own Build call. Positions
 * are plan coordinates in metres, written by hand, so moving a wall or an entry in PlacementSets
 * means checking the numbers here as well.
 */
using System.Numerics;
using static FiveMornings.Game.House.FinishMaterials;
using static FiveMornings.Game.House.HouseMaterials;

namespace FiveMornings.Game.House;

/// <summary>
/// The rooms' clutter, room by room, kept off every table, shelf and floor where an item or a button lies (the
/// item placement's table says where those are). Wall faces stand 0.1 m from the wall lines of the plan.
/// </summary>
public static class RoomDressing
{
    public static void Build(HouseBuilder b)
    {
        GroundFloor(b);
        UpperFloor(b);
        Cellar(b);
    }

    private static void GroundFloor(HouseBuilder b)
    {
        // A picture's angle turns it away from its wall: 90 on the low x side, -90 on the high x
        // side, 180 on the high z side and 0 on the low z side. The wall line at x = -10 thus
        // gives x = -9.9 and 90 degrees. Place OP4 lies on this room's floor at (-3, 0, 6.2), so
        // floor clutter must stay clear of it.
        new Clutter(b, "VRClutter")
            .Vessel(new Vector3(-9.7f, 1.9f, 5.3f), 0.28f)
            .Candlestick(new Vector3(-9.7f, 1.9f, 5.95f))
            .Picture(new Vector3(-9.9f, 1.7f, 3.6f), 90f, 0.7f, 0.55f, CurtainGreen)
            .Picture(new Vector3(-2.1f, 1.65f, 1.5f), -90f, 0.5f, 0.65f, Painting, Brass)
            .Picture(new Vector3(-8.3f, 1.6f, 6.9f), 180f, 0.6f, 0.8f, Canvas)
            .Picture(new Vector3(-4.0f, 1.7f, 6.9f), 180f, 0.7f, 0.5f, RugBlue, Brass)
            .Build();
        new Clutter(b, "HallClutter")
            .Picture(new Vector3(-1.9f, 1.75f, 5.9f), 90f, 0.45f, 0.6f, Painting)
            .Picture(new Vector3(2.9f, 1.7f, 2.0f), -90f, 0.6f, 0.45f, RugBlue, Brass)
            .Build();
        // The splash-back behind the worktop, and a plate shelf by the door.
        var kitchen = new Clutter(b, "KitchenClutter")
            .Tiles(new Vector3(5.6f, 1.21f, 6.895f), new Vector3(3.8f, 0.48f, 0.01f), SplashTiles)
            .Shelf(new Vector3(3.22f, 1.55f, 5.0f), new Vector3(0.22f, 0.03f, 1.0f))
            .Rug(new Vector3(6.2f, 0f, 3.0f), 0f, new Vector2(2.4f, 1.6f), RagRug, Linen);
        // Plates stand at z 4.65, 4.87, 5.09 and 5.31, with the jar after them at 5.4, all within
        // the shelf's run from 4.5 to 5.5. Their height of 1.565 is the shelf's top: centre 1.55
        // plus half its 0.03 thickness. Move the shelf and these must move too.
        for (var i = 0; i < 4; i++) kitchen.StandingPlate(new Vector3(3.16f, 1.565f, 4.65f + i * 0.22f), 90f);
        kitchen.Jar(new Vector3(3.24f, 1.565f, 5.4f)).Build();
        var corridor = new Clutter(b, "CorridorClutter");
        // The corridor lies between the wall lines z = 7 and z = 9, so this row hangs at 7.1
        // facing +z and the next at 8.9, turned by 180 to face it.
        foreach (var x in new[] { -8.5f, -3f, 3f, 8.5f }) corridor.Picture(new Vector3(x, 1.7f, 7.1f), 0f, 0.5f, 0.4f, Painting);
        foreach (var x in new[] { -6f, 4.2f, 8.5f }) corridor.Picture(new Vector3(x, 1.7f, 8.9f), 180f, 0.45f, 0.55f, CurtainGreen, Brass);
        corridor.Build();
        new Clutter(b, "BVClutter")
            .Rug(new Vector3(-7.5f, 0f, 12.5f), 0f, new Vector2(2.2f, 1.6f), RugBlue, RugOchre)
            .Picture(new Vector3(-5.1f, 1.7f, 10.6f), -90f, 0.9f, 0.5f, Canvas)
            .Books(new Vector3(-6.65f, 2.2f, 9.3f), 0f, 0.6f)
            .Vessel(new Vector3(-5.5f, 2.2f, 9.3f), 0.25f, Porcelain)
            .Build();
        new Clutter(b, "StudyClutter")
            .Rug(new Vector3(6.2f, 0f, 12.4f), 0f, new Vector2(2.2f, 1.6f), Rug, RugOchre)
            .Picture(new Vector3(4.9f, 1.7f, 9.1f), 0f, 0.6f, 0.45f, Painting, Brass)
            .Build();
        new Clutter(b, "BackHallClutter")
            .Rug(new Vector3(2.0f, 0f, 13.0f), 0f, new Vector2(0.9f, 1.8f), RagRug, Apron)
            .Build();
    }

    private static void UpperFloor(HouseBuilder b)
    {
        // Heights on this storey are added to its floor level, so y + 1.7 hangs a picture 1.7 m
        // above the floor. A rug takes y itself; a bare 0 would put it at ground floor level.
        var y = Levels.FloorY(Level.Upper);
        new Clutter(b, "BedroomClutter")
            .Picture(new Vector3(-4.1f, y + 1.7f, 2.5f), -90f, 0.5f, 0.4f, CurtainGreen)
            .Picture(new Vector3(-7.6f, y + 1.65f, 6.9f), 180f, 0.8f, 0.6f, Canvas, Brass)
            .Picture(new Vector3(-6.4f, y + 1.75f, 6.9f), 180f, 0.3f, 0.4f, Painting)
            .Build();
        // The rug is turned by 90 degrees, so its 2.0 m side runs along the other room axis than
        // in the rooms where the angle is 0.
        new Clutter(b, "SR1Clutter")
            .Rug(new Vector3(-0.8f, y, 3.5f), 90f, new Vector2(2.0f, 1.4f), RugOchre, Rug)
            .Picture(new Vector3(-3.9f, y + 1.7f, 3.6f), 90f, 0.55f, 0.45f, Painting)
            .Picture(new Vector3(-2.6f, y + 1.6f, 6.9f), 180f, 0.45f, 0.6f, CurtainGreen, Brass)
            .Picture(new Vector3(0.7f, y + 1.7f, 6.9f), 180f, 0.6f, 0.45f, Canvas)
            .Build();
        new Clutter(b, "SR2Clutter")
            .Rug(new Vector3(6.2f, y, 4.2f), 0f, new Vector2(2.0f, 1.4f), Rug, RugBlue)
            .Picture(new Vector3(5f, y + 1.7f, 6.9f), 180f, 0.6f, 0.5f, RugBlue, Brass)
            .BookStack(new Vector3(4.85f, y + 0.75f, 1.0f), 10f)
            .Build();
        var corridor = new Clutter(b, "UpperCorridorClutter");
        foreach (var x in new[] { -5.2f, 0.5f, 5.5f }) corridor.Picture(new Vector3(x, y + 1.7f, 8.9f), 180f, 0.45f, 0.55f, Painting, Brass);
        corridor.Build();
        new Clutter(b, "BathroomClutter")
            .Rug(new Vector3(-8.5f, y, 14.2f), 0f, new Vector2(0.5f, 0.9f), Linen, BathTiles)
            .Build();
        new Clutter(b, "SR3Clutter")
            .Rug(new Vector3(3.2f, y, 11.6f), 0f, new Vector2(1.8f, 1.3f), RagRug, Blanket)
            .Build();
        new Clutter(b, "LandingClutter")
            .Picture(new Vector3(-1.7f, y + 1.7f, 12.0f), -90f, 0.5f, 0.65f, Canvas)
            .Build();
    }

    private static void Cellar(HouseBuilder b)
    {
        var y = Levels.FloorY(Level.Cellar);
        var cellar = new Clutter(b, "CellarClutter");
        // Five jars in a row, 0.38 m apart from z 7.2 to 8.72, at 1.8 m above the cellar floor.
        // The last argument alternates through i % 2: 0.14 for even jars, 0.18 for odd ones.
        for (var i = 0; i < 5; i++) cellar.Jar(new Vector3(-4.72f, y + 1.8f, 7.2f + i * 0.38f), 0.14f + (i % 2) * 0.04f);
        cellar.Build();
    }
}
