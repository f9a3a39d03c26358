namespace Fletchwood.Game;

/// <summary>
/// The main scene's casual screens, added to its canvas by the main scene's builder: the shop, the coin
/// panel, the achievements, the statistics, the daily missions, the sign-in, the red dots on the menu's buttons
/// and the tutorial's first step. Call it after the menu's own buttons exist (it finds them by their components)
/// and before the toast, which should lie over everything.
/// </summary>
public static class MainPanels
{
    public static void Build(Transform canvas)
    {
        if (!guideManager.Instance)
        {
            new GameObject(nameof(guideManager)).AddComponent<guideManager>();
        }
        AchievementScreenBuilder.Build(canvas);
        StatisticsScreenBuilder.Build(canvas);
        DailyPanelBuilder.Build(canvas);
        coinFrame coins = CoinPanelBuilder.Build(canvas);
        ShopScreenBuilder.Build(canvas, coins.GameObject);
        // The coin panel also opens over the shop.
        coins.Transform.SetAsLastSibling();
        SignPanelBuilder.Build(canvas);

        AddRedDot<OpenCoinBtn, AddCoinBtnRedPoint>(canvas);
        AddRedDot<OpenAchivementBtn, AddAchievementBtnRedPoint>(canvas);
        AddRedDot<OpenDailyBtn, AddDailyBtnRedPoint>(canvas);
        AddRedDot<OpenSignBtn, AddSignBtnRedPoint>(canvas);
        if (canvas.GameObject.GetComponentInChildren<OpenLevelBtn>(includeInactive: true) is OpenLevelBtn level)
        {
            GuideOverlays.ForMainMenu(canvas, level.GameObject);
        }
        else
        {
            Debug.LogWarning("The main menu has no level button: the tutorial's first step has nothing to point at.");
        }
    }

    // A red dot (the marker's first child) on a menu button, kept by its marker component.
    private static void AddRedDot<TButton, TMarker>(Transform canvas) where TButton : Component where TMarker : Component, new()
    {
        if (canvas.GameObject.GetComponentInChildren<TButton>(includeInactive: true) is not TButton found)
        {
            Debug.LogWarning($"The main menu has no {typeof(TButton).Name} for its red dot.");
            return;
        }
        Transform button = found.Transform;
        Transform holder = CasualWidgets.Box(button, "RedDot", Vector2.Zero, Vector2.Zero);
        holder.GameObject.GetComponent<RectTransform>()!.Stretch();
        // On a small button (the coins' plus) the dot keeps to its corner, so that the button shows beside it.
        float size = Math.Min(44f, RectTransform.Of(button.GameObject).SizeDelta.Y * 0.45f);
        UIKit.Badge(holder, "Dot", size).Through();
        holder.GameObject.AddComponent<TMarker>();
    }
}
