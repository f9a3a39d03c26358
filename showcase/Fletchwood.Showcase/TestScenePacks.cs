namespace Fletchwood.Game;

/// <summary>
/// The Packs screen open over level select, in English or Chinese, with the example pack and a broken copy of it in
/// the data folder: showing the example's level cards (its first level passed with two stars), the broken pack's
/// problems, or, with no pack at all, where packs go.
/// </summary>
public sealed class TestScenePacks : SceneBuilder
{
    /// <summary>What the screen shows.</summary>
    public enum Shown
    {
        GoodPack,
        BrokenPack,
        NoPacks,
    }

    private readonly string _name;
    private readonly Shown _shown;
    private readonly bool _english;

    public TestScenePacks(string name, Shown shown, bool english)
    {
        _name = name;
        _shown = shown;
        _english = english;
    }

    /// <summary>The Packs test scenes: each view in both languages.</summary>
    public static IEnumerable<(string Name, Func<SceneBuilder> Create)> All()
    {
        foreach ((string view, Shown shown) in new[] { ("", Shown.GoodPack), ("Broken", Shown.BrokenPack), ("Empty", Shown.NoPacks) })
        {
            foreach (bool english in new[] { true, false })
            {
                string name = "TestScenePacks" + view + (english ? "" : "Zh");
                yield return (name, () => new TestScenePacks(name, shown, english));
            }
        }
    }

    public override string SceneName => _name;

    public override IEnumerable<float> Build()
    {
        if (TestSceneStages.StartGameFirst(_name))
        {
            yield break;
        }
        GameManager.Instance.isEnglish = _english;
        InstallPacks();
        DataKeepers.AddSceneKeepers();
        yield return 0.5f;

        Canvas canvas = UIKit.CreateCanvas();
        Image backdrop = UIKit.Picture(canvas.Transform, "Backdrop", MenuArt.Instance.Backdrop, Vector2.Zero, Vector2.Zero);
        backdrop.PreserveAspect = false;
        backdrop.RectTransform.Stretch();
        LevelsUIManager levels = LevelSelectBuilder.Build(canvas.Transform);
        PacksUIManager packs = PacksScreenBuilder.Build(canvas.Transform, levels);
        LevelSelectBuilder.BuildWarning(canvas.Transform, levels);
        new GameObject("Stage").AddComponent<StartAction>().action = () =>
        {
            levels.canvasGroup.SetVisible(true);
            packs.Open();
            if (_shown == Shown.GoodPack)
            {
                packs.Select(LevelPacks.Instance.packs.FindIndex(p => p.id == ExamplePacks.Example));
            }
            foreach (GameObject root in canvas.GameObject.Scene.RootObjects)
            {
                foreach (Transform t in root.GetComponentsInChildren<Transform>(includeInactive: true))
                {
                    DOTween.Kill(t, complete: true);
                }
            }
        };
        yield return 1f;
    }

    // The packs folder holds the example and its broken copy, or nothing; the packs are read again from it.
    private void InstallPacks()
    {
        string folder = LevelPacks.Folder;
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
        if (_shown != Shown.NoPacks)
        {
            ExamplePacks.Install(folder);
            ExamplePacks.InstallBroken(folder);
        }
        LevelPacks.Instance.readPacks();
        if (LevelPacks.Instance.packs.Find(p => p.id == ExamplePacks.Example) is { } example)
        {
            (example.results[0].totalStar_get, example.results[0].totalScore_get, example.results[1].inOpen) = (2, 38, 1);
        }
    }
}
