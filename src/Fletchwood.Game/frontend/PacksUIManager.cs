using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The Packs screen, opened from level select: the level packs found at start in a list, the chosen one beside it
/// with its name, maker and description, and then its level cards (a good pack) or its problems (a bad one). With
/// no pack it says where packs go. A pack's card enters its level as a main-line card does.
/// </summary>
public sealed class PacksUIManager : Component
{
    public const int EntriesPerPage = 5;
    public const int ProblemsPerPage = 4;

    /// <summary>How far apart the entries of the list stand.</summary>
    public const float PackListStep = 118f;

    public CanvasGroup canvasGroup = null!;
    public Transform body = null!;

    /// <summary>Level select, whose cards' range warning the pack cards use.</summary>
    public LevelsUIManager levels = null!;

    public Prefab entryPrefab = null!;

    /// <summary>The list's column, with the entries and the list's page turner.</summary>
    public GameObject list = null!;

    public Transform entryFrame = null!;
    public GameObject listPager = null!;
    public Text listPage = null!;
    public GameObject detail = null!;
    public Text title = null!;
    public Text byline = null!;
    public Text description = null!;
    public GameObject levelView = null!;
    public Transform cardRow = null!;
    public LevelScrollView scroll = null!;
    public GameObject problemView = null!;
    public Text[] problemLines = Array.Empty<Text>();
    public GameObject problemPager = null!;
    public Text problemPage = null!;
    public GameObject emptyView = null!;
    public Text emptyFolder = null!;

    /// <summary>The pack shown, by its place in the list; −1 with none.</summary>
    public int selected = -1;

    public int listStart;
    public int problemStart;

    private static bool English => GameManager.Instance.isEnglish;

    private static List<LevelPack> Packs => LevelPacks.Instance ? LevelPacks.Instance.packs : new List<LevelPack>();

    /// <summary>Shows the screen on the pack last shown (the first one the first time).</summary>
    public void Open()
    {
        canvasGroup.SetVisible(true);
        PopUp.Grow(body);
        AudioManager.popWindowAudio();
        bool any = Packs.Count > 0;
        emptyView.SetActive(!any);
        detail.SetActive(any);
        list.SetActive(any);
        emptyFolder.Content = LevelPacks.Folder;
        Select(any ? Math.Clamp(selected, 0, Packs.Count - 1) : -1);
    }

    public void Close()
    {
        AudioManager.popWindowAudio();
        PopUp.Shrink(body, () => canvasGroup.SetVisible(false));
    }

    /// <summary>Shows pack <paramref name="index"/> of the list: its cards when it is good, its problems when not.</summary>
    public void Select(int index)
    {
        selected = index;
        if (index >= 0)
        {
            listStart = index / EntriesPerPage * EntriesPerPage;
        }
        ShowList();
        if (index < 0)
        {
            return;
        }
        LevelPack pack = Packs[index];
        title.Content = pack.Name.In(English);
        byline.Content = Byline(pack);
        description.Content = pack.manifest?.description.ToWords().In(English) ?? "";
        levelView.SetActive(pack.IsGood);
        problemView.SetActive(!pack.IsGood);
        if (pack.IsGood)
        {
            ShowCards(pack);
        }
        else
        {
            problemStart = 0;
            ShowProblems(pack);
        }
    }

    /// <summary>Turns the list a page on (+1) or back (−1).</summary>
    public void TurnList(int step)
    {
        listStart = Math.Clamp(listStart + step * EntriesPerPage, 0, Math.Max(0, (Packs.Count - 1) / EntriesPerPage * EntriesPerPage));
        ShowList();
    }

    /// <summary>Turns the shown pack's problems a page on (+1) or back (−1).</summary>
    public void TurnProblems(int step)
    {
        if (selected < 0 || Packs[selected].IsGood)
        {
            return;
        }
        LevelPack pack = Packs[selected];
        problemStart = Math.Clamp(problemStart + step * ProblemsPerPage, 0, Math.Max(0, (pack.problems.Count - 1) / ProblemsPerPage * ProblemsPerPage));
        ShowProblems(pack);
    }

    private void ShowList()
    {
        Clear(entryFrame);
        List<LevelPack> packs = Packs;
        for (int i = listStart; i < packs.Count && i < listStart + EntriesPerPage; i++)
        {
            GameObject entry = Instantiate(entryPrefab, entryFrame);
            entry.Name = "Pack" + i.ToString(CultureInfo.InvariantCulture);
            entry.Transform.LocalScale = Vector3.One;
            RectTransform.Of(entry).AnchoredPosition = new Vector2(0f, -(i - listStart) * PackListStep);
            PackEntry shown = entry.GetComponent<PackEntry>()!;
            shown.packs = this;
            shown.Show(packs[i], i, i == selected);
        }
        int pages = (packs.Count - 1) / EntriesPerPage + 1;
        listPager.SetActive(pages > 1);
        listPage.Content = (listStart / EntriesPerPage + 1).ToString(CultureInfo.InvariantCulture) + "/" + pages.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowCards(LevelPack pack)
    {
        Clear(cardRow);
        foreach (checkOne level in pack.levels)
        {
            LevelCont card = levels.PlaceCard(cardRow, level, pack.ResultOf(level));
            card.GameObject.Name = "PackLevel" + level.checkID.ToString(CultureInfo.InvariantCulture);
        }
        int pages = LevelsUIManager.PagesFor(pack.levels.Count);
        RectTransform row = RectTransform.Of(cardRow.GameObject);
        row.SizeDelta = row.SizeDelta with { X = pages * LevelsUIManager.PageWidth };
        scroll.setPos(pages);
        scroll.freshPos(0);
        scroll.lunF.setPointS(pages);
        scroll.lunF.setIndex(0);
    }

    private void ShowProblems(LevelPack pack)
    {
        for (int i = 0; i < problemLines.Length; i++)
        {
            int at = problemStart + i;
            problemLines[i].Content = at < pack.problems.Count ? "• " + pack.problems[at].Describe(English) : "";
        }
        int pages = (pack.problems.Count - 1) / ProblemsPerPage + 1;
        problemPager.SetActive(pages > 1);
        problemPage.Content = (problemStart / ProblemsPerPage + 1).ToString(CultureInfo.InvariantCulture) + "/" + pages.ToString(CultureInfo.InvariantCulture);
    }

    // Old entries and cards go out of the way at once, so that the new ones are counted from the first this frame.
    private static void Clear(Transform holder)
    {
        for (int i = holder.ChildCount - 1; i >= 0; i--)
        {
            Transform old = holder.GetChild(i);
            old.SetParent(null);
            Destroy(old.GameObject);
        }
    }

    private static string Byline(LevelPack pack)
    {
        string author = pack.manifest?.author ?? "";
        string version = pack.manifest?.version ?? "";
        string made = pack.manifest is null ? "" : English ? $"by {author} · version {version} · " : $"作者 {author} · 版本 {version} · ";
        string count = (pack.IsGood ? pack.levels.Count : pack.problemCount).ToString(CultureInfo.InvariantCulture);
        return made + (pack.IsGood
            ? English ? count + " levels" : count + " 个关卡"
            : English ? $"not offered: {count} problems to mend in its files" : $"暂不提供：文件中有 {count} 个问题待改正");
    }
}
