using System.Reflection;
using System.Text.Json;

namespace Fletchwood.Game;

/// <summary>
/// The JSON form of the game's tables and records: an object with one member for each public field of the record,
/// no other member, and each value of its field's kind (whole numbers, numbers, texts, lists of records, records).
/// The shipped tables are held to it with their members in the fields' order, as the serializer writes them;
/// level packs are held to it in any order.
/// </summary>
public static class RecordForm
{
    /// <summary>What in <paramref name="element"/> does not fit the form of <paramref name="type"/>.</summary>
    /// <param name="inOrder">Also ask for the members in declaration order.</param>
    public static List<FormFault> Faults(JsonElement element, Type type, bool inOrder = false)
    {
        var faults = new List<FormFault>();
        CheckRecord(element, type, "", -1, inOrder, faults);
        return faults;
    }

    private static void CheckRecord(JsonElement element, Type type, string path, int item, bool inOrder, List<FormFault> faults)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            faults.Add(At(item, path, "is not an object of members in braces", "不是用花括号括起的对象"));
            return;
        }
        FieldInfo[] fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var members = new List<string>();
        foreach (JsonProperty member in element.EnumerateObject())
        {
            string where = Join(path, member.Name);
            if (!seen.Add(member.Name))
            {
                faults.Add(At(item, where, "appears twice", "出现了两次"));
                continue;
            }
            members.Add(member.Name);
            FieldInfo? field = Array.Find(fields, f => f.Name == member.Name);
            if (field is null)
            {
                faults.Add(At(item, where, "is not a field of this record (field names are written exactly, in the same case)", "不是此记录的字段（字段名须完全一致，区分大小写）"));
                continue;
            }
            CheckValue(member.Value, field.FieldType, where, item, inOrder, faults);
        }
        foreach (FieldInfo field in fields.Where(f => !seen.Contains(f.Name)))
        {
            faults.Add(At(item, Join(path, field.Name), "is missing", "缺失"));
        }
        if (inOrder && members.Count == fields.Length && !members.SequenceEqual(fields.Select(f => f.Name)))
        {
            string fieldOrder = string.Join(", ", fields.Select(f => f.Name));
            faults.Add(At(item, path, $"has its members out of the fields' order ({fieldOrder})", $"字段顺序与记录不符（{fieldOrder}）"));
        }
    }

    private static void CheckValue(JsonElement value, Type type, string path, int item, bool inOrder, List<FormFault> faults)
    {
        if (type == typeof(int))
        {
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out _))
            {
                faults.Add(At(item, path, $"is {Shown(value)}, not a whole number", $"为 {Shown(value)}，不是整数"));
            }
        }
        else if (type == typeof(float))
        {
            if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float number) || !float.IsFinite(number))
            {
                faults.Add(At(item, path, $"is {Shown(value)}, not a number", $"为 {Shown(value)}，不是数字"));
            }
        }
        else if (type == typeof(string))
        {
            if (value.ValueKind != JsonValueKind.String)
            {
                faults.Add(At(item, path, $"is {Shown(value)}, not a text in quotes", $"为 {Shown(value)}，不是带引号的文本"));
            }
        }
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            if (value.ValueKind != JsonValueKind.Array)
            {
                faults.Add(At(item, path, "is not a list in square brackets", "不是用方括号括起的列表"));
                return;
            }
            int i = 0;
            foreach (JsonElement entry in value.EnumerateArray())
            {
                // Faults inside the outermost list are told by its item; deeper ones by their path.
                if (item < 0)
                {
                    CheckRecord(entry, type.GetGenericArguments()[0], "", i, inOrder, faults);
                }
                else
                {
                    CheckRecord(entry, type.GetGenericArguments()[0], $"{path}[{i}]", item, inOrder, faults);
                }
                i++;
            }
        }
        else
        {
            CheckRecord(value, type, path, item, inOrder, faults);
        }
    }

    // A value as a maker wrote it, cut short.
    private static string Shown(JsonElement value)
    {
        string text = value.GetRawText();
        return text.Length <= 24 ? text : text[..21] + "...";
    }

    private static string Join(string path, string member) => path.Length == 0 ? member : path + "." + member;

    private static FormFault At(int item, string path, string english, string chinese) => new(item, new DataFault(path, new Words(english, chinese)));
}
