/*
 * Draws one sign-in card from its SignData and from GameManager.signDay. Awake finds the panel,
 * takes the day's record and listens for FreshSignUI, which SignPanel broadcasts after a sign-in.
 * FreshSign writes the texts that depend on language, and FreshSignUI sets the masks that depend
 * on progress.
 */
namespace Fletchwood.Game;

/// <summary>One day card of the sign-in (its sibling position is its day): title, reward and whether it is taken, today's, or to come.</summary>
public sealed class SignCont : Component, ILanguageFollower
{
    public SignPanel signPanel = null!;
    public SignData signData = null!;
    public Text title = null!;
    public Image icon = null!;
    public Text describe = null!;
    public string describe1 = "";
    public GameObject unClaimMask = null!;
    public GameObject claimMask = null!;
    public GameObject ClaimedMask = null!;
    public int index;
    public Sprite[] iconSprite = Array.Empty<Sprite>();

    private CallBack? _fresh;

    protected override void Awake()
    {
        // The card must sit exactly four levels below the object holding SignPanel; another
        // nesting breaks this lookup.
        signPanel = Transform.Parent!.Parent!.Parent!.Parent!.GameObject.GetComponent<SignPanel>()!;
        index = Transform.GetSiblingIndex();
        signData = signPanel.signData[index];
        // Kept in a field so that OnDestroy removes the same delegate it added.
        _fresh = FreshSignUI;
        EventCenter.AddListener(EventType.FreshSignUI, _fresh);
    }

    protected override void Start()
    {
        FreshSign();
        FreshSignUI();
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.FreshSignUI, _fresh!);

    public static string RewardName(SignType type, bool english) => type switch
    {
        SignType.Coins => english ? "Coins" : "金币",
        SignType.Medal => english ? "Medal" : "奖章",
        SignType.Ticket => english ? "Ticket" : "入场券",
        SignType.Energy => english ? "Energy" : "体力",
        _ => english ? "Trueshot" : "强击弓",
    };

    public void FreshSign()
    {
        title.Content = translateManager.Instance.getTranslate(TextKeys.SignInDay(index + 1));
        if (index < iconSprite.Length)
        {
            icon.Sprite = iconSprite[index];
        }
        describe1 = RewardName(signData.type, GameManager.Instance.isEnglish);
        // The first six days show an amount, the seventh (index 6) only the reward's name.
        describe.Content = index < 6 ? describe1 + " x " + signData.num : describe1;
    }

    public void FollowLanguage() => FreshSign();

    public void FreshSignUI()
    {
        // The number of days taken is also the index of the next card: at 2, cards 0 and 1 are
        // claimed, card 2 is current and the rest are to come. At 7 every card is claimed.
        int signDay = GameManager.Instance.signDay;
        ClaimedMask.SetActive(index < signDay);
        claimMask.SetActive(index == signDay);
        unClaimMask.SetActive(index > signDay);
        describe.GameObject.SetActive(index >= signDay);
    }
}
