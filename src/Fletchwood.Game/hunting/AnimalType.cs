namespace Fletchwood.Game;

/// <summary>What kind of creature an animal is; it picks the death cry.</summary>
public enum AnimalType
{
    wolf = 0,
    deepStag = 1,
    lion = 2,
    bear = 3,
    crow = 4,
    duck = 5,
    eagle = 6,
    sparrow = 7,
    pig = 8,
    cow = 9,
    tyrannosaurus = 10,
    velociraptor = 11,
    parasaurolophus = 12,
    camel = 13,
    coyote = 14,
    oryx = 15,
    vulture = 16,
    javelina = 17,
}
