namespace Fletchwood.Game;

/// <summary>
/// One thing that keeps a level pack from being played, as its maker needs to find it: the file, the level (its
/// place in the level file, from 1; 0 for none), the animal placement (its id), the field, and why.
/// </summary>
public sealed record PackProblem(string File, int Level, int? Placement, DataFault Fault)
{
    /// <summary>The problem as a line in English or Chinese: "levels.json, level 2: task_2_aim is 9, more than …".</summary>
    public string Describe(bool english)
    {
        var where = new List<string> { File };
        if (Level > 0)
        {
            where.Add(english ? $"level {Level}" : $"第 {Level} 关");
        }
        if (Placement is int id)
        {
            where.Add(english ? $"placement {id}" : $"动物 {id}");
        }
        string why = Fault.Why.In(english);
        string what = Fault.Field.Length == 0 ? why : Fault.Field + " " + why;
        return english ? string.Join(", ", where) + ": " + what : string.Join("，", where) + "：" + what;
    }
}
