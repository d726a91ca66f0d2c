/*
 * Follows the references in compiled assemblies to show that the tools run without the window
 * library, whether used directly or through another FiveMornings assembly. One shared walk
 * collects each assembly with its references. One test expects the library nowhere in the tools'
 * graph, and the other finds it from the executable, proving the walk can see it.
 */
using System.Reflection;
using FiveMornings.Tools;

namespace FiveMornings.Tests.Tools;

public class ToolsAssemblyTests
{
    private const string WindowLibrary = "Raylib-cs";

    /// <summary>The game's own assemblies a starting one reaches, each with what it references.</summary>
    private static Dictionary<string, AssemblyName[]> OwnAssembliesReachedFrom(Assembly start)
    {
        var reached = new Dictionary<string, AssemblyName[]>();
        var pending = new Stack<Assembly>([start]);
        while (pending.TryPop(out var assembly))
        {
            var references = assembly.GetReferencedAssemblies();
            // Recorded before its references are followed, so a cycle ends; an assembly pushed
            // twice just writes the same entry again.
            reached[assembly.GetName().Name!] = references;
            foreach (var name in references)
                if (name.Name!.StartsWith("FiveMornings.", StringComparison.Ordinal) && !reached.ContainsKey(name.Name))
                    pending.Push(Assembly.Load(name));
        }
        return reached;
    }

    [Fact]
    public void The_tools_and_everything_they_build_on_run_without_the_window_library()
    {
        var reached = OwnAssembliesReachedFrom(typeof(PlayBot).Assembly);

        // The exact set also fails when the walk stops short.
        Assert.Equal(["FiveMornings.Engine", "FiveMornings.Game", "FiveMornings.Tools"], reached.Keys.Order());
        foreach (var (assembly, references) in reached)
            Assert.False(references.Any(r => r.Name == WindowLibrary), $"{assembly} references {WindowLibrary}");
    }

    [Fact]
    public void The_executable_reaches_the_window_library_so_the_check_above_can_see_it() =>
        Assert.Contains(OwnAssembliesReachedFrom(typeof(FiveMornings.Desktop.Program).Assembly)["five-mornings"], r => r.Name == WindowLibrary);
}
