using System.Diagnostics;
using Fletchwood.Game;

namespace Fletchwood.Bench;

/// <summary>
/// Start-up cost of the game's synthesised sounds, in a fresh process: how long the start scene's call to
/// warm them up holds the game thread, how soon the menu music is ready, and when every clip is made.
/// Run it first in its process; clips already made are not made again.
/// </summary>
public sealed class SoundsScenario : IScenario
{
    public string Name => "sounds";

    public int Run(string[] args)
    {
        var watch = Stopwatch.StartNew();
        Task warming = GameSounds.WarmUp();
        double callMs = watch.Elapsed.TotalMilliseconds;
        GameSounds.MenuMusic.LoadAudioData();
        double menuMs = watch.Elapsed.TotalMilliseconds;
        warming.Wait();
        double allMs = watch.Elapsed.TotalMilliseconds;

        Measure.Print("sounds_clips", GameSounds.All.Count, "0");
        Measure.Print("sounds_seconds_of_audio", GameSounds.All.Sum(c => c.Length), "0.0");
        Measure.Print("sounds_cores", Environment.ProcessorCount, "0");
        Measure.Print("sounds_warmup_call_ms", callMs);
        Measure.Print("sounds_menu_music_ready_ms", menuMs, "0.0");
        Measure.Print("sounds_all_made_ms", allMs, "0.0");
        return 0;
    }
}
