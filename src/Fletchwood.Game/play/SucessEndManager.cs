using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The results screen of a won attempt. When it opens, the stars are counted from the results mission rows,
/// the best score and stars kept, the next level unlocked, the counters raised, the reward paid and
/// everything saved. Its opening animation then calls the reveal steps: the score column's rows appear one
/// by one, the reward counts up and the earned stars light one after another. Four buttons lead on.
/// </summary>
public sealed partial class SucessEndManager : Component
{
    public Animator anim = null!;
    public Transform scoreContent = null!;
    public Transform leftFrame = null!;
    public Transform buttonFrame = null!;
    public int starNum;
    public int coinNum;
    public Sprite? medal;
    public GameObject LackStarPanel = null!;
    public checkOne? nextCheckData;
    public ScoreOne? nextScoreData;
    /// <summary>
    /// True when the search found no following level in the same region; nextGame then applies the
    /// star requirement instead of starting a level.
    /// </summary>
    public bool isLast;
    public float currentStarNum;
    public float totalStarNum;
    public CanvasGroup canvasGroup = null!;
    public bool isShow;
    public bool isTip;

    private CallBack _successOpen = null!;

    // The attempt is settled (stars, records, unlock, counters, reward, saves) the moment the screen opens,
    // so that leaving it early loses nothing; the reveal only shows what was settled.
    private bool _settled;
    private bool _newBest;
    private int _reward;

    /// <summary>
    /// Types 1, 2, 3 and 6 are main line; 4 and 5 are the challenges, which have their own rewards
    /// and pass counters.
    /// </summary>
    private static bool IsMainLine(int type) => type < 4 || type == 6;

    // A pack's level is played as the main line's are, but the main line's medals, unlocks and counters stay its own.
    private static LevelPack? Pack => GameManager.Instance.levelPack;

    /// <summary>The record of the level played: the main-line level, or the challenge level.</summary>
    private static checkOne? PlayedLevel
    {
        get
        {
            GameManager game = GameManager.Instance;
            return IsMainLine(game.LevelType) ? game.checkData : game.huntingData;
        }
    }

    protected override void Awake()
    {
        // The delegate is kept in a field so that OnDestroy removes the very one that was added.
        _successOpen = SuccessOpen;
        EventCenter.AddListener(EventType.SuccessOpen, _successOpen);
    }

    protected override void Start()
    {
        canvasGroup = GameObject.GetComponent<CanvasGroup>()!;
        anim = GameObject.GetComponent<Animator>()!;
        // Hidden only after Awake has subscribed, so the SuccessOpen event can still reach the
        // inactive object and show it.
        GameObject.SetActive(false);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.SuccessOpen, _successOpen);

    protected override void Update()
    {
        Transform reward = scoreContent.GetChild(4);
        if (!reward.GameObject.ActiveSelf)
        {
            return;
        }
        reward.Find("mask/Gold")!.GameObject.GetComponent<Text>()!.Content = coinNum.ToString(CultureInfo.InvariantCulture);
        if (GameManager.Instance.LevelType == 4 && medal is not null)
        {
            reward.Find("mask/goldicon")!.GameObject.GetComponent<Image>()!.Sprite = medal;
        }
        // A shooting challenge pays its medal for three stars only: a reward of 0 says why.
        reward.Find("mask/MedalHint")?.GameObject.SetActive(GameManager.Instance.LevelType == 4 && starNum < 3);
    }

    public void SuccessOpen()
    {
        GameObject.SetActive(true);
        canvasGroup ??= GameObject.GetComponent<CanvasGroup>()!;
        canvasGroup.SetVisible(true);
        Settle();
        AdShow();
    }

    private void AdShow()
    {
        checkOne? level = GameManager.Instance.checkData;
        // No ad after levels 1 and 2 of region 1, and at most one per instance of this screen. A
        // null checkData does not match the pattern, so such a level does get the ad.
        if (level is { checkType: 1, checkID: <= 2 } || isShow)
        {
            return;
        }
        isShow = true;
        Nativebridge.Instance.ShowInterstitialAd();
    }

    /// <summary>Animation step: the reveal of the score column, the score after 0.9 s, the reward counted up with the last row.</summary>
    public void showScore()
    {
        AudioManager.PassMusicAudio();
        coinNum = 0;
        for (int i = 0; i < scoreContent.ChildCount; i++)
        {
            Transform child = scoreContent.GetChild(i);
            int row = i;
            child.GameObject.SetActive(false);
            child.DOScaleX(1f, row * 0.3f).OnComplete(() =>
            {
                child.GameObject.SetActive(true);
                AudioManager.CoinMusicAudio();
                if (row == 4)
                {
                    DOTween.To(() => coinNum, v => coinNum = v, _reward, 2f).SetTarget(this);
                }
            });
        }
        Transform.DOScaleX(1f, 0.9f).OnComplete(ShowScoreRow);
    }

    private void ShowScoreRow()
    {
        Transform scoreRow = scoreContent.GetChild(3);
        scoreRow.Find("mask/Score")!.GameObject.GetComponent<Text>()!.Content = PlayManager.Instance.scoreTotal.ToString(CultureInfo.InvariantCulture);
        if (_newBest)
        {
            scoreRow.Find("mask/New")!.GameObject.SetActive(true);
        }
    }

    private void Settle()
    {
        if (_settled)
        {
            return;
        }
        _settled = true;
        GameManager game = GameManager.Instance;
        PlayManager play = PlayManager.Instance;
        starNum = 0;
        for (int i = 0; i < 3 && i < scoreContent.ChildCount; i++)
        {
            if (scoreContent.GetChild(i).GameObject.GetComponent<MessionPanel_Success>() is { } row)
            {
                row.Evaluate();
                if (row.inGet)
                {
                    starNum++;
                }
            }
        }
        bool mainLine = IsMainLine(game.LevelType);
        // A main-line level (or a pack's) keeps its bests in its result record, a challenge in its own record.
        if (mainLine && game.scoreData is { } result)
        {
            KeepBest(ref result.totalScore_get, ref result.totalStar_get, play.scoreTotal);
        }
        else if (!mainLine && game.huntingData is { } challenge)
        {
            KeepBest(ref challenge.totalScore_get, ref challenge.totalStar_get, play.scoreTotal);
        }
        if (mainLine)
        {
            FindNextLevel();
        }
        else
        {
            NextButton.SetActive(false);
        }
        if (starNum == 3 && mainLine && Pack is null)
        {
            game.perfectPassMainLineNum += 1;
        }
        if (mainLine && Pack is null)
        {
            game.passMainLineNum += 1;
        }
        else if (game.LevelType == 5)
        {
            game.passHuntingNum += 1;
        }
        else if (game.LevelType == 4)
        {
            game.passShootingNum += 1;
        }
        _reward = PayReward();
        if (Pack is { } pack)
        {
            LevelPacks.saveData(pack);
        }
        else
        {
            checkDataManager.Instance.saveData();
        }
        game.saveData();
    }

    private void KeepBest(ref int bestScore, ref int bestStars, int score)
    {
        if (score > bestScore)
        {
            _newBest = true;
            bestScore = score;
        }
        bestStars = Math.Max(bestStars, starNum);
    }

    private GameObject NextButton => buttonFrame.Find("nextLeve")!.GameObject;

    private void FindNextLevel()
    {
        checkOne? played = PlayedLevel;
        if (played is null)
        {
            NextButton.SetActive(false);
            return;
        }
        if (Pack is { } pack)
        {
            FindNextPackLevel(pack, played);
            return;
        }
        List<checkOne> table = checkDataManager.Instance.data;
        List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
        bool found = false;
        for (int i = 0; i < table.Count; i++)
        {
            checkOne entry = table[i];
            if (entry.checkType == played.checkType && entry.checkID == played.checkID)
            {
                if (i == table.Count - 1)
                {
                    NextButton.SetActive(false);
                    break;
                }
            }
            else if (entry.checkType == played.checkType && entry.checkID == played.checkID + 1)
            {
                if (i < results.Count)
                {
                    results[i].inOpen = 1;
                }
                nextCheckData = entry;
                found = true;
            }
        }
        if (!found)
        {
            nextCheckData = table.FirstOrDefault(e => e.checkType == played.checkType + 1 && e.checkID == 1);
            isLast = true;
        }
    }

    // The next level of a pack is the one after it in the pack, opened by the pass; the pack's last leads nowhere.
    private void FindNextPackLevel(LevelPack pack, checkOne played)
    {
        nextCheckData = pack.After(played);
        if (nextCheckData is null)
        {
            NextButton.SetActive(false);
            return;
        }
        pack.ResultOf(nextCheckData).inOpen = 1;
    }

    /// <summary>Pays the attempt's coins or medal; returns the number the reward row counts up to.</summary>
    private int PayReward()
    {
        GameManager game = GameManager.Instance;
        int c;
        if (IsMainLine(game.LevelType))
        {
            c = game.addGold;
            switch (starNum)
            {
                case 3 when Pack is null:
                    game.medal = Currency.Add(game.medal, 1);
                    break;
                case 2:
                    c = c * 8 / 10;
                    break;
                case 1:
                    c = c * 6 / 10;
                    break;
            }
            game.gold = Currency.Add(game.gold, c);
        }
        else if (game.LevelType == 5)
        {
            c = PlayManager.Instance.addCoin;
            game.gold = Currency.Add(game.gold, c);
        }
        else if (game.LevelType == 4)
        {
            c = starNum == 3 ? 1 : 0;
            game.medal = Currency.Add(game.medal, c);
        }
        else
        {
            c = 0;
        }
        return c;
    }

    /// <summary>Animation step: the earned stars light one after another.</summary>
    public void showStar()
    {
        Transform lit = leftFrame.Find("StrarsLiang")!;
        Transform effects = leftFrame.Find("StartsEffects")!;
        Transform effects1 = leftFrame.Find("StartsEffects1")!;
        for (int i = 0; i < lit.ChildCount; i++)
        {
            Transform star = lit.GetChild(i);
            star.GameObject.SetActive(false);
            // Stars beyond the earned number are switched off and get no tween.
            if (i >= starNum)
            {
                continue;
            }
            int index = i;
            // Tweening to its present scale changes nothing and only delays the star: 0, 0.4 and
            // 0.8 s for the first three.
            star.DOScaleX(star.LocalScale.X, index * 0.4f).OnComplete(() =>
            {
                star.GameObject.SetActive(true);
                // Each star starts at triple size and fully transparent, then shrinks and fades in
                // together within 0.3 s; its sound and effects wait for the end of the fade.
                star.LocalScale = new Vector3(3f);
                Image picture = star.GameObject.GetComponent<Image>()!;
                picture.Color = new Color(1f, 1f, 1f, 0f);
                star.DOScale(1f, 0.3f);
                anim.SetTrigger("zhen");
                picture.DOFade(1f, 0.3f).OnComplete(() =>
                {
                    AudioManager.StarMusicAudio();
                    if (index < effects.ChildCount)
                    {
                        effects.GetChild(index).GameObject.SetActive(true);
                    }
                    if (index < effects1.ChildCount)
                    {
                        effects1.GetChild(index).GameObject.SetActive(true);
                    }
                });
            });
        }
    }

    public void WinMusic() => AudioManager.WinMusicAudio();

    public void backAnimator() => anim.SetTrigger("back");

    public void showGuide() => EventCenter.Broadcast(EventType.GuideTest);

    public void ADCall() => EventCenter.Broadcast(EventType.TipWindow);

    public void TipShow()
    {
        // Lets this route raise the notices once; ADCall sends the same event without the check.
        if (isTip)
        {
            return;
        }
        isTip = true;
        EventCenter.Broadcast(EventType.TipWindow);
    }

    /// <summary>Sharing is not offered on this platform.</summary>
    public void Share()
    {
    }
}
