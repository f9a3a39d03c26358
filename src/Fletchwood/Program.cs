using Fletchwood.Engine;
using Fletchwood.Engine.Raylib;
using Fletchwood.Game;

namespace Fletchwood;

public static class Program
{
    /// <summary>Set to 1, the log keeps the developers' lines too.</summary>
    public const string DebugLogVariable = "FLETCHWOOD_DEBUG_LOG";

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--check-pack")
        {
            return CheckPack(args);
        }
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
            // The developers' lines of what the game computed and which steps it took, kept in the log on request.
            FileLogLevel = Environment.GetEnvironmentVariable(DebugLogVariable) == "1" ? LogLevel.Debug : LogLevel.Trace,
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

    // A pack maker's check: no window, the problems in the language of the locale, the exit code says whether the pack is good.
    private static int CheckPack(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: Fletchwood --check-pack DIR");
            return 2;
        }
        bool english = GameManager.IsEnglish(LocaleLanguage.FromEnvironment().ToString());
        return PackCheck.Run(args[1], Path.Combine(AppContext.BaseDirectory, "Resources"), english, Console.Out);
    }
}
