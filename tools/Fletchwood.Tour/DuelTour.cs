using Fletchwood.Game;

namespace Fletchwood.Tour;

/// <summary>
/// Plays a duel the way a player would, in the tour's window, and photographs it: the start panel with both stands,
/// the player's aim under the scoreboard, the rival drawing on its stand and its arrow in flight, the close view of
/// both archers' arrows in the face, the banner after the first set, and the results.
/// </summary>
internal sealed class DuelTour
{
    private readonly TourDriver _driver;

    public DuelTour(TourDriver driver) => _driver = driver;

    /// <summary>
    /// Plays a duel against the rival of ladder step <paramref name="rivalId"/> to its results: the player's arrows
    /// aimed at the bull's-eye, or <paramref name="missBy"/> metres wide of it; with <paramref name="skip"/> every
    /// rival turn after the first is skipped. False when a stop failed.
    /// </summary>
    public bool Visit(int rivalId, bool english, float missBy = 0f, bool skip = false)
    {
        _driver.Host.Loop.ClearUnhandledExceptions();
        string prefix = "Duel" + (english ? "" : "_Zh");
        _driver.OpenStartScene();
        GameManager game = GameManager.Instance;
        game.isEnglish = english;
        DuelLadder.Instance.Record(rivalId).inOpen = 1;
        rivalOne rival = DuelLadder.Instance.Rival(rivalId)!;
        string scene = checkDataManager.Instance.sceneName[rival.checkType - 1];
        game.EnterDuel(rival);
        if (!_driver.ReachScene(scene) || !_driver.WaitForStartPanel())
        {
            return false;
        }
        _driver.StepSeconds(0.3f);
        _driver.Photo($"{prefix}_0_StartPanel");
        _driver.Tap();
        PlayerCtl rig = EngineObject.FindObjectOfType<PlayerCtl>()!;
        DuelManager duel = DuelManager.Instance!;
        bool first = true, banner = false;
        while (!duel.match.IsOver)
        {
            if (!_driver.StepUntil(() => rig.playerGameState == PlayerGameState.Ready || duel.match.IsOver, 1200))
            {
                Console.Error.WriteLine($"{prefix}: the bow was not drawn again ({duel.match.SetPoints(Archer.Player)}–{duel.match.SetPoints(Archer.Rival)})");
                return false;
            }
            if (duel.match.IsOver)
            {
                break;
            }
            _driver.StepSeconds(0.2f);
            if (first)
            {
                _driver.Photo($"{prefix}_1_Aim");
            }
            _driver.Press();
            _driver.StepSeconds(0.4f);
            LevelTour.AimAtTarget(rig, GameManager.Instance.targetPos + AcrossTheFace(missBy));
            _driver.Step(2);
            _driver.Release();
            if (!_driver.StepUntil(() => duel.isRivalTurn || duel.match.IsOver, 900))
            {
                Console.Error.WriteLine($"{prefix}: the rival never took its turn");
                return false;
            }
            // The rival's arrow that ends the first set brings up the banner that reads it out.
            bool endsFirstSet = !banner && duel.match.Current.Rival.Count == DuelMatch.ArrowsPerSet - 1;
            if (first)
            {
                PhotographRivalTurn(duel, prefix);
                first = false;
            }
            else if (skip)
            {
                _driver.Tap();
            }
            if (endsFirstSet)
            {
                banner = _driver.StepUntil(() => GameObject.Find("SetBanner") is { ActiveSelf: true }, 900);
                _driver.StepSeconds(skip ? 0.05f : 0.5f);
                _driver.Photo($"{prefix}_5_SetBanner");
            }
        }
        if (!_driver.StepUntil(() => EngineObject.FindObjectOfType<DuelResults>() is { isPaid: true }, 900))
        {
            Console.Error.WriteLine($"{prefix}: no results after the last arrow");
            return false;
        }
        _driver.StepSeconds(2.5f);
        _driver.Photo($"{prefix}_6_Results");
        foreach (Exception e in _driver.Host.Loop.UnhandledExceptions)
        {
            Console.Error.WriteLine($"{prefix}: game code threw: {e}");
        }
        return _driver.Host.Loop.UnhandledExceptions.Count == 0;
    }

    // The rival's first turn: at full draw on its stand, its arrow on the way, and both archers' arrows in the face.
    private void PhotographRivalTurn(DuelManager duel, string prefix)
    {
        Animator rival = duel.rivalArcher.GetComponent<Animator>()!;
        _driver.StepUntil(() => rival.IsInState("Shot") && rival.StateTime > RivalClips.DrawEnd + 0.2f, 600);
        _driver.Photo($"{prefix}_2_RivalDraw");
        _driver.StepUntil(() => duel.inFlight == Archer.Rival, 300);
        float flight = Vector3.Distance(duel.rivalArcher.aim.Position, GameManager.Instance.targetPos) / ArrowTuning.Speed;
        _driver.StepSeconds(flight * 0.35f);
        _driver.Photo($"{prefix}_3_RivalArrow");
        // The close view once the ring's pop-up has gone.
        _driver.StepUntil(() => duel.inFlight is null, 300);
        _driver.StepSeconds(LevelHud.RingHold + 0.8f);
        _driver.Photo($"{prefix}_4_BothArrows");
    }

    // A point on the face this far to the side of the centre.
    private static Vector3 AcrossTheFace(float metres)
    {
        float yaw = RegionLayout.StartYaw[GameManager.Instance.SceneID - 1] * Mathf.Deg2Rad;
        return new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw)) * metres;
    }
}
