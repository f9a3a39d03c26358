using System.Globalization;

namespace Fletchwood.Game;

/// <summary>One pack in the Packs screen's list: its name, its level count or its problem count, and a mark for a good or a bad pack. A press shows the pack.</summary>
public sealed class PackEntry : Component
{
    public Text label = null!;
    public Text facts = null!;
    public GameObject goodMark = null!;
    public GameObject badMark = null!;
    public PacksUIManager packs = null!;
    public int index;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(() => packs.Select(index));

    /// <summary>Draws the entry for pack <paramref name="number"/> of the list.</summary>
    public void Show(LevelPack pack, int number, bool selected)
    {
        index = number;
        bool english = GameManager.Instance.isEnglish;
        label.Content = pack.Name.In(english);
        string count = (pack.IsGood ? pack.levels.Count : pack.problemCount).ToString(CultureInfo.InvariantCulture);
        facts.Content = pack.IsGood ? (english ? count + " levels" : count + " 个关卡") : (english ? count + " problems" : count + " 个问题");
        goodMark.SetActive(pack.IsGood);
        badMark.SetActive(!pack.IsGood);
        UIKit.Restyle(GetComponent<Button>()!, selected ? ButtonStyle.Orange : ButtonStyle.Blue);
    }
}
