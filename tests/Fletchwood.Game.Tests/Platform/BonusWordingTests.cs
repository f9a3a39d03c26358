/*
 * Checks the wording of reward offers under both values of the static
 * Nativebridge.RewardsAreBonusCards. One test runs over the Place values and compares the English
 * and Chinese texts that translateManager gives for a key; the other reads the price on a real
 * shop card and switches its language. The flag outlives a test, so Dispose sets it back.
 */
namespace Fletchwood.Game.Tests.Platform;

// On the desktop a rewarded video is the game's own bonus card, so every offer of one says bonus in both
// languages; a host that plays real videos keeps the words of a video.
public sealed class BonusWordingTests : IDisposable
{
    /// <summary>
    /// A new place needs an entry in Words too, because the cases are made from the enum and the
    /// lookup throws on a missing key.
    /// </summary>
    public enum Place
    {
        EnergyPopUp,
        ReviveOffer,
        CoinPanelButton,
        DailyMissionsStrip,
        RegionGate,
        ShopUnlockButton,
        ShopCardPrice,
        AchievementsCertifyNote,
    }

    // The label's key, then its words (English, Chinese) with a bonus card and with a real video.
    private static readonly Dictionary<Place, (string Key, (string, string) Bonus, (string, string) Video)> Words = new()
    {
        [Place.EnergyPopUp] = ("energy_offer", ("Take a bonus for 100 energy.", "领取奖励获得100体力。"), ("Watch a video to get 100 energy.", "观看视频获得100体力。")),
        [Place.ReviveOffer] = ("revive_offer",
            ("Take a bonus for 2 more arrows and keep going!", "领取奖励，再得2支箭继续挑战！"),
            ("Watch a video to get 2 more arrows and keep going!", "观看视频，再得2支箭继续挑战！")),
        [Place.CoinPanelButton] = ("button_watch", ("Bonus", "领取奖励"), ("Watch", "观看视频")),
        [Place.DailyMissionsStrip] = ("daily_video_explain",
            ("Take 3 bonuses: +1 medal each, then every reward doubles!", "领取3次奖励：每次奖章+1，之后所有奖励翻倍！"),
            ("Watch 3 videos: +1 medal each, then every reward doubles!", "观看3次视频：每次奖章+1，之后所有奖励翻倍！")),
        [Place.RegionGate] = ("gate_text",
            ("Collect more stars to open the next region, or take a bonus to lower the requirement by 10.", "收集更多星星开启新区域，或领取奖励让所需星星减少10颗。"),
            ("Collect more stars to open the next region, or watch a video to lower the requirement by 10.", "收集更多星星开启新区域，或观看视频让所需星星减少10颗。")),
        [Place.ShopUnlockButton] = ("shop_video", ("Bonus to unlock", "领取奖励解锁"), ("Watch to unlock", "观看视频解锁")),
        [Place.ShopCardPrice] = (TextKeys.ShopVideoPrice, ("Bonus x", "奖励 x"), ("Video x", "视频 x")),
        [Place.AchievementsCertifyNote] = ("trophy_7", ("Take bonuses to get certified", "领取奖励完成认证"), ("Watch videos to get certified", "观看视频完成认证")),
    };

    public static TheoryData<Place> Places() => new(Enum.GetValues<Place>());

    /// <summary>
    /// xUnit builds a new instance for each case and disposes it even after a failed assertion, so
    /// a case that stops with the flag at false does not spoil the next one.
    /// </summary>
    public void Dispose() => Nativebridge.RewardsAreBonusCards = true;

    [Theory]
    [MemberData(nameof(Places))]
    public void An_offer_of_a_reward_says_bonus_on_the_desktop_and_video_on_a_video_host(Place place)
    {
        (string key, (string, string) bonus, (string, string) video) = Words[place];
        using var game = new GameHost();
        game.Start();
        Assert.True(Nativebridge.RewardsAreBonusCards, "the desktop host's rewards are bonus cards");
        Assert.Equal(bonus, translateManager.Pair(key));

        // Flipped while the game is running: the same key must now give the other pair, so the
        // text can't be fixed once at the start.
        Nativebridge.RewardsAreBonusCards = false;
        Assert.Equal(video, translateManager.Pair(key));
    }

    [Fact]
    public void The_shop_card_writes_its_price_in_bonuses_in_the_language_of_the_moment()
    {
        using var shop = new CasualRun("TestSceneShop");
        // Picks the first card whose record has shopType 2, and throws if the shop has none.
        scrollCount card = EngineObject.FindObjectsOfType<scrollCount>().First(c => equipManager.Instance.getOneData(c.id).shopType == 2);
        equipmentOne record = equipManager.Instance.getOneData(card.id);

        // The price is joined straight on to the words, so a price of 3 reads "Bonus x3".
        Assert.Equal("Bonus x" + record.price, card.priceTag!.Content);
        shop.Game.isEnglish = false;
        // The label holds finished text, so the card is told to write it again after the language
        // changes.
        card.FollowLanguage();
        Assert.Equal("奖励 x" + record.price, card.priceTag!.Content);
    }
}
