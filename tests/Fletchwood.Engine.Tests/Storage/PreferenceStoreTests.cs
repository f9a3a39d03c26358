/*
 * Exercises PreferenceStore against real files in a temporary folder. Setters change only memory
 * until Flush writes the store, and a second PreferenceStore on the same path shows what reached
 * the disk. Files that cannot be accepted are expected to be moved to a name stamped with the
 * injected clock's time, leaving the store empty and its path free. Tests that check log lines
 * subscribe to the static Debug.MessageLogged and unsubscribe in a finally block.
 */
namespace Fletchwood.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// The random suffix gives a test instance its own folder, so tests running side by side never
    /// meet in one prefs.json, and Dispose can delete the folder whole.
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
        // A text asked for as a number gives the default of 0, while a missing key gives the
        // fallback passed in.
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
        // The temporary file has become the store by the time Flush returns, so none is left
        // beside it.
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
        // Loading reads only prefs.json, so the unfinished 99 in the temporary file is not seen
        // and gold is still 10.
        var reloaded = new PreferenceStore(StorePath);
        Assert.Equal(10, reloaded.GetInt("gold"));
        reloaded.SetInt("gold", 11);
        // The leftover temporary file must not block a later flush, which goes through the same
        // name.
        reloaded.Flush();
        Assert.Equal(11, new PreferenceStore(StorePath).GetInt("gold"));
    }

    [Fact]
    public void A_store_with_a_byte_order_mark_is_read()
    {
        // The three preamble bytes come before the opening brace; a parser given them as text
        // would reject the document.
        File.WriteAllBytes(StorePath, [.. System.Text.Encoding.UTF8.Preamble, .. "{\"gold\": 250, \"lastDay\": \"2026-03-04\"}"u8]);
        var store = new PreferenceStore(StorePath);
        Assert.Equal(250, store.GetInt("gold"));
        Assert.Equal("2026-03-04", store.GetString("lastDay"));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_gives_the_fallback_with_one_log_line()
    {
        File.WriteAllText(StorePath, "{\"gold\": \"lots\", \"lastDay\": 7}");
        var logged = new List<string>();
        Action<LogLevel, string> listen = (level, line) => logged.Add($"{level}: {line}");
        // The event is static and outlives this test, so the handler is removed in the finally
        // block even when an assertion fails.
        Debug.MessageLogged += listen;
        try
        {
            var store = new PreferenceStore(StorePath);
            Assert.Equal(0, store.GetInt("gold"));
            // A second read of the same bad value uses its own fallback but adds no log line, so
            // the warning keeps the 0 of the first read.
            Assert.Equal(3, store.GetInt("gold", 3));
            Assert.Equal("", store.GetString("lastDay"));
        }
        finally
        {
            Debug.MessageLogged -= listen;
        }
        // Demands exactly two lines in this order, one per key, though three reads went wrong.
        Assert.Collection(logged,
            line => Assert.StartsWith("Warning: The preference 'gold' in " + StorePath + " holds the text \"lots\", not a number; it is taken as 0", line),
            line => Assert.StartsWith("Warning: The preference 'lastDay' in " + StorePath + " holds the number 7, not a text; it is taken as \"\"", line));
    }

    /// <summary>
    /// Four ways to be refused: 0xC3 followed by 0x28, which is not a continuation byte; an escape
    /// for half a surrogate pair, plain ASCII on disk but no valid text once decoded; a value of
    /// MaxFileBytes characters, which the braces and quotes push past the limit; and one key more
    /// than MaxKeys.
    /// </summary>
    public static readonly TheoryData<byte[]> DamagedBytes = new()
    {
        (byte[])[.. "{\"gold\": 100, \"lastDay\": \""u8, 0xC3, 0x28, .. "\"}"u8],
        "{\"lastDay\": \"\\ud800\"}"u8.ToArray(),
        System.Text.Encoding.ASCII.GetBytes("{\"k\": \"" + new string('x', PreferenceStore.MaxFileBytes) + "\"}"),
        System.Text.Encoding.ASCII.GetBytes("{" + string.Join(", ", Enumerable.Range(0, PreferenceStore.MaxKeys + 1).Select(i => $"\"k{i}\": {i}")) + "}"),
    };

    [Theory]
    [MemberData(nameof(DamagedBytes))]
    public void A_store_that_is_not_UTF8_or_past_its_bounds_is_set_aside(byte[] content)
    {
        File.WriteAllBytes(StorePath, content);
        // The fixed clock makes the set-aside name predictable: 2 January 2026, 03:04:05 becomes
        // 20260102-030405.
        var store = new PreferenceStore(StorePath, () => new DateTime(2026, 1, 2, 3, 4, 5));
        Assert.False(store.HasKey("gold"));
        // The refused bytes are kept unchanged under the new name, so nothing the player had is
        // lost.
        Assert.Equal(content, File.ReadAllBytes(StorePath + ".damaged-20260102-030405"));
        Assert.False(File.Exists(StorePath));
    }

    [Fact]
    public void A_store_at_its_bounds_is_read()
    {
        // Keys run from k0 to k(MaxKeys - 1), exactly the limit, and the last one holds its own
        // index, so reading it shows that none was cut off.
        File.WriteAllText(StorePath, "{" + string.Join(", ", Enumerable.Range(0, PreferenceStore.MaxKeys).Select(i => $"\"k{i}\": {i}")) + "}");
        Assert.Equal(PreferenceStore.MaxKeys - 1, new PreferenceStore(StorePath).GetInt($"k{PreferenceStore.MaxKeys - 1}"));
    }

    [Fact]
    public async Task A_FIFO_in_place_of_the_store_is_set_aside_without_waiting_for_a_writer()
    {
        // The mode is octal 644, and mkfifo returns 0 on success. Opening such a FIFO for reading
        // normally blocks until something opens it for writing.
        Assert.Equal(0, mkfifo(StorePath, 0b110_100_100));
        Task<PreferenceStore> load = Task.Run(() => new PreferenceStore(StorePath, () => new DateTime(2026, 1, 2, 3, 4, 5)));
        // The load races a 30 second delay, so a blocked constructor fails the assertion instead
        // of hanging the test run.
        Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(30))));
        Assert.False((await load).HasKey("gold"));
        Assert.True(File.Exists(StorePath + ".damaged-20260102-030405"));
        Assert.False(File.Exists(StorePath));
    }

    [System.Runtime.InteropServices.DllImport("libc", CharSet = System.Runtime.InteropServices.CharSet.Ansi)]
    private static extern int mkfifo([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path, uint mode);

    /// <summary>
    /// An unclosed object, an array at the root, a fractional number, a nested object and control
    /// characters: some are valid JSON, but none is a flat set of whole numbers and texts.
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
            var store = new PreferenceStore(StorePath, () => new DateTime(2026, 1, 2, 3, 4, 5));
            Assert.False(store.HasKey("gold"));
        }
        finally
        {
            Debug.MessageLogged -= listen;
        }
        string aside = StorePath + ".damaged-20260102-030405";
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(StorePath));
        // The log has to name the new path, so that a reader can find the kept file.
        Assert.Contains(logged, l => l.Contains(aside));
    }
}
