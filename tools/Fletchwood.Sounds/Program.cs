using System.Diagnostics;
using Fletchwood.Engine;
using Fletchwood.Engine.Raylib;
using Fletchwood.Game;

namespace Fletchwood.Sounds;

/// <summary>
/// Listens to the game's sounds outside the game: "dump DIR" writes every clip as a .wav file and says how
/// long each took to make; "play [NAME...]" plays clips (all of them by default) through the sound device.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // "dump" without a folder falls through to the usage line, while "play" alone passes on an
        // empty array.
        if (args.Length >= 2 && args[0] == "dump")
        {
            return Dump(args[1]);
        }
        if (args.Length >= 1 && args[0] == "play")
        {
            return Play(args.Skip(1).ToArray());
        }
        Console.Error.WriteLine("usage: Fletchwood.Sounds dump OUTDIR | play [CLIP...]");
        return 2;
    }

    private static int Dump(string folder)
    {
        Directory.CreateDirectory(folder);
        var total = Stopwatch.StartNew();
        foreach (AudioClip clip in GameSounds.All)
        {
            var one = Stopwatch.StartNew();
            clip.LoadAudioData();
            // Read before the file is written, so the time covers LoadAudioData and not the
            // encoding.
            double ms = one.Elapsed.TotalMilliseconds;
            WavEncoder.Write(clip, Path.Combine(folder, clip.Name + ".wav"));
            Console.WriteLine($"{clip.Name,-24} {clip.Length,6:0.00} s {clip.Channels} ch  made in {ms,7:0.0} ms");
        }
        Console.WriteLine($"all {GameSounds.All.Count} clips: {GameSounds.All.Sum(c => c.Length):0.0} s of sound");
        return 0;
    }

    private static int Play(string[] names)
    {
        // Names must match exactly, case included, and play in the order given, repeats too.
        // ToArray runs the lookup here, so an unknown name throws before the loop and device
        // exist.
        AudioClip[] clips = names.Length == 0
            ? GameSounds.All.ToArray()
            : names.Select(n => GameSounds.All.FirstOrDefault(c => c.Name == n) ?? throw new ArgumentException($"No clip is called '{n}'.")).ToArray();
        string data = Path.Combine(Path.GetTempPath(), "fletchwood-sounds");
        // Declared before the device, so the device is disposed first, while its loop still
        // exists.
        using var loop = new GameLoop(new GameLoopOptions { DataFolder = DataFolder.WithSeparator(data), ResourceFolder = data, ConsoleLogLevel = LogLevel.Info });
        using RaylibAudioDevice device = RaylibAudio.Attach(loop);
        Console.WriteLine(device.IsAudible ? "sound device open" : "no sound device: playing silently");
        var speaker = new GameObject("speaker").AddComponent<AudioSource>();
        const float frame = 1f / 60f;
        foreach (AudioClip clip in clips)
        {
            speaker.Clip = clip;
            speaker.Play();
            int framesPlaying = 0;
            int deviceFrames = 0;
            while (speaker.IsPlaying)
            {
                loop.Frame(frame);
                framesPlaying++;
                // Counts a frame when the device holds at least one voice after the step, to set
                // against the frames the source reported as playing.
                deviceFrames += device.PlayingVoiceCount > 0 ? 1 : 0;
                // Paces the hand-stepped loop near real time: each step advances 1/60 s, so the
                // thread sleeps about 16.7 ms.
                Thread.Sleep(TimeSpan.FromSeconds(frame));
            }
            Console.WriteLine($"{clip.Name,-24} played {framesPlaying} frames, the device played it for {deviceFrames}");
        }
        return 0;
    }
}
