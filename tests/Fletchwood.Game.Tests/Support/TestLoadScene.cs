namespace Fletchwood.Game.Tests.Support;

/// <summary>Stand-ins for the loading scene (the real loader with a bar and a percentage) and for the main menu (empty).</summary>
public static class TestLoadScene
{
    public static ActionScene Loader() => new(SceneNames.Load, () =>
    {
        Canvas canvas = new GameObject("LoadCanvas").AddComponent<Canvas>();
        Loading loading = new GameObject("Loading").AddComponent<Loading>();
        loading.slider = RectTransform.Create("Bar", canvas.Transform).GameObject.AddComponent<Image>();
        loading.sliderText = RectTransform.Create("Percent", canvas.Transform).GameObject.AddComponent<Text>();
    });

    public static ActionScene MainMenu() => new(SceneNames.Main, () => new GameObject("MainMenu"));
}
