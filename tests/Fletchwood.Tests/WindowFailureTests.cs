using System.Security.Cryptography;
using System.Text;

namespace Fletchwood.Tests;

/// <summary>
/// A game that cannot have its window, or loses it, says why in one line of its own and exits with code 1: never
/// a native crash, never the window system's or the sound library's chatter on the console.
/// </summary>
public sealed class WindowFailureTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_with_1()
    {
        using var game = new GameProcess(new Dictionary<string, string?> { ["DISPLAY"] = null });
        AssertStoppedWith(game, "ERROR: No window could be opened: there is no display");
    }

    [Fact]
    public void A_display_that_turns_the_game_away_is_named_with_the_servers_reason()
    {
        string authority = Path.GetTempFileName();
        try
        {
            WriteCookie(authority);
            using var screen = new VirtualScreen(authority);
            using var game = new GameProcess(new Dictionary<string, string?> { ["DISPLAY"] = screen.Display, ["XAUTHORITY"] = "/dev/null" });
            AssertStoppedWith(game, $"ERROR: No window could be opened: the display {screen.Display} refused this program: \"Authorization required");
        }
        finally
        {
            File.Delete(authority);
        }
    }

    [Fact]
    public void A_display_that_closes_under_the_running_game_stops_it_with_a_reason()
    {
        using var screen = new VirtualScreen();
        // The developers' lines kept, for the one the game state writes as it wakes in the start scene, in the open window.
        using var game = new GameProcess(new Dictionary<string, string?> { ["DISPLAY"] = screen.Display, [Fletchwood.Program.DebugLogVariable] = "1" });
        game.WaitForLogLine("DEBUG: -------Nativebridge", Limit);
        screen.Stop();
        AssertStoppedWith(game, "ERROR: The display closed while the game was running, so the game stops.");
    }

    private static void AssertStoppedWith(GameProcess game, string reason)
    {
        int exitCode = game.WaitForExit(Limit);
        string console = string.Join('\n', game.Console);
        Assert.True(exitCode == 1, $"Exit code {exitCode}; the console:\n{console}");
        Assert.StartsWith(reason, game.Console[^1], StringComparison.Ordinal);
        Assert.Single(game.Console, line => line.StartsWith("ERROR: ", StringComparison.Ordinal));
        // Whatever else a developer's build shows, nothing on the console comes from raylib, GLFW, X or ALSA.
        Assert.DoesNotContain(game.Console, line => NativeChatter.Any(prefix => line.StartsWith(prefix, StringComparison.Ordinal)));
        Assert.Contains(reason, File.ReadAllText(game.LogPath), StringComparison.Ordinal);
    }

    private static readonly string[] NativeChatter = { "INFO: ", "WARNING: GLFW", "WARNING: AUDIO", "ALSA lib", "X connection", "XIO", "Authorization required", "raylib", "ALSA (" };

    // One MIT-MAGIC-COOKIE-1 entry for any display, in the X authority file's form: each field a big-endian length and its bytes.
    private static void WriteCookie(string path)
    {
        using var file = new BinaryWriter(File.Create(path));
        void Field(byte[] bytes)
        {
            file.Write((byte)(bytes.Length >> 8));
            file.Write((byte)bytes.Length);
            file.Write(bytes);
        }
        file.Write((byte)0xFF);
        file.Write((byte)0xFF); // FamilyWild
        Field(Array.Empty<byte>());
        Field(Array.Empty<byte>());
        Field(Encoding.ASCII.GetBytes("MIT-MAGIC-COOKIE-1"));
        Field(RandomNumberGenerator.GetBytes(16));
    }
}
