/*
 * Fills one mission row when the intro screen starts. The row's place among its siblings picks the
 * entry in the level's mission arrays, and the mission ID then picks text, icon and aim.
 */
using System.Globalization;

namespace Fletchwood.Game;

/// <summary>One mission row of the level's intro screen: its text, icon and aim. The rows are the fourth to sixth children of their parent.</summary>
public sealed class StartGamePanel : Component
{
    public Text messionText = null!;
    public Text getScore = null!;
    public Sprite? messionIcon1;
    public Sprite? messionIcon2;
    public Sprite? messionIcon3;
    public Sprite? messionIcon4;
    public Sprite? messionIcon5;
    public Sprite? messionIcon6;
    public Sprite? messionIcon7;
    public Sprite? messionIcon8;

    protected override void Start()
    {
        // Sibling indexes 3, 4 and 5 become missions 0, 1 and 2; a row elsewhere fails the range
        // check and keeps its content.
        int i = Transform.GetSiblingIndex() - 3;
        GameManager game = GameManager.Instance;
        if (i is >= 0 and < 3)
        {
            SwitchMession(game.MessionID[i], game.MessionData[i]);
        }
    }

    public void SwitchMession(int MessionID, int MessionNum)
    {
        string? text = MessionText.For(MessionID, GameManager.Instance.isEnglish);
        // An ID without text leaves the whole row untouched, icon and aim included.
        if (text is null)
        {
            return;
        }
        messionText.Content = text;
        if (Transform.ChildCount > 2 && Transform.GetChild(2).GameObject.GetComponent<Image>() is { } icon)
        {
            icon.Sprite = Icon(MessionID);
        }
        // IDs up to 6 show their number and 8 shows a fixed 1; for other IDs the aim text stays as
        // it was.
        if (MessionID <= 6)
        {
            getScore.Content = MessionNum.ToString(CultureInfo.InvariantCulture);
        }
        else if (MessionID == 8)
        {
            getScore.Content = "1";
        }
    }

    private Sprite? Icon(int kind) => kind switch
    {
        1 => messionIcon1,
        2 => messionIcon2,
        3 => messionIcon3,
        4 => messionIcon4,
        5 => messionIcon5,
        6 => messionIcon6,
        7 => messionIcon7,
        _ => messionIcon8,
    };
}
