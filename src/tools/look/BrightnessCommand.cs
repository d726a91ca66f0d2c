namespace FiveMornings.Tools.Look;

/// <summary>
/// The --brightness option: reads every PNG in a folder (the views shot by scripts/shoot-views.sh), prints each
/// one's mean luma and share of near-black pixels and the figures over all of them, and with a sheet path writes
/// them side by side into one PNG.
/// </summary>
public static class BrightnessCommand
{
    public static int Run(string folder, string? sheetPath, TextWriter output, TextWriter errors)
    {
        if (!Directory.Exists(folder))
        {
            errors.WriteLine($"five-mornings: no folder '{folder}' to measure views in.");
            return ExitCodes.BadArguments;
        }
        var views = new List<(string Name, RgbImage Image)>();
        // Nav2 before Nav10: the number in a name is compared as a number.
        foreach (var path in Directory.GetFiles(folder, "*.png").Order(NaturalOrder.Instance))
        {
            if (sheetPath != null && Path.GetFullPath(path) == Path.GetFullPath(sheetPath)) continue;
            try
            {
                views.Add((Path.GetFileNameWithoutExtension(path), PngReader.Read(path)));
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                errors.WriteLine($"five-mornings: skipped '{path}': {e.Message}");
            }
        }
        if (views.Count == 0)
        {
            errors.WriteLine($"five-mornings: no readable PNG in '{folder}'.");
            return ExitCodes.BadArguments;
        }
        double meanSum = 0, darkSum = 0;
        foreach (var (name, image) in views)
        {
            var b = ViewBrightness.Of(image);
            meanSum += b.Mean;
            darkSum += b.NearBlack;
            output.WriteLine($"{name,-24} mean {b.Mean,6:0.0}  near-black {b.NearBlack * 100,5:0.0}%");
        }
        var darkest = views.Select(v => (v.Name, ViewBrightness.Of(v.Image).Mean)).MinBy(v => v.Mean);
        output.WriteLine($"views {views.Count}: mean {meanSum / views.Count:0.0}, near-black {darkSum / views.Count * 100:0.0}%, darkest {darkest.Name} ({darkest.Mean:0.0})");
        if (sheetPath == null) return 0;
        try
        {
            File.WriteAllBytes(sheetPath, ContactSheet.Render(views));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"five-mornings: cannot write '{sheetPath}': {e.Message}");
            return ExitCodes.BadArguments;
        }
        output.WriteLine($"Contact sheet written: {Path.GetFullPath(sheetPath)}");
        return 0;
    }
}
