namespace FiveMornings.Game.House;

/// <summary>The house's outline and the lines its storeys share, in metres.</summary>
public static class HousePlan
{
    public const float West = -10f, East = 10f, South = 0f, North = 16f;
    /// <summary>The long corridor of both main storeys runs between these lines.</summary>
    public const float CorridorSouth = 7f, CorridorNorth = 9f;

    public static readonly Area Outline = new(West, South, East, North);
    public static readonly Area Garage = new(10f, 0f, 17f, 9f);

    /// <summary>The flight from the ground floor to the upper floor, in the stair hall.</summary>
    public const float MainStairX = -4.3f, StairFootZ = 9.6f, StairWidth = 1.2f;
    /// <summary>The cellar flight (under the ground floor) and the attic flight (over the upper floor) share this line.</summary>
    public const float ServiceStairX = -0.8f;
    // Each hole ends where its flight's top step does, so nobody steps off a stair into a gap.
    public static readonly float FlightEnd = StairFootZ + HouseBuilder.StairRun(3.2f);
    public static readonly Area MainStairwell = new(-4.95f, 9.2f, -3.65f, FlightEnd);
    /// <summary>The cellar and attic flights both climb south, so their tops lie under the high middle of the roof.</summary>
    public static readonly Area CellarStairwell = new(-1.5f, StairFootZ, -0.1f, 13.2f);
    public static readonly Area AtticStairwell = new(-1.5f, StairFootZ, -0.1f, 13.0f);
}
