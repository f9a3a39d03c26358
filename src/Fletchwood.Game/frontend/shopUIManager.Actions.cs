/*
 * Carries out whatever the action control currently offers for the selected item. The active face,
 * set earlier by showBuyBtn, decides the action, so face and record must be kept in step by
 * calling showBuyBtn after each change. Buying and the last unlock video both end in getEquip,
 * which grants ownership; equipping takes a further tap. Closing starts the hide animations first
 * and leaves the screen a second later.
 */
namespace Fletchwood.Game;

// The action control and what it does: buy, equip, unlock by video, acquire, close.
public sealed partial class shopUIManager
{
    public void controlBtnClick()
    {
        if (selectOne is null)
        {
            return;
        }
        Debug.LogDebug("装备id----" + selectOne.id);
        if (FaceShown(BuyFace))
        {
            // Having exactly the price is enough: 500 coins buy an item costing 500 and leave 0.
            if (GameManager.Instance.gold >= selectOne.price)
            {
                GameManager.Instance.gold = Currency.Take(GameManager.Instance.gold, selectOne.price);
                GameManager.Instance.saveData();
                getEquip();
            }
            else
            {
                coinGetUI.GetComponent<coinFrame>()!.showCoinFrame();
            }
        }
        else if (FaceShown(EquipFace))
        {
            // Clears the equip mark on the items of this type and sets it on the chosen one, so a
            // newly equipped bow replaces the old bow but leaves the arrows alone. showBuyBtn then
            // reads selectOne, which relies on getOneData handing out the same objects that data
            // holds.
            foreach (equipmentOne item in equipManager.Instance.data)
            {
                if (item.type != selectOne.type)
                {
                    continue;
                }
                item.equip = 0;
                if (item.id == selectOne.id)
                {
                    item.equip = 1;
                    Debug.LogDebug("装备00-----" + item.id);
                }
            }
            showBuyBtn(selectOne);
            freshType(selectType);
        }
        else if (!FaceShown(EquippedFace) && FaceShown(VideoFace))
        {
            Nativebridge.Instance.ShowRewardedVideoAd(videoComplete);
            Nativebridge.Instance.reportAnalytics("video", selectOne.id + "_Start", "1");
        }
        // The equip branch has no save of its own and depends on this one.
        equipManager.Instance.saveData();
    }

    public void videoComplete()
    {
        if (selectOne is null)
        {
            return;
        }
        Nativebridge.Instance.reportAnalytics("video", selectOne.id + "_Success", "2");
        selectOne.currentprice += 1;
        // currentprice counts videos watched and price is the number needed. With a price of 3,
        // the first two calls store 1 and 2, and the third reaches 3 and grants the item.
        if (selectOne.currentprice == selectOne.price)
        {
            getEquip();
        }
        else
        {
            // Each watched video is kept at once, so that quitting before the last one loses none.
            equipManager.Instance.saveData();
        }
        showBuyBtn(selectOne);
    }

    /// <summary>Owns the selected item (without equipping it) and saves.</summary>
    public void getEquip()
    {
        // Needs a selection; both callers return early when selectOne is null.
        foreach (equipmentOne item in equipManager.Instance.data)
        {
            if (item.id == selectOne!.id)
            {
                Nativebridge.Instance.reportAnalytics("normal", "ShopPanel_getEquip" + item.id + item.shopType, "0");
                item.get = 1;
            }
        }
        // A new item is an equipment upgrade for the daily missions.
        GameManager.Instance.strengthenEquipmentNum += 1;
        // Two stores are written: the mission counter belongs to GameManager, the ownership mark
        // to equipManager.
        GameManager.Instance.saveData();
        showBuyBtn(selectOne!);
        equipManager.Instance.saveData();
        achieveDataManger.Instance.freshData();
        freshType(selectType);
    }

    public void closeShopUI()
    {
        AudioManager.BackBtnAudio();
        Hide(GameObject);
        foreach (GameObject tab in typeBtn)
        {
            Hide(tab);
        }
        foreach (GameObject panel in AttributeFrame)
        {
            if (panel.ActiveSelf)
            {
                Hide(panel);
            }
        }
        Hide(tittleFrame);
        Transform lists = scrollFrame.Transform;
        for (int i = 0; i < lists.ChildCount; i++)
        {
            // The lists are switched off at once; freshType switches the current tab's list on
            // again at the next opening.
            lists.GetChild(i).GameObject.SetActive(false);
        }
        // The delay gives the hide animations a second to play before the canvas disappears and
        // another screen takes over.
        Invoke(() =>
        {
            canvasGroup.SetVisible(false);
            // Back to the screen the shop was opened over, or to the main menu.
            if (!TopPanel.Instance || !TopPanel.Instance.ReturnBeneath())
            {
                EventCenter.Broadcast(EventType.OpenMain);
            }
        }, 1f);
    }

    /// <summary>
    /// Objects without an Animator are passed over.
    /// </summary>
    private static void Hide(GameObject target) => target.GetComponent<Animator>()?.SetTrigger("hide");
}
