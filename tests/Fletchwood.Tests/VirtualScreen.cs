using System.Diagnostics;

namespace Fletchwood.Tests;

/// <summary>A virtual X server of the test's own (Xvfb) on a display number it picks itself.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;

    /// <param name="authorityFile">An X authority file the server holds its clients to, or null to let every local client in.</param>
    public VirtualScreen(string? authorityFile = null)
    {
        string arguments = "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp" + (authorityFile is null ? "" : $" -auth {authorityFile}");
        var start = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        try
        {
            _server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("These tests need Xvfb (Debian: apt-get install xvfb xauth); scripts/test installs it.", e);
        }
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        // With -displayfd the server writes its display number once it accepts clients.
        string? number = _server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            throw new InvalidOperationException("Xvfb did not start.");
        }
        Display = ":" + number.Trim();
    }

    /// <summary>The display's name, for DISPLAY.</summary>
    public string Display { get; }

    /// <summary>Stops the server, as when a session ends under the programs in it.</summary>
    public void Stop()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }
    }

    public void Dispose()
    {
        Stop();
        _server.Dispose();
    }
}
