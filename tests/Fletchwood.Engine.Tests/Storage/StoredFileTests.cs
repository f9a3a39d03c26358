/*
 * Checks that StoredFile reads a regular UTF-8 file up to a byte limit and refuses other things
 * without blocking. The refusal cases come as data: an action creates the entry at a path, then
 * both ReadText, which throws, and TryReadText, which returns the problem, are run on it and must
 * agree. Entries are made in a temporary folder that Dispose removes.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Fletchwood.Engine.Tests.Storage;

public sealed class StoredFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fletchwood-stored-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PathOf(string name) => Path.Combine(_folder, name);

    [Fact]
    public void Text_comes_back_as_written_with_a_byte_order_mark_dropped()
    {
        File.WriteAllBytes(PathOf("plain"), Encoding.UTF8.GetBytes("{\"a\": \"再按一次\"}"));
        File.WriteAllBytes(PathOf("marked"), [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes("{\"a\": 1}")]);

        Assert.Equal("{\"a\": \"再按一次\"}", StoredFile.ReadText(PathOf("plain"), 1000));
        Assert.Equal("{\"a\": 1}", StoredFile.ReadText(PathOf("marked"), 1000));
    }

    /// <summary>
    /// The first column also serves as the entry's file name. 0xE5 0x86 begins a three-byte
    /// character that never ends, and 101 bytes is one over the limit of 100 used by the test.
    /// </summary>
    public static readonly TheoryData<string, Action<string>, string, StoredFileProblem> NotStoredData = new()
    {
        { "invalid UTF-8", path => File.WriteAllBytes(path, [.. "{\"lastDay\": \""u8, 0xC3, 0x28, .. "\"}"u8]), "not UTF-8", StoredFileProblem.NotUtf8 },
        { "a truncated character", path => File.WriteAllBytes(path, [(byte)'"', 0xE5, 0x86]), "not UTF-8", StoredFileProblem.NotUtf8 },
        { "one byte too many", path => File.WriteAllBytes(path, new byte[101]), "larger than the 100 bytes", StoredFileProblem.TooLarge },
        { "a FIFO", path => Assert.Equal(0, mkfifo(path, 0b110_100_100)), "a FIFO", StoredFileProblem.NotAFile },
        { "a link to an endless device", path => File.CreateSymbolicLink(path, "/dev/zero"), "a device", StoredFileProblem.NotAFile },
        { "a folder", path => Directory.CreateDirectory(path), "a folder", StoredFileProblem.NotAFile },
    };

    [Theory]
    [MemberData(nameof(NotStoredData))]
    public async Task Anything_but_a_bounded_UTF8_file_is_refused_at_once(string what, Action<string> make, string reason, StoredFileProblem problem)
    {
        string path = PathOf(what);
        make(path);

        // A FIFO would block the read until a writer came, and the device would never end: this must return.
        Task<InvalidDataException> read = Task.Run(() => Assert.Throws<InvalidDataException>(() => StoredFile.ReadText(path, 100)));
        // If the read blocks, the delay finishes first and the assertion fails rather than the run
        // hanging.
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(30))));
        Assert.Contains(reason, (await read).Message, StringComparison.Ordinal);
        Assert.False(StoredFile.TryReadText(path, 100, out _, out StoredFileProblem told, out string why));
        // The exception's message and the reported reason must be the same text, so callers of
        // either form see one explanation.
        Assert.Equal((problem, (await read).Message), (told, why));
    }

    [Fact]
    public void A_file_exactly_at_the_bound_is_read()
    {
        // ASCII takes one byte per character, so 100 characters meet the limit exactly; the limit
        // is inclusive.
        File.WriteAllBytes(PathOf("full"), Encoding.ASCII.GetBytes(new string('x', 100)));
        Assert.Equal(100, StoredFile.ReadText(PathOf("full"), 100).Length);
    }

    /// <summary>
    /// Returns 0 on success. The path is marshalled as UTF-8, as .NET itself does for Unix paths.
    /// </summary>
    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
