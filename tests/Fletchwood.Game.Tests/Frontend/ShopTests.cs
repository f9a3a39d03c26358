/*
 * Runs the shop scene and checks what its cards, tabs and single action control do to the item
 * records, the player's gold and the saved file. Each test starts its own CasualRun. A click on a
 * card selects the item, and "controlBtn" then acts on that selection by the face it shows, so a
 * first click can buy and a second equip. Results are read from the shop's own widgets, from
 * equipManager's records and from the run's Game object, which have to agree.
 */
namespace Fletchwood.Game.Tests.Frontend;

public sealed class ShopTests
{
    /// <summary>
    /// Single makes the lookup fail when no card, or more than one, carries the id.
    /// </summary>
    private static GameObject Card(string id) =>
        EngineObject.FindObjectsOfType<scrollCount>().Single(c => c.id == id).GameObject;

    /// <summary>
    /// In the record, get and equip are flags of 0 or 1 for owned and in use, and type is 1 for a
    /// bow and 2 for an arrow.
    /// </summary>
    private static equipmentOne Item(string id) => equipManager.Instance.getOneData(id);

    // Which of the action control's four faces (buy, equip, equipped, video) are shown.
    private static bool[] Faces(shopUIManager shop) =>
        Enumerable.Range(0, 4).Select(f => shop.controlBtn.Transform.GetChild(f).GameObject.ActiveSelf).ToArray();

    /// <summary>
    /// Panel 0 holds the bow's gauges and panel 1 the arrow's. The fill runs from 0 to 1.
    /// </summary>
    private static float Fill(shopUIManager shop, int panel, string bottle) =>
        shop.AttributeFrame[panel].Transform.Find($"Bottles/{bottle}_Bottle/slider")!.GameObject.GetComponent<Image>()!.FillAmount;

    [Fact]
    public void Opening_selects_the_equipped_bow_with_its_gauges_and_the_equipped_face()
    {
        using var run = new CasualRun("TestSceneShop");
        shopUIManager shop = run.Find<shopUIManager>();
        Assert.True(CasualRun.Shown(shop));
        Assert.Equal("bow_1", shop.selectOne!.id);
        Assert.Equal(new[] { false, false, true, false }, Faces(shop));
        // The label gives the raw value and the slider its share: 400 with a fill of 0.4 means
        // that a full gauge stands for 1000.
        Assert.Equal("400", shop.AttributeFrame[0].Transform.Find("Bottles/p1_Bottle/num")!.GameObject.GetComponent<Text>()!.Content);
        Assert.Equal(0.4f, Fill(shop, 0, "p1"), 3);
        Assert.Equal(0.3f, Fill(shop, 0, "p2"), 3);
    }

    /// <summary>
    /// The price is 1200, so the cases sit on both sides of it: exactly 1200 buys and leaves 0,
    /// 5000 leaves 3800, and 1199 is one short and refused.
    /// </summary>
    [Theory]
    [InlineData(1200, true)]
    [InlineData(5000, true)]
    [InlineData(1199, false)]
    [InlineData(0, false)]
    public void Buying_takes_the_price_and_owns_without_equipping_or_opens_the_coin_panel(int gold, bool affordable)
    {
        using var run = new CasualRun("TestSceneShop");
        shopUIManager shop = run.Find<shopUIManager>();
        coinFrame coins = run.Find<coinFrame>();
        // Set before the click on the card, so the purchase is judged against a known balance.
        run.Game.gold = gold;
        run.Click(Card("bow_2"));
        Assert.Equal(new[] { true, false, false, false }, Faces(shop));
        Assert.Equal("1200", shop.controlBtn.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Text>()!.Content);

        // The extra frames let the outcome, such as the coin panel opening, take effect before it
        // is read.
        run.Click("controlBtn", frames: 20);
        if (affordable)
        {
            Assert.Equal(gold - 1200, run.Game.gold);
            // Buying sets only the owned flag. The old bow stays equipped, and the control moves
            // from its buy face to its equip face.
            Assert.Equal((1, 0), (Item("bow_2").get, Item("bow_2").equip));
            Assert.Equal(1, Item("bow_1").equip);
            // One purchase also counts once towards the strengthening total and marks the
            // achievement tied to this bow.
            Assert.Equal(1, run.Game.strengthenEquipmentNum);
            Assert.Equal(1, achieveDataManger.Instance.data.Single(a => a.languageId == "achieve_bow_2").get);
            Assert.Equal(new[] { false, true, false, false }, Faces(shop));
            Assert.False(CasualRun.Shown(coins));
        }
        else
        {
            // A refused purchase must leave the gold, the ownership and the count untouched, and
            // open the coin panel instead.
            Assert.Equal(gold, run.Game.gold);
            Assert.Equal(0, Item("bow_2").get);
            Assert.Equal(0, run.Game.strengthenEquipmentNum);
            Assert.True(CasualRun.Shown(coins));
        }
    }

    [Fact]
    public void Equipping_keeps_one_bow_leaves_the_arrow_and_sets_the_next_levels_range()
    {
        using var run = new CasualRun("TestSceneShop");
        shopUIManager shop = run.Find<shopUIManager>();
        run.Game.gold = 10000;
        run.Click(Card("bow_4"));
        // The same control is clicked twice: first it buys bow_4, then, with its equip face up, it
        // equips it.
        run.Click("controlBtn");
        run.Click("controlBtn", frames: 20);

        List<equipmentOne> items = equipManager.Instance.data;
        // Comparing the whole filtered list proves that exactly one bow is equipped; a check of
        // bow_4 alone would miss a second.
        Assert.Equal(new[] { "bow_4" }, items.Where(e => e.type == 1 && e.equip == 1).Select(e => e.id));
        Assert.Equal(new[] { "arrow_1" }, items.Where(e => e.type == 2 && e.equip == 1).Select(e => e.id));
        Assert.Equal(new[] { false, false, true, false }, Faces(shop));
        // Brings the equipped items' attributes into the game object, where bow_4 gives a range of
        // 700.
        run.Game.ReplaceEquipAttribute();
        Assert.Equal(700, run.Game.range);

        // The saved list is what the next main scene reads.
        string saved = File.ReadAllText(GameDataFiles.SavePath(equipManager.SaveFile));
        equipmentData table = JsonUtility.FromJson<equipmentData>(saved);
        Assert.Equal("bow_4", table.equipment.Single(e => e.type == 1 && e.equip == 1).id);
    }

    [Fact]
    public void Arrow_tab_selects_the_equipped_arrow_and_equipping_one_leaves_the_bow()
    {
        using var run = new CasualRun("TestSceneShop");
        shopUIManager shop = run.Find<shopUIManager>();
        run.Click("ShopTab1");
        Assert.Equal("arrow_1", shop.selectOne!.id);
        Assert.True(shop.AttributeFrame[1].ActiveSelf);
        Assert.False(shop.AttributeFrame[0].ActiveSelf);
        run.Game.gold = 900;
        run.Click(Card("arrow_2"));
        run.Click("controlBtn");
        run.Click("controlBtn", frames: 20);
        // Equipping is exclusive within a type only: arrow_1 gives way to arrow_2, while bow_1
        // keeps its place.
        Assert.Equal(1, Item("arrow_2").equip);
        Assert.Equal(0, Item("arrow_1").equip);
        Assert.Equal(1, Item("bow_1").equip);
        Assert.Equal(0.25f, Fill(shop, 1, "p1"), 3);
    }

    [Fact]
    public void A_three_video_item_counts_each_watched_video_then_owns_it()
    {
        using var run = new CasualRun("TestSceneShop");
        shopUIManager shop = run.Find<shopUIManager>();
        run.Click(Card("bow_3"));
        Text progress = shop.controlBtn.Transform.GetChild(3).GetChild(2).GameObject.GetComponent<Text>()!;
        Assert.Equal(new[] { false, false, false, true }, Faces(shop));
        Assert.Equal("0/3", progress.Content);
        // Kept to show at the end that an item paid for with videos costs no gold.
        int gold = run.Game.gold;

        run.ClickAndWatch("controlBtn");
        Assert.Equal("1/3", progress.Content);
        // Saved at once, so that quitting now keeps the video watched.
        string saved = File.ReadAllText(Application.PersistentDataPath + equipManager.SaveFile);
        // For a video item currentprice holds the number of videos watched, so the file says 1
        // after the first.
        Assert.Equal(1, JsonUtility.FromJson<equipmentData>(saved).equipment.Single(e => e.id == "bow_3").currentprice);
        run.ClickAndWatch("controlBtn");
        Assert.Equal("2/3", progress.Content);
        // Two of three videos do not yet give ownership; the third does, and like a purchase it
        // does not equip.
        Assert.Equal(0, Item("bow_3").get);
        run.ClickAndWatch("controlBtn");
        Assert.Equal((1, 0), (Item("bow_3").get, Item("bow_3").equip));
        Assert.Equal(new[] { false, true, false, false }, Faces(shop));
        Assert.Equal(gold, run.Game.gold);
    }

    [Fact]
    public void A_video_closed_early_counts_nothing()
    {
        using var run = new CasualRun("TestSceneShop");
        run.Click(Card("bow_3"));
        run.Click("controlBtn");
        // One second in, the video is still running when it is cancelled.
        run.Host.StepSeconds(1f);
        EngineObject.FindObjectOfType<DesktopHost>()!.CancelBonus();
        // Steps on for a whole video's length, so a reward still due from the cancelled one would
        // have arrived by now.
        run.Host.StepSeconds(DesktopHost.BonusLength);
        Assert.Equal(0, Item("bow_3").currentprice);
    }

    [Fact]
    public void Sights_tab_only_says_coming_soon_and_closing_returns_to_the_menu()
    {
        using var run = new CasualRun("TestSceneShop");
        shopUIManager shop = run.Find<shopUIManager>();
        int opened = 0;
        CallBack onMain = () => opened++;
        EventCenter.AddListener(EventType.OpenMain, onMain);
        // The event centre is shared by the whole process, so the listener has to go even when an
        // assertion fails; otherwise it would stay registered for later tests.
        try
        {
            run.Click("ShopTab2");
            Assert.Equal("Coming Soon.", run.Tips[^1]);
            // The tab gives only a tip: the selected type stays 0, the bows.
            Assert.Equal(0, shop.selectType);

            EventCenter.Broadcast(EventType.CloseShop);
            run.Host.StepSeconds(1.2f);
            Assert.False(CasualRun.Shown(shop));
            // Closing must announce the main menu exactly once, after its 1.2 seconds of settling.
            Assert.Equal(1, opened);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.OpenMain, onMain);
        }
    }

    [Fact]
    public void Every_card_shows_its_own_drawn_picture()
    {
        using var run = new CasualRun("TestSceneShop");
        foreach (scrollCount card in EngineObject.FindObjectsOfType<scrollCount>())
        {
            // The expected sprite name is built from the item's type, which gives the folder, and
            // its Chinese name, which gives the picture, so a card with another item's picture
            // fails.
            string name = "shopRes/" + shopUIManager.PictureFolder(Item(card.id).type) + "/" + translateManager.Instance.getCNName(card.id);
            Assert.Equal(name, card.equipPic.Sprite!.Name);
        }
    }
}
