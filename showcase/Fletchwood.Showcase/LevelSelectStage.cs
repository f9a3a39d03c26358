namespace Fletchwood.Game;

/// <summary>
/// Stages level select on the desert for <see cref="TestSceneLevelSelect"/>: progress into the snow with 66 stars
/// (or the desert open, its first levels played), the screen asked to open on the desert, the tutorial and the sign-in held back;
/// once the screens have started, the card view opens if asked and every tween stands at its end, for the
/// picture. What it changed is put back when the stage goes, unless a later stage has staged the game since.
/// </summary>
public sealed class LevelSelectStage : Component
{
    private static Snapshot? _original;
    private static int _stages;

    private int _stage;
    private bool _cards;
    private bool _staged;

    public void Stage(bool english, bool cards)
    {
        GameManager game = GameManager.Instance;
        List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
        _original ??= new Snapshot(game, results);
        _stage = ++_stages;
        _cards = cards;
        game.isEnglish = english;
        // A returning player's menu: the tutorial finished, no sign-in over the screen.
        game.tapNum = guideManager.Steps;
        game.isGuide = false;
        guideManager.Instance?.tapNum = guideManager.Steps;
        game.isSign = 1;
        game.isShowLevel = true;
        game.isShowDesert = true;
        game.isOpenSnow = 1;
        game.isOpenDesert = cards ? 1 : 0;
        game.desertNeedStarNum = 100;
        // The forest and ten snow levels played (every fifth with three stars), the next one open; with the
        // desert open, its first five played too.
        const int playedBefore = 30, playedInDesert = 5;
        for (int i = 0; i < results.Count; i++)
        {
            ScoreOne result = results[i];
            if (result.checkType == Regions.Desert.Number)
            {
                int n = cards ? result.checkID : int.MaxValue;
                result.inOpen = n <= playedInDesert + 1 ? 1 : 0;
                result.totalStar_get = n <= playedInDesert ? 1 + n % 3 : 0;
            }
            else
            {
                result.inOpen = i <= playedBefore ? 1 : 0;
                result.totalStar_get = i < playedBefore ? (i % 5 == 0 ? 3 : 2) : 0;
            }
        }
    }

    protected override void LateUpdate()
    {
        if (_staged)
        {
            return;
        }
        _staged = true;
        if (_cards)
        {
            FindObjectOfType<LevelsUIManager>()!.showContentUI(Regions.Desert.Number);
        }
        foreach (GameObject root in GameObject.Scene.RootObjects)
        {
            foreach (Component part in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                DOTween.Kill(part, complete: true);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (_stage == _stages && _original is not null)
        {
            _original.Restore(GameManager.Instance, checkDataManager.Instance.mainScoreData);
            _original = null;
        }
    }

    // What a stage changes, as it was before the first stage.
    private sealed class Snapshot
    {
        private readonly bool _english;
        private readonly bool _guide;
        private readonly int _tapNum;
        private readonly int _sign;
        private readonly (bool Level, bool Snow, bool Desert) _show;
        private readonly (int Snow, int Desert, int Need) _open;
        private readonly (int Stars, int Open)[] _results;

        public Snapshot(GameManager game, List<ScoreOne> results)
        {
            _english = game.isEnglish;
            _guide = game.isGuide;
            _tapNum = game.tapNum;
            _sign = game.isSign;
            _show = (game.isShowLevel, game.isShowSnow, game.isShowDesert);
            _open = (game.isOpenSnow, game.isOpenDesert, game.desertNeedStarNum);
            _results = results.Select(r => (r.totalStar_get, r.inOpen)).ToArray();
        }

        public void Restore(GameManager game, List<ScoreOne> results)
        {
            game.isEnglish = _english;
            game.isGuide = _guide;
            game.tapNum = _tapNum;
            guideManager.Instance?.tapNum = _tapNum;
            game.isSign = _sign;
            (game.isShowLevel, game.isShowSnow, game.isShowDesert) = _show;
            (game.isOpenSnow, game.isOpenDesert, game.desertNeedStarNum) = _open;
            for (int i = 0; i < results.Count && i < _results.Length; i++)
            {
                (results[i].totalStar_get, results[i].inOpen) = _results[i];
            }
        }
    }
}
