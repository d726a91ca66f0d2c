using System.Collections.Concurrent;
using FiveMornings.Engine;

namespace FiveMornings.Game.Sound.Synth;

/// <summary>
/// The game's clips by name, synthesised from their recipes the first time they are asked for and kept.
/// Clips never change, so one library serves every world.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly Lazy<SoundLibrary> shared = new(() => new SoundLibrary(SoundCatalog.All()));
    private readonly Dictionary<string, SoundRecipe> recipes = new(StringComparer.Ordinal);
    private readonly List<string> names = new();
    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);

    public SoundLibrary(IEnumerable<SoundRecipe> recipes)
    {
        foreach (var recipe in recipes)
        {
            if (!this.recipes.TryAdd(recipe.Name, recipe)) throw new ArgumentException($"Two sound recipes are named '{recipe.Name}'.");
            names.Add(recipe.Name);
        }
    }

    public static SoundLibrary Shared => shared.Value;

    public IReadOnlyList<string> Names => names;

    public SoundRecipe Recipe(string name) =>
        recipes.TryGetValue(name, out var recipe) ? recipe : throw new KeyNotFoundException($"No synthesised sound is named '{name}'.");

    public bool Contains(string name) => recipes.ContainsKey(name);

    public AudioClip Get(string name)
    {
        var recipe = Recipe(name);
        return clips.GetOrAdd(name, _ => new Lazy<AudioClip>(() => recipe.Build().ToClip(recipe.Name))).Value;
    }

    /// <summary>The takes of a family ("footstep_wood" gives footstep_wood_1, _2, ...), in order.</summary>
    public AudioClip[] Variants(string family)
    {
        var result = new List<AudioClip>();
        for (var i = 1; Contains($"{family}_{i}"); i++) result.Add(Get($"{family}_{i}"));
        return result.ToArray();
    }

    /// <summary>
    /// Synthesises every clip not yet made, spread over the processor's cores: the longest first, one at a
    /// time per worker, so the few long music loops do not queue up behind each other on one core.
    /// </summary>
    public void BuildAll()
    {
        var longestFirst = names.OrderByDescending(n => recipes[n].MaxSeconds).ToArray();
        Parallel.ForEach(Partitioner.Create(longestFirst, EnumerablePartitionerOptions.NoBuffering), name => Get(name));
    }
}
