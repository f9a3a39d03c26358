/*
 * Checks that a PreferenceStore keeps its values in memory until Flush, writes them by way of a
 * temporary file, and recovers when the file on disk is damaged. A second store opened on the same
 * path stands in for the next run of the game. Each test has its own folder, made in the
 * constructor and deleted with its contents in Dispose.
 */
namespace Fletchwood.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps tests and parallel runs out of each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fletchwood-store-" + Guid.NewGuid().ToString("N"));

    public PreferenceStoreTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string StorePath => Path.Combine(_folder, "prefs.json");

    [Fact]
    public void Values_survive_a_flush_and_a_reload_with_their_kinds()
    {
        var store = new PreferenceStore(StorePath);
        store.SetInt("gold", 120);
        store.SetString("lastDay", "2026-03-04 10:00:00");
        store.SetInt("negative", -7);
        store.SetString("chinese", "再按一次退出.");
        store.Flush();

        var reloaded = new PreferenceStore(StorePath);
        Assert.Equal(120, reloaded.GetInt("gold"));
        Assert.Equal(-7, reloaded.GetInt("negative"));
        Assert.Equal("2026-03-04 10:00:00", reloaded.GetString("lastDay"));
        Assert.Equal("再按一次退出.", reloaded.GetString("chinese"));
        // The key exists but holds a string, so reading it as an integer gives the default instead
        // of failing.
        Assert.Equal(0, reloaded.GetInt("lastDay"));
        Assert.Equal(5, reloaded.GetInt("missing", 5));
        Assert.True(reloaded.HasKey("lastDay"));
        reloaded.DeleteKey("gold");
        Assert.False(reloaded.HasKey("gold"));
    }

    [Fact]
    public void Nothing_is_written_until_flushed_and_a_flush_replaces_the_whole_file()
    {
        var store = new PreferenceStore(StorePath);
        store.SetInt("a", 1);
        Assert.False(File.Exists(StorePath));
        store.Flush();
        Assert.False(store.IsDirty);
        // The temporary file must be gone after a flush, having become the store itself.
        Assert.False(File.Exists(StorePath + ".tmp"));
        store.SetInt("a", 1);
        Assert.False(store.IsDirty); // same value: nothing to write
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_leaves_the_old_store_whole()
    {
        var store = new PreferenceStore(StorePath);
        store.SetInt("gold", 10);
        store.Flush();
        // A crash mid-write leaves only a partial temporary file next to the store.
        File.WriteAllText(StorePath + ".tmp", "{\"gold\": 99");
        var reloaded = new PreferenceStore(StorePath);
        // Only the store's own path is read, so the 99 in the leftover file has no effect.
        Assert.Equal(10, reloaded.GetInt("gold"));
        reloaded.SetInt("gold", 11);
        // This flush meets the leftover temporary file and has to get past it to save the 11.
        reloaded.Flush();
        Assert.Equal(11, new PreferenceStore(StorePath).GetInt("gold"));
    }

    /// <summary>
    /// The cases are a cut-off object, an array at the top, a fraction, a nested object and control
    /// characters. One value that is neither a whole number nor a string condemns the whole file,
    /// even when the JSON is well formed.
    /// </summary>
    [Theory]
    [InlineData("{\"gold\": 1")]
    [InlineData("[1, 2]")]
    [InlineData("{\"gold\": 1.5}")]
    [InlineData("{\"gold\": {\"nested\": true}}")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_store_is_set_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(StorePath, content);
        var logged = new List<string>();
        Action<LogLevel, string> listen = (_, line) => logged.Add(line);
        Debug.MessageLogged += listen;
        try
        {
            // The fixed clock makes the time in the name of the set-aside file predictable.
            var store = new PreferenceStore(StorePath, () => new DateTime(2026, 1, 2, 3, 4, 5));
            Assert.False(store.HasKey("gold"));
        }
        finally
        {
            // The event is static, so a listener left on it would go on collecting lines from
            // later tests.
            Debug.MessageLogged -= listen;
        }
        string aside = StorePath + ".damaged-20260102-030405";
        Assert.Equal(content, File.ReadAllText(aside));
        // The damaged file is moved, not copied, which leaves the path free for a new store.
        Assert.False(File.Exists(StorePath));
        Assert.Contains(logged, l => l.Contains(aside));
    }
}
