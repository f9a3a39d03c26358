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
#if DEBUG
            EchoLogToConsole = true,
#endif
        };
        try
        {
            using var host = new WindowHost(new WindowSettings(), options);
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
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
