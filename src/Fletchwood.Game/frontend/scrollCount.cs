namespace Fletchwood.Game;

/// <summary>One item card of the shop: picture, name, owned and equipped marks, and the selected background.</summary>
public sealed class scrollCount : Component, ILanguageFollower
{
    public shopUIManager shopUIc = null!;
    public string id = "";

    /// <summary>Kept with the card's layout; not read by the game.</summary>
    public int index;

    public Image equipPic = null!;
    public Text equipName = null!;
    public GameObject noBuyTrans = null!;
    public GameObject nobuyIcon = null!;
    public Sprite initImag = null!;

    /// <summary>Kept with the card's layout; an equipped card shows its marks instead.</summary>
    public Sprite? equipImag;

    public Sprite choiceImag = null!;
    public GameObject equipIconTop = null!;
    public GameObject equipIcondown = null!;
    public Image diPic = null!;

    /// <summary>Kept with the card's layout; not read by the game.</summary>
    public GameObject? theOne;

    /// <summary>What a card not yet owned costs, shown on its not-owned mark: coins, or videos to watch.</summary>
    public Text? priceTag;

    /// <summary>Fills the card for an item.</summary>
    public void showState(equipmentOne record)
    {
        id = record.id;
        equipName.Content = translateManager.Instance.getTranslate(record.id);
        if (priceTag is not null)
        {
            priceTag.Content = record.shopType switch
            {
                1 => record.price.ToString(System.Globalization.CultureInfo.InvariantCulture),
                2 => translateManager.Instance.getTranslate(TextKeys.ShopVideoPrice) + record.price,
                _ => "",
            };
        }
        equipPic.Sprite = ShopPictures.Load("shopRes/" + shopUIManager.PictureFolder(record.type) + "/" + translateManager.Instance.getCNName(record.id));
    }

    public void FollowLanguage()
    {
        if (id.Length > 0)
        {
            showState(equipManager.Instance.getOneData(id));
        }
    }

    /// <summary>Marks ownership and equipment; the equipped card of a tab selects itself when nothing is selected.</summary>
    public void freshState()
    {
        diPic.Sprite = initImag;
        equipmentOne record = equipManager.Instance.getOneData(id);
        if (record.get == 0)
        {
            SetNotOwned(true);
            return;
        }
        if (record.equip == 1)
        {
            if (shopUIc.selectOne is null)
            {
                clickCont();
            }
            SetEquipped(true);
        }
        else
        {
            SetEquipped(false);
            SetNotOwned(false);
        }
        if (shopUIc.selectOne is not null && shopUIc.selectOne.id == id)
        {
            clickCont();
        }
    }

    /// <summary>The card's tap: selects its item.</summary>
    public void clickCont()
    {
        shopUIc.contClick(id);
        diPic.Sprite = choiceImag;
    }

    public void freshClickState()
    {
        diPic.Sprite = initImag;
        equipmentOne record = equipManager.Instance.getOneData(id);
        if (record.get == 0)
        {
            SetNotOwned(true);
        }
        else if (record.equip == 1)
        {
            SetEquipped(true);
        }
        else
        {
            SetEquipped(false);
            SetNotOwned(false);
        }
    }

    private void SetNotOwned(bool shown)
    {
        noBuyTrans.SetActive(shown);
        nobuyIcon.SetActive(shown);
    }

    private void SetEquipped(bool shown)
    {
        equipIconTop.SetActive(shown);
        equipIcondown.SetActive(shown);
    }
}
