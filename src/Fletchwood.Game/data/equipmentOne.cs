namespace Fletchwood.Game;

/// <summary>One equipment item: a bow or an arrow at one upgrade level, with its price and the player's flags.</summary>
[Serializable]
public sealed class equipmentOne
{
    /// <summary>Unique key; also the translation key of the item's name.</summary>
    public string id = "";

    /// <summary>1 bow, 2 arrow, 3 a third kind the shop and achievements recognise.</summary>
    public int type;

    /// <summary>Upgrade level, from 1.</summary>
    public int leve;

    /// <summary>1 bought with coins, 2 unlocked by watching rewarded videos.</summary>
    public int shopType;

    /// <summary>Coins (shop type 1) or videos needed (shop type 2).</summary>
    public int price;

    /// <summary>Videos watched so far towards a shop type 2 item.</summary>
    public int currentprice;

    public int weight;
    public int maxLeve;
    public int attribute_1_id;

    /// <summary>A bow's range, an arrow's wind resistance; 0..1000.</summary>
    public int attribute_1;

    public int attribute_1_max;
    public int attribute_2_id;

    /// <summary>A bow's stability, an arrow's flight; 0..1000.</summary>
    public int attribute_2;

    public int attribute_2_max;
    public int attribute_2_add;

    /// <summary>1 when the player owns the item.</summary>
    public int get;

    /// <summary>1 when the item is equipped; at most one per type.</summary>
    public int equip;
}
