/*
 * Prepares the folder, the world and its navigation mesh in that order, then renders each sheet
 * from one shared HouseMap. A failure to create the folder or write a file is reported to the
 * error writer and ends the run with the BadArguments code.
 */
using FiveMornings.Engine;
using FiveMornings.Game.House;

namespace FiveMornings.Tools.Map;

/// <summary>The --map option: builds the house without a window and writes one PNG per storey and one of the grounds.</summary>
public static class MapCommand
{
    public static int Run(string folder, TextWriter output, TextWriter errors)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"five-mornings: cannot write maps into '{folder}': {e.Message}");
            return ExitCodes.BadArguments;
        }
        var world = new World();
        var layout = HouseScene.Create(world);
        // The mesh is built after the house is put into the world and before its debug view is
        // filled.
        world.Navigation.Build();
        var mesh = new NavMeshDebugView();
        world.Navigation.FillDebugView(mesh);
        var map = new HouseMap(world, layout, mesh);
        foreach (var sheet in HouseMap.Sheets)
        {
            var path = Path.Combine(folder, sheet.FileName);
            try
            {
                File.WriteAllBytes(path, map.Render(sheet));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"five-mornings: cannot write '{path}': {e.Message}");
                // The first sheet that fails ends the run; those already written stay in the
                // folder.
                return ExitCodes.BadArguments;
            }
            output.WriteLine($"Map written: {Path.GetFullPath(path)}");
        }
        return 0;
    }
}
