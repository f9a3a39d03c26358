namespace Fletchwood.Game;

// Entering a duel: the rival's match is copied into the state as a level of the duel's type, its target placed at
// the rival's distance, the equipped bow and arrow applied, and the loading scene loaded.
public sealed partial class GameManager
{
    /// <summary>The rival of the duel being played; null outside a duel.</summary>
    public rivalOne? duelData;

    /// <summary>Enters a duel against <paramref name="rival"/>; the caller has already taken the energy.</summary>
    public void EnterDuel(rivalOne rival)
    {
        CopyDuel(rival);
        ReplaceEquipAttribute();
        Nativebridge.Instance.ShowBanner(false);
        SceneManager.LoadScene(SceneNames.Load);
    }

    /// <summary>Copies the duel against <paramref name="rival"/> into the state as the level being played, without entering it.</summary>
    public void CopyDuel(rivalOne rival)
    {
        checkOne level = DuelLadder.LevelOf(rival);
        CopyLevel(level);
        PlaceRingTarget(level);
        checkData = null;
        huntingData = null;
        scoreData = null;
        duelData = rival;
    }
}
