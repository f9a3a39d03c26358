using Fletchwood.Engine;
using Fletchwood.Engine.Raylib;
using Fletchwood.Game;

namespace Fletchwood;

public static class Program
{
    public static int Main()
    {
        var options = new GameLoopOptions
        {
            DataFolder = DataFolder.ForGame("Fletchwood"),
            ResourceFolder = Path.Combine(AppContext.BaseDirectory, "Resources"),
            // A player's console shows the game's warnings and errors (no sound, no window); a developer's, every line.
#if DEBUG
            ConsoleLogLevel = LogLevel.Info,
#else
            ConsoleLogLevel = LogLevel.Warning,
#endif
        };
        try
        {
            using var host = new WindowHost(new WindowSettings { FollowsPlayerSettings = true }, options);
            GraphicsSettings.ApplyStored();
            using var ui = new UIPainter(Path.Combine(host.Loop.Resources.Folder, TypeScale.FontFile));
            host.AddOverlay(ui);
            using RaylibAudioDevice sound = RaylibAudio.Attach(host.Loop);
            FletchwoodGame.Register(host.Loop.Scenes);
            if (LaunchTimings.RequestedFile() is string timingsFile)
            {
                LaunchTimings.Run(host, timingsFile);
            }
            else
            {
                host.Run(FletchwoodGame.StartScene);
            }
            return 0;
        }
        catch (WindowUnavailableException)
        {
            // The host has logged the reason, and errors reach this console.
            return 1;
        }
    }
}
