using System.Numerics;

namespace FiveMornings.Game.House;

/// <summary>
/// The five item-placement sets the day start chooses between ("OP1", "OP1_2" … "OP5_7"): each set is a handful
/// of inactive places spread over the storeys and the yard, on tables, shelves and floors. What lies at each
/// place is added by the items; the day start activates one whole set.
/// </summary>
public static class PlacementSets
{
    /// <summary>How many places each set has, sets 1 to 5.</summary>
    public static readonly int[] Sizes = [7, 5, 6, 7, 7];

    // In set order: each run of places reaches from the cellar to the attic or the yard.
    private static readonly Vector3[] Places =
    [
        new(6.6f, 0.78f, 3.2f), new(-9.4f, 0.76f, 10.9f), new(-2.2f, -2.4f, 8.4f), new(4.2f, 3.95f, 1.0f),
        new(-9f, 7.0f, 5.5f), new(16.5f, 0.9f, 2.0f), new(6.6f, 3.7f, 10f),
        new(-1.6f, 0.85f, 4.6f), new(-8.5f, 3.2f, 12.5f), new(-6f, -2.3f, 4.5f), new(6.6f, 0.64f, 15.5f), new(-12.2f, 0.65f, 33.2f),
        new(7f, 0.15f, 31f), new(-8f, 0.64f, 23f), new(16.7f, 2.0f, 7.2f), new(2f, 3.2f, 14f), new(-2.8f, -2.76f, 2.5f), new(-7f, -2.3f, 14.5f),
        new(-3f, 0f, 6.2f), new(6.0f, 0.89f, 6.6f), new(9.75f, 0.9f, 8.2f), new(9.75f, 4.1f, 8f), new(-6.8f, 3.8f, 0.35f),
        new(1.6f, 4.3f, 3.5f), new(-6.5f, 6.4f, 9.5f),
        new(6f, 7.0f, 10.5f), new(3.6f, 0.44f, 14.5f), new(3.4f, -2.7f, 2.0f), new(2f, -3.2f, 24f), new(-1f, 0.5f, 20f),
        new(10.9f, 1.2f, 16.8f), new(9.6f, 1.0f, 15.5f),
    ];

    /// <summary>"OP3" for the first place of set 3, "OP3_2" for its second.</summary>
    public static string Name(int set, int index) => index == 1 ? $"OP{set}" : $"OP{set}_{index}";

    public static void Build(HouseBuilder b)
    {
        var next = 0;
        for (var set = 1; set <= Sizes.Length; set++)
            for (var i = 1; i <= Sizes[set - 1]; i++)
                b.Marker(Name(set, i), Places[next++]).SetActive(false);
    }
}
