/*
 * Holds each shipped JSON table to its wrapper type, with one theory for its fields and their
 * order, one for the strict reader, and one that compares the two ways of reading and writing it.
 * The table of names and wrapper types feeds all three theories. As the type is known only at run
 * time, the generic readers are closed over it by reflection. The last theory switches a static
 * setting of the serializer and must put it back.
 */
using System.Reflection;
using System.Text.Json;

namespace Fletchwood.Game.Tests.Data.Lint;

/// <summary>Every shipped table is in the serializer's form: each record's fields, all of them, in declaration order.</summary>
public sealed class FileFormLintTests
{
    public static readonly TheoryData<string, Type> Tables = new()
    {
        { "checkData", typeof(checkDatas) },
        { "specialCheckData", typeof(checkDatas) },
        { "ScoreData", typeof(ScoreData) },
        { "equipment", typeof(equipmentData) },
        { "achieveData", typeof(achieveData) },
        { "animalSetData", typeof(animalDatas) },
        { "translateData", typeof(translateData) },
        { "rivalData", typeof(rivalData) },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_record_has_exactly_its_fields_in_declaration_order(string name, Type wrapper)
    {
        using JsonDocument document = JsonDocument.Parse(ShippedResources.Text(name));

        List<FormFault> faults = RecordForm.Faults(document.RootElement, wrapper, inOrder: true);

        Assert.True(faults.Count == 0, string.Join("; ", faults.Select(f => $"{name} item {f.Item} {f.Fault.Field} {f.Fault.Why.English}")));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_strict_reader_accepts_the_table_and_a_member_it_does_not_know_is_refused(string name, Type wrapper)
    {
        MethodInfo strict = typeof(JsonUtility).GetMethod(nameof(JsonUtility.FromJsonStrict))!.MakeGenericMethod(wrapper);
        strict.Invoke(null, new object[] { ShippedResources.Text(name) });

        // The first brace is cut off and written anew with the extra member: {"a": 1} becomes
        // {"unknownMember": 1,"a": 1}. The text stays valid JSON, so the refusal is about the
        // member and not the syntax.
        string withExtra = "{\"unknownMember\": 1," + ShippedResources.Text(name).TrimStart()[1..];
        // Invoke wraps whatever the called method throws, so the reader's own exception is the
        // inner one.
        var refused = Assert.Throws<TargetInvocationException>(() => strict.Invoke(null, new object[] { withExtra }));
        Assert.IsAssignableFrom<JsonException>(refused.InnerException);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_built_in_forms_read_and_write_the_table_as_the_reflected_forms_do(string name, Type wrapper)
    {
        Assert.NotNull(TableForms.Default.GetTypeInfo(wrapper));
        try
        {
            JsonUtility.UseCompiledForms(null);
            string reflected = RoundTrip(name, wrapper);
            JsonUtility.UseCompiledForms(TableForms.Default);
            string compiled = RoundTrip(name, wrapper);
            Assert.Equal(reflected, compiled);
        }
        finally
        {
            // The setting is static and outlives this test, so it is restored even when a round
            // trip throws or the texts differ.
            JsonUtility.UseCompiledForms(TableForms.Default);
        }
    }

    private static string RoundTrip(string name, Type wrapper)
    {
        MethodInfo read = typeof(JsonUtility).GetMethod(nameof(JsonUtility.FromJson))!.MakeGenericMethod(wrapper);
        object table = read.Invoke(null, new object[] { ShippedResources.Text(name) })!;
        return JsonUtility.ToJson(table, prettyPrint: true);
    }
}
