/*
 * Builds the shop's cards once, then keeps tabs, cards, preview, gauges and action control in line
 * with two shared fields, selectType and selectOne. Opening the shop or tapping a tab clears
 * selectOne and calls freshType, which refreshes the cards of that tab. A card that is equipped or
 * already selected answers by calling contClick, just as a tap does, and contClick updates the
 * preview, gauges and control. Tabs and lists count from 0 while item types count from 1, so type
 * 2 belongs to tab 1.
 */
using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The shop: a tab per equipment type, a card list per tab, a 3D preview of the selected item, two attribute
/// gauges and one action control whose face follows the item (buy for coins, unlock by videos, equip,
/// equipped). Upgrading is acquiring and equipping a better item of the same type.
/// </summary>
public sealed partial class shopUIManager : Component, ILanguageFollower
{
    // The action control's faces, by child index.
    public const int BuyFace = 0;
    public const int EquipFace = 1;
    public const int EquippedFace = 2;
    public const int VideoFace = 3;

    public Prefab contPre = null!;
    public GameObject scrollFrame = null!;
    public GameObject[] typeBtn = Array.Empty<GameObject>();
    public GameObject[] AttributeFrame = Array.Empty<GameObject>();
    public GameObject tittleFrame = null!;
    public GameObject controlBtn = null!;
    /// <summary>
    /// Null means nothing is selected, which lets the equipped card of a tab select itself in its
    /// freshState.
    /// </summary>
    public equipmentOne? selectOne;
    public GameObject coinGetUI = null!;

    /// <summary>Kept with the screen's layout; the coin panel is reached through <see cref="coinGetUI"/>.</summary>
    public GameObject? coinFrame;

    /// <summary>Kept with the screen's layout; the shop's tutorial overlay finds its own way.</summary>
    public GameObject? guideFrame;

    /// <summary>
    /// The current tab, counted from 0; it is kept while the shop is closed, so the next opening
    /// returns to it.
    /// </summary>
    public int selectType;
    public CanvasGroup canvasGroup = null!;

    /// <summary>The selected item's name and level under the preview.</summary>
    public Text? previewName;

    private CallBack? _open, _close;

    protected override void Awake()
    {
        _open = showShopUI;
        _close = closeShopUI;
        EventCenter.AddListener(EventType.OpenShop, _open);
        EventCenter.AddListener(EventType.CloseShop, _close);
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.OpenShop, _open!);
        EventCenter.RemoveListener(EventType.CloseShop, _close!);
    }

    protected override void Start()
    {
        canvasGroup = GetComponent<CanvasGroup>()!;
        // The cards must exist before showArrowUI runs, since freshType selects through them.
        setShopState();
        // A one-time request: the flag is cleared once the shop has been shown.
        if (GameManager.Instance.isShowShop)
        {
            showArrowUI();
            GameManager.Instance.isShowShop = false;
        }
    }

    /// <summary>Builds one card per item into the list of its type, and makes each list as wide as its row of cards.</summary>
    public void setShopState()
    {
        // Call this once only: it adds cards without removing earlier ones. Items whose type has
        // no list, such as 0 or a number above the list count, get no card.
        foreach (equipmentOne item in equipManager.Instance.data)
        {
            if (item.type > 0 && item.type <= scrollFrame.Transform.ChildCount)
            {
                setScrollCout(item);
            }
        }
        // Inactive lists are included so that tabs not yet shown get their width too.
        foreach (GridLayoutGroup grid in scrollFrame.GetComponentsInChildren<GridLayoutGroup>(includeInactive: true))
        {
            RectTransform list = grid.GameObject.GetComponent<RectTransform>()!;
            int n = grid.Transform.ChildCount;
            // Five cards 200 wide with spacing 20 and padding 10 on each side give 10 + 10 + 1000
            // + 80 = 1100. The Max keeps an empty list from counting a negative gap.
            float width = grid.Padding.Left + grid.Padding.Right + n * grid.CellSize.X + Math.Max(0, n - 1) * grid.Spacing.X;
            // A short row keeps the width set in the layout; the list only grows.
            list.SizeDelta = new Vector2(Math.Max(width, list.SizeDelta.X), list.SizeDelta.Y);
        }
    }

    /// <summary>
    /// The type must lie between 1 and the number of lists, which setShopState checks. The card is
    /// given this manager because it reports its selection back through shopUIc.
    /// </summary>
    public void setScrollCout(equipmentOne item)
    {
        GameObject card = Instantiate(contPre, scrollFrame.Transform.GetChild(item.type - 1));
        card.Transform.LocalPosition = Vector3.Zero;
        card.Transform.LocalScale = Vector3.One;
        scrollCount count = card.GetComponent<scrollCount>()!;
        count.shopUIc = this;
        count.showState(item);
    }

    /// <summary>The folder of a type's card pictures.</summary>
    public static string PictureFolder(int type) => type switch
    {
        1 => "BowPic",
        2 => "ArrowPIc",
        3 => "AimPic",
        _ => "",
    };

    public void showShopUI()
    {
        OpenScreen.Mark(PanelType.Shop);
        Nativebridge.Instance.ShowBanner(false);
        canvasGroup.SetVisible(true);
        AudioManager.OpenShopAudio();
        // Cleared before freshType, so that the equipped item of the tab becomes the selection
        // again.
        selectOne = null;
        freshType(selectType);
        Invoke(showGudie, 1f);
    }

    /// <summary>Opens the shop on the bow tab (from the results screen or the range warning).</summary>
    public void showArrowUI()
    {
        // showShopUI draws the tab used last, so the switch to bows has to come after it.
        showShopUI();
        typeclick(0);
    }

    public void showGudie() => EventCenter.Broadcast(EventType.GuideTest);

    public void typeclick(int type)
    {
        selectType = type;
        AudioManager.Bow_ArrowBtnAudio();
        selectOne = null;
        freshType(type);
    }

    /// <summary>
    /// Shows tab t, counted from 0, and refreshes its cards; selectType should already hold the
    /// same value, because contClick and showAttribute read it during the refresh.
    /// </summary>
    public void freshType(int t)
    {
        Transform lists = scrollFrame.Transform;
        if (t < lists.ChildCount)
        {
            ScrollRect scroll = scrollFrame.GetComponent<ScrollRect>()!;
            scroll.Content = lists.GetChild(t).GameObject.GetComponent<RectTransform>();
            // Back to the start of the row, as the previous scroll position belonged to another
            // list.
            scroll.HorizontalNormalizedPosition = 0f;
        }
        for (int i = 0; i < typeBtn.Length; i++)
        {
            Transform tab = typeBtn[i].Transform;
            tab.Find("selectBg")!.GameObject.SetActive(i == t);
            Transform pictures = tab.Find("pic_mask")!;
            // The first picture is for a tab at rest, the second for the selected tab.
            pictures.GetChild(0).GameObject.SetActive(i != t);
            pictures.GetChild(1).GameObject.SetActive(i == t);
        }
        for (int i = 0; i < lists.ChildCount; i++)
        {
            GameObject list = lists.GetChild(i).GameObject;
            // The list is activated before its cards are searched, since the search below skips
            // inactive objects.
            list.SetActive(i == t);
            if (i == t)
            {
                foreach (scrollCount card in list.GetComponentsInChildren<scrollCount>())
                {
                    // This may call back into contClick, so selectOne, the gauges and the action
                    // control can change inside the loop.
                    card.freshState();
                }
            }
        }
        Transform titles = tittleFrame.Transform.GetChild(0);
        for (int i = 0; i < titles.ChildCount; i++)
        {
            titles.GetChild(i).GameObject.SetActive(i == t);
        }
        shopModelManager.Instance?.showAni(t);
    }

    public void FollowLanguage()
    {
        if (selectOne is not null && previewName is not null)
        {
            previewName.Content = translateManager.Instance.getTranslate(selectOne.id) + "  Lv." + selectOne.leve;
        }
    }

    /// <summary>
    /// Selects an item, whether by a tap or by a card's own refresh. selectOne is set first because
    /// the later steps and the action control work from it.
    /// </summary>
    public void contClick(string id)
    {
        selectOne = equipManager.Instance.getOneData(id);
        shopModelManager.Instance?.showEquip(selectType, selectOne.leve);
        if (previewName is not null)
        {
            previewName.Content = translateManager.Instance.getTranslate(id) + "  Lv." + selectOne.leve;
        }

        // For a type without gauges the action control and the card backgrounds stay as they were.
        if (!showAttribute(selectOne))
        {
            return;
        }
        showBuyBtn(selectOne);
        // Puts the plain background back on the cards of this list. The card that called in sets
        // its chosen background after this returns, so the reset must stay inside this call.
        foreach (scrollCount card in scrollFrame.Transform.GetChild(selectOne.type - 1).GameObject.GetComponentsInChildren<scrollCount>())
        {
            card.freshClickState();
        }
    }

    /// <summary>Fills the gauges of the item's type; false for a type without gauges, which ends the selection there.</summary>
    public bool showAttribute(equipmentOne record)
    {
        // An item from another tab leaves the gauges untouched but still counts as success, so
        // contClick goes on.
        if (record.type != selectType + 1)
        {
            return true;
        }
        // With two panels, type 3 gives index 2, which is past the end, and the result is false.
        if (record.type - 1 >= AttributeFrame.Length)
        {
            return false;
        }
        for (int i = 0; i < AttributeFrame.Length; i++)
        {
            AttributeFrame[i].SetActive(i == record.type - 1);
        }
        Transform panel = AttributeFrame[record.type - 1].Transform;
        Gauge(panel, "p1", record.attribute_1);
        Gauge(panel, "p2", record.attribute_2);
        return true;
    }

    /// <summary>
    /// The bar is full at 1000, so 650 fills it to 0.65 over 0.3 seconds while the number changes
    /// at once. DOKill stops an earlier fill that would otherwise compete for the same bar when
    /// selections follow quickly.
    /// </summary>
    private static void Gauge(Transform panel, string bottle, int value)
    {
        Image fill = panel.Find($"Bottles/{bottle}_Bottle/slider")!.GameObject.GetComponent<Image>()!;
        fill.DOKill();
        fill.DOFillAmount(value / 1000f, 0.3f);
        panel.Find($"Bottles/{bottle}_Bottle/num")!.GameObject.GetComponent<Text>()!.Content = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Hides the faces, then shows at most one. The order of the tests matters: equipped comes
    /// before owned, and owned before the price, so an owned item is not offered for sale again. An
    /// unowned item with a shopType other than 1 or 2 leaves the control empty.
    /// </summary>
    public void showBuyBtn(equipmentOne record)
    {
        Debug.LogDebug("显示购买按钮");
        Transform control = controlBtn.Transform;
        for (int i = 0; i < control.ChildCount; i++)
        {
            control.GetChild(i).GameObject.SetActive(false);
        }
        if (record.equip == 1)
        {
            control.GetChild(EquippedFace).GameObject.SetActive(true);
            Debug.LogDebug("显示已购买");
        }
        else if (record.get == 1)
        {
            control.GetChild(EquipFace).GameObject.SetActive(true);
        }
        else if (record.shopType == 2)
        {
            Transform video = control.GetChild(VideoFace);
            video.GameObject.SetActive(true);
            // One video needs no progress count, so child 0 stands alone; otherwise children 1 and
            // 2 appear, the latter reading "1/3" after one video of three.
            bool single = record.price == 1;
            video.GetChild(0).GameObject.SetActive(single);
            video.GetChild(1).GameObject.SetActive(!single);
            video.GetChild(2).GameObject.SetActive(!single);
            if (!single)
            {
                video.GetChild(2).GameObject.GetComponent<Text>()!.Content = record.currentprice + "/" + record.price;
            }
        }
        else if (record.shopType == 1)
        {
            Transform buy = control.GetChild(BuyFace);
            buy.GameObject.SetActive(true);
            buy.GetChild(0).GameObject.GetComponent<Text>()!.Content = record.price.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Reads the face's own active flag, which showBuyBtn sets, and controlBtnClick picks its
    /// action from it.
    /// </summary>
    private bool FaceShown(int face) => controlBtn.Transform.GetChild(face).GameObject.ActiveSelf;
}
