/*
 * Checks the text JsonUtility writes for public fields, the way back from it, and how lenient and
 * strict reading treat text that does not fit the type.
 */
namespace Fletchwood.Engine.Tests.Storage;

public sealed class JsonUtilityTests
{
    public sealed class Record
    {
        public int checkType;
        public float moveSpeed;
        public string name = "";
        public int[] counts = Array.Empty<int>();

        /// <summary>
        /// A property, there to show that only fields are written: with checkType 2, a writer that
        /// included properties would add a 4 to the text compared below.
        /// </summary>
        public int Derived => checkType * 2;
    }

    public sealed class Wrapper
    {
        public List<Record> items = new();
    }

    [Fact]
    public void Records_are_their_public_fields_in_declaration_order_with_numbers_as_numbers()
    {
        var record = new Record { checkType = 2, moveSpeed = 1.5f, name = "雪", counts = new[] { 1, 2 } };
        // The whole string is compared, so field order, spacing and the unescaped character all
        // count.
        Assert.Equal("{\"checkType\":2,\"moveSpeed\":1.5,\"name\":\"雪\",\"counts\":[1,2]}", JsonUtility.ToJson(record));
    }

    [Fact]
    public void Wrapped_lists_round_trip()
    {
        var wrapper = new Wrapper { items = { new Record { checkType = 1, moveSpeed = 0.1f }, new Record { checkType = 3 } } };
        Wrapper back = JsonUtility.FromJson<Wrapper>(JsonUtility.ToJson(wrapper));
        Assert.Equal(new[] { 1, 3 }, back.items.Select(r => r.checkType));
        // Compared without a tolerance: the written number must read back as the very same float.
        Assert.Equal(0.1f, back.items[0].moveSpeed);
    }

    [Fact]
    public void Lenient_reading_ignores_unknown_members_and_strict_reading_names_them()
    {
        const string text = "{\"checkType\":4,\"extra\":1}";
        Assert.Equal(4, JsonUtility.FromJson<Record>(text).checkType);
        var error = Assert.Throws<System.Text.Json.JsonException>(() => JsonUtility.FromJsonStrict<Record>(text));
        Assert.Contains("extra", error.Message);
    }

    /// <summary>
    /// The cases are no text, text cut short, a string where a number belongs, and a bare null. The
    /// last is valid JSON but must fail too, so a caller never receives a null record.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"checkType\":")]
    [InlineData("{\"checkType\":\"two\"}")]
    [InlineData("null")]
    public void Text_that_is_not_a_record_fails_clearly(string text) =>
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonUtility.FromJson<Record>(text));
}
