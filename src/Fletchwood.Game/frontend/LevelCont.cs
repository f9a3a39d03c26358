namespace Fletchwood.Game;

/// <summary>
/// One level card of level select: its picture (normal or animal level, open or closed), number, stars and
/// medal. A tap on an open card checks the bow's range, spends the energy and launches the flying energy icon,
/// whose flight enters the level.
/// </summary>
public sealed class LevelCont : Component
{
    /// <summary>What a main-line level costs to enter.</summary>
    public const int EnergyCost = 10;

    public Sprite? nomalOpenPic;
    public Sprite? nomalClsoePic;
    public Sprite? spacialOpenPic;
    public Sprite? spacialClosePic;
    public GameObject animalPic = null!;
    public LevelsUIManager uics = null!;
    public checkOne data = null!;
    public ScoreOne scoreData = null!;
    public Text checkLabel = null!;
    public GameObject starsKong = null!;
    public Transform starsShow = null!;
    public Transform medal = null!;
    public Prefab? energyPrefab;
    /// <summary>
    /// Where the flying icon starts: the position of the object named EnergyNumber, or the zero
    /// vector if Start finds none.
    /// </summary>
    public Vector3 energyPos;
    public GameObject? canvas;
    public int energyNum;
    /// <summary>
    /// Set once the energy is paid, so that further taps do not pay for the same entry again.
    /// </summary>
    public bool isClick;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(clickCont);

    protected override void OnEnable()
    {
        // The card can be enabled before GetData has supplied the records; Start then does the
        // first drawing.
        if (data is not null && scoreData is not null)
        {
            showState();
        }
    }

    protected override void Start()
    {
        GameObject? counter = GameObject.Find("EnergyNumber");
        if (counter is not null)
        {
            energyPos = counter.Transform.Position;
        }
        canvas = GameObject.Find("Canvas");
        // Unlike OnEnable, this call has no null check, so GetData must have run by now.
        showState();
    }

    public void GetData(checkOne level, ScoreOne score)
    {
        data = level;
        scoreData = score;
    }

    /// <summary>Draws the card from the level's records.</summary>
    public void showState()
    {
        Image picture = GetComponent<Image>()!;
        bool special = data.targetType == 1;
        // Any value other than 1 draws the closed card.
        if (scoreData.inOpen != 1)
        {
            picture.Sprite = special ? spacialClosePic : nomalClsoePic;
            checkLabel.GameObject.SetActive(false);
            starsKong.SetActive(false);
            starsShow.GameObject.SetActive(false);
            medal.GameObject.SetActive(false);
            animalPic.SetActive(false);
            return;
        }
        // A card may have been drawn closed before, so this branch switches back on what the
        // closed branch hid.
        picture.Sprite = special ? spacialOpenPic : nomalOpenPic;
        checkLabel.GameObject.SetActive(!special);
        animalPic.SetActive(special);
        if (!special)
        {
            checkLabel.Content = data.checkID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        starsKong.SetActive(true);
        starsShow.GameObject.SetActive(true);
        medal.GameObject.SetActive(true);
        for (int n = 0; n < starsShow.ChildCount; n++)
        {
            // Child n shows while n is below the star count: with 2 stars, children 0 and 1 show
            // and child 2 does not.
            starsShow.GetChild(n).GameObject.SetActive(n < scoreData.totalStar_get);
        }
        medal.GetChild(0).GameObject.SetActive(scoreData.totalStar_get == 3);
    }

    public void clickCont()
    {
        if (scoreData.inOpen == 0)
        {
            return;
        }
        // Takes the first equipped item of type 1. With none equipped the tap does nothing.
        equipmentOne? bow = equipManager.Instance.data.Find(item => item.type == 1 && item.equip == 1);
        if (bow is null)
        {
            return;
        }
        // A range equal to the level's is enough.
        if (bow.attribute_1 >= data.range)
        {
            enterGame();
        }
        else
        {
            uics.showWarning(data.range, bow.attribute_1, data);
        }
    }

    public void enterGame()
    {
        GameManager game = GameManager.Instance;
        if (game.energy < EnergyCost)
        {
            EventCenter.Broadcast(EventType.ShowEnergyPanel);
            return;
        }
        // One entry at a time, whichever card (the duel's too): a second card tapped during the icon's flight would pay again.
        if (isClick || uics.isEntering || Fletchwood.Game.EnergyAnim.InFlight)
        {
            return;
        }
        game.energy = Currency.Take(game.energy, EnergyCost);
        game.lastDay = GameManager.NowText();
        game.saveData();
        isClick = true;
        uics.isEntering = true;
        Nativebridge.Instance.ShowBanner(false);
        Debug.LogDebug("开始游戏");
        Nativebridge.Instance.reportAnalytics("button", "LevelPanel_EnterLevel" + data.checkType + "_" + data.checkID, "0");
        InvokeRepeating(EnergyAnim, 0f, 0.1f);
    }

    /// <summary>Launches the one flying energy icon of this card, toward the card.</summary>
    public void EnergyAnim()
    {
        if (energyNum > 0)
        {
            CancelInvoke();
            return;
        }
        energyNum++;
        if (energyPrefab is not null)
        {
            Instantiate(energyPrefab, energyPos, Quaternion.Identity, canvas?.Transform);
        }
        // Sent whether or not a prefab is set, and after the icon has been created.
        EventCenter.Broadcast(EventType.EnergyMove, Transform.Position, data, scoreData);
    }
}
