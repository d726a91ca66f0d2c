using FiveMornings.Engine;

namespace FiveMornings.Game.House;

/// <summary>Piles of merged shapes, one per material, that become one static renderer each when built.</summary>
public sealed class Dressing
{
    private readonly Dictionary<Material, MeshPile> piles = new();

    public MeshPile this[Material material] => piles.TryGetValue(material, out var pile) ? pile : piles[material] = new MeshPile(material);

    /// <summary>One object per material, each named <paramref name="name"/>; empty piles make none.</summary>
    public List<SceneObject> Build(World world, string name, SceneObject? parent = null)
    {
        var made = new List<SceneObject>();
        foreach (var pile in piles.Values)
            if (!pile.IsEmpty) made.Add(pile.Build(world, name, parent));
        piles.Clear();
        return made;
    }
}
