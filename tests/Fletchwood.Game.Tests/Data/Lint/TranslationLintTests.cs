/*
 * Compares the shipped translation table with the keys in use, in both directions: a key without
 * an entry fails, and so does an entry without a key. The keys are the fixed ones, the equipment
 * ids and the achievements' language ids.
 */
namespace Fletchwood.Game.Tests.Data.Lint;

public sealed class TranslationLintTests
{
    private static IEnumerable<string> KeysInUse() =>
        TextKeys.Fixed()
            .Concat(Shipped.Equipment.Select(e => e.id))
            .Concat(Shipped.Achievements.Select(a => a.languageId));

    [Fact]
    public void Every_key_in_use_is_in_the_table_in_both_languages()
    {
        // ToDictionary throws on a repeated id, so a doubled entry stops this test as well.
        Dictionary<string, translateOne> table = Shipped.Texts.ToDictionary(t => t.id);

        Assert.All(KeysInUse(), key =>
        {
            Assert.True(table.TryGetValue(key, out translateOne? entry), $"\"{key}\" has no translation");
            IEnumerable<DataFault> faults = TextRules.Faults(key, entry!.english, entry.chinese);
            Assert.True(!faults.Any(), Shipped.Describe(faults));
        });
    }

    [Fact]
    public void Every_entry_is_in_use_and_appears_once()
    {
        var inUse = KeysInUse().ToHashSet();

        Assert.Equal(Shipped.Texts.Count, Shipped.Texts.Select(t => t.id).Distinct().Count());
        Assert.All(Shipped.Texts, t => Assert.True(inUse.Contains(t.id), $"\"{t.id}\" is used by nothing"));
    }

    [Fact]
    public void Equipment_names_in_Chinese_can_name_the_shop_pictures()
    {
        // The shop finds an item's picture under its Chinese name.
        char[] unsafeInFileNames = Path.GetInvalidFileNameChars().Concat(new[] { '/', '\\', ':', '*', '?', '"', '<', '>', '|' }).ToArray();
        // The invalid characters differ by platform, so the common ones are added by hand to give
        // the same verdict everywhere. IndexOfAny returns -1 when none is found.
        Assert.All(Shipped.Equipment, e =>
            Assert.True(Shipped.Texts.First(t => t.id == e.id).chinese.IndexOfAny(unsafeInFileNames) < 0, $"{e.id}'s Chinese name cannot name a file"));
    }
}
