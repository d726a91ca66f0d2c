using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>The house scene "Scene": the house storey by storey, the garage, the grounds, then who lives in it.</summary>
public static class HouseScene
{
    /// <summary>
    /// The house, then the rigs in the order they need each other: each is handed the parts and what the rigs
    /// before it made.
    /// </summary>
    public static void Build(World world)
    {
        var house = Assemble(world);
        var day = HouseDayRig.Build(house);
        var markerTemplate = HouseNoiseRig.Build(house);
        var hand = HouseInventoryRig.Build(house, day.Canvas);
        HouseDoorRig.Build(house, day.Canvas, hand.Inventory);
        HouseWindowRig.Build(house, day);
        var capture = HouseCaptureRig.Build(house, day, hand.Inventory);
        HouseAmbienceRig.Build(house, day, capture);
        HouseItemPlacement.Build(house, day.Day);
        HouseDropNoises.Build(house, hand.Inventory, markerTemplate);
        HouseTrapsRig.Build(house, day, hand.Inventory, capture, markerTemplate);
        var pickUp = HousePickUpRig.Build(house, hand, capture);
        HouseButtonHolders.Build(house, day.Canvas, hand.Inventory, capture);
        var creatures = HouseCreaturesRig.Build(house, day.Day, hand.Hand.GetComponent<PickUp>()!, markerTemplate);
        HousePuzzlesRig.Build(house, day, pickUp, hand.Inventory, capture, markerTemplate);
        HouseOptionMenu.Build(world, day.Canvas);
        HouseCarRig.Build(house, day.Canvas, hand.Inventory, capture);
        HouseDoorMechanismRig.Build(house, day.Canvas, hand.Inventory, markerTemplate);
        NightmareSurfaces.Build(house);
        HouseExitDoorRig.Build(house, day.Canvas, hand.Inventory);
        HouseEndingsRig.Build(house, day.Canvas);
        HouseStunRig.Build(house, day.Canvas);
        HouseWeaponsRig.Build(house, day.Canvas, hand.Inventory, markerTemplate, creatures);
    }

    /// <summary>
    /// Only floors, stairs and ground are walked on; the player and the old woman are not part of the mesh. The
    /// agent is sized like the player's body, so wherever she goes he can follow.
    /// </summary>
    public static NavMeshSettings Navigation() => new()
    {
        AgentRadius = Metres.ToWorld(0.3f),
        AgentHeight = PlayerControlLock.StandingHeight,
        StepHeight = Metres.ToWorld(0.35f),
        CellSize = Metres.ToWorld(0.2f),
        WalkableLayers = (1 << SceneNames.Layers.Walkable) | (1 << SceneNames.Layers.StairRamp),
        IgnoredLayers = (1 << SceneNames.Layers.PlayerBody) | (1 << SceneNames.Layers.Enemy),
    };

    /// <summary>Builds the house into the world and returns its plan (rooms and openables) for the map and the tests.</summary>
    public static HouseLayout Create(World world) => Assemble(world).Layout;

    /// <summary>Builds the house into the world and returns what was made, for the rigs.</summary>
    public static HouseParts Assemble(World world)
    {
        world.Navigation.Settings = Navigation();
        var b = new HouseBuilder(world);
        Cellar.Build(b);
        GroundFloor.Build(b);
        UpperFloor.Build(b);
        Attic.Build(b);
        Garage.Build(b);
        Grounds.Build(b);
        RoomDressing.Build(b);
        DoorMechanisms.Build(b);
        var house = HouseActors.Build(b);
        PlacementSets.Build(b);
        HouseTargetObjects.Build(world);
        return house;
    }
}
