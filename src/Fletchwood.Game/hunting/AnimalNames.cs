namespace Fletchwood.Game;

/// <summary>What the player calls each kind of animal, in English and in Chinese.</summary>
public static class AnimalNames
{
    private static readonly Dictionary<AnimalType, (string English, string Chinese)> Names = new()
    {
        [AnimalType.wolf] = ("Wolf", "狼"),
        [AnimalType.deepStag] = ("Deer", "鹿"),
        [AnimalType.lion] = ("Lion", "狮子"),
        [AnimalType.bear] = ("Bear", "熊"),
        [AnimalType.crow] = ("Crow", "乌鸦"),
        [AnimalType.duck] = ("Duck", "野鸭"),
        [AnimalType.eagle] = ("Eagle", "鹰"),
        [AnimalType.sparrow] = ("Sparrow", "麻雀"),
        [AnimalType.pig] = ("Boar", "野猪"),
        [AnimalType.cow] = ("Bison", "野牛"),
        [AnimalType.tyrannosaurus] = ("Tyrannosaurus", "霸王龙"),
        [AnimalType.velociraptor] = ("Velociraptor", "迅猛龙"),
        [AnimalType.parasaurolophus] = ("Parasaurolophus", "副栉龙"),
        [AnimalType.camel] = ("Camel", "骆驼"),
        [AnimalType.coyote] = ("Coyote", "郊狼"),
        [AnimalType.oryx] = ("Oryx", "剑羚"),
        [AnimalType.vulture] = ("Vulture", "秃鹫"),
        [AnimalType.javelina] = ("Javelina", "西猯"),
    };

    /// <summary>Whether <paramref name="type"/> has its names.</summary>
    public static bool Has(AnimalType type) => Names.ContainsKey(type);

    /// <summary>The name of <paramref name="type"/> in the player's language (its code name when it has none).</summary>
    public static string Of(AnimalType type, bool english) =>
        Names.TryGetValue(type, out (string English, string Chinese) name) ? english ? name.English : name.Chinese : type.ToString();
}
