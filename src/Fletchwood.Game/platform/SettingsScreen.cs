namespace Fletchwood.Game;

/// <summary>
/// The settings screen's pages behind their tabs: one page shown at a time, its tab marked; the page the player
/// left it on is the one it opens on next.
/// </summary>
public sealed class SettingsScreen : Component
{
    public GameObject[] pages = Array.Empty<GameObject>();

    /// <summary>Each tab's mark of the chosen tab.</summary>
    public GameObject[] tabMarks = Array.Empty<GameObject>();

    public int page;

    protected override void Awake() => ShowPage(page);

    public void ShowPage(int index)
    {
        page = Math.Clamp(index, 0, pages.Length - 1);
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == page);
            tabMarks[i].SetActive(i == page);
        }
    }
}
