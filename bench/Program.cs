/*
 * Finds the benchmarks by reflection, so a new one needs only a parameterless constructor and at
 * least one figure. Names are checked before anything runs, and an unknown one ends with exit code
 * 2. A selected benchmark prints all its figures.
 */
using System.Reflection;
using FiveMornings.Bench;

// Usage: dotnet run -c Release --project bench -- [NAME ...]; no name runs every benchmark.
var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Figures[0], StringComparer.Ordinal)
    .ToList();

var wanted = args.ToHashSet(StringComparer.Ordinal);
var known = benchmarks.SelectMany(b => b.Figures).ToHashSet(StringComparer.Ordinal);
// A name also matches as a dotted prefix: "physics" covers "physics.step", but "phys" is unknown.
var unknown = wanted.Where(w => !known.Contains(w) && !known.Any(k => k.StartsWith(w + ".", StringComparison.Ordinal))).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"Unknown benchmark: {string.Join(", ", unknown)}. Known: {string.Join(", ", known.Order())}");
    return 2;
}

var reporter = new Reporter(Console.Out);
foreach (var benchmark in benchmarks)
{
    var selected = wanted.Count == 0 || benchmark.Figures.Any(f => wanted.Contains(f) || wanted.Any(w => f.StartsWith(w + ".", StringComparison.Ordinal)));
    if (selected) benchmark.Run(reporter);
}
return 0;
