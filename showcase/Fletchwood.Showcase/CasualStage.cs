namespace Fletchwood.Game;

/// <summary>
/// Builds a casual test scene's stand-in main menu and the casual screens when it wakes (after the game
/// state and the keepers), then opens one screen and lets its pop-up stand at once for the picture.
/// </summary>
public sealed class CasualStage : Component
{
    public bool english = true;
    public EventType open;

    protected override void Awake()
    {
        GameManager.Instance.isEnglish = english;
        // The tutorial's sequencer lives outside the screens' tree (it outlives the scene).
        if (!guideManager.Instance)
        {
            new GameObject(nameof(guideManager)).AddComponent<guideManager>();
        }
        // Built as one template, so that the screens wake together once their fields are filled, as in a scene.
        Instantiate(new Prefab("Canvas", () =>
        {
            Canvas canvas = UIKit.CreateCanvas();
            BuildStandInMenu(canvas.Transform);
            MainPanels.Build(canvas.Transform);
            return canvas.GameObject;
        }));
    }

    protected override void Start()
    {
        EventCenter.Broadcast(open);
        TestSceneStages.CompleteTweens(GameObject.Scene);
    }

    private static void BuildStandInMenu(Transform canvas)
    {
        UISprites sprites = UISprites.Instance;
        Image backdrop = UIKit.Backdrop(canvas, sprites.Backdrop);
        backdrop.RaycastTarget = false;
        var top = new Vector2(0f, 1f);
        UIKit.Counter(canvas, "Coins", sprites.Coin, "", new Vector2(150f, -56f), 250f, top).GameObject.AddComponent<ShowCoin>();
        UIKit.Counter(canvas, "Medals", sprites.Medal, "", new Vector2(520f, -56f), 250f, top).GameObject.AddComponent<ShowMedal>();
        // The menu's buttons with their own components, which the screens find them by.
        Button level = UIKit.TextButton(canvas, "PlayButton", GameText.Say("Play", "开始游戏"), ButtonStyle.Green, new Vector2(0f, -60f), new Vector2(440f, 150f), sprites.Bow);
        level.GameObject.AddComponent<OpenLevelBtn>();
        UIKit.IconButton(canvas, "CoinButton", sprites.Coin, ButtonStyle.Orange, new Vector2(-545f, 484f), 90f).GameObject.AddComponent<OpenCoinBtn>();
        var size = new Vector2(370f, 110f);
        UIKit.TextButton(canvas, "AchievementButton", "menu_trophies", ButtonStyle.Blue, new Vector2(-730f, -330f), size, sprites.StarLit).GameObject.AddComponent<OpenAchivementBtn>();
        UIKit.TextButton(canvas, "DailyButton", "menu_daily", ButtonStyle.Blue, new Vector2(-340f, -330f), size, sprites.Check).GameObject.AddComponent<OpenDailyBtn>();
        UIKit.TextButton(canvas, "SignButton", "menu_sign", ButtonStyle.Orange, new Vector2(340f, -330f), size, sprites.Medal).GameObject.AddComponent<OpenSignBtn>();
        UIKit.TextButton(canvas, "ShopButton", "shop_title", ButtonStyle.Orange, new Vector2(730f, -330f), size, sprites.Arrow).GameObject.AddComponent<OpenShopBtn>();
    }
}
