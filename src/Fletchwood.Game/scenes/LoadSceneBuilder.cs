namespace Fletchwood.Game;

/// <summary>
/// The loading scene between the menu and a level: the loader, over a painted dusk with the game's name, a
/// target, a tip for the archer, and the progress bar with its percentage.
/// </summary>
public sealed class LoadSceneBuilder : SceneBuilder
{
    public const string Name = SceneNames.Load;

    public static readonly Vector2 BarSize = new(1100f, 56f);

    public override string SceneName => Name;

    /// <summary>The controls' tip, in the words of each device: touch, mouse, keyboard, gamepad.</summary>
    public static readonly (string English, string Chinese)[] ControlsTip =
    {
        ("Hold the press to zoom in, drag to aim, lift to shoot.", "按住放大，拖动瞄准，松开射箭。"),
        ("Hold the button to zoom in, drag to aim, release to shoot.", "按住鼠标放大，拖动瞄准，松开射箭。"),
        ("Hold Space to draw and zoom in, aim with the arrow keys, release to shoot.", "按住空格键拉弓放大，用方向键瞄准，松开射箭。"),
        ("Hold RT to draw and zoom in, aim with the left stick, release to shoot.", "按住 RT 拉弓放大，用左摇杆瞄准，松开射箭。"),
    };

    /// <summary>The other tips shown under the bar, one of them or the controls' tip picked per load: (English, Chinese).</summary>
    public static readonly (string English, string Chinese)[] Tips =
    {
        ("Wind pushes the arrow sideways: aim into it.", "风会把箭吹偏，瞄准时要迎着风。"),
        ("Long shots drop: aim a little high.", "远距离的箭会下坠，瞄准时要略高一点。"),
        ("Better arrows shrug off the wind.", "更好的箭更不怕风。"),
        ("The gold centre scores a bull's-eye.", "射中金色靶心就是十环。"),
    };

    public override IEnumerable<float> Build()
    {
        BuildLoader(GameManager.Instance is null || GameManager.Instance.isEnglish);
        yield return 1f;
    }

    /// <summary>
    /// The loading screen and its loader; the start scene shows it too, so that a first start waits on it for the
    /// player's consent and then goes on to the main menu.
    /// </summary>
    public static Loading BuildLoader(bool english)
    {
        Canvas canvas = UIKit.CreateCanvas("LoadCanvas");
        Transform t = canvas.Transform;
        UIKit.Backdrop(t, UISprites.Instance.Backdrop);

        Text title = UIKit.Label(t, "Title", english ? "Fletchwood" : "弓箭森林", TypeScale.Display + 40, Palette.TextLight, new Vector2(0f, 170f), new Vector2(1400f, 180f), outline: true);
        title.OutlineColor = Palette.BarkDark;
        UIKit.Label(t, "Subtitle", english ? "an archer's journey through forest, snow and desert" : "穿越森林、雪原与沙漠的弓箭之旅", TypeScale.Heading, Palette.GoldLight, new Vector2(0f, 60f), new Vector2(1400f, 80f), outline: true);

        Image bar = UIKit.ProgressBar(t, "Bar", new Vector2(0f, -250f), BarSize, Palette.Leaf, 0f);
        Text percent = UIKit.Label(t, "Percent", "0%", TypeScale.Heading, Palette.TextLight, new Vector2(0f, -180f), new Vector2(300f, 70f), outline: true);
        Tip(t, english, Random.Range(0, Tips.Length + 1));
        UIKit.Label(t, "Loading", english ? "Loading" : "加载中", TypeScale.Label, Palette.GoldLight, new Vector2(-BarSize.X / 2f + 90f, -180f), new Vector2(220f, 50f), TextAnchor.MiddleLeft, outline: true);

        Loading loading = new GameObject("Loading").AddComponent<Loading>();
        loading.slider = bar;
        loading.sliderText = percent;
        return loading;
    }

    /// <summary>The tip under the bar: the controls' tip for <paramref name="pick"/> 0, otherwise the other tip of that number.</summary>
    public static Text Tip(Transform loader, bool english, int pick)
    {
        Text tip = UIKit.Label(loader, "Tip", "", TypeScale.Body, Palette.PaperShade, new Vector2(0f, -340f), new Vector2(1400f, 60f), outline: true);
        if (pick == 0)
        {
            DeviceWording.On(tip, ControlsTip);
        }
        else
        {
            (string en, string zh) = Tips[pick - 1];
            tip.Content = english ? en : zh;
        }
        return tip;
    }
}
