using Fletchwood.Game;

namespace Fletchwood.Tour;

/// <summary>
/// Plays a ring-target level of a region the way a player would, in the tour's window and in a language of its
/// choosing, and photographs it on the way: the loading screen, the opening presentation, the start panel, the
/// aiming view, the zoomed aim, the chase of the arrow in mid-flight, the replay of the bull's-eye and the close
/// view of the hit with its shot card.
/// </summary>
internal sealed class LevelTour
{
    private readonly TourDriver _driver;

    public LevelTour(TourDriver driver) => _driver = driver;

    /// <summary>
    /// Plays the first level of <paramref name="levelType"/> in region <paramref name="region"/> (1 forest, 2 snow, 3 desert);
    /// with <paramref name="range"/> its target stands at that range instead of the level's own (1000 is the
    /// longest shot). With <paramref name="toTheEnd"/> the rest of the arrows follow the first, each aimed at the
    /// bull's-eye, and the results screen is photographed. False when a stop failed.
    /// </summary>
    public bool Visit(int region, int levelType, bool english, int? range = null, bool toTheEnd = false)
    {
        _driver.Host.Loop.ClearUnhandledExceptions();
        string scene = Regions.ByNumber(region)!.SceneName;
        string prefix = scene + (range is null ? "" : "_Far") + (english ? "" : "_Zh");
        _driver.OpenStartScene();
        checkDataManager levels = checkDataManager.Instance;
        int index = levels.data.FindIndex(c => c.checkType == region && c.targetType == levelType);
        if (index < 0)
        {
            Console.Error.WriteLine($"{scene}: no level of type {levelType}");
            return false;
        }
        GameManager.Instance.isEnglish = english;
        checkOne level = levels.data[index];
        if (range is int far)
        {
            level = JsonUtility.FromJson<checkOne>(JsonUtility.ToJson(level));
            level.range = far;
        }
        GameManager.Instance.EnterGame(level, levels.mainScoreData[index]);
        _driver.Step(2);
        _driver.Photo($"{prefix}_0_Loading");
        if (!_driver.ReachScene(scene))
        {
            return false;
        }
        _driver.StepSeconds(1.6f);
        _driver.Photo($"{prefix}_1_Presentation");
        _driver.WaitForStartPanel();
        _driver.StepSeconds(0.3f);
        _driver.Photo($"{prefix}_2_StartPanel");
        _driver.Tap();
        PlayerCtl rig = EngineObject.FindObjectOfType<PlayerCtl>()!;
        _driver.StepUntil(() => rig.playerGameState == PlayerGameState.Ready, 600);
        _driver.StepSeconds(0.2f);
        _driver.Photo($"{prefix}_3_Aim");

        _driver.Press();
        _driver.StepSeconds(0.4f);
        AimAtTarget(rig, GameManager.Instance.targetPos);
        _driver.Step(2);
        _driver.Photo($"{prefix}_4_AimZoomed");
        // The chase, photographed when the arrow is about two thirds of the way to the target.
        float flight = Vector3.Distance(rig.Transform.Position, GameManager.Instance.targetPos) / ArrowTuning.EquippedSpeed;
        _driver.Release();
        _driver.StepSeconds(flight * 0.65f);
        _driver.Photo($"{prefix}_5_Chase");
        // The bull's-eye is replayed: photographed a second of real time in, then skipped with a click.
        if (!_driver.StepUntil(() => ShotReplay.Instance is { Playing: true }, 300))
        {
            Console.Error.WriteLine($"{scene}: the bull's-eye was not replayed ({ShotTracker.Instance?.facts.ending}, ring {ShotTracker.Instance?.facts.ring})");
            return false;
        }
        _driver.StepSeconds(1f);
        _driver.Photo($"{prefix}_6_Replay");
        _driver.Tap();
        _driver.StepSeconds(1.4f);
        _driver.Photo($"{prefix}_7_CloseViewShotCard");
        if (toTheEnd && !PlayToTheResults(rig, scene, prefix))
        {
            return false;
        }
        foreach (Exception e in _driver.Host.Loop.UnhandledExceptions)
        {
            Console.Error.WriteLine($"{scene}: game code threw: {e}");
        }
        return _driver.Host.Loop.UnhandledExceptions.Count == 0;
    }

    /// <summary>
    /// Plays to the aim of the first hunting level of <paramref name="region"/>, turns the bow onto the nearest
    /// animal and photographs the aiming mark over it. False when a stop failed.
    /// </summary>
    public bool VisitHunt(int region)
    {
        _driver.Host.Loop.ClearUnhandledExceptions();
        string scene = region == 1 ? SceneNames.Forest : SceneNames.Snow;
        _driver.OpenStartScene();
        checkDataManager levels = checkDataManager.Instance;
        int index = levels.data.FindIndex(c => c.checkType == region && c.targetType == 1);
        GameManager.Instance.isEnglish = true;
        GameManager.Instance.EnterGame(levels.data[index], levels.mainScoreData[index]);
        if (!_driver.ReachScene(scene) || !_driver.WaitForStartPanel())
        {
            return false;
        }
        _driver.Tap();
        PlayerCtl rig = EngineObject.FindObjectOfType<PlayerCtl>()!;
        _driver.StepUntil(() => rig.playerGameState == PlayerGameState.Ready, 600);
        Vector3 eye = rig.Transform.Position;
        ReptilesAnimal? nearest = EngineObject.FindObjectsOfType<ReptilesAnimal>().MinBy(a => Vector3.Distance(eye, a.Transform.Position));
        if (nearest is null)
        {
            Console.Error.WriteLine($"{scene}: the hunt has no animal to aim at");
            return false;
        }
        rig.Transform.EulerAngles = ShotAim.AnglesTo(eye, nearest.Transform.Position + 0.8f * Vector3.UnitY);
        _driver.Step(3);
        _driver.Photo($"{scene}_Hunt_AimMark");
        return _driver.Host.Loop.UnhandledExceptions.Count == 0;
    }

    // Shoots every arrow left at the bull's-eye, each after the camera's return has drawn it, then waits for the
    // results screen to count up.
    private bool PlayToTheResults(PlayerCtl rig, string scene, string prefix)
    {
        while (PlayManager.Instance.arrowNum > 0)
        {
            if (!_driver.StepUntil(() => rig.playerGameState == PlayerGameState.Ready, 600))
            {
                Console.Error.WriteLine($"{scene}: the bow was not drawn again with {PlayManager.Instance.arrowNum} arrows left");
                return false;
            }
            _driver.Press();
            _driver.StepSeconds(0.4f);
            AimAtTarget(rig, GameManager.Instance.targetPos);
            _driver.Step(2);
            _driver.Release();
            _driver.StepUntil(() => !PlayManager.Instance.isShoot, 600);
            SkipReplay();
        }
        if (!_driver.StepUntil(() => EngineObject.FindObjectOfType<SucessEndManager>() is { canvasGroup.Alpha: > 0.99f }, 900))
        {
            _driver.Photo($"{prefix}_8_NoResults");
            Console.Error.WriteLine($"{scene}: no results screen after the last arrow (score {PlayManager.Instance.scoreTotal}, scene {_driver.Host.Loop.Scenes.Active.Name})");
            return false;
        }
        _driver.StepSeconds(3f);
        _driver.Photo($"{prefix}_8_Results");
        return true;
    }

    // A great shot's replay, seen once already, is skipped as a player would, with a click.
    private void SkipReplay()
    {
        _driver.Step(2);
        if (ShotReplay.Instance is { Playing: true })
        {
            _driver.Tap();
            _driver.Step(1);
        }
    }

    /// <summary>Holds on <paramref name="point"/> as a careful player would, into the wind.</summary>
    internal static void AimAtTarget(PlayerCtl rig, Vector3 point) => rig.Transform.EulerAngles = ShotAim.AnglesIntoTheWind(rig.Transform.Position, point);
}
