/*
 * Runs the pack reader and the printed check on real folders on disk. Most tests install a copy of
 * the example pack in a temporary folder, change it through the small helpers at the end of the
 * class, read it again and compare the problems found. The table of broken packs pairs each change
 * with the exact problems it must cause, so a change has to break one rule without touching others
 * by accident. The helpers take a pack's folder and return the folder to read next, which lets
 * them serve as table entries and be nested.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Fletchwood.Game.Tests.Data;

// A level pack read and checked as the game does at start: the example pack of the makers' guide is good, and each
// way of breaking one is told as a problem that names the file, the level (or placement), the field and why.
public sealed class PackCheckTests : IDisposable
{
    /// <summary>
    /// The reader needs the longest bow's reach to judge a level's range, so it is worked out once
    /// from the shipped equipment.
    /// </summary>
    private static readonly int LongestBow = PackReader.LongestBow(ShippedResources.Text("equipment"));

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one works in a folder
    /// object of its own and disposes of it afterwards.
    /// </summary>
    private readonly TemporaryFolder _packs = new();

    public void Dispose() => _packs.Dispose();

    [Fact]
    public void The_example_pack_is_good_with_a_standing_target_a_moving_target_and_a_hunt()
    {
        LevelPack pack = PackReader.Read(ExamplePacks.ExampleFolder, LongestBow);

        Assert.True(pack.IsGood, string.Join("\n", pack.problems.Select(p => p.Describe(english: true))));
        // Level 1 is the standing target, level 2 the moving one and level 3 the hunt. The edits
        // in the other tests rely on these positions.
        Assert.Equal(new[] { 2, 3, 1 }, pack.levels.Select(l => l.targetType));
        Assert.Equal(4, pack.AnimalsOf(pack.levels[2]).Count);
        Assert.Equal(new Words("Forest Trials", "林间试炼"), pack.Name);
        Assert.Equal((ExamplePacks.Example, "1.0"), (pack.id, pack.manifest!.version));
    }

    [Fact]
    public void A_hunt_placed_in_the_snow_by_the_makers_guides_table_is_good()
    {
        // docs/packs.md: the snow stand (313.9, 301.5), ahead (-0.1265, -0.9920), right (-0.9920, 0.1265), ground 53.40.
        static string[] At(float forward, float side, float height) =>
        [
            (313.9f + forward * -0.1265f + side * -0.9920f).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture),
            height.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture),
            (301.5f + forward * -0.9920f + side * 0.1265f).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture),
        ];
        // Level 3 is the hunt. Its placements find it by region and number, so the animals below
        // must move to region 2 as well, or they would belong to no level.
        string folder = Level(ExamplePacks.Install(_packs.Path), 3, l => l["checkType"] = 2);
        Edit(folder, "animals.json", t =>
        {
            (float Forward, float Side, float Height)[] places = { (45f, -20f, 53.4f), (60f, 15f, 53.4f), (75f, 0f, 53.4f), (85f, 25f, 61.4f) };
            // The places follow the order of the animals in the file. The fourth animal is the
            // bird, so its height is 61.4, which is the ground's 53.4 plus 8.
            for (int i = 0; i < places.Length; i++)
            {
                // For 75 ahead and 0 to the side, x is 313.9 - 9.49 = 304.41 and z is 301.5 -
                // 74.40 = 227.10.
                string[] point = At(places[i].Forward, places[i].Side, places[i].Height);
                (t["animalData"]![i]!["checkType"], t["animalData"]![i]!["tr_x"], t["animalData"]![i]!["tr_y"], t["animalData"]![i]!["tr_z"]) = (2, point[0], point[1], point[2]);
            }
        });

        LevelPack pack = PackReader.Read(folder, LongestBow);

        Assert.True(pack.IsGood, string.Join("\n", pack.problems.Select(p => p.Describe(english: true))));
    }

    [Theory]
    [InlineData(true, "Forest Trials (forest-trials, version 1.0): 3 levels, no problems.")]
    [InlineData(false, "林间试炼（forest-trials，版本 1.0）：3 个关卡，没有问题。")]
    public void The_check_accepts_the_example_pack_with_exit_code_0(bool english, string summary)
    {
        var output = new StringWriter();

        int exit = PackCheck.Run(ExamplePacks.ExampleFolder, ShippedResources.Folder, english, output);

        Assert.Equal(0, exit);
        // Only the start is compared, so the line ending and anything printed after the summary do
        // not matter.
        Assert.StartsWith(summary, output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_check_prints_each_problem_in_the_players_language_and_exits_1()
    {
        string folder = ExamplePacks.InstallBroken(_packs.Path);
        var english = new StringWriter();
        var chinese = new StringWriter();

        // Both runs read the same folder; only the language differs, so the two outputs must list
        // the same problems in the same order.
        Assert.Equal(1, PackCheck.Run(folder, ShippedResources.Folder, english: true, english));
        Assert.Equal(1, PackCheck.Run(folder, ShippedResources.Folder, english: false, chinese));

        // The problems come in the order manifest, levels, animals, with the summary last. TrimEnd
        // drops the final line break, which would otherwise leave an empty entry after the split.
        Assert.Equal(new[]
        {
            "pack.json: name.chinese holds no Chinese character; every text is written in Chinese too",
            "levels.json, level 2: task_2_aim is 9, more than the 6 arrows can give",
            "animals.json, level 3, placement 4: tr_y is 57.90; a bird is placed at 65.9 m, 8 m above the ground",
            "Broken Trials: 3 problems; the game does not offer the pack until they are mended.",
        }, english.ToString().TrimEnd().Split('\n'));
        Assert.Equal(new[]
        {
            "pack.json：name.chinese 没有汉字；每段文字都要有中文",
            "levels.json，第 2 关：task_2_aim 为 9，超过了 6 支箭能达到的次数",
            "animals.json，第 3 关，动物 4：tr_y 为 57.90；鸟放在 65.9 米高处，即地面以上 8 米",
            "Broken Trials：3 个问题；改正之前游戏不会提供此关卡包。",
        }, chinese.ToString().TrimEnd().Split('\n'));
    }

    // Each case breaks a copy of the example pack once; the problems expected, as "file|level|placement|field",
    // and a phrase of the first one's English why.
    public static readonly TheoryData<string, Func<string, string>, string, string[]> Broken = new()
    {
        // The rules of a level.
        { "a challenge's type", p => Level(p, 1, l => l["targetType"] = 4), "a level is of type 1", new[] { "levels.json|1||targetType" } },
        { "a region without a scene", p => Level(p, 1, l => l["checkType"] = 4), "played in region 1 (forest) or 2 (snow) or 3 (desert)", new[] { "levels.json|1||checkType" } },
        { "drones in the snow", p => Level(p, 2, l => l["targetType"] = 6), "drones (type 6) fly in the forest", new[] { "levels.json|2||checkType" } },
        { "too few arrows", p => Level(p, 1, l => l["initialArrowNum"] = 4), "5 to 12 arrows", new[] { "levels.json|1||initialArrowNum" } },
        { "a range past the lane", p => Level(p, 1, l => l["range"] = 1200), "ranges run from 350", new[] { "levels.json|1||range" } },
        { "a wind past the wind classes", p => Level(p, 1, l => l["windMax"] = 1500), "0 to 1200", new[] { "levels.json|1||windMax" } },
        { "a moving target standing still", p => Level(p, 2, l => l["moveSpeed"] = 0), "needs a speed above 0.1", new[] { "levels.json|2||moveSpeed" } },
        { "a standing target that moves", p => Level(p, 1, l => l["moveSpeed"] = 1.5), "only moving targets", new[] { "levels.json|1||moveSpeed" } },
        { "no coins", p => Level(p, 1, l => l["totalCoin"] = 0), "at least 1 coin", new[] { "levels.json|1||totalCoin" } },
        { "a result written in", p => Level(p, 1, l => l["totalScore_get"] = 30), "the game keeps the player's results", new[] { "levels.json|1||totalScore_get" } },
        {
            "a first mission that is not the score", p => Level(p, 1, l => (l["task_1_id"], l["task_1_aim"], l["task_3_id"], l["task_3_aim"]) = (2, 2, 1, 25)),
            "the first mission is the score", new[] { "levels.json|1||task_1_id" }
        },
        { "a mission kind twice", p => Level(p, 1, l => l["task_3_id"] = 4), "repeats mission kind 4", new[] { "levels.json|1||task_3_id" } },
        { "an aim of 0", p => Level(p, 1, l => l["task_3_aim"] = 0), "an aim above 0", new[] { "levels.json|1||task_3_aim" } },
        { "rings asked of a hunt", p => Level(p, 3, l => l["task_2_id"] = 2), "a hunting level's missions are", new[] { "levels.json|3||task_2_id" } },
        { "more hits than arrows", p => Level(p, 1, l => l["task_2_aim"] = 6), "more than the 5 arrows can give", new[] { "levels.json|1||task_2_aim" } },
        {
            "a score no arrows can make", p => Level(p, 1, l => l["task_1_aim"] = 60), "5 arrows score at most 50",
            new[] { "levels.json|1||task_1_aim", "levels.json|1||medalScore" }
        },
        { "prey other than the animals placed", p => Level(p, 3, l => l["task_2_aim"] = 3), "the 4 animals placed", new[] { "levels.json|3||task_2_aim" } },
        { "a crack shot aimed at 2", p => Level(p, 2, l => l["task_3_aim"] = 2), "a crack shot's aim is 1", new[] { "levels.json|2||task_3_aim" } },
        { "a medal under the pass score", p => Level(p, 1, l => l["medalScore"] = 20), "between the pass score 25 and the best score 50", new[] { "levels.json|1||medalScore" } },

        // The placements of a hunt.
        { "an unknown animal", p => Placement(p, 0, a => a["type"] = 6), "the animal kinds are 1 (deer)", new[] { "animals.json|3|1|type" } },
        { "a coordinate with a comma", p => Placement(p, 0, a => a["tr_x"] = "-184,22"), "not a number written with a point", new[] { "animals.json|3|1|tr_x" } },
        { "an animal off the hunting ground", p => Placement(p, 0, a => (a["tr_x"], a["tr_z"]) = ("-150.00", "-453.00")), "in front of the stand", new[] { "animals.json|3|1|tr_x, tr_z" } },
        { "a bird on the ground", p => Placement(p, 3, a => a["tr_y"] = "57.90"), "a bird is placed at 65.9", new[] { "animals.json|3|4|tr_y" } },
        { "two animals crowded", p => Placement(p, 1, a => (a["tr_x"], a["tr_z"]) = ("-185.22", "-459.14")), "stands 1 from placement 1", new[] { "animals.json|3|2|" } },
        {
            "a hunt of two animals", p => Edit(p, "animals.json", t => t["animalData"]!.AsArray().RemoveRange(2, 2)), "the animals placed are worth at most 20 with 6 arrows",
            new[] { "levels.json|3||task_1_aim", "levels.json|3||task_2_aim", "levels.json|3||medalScore", "animals.json|3||" }
        },
        {
            "a placement of no hunt", p => Edit(p, "animals.json", t => t["animalData"]!.AsArray().Add(JsonNode.Parse("""{ "checkType": 1, "checkID": 1, "id": 5, "type": 1, "tr_x": "-184.22", "tr_y": "57.90", "tr_z": "-400.00" }"""))),
            "no hunting level (type 1) is that region and number", new[] { "animals.json||5|checkType, checkID" }
        },
        { "a placement id twice", p => Placement(p, 3, a => a["id"] = 1), "is used by another placement", new[] { "animals.json|3|1|id" } },

        // The texts, in both languages.
        { "a name in English only", p => Edit(p, "pack.json", m => m["name"]!["chinese"] = "Forest Trials"), "holds no Chinese character", new[] { "pack.json|||name.chinese" } },
        { "no description in English", p => Edit(p, "pack.json", m => m["description"]!["english"] = " "), "is empty", new[] { "pack.json|||description.english" } },
        { "a name too long for its card", p => Edit(p, "pack.json", m => m["name"]!["english"] = new string('W', 41)), "has 41 characters; at most 40", new[] { "pack.json|||name.english" } },
        { "no author", p => Edit(p, "pack.json", m => m["author"] = ""), "say who made the pack", new[] { "pack.json|||author" } },

        // The pack's files and their forms.
        { "levels numbered out of order", p => Level(p, 2, l => l["checkID"] = 5), "so this one is 2", new[] { "levels.json|2||checkID" } },
        { "no levels", p => Edit(p, "levels.json", t => t["checkData"] = new JsonArray()), "holds 0 levels", new[] { "levels.json|||checkData" } },
        {
            "too many levels", p => Edit(p, "levels.json", t =>
            {
                JsonArray levels = t["checkData"]!.AsArray();
                // Stops one past the limit: three levels grow to 101 when 100 are allowed. The
                // copies all keep the number of level 1, yet only the count is expected as a
                // problem, so the reader must not go on to report the numbering.
                while (levels.Count <= PackReader.MaxLevels)
                {
                    // A JSON node can have only one parent, so adding levels[0] itself would
                    // throw; a deep copy has none yet.
                    levels.Add(levels[0]!.DeepClone());
                }
            }), "holds 101 levels; a pack holds 1 to 100", new[] { "levels.json|||checkData" }
        },
        { "a field missing", p => Level(p, 2, l => l.AsObject().Remove("windMax")), "is missing", new[] { "levels.json|2||windMax" } },
        { "a field the game does not know", p => Level(p, 2, l => l["wind"] = 100), "is not a field of this record", new[] { "levels.json|2||wind" } },
        { "a field twice", p => Write(p, "levels.json", File.ReadAllText(Path.Combine(p, "levels.json")).Replace("\"windMax\": 250", "\"windMax\": 250, \"windMax\": 300")), "appears twice", new[] { "levels.json|2||windMax" } },
        { "a number in words", p => Level(p, 1, l => l["initialArrowNum"] = "five"), "\"five\", not a whole number", new[] { "levels.json|1||initialArrowNum" } },
        { "bad JSON", p => Write(p, "levels.json", "{ \"checkData\": [\n  { \"checkType\": 1,, } ] }"), "not valid JSON near line 2", new[] { "levels.json|||" } },
        { "a file too large", p => Write(p, "levels.json", new string(' ', PackReader.MaxTableBytes + 1)), "larger than 262144 bytes", new[] { "levels.json|||" } },
        { "a file not in UTF-8", p => WriteBytes(p, "levels.json", [.. "{\"checkData\": \""u8, 0xC3, 0x28, .. "\"}"u8]), "is not UTF-8 text", new[] { "levels.json|||" } },
        { "a path leaving the folder", p => Outside(p, "levels.json", "../levels.json"), "leaves the pack's folder", new[] { "pack.json|||levels" } },
        { "a path hidden below the folder", p => Outside(p, "levels.json", "maps/../../levels.json"), "leaves the pack's folder", new[] { "pack.json|||levels" } },
        { "an absolute path", p => Outside(p, "levels.json", Path.GetFullPath(Path.Combine(p, "..", "levels.json"))), "an absolute path", new[] { "pack.json|||levels" } },
        { "a link to a file outside", p => LinkOut(p, "levels.json"), "reached through the link \"levels.json\"", new[] { "pack.json|||levels" } },
        { "a link to a folder outside", p => LinkedFolder(p), "reached through the link \"maps\"", new[] { "pack.json|||levels" } },
        { "a file the pack names but lacks", p => Edit(p, "pack.json", m => m["animals"] = "beasts.json"), "names \"beasts.json\", which is not in the pack's folder", new[] { "pack.json|||animals" } },
        { "a hunt without an animals file", p => Edit(p, "pack.json", m => m["animals"] = ""), "is empty, but level 3 is a hunt", new[] { "pack.json|||animals" } },
        { "no pack.json", p => Delete(p, "pack.json"), "is missing: a pack's folder holds its pack.json", new[] { "pack.json|||" } },
        { "a folder name that cannot name a save file", p => Renamed(p, "forest trials"), "the folder's name may hold only letters", new[] { "forest trials/|||" } },
        { "a pack folder that is a link", p => LinkedPack(p), "is a link", new[] { "linked-trials/|||" } },
        { "a pack left zipped", p => Zipped(p), "is a file, not a folder", new[] { "forest-trials.zip/|||" } },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_pack_is_told_where_and_why_and_is_not_offered(string what, Func<string, string> breakPack, string phrase, string[] expected)
    {
        // The folder to read is the one the change returns, not the one installed, since some
        // cases rename the pack, link to it or replace it by a file.
        string folder = breakPack(ExamplePacks.Install(_packs.Path));

        LevelPack pack = PackReader.Read(folder, LongestBow);

        Assert.False(pack.IsGood, what);
        // The whole list is compared in order, so an extra problem fails as surely as a missing
        // one. A level of 0 means none and is left empty: "levels.json|1||range" is a field of
        // level 1, "levels.json|||checkData" a field of the file itself.
        Assert.Equal(expected, pack.problems.Select(p => $"{p.File}|{(p.Level == 0 ? "" : p.Level)}|{p.Placement}|{p.Fault.Field}"));
        // The phrase is looked for in the first problem only; any others are checked by place
        // alone.
        Assert.Contains(phrase, pack.problems[0].Fault.Why.English, StringComparison.Ordinal);
        // Each problem, not just the first, must also read as Chinese, so a new rule needs its
        // reason in both languages.
        Assert.All(pack.problems, p => Assert.True(TextRules.HasChinese(p.Describe(english: false)), $"{what}: {p.Describe(english: false)}"));
    }

    [Theory]
    // region, level type: every region of the list plays targets; drones fly where they face the archer
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(3, 6)]
    public void A_target_level_may_be_played_in_any_region_of_the_list(int region, int type)
    {
        // Level 1 is a standing target, so the speed has to change with the type: a drone gets
        // 3.0, and type 2 keeps 0.0 because a standing target with a speed is refused.
        string folder = Level(ExamplePacks.Install(_packs.Path), 1, l => (l["checkType"], l["targetType"], l["moveSpeed"]) = (region, type, type == 6 ? 3.0 : 0.0));

        LevelPack pack = PackReader.Read(folder, LongestBow);

        Assert.True(pack.IsGood, string.Join("\n", pack.problems.Select(p => p.Describe(english: true))));
    }

    [Fact]
    public void The_example_hunt_moved_to_the_desert_by_the_guides_table_is_good()
    {
        // As with the snow hunt, the region is changed in the level here and in each placement
        // below, so that the two still match.
        string folder = Level(ExamplePacks.Install(_packs.Path), 3, l => l["checkType"] = 3);
        Edit(folder, "animals.json", t =>
        {
            // Elements of a JSON array may be null; OfType leaves those out and gives a type that
            // is not nullable.
            foreach (JsonNode placement in t["animalData"]!.AsArray().OfType<JsonNode>())
            {
                // Where it stands against the forest stand, by the guide's forest row; then the same spot by its desert row.
                double dx = double.Parse((string)placement["tr_x"]!, CultureInfo.InvariantCulture) + 132.9;
                double dz = double.Parse((string)placement["tr_z"]!, CultureInfo.InvariantCulture) + 456.0;
                // The two directions have length one and stand at right angles, so these sums give
                // the metres ahead of the stand and to its side. An animal at (-185.22, -459.14)
                // has dx -52.32 and dz -3.14, which makes 50.98 ahead and -12.18 to the side.
                double forward = dx * -0.9848 + dz * 0.1736;
                double side = dx * 0.1736 + dz * 0.9848;
                placement["checkType"] = 3;
                // In the desert, ahead runs along falling x and the side along rising z, so the
                // same animal lands at 360.3 - 50.98 = 309.32 and 341.2 - 12.18 = 329.02. The
                // invariant culture keeps the decimal point, as the reader refuses a comma.
                placement["tr_x"] = (360.3 - forward).ToString("F2", CultureInfo.InvariantCulture);
                placement["tr_z"] = (341.2 + side).ToString("F2", CultureInfo.InvariantCulture);
                // Type 5 is the kind placed in the air, so it stands 8 above the 16.80 used for
                // the others.
                placement["tr_y"] = (int)placement["type"]! == 5 ? "24.80" : "16.80";
            }
        });

        LevelPack pack = PackReader.Read(folder, LongestBow);

        Assert.True(pack.IsGood, string.Join("\n", pack.problems.Select(p => p.Describe(english: true))));
    }

    [Fact]
    public void A_pack_with_more_problems_than_are_kept_counts_them_all()
    {
        string folder = ExamplePacks.Install(_packs.Path);
        Edit(folder, "levels.json", t =>
        {
            JsonArray levels = t["checkData"]!.AsArray();
            for (int i = 0; levels.Count < PackReader.MaxLevels; i++)
            {
                JsonNode copy = levels[0]!.DeepClone();
                // The next number in line keeps the numbering rule satisfied, so each copy adds
                // exactly the two problems set below: the wind under 0 and the missing coins.
                copy["checkID"] = levels.Count + 1;
                copy["windMax"] = -1;
                copy["totalCoin"] = 0;
                levels.Add(copy);
            }
        });

        LevelPack pack = PackReader.Read(folder, LongestBow);

        // The list is cut at its limit while the count goes on, so the two must be read
        // separately.
        Assert.Equal(PackReader.MaxProblems, pack.problems.Count);
        // Three of the levels are the good ones of the example, so 97 copies with two problems
        // each give 194.
        Assert.Equal(2 * (PackReader.MaxLevels - 3), pack.problemCount);
        var output = new StringWriter();
        PackCheck.Run(folder, ShippedResources.Folder, english: true, output);
        // The check prints what was left out as the full count less the problems kept.
        Assert.Contains($"... and {pack.problemCount - PackReader.MaxProblems} more.", output.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The number counts from 1, as the problems do, so the expected text can use the same figure.
    /// </summary>
    private static string Level(string pack, int number, Action<JsonNode> change) => Edit(pack, "levels.json", t => change(t["checkData"]![number - 1]!));

    /// <summary>
    /// The index counts from 0, unlike the level number above: index 3 is the animal told as
    /// placement 4.
    /// </summary>
    private static string Placement(string pack, int index, Action<JsonNode> change) => Edit(pack, "animals.json", t => change(t["animalData"]![index]!));

    /// <summary>
    /// Changes the file through its JSON tree, so the result is still well formed. Broken syntax or
    /// a doubled field has to go through Write instead.
    /// </summary>
    private static string Edit(string pack, string file, Action<JsonNode> change)
    {
        ExamplePacks.Edit(Path.Combine(pack, file), change);
        return pack;
    }

    private static string Write(string pack, string file, string text)
    {
        // The encoding is told to write no byte order mark, so the file holds exactly the text
        // given.
        File.WriteAllText(Path.Combine(pack, file), text, new UTF8Encoding(false));
        return pack;
    }

    /// <summary>
    /// Takes bytes because text encoded by Write comes out as valid UTF-8, which could not show a
    /// file in a wrong encoding.
    /// </summary>
    private static string WriteBytes(string pack, string file, byte[] bytes)
    {
        File.WriteAllBytes(Path.Combine(pack, file), bytes);
        return pack;
    }

    private static string Delete(string pack, string file)
    {
        // File.Delete says nothing when the file is not there, so a misspelt name would leave the
        // pack good and the test would fail on that instead.
        File.Delete(Path.Combine(pack, file));
        return pack;
    }

    // The file moved beside the pack's folder and named by `path`.
    private static string Outside(string pack, string file, string path)
    {
        // The file really lies where the "../" paths lead, so the refusal comes from the path
        // leaving the folder and not from a missing file. Only the manifest's "levels" entry is
        // changed, so the file moved has to be the levels file.
        File.Move(Path.Combine(pack, file), Path.Combine(pack, "..", file));
        return Edit(pack, "pack.json", m => m["levels"] = path);
    }

    private static string LinkOut(string pack, string file)
    {
        // The manifest stays as it is and names a plain file in the folder; only following the
        // link shows that it leads outside.
        string outside = Path.Combine(pack, "..", file);
        File.Move(Path.Combine(pack, file), outside);
        // The link takes the name the move has just freed, so the move must come first. The target
        // is a full path because a relative one would be resolved from the link's own folder.
        File.CreateSymbolicLink(Path.Combine(pack, file), Path.GetFullPath(outside));
        return pack;
    }

    private static string LinkedFolder(string pack)
    {
        // Here the link is a folder on the way to the file: "maps/levels.json" holds no "..", so a
        // check of the path's text alone would let it pass.
        string maps = Directory.CreateDirectory(Path.Combine(pack, "..", "maps")).FullName;
        File.Move(Path.Combine(pack, "levels.json"), Path.Combine(maps, "levels.json"));
        Directory.CreateSymbolicLink(Path.Combine(pack, "maps"), maps);
        return Edit(pack, "pack.json", m => m["levels"] = "maps/levels.json");
    }

    private static string Renamed(string pack, string name)
    {
        // The pack's path must not end in a separator, or GetDirectoryName would return the pack
        // itself and not its parent.
        string renamed = Path.Combine(Path.GetDirectoryName(pack)!, name);
        Directory.Move(pack, renamed);
        return renamed;
    }

    private static string LinkedPack(string pack)
    {
        // The real folder steps aside first and the link gets an allowed name, so the link is the
        // only thing left to refuse.
        string elsewhere = Renamed(pack, "elsewhere");
        string link = Path.Combine(Path.GetDirectoryName(pack)!, "linked-trials");
        Directory.CreateSymbolicLink(link, elsewhere);
        return link;
    }

    private static string Zipped(string pack)
    {
        string zip = pack + ".zip";
        File.WriteAllBytes(zip, [0x50, 0x4B, 0x03, 0x04]);
        // The folder goes away, so the path returned is a file and nothing else of the pack
        // remains to be read.
        Directory.Delete(pack, recursive: true);
        return zip;
    }
}
