namespace Fletchwood.Game;

/// <summary>How the staged level test scenes set up the attempt for their screen.</summary>
public static class TestSceneStages
{
    /// <summary>
    /// When a test scene is opened on its own, makes the start scene's long-lived objects instead and opens
    /// the test scene again once they are awake (objects of a scene being built wake only when it opens).
    /// Returns whether it did so; the builder then builds nothing more this time.
    /// </summary>
    public static bool StartGameFirst(string sceneName)
    {
        if (GameManager.Instance)
        {
            return false;
        }
        // A staged screen shows a returning player, who agreed to the privacy terms long ago.
        PlayerPrefs.SetInt(PrivacyAgreement.PreferenceKey, 1);
        foreach (float _ in new StartSceneBuilder(withLoader: false).Build())
        {
        }
        new GameObject("Reopen").AddComponent<StartAction>().action = () => SceneManager.LoadScene(sceneName);
        return true;
    }

    /// <summary>A level's canvas over a painted backdrop, standing in for the region's view.</summary>
    public static Canvas LevelCanvas()
    {
        Canvas canvas = UIKit.CreateCanvas("LevelCanvas");
        UIKit.Backdrop(canvas.Transform, UISprites.Instance.Backdrop).RaycastTarget = false;
        return canvas;
    }

    /// <summary>Runs every tween of the scene to its end, so that the pop-ups just opened stand for the picture.</summary>
    public static void CompleteTweens(Scene scene)
    {
        foreach (GameObject root in scene.RootObjects)
        {
            foreach (Transform t in root.GetComponentsInChildren<Transform>(includeInactive: true))
            {
                DOTween.Kill(t, complete: true);
            }
        }
    }

    /// <summary>A first pass of forest level 2 (score 30, four hits, two nine rings) with two of its three missions met.</summary>
    public static void Results(PlayManager play)
    {
        play.scoreTotal = 41;
        play.shootAimNum = 5;
        play.nineRingNum = 1;
        play.arrowNum = 0;
        EventCenter.Broadcast(EventType.CheckEnd);
    }

    /// <summary>A failed attempt after its revive was used.</summary>
    public static void Defeat(PlayManager play)
    {
        play.scoreTotal = 28;
        play.shootAimNum = 4;
        play.arrowNum = 0;
        play.resurrectionNum = 1;
        EventCenter.Broadcast(EventType.CheckEnd);
    }

    /// <summary>A failed attempt, offered the revive.</summary>
    public static void Revive(PlayManager play)
    {
        play.scoreTotal = 28;
        play.shootAimNum = 4;
        play.arrowNum = 0;
        EventCenter.Broadcast(EventType.CheckEnd);
    }

    /// <summary>Paused half-way, with the score mission met.</summary>
    public static void Pause(PlayManager play)
    {
        play.scoreTotal = 38;
        play.shootAimNum = 3;
        play.nineRingNum = 1;
        play.arrowNum = 2;
        PauseToggle.Toggle();
    }

    /// <summary>Forest level 3 passed with every mission: the hunting ground's notice comes up over the results.</summary>
    public static void Notices(PlayManager play)
    {
        // The hunting ground not yet opened, whatever a stage before left in the results.
        checkDataManager.Instance.mainScoreData[4].totalStar_get = 0;
        PlayerPrefs.SetInt(TipWindowPanel.HuntShownKey, 0);
        play.scoreTotal = 24;
        play.shootAimNum = 3;
        play.animalNum = 0;
        play.arrowNum = 0;
        EventCenter.Broadcast(EventType.CheckEnd);
    }

    /// <summary>Mid-level: two shots in, the score mission met.</summary>
    public static void Gaming(PlayManager play)
    {
        play.scoreTotal = 31;
        play.shootAimNum = 2;
        play.nineRingNum = 1;
        play.arrowNum = 3;
    }

    /// <summary>The last forest level passed with 25 of the 30 stars the snow region needs.</summary>
    public static void StarGate(PlayManager play)
    {
        // 23 stars before; the results keep this attempt's two (the score and the crack shot) as they open.
        List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
        for (int i = 0; i < results.Count; i++)
        {
            results[i].totalStar_get = i < 11 ? 2 : i == 11 ? 1 : 0;
        }
        play.scoreTotal = 60;
        EventCenter.Broadcast(EventType.SuccessOpen);
        SucessEndManager screen = GameObject.FindObjectOfType<SucessEndManager>()!;
        screen.LackStarPanel.SetActive(true);
    }
}
