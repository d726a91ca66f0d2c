using System.Diagnostics;

namespace FiveMornings.Engine;

/// <summary>Opens the configured external addresses in the user's browser, without a shell, and asks the host to quit.</summary>
public sealed class ApplicationService
{
    private readonly Log log;
    private readonly LinkConfiguration links;
    private readonly Action<ProcessStartInfo> launch;

    public ApplicationService(Log log, LinkConfiguration links, Action<ProcessStartInfo>? launcher = null)
    {
        this.log = log;
        this.links = links;
        launch = launcher ?? (info => Process.Start(info)?.Dispose());
    }

    public bool QuitRequested { get; private set; }

    /// <summary>Opens the address configured under this name; an unknown name is logged and ignored.</summary>
    public bool OpenLink(string name)
    {
        if (!links.TryGet(name, out var address))
        {
            log.Info($"No address configured for '{name}'; nothing opened.");
            return false;
        }
        var info = BrowserCommand(address);
        try
        {
            launch(info);
            log.Info($"Opened {address.AbsoluteUri}");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Warning($"Could not open {address.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    public void Quit()
    {
        log.Info("Quit requested");
        QuitRequested = true;
    }

    /// <summary>The platform's opener, with the address as one argument so it can never become a command.</summary>
    public static ProcessStartInfo BrowserCommand(Uri address)
    {
        var info = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            info.FileName = "rundll32.exe";
            info.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else if (OperatingSystem.IsMacOS()) info.FileName = "open";
        else info.FileName = "xdg-open";
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }
}
